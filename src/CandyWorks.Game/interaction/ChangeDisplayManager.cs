using System.Runtime.CompilerServices;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Shows one child of <see cref="content"/> by name (the name a tool's <see cref="GameObjectInfo"/> carries, or a
/// name given), hides the others, and makes a little burst at what appeared. <see cref="Association"/> follows
/// with the same name and no burst; a chain that comes back to a manager it passed stops there.
/// </summary>
public sealed class ChangeDisplayManager : Component
{
    public const string ParticleKey = "ChangeDisplayManager_Particle";

    public Node? content;
    public ChangeDisplayManager? Association;
    public readonly GameEvent changeDisplayEvent = new();
    public DIYParticle? dIYParticlePrefab;
    public ParticleEmitter? particlePrefab;
    public Node? defSelected;


    protected override void OnCreate() => content ??= Node;

    protected override void OnStart()
    {
        if (GetComponent<TriggerActivation>() is { } trigger) trigger.OnTrigger.AddListener((_, go) => ChangeDisplay(go, true));
    }

    public void ChangeDisplay(Node go) => ChangeDisplay(go, true);

    public void ChangeDisplay(Node go, bool ShowParticle)
    {
        var walk = new Walk();
        for (var m = this; m is not null && m.IsAlive() && walk.Enter(m); m = m.Association)
            m.ShowByInfo(go, m == this && ShowParticle);
    }

    void ShowByInfo(Node go, bool withParticle)
    {
        changeDisplayEvent.Invoke();
        if (!content.IsAlive() || !go.IsAlive() || go.GetComponent<GameObjectInfo>() is not { } info) return;
        foreach (var child in content.Children)
        {
            if (child.Name == info.valueName)
            {
                child.SetActive(true);
                MyUGUI.FadeImmediate(child, 1f);
                if (withParticle) Particle(child);
            }
            else MyUGUI.FadeImmediate(child, 0f);
        }
    }

    public void ChangeDisplayWithName(string goName, bool ShowParticle)
    {
        var walk = new Walk();
        for (var m = this; m is not null && m.IsAlive() && walk.Enter(m); m = m.Association)
            m.ShowByName(goName, m == this && ShowParticle);
        if (goName.Length == 0 && defSelected.IsAlive())
        {
            defSelected.SetActive(true);
            MyUGUI.FadeImmediate(defSelected, 1f);
        }
    }

    void ShowByName(string goName, bool withParticle)
    {
        changeDisplayEvent.Invoke();
        if (!content.IsAlive()) return;
        foreach (var child in content.Children)
        {
            bool chosen = child.Name == goName;
            child.SetActive(chosen);
            MyUGUI.FadeImmediate(child, chosen ? 1f : 0f);
            if (chosen && withParticle) Particle(child);
        }
    }

    /// <summary>The name of the first shown child of <see cref="content"/>; "" when none.</summary>
    public string GetActiveName() =>
        content.IsAlive() && TransformTools.GetActiveTran(content) is { } shown ? shown.Name : "";

    /// <summary>A burst at the target, at most once a quarter second.</summary>
    public void Particle(Node target)
    {
        if (!LimitExec.Instance.IsUsable(ParticleKey, 0.25f, this)) return;
        var top = Node.Root;
        if (dIYParticlePrefab.IsAlive())
        {
            var made = GameObjectTools.CreateEntity(dIYParticlePrefab.Node, top);
            made.Position = target.Position;
            made.GetComponent<DIYParticle>()?.Play(target);
            MyPlaySound.Play("变身音效");
        }
        else if (particlePrefab.IsAlive())
        {
            var made = GameObjectTools.CreateEntity(particlePrefab.Node, top);
            made.Position = target.Position;
            ParticleManager.Play(made.GetComponent<ParticleEmitter>());
            MyPlaySound.Play("18换物品");
        }
        else
        {
            ParticleManager.SmallSuccess(target);
            MyPlaySound.PlayDef(SoundName.ChangeItem);
        }
    }

    public void ShowTest() { }

    // The managers one walk has passed. Each walk keeps its own, so a listener that starts another walk
    // cannot make this one forget where it has been; a short chain is kept on the stack.
    struct Walk
    {
        Few few;
        int count;
        List<ChangeDisplayManager>? more;

        /// <summary>False when the walk has already passed the manager.</summary>
        public bool Enter(ChangeDisplayManager m)
        {
            Span<ChangeDisplayManager?> kept = few;
            int inline = Math.Min(count, kept.Length);
            for (int i = 0; i < inline; i++)
                if (kept[i] == m) return false;
            if (more is not null && more.Contains(m)) return false;
            if (count < kept.Length) kept[count] = m;
            else (more ??= []).Add(m);
            count++;
            return true;
        }
    }

    [InlineArray(8)]
    struct Few
    {
        ChangeDisplayManager? first;
    }
}
