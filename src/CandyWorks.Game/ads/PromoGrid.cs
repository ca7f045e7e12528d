/*
 * Positions the children in the late update, and only when their number differs from that of the
 * last layout.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Lays its children out in rows of <see cref="columns"/> cells from its top edge, centred across its width.</summary>
public sealed class PromoGrid : Component
{
    public int columns = 6;
    public float cellWidth = 200f;
    public float cellHeight = 145f;

    int laidOut = -1;

    protected override void OnLateUpdate()
    {
        int count = Node.ChildCount;
        // Swapping a child, resizing the rect or changing the cell sizes starts no new layout.
        // Without a rect the count stays unrecorded, so the next frame tries again.
        if (count == laidOut || Node.Rect is not { } rect) return;
        laidOut = count;
        float top = rect.Height * (1f - rect.Pivot.Y);
        float left = -cellWidth * (columns - 1) * 0.5f;
        for (int i = 0; i < count; i++)
        {
            var child = Node.GetChild(i);
            int row = i / columns, column = i % columns;
            // With 6 columns of 200, left is -500; child 7 falls in row 1, column 1, at x -300 and
            // 217.5 below the top edge.
            var at = new Vector2(left + column * cellWidth, top - (row + 0.5f) * cellHeight);
            if (child.Rect is { } cell) cell.AnchoredPosition = at;
            else child.LocalPosition = new Vector3(at, 0);
        }
    }
}
