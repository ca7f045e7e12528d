/*
 * Exercises the recycling grid through NumberGrid, whose updates field counts how often a cell was
 * filled while CellsMade counts the cells created; comparing the two tells reuse from creation.
 * Grid() loads a small scene in a headless host, and each test disposes that host. Expected
 * offsets follow from the layout: the item index / 2, rounded down, gives the line, and the line
 * times 100 the distance from the top, cut to the range the content allows.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class RecyclingGridTests
{
    // Twenty items, two to a line of 100: ten lines in a view 300 high, so three lines show and 700 is the bottom.
    static (HeadlessHost Host, NumberGrid Grid) Grid(int items = 20)
    {
        var host = GameHost.Start();
        NumberGrid? grid = null;
        host.LoadScene("grid", () =>
        {
            var ui = Ui.Canvas("Canvas");
            var scroll = ui.ScrollView("list", 0, 0, 400, 300);
            scroll.Horizontal = false;
            grid = scroll.Node.AddComponent<NumberGrid>();
            grid.cellTemplate = ui.Child("cell", 0, 0, 180, 100);
            grid.cellsPerLine = 2;
            grid.spacing = 0f;
            grid.padding = 0f;
        });
        // Lets NumberGrid's OnStart run StartGrid before ResetItems is called on it.
        host.Step();
        grid!.ResetItems(items);
        host.Step();
        return (host, grid);
    }

    /// <summary>
    /// Asks for every index in turn, so the result is ascending, and empty when the grid has no
    /// items.
    /// </summary>
    static int[] Shown(NumberGrid grid)
    {
        var shown = new List<int>();
        for (int i = 0; i < grid.ItemCount; i++)
            if (grid.GetCellViewsHolderIfVisible(i) is not null) shown.Add(i);
        return [.. shown];
    }

    [Fact]
    public void Only_the_cells_in_view_are_made_and_scrolling_hands_them_to_the_next_items()
    {
        var (host, grid) = Grid();
        using var _ = host;
        Assert.Equal([0, 1, 2, 3, 4, 5], Shown(grid));
        Assert.Equal(6, grid.CellsMade);
        Assert.Equal(6, grid.updates);

        grid.ScrollTo(10);
        Assert.Equal(500f, grid.Offset);
        Assert.Equal([10, 11, 12, 13, 14, 15], Shown(grid));
        Assert.Equal(6, grid.CellsMade);
        Assert.Equal(12, grid.updates);

        // Column 1 of 2 in a view 400 wide, line 5 of 100.
        var cell = grid.GetCellViewsHolderIfVisible(11)!.root;
        Assert.True(cell.ActiveSelf);
        Assert.Equal(new Vector2(300f, -550f), cell.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(180f, 100f), cell.Rect.SizeDelta);

        // Half a line further: a fourth line comes in, nothing else is shown again.
        grid.ScrollTo(10);
        host.Runtime.Scenes.FindFirst<ScrollRect>()!.Content!.Rect!.AnchoredPosition = new Vector2(0f, 550f);
        host.Step();
        Assert.Equal([10, 11, 12, 13, 14, 15, 16, 17], Shown(grid));
        Assert.Equal(14, grid.updates);
        Assert.Equal(8, grid.CellsMade);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 200f)]
    [InlineData(19, 700f)]
    [InlineData(-3, 0f)]
    [InlineData(50, 700f)]
    public void A_jump_puts_the_items_line_at_the_top_as_far_as_the_content_goes(int index, float offset)
    {
        var (host, grid) = Grid();
        using var _ = host;
        grid.ScrollTo(index);
        Assert.Equal(offset, grid.Offset);
    }

    [Fact]
    public void A_glide_lands_on_its_line_and_a_second_one_waits_its_turn_unless_it_replaces_it()
    {
        var (host, grid) = Grid();
        using var _ = host;
        Assert.True(grid.SmoothScrollTo(10, 1f));
        host.RunSeconds(0.5f);
        Assert.InRange(grid.Offset, 230f, 270f);
        // Refused, and not kept for later: the first glide runs on to 500 and nothing follows it.
        Assert.False(grid.SmoothScrollTo(0, 0.5f));
        host.RunSeconds(0.6f);
        Assert.Equal(500f, grid.Offset);
        Assert.False(grid.IsSmoothScrolling);
        Assert.Equal([10, 11, 12, 13, 14, 15], Shown(grid));

        Assert.True(grid.SmoothScrollTo(19, 1f));
        host.RunSeconds(0.3f);
        Assert.True(grid.SmoothScrollTo(0, 0.5f, overrideCurrent: true));
        host.RunSeconds(0.6f);
        Assert.Equal(0f, grid.Offset);
    }

    [Fact]
    public void Removing_and_inserting_items_keeps_the_scroll_in_range_and_shows_the_cells_afresh()
    {
        var (host, grid) = Grid();
        using var _ = host;
        grid.ScrollTo(19);
        int before = grid.updates;

        grid.RemoveItems(10, 6);
        Assert.Equal(14, grid.ItemCount);
        Assert.Equal(400f, grid.Offset);
        Assert.Equal([8, 9, 10, 11, 12, 13], Shown(grid));
        Assert.Equal(before + 6, grid.updates);

        // More than there is to remove: only what is there goes.
        grid.RemoveItems(10, 100);
        Assert.Equal(10, grid.ItemCount);
        grid.InsertItems(0, 4);
        Assert.Equal(14, grid.ItemCount);
        Assert.Equal(6, grid.VisibleCellCount);
        Assert.True(grid.CellsMade <= 8);
    }

    [Fact]
    public void A_new_cell_height_lays_the_grid_out_again_and_an_empty_grid_shows_nothing()
    {
        var (host, grid) = Grid();
        using var _ = host;
        grid.CellPreferredHeight = 150f;
        grid.ApplyLayout();
        Assert.Equal([0, 1, 2, 3], Shown(grid));
        Assert.Equal(1500f, host.Runtime.Scenes.FindFirst<ScrollRect>()!.Content!.Rect!.SizeDelta.Y);

        grid.ResetItems(0);
        Assert.Equal(0, grid.VisibleCellCount);
        Assert.Null(grid.GetCellViewsHolderIfVisible(0));
    }

    [Fact]
    public void Scrolling_with_a_warm_pool_allocates_nothing()
    {
        var (host, grid) = Grid(60);
        using var _ = host;
        void Round()
        {
            grid.SmoothScrollTo(59, 1f);
            host.RunSeconds(1.1f);
            grid.SmoothScrollTo(0, 1f);
            host.RunSeconds(1.1f);
        }
        // Warms the pool, as cells made on a first pass would count as allocations in the measured
        // round.
        Round();
        Round();
        int updates = grid.updates;
        SteadyFrames.AllocateNothing(() => Round());
        // Without this, a grid that stood still would pass the allocation check as well.
        Assert.True(grid.updates > updates + 50);
    }
}
