/*
 * Paints kitchen pictures as vector drawings, built back to front so that later shapes cover the
 * ends and edges of earlier ones. A picture without options is a method that takes the painter;
 * one with options returns a painting action that captures them and reads the painter's size when
 * it runs. The class keeps no state, so pictures can be painted in any order. Layouts in plain
 * numbers suit one picture size, while those built from the painter's width and height stretch
 * with it. Small pieces such as Surface, Cube and Tongue are placed by the larger pictures.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The cooking things the levels share: stove, pot, flame, steam, switches, spoons, bowls, ingredients, streams.</summary>
static class KitchenArt
{
    /// <summary>
    /// Everything is laid out about x = 450 in fixed units, so a part that is moved needs its
    /// mirror partner moved too: 120 with 780, 150 with 750.
    /// </summary>
    public static void Stove(Painter p)
    {
        p.GroundShadow(450, 360, 400, 16);
        // The feet start at y = 330, 10 above the bottom of the body, which is painted next and
        // hides their upper ends.
        foreach (var fx in new[] { 120f, 780f }) Part(p, Shape.RoundRect(fx - 30, 330, 60, 34, 12), Fill.Candy(Palette.Steel));
        using var body = Shape.RoundRect(50, 100, 800, 240, 48);
        p.Draw(body, Fill.Vertical(Palette.White, Palette.Cream));
        p.Highlight(body, 450, 132, 340, 16, 0.6f);
        using var window = Shape.RoundRect(270, 175, 360, 135, 30);
        p.Draw(window, Fill.Vertical(Palette.Lighten(Palette.Plum, 0.25f), Palette.Plum), 7);
        p.Highlight(window, 400, 200, 110, 16, 0.35f);
        Part(p, Shape.RoundRect(300, 145, 300, 20, 10), Fill.Candy(Palette.Strawberry), 5);
        foreach (var kx in new[] { 150f, 750f })
        {
            Part(p, Shape.Circle(kx, 230, 34), Fill.Candy(Palette.Strawberry), 6);
            p.Line(kx, 230, kx, 206, Palette.White, 8);
        }
        // The hob slab covers y 62 to 114 and the body begins at 100, so painting it after the
        // body hides the joint. The burner rings are very flat ovals because the hob is seen
        // almost from the side.
        using var top = Shape.RoundRect(24, 62, 852, 52, 24);
        p.Draw(top, Fill.Vertical(Palette.Lighten(Palette.Steel, 0.3f), Palette.Steel));
        using var ring = Shape.Ellipse(450, 76, 210, 20);
        p.Stroke(ring, Palette.Darken(Palette.Steel, 0.45f), 9);
        using var inner = Shape.Ellipse(450, 76, 120, 11);
        p.Stroke(inner, Palette.Darken(Palette.Steel, 0.3f), 7);
    }

    public static void Pot(Painter p)
    {
        p.GroundShadow(260, 326, 210, 12);
        // The handles go first: each reaches 32 units past the pot's top corners at x = 44 and
        // 476, and the body covers those inner ends.
        foreach (var x in new[] { 6f, 444f })
            Part(p, Shape.RoundRect(x, 112, 70, 36, 18), Fill.Candy(Palette.Darken(Palette.Strawberry, 0.12f)));
        using var body = Shape.Svg("M 44 92 L 476 92 C 472 220 448 316 380 320 L 140 320 C 72 316 48 220 44 92 Z");
        p.Draw(body, Fill.Candy(Palette.Strawberry));
        // The band is a plain rectangle over the full 520 units; the clip cuts it to the pot's
        // curved sides.
        using (p.Clip(body))
        {
            Flat(p, Shape.Rect(0, 170, 520, 34), Palette.Lighten(Palette.Strawberry, 0.35f));
            for (int i = 0; i < 5; i++) Flat(p, Shape.Circle(110 + i * 75, 252 + (i % 2) * 22, 11), Palette.White.WithAlpha(0.8f));
        }
        // Stroked after the clipped band and dots, so that the outline lies on top of them.
        p.Stroke(body, Palette.Outline(Palette.Strawberry), p.Outline);
        p.Highlight(body, 170, 150, 70, 40, 0.45f);
        using var rim = Shape.Ellipse(260, 92, 224, 40);
        p.Draw(rim, Fill.Vertical(Palette.White, Palette.Cream));
        // The opening is centred 4 lower than the rim, which leaves 16 units of rim at the back
        // (52 to 68) but 8 at the front (124 to 132), as seen from above.
        using var inside = Shape.Ellipse(260, 96, 198, 28);
        p.Draw(inside, Fill.Vertical(Palette.Darken(Palette.Strawberry, 0.45f), Palette.Darken(Palette.Strawberry, 0.2f)), 4);
    }

    /// <summary>Three flame tongues, orange outside and lemon inside.</summary>
    public static void Flame(Painter p)
    {
        float w = p.Width, h = p.Height;
        (float x, float s)[] tongues = [(w * 0.26f, 0.72f), (w * 0.74f, 0.72f), (w * 0.5f, 1f)];
        // The side tongues come first at 72 % size and the full one last, so the middle flame
        // stands in front.
        foreach (var (x, s) in tongues)
        {
            // The foot is at h - 14 and the full height is h - 24, so the middle tip ends at y =
            // 10 whatever the picture's height.
            Part(p, Tongue(x, h - 14, w * 0.34f * s, (h - 24) * s), Fill.Vertical(Palette.Orange, Palette.Flame), 6);
            // The core has half the width and 55 % of the height of its tongue, with its foot 6
            // higher, which leaves an orange border all round.
            Flat(p, Tongue(x, h - 20, w * 0.17f * s, (h - 24) * s * 0.55f), Fill.Vertical(Palette.White, Palette.Lemon));
        }
    }

    /// <summary>
    /// Here cx and bottom give the lowest point of the rounded foot, and the tip is h above it. The
    /// foot's arc is w * 0.3 deep, so the sides start that much higher. The control points beside
    /// the tip differ (0.05 left, 0.12 right), which gives the flame a slight lean.
    /// </summary>
    static Shape Tongue(float cx, float bottom, float w, float h) => Shape.Svg(F(
        $"M {cx - w / 2} {bottom - w * 0.3f} C {cx - w / 2} {bottom - h * 0.55f} {cx - w * 0.05f} {bottom - h * 0.7f} {cx} {bottom - h} C {cx + w * 0.12f} {bottom - h * 0.7f} {cx + w / 2} {bottom - h * 0.55f} {cx + w / 2} {bottom - w * 0.3f} A {w / 2} {w * 0.3f} 0 0 1 {cx - w / 2} {bottom - w * 0.3f} Z"));

    /// <summary>Rising curls of steam.</summary>
    public static void Steam(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 3; i++)
        {
            // The curls stand at 25, 50 and 75 % of the width, with tops at 20, 60 and 20 so that
            // the middle one is shorter.
            float x = w * (0.25f + i * 0.25f), top = 20 + (i % 2) * 40;
            using var curl = Shape.Svg(F($"M {x} {h - 20} C {x - 40} {h * 0.7f} {x + 40} {h * 0.5f} {x} {h * 0.35f} S {x - 30} {top + 40} {x + 6} {top}"));
            // The wide, faint stroke goes under the narrow white one on the same path and shows as
            // a soft edge of 8 units on either side.
            p.Stroke(curl, Palette.Lighten(Palette.Steel, 0.2f).WithAlpha(0.45f), 30);
            p.Stroke(curl, Palette.White.WithAlpha(0.9f), 14);
        }
    }

    /// <summary>The stove's knob; lit, it points right and its lamp glows.</summary>
    public static Action<Painter> Knob(bool lit) => p =>
    {
        // Half the width serves as the centre both across and down, so the knob sits in the middle
        // only when the picture is about square.
        float c = p.Width / 2;
        using var plate = Shape.RoundRect(10, 10, p.Width - 20, p.Height - 26, 40);
        p.Shadow(plate, 6, 5);
        p.Draw(plate, Fill.Vertical(Palette.White, Palette.Steel));
        var lamp = lit ? Palette.Flame : Palette.Darken(Palette.Steel, 0.15f);
        if (lit) p.Glow(p.Width - 36, 36, 26, Palette.Orange.WithAlpha(0.8f));
        Part(p, Shape.Circle(p.Width - 36, 36, 12), Fill.Radial(Palette.Lighten(lamp, 0.5f), lamp), 4);
        using var knob = Shape.Circle(c, c + 4, c * 0.56f);
        p.Draw(knob, Fill.Radial(Palette.Lighten(Palette.Strawberry, 0.3f), Palette.Strawberry));
        // The pointer is drawn around the origin, and the transform moves it to the knob's centre
        // and turns it there. With c = 100 it runs from 50 above the centre to 12 below, so 0
        // degrees points up and 90 points right.
        using (p.Transform(c, c + 4, lit ? 90 : 0))
        {
            Part(p, Shape.RoundRect(-11, -c * 0.5f, 22, c * 0.62f, 11), Fill.Solid(Palette.White), 4);
        }
        p.Highlight(knob);
    };

    /// <summary>A push switch on a plate; lit, the button turns mint and glows.</summary>
    public static Action<Painter> Switch(bool lit) => p =>
    {
        float c = p.Width / 2;
        using var plate = Shape.RoundRect(10, 10, p.Width - 20, p.Height - 26, 36);
        p.Shadow(plate, 6, 5);
        p.Draw(plate, Fill.Vertical(Palette.White, Palette.Steel));
        var color = lit ? Palette.Mint : Palette.Strawberry;
        // The glow is painted before the button, so only the part beyond the button's edge shows.
        if (lit) p.Glow(c, c - 4, c * 0.85f, Palette.Lighten(Palette.Mint, 0.3f).WithAlpha(0.9f));
        using var button = Shape.Circle(c, c - 4, c * 0.52f);
        p.Draw(button, Fill.Radial(Palette.Lighten(color, 0.35f), color));
        // The power sign: the arc flags take the long way round through the bottom, leaving a gap
        // at the top for the upright line. With c = 100 the ends are at x = 80 and 120 on a radius
        // of 27.
        using var arc = Shape.Svg(F($"M {c - c * 0.2f} {c - c * 0.22f} A {c * 0.27f} {c * 0.27f} 0 1 0 {c + c * 0.2f} {c - c * 0.22f}"));
        p.Stroke(arc, Palette.White, 9);
        p.Line(c, c - c * 0.38f, c, c - c * 0.08f, Palette.White, 9);
        p.Highlight(button);
    };

    public static void Spoon(Painter p)
    {
        float c = p.Width / 2;
        // The handle is placed with fixed numbers but the bowl is measured from the picture's
        // bottom, so a change of height shifts one against the other. The bowl is painted second
        // and covers the handle where they meet.
        Handle(p, c, 10, 32, 240, Palette.Strawberry, Palette.White.WithAlpha(0.8f));
        using var bowl = Shape.Ellipse(c, p.Height - 64, c - 12, 54);
        p.Shadow(bowl, 6, 5);
        p.Draw(bowl, Fill.Candy(Palette.Cream));
        using var dip = Shape.Ellipse(c, p.Height - 60, c - 30, 38);
        p.Draw(dip, Fill.Vertical(Palette.Darken(Palette.Cream, 0.12f), Palette.Cream), 4);
        p.Highlight(dip, c - 10, p.Height - 82, 18, 10, 0.7f);
    }

    /// <summary>A small ladle: a round bowl low on the left and a long handle up to the right.</summary>
    public static void Scoop(Painter p)
    {
        using (var handle = Shape.Svg("M 150 124 L 240 24"))
        {
            // The 32-wide dark stroke under the 20-wide mint one leaves 6 units of outline on
            // either side; an open path has no fill to outline.
            p.Stroke(handle, Palette.Outline(Palette.Mint), 32);
            p.Stroke(handle, Palette.Mint, 20);
            p.Line(158, 110, 228, 34, Palette.Lighten(Palette.Mint, 0.45f), 6);
        }
        using var bowl = Shape.Svg("M 18 128 C 20 196 160 196 164 128 Z");
        p.Shadow(bowl, 6, 5);
        p.Draw(bowl, Fill.Candy(Palette.Mint));
        p.Highlight(bowl, 60, 150, 24, 10, 0.6f);
        // The rim spans x 17 to 165 and y 110 to 146, closing the bowl's flat top edge and hiding
        // the foot of the handle at 150, 124.
        using var rim = Shape.Ellipse(91, 128, 74, 18);
        p.Draw(rim, Fill.Vertical(Palette.Darken(Palette.Mint, 0.3f), Palette.Darken(Palette.Mint, 0.1f)), 6);
    }

    /// <summary>A yellow bowl with white dots, seen a little from above; <paramref name="content"/> fills it.</summary>
    public static Action<Painter> Bowl(Color? content) => p =>
    {
        // The width only scales the shadow; the bowl itself is fixed about x = 130, so it suits a
        // picture 260 wide.
        float w = p.Width;
        p.GroundShadow(w / 2, 168, w * 0.34f, 9);
        using var body = Shape.Svg("M 10 62 C 14 140 70 168 130 168 C 190 168 246 140 250 62 Z");
        p.Draw(body, Fill.Candy(Palette.Lemon));
        using (p.Clip(body))
            for (int i = 0; i < 4; i++) Flat(p, Shape.Circle(54 + i * 50, 112 + (i % 2) * 18, 9), Palette.White.WithAlpha(0.85f));
        p.Stroke(body, Palette.Outline(Palette.Lemon), p.Outline);
        p.Highlight(body, 70, 96, 30, 14, 0.5f);
        using var rim = Shape.Ellipse(130, 62, 122, 30);
        p.Draw(rim, Fill.Vertical(Palette.Darken(Palette.Lemon, 0.25f), Palette.Darken(Palette.Lemon, 0.05f)));
        // A null content leaves the bowl empty. The surface is smaller than the rim and 4 lower,
        // so more of the inner wall shows at the back (13 units) than at the front (5).
        if (content is { } c) Surface(p, 130, 66, 104, 21, c);
    };

    /// <summary>A liquid surface seen from above: an oval with a lighter sheen.</summary>
    public static void Surface(Painter p, float cx, float cy, float rx, float ry, Color c)
    {
        using var s = Shape.Ellipse(cx, cy, rx, ry);
        // The outline is thinner than the painter's usual one but at least 3: an Outline of 10
        // gives 6, while 4 would give 2.4 and becomes 3.
        p.Draw(s, Fill.Radial(Palette.Lighten(c, 0.25f), c), MathF.Max(3, p.Outline * 0.6f));
        p.Highlight(s, cx - rx * 0.3f, cy - ry * 0.35f, rx * 0.35f, ry * 0.25f, 0.6f);
    }

    /// <summary>A flat content picture: a liquid oval filling the picture (the pot's or a bowl's contents).</summary>
    public static Action<Painter> Contents(Color c) => p =>
        Surface(p, p.Width / 2, p.Height / 2, p.Width / 2 - 6, p.Height / 2 - 6, c);

    /// <summary>Sugar in a paper bag with sugar cubes on its label.</summary>
    public static void SugarBag(Painter p)
    {
        p.GroundShadow(110, 282, 86, 8);
        // The first number stands apart from the points; the x, y pairs start after it, with the
        // corner 26, 60.
        using var bag = Shape.Polygon(26, 26, 60, 194, 60, 208, 278, 12, 278);
        p.Draw(bag, Fill.Candy(Palette.Blueberry));
        p.Highlight(bag, 80, 110, 30, 50, 0.35f);
        // The folded top reaches down to y = 68 and so covers the bag's upper edge at 60.
        Part(p, Shape.Polygon(12, 20, 22, 200, 22, 198, 68, 22, 68), Fill.Candy(Palette.Darken(Palette.Blueberry, 0.1f)));
        for (int i = 0; i < 6; i++) Flat(p, Shape.Circle(46 + i * 26, 36, 4), Palette.White.WithAlpha(0.7f));
        Part(p, Shape.RoundRect(44, 110, 132, 120, 30), Fill.Solid(Palette.White), 5);
        Cube(p, 84, 184, 30); Cube(p, 136, 184, 30); Cube(p, 110, 140, 30);
    }

    static void Cube(Painter p, float cx, float cy, float s)
    {
        // The cube is given by its centre, hence the half-size shift to the corner.
        Part(p, Shape.RoundRect(cx - s / 2, cy - s / 2, s, s, 6), Fill.Vertical(Palette.White, Palette.Ice), 4);
        Flat(p, Shape.Circle(cx - s * 0.18f, cy - s * 0.18f, s * 0.1f), Palette.White);
    }

    /// <summary>A heap of sugar as it lies in a container or the pot.</summary>
    public static void SugarHeap(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The curve does not reach its control points at 20 % of the height: its top is a quarter
        // of the ends plus three quarters of the controls. For h = 100 that is 0.25 * 90 + 0.75 *
        // 20 = 37.5.
        using var heap = Shape.Svg(F($"M 8 {h - 10} C {w * 0.2f} {h * 0.2f} {w * 0.8f} {h * 0.2f} {w - 8} {h - 10} Z"));
        p.Draw(heap, Fill.Vertical(Palette.White, Palette.Ice), 5);
        for (int i = 0; i < 9; i++) Flat(p, Shape.Circle(w * (0.2f + i * 0.075f), h * (0.55f + (i % 3) * 0.1f), 3.5f), Palette.Lighten(Palette.Steel, 0.2f));
        Twinkle(p, w * 0.38f, h * 0.42f, 9);
        Twinkle(p, w * 0.66f, h * 0.58f, 7);
    }

    /// <summary>A falling stream: a soft band of the colour with a bright middle line (grains when <paramref name="grains"/>).</summary>
    public static Action<Painter> Stream(Color c, bool grains = false) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2;
        if (grains)
        {
            for (int i = 0; i < 40; i++)
            {
                // A sine of the index scatters the grains, so the picture comes out the same each
                // time. The swing grows with y / h, from about 0.09 of the width near the top to
                // about 0.3 near the bottom.
                float y = 8 + i * (h - 16) / 40f, x = cx + MathF.Sin(i * 2.3f) * w * 0.22f * (0.4f + y / h);
                Part(p, Shape.Circle(x, y, 4 + (i % 3)), Fill.Solid(c), 2);
            }
            // Grains have no band or splash, so the liquid drawing below is skipped.
            return;
        }
        // A wavy band that widens as it falls, a splash at the bottom and a few drops.
        int steps = 16;
        // Holds x and y in turn for one closed outline: 17 points down the right edge, then 17 up
        // the left.
        var xy = new List<float>();
        for (int i = 0; i <= steps; i++)
        {
            // For w = 100 the half width grows from 20 at the top to 30 at the bottom, with a
            // ripple of up to 2.5. The values are floats, so dividing by the whole number steps
            // keeps the fractions.
            float y = i * (h - 30) / steps, half = w * (0.2f + 0.1f * i / steps) + MathF.Sin(i * 1.7f) * w * 0.025f;
            xy.Add(cx + half); xy.Add(y);
        }
        // Runs backwards so that the outline goes on from the bottom of the right edge; counting
        // upwards would make the edges cross. The cosine with another rate keeps the left ripple
        // from mirroring the right.
        for (int i = steps; i >= 0; i--)
        {
            float y = i * (h - 30) / steps, half = w * (0.2f + 0.1f * i / steps) + MathF.Cos(i * 1.3f) * w * 0.025f;
            xy.Add(cx - half); xy.Add(y);
        }
        using var band = Shape.Polygon(3, [.. xy]);
        p.Draw(band, Fill.Horizontal(c, Palette.Lighten(c, 0.3f)), 4);
        using var shine = Shape.Svg(F($"M {cx - w * 0.04f} 12 C {cx - w * 0.08f} {h * 0.3f} {cx} {h * 0.6f} {cx - w * 0.06f} {h - 50}"));
        p.Stroke(shine, Palette.Lighten(c, 0.75f), 5);
        // The band stops at h - 30, and the splash, painted after it between h - 40 and h - 8,
        // covers its end.
        using var splash = Shape.Svg(F($"M {cx - w * 0.46f} {h - 8} C {cx - w * 0.4f} {h - 34} {cx - w * 0.2f} {h - 22} {cx - w * 0.18f} {h - 40} C {cx - w * 0.08f} {h - 30} {cx + w * 0.08f} {h - 30} {cx + w * 0.18f} {h - 40} C {cx + w * 0.2f} {h - 22} {cx + w * 0.4f} {h - 34} {cx + w * 0.46f} {h - 8} Z"));
        p.Draw(splash, Fill.Vertical(Palette.Lighten(c, 0.4f), c), 4);
        Part(p, Shape.Circle(cx - w * 0.38f, h - 52, 5), Fill.Solid(Palette.Lighten(c, 0.3f)), 3);
        Part(p, Shape.Circle(cx + w * 0.36f, h - 58, 4), Fill.Solid(Palette.Lighten(c, 0.3f)), 3);
    };

    /// <summary>Gelatin powder: a lemon packet with a zigzag top and a wobbly jelly on it.</summary>
    public static void Gelatin(Painter p)
    {
        p.GroundShadow(105, 244, 80, 7);
        var zig = new List<float> { 20, 236, 20, 34 };
        // Nine points 21.25 apart run from x = 20 to 190, low at 34 on even steps and high at 18
        // on odd ones. The count is odd, so both ends are low and meet the straight sides.
        for (int i = 0; i <= 8; i++) { zig.Add(20 + i * 21.25f); zig.Add(i % 2 == 0 ? 34 : 18); }
        zig.AddRange([190f, 236f]);
        using var pack = Shape.Polygon(6, [.. zig]);
        p.Draw(pack, Fill.Candy(Palette.Lemon));
        p.Highlight(pack, 70, 90, 28, 40, 0.35f);
        Part(p, Shape.RoundRect(40, 150, 130, 64, 20), Fill.Vertical(Palette.White, Palette.Cream), 5);
        for (int i = 0; i < 7; i++) Flat(p, Shape.Circle(60 + i * 15, 190 + (i % 2) * 8, 5), Palette.Lighten(Palette.Orange, 0.4f));
        // The dome is one curve, and the wobbly lower edge is made of four short curves that
        // return to y = 128.
        using var jelly = Shape.Svg("M 66 128 C 64 78 146 78 144 128 Q 136 136 128 128 Q 118 138 105 128 Q 92 138 82 128 Q 74 136 66 128 Z");
        p.Draw(jelly, Fill.Candy(Palette.Strawberry), 5);
        p.Highlight(jelly, 92, 96, 14, 8, 0.8f);
    }

    /// <summary>A glass bottle of grape juice with a grape on its label.</summary>
    public static void JuiceBottle(Painter p)
    {
        p.GroundShadow(105, 312, 80, 8);
        using var glass = Shape.Svg("M 76 20 L 134 20 L 134 80 C 134 100 190 110 190 160 L 190 286 C 190 300 180 308 166 308 L 44 308 C 30 308 20 300 20 286 L 20 160 C 20 110 76 100 76 80 Z");
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.85f)), 0);
        // The liquid gets its own shape from the same path as the glass, so a change to the
        // bottle's form must be made in both strings. It goes over the pale glass and under the
        // outline.
        Liquid(p, Shape.Svg("M 76 20 L 134 20 L 134 80 C 134 100 190 110 190 160 L 190 286 C 190 300 180 308 166 308 L 44 308 C 30 308 20 300 20 286 L 20 160 C 20 110 76 100 76 80 Z"), Palette.Grape, 140);
        p.Stroke(glass, Palette.Outline(Palette.Grape), p.Outline);
        p.Highlight(glass, 52, 200, 12, 60, 0.6f);
        Part(p, Shape.RoundRect(68, 6, 74, 34, 10), Fill.Candy(Palette.Mint), 6);
        Part(p, Shape.RoundRect(46, 182, 118, 84, 26), Fill.Solid(Palette.White), 5);
        GrapeIcon(p, 105, 226, 12);
    }

    /// <summary>A little bunch of grapes, for labels.</summary>
    public static void GrapeIcon(Painter p, float cx, float cy, float r)
    {
        (float dx, float dy)[] at = [(-1, -1), (1, -1), (0, 0.6f), (-2, -2.6f), (0, -2.6f), (2, -2.6f)];
        // The offsets are in steps of 0.95 of the radius, so grapes two steps apart are 1.9 radii
        // from each other and overlap a little. The list order is the painting order: the top row
        // of three comes last and lies over the others.
        foreach (var (dx, dy) in at)
        {
            Part(p, Shape.Circle(cx + dx * r * 0.95f, cy + r + dy * r * 0.95f, r), Fill.Candy(Palette.Grape), 3);
        }
        // The leaf is placed in multiples of r as well, so the whole bunch scales with that one
        // number.
        Part(p, Shape.Ellipse(cx + r * 1.4f, cy - r * 2.2f, r * 0.9f, r * 0.5f), Fill.Candy(Palette.Leaf), 3);
    }

    /// <summary>A water jug: clear glass, blue water, a handle on the right and a spout on the left.</summary>
    public static void WaterJug(Painter p)
    {
        p.GroundShadow(120, 292, 90, 8);
        // The handle's ends at x = 188 lie inside the jug's right wall at 196, so the glass
        // painted next goes over them.
        using var handle = Shape.Svg("M 188 80 C 250 80 250 220 188 220");
        p.Stroke(handle, Palette.Outline(Palette.Blueberry), 30);
        p.Stroke(handle, Palette.Blueberry, 18);
        // One path serves both the glass and the liquid, which keeps the two in line when the
        // jug's form changes.
        const string jug = "M 34 40 L 196 40 L 196 262 C 196 278 186 288 170 288 L 62 288 C 46 288 36 278 36 262 L 36 90 L 14 56 Z";
        using var glass = Shape.Svg(jug);
        // Filled without an outline; the outline is stroked after the liquid, which would
        // otherwise cover its inner half.
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.85f)), 0);
        Liquid(p, Shape.Svg(jug), Palette.Water, 120);
        p.Stroke(glass, Palette.Outline(Palette.Blueberry), p.Outline);
        p.Highlight(glass, 70, 190, 12, 60, 0.7f);
        // The bubbles climb to the right and shrink: radius 7 at 110, 180, then 6 at 132, 156 and
        // 5 at 154, 132.
        for (int i = 0; i < 3; i++) Part(p, Shape.Circle(110 + i * 22, 180 - i * 24, 7 - i), Fill.Solid(Palette.White.WithAlpha(0.8f)), 2);
    }

    /// <summary>A dropper bottle of food colouring.</summary>
    public static Action<Painter> ColouringBottle(Color c) => p =>
    {
        // Only the shadow follows the width; the bottle is fixed about x = 75, so it suits a
        // picture 150 wide.
        float w = p.Width;
        p.GroundShadow(w / 2, 262, w * 0.36f, 7);
        const string body = "M 26 120 C 26 96 50 90 75 90 C 100 90 124 96 124 120 L 124 240 C 124 252 114 258 102 258 L 48 258 C 36 258 26 252 26 240 Z";
        using var glass = Shape.Svg(body);
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.9f)), 0);
        Liquid(p, Shape.Svg(body), c, 150, 9);
        p.Stroke(glass, Palette.Outline(c), p.Outline);
        p.Highlight(glass, 52, 200, 9, 34, 0.7f);
        // The collar reaches down to y = 98, over the bottle's shoulder at 90, and the rubber bulb
        // painted next overlaps the collar's top by 2.
        Part(p, Shape.RoundRect(50, 64, 50, 34, 10), Fill.Candy(Palette.White), 5);
        Part(p, Shape.Svg("M 58 66 C 50 30 62 10 75 10 C 88 10 100 30 92 66 Z"), Fill.Candy(c), 5);
        Part(p, Shape.Heart(75, 196, 34), Fill.Solid(Palette.White.WithAlpha(0.9f)), 0);
    };
}
