using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>The recurring looks the drawings share: an object with shadow, outline and highlight; liquids; faces.</summary>
static class ArtKit
{
    /// <summary>A touchable object: soft shadow, candy fill, outline, top highlight. Disposes the shape.</summary>
    public static void Object(Painter p, Shape s, Color c, bool shadow = true, bool highlight = true, float outline = -1)
    {
        using (s)
        {
            if (shadow) p.Shadow(s, dy: MathF.Max(4, s.Height * 0.04f), blur: MathF.Max(3, s.Height * 0.03f));
            p.Draw(s, Fill.Candy(c), outline < 0 ? p.Outline : outline);
            if (highlight) p.Highlight(s);
        }
    }

    /// <summary>A flat part of an object: fill and outline, nothing more. Disposes the shape.</summary>
    public static void Part(Painter p, Shape s, Fill f, float outline = -1)
    {
        using (s) p.Draw(s, f, outline < 0 ? p.Outline : outline);
    }

    /// <summary>Fills a shape without outline. Disposes the shape.</summary>
    public static void Flat(Painter p, Shape s, Fill f)
    {
        using (s) p.FillOnly(s, f);
    }

    /// <summary>
    /// Liquid filling <paramref name="inside"/> below <paramref name="surfaceY"/>, with a lighter surface band and a
    /// shine line. Disposes the shape.
    /// </summary>
    public static void Liquid(Painter p, Shape inside, Color c, float surfaceY, float surfaceHeight = 14)
    {
        using (inside)
        using (p.Clip(inside))
        {
            float bottom = inside.Bottom + 2;
            float left = inside.Left - 2, width = inside.Width + 4;
            Flat(p, Shape.Rect(left, surfaceY, width, bottom - surfaceY), Fill.Vertical(c, Palette.Darken(c, 0.12f)));
            Flat(p, Shape.Ellipse(inside.CenterX, surfaceY, width * 0.5f, surfaceHeight), Palette.Lighten(c, 0.35f));
            p.Line(inside.CenterX - width * 0.22f, surfaceY, inside.CenterX + width * 0.05f, surfaceY, Palette.Lighten(c, 0.75f), MathF.Max(3, surfaceHeight * 0.35f));
        }
    }

    /// <summary>A friendly face: two eyes with shine, rosy cheeks and a smile (or a frown when sad).</summary>
    public static void Face(Painter p, float cx, float cy, float size, bool sad = false)
    {
        float eye = size * 0.09f, dx = size * 0.22f;
        foreach (var sx in new[] { -1f, 1f })
        {
            Flat(p, Shape.Ellipse(cx + sx * dx, cy, eye, eye * 1.2f), Palette.Plum);
            Flat(p, Shape.Circle(cx + sx * dx - eye * 0.3f, cy - eye * 0.45f, eye * 0.38f), Palette.White);
            Flat(p, Shape.Ellipse(cx + sx * (dx + size * 0.1f), cy + size * 0.2f, size * 0.1f, size * 0.06f), Palette.Strawberry.WithAlpha(0.45f));
        }
        float my = cy + size * 0.2f, mw = size * 0.14f;
        using var mouth = sad
            ? Shape.Svg(FormattableString.Invariant($"M {cx - mw} {my + mw * 0.5f} Q {cx} {my - mw * 0.4f} {cx + mw} {my + mw * 0.5f}"))
            : Shape.Svg(FormattableString.Invariant($"M {cx - mw} {my} Q {cx} {my + mw * 1.1f} {cx + mw} {my}"));
        p.Stroke(mouth, Palette.Plum, MathF.Max(2.5f, size * 0.045f));
    }

    /// <summary>A few small white sparkles, for glossy and magic things.</summary>
    public static void Twinkle(Painter p, float cx, float cy, float size, Color? color = null)
    {
        using var s = Shape.Star(cx, cy, size, size * 0.28f, 4, 0);
        p.FillOnly(s, color ?? Palette.White);
    }

    /// <summary>A tool's upright handle with a hanging hole near its top end.</summary>
    public static void Handle(Painter p, float cx, float top, float width, float length, Color c, Color hole)
    {
        using var handle = Shape.RoundRect(cx - width / 2, top, width, length, width / 2);
        p.Shadow(handle, 6, 5);
        p.Draw(handle, Fill.Horizontal(Palette.Lighten(c, 0.25f), c));
        Flat(p, Shape.Circle(cx, top + 22, 7), hole);
    }

    /// <summary>The shape turned by <paramref name="degrees"/> about (<paramref name="pivotX"/>, <paramref name="pivotY"/>). Disposes the shape given.</summary>
    public static Shape Turned(Shape s, float degrees, float pivotX, float pivotY)
    {
        using (s) return s.Moved(0, 0, degrees, 1, pivotX, pivotY);
    }

    public static string F(FormattableString s) => FormattableString.Invariant(s);
}
