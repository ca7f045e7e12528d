/*
 * Plays click, drag and switch steps inside a UIInteractiveManager chain and checks when each one
 * answers, finishes or hands on to the next. Chain builds the manager and lets the test add steps
 * as children, On places one such step, and ChainOf finds the manager again so that its
 * currentIndex tells how far the chain has come. Input then goes through the stage as presses,
 * moves and waits. The last test needs no stage: it feeds single movements to the direction rule
 * directly.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class ClickDragStepTests
{
    // A chain "chain" whose steps are the children the build adds, acting on themselves.
    static KitStage Chain(Action<KitStage, Node> steps, bool autoPlay = true) => KitStage.Start(s =>
    {
        var chain = s.Canvas.Child("chain", 0, 0, 10, 10);
        var manager = chain.AddComponent<UIInteractiveManager>();
        manager.AutoPlayFirst = autoPlay;
        manager.ShakeWhenDisable2 = false;
        // Runs after the manager is configured, and still inside the build, so the steps exist
        // before the chain plays.
        steps(s, chain);
    });

    /// <summary>
    /// Depends on the name "chain" given in the build; the two must stay the same.
    /// </summary>
    static UIInteractiveManager ChainOf(KitStage s) => s.Canvas.FindChild("chain")!.Get<UIInteractiveManager>();

    /// <summary>
    /// The default size of 160 keeps steps placed 400 apart from overlapping: one centred on 0 ends
    /// at 80, one centred on 400 begins at 320, so a press at a centre reaches a single step.
    /// </summary>
    static T On<T>(Node parent, string name, float x, float y, float w = 160, float h = 160) where T : UIInteractiveItem
    {
        var node = parent.Child(name, x, y, w, h);
        return node.Step<T>(node);
    }

    [Fact]
    public void A_click_step_hints_5_s_after_it_starts_and_5_s_after_the_last_click_and_a_held_press_postpones_it()
    {
        ClickOneTime? click = null;
        using var s = Chain((s, chain) =>
        {
            click = On<ClickOneTime>(chain, "btn", 300, 0);
            click.IsPointerDown = true;
            // The step must outlive its click here, or there would be no second wait to measure.
            click.oneTimeFinish = false;
            click.guideInfo = new GuideInfo { guideType = GuideType.Click, clickTran = click.Node };
        });
        var hand = s.Guide.hand!;
        // 4.8 s and then 0.3 s more bracket the 5 s delay: hidden at 4.8, shown by 5.1.
        s.Seconds(4.8f);
        Assert.False(hand.ActiveSelf);
        s.Seconds(0.3f);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(new Vector2(300, 0), KitStage.UiPos(hand), new Vec2Near(0.5f));

        // Pressed (the hint goes), and held for 6 s: no hint until 5 s after the release.
        s.Down(300, 0);
        Assert.False(hand.ActiveSelf);
        // Longer than the 5 s delay on purpose: a timer that kept running under the held finger
        // would have shown the hint by now.
        s.Seconds(6f);
        Assert.False(hand.ActiveSelf);
        s.Up(300, 0).Seconds(4.8f);
        Assert.False(hand.ActiveSelf);
        s.Seconds(0.3f);
        Assert.True(hand.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false)]
    // Switched on a second time, the step still answers each click once.
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_click_step_that_does_not_finish_sends_its_message_on_every_click_and_keeps_the_chain(bool onPress, bool switchedOnTwice)
    {
        MessageProbe? probe = null;
        ClickOneTime click = null!;
        using var s = Chain((s, chain) =>
        {
            probe = s.Canvas.Child("receiver").AddComponent<MessageProbe>();
            click = On<ClickOneTime>(chain, "btn", 0, 0);
            click.IsPointerDown = onPress;
            click.oneTimeFinish = false;
            click.clickEvent = new MyMessage(probe.Node, "Show");
            On<ClickOneTime>(chain, "second", 400, 0);
        });
        // The chain has already switched the step on. If a second switch-on added another
        // listener, three clicks would send six messages instead of three.
        if (switchedOnTwice) click.SetEnable(true);
        for (int i = 0; i < 3; i++) s.Down(0, 0).Up(0, 0);
        Assert.Equal(3, probe!.Count("Show"));
        Assert.Equal(0, ChainOf(s).currentIndex);
    }

    [Fact]
    public void A_click_step_that_finishes_passes_on_within_the_click_and_then_listens_no_more()
    {
        MessageProbe? probe = null;
        using var s = Chain((s, chain) =>
        {
            probe = s.Canvas.Child("receiver").AddComponent<MessageProbe>();
            var click = On<ClickOneTime>(chain, "btn", 0, 0);
            click.clickEvent = new MyMessage(probe.Node, "Show");
            On<ClickOneTime>(chain, "second", 400, 0);
        });
        s.Down(0, 0).Up(0, 0);
        // Checked with no step or wait after the release, so the move to the next index has to
        // happen while the click is handled.
        Assert.Equal(1, ChainOf(s).currentIndex);
        // The same spot again, away from the second step at 400: neither the message count nor the
        // index may change.
        s.Down(0, 0).Up(0, 0);
        Assert.Equal(1, probe!.Count("Show"));
        Assert.Equal(1, ChainOf(s).currentIndex);
        // The test gives the button no picture of its own; the Image found here is fully
        // transparent, so it takes presses without being seen.
        Assert.Equal(Color.Clear, s.Canvas.FindChild("chain/btn")!.Get<Image>().Color);
    }

    [Fact]
    public void A_drag_step_completes_within_the_target_s_width_and_sends_the_object_back_when_let_go_earlier()
    {
        Node? target = null;
        using var s = Chain((s, chain) =>
        {
            target = s.Canvas.Child("target", -400, 0, 200, 200);
            var drag = On<DragOneTime>(chain, "item", 400, 0, 120, 120);
            drag.Node.Image(Color.White);
            // Set during the build, because the step works out its targetDistance from this
            // object's width.
            drag.targetPosGO = target;
            On<ClickOneTime>(chain, "next", 0, 400);
        });
        var item = s.Canvas.FindChild("chain/item")!;
        var drag = item.Get<DragOneTime>();
        // The target is 200 wide and 100 canvas units make one world unit, hence 2.
        Assert.Equal(2f, drag.targetDistance, 3);
        s.Seconds(0.6f);
        Assert.Equal(1f, item.LocalScale.X, 3);

        // Released 2.5 world units from the target's centre: back to the start.
        s.Down(400, 0).MoveTo(new(400, 0), new(-150, 0), 12).Step(2).Up(-150, 0);
        Assert.Equal(new Vector2(400, 0), KitStage.UiPos(item), new Vec2Near(0.5f));
        Assert.True(drag.CanUsed);

        // From -215 to -400 is 185 units, or 1.85, inside the distance of 2. The finger is still
        // down when CanUsed turns false, so arriving completes the drag, not letting go.
        s.Down(400, 0).MoveTo(new(400, 0), new(-215, 0), 12);
        Assert.False(drag.CanUsed);
        Assert.Equal(1, s.Host.Log.Count("InArea"));
        s.Up(-215, 0).Seconds(0.6f);
        // The item settles on the target's centre, not at -215 where the finger left it; the 0.6 s
        // gives it time to get there.
        Assert.Equal(new Vector2(-400, 0), KitStage.UiPos(item), new Vec2Near(0.5f));
        Assert.Equal(1, ChainOf(s).currentIndex);
    }

    [Fact]
    public void A_drag_step_cannot_be_dragged_before_it_starts()
    {
        using var s = Chain((s, chain) =>
        {
            On<ClickOneTime>(chain, "first", 0, 400);
            On<DragOneTime>(chain, "item", 0, 0).Node.Image(Color.White);
        });
        s.Down(0, 0).MoveTo(new(0, 0), new(300, 0), 10);
        // Checked while the finger is still down, so that a return on release cannot hide a
        // movement.
        Assert.Equal(Vector2.Zero, KitStage.UiPos(s.Canvas.FindChild("chain/item")!), new Vec2Near(0.5f));
        s.Up(300, 0);
    }

    [Fact]
    public void A_drag_step_without_a_target_logs_it_and_is_dragged_without_a_fault()
    {
        using var s = Chain((s, chain) => On<DragOneTime>(chain, "item", 0, 0).Node.Image(Color.White));
        Assert.Equal(1, s.Host.Log.Count("trigger is null"));
        s.Down(0, 0).MoveTo(new(0, 0), new(300, 0), 10).Up(300, 0);
        Assert.DoesNotContain(s.Host.Log.Lines, l => l.Level == LogLevel.Error);
        // With no target there is nothing to reach, so the drag leaves the chain on this step.
        Assert.Equal(0, ChainOf(s).currentIndex);
    }

    [Fact]
    public void A_switch_outside_any_list_starts_its_chain_on_a_press_and_hides_while_that_chain_plays()
    {
        UIInteractiveManager? other = null;
        using var s = Chain((s, chain) =>
        {
            var otherNode = s.Canvas.Child("other");
            other = otherNode.AddComponent<UIInteractiveManager>();
            // Keeps the second chain idle, so that only the switch can start it.
            other.AutoPlayFirst = false;
            On<ClickOneTime>(otherNode, "otherStep", 0, 400);
            var sw = On<DragBtnSwitch>(chain, "switch", 0, 0);
            sw.manager = other;
        });
        var sw = s.Canvas.FindChild("chain/switch")!;
        // With no scrolling list around it, the switch chooses to answer a plain press.
        Assert.True(sw.Get<DragBtnSwitch>().isPointCheck);
        s.Down(0, 0).Up(0, 0).Step();
        Assert.True(other!.isPlaying);
        // Hidden by its alpha, which goes back to 1 once the other chain ends.
        Assert.Equal(0f, sw.Get<CanvasGroup>().Alpha);
        // Clicks the other chain's only step, which finishes that chain.
        s.Down(0, 400).Up(0, 400).Step();
        Assert.True(other.isFinish);
        Assert.Equal(1f, sw.Get<CanvasGroup>().Alpha);
        // Used again, it starts the chain again; its own chain never moves on.
        s.Down(0, 0).Up(0, 0).Step();
        Assert.True(other.isPlaying);
        Assert.Equal(0, ChainOf(s).currentIndex);
    }

    [Fact]
    public void A_switch_in_a_vertical_list_starts_its_chain_only_on_a_sideways_drag()
    {
        UIInteractiveManager? other = null;
        using var s = Chain((s, chain) =>
        {
            var otherNode = s.Canvas.Child("other");
            other = otherNode.AddComponent<UIInteractiveManager>();
            other.AutoPlayFirst = false;
            On<ClickOneTime>(otherNode, "otherStep", 0, 400);
            var list = chain.ScrollView("list", 0, 0, 300, 600, horizontal: false, vertical: true);
            var content = list.Content!;
            var item = content.Child("switch", 0, 0, 200, 200).Image(Color.White);
            item.Step<DragBtnSwitch>(item).manager = other;
        });
        var sw = s.Canvas.FindDescendant("switch")!.Get<DragBtnSwitch>();
        // Inside a vertical list the switch watches for sideways movement, since up and down
        // belong to the scrolling.
        Assert.True(sw.isHorizontalCheck);
        // Three gestures in turn: a plain click and a drag of 60 upwards must leave the chain
        // idle, and only the drag of 60 to the right starts it.
        s.Down(0, 0).Up(0, 0).Step();
        Assert.False(other!.isPlaying);
        s.Down(0, 0).MoveTo(new(0, 0), new(0, 60), 6).Up(0, 60).Step();
        Assert.False(other.isPlaying);
        s.Down(0, 0).MoveTo(new(0, 0), new(60, 0), 6).Up(60, 0).Step();
        Assert.True(other.isPlaying);
    }

    [Theory]
    [InlineData(30, 2, true)]
    [InlineData(30, 10, null)]
    [InlineData(10, 40, false)]
    [InlineData(10, 10, null)]
    [InlineData(150, 0, null)]
    public void The_first_movement_of_a_press_decides_its_direction(float dx, float dy, bool? horizontal)
    {
        // Null means undecided. 30 by 2 is clearly sideways and 10 by 40 clearly vertical, while
        // 30 by 10 and 10 by 10 are too slanted to tell. 150 by 0 is undecided although perfectly
        // level, so a very long first movement does not count either.
        Assert.Equal(horizontal, DragDirectionCheckBtn.Decide(new Vector2(dx, dy), firstHorizontal: true));
    }
}
