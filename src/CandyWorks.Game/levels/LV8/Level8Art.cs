using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The chewy sesame candy kitchen: the flour bag, the dough scraper, the oil bottle, the osmanthus jar, the sesame
/// shaker, the rolling pin, the square baking tray; the batter in the bowl and the candy in the pot as they are
/// scraped; the sesame; the candy slab as it is rolled flat and cut.
/// </summary>
static class Level8Art
{
    static readonly Color Flour = Color.FromHex("#FFFBF2");
    static readonly Color Batter = Color.FromHex("#F6E7C8");
    static readonly Color Amber = Color.FromHex("#E9A23B");
    static readonly Color Caramel = Color.FromHex("#C97B2A");
    static readonly Color Osmanthus = Color.FromHex("#FFB12E");
    static readonly Color Seed = Color.FromHex("#FFF4DA");
    static readonly Color Oil = Color.FromHex("#FFD84A");

    /// <summary>A paper bag of flour with a wheat ear on its label and flour dusting its open top.</summary>
    public static void FlourBag(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.38f, 8);
        using var bag = Shape.Polygon(24, 22, 64, w - 22, 64, w - 10, h - 14, 10, h - 14);
        p.Draw(bag, Fill.Candy(Palette.Wood));
        p.Highlight(bag, w * 0.32f, h * 0.45f, w * 0.1f, h * 0.2f, 0.35f);
        Part(p, Shape.Polygon(10, 18, 24, w - 18, 24, w - 22, 70, 22, 70), Fill.Candy(Palette.Darken(Palette.Wood, 0.12f)));
        Flat(p, Shape.Ellipse(w / 2, 30, w * 0.34f, 12), Flour);
        Part(p, Shape.RoundRect(36, h * 0.36f, w - 72, h * 0.44f, 28), Fill.Solid(Palette.Cream), 5);
        // A wheat ear: a stalk and grains on both sides.
        float cx = w / 2, top = h * 0.41f, bottom = h * 0.74f;
        p.Line(cx, top, cx, bottom, Palette.Darken(Palette.Wood, 0.2f), 5);
        for (int i = 0; i < 4; i++)
        {
            float y = top + 12 + i * 20;
            Part(p, Shape.Ellipse(cx - 13, y, 10, 15), Fill.Candy(Palette.Lemon), 3);
            Part(p, Shape.Ellipse(cx + 13, y, 10, 15), Fill.Candy(Palette.Lemon), 3);
        }
    }

    /// <summary>Flour heaped in the bowl.</summary>
    public static void FlourHeap(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var heap = Shape.Svg(F($"M 8 {h - 8} C {w * 0.22f} {h * 0.1f} {w * 0.78f} {h * 0.1f} {w - 8} {h - 8} Z"));
        p.Draw(heap, Fill.Vertical(Palette.White, Flour), 5);
        Twinkle(p, w * 0.4f, h * 0.45f, 8, Palette.Cream);
    }

    /// <summary>
    /// The batter in the mixing bowl, seen from above, as it is scraped: 0 sugar, flour and water apart, 1 and 2 lumpy,
    /// 3 a smooth dough.
    /// </summary>
    public static Action<Painter> BatterInBowl(int stage) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        var colour = stage switch { 0 => Palette.Water, 1 => Palette.Lighten(Batter, 0.3f), 2 => Palette.Lighten(Batter, 0.12f), _ => Batter };
        KitchenArt.Surface(p, cx, cy, cx - 6, cy - 6, colour);
        using var inside = Shape.Ellipse(cx, cy, cx - 8, cy - 8);
        using (p.Clip(inside))
        {
            int lumps = stage switch { 0 => 0, 1 => 7, 2 => 4, _ => 0 };
            for (int i = 0; i < lumps; i++)
                Part(p, Shape.Ellipse(w * (0.18f + i * 0.1f), cy + (i % 2 == 0 ? -h * 0.12f : h * 0.1f), w * 0.05f, h * 0.12f), Fill.Solid(Flour), 3);
            if (stage == 0)
            {
                Flat(p, Shape.Ellipse(cx - w * 0.16f, cy, w * 0.16f, h * 0.26f), Flour);
                Flat(p, Shape.Ellipse(cx + w * 0.18f, cy, w * 0.12f, h * 0.22f), Palette.Sugar);
            }
            if (stage == 3)
            {
                using var fold = Shape.Svg(F($"M {cx - w * 0.3f} {cy + 4} C {cx - w * 0.1f} {cy - h * 0.3f} {cx + w * 0.1f} {cy + h * 0.3f} {cx + w * 0.3f} {cy - 4}"));
                p.Stroke(fold, Palette.Darken(Batter, 0.1f), 6);
            }
        }
    };

    /// <summary>
    /// The candy in the pot as it cooks: 0 pale batter in oil, 1 and 2 turning golden, 3 an amber dough; with the
    /// maltose and osmanthus in, 4 and 5 swirling, 6 glossy amber with flowers.
    /// </summary>
    public static Action<Painter> InPot(int stage) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        Color[] colours = [Batter, Color.Lerp(Batter, Amber, 0.35f), Color.Lerp(Batter, Amber, 0.7f), Amber,
            Color.Lerp(Amber, Caramel, 0.3f), Color.Lerp(Amber, Caramel, 0.6f), Caramel];
        KitchenArt.Surface(p, cx, cy, cx - 6, cy - 6, colours[Math.Clamp(stage, 0, 6)]);
        using var inside = Shape.Ellipse(cx, cy, cx - 8, cy - 8);
        using (p.Clip(inside))
        {
            if (stage == 0)
                for (int i = 0; i < 6; i++) Flat(p, Shape.Ellipse(w * (0.2f + i * 0.12f), cy + (i % 2 == 0 ? -8 : 8), 16, 9), Oil.WithAlpha(0.8f));
            if (stage is 1 or 2 or 4 or 5)
                for (int i = 0; i < 3; i++)
                {
                    using var ribbon = Shape.Svg(F($"M {w * (0.12f + i * 0.27f)} {cy + 10} C {w * (0.2f + i * 0.27f)} {cy - 22} {w * (0.3f + i * 0.27f)} {cy + 22} {w * (0.38f + i * 0.27f)} {cy - 8}"));
                    p.Stroke(ribbon, stage < 3 ? Palette.Lighten(Batter, 0.2f) : Palette.Lighten(Amber, 0.3f), 8);
                }
            if (stage >= 4)
                for (int i = 0; i < 8; i++) Flower(p, w * (0.16f + i * 0.095f), cy + (i % 3 - 1) * h * 0.18f, 7);
            if (stage is 3 or 6) Twinkle(p, cx - w * 0.16f, cy - 8, 10);
        }
    };

    static void Flower(Painter p, float cx, float cy, float r)
    {
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            Flat(p, Shape.Circle(cx + MathF.Cos(a) * r * 0.7f, cy + MathF.Sin(a) * r * 0.7f, r * 0.6f), Osmanthus);
        }
        Flat(p, Shape.Circle(cx, cy, r * 0.4f), Palette.Darken(Osmanthus, 0.2f));
    }

    /// <summary>A dough scraper: a rounded plastic blade with a wooden grip along its top.</summary>
    public static void Scraper(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var blade = Shape.Svg(F($"M 14 {h * 0.32f} L {w - 14} {h * 0.32f} L {w - 14} {h * 0.6f} C {w - 14} {h - 10} 14 {h - 10} 14 {h * 0.6f} Z"));
        p.Shadow(blade, 5, 4);
        p.Draw(blade, Fill.Candy(Palette.Mint));
        p.Highlight(blade, w * 0.3f, h * 0.5f, w * 0.14f, h * 0.08f, 0.5f);
        using var grip = Shape.RoundRect(8, 10, w - 16, h * 0.26f, h * 0.12f);
        p.Draw(grip, Fill.Candy(Palette.Wood));
        p.Highlight(grip);
    }

    /// <summary>A bottle of golden vegetable oil with a red cap and a sunflower on its label.</summary>
    public static void OilBottle(Painter p)
    {
        float w = p.Width, h = p.Height, cx = w / 2;
        p.GroundShadow(cx, h - 8, w * 0.36f, 8);
        using var body = Shape.Svg(F($"M {cx - 22} 54 L {cx + 22} 54 L {cx + 24} 96 C {w - 20} 120 {w - 18} 150 {w - 18} 180 L {w - 18} {h - 22} C {w - 18} {h - 12} 18 {h - 12} 18 {h - 22} L 18 180 C 18 150 20 120 {cx - 24} 96 Z"));
        p.Draw(body, Fill.Vertical(Palette.Lighten(Oil, 0.3f), Palette.Darken(Oil, 0.05f)));
        p.Highlight(body, cx - w * 0.2f, h * 0.55f, w * 0.06f, h * 0.2f, 0.6f);
        Part(p, Shape.RoundRect(cx - 26, 18, 52, 40, 10), Fill.Candy(Palette.Strawberry));
        Part(p, Shape.RoundRect(28, h * 0.52f, w - 56, h * 0.26f, 20), Fill.Solid(Palette.White), 4);
        float fy = h * 0.65f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Flat(p, Shape.Ellipse(cx + MathF.Cos(a) * 20, fy + MathF.Sin(a) * 20, 11, 11), Palette.Lemon);
        }
        Flat(p, Shape.Circle(cx, fy, 13), Palette.Chocolate);
    }

    /// <summary>A glass jar of little orange osmanthus flowers.</summary>
    public static void OsmanthusJar(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.38f, 8);
        using var jar = Shape.RoundRect(18, 58, w - 36, h - 74, 36);
        p.Draw(jar, Fill.Vertical(Palette.Glass, Palette.Ice));
        using (p.Clip(jar))
        {
            Flat(p, Shape.Rect(18, h * 0.42f, w - 36, h), Palette.Lighten(Osmanthus, 0.55f));
            for (int i = 0; i < 16; i++) Flower(p, 40 + Scatter(i, 0.618034f) * (w - 80), h * 0.5f + Scatter(i, 0.754878f) * h * 0.38f, 10);
        }
        p.Stroke(jar, Palette.Outline(Palette.Steel), p.Outline);
        p.Highlight(jar, w * 0.3f, h * 0.4f, w * 0.08f, h * 0.16f, 0.7f);
        Part(p, Shape.RoundRect(10, 24, w - 20, 42, 14), Fill.Candy(Palette.Orange));
        Flower(p, w / 2, 45, 10);
    }

    /// <summary>A spoonful of osmanthus flowers, and the flowers scattered in the pot.</summary>
    public static void OsmanthusHeap(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 9; i++) Flower(p, w * (0.15f + (i % 5) * 0.17f), h * (0.35f + (i / 5) * 0.3f), MathF.Min(w, h) * 0.13f);
    }

    /// <summary>A sesame shaker: a round tin with a holed lid, sesame seeds on its side.</summary>
    public static void SesameShaker(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.36f, 8);
        using var tin = Shape.RoundRect(22, 70, w - 44, h - 86, 28);
        p.Draw(tin, Fill.Candy(Palette.Grape));
        p.Highlight(tin, w * 0.32f, h * 0.45f, w * 0.08f, h * 0.2f, 0.45f);
        using var lid = Shape.RoundRect(14, 24, w - 28, 56, 20);
        p.Draw(lid, Fill.Candy(Palette.Steel));
        for (int i = 0; i < 5; i++) Flat(p, Shape.Circle(36 + i * (w - 72) / 4f, 46, 5), Palette.Darken(Palette.Steel, 0.4f));
        Part(p, Shape.RoundRect(38, h * 0.46f, w - 76, h * 0.3f, 22), Fill.Solid(Palette.Cream), 4);
        for (int i = 0; i < 7; i++) SeedAt(p, w * (0.32f + (i % 4) * 0.12f), h * (0.55f + (i / 4) * 0.1f), 9, i * 40f);
    }

    // A spread over [0, 1) without rows or bands: a hash of the index, one per axis.
    static float Scatter(int i, float axis)
    {
        float v = MathF.Sin((i + 1) * 12.9898f + axis * 78.233f) * 43758.547f;
        return v - MathF.Floor(v);
    }

    /// <summary>The candy's colour, for its stream.</summary>
    public static Color Candy => Caramel;

    /// <summary>Maltose as it lies in the pot.</summary>
    public static Action<Painter> MaltoseInPot => KitchenArt.Contents(Color.Lerp(Palette.Butter, Amber, 0.4f));

    /// <summary>The batter's colour, for its stream.</summary>
    public static Color BatterColour => Batter;

    /// <summary>The oil's colour, for its stream.</summary>
    public static Color OilColour => Oil;

    static void SeedAt(Painter p, float cx, float cy, float size, float degrees)
    {
        using (p.Transform(cx, cy, degrees))
            Part(p, Shape.Ellipse(0, 0, size * 0.45f, size), Fill.Vertical(Palette.White, Seed), MathF.Max(1.5f, size * 0.22f));
    }

    /// <summary>Sesame seeds falling from the shaker.</summary>
    public static void SesameFall(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 26; i++) SeedAt(p, w * 0.5f + MathF.Sin(i * 2.1f) * w * 0.3f * (0.3f + i / 26f), 10 + i * (h - 20) / 26f, 8, i * 53f);
    }

    /// <summary>Sesame seeds in the shaker, seen through its top.</summary>
    public static void SesameInShaker(Painter p)
    {
        float w = p.Width, h = p.Height;
        Flat(p, Shape.Ellipse(w / 2, h / 2, w / 2 - 4, h / 2 - 4), Palette.Darken(Seed, 0.08f));
        for (int i = 0; i < 10; i++) SeedAt(p, w * (0.15f + (i % 5) * 0.17f), h * (0.35f + (i / 5) * 0.3f), 7, i * 37f);
    }

    /// <summary>A layer of sesame seeds scattered over the tray.</summary>
    public static void SesameLayer(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 90; i++) SeedAt(p, 20 + Scatter(i, 0.618034f) * (w - 40), 16 + Scatter(i, 0.754878f) * (h - 32), 9, i * 47f);
    }

    /// <summary>A square baking tray with raised edges, seen from above.</summary>
    public static void Tray(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.46f, 14);
        using var rim = Shape.RoundRect(8, 8, w - 16, h - 24, 36);
        p.Draw(rim, Fill.Candy(Palette.Steel));
        p.Highlight(rim, w * 0.3f, 22, w * 0.25f, 8, 0.6f);
        using var floor = Shape.RoundRect(40, 40, w - 80, h - 88, 22);
        p.Draw(floor, Fill.Vertical(Palette.Darken(Palette.Steel, 0.12f), Palette.Darken(Palette.Steel, 0.04f)), 5);
    }

    /// <summary>
    /// The candy slab in the tray as it is rolled: 0 the syrup just poured, a rounded puddle; 1 and 2 spreading out; 3
    /// rolled flat to the edges, with the sesame pressed into it.
    /// </summary>
    public static Action<Painter> Slab(int stage) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        float rx = (w / 2 - 10) * (0.62f + stage * 0.125f), ry = (h / 2 - 10) * (0.62f + stage * 0.125f);
        float corner = stage == 3 ? 26 : MathF.Min(rx, ry) * (1f - stage * 0.25f);
        using var slab = Shape.RoundRect(cx - rx, cy - ry, rx * 2, ry * 2, corner);
        p.Shadow(slab, 4, 4);
        p.Draw(slab, Fill.Vertical(Palette.Lighten(Caramel, 0.2f), Caramel));
        using (p.Clip(slab))
        {
            int seeds = 12 + stage * 14;
            for (int i = 0; i < seeds; i++) SeedAt(p, cx - rx + 18 + Scatter(i, 0.618034f) * (rx * 2 - 36), cy - ry + 14 + Scatter(i, 0.754878f) * (ry * 2 - 28), 8, i * 61f);
        }
        p.Highlight(slab, cx - rx * 0.4f, cy - ry * 0.5f, rx * 0.3f, ry * 0.12f, 0.55f);
    };

    /// <summary>The rolled slab cut into five bars.</summary>
    public static void CutSlab(Painter p)
    {
        float w = p.Width, h = p.Height;
        const int Columns = 5;
        float gap = 10, cw = (w - 20 - gap * (Columns - 1)) / Columns, ch = h - 20;
        for (int row = 0; row < 1; row++)
            for (int col = 0; col < Columns; col++)
            {
                float x = 10 + col * (cw + gap), y = 10 + row * (ch + gap);
                using var piece = Shape.RoundRect(x, y, cw, ch, 14);
                p.Shadow(piece, 3, 3);
                p.Draw(piece, Fill.Vertical(Palette.Lighten(Caramel, 0.22f), Caramel), 4);
                using (p.Clip(piece))
                    for (int i = 0; i < 14; i++) SeedAt(p, x + 14 + Scatter(i + col * 14, 0.618034f) * (cw - 28), y + 14 + Scatter(i + col * 14, 0.754878f) * (ch - 28), 7, i * 50f);
                p.Highlight(piece, x + cw * 0.35f, y + ch * 0.22f, cw * 0.22f, ch * 0.07f, 0.5f);
            }
    }

    /// <summary>A wooden rolling pin lying across, with handles at both ends.</summary>
    public static void RollingPin(Painter p)
    {
        float w = p.Width, h = p.Height, cy = h / 2;
        foreach (var x in new[] { 8f, w - 70 })
            Object(p, Shape.RoundRect(x, cy - h * 0.2f, 62, h * 0.4f, h * 0.2f), Palette.Darken(Palette.Wood, 0.1f));
        Object(p, Shape.RoundRect(60, cy - h * 0.38f, w - 120, h * 0.76f, h * 0.3f), Palette.Wood);
    }
}
