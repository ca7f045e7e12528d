/*
 * Checks two scroll list components: SampleScrollView, which wraps items in cells, and
 * SampleScrollView2, which sizes existing cells and drives arrow buttons. Each test builds its
 * list with the List helper inside a stage, then steps frames, because cells, bar position and
 * visibility are settled over the first few. The vertical bar is the common measure of position: 0
 * is the bottom and 1 the top.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class ScrollListTests
{
    // A vertical scroll view of 400 x 300 with a content three times as tall and a vertical bar.
    static ScrollRect List(UiStage stage, string name = "list")
    {
        var scroll = stage.Canvas.ScrollView(name, 0, 0, 400, 300);
        scroll.Content!.Sized(400, 900);
        scroll.VerticalScrollbar = stage.Canvas.Scrollbar("bar", 230, 0, 30, 300);
        return scroll;
    }

    [Fact]
    public void The_list_fills_cells_with_copies_starts_hidden_shows_at_the_bottom_and_scrolls_to_the_top()
    {
        using var stage = new UiStage();
        var recorder = new RecordingAudioOutput(stage.Runtime.Clock);
        var view = stage.Build(() =>
        {
            var scroll = List(stage);
            // This child must be gone once the list fills itself, which is why exactly two cells
            // are expected later.
            scroll.Content!.Child("old");
            var data = stage.Item("data");
            data.Child("a").Image(Color.White);
            data.Child("b").Image(Color.White);
            var v = scroll.Node.AddComponent<SampleScrollView>();
            v.dataParent = data;
            v.btnWidth = 380;
            v.btnHeight = 120;
            return v;
        });
        // The list is already invisible before the first frame, so its unsorted start is not seen;
        // it appears two frames after the cells are filled, with the bar at 0.
        Assert.Equal(0f, UiStage.Alpha(view.Node));
        stage.Step();
        var content = view.content!;
        Assert.Equal(2, content.ChildCount);
        for (int i = 0; i < 2; i++)
        {
            var pack = content.GetChild(i);
            Assert.Equal(SampleScrollView.PackName, pack.Name);
            Assert.Equal(new Vector2(380, 120), pack.Rect!.SizeDelta);
            Assert.Equal(Vector3.Zero, pack.GetChild(0).LocalPosition);
        }
        // The cell holds a copy, not the node from dataParent itself.
        Assert.Equal("a(Clone)", content.GetChild(0).GetChild(0).Name);
        stage.Step(2);
        Assert.Equal(1f, UiStage.Alpha(view.Node));
        var bar = view.GetComponent<ScrollRect>()!.VerticalScrollbar!;
        Assert.Equal(0f, bar.Value);

        // The scroll takes about half a second: near the middle after 0.25 seconds and at the top
        // by 0.55.
        view.ToTop();
        stage.Run(0.25f);
        Assert.InRange(bar.Value, 0.4f, 0.6f);
        stage.Run(0.3f);
        Assert.Equal(1f, bar.Value, 2);
    }

    [Fact]
    public void Items_given_to_the_list_go_into_cells_once_and_a_release_gives_the_list_its_scrolling_back()
    {
        using var stage = new UiStage();
        var view = stage.Build(() => List(stage).Node.AddComponent<SampleScrollView>());
        stage.Step(3);
        // Unlike the nodes under dataParent, items passed in are moved into their cell themselves,
        // not copied.
        var item = stage.Item("item", 500, 0);
        view.InitWithData([item, null]);
        // Passing an item that already has a cell must not wrap it again, and the null above must
        // not produce an empty cell, so one cell remains.
        view.InitWithData([item]);
        Assert.Equal(SampleScrollView.PackName, item.Parent!.Name);
        Assert.Equal(1, view.content!.ChildCount);

        var scroll = view.GetComponent<ScrollRect>()!;
        // Scrolling is switched off by hand, as something dragged over the list might do; the
        // press and release must switch it on again.
        scroll.Enabled = false;
        stage.Host.Tap(new Vector2(100, 100));
        Assert.True(scroll.Enabled);
    }

    [Fact]
    public void Cells_get_their_padding_and_least_height_and_the_arrows_scroll_to_either_end()
    {
        using var stage = new UiStage();
        Button up = null!, down = null!;
        var view = stage.Build(() =>
        {
            var scroll = List(stage);
            scroll.Content!.Child("small", 0, 0, 100, 50);
            scroll.Content!.Child("big", 0, 0, 100, 100);
            up = stage.Item("up", 300, 100).Button().Get<Button>();
            down = stage.Item("down", 300, -100).Button().Get<Button>();
            var v = scroll.Node.AddComponent<SampleScrollView2>();
            v.padding = 10;
            v.moveTopBtn = up;
            v.moveBottomBtn = down;
            return v;
        });
        stage.Step();
        // The padding of 10 makes the big cell 100 + 10 = 110. The small one would get 60 and is
        // raised to the least height of 70.
        Assert.Equal(70f, view.content!.GetChild(0).Rect!.Height);
        Assert.Equal(110f, view.content.GetChild(1).Rect!.Height);
        Assert.Same(view.GetComponent<ScrollRect>()!.VerticalScrollbar, view.scrollbar);

        // This brings the list to its lower end, where the down arrow has nothing left to do and
        // is hidden.
        view.ToCenter(0f);
        stage.Step();
        Assert.True(up.Node.ActiveSelf);
        Assert.False(down.Node.ActiveSelf);
        stage.Host.Tap("up");
        stage.Run(0.6f);
        Assert.Equal(1f, view.scrollbar!.Value, 2);
        Assert.False(up.Node.ActiveSelf);
        Assert.True(down.Node.ActiveSelf);
        stage.Host.Tap("down");
        // Halfway through the movement neither end is reached, so both arrows show; at the end one
        // disappears again.
        stage.Run(0.25f);
        Assert.True(up.Node.ActiveSelf);
        Assert.True(down.Node.ActiveSelf);
        stage.Run(0.35f);
        Assert.Equal(0f, view.scrollbar.Value, 2);
    }

    /// <summary>
    /// Shared height splits the list, 400 / 2 = 200 per cell; with autoHeight each cell takes the
    /// full 300.
    /// </summary>
    [Theory]
    [InlineData(false, 200f)]
    [InlineData(true, 300f)]
    public void Dress_up_cells_share_the_list_height_or_take_all_of_it(bool autoHeight, float height)
    {
        using var stage = new UiStage();
        var view = stage.Build(() =>
        {
            var scroll = List(stage);
            scroll.Node.Rect!.SizeDelta = new Vector2(400, 300);
            for (int i = 0; i < 2; i++) scroll.Content!.Child("cell" + i, 0, 0, 100, 50).With<DressUpDataItem>();
            var v = scroll.Node.AddComponent<SampleScrollView2>();
            v.autoHeight = autoHeight;
            return v;
        });
        stage.Step();
        // The list is resized after it has woken, so the heights must come from the explicit
        // UpdateItemHeight call and the current size.
        view.Node.Rect!.SizeDelta = new Vector2(400, 400);
        if (autoHeight) view.Node.Rect.SizeDelta = new Vector2(400, 300);
        Assert.True(view.UpdateItemHeight());
        Assert.Equal(height, view.content!.GetChild(0).Rect!.Height);
        Assert.Equal(height, view.content.GetChild(1).Rect!.Height);
    }

    /// <summary>
    /// False reports that no cell carries a DressUpDataItem, so the caller can tell that nothing
    /// was sized.
    /// </summary>
    [Fact]
    public void A_list_without_dress_up_cells_has_nothing_to_size()
    {
        using var stage = new UiStage();
        var view = stage.Build(() => List(stage).Node.AddComponent<SampleScrollView2>());
        stage.Step();
        Assert.False(view.UpdateItemHeight());
    }
}
