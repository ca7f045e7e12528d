/*
 * Drives a ScrollRectTable on a UiStage and reads back its page index, strip position, marks,
 * arrow fades, messages and sounds. Tests get their table from Make, which builds the nodes inside
 * stage.Build, adds the change listener and then calls Init between two steps. Pages are turned by
 * the table's own methods, by tapped arrows, by drags, by a page's own methods or by ShowAllItem.
 * The tests advance time themselves, so slides, waits and fades are checked after a step or a run,
 * and each test disposes the stage it was handed.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class PagedTableTests
{
    /// <summary>
    /// Changes is the live list the change listener appends to, so a test may clear it and read on;
    /// Stage is the part the caller must dispose.
    /// </summary>
    sealed record Table(UiStage Stage, ScrollRectTable Component, Node Strip, Node Left, Node Right, Receiver Messages, List<int> Changes, RecordingAudioOutput Audio)
    {
        public ScrollRectTableItem Page(int i) => Component.items[i];
    }

    // A full-screen table of n pages with arrows, marks from a template, a work surface and a view on some pages.
    static Table Make(int pages, Action<ScrollRectTable>? setup = null)
    {
        var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        Node strip = null!, left = null!, right = null!;
        Receiver messages = null!;
        var table = stage.Build(() =>
        {
            var root = stage.Item("table").Fill();
            strip = root.Child("strip").Fill();
            for (int i = 0; i < pages; i++)
            {
                var page = strip.Child("page" + i).Fill().Image(Color.Clear);
                var content = page.Child("content").Fill();
                var item = page.AddComponent<ScrollRectTableItem>();
                item.Content = content;
            }
            left = stage.Item("left", -800, 0, 150, 150).Button();
            right = stage.Item("right", 800, 0, 150, 150).Button();
            var marks = stage.Item("marks", 0, -450, 300, 40);
            var markTemplate = new Node("markTemplate");
            markTemplate.EnsureRect();
            markTemplate.Child("img").Image(Color.White);
            messages = stage.Item("listener").AddComponent<Receiver>();
            var t = root.AddComponent<ScrollRectTable>();
            t.content = strip;
            t.leftBtn = left.Get<Button>();
            t.rightBtn = right.Get<Button>();
            t.indexMarkParent = marks;
            t.indexPrefab = markTemplate;
            t.lightImg = new Sprite(new Picture(4, 4, "light"));
            t.darkImg = new Sprite(new Picture(4, 4, "dark"));
            t.caozuotai = stage.Item("caozuotai");
            t.changeIndexMsg = new MyMessage(messages.Node);
            // Runs after the default wiring and before Init, so a test can override a field or add
            // nodes around c.Node.
            setup?.Invoke(t);
            return t;
        });
        var changes = new List<int>();
        // Must be attached before Init, or a change announced during Init would be missing from
        // the list.
        table.changeIndexEvent.AddListener(changes.Add);
        stage.Step();
        table.Init();
        // The arrows' fades last no time and land on the next frame.
        stage.Step();
        return new Table(stage, table, strip, left, right, messages, changes, audio);
    }

    [Fact]
    public void Init_lays_the_pages_side_by_side_and_makes_one_mark_each_lighting_the_first()
    {
        var t = Make(3);
        using var _ = t.Stage;
        Assert.Equal(3, t.Component.items.Count);
        Assert.Equal(new Vector2(1920, 0), t.Page(1).Node.Rect!.AnchoredPosition);
        Assert.Equal(3, t.Component.indexImgs.Count);
        var marks = t.Component.indexMarkParent!;
        Assert.Equal(3, marks.ChildCount);
        // The marks share the parent's width evenly: 300 / 3 = 100 each, which centres the first
        // at -100.
        Assert.Equal(new Vector2(100, 40), marks.GetChild(0).Rect!.Size);
        Assert.Equal(-100f, marks.GetChild(0).Rect!.AnchoredPosition.X);
        Assert.Equal(["light", "dark", "dark"], t.Component.indexImgs.ConvertAll(i => i.Sprite!.Picture.Name));
        Assert.Equal(0f, UiStage.Alpha(t.Left));
        Assert.Equal(1f, UiStage.Alpha(t.Right));
    }

    [Fact]
    public void The_arrows_turn_pages_slide_the_strip_and_announce_every_change()
    {
        var t = Make(3);
        using var _ = t.Stage;
        // MoveRight goes to a lower index, as a strip pushed right uncovers the page before; on
        // page 0 there is none, so nothing changes.
        t.Component.MoveRight();
        Assert.Equal(0, t.Component.currentIndex);
        Assert.Equal([0], t.Changes);

        // The right arrow goes the opposite way from MoveRight: on to the next page, which slides
        // the strip to -1920.
        t.Stage.Host.Tap("right");
        Assert.Equal(1, t.Component.currentIndex);
        t.Stage.Run(0.3f);
        Assert.Equal(-1920f, t.Strip.LocalPosition.X, 2);
        Assert.Equal([0, 1], t.Changes);
        Assert.Equal(["Play", "Play"], t.Messages.Got);
        Assert.Equal(1f, UiStage.Alpha(t.Left));
        Assert.Equal(1f, UiStage.Alpha(t.Right));
        Assert.Equal(["小成功", "小成功", "小成功"], t.Audio.PlayedNames);
        Assert.Equal(["dark", "light", "dark"], t.Component.indexImgs.ConvertAll(i => i.Sprite!.Picture.Name));

        // From page 1 the first call reaches page 2, the last of three, and the second has nowhere
        // to go.
        t.Component.MoveLeft();
        t.Component.MoveLeft();
        t.Stage.Step();
        Assert.Equal(2, t.Component.currentIndex);
        Assert.Equal(0f, UiStage.Alpha(t.Right));
        t.Stage.Host.Tap("left");
        Assert.Equal(1, t.Component.currentIndex);
    }

    [Fact]
    public void With_the_first_page_locked_turning_back_stops_at_page_1()
    {
        var t = Make(3, c => c.lockFirstPage = true);
        using var _ = t.Stage;
        t.Component.MoveLeft();
        t.Component.MoveRight();
        Assert.Equal(1, t.Component.currentIndex);
    }

    [Fact]
    public void A_long_drag_turns_one_page_and_a_page_turns_at_most_once_a_second()
    {
        var t = Make(3);
        using var _ = t.Stage;
        var host = t.Stage.Host;
        host.Drag(new Vector2(1500, 540), new Vector2(100, 540), steps: 30);
        Assert.Equal(1, t.Component.currentIndex);
        Assert.Equal(1, host.Log.Count("Left"));

        // The page that turned waits a second before it turns again.
        var page = t.Page(1);
        int starts = 0;
        page.moveStartEvent.AddListener(() => starts++);
        // Page 2 is the last, so the index alone could not tell whether the second call was held
        // back; the start count of 1 does.
        page.MoveLeft();
        page.MoveLeft();
        Assert.Equal(2, t.Component.currentIndex);
        Assert.Equal(1, starts);
        page.MoveRight();
        Assert.Equal(2, t.Component.currentIndex);
        // The wait covers both directions: MoveRight was ignored just before, and works once 1.05
        // s have passed, taking the index from 2 to 1.
        t.Stage.Run(1.05f);
        page.MoveRight();
        Assert.Equal(1, t.Component.currentIndex);
        Assert.Equal(2, starts);

        // A short drag turns nothing.
        t.Stage.Run(1.1f);
        host.Drag(new Vector2(600, 540), new Vector2(900, 540), steps: 10);
        Assert.Equal(1, t.Component.currentIndex);
        Assert.Equal(1, host.Log.Count("Right"));
    }

    [Fact]
    public void No_drag_turns_pages_when_dragging_is_off()
    {
        var t = Make(3, c => c.canDragMove = false);
        using var _ = t.Stage;
        t.Stage.Host.Drag(new Vector2(1500, 540), new Vector2(300, 540), steps: 10);
        Assert.Equal(0, t.Component.currentIndex);
    }

    [Fact]
    public void The_work_surface_shows_on_the_first_five_pages_and_the_extra_view_on_its_pages()
    {
        ViewItemDisplay view = null!;
        var t = Make(7, c =>
        {
            // The view's node sits beside the table under the same parent, and is listed for pages
            // 1 and 2.
            view = c.Node.Parent!.Child("zhuozi").AddComponent<ViewItemDisplay>();
            view.displayAnimType = DisplayAnimType.FadeFast;
            c.zhuoZiView = view;
            c.showZhuoZiIndexs = [1, 2];
        });
        using var _ = t.Stage;
        Assert.False(view.isShowing);
        t.Component.MoveLeft();
        Assert.True(view.isShowing);
        // Three turns in one frame take the index from 1 to 4; the one-second wait belongs to the
        // pages, not to the table's own MoveLeft.
        for (int i = 0; i < 3; i++) t.Component.MoveLeft();
        t.Stage.Run(1f);
        Assert.Equal(4, t.Component.currentIndex);
        Assert.True(t.Component.caozuotai!.ActiveSelf);
        Assert.False(view.isShowing);
        t.Component.MoveLeft();
        Assert.False(t.Component.caozuotai.ActiveSelf);
    }

    [Fact]
    public void Showing_all_pages_jumps_to_the_last_and_turns_back_a_page_every_quarter_second_without_input()
    {
        var t = Make(4);
        using var _ = t.Stage;
        // Drops what Make recorded, so the list checked at the end holds only this run's changes.
        t.Changes.Clear();
        t.Component.ShowAllItem();
        Assert.Equal(3, t.Component.currentIndex);
        Assert.Equal(-3 * 1920f, t.Strip.LocalPosition.X);
        var group = t.Component.GetComponent<CanvasGroup>()!;
        Assert.False(group.BlocksRaycasts);
        // The first turn back comes on the very next frame; the quarter-second spacing starts
        // after it.
        t.Stage.Step();
        Assert.Equal(2, t.Component.currentIndex);
        t.Stage.Run(0.25f);
        Assert.Equal(1, t.Component.currentIndex);
        t.Stage.Run(0.25f);
        Assert.Equal(0, t.Component.currentIndex);
        // Input stays blocked for a while after page 0 is reached: still off after 0.35 s, back on
        // by 0.5 s.
        t.Stage.Run(0.35f);
        Assert.Equal(0, t.Component.currentIndex);
        Assert.False(group.BlocksRaycasts);
        t.Stage.Run(0.15f);
        Assert.True(group.BlocksRaycasts);
        // The jump to page 3 is not announced as 3: the list opens with 0, followed by the pages
        // turned back to.
        Assert.Equal([0, 2, 1, 0], t.Changes);
    }
}
