using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// A 2D shape on a node, in the node's own space (moved, turned and scaled with it; on a UI object its units
/// are UI units). Enabled colliders on active objects answer the point and circle queries of
/// <see cref="Physics2D"/>; pairs where one of them <see cref="IsTrigger"/> get trigger contacts. The layer is
/// the node's <see cref="Node.Layer"/>.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Reports contacts instead of being solid.</summary>
    public bool IsTrigger;

    /// <summary>Shift of the shape's centre in the node's space.</summary>
    public Vector2 Offset;

    /// <summary>The node's physics layer.</summary>
    public int Layer => node.Layer;

    internal bool IsCircle;
    internal Vector2[] points = new Vector2[4];
    internal int pointCount;
    internal Vector2 centre;
    internal float radius;
    internal Vector2 boundsMin, boundsMax;

    /// <summary>The world box around the shape.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            UpdateShape();
            return (boundsMin, boundsMax);
        }
    }

    /// <summary>Recomputes the world shape from the node's transform.</summary>
    internal void UpdateShape()
    {
        var m = node.WorldMatrix;
        BuildShape(m);
        if (IsCircle)
        {
            boundsMin = centre - new Vector2(radius);
            boundsMax = centre + new Vector2(radius);
            return;
        }
        if (pointCount == 0) { boundsMin = boundsMax = new Vector2(m.Tx, m.Ty); return; }
        boundsMin = boundsMax = points[0];
        for (int i = 1; i < pointCount; i++)
        {
            boundsMin = Vector2.Min(boundsMin, points[i]);
            boundsMax = Vector2.Max(boundsMax, points[i]);
        }
    }

    /// <summary>Fills the world shape: a circle (<see cref="SetCircle"/>) or a convex polygon (<see cref="SetPolygon"/>).</summary>
    internal abstract void BuildShape(in Affine2D world);

    internal void SetCircle(Vector2 worldCentre, float worldRadius)
    {
        IsCircle = true;
        centre = worldCentre;
        radius = worldRadius;
        pointCount = 0;
    }

    internal Span<Vector2> SetPolygon(int count)
    {
        IsCircle = false;
        if (points.Length < count) points = new Vector2[count];
        pointCount = count;
        return points.AsSpan(0, count);
    }

    internal ReadOnlySpan<Vector2> Polygon => points.AsSpan(0, pointCount);

    /// <summary>True when a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        UpdateShape();
        return ContainsPoint(world);
    }

    internal bool ContainsPoint(Vector2 p)
    {
        if (p.X < boundsMin.X || p.Y < boundsMin.Y || p.X > boundsMax.X || p.Y > boundsMax.Y) return false;
        return IsCircle ? Vector2.DistanceSquared(p, centre) <= radius * radius : Shapes2D.PolygonContains(Polygon, p);
    }

    internal bool TouchesCircle(Vector2 c, float r)
    {
        if (c.X + r < boundsMin.X || c.Y + r < boundsMin.Y || c.X - r > boundsMax.X || c.Y - r > boundsMax.Y) return false;
        return IsCircle ? Vector2.DistanceSquared(c, centre) <= (r + radius) * (r + radius) : Shapes2D.PolygonTouchesCircle(Polygon, c, r);
    }

    /// <summary>True when the two shapes overlap (both are updated first).</summary>
    public bool Overlaps(Collider2D other)
    {
        UpdateShape();
        other.UpdateShape();
        return Touches(other);
    }

    internal bool Touches(Collider2D o)
    {
        if (boundsMax.X < o.boundsMin.X || boundsMax.Y < o.boundsMin.Y || o.boundsMax.X < boundsMin.X || o.boundsMax.Y < boundsMin.Y) return false;
        if (IsCircle) return o.TouchesCircle(centre, radius);
        if (o.IsCircle) return TouchesCircle(o.centre, o.radius);
        return Shapes2D.PolygonsOverlap(Polygon, o.Polygon);
    }

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);
}
