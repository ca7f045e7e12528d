using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The one selection highlight of a scene, of one kind: made from its template on first use (or placed in the
/// scene, registering itself when created), it moves behind whatever item was chosen last.
/// </summary>
public abstract class ItemSelectHighlight<T> : Component where T : ItemSelectHighlight<T>
{
    // The remembered highlight lives per run, so two runs (two tests) never share one.
    sealed class State
    {
        public T? instance;
    }

    static State StateOf(Runtime runtime) => runtime.Service<State>();

    /// <summary>The highlight of the running scene, if one exists.</summary>
    public static T? instance => StateOf(Runtime.Current).instance is { } h && h.IsAlive() ? h : null;

    protected static T InstanceFrom(string templatePath)
    {
        var state = StateOf(Runtime.Current);
        if (state.instance.IsAlive()) return state.instance;
        var go = GameObjectTools.CreateEntity(templatePath, null);
        if (go is null)
        {
            Log.Error(typeof(T).Name + ": no template " + templatePath + ", the highlight is empty");
            go = new Node(typeof(T).Name);
        }
        if (go.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        state.instance = go.GetOrAddComponent<T>();
        return state.instance;
    }

    protected override void OnCreate() => StateOf(Runtime).instance = (T)this;

    /// <summary>Puts the highlight behind the children of <paramref name="parent"/>, centred, with a click and its effect 0.1 s later.</summary>
    public void Show(Node parent)
    {
        Node.SetParent(parent, keepWorld: false);
        Node.SetAsFirstSibling();
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector3.One;
        MyPlaySound.PlayDef(SoundName.Btn);
        Invoke(nameof(ShowParticle), 0.1f);
    }

    /// <summary>As <see cref="Show(Node)"/>, then at a world position.</summary>
    public void Show(Node parent, Vector3 position)
    {
        Show(parent);
        Node.Position = position;
    }

    public abstract void ShowParticle();
}
