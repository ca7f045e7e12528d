using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Switches the 2D colliders of a shown or hidden object and of its subtree, stopping at nested views.</summary>
public static class DisplayColliders
{
    /// <summary>
    /// Sets the enabled flag of the box, circle and polygon colliders of <paramref name="parentTran"/>,
    /// then of every child without a <see cref="ViewDisplay"/> of its own (a nested view keeps its colliders).
    /// </summary>
    public static void Enable(Node parentTran, bool enable)
    {
        var components = parentTran.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is BoxCollider2D or CircleCollider2D or PolygonCollider2D)
                components[i].Enabled = enable;
        var children = parentTran.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<ViewDisplay>() is null) Enable(children[i], enable);
    }
}
