/*
 * Tests world-space shapes against each other without keeping state, so calls can come in any
 * order. Both point and circle tests rest on the squared distance to an edge, which avoids square
 * roots. Polygon pairs are instead projected onto edge normals, which is exact only for convex
 * outlines; a concave one may report overlap across its notch.
 */
using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>Overlap tests on world shapes: points, circles and convex polygons (separating axes).</summary>
internal static class Shapes2D
{
    /// <summary>Even-odd test, so any simple polygon works; points on an edge count as inside.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        int n = poly.Length;
        if (n < 3) return false;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if (DistanceToSegmentSquared(p, a, b) < 1e-10f) return true;
            // The differing Y sides rule out horizontal edges, so the division never meets zero,
            // and count a shared vertex once.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static bool PolygonTouchesCircle(ReadOnlySpan<Vector2> poly, Vector2 c, float r)
    {
        // A circle wholly inside may reach no edge, so its centre is tested first.
        if (PolygonContains(poly, c)) return true;
        float r2 = r * r;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if (DistanceToSegmentSquared(c, poly[j], poly[i]) <= r2) return true;
        return false;
    }

    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        // Project reads the first point, so empty spans must stop here.
        if (a.Length == 0 || b.Length == 0) return false;
        return !HasSeparatingAxis(a, b) && !HasSeparatingAxis(b, a);
    }

    static bool HasSeparatingAxis(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other)
    {
        for (int i = 0, j = edges.Length - 1; i < edges.Length; j = i++)
        {
            var e = edges[i] - edges[j];
            var axis = new Vector2(-e.Y, e.X);
            if (axis == Vector2.Zero) continue;
            Project(edges, axis, out float minA, out float maxA);
            Project(other, axis, out float minB, out float maxB);
            // Strict comparison makes shapes that merely touch overlap; axis length is irrelevant
            // because both ranges scale alike.
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(poly[0], axis);
        for (int i = 1; i < poly.Length; i++)
        {
            float d = Vector2.Dot(poly[i], axis);
            if (d < min) min = d; else if (d > max) max = d;
        }
    }

    public static float DistanceToSegmentSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for a (0,0), b (2,0), p (3,1), 6/4
        // becomes 1, giving 2. Coinciding ends measure to a.
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
