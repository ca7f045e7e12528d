using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.minigames;

public sealed class DockCutGameTests
{
    static (HeadlessHost host, HuaXianCaiJianCtrl2 ctrl) Board()
    {
        var host = GameHost.Start();
        host.Load(DockCutGameScene.SceneName);
        var ctrl = host.Runtime.Scenes.FindFirst<HuaXianCaiJianCtrl2>()!;
        host.Until(() => ctrl.dragItem!.isActive, "the knife armed", 5f).RunSeconds(0.3f);
        return (host, ctrl);
    }

    /// <summary>As a player: the knife docked on each line and the ring pulled to its end.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var ctrl = host.Runtime.Scenes.FindFirst<HuaXianCaiJianCtrl2>()!;
        CutEveryLine(host, ctrl.dragItem!, ctrl.huaXianCaiJianAnims);
    }

    static void Glide(HeadlessHost host, Vector2 from, Vector2 to, int steps = 12)
    {
        for (int i = 1; i <= steps; i++) host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    // Picks the knife up where it is shown and brings its blade over the middle of the step's dot; the press is
    // still held where it docked.
    static Vector2 Dock(HeadlessHost host, DragItem knife, HuaXianCaiJianAnim step)
    {
        var at = host.ScreenPointOf(knife.Node);
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        ChildAim.MoveOver(host, knife, ChildAim.PictureOf(step.Node), () => knife.isInAction);
        host.RunSeconds(0.05f);
        return host.Runtime.Input.PointerPosition;
    }

    static Vector2 EndOf(HeadlessHost host, HuaXianCaiJianAnim step) =>
        host.ScreenPointOf(step.dragItem2!.GetComponent<DragItemTrigger1Time>()!.triggerPos!);

    // As a player: waits for the knife to rest at home, docks it on each line in turn and pulls the ring over the
    // line's last dash, where the child sees the line end.
    internal static void CutEveryLine(HeadlessHost host, DragItem knife, HuaXianCaiJianAnim[] steps)
    {
        foreach (var step in steps)
        {
            host.Until(() => host.IsReachable(knife.Node) && !knife.isBackHomeAniming && CanvasGroup.AlphaAt(knife.Node) > 0.99f, "the knife at home", 5f);
            Dock(host, knife, step);
            var ring = step.dragItem2!;
            if (!ChildAim.MoveOver(host, ring, step.line!.Children[^1], () => ring.isInAction))
                throw new InvalidOperationException($"{ring.Node.Path} over the end of {step.line.Path} was not taken");
            host.RunSeconds(0.4f);
            host.MouseUp(host.Runtime.Input.PointerPosition);
        }
    }

    [Theory]
    [InlineData(DockCutGameScene.SceneName)]
    [InlineData(DockCutGameScene.ClipSceneName)]
    public void A_listener_the_scene_binds_on_the_knife_s_finish_outlives_a_new_start_and_the_set_ends_once(string scene)
    {
        using var host = GameHost.Start();
        host.Load(scene);
        var clips = host.Runtime.Scenes.FindFirst<HuaXianCaiJianCtrl>();
        var paths = host.Runtime.Scenes.FindFirst<HuaXianCaiJianCtrl2>();
        var knife = (clips?.dragItem ?? paths!.dragItem)!;
        var steps = clips?.huaXianCaiJianAnims ?? paths!.huaXianCaiJianAnims;
        int ends = 0, bound = 0;
        (clips?.finEvent ?? paths!.finEvent).AddListener(() => ends++);
        host.Until(() => knife.isActive, "the knife armed", 5f);

        knife.finEvent.AddSceneListener(() => bound++);
        // Started again: the set puts its own end on the knife anew and leaves the scene's wiring alone.
        if (clips is not null) clips.Play();
        else paths!.Play();
        CutEveryLine(host, knife, steps);
        host.RunSeconds(HuaXianCaiJianCtrl2.PathTime + 0.5f);
        Assert.Equal((1, 1), (bound, ends));
    }

    [Fact]
    public void Each_line_docks_the_knife_cuts_to_its_end_plays_its_knife_path_and_the_last_line_wins()
    {
        var (host, ctrl) = Board();
        using var _ = host;
        var knife = ctrl.dragItem!;
        var home = knife.Node.Parent;
        int ends = 0;
        ctrl.finEvent.AddListener(() => ends++);

        for (int i = 0; i < ctrl.huaXianCaiJianAnims.Length; i++)
        {
            var step = ctrl.huaXianCaiJianAnims[i];
            var path = ctrl.uIMovePaths[i];
            var dot = Dock(host, knife, step);
            // Docked: under the slot, the line marked, the same press now holding the ring.
            Assert.Same(step.slot, knife.Node.Parent);
            Assert.True(step.isPlaying);
            Assert.True(step.dragItem2!.isPickUp);
            Assert.Equal(1f, CanvasGroup.AlphaAt(step.line!), 3);
            Assert.Equal(0f, CanvasGroup.AlphaAt(step.displayImg!), 3);

            Glide(host, dot, EndOf(host, step));
            host.RunSeconds(0.4f);
            Assert.False(step.isPlaying);
            Assert.Equal(1f, CanvasGroup.AlphaAt(step.displayImg!), 3);
            Assert.Equal(0f, CanvasGroup.AlphaAt(step.line!), 3);
            // The knife is hidden while its path slides along the cut.
            Assert.True(path.Node.ActiveSelf);
            Assert.False(knife.Node.ActiveSelf);
            host.MouseUp(EndOf(host, step));
            host.RunSeconds(HuaXianCaiJianCtrl2.PathTime + 0.5f);
            Assert.True(knife.Node.ActiveSelf);
            Assert.False(path.Node.ActiveSelf);
            Assert.Same(home, knife.Node.Parent);
            Assert.True(Vector3.Distance(knife.Node.LocalPosition, knife.defPos) < 0.01f, "the knife rests at home");
            Assert.Equal(i + 1 < ctrl.huaXianCaiJianAnims.Length ? 0 : 1, ends);
        }
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
    }

    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.5f, true)]
    public void A_let_go_mid_cut_is_forgiven_when_short_and_cancels_when_long(float letGo, bool cancelled)
    {
        var (host, ctrl) = Board();
        using var _ = host;
        var knife = ctrl.dragItem!;
        var home = knife.Node.Parent;
        var homeAt = knife.Node.Position;
        var step = ctrl.huaXianCaiJianAnims[0];
        var ring = step.dragItem2!;
        var ringHome = ring.Node.Position;
        var dot = Dock(host, knife, step);
        var half = Vector2.Lerp(dot, EndOf(host, step), 0.5f);
        Glide(host, dot, half);
        host.MouseUp(half);
        host.RunSeconds(letGo);

        Assert.Equal(!cancelled, step.isPlaying);
        if (!cancelled)
        {
            // The ring stayed where it was let go; picked up again it finishes the cut.
            Assert.Same(step.slot, knife.Node.Parent);
            host.MouseDown(half);
            Glide(host, half, EndOf(host, step));
            host.RunSeconds(0.4f);
            Assert.Equal(1f, CanvasGroup.AlphaAt(step.displayImg!), 3);
            return;
        }
        host.RunSeconds(knife.backHomeTime + 0.1f);
        // The knife flew back to its own home, the ring is at the dot at once, the line unmarked and uncut.
        Assert.Same(home, knife.Node.Parent);
        Assert.True(Vector3.Distance(knife.Node.Position, homeAt) < 0.01f, "the knife is home");
        Assert.True(Vector3.Distance(ring.Node.Position, ringHome) < 0.01f, "the ring is back");
        Assert.Equal(0f, CanvasGroup.AlphaAt(step.line!), 3);
        Assert.Equal(0f, CanvasGroup.AlphaAt(step.displayImg!), 3);
        Assert.Equal(step.Node, knife.targetTrans[0]);

        // The same line is cut on the next try.
        dot = Dock(host, knife, step);
        Assert.True(step.isPlaying);
        Glide(host, dot, EndOf(host, step));
        host.RunSeconds(0.4f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(step.displayImg!), 3);
    }

    [Fact]
    public void On_the_clip_board_a_line_with_a_clip_plays_it_and_hands_the_knife_on_a_second_later_one_without_at_once()
    {
        using var host = GameHost.Start();
        host.Load(DockCutGameScene.ClipSceneName);
        var ctrl = host.Runtime.Scenes.FindFirst<HuaXianCaiJianCtrl>()!;
        host.Until(() => ctrl.dragItem!.isActive, "the knife armed", 5f).RunSeconds(0.3f);
        var knife = ctrl.dragItem!;
        var slab = ctrl.anim!;
        int ends = 0;
        ctrl.finEvent.AddListener(() => ends++);
        Assert.False(slab.IsPlaying);

        var first = ctrl.huaXianCaiJianAnims[0];
        Glide(host, Dock(host, knife, first), EndOf(host, first));
        host.RunSeconds(0.45f);
        Assert.Equal(DockCutGameScene.SlabClips[0], slab.CurrentClip);
        host.MouseUp(EndOf(host, first));
        // The knife waits out the clip's second, then goes home for the next line.
        host.RunSeconds(0.3f);
        Assert.Same(first.slot, knife.Node.Parent);
        host.RunSeconds(1.2f);
        Assert.NotSame(first.slot, knife.Node.Parent);
        Assert.Equal(1f, first.animTime);

        var second = ctrl.huaXianCaiJianAnims[1];
        Assert.Equal(0f, second.animTime);
        Glide(host, Dock(host, knife, second), EndOf(host, second));
        host.RunSeconds(0.4f);
        host.MouseUp(EndOf(host, second));
        host.RunSeconds(0.5f);
        Assert.Equal(1, ends);
        Assert.Equal(0f, CanvasGroup.AlphaAt(ctrl.Node), 3);
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
    }
}
