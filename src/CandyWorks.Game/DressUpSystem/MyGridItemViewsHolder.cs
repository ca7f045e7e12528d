using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A cell of a dress-up grid, holding the cell component of its type.</summary>
public sealed class MyGridItemViewsHolder<TCell> : GridCellHolder where TCell : Component
{
    public TCell? gridAdapterItem;
    /// <summary>The cell's click action, made once per cell so that showing a new item allocates none.</summary>
    public Action? clickAction;

    public override void CollectViews()
    {
        base.CollectViews();
        var owner = views == root ? root : views.Parent ?? root;
        gridAdapterItem = owner.GetComponent<TCell>();
    }
}
