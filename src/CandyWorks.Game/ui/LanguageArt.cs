using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The pictures of the language choice and the photo corner: the Chinese forms of the pictures with words, the
/// globe and camera buttons, the share button and the photo's frame.
/// </summary>
static class LanguageArt
{
    /// <summary>The title in Chinese.</summary>
    public const string ChineseTitle = "糖果工坊";

    public static void LogoChinese(Painter p) => HomeArt.Logo(p, ChineseTitle);

    public static void NewBadgeChinese(Painter p) => ShopArt.NewBadge(p, "新品");

    /// <summary>A globe: the language button.</summary>
    public static void Globe(Painter p) => UiArt.Round(p, Palette.Blueberry, q =>
    {
        using var ball = Shape.Circle(0, 0, 34);
        q.Stroke(ball, Palette.White, 7);
        using var meridian = Shape.Ellipse(0, 0, 14, 34);
        q.Stroke(meridian, Palette.White, 6);
        q.Line(-34, 0, 34, 0, Palette.White, 6);
        q.Line(-28, -17, 28, -17, Palette.White, 5);
        q.Line(-28, 17, 28, 17, Palette.White, 5);
    });

    /// <summary>A camera: the photo entry of the corner menu and the shutter.</summary>
    public static void Camera(Painter p) => UiArt.Round(p, Palette.Orange, q =>
    {
        using var body = Shape.RoundRect(-38, -22, 76, 50, 10);
        q.FillOnly(body, Palette.White);
        using var top = Shape.RoundRect(-14, -32, 28, 14, 4);
        q.FillOnly(top, Palette.White);
        Flat(q, Shape.Circle(0, 3, 16), Palette.Orange);
        Flat(q, Shape.Circle(0, 3, 9), Palette.White);
    });

    /// <summary>Three joined dots: the share button.</summary>
    public static void Share(Painter p) => UiArt.Round(p, Palette.Mint, q =>
    {
        q.Line(-20, 0, 18, -22, Palette.White, 7);
        q.Line(-20, 0, 18, 22, Palette.White, 7);
        Flat(q, Shape.Circle(-20, 0, 12), Palette.White);
        Flat(q, Shape.Circle(18, -22, 12), Palette.White);
        Flat(q, Shape.Circle(18, 22, 12), Palette.White);
    });

    /// <summary>The photo's frame: a candy border round a clear middle, lemon brackets at the corners.</summary>
    public static void PhotoFrame(Painter p)
    {
        float w = p.Width, h = p.Height, t = 10;
        using var border = Shape.RoundRect(t, t, w - 2 * t, h - 2 * t, 16);
        p.Stroke(border, Palette.Outline(Palette.Strawberry), 9);
        p.Stroke(border, Palette.White, 5);
        float l = MathF.Min(w, h) * 0.16f;
        var lemon = Palette.Lemon;
        foreach (var (x, y, dx, dy) in new[] { (t, t, 1f, 1f), (w - t, t, -1f, 1f), (t, h - t, 1f, -1f), (w - t, h - t, -1f, -1f) })
        {
            p.Line(x, y, x + dx * l, y, Palette.Outline(lemon), 13);
            p.Line(x, y, x, y + dy * l, Palette.Outline(lemon), 13);
            p.Line(x, y, x + dx * l, y, lemon, 8);
            p.Line(x, y, x, y + dy * l, lemon, 8);
        }
        Twinkle(p, w - 36, 36, 16, Palette.White);
        Twinkle(p, 36, h - 36, 12, Palette.White);
    }

    /// <summary>A white candy pill, tinted by the image that shows it: the language buttons.</summary>
    public static void Pill(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var pill = Shape.RoundRect(10, 10, w - 20, h - 26, (h - 26) / 2);
        p.Shadow(pill, 8, 6);
        p.Draw(pill, Fill.Vertical(Palette.White, Palette.Lighten(Palette.Steel, 0.6f)).WithOutline(Palette.Lighten(Palette.Steel, 0.2f)), 6);
        p.Highlight(pill, w / 2, h * 0.3f, w * 0.38f, h * 0.1f, 0.6f);
    }
}
