/*
 * Checks the plane geometry helpers: distance to a segment, projection, turning towards a target,
 * and the integer Point with its conversions. The theories feed rows of numbers to one or more
 * overloads that must agree. Just the LookAt test starts a host, as it needs nodes in a hierarchy.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class GeometryTests
{
    /// <summary>
    /// The rows put the foot of the perpendicular inside the segment, beyond either end and on the
    /// ends. From (13, 4) the nearest point is the end (10, 0), so the distance is the root of 9 +
    /// 16, or 5. A segment of no length counts as a point, and (10, 0) lies 10 / √2 from the
    /// diagonal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0, 5, 3, 3)]
    [InlineData(0, 0, 10, 0, -4, 3, 5)]
    [InlineData(0, 0, 10, 0, 13, 4, 5)]
    [InlineData(0, 0, 10, 0, 0, 0, 0)]
    [InlineData(0, 0, 10, 0, 10, 0, 0)]
    [InlineData(0, 0, 0, 0, 3, 4, 5)]
    [InlineData(0, 0, 10, 10, 10, 0, 7.0710678f)]
    public void Distance_from_a_point_to_a_segment(float x1, float y1, float x2, float y2, float x0, float y0, float expected)
    {
        Assert.Equal(expected, MathVector2.pointToLine(x1, y1, x2, y2, x0, y0), 3);
        Assert.Equal(expected, MathVector2.PointToLineDistanceSegment(new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(x2, y2)), 3);
        // The z values 9, -2 and 5 must not count: the expected distance is the same as in the
        // plane.
        Assert.Equal(expected, MathVector2.PointToLineDistanceSegment(new Vector3(x0, y0, 9), new Vector3(x1, y1, -2), new Vector3(x2, y2, 5)), 3);
    }

    [Theory]
    [InlineData(5, 5, 5, 0)]
    [InlineData(15, 5, 10, 0)]
    [InlineData(-3, 2, 0, 0)]
    public void Projection_on_a_segment_clamps_to_the_nearer_end(float px, float py, float ex, float ey)
    {
        var p1 = Vector3.Zero;
        var p2 = new Vector3(10, 0, 0);
        Assert.Equal(new Vector3(ex, ey, 0), MathVector3.ProjectionOnLineSegment(new Vector3(px, py, 0), p1, p2));
        // The unbounded line does not clamp: for (15, 5) it gives x = 15 where the segment gives
        // 10.
        Assert.Equal(new Vector3(px, 0, 0), MathVector3.ProjectionOnStraightLine(new Vector3(px, py, 0), p1, p2));
    }

    [Fact]
    public void The_finish_event_of_the_vector_helper_fires_on_Finish_only()
    {
        var helper = new MathVector3();
        int fired = 0;
        helper.finEvent.AddListener(() => fired++);
        helper.Play();
        Assert.Equal(0, fired);
        helper.Finish();
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// The first two numbers are the offset to the target. Angles run counterclockwise from +x
    /// within 0 to 360, so straight down is 270 and not -90; a target at the same place gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, -5, 270)]
    [InlineData(5, 0, 0)]
    [InlineData(0, 5, 90)]
    [InlineData(-5, 0, 180)]
    [InlineData(5, 5, 45)]
    [InlineData(-5, -5, 225)]
    [InlineData(0, 0, 0)]
    public void Looking_at_a_target_turns_about_z(float tx, float ty, float angle)
    {
        using var host = GameHost.Start();
        // The parent is turned by 30 degrees, so a helper that set the local angle instead of the
        // world angle would be off by 30.
        var parent = new Node("parent") { Position = new Vector3(1, 1, 0), LocalEulerAngles = new Vector3(0, 0, 30) };
        var tran = new Node("tran", parent) { Position = new Vector3(2, 3, 0) };
        var target = new Node("target") { Position = new Vector3(2 + tx, 3 + ty, 0) };

        Transform2D.LookAt(tran, target);

        Assert.Equal(angle, tran.EulerAngles.Z, 2);
        Assert.Equal(0, tran.EulerAngles.X);
    }

    [Theory]
    [InlineData(2.5f, 3.5f, 2, 4)]
    [InlineData(-0.5f, 1.49f, 0, 1)]
    [InlineData(7.6f, -2.6f, 8, -3)]
    public void A_point_from_floats_rounds_halves_to_even(float x, float y, int px, int py) =>
        Assert.Equal(new Point(px, py), new Point(x, y));

    [Fact]
    public void Points_compare_by_value_and_hash_as_y_plus_ten_thousand_x()
    {
        var p = new Point(3, 7);
        var copy = p.Copy();
        // Changing the copy must leave p alone, which is checked below through p.x.
        copy.x = 4;

        // 3 * 10000 + 7 = 30007.
        Assert.Equal(30007, p.GetHashCode());
        Assert.Equal(new Point(3, 7), p);
        Assert.NotEqual(p, new Point(7, 3));
        Assert.Equal(4, copy.x);
        Assert.Equal(3, p.x);
        Assert.Equal(new Vector2(1, 2), new Vector3(1, 2, 3).ToV2());
        Assert.Equal(new Vector3(1, 2, 0), VectorTools.GetV3(new Vector2(1, 2)));
    }
}
