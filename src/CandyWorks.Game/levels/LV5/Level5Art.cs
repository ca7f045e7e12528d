using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The pressed-and-spun candy kitchen: the candy press and its outlet, the candy sheets in their plain and five
/// coloured looks, the iron tray, the glass tube with its lid, the layers stacked in it, the spinner with its dome
/// and spin lines, and the finished swirl candy.
/// </summary>
static class Level5Art
{
    /// <summary>The five sheet colours, in the order of the colour bottles "0" to "4".</summary>
    public static readonly Color[] SheetColours = [Palette.Strawberry, Palette.Lemon, Palette.Mint, Palette.Grape, Palette.Blueberry];

    static readonly Color Plain = Color.FromHex("#FFF3D9");

    /// <summary>Look 0 is the plain sheet, look k + 1 the sheet in colour k.</summary>
    public static Color LookColour(int look) => look == 0 ? Plain : SheetColours[look - 1];

    /// <summary>A boxy candy press on legs: a funnel on top, a round window, a chute at the front right.</summary>
    public static void Press(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 14, w * 0.42f, 14);
        Part(p, Shape.RoundRect(70, h - 80, 46, 66, 10), Fill.Candy(Palette.Steel), 5);
        Part(p, Shape.RoundRect(w - 116, h - 80, 46, 66, 10), Fill.Candy(Palette.Steel), 5);
        // The funnel the syrup goes into.
        Part(p, Shape.Polygon(14, w / 2 - 170, 20, w / 2 + 170, 20, w / 2 + 70, 170, w / 2 - 70, 170), Fill.Candy(Palette.Steel), 6);
        Flat(p, Shape.Ellipse(w / 2, 30, 150, 16), Palette.Darken(Palette.Steel, 0.35f));
        using var body = Shape.RoundRect(40, 160, w - 80, h - 250, 46);
        p.Shadow(body, 8, 6);
        p.Draw(body, Fill.Candy(Palette.Mint));
        p.Highlight(body, w * 0.3f, 200, w * 0.2f, 16, 0.6f);
        // The round window where the syrup is pressed.
        using var window = Shape.Circle(w / 2 - 40, 330, 110);
        p.Draw(window, Fill.Radial(Palette.Lighten(Palette.Orange, 0.5f), Palette.Orange), 10);
        p.Highlight(window, w / 2 - 80, 290, 40, 22, 0.8f);
        Part(p, Shape.RoundRect(w / 2 - 140, 320, 200, 22, 10), Fill.Solid(Palette.White.WithAlpha(0.7f)), 0);
        // A row of bolts and the little face.
        for (int i = 0; i < 4; i++) Part(p, Shape.Circle(90 + i * ((w - 180) / 3), 190, 10), Fill.Candy(Palette.Steel), 3);
        Face(p, w / 2 - 40, 500, 120);
    }

    /// <summary>The press's chute, sloping down to the right.</summary>
    public static void Outlet(Painter p)
    {
        float w = p.Width, h = p.Height;
        Part(p, Shape.Polygon(14, 8, 10, w * 0.6f, 10, w - 8, h * 0.55f, w - 8, h - 10, w * 0.55f, h - 10, 8, h * 0.55f), Fill.Candy(Palette.Steel), 6);
        p.Line(30, h * 0.42f, w - 30, h * 0.72f, Palette.Lighten(Palette.Steel, 0.5f), 8);
    }

    /// <summary>A square candy sheet with rounded corners, glossy, in one look.</summary>
    public static Action<Painter> Sheet(int look) => p =>
    {
        float w = p.Width, h = p.Height;
        var c = LookColour(look);
        using var sheet = Shape.RoundRect(10, 10, w - 20, h - 20, w * 0.18f);
        p.Shadow(sheet, 5, 4);
        p.Draw(sheet, look == 0 ? Fill.Vertical(Palette.White, Plain) : Fill.Candy(c), 6);
        p.Highlight(sheet, w * 0.35f, h * 0.28f, w * 0.22f, h * 0.08f, 0.8f);
        using var dots = Shape.Circle(w * 0.68f, h * 0.66f, w * 0.06f);
        p.FillOnly(dots, Palette.White.WithAlpha(0.6f));
    };

    /// <summary>A flat iron tray with raised rims.</summary>
    public static void Tray(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 12, w * 0.46f, 12);
        using var tray = Shape.RoundRect(10, 30, w - 20, h - 60, 30);
        p.Draw(tray, Fill.Vertical(Palette.Lighten(Palette.Steel, 0.3f), Palette.Darken(Palette.Steel, 0.1f)), 8);
        using var inner = Shape.RoundRect(40, 56, w - 80, h - 112, 20);
        p.Draw(inner, Fill.Solid(Palette.Lighten(Palette.Steel, 0.45f)), 4);
        p.Highlight(tray, w * 0.3f, 44, w * 0.22f, 6, 0.6f);
    }

    /// <summary>A tall glass tube, open at the top, on a round foot.</summary>
    public static void Tube(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.42f, 9);
        Part(p, Shape.RoundRect(10, h - 60, w - 20, 48, 18), Fill.Candy(Palette.Strawberry), 6);
        using var glass = Shape.RoundRect(30, 30, w - 60, h - 80, 30);
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.55f)), 0);
        p.Stroke(glass, Palette.Outline(Palette.Blueberry), 7);
        p.Highlight(glass, 58, h * 0.45f, 9, h * 0.3f, 0.8f);
        Flat(p, Shape.Ellipse(w / 2, 34, w / 2 - 34, 12), Palette.Darken(Palette.Glass, 0.15f));
    }

    /// <summary>The tube's lid: a domed cap with a knob.</summary>
    public static void TubeLid(Painter p)
    {
        float w = p.Width, h = p.Height;
        Part(p, Shape.RoundRect(w / 2 - 24, 4, 48, 26, 12), Fill.Candy(Palette.Lemon), 5);
        using var cap = Shape.RoundRect(6, 24, w - 12, h - 30, 22);
        p.Shadow(cap, 4, 4);
        p.Draw(cap, Fill.Candy(Palette.Strawberry));
        p.Highlight(cap);
    }

    /// <summary>Where the lid goes: its dashed outline over a soft glow.</summary>
    public static void LidSpot(Painter p)
    {
        float w = p.Width, h = p.Height;
        Flat(p, Shape.RoundRect(6, 24, w - 12, h - 30, 22), Palette.White.WithAlpha(0.45f));
        for (int i = 0; i < 8; i++)
        {
            float x = 18 + i * (w - 36) / 8;
            p.Line(x, 26, x + (w - 36) / 16, 26, Palette.Strawberry, 6);
            p.Line(x, h - 8, x + (w - 36) / 16, h - 8, Palette.Strawberry, 6);
        }
        p.Line(8, 34, 8, h - 16, Palette.Strawberry, 6);
        p.Line(w - 8, 34, w - 8, h - 16, Palette.Strawberry, 6);
    }

    /// <summary>The closed tube full of candy sheets, its glass frosted, ready for the spinner.</summary>
    public static void FilledTube(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.42f, 9);
        Part(p, Shape.RoundRect(10, h - 60, w - 20, 48, 18), Fill.Candy(Palette.Strawberry), 6);
        using var glass = Shape.RoundRect(30, 90, w - 60, h - 140, 30);
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.8f)), 0);
        float slot = (h - 170) / 5f;
        // Frosted glass: the stacked sheets show as pale layers, whatever their colours.
        for (int i = 0; i < 5; i++) Flat(p, Shape.RoundRect(44, 104 + i * slot, w - 88, slot - 10, 12), Palette.White.WithAlpha(0.85f));
        p.Stroke(glass, Palette.Outline(Palette.Blueberry), 7);
        p.Highlight(glass, 58, h * 0.45f, 9, h * 0.3f, 0.8f);
        using var cap = Shape.RoundRect(14, 40, w - 28, 64, 22);
        p.Draw(cap, Fill.Candy(Palette.Strawberry));
        p.Highlight(cap);
        Part(p, Shape.RoundRect(w / 2 - 24, 14, 48, 30, 12), Fill.Candy(Palette.Lemon), 5);
    }

    /// <summary>One layer lying in the tube, in one look.</summary>
    public static Action<Painter> Layer(int look) => p =>
    {
        float w = p.Width, h = p.Height;
        var c = LookColour(look);
        using var band = Shape.RoundRect(4, 4, w - 8, h - 8, h * 0.35f);
        p.Draw(band, look == 0 ? Fill.Vertical(Palette.White, Plain) : Fill.Candy(c), 4);
        p.Highlight(band, w * 0.35f, h * 0.3f, w * 0.25f, h * 0.1f, 0.7f);
    };

    /// <summary>One layer while it spins: twisted into slanting stripes of its look and white.</summary>
    public static Action<Painter> SpinningLayer(int look) => p =>
    {
        float w = p.Width, h = p.Height;
        var c = look == 0 ? Palette.Darken(Plain, 0.08f) : LookColour(look);
        using var band = Shape.RoundRect(4, 4, w - 8, h - 8, h * 0.35f);
        p.FillOnly(band, Palette.White);
        using (p.Clip(Shape.RoundRect(4, 4, w - 8, h - 8, h * 0.35f)))
        {
            for (float x = -h; x < w + h; x += 34) p.Line(x, h, x + h, 0, c, 16);
        }
        p.Stroke(band, Palette.Outline(c), 4);
    };

    /// <summary>The spinner: a round drum on a base with a slot in the middle for the tube.</summary>
    public static void Spinner(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var bas = Shape.RoundRect(60, h - 200, w - 120, 180, 50);
        p.Shadow(bas, 8, 6);
        p.Draw(bas, Fill.Candy(Palette.Grape));
        p.Highlight(bas, w * 0.3f, h - 180, w * 0.2f, 12, 0.6f);
        using var drum = Shape.Ellipse(w / 2, h * 0.47f, w / 2 - 20, h * 0.36f);
        p.Draw(drum, Fill.Radial(Palette.Lighten(Palette.Steel, 0.5f), Palette.Steel), 8);
        Flat(p, Shape.Ellipse(w / 2, h * 0.47f, w / 2 - 70, h * 0.3f), Palette.Lighten(Palette.Blueberry, 0.55f));
        p.Highlight(drum, w * 0.3f, h * 0.2f, w * 0.16f, 14, 0.7f);
        // The slot the tube stands in.
        Part(p, Shape.RoundRect(w / 2 - 120, h * 0.47f - 190, 240, 380, 40), Fill.Solid(Palette.Darken(Palette.Steel, 0.18f)), 5);
        for (int i = 0; i < 3; i++) Part(p, Shape.Circle(w / 2 - 140 + i * 140, h - 110, 18), Fill.Candy(Palette.Lemon), 4);
    }

    /// <summary>The spinner's clear dome.</summary>
    public static void SpinnerTop(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var dome = Shape.Svg(F($"M 10 {h - 20} C 20 10 {w - 20} 10 {w - 10} {h - 20} Z"));
        p.Draw(dome, Fill.Solid(Palette.Glass.WithAlpha(0.45f)), 0);
        p.Stroke(dome, Palette.Outline(Palette.Blueberry), 6);
        p.Highlight(dome, w * 0.3f, h * 0.35f, w * 0.1f, h * 0.2f, 0.8f);
        Part(p, Shape.RoundRect(0, h - 32, w, 30, 14), Fill.Candy(Palette.Grape), 5);
        Part(p, Shape.Circle(w / 2, 24, 18), Fill.Candy(Palette.Lemon), 4);
    }

    /// <summary>The soft shadow under a running machine.</summary>
    public static void MachineShadow(Painter p) => Flat(p, Shape.Ellipse(p.Width / 2, p.Height / 2, p.Width / 2 - 4, p.Height / 2 - 4), Palette.Plum.WithAlpha(0.22f));

    /// <summary>Curved speed lines round the drum; the two phases are turned against each other.</summary>
    public static Action<Painter> SpinLines(int phase) => p =>
    {
        float c = p.Width / 2;
        for (int i = 0; i < 4; i++)
        {
            float a = (i * 90 + phase * 45) * MathF.PI / 180f;
            float b = a + 0.9f;
            float r = c - 20;
            using var arc = Shape.Smooth(false, c + r * MathF.Cos(a), c + r * MathF.Sin(a), c + r * MathF.Cos((a + b) / 2) * 1.02f,
                c + r * MathF.Sin((a + b) / 2) * 1.02f, c + r * MathF.Cos(b), c + r * MathF.Sin(b));
            p.Stroke(arc, Palette.White, 16);
            p.Stroke(arc, Palette.Blueberry.WithAlpha(0.6f), 6);
        }
    };

    /// <summary>The finished candy's round base: a golden disc on its stick.</summary>
    public static void Candy(Painter p)
    {
        float w = p.Width, c = w / 2;
        Part(p, Shape.RoundRect(c - 16, c, 32, p.Height - c - 8, 14), Fill.Vertical(Palette.White, Palette.Cream), 5);
        using var disc = Shape.Circle(c, c, c - 14);
        p.Shadow(disc, 8, 6);
        p.Draw(disc, Fill.Radial(Palette.Lighten(Palette.Lemon, 0.6f), Palette.Lemon), 8);
    }

    /// <summary>One blade of the swirl, pointing up from the candy's centre, in one look.</summary>
    public static Action<Painter> SwirlBlade(int look) => p =>
    {
        float w = p.Width, h = p.Height, c = w / 2;
        var col = LookColour(look);
        using var blade = Shape.Svg(F($"M {c} {h / 2} C {c - w * 0.08f} {h * 0.3f} {c - w * 0.02f} {h * 0.1f} {c + w * 0.18f} {h * 0.06f} C {c + w * 0.3f} {h * 0.16f} {c + w * 0.22f} {h * 0.34f} {c} {h / 2} Z"));
        p.Draw(blade, look == 0 ? Fill.Vertical(Palette.White, Plain) : Fill.Candy(col), 4);
        p.Highlight(blade, c + w * 0.08f, h * 0.16f, w * 0.05f, h * 0.04f, 0.7f);
    };
}
