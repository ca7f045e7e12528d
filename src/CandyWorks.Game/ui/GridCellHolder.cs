using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One cell object of a <see cref="RecyclingGrid{THolder}"/>: made once from the grid's cell template, then shown
/// for one item index after another as the grid scrolls.
/// </summary>
public class GridCellHolder
{
    /// <summary>The cell object.</summary>
    public Node root = null!;
    /// <summary>What the cell shows: its child "views" when it has one, else the cell object itself.</summary>
    public Node views = null!;
    /// <summary>The item the cell shows now; -1 while it waits in the pool.</summary>
    public int ItemIndex = -1;

    /// <summary>Called once, when the cell has been made.</summary>
    public virtual void CollectViews() => views = root.FindChild("views") ?? root;
}
