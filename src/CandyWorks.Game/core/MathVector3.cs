using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Projections of points on lines and segments, and a finish event for scenes that chain on it.</summary>
public sealed class MathVector3
{
    public readonly GameEvent finEvent = new();

    public void Play() { }

    public void Finish() => finEvent.Invoke();

    /// <summary>The foot of the perpendicular from the point to the infinite line through p1 and p2.</summary>
    public static Vector3 ProjectionOnStraightLine(Vector3 point, Vector3 p1, Vector3 p2)
    {
        var dir = p2 - p1;
        float len2 = dir.LengthSquared();
        if (len2 < 1e-12f) return p1;
        return p1 + dir * (Vector3.Dot(point - p1, dir) / len2);
    }

    /// <summary>The foot of the perpendicular when it falls inside the segment, else the end nearer to it (p1 on a tie).</summary>
    public static Vector3 ProjectionOnLineSegment(Vector3 point, Vector3 p1, Vector3 p2)
    {
        var foot = ProjectionOnStraightLine(point, p1, p2);
        float length = Vector3.Distance(p1, p2);
        float toP1 = Vector3.Distance(foot, p1);
        float toP2 = Vector3.Distance(foot, p2);
        if (length > toP1 && length > toP2) return foot;
        return toP1 <= toP2 ? p1 : p2;
    }
}
