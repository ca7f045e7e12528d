/*
 * Draws the candies from code: Piece paints one kind around the origin, and PiecePicture and Jar
 * return callbacks that place Piece in a picture through a transform. A kind is an index from 0 to
 * 9 and must mean the same candy in Keys, in LidColors and in the switch of Piece. Positions come
 * from fixed numbers and formulas, not from chance, so a picture repeats exactly. Later calls
 * cover earlier ones, so the order of the lines decides what lies in front.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The ten candies of the shop, one piece each and a jar full of each, keyed by the candy keys.</summary>
static class CandyArt
{
    /// <summary>The candy keys in shop order.</summary>
    public static readonly string[] Keys =
    [
        "niuyatang", "bangbangtang", "mianhuatang", "guozhiruantang", "chongqitang",
        "caihongtang", "qiaokelitang", "niupitang", "tangshuangnaitang", "shuijingtang",
    ];

    /// <summary>Each jar's lid colour, so the jars tell apart at a glance.</summary>
    static readonly Color[] LidColors =
    [
        Palette.Blueberry, Palette.Strawberry, Palette.Lighten(Palette.Strawberry, 0.35f), Palette.Grape, Palette.Mint,
        Palette.Orange, Palette.Chocolate, Palette.Wood, Palette.Lemon, Palette.Lighten(Palette.Blueberry, 0.25f),
    ];

    /// <summary>One piece of candy <paramref name="kind"/> centred on the origin, about 160 units across.</summary>
    public static void Piece(Painter p, int kind)
    {
        // The cases follow the order of Keys, so reordering one means reordering the other and
        // LidColors. Kind 9, and also a number out of range, takes the default branch.
        switch (kind)
        {
            case 0: Nougat(p); break;
            case 1: Lollipop(p); break;
            case 2: CottonCandy(p); break;
            case 3: Bear(p, Palette.Grape); break;
            case 4: Puff(p); break;
            case 5: Rainbow(p); break;
            case 6: Chocolate(p); break;
            case 7: Taffy(p); break;
            case 8: FrostedBall(p); break;
            default: Crystal(p); break;
        }
    }

    public static Action<Painter> PiecePicture(int kind) => p =>
    {
        // Scales by the shorter side, so the piece fits a picture that is not square. At 340 by
        // 400 the scale is 2 and the centre (170, 200); 170 rather than 160 leaves a small margin.
        using (p.Transform(p.Width / 2, p.Height / 2, 0, MathF.Min(p.Width, p.Height) / 170f)) Piece(p, kind);
    };

    static void Nougat(Painter p)
    {
        // The wrapper ends come before the body, which reaches x = 46 on each side and so covers
        // their inner points at 36.
        foreach (var side in new[] { -1f, 1f })
            Part(p, Shape.Polygon(8, side * 36, -8, side * 76, -36, side * 68, 0, side * 76, 36, side * 36, 8), Fill.Candy(Palette.Lighten(Palette.Blueberry, 0.4f)), 5);
        // Kept in a variable rather than handed to Part, which disposes its shape, because the
        // clip and the highlight below still need it.
        using var body = Shape.RoundRect(-46, -30, 92, 60, 22);
        p.Draw(body, Fill.Candy(Palette.White), 6);
        using (p.Clip(body))
            for (float x = -60; x < 60; x += 24) p.Line(x, 34, x + 24, -34, Palette.Lighten(Palette.Blueberry, 0.45f), 8);
        Part(p, Shape.RoundRect(-22, -14, 44, 28, 8), Fill.Candy(Palette.Strawberry), 4);
        p.Highlight(body);
    }

    static void Lollipop(Painter p)
    {
        using var stick = Shape.RoundRect(-8, 10, 16, 72, 8);
        p.Draw(stick, Fill.Horizontal(Palette.White, Palette.Cream), 5);
        using var disc = Shape.Circle(0, -22, 56);
        // Drawn with outline 0 here; the outline is stroked after the spiral, which would
        // otherwise paint over its inner half.
        p.Draw(disc, Fill.Solid(Palette.White), 0);
        using (p.Clip(disc))
        {
            // The path ends at (-20, -76), about 58 from the disc's centre and so beyond its
            // radius of 56; the clip cuts the end off at the rim.
            using var spiral = Shape.Svg("M 0 -22 C 0 -34 20 -34 20 -18 C 20 2 -12 6 -22 -12 C -36 -36 -6 -58 18 -50 C 46 -40 50 -4 30 14 C 8 34 -40 30 -52 0 C -62 -26 -50 -60 -20 -76");
            p.Stroke(spiral, Palette.Strawberry, 16);
        }
        p.Stroke(disc, Palette.Outline(Palette.Strawberry), 6);
        p.Highlight(disc, -18, -50, 18, 10, 0.8f);
        // The two halves of the bow meet at y = 34, just where the disc ends (-22 + 56).
        Part(p, Shape.Polygon(4, -4, 34, -26, 22, -26, 46), Fill.Candy(Palette.Mint), 4);
        Part(p, Shape.Polygon(4, 4, 34, 26, 22, 26, 46), Fill.Candy(Palette.Mint), 4);
    }

    static void CottonCandy(Painter p)
    {
        using var cone = Shape.Polygon(6, -26, 10, 26, 10, 0, 80);
        p.Draw(cone, Fill.Candy(Palette.Lemon), 5);
        using (p.Clip(cone)) for (float y = 20; y < 80; y += 18) p.Line(-30, y, 30, y + 10, Palette.Orange, 5);
        // The six circles are joined into one shape so that a single outline runs around the
        // cloud. The lowest reaches y = 32 and hides the top of the cone at y = 10.
        using var cloud = Shape.Circle(0, -30, 40).Union(Shape.Circle(-36, -10, 30)).Union(Shape.Circle(36, -10, 30))
            .Union(Shape.Circle(-20, -60, 26)).Union(Shape.Circle(22, -58, 28)).Union(Shape.Circle(0, 2, 30));
        p.Draw(cloud, Fill.Radial(Palette.Lighten(Palette.Strawberry, 0.75f), Palette.Lighten(Palette.Strawberry, 0.35f)), 6);
        p.Highlight(cloud, -14, -60, 18, 10, 0.8f);
    }

    /// <summary>A gummy bear of the colour centred on the origin.</summary>
    public static void Bear(Painter p, Color c)
    {
        var fill = Fill.Radial(Palette.Lighten(c, 0.45f), c);
        // The figures below run from y = 5 at the ears to 174 at the feet; the shift by -84 brings
        // them to -79 and 90, roughly centred.
        using (p.Transform(0, -84))
        {
            // Feet, arms and ears go first, so that body and head cover their inner edges and they
            // seem to grow out from behind.
            foreach (var dx in new[] { -1f, 1f })
            {
                Part(p, Shape.Circle(dx * 40, 150, 24), fill, 6);
                Part(p, Shape.Circle(dx * 50, 98, 18), fill, 6);
                Part(p, Shape.Circle(dx * 32, 22, 17), fill, 6);
            }
            using var body = Shape.Ellipse(0, 118, 48, 52);
            p.Draw(body, fill, 6);
            using var head = Shape.Circle(0, 56, 42);
            p.Draw(head, fill, 6);
            // An outline of 0 means none, whereas a negative one would make Part use the painter's
            // default width.
            Part(p, Shape.Ellipse(0, 68, 18, 13), Fill.Solid(Palette.Lighten(c, 0.35f)), 0);
            Flat(p, Shape.Circle(-14, 50, 5), Palette.Darken(c, 0.45f));
            Flat(p, Shape.Circle(14, 50, 5), Palette.Darken(c, 0.45f));
            Flat(p, Shape.Ellipse(0, 64, 6, 4), Palette.Darken(c, 0.45f));
            p.Highlight(head, -14, 30, 12, 8, 0.9f);
            p.Highlight(body, -18, 96, 10, 14, 0.8f);
        }
    }

    static void Puff(Painter p)
    {
        using var pillow = Shape.Svg("M -60 -50 Q 0 -70 60 -50 Q 76 0 60 50 Q 0 70 -60 50 Q -76 0 -60 -50 Z");
        p.Draw(pillow, Fill.Radial(Palette.Lighten(Palette.Mint, 0.6f), Palette.Mint), 6);
        // Three rows of three: the remainder picks the column and the quotient the row, so i = 5
        // lands at (36, 0).
        for (int i = 0; i < 9; i++) Flat(p, Shape.Circle(-36 + (i % 3) * 36, -32 + (i / 3) * 32, 5), Palette.White.WithAlpha(0.9f));
        p.Highlight(pillow, -20, -36, 26, 10, 0.8f);
    }

    static void Rainbow(Painter p)
    {
        using var ball = Shape.Circle(0, 0, 62);
        Color[] bands = [Palette.Strawberry, Palette.Orange, Palette.Lemon, Palette.Mint, Palette.Blueberry, Palette.Grape];
        p.FillOnly(ball, Palette.White);
        // Each band is 22 high but the step is 21, so neighbours overlap by 1 and leave no seam.
        // The six reach from -62 to 65, past the ball's lower edge at 62.
        using (p.Clip(ball))
            for (int i = 0; i < bands.Length; i++)
                Flat(p, Shape.Rect(-70, -62 + i * 21, 140, 22), bands[i]);
        p.Stroke(ball, Palette.Outline(Palette.Grape), 6);
        p.Highlight(ball, -20, -34, 22, 12, 0.85f);
    }

    static void Chocolate(Painter p)
    {
        using var cup = Shape.Polygon(6, -60, 10, 60, 10, 46, 60, -46, 60);
        p.Draw(cup, Fill.Candy(Palette.Lemon), 5);
        using (p.Clip(cup)) for (float x = -60; x < 60; x += 16) p.Line(x, 10, x + 4, 60, Palette.Orange, 4);
        // Painted after the cup and reaching down to y = 16, past the cup's rim at 10, so the
        // truffle seems to sit inside it.
        using var truffle = Shape.Svg("M -56 16 C -62 -30 -30 -62 0 -62 C 30 -62 62 -30 56 16 Z");
        p.Draw(truffle, Fill.Radial(Palette.Lighten(Palette.Chocolate, 0.25f), Palette.Chocolate), 6);
        using var drizzle = Shape.Svg("M -44 -20 Q -30 -40 -16 -20 Q -2 0 12 -22 Q 26 -42 42 -18");
        p.Stroke(drizzle, Palette.Cream, 7);
        p.Highlight(truffle, -18, -40, 16, 9, 0.6f);
    }

    static void Taffy(Painter p)
    {
        using var piece = Shape.RoundRect(-58, -50, 116, 100, 30);
        p.Draw(piece, Fill.Candy(Palette.Lighten(Palette.Wood, 0.1f)), 6);
        for (int i = 0; i < 14; i++)
        {
            // The remainders scatter the seeds while keeping x within -42 to 43 and y within -34
            // to 35, inside the piece without a clip. For i = 3 this gives (-17, 35).
            float x = -42 + (i * 37) % 86, y = -34 + (i * 23) % 70;
            using var seed = Shape.Ellipse(x, y, 6, 3.5f).Moved(0, 0, i * 40, 1, x, y);
            p.Draw(seed, Fill.Solid(Palette.Cream), 2);
        }
        p.Highlight(piece);
    }

    static void FrostedBall(Painter p)
    {
        using var ball = Shape.Circle(0, 4, 60);
        p.Draw(ball, Fill.Radial(Palette.White, Palette.Cream), 6);
        Color[] sprinkles = [Palette.Strawberry, Palette.Mint, Palette.Blueberry, Palette.Lemon];
        for (int i = 0; i < 10; i++)
        {
            // Each step turns 2.4 radians, about 137.5 degrees, while the radius cycles through
            // 18, 32 and 46. Even the outermost sprinkle, 7 long on either side of its centre,
            // stays within the ball's radius of 60.
            float a = i * 2.4f, r = 18 + (i % 3) * 14;
            float x = MathF.Cos(a) * r, y = 4 + MathF.Sin(a) * r;
            using var s = Shape.RoundRect(x - 7, y - 3, 14, 6, 3).Moved(0, 0, i * 50, 1, x, y);
            p.FillOnly(s, sprinkles[i % sprinkles.Length]);
        }
        Twinkle(p, 26, -28, 12);
        p.Highlight(ball, -20, -26, 20, 12, 0.9f);
    }

    static void Crystal(Painter p)
    {
        using var gem = Shape.Polygon(4, -44, -40, 44, -40, 66, -10, 0, 66, -66, -10);
        var c = Palette.Lighten(Palette.Blueberry, 0.2f);
        p.Draw(gem, Fill.Vertical(Palette.Lighten(c, 0.6f), c), 6);
        Flat(p, Shape.Polygon(0, -44, -40, 44, -40, 24, -10, -24, -10), Palette.White.WithAlpha(0.55f));
        // Both facet lines run from the corners of the light top facet to (0, 62), just short of
        // the gem's tip at 66.
        p.Line(-24, -10, 0, 62, Palette.White.WithAlpha(0.7f), 4);
        p.Line(24, -10, 0, 62, Palette.Outline(c).WithAlpha(0.4f), 4);
        p.Line(-66, -10, 66, -10, Palette.White.WithAlpha(0.7f), 4);
        Twinkle(p, -30, -52, 12);
    }

    /// <summary>A glass jar full of candy <paramref name="kind"/>, its lid in that candy's colour.</summary>
    public static Action<Painter> Jar(int kind) => p =>
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.38f, 9);
        // Only the right and bottom edges follow the picture's size; the top stays at y = 78 to
        // meet the lid, whose height is fixed. F formats with the invariant culture, as a decimal
        // comma would break the path.
        var glassPath = F($"M 40 78 L {w - 40} 78 C {w - 20} 78 {w - 14} 96 {w - 14} 118 L {w - 14} {h - 44} C {w - 14} {h - 24} {w - 30} {h - 16} {w - 50} {h - 16} L 50 {h - 16} C 30 {h - 16} 14 {h - 24} 14 {h - 44} L 14 118 C 14 96 20 78 40 78 Z");
        using var glass = Shape.Svg(glassPath);
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.85f)), 0);
        using (var inside = Shape.Svg(glassPath))
        using (p.Clip(inside))
        {
            // Counts pieces, not rows: a row starts 30 further right when the number placed so far
            // is odd. With w = 220 the first row holds three, so the next starts at x = 76.
            int i = 0;
            // Fills from the bottom up, so higher pieces lie over lower ones, and stops at y = 120
            // to leave space under the lid. A piece is about 58 across at this scale, so rows 50
            // apart overlap.
            for (float y = h - 50; y > 120; y -= 50)
                for (float x = 46 + (i % 2) * 30; x < w - 20; x += 62, i++)
                    using (p.Transform(x, y, (i * 37) % 50 - 25, 0.36f)) Piece(p, kind);
        }
        // The outline waits until the candies are in, so they cannot cover its inner half.
        p.Stroke(glass, Palette.Outline(Palette.Blueberry).WithAlpha(0.85f), p.Outline);
        p.Highlight(glass, 40, h * 0.55f, 10, h * 0.2f, 0.85f);
        // Looked up when the picture is painted, not when Jar is called; a kind outside 0 to 9
        // throws here, although Piece would accept it.
        var lid = LidColors[kind];
        // The collar spans y = 58 to 88 and hides the glass edge at 78; the cap, drawn next, ends
        // at 66 and overlaps it.
        Part(p, Shape.RoundRect(44, 58, w - 88, 30, 12), Fill.Candy(Palette.Darken(lid, 0.08f)));
        using var cap = Shape.RoundRect(30, 14, w - 60, 52, 22);
        p.Draw(cap, Fill.Candy(lid));
        using (p.Clip(cap)) for (float x = 40; x < w - 30; x += 30) Flat(p, Shape.Circle(x, 40, 6), Palette.White.WithAlpha(0.6f));
        p.Highlight(cap);
    };
}
