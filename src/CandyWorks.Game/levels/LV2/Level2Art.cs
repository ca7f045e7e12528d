/*
 * Draws two kitchen pictures with the painter, back to front, so each later shape covers the
 * earlier ones. The jar's shapes use fixed coordinates centred on x = 100, and only its shadow
 * follows the canvas size; the sticks are placed from the canvas width and height.
 */
namespace CandyWorks.Game.Art;

/// <summary>The lollipop kitchen: the jar of maltose and the bundle of lollipop sticks.</summary>
static class Level2Art
{
    static readonly Engine.Color Maltose = Engine.Color.FromHex("#F2B23A");

    /// <summary>A glass jar of golden maltose with a honey drip over its rim.</summary>
    public static void MaltoseJar(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.4f, 8);
        const string jar = "M 36 78 L 164 78 C 178 78 186 88 186 102 L 186 206 C 186 222 174 230 160 230 L 40 230 C 26 230 14 222 14 206 L 14 102 C 14 88 22 78 36 78 Z";
        using var glass = Shape.Svg(jar);
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.85f)), 0);
        // The honey block reaches down to y = 240, past the jar's bottom at 230, so the clip trims
        // it to the glass. The clip ends with this block, leaving the outline stroke below at full
        // width.
        using (var inside = Shape.Svg(jar))
        using (p.Clip(inside))
        {
            using var honey = Shape.RoundRect(14, 120, 172, 120, 10);
            p.Draw(honey, Fill.Vertical(Palette.Lighten(Maltose, 0.3f), Palette.Darken(Maltose, 0.1f)), 0);
            p.Line(30, 124, 170, 124, Palette.Lighten(Maltose, 0.55f), 6);
        }
        p.Stroke(glass, Palette.Outline(Palette.Blueberry).WithAlpha(0.8f), p.Outline);
        p.Highlight(glass, 44, 150, 9, 50, 0.8f);
        using var lid = Shape.RoundRect(22, 40, 156, 46, 18);
        p.Draw(lid, Fill.Candy(Palette.Orange));
        p.Highlight(lid);
        // Drawn after the lid, whose lower edge is at y = 86, so the drip hangs over it from 84 to
        // 118.
        using var drip = Shape.Smooth(true, 120, 84, 136, 84, 138, 104, 130, 118, 122, 104);
        p.Draw(drip, Fill.Candy(Maltose));
    }

    /// <summary>Five wooden lollipop sticks tied with a pink ribbon.</summary>
    public static void Sticks(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.35f, 6);
        for (int i = 0; i < 5; i++)
        {
            // Bottoms stand 16 apart but tops only 6, because the lean takes back 10 per step: for
            // i = 0 the stick runs from w/2 - 12 at the top to w/2 - 32 at the bottom.
            float x = w / 2 + (i - 2) * 16;
            float lean = (i - 2) * 10;
            p.Line(x - lean, 16, x, h - 16, Palette.Outline(Palette.Wood), 16);
            p.Line(x - lean, 16, x, h - 16, Palette.Wood, 10);
            p.Line(x - lean - 2, 22, x - 2, h - 22, Palette.Lighten(Palette.Wood, 0.4f), 3);
        }
        using var ribbon = Shape.RoundRect(w / 2 - 52, h * 0.55f, 104, 26, 12);
        p.Draw(ribbon, Fill.Candy(Palette.Strawberry));
        p.Highlight(ribbon);
    }
}
