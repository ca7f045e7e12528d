using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The cotton-candy stall: the machine with its spinning head and flying sugar threads, the wooden stick, the candy cloud in six looks and the colour shelf.</summary>
static class Level3Art
{
    /// <summary>The colours of the five bottles, in bottle order (the bottle pictures "sesu_0".."sesu_4").</summary>
    public static readonly Color[] BottleColours = [Palette.Strawberry, Palette.Lemon, Palette.Mint, Palette.Grape, Palette.Blueberry];

    static readonly Color Cart = Color.FromHex("#FF8FB1");

    /// <summary>The machine: a wide steel bowl on a pink cart with wheels and a striped awning edge.</summary>
    public static void Machine(Painter p)
    {
        float w = p.Width, h = p.Height, c = w / 2;
        p.GroundShadow(c, h - 14, w * 0.4f, 12);
        // The cart.
        using var cart = Shape.RoundRect(c - 250, 250, 500, 250, 40);
        p.Shadow(cart, 8, 6);
        p.Draw(cart, Fill.Candy(Cart));
        using (p.Clip(cart))
            for (float x = c - 260; x < c + 260; x += 80) Flat(p, Shape.Rect(x, 250, 40, 250), Palette.Lighten(Cart, 0.3f).WithAlpha(0.6f));
        p.Highlight(cart);
        Part(p, Shape.RoundRect(c - 270, 236, 540, 40, 20), Fill.Candy(Palette.White));
        foreach (var dx in new[] { -170f, 170f })
        {
            Part(p, Shape.Circle(c + dx, h - 40, 34), Fill.Candy(Palette.Plum));
            Flat(p, Shape.Circle(c + dx, h - 40, 12), Palette.Steel);
        }
        // The bowl: a wide steel tub with a rolled rim, its inside seen from above.
        using var bowl = Shape.Svg(F($"M {c - 340} 110 C {c - 330} 220 {c - 200} 250 {c} 250 C {c + 200} 250 {c + 330} 220 {c + 340} 110 Z"));
        p.Draw(bowl, Fill.Horizontal(Palette.Steel, Palette.Lighten(Palette.Steel, 0.6f)));
        p.Highlight(bowl, c - 180, 190, 60, 18, 0.6f);
        Part(p, Shape.Ellipse(c, 110, 340, 60), Fill.Vertical(Palette.Darken(Palette.Steel, 0.25f), Palette.Steel));
        Flat(p, Shape.Ellipse(c, 118, 300, 44), Palette.Lighten(Palette.Steel, 0.35f));
        using var rim = Shape.Ellipse(c, 110, 340, 60);
        p.Stroke(rim, Palette.Lighten(Palette.Steel, 0.7f), 8);
    }

    /// <summary>One frame of the spinning head: a round steel drum with stripes; the second frame has them shifted half a stripe.</summary>
    public static Action<Painter> Spinner(int frame) => p =>
    {
        float w = p.Width, h = p.Height, c = w / 2;
        Part(p, Shape.RoundRect(c - 22, h - 40, 44, 40, 8), Fill.Vertical(Palette.Steel, Palette.Darken(Palette.Steel, 0.2f)));
        using var drum = Shape.RoundRect(c - 80, 16, 160, h - 56, 30);
        p.Draw(drum, Fill.Vertical(Palette.Lighten(Palette.Steel, 0.5f), Palette.Darken(Palette.Steel, 0.1f)));
        using (p.Clip(drum))
            for (int i = -1; i < 6; i++)
            {
                float x = c - 80 + i * 34 + frame * 17;
                p.Line(x, 16, x + 16, h - 40, Palette.Strawberry.WithAlpha(0.8f), 9);
            }
        p.Highlight(drum);
        Part(p, Shape.Ellipse(c, 20, 80, 14), Fill.Solid(Palette.Lighten(Palette.Steel, 0.6f)));
    };

    /// <summary>Sugar threads whirling round the bowl, pale pink wisps with sparkles.</summary>
    public static void Threads(Painter p)
    {
        float w = p.Width, h = p.Height, c = w / 2;
        for (int i = 0; i < 5; i++)
        {
            float ry = h * (0.18f + i * 0.07f), rx = w * (0.24f + i * 0.05f);
            using var ring = Shape.Svg(F($"M {c - rx} {h / 2} C {c - rx} {h / 2 - ry} {c + rx} {h / 2 - ry} {c + rx} {h / 2}"));
            p.Stroke(ring, Palette.Lighten(Palette.Strawberry, 0.55f + i * 0.06f).WithAlpha(0.85f), 7 - i);
        }
        for (int i = 0; i < 8; i++)
            Flat(p, Shape.Star(c + MathF.Cos(i * 0.8f) * w * 0.4f, h / 2 - MathF.Abs(MathF.Sin(i * 1.3f)) * h * 0.35f, 9, 4), Palette.White);
    }

    /// <summary>The wooden stick, long and round-ended.</summary>
    public static void Stick(Painter p)
    {
        float w = p.Width, h = p.Height, c = w / 2;
        p.Line(c, 14, c, h - 14, Palette.Outline(Palette.Wood), w * 0.5f);
        p.Line(c, 14, c, h - 14, Palette.Wood, w * 0.5f - 8);
        p.Line(c - w * 0.08f, 24, c - w * 0.08f, h - 24, Palette.Lighten(Palette.Wood, 0.45f), 4);
    }

    /// <summary>A fluffy cotton-candy cloud of the colour, drawn as overlapping puffs.</summary>
    public static Action<Painter> Cloud(Color c) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        float r = MathF.Min(w, h) * 0.2f;
        using var cloud = Shape.Circle(cx, cy, r * 1.3f)
            .Union(Shape.Circle(cx - r * 1.25f, cy + r * 0.2f, r))
            .Union(Shape.Circle(cx + r * 1.25f, cy + r * 0.2f, r))
            .Union(Shape.Circle(cx - r * 0.7f, cy - r * 0.95f, r * 0.95f))
            .Union(Shape.Circle(cx + r * 0.75f, cy - r * 0.9f, r))
            .Union(Shape.Circle(cx, cy + r * 0.9f, r * 1.05f))
            .Union(Shape.Circle(cx - r * 1.5f, cy - r * 0.55f, r * 0.7f))
            .Union(Shape.Circle(cx + r * 1.55f, cy - r * 0.5f, r * 0.7f));
        p.Shadow(cloud, 6, 8, 0.15f);
        p.Draw(cloud, Fill.Radial(Palette.Lighten(c, 0.7f), Palette.Lighten(c, 0.2f)), 6);
        // Soft curls of sugar on the surface.
        for (int i = 0; i < 7; i++)
        {
            float a = i * 0.9f, x = cx + MathF.Cos(a) * r * 1.1f, y = cy + MathF.Sin(a) * r * 0.8f;
            using var curl = Shape.Svg(F($"M {x - r * 0.3f} {y} C {x - r * 0.2f} {y - r * 0.3f} {x + r * 0.2f} {y - r * 0.3f} {x + r * 0.3f} {y}"));
            p.Stroke(curl, Palette.Lighten(c, 0.85f), 5);
        }
        p.Highlight(cloud, cx - r * 0.8f, cy - r * 1.2f, r * 0.5f, r * 0.25f, 0.8f);
    };

    /// <summary>The wooden shelf the five bottles stand on.</summary>
    public static void Shelf(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.46f, 8);
        Part(p, Shape.RoundRect(20, h - 60, w - 40, 44, 18), Fill.Candy(Palette.Wood));
        Part(p, Shape.RoundRect(40, 20, 26, h - 60, 12), Fill.Candy(Palette.Darken(Palette.Wood, 0.05f)));
        Part(p, Shape.RoundRect(w - 66, 20, 26, h - 60, 12), Fill.Candy(Palette.Darken(Palette.Wood, 0.05f)));
    }

    /// <summary>A tray of colour candies: a pastel tray with five round candies, one of each bottle colour.</summary>
    public static void ColourTray(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var tray = Shape.RoundRect(10, 14, w - 20, h - 30, 30);
        p.Shadow(tray, 6, 5);
        p.Draw(tray, Fill.Candy(Palette.Lighten(Palette.Steel, 0.3f)));
        p.Highlight(tray);
        float r = MathF.Min(h * 0.3f, (w - 60) / 11f);
        for (int i = 0; i < BottleColours.Length; i++)
        {
            float cx = 30 + r + i * (w - 60 - 2 * r) / (BottleColours.Length - 1);
            using var candy = Shape.Circle(cx, h / 2 - 2, r);
            p.Draw(candy, Fill.Radial(Palette.Lighten(BottleColours[i], 0.5f), BottleColours[i]));
            p.Highlight(candy);
        }
    }
}
