/*
 * Drives a DragItem with simulated presses, moves and releases and checks where it goes, which
 * events it raises and what state it is left in. A test builds its scene in the callback given to
 * KitStage.Start, usually arms the tool with Play, and then lets frames pass, because returns and
 * other delayed effects need time to happen. Positions read through KitStage.UiPos are in canvas
 * units, a hundred to one world unit. The stage is disposed at the end of the test, and the class
 * holds no state between tests.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class DragItemTests
{
    /// <summary>
    /// Stands at the receiving end of a MyMessage. The tests give the message only a node and no
    /// method name, so Play must keep its name for the message to reach it and be counted.
    /// </summary>
    sealed class Receiver : Component
    {
        public int plays;
        public void Play() => plays++;
    }

    /// <summary>
    /// The canvas sits on the tool's own node, not on a parent. Its OverrideSorting flag tells
    /// whether the tool is lifted above its surroundings. The result is null-forgiven, so a tool
    /// without a canvas fails at the first use.
    /// </summary>
    static Canvas OwnCanvas(DragItem tool) => tool.Node.GetComponent<Canvas>()!;

    [Fact]
    public void A_press_lifts_the_tool_under_the_pointer_and_a_release_away_from_targets_sends_it_home_still_armed()
    {
        DragItem tool = null!;
        Node target = null!;
        using var stage = KitStage.Start(s =>
        {
            target = s.Target("pot", -600, 0);
            tool = s.Tool("sugar", 400, 0, target);
        });
        int starts = 0, stops = 0;
        tool.ChildActionStartEvent.AddListener(() => starts++);
        tool.ChildActionStopEvent.AddListener(() => stops++);
        // The high order is set from the start but has no effect while OverrideSorting is off;
        // lifting the tool only has to turn the flag on.
        Assert.Equal(88, OwnCanvas(tool).SortingOrder);
        Assert.False(OwnCanvas(tool).OverrideSorting);
        tool.Play();

        stage.Down(400, 0);
        Assert.Equal(1, stage.Plays("拿物品"));
        Assert.True(tool.isPickUp);
        Assert.Equal(1, starts);
        Assert.True(OwnCanvas(tool).OverrideSorting);
        // While held, the tool sits right under the pointer, so it must let raycasts through for
        // anything beneath it to be found.
        Assert.False(tool.Node.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // The detector woke and points the arrow at the target.
        Assert.True(stage.Guide.arrow!.ActiveSelf);
        Assert.Equal(target.Position, stage.Guide.arrow.Position);

        stage.Move(300, 120).Move(250, 150);
        Assert.Equal(new Vector2(250, 150), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
        // The pointer's position must not leak any depth into the tool, so the local Z stays
        // exactly zero while X and Y follow.
        Assert.Equal(0f, tool.Node.LocalPosition.Z);

        stage.Up(250, 150).Seconds(0.1f);
        Assert.False(tool.isPickUp);
        Assert.Equal(1, stops);
        var halfway = KitStage.UiPos(tool.Node);
        // After 0.1 s of a 0.2 s return the tool must be strictly between the release point and
        // home, which tells a gradual return from a jump.
        Assert.True(halfway.X > 250 && halfway.X < 400, $"on its way home: {halfway}");
        stage.Seconds(0.3f);
        Assert.Equal(new Vector2(400, 0), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
        Assert.False(OwnCanvas(tool).OverrideSorting);
        Assert.True(tool.isActive);
        Assert.False(tool.isFinish);
        // Missing the target uses nothing up: the one target is still listed, so the tool can be
        // tried again without being armed anew.
        Assert.Single(tool.targetTrans);
    }

    [Fact]
    public void A_tool_picked_up_again_just_after_it_came_home_stays_lifted_while_held()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s => tool = s.Tool("sugar", 400, 0, s.Target("pot", -600, 0)));
        tool.Play();
        stage.Down(400, 0).Move(300, 100).Up(300, 100).Seconds(0.25f);
        // Home after 0.2 s; pressed again before the release's lowering would have come.
        stage.Down(400, 0).Move(350, 50);
        Assert.True(tool.isPickUp);
        stage.Seconds(0.2f);
        // By now the lowering left over from the first release has had time to run. It must not
        // touch a tool that is in the hand again; only the second release may lower it.
        Assert.True(OwnCanvas(tool).OverrideSorting);
        stage.Up(350, 50).Seconds(0.5f);
        Assert.False(OwnCanvas(tool).OverrideSorting);
    }

    [Fact]
    public void A_tool_hidden_in_the_hand_is_let_go_and_shown_again_goes_home()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s => tool = s.Tool("sugar", 400, 0, s.Target("pot", -600, 0)));
        tool.Play();
        stage.Down(400, 0).Move(300, 100);
        Assert.True(tool.isPickUp);

        // A station change hides it in the hand; the finger lifts while it is away.
        tool.Node.SetActive(false);
        // The release happens while the node is inactive, so the tool cannot count on seeing it in
        // a frame of its own. It must have let go all the same, or it would still count as held
        // when it is shown again.
        stage.Up(300, 100).Step(2);
        Assert.False(tool.isPickUp);

        tool.Node.SetActive(true);
        // Showing the tool again must not resume the drag. It travels home from where it was
        // hidden and stays armed for the next press.
        stage.Seconds(0.3f);
        Assert.False(tool.isPickUp);
        Assert.Equal(new Vector2(400, 0), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
        Assert.True(tool.isActive);
    }

    /// <summary>
    /// The second value is the number of error sounds per press, so with two presses the shaking
    /// tool is expected to make two and the other none.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_press_on_an_unarmed_tool_plays_the_pick_up_sound_and_gives_only_the_disabled_feedback(bool shake, int errors)
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s =>
        {
            // The tool is never armed with Play, which is what makes a press on it count as
            // disabled.
            tool = s.Tool("sugar", 0, 0);
            tool.ShakeWhenDisable = shake;
        });
        int disabled = 0;
        tool.disableEvent.AddListener(() => disabled++);

        stage.Down(0, 0).Up(0, 0).Step().Down(0, 0).Step(5);

        Assert.Equal(2, stage.Plays("拿物品"));
        Assert.Equal(2 * errors, stage.Plays("错误音"));
        Assert.Equal(2, disabled);
        Assert.False(tool.isPickUp);
        // Five frames after the second press the shake is still running, so a tilt other than zero
        // shows it; without the shake the rotation must not change at all.
        Assert.Equal(shake, tool.Node.LocalEulerAngles.Z != 0f);
    }

    [Fact]
    public void A_second_touch_does_not_pick_up_a_tool_and_one_drag_per_press_refuses_a_hand_over()
    {
        DragItem a = null!, b = null!;
        using var stage = KitStage.Start(s =>
        {
            var far = s.Target("far", -900, 500);
            a = s.Tool("a", -300, 0, far);
            b = s.Tool("b", 300, 0, far);
        });
        a.Play();
        b.Play();
        var host = stage.Host;

        // The touches carry different ids. The first keeps the tool it lifted, while the second
        // presses and drags on another tool without effect.
        host.TouchDown(1, KitStage.Screen(-300, 0));
        host.TouchDown(2, KitStage.Screen(300, 0));
        host.TouchMove(2, KitStage.Screen(300, 200));
        Assert.True(a.isPickUp);
        Assert.False(b.isPickUp);
        Assert.Equal(new Vector2(300, 0), KitStage.UiPos(b.Node), new Vec2Near(0.01f));
        // The pick-up sound belongs to the press and not to a successful pick-up, so the refused
        // touch is heard as well and the count is two.
        Assert.Equal(2, stage.Plays("拿物品"));
        host.TouchUp(2, KitStage.Screen(300, 200)).TouchUp(1, KitStage.Screen(-300, 0));
        stage.Seconds(0.5f);

        // One press, two pick-ups: a tool that allows one drag per press refuses the second.
        b.oneTimeOneDrag = true;
        stage.Down(-300, 0);
        // The call stands for other code handing over a tool during a press that has already
        // lifted one. The setting on the second tool makes it refuse, and the first stays in the
        // hand.
        b.DragStart();
        Assert.True(a.isPickUp);
        Assert.False(b.isPickUp);
        stage.Up(-300, 0).Seconds(0.5f);
        // With the earlier press over, the same direct call succeeds, so the refusal depends on
        // the press being used up and not on the way the tool is started.
        b.DragStart();
        Assert.True(b.isPickUp);
    }

    [Fact]
    public void A_press_and_release_without_travel_is_a_click_and_the_tool_still_goes_home()
    {
        DragItem tool = null!;
        Receiver receiver = null!;
        using var stage = KitStage.Start(s =>
        {
            tool = s.Tool("spoon", 0, 0, s.Target("far", -900, 500));
            tool.isCanClick = true;
            receiver = s.Canvas.Child("receiver").AddComponent<Receiver>();
            tool.clickMessage = new MyMessage(receiver.Node);
        });
        int clicks = 0;
        tool.clickEvent.AddListener(() => clicks++);
        tool.Play();
        // Puts the guide's hand on show first, so that finding it hidden after the click means
        // something.
        stage.Guide.CreateAt(new Vector3(1, 1, 0));

        // Holding still for three frames does not spoil the click, since it is travel that counts
        // and not a short press.
        stage.Down(0, 0).Step(3).Up(0, 0).Seconds(0.5f);
        Assert.Equal(1, clicks);
        Assert.Equal(1, receiver.plays);
        Assert.False(stage.Guide.hand!.ActiveSelf);
        Assert.False(tool.isPickUp);

        // The pointer ends where it began but has covered 60 units on the way, so this is a drag
        // and the click count stays at one. The second pick-up sound shows that the tool could be
        // pressed again after the click.
        stage.Down(0, 0).Move(30, 0).Move(0, 0).Up(0, 0).Seconds(0.5f);
        Assert.Equal(2, stage.Plays("拿物品"));
        Assert.True(tool.isActive);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Within_bounds_the_tool_stops_at_the_edges_while_the_pointer_goes_on()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s =>
        {
            tool = s.Tool("spoon", 0, 0);
            tool.leftTopPos = s.Canvas.Child("leftTop", -200, 100, 1, 1);
            tool.rightBottomPos = s.Canvas.Child("rightBottom", 200, -100, 1, 1);
        });
        tool.Play();
        // Both axes are beyond their limits here, giving the corner (200, 100). In the next move
        // only X is outside, so -700 becomes -200 while Y stays at -50: the axes are limited
        // separately.
        stage.Down(0, 0).Move(600, 400);
        Assert.Equal(new Vector2(200, 100), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
        stage.Move(-700, -50);
        Assert.Equal(new Vector2(-200, -50), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
        Assert.Equal(0f, tool.Node.LocalPosition.Z);
    }

    [Fact]
    public void A_tool_let_go_without_going_back_stays_and_one_grabbed_off_centre_keeps_its_offset()
    {
        DragItem stays = null!, offset = null!;
        using var stage = KitStage.Start(s =>
        {
            stays = s.Tool("stays", -300, 0);
            stays.AutoBackWhenCancel = false;
            offset = s.Tool("offset", 300, 0);
            offset.autoCloseMousePos = false;
        });
        stays.Play();
        offset.Play();

        // With AutoBackWhenCancel off, the release ends the hold but starts no return, and the
        // half second gives an unwanted one time to show.
        stage.Down(-300, 0).Move(-200, 100).Up(-200, 100).Seconds(0.5f);
        Assert.Equal(new Vector2(-200, 100), KitStage.UiPos(stays.Node), new Vec2Near(0.01f));
        Assert.False(stays.isPickUp);
        Assert.True(stays.isActive);

        // The tool's centre is at (300, 0), so it is grabbed 30 to the right and 20 up. Keeping
        // that offset, a pointer at (400, 100) puts the centre at (370, 80).
        stage.Down(330, 20).Move(400, 100);
        Assert.Equal(new Vector2(370, 80), KitStage.UiPos(offset.Node), new Vec2Near(0.01f));
    }

    [Fact]
    public void The_resting_and_held_pictures_swap_at_pick_up_and_back_once_home()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s =>
        {
            tool = s.Tool("jug", 0, 0);
            tool.UIIcon = tool.Node.Child("icon", 0, 0, 80, 80);
            tool.DragImage = tool.Node.Child("held", 0, 0, 80, 80);
        });
        Assert.True(tool.UIIcon!.ActiveSelf);
        Assert.False(tool.DragImage!.ActiveSelf);
        tool.Play();
        stage.Down(0, 0);
        Assert.False(tool.UIIcon.ActiveSelf);
        Assert.True(tool.DragImage.ActiveSelf);
        Assert.Equal(1f, tool.DragImage.GetComponent<CanvasGroup>()!.Alpha);
        stage.Up(0, 0).Step();
        // One frame after the release the tool is still on its way, so the held picture must
        // remain; the resting one belongs only to the place at home.
        Assert.True(tool.DragImage.ActiveSelf);
        stage.Seconds(0.3f);
        Assert.True(tool.UIIcon.ActiveSelf);
        Assert.False(tool.DragImage.ActiveSelf);
    }

    [Fact]
    public void Going_home_with_no_targets_left_finishes_once_with_the_stop_event_last_until_armed_again()
    {
        DragItem tool = null!;
        Receiver receiver = null!;
        using var stage = KitStage.Start(s =>
        {
            tool = s.Tool("scoop", 0, 0);
            receiver = s.Canvas.Child("manager").AddComponent<Receiver>();
            tool.finMsg = new MyMessage(receiver.Node);
        });
        var order = new List<string>();
        tool.finEvent.AddListener(() => order.Add("fin"));
        tool.ChildActionStopEvent.AddListener(() => order.Add("stop"));
        tool.Play();

        // The tool was made without targets, so going home finds nothing left to do and finishes
        // it.
        tool.BackHome();
        // The stop event comes both before and after the finish. A listener that relies on running
        // last must therefore cope with being called twice.
        Assert.Equal(["stop", "fin", "stop"], order);
        Assert.False(tool.isActive);
        Assert.True(tool.isFinish);
        Assert.Equal(1, receiver.plays);

        // A step that resumes the tool after sending it home reaches the empty list again: no second finish.
        stage.Seconds(0.2f);
        tool.ContinueCtrl();
        // The log entry proves that the call really reached the empty list, so the unchanged
        // counts below are not due to an early exit elsewhere.
        Assert.True(stage.Host.Log.Contains("count = 0"));
        Assert.Equal(1, order.Count(o => o == "fin"));
        Assert.Equal(1, receiver.plays);

        // Arming again clears the way for another finish: the guard against a second one lasts for
        // one arming and not for the tool's lifetime.
        tool.Play();
        tool.BackHome();
        Assert.Equal(2, order.Count(o => o == "fin"));
        Assert.True(tool.isFinish);
    }

    [Fact]
    public void A_tool_that_plays_for_ever_only_stops_and_stays_armed()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s =>
        {
            tool = s.Tool("spoon", 0, 0);
            tool.playForever = true;
        });
        int fins = 0, stops = 0;
        tool.finEvent.AddListener(() => fins++);
        tool.ChildActionStopEvent.AddListener(() => stops++);
        tool.Play();
        // The list is empty, so an ordinary tool would finish here. With playForever set, this
        // call and the return after it raise three stop events between them and no finish.
        tool.PlayNext();
        tool.BackHome();
        Assert.Equal(0, fins);
        Assert.Equal(3, stops);
        Assert.True(tool.isActive);
        Assert.False(tool.isFinish);
    }

    [Fact]
    public void An_immediate_return_lands_at_once_and_presses_wait_for_the_end_of_a_return()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s => tool = s.Tool("jug", 0, 0, s.Target("far", -900, 500)));
        tool.Play();
        stage.Down(0, 0).Move(200, 100).Up(200, 100);
        // The release is seen in the frame after it: the return tween starts there and lasts 0.2 s.
        Assert.True(tool.isBackHomeAniming);
        // The point is halfway between the release at (200, 100) and home. A press during the
        // return neither lifts the tool nor makes the sound, so the count stays at the one from
        // the first press.
        stage.Down(100, 50);
        Assert.Equal(1, stage.Plays("拿物品"));
        Assert.False(tool.isPickUp);
        stage.Up(100, 50).Seconds(0.3f);
        Assert.False(tool.isBackHomeAniming);

        // Both position and rotation are disturbed, because the immediate return must restore
        // both, and do it before another frame has passed.
        tool.Node.LocalEulerAngles = new Vector3(0, 0, 40);
        tool.Node.LocalPosition = new Vector3(300, 300, 0);
        tool.BackHomeImmediate();
        Assert.Equal(new Vector2(0, 0), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
        Assert.Equal(Vector3.Zero, tool.Node.LocalEulerAngles);
        stage.Step();
        stage.Down(0, 0);
        Assert.True(tool.isPickUp);
    }

    [Fact]
    public void After_a_change_of_parent_both_kinds_of_return_go_to_the_new_home()
    {
        DragItem tool = null!;
        Node shelf = null!;
        using var stage = KitStage.Start(s =>
        {
            shelf = s.Canvas.Child("shelf", -400, 200, 300, 100);
            tool = s.Tool("jug", 0, 0);
        });
        // In canvas units this is (-400, 250). The shelf lies at (-400, 200), so the change of
        // parent keeps the tool's place and records (0, 50, 0), relative to the shelf, as its new
        // home.
        tool.Node.Position = new Vector3(-4, 2.5f, 0);
        tool.ChangeParent(shelf);
        Assert.Same(shelf, tool.Node.Parent);
        Assert.Same(shelf, tool.oldParent);
        Assert.Equal(new Vector3(0, 50, 0), tool.defPos);

        // The tool is moved away before each kind of return; otherwise it would already be at home
        // and the second check would pass without any movement.
        tool.Node.Position = Vector3.Zero;
        tool.BackHome();
        stage.Seconds(0.3f);
        Assert.Equal(new Vector2(-400, 250), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
        tool.Node.Position = Vector3.Zero;
        tool.BackHomeImmediate();
        Assert.Equal(new Vector2(-400, 250), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
    }

    [Fact]
    public void Arming_keeps_the_other_listeners_of_the_press_and_never_picks_up_twice_for_one_press()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s => tool = s.Tool("jug", 0, 0));
        int other = 0, starts = 0;
        // Added before the tool is armed, so that arming which cleared the trigger's listeners
        // instead of handling only its own would lose this one.
        tool.Node.GetComponent<PointerDown>()!.trigger.AddListener(() => other++);
        tool.ChildActionStartEvent.AddListener(() => starts++);
        tool.Play();
        tool.Play();
        // Arming twice and then ending a return are occasions on which the press listener could be
        // added again. One press must still give one start and one sound.
        tool.BackHomeAnimEnd();

        stage.Down(0, 0);
        Assert.Equal(1, other);
        Assert.Equal(1, starts);
        Assert.Equal(1, stage.Plays("拿物品"));
    }

    [Fact]
    public void A_return_of_a_tool_that_was_never_held_is_no_click_and_keeps_its_place_among_its_siblings()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s =>
        {
            s.Target("a", -500, 0);
            s.Target("b", -400, 0);
            tool = s.Tool("jug", 0, 0);
            // Clicks are allowed here so that a count of zero means something: with the setting
            // off, no click could be expected anyway.
            tool.isCanClick = true;
        });
        int clicks = 0;
        tool.clickEvent.AddListener(() => clicks++);
        int index = tool.Node.SiblingIndex;
        // Two targets are created first to keep the tool from being the first child. Were its
        // index zero, a return that moved it to the front would go unnoticed.
        Assert.True(index > 0);

        tool.BackHomeImmediate();
        Assert.Equal(0, clicks);
        Assert.Equal(index, tool.Node.SiblingIndex);
    }

    [Fact]
    public void Removing_a_target_drops_every_entry_of_it_and_the_missing_ones_in_a_new_list()
    {
        DragItem tool = null!;
        Node a = null!, b = null!, gone = null!;
        using var stage = KitStage.Start(s =>
        {
            a = s.Target("a", -500, 0);
            b = s.Target("b", -400, 0);
            gone = s.Target("gone", -300, 0);
            tool = s.Tool("jug", 400, 0, a, b, a, gone);
        });
        // The node is destroyed while the tool still lists it, which leaves an entry for a missing
        // object.
        gone.DestroyImmediate();
        var before = tool.targetTrans;

        // From a, b, a and the missing one, only b is left. Three entries go, while the log line
        // appears twice.
        tool.RemoveTarget(a);
        Assert.Equal([b], tool.targetTrans);
        // The tool now holds a different list object, so a reference taken earlier must not be
        // used as its current target list.
        Assert.NotSame(before, tool.targetTrans);
        Assert.Equal(2, stage.Host.Log.Count("remove item"));

        tool.ChangeTarget([a, b]);
        Assert.Equal([a, b], tool.targetTrans);
        tool.ChangeTarget(b);
        Assert.Equal([b], tool.targetTrans);
    }

    [Fact]
    public void A_press_on_a_tool_while_its_step_runs_does_not_cut_the_step_short()
    {
        DragItem tool = null!;
        KitDemoPourAnim step = null!;
        using var stage = KitStage.Start(s =>
        {
            var pot = s.Target("pot", 0, 0);
            step = pot.AddComponent<KitDemoPourAnim>();
            tool = s.Tool("jug", 400, 0, pot);
        });
        tool.Play();
        // The drag goes over in small moves, so that the tool is noticed at the pot and the step
        // starts while the finger is still down.
        stage.Down(400, 0).MoveTo(new Vector2(400, 0), new Vector2(0, 0));
        Assert.True(tool.isInAction);
        stage.Up(0, 0).Step();
        // The release must not end the step or send the tool home; the step decides when it is
        // over.
        Assert.True(tool.isInAction);

        // The frozen tool lets the pointer through, but a press can still come the direct way (a list hands one over).
        stage.Down(0, 0);
        tool.DragStart();
        stage.Up(0, 0).Seconds(1.5f);
        // A press that restarted the step would pour twice, and one that cut it short would leave
        // the tool unfinished or away from home.
        Assert.Equal(1, step.pours);
        Assert.False(tool.isInAction);
        Assert.True(tool.isFinish);
        Assert.Equal(new Vector2(400, 0), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
    }

    [Fact]
    public void A_finished_tool_shows_its_tick_mark_after_the_stars_and_its_repeating_hint_stops_on_request()
    {
        DragItem tool = null!;
        Node mark = null!;
        using var stage = KitStage.Start(s =>
        {
            var pot = s.Target("pot", -500, 0);
            tool = s.Tool("jug", 300, 0, pot);
            mark = tool.Node.Child("Mark", 40, 40, 30, 30);
            tool.MarkWhenFinish = true;
            var stars = s.Canvas.Child("stars").AddComponent<MarkDisplayEffect>();
            stars.prefab = s.Canvas.Child("star", 0, 0, 20, 20);
        }, frameDelta: 0.05f);
        // The scene never assigns the mark; the tool has picked up the child named "Mark" by
        // itself and keeps it transparent until it finishes.
        Assert.Same(mark, tool.mark);
        Assert.Equal(0f, CanvasGroup.AlphaAt(mark));
        tool.Play();
        tool.ShowGuideLoop();
        Assert.Single(LoopExec.Instance.actions);
        // The key begins with the name of the tool's node, which keeps the repeating hints of
        // differently named tools apart and lets the hide call remove the right one.
        Assert.Equal("jug_DragItemGuide", LoopExec.Instance.actions[0].key);
        stage.Step();
        Assert.True(stage.Guide.isLineGuide);
        tool.HideGuideLoop();
        Assert.Empty(LoopExec.Instance.actions);

        // Emptying the list by hand leaves nothing to do, so the return that follows finishes the
        // tool without playing a step.
        tool.targetTrans.Clear();
        tool.BackHome();
        stage.Seconds(0.25f);
        Assert.True(stage.Plays("daojuchuxian") == 1, "the stars fly to the mark");
        // The stars have set off but the mark must wait for them; it is fully visible only after a
        // further 1.6 s.
        Assert.Equal(0f, CanvasGroup.AlphaAt(mark));
        stage.Seconds(1.6f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(mark), 3);
    }

    [Fact]
    public void While_held_the_child_canvases_give_up_their_own_sorting_and_an_aligned_move_brings_the_check_point_onto_the_target()
    {
        DragItem tool = null!;
        Canvas label = null!;
        Node plate = null!;
        using var stage = KitStage.Start(s =>
        {
            plate = s.Target("plate", -300, 200);
            tool = s.Canvas.Tool("jug", "baishatang", 300, 0, 100, 100, new Vector2(-40, -30), plate);
            label = tool.Node.Child("label", 0, 60, 80, 30).Sorting(5).Get<Canvas>();
        });
        tool.Play();
        stage.Down(300, 0);
        // A child canvas with its own sorting order of 5 would not rise with the tool, so it gives
        // the override up while held. The tool remembers it in changeOrderCanvasList in order to
        // restore it at the release.
        Assert.False(label.OverrideSorting);
        Assert.Equal([label], tool.changeOrderCanvasList);
        stage.Up(300, 0).Step();
        Assert.True(label.OverrideSorting);

        stage.Seconds(0.5f);
        // Here the check point, set off from the centre by (-40, -30), has to land on the plate at
        // (-300, 200), so the tool's centre ends at (-260, 230). Without alignment, the centre
        // itself goes to the plate.
        tool.MoveTo(plate, 0.25f, alignCheckPoint: true);
        stage.Seconds(0.3f);
        var point = tool.GetItemActionTrigger()!.checkPoint!;
        Assert.Equal(KitStage.UiPos(plate), KitStage.UiPos(point), new Vec2Near(0.01f));
        tool.MoveTo(plate, 0f, alignCheckPoint: false);
        // Even a move that takes no time is given one frame before its result is read.
        stage.Step();
        Assert.Equal(KitStage.UiPos(plate), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
    }
}
