using SkiaSharp;

namespace CandyWorks.Game.Art;

/// <summary>
/// An outline to fill, stroke or clip with a <see cref="Painter"/>, in the painter's coordinates (x right,
/// y down from the top-left corner). Shapes combine with <see cref="Union"/>, <see cref="Minus"/> and
/// <see cref="Intersect"/>, which use up both operands and give a new shape.
/// </summary>
public sealed class Shape : IDisposable
{
    Shape(SKPath path) => Path = path;

    internal SKPath Path { get; }

    public float Left => Path.Bounds.Left;
    public float Top => Path.Bounds.Top;
    public float Right => Path.Bounds.Right;
    public float Bottom => Path.Bounds.Bottom;
    public float Width => Path.Bounds.Width;
    public float Height => Path.Bounds.Height;
    public float CenterX => Path.Bounds.MidX;
    public float CenterY => Path.Bounds.MidY;

    /// <summary>A rectangle with rounded corners; a negative radius means a quarter of the short side.</summary>
    public static Shape RoundRect(float x, float y, float width, float height, float radius = -1)
    {
        if (radius < 0) radius = MathF.Min(width, height) * 0.25f;
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + width, y + height), radius, radius);
        return new Shape(p);
    }

    public static Shape Rect(float x, float y, float width, float height)
    {
        var p = new SKPath();
        p.AddRect(new SKRect(x, y, x + width, y + height));
        return new Shape(p);
    }

    public static Shape Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return new Shape(p);
    }

    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return new Shape(p);
    }

    /// <summary>A closed polygon through (x0, y0, x1, y1, ...); corners rounded by <paramref name="cornerRadius"/>.</summary>
    public static Shape Polygon(float cornerRadius, params float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("a polygon needs three or more points", nameof(xy));
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return new Shape(cornerRadius > 0 ? RoundCorners(p, cornerRadius) : p);
    }

    /// <summary>A star of <paramref name="points"/> points, the first pointing up; corners softly rounded.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float cornerRadius = 0, float degrees = 0)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float a = (degrees - 90 + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }
        return Polygon(cornerRadius, xy);
    }

    /// <summary>A heart centred on (cx, cy), <paramref name="size"/> wide.</summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        float s = size / 2;
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 1.15f, cy + s * 0.15f, cx - s * 1.05f, cy - s * 0.95f, cx, cy - s * 0.4f);
        p.CubicTo(cx + s * 1.05f, cy - s * 0.95f, cx + s * 1.15f, cy + s * 0.15f, cx, cy + s * 0.95f);
        p.Close();
        return new Shape(p);
    }

    /// <summary>A path in SVG path syntax ("M 10 10 C ... Z").</summary>
    public static Shape Svg(string data) =>
        new(SKPath.ParseSvgPathData(data) ?? throw new ArgumentException("not an SVG path: " + data, nameof(data)));

    /// <summary>An open or closed curve through points (x0, y0, ...), smoothed with Catmull-Rom segments.</summary>
    public static Shape Smooth(bool closed, params float[] xy)
    {
        int n = xy.Length / 2;
        if (n < 2) throw new ArgumentException("a curve needs two or more points", nameof(xy));
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int i0 = closed ? (i - 1 + n) % n : Math.Max(i - 1, 0);
            int i1 = i;
            int i2 = (i + 1) % n;
            int i3 = closed ? (i + 2) % n : Math.Min(i + 2, n - 1);
            float c1x = xy[i1 * 2] + (xy[i2 * 2] - xy[i0 * 2]) / 6f;
            float c1y = xy[i1 * 2 + 1] + (xy[i2 * 2 + 1] - xy[i0 * 2 + 1]) / 6f;
            float c2x = xy[i2 * 2] - (xy[i3 * 2] - xy[i1 * 2]) / 6f;
            float c2y = xy[i2 * 2 + 1] - (xy[i3 * 2 + 1] - xy[i1 * 2 + 1]) / 6f;
            p.CubicTo(c1x, c1y, c2x, c2y, xy[i2 * 2], xy[i2 * 2 + 1]);
        }
        if (closed) p.Close();
        return new Shape(p);
    }

    /// <summary>Both shapes as one.</summary>
    public Shape Union(Shape other) => Combine(other, SKPathOp.Union);

    /// <summary>This shape with the other cut out of it.</summary>
    public Shape Minus(Shape other) => Combine(other, SKPathOp.Difference);

    /// <summary>Where both shapes overlap.</summary>
    public Shape Intersect(Shape other) => Combine(other, SKPathOp.Intersect);

    /// <summary>A copy moved, rotated about (<paramref name="pivotX"/>, <paramref name="pivotY"/>) and scaled about the same point.</summary>
    public Shape Moved(float dx, float dy, float degrees = 0, float scale = 1, float pivotX = 0, float pivotY = 0)
    {
        var m = SKMatrix.CreateTranslation(-pivotX, -pivotY);
        m = m.PostConcat(SKMatrix.CreateScale(scale, scale));
        m = m.PostConcat(SKMatrix.CreateRotationDegrees(degrees));
        m = m.PostConcat(SKMatrix.CreateTranslation(pivotX + dx, pivotY + dy));
        var p = new SKPath(Path);
        p.Transform(m);
        return new Shape(p);
    }

    Shape Combine(Shape other, SKPathOp op)
    {
        var result = Path.Op(other.Path, op) ?? new SKPath(Path);
        other.Dispose();
        Path.Dispose();
        return new Shape(result);
    }

    static SKPath RoundCorners(SKPath src, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var dst = new SKPath();
        paint.GetFillPath(src, dst);
        src.Dispose();
        return dst;
    }

    public void Dispose() => Path.Dispose();
}
