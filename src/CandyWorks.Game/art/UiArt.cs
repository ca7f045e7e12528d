/*
 * Paints the shared interface artwork in code, by stacking filled and stroked shapes on a Painter.
 * Most pictures take their proportions from the painter's width and height, while Hand uses fixed
 * coordinates. The candy buttons go through Round, which draws the body and then runs an icon
 * callback in scaled, centred coordinates; Digit and Station instead return a painting delegate
 * bound to their arguments. Nothing is kept between calls, so pictures can be painted in any
 * order, but within one the later strokes cover the earlier ones. PanelInside draws nothing: it
 * turns Panel's border measurements into layout fractions.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The interface pieces every scene shares: panels, buttons, pointers, marks, bars, station backgrounds.</summary>
static class UiArt
{
    public static void White(Painter p) => Flat(p, Shape.Rect(0, 0, p.Width, p.Height), Palette.White);

    /// <summary>
    /// Panel's border is a fixed number of pixels, while PanelInside divides by these two sizes, so
    /// its fractions hold only for a panel painted at exactly this size.
    /// </summary>
    public const int PanelWidth = 640, PanelHeight = 440;
    const float PanelMargin = 14, PanelRing = 18, PanelRingWidth = 5;

    public static void Panel(Painter p)
    {
        float m = PanelMargin;
        // The extra 6 taken off the height leaves 14 pixels above the body and 20 below it. The
        // inner ring repeats the same 6, and PanelInside adds it to the bottom edge; change all
        // three together.
        using var body = Shape.RoundRect(m, m, p.Width - 2 * m, p.Height - 2 * m - 6, 48);
        p.Shadow(body, 8, 7);
        p.Draw(body, Fill.Vertical(Palette.White, Palette.Cream).WithOutline(Palette.Outline(Palette.Strawberry)), 10);
        using var inner = Shape.RoundRect(m + PanelRing, m + PanelRing, p.Width - 2 * (m + PanelRing), p.Height - 2 * (m + PanelRing) - 6, 32);
        p.Stroke(inner, Palette.Strawberry.WithAlpha(0.35f), PanelRingWidth);
    }

    /// <summary>
    /// What lies inside a panel's inner ring, as fractions of the panel's size in from its left, bottom, right and top
    /// edges: a card's buttons and words belong there, clear of its border. The panel is stretched to its card.
    /// </summary>
    public static (float Left, float Bottom, float Right, float Top) PanelInside
    {
        get
        {
            // Half the stroke width is added because the ring is stroked along its path: 14 + 18 +
            // 2.5 = 34.5 pixels. That gives 34.5/640 = 0.054 at the sides, 34.5/440 = 0.078 at the
            // top and 40.5/440 = 0.092 at the bottom.
            float side = PanelMargin + PanelRing + PanelRingWidth / 2;
            return (side / PanelWidth, (side + 6) / PanelHeight, side / PanelWidth, side / PanelHeight);
        }
    }

    /// <summary>A round candy button; <paramref name="icon"/> draws its symbol centred on (0, 0) in a 100-unit box.</summary>
    public static void Round(Painter p, Color c, Action<Painter>? icon)
    {
        // The 12 pixels around the disc and the 3-pixel lift of its centre leave room for the
        // shadow. The shorter side sets the radius, so the button stays round on an oblong canvas.
        float r = MathF.Min(p.Width, p.Height) / 2 - 12;
        float cx = p.Width / 2, cy = p.Height / 2 - 3;
        using var body = Shape.Circle(cx, cy, r);
        p.Shadow(body, 7, 5);
        p.Draw(body, Fill.Radial(Palette.Lighten(c, 0.3f), c));
        using var rim = Shape.Circle(cx, cy, r * 0.82f);
        p.Stroke(rim, Palette.Lighten(c, 0.45f).WithAlpha(0.7f), MathF.Max(3, r * 0.05f));
        p.Highlight(body, cx - r * 0.15f, cy - r * 0.55f, r * 0.5f, r * 0.22f, 0.6f);
        if (icon == null) return;
        // One icon unit is one pixel when r is 62, which is a 148-pixel canvas. An icon reaching
        // 50 units from the centre ends at 50/62 = 0.81 r, just within the rim at 0.82 r.
        using (p.Transform(cx, cy, 0, r / 62f)) icon(p);
    }

    public static void RoundButton(Painter p) => Round(p, Palette.Strawberry, null);

    /// <summary>
    /// A list's round cell: white in the middle, so a picture of any candy colour reads on it, inside a strawberry
    /// ring that still says "press me".
    /// </summary>
    public static void Cell(Painter p)
    {
        // Radius and centre are worked out as in Round, so cells and candy buttons of the same
        // size line up.
        float r = MathF.Min(p.Width, p.Height) / 2 - 12;
        float cx = p.Width / 2, cy = p.Height / 2 - 3;
        using var body = Shape.Circle(cx, cy, r);
        p.Shadow(body, 7, 5);
        // Cool and plain, so that every thumbnail on it, pink ones too, stands out.
        p.Draw(body, Fill.Radial(Palette.White, Palette.Lighten(Palette.Blueberry, 0.8f)));
        using var rim = Shape.Circle(cx, cy, r * 0.9f);
        // The ring's colour comes from plum, lightened. Its width follows the radius but does not
        // drop below 4 pixels, so it stays visible on small cells.
        p.Stroke(rim, Palette.Lighten(Palette.Plum, 0.45f), MathF.Max(4, r * 0.09f));
        p.Highlight(body, cx - r * 0.15f, cy - r * 0.6f, r * 0.45f, r * 0.16f, 0.5f);
    }

    public static void Close(Painter p) => Round(p, Palette.Strawberry, q =>
    {
        q.Line(-22, -22, 22, 22, Palette.White, 16);
        q.Line(22, -22, -22, 22, Palette.White, 16);
    });

    public static void Next(Painter p) => Round(p, Palette.Mint, q =>
    {
        // After the leading 8 come x, y pairs. The corners' x values, -14, 30 and -14, average
        // about 0.7, so the triangle balances on the button's centre.
        using var tri = Shape.Polygon(8, -14, -30, 30, 0, -14, 30);
        q.Draw(tri, Palette.White, 0);
    });

    public static void Back(Painter p) => Round(p, Palette.Orange, q =>
    {
        // Next's triangle with every x negated; change the two together to keep them a mirrored
        // pair.
        using var tri = Shape.Polygon(8, 14, -30, -30, 0, 14, 30);
        q.Draw(tri, Palette.White, 0);
    });

    public static void MusicOn(Painter p) => Round(p, Palette.Grape, Note);

    public static void MusicOff(Painter p) => Round(p, Palette.Steel, q =>
    {
        // The note goes first so that the strike lies across it.
        Note(q);
        q.Line(-34, -34, 34, 34, Palette.Strawberry, 10);
    });

    static void Note(Painter q)
    {
        Flat(q, Shape.Ellipse(-12, 20, 14, 11), Palette.White);
        q.Line(0, 18, 0, -28, Palette.White, 7);
        using var flag = Shape.Svg("M -3 -30 Q 18 -26 24 -6 Q 14 -16 -3 -14 Z");
        q.FillOnly(flag, Palette.White);
    }

    public static void Arrow(Painter p)
    {
        float h = p.Height, w = p.Width;
        // Seven corners, clockwise from the shaft's upper left. The shaft spans 0.32 to 0.68 of
        // the height, even about the tip at half height, and the head starts at 0.55 of the width.
        using var s = Shape.Polygon(14, 12, h * 0.32f, w * 0.55f, h * 0.32f, w * 0.55f, 10, w - 10, h / 2, w * 0.55f, h - 10, w * 0.55f, h * 0.68f, 12, h * 0.68f);
        p.Shadow(s, 6, 5);
        p.Draw(s, Fill.Horizontal(Palette.Lemon, Palette.Orange));
        p.Highlight(s, w * 0.45f, h * 0.4f, w * 0.35f, h * 0.08f);
    }

    public static void Hand(Painter p)
    {
        // A pointing hand, the index finger up and a little to the left, the tip near the top-left.
        using var hand = Shape.Svg(
            "M 62 22 C 62 8 86 8 86 22 L 86 104 C 92 96 110 96 112 110 C 118 102 136 104 136 120 " +
            "C 142 112 162 116 160 134 L 158 176 C 156 210 134 232 104 232 L 92 232 C 66 232 50 216 40 196 " +
            "L 18 150 C 12 136 30 124 42 134 L 62 158 Z");
        p.Shadow(hand, 8, 6);
        p.Draw(hand, Fill.Vertical(Palette.White, Palette.Skin), 8);
        // Each of the three creases starts where two pieces of the hand's outline meet, so a
        // change to the outline path has to move them too.
        using (var k0 = Shape.Svg("M 86 104 L 86 140")) p.Stroke(k0, Palette.Outline(Palette.Skin), 5);
        using (var k1 = Shape.Svg("M 112 110 L 112 142")) p.Stroke(k1, Palette.Outline(Palette.Skin), 5);
        using (var k2 = Shape.Svg("M 136 120 L 136 146")) p.Stroke(k2, Palette.Outline(Palette.Skin), 5);
        Flat(p, Shape.Ellipse(74, 28, 8, 10), Palette.Strawberry.WithAlpha(0.25f));
        hand.Dispose();
        // Painted last, from y 212, to cover the palm's lower end at y 232.
        using var cuff = Shape.RoundRect(62, 212, 86, 26, 10);
        p.Draw(cuff, Fill.Candy(Palette.Blueberry), 6);
    }

    public static void GuideCircle(Painter p)
    {
        float c = p.Width / 2;
        using var ring = Shape.Circle(c, c, c - 16);
        // The wide white stroke must come first: the 7-pixel lemon one on the same path leaves 3.5
        // pixels of white showing on either side.
        p.Stroke(ring, Palette.White.WithAlpha(0.95f), 14);
        p.Stroke(ring, Palette.Lemon, 7);
    }

    public static void Tick(Painter p)
    {
        // Half the width serves for both axes, so the picture expects a square canvas.
        float c = p.Width / 2;
        using var disc = Shape.Circle(c, c, c - 12);
        p.Shadow(disc, 6, 5);
        p.Draw(disc, Fill.Candy(Palette.Mint));
        p.Highlight(disc);
        using var tick = Shape.Svg(F($"M {c * 0.5f} {c * 1.02f} L {c * 0.86f} {c * 1.36f} L {c * 1.5f} {c * 0.66f}"));
        // The same path is stroked twice, dark then white; the difference in width leaves a border
        // of 0.05 c on each side.
        p.Stroke(tick, Palette.Outline(Palette.Mint), c * 0.26f);
        p.Stroke(tick, Palette.White, c * 0.16f);
    }

    public static void Star(Painter p)
    {
        float c = p.Width / 2;
        using var star = Shape.Star(c, c + 6, c - 14, (c - 14) * 0.5f, 5, 14);
        p.Shadow(star, 6, 5);
        p.Draw(star, Fill.Vertical(Palette.Lighten(Palette.Lemon, 0.4f), Palette.Orange));
        p.Highlight(star, c - c * 0.15f, c * 0.8f, c * 0.3f, c * 0.16f, 0.7f);
        Face(p, c, c + c * 0.12f, c * 0.5f);
    }

    /// <summary>A countdown digit on a lemon disc.</summary>
    public static Action<Painter> Digit(int digit) => p =>
    {
        float c = p.Width / 2;
        using var disc = Shape.Circle(c, c, c - 12);
        p.Shadow(disc, 6, 5);
        p.Draw(disc, Fill.Candy(Palette.Lemon));
        p.Highlight(disc);
        p.Label(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), c, c - 4, c * 1.1f, Palette.Plum);
    };

    public static void ProgressBack(Painter p)
    {
        // The same rectangle as in ProgressFill, so the filled bar lies exactly over its track;
        // keep the two equal. A corner radius of half the bar's height makes the ends round.
        using var bar = Shape.RoundRect(6, 6, p.Width - 12, p.Height - 14, (p.Height - 14) / 2);
        p.Shadow(bar, 4, 4, 0.18f);
        p.Draw(bar, Fill.Vertical(Palette.Darken(Palette.Cream, 0.12f), Palette.Cream), 6);
        using var groove = Shape.RoundRect(18, 16, p.Width - 36, (p.Height - 14) * 0.3f, 8);
        p.FillOnly(groove, Palette.Plum.WithAlpha(0.08f));
    }

    public static void ProgressFill(Painter p)
    {
        using var bar = Shape.RoundRect(6, 6, p.Width - 12, p.Height - 14, (p.Height - 14) / 2);
        p.FillOnly(bar, Fill.Horizontal(Palette.Strawberry, Palette.Orange));
        using (p.Clip(bar))
        {
            // Stripes lean right by the full height as they rise, so the first starts one height
            // left of the canvas and its top edge begins at x 0. A start at 0 would leave the
            // upper left corner bare. Each is 20 wide with a gap of 24.
            for (float x = -p.Height; x < p.Width; x += 44)
                Flat(p, Shape.Polygon(0, x, p.Height, x + 20, p.Height, x + 20 + p.Height, 0, x + p.Height, 0), Palette.White.WithAlpha(0.22f));
        }
        p.Highlight(bar, p.Width / 2, p.Height * 0.3f, p.Width * 0.46f, p.Height * 0.14f, 0.6f);
        // Stroked after the clipped stripes, which would otherwise cover the inner half of the
        // outline.
        p.Stroke(bar, Palette.Outline(Palette.Strawberry), 6);
    }

    public static void SliderHandle(Painter p)
    {
        float c = p.Width / 2;
        using var knob = Shape.Circle(c, c - 2, c - 10);
        p.Shadow(knob, 5, 4);
        p.Draw(knob, Fill.Radial(Palette.White, Palette.Lemon));
        // From the centre the path steps 0.35 c left, then an arc of that radius ends 0.7 c to the
        // right. The chord is a full diameter, so the mark is a half circle.
        using var swirl = Shape.Svg(F($"M {c} {c - 2} m -{c * 0.35f} 0 a {c * 0.35f} {c * 0.35f} 0 1 0 {c * 0.7f} 0"));
        p.Stroke(swirl, Palette.Strawberry, 7);
        p.Highlight(knob);
    }

    /// <summary>The rotating light behind a finished candy: soft rays around a warm glow.</summary>
    public static void Light(Painter p)
    {
        float c = p.Width / 2;
        p.Glow(c, c, c, Palette.Lemon.WithAlpha(0.55f));
        // Sixteen rays at 22.5 degrees close the full turn. Each is 10 degrees wide, leaving gaps
        // of 12.5; ray 1 runs from 17.5 to 27.5 degrees.
        for (int i = 0; i < 16; i++)
        {
            float a0 = (i * 22.5f - 5) * MathF.PI / 180, a1 = (i * 22.5f + 5) * MathF.PI / 180;
            var ray = Shape.Polygon(0, c, c, c + c * MathF.Cos(a0), c + c * MathF.Sin(a0), c + c * MathF.Cos(a1), c + c * MathF.Sin(a1));
            Flat(p, ray, Fill.Radial(Palette.White.WithAlpha(0.8f), Palette.Lemon.WithAlpha(0f)));
        }
        // Comes last to soften the hub, where all the rays meet in a point.
        p.Glow(c, c, c * 0.45f, Palette.White.WithAlpha(0.85f));
    }

    /// <summary>A station background: the pastel wall with soft tiles above a tabletop.</summary>
    public static Action<Painter> Station(Color wall, Color table) => p =>
    {
        float w = p.Width, h = p.Height, top = h * 0.68f;
        Flat(p, Shape.Rect(0, 0, w, top), Fill.Vertical(Palette.Lighten(wall, 0.5f), wall));
        var line = Palette.Darken(wall, 0.06f);
        for (float x = 48; x < w; x += 96) p.Line(x, 0, x, top, line, 3);
        for (float y = 48; y < top; y += 96) p.Line(0, y, w, y, line, 3);
        // The stars sit at fixed pixels, x from 70 to 910 and y alternating between 110 and 200,
        // so unlike the tile lines they do not spread with the width.
        for (int i = 0; i < 7; i++)
        {
            float x = 70 + i * 140, y = 110 + (i % 2) * 90;
            Flat(p, Shape.Star(x, y, 14, 6, 4), Palette.White.WithAlpha(0.7f));
        }
        // Bunting across the top: soft flags in the candy colours on a string.
        using (var cord = Shape.Svg(F($"M 0 14 Q {w / 4} 44 {w / 2} 14 Q {w * 3 / 4} 44 {w} 14")))
            p.Stroke(cord, Palette.Darken(wall, 0.25f), 3);
        for (int i = 0; i < 12; i++)
        {
            // Twelve flags have eleven gaps between x 20 and w - 20. The cord hangs in two equal
            // swags, and u is the flag's position along its own swag, from 0 to 1.
            float x = 20 + i * (w - 40) / 11f, u = (x % (w / 2)) / (w / 2);
            // This is the cord's own curve, 14 + 60u(1 - u), so flags hang from the string; change
            // both together. With w = 960, flag 1 is at x 103.6, u is 0.216 and y is 24.2;
            // mid-swag y is 29.
            float y = 14 + 30 * 4 * u * (1 - u) * 0.5f;
            // Cycles through the first five candy colours, so the palette must hold at least five.
            var flag = Palette.Lighten(Palette.Candy[i % 5], 0.35f);
            Part(p, Shape.Polygon(3, x - 16, y, x + 16, y, x, y + 36), Fill.Solid(flag), 3);
        }
        Flat(p, Shape.Rect(0, top, w, h - top), Fill.Vertical(Palette.Lighten(table, 0.2f), table));
        // The table's pale edge overlaps the wall by 8 pixels, covering the lower ends of the tile
        // lines, and stops at top + 14, where the next line outlines it.
        Flat(p, Shape.Rect(0, top - 8, w, 22), Palette.Lighten(table, 0.45f));
        p.Line(0, top + 14, w, top + 14, Palette.Outline(table), 5);
        for (float x = 30; x < w; x += 120) p.Line(x, top + 40, x + 60, top + 40, Palette.Lighten(table, 0.3f), 4);
    };
}
