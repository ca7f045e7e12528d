using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A springy punch of <see cref="target"/>'s scale on every click of the object's button.</summary>
public sealed class BtnClickEffect : Component
{
    /// <summary>What springs; this object when left empty.</summary>
    public Node? target;

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        if (!target.IsAlive()) target = Node;
        MyUGUI.Spring(target, 0.2f);
    }
}
