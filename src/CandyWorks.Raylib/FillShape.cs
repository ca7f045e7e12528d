using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Raylib;

/// <summary>
/// The part of a unit square (0,0 bottom-left .. 1,1 top-right) that a filled image shows. Horizontal and
/// vertical fills are a smaller rectangle; radial fills are a fan around a centre, returned as the centre
/// followed by the outline points in sweep order.
/// </summary>
public static class FillShape
{
    /// <summary>The most points <see cref="Radial"/> writes.</summary>
    public const int MaxRadialPoints = 8;

    /// <summary>The shown rectangle of a horizontal or vertical fill, as min and max corners.</summary>
    public static (Vector2 Min, Vector2 Max) Linear(FillMethod method, int origin, float amount)
    {
        float a = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
            return origin == 1 ? (new Vector2(1 - a, 0), Vector2.One) : (Vector2.Zero, new Vector2(a, 1));
        if (method == FillMethod.Vertical)
            return origin == 1 ? (new Vector2(0, 1 - a), Vector2.One) : (Vector2.Zero, new Vector2(1, a));
        return (Vector2.Zero, Vector2.One);
    }

    /// <summary>
    /// Writes the fan of a radial fill into <paramref name="points"/>: [0] is the centre, the rest the outline
    /// in sweep order. Returns the number of points, 0 when nothing shows.
    /// Origins: 90 degrees, the corner (0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right);
    /// 180 degrees, the edge the centre sits on (0 bottom, 1 left, 2 top, 3 right);
    /// 360 degrees, the edge the sweep starts towards (0 bottom, 1 right, 2 top, 3 left).
    /// Clockwise is as seen on the screen.
    /// </summary>
    public static int Radial(FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        float a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f) return 0;
        origin &= 3;
        Vector2 centre;
        float low, span;
        switch (method)
        {
            case FillMethod.Radial90:
                centre = origin switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) };
                low = origin switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                span = 90f;
                break;
            case FillMethod.Radial180:
                centre = origin switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };
                low = origin switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                span = 180f;
                break;
            case FillMethod.Radial360:
                centre = new(0.5f, 0.5f);
                // The sweep starts pointing at the origin edge and goes all the way round.
                low = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                span = 360f;
                break;
            default:
                return 0;
        }
        float start = method == FillMethod.Radial360 ? low : clockwise ? low + span : low;
        float direction = clockwise ? -1f : 1f;
        float sweep = a * span;

        int n = 0;
        points[n++] = centre;
        points[n++] = Hit(centre, start);

        // The square's corners that fall strictly inside the sweep, in sweep order (at most four).
        Span<float> offsets = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int found = 0;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i == 1 || i == 2 ? 1 : 0, i >= 2 ? 1 : 0);
            var d = corner - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float offset = Wrap((angle - start) * direction);
            if (offset <= 1e-3f || offset >= sweep - 1e-3f) continue;
            int at = found++;
            while (at > 0 && offsets[at - 1] > offset)
            {
                offsets[at] = offsets[at - 1];
                corners[at] = corners[at - 1];
                at--;
            }
            offsets[at] = offset;
            corners[at] = corner;
        }
        for (int i = 0; i < found; i++) points[n++] = corners[i];
        points[n++] = Hit(centre, start + direction * sweep);
        return n;
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    // Where a ray from the centre at this angle leaves the unit square.
    static Vector2 Hit(Vector2 centre, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float dx = MathF.Cos(r), dy = MathF.Sin(r);
        if (MathF.Abs(dx) < 1e-6f) dx = 0;
        if (MathF.Abs(dy) < 1e-6f) dy = 0;
        float t = float.MaxValue;
        if (dx > 0) t = MathF.Min(t, (1 - centre.X) / dx);
        else if (dx < 0) t = MathF.Min(t, -centre.X / dx);
        if (dy > 0) t = MathF.Min(t, (1 - centre.Y) / dy);
        else if (dy < 0) t = MathF.Min(t, -centre.Y / dy);
        if (t == float.MaxValue) t = 0;
        var p = centre + new Vector2(dx, dy) * t;
        return new Vector2(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }
}
