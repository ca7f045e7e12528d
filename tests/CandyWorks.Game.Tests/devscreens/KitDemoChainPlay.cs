using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>
/// Plays "KitDemoChain" as a child would: tapping where the hand points, dragging what pops in to where it
/// belongs, carrying the spoon to where the hand then points, and touching the gummies where the arrow points.
/// Each move is a public step so the window test can stop and look at every moment.
/// </summary>
sealed class KitDemoChainPlay(HeadlessHost host)
{
    public const float MaxWait = 15f;

    public HeadlessHost Host => host;

    public UIInteractiveManager Chain => host.Find("Canvas/liucheng").Get<UIInteractiveManager>();

    public UIInteractiveItem? Running => Chain.isPlaying ? Chain.items[Chain.currentIndex] : null;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The guide's hand points at the object.</summary>
    public bool HintAt(string name)
    {
        var hand = Guide.Instance?.hand;
        var target = host.Runtime.Scenes.Find(name);
        return hand.IsAlive() && hand.ActiveInHierarchy && target is not null
            && Vector2.Distance(Flat(hand.Position), Flat(target.Position)) < 0.05f;
    }

    /// <summary>The dark overlay is up and its hand stands in the hole.</summary>
    public bool OverlayPointsAt(out Vector2 screen)
    {
        screen = default;
        var overlay = host.Find("BlackUnmask");
        var hand = host.Find("Canvas/BlackUnmask/shou");
        if (overlay.Get<CanvasGroup>().Alpha < 0.99f || !hand.ActiveInHierarchy) return false;
        screen = host.ScreenPointOf(hand);
        return true;
    }

    public KitDemoChainPlay WaitFor(Func<bool> condition, string what, float maxSeconds = MaxWait)
    {
        host.Until(condition, what, maxSeconds);
        return this;
    }

    /// <summary>Taps where the overlay's hand points.</summary>
    public KitDemoChainPlay TapInTheHole()
    {
        var at = Vector2.Zero;
        WaitFor(() => OverlayPointsAt(out at) && host.Find("Canvas/BlackUnmask/hole").LocalScale.X <= 1.001f, "the overlay closed in on its spot");
        host.Tap(at);
        return this;
    }

    /// <summary>Drags the grapes, once they have popped in, onto the juicer.</summary>
    public KitDemoChainPlay DragTheGrapes()
    {
        WaitFor(() => host.Find("putao").LocalScale.X >= 0.999f, "the grapes popped in");
        host.Drag(host.ScreenPointOf("putao"), host.ScreenPointOf("zhazhiji"));
        return this;
    }

    /// <summary>Presses the spoon, then carries it to where the hint hand points.</summary>
    public KitDemoChainPlay CarryTheSpoon()
    {
        WaitFor(() => Running is FollowMouse, "the spoon's step");
        var from = host.ScreenPointOf("shaozi");
        host.Runtime.Input.MouseMove(from);
        host.MouseDown(from);
        WaitFor(() => HintAt("guo"), "the hint at the pot", 2f);
        var to = host.ScreenPointOf(Guide.Instance!.hand!);
        for (int i = 1; i <= 20 && Running is FollowMouse { inAction: false }; i++) host.MouseMove(Vector2.Lerp(from, to, i / 20f));
        WaitFor(() => Running is not FollowMouse, "the spoon on the pot", 3f);
        host.MouseUp(host.Runtime.Input.PointerPosition);
        return this;
    }

    /// <summary>Waits until the hand points at the idle sugar.</summary>
    public KitDemoChainPlay WaitForTheSugarHint() => WaitFor(() => HintAt("baishatang"), "the hint at the sugar", 8f);

    /// <summary>Presses the sugar and touches each gummy still unsugared where the arrow points, then lets go.</summary>
    public KitDemoChainPlay SugarTheGummies()
    {
        var at = host.ScreenPointOf("baishatang");
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        for (int round = 0; round < 3 && !Chain.isFinish; round++)
        {
            var arrow = Guide.Instance!.arrow!;
            WaitFor(() => CanvasGroup.AlphaAt(arrow) > 0f && arrow.ActiveInHierarchy, "the arrow at a gummy", 2f);
            var to = host.ScreenPointOf(arrow);
            var from = host.Runtime.Input.PointerPosition;
            for (int i = 1; i <= 12; i++) host.MouseMove(Vector2.Lerp(from, to, i / 12f));
            host.RunSeconds(0.4f);
        }
        host.MouseUp(host.Runtime.Input.PointerPosition);
        return this;
    }

    public bool TickShown => Chain.mark is { ActiveInHierarchy: true } tick && CanvasGroup.AlphaAt(tick) > 0.99f;
}
