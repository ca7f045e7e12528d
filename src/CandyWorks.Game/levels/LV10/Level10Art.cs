using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The crystal candy kitchen: the agar packet and its powder, the kitchen scale, the syrup in the pot as it is
/// scraped clear, the tray of syrup and the colours swirled into it, the colour tray before and after the fridge,
/// the set candy turned out, its broken pieces, and the hammer.
/// </summary>
static class Level10Art
{
    static readonly Color Agar = Color.FromHex("#FFF7EC");
    static readonly Color Syrup = Color.FromHex("#DDF3FF");
    static readonly Color[] Jewels = [Palette.Strawberry, Palette.Lemon, Palette.Mint, Palette.Grape, Palette.Blueberry];

    /// <summary>A pink paper packet of agar powder, its top torn open, a wobbly jelly cube on its label.</summary>
    public static void AgarPacket(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.38f, 8);
        using var bag = Shape.Polygon(22, 26, 56, w - 26, 56, w - 12, h - 14, 12, h - 14);
        p.Draw(bag, Fill.Candy(Palette.Lighten(Palette.Strawberry, 0.35f)));
        p.Highlight(bag, w * 0.3f, h * 0.45f, w * 0.1f, h * 0.2f, 0.35f);
        // The torn top, zigzag, with powder showing.
        Part(p, Shape.Polygon(4, 22, 58, 22, 30, 52, 44, 82, 26, 112, 44, 142, 26, 172, 44, w - 22, 30, w - 22, 58),
            Fill.Candy(Palette.Lighten(Palette.Strawberry, 0.2f)));
        Flat(p, Shape.Ellipse(w / 2, 50, w * 0.32f, 10), Agar);
        Part(p, Shape.RoundRect(36, h * 0.36f, w - 72, h * 0.44f, 28), Fill.Solid(Palette.Cream), 5);
        JellyCube(p, w / 2, h * 0.58f, 36, Palette.Strawberry);
    }

    static void JellyCube(Painter p, float cx, float cy, float s, Color c)
    {
        using var front = Shape.RoundRect(cx - s, cy - s * 0.6f, s * 1.6f, s * 1.5f, 10);
        p.Draw(front, Fill.Vertical(Palette.Lighten(c, 0.45f), c), 5);
        Part(p, Shape.Polygon(6, cx - s, cy - s * 0.6f, cx - s * 0.55f, cy - s * 1.05f, cx + s * 1.05f, cy - s * 1.05f, cx + s * 0.6f, cy - s * 0.6f),
            Fill.Solid(Palette.Lighten(c, 0.6f)), 5);
        Twinkle(p, cx - s * 0.45f, cy - s * 0.1f, 9);
    }

    /// <summary>Agar powder heaped in the bowl.</summary>
    public static void PowderHeap(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var heap = Shape.Svg(F($"M 8 {h - 8} C {w * 0.22f} {h * 0.08f} {w * 0.78f} {h * 0.08f} {w - 8} {h - 8} Z"));
        p.Draw(heap, Fill.Vertical(Palette.White, Agar), 5);
        for (int i = 0; i < 5; i++) Flat(p, Shape.Circle(w * (0.25f + i * 0.12f), h * (0.55f + (i % 2) * 0.15f), 3), Palette.Lighten(Palette.Strawberry, 0.55f));
    }

    /// <summary>A round-cornered kitchen scale: a mint body with a dial window for the read-out and a flat steel pan on top.</summary>
    public static void Scale(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.44f, 12);
        // The pan on its post.
        Part(p, Shape.RoundRect(w / 2 - 30, 46, 60, 70, 10), Fill.Candy(Palette.Steel));
        using var pan = Shape.RoundRect(40, 24, w - 80, 44, 22);
        p.Draw(pan, Fill.Candy(Palette.Steel));
        p.Highlight(pan, w * 0.35f, 36, w * 0.2f, 6, 0.6f);
        using var body = Shape.RoundRect(20, 100, w - 40, h - 120, 60);
        p.Shadow(body, 6, 6);
        p.Draw(body, Fill.Candy(Palette.Mint));
        p.Highlight(body, w * 0.3f, 130, w * 0.22f, 12, 0.5f);
        // The window of the read-out, and two round buttons below it.
        Part(p, Shape.RoundRect(w * 0.22f, h * 0.38f, w * 0.56f, h * 0.3f, 26), Fill.Vertical(Palette.Plum, Palette.Lighten(Palette.Plum, 0.15f)));
        Part(p, Shape.Circle(w * 0.38f, h * 0.82f, 20), Fill.Candy(Palette.Strawberry));
        Part(p, Shape.Circle(w * 0.62f, h * 0.82f, 20), Fill.Candy(Palette.Lemon));
    }

    /// <summary>
    /// What the pot holds, seen from above, as it is scraped: 0 water, 1 cloudy with sugar and agar, 2 clearing,
    /// 3 a clear shining syrup.
    /// </summary>
    public static Action<Painter> InPot(int stage) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        Color[] colours = [Palette.Water, Color.Lerp(Palette.Water, Agar, 0.7f), Color.Lerp(Syrup, Agar, 0.35f), Syrup];
        KitchenArt.Surface(p, cx, cy, cx - 6, cy - 6, colours[Math.Clamp(stage, 0, 3)]);
        using var inside = Shape.Ellipse(cx, cy, cx - 8, cy - 8);
        using (p.Clip(inside))
        {
            int specks = stage switch { 1 => 12, 2 => 5, _ => 0 };
            for (int i = 0; i < specks; i++)
                Flat(p, Shape.Circle(w * (0.14f + (i * 0.0713f) % 0.72f), cy + ((i * 37) % 5 - 2) * h * 0.09f, 6), Palette.White.WithAlpha(0.9f));
            if (stage is 1 or 2)
                for (int i = 0; i < 3; i++)
                {
                    using var ribbon = Shape.Svg(F($"M {w * (0.12f + i * 0.27f)} {cy + 10} C {w * (0.2f + i * 0.27f)} {cy - 22} {w * (0.3f + i * 0.27f)} {cy + 22} {w * (0.38f + i * 0.27f)} {cy - 8}"));
                    p.Stroke(ribbon, Palette.White.WithAlpha(0.7f), 7);
                }
            if (stage == 3)
            {
                Twinkle(p, cx - w * 0.18f, cy - 8, 12);
                Twinkle(p, cx + w * 0.2f, cy + 6, 8);
            }
        }
    };

    /// <summary>A deep steel tray holding clear syrup.</summary>
    public static void SyrupTray(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.46f, 14);
        using var rim = Shape.RoundRect(8, 8, w - 16, h - 24, 40);
        p.Draw(rim, Fill.Candy(Palette.Steel));
        p.Highlight(rim, w * 0.3f, 22, w * 0.25f, 8, 0.6f);
        using var syrup = Shape.RoundRect(40, 40, w - 80, h - 88, 26);
        p.Draw(syrup, Fill.Vertical(Palette.Lighten(Syrup, 0.4f), Syrup), 5);
        Twinkle(p, w * 0.25f, h * 0.3f, 16);
        Twinkle(p, w * 0.7f, h * 0.62f, 10);
    }

    /// <summary>The five colours swirled into the syrup, as drops and ribbons of each colour.</summary>
    public static void ColourSwirls(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < Jewels.Length; i++)
        {
            float x = w * (0.12f + i * 0.19f);
            using var swirl = Shape.Svg(F($"M {x - w * 0.05f} {h * 0.18f} C {x + w * 0.09f} {h * 0.35f} {x - w * 0.09f} {h * 0.6f} {x + w * 0.05f} {h * 0.82f}"));
            p.Stroke(swirl, Jewels[i].WithAlpha(0.85f), h * 0.11f);
            Flat(p, Shape.Circle(x + w * 0.04f, h * 0.2f, h * 0.07f), Palette.Lighten(Jewels[i], 0.2f).WithAlpha(0.9f));
        }
    }

    /// <summary>A colour tray: a steel tray of syrup with the five colours in it; chilled, frosted and set hard.</summary>
    public static Action<Painter> ColourTray(bool chilled) => p =>
    {
        float w = p.Width, h = p.Height;
        using var rim = Shape.RoundRect(10, 16, w - 20, h - 34, 34);
        p.Shadow(rim, 6, 5);
        p.Draw(rim, Fill.Candy(Palette.Steel));
        using var inside = Shape.RoundRect(36, 40, w - 72, h - 84, 22);
        p.Draw(inside, Fill.Vertical(Palette.Lighten(Syrup, 0.3f), Syrup), 5);
        using (p.Clip(inside))
            for (int i = 0; i < Jewels.Length; i++)
            {
                float x = 36 + (w - 72) * (0.1f + i * 0.2f);
                Flat(p, Shape.Ellipse(x, h / 2 - 2, (w - 72) * 0.11f, h * 0.3f), (chilled ? Palette.Lighten(Jewels[i], 0.1f) : Jewels[i]).WithAlpha(0.85f));
            }
        if (chilled)
        {
            for (int i = 0; i < 7; i++) Twinkle(p, w * (0.12f + i * 0.125f), h * (0.3f + (i % 3) * 0.18f), 12, Palette.Ice);
            p.Line(40, 30, w - 40, 30, Palette.White.WithAlpha(0.9f), 8);
        }
        p.Highlight(rim, w * 0.3f, 26, w * 0.22f, 7, 0.6f);
    };

    /// <summary>The set crystal candy out of its tray: a glassy slab of five coloured bands with shine.</summary>
    public static void CrystalSlab(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var slab = Shape.RoundRect(12, 14, w - 24, h - 34, 28);
        p.Shadow(slab, 8, 6);
        p.Draw(slab, Fill.Vertical(Palette.Lighten(Syrup, 0.5f), Syrup));
        using (p.Clip(slab))
            for (int i = 0; i < Jewels.Length; i++)
            {
                float x = 12 + (w - 24) * (i / 5f);
                Flat(p, Shape.Polygon(0, x, 0, x + (w - 24) / 5f + 20, 0, x + (w - 24) / 5f - 10, h, x - 30, h), Fill.Vertical(Palette.Lighten(Jewels[i], 0.35f).WithAlpha(0.85f), Jewels[i].WithAlpha(0.85f)));
            }
        p.Stroke(slab, Palette.Outline(Palette.Grape), p.Outline);
        p.Highlight(slab, w * 0.3f, h * 0.25f, w * 0.2f, h * 0.08f, 0.7f);
        for (int i = 0; i < 4; i++) Twinkle(p, w * (0.18f + i * 0.22f), h * (0.35f + (i % 2) * 0.25f), 14);
    }

    /// <summary>One broken piece of crystal candy: an irregular glassy shard of one colour.</summary>
    public static Action<Painter> Shard(int index) => p =>
    {
        float w = p.Width, h = p.Height;
        var c = Jewels[index % Jewels.Length];
        // Each piece has its own corners, so the seven do not look stamped.
        float a = 0.08f + (index * 0.13f) % 0.2f, b = 0.1f + (index * 0.17f) % 0.25f;
        using var shard = Shape.Polygon(10, w * a, h * 0.18f, w * (0.6f + b * 0.5f), h * 0.08f, w * 0.94f, h * (0.45f + a), w * (0.7f - a), h * 0.9f, w * 0.12f, h * (0.72f - b * 0.5f));
        p.Shadow(shard, 5, 4);
        p.Draw(shard, Fill.Vertical(Palette.Lighten(c, 0.45f), c));
        p.Highlight(shard, w * 0.4f, h * 0.35f, w * 0.14f, h * 0.08f, 0.8f);
        Twinkle(p, w * 0.55f, h * 0.5f, 10);
    };

    /// <summary>A toy-like hammer: a wooden handle and a round pink head with a steel face at each end.</summary>
    public static void Hammer(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var handle = Shape.RoundRect(w / 2 - 16, h * 0.3f, 32, h * 0.66f, 16);
        p.Shadow(handle, 6, 5);
        p.Draw(handle, Fill.Horizontal(Palette.Lighten(Palette.Wood, 0.25f), Palette.Wood));
        Part(p, Shape.RoundRect(w / 2 - 20, h * 0.8f, 40, h * 0.16f, 14), Fill.Candy(Palette.Grape));
        using var head = Shape.RoundRect(14, 18, w - 28, h * 0.3f, 30);
        p.Shadow(head, 6, 5);
        p.Draw(head, Fill.Candy(Palette.Strawberry));
        p.Highlight(head);
        Part(p, Shape.RoundRect(6, 28, 30, h * 0.3f - 20, 10), Fill.Candy(Palette.Steel));
        Part(p, Shape.RoundRect(w - 36, 28, 30, h * 0.3f - 20, 10), Fill.Candy(Palette.Steel));
    }
}
