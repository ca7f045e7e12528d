using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// A polygon through <see cref="Points"/> in the node's space (plus <see cref="Collider2D.Offset"/>). Point
/// queries work for any simple polygon; overlaps between shapes treat it as convex.
/// </summary>
public class PolygonCollider2D : Collider2D
{
    public Vector2[] Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    internal override void OnAttach()
    {
        if (node.Rect is { } rect)
        {
            var (min, size) = rect.LocalRect;
            Points = [min, new(min.X + size.X, min.Y), min + size, new(min.X, min.Y + size.Y)];
        }
    }

    internal override void BuildShape(in Affine2D world)
    {
        var src = Points ?? [];
        var p = SetPolygon(src.Length);
        for (int i = 0; i < src.Length; i++) p[i] = world.Apply(Offset + src[i]);
    }
}
