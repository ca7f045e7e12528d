using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The rainbow candy kitchen: the egg and its opened shell, the egg separator with the yolk, the glass bowl and the
/// whites as they are beaten, the lemon whole and squeezed with its drops, the rainbow mould and its five colours,
/// cream dollops, the baking tray raw and baked, and the oven with its door shut and open, its knobs, the number
/// hint and the red glow, and the table in front of it.
/// </summary>
static class Level6Art
{
    /// <summary>The five colours of the rainbow mould, left to right.</summary>
    public static readonly Color[] Rainbow = [Palette.Strawberry, Palette.Orange, Palette.Lemon, Palette.Mint, Palette.Blueberry];

    static readonly Color Shell = Color.FromHex("#F6E2C4");
    static readonly Color Yolk = Color.FromHex("#FFB52E");
    static readonly Color White = Color.FromHex("#FFF8E8");
    static readonly Color Oven = Color.FromHex("#F07A6A");
    static readonly Color Metal = Palette.Steel;

    /// <summary>A whole egg, standing.</summary>
    public static void Egg(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.32f, 7);
        using var egg = Shape.Svg(F($"M {w / 2} 8 C {w - 8} 8 {w - 6} {h * 0.7f} {w / 2} {h - 10} C 6 {h * 0.7f} 8 8 {w / 2} 8 Z"));
        p.Draw(egg, Fill.Candy(Shell));
        p.Highlight(egg, w * 0.36f, h * 0.3f, w * 0.14f, h * 0.14f, 0.6f);
        Flat(p, Shape.Circle(w * 0.62f, h * 0.55f, 5), Palette.Darken(Shell, 0.12f));
        Flat(p, Shape.Circle(w * 0.45f, h * 0.7f, 4), Palette.Darken(Shell, 0.12f));
    }

    /// <summary>The egg broken open: two shell halves apart and the yolk falling between them.</summary>
    public static void OpenEgg(Painter p)
    {
        float w = p.Width, h = p.Height;
        Half(p, w * 0.26f, h * 0.42f, -28);
        Half(p, w * 0.74f, h * 0.42f, 28);
        Flat(p, Shape.Ellipse(w / 2, h * 0.72f, 34, 22), White.WithAlpha(0.8f));
        Object(p, Shape.Circle(w / 2, h * 0.72f, 22), Yolk);
    }

    static void Half(Painter p, float cx, float cy, float degrees)
    {
        using (p.Transform(cx, cy, degrees))
        {
            using var half = Shape.Svg("M -48 -6 C -48 -60 48 -60 48 -6 L 34 4 L 20 -8 L 6 6 L -8 -8 L -22 6 L -36 -6 Z");
            p.Draw(half, Fill.Candy(Shell));
            p.Highlight(half, -16, -34, 14, 8, 0.5f);
        }
    }

    /// <summary>The egg separator: a round cup with slits across it and a long handle to the right.</summary>
    public static void Separator(Painter p)
    {
        float h = p.Height, cx = h * 0.72f, cy = h / 2;
        using var handle = Shape.RoundRect(cx + h * 0.5f, cy - 16, p.Width - cx - h * 0.5f - 8, 32, 16);
        p.Draw(handle, Fill.Vertical(Palette.Lighten(Palette.Mint, 0.2f), Palette.Mint));
        Flat(p, Shape.Circle(p.Width - 34, cy, 7), Palette.Darken(Palette.Mint, 0.3f));
        using var cup = Shape.Circle(cx, cy, h * 0.46f);
        p.Shadow(cup, 6, 5);
        p.Draw(cup, Fill.Candy(Palette.Mint));
        using var bowl = Shape.Circle(cx, cy, h * 0.34f);
        p.Draw(bowl, Fill.Radial(Palette.Lighten(Palette.Mint, 0.5f), Palette.Lighten(Palette.Mint, 0.2f)), 4);
        for (int i = -1; i <= 1; i++)
            Flat(p, Shape.RoundRect(cx - h * 0.26f, cy + i * h * 0.16f - 5, h * 0.52f, 10, 5), Palette.Darken(Palette.Mint, 0.35f));
        p.Highlight(cup, cx - h * 0.2f, cy - h * 0.28f, h * 0.12f, h * 0.06f, 0.5f);
    }

    /// <summary>The round yolk.</summary>
    public static void YolkPicture(Painter p)
    {
        float r = MathF.Min(p.Width, p.Height) / 2 - 6;
        Object(p, Shape.Circle(p.Width / 2, p.Height / 2, r), Yolk);
    }

    /// <summary>Shake-me hint: a double arrow left and right.</summary>
    public static void ShakeHint(Painter p)
    {
        float w = p.Width, h = p.Height, y = h / 2;
        using var arrow = Shape.Polygon(6, 6, y, 50, 8, 50, y - 16, w - 50, y - 16, w - 50, 8, w - 6, y, w - 50, h - 8, w - 50, y + 16, 50, y + 16, 50, h - 8);
        p.Draw(arrow, Fill.Candy(Palette.Lemon));
        p.Highlight(arrow, w / 2, y - 6, w * 0.3f, 5, 0.5f);
    }

    /// <summary>A big glass bowl seen a little from above.</summary>
    public static void GlassBowl(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.36f, 10);
        using var body = Shape.Svg(F($"M 12 {h * 0.3f} C 20 {h * 0.85f} {w * 0.25f} {h - 14} {w / 2} {h - 14} C {w * 0.75f} {h - 14} {w - 20} {h * 0.85f} {w - 12} {h * 0.3f} Z"));
        p.Draw(body, Fill.Vertical(Palette.Glass.WithAlpha(0.85f), Palette.Darken(Palette.Glass, 0.12f)));
        p.Highlight(body, w * 0.24f, h * 0.55f, w * 0.05f, h * 0.18f, 0.7f);
        using var rim = Shape.Ellipse(w / 2, h * 0.3f, w / 2 - 12, h * 0.12f);
        p.Draw(rim, Fill.Solid(Palette.Lighten(Palette.Glass, 0.3f).WithAlpha(0.6f)), 6);
    }

    /// <summary>The whites in the bowl: 0 runny, 1 bubbly, 2 foamy, 3 stiff and fluffy.</summary>
    public static Action<Painter> Whites(int stage) => p =>
    {
        float w = p.Width, h = p.Height;
        var c = stage == 0 ? Color.FromHex("#FBEFC8") : Color.Lerp(Color.FromHex("#FBEFC8"), Palette.White, stage / 3f);
        KitchenArt.Surface(p, w / 2, h / 2 + 6, w / 2 - 8, h / 2 - 14, c);
        if (stage == 0) return;
        int bubbles = stage * 7;
        for (int i = 0; i < bubbles; i++)
        {
            float a = i * 2.39996f, r = (i % 5 + 1) / 6f;
            float x = w / 2 + MathF.Cos(a) * r * (w / 2 - 40), y = h / 2 + 6 + MathF.Sin(a) * r * (h / 2 - 22);
            float size = 6 + stage * 3 + (i % 3) * 2;
            using var b = Shape.Circle(x, y, size);
            p.Draw(b, Fill.Radial(Palette.White, Palette.Lighten(c, 0.1f)), 2);
        }
        if (stage < 3) return;
        for (int i = 0; i < 4; i++)
        {
            float x = w * (0.25f + i * 0.17f);
            using var peak = Shape.Svg(F($"M {x - 34} {h * 0.6f} Q {x - 6} {h * 0.1f} {x + 4} 6 Q {x + 12} {h * 0.3f} {x + 34} {h * 0.6f} Z"));
            p.Draw(peak, Fill.Vertical(Palette.White, Color.FromHex("#F2F2F8")), 3);
        }
    };

    /// <summary>The lemon: whole, or squeezed flat with its juicy cut face.</summary>
    public static Action<Painter> Lemon(bool squeezed) => p =>
    {
        float w = p.Width, h = p.Height;
        float ry = squeezed ? h * 0.3f : h * 0.4f, rx = squeezed ? w * 0.46f : w * 0.42f;
        using var lemon = Shape.Svg(F($"M 6 {h / 2} C 20 {h / 2 - ry * 1.3f} {w - 20} {h / 2 - ry * 1.3f} {w - 6} {h / 2} C {w - 20} {h / 2 + ry * 1.3f} 20 {h / 2 + ry * 1.3f} 6 {h / 2} Z"));
        p.Shadow(lemon, 6, 5);
        p.Draw(lemon, Fill.Candy(Palette.Lemon));
        p.Highlight(lemon, w * 0.38f, h / 2 - ry * 0.5f, rx * 0.35f, ry * 0.2f, 0.6f);
        if (squeezed)
        {
            using var cut = Shape.Ellipse(w / 2, h / 2 + ry * 0.2f, rx * 0.55f, ry * 0.45f);
            p.Draw(cut, Fill.Radial(Palette.Lighten(Palette.Lemon, 0.6f), Palette.Lighten(Palette.Lemon, 0.2f)), 4);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6;
                p.Line(w / 2, h / 2 + ry * 0.2f, w / 2 + MathF.Cos(a) * rx * 0.5f, h / 2 + ry * 0.2f + MathF.Sin(a) * ry * 0.4f, Palette.Lemon, 3);
            }
        }
        else
        {
            using var leaf = Shape.Svg(F($"M {w / 2} {h / 2 - ry} Q {w / 2 + 40} {h / 2 - ry - 40} {w / 2 + 70} {h / 2 - ry - 20} Q {w / 2 + 40} {h / 2 - ry + 10} {w / 2} {h / 2 - ry} Z"));
            p.Draw(leaf, Fill.Candy(Palette.Leaf));
        }
    };

    /// <summary>A drop of lemon juice.</summary>
    public static void JuiceDrop(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var drop = Shape.Svg(F($"M {w / 2} 4 C {w / 2 + 4} {h * 0.35f} {w - 4} {h * 0.55f} {w - 4} {h * 0.68f} A {w / 2 - 4} {w / 2 - 4} 0 0 1 4 {h * 0.68f} C 4 {h * 0.55f} {w / 2 - 4} {h * 0.35f} {w / 2} 4 Z"));
        p.Draw(drop, Fill.Candy(Palette.Lighten(Palette.Lemon, 0.2f)), 3);
        p.Highlight(drop, w * 0.4f, h * 0.6f, w * 0.1f, h * 0.1f, 0.7f);
    }

    /// <summary>The rainbow mould: a tray of five long cavities side by side, empty.</summary>
    public static void RainbowMould(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.45f, 10);
        using var tray = Shape.RoundRect(8, 8, w - 16, h - 24, 36);
        p.Draw(tray, Fill.Candy(Palette.Grape));
        p.Highlight(tray, w / 2, 30, w * 0.4f, 10, 0.4f);
        float cell = (w - 60) / 5f;
        for (int i = 0; i < 5; i++)
        {
            using var cavity = Shape.RoundRect(30 + i * cell + 8, 32, cell - 16, h - 72, 28);
            p.Draw(cavity, Fill.Vertical(Palette.Darken(Palette.Grape, 0.25f), Palette.Darken(Palette.Grape, 0.1f)), 4);
        }
    }

    /// <summary>One cavity's colour smeared in, with a little shine.</summary>
    public static Action<Painter> Smear(Color c) => p =>
    {
        float w = p.Width, h = p.Height;
        using var s = Shape.RoundRect(4, 4, w - 8, h - 8, 24);
        p.Draw(s, Fill.Candy(c), 4);
        p.Highlight(s, w * 0.35f, h * 0.2f, w * 0.12f, h * 0.08f, 0.6f);
        for (int i = 0; i < 3; i++)
        {
            float y = h * (0.35f + i * 0.2f);
            using var wave = Shape.Svg(F($"M {w * 0.2f} {y} Q {w / 2} {y - 16} {w * 0.8f} {y}"));
            p.Stroke(wave, Palette.Lighten(c, 0.35f), 5);
        }
    };

    /// <summary>A dollop of whipped cream, swirled to a point.</summary>
    public static void Dollop(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 3; i++)
        {
            float rw = (w / 2 - 6) * (1f - i * 0.26f), y = h - 18 - i * h * 0.22f;
            using var ring = Shape.Ellipse(w / 2, y, rw, h * 0.16f);
            p.Draw(ring, Fill.Vertical(Palette.White, Color.FromHex("#F3ECF6")), 3);
        }
        using var tip = Shape.Svg(F($"M {w / 2 - 12} {h * 0.36f} Q {w / 2} 4 {w / 2 + 14} {h * 0.34f} Z"));
        p.Draw(tip, Fill.Solid(Palette.White), 3);
    }

    /// <summary>The baking tray with the rainbow sheet on it, seen from above; baked, the colours are golden-edged.</summary>
    public static Action<Painter> Tray(bool baked, bool dollops) => p =>
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.46f, 10);
        using var tray = Shape.RoundRect(6, 6, w - 12, h - 20, 30);
        p.Draw(tray, Fill.Vertical(Palette.Lighten(Metal, 0.2f), Metal));
        float inset = w * 0.05f, sw = (w - 2 * inset) / 5f;
        using (var sheet = Shape.RoundRect(inset, h * 0.14f, w - 2 * inset, h * 0.66f, 22))
        using (p.Clip(sheet))
            for (int i = 0; i < 5; i++)
            {
                var c = baked ? Palette.Darken(Rainbow[i], 0.12f) : Rainbow[i];
                Flat(p, Shape.Rect(inset + i * sw, 0, sw + 1, h), Fill.Vertical(Palette.Lighten(c, 0.2f), c));
            }
        using (var edge = Shape.RoundRect(inset, h * 0.14f, w - 2 * inset, h * 0.66f, 22))
            p.Stroke(edge, baked ? Color.FromHex("#C98A3E") : Palette.Outline(Metal), baked ? 10 : 5);
        if (!dollops) return;
        for (int i = 0; i < 8; i++)
        {
            float x = inset + (i + 0.5f) * (w - 2 * inset) / 8f, y = h * 0.47f;
            using (p.Transform(x - 26, y - 30)) DollopAt(p, 52, 56, baked);
        }
    };

    static void DollopAt(Painter p, float w, float h, bool baked)
    {
        var top = baked ? Color.FromHex("#FFE3B0") : Palette.White;
        for (int i = 0; i < 3; i++)
        {
            float rw = (w / 2 - 3) * (1f - i * 0.26f), y = h - 10 - i * h * 0.22f;
            using var ring = Shape.Ellipse(w / 2, y, rw, h * 0.15f);
            p.Draw(ring, Fill.Vertical(top, Palette.Darken(top, 0.06f)), 2);
        }
    }

    /// <summary>The oven: a rounded box with a window door; open, the door hangs down and the inside glows.</summary>
    public static Action<Painter> OvenPicture(bool open) => p =>
    {
        float w = p.Width, h = p.Height;
        // The shadow under the little feet, on what the oven stands on.
        p.GroundShadow(w / 2, h * 0.8f + 30, w * 0.44f, 12);
        Part(p, Shape.RoundRect(50, h * 0.8f + 6, 60, 24, 10), Fill.Solid(Palette.Plum), 3);
        Part(p, Shape.RoundRect(w - 110, h * 0.8f + 6, 60, 24, 10), Fill.Solid(Palette.Plum), 3);
        using var body = Shape.RoundRect(10, 10, w - 20, h * 0.8f, 40);
        p.Shadow(body, 8, 6);
        p.Draw(body, Fill.Candy(Oven));
        p.Highlight(body, w * 0.3f, 34, w * 0.2f, 10, 0.4f);
        // The control strip along the top, where the knobs stand.
        Part(p, Shape.RoundRect(34, 26, w - 68, h * 0.17f, 22), Fill.Solid(Palette.Cream), 5);
        float ix = 50, iy = h * 0.24f, iw = w - 100, ih = h * 0.5f;
        if (open)
        {
            Part(p, Shape.RoundRect(ix, iy, iw, ih, 20), Fill.Vertical(Color.FromHex("#5A3B3B"), Color.FromHex("#3E2828")), 5);
            Flat(p, Shape.Ellipse(w / 2, iy + 24, iw * 0.4f, 10), Color.FromHex("#FFD27A").WithAlpha(0.6f));
            for (int i = 0; i < 2; i++) p.Line(ix + 16, iy + ih * (0.5f + i * 0.3f), ix + iw - 16, iy + ih * (0.5f + i * 0.3f), Metal, 5);
            // The door, opened down in front.
            using var door = Shape.Polygon(16, ix - 20, iy + ih, ix + iw + 20, iy + ih, ix + iw + 40, h - 10, ix - 40, h - 10);
            p.Draw(door, Fill.Candy(Palette.Darken(Oven, 0.08f)));
            Part(p, Shape.RoundRect(w / 2 - 90, h - 40, 180, 18, 9), Fill.Solid(Metal), 4);
        }
        else
        {
            using var door = Shape.RoundRect(ix - 10, iy - 6, iw + 20, ih + 20, 26);
            p.Draw(door, Fill.Candy(Palette.Darken(Oven, 0.08f)));
            using var window = Shape.RoundRect(ix + 30, iy + 40, iw - 60, ih - 70, 20);
            p.Draw(window, Fill.Vertical(Color.FromHex("#7A5C6A").WithAlpha(0.5f), Color.FromHex("#4A3440").WithAlpha(0.6f)), 5);
            p.Highlight(window, ix + 80, iy + 60, 40, 10, 0.4f);
            Part(p, Shape.RoundRect(w / 2 - 110, iy + 8, 220, 22, 11), Fill.Solid(Metal), 4);
        }
    };

    /// <summary>An oven knob with its pointer at the top.</summary>
    public static void Knob(Painter p)
    {
        float w = p.Width, c = w / 2;
        using var knob = Shape.Circle(c, c, c - 8);
        p.Shadow(knob, 4, 4);
        p.Draw(knob, Fill.Candy(Palette.Steel));
        Part(p, Shape.Circle(c, c, c * 0.55f), Fill.Radial(Palette.White, Palette.Steel), 3);
        Part(p, Shape.RoundRect(c - 7, 12, 14, c * 0.7f, 7), Fill.Solid(Palette.Strawberry), 3);
    }

    /// <summary>The number hint: a bouncing bubble with a turning arrow and a 1.</summary>
    public static void NumberHint(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var bubble = Shape.Svg(F($"M 10 {h * 0.4f} A {w / 2 - 10} {h * 0.36f} 0 1 1 {w - 10} {h * 0.4f} Q {w - 14} {h * 0.7f} {w * 0.6f} {h * 0.76f} L {w / 2} {h - 4} L {w * 0.4f} {h * 0.76f} Q 14 {h * 0.7f} 10 {h * 0.4f} Z"));
        p.Draw(bubble, Fill.Candy(Palette.Lemon));
        p.Label("1", w / 2, h * 0.42f, h * 0.46f, Palette.Plum);
    }

    /// <summary>The red glow of the baking oven.</summary>
    public static void RedGlow(Painter p) => p.Glow(p.Width / 2, p.Height / 2, MathF.Min(p.Width, p.Height) / 2, Palette.Flame.WithAlpha(0.7f));

    /// <summary>The wooden table top in front of the oven.</summary>
    public static void Table(Painter p)
    {
        float w = p.Width, h = p.Height;
        Part(p, Shape.Rect(0, 10, w, h - 10), Fill.Vertical(Palette.Wood, Palette.Darken(Palette.Wood, 0.15f)), 3);
        Flat(p, Shape.Rect(0, 10, w, 13), Palette.Lighten(Palette.Wood, 0.2f));
        for (int i = 1; i < 6; i++) p.Line(w * i / 6f, 30, w * i / 6f + 15, h, Palette.Darken(Palette.Wood, 0.08f), 2);
    }
}
