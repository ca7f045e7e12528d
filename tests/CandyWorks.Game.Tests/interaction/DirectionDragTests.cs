/*
 * Checks what the direction of a drag decides: which listener of a button is called, which way a
 * list may scroll and whether a copy is pulled out of it. CheckStage and ListStage build the
 * lists, and the tests drive a press through KitStage and read the outcome during the drag and
 * after release. Copies that are pulled out register in the static DragBtn.ActiveDragBtns, which
 * the tests read to find and count them. The last tests cover pieces dragged on their own, with
 * and without drop targets, and a decoration button.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class DirectionDragTests
{
    /// <summary>
    /// Journals "h" or "v" for each decision, so a string of letters shows how many decisions fell
    /// and in which order. The two listeners added here count towards the listener totals.
    /// </summary>
    static (KitStage Stage, DragDirectionCheckBtn Check, List<string> Journal) CheckStage(bool firstHorizontal, bool horizontal = true, bool vertical = true)
    {
        DragDirectionCheckBtn check = null!;
        var journal = new List<string>();
        var stage = KitStage.Start(s =>
        {
            var scroll = s.Canvas.ScrollView("list", 0, 0, 800, 600, horizontal, vertical);
            check = scroll.Content!.Child("item", 0, 0, 300, 300).Image(Color.White).AddComponent<DragDirectionCheckBtn>();
            check.firstHorizontal = firstHorizontal;
        });
        check.AddHorizontalListener(() => journal.Add("h"));
        check.AddVerticalListener(() => journal.Add("v"));
        return (stage, check, journal);
    }

    /// <summary>
    /// With firstHorizontal, one axis must clearly outweigh the other: 30 to 3 decides, 30 to 4
    /// decides nothing. Without it, a small sideways part is enough for "h": 5 beside 30 passes, 3
    /// beside 30 gives "v". The signs don't matter, as the row with -3 and -40 shows.
    /// </summary>
    [Theory]
    [InlineData(true, 30f, 3f, "h")]
    [InlineData(true, 30f, 4f, "")]
    [InlineData(true, -3f, -40f, "v")]
    [InlineData(false, 5f, 30f, "h")]
    [InlineData(false, 3f, 30f, "v")]
    [InlineData(false, 0f, 30f, "v")]
    public void The_first_move_of_a_press_decides_its_direction_once(bool firstHorizontal, float dx, float dy, string decided)
    {
        var (stage, check, journal) = CheckStage(firstHorizontal);
        using var _s = stage;
        stage.Down(0, 0).Move(dx, dy).Step();
        Assert.Equal(decided, string.Concat(journal));
        // The check is over even in the row that decides nothing, so an unclear first move uses up
        // the press.
        Assert.False(check.mouseMoveCheck);

        // However it goes on, the press makes no second decision; the next press decides anew.
        stage.Move(90, 0).Move(0, 90).Up(0, 90);
        Assert.Equal(decided, string.Concat(journal));
        stage.Down(0, 0).Move(60, 0).Up(60, 0);
        Assert.Equal(decided + "h", string.Concat(journal));
    }

    [Fact]
    public void A_small_move_waits_and_a_first_reading_beyond_100_pixels_leaves_the_decision_pending()
    {
        var (stage, check, journal) = CheckStage(true);
        using var _s = stage;
        // The move is almost 34 pixels long but only 24 on either axis, so the 25 pixel limit
        // applies to the axes and not to the distance.
        stage.Down(0, 0).Move(24, 24).Step();
        Assert.Empty(journal);
        // A reading of 150 is passed over without ending the check, so the move to 60, still
        // measured from the press point, can decide.
        stage.Move(150, 0).Step();
        Assert.Empty(journal);
        Assert.True(check.mouseMoveCheck);
        stage.Move(60, 0);
        Assert.Equal(["h"], journal);
        Assert.True(stage.Host.Log.Contains("左右"));

        // Released before moving 25 pixels: no decision, and the next press arms again.
        stage.Up(60, 0).Down(0, 0).Move(10, 10).Up(10, 10);
        Assert.Single(journal);
        stage.Down(0, 0).Move(0, 50);
        Assert.Equal(["h", "v"], journal);
        Assert.True(stage.Host.Log.Contains("上下"));
    }

    [Fact]
    public void A_horizontal_decision_holds_vertical_scrolling_off_until_the_release()
    {
        var (stage, check, _) = CheckStage(true);
        using var _s = stage;
        // The button finds the scroll view around it without being given one; both axes are free
        // at first and both are checked.
        var scroll = check.scrollRect!;
        Assert.True(check.checkHorizontal && check.checkVertical);
        stage.Down(0, 0).Move(40, 0).Step();
        Assert.False(scroll.Vertical);
        Assert.True(scroll.Horizontal);
        // The pointer now goes further up than sideways, but the lock from the first decision
        // holds until the release.
        stage.Move(40, 80).Step();
        Assert.False(scroll.Vertical);
        stage.Up(40, 80).Step();
        Assert.True(scroll.Vertical);

        // The mirror case, dragged downwards: a vertical decision locks the horizontal axis and
        // the release frees it.
        stage.Down(0, 0).Move(0, -40).Step();
        Assert.False(scroll.Horizontal);
        stage.Up(0, -40).Step();
        Assert.True(scroll.Horizontal);
    }

    [Fact]
    public void The_listener_counts_follow_what_was_added_and_removed()
    {
        var (stage, check, _) = CheckStage(true);
        using var _s = stage;
        Action a = () => { };
        check.AddVerticalListener(a);
        check.RemoveVerticalListener(a);
        check.RemoveHorizontalListener(a);
        // CheckStage has already added one listener of each kind, so the vertical count goes from
        // 1 to 2 and back to 1.
        Assert.Equal((0, 1), (check.HorizontalEventCount, check.VerticalEventCount));
    }

    /// <summary>
    /// Puts a list that scrolls along one axis at the bottom and a drop target above it. The target
    /// spans -150 to 150 across and 150 to 450 up, and the paths in the tests are laid out around
    /// these edges.
    /// </summary>
    static (KitStage Stage, DragBtnCreater Creater, Node Target) ListStage(bool horizontalList)
    {
        DragBtnCreater creater = null!;
        Node target = null!;
        var stage = KitStage.Start(s =>
        {
            var scroll = s.Canvas.ScrollView("list", 0, -300, 1200, 300, horizontal: horizontalList, vertical: !horizontalList);
            var item = scroll.Content!.Child("item", 0, 0, 200, 200).Image(Color.White);
            item.Child("copy", 0, 0, 200, 200).Image(Color.Black);
            creater = item.AddComponent<DragBtnCreater>();
            target = s.Canvas.Child("box", 0, 300, 300, 300).Image(Color.White);
            target.AddComponent<TriggerActivation>();
            TriggerActivation.AddBox(target, new Vector2(300, 300));
        });
        return (stage, creater, target);
    }

    [Fact]
    public void A_horizontal_list_pulls_a_copy_out_on_a_vertical_drag_only_and_the_copy_glides_back_when_let_go()
    {
        var (stage, creater, _) = ListStage(horizontalList: true);
        using var _s = stage;
        // Nothing in the setup assigns prafeb, yet the creater has one by now and keeps it
        // switched off.
        Assert.False(creater.prafeb!.ActiveSelf);
        // A drag along the list's own axis is left to scrolling, so no copy appears.
        stage.Down(0, -300).MoveTo(new Vector2(0, -300), new Vector2(80, -300), 4).Up(80, -300);
        Assert.Empty(DragBtn.ActiveDragBtns);

        // Two moves of 25 pixels: the first already reaches the limit, so the copy is spawned at
        // -275.
        stage.Down(0, -300).MoveTo(new Vector2(0, -300), new Vector2(0, -250), 2).Step();
        var copy = Assert.Single(DragBtn.ActiveDragBtns);
        stage.MoveTo(new Vector2(0, -250), new Vector2(-400, 0), 10);
        Assert.Equal(new Vector2(-400, 0), KitStage.UiPos(copy.Node), new Vec2Near(0.5f));
        // Back to where it was spawned: under the pointer where the drag was decided, 25 pixels up.
        stage.Up(-400, 0).Seconds(0.5f);
        Assert.Equal(new Vector2(0, -275), KitStage.UiPos(copy.Node), new Vec2Near(2f));
        // Arriving isn't the end: the copy is still listed after 0.5 s and is gone by 0.8 s.
        Assert.Single(DragBtn.ActiveDragBtns);
        stage.Seconds(0.3f);
        Assert.Empty(DragBtn.ActiveDragBtns);
        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void A_copy_taken_into_a_drop_target_is_handed_to_it_and_goes()
    {
        var (stage, _, target) = ListStage(horizontalList: false);
        using var _s = stage;
        Node? got = null;
        target.GetComponent<TriggerActivation>()!.OnTrigger.AddListener((_, go) => got = go);

        // A vertical list pulls out on a sideways drag.
        stage.Down(0, -300).MoveTo(new Vector2(0, -300), new Vector2(40, -300), 2).Step();
        var copy = Assert.Single(DragBtn.ActiveDragBtns);
        stage.MoveTo(new Vector2(40, -300), new Vector2(0, 300), 12).Step();
        // The pointer is still down, so the target takes the copy on contact and not on release.
        Assert.Same(copy.Node, got);
        Assert.Empty(DragBtn.ActiveDragBtns);
        Assert.True(stage.Host.Log.Contains("todo: changeItem"));
    }

    [Fact]
    public void A_copy_let_go_beyond_a_drop_target_glides_home_over_it_without_being_taken()
    {
        var (stage, _, target) = ListStage(horizontalList: false);
        using var _s = stage;
        int taken = 0;
        target.GetComponent<TriggerActivation>()!.OnTrigger.AddListener((_, _) => taken++);

        stage.Down(0, -300).MoveTo(new Vector2(0, -300), new Vector2(40, -300), 2).Step();
        var copy = Assert.Single(DragBtn.ActiveDragBtns);
        // Round the box and let go above it: the way home runs straight across the box.
        stage.MoveTo(new Vector2(40, -300), new Vector2(-500, -300), 10)
            .MoveTo(new Vector2(-500, -300), new Vector2(-500, 510), 10)
            .MoveTo(new Vector2(-500, 510), new Vector2(0, 510), 10);
        Assert.Equal(0, taken);
        stage.Up(0, 510).Seconds(0.8f);
        // The straight way from (0, 510) down to the spawn point near (40, -300) crosses the box,
        // so only a copy still being dragged is taken.
        Assert.Equal(0, taken);
        Assert.False(copy.IsAlive());
        Assert.Empty(DragBtn.ActiveDragBtns);
    }

    [Fact]
    public void Clearing_a_group_removes_its_copies_and_the_dead_and_leaves_the_other_groups()
    {
        using var stage = KitStage.Start(_ => { });
        DragBtn Copy(string group)
        {
            var b = stage.Canvas.Child("copy" + group, 0, 0, 10, 10).AddComponent<DragBtn>();
            b.groupId = group;
            return b;
        }
        var a1 = Copy("a");
        var b1 = Copy("b");
        var a2 = Copy("a");
        // This copy belongs to a third group, so its absence from the list at the end can't come
        // from matching "a".
        var dead = Copy("c");
        stage.Step();
        dead.Node.DestroyImmediate();
        DragBtn.ClearGroup("a");
        stage.Step();
        Assert.Equal([b1], DragBtn.ActiveDragBtns);
        Assert.False(a1.IsAlive() || a2.IsAlive());
    }

    [Fact]
    public void A_pressed_piece_rises_and_follows_until_let_go_and_a_switched_off_one_stays()
    {
        UIDragAbility piece = null!;
        using var stage = KitStage.Start(s => piece = s.Canvas.Child("piece", 0, 0, 100, 100).Image(Color.White).AddComponent<UIDragAbility>());
        stage.Down(0, 0).MoveTo(Vector2.Zero, new Vector2(200, 100), 5);
        Assert.True(piece.isDraging);
        Assert.True(piece.canvas!.OverrideSorting);
        // While dragged, the piece sorts on its own canvas at order 2; the release gives the
        // sorting back.
        Assert.Equal(2, piece.canvas.SortingOrder);
        Assert.Equal(new Vector2(200, 100), KitStage.UiPos(piece.Node), new Vec2Near(0.5f));
        stage.Up(200, 100).Move(0, 0);
        Assert.False(piece.isDraging);
        Assert.False(piece.canvas.OverrideSorting);

        // Switched off mid-drag, it stops where it is.
        stage.Down(200, 100).Move(250, 100);
        piece.SetEnable(false);
        stage.Move(400, 100).Up(400, 100);
        Assert.Equal(new Vector2(250, 100), KitStage.UiPos(piece.Node), new Vec2Near(0.5f));
        // A new press on the switched-off piece has no effect either, so SetEnable blocks the
        // start of a drag as well as one under way.
        stage.Down(250, 100).Move(300, 100);
        Assert.Equal(new Vector2(250, 100), KitStage.UiPos(piece.Node), new Vec2Near(0.5f));
    }

    [Fact]
    public void A_dragged_object_is_tested_against_drop_targets_at_the_end_and_put_back()
    {
        UIDragFSM drag = null!;
        Node? got = null;
        using var stage = KitStage.Start(s =>
        {
            var target = s.Canvas.Child("box", 400, 0, 200, 200).Image(Color.White);
            target.AddComponent<TriggerActivation>().OnTrigger.AddListener((_, go) => got = go);
            TriggerActivation.AddBox(target, new Vector2(200, 200));
            drag = s.Canvas.Child("sticker", -400, 0, 100, 100).Image(Color.White).AddComponent<UIDragFSM>();
            drag.isTriggerWithDragEnd = true;
            drag.ResetPosWhenDragEnd = true;
            drag.UseStartPos = true;
        });
        stage.Down(-400, 0).MoveTo(new Vector2(-400, 0), new Vector2(0, 0), 5);
        Assert.True(drag.isDraging);
        // The pointer is at (0, 0) here, well outside the box, which spans 300 to 500.
        Assert.Null(got);
        stage.MoveTo(Vector2.Zero, new Vector2(400, 0), 5).Up(400, 0);
        Assert.Same(drag.Node, got);
        Assert.False(drag.isDraging);
        // The target received the object and the object still went back: the hand-over doesn't
        // keep it there.
        Assert.Equal(new Vector2(-400, 0), KitStage.UiPos(drag.Node), new Vec2Near(0.5f));
    }

    /// <summary>
    /// The rows are the two ways a drag near the decoration can go: without isAnim the tool is sent
    /// home during the drag, with it the tool stays in hand and the release changes the decoration.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_decoration_button_dragged_near_its_decoration_is_sent_home_unless_it_hands_over_to_a_step(bool isAnim, bool sentHome)
    {
        UIDragAndTouch button = null!;
        Node hat = null!, cap = null!;
        using var stage = KitStage.Start(s =>
        {
            var hats = s.Canvas.Child("hats", 300, 300, 300, 300);
            hat = hats.Child("hat", 0, 0, 100, 100);
            cap = hats.Child("cap", 0, 0, 100, 100);
            // Hat starts hidden and cap showing, so the change has to switch both.
            hat.SetActive(false);
            var tool = s.Tool("hat", -300, -300);
            button = tool.Node.AddComponent<UIDragAndTouch>();
            button.selfItemPar = hats;
            button.isAnim = isAnim;
        });
        button.FindSelfItem();
        // The button finds its decoration by the shared name "hat", even while that one is
        // inactive.
        Assert.Same(hat, button.selfItem);
        stage.Step();
        // The test never plays the tool; the button has made it active within one step.
        Assert.True(button.dragItem!.isActive);
        // The drag ends 50 short of the decoration on both axes, about 71 away, so near is enough
        // and an exact hit isn't needed.
        stage.Down(-300, -300).MoveTo(new Vector2(-300, -300), new Vector2(250, 250), 12);
        // Checked before the release, so a tool no longer held was let go by the button and not by
        // the pointer.
        Assert.Equal(sentHome, !button.dragItem.isPickUp);
        stage.Up(250, 250).Seconds(1f);
        if (sentHome) return;
        Assert.True(hat.ActiveSelf);
        Assert.False(cap.ActiveSelf);
        Assert.Equal(1, stage.Plays("换装饰"));
    }
}
