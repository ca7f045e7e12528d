/*
 * Checks the hints that draw attention to something waiting: companions that bounce an item or put
 * the guide hand on it, the shake of an idle button, the dark overlays with holes, and the
 * swinging hand. Each test builds its scene in the KitStage.Start callback and keeps the parts in
 * locals that the callback fills. It then lets time pass and looks at tweens, the hand or overlay
 * values. A bounce is recognised by a running tween on the node, which Bounces turns into a list
 * of start times.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class HintTests
{
    // Records the times at which a bounce (a tween on the node) starts.
    static List<float> Bounces(KitStage s, Node node, float seconds)
    {
        var starts = new List<float>();
        // Starts as false, so a bounce already running on the first step counts as a start. A test
        // that expects an empty list must therefore let the earlier bounce end first. Two bounces
        // that follow each other without a still frame count as one.
        bool bouncing = false;
        int frames = (int)MathF.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            s.Step();
            bool now = node.IsTweening();
            if (now && !bouncing) starts.Add(GameTime.Now);
            bouncing = now;
        }
        return starts;
    }

    [Fact]
    public void A_waiting_item_bounces_at_once_again_half_a_second_later_then_every_3_s_and_stops_when_in_action()
    {
        DragItem? tool = null;
        using var s = KitStage.Start(st =>
        {
            tool = st.Tool("tool", 0, 0, st.Target("target", 500, 0));
            tool.Node.AddComponent<DragItemGuide>();
            tool.Play();
        });
        var node = tool!.Node;
        // A bounce lasts 0.5 s: still moving at 0.55 s means a second one began at 0.5 s.
        Assert.True(node.IsTweening());
        s.Seconds(0.55f);
        Assert.True(node.IsTweening());
        // At 1.05 s the second bounce, which ran from 0.5 to 1 s, is over.
        s.Seconds(0.5f);
        Assert.False(node.IsTweening());
        s.Host.RunUntil(() => node.IsTweening(), 3f);
        // Compared with the clock itself and not with a difference, so this relies on game time
        // counting from the start of the stage.
        Assert.InRange(GameTime.Now, 2.95f, 3.1f);

        // Lets the bounce at 3 s end. The 3.2 s watched afterwards are longer than the 3 s period,
        // so a hint that still ran would be caught.
        s.Seconds(1.2f);
        tool.ActionStart();
        Assert.Empty(Bounces(s, node, 3.2f));
    }

    [Fact]
    public void Holding_the_pointer_anywhere_skips_the_bounces()
    {
        DragItem? tool = null;
        using var s = KitStage.Start(st =>
        {
            tool = st.Tool("tool", 0, 0);
            tool.Node.AddComponent<DragItemGuide>();
            tool.Play();
        });
        // The first 1.1 s let the two opening bounces pass. The press is far from the tool, and
        // the 2.5 s watched reach 3.6 s, which takes in the bounce due at 3 s.
        s.Seconds(1.1f).Down(-600, 300);
        Assert.Empty(Bounces(s, tool!.Node, 2.5f));
        s.Up(-600, 300);
        // Longer than one period of 3 s, so at least one bounce must fall into it wherever the
        // count stands.
        Assert.NotEmpty(Bounces(s, tool.Node, 3.1f));
    }

    [Fact]
    public void A_hint_companion_without_its_watched_component_logs_it_and_stays_quiet()
    {
        Node? bare = null;
        using var s = KitStage.Start(st =>
        {
            bare = st.Canvas.Child("bare");
            bare.AddComponent<DragItemGuide>();
            bare.AddComponent<InteractiveGuide2>();
        });
        // Each of the two companions logs its own line, and neither throws.
        Assert.Equal(2, s.Host.Log.Count("Dragitem is null"));
        s.Seconds(1f);
        Assert.False(bare!.Get<DragItemGuide>().isActive);
        Assert.False(s.Guide.hand!.ActiveSelf);
    }

    [Fact]
    public void A_hint_whose_watched_item_is_gone_stops()
    {
        DragItem? tool = null;
        using var s = KitStage.Start(st =>
        {
            tool = st.Tool("tool", 0, 0, st.Target("target", 500, 0));
            // The companion sits on a node of its own and is given the item through a field, so it
            // outlives the item and has to notice that it is gone.
            var guide = st.Canvas.Child("guide").AddComponent<DragItemGuide2>();
            guide.isActiveWithDragItem = false;
            guide.dragItem = tool;
            tool.Play();
        });
        var companion = s.Canvas.FindChild("guide")!.Get<DragItemGuide2>();
        s.Step();
        Assert.True(s.Guide.hand!.ActiveSelf);
        tool!.Node.Destroy();
        s.Step();
        // Hides the hand that was already showing; if the companion were still active it could
        // bring it back during the next three frames.
        s.Guide.End();
        s.Step(3);
        Assert.False(companion.isActive);
        Assert.False(s.Guide.hand.ActiveSelf);
        Assert.DoesNotContain(s.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_hand_stays_on_a_waiting_item_while_its_detector_has_a_target_and_not_after()
    {
        DragItem? tool = null;
        Node? target = null;
        using var s = KitStage.Start(st =>
        {
            target = st.Target("target", 500, 0);
            tool = st.Tool("tool", -200, 0, target);
            tool.Node.AddComponent<DragItemGuide2>();
            tool.Play();
        });
        s.Step();
        var hand = s.Guide.hand!;
        Assert.True(hand.ActiveSelf);
        Assert.Equal(new Vector2(-200, 0), KitStage.UiPos(hand), new Vec2Near(0.5f));
        // Showing the hand also sets this flag on the item's detector.
        Assert.True(tool!.GetItemActionTrigger()!.guideTypeIsHand);
        tool.RemoveTarget(target!);
        // End only clears what is showing. The two steps after it prove that, with the last target
        // removed, the companion does not show the hand again.
        s.Guide.End();
        s.Step(2);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void The_value_step_hint_shows_1_5_s_after_each_tick_and_not_when_the_step_stopped_meanwhile()
    {
        DragWithFloatValue2? value = null;
        FollowMouse? follow = null;
        using var s = KitStage.Start(st =>
        {
            var node = st.Canvas.Child("value");
            value = node.AddComponent<DragWithFloatValue2>();
            value.UI = st.Canvas.Child("area", 300, 0, 200, 200);
            var tool = st.Canvas.Child("tool", -300, 0, 100, 100);
            follow = tool.AddComponent<FollowMouse>();
            value.DragItem = tool;
            node.AddComponent<DragFloatGuide>();
        });
        Assert.False(follow!.isShowGuide);
        var hand = s.Guide.hand!;
        // The flag is set by hand, so the companion is tested without running the value step
        // itself.
        value!.isPlaying = true;
        s.Seconds(1.4f);
        Assert.False(hand.ActiveSelf);
        s.Seconds(0.2f);
        Assert.True(hand.ActiveSelf);
        // The hand points at the UI area at 300 and not at the tool at -300.
        Assert.Equal(new Vector2(300, 0), KitStage.UiPos(hand), new Vec2Near(0.5f));
        s.Guide.End();
        s.Seconds(1.5f);
        // The step stops while a further hint may already be waiting out its 1.5 s. The 2 s that
        // follow are longer than that delay, so a hint that did not check the flag again would
        // show.
        value.isPlaying = false;
        s.Seconds(2f);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void A_chain_s_hints_run_only_while_it_plays()
    {
        UIInteractiveManager? chain = null;
        using var s = KitStage.Start(st =>
        {
            var node = st.Canvas.Child("chain", 200, 100, 100, 100);
            chain = node.AddComponent<UIInteractiveManager>();
            chain.AutoPlayFirst = false;
            node.Child("step").AddComponent<ManualStep>();
            node.AddComponent<InteractiveGuide2>();
            node.AddComponent<InteractiveGuide>();
        });
        var node = chain!.Node;
        var hand = s.Guide.hand!;
        // One second without a bounce or a hand: both companions are on the chain's node but wait
        // for it to play.
        Assert.Empty(Bounces(s, node, 1f));
        Assert.False(hand.ActiveSelf);
        chain.Play();
        Assert.NotEmpty(Bounces(s, node, 0.3f));
        Assert.True(hand.ActiveSelf);
        Assert.Equal(new Vector2(200, 100), KitStage.UiPos(hand), new Vec2Near(0.5f));
        // Called directly, outside the companion's own rhythm, and expected to start a tween at
        // once.
        node.Get<InteractiveGuide>().AnimPlay();
        Assert.True(node.IsTweening());
    }

    [Fact]
    public void An_idle_button_shakes_every_5_s_from_the_scene_s_start_and_each_press_starts_the_wait_again()
    {
        Node? button = null;
        using var s = KitStage.Start(st =>
        {
            button = st.Canvas.Child("btn", 0, 0, 200, 200).Image(Color.White).Button();
            button.AddComponent<UILongTimeReminder>();
        });
        var btn = button!;
        // However long the run has gone before, the first shake waits 5 s.
        Assert.False(btn.IsTweening());
        s.Seconds(4.9f);
        Assert.False(btn.IsTweening());
        s.Seconds(0.2f);
        Assert.True(btn.IsTweening());
        // The press comes at about 8.1 s. Counted from the first shake, the next would be due near
        // 10 s, less than 2 s later, so an interval of 5 s from the press shows that the wait was
        // restarted.
        s.Seconds(3f).Down(0, 0).Up(0, 0);
        float pressed = GameTime.Now;
        // The press may leave a tween of its own on the button; it has to end before the next
        // shake is awaited.
        s.Host.RunUntil(() => !btn.IsTweening(), 2f);
        s.Host.RunUntil(() => btn.IsTweening(), 6f);
        Assert.InRange(GameTime.Now - pressed, 4.9f, 5.15f);
    }

    [Fact]
    public void The_focus_overlay_closes_its_hole_onto_the_spot_and_opens_it_again_before_it_goes()
    {
        BlackUnmaskCtrl? ctrl = null;
        Node? hole = null, hand = null;
        using var s = KitStage.Start(st =>
        {
            // The overlay starts transparent and lets presses through; Show must change both, and
            // Hide must restore both.
            var overlay = st.Canvas.Child("overlay").Fill().Group(0f, blocksRaycasts: false);
            hole = overlay.Child("hole", 0, 0, 200, 200);
            overlay.AddComponent<OverlayHole>().Hole = hole;
            hand = overlay.Child("hand", 0, 0, 100, 100).Image(Color.White);
            ctrl = overlay.AddComponent<BlackUnmaskCtrl>();
            ctrl.unmaskImage = hole;
            ctrl.handTran = hand;
            ctrl.withHand = true;
        });
        Assert.False(hand!.ActiveSelf);
        var spot = new Vector3(3f, -2f, 0f);
        ctrl!.Show(spot);
        var group = ctrl.Node.Get<CanvasGroup>();
        Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts));
        // Read before any step: Show sets the hole to ten times its size at once, and it then
        // closes to 1 within about a second.
        Assert.Equal(10f, hole!.LocalScale.X);
        Assert.True(hand.ActiveSelf);
        // Only x and y are compared; the depth of the hand is left open.
        Assert.Equal(new Vector2(spot.X, spot.Y), new Vector2(hand.Position.X, hand.Position.Y), new Vec2Near(0.001f));
        s.Seconds(0.5f);
        // The limits only prove that the hole is on its way, and leave its easing free.
        Assert.InRange(hole.LocalScale.X, 1.01f, 9.9f);
        s.Seconds(0.55f);
        Assert.Equal(1f, hole.LocalScale.X, 3);

        ctrl.Hide();
        s.Seconds(0.9f);
        // The hole opens first and the layer stays fully dark meanwhile. Alpha and raycasts are
        // switched off when the hole is back at 10, between 0.9 and 1.1 s after Hide.
        Assert.Equal(1f, group.Alpha);
        s.Seconds(0.2f);
        Assert.Equal(10f, hole.LocalScale.X, 3);
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        Assert.Equal(0f, hand.Get<CanvasGroup>().Alpha);
    }

    [Fact]
    public void The_overlay_over_several_holes_closes_each_and_is_gone_a_second_after_hiding()
    {
        BlackUnmaskCtrl2? ctrl = null;
        Node? a = null, b = null;
        using var s = KitStage.Start(st =>
        {
            // Lies exactly under hole a, so that a press through the hole has something to hit.
            st.Canvas.Child("under", -300, 0, 100, 100).Image(Color.White).Button();
            var overlay = st.Canvas.Child("overlay").Fill();
            // No hole is assigned here. The controller has to pass its array on: the first entry
            // becomes Hole and the rest go to MoreHoles.
            overlay.AddComponent<OverlayHole>();
            a = overlay.Child("a", -300, 0, 100, 100);
            b = overlay.Child("b", 300, 0, 100, 100);
            ctrl = overlay.AddComponent<BlackUnmaskCtrl2>();
            ctrl.unmaskImageArrat = [a, b];
        });
        var group = ctrl!.Node.Get<CanvasGroup>();
        Assert.Equal(0f, group.Alpha);
        ctrl.Show();
        Assert.Equal(1f, group.Alpha);
        s.Seconds(1.05f);
        Assert.Equal((1f, 1f), (a!.LocalScale.X, b!.LocalScale.X));
        // Both holes are cut out of the dark layer.
        var dim = ctrl.Node.Get<OverlayHole>();
        Assert.Same(a, dim.Hole);
        Assert.Equal([b], dim.MoreHoles);
        // Set by hand so that the layer does take presses; the click then reaches the button only
        // because the hole lets it through.
        group.BlocksRaycasts = true;
        int clicks = 0;
        s.Canvas.FindChild("under")!.Get<Button>().OnClick.AddListener(() => clicks++);
        s.Down(-300, 0).Up(-300, 0);
        Assert.Equal(1, clicks);
        ctrl.Hide();
        s.Seconds(1.05f);
        Assert.Equal((10f, 10f), (a.LocalScale.X, b.LocalScale.X));
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_swinging_hand_goes_between_its_two_marks_for_ever(bool horizontal)
    {
        Node? shou = null;
        using var s = KitStage.Start(st =>
        {
            var node = st.Canvas.Child("tishi");
            // The component is handed no references, just children with these names, so the names
            // must stay as they are spelled.
            node.Child("top", horizontal ? -200 : 0, horizontal ? 0 : 200, 10, 10);
            node.Child("bottem", horizontal ? 200 : 0, horizontal ? 0 : -200, 10, 10);
            shou = node.Child("shou", 0, 0, 100, 100);
            node.AddComponent<TishishouAnim>().horizontol = horizontal;
        });
        // Reads the one coordinate that changes. The top mark is at -200 when the hand moves
        // sideways and at 200 when it moves up and down; the other mark is its negative in both
        // cases.
        float Axis() => horizontal ? KitStage.UiPos(shou!).X : KitStage.UiPos(shou!).Y;
        float top = horizontal ? -200 : 200;
        // The second round proves that the swing repeats. Each way must arrive within 1.1 s; if
        // RunUntil gave up earlier, the equality after it, rounded to whole units, would fail.
        for (int round = 0; round < 2; round++)
        {
            s.Host.RunUntil(() => MathF.Abs(Axis() - top) < 0.5f, 1.1f);
            Assert.Equal(top, Axis(), 0);
            s.Host.RunUntil(() => MathF.Abs(Axis() + top) < 0.5f, 1.1f);
            Assert.Equal(-top, Axis(), 0);
        }
    }
}
