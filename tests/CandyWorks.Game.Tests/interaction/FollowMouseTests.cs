/*
 * Checks the FollowMouse step: picking an object up, carrying it, reaching a target, cancelling,
 * shaking when idle and rubbing over a trigger area. Start builds a chain of two steps, the follow
 * step and one that waits, so a chain index of 0 or 1 tells whether the follow step has completed.
 * Each test sets the follow step up in a callback, drives the pointer through the stage, and then
 * reads positions, messages, sounds and that index. Rubbing extends Start with a trigger area and
 * a message probe, and Rub supplies the pointer strokes.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class FollowMouseTests
{
    // A chain "chain": a follow step on the tool "tool" at (0, 0), then a step that waits; targets from the build.
    static (KitStage stage, FollowMouse follow) Start(Action<KitStage, FollowMouse> setup, bool autoPlay = true)
    {
        // Assigned inside the build callback, which has run when KitStage.Start returns; the
        // return below relies on that.
        FollowMouse? follow = null;
        var stage = KitStage.Start(s =>
        {
            var chain = s.Canvas.Child("chain", 0, 0, 10, 10);
            var manager = chain.AddComponent<UIInteractiveManager>();
            manager.ShakeWhenDisable2 = false;
            // With false, a test can put the finger down first and then start the chain itself
            // through ChainOf(s).Play().
            manager.AutoPlayFirst = autoPlay;
            var tool = chain.Child("tool", 0, 0, 100, 100).Image(Color.White);
            follow = tool.Step<FollowMouse>(tool);
            var wait = chain.Child("wait");
            wait.Step<UIInteractiveTriggerItem>(wait);
            // Runs last, when the follow step already exists, so a test can overwrite any of its
            // fields before the first step of the stage.
            setup(s, follow);
        });
        return (stage, follow!);
    }

    static UIInteractiveManager ChainOf(KitStage s) => s.Canvas.FindChild("chain")!.Get<UIInteractiveManager>();

    [Fact]
    public void Carried_within_reach_the_object_glides_onto_its_target_but_a_resting_finger_does_not_count()
    {
        var (s, follow) = Start((s, f) =>
        {
            f.followStartType = FollowStartType.ClickStart;
            f.targetPosGO = s.Canvas.Child("target", 390, 0, 100, 100);
            f.actionWaitTime = 0.5f;
        });
        using var _ = s;
        // A reach of 1 is one world unit, or 100 canvas units. The target at 390 is therefore out
        // of reach from 280 (110 away) and within reach from 298 (92 away).
        Assert.Equal(1f, follow.targetDistance, 3);
        // Checked last at 280; at 298 it is within reach, but only 18 units on: a resting finger does not count.
        s.Down(0, 0).MoveTo(new(0, 0), new(280, 0), 14);
        s.Move(298, 0).Step(10);
        Assert.False(follow.inAction);
        // Now 22 units on from the last check at 280, which is enough where 18 was not, and 88
        // from the target.
        s.Move(302, 0);
        Assert.True(follow.inAction);
        s.Seconds(0.55f);
        Assert.Equal(new Vector2(390, 0), KitStage.UiPos(follow.Node), new Vec2Near(0.5f));
        // The glide is over but the chain has not moved, because the 0.5 s of actionWaitTime is
        // counted after the glide. At 1.05 s it has run out and the index is 1.
        Assert.Equal(0, ChainOf(s).currentIndex);
        s.Seconds(0.5f);
        Assert.Equal(1, ChainOf(s).currentIndex);
        s.Up(302, 0);
    }

    [Fact]
    public void Of_several_targets_the_first_within_reach_takes_the_object()
    {
        Node? far = null, near = null;
        var (s, follow) = Start((s, f) =>
        {
            far = s.Canvas.Child("far", -400, 0, 100, 100);
            near = s.Canvas.Child("near", 300, 0, 100, 100);
            // The far target comes first in the array but is 690 units from the pointer's end at
            // 290, while the near one is 10 away. Reach is tested for each entry, and the one that
            // takes the object is stored in targetPosGO.
            f.targetPosGOArray = [far, near];
            f.followStartType = FollowStartType.ClickStart;
        });
        using var _ = s;
        s.Down(0, 0).MoveTo(new(0, 0), new(290, 0), 10).Seconds(0.6f);
        Assert.Same(near, follow.targetPosGO);
        Assert.Equal(new Vector2(300, 0), KitStage.UiPos(follow.Node), new Vec2Near(0.5f));
        s.Up(290, 0);
    }

    [Fact]
    public void Released_away_from_every_target_the_step_sends_its_cancel_and_stops_without_moving_the_chain()
    {
        MessageProbe? probe = null;
        var (s, follow) = Start((s, f) =>
        {
            probe = s.Canvas.Child("receiver").AddComponent<MessageProbe>();
            f.followStartType = FollowStartType.ClickStart;
            f.targetPosGO = s.Canvas.Child("target", 400, 300, 100, 100);
            f.cancelMessage = new MyMessage(probe.Node, "Hide");
            f.positionResetWhenUntouch = true;
        });
        using var _ = s;
        s.Down(0, 0).MoveTo(new(0, 0), new(-300, -200), 10).Up(-300, -200);
        Assert.Equal(1, probe!.Count("Hide"));
        // Cancelling disables the step itself, which is why the press further down leaves the
        // object at zero although it starts right on it.
        Assert.False(follow.Enabled);
        Assert.False(follow.isDraging);
        Assert.Equal(Vector2.Zero, KitStage.UiPos(follow.Node), new Vec2Near(0.5f));
        Assert.Equal(0, ChainOf(s).currentIndex);
        // Switched off, a new press does nothing.
        s.Down(0, 0).MoveTo(new(0, 0), new(100, 0), 5).Up(100, 0);
        Assert.Equal(Vector2.Zero, KitStage.UiPos(follow.Node), new Vec2Near(0.5f));
    }

    [Fact]
    public void With_NotCancel_letting_go_ends_following_and_a_new_press_on_the_object_resumes_it()
    {
        int starts = 0, ends = 0;
        var (s, follow) = Start((s, f) =>
        {
            f.followStartType = FollowStartType.ClickStart;
            f.NotCancel = true;
            f.targetPosGO = s.Canvas.Child("target", 500, 300, 100, 100);
            f.dragStartEvent.AddSceneListener(() => starts++);
            f.dragEndEvent.AddSceneListener(() => ends++);
        });
        using var _ = s;
        s.Down(0, 0).MoveTo(new(0, 0), new(-200, 0), 8).Up(-200, 0);
        Assert.True(follow.Enabled);
        Assert.False(follow.isDraging);
        Assert.Equal((1, 1), (starts, ends));
        // The press is made at -200, where the object was left: without positionResetWhenUntouch
        // it stays where it was let go.
        s.Down(-200, 0).MoveTo(new(-200, 0), new(-100, 100), 5);
        Assert.True(follow.isDraging);
        Assert.Equal(new Vector2(-100, 100), KitStage.UiPos(follow.Node), new Vec2Near(0.5f));
        // Two pick sounds in all, one for each press that took the object.
        Assert.Equal(1, s.Plays(FollowMouse.PickSound) - 1);
        s.Up(-100, 100);
        Assert.Equal((2, 2), (starts, ends));
    }

    [Fact]
    public void Starting_at_once_with_no_finger_down_cancels_on_the_first_frame()
    {
        MessageProbe? probe = null;
        // followStartType keeps its default here, under which the step begins to follow as soon as
        // the chain plays, without waiting for a press. The pick sound is heard once even though
        // the step is cancelled.
        var (s, follow) = Start((s, f) =>
        {
            probe = s.Canvas.Child("receiver").AddComponent<MessageProbe>();
            f.cancelMessage = new MyMessage(probe.Node, "Hide");
        });
        using var _ = s;
        s.Step();
        Assert.Equal(1, probe!.Count("Hide"));
        Assert.False(follow.Enabled);
        Assert.Equal(1, s.Plays(FollowMouse.PickSound));
    }

    [Fact]
    public void While_held_the_object_s_canvas_sorts_at_80_and_the_lift_ends_0_2_s_after_letting_go()
    {
        var (s, follow) = Start((s, f) =>
        {
            f.NotCancel = true;
            f.Node.AddComponent<Canvas>();
        }, autoPlay: false);
        using var _ = s;
        var canvas = follow.Node.Get<Canvas>();
        s.Down(0, 0);
        // The finger is already down when the step starts. In the other order the first frame
        // would find no finger and cancel, as the test above shows.
        ChainOf(s).Play();
        s.Move(10, 0);
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(FollowMouse.HeldSortingOrder, canvas.SortingOrder);
        s.Up(10, 0).Seconds(0.1f);
        Assert.True(canvas.OverrideSorting);
        // Pressed again within 0.2 s, it stays up.
        s.Down(10, 0).Move(20, 0).Seconds(0.3f);
        // By now 0.4 s have passed since the first release, so a 0.2 s timer left over from it
        // would already have dropped the canvas.
        Assert.True(canvas.OverrideSorting);
        s.Up(20, 0).Seconds(0.25f);
        Assert.False(canvas.OverrideSorting);
    }

    [Fact]
    public void Vanishing_on_its_target_moves_the_chain_on_exactly_once()
    {
        var (s, follow) = Start((s, f) =>
        {
            f.followStartType = FollowStartType.ClickStart;
            f.targetPosGO = s.Canvas.Child("target", 300, 0, 100, 100);
            f.actionOneTimeDestory = true;
        });
        using var _ = s;
        s.Down(0, 0).MoveTo(new(0, 0), new(300, 0), 10);
        // The object is made transparent and not destroyed, so its node can still be read. The
        // chain moves on in the course of the same strokes, with no further wait.
        Assert.Equal(0f, follow.Node.Get<CanvasGroup>().Alpha);
        Assert.Equal(1, ChainOf(s).currentIndex);
        // Carrying the vanished object away and letting go are two more chances to complete the
        // step; the index must stay at 1.
        s.MoveTo(new(300, 0), new(250, 0), 5).Up(250, 0).Seconds(1f);
        Assert.Equal(1, ChainOf(s).currentIndex);
    }

    [Fact]
    public void An_idle_object_shakes_every_5_s()
    {
        var (s, follow) = Start((s, f) =>
        {
            f.followStartType = FollowStartType.ClickStart;
            f.ShakeWhenWait = true;
        });
        using var _ = s;
        s.Seconds(4.9f);
        Assert.False(follow.Node.IsTweening());
        s.Seconds(0.2f);
        Assert.True(follow.Node.IsTweening());
        float first = GameTime.Now;
        // The interval is measured from start to start, so the running shake has to end before the
        // next one is awaited. Without this line the second RunUntil would return at once.
        s.Host.RunUntil(() => !follow.Node.IsTweening(), 3f);
        s.Host.RunUntil(() => follow.Node.IsTweening(), 6f);
        Assert.InRange(GameTime.Now - first, 4.9f, 5.1f);
    }

    // Trigger mode: three trigger areas in a row; rubbing across them.
    static (KitStage, FollowMouse, MessageProbe) Rubbing(Action<FollowMouse> setup)
    {
        MessageProbe? probe = null;
        var (s, follow) = Start((s, f) =>
        {
            probe = s.Canvas.Child("receiver").AddComponent<MessageProbe>();
            // One area of 600 by 200 at (0, 300) serves every rubbing test. It needs both the box
            // and the TriggerActivation; the strokes at height 300 stay inside it.
            var area = s.Canvas.Child("area", 0, 300, 600, 200);
            TriggerActivation.AddBox(area, new Vector2(600, 200));
            area.AddComponent<TriggerActivation>();
            f.isTriggerCheck = true;
            f.followStartType = FollowStartType.ClickStart;
            f.NotCancel = true;
            f.InTriggerMessage = new MyMessage(probe.Node, "Show");
            f.OutTriggerMessage = new MyMessage(probe.Node, "Hide");
            f.triggerSound = "shua";
            setup(f);
        });
        return (s, follow, probe!);
    }

    /// <summary>
    /// Turns seconds into pointer moves at 60 a second. The stroke runs from x = -250 in steps of
    /// 25 to 225 and then jumps back, so 20 moves make one sweep. For example, 0.3 s gives 18 moves
    /// and ends at x = 175.
    /// </summary>
    static void Rub(KitStage s, float seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++) s.Move(-250 + (i % 20) * 25, 300);
    }

    [Fact]
    public void Rubbing_a_trigger_sends_a_message_at_most_every_tenth_of_its_duration_and_completes_on_the_tenth()
    {
        var (s, follow, probe) = Rubbing(f => f.useTriggerValue = true);
        using var _ = s;
        s.Down(0, 0).MoveTo(new(0, 0), new(-250, 300), 6);
        Rub(s, 0.55f);
        int sent = probe.Count("Show");
        // A tenth of the duration is about 0.1 s, so 0.55 s of rubbing gives about five messages.
        // One either way is allowed, since contacts fall on whole frames.
        Assert.InRange(sent, 4, 6);
        Assert.Equal(0, ChainOf(s).currentIndex);
        Rub(s, 0.6f);
        // After 1.15 s in all the count is exactly ten: the tenth message completes the step, and
        // the strokes that follow it send nothing more.
        Assert.Equal(10, probe.Count("Show"));
        Assert.Equal(1, ChainOf(s).currentIndex);
        s.Up(0, 300);
    }

    [Fact]
    public void A_replayed_rubbing_step_counts_its_contacts_from_zero()
    {
        var (s, follow, probe) = Rubbing(f => f.useTriggerValue = true);
        using var _ = s;
        s.Down(0, 0).MoveTo(new(0, 0), new(-250, 300), 6);
        Rub(s, 1.3f);
        s.Up(0, 300);
        Assert.Equal(1, ChainOf(s).currentIndex);
        ChainOf(s).Play();
        s.Down(0, 0).MoveTo(new(0, 0), new(-250, 300), 6);
        // Gives about three contacts. If the ten from the first run were still counted, the step
        // would complete here at once and the index would be 1.
        Rub(s, 0.3f);
        Assert.Equal(0, ChainOf(s).currentIndex);
        s.Up(0, 300);
    }

    [Fact]
    public void Each_contact_with_a_pause_freezes_the_object_and_leaving_the_area_sends_the_out_message()
    {
        var (s, follow, probe) = Rubbing(f => f.InTriggerWaitTime = 0.3f);
        using var _ = s;
        s.Down(0, 0).MoveTo(new(0, 0), new(-250, 300), 6);
        Assert.True(follow.inAction);
        var frozen = KitStage.UiPos(follow.Node);
        s.Move(-150, 300).Move(-100, 300);
        Assert.Equal(frozen, KitStage.UiPos(follow.Node), new Vec2Near(0.5f));
        s.Seconds(0.32f).Move(-120, 300);
        // The 0.3 s pause has passed, so the object may move again. This move can itself be a new
        // contact that freezes it at another spot, so the check rules out only a freeze at the old
        // one.
        Assert.False(follow.inAction && KitStage.UiPos(follow.Node) == frozen);
        // Waits out a possible second pause first, so that the object follows the pointer down to
        // height -100, outside the area, and the out message can be sent.
        s.Seconds(0.35f).MoveTo(new(-120, 300), new(-120, -100), 6);
        Assert.True(probe.Count("Hide") >= 1);
        // Several contacts were made, yet the trigger sound was played once.
        Assert.Equal(1, s.Plays("shua"));
        s.Up(-120, -100);
    }
}
