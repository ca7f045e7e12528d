/*
 * Drives a scrolling strip of six dress-up options, its arrows, its finish button and a tab menu
 * on a simulated stage. OptionList assembles one panel with display, scroll view and scrollbar;
 * Start places a shown panel beside a doll and a finish button, while the tab test builds two
 * hidden panels itself. The tests tap canvas points or call the list directly, let game time run,
 * then read bar values, visibility and message counts. The bar reads 0 at the left end and 1 at
 * the right.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class OptionListTests
{
    /// <summary>
    /// Disposing the fixture disposes its stage, so a single using in a test tears the whole scene
    /// down.
    /// </summary>
    sealed record Fixture(KitStage Stage, ScrollViewWithDressUpBtn List, ChangeDisplayManager Target, Node Finish) : IDisposable
    {
        public Scrollbar Bar => List.Bar!;
        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Returns the component on the scroll node, not the panel; the panel with the ViewItemDisplay
    /// is that node's parent, which the tab test relies on when it fills the menu.
    /// </summary>
    static ScrollViewWithDressUpBtn OptionList(Node parent, string name, Node target, Node finish, float y, bool shown = false)
    {
        var panel = parent.Child(name, 0, y, 800, 200).With<ViewItemDisplay>(d =>
        {
            d.displayAnimType = DisplayAnimType.FadeFast;
            // The two flags are opposites of one argument, so a panel is told either to hide or to
            // show at start, not both.
            d.HideAtStart = !shown;
            d.ShowAtStart = shown;
        });
        var scroll = panel.ScrollView("scroll", 0, 0, 600, 150, horizontal: true, vertical: false);
        scroll.Content!.Sized(1800, 150);
        var source = scroll.Node.AddComponent<ScrollViewWithDragCreateBtn>();
        source.triggerGameObject = target;
        source.clickMsg = new MyMessage(target, "ChangeDisplay");
        // Options sit 300 apart from -750 to 750, which fills the 1800 wide content; the view is
        // 600 wide, so a third of it is in sight and the bar has room to travel.
        for (int i = 0; i < 6; i++) source.InitItem(scroll.Content!.Child("option" + i, -750 + 300 * i, 0, 120, 120).Image(null));
        var bar = panel.Scrollbar("bar", 0, -90, 600, 16, SlideDirection.LeftToRight);
        scroll.HorizontalScrollbar = bar;
        scroll.Movement = ScrollMovement.Clamped;
        scroll.Node.With<SampleScrollView2>(s => { s.m_scrollRect = scroll; s.m_scrollbar = bar; s.autoWidth = false; });
        var list = scroll.Node.AddComponent<ScrollViewWithDressUpBtn>();
        list.triggerGameObject = target;
        list.finishBtn = finish;
        list.leftBtn = panel.Child("left", -360, 0, 60, 60).Button().Get<Button>();
        list.rightBtn = panel.Child("right", 360, 0, 60, 60).Button().Get<Button>();
        return list;
    }

    static Fixture Start()
    {
        // These are filled inside the build callback, which has to run before Start returns,
        // because the fixture is made from them right after.
        ScrollViewWithDressUpBtn list = null!;
        ChangeDisplayManager target = null!;
        Node finish = null!;
        var stage = KitStage.Start(s =>
        {
            target = s.Canvas.Child("doll", 0, -300, 200, 200).AddComponent<ChangeDisplayManager>();
            finish = s.Canvas.Child("finish", 700, -400, 120, 120).Image(null).With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast);
            list = OptionList(s.Canvas, "list", target.Node, finish, 200, shown: true);
        }, withGuide: false);
        stage.Step();
        return new Fixture(stage, list, target, finish);
    }

    [Fact]
    public void A_glide_to_the_right_reaches_the_end_in_half_a_second_and_the_right_arrow_hides_past_the_line()
    {
        using var f = Start();
        // A start away from both ends keeps both arrows visible, so the later hiding can be put
        // down to the glide.
        f.Bar.Value = 0.3f;
        f.Stage.Step();
        Assert.True(f.List.leftBtn!.Node.ActiveSelf);
        Assert.True(f.List.rightBtn!.Node.ActiveSelf);

        // The point is the right arrow's place: 360 across inside a panel that sits at height 200.
        f.Stage.Host.Tap(KitStage.Screen(360, 200));
        Assert.Equal(0.3f, f.List.startValue, 2);
        f.Stage.Seconds(0.25f);
        // Half of the half-second glide has passed: from 0.3 the bar should be near 0.3 + 0.7 / 2
        // = 0.65, and the range leaves 0.1 either way for easing and frame steps.
        Assert.InRange(f.Bar.Value, 0.55f, 0.75f);
        Assert.True(f.List.rightBtn.Node.ActiveSelf);
        // Brings the total to 0.55 s, just past the end of the glide.
        f.Stage.Seconds(0.3f);
        Assert.Equal(1f, f.Bar.Value, 3);
        Assert.False(f.List.rightBtn.Node.ActiveSelf);
        Assert.True(f.Stage.Host.Log.Contains("startValue:0.3"));

        f.List.ToLeftImmediate();
        f.Stage.Seconds(0.15f);
        Assert.Equal(0f, f.Bar.Value, 3);
        Assert.False(f.List.leftBtn.Node.ActiveSelf);
    }

    [Fact]
    public void The_finish_button_shows_once_after_the_first_change_and_finishes_once()
    {
        using var f = Start();
        var journal = f.Stage.Canvas.Child("journal").AddComponent<MessageJournal>();
        f.List.finMsg = new MyMessage(journal.Node, "Done");
        int finishes = 0;
        f.List.finEvent.AddListener(() => finishes++);
        // Two starts and a full second without any change of clothes must leave the button hidden;
        // starting the list is not what reveals it.
        f.List.Play();
        f.List.Play();
        f.Stage.Seconds(1f);
        var button = f.Finish.Get<ViewItemDisplay>();
        Assert.False(button.isShowing);

        // The second change checks that a repeat does not disturb the button the first one brought
        // up.
        f.Target.ChangeDisplay(f.List.Node);
        f.Target.ChangeDisplay(f.List.Node);
        f.Stage.Seconds(0.6f);
        Assert.True(button.isShowing);
        Assert.True(f.List.finishBtnShow);

        // Both taps land on the finish button with no time run between them, so the second arrives
        // before its fade-out is over and must not finish again.
        f.Stage.Host.Tap(KitStage.Screen(700, -400));
        f.Stage.Host.Tap(KitStage.Screen(700, -400));
        f.Stage.Seconds(0.6f);
        Assert.Equal(1, finishes);
        Assert.Equal(["Done"], journal.journal);
        Assert.False(button.isShowing);
    }

    [Fact]
    public void A_new_target_takes_every_option_and_re_arms_the_finish_button()
    {
        using var f = Start();
        f.List.Play();
        // One change first brings the list to the state where its finish button is due, so the
        // retarget below has something to undo.
        f.Target.ChangeDisplay(f.List.Node);
        f.Stage.Seconds(0.6f);
        var other = f.Stage.Canvas.Child("doll2", 300, -300, 200, 200);

        f.List.ChangeTriggerGameObject(other);

        Assert.Same(other, f.List.triggerGameObject);
        // The drag source lives on the same node as the list and keeps its own target, so it has
        // to be switched along with it.
        Assert.Same(other, f.List.Node.Get<ScrollViewWithDragCreateBtn>().triggerGameObject);
        Assert.All(f.List.Node.GetComponentsInChildren<ButtonWithEvent>(true), b => Assert.Same(other, b.clickMsg.TargetGO));
        var creaters = f.List.Node.GetComponentsInChildren<DragBtnCreater>(true);
        Assert.Equal(6, creaters.Count);
        // Comparing with a one-element list also proves that the old doll was replaced and not
        // kept beside the new one.
        Assert.All(creaters, c => Assert.Equal([other], c.prafeb!.Get<DragBtn>().myTriggerCheck.targetTriggers));
        Assert.False(f.Finish.Get<ViewItemDisplay>().isShowing);
        Assert.False(f.List.finishBtnShow);
    }

    [Fact]
    public void A_tab_opens_its_list_on_top_and_reopening_it_restarts_the_start_to_end_glide()
    {
        LinkMenuCtrl menu = null!;
        ScrollViewWithDressUpBtn first = null!, second = null!;
        using var stage = KitStage.Start(s =>
        {
            var doll = s.Canvas.Child("doll", 0, -300, 200, 200);
            doll.AddComponent<ChangeDisplayManager>();
            var finish = s.Canvas.Child("finish", 700, -400, 120, 120).Image(null);
            first = OptionList(s.Canvas, "list0", doll, finish, 200);
            second = OptionList(s.Canvas, "list1", doll, finish, 200);
            menu = s.Canvas.Child("menu").With<ViewItemDisplay>().AddComponent<LinkMenuCtrl>();
            // The menu's arrays are matched by index: entry 1 of the tabs, the on and off marks
            // and the lists belong together, so they must be filled in the same order.
            menu.class1Items = [s.Canvas.Child("tab0", -200, 450, 150, 80).Button().Get<Button>(), s.Canvas.Child("tab1", 0, 450, 150, 80).Button().Get<Button>()];
            menu.class1ItemSelecteds = [s.Canvas.Child("on0"), s.Canvas.Child("on1")];
            menu.class1ItemUnSelecteds = [s.Canvas.Child("off0"), s.Canvas.Child("off1")];
            menu.class2Items = [first.Node.Parent!.Get<ViewItemDisplay>(), second.Node.Parent!.Get<ViewItemDisplay>()];
        }, withGuide: false);
        var lists = menu.class2Items;

        stage.Host.Tap(KitStage.Screen(0, 450));
        stage.Seconds(0.5f);
        Assert.True(menu.isItemShowing);
        Assert.True(lists[1].isShowing);
        Assert.False(lists[0].isShowing);
        Assert.Equal([false, true], new[] { menu.class1ItemSelecteds[0].ActiveSelf, menu.class1ItemSelecteds[1].ActiveSelf });
        Assert.True(menu.class1ItemUnSelecteds[0].ActiveSelf);
        // Last among its siblings means drawn over them, which matters as both lists occupy the
        // same place.
        Assert.Equal(lists[1].Node.Parent!.ChildCount - 1, lists[1].Node.SiblingIndex);
        // Half a second after the tap the bar still rests at the start; by 1.5 s it must have
        // reached the end.
        Assert.Equal(0f, second.Bar!.Value, 3);
        stage.Seconds(1f);
        Assert.True(second.Bar.Value > 0.999f, "glided to the end");

        // The open tab again: nothing new shows, the glide starts over.
        stage.Host.Tap(KitStage.Screen(0, 450));
        // The bar stood at the end before this tap, so reading 0 here shows that it was sent back
        // and that the new glide has not yet left the start.
        stage.Seconds(0.2f);
        Assert.Equal(0f, second.Bar.Value, 3);
        Assert.True(lists[1].isShowing);
        stage.Seconds(1.2f);
        Assert.Equal(1f, second.Bar.Value, 3);

        menu.Hide();
        stage.Seconds(0.6f);
        Assert.False(lists[1].isShowing);
    }
}
