using System.Numerics;

namespace CandyWorks.Game;

/// <summary>Distances between points and segments in the plane.</summary>
public static class MathVector2
{
    /// <summary>The distance between two points.</summary>
    public static float lineSpace(float x1, float y1, float x2, float y2)
    {
        float dx = x1 - x2, dy = y1 - y2;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The distance from (x0, y0) to the segment (x1, y1)-(x2, y2).</summary>
    public static float pointToLine(float x1, float y1, float x2, float y2, float x0, float y0)
    {
        float a = lineSpace(x1, y1, x2, y2);
        float b = lineSpace(x1, y1, x0, y0);
        float c = lineSpace(x2, y2, x0, y0);
        if ((double)b <= 1e-6 || (double)c <= 1e-6) return 0f;
        if ((double)a <= 1e-6) return b;
        if (c * c >= a * a + b * b) return b;
        if (b * b >= a * a + c * c) return c;
        // The triangle's height on the segment, by Heron's formula.
        float p = (a + b + c) / 2f;
        float s = MathF.Sqrt(p * (p - a) * (p - b) * (p - c));
        return 2f * s / a;
    }

    public static float PointToLineDistanceSegment(Vector2 point, Vector2 start, Vector2 end) =>
        pointToLine(start.X, start.Y, end.X, end.Y, point.X, point.Y);

    public static float PointToLineDistanceSegment(Point point, Point start, Point end) =>
        pointToLine(start.x, start.y, end.x, end.y, point.x, point.y);

    /// <summary>Only x and y count.</summary>
    public static float PointToLineDistanceSegment(Vector3 point, Vector3 start, Vector3 end) =>
        pointToLine(start.X, start.Y, end.X, end.Y, point.X, point.Y);
}
