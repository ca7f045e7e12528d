/*
 * Draws each fruit or vegetable in layers on a Painter, where y grows downwards and later paint
 * covers earlier. Round, Grapes, Long, Leafy and Florets take their parameters first and return an
 * action that paints when it is run; Strawberry, Bananas and Garlic paint at once. Most bodies get
 * a shadow, a candy fill, then their markings and last a highlight, so the shine lies over the
 * markings. Round and Strawberry share SkinMarks, which places its marks from the body's bounds.
 * No state is kept between drawings, and shapes held in a using are released when their block
 * ends.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// Fruit and vegetables as a few families drawn from parameters: round fruit (skin marks and what grows on top),
/// long vegetables, leafy greens, florets; grapes, bananas and garlic, whose shapes no family gives. All in a
/// 120-unit square, standing on its bottom edge.
/// </summary>
static class ProduceArt
{
    /// <summary>
    /// Plain has no case in SkinMarks, so it leaves the body bare.
    /// </summary>
    public enum Skin { Plain, Stripes, Spikes, Seeds, Crease, Scales }

    /// <summary>
    /// Round draws each top but None; Long knows only Leaf and Stem and draws nothing for the
    /// others.
    /// </summary>
    public enum Top { None, Leaf, Stem, Crown, Sepals }

    /// <summary>A round fruit: its colour, its half width and height, a pear's waist, its skin and its top.</summary>
    public static Action<Painter> Round(Color c, float rx, float ry, Skin skin, Top top, bool pear = false) => p =>
    {
        // The bottom stays at 116 whatever the height: ry 40 gives a centre at 76 and an upper
        // edge at 36.
        float cx = 60, cy = 116 - ry;
        using (var body = FruitBody(cx, cy, rx, ry, pear))
        {
            p.Shadow(body, 4, 3);
            p.Draw(body, Fill.Candy(c));
            SkinMarks(p, body, c, skin);
            p.Highlight(body);
        }
        // Lies a little inside the body so that the top grows out of it without a gap: with ry 40
        // a round fruit gets 42, and its stem runs from 46 up to 32.
        float topY = cy - ry + (pear ? 2 : 6);
        switch (top)
        {
            case Top.Leaf:
                p.Line(cx, topY + 4, cx + 2, topY - 10, Palette.Chocolate, 5);
                Part(p, Turned(Shape.Ellipse(cx + 14, topY - 8, 13, 7), -25, cx + 14, topY - 8), Fill.Candy(Palette.Leaf));
                break;
            case Top.Stem:
                p.Line(cx, topY + 4, cx + 3, topY - 10, Palette.Chocolate, 5);
                break;
            case Top.Crown:
                // Five blades, 7 apart at the base and 11 at the tips, so they fan out. The middle
                // one rises 26 and the outermost 14; bases 12 wide overlap their neighbours.
                for (int i = -2; i <= 2; i++)
                    Part(p, Shape.Polygon(3, cx + i * 7 - 6, topY + 6, cx + i * 11, topY - 26 + Math.Abs(i) * 6, cx + i * 7 + 6, topY + 6), Fill.Candy(Palette.Leaf), 3);
                break;
            case Top.Sepals:
                Part(p, Shape.Star(cx, cy - ry + 4, 22, 8, 5, 2), Fill.Candy(Palette.Leaf), 3);
                break;
        }
    };

    /// <summary>
    /// The pear is mirrored about cx: half of rx wide above the middle, the full rx a little below
    /// it. The caller disposes of the shape.
    /// </summary>
    static Shape FruitBody(float cx, float cy, float rx, float ry, bool pear) => pear
        ? Shape.Smooth(true, cx, cy - ry, cx + rx * 0.5f, cy - ry * 0.55f, cx + rx, cy + ry * 0.35f, cx + rx * 0.7f, cy + ry * 0.9f,
            cx, cy + ry, cx - rx * 0.7f, cy + ry * 0.9f, cx - rx, cy + ry * 0.35f, cx - rx * 0.5f, cy - ry * 0.55f)
        : Shape.Ellipse(cx, cy, rx, ry);

    /// <summary>
    /// Marks are laid out on the body's bounding box and may run past its outline; the clip cuts
    /// them off there. It ends with the using, so the highlight and the top that follow are not
    /// cut.
    /// </summary>
    static void SkinMarks(Painter p, Shape body, Color c, Skin skin)
    {
        var dark = Palette.Darken(c, 0.3f);
        using (p.Clip(body))
        {
            switch (skin)
            {
                case Skin.Stripes:
                    // Seven stripes a seventh of the width apart: on a body 70 wide they stand at
                    // -30 to 30 from the centre. The curve's control point moves out by 5 per
                    // step, so the middle stripe is straight and the outer ones bulge with the
                    // fruit.
                    for (int i = -3; i <= 3; i++)
                    {
                        float x = body.CenterX + i * body.Width / 7;
                        using var stripe = Shape.Svg(F($"M {x} {body.Top} Q {x + i * 5} {body.CenterY} {x} {body.Bottom}"));
                        p.Stroke(stripe, dark, 6);
                    }
                    break;
                case Skin.Spikes:
                    // Four rows of four, inset by 12, with odd rows shifted 8 to the right so that
                    // the spikes do not line up in columns.
                    for (int r = 0; r < 4; r++)
                        for (int k = 0; k < 4; k++)
                        {
                            float x = body.Left + 12 + k * (body.Width - 24) / 3 + (r % 2) * 8, y = body.Top + 12 + r * (body.Height - 24) / 3;
                            Part(p, Shape.Polygon(1, x - 6, y + 5, x, y - 8, x + 6, y + 5), Fill.Solid(Palette.Lighten(c, 0.25f)), 2);
                        }
                    break;
                case Skin.Seeds:
                    // The height is divided by 4 for four rows, so the last row stops well above
                    // the bottom: on a body 70 high the rows lie 20, 30, 40 and 50 below its top.
                    for (int r = 0; r < 4; r++)
                        for (int k = 0; k < 3; k++)
                            Flat(p, Shape.Ellipse(body.Left + 14 + k * (body.Width - 28) / 2 + (r % 2) * 7, body.Top + 20 + r * (body.Height - 30) / 4, 2.5f, 4), Palette.Lemon);
                    break;
                case Skin.Crease:
                    using (var crease = Shape.Svg(F($"M {body.CenterX - 4} {body.Top + 4} Q {body.CenterX - 14} {body.CenterY} {body.CenterX - 2} {body.Bottom - 6}")))
                        p.Stroke(crease, Palette.Darken(c, 0.15f), 4);
                    break;
                case Skin.Scales:
                    // Two sets of slanting lines, 14 apart and leaning opposite ways, cross into
                    // diamonds. They start beyond the sides so that the corners are covered too.
                    for (int i = -4; i <= 4; i++)
                    {
                        p.Line(body.CenterX + i * 14 - 40, body.Top, body.CenterX + i * 14 + 40, body.Bottom, dark, 3);
                        p.Line(body.CenterX + i * 14 + 40, body.Top, body.CenterX + i * 14 - 40, body.Bottom, dark, 3);
                    }
                    break;
            }
        }
    }

    /// <summary>A strawberry: a rounded heart upside down with seeds and green sepals.</summary>
    public static void Strawberry(Painter p)
    {
        using (var body = Shape.Smooth(true, 60, 114, 28, 80, 18, 48, 32, 30, 60, 36, 88, 30, 102, 48, 92, 80))
        {
            p.Shadow(body, 4, 3);
            p.Draw(body, Fill.Candy(Palette.Strawberry));
            SkinMarks(p, body, Palette.Strawberry, Skin.Seeds);
            p.Highlight(body);
        }
        // Painted after the body so that the sepals cover the notch between the heart's two
        // shoulders.
        Part(p, Shape.Star(60, 32, 24, 9, 5, 2), Fill.Candy(Palette.Leaf), 3);
        p.Line(60, 28, 62, 12, Palette.Leaf, 5);
    }

    /// <summary>A bunch of grapes on a stem with a leaf.</summary>
    public static Action<Painter> Grapes(Color c) => p =>
    {
        // The stem comes before the berries, which then hide its lower end.
        p.Line(60, 30, 62, 10, Palette.Chocolate, 5);
        Part(p, Turned(Shape.Ellipse(80, 18, 16, 9), -20, 80, 18), Fill.Candy(Palette.Leaf), 3);
        (float X, float Y)[] at = [(40, 38), (60, 36), (80, 38), (30, 58), (50, 58), (70, 58), (90, 58), (40, 78), (60, 78), (80, 78), (50, 98), (70, 98), (60, 112)];
        // Berries 26 across stand 20 apart in a row, so they overlap and leave no gaps; going from
        // top to bottom puts the lower ones in front.
        foreach (var (x, y) in at) Object(p, Shape.Circle(x, y - 4, 13), c, shadow: false);
    };

    /// <summary>A bunch of three bananas curving up, brown at the tips.</summary>
    public static void Bananas(Painter p)
    {
        // Each banana starts 12 lower and 4 further right than the last, but its right end drops
        // only 7.2, so the three draw together towards the tips.
        for (int i = 0; i < 3; i++)
        {
            float dy = i * 12, dx = i * 4;
            using var banana = Shape.Svg(F($"M {14 + dx} {40 + dy} Q {30 + dx} {104 + dy} {108} {70 + dy * 0.6f} Q {104} {84 + dy * 0.6f} {100} {86 + dy * 0.6f} Q {34 + dx} {114 + dy * 0.5f} {22 + dx} {40 + dy} Z"));
            p.Shadow(banana, 3, 2);
            p.Draw(banana, Fill.Candy(Palette.Lemon));
            p.Highlight(banana);
        }
        Part(p, Shape.RoundRect(10, 30, 14, 16, 4), Fill.Solid(Palette.Leaf), 3);
        Flat(p, Shape.Circle(106, 76, 4), Palette.Chocolate);
    }

    /// <summary>A long vegetable lying across: its colour, how much it bends, how pointed its end, and its top.</summary>
    public static Action<Painter> Long(Color c, float bend, float tip, Top top, bool bumps = false) => p =>
    {
        float y = 88;
        // The bend shifts both middle control points alike, so the body sags or arches while its
        // thickness stays: 10 lowers the middle by 5. The tip is half the height of the right end:
        // 4 gives a point from 84 to 92, 20 an end as thick as the left one.
        using (var body = Shape.Svg(F($"M 22 {y - 20} Q 60 {y - 28 + bend} 106 {y - tip} Q 112 {y} 106 {y + tip} Q 60 {y + 28 + bend} 22 {y + 20} Q 12 {y} 22 {y - 20} Z")))
        {
            p.Shadow(body, 4, 3);
            p.Draw(body, Fill.Candy(c));
            // Bumps take the place of creases, and creases appear only on a pointed vegetable,
            // with a tip under 8. Both follow a part of the bend so that they stay on the body.
            if (bumps)
                for (int i = 0; i < 6; i++) Flat(p, Shape.Circle(32 + i * 12, y - 6 + (i % 2) * 10 + bend * 0.3f, 2.5f), Palette.Lighten(c, 0.45f));
            else if (tip < 8)
                for (int i = 0; i < 3; i++) p.Line(40 + i * 18, y - 10 + bend * 0.4f, 46 + i * 18, y - 2 + bend * 0.4f, Palette.Darken(c, 0.2f), 3);
            p.Highlight(body);
        }
        switch (top)
        {
            case Top.Leaf:
                for (int i = -1; i <= 1; i++)
                    Part(p, Turned(Shape.Ellipse(10, y + i * 12, 12, 5), i * 25, 18, y), Fill.Candy(Palette.Leaf), 3);
                break;
            case Top.Stem:
                Part(p, Shape.RoundRect(8, y - 8, 18, 16, 5), Fill.Candy(Palette.Leaf), 3);
                p.Line(10, y, 2, y - 14, Palette.Leaf, 5);
                break;
        }
    };

    /// <summary>Leafy greens standing up: the leaves' colour, the stalks' colour, how many leaves and how wide each.</summary>
    public static Action<Painter> Leafy(Color leaf, Color stalk, int leaves, float width) => p =>
    {
        for (int i = 0; i < leaves; i++)
        {
            // Spreads the leaves evenly from -0.5 to 0.5: three leaves lean -20, 0 and 20 degrees.
            // A single leaf stands upright, which also avoids dividing zero by zero.
            float t = leaves == 1 ? 0 : i / (leaves - 1f) - 0.5f;
            float angle = t * 40, x = 60 + t * 16;
            // The width counts from the middle rib to the widest point, so a blade is twice that
            // across.
            using var blade = Shape.Smooth(true, x, 112, x - width * 0.5f, 70, x - width, 34, x, 10, x + width, 34, x + width * 0.5f, 70);
            using var moved = blade.Moved(0, 0, angle, 1, 60, 112);
            p.Shadow(moved, 3, 2);
            p.Draw(moved, Fill.Vertical(Palette.Lighten(leaf, 0.2f), Palette.Darken(leaf, 0.05f)));
            // The rib gets the same turn as its blade, or it would slip off a leaning leaf.
            using (var rib = Shape.Svg(F($"M {x} 110 L {x} 30")))
            using (var ribMoved = rib.Moved(0, 0, angle, 1, 60, 112))
                p.Stroke(ribMoved, stalk, 6);
        }
        // Comes last to cover the feet of the leaves, which meet here.
        Part(p, Shape.RoundRect(44, 96, 32, 18, 8), Fill.Candy(stalk), 3);
    };

    /// <summary>A head of florets on a thick stalk: cauliflower or broccoli.</summary>
    public static Action<Painter> Florets(Color head, Color stalk, bool leaves) => p =>
    {
        // The side leaves come first so that the stalk and head lie in front of them.
        if (leaves)
            foreach (var sx in new[] { -1f, 1f })
                Part(p, Turned(Shape.Ellipse(60 + sx * 30, 76, 22, 12), sx * 30, 60 + sx * 30, 76), Fill.Candy(Palette.Leaf), 3);
        Object(p, Shape.Polygon(6, 46, 70, 74, 70, 70, 114, 50, 114), stalk, shadow: false);
        (float X, float Y, float R)[] bumps = [(36, 56, 20), (60, 44, 24), (84, 56, 20), (48, 68, 18), (72, 68, 18)];
        foreach (var (x, y, r) in bumps) Object(p, Shape.Circle(x, y, r), head, shadow: false);
        // A second pass, because dots drawn along with their bumps would be covered by the
        // overlapping bumps that follow.
        foreach (var (x, y, r) in bumps) Flat(p, Shape.Circle(x - r * 0.3f, y - r * 0.1f, r * 0.18f), Palette.Darken(head, 0.1f));
    };

    /// <summary>A bulb of garlic: white cloves meeting at a pointed top, roots below.</summary>
    public static void Garlic(Painter p)
    {
        var skin = Palette.Lighten(Palette.Cream, 0.3f);
        // The roots start at 104, above the bulb's lower edge at 108, and are painted first so
        // that the bulb hides their upper ends.
        for (int i = 0; i < 4; i++) p.Line(48 + i * 8, 104, 44 + i * 10, 116, Palette.Wood, 3);
        using (var bulb = Shape.Smooth(true, 60, 12, 70, 40, 100, 70, 86, 104, 60, 108, 34, 104, 20, 70, 50, 40))
        {
            p.Shadow(bulb, 4, 3);
            p.Draw(bulb, Fill.Candy(skin));
            // The clove lines all leave one point near the top and bulge outwards: the left one
            // ends at 42 with its control point at 27.6, while the middle one is straight.
            using (p.Clip(bulb))
                foreach (var x in new[] { 42f, 60f, 78f })
                {
                    using var line = Shape.Svg(F($"M 60 30 Q {x + (x - 60) * 0.8f} 70 {x} 108"));
                    p.Stroke(line, Palette.Lighten(Palette.Grape, 0.55f), 3);
                }
            p.Highlight(bulb);
        }
    }
}
