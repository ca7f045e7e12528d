namespace CandyWorks.Game.Art;

/// <summary>The painting station: a plain big cookie, the flour on it, two icing patterns, a sponge and two brushes.</summary>
static class PaintArt
{
    static readonly Engine.Color Cookie = Engine.Color.FromHex("#E0A35E");
    static readonly Engine.Color Flour = Engine.Color.FromHex("#B9A38F");

    /// <summary>A big round cookie without chips, to be iced.</summary>
    public static void PlainCookie(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var cookie = Shape.Circle(w / 2, h / 2, w / 2 - 14);
        p.Draw(cookie, Fill.Candy(Cookie));
        using var rim = Shape.Circle(w / 2, h / 2, w / 2 - 44);
        p.Stroke(rim, Palette.Lighten(Cookie, 0.25f), 6);
        p.Highlight(cookie);
    }

    /// <summary>Dusty smudges of flour and cocoa that lie on the cookie, inside its edge.</summary>
    public static void Smudges(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var cookie = Shape.Circle(w / 2, h / 2, w / 2 - 18);
        using (p.Clip(cookie))
        {
            float[] blots = [0.3f, 0.32f, 0.2f, 0.62f, 0.3f, 0.22f, 0.42f, 0.62f, 0.24f, 0.7f, 0.68f, 0.2f, 0.5f, 0.5f, 0.18f, 0.28f, 0.7f, 0.16f];
            for (int i = 0; i < blots.Length; i += 3)
            {
                using var blot = Shape.Circle(w * blots[i], h * blots[i + 1], w * blots[i + 2]);
                p.FillOnly(blot, Fill.Radial(Flour, Flour.WithAlpha(0.85f)));
            }
        }
    }

    /// <summary>Icing in one colour with sprinkles over the whole cookie (nothing beyond it), seen only where a brush paints it.</summary>
    public static Action<Painter> Icing(Engine.Color icing, Engine.Color[] sprinkles) => p =>
    {
        float w = p.Width, h = p.Height;
        using var sheet = Shape.Circle(w / 2, h / 2, w / 2 - 16);
        using var clip = p.Clip(sheet);
        p.FillOnly(sheet, Fill.Vertical(Palette.Lighten(icing, 0.2f), icing));
        int n = 0;
        for (float y = 18; y < h; y += 38)
            for (float x = 14 + (n % 2) * 19; x < w; x += 38, n++)
            {
                var c = sprinkles[n % sprinkles.Length];
                p.Line(x, y, x + 12, y + 6 * ((n % 3) - 1), c, 6);
            }
    };

    /// <summary>A yellow sponge with holes.</summary>
    public static void Sponge(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var body = Shape.RoundRect(8, 10, w - 16, h - 20, 26);
        p.Draw(body, Fill.Candy(Palette.Lemon));
        float[] holes = [0.25f, 0.35f, 0.55f, 0.3f, 0.75f, 0.45f, 0.35f, 0.68f, 0.62f, 0.7f];
        for (int i = 0; i < holes.Length; i += 2)
        {
            using var hole = Shape.Circle(w * holes[i], h * holes[i + 1], 7);
            p.Draw(hole, Fill.Solid(Palette.Darken(Palette.Lemon, 0.18f)), 0);
        }
        p.Highlight(body);
    }

    /// <summary>A paint brush standing on its tip (the bottom), the tip dipped in the colour.</summary>
    public static Action<Painter> Brush(Engine.Color tip) => p =>
    {
        float w = p.Width, h = p.Height;
        using var handle = Shape.RoundRect(w / 2 - 14, 6, 28, h * 0.58f, 14);
        p.Draw(handle, Fill.Candy(Palette.Wood));
        using var ferrule = Shape.RoundRect(w / 2 - 20, h * 0.58f, 40, 34, 6);
        p.Draw(ferrule, Fill.Candy(Palette.Steel));
        using var bristles = Shape.Polygon(10, w / 2 - 24, h * 0.58f + 32, w / 2 + 24, h * 0.58f + 32, w / 2 + 8, h - 8, w / 2 - 8, h - 8);
        p.Draw(bristles, Fill.Candy(tip));
        p.Highlight(bristles);
    };
}
