using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the two dress-up grids share: their item list, kept in step with the grid.</summary>
public abstract class DressGridAdapter<TItem, TCell> : RecyclingGrid<MyGridItemViewsHolder<TCell>> where TCell : Component
{
    public List<TItem>? Data;

    protected List<TItem> Items => Data ??= [];

    protected override void OnStart()
    {
        Data ??= [];
        StartGrid();
    }

    /// <summary>Replaces the item list.</summary>
    protected void ReplaceItems(IReadOnlyList<TItem> items)
    {
        Data = [.. items];
        ResetItems(Data.Count);
    }

    public void AddItemsAt(int index, IReadOnlyList<TItem> items)
    {
        Items.InsertRange(index, items);
        InsertItems(index, items.Count);
    }

    public void RemoveItemsFrom(int index, int count)
    {
        int removed = Math.Clamp(count, 0, Math.Max(0, Items.Count - index));
        Items.RemoveRange(index, removed);
        RemoveItems(index, removed);
    }
}
