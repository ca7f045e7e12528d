/*
 * Checks the geometry of partial fills on a unit square whose y axis points up. Linear fills are
 * compared corner by corner. Radial fills come back as a point fan, judged by its area, by one
 * point that must lie inside and by one that must not, so the tests don't fix the exact points.
 * Area and Inside both split the fan into triangles around its first point.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Raylib;

public sealed class FillShapeTests
{
    /// <summary>
    /// Origin 1 with an amount of 0.25 keeps x from 0.75 to 1; the amount of 1.7 has to be clamped
    /// to the full square.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 0f, 0f, 1f, 0.4f)]
    [InlineData(FillMethod.Vertical, 1, 0.4f, 0f, 0.6f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, 1.7f, 0f, 0f, 1f, 1f)]
    public void Linear_fills_keep_the_part_next_to_their_origin(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        var (min, max) = FillShape.Linear(method, origin, amount);
        Assert.Equal(new Vector2(x0, y0), min);
        Assert.Equal(new Vector2(x1, y1), max);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.25f, 0.25f, 0.75f, 0.25f, 0.25f)]    // from the bottom, clockwise: the lower left first
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 0.75f, 0.25f, 0.25f, 0.25f, 0.25f)]   // counter-clockwise: the lower right first
    [InlineData(FillMethod.Radial360, 2, true, 0.5f, 0.75f, 0.75f, 0.25f, 0.75f, 0.5f)]      // from the top, clockwise: the right half
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.1f, 0.9f, 0.9f, 0.1f, 0.5f)]           // about the lower-left corner, from the left edge
    [InlineData(FillMethod.Radial90, 2, false, 0.5f, 0.1f, 0.9f, 0.9f, 0.1f, 0.5f)]          // about the upper-right corner, from the top edge
    [InlineData(FillMethod.Radial180, 0, false, 0.5f, 0.9f, 0.25f, 0.1f, 0.25f, 0.5f)]       // about the bottom's middle, from the right
    [InlineData(FillMethod.Radial180, 1, true, 0.5f, 0.5f, 0.9f, 0.5f, 0.1f, 0.5f)]          // about the left's middle, from the top
    public void Radial_fills_sweep_from_their_origin_in_their_direction(FillMethod method, int origin, bool clockwise, float amount,
        float shownX, float shownY, float hiddenX, float hiddenY, float area)
    {
        // Radial writes into the caller's buffer and returns how many points it used, so what lies
        // past n is not part of the shape.
        Span<Vector2> fan = stackalloc Vector2[FillShape.MaxRadialPoints];
        int n = FillShape.Radial(method, origin, clockwise, amount, fan);
        Assert.InRange(n, 3, FillShape.MaxRadialPoints);
        var points = fan[..n].ToArray();
        Assert.True(Inside(points, new Vector2(shownX, shownY)), $"({shownX}, {shownY}) should be shown");
        Assert.False(Inside(points, new Vector2(hiddenX, hiddenY)), $"({hiddenX}, {hiddenY}) should be hidden");
        Assert.Equal(area, Area(points), 3);
    }

    [Fact]
    public void Nothing_shows_at_zero_and_the_whole_square_at_one()
    {
        Span<Vector2> fan = stackalloc Vector2[FillShape.MaxRadialPoints];
        Assert.Equal(0, FillShape.Radial(FillMethod.Radial360, 0, true, 0f, fan));
        foreach (var method in new[] { FillMethod.Radial90, FillMethod.Radial180, FillMethod.Radial360 })
            for (int origin = 0; origin < 4; origin++)
            {
                // Even origins run clockwise and odd ones counter-clockwise, so both directions
                // must close up at a full amount.
                int n = FillShape.Radial(method, origin, origin % 2 == 0, 1f, fan);
                Assert.Equal(1f, Area(fan[..n].ToArray()), 3);
            }
    }

    /// <summary>
    /// Sums half the cross product of each triangle's two edges from fan[0]. Abs makes the winding
    /// irrelevant, and triangles that overlap count twice. Corners (0.5, 0.5), (0.5, 0), (0, 0),
    /// (0, 0.5) give 0.125 + 0.125 = 0.25.
    /// </summary>
    static float Area(Vector2[] fan)
    {
        float area = 0;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }

    static bool Inside(Vector2[] fan, Vector2 p)
    {
        for (int i = 1; i + 1 < fan.Length; i++)
            if (InTriangle(p, fan[0], fan[i], fan[i + 1])) return true;
        return false;
    }

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        // Cross has opposite signs on the two sides of an edge, so mixed signs mean outside,
        // whichever way the triangle winds. A zero counts towards neither sign, which keeps points
        // on an edge inside.
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
