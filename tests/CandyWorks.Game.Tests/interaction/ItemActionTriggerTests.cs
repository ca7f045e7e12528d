/*
 * Exercises the detectors that watch a dragged tool and decide when it reaches a target: the
 * standard one, in one-shot and continuous use, and three variants that differ in what a hit does.
 * It also covers the trigger components that are found by point queries. Tests build a stage, call
 * Play on the tool, then drive the pointer with Down, MoveTo and Up, and read the outcome from
 * RecordingStep, the tool's flags and its target list. A hit freezes the tool until the step
 * resumes it or sends it home, so the order of pointer moves and waits matters throughout. Pointer
 * positions are in canvas units, 100 to a world unit.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class ItemActionTriggerTests
{
    sealed class Receiver : Component
    {
        public int plays;
        /// <summary>
        /// Reached by a MyMessage that is given a node and no message name, which is how the finish
        /// messages below are counted.
        /// </summary>
        public void Play() => plays++;
    }

    // A tool at (0, -400) and one target at the centre; the test drags the tool's check point to (0, -gap).
    static KitStage OneTarget(out DragItem tool, out Node pot, out RecordingStep step, Action<ItemActionTrigger>? setup = null)
    {
        // Locals stand in for the out parameters because a C# lambda cannot capture those. They
        // are copied out once Start has run the callback.
        DragItem t = null!;
        Node p = null!;
        RecordingStep r = null!;
        var stage = KitStage.Start(s =>
        {
            p = s.Target("pot", 0, 0);
            r = p.AddComponent<RecordingStep>();
            r.journal = s.Journal;
            t = s.Tool("jug", 0, -400, p);
            setup?.Invoke(t.GetItemActionTrigger()!);
        });
        // The tool has to be played before a pointer press can pick it up. Setup has run by then,
        // so the detector starts with its final settings.
        t.Play();
        (tool, pot, step) = (t, p, r);
        return stage;
    }

    /// <summary>
    /// The radius is 50, so a one-shot hit needs a distance under 75; 76 and 74 lie on either side
    /// of it.
    /// </summary>
    [Theory]
    [InlineData(76f, false)]
    [InlineData(74f, true)]
    public void A_one_shot_target_is_hit_while_held_within_one_and_a_half_times_the_radius(float gap, bool hit)
    {
        using var stage = OneTarget(out var tool, out _, out var step);
        stage.Down(0, -400).MoveTo(new Vector2(0, -400), new Vector2(0, -gap), 20);
        Assert.Equal(hit ? 1 : 0, step.plays);
        Assert.Equal(hit, tool.isInAction);
        Assert.True(tool.isPickUp);
    }

    /// <summary>
    /// Here the plain radius of 50 applies, without the factor of one and a half, so 51 adds
    /// nothing and 49 does.
    /// </summary>
    [Theory]
    [InlineData(51f, false)]
    [InlineData(49f, true)]
    public void A_continuous_target_fills_only_while_the_check_point_moves_within_the_radius(float gap, bool fills)
    {
        DragItem tool = null!;
        DragItemContinuousAnim stir = null!;
        using var stage = KitStage.Start(s =>
        {
            var pot = s.Target("pot", 0, 0);
            stir = pot.AddComponent<DragItemContinuousAnim>();
            tool = s.Tool("spoon", 0, -400, pot);
            tool.GetItemActionTrigger()!.is1Time1Target = false;
        });
        tool.Play();
        // The approach to x = -51 passes no nearer than about 50.6 to the target, so the failing
        // case stays outside the radius on its way in too.
        stage.Down(0, -400).MoveTo(new Vector2(0, -400), new Vector2(-gap, 0), 10);
        // Read after the approach, so that only the strokes below count. They move 1.5 up and
        // down, which puts the point about 51.02 or 49.02 from the target and never across the
        // radius.
        float arrived = stir.value;
        // Small strokes across the line at that distance.
        for (int i = 0; i < 60; i++) stage.Move(-gap, i % 2 == 0 ? 1.5f : -1.5f);
        Assert.Equal(fills, stir.value > arrived);
        // Continuous filling leaves the tool under the pointer's control; only a one-shot hit
        // freezes it.
        Assert.False(tool.isInAction);

        // Held still over the target, nothing more is added.
        float before = stir.value;
        stage.Seconds(1f);
        Assert.Equal(before, stir.value);
    }

    [Fact]
    public void The_hit_event_comes_before_the_step_which_finds_the_tool_frozen_and_the_target_still_listed()
    {
        using var stage = OneTarget(out var tool, out var pot, out var step);
        tool.GetItemActionTrigger()!.triggerEvent.AddListener(n => stage.Journal.Add("event " + n.Name));
        stage.Down(0, -400).MoveTo(new Vector2(0, -400), new Vector2(0, 0), 10);

        Assert.Equal(["event pot", "step pot got jug"], stage.Journal);
        Assert.True(step.toolFrozenAtCall);
        // The target is taken off the list after the step's call returns, so a step can still find
        // itself there. By the time of the next assertion the list is empty.
        Assert.True(step.targetListedAtCall);
        Assert.Empty(tool.targetTrans);
        Assert.False(tool.GetItemActionTrigger()!.isActive);
        Assert.False(tool.Node.GetComponent<Canvas>()!.OverrideSorting);

        // Frozen: the pointer moves and is released, the tool stays where the step holds it, no longer held.
        var held = KitStage.UiPos(tool.Node);
        stage.Move(300, 300).Up(300, 300).Step(3);
        Assert.Equal(held, KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
        Assert.False(tool.isPickUp);

        // Resumed with no targets left: the release is seen on the next frame, the tool goes home and finishes.
        int fins = 0;
        tool.finEvent.AddListener(() => fins++);
        // The release happened while the tool was frozen, so nothing acted on it then. The wait
        // covers the frame that notices it and the way home.
        tool.ContinueCtrl();
        stage.Seconds(0.3f);
        Assert.Equal(1, fins);
        Assert.Equal(new Vector2(0, -400), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
    }

    [Fact]
    public void In_order_only_the_first_target_can_be_hit_and_the_guide_moves_on_when_the_step_resumes_the_tool()
    {
        DragItem tool = null!;
        Node a = null!, b = null!, c = null!;
        using var stage = KitStage.Start(s =>
        {
            a = s.Target("a", -300, 0);
            b = s.Target("b", 0, 0);
            c = s.Target("c", 300, 0);
            // With no delay set, this ending resumes the tool before the step's call returns,
            // which matters for where the guide points below.
            foreach (var n in new[] { a, b, c }) n.AddComponent<RecordingStep>().ending = RecordingStep.Ending.Continue;
            tool = s.Tool("jug", 0, -400, a, b, c);
            tool.GetItemActionTrigger()!.IsTriggerInOrder = true;
        });
        tool.Play();
        stage.Down(0, -400);
        Assert.Equal(a.Position, stage.Guide.arrow!.Position);

        // Passes over c and then b while a is still first in the list. Neither may react, although
        // the tool is held and well within reach of both.
        stage.MoveTo(new Vector2(0, -400), new Vector2(300, 0), 10).MoveTo(new Vector2(300, 0), new Vector2(0, 0), 10);
        Assert.Equal(0, b.GetComponent<RecordingStep>()!.plays + c.GetComponent<RecordingStep>()!.plays);

        stage.MoveTo(new Vector2(0, 0), new Vector2(-300, 0), 10);
        Assert.Equal(1, a.GetComponent<RecordingStep>()!.plays);
        // The step resumed the tool inside its call, so the guide went to a, which the detector then removed.
        Assert.Equal([b, c], tool.targetTrans);
        // The guide still points at a at this moment, so the tool is dropped, goes home and is
        // picked up again. That new pick-up makes the guide read the shortened list and point at
        // b.
        stage.MoveTo(new Vector2(-300, 0), new Vector2(-300, -300), 5).Up(-300, -300).Seconds(0.3f);
        stage.Down(0, -400);
        Assert.Equal(b.Position, stage.Guide.arrow.Position);
    }

    /// <summary>
    /// A count of 3 keeps the target through hits 1 and 2 and uses it up on hit 3. With -1 it is
    /// never used up, which the expected value 0 stands for.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(-1, 0)]
    public void The_hit_counter_decides_which_hit_uses_the_target_up_and_sends_the_finish_message(int triggerTime, int hitsToEmpty)
    {
        Receiver receiver = null!;
        using var stage = OneTarget(out var tool, out _, out var step, t =>
        {
            t.triggerTime = triggerTime;
            receiver = t.Node.Parent!.Child("manager").AddComponent<Receiver>();
            t.finMsg = new MyMessage(receiver.Node);
        });
        step.ending = RecordingStep.Ending.BackHome;
        step.delay = 0.2f;
        for (int hit = 1; hit <= 4; hit++)
        {
            // Once the last target is gone the tool finishes and goes inactive, so another drag
            // could not pick it up. In the -1 case all four drags run.
            if (!tool.isActive) break;
            // The wait of 0.4 seconds outlasts the step's delay of 0.2 and the way home, so that
            // the next drag finds the tool at its start again.
            stage.Down(0, -400).MoveTo(new Vector2(0, -400), new Vector2(0, 0), 10).Up(0, 0).Seconds(0.4f);
            Assert.Equal(hit, step.plays);
            bool emptied = hitsToEmpty > 0 && hit >= hitsToEmpty;
            Assert.Equal(emptied ? 0 : 1, tool.targetTrans.Count);
            Assert.Equal(emptied ? 1 : 0, receiver.plays);
            Assert.Equal(emptied, tool.isFinish);
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_inactive_target_is_tested_like_an_active_one_unless_told_otherwise(bool checkDisableGO, int plays)
    {
        using var stage = OneTarget(out _, out var pot, out var step, t => t.checkDisableGO = checkDisableGO);
        // Switched off after the start, so only the node's active state differs between the two
        // cases. With checkDisableGO true the step is called even though its node is inactive.
        pot.SetActive(false);
        stage.Down(0, -400).MoveTo(new Vector2(0, -400), new Vector2(0, 0), 10);
        Assert.Equal(plays, step.plays);
    }

    [Fact]
    public void Of_two_targets_in_reach_the_earlier_one_is_hit_and_the_other_after_the_tool_resumes()
    {
        DragItem tool = null!;
        RecordingStep first = null!, second = null!;
        using var stage = KitStage.Start(s =>
        {
            var late = s.Target("late", 20, 0);
            var early = s.Target("early", -20, 0);
            second = late.AddComponent<RecordingStep>();
            first = early.AddComponent<RecordingStep>();
            first.ending = RecordingStep.Ending.Continue;
            first.delay = 0.2f;
            // The list order decides, not the order of creation: late is created first but listed
            // second. The drag runs up the line x = 0, where both targets are equally far away at
            // every point, so distance cannot settle it.
            tool = s.Tool("jug", 0, -400, early, late);
        });
        tool.Play();
        stage.Down(0, -400).MoveTo(new Vector2(0, -400), new Vector2(0, 0), 10);
        Assert.Equal(1, first.plays);
        Assert.Equal(0, second.plays);
        // The pointer does not move here. The held tool resumes after 0.2 seconds with late still
        // in reach, and the detector hits it by itself.
        stage.Seconds(0.3f);
        Assert.Equal(1, second.plays);
    }

    [Fact]
    public void A_resting_tool_never_hits_even_with_its_detector_woken_by_a_step()
    {
        DragItem tool = null!;
        RecordingStep step = null!;
        using var stage = KitStage.Start(s =>
        {
            var pot = s.Target("pot", 0, 40);
            step = pot.AddComponent<RecordingStep>();
            tool = s.Tool("jug", 0, 0, pot);
        });
        tool.Play();
        // A step that sent the tool home and resumed it later leaves the detector awake at rest.
        tool.ContinueCtrl();
        // The target is 40 away, inside the reach of 75, and the detector is awake, so the tool
        // not being held is what prevents a hit.
        Assert.True(tool.GetItemActionTrigger()!.isActive);
        stage.Seconds(0.5f);
        Assert.Equal(0, step.plays);

        stage.Down(0, 0);
        stage.Step();
        Assert.Equal(1, step.plays);
    }

    [Fact]
    public void The_second_detector_hits_the_same_target_on_every_resume_and_asks_its_targets_for_the_guide()
    {
        DragItem tool = null!;
        RecordingStep step = null!;
        Receiver receiver = null!;
        using var stage = KitStage.Start(s =>
        {
            var pot = s.Target("pot", 0, 0);
            step = pot.AddComponent<RecordingStep>();
            step.ending = RecordingStep.Ending.Continue;
            step.delay = 0.1f;
            tool = s.Canvas.Child("jug", 0, -400, 100, 100).Image(Color.White).AddComponent<DragItem>();
            var trigger = tool.Node.AddComponent<ItemActionTrigger2>();
            trigger.targetTrans.Add(pot);
            receiver = s.Canvas.Child("manager").AddComponent<Receiver>();
            trigger.finMsg = new MyMessage(receiver.Node);
        });
        tool.Play();
        stage.Down(0, -400);
        Assert.Equal(1, step.guides);
        // The release and the final wait let the last delayed resume finish; the guide count below
        // would otherwise be one short.
        stage.MoveTo(new Vector2(0, -400), new Vector2(0, 0), 10).Seconds(0.5f).Up(0, 0).Seconds(0.3f);
        Assert.True(step.plays >= 3, $"hit {step.plays} times");
        // One guide request comes from the pick-up and one from each resume, hence one more than
        // the hits.
        Assert.Equal(step.plays + 1, step.guides);
        // The target was added to the detector's list and is read here through the tool. It stays
        // there after repeated hits, so the list is never used up and no finish message goes out.
        Assert.Single(tool.targetTrans);
        Assert.Equal(0, receiver.plays);
        Assert.Contains(stage.Host.Log.Lines, l => l.Text.StartsWith("distance:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_point_detector_reports_every_trigger_under_its_point_each_frame_and_out_when_there_is_none()
    {
        DragItem tool = null!;
        Node pad = null!;
        using var stage = KitStage.Start(s =>
        {
            pad = s.Canvas.Child("pad", 0, 0, 200, 200);
            // EditorInit gives the pad the collider that point queries look for; the component
            // alone is not relied on here.
            pad.AddComponent<TriggerActivation>().EditorInit();
            tool = s.Canvas.Child("brush", 0, -400, 100, 100).Image(Color.White).AddComponent<DragItem>();
            tool.Node.AddComponent<ItemActionTrigger3>();
        });
        var trigger = tool.Node.GetComponent<ItemActionTrigger3>()!;
        var ins = new List<string>();
        int outs = 0;
        trigger.InTriggerEvent.AddListener((p, n) => ins.Add(n.Name));
        trigger.OutTriggerEvent.AddListener(() => outs++);
        tool.Play();

        stage.Down(0, -400).Step(2);
        Assert.Empty(ins);
        // Down passes one frame and Step two more, each reporting out once. The move onto the pad
        // counts the same way and gives three reports of the pad.
        Assert.Equal(3, outs);
        stage.Move(0, 0).Step(2);
        Assert.Equal(["pad", "pad", "pad"], ins);
        Assert.Equal(3, outs);
        Assert.False(tool.isInAction);
    }

    [Fact]
    public void The_fourth_detector_only_freezes_the_tool_and_reports_the_hit_target_which_leaves_the_list()
    {
        DragItem tool = null!;
        RecordingStep step = null!;
        Node pot = null!;
        using var stage = KitStage.Start(s =>
        {
            pot = s.Target("pot", 0, 0);
            step = pot.AddComponent<RecordingStep>();
            tool = s.Canvas.Child("jug", 0, -400, 100, 100).Image(Color.White).AddComponent<DragItem>();
            tool.Node.AddComponent<ItemActionTrigger4>().targetTrans.Add(pot);
        });
        var trigger = tool.Node.GetComponent<ItemActionTrigger4>()!;
        var hits = new List<Node>();
        trigger.triggerEvent.AddListener(hits.Add);
        tool.Play();
        stage.Down(0, -400);
        Assert.True(stage.Guide.arrow!.ActiveSelf);
        stage.MoveTo(new Vector2(0, -400), new Vector2(0, 0), 10);
        Assert.Equal([pot], hits);
        Assert.True(tool.isInAction);
        Assert.False(trigger.isActive);
        Assert.Empty(trigger.targetTrans);
        // This detector leaves the target's own step alone, so whoever listens to triggerEvent has
        // to act on the hit and later resume the frozen tool.
        Assert.Equal(0, step.plays);
        Assert.True(stage.Host.Log.Contains("targetName:pot"));
    }

    [Fact]
    public void A_one_time_trigger_activation_reacts_once_and_then_no_query_finds_it()
    {
        TriggerActivation activation = null!;
        using var stage = KitStage.Start(s =>
        {
            var pad = s.Canvas.Child("pad", 0, 0, 200, 200);
            activation = pad.AddComponent<TriggerActivation>();
            activation.oneTime = true;
            activation.EditorInit();
        });
        var got = new List<(Vector3, string)>();
        activation.OnTrigger.AddListener((p, n) => got.Add((p, n.Name)));
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));

        activation.Activation(new Vector3(1, 2, 0), stage.Canvas);
        Assert.Equal([(new Vector3(1, 2, 0), "Canvas")], got);
        // Queries must miss the pad in the very same frame, so a second touch cannot get in. That
        // the collider component itself is gone is checked only after a frame has passed.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.False(activation.Enabled);
        Assert.True(stage.Host.Log.Contains("Activation 1 time"));
        stage.Step();
        Assert.Null(activation.Node.GetComponent<Collider2D>());
    }

    [Fact]
    public void A_trigger_check_waits_for_its_point_to_move_more_than_its_dead_zone()
    {
        Node point = null!, pad = null!;
        using var stage = KitStage.Start(s =>
        {
            pad = s.Canvas.Child("pad", 300, 0, 100, 100).Image(Color.White);
            point = s.Canvas.Child("point", 0, 0, 10, 10);
        });
        var check = new MyTriggerCheck { targetTriggers = [pad] };
        // Prepares the listed nodes as well: the pad has only an image until this call gives it a
        // trigger and a collider of its own size.
        check.InitWithGO(point);
        Assert.NotNull(pad.GetComponent<TriggerActivation>());
        Assert.Equal(new Vector2(100, 100), pad.GetComponent<BoxCollider2D>()!.Size);
        var ins = new List<string>();
        int outs = 0;
        check.InTriggerEvent.AddListener((p, n) => ins.Add(n.Name));
        check.OutTriggerEvent.AddListener(() => outs++);

        // Starting "in", the first test that finds nothing says out once.
        check.lastPos = new Vector3(-1, 0, 0);
        check.Check();
        // The first check runs because the point is 1 unit from lastPos, and it moves lastPos to
        // the point. The second finds no movement and is skipped, so out is not repeated.
        check.Check();
        Assert.Equal(1, outs);

        // 0.07 world units per step: a test runs only once the point is more than 0.2 from the last one that ran.
        var tested = new List<int>();
        for (int i = 1; i <= 45; i++)
        {
            point.Position = new Vector3(i * 0.07f, 0, 0);
            var before = check.lastPos;
            check.Check();
            // lastPos changes only when a test really runs, which makes it the sign to record. Two
            // steps give 0.14 and are too short; the third gives 0.21 and passes 0.2.
            if (check.lastPos != before) tested.Add(i);
        }
        Assert.Equal([3, 6, 9, 12, 15, 18, 21, 24, 27, 30, 33, 36, 39, 42, 45], tested);
        // The pad covers x 2.5 to 3.5: the tests at 2.52, 2.73, 2.94 and 3.15 find it.
        Assert.Equal(["pad", "pad", "pad", "pad"], ins);
        // Going in is reported by every test that finds the pad, but going out only on the change
        // from in to out, so the eleven empty tests before the pad add nothing.
        Assert.Equal(1, outs);
    }
}
