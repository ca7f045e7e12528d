using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The frosted milk candy kitchen: the milk powder tin, the condensed milk tin, the milk dough in the bowl as it is
/// scraped, the dough on the board as it is rolled flat, a cut piece, a milk ball and a sugar-frosted ball, and the
/// sugar shaker box.
/// </summary>
static class Level9Art
{
    static readonly Color Milk = Color.FromHex("#FFF8EC");
    static readonly Color Dough = Color.FromHex("#F7E6C4");
    static readonly Color TinBlue = Color.FromHex("#7FB8F0");

    /// <summary>A round tin of milk powder: a blue label with a white milk drop, the lid ajar with powder on its rim.</summary>
    public static void MilkPowder(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.4f, 8);
        using var tin = Shape.RoundRect(22, 50, w - 44, h - 64, 26);
        p.Draw(tin, Fill.Candy(Palette.Steel));
        Part(p, Shape.RoundRect(22, h * 0.34f, w - 44, h * 0.42f, 10), Fill.Candy(TinBlue), 4);
        // The milk drop on the label.
        Part(p, Shape.Svg(F($"M {w / 2} {h * 0.38f} C {w / 2 + 44} {h * 0.52f} {w / 2 + 30} {h * 0.7f} {w / 2} {h * 0.7f} C {w / 2 - 30} {h * 0.7f} {w / 2 - 44} {h * 0.52f} {w / 2} {h * 0.38f} Z")), Fill.Solid(Milk), 4);
        Part(p, Shape.RoundRect(14, 26, w - 28, 34, 14), Fill.Candy(Palette.Lighten(Palette.Steel, 0.2f)));
        Flat(p, Shape.Ellipse(w / 2, 30, w * 0.3f, 8), Palette.Sugar);
        p.Highlight(tin, w * 0.3f, h * 0.3f, w * 0.08f, h * 0.18f, 0.4f);
    }

    /// <summary>A small tin of condensed milk, open, with thick white milk running over its rim.</summary>
    public static void CondensedMilk(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.4f, 8);
        using var tin = Shape.RoundRect(24, 70, w - 48, h - 84, 18);
        p.Draw(tin, Fill.Candy(Palette.Steel));
        Part(p, Shape.RoundRect(24, h * 0.42f, w - 48, h * 0.36f, 6), Fill.Candy(Palette.Strawberry), 4);
        Twinkle(p, w / 2, h * 0.6f, 26, Milk);
        Part(p, Shape.Ellipse(w / 2, 70, w / 2 - 24, 18), Fill.Solid(Milk), 5);
        // The drip down the side.
        Part(p, Shape.RoundRect(w * 0.62f, 70, 20, h * 0.24f, 10), Fill.Solid(Milk), 3);
        p.Highlight(tin, w * 0.3f, h * 0.5f, w * 0.06f, h * 0.14f, 0.4f);
    }

    /// <summary>The milk dough in the bowl as it is scraped: 0 powder and milk apart, 1 and 2 lumpy, 3 one smooth dough.</summary>
    public static Action<Painter> DoughInBowl(int stage) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        KitchenArt.Surface(p, cx, cy, cx - 6, cy - 6, stage == 0 ? Milk : Palette.Lighten(Dough, 0.3f - stage * 0.1f));
        int lumps = stage switch { 0 => 0, 1 => 6, 2 => 3, _ => 0 };
        for (int i = 0; i < lumps; i++)
            Part(p, Shape.Ellipse(cx - w * 0.3f + i * w * 0.6f / MathF.Max(1, lumps - 1), cy + (i % 2 == 0 ? -8 : 10), 26, 14), Fill.Candy(Dough), 3);
        if (stage == 3)
        {
            using var ball = Shape.Ellipse(cx, cy, w * 0.26f, h * 0.36f);
            p.Draw(ball, Fill.Radial(Palette.Lighten(Dough, 0.3f), Dough), 4);
            p.Highlight(ball, cx - w * 0.08f, cy - h * 0.12f, w * 0.08f, h * 0.08f, 0.6f);
        }
    };

    /// <summary>The dough on the board as it is rolled: 0 a round lump, flatter and wider up to 4, a flat sheet.</summary>
    public static Action<Painter> Sheet(int stage) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        float f = 0.3f + stage * 0.175f;
        float rx = (w / 2 - 8) * f, ry = (h / 2 - 8) * (1.25f - stage * 0.06f);
        ry = MathF.Min(ry, h / 2 - 8);
        float corner = stage == 4 ? 18 : MathF.Min(rx, ry) * (1f - stage * 0.2f);
        using var sheet = Shape.RoundRect(cx - rx, cy - ry, rx * 2, ry * 2, corner);
        p.Shadow(sheet, 4, 4);
        p.Draw(sheet, Fill.Vertical(Palette.Lighten(Dough, 0.35f), Dough));
        p.Highlight(sheet, cx - rx * 0.4f, cy - ry * 0.5f, rx * 0.3f, ry * 0.14f, 0.55f);
    };

    /// <summary>A square piece cut from the sheet.</summary>
    public static void Piece(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var piece = Shape.RoundRect(8, 8, w - 16, h - 16, 14);
        p.Shadow(piece, 3, 3);
        p.Draw(piece, Fill.Vertical(Palette.Lighten(Dough, 0.35f), Dough), 4);
        p.Highlight(piece, w * 0.35f, h * 0.3f, w * 0.15f, h * 0.08f, 0.5f);
    }

    /// <summary>A round milk ball; frosted, it is white and sparkles with sugar.</summary>
    public static Action<Painter> Ball(bool frosted) => p =>
    {
        float w = p.Width, h = p.Height, r = MathF.Min(w, h) / 2 - 8;
        using var ball = Shape.Circle(w / 2, h / 2, r);
        p.Shadow(ball, 3, 4);
        p.Draw(ball, Fill.Radial(Palette.White, frosted ? Palette.Sugar : Dough), 4);
        if (frosted)
            for (int i = 0; i < 7; i++)
            {
                float a = i * 2.4f;
                Twinkle(p, w / 2 + MathF.Cos(a) * r * 0.6f, h / 2 + MathF.Sin(a) * r * 0.6f, r * 0.18f, Palette.Ice);
            }
        p.Highlight(ball, w * 0.38f, h * 0.34f, r * 0.3f, r * 0.2f, 0.7f);
    };

    /// <summary>A shaker box of sugar: a pink box with a sugar cube on its label and a lid full of holes.</summary>
    public static void SugarBox(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.42f, 9);
        using var box = Shape.RoundRect(20, 60, w - 40, h - 74, 20);
        p.Draw(box, Fill.Candy(Palette.Lighten(Palette.Strawberry, 0.25f)));
        Part(p, Shape.RoundRect(12, 24, w - 24, 46, 16), Fill.Candy(Palette.White));
        for (int i = 0; i < 5; i++) Flat(p, Shape.Circle(w * (0.2f + i * 0.15f), 47, 5), Palette.Darken(Palette.Steel, 0.2f));
        Part(p, Shape.RoundRect(w * 0.3f, h * 0.42f, w * 0.4f, w * 0.4f, 10), Fill.Candy(Palette.Sugar), 4);
        Twinkle(p, w * 0.42f, h * 0.42f + w * 0.12f, 12, Palette.Ice);
        p.Highlight(box, w * 0.26f, h * 0.4f, w * 0.06f, h * 0.16f, 0.4f);
    }

    /// <summary>A puff of sugar grains shaken out of the box.</summary>
    public static void SugarCloud(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 22; i++)
        {
            float a = i * 2.39996f, d = MathF.Sqrt((i + 0.5f) / 22f);
            float x = w / 2 + MathF.Cos(a) * d * (w / 2 - 12), y = h / 2 + MathF.Sin(a) * d * (h / 2 - 12);
            Part(p, Shape.RoundRect(x - 6, y - 6, 12, 12, 3), Fill.Solid(Palette.Sugar), 2);
        }
        Twinkle(p, w * 0.3f, h * 0.35f, 14, Palette.White);
        Twinkle(p, w * 0.7f, h * 0.62f, 11, Palette.White);
    }

    /// <summary>The soft shadow a box leaves on the table.</summary>
    public static void Shadow(Painter p) => Flat(p, Shape.Ellipse(p.Width / 2, p.Height / 2, p.Width / 2 - 4, p.Height / 2 - 4), Palette.Plum.WithAlpha(0.18f));
}
