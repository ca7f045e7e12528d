/*
 * Checks two ways of taking things out of a scrolling list: pulling out a copy of an item, and
 * handing a drag from an invisible proxy to the real item under it. In both, the direction of the
 * drag decides between taking out and scrolling, so the tests read the list's movement as well as
 * the item's. List builds the stage and its setup callback adds the components under test;
 * ProxyList builds on it. Live copies are kept in a collection reached through the
 * ScrollViewDragItem type, not the stage, so exact counts rely on no copies being left from
 * another scene.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class ListDragTests
{
    /// <summary>
    /// Records what a copy reports. Both lists grow together, so entry i of values belongs to entry
    /// i of heard. The methods are reached by name through MyMessage, so a rename has to be made in
    /// the strings too.
    /// </summary>
    sealed class Journal : Component
    {
        public readonly List<string> heard = [];
        public readonly List<object?> values = [];

        public void Started(object? copy) { heard.Add("start"); values.Add(copy); }

        public void Ended(object? copy) { heard.Add("end"); values.Add(copy); }
    }

    /// <summary>A 600 x 200 list at the centre scrolling along one axis, with items of 100 x 100 (each with a child "prefab").</summary>
    static (KitStage Stage, ScrollRect Scroll) List(bool horizontal, int items, Action<KitStage, ScrollRect>? setup = null)
    {
        ScrollRect scroll = null!;
        var stage = KitStage.Start(s =>
        {
            scroll = s.Canvas.ScrollView("list", 0, 200, 600, 200, horizontal, !horizontal);
            var content = scroll.Content!;
            // Each item takes 120 units of the content's length: 3 items make 360 and fit into the
            // 600 wide view, 8 make 960 and leave room to scroll.
            content.Sized(horizontal ? items * 120 : 600, horizontal ? 200 : items * 120);
            for (int i = 0; i < items; i++)
            {
                // Items are spread evenly around the content's centre. Three in a row stand at x =
                // -120, 0 and 120; six in a column run from y = 300 at the top down to -300.
                var item = content.Child("item" + i, horizontal ? -items * 60 + 60 + 120 * i : 0, horizontal ? 0 : items * 60 - 60 - 120 * i, 100, 100).Image(null);
                item.Child("prefab", 0, 0, 100, 100).Image(null);
            }
            // Runs after the items exist, so a setup can pick one by index, and before the first
            // frame.
            setup?.Invoke(s, scroll);
        }, withGuide: false);
        return (stage, scroll);
    }

    [Fact]
    public void A_pulled_out_copy_follows_the_pointer_reports_one_end_per_release_and_stays_where_let_go()
    {
        Journal journal = null!;
        ScrollViewDragItemCreater creater = null!;
        var (stage, scroll) = List(horizontal: true, items: 3, (s, scroll) =>
        {
            journal = s.Canvas.Child("journal").AddComponent<Journal>();
            // Child 1 of 3 is the middle one, at x = 0, which is why the press below goes to (0,
            // 200).
            creater = scroll.Content!.GetChild(1).AddComponent<ScrollViewDragItemCreater>();
        });
        using var _ = stage;
        // A horizontal list: only a drag across (vertical) pulls out.
        Assert.True(creater.isVerticalListener);
        Assert.False(creater.isHorizontalListener);
        Assert.False(creater.prafeb!.ActiveSelf);

        // The button goes down first, because the copy follows a held pointer and ends when it is
        // released.
        stage.Down(0, 200);
        // The message is put on the template before the copy is made, so the copy is born with it;
        // the journal then hears the copy, not the template.
        creater.prafeb.GetOrAddComponent<ScrollViewDragItem>().dragEndMsg = new MyMessage(journal.Node, "Ended");
        // Asks for the copy directly, without the direction check, which has its own test below.
        creater.HandleQuarnAction();
        stage.Step();
        var copy = ScrollViewDragItem.ActiveScrollViewDragItems[^1];
        Assert.Same(stage.Canvas, copy.Node.Parent);
        Assert.True(copy.isActive);
        Assert.True(copy.Node.ActiveSelf);

        stage.MoveTo(new(0, 200), new(150, -250), 10);
        Assert.Equal(new Vector2(150, -250), KitStage.UiPos(copy.Node), new Vec2Near(0.5f));
        // The pointer moves about 47 units a frame here, and 0.2 in world units is 20, so lastPos
        // can't be a whole move behind.
        Assert.True(Vector3.Distance(copy.lastPos, copy.Node.Position) <= 0.2f);
        stage.Up(150, -250).Step(5);
        // A later press and release elsewhere must neither report a second end nor move the copy
        // that was let go.
        stage.Down(400, 400).Step(3).Up(400, 400);

        Assert.Equal(["end"], journal.heard);
        Assert.Same(copy.Node, journal.values[0]);
        Assert.False(copy.isActive);
        Assert.Equal(new Vector2(150, -250), KitStage.UiPos(copy.Node), new Vec2Near(0.5f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_across_the_list_pulls_out_a_copy_and_a_drag_along_it_scrolls_the_list(bool horizontalList)
    {
        ScrollViewDragItemCreater creater = null!;
        var (stage, scroll) = List(horizontalList, items: 8, (s, scroll) => creater = scroll.Content!.GetChild(horizontalList ? 3 : 1).AddComponent<ScrollViewDragItemCreater>());
        using var __ = stage;
        var check = creater.Node.Get<DragDirectionCheckBtn>();
        // Only the direction across the list has a listener: vertical for a horizontal list,
        // horizontal for a vertical one. A listener on the other would pull out copies while
        // scrolling.
        Assert.Equal(horizontalList ? (1, 0) : (0, 1), (check.VerticalEventCount, check.HorizontalEventCount));
        var content = scroll.Content!;
        // A horizontal list gets (-80, 0) along and (0, -60) across, a vertical one (0, 80) and
        // (60, 0), so both cases run the same steps.
        Vector2 along = horizontalList ? new(-80, 0) : new(0, 80), across = horizontalList ? new(0, -60) : new(60, 0);
        float Along(Vector3 p) => horizontalList ? p.X : p.Y;

        // Across it: a copy follows the pointer and the list holds still along its axis until the release.
        var at = KitStage.UiPos(creater.Node);
        stage.Down(at.X, at.Y).MoveTo(at, at + across, 3).Step();
        var copy = Assert.Single(ScrollViewDragItem.ActiveScrollViewDragItems);
        float before = Along(content.Position);
        Assert.True(copy.isActive);
        Assert.StartsWith("prefab", copy.Node.Name);
        // The list's own axis is switched off while the copy is held and must be on again after
        // the release, or the list would stay stuck.
        Assert.False(horizontalList ? scroll.Horizontal : scroll.Vertical);
        // Goes on across but also 80 units along the list, which would scroll it if its axis were
        // still on.
        var away = at + across * 5 + along;
        stage.MoveTo(at + across, away, 8);
        Assert.Equal(away, KitStage.UiPos(copy.Node), new Vec2Near(0.5f));
        Assert.Equal(before, Along(content.Position), 2);
        stage.Up(away.X, away.Y).Step();
        Assert.False(copy.isActive);
        Assert.True(horizontalList ? scroll.Horizontal : scroll.Vertical);

        // Along the list: it scrolls, nothing comes out.
        at = KitStage.UiPos(creater.Node);
        before = Along(content.Position);
        stage.Down(at.X, at.Y).MoveTo(at, at + along, 4);
        // More than 0.5 in world units is over 50 of the 80 units dragged.
        Assert.True(MathF.Abs(Along(content.Position) - before) > 0.5f);
        stage.Up(at.X + along.X, at.Y + along.Y).Seconds(1f);
        // The one copy is the one let go earlier, which stays in the collection; the scroll has
        // added none.
        Assert.Single(ScrollViewDragItem.ActiveScrollViewDragItems);
    }

    [Fact]
    public void Clearing_a_group_destroys_its_copies_and_forgets_those_already_gone()
    {
        var (stage, _) = List(horizontal: true, items: 1);
        using var __ = stage;
        var copies = new ScrollViewDragItem[4];
        stage.Runtime.Batch(() =>
        {
            for (int i = 0; i < copies.Length; i++)
            {
                copies[i] = stage.Canvas.Child("copy" + i).AddComponent<ScrollViewDragItem>();
                // Copies 0 and 1 are "dress", 2 and 3 are "hat".
                copies[i].groupId = i < 2 ? "dress" : "hat";
            }
        });
        stage.Step();
        // Copy 3 is destroyed directly and is not in the group being cleared, yet it has to be
        // gone from the collection too, leaving copy 2 alone.
        copies[3].Node.Destroy();
        stage.Step();

        ScrollViewDragItem.ClearGroup("dress");
        stage.Step();

        Assert.Equal([copies[2]], ScrollViewDragItem.ActiveScrollViewDragItems);
        Assert.False(copies[0].IsAlive());
        Assert.False(copies[1].IsAlive());
        Assert.True(copies[2].IsAlive());
    }

    [Fact]
    public void The_second_list_gives_every_item_s_copy_the_same_pair_of_records()
    {
        ScrollViewWithDragCreateBtn2 source = null!;
        var (stage, scroll) = List(horizontal: true, items: 3, (s, scroll) =>
        {
            source = scroll.Node.AddComponent<ScrollViewWithDragCreateBtn2>();
            foreach (var item in scroll.Content!.Children) item.FindChild("prefab")!.AddComponent<ScrollViewDragItem>();
        });
        using var _ = stage;
        Assert.Equal(3, source.items.Length);
        var copies = new List<ScrollViewDragItem>();
        foreach (var item in source.items) copies.Add(item.GetComponentInChildren<ScrollViewDragItem>(true)!);
        // It must be the same object, not an equal one: setting the target once on the source then
        // reaches the copies of all items, as the tray shows.
        Assert.All(copies, c => Assert.Same(source.dragEndMsg, c.dragEndMsg));

        var tray = stage.Canvas.Child("tray");
        source.dragEndMsg.TargetGO = tray;
        Assert.All(copies, c => Assert.Same(tray, c.dragEndMsg.TargetGO));
    }

    [Fact]
    public void Setting_up_an_item_of_the_second_list_gives_it_a_copy_maker_a_template_and_a_button_with_itself()
    {
        ScrollViewWithDragCreateBtn2 source = null!;
        var (stage, scroll) = List(horizontal: true, items: 1, (s, scroll) =>
        {
            source = scroll.Node.AddComponent<ScrollViewWithDragCreateBtn2>();
            source.clickMsg = new MyMessage(null, "ChangeDisplay");
        });
        using var _ = stage;
        var item = scroll.Content!.GetChild(0);
        // The picture is set before InitItem so that its transfer to the template can be seen.
        item.Get<Image>().Sprite = new Sprite(new Picture(4, 4, "gown"));

        source.InitItem(item);

        var creater = item.Get<ScrollViewDragItemCreater>();
        // The child that is already there becomes the template; no new one is made.
        Assert.Same(item.FindChild("prefab"), creater.prafeb);
        Assert.Same(item.Get<Image>().Sprite, creater.prafeb!.Get<Image>().Sprite);
        Assert.Equal(new Vector2(100, 100), creater.prafeb!.EnsureRect().Size);
        Assert.NotNull(creater.prafeb.GetComponent<ScrollViewDragItem>());
        Assert.Equal(item.Name, creater.prafeb.Get<GameObjectInfo>().valueName);
        var button = item.Get<ButtonWithEvent>();
        // The item's button needs a message of its own with the item as value. The source's value
        // is still null afterwards; if the message were shared, each item set up would overwrite
        // the value of the one before.
        Assert.Same(item, button.clickMsg.value);
        Assert.Equal("ChangeDisplay", button.clickMsg.MessageName);
        Assert.Null(source.clickMsg.value);
        Assert.NotNull(item.GetComponent<ItemSelectEffectBtn>());
    }

    /// <summary>A vertical list (defaults) with one real tool under its proxy; the tool's clicks are counted.</summary>
    static (KitStage Stage, ScrollRect Scroll, DragItem Real, DragItemWithScrollRect Proxy) ProxyList(bool canClick = false)
    {
        DragItem real = null!;
        var (stage, scroll) = List(horizontal: false, items: 6, (s, scroll) =>
        {
            var item = scroll.Content!.GetChild(1);
            real = item.AddComponent<DragItem>();
            // The real item always accepts clicks, so whether a tap gets through depends on the
            // proxy's isCanClick alone.
            real.isCanClick = true;
            item.With<DragItemWithScrollRectCreater>(c => c.isAutoInit = true);
        });
        // A further frame lets the automatic setup make the proxy, which is then looked up by the
        // real item's name plus "_proxy".
        stage.Step();
        var proxy = scroll.Content!.FindChild(real.Node.Name + "_proxy")!.Get<DragItemWithScrollRect>();
        proxy.isCanClick = canClick;
        return (stage, scroll, real, proxy);
    }

    [Theory]
    [InlineData(50, 150, true)]
    [InlineData(150, 150, false)]
    public void A_drag_across_a_vertical_list_hands_over_and_one_that_also_goes_along_scrolls_it(float along, float across, bool handsOver)
    {
        // The list is vertical, so across is x and along is y. A drag of (150, 50) hands over,
        // while (150, 150), just as far across, scrolls.
        var (stage, scroll, real, proxy) = ProxyList();
        using var _ = stage;
        // The proxy lies exactly on the real item and can't be seen, so the player presses the
        // proxy while looking at the item.
        Assert.Equal(real.Node.Position, proxy.Node.Position);
        Assert.Equal(0f, CanvasGroup.AlphaAt(proxy.Node), 3);
        var content = scroll.Content!;
        var start = KitStage.UiPos(proxy.Node);
        float contentY = content.Position.Y;

        stage.Down(start.X, start.Y).MoveTo(start, start + new Vector2(across, along), 10);

        Assert.Equal(handsOver, real.isPickUp);
        if (handsOver)
        {
            Assert.False(proxy.isPlaying);
            stage.MoveTo(start + new Vector2(across, along), new(300, -300), 5);
            Assert.Equal(new Vector2(300, -300), KitStage.UiPos(real.Node), new Vec2Near(3f));
            // After the handover the proxy is back at its stored place, while the real item
            // follows the pointer.
            Assert.Equal(proxy.dragItem!.defPos, proxy.Node.LocalPosition);
            // The list may follow the drag's part along it until the handover, at most 50 units or
            // 0.5 in world units, but not the later move to (300, -300).
            Assert.InRange(content.Position.Y - contentY, 0f, 0.5f);
        }
        else Assert.Equal(along / 100f, content.Position.Y - contentY, 2);
    }

    [Theory]
    [InlineData(true, 5, 0.1f, 1)]
    [InlineData(false, 5, 0.1f, 0)]
    [InlineData(true, 5, 0.4f, 0)]
    public void A_short_tap_on_the_proxy_clicks_the_real_item_only_when_allowed(bool canClick, float move, float hold, int clicks)
    {
        var (stage, _, real, proxy) = ProxyList(canClick);
        using var __ = stage;
        int clicked = 0;
        real.clickEvent.AddListener(() => clicked++);
        var at = KitStage.UiPos(proxy.Node);

        // The 5 units of movement are the same in each case, so only permission and time decide:
        // 0.1 s counts as a tap, 0.4 s does not.
        stage.Down(at.X, at.Y).Move(at.X + move, at.Y).Seconds(hold).Up(at.X + move, at.Y);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_missing_proxy_template_is_reported_and_a_list_without_items_sets_up_nothing()
    {
        var (stage, scroll) = List(horizontal: true, items: 0, (s, scroll) =>
        {
            scroll.Node.AddComponent<ScrollViewWithDragCreateBtn2>();
            // This node has no "prefab" child and is given no template, so there is nothing to
            // copy.
            s.Canvas.Child("lonely").AddComponent<ScrollViewDragItemCreater>();
        });
        using var _ = stage;
        Assert.Empty(scroll.Node.Get<ScrollViewWithDragCreateBtn2>().items);

        var creater = stage.Canvas.FindChild("lonely")!.Get<ScrollViewDragItemCreater>();
        // Asking for a copy without a template must not throw; it leaves a line in the log.
        creater.HandleQuarnAction();
        Assert.True(stage.Host.Log.Contains("no copy template"));
    }
}
