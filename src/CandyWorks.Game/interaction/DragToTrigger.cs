using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Settings of a drag-to-target test, kept for the scene; it reads its point while dragging and does nothing with it.</summary>
public sealed class DragToTrigger : Component
{
    public Node? Point;
    public bool isDraging;
    public int castLayerMask;
}
