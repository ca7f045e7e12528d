using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The chocolate candy kitchen: the bag of chocolate pieces and one piece, the chocolate melting in the pot, the
/// milk carton, the whisk, the piping bags (empty, chocolate, pink icing), the four-cavity mould with its
/// chocolates, the piped swirls and the icing line.
/// </summary>
static class Level7Art
{
    static readonly Color Cocoa = Palette.Chocolate;
    static readonly Color DarkCocoa = Palette.Darken(Palette.Chocolate, 0.25f);
    static readonly Color MilkCocoa = Palette.Lighten(Palette.Chocolate, 0.35f);

    /// <summary>A paper bag of chocolate pieces, open at the top, a piece on its label.</summary>
    public static void ChocolateBag(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.36f, 8);
        using var bag = Shape.Polygon(22, 30, 56, w - 30, 56, w - 14, h - 14, 14, h - 14);
        p.Draw(bag, Fill.Candy(Palette.Orange));
        p.Highlight(bag, w * 0.34f, h * 0.4f, w * 0.12f, h * 0.2f, 0.35f);
        // The torn-open top with pieces peeking out.
        Piece(p, w * 0.36f, 52, 34, -12);
        Piece(p, w * 0.62f, 46, 34, 10);
        var zig = new List<float> { 24, 70 };
        for (int i = 0; i <= 8; i++) { zig.Add(24 + i * (w - 48) / 8f); zig.Add(i % 2 == 0 ? 62 : 78); }
        zig.AddRange([w - 24, 96f, 24f, 96f]);
        Part(p, Shape.Polygon(4, [.. zig]), Fill.Candy(Palette.Darken(Palette.Orange, 0.12f)), 5);
        Part(p, Shape.RoundRect(38, h * 0.42f, w - 76, h * 0.4f, 30), Fill.Solid(Palette.Cream), 5);
        Piece(p, w / 2, h * 0.62f, 74, 0);
    }

    /// <summary>One piece of chocolate: a rounded bar of four squares.</summary>
    public static void ChocolatePiece(Painter p) => Piece(p, p.Width / 2, p.Height / 2, MathF.Min(p.Width, p.Height) - 14, 0);

    static void Piece(Painter p, float cx, float cy, float size, float degrees)
    {
        using (p.Transform(cx, cy, degrees))
        {
            float s = size / 2;
            using var bar = Shape.RoundRect(-s, -s, size, size, size * 0.18f);
            p.Shadow(bar, 4, 3);
            p.Draw(bar, Fill.Candy(Cocoa), MathF.Max(3, size * 0.06f));
            float g = size * 0.09f, q = (size - 3 * g) / 2;
            for (int i = 0; i < 2; i++)
                for (int j = 0; j < 2; j++)
                {
                    using var square = Shape.RoundRect(-s + g + i * (q + g), -s + g + j * (q + g), q, q, q * 0.22f);
                    p.Draw(square, Fill.Vertical(Palette.Lighten(Cocoa, 0.22f), Palette.Darken(Cocoa, 0.08f)), MathF.Max(2, size * 0.03f));
                }
            p.Highlight(bar, -s * 0.3f, -s * 0.55f, s * 0.5f, s * 0.18f, 0.5f);
        }
    }

    /// <summary>
    /// The chocolate in the pot, as it is stirred: 0 milky with lumps of chocolate, 1 and 2 swirling together, 3 smooth
    /// and glossy.
    /// </summary>
    public static Action<Painter> InPot(int stage) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        var colour = stage switch { 0 => Palette.Lighten(MilkCocoa, 0.45f), 1 => MilkCocoa, 2 => Palette.Lighten(Cocoa, 0.15f), _ => Cocoa };
        KitchenArt.Surface(p, cx, cy, cx - 6, cy - 6, colour);
        using var inside = Shape.Ellipse(cx, cy, cx - 8, cy - 8);
        using (p.Clip(inside))
        {
            if (stage == 0)
                for (int i = 0; i < 5; i++) Piece(p, w * (0.2f + i * 0.15f), cy + (i % 2 == 0 ? -6 : 8), 30, i * 17f);
            else if (stage < 3)
            {
                // Ribbons of darker chocolate still folding in.
                for (int i = 0; i < 3; i++)
                {
                    using var ribbon = Shape.Svg(F($"M {w * (0.12f + i * 0.27f)} {cy + 10} C {w * (0.2f + i * 0.27f)} {cy - 22} {w * (0.3f + i * 0.27f)} {cy + 22} {w * (0.38f + i * 0.27f)} {cy - 8}"));
                    p.Stroke(ribbon, stage == 1 ? Cocoa : Palette.Lighten(MilkCocoa, 0.3f), 9);
                }
            }
            else
            {
                using var swirl = Shape.Svg(F($"M {cx - w * 0.3f} {cy} C {cx - w * 0.2f} {cy - 20} {cx + w * 0.2f} {cy - 20} {cx + w * 0.3f} {cy}"));
                p.Stroke(swirl, Palette.Lighten(Cocoa, 0.35f), 6);
                Twinkle(p, cx - w * 0.16f, cy - 8, 9);
            }
        }
    };

    /// <summary>A milk carton: white with a blue gable top, a milk splash on the front.</summary>
    public static void MilkCarton(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.38f, 8);
        using var side = Shape.Polygon(6, 26, 96, w - 26, 96, w - 26, h - 16, 26, h - 16);
        p.Draw(side, Fill.Vertical(Palette.White, Palette.Lighten(Palette.Steel, 0.35f)));
        p.Highlight(side, w * 0.32f, h * 0.5f, w * 0.1f, h * 0.25f, 0.45f);
        Part(p, Shape.Polygon(6, 26, 96, w / 2, 34, w - 26, 96), Fill.Candy(Palette.Blueberry));
        Part(p, Shape.RoundRect(w / 2 - 30, 12, 60, 30, 6), Fill.Candy(Palette.Blueberry), 5);
        Part(p, Shape.Rect(26, 96, w - 52, 26), Fill.Candy(Palette.Darken(Palette.Blueberry, 0.08f)), 5);
        // The splash: a white drop over a blue wave.
        Part(p, Shape.Svg(F($"M 26 {h * 0.72f} C {w * 0.3f} {h * 0.64f} {w * 0.6f} {h * 0.8f} {w - 26} {h * 0.7f} L {w - 26} {h - 16} L 26 {h - 16} Z")),
            Fill.Candy(Palette.Blueberry), 5);
        using var drop = Shape.Svg(F($"M {w / 2} {h * 0.4f} C {w / 2 + 40} {h * 0.52f} {w / 2 + 30} {h * 0.64f} {w / 2} {h * 0.64f} C {w / 2 - 30} {h * 0.64f} {w / 2 - 40} {h * 0.52f} {w / 2} {h * 0.4f} Z"));
        p.Draw(drop, Fill.Vertical(Palette.White, Palette.Ice), 5);
        p.Highlight(drop, w / 2 - 8, h * 0.52f, 8, 12, 0.9f);
    }

    /// <summary>A whisk: a wooden handle and three wire loops.</summary>
    public static void Whisk(Painter p)
    {
        float w = p.Width, h = p.Height, cx = w / 2;
        float neck = h * 0.45f;
        for (int i = 0; i < 3; i++)
        {
            float half = w * (0.16f + i * 0.13f);
            using var loop = Shape.Svg(F($"M {cx - 8} {neck} C {cx - half * 1.3f} {neck + h * 0.25f} {cx - half} {h - 10} {cx} {h - 10} C {cx + half} {h - 10} {cx + half * 1.3f} {neck + h * 0.25f} {cx + 8} {neck}"));
            p.Stroke(loop, Palette.Outline(Palette.Steel), 9);
            p.Stroke(loop, Palette.Lighten(Palette.Steel, 0.3f), 5);
        }
        Part(p, Shape.RoundRect(cx - 12, neck - 20, 24, 34, 6), Fill.Candy(Palette.Steel), 4);
        Handle(p, cx, 8, 36, neck - 20, Palette.Wood, Palette.White.WithAlpha(0.8f));
    }

    /// <summary>A piping bag, its tip at the bottom centre: empty (see-through) or filled with the colour.</summary>
    public static Action<Painter> PipingBag(Color? filling) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2;
        string cone = F($"M 22 70 C 22 40 {w - 22} 40 {w - 22} 70 L {cx + 14} {h - 40} L {cx - 14} {h - 40} Z");
        using var bag = Shape.Svg(cone);
        p.Shadow(bag, 6, 5);
        p.Draw(bag, Fill.Solid(Palette.Glass.WithAlpha(0.85f)), 0);
        if (filling is { } c)
        {
            using var inside = Shape.Svg(cone);
            using (p.Clip(inside))
                Flat(p, Shape.Svg(F($"M 0 96 C {w * 0.3f} 80 {w * 0.7f} 112 {w} 92 L {w} {h} L 0 {h} Z")), Fill.Vertical(Palette.Lighten(c, 0.15f), Palette.Darken(c, 0.1f)));
        }
        p.Stroke(bag, Palette.Outline(filling ?? Palette.Blueberry), p.Outline);
        p.Highlight(bag, w * 0.34f, h * 0.36f, w * 0.08f, h * 0.2f, 0.7f);
        // The twisted top and the star nozzle.
        Part(p, Shape.RoundRect(cx - 34, 18, 68, 34, 14), Fill.Candy(Palette.Mint), 5);
        Part(p, Shape.Polygon(4, cx - 20, h - 46, cx + 20, h - 46, cx + 10, h - 8, cx - 10, h - 8), Fill.Candy(Palette.Steel), 5);
        for (int i = -1; i <= 1; i++) p.Line(cx + i * 7, h - 40, cx + i * 4, h - 12, Palette.Darken(Palette.Steel, 0.2f), 3);
    };

    /// <summary>The few drops squeezed out at the bag's tip while it pipes.</summary>
    public static Action<Painter> Squeeze(Color c) => p =>
    {
        float w = p.Width, h = p.Height;
        Part(p, Shape.Circle(w / 2, h * 0.3f, w * 0.22f), Fill.Candy(c), 3);
        Part(p, Shape.Circle(w * 0.28f, h * 0.72f, w * 0.12f), Fill.Candy(c), 3);
        Part(p, Shape.Circle(w * 0.7f, h * 0.78f, w * 0.1f), Fill.Candy(c), 3);
    };

    /// <summary>The mould: a pink tray with four round cavities, each holding a chocolate.</summary>
    public static void Mould(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.46f, 14);
        using var tray = Shape.RoundRect(8, 20, w - 16, h - 40, 60);
        p.Draw(tray, Fill.Candy(Palette.Strawberry));
        p.Highlight(tray, w * 0.3f, 50, w * 0.25f, 14, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            float cx = w * (0.125f + i * 0.25f), cy = h / 2;
            Part(p, Shape.Ellipse(cx, cy, w * 0.1f, h * 0.36f), Fill.Vertical(Palette.Darken(Palette.Strawberry, 0.3f), Palette.Darken(Palette.Strawberry, 0.12f)), 5);
            Chocolate(p, cx, cy + 6, w * 0.085f, h * 0.28f);
        }
    }

    // A round chocolate seen a little from above.
    static void Chocolate(Painter p, float cx, float cy, float rx, float ry)
    {
        using var side = Shape.Ellipse(cx, cy + ry * 0.18f, rx, ry * 0.9f);
        p.Draw(side, Fill.Vertical(Cocoa, DarkCocoa), 4);
        using var top = Shape.Ellipse(cx, cy - ry * 0.08f, rx * 0.9f, ry * 0.7f);
        p.Draw(top, Fill.Radial(Palette.Lighten(Cocoa, 0.2f), Cocoa), 3);
        p.Highlight(top, cx - rx * 0.3f, cy - ry * 0.35f, rx * 0.3f, ry * 0.16f, 0.55f);
    }

    /// <summary>The base of a piped swirl: a ring of milk chocolate.</summary>
    public static void SwirlBase(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var ring = Shape.Ellipse(w / 2, h * 0.62f, w / 2 - 6, h * 0.3f);
        p.Draw(ring, Fill.Vertical(MilkCocoa, Cocoa), 4);
    }

    /// <summary>The piped swirl itself: three stacked coils of chocolate to a point, with a shine.</summary>
    public static void Swirl(Painter p)
    {
        float w = p.Width, h = p.Height, cx = w / 2;
        for (int i = 0; i < 3; i++)
        {
            float rx = (w / 2 - 10) * (1f - i * 0.26f), cy = h * (0.66f - i * 0.17f);
            using var coil = Shape.Ellipse(cx, cy, rx, h * 0.13f);
            p.Draw(coil, Fill.Vertical(Palette.Lighten(MilkCocoa, 0.1f), Palette.Darken(MilkCocoa, 0.1f)), 4);
            p.Highlight(coil, cx - rx * 0.3f, cy - h * 0.05f, rx * 0.35f, h * 0.03f, 0.6f);
        }
        using var peak = Shape.Svg(F($"M {cx - 16} {h * 0.34f} Q {cx + 4} {h * 0.14f} {cx + 8} {h * 0.06f} Q {cx + 14} {h * 0.22f} {cx + 18} {h * 0.34f} Z"));
        p.Draw(peak, Fill.Candy(MilkCocoa), 4);
    }

    /// <summary>The pink icing line zigzagging over the four chocolates.</summary>
    public static void IcingLine(Painter p)
    {
        float w = p.Width, h = p.Height;
        var xy = new List<float>();
        int n = 12;
        for (int i = 0; i <= n; i++) { xy.Add(20 + i * (w - 40) / n); xy.Add(i % 2 == 0 ? h * 0.3f : h * 0.7f); }
        using var line = Shape.Smooth(false, [.. xy]);
        p.Stroke(line, Palette.Outline(Palette.Strawberry), 20);
        p.Stroke(line, Palette.Lighten(Palette.Strawberry, 0.2f), 13);
        p.Stroke(line, Palette.Lighten(Palette.Strawberry, 0.6f), 4);
    }
}
