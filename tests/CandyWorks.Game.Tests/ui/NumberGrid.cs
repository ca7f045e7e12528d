namespace CandyWorks.Game.Tests.ui;

/// <summary>A recycling grid of plain numbers: it counts the cells it was asked to show.</summary>
public sealed class NumberGrid : RecyclingGrid<GridCellHolder>
{
    public int updates;
    public int lastIndex = -1;

    protected override void OnStart() => StartGrid();

    protected override void UpdateCellViewsHolder(GridCellHolder holder)
    {
        updates++;
        lastIndex = holder.ItemIndex;
    }
}
