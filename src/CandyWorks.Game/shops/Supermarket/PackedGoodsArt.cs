using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// Goods in a container, one family per kind of container drawn from its colours: bottles (tall, round, squeeze,
/// pump, milk), cans, cartons, tubes, jars and shakers, boxes and soft packs. All in a 120-unit square, standing on
/// its bottom edge.
/// </summary>
static class PackedGoodsArt
{
    public enum BottleShape { Tall, Round, Squeeze, Pump, Milk }

    /// <summary>A bottle: its shape, the colour of what is inside (seen through clear plastic when <paramref name="clear"/>), its cap and its label.</summary>
    public static Action<Painter> Bottle(BottleShape shape, Color body, Color cap, Color label, bool clear = false) => p =>
    {
        Shape outline = shape switch
        {
            BottleShape.Tall => Shape.Smooth(true, 50, 22, 70, 22, 72, 36, 84, 50, 84, 112, 60, 114, 36, 112, 36, 50, 48, 36),
            BottleShape.Round => Shape.Smooth(true, 52, 30, 68, 30, 70, 42, 92, 64, 90, 108, 60, 114, 30, 108, 28, 64, 50, 42),
            BottleShape.Squeeze => Shape.Smooth(true, 48, 38, 72, 38, 86, 52, 88, 108, 60, 114, 32, 108, 34, 52),
            BottleShape.Pump => Shape.RoundRect(34, 40, 52, 74, 14),
            _ => Shape.Smooth(true, 50, 26, 70, 26, 72, 40, 86, 56, 86, 112, 60, 114, 34, 112, 34, 56, 48, 40),
        };
        using (outline)
        {
            p.Shadow(outline, 4, 3);
            if (clear)
            {
                p.Draw(outline, Fill.Solid(Palette.Glass.WithAlpha(0.85f)), p.Outline);
                Liquid(p, Shape.Smooth(true, 38, 54, 82, 54, 82, 110, 60, 112, 38, 110), body, 58, 5);
                p.Stroke(outline, Palette.Outline(Palette.Steel), p.Outline);
            }
            else p.Draw(outline, Fill.Candy(body));
            using (p.Clip(outline))
            {
                Flat(p, Shape.Rect(20, 66, 80, 28), label);
                Flat(p, Shape.Circle(60, 80, 9), Palette.White.WithAlpha(0.85f));
            }
            p.Highlight(outline, 48, outline.Top + 24, 6, 20, 0.6f);
        }
        switch (shape)
        {
            case BottleShape.Squeeze:
                Part(p, Shape.RoundRect(44, 24, 32, 16, 5), Fill.Candy(cap), 3);
                Part(p, Shape.Polygon(2, 54, 24, 66, 24, 62, 8, 58, 8), Fill.Candy(cap), 3);
                break;
            case BottleShape.Pump:
                Part(p, Shape.RoundRect(52, 22, 16, 20, 4), Fill.Candy(cap), 3);
                Part(p, Shape.RoundRect(40, 12, 40, 12, 5), Fill.Candy(cap), 3);
                Part(p, Shape.RoundRect(74, 12, 22, 8, 3), Fill.Candy(cap), 3);
                break;
            case BottleShape.Milk:
                Part(p, Shape.RoundRect(46, 12, 28, 16, 5), Fill.Candy(cap), 3);
                break;
            default:
                Part(p, Shape.RoundRect(48, shape == BottleShape.Round ? 16 : 8, 24, 16, 5), Fill.Candy(cap), 3);
                break;
        }
    };

    /// <summary>A drink can with a band round its middle and the ring pull on top.</summary>
    public static Action<Painter> Can(Color body, Color band) => p =>
    {
        using (var can = Shape.RoundRect(32, 26, 56, 88, 12))
        {
            p.Shadow(can, 4, 3);
            p.Draw(can, Fill.Horizontal(Palette.Lighten(body, 0.2f), Palette.Darken(body, 0.08f)));
            using (p.Clip(can))
            {
                using var wave = Shape.Svg("M 20 66 Q 40 54 60 66 T 100 66 L 100 86 Q 80 98 60 86 T 20 86 Z");
                p.FillOnly(wave, band);
            }
            p.Highlight(can, 46, 56, 6, 22, 0.6f);
        }
        Part(p, Shape.Ellipse(60, 26, 26, 7), Fill.Solid(Palette.Steel), 3);
        Part(p, Shape.RoundRect(54, 20, 14, 7, 3), Fill.Solid(Palette.Lighten(Palette.Steel, 0.4f)), 2);
    };

    /// <summary>A drink carton with a gable top (or a flat top and a straw), its colour and the fruit dot on its front.</summary>
    public static Action<Painter> Carton(Color body, Color picture, bool straw) => p =>
    {
        float top = straw ? 34 : 44;
        using (var box = Shape.RoundRect(30, top, 60, 114 - top, 6))
        {
            p.Shadow(box, 4, 3);
            p.Draw(box, Fill.Candy(body));
            using (p.Clip(box)) Flat(p, Shape.Rect(20, 60, 80, 36), Palette.White);
            Object(p, Shape.Circle(60, 78, 12), picture, shadow: false);
            p.Highlight(box);
        }
        if (straw)
        {
            p.Line(70, 36, 76, 10, Palette.Outline(Palette.Strawberry), 7);
            p.Line(70, 36, 76, 10, Palette.Strawberry, 4);
        }
        else
        {
            Part(p, Shape.Polygon(3, 30, 46, 44, 22, 76, 22, 90, 46), Fill.Candy(Palette.Lighten(body, 0.2f)), 3);
            Part(p, Shape.RoundRect(50, 12, 20, 12, 3), Fill.Solid(Palette.White), 3);
        }
    };

    /// <summary>A squeezable tube lying down: its body, its cap and its stripe.</summary>
    public static Action<Painter> Tube(Color body, Color cap, Color stripe) => p =>
    {
        // Lying on its side, on the bottom edge.
        using (p.Transform(0, 16))
        {
            using (var tube = Shape.Polygon(6, 10, 60, 20, 46, 86, 50, 86, 92, 20, 96, 10, 82))
            {
                p.Shadow(tube, 4, 3);
                p.Draw(tube, Fill.Candy(body));
                using (p.Clip(tube)) Flat(p, Shape.Rect(36, 60, 40, 22), stripe);
                p.Highlight(tube);
            }
            Part(p, Shape.RoundRect(84, 56, 12, 32, 3), Fill.Candy(Palette.Lighten(body, 0.3f)), 3);
            Part(p, Shape.RoundRect(94, 52, 18, 40, 6), Fill.Candy(cap), 3);
        }
    };

    /// <summary>A jar with a lid (or a shaker with holes), what shows through its glass and its label.</summary>
    public static Action<Painter> Jar(Color contents, Color lid, bool shaker, bool glass = true) => p =>
    {
        float top = shaker ? 36 : 46;
        using (var jar = shaker ? Shape.Smooth(true, 42, top, 78, top, 86, 80, 82, 112, 38, 112, 34, 80) : Shape.RoundRect(26, top, 68, 114 - top, 16))
        {
            p.Shadow(jar, 4, 3);
            if (glass)
            {
                p.Draw(jar, Fill.Solid(Palette.Glass), 0);
                using (p.Clip(jar))
                {
                    Flat(p, Shape.Rect(20, top + 14, 80, 120), Fill.Vertical(Palette.Lighten(contents, 0.1f), Palette.Darken(contents, 0.1f)));
                    for (int i = 0; i < 8; i++) Flat(p, Shape.Circle(34 + i * 7, top + 26 + (i % 3) * 14, 2.5f), Palette.Lighten(contents, 0.45f));
                }
                p.Stroke(jar, Palette.Outline(Palette.Steel), p.Outline);
            }
            else p.Draw(jar, Fill.Candy(contents));
            if (!shaker)
            {
                using (p.Clip(jar)) Flat(p, Shape.RoundRect(32, 74, 56, 24, 6), Palette.White.WithAlpha(0.9f));
                Flat(p, Shape.Circle(60, 86, 6), lid);
            }
            p.Highlight(jar, 40, top + 24, 6, 18, 0.6f);
        }
        if (shaker)
        {
            Part(p, Shape.Smooth(true, 40, top + 2, 46, 16, 74, 16, 80, top + 2), Fill.Candy(lid), 3);
            for (int i = -1; i <= 1; i++) Flat(p, Shape.Circle(60 + i * 9, 24, 2.5f), Palette.Outline(lid));
        }
        else Part(p, Shape.RoundRect(22, top - 12, 76, 18, 6), Fill.Candy(lid), 3);
    };

    /// <summary>A box: its colour, the window or print on its front, and a tissue peeking from its top slot.</summary>
    public static Action<Painter> Box(Color body, Color print, float width, float height, bool tissue = false, bool window = false) => p =>
    {
        float x = 60 - width / 2, y = 114 - height;
        using (var box = Shape.RoundRect(x, y, width, height, 8))
        {
            p.Shadow(box, 4, 3);
            p.Draw(box, Fill.Candy(body));
            using (p.Clip(box))
            {
                if (window) Part(p, Shape.RoundRect(x + 10, y + 12, width - 20, height - 28, 6), Fill.Solid(print), 3);
                else
                    for (int i = 0; i < 3; i++) Flat(p, Shape.Circle(x + width * (0.25f + i * 0.25f), y + height * 0.6f, height * 0.12f), print);
            }
            p.Highlight(box);
        }
        if (tissue)
        {
            Flat(p, Shape.RoundRect(44, y - 4, 32, 10, 4), Palette.Outline(body));
            Part(p, Shape.Smooth(true, 46, y + 2, 52, y - 22, 62, y - 14, 72, y - 26, 76, y + 2), Fill.Solid(Palette.White), 3);
        }
    };

    /// <summary>A soft pack (tissues or wipes) with the colour of its wrap and its opening flap.</summary>
    public static Action<Painter> SoftPack(Color wrap, Color flap, float width, float height) => p =>
    {
        float x = 60 - width / 2, y = 114 - height;
        using (var pack = Shape.RoundRect(x, y, width, height, height * 0.35f))
        {
            p.Shadow(pack, 4, 3);
            p.Draw(pack, Fill.Candy(wrap));
            using (p.Clip(pack))
                for (int i = 0; i < 4; i++) Flat(p, Shape.Circle(x + 10 + i * width / 3.5f, y + height - 10, 5), Palette.White.WithAlpha(0.6f));
            p.Highlight(pack);
        }
        Part(p, Shape.RoundRect(60 - width * 0.3f, y + height * 0.18f, width * 0.6f, height * 0.34f, height * 0.15f), Fill.Candy(flap), 3);
    };
}
