/*
 * Pins down which pointer events reach which objects, and in what order, for mouse and touch
 * input. The tests build objects in a UiFixture, drive the mouse or fingers, and compare f.Log,
 * the one list the recorders write to as "name:kind", so the order across objects is checked too.
 * They cover clicks, enter and exit, drags, handing a drag over, several fingers, disabled
 * handlers and handlers that throw. A mouse move matters only after a press, since a mouse with no
 * button held raises nothing.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.UserInterface;

public class PointerEventTests
{
    /// <summary>
    /// Hears only enter and exit, and so leaves presses and drags alone. The tests replace its Log
    /// with the fixture's, which puts the events of several objects into one sequence.
    /// </summary>
    sealed class EnterRecorder : Component, IPointerEnterHandler, IPointerExitHandler
    {
        [NotSerialized] public List<string> Log = [];
        public void OnPointerEnter(PointerEventData data) => Log.Add($"{Name}:enter");
        public void OnPointerExit(PointerEventData data) => Log.Add($"{Name}:exit");
    }

    [Fact]
    public void A_tap_enters_presses_releases_clicks_and_exits_in_that_order()
    {
        using var f = new UiFixture();
        f.Target("a", 0, 0);
        f.Host.Tap(f.Screen(10, 10));
        Assert.Equal(["a:enter", "a:down", "a:up", "a:click", "a:exit"], f.Log);
    }

    [Fact]
    public void Released_over_another_object_is_no_click_but_the_press_still_gets_its_up()
    {
        using var f = new UiFixture();
        f.Target("a", -300, 0);
        f.Target("b", 300, 0);
        f.Host.MouseDown(f.Screen(-300, 0));
        // Jump straight over (one move beyond the threshold starts a drag of a, so compare without drags).
        f.Runtime.EventSystem.DragThreshold = 10000;
        // The release lands on b while a holds the press: a still gets its up, but neither gets a
        // click, and b is entered and left without a down.
        f.Host.MouseMove(f.Screen(300, 0));
        f.Host.MouseUp(f.Screen(300, 0));
        Assert.Equal(["a:enter", "a:down", "a:exit", "b:enter", "a:up", "b:exit"], f.Log);
    }

    [Fact]
    public void Buttons_click_only_while_interactable()
    {
        using var f = new UiFixture();
        int clicks = 0;
        var button = f.Canvas.Child("ok", 0, 0, 200, 100).Image(Color.White).Button(() => clicks++);
        f.Host.Tap("ok");
        Assert.Equal(1, clicks);

        // Each of three switches blocks the click by itself: the button's Interactable, that of a
        // CanvasGroup on the same node, and the component's Enabled. Each is set back before the
        // next is tried, so a count that stays at 1 proves them one by one.
        button.Get<Button>().Interactable = false;
        f.Host.Tap("ok");
        button.Get<Button>().Interactable = true;
        button.Group().Get<CanvasGroup>().Interactable = false;
        f.Host.Tap("ok");
        Assert.Equal(1, clicks);

        button.Get<CanvasGroup>().Interactable = true;
        button.Get<Button>().Enabled = false;
        f.Host.Tap("ok");
        Assert.Equal(1, clicks);

        // Clearing the listeners game code added keeps the scene's own wiring.
        button.Get<Button>().Enabled = true;
        button.Get<Button>().OnClick.AddListener(() => clicks += 10);
        button.Get<Button>().OnClick.ClearRuntimeListeners();
        f.Host.Tap("ok");
        // The action passed to Button() survives ClearRuntimeListeners and adds 1, while the +10
        // listener is gone: 1 + 1 = 2, not 12.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Enter_and_exit_follow_a_held_pointer_sliding_across_objects()
    {
        using var f = new UiFixture();
        var panel = f.Canvas.Child("panel", 0, 0, 1000, 300).Image(Color.Clear);
        panel.AddComponent<EnterRecorder>().Log = f.Log;
        // The children span x from -400 to -200, -100 to 100 and 200 to 400, which leaves gaps
        // where only the panel is under the pointer.
        foreach (var (name, x) in new[] { ("s1", -300f), ("s2", 0f), ("s3", 300f) })
            f.Canvas.Child(name, x, 0, 200, 200).Image(Color.White).With<EnterRecorder>(r => r.Log = f.Log).SetParent(panel, keepWorld: true);

        // Hovering without a press means nothing: the mouse acts as a finger.
        f.Host.MouseMove(f.Screen(-300, 0));
        Assert.Empty(f.Log);

        // The press lands on the panel's left edge, which still counts as a hit. Then -300 enters
        // s1, -150 is a gap and leaves s1 but not the panel, 0 enters s2, 700 is outside and
        // leaves both, and 300 enters s3 and the panel. The child is reported before its parent
        // both on the way in and on the way out.
        f.Host.MouseDown(f.Screen(-500, 200 - 60));
        f.Host.MouseMove(f.Screen(-300, 0));
        f.Host.MouseMove(f.Screen(-150, 0));
        f.Host.MouseMove(f.Screen(0, 0));
        f.Host.MouseMove(f.Screen(700, 0));
        f.Host.MouseMove(f.Screen(300, 0));
        f.Host.MouseUp(f.Screen(300, 0));
        Assert.Equal([
            "panel:enter",
            "s1:enter", "s1:exit",
            "s2:enter", "s2:exit", "panel:exit",
            "s3:enter", "panel:enter",
            "s3:exit", "panel:exit"], f.Log);
    }

    [Fact]
    public void An_object_appearing_under_a_held_still_pointer_is_entered()
    {
        using var f = new UiFixture();
        var late = f.Canvas.Child("late", 0, 0, 200, 200).Image(Color.White).With<EnterRecorder>(r => r.Log = f.Log);
        late.SetActive(false);
        f.Host.MouseDown(f.Screen(0, 0));
        late.SetActive(true);
        // The pointer has not moved, so the enter can come only from the step looking again at
        // what lies under it.
        f.Host.Step();
        Assert.Equal(["late:enter"], f.Log);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_no_click_follows()
    {
        using var f = new UiFixture();
        var item = f.Target("item", 0, 0, 400, 400);
        var start = f.Screen(0, 0);
        f.Host.MouseDown(start);
        // 6 pixels are too few to start a drag, 12 are enough.
        f.Host.MouseMove(start + new Vector2(6, 0));
        Assert.DoesNotContain("item:begin", f.Log);
        f.Host.MouseMove(start + new Vector2(12, 0));
        f.Host.MouseMove(start + new Vector2(40, 0));
        var d = item.Get<PointerRecorder>().Last!;
        Assert.True(d.IsDragging);
        Assert.Equal(start, d.PressPosition);
        // Delta is counted from the previous move, 40 - 12 = 28, not from the press.
        Assert.Equal(new Vector2(28, 0), d.Delta);
        Assert.Same(item, d.PointerDrag);
        f.Host.MouseUp(start + new Vector2(40, 0));
        // The drop goes to the object under the pointer, here the dragged item itself, and comes
        // between its up and its end.
        Assert.Equal(["item:enter", "item:down", "item:begin", "item:drag", "item:drag", "item:up", "item:drop", "item:end", "item:exit"], f.Log);
    }

    [Fact]
    public void A_drag_from_a_list_item_goes_to_the_scroll_view_while_the_item_keeps_its_down()
    {
        using var f = new UiFixture();
        var scroll = f.Canvas.ScrollView("list", 0, 0, 400, 300);
        var content = scroll.Content!.Sized(400, 1200);
        scroll.Inertia = false;
        var row = content.Child("row", 0, 0, 400, 150).Anchor(0.5f, 1).Image(Color.White);
        // PressRecorder has no drag handlers, so the row takes the press while the drag passes up
        // to the scroll view.
        row.AddComponent<PressRecorder>().Log = f.Log;
        row.Button();
        int clicks = 0;
        row.Get<Button>().OnClick.AddListener(() => clicks++);
        var contentStart = content.Rect!.AnchoredPosition;

        f.Host.Drag(f.Screen(0, 100), f.Screen(0, 300), steps: 10);

        Assert.Equal(["row:down", "row:up"], f.Log);
        Assert.Equal(0, clicks);
        Assert.False(scroll.IsDragging);
        // The content follows the pointer from where the drag took over: after the first 20-pixel step.
        Assert.Equal(contentStart.Y + 180, content.Rect.AnchoredPosition.Y, 0.01f);

        // A disabled scroll view handles no drags: the drag goes nowhere and the tap is the row's again.
        scroll.Enabled = false;
        content.Rect.AnchoredPosition = contentStart;
        f.Log.Clear();
        f.Host.Drag(f.Screen(0, 100), f.Screen(0, 140), steps: 4);
        Assert.Equal(["row:down", "row:up", "row:click"], f.Log);
    }

    [Fact]
    public void A_button_inside_an_object_that_takes_presses_gets_its_own_clicks()
    {
        using var f = new UiFixture();
        var tool = f.Canvas.Child("tool", 0, 0, 400, 400).Image(Color.White);
        tool.AddComponent<PressRecorder>().Log = f.Log;
        int clicks = 0;
        var lid = tool.Child("lid", 0, 0, 200, 200).Image(Color.White).Button(() => clicks++);

        // The lid's button is the nearest handler up from the hit, and the press stops there: the
        // tool hears neither the press nor the click.
        f.Host.Tap(f.Screen(0, 0));
        Assert.Equal(1, clicks);
        Assert.Empty(f.Log);

        // A switched-off button is no handler: the press and the click are the tool's again.
        lid.Get<Button>().Enabled = false;
        f.Host.Tap(f.Screen(0, 0));
        Assert.Equal(1, clicks);
        Assert.Equal(["tool:down", "tool:up", "tool:click"], f.Log);
    }

    [Fact]
    public void A_press_can_be_handed_to_another_draggable()
    {
        using var f = new UiFixture();
        f.Target("tool", -300, 0);
        var item = f.Target("item", 300, 0);
        var start = f.Screen(-300, 0);
        f.Host.MouseDown(start);
        // BeginDrag gives the held pointer to item without waiting for the threshold. That ends
        // the press on tool, hence tool:up before the first item:drag, but the drop still goes to
        // tool, which is under the pointer at the release.
        Assert.True(f.Runtime.EventSystem.BeginDrag(item));
        f.Host.MouseMove(start + new Vector2(50, 0));
        f.Host.MouseUp(start + new Vector2(50, 0));
        Assert.Equal(["tool:enter", "tool:down", "item:begin", "tool:up", "item:drag", "item:drag", "tool:drop", "item:end", "tool:exit"], f.Log);
        Assert.False(f.Runtime.EventSystem.BeginDrag(item));  // nothing held any more
    }

    [Fact]
    public void Each_finger_is_its_own_pointer()
    {
        using var f = new UiFixture();
        var a = f.Target("a", -300, 0);
        var b = f.Target("b", 300, 0);
        f.Runtime.Input.TouchDown(3, f.Screen(-300, 0));
        f.Runtime.Input.TouchDown(7, f.Screen(300, 0));
        f.Host.Step();
        Assert.Equal(3, a.Get<PointerRecorder>().Last!.PointerId);
        Assert.Equal(7, b.Get<PointerRecorder>().Last!.PointerId);
        Assert.Equal(3, f.Runtime.EventSystem.PrimaryPointer!.PointerId);

        f.Host.TouchUp(7, f.Screen(300, 0));
        f.Host.TouchUp(3, f.Screen(300, 0));   // finger 3 slid off its object: no click for it
        Assert.Equal(["a:enter", "a:down", "b:enter", "b:down", "b:up", "b:click", "b:exit", "a:up", "a:exit"], f.Log);
        Assert.Null(f.Runtime.EventSystem.GetPointer(3));
    }

    [Fact]
    public void Disabled_components_and_inactive_objects_hear_nothing()
    {
        using var f = new UiFixture();
        var a = f.Target("a", 0, 0);
        a.Get<PointerRecorder>().Enabled = false;
        f.Host.Tap(f.Screen(0, 0));
        Assert.Empty(f.Log);
        a.Get<PointerRecorder>().Enabled = true;
        a.SetActive(false);
        f.Host.Tap(f.Screen(0, 0));
        Assert.Empty(f.Log);
        // Tapping by name needs an active object and throws otherwise, while tapping a screen
        // position just finds nothing.
        Assert.Throws<InvalidOperationException>(() => f.Host.Tap("a"));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        using var f = new UiFixture();
        var a = f.Target("a", 0, 0);
        a.Button(() => throw new InvalidOperationException("boom"));
        a.Get<Button>().OnClick.AddListener(() => f.Log.Add("second listener"));
        f.Host.Tap("a");
        // Recorder and button sit on the same node and both hear the click. The exception of the
        // first listener stops neither the recorder nor the second listener and ends up in the
        // host's log.
        Assert.Contains("a:click", f.Log);
        Assert.Contains("second listener", f.Log);
        Assert.True(f.Host.Log.Contains("boom"));
    }
}
