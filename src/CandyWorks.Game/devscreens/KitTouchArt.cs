namespace CandyWorks.Game.Art;

/// <summary>The kit demo's touch stations: a shop window, the grime on it, a plate and its crumbs.</summary>
static class KitTouchArt
{
    static readonly Engine.Color Grime = Engine.Color.FromHex("#9C7A5B");

    /// <summary>A wooden window frame with four panes of blue sky and a cloud.</summary>
    public static void Window(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var frame = Shape.RoundRect(6, 6, w - 12, h - 12, 22);
        p.Draw(frame, Fill.Candy(Palette.Wood));
        float m = 30, g = 16;
        float pw = (w - 2 * m - g) / 2, ph = (h - 2 * m - g) / 2;
        for (int i = 0; i < 4; i++)
        {
            float x = m + (i % 2) * (pw + g), y = m + (i / 2) * (ph + g);
            using var pane = Shape.RoundRect(x, y, pw, ph, 10);
            p.Draw(pane, Fill.Vertical(Palette.Lighten(Palette.Blueberry, 0.35f), Palette.Ice), 4);
            p.Highlight(pane, x + pw * 0.3f, y + ph * 0.3f, pw * 0.12f, ph * 0.3f, 0.7f);
        }
        using var cloud = Shape.Smooth(true, w * 0.6f, h * 0.3f, w * 0.7f, h * 0.2f, w * 0.82f, h * 0.26f, w * 0.86f, h * 0.36f, w * 0.62f, h * 0.38f);
        p.Draw(cloud, Fill.Solid(Palette.White), 0);
    }

    /// <summary>Brown smudges and splashes for over the window.</summary>
    public static void Grimes(Painter p)
    {
        float w = p.Width, h = p.Height;
        float[] spots = [0.25f, 0.3f, 0.16f, 0.7f, 0.28f, 0.12f, 0.4f, 0.72f, 0.18f, 0.78f, 0.7f, 0.14f, 0.55f, 0.5f, 0.1f];
        for (int i = 0; i < spots.Length; i += 3)
        {
            using var spot = Shape.Ellipse(w * spots[i], h * spots[i + 1], w * spots[i + 2], h * spots[i + 2] * 0.8f);
            p.Draw(spot, Fill.Radial(Grime.WithAlpha(0.95f), Palette.Darken(Grime, 0.1f).WithAlpha(0.75f)), 0);
        }
    }

    /// <summary>A round white plate with a blue rim.</summary>
    public static void Plate(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h * 0.92f, w * 0.42f, h * 0.07f);
        using var rim = Shape.Ellipse(w / 2, h / 2, w / 2 - 8, h / 2 - 12);
        p.Draw(rim, Fill.Candy(Palette.Blueberry));
        using var inner = Shape.Ellipse(w / 2, h / 2, w / 2 - 36, h / 2 - 34);
        p.Draw(inner, Fill.Radial(Palette.White, Palette.Ice), 4);
    }

    /// <summary>A small crumb of chocolate cake.</summary>
    public static void Crumb(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var crumb = Shape.Polygon(8, w * 0.2f, h * 0.3f, w * 0.7f, h * 0.12f, w * 0.9f, h * 0.6f, w * 0.5f, h * 0.9f, w * 0.12f, h * 0.7f);
        p.Draw(crumb, Fill.Candy(Palette.Chocolate));
        p.Highlight(crumb);
    }
}
