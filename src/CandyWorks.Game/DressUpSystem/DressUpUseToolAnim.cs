using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The hop of a tool when an item of its type is chosen; its shadow (a grandchild named with "yz") stays away while it hops.</summary>
public sealed class DressUpUseToolAnim : Component
{
    public const float ShadowBack = 0.7f;

    public Node? item;

    Node? shadow;
    readonly Action shadowBack;

    public DressUpUseToolAnim() => shadowBack = ShadowBack_;

    public void Play()
    {
        if (!item.IsAlive()) return;
        var jump = item.GetOrAddComponent<UIJumpAnim>();
        jump.isLoop = false;
        jump.PlayOneTime();
        if (Node.ChildCount == 0 || Node.GetChild(0).ChildCount == 0) return;
        var grandchild = Node.GetChild(0).GetChild(0);
        if (!grandchild.Name.Contains("yz", StringComparison.Ordinal)) return;
        shadow = grandchild;
        grandchild.SetActive(false);
        MyDelayInvoke.Run(ShadowBack, shadowBack);
    }

    void ShadowBack_()
    {
        if (shadow.IsAlive()) shadow.SetActive(true);
    }
}
