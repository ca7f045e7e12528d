using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// Things for the house, by family: dishes (bowl, plate, basin, cup, pan) drawn from a rim and a depth, tools with a
/// handle and a head (spoon, fork, knife, brushes, pen), soft things (towel, roll, puff), the small goods and the
/// electronics. All in a 120-unit square, standing on its bottom edge.
/// </summary>
static class HouseGoodsArt
{
    public enum Dish { Bowl, Plate, Basin, Cup }

    /// <summary>A dish seen from the front and a little above: its kind and its colour, with a band on the rim.</summary>
    public static Action<Painter> Tableware(Dish kind, Color c) => p =>
    {
        var (rx, top, depth) = kind switch
        {
            Dish.Plate => (52f, 78f, 20f),
            Dish.Basin => (54f, 50f, 60f),
            Dish.Cup => (30f, 34f, 78f),
            _ => (46f, 56f, 54f),
        };
        float bottom = top + depth;
        float foot = kind == Dish.Cup ? rx * 0.85f : rx * 0.5f;
        if (kind == Dish.Cup)
            using (var handle = Shape.Svg(F($"M {60 + rx - 2} {top + 18} C {60 + rx + 24} {top + 16} {60 + rx + 24} {top + 56} {60 + rx - 4} {top + 54}")))
            {
                p.Stroke(handle, Palette.Outline(c), 14);
                p.Stroke(handle, c, 8);
            }
        using (var body = Shape.Svg(F($"M {60 - rx} {top} Q {60 - rx} {bottom} {60 - foot} {bottom} L {60 + foot} {bottom} Q {60 + rx} {bottom} {60 + rx} {top} Z")))
        {
            p.Shadow(body, 4, 3);
            p.Draw(body, Fill.Candy(c));
            using (p.Clip(body)) Flat(p, Shape.Rect(0, top + 6, 120, 6), Palette.Lighten(c, 0.55f));
            p.Highlight(body);
        }
        Part(p, Shape.Ellipse(60, top, rx, kind == Dish.Plate ? 12 : 8), Fill.Solid(Palette.Lighten(c, 0.45f)), 3);
        if (kind == Dish.Plate) Part(p, Shape.Ellipse(60, top, rx * 0.6f, 6), Fill.Solid(Palette.Lighten(c, 0.7f)), 2);
    };

    /// <summary>A frying pan lying with its long handle to the right.</summary>
    public static void Pan(Painter p)
    {
        Part(p, Shape.RoundRect(70, 56, 48, 14, 7), Fill.Candy(Palette.Chocolate), 3);
        Object(p, Shape.Ellipse(44, 62, 40, 34), Palette.Steel);
        Part(p, Shape.Ellipse(44, 62, 30, 25), Fill.Vertical(Palette.Plum, Palette.Lighten(Palette.Plum, 0.2f)), 3);
        Flat(p, Shape.Ellipse(34, 52, 10, 5), Palette.White.WithAlpha(0.35f));
    }

    public enum Head { Spoon, Fork, Knife, Toothbrush, Brush, Pen }

    /// <summary>A tool lying at a slant: its head, the colour of its handle and of its head.</summary>
    public static Action<Painter> Tool(Head head, Color handle, Color metal) => p =>
    {
        using (p.Transform(head == Head.Pen ? 56 : 60, head == Head.Pen ? 52 : 62, -35))
        {
            float length = head == Head.Pen ? 64 : 48, width = head is Head.Knife or Head.Pen ? 16 : 12;
            Object(p, Shape.RoundRect(-width / 2, 6, width, length, width / 2), handle);
            switch (head)
            {
                case Head.Spoon:
                    Object(p, Shape.Ellipse(0, -22, 16, 24), metal);
                    Part(p, Shape.RoundRect(-4, -2, 8, 12, 3), Fill.Solid(metal), 3);
                    break;
                case Head.Fork:
                    Part(p, Shape.RoundRect(-14, -20, 28, 26, 8), Fill.Candy(metal), 3);
                    for (int i = 0; i < 4; i++) Part(p, Shape.RoundRect(-14 + i * 8, -50, 5, 34, 2.5f), Fill.Candy(metal), 2);
                    break;
                case Head.Knife:
                    Object(p, Shape.Polygon(4, -22, 6, 22, 6, 22, -54, -22, -40), metal);
                    p.Line(-14, -2, 14, -2, Palette.Lighten(metal, 0.5f), 3);
                    break;
                case Head.Toothbrush:
                    Part(p, Shape.RoundRect(-5, -44, 10, 52, 5), Fill.Candy(handle), 3);
                    for (int i = 0; i < 5; i++) Part(p, Shape.RoundRect(-14, -46 + i * 6, 10, 5, 2), Fill.Solid(metal), 1.5f);
                    break;
                case Head.Brush:
                    Object(p, Shape.RoundRect(-20, -36, 40, 40, 10), handle);
                    for (int i = 0; i < 6; i++) p.Line(-16 + i * 6.4f, -36, -16 + i * 6.4f, -52, metal, 4);
                    break;
                default:
                    Part(p, Shape.Polygon(2, -6, 6, 6, 6, 0, -14), Fill.Solid(Palette.Cream), 3);
                    Flat(p, Shape.Circle(0, -12, 2.5f), metal);
                    Part(p, Shape.RoundRect(-7, 48, 14, 24, 6), Fill.Candy(metal), 3);
                    p.Line(8, 54, 8, 36, Palette.Outline(metal), 4);
                    break;
            }
        }
    };

    /// <summary>A folded towel with two stripes.</summary>
    public static Action<Painter> Towel(Color c, Color stripe) => p =>
    {
        for (int i = 0; i < 3; i++)
        {
            float y = 90 - i * 22;
            using var fold = Shape.RoundRect(16 + i * 2, y, 88 - i * 4, 24, 10);
            p.Shadow(fold, 3, 2);
            p.Draw(fold, Fill.Candy(c));
            using (p.Clip(fold)) Flat(p, Shape.Rect(0, y + 8, 120, 6), stripe);
        }
    };

    /// <summary>A roll of toilet paper with its loose end hanging.</summary>
    public static void Roll(Painter p)
    {
        var paper = Palette.Lighten(Palette.Ice, 0.5f);
        Object(p, Shape.RoundRect(22, 36, 64, 76, 14), paper);
        Part(p, Shape.Polygon(3, 70, 80, 100, 80, 102, 114, 72, 114), Fill.Solid(paper), 3);
        Part(p, Shape.Ellipse(54, 36, 32, 14), Fill.Solid(Palette.Lighten(paper, 0.3f)), 3);
        Part(p, Shape.Ellipse(54, 36, 12, 6), Fill.Solid(Palette.Wood), 2);
        for (int i = 0; i < 3; i++) Flat(p, Shape.Circle(84 + (i % 2) * 8, 92 + i * 7, 2), Palette.Blueberry.WithAlpha(0.6f));
    }

    /// <summary>A mesh bath puff on its loop of string.</summary>
    public static void Puff(Painter p)
    {
        using (var loop = Shape.Svg("M 52 34 C 40 4 80 4 68 34"))
            p.Stroke(loop, Palette.Grape, 5);
        Object(p, Shape.Circle(60, 72, 40), Palette.Lighten(Palette.Strawberry, 0.35f));
        using (var ball = Shape.Circle(60, 72, 40))
        using (p.Clip(ball))
            for (int i = -3; i <= 3; i++)
            {
                using var ring = Shape.Svg(F($"M {20 + i * 4} {72 + i * 11} Q 60 {52 + i * 11} {100 - i * 4} {72 + i * 11}"));
                p.Stroke(ring, Palette.Darken(Palette.Lighten(Palette.Strawberry, 0.35f), 0.18f), 3);
            }
    }

    /// <summary>A jar of face cream, wide and low, with its lid beside.</summary>
    public static void Cream(Painter p)
    {
        Object(p, Shape.RoundRect(18, 64, 64, 48, 14), Palette.Lighten(Palette.Grape, 0.45f));
        Flat(p, Shape.Ellipse(50, 66, 30, 7), Palette.White);
        Object(p, Shape.RoundRect(74, 86, 40, 26, 10), Palette.Grape);
        Flat(p, Shape.Circle(50, 90, 7), Palette.White.WithAlpha(0.8f));
    }

    /// <summary>A battery: its body colour and the band at its plus end.</summary>
    public static void Battery(Painter p)
    {
        using (p.Transform(60, 64, -20))
        {
            Object(p, Shape.RoundRect(-42, -18, 84, 36, 10), Palette.Plum);
            using (var cap = Shape.RoundRect(-42, -18, 30, 36, 10)) { p.Draw(cap, Fill.Candy(Palette.Orange)); }
            Part(p, Shape.RoundRect(42, -8, 8, 16, 3), Fill.Solid(Palette.Steel), 3);
            p.Line(14, 0, 30, 0, Palette.White, 4);
            p.Line(22, -8, 22, 8, Palette.White, 4);
        }
    }

    /// <summary>A sticking plaster with its pad in the middle.</summary>
    public static void Plaster(Painter p)
    {
        using (p.Transform(60, 64, -30))
        {
            var skin = Color.FromHex("#F2C9A0");
            Object(p, Shape.RoundRect(-54, -16, 108, 32, 16), skin);
            Part(p, Shape.RoundRect(-16, -12, 32, 24, 5), Fill.Solid(Palette.Lighten(skin, 0.5f)), 2);
            for (int i = 0; i < 4; i++)
            {
                Flat(p, Shape.Circle(-40 + (i % 2) * 10, -4 + i / 2 * 8, 1.8f), Palette.Darken(skin, 0.2f));
                Flat(p, Shape.Circle(30 + (i % 2) * 10, -4 + i / 2 * 8, 1.8f), Palette.Darken(skin, 0.2f));
            }
        }
    }

    /// <summary>A nail clipper: two steel levers and the ring.</summary>
    public static void Clipper(Painter p)
    {
        Object(p, Shape.Polygon(6, 14, 70, 98, 60, 104, 70, 16, 82), Palette.Steel);
        Object(p, Shape.Polygon(6, 16, 62, 100, 40, 106, 50, 18, 74), Palette.Lighten(Palette.Steel, 0.2f));
        Part(p, Shape.Circle(22, 72, 8), Fill.Solid(Palette.Lighten(Palette.Steel, 0.4f)), 3);
        Part(p, Shape.Circle(96, 62, 5), Fill.Solid(Palette.Darken(Palette.Steel, 0.1f)), 2);
    }

    /// <summary>A charm on a key ring: a heart and a bead hanging from the ring.</summary>
    public static void Charm(Painter p)
    {
        using (var ring = Shape.Circle(60, 24, 14)) p.Stroke(ring, Palette.Outline(Palette.Steel), 5);
        p.Line(60, 38, 60, 54, Palette.Outline(Palette.Steel), 4);
        Object(p, Shape.Circle(60, 54, 7), Palette.Lemon);
        Object(p, Shape.Heart(60, 88, 56), Palette.Strawberry);
        Twinkle(p, 72, 78, 7);
    }

    // The electronics.

    /// <summary>Headphones (big) or a pair of earbuds (small), in their colour.</summary>
    public static Action<Painter> Headphones(Color c, bool buds) => p =>
    {
        if (buds)
        {
            foreach (var sx in new[] { -1f, 1f })
            {
                float x = 60 + sx * 22;
                Part(p, Shape.RoundRect(x - 6, 60, 12, 46, 6), Fill.Candy(c), 3);
                Object(p, Shape.Circle(x, 52, 18), c);
                Flat(p, Shape.Circle(x, 52, 7), Palette.Darken(c, 0.25f));
            }
            return;
        }
        using (var band = Shape.Svg("M 24 76 C 20 10 100 10 96 76"))
        {
            p.Stroke(band, Palette.Outline(c), 16);
            p.Stroke(band, c, 10);
        }
        foreach (var sx in new[] { -1f, 1f })
        {
            Object(p, Shape.RoundRect(60 + sx * 36 - 14, 62, 28, 46, 12), c);
            Part(p, Shape.RoundRect(60 + sx * 30 - 6, 68, 12, 34, 6), Fill.Solid(Palette.Lighten(c, 0.4f)), 2);
        }
    };

    /// <summary>A glass screen protector: a phone-shaped sheet with its shine, leaning.</summary>
    public static void ScreenGlass(Painter p)
    {
        using (p.Transform(60, 62, 12))
        {
            using var sheet = Shape.RoundRect(-30, -50, 60, 100, 12);
            p.Shadow(sheet, 4, 3);
            p.Draw(sheet, Fill.Vertical(Palette.Lighten(Palette.Blueberry, 0.75f), Palette.Lighten(Palette.Blueberry, 0.45f)));
            p.Line(-18, 30, 14, -30, Palette.White, 6);
            p.Line(-4, 36, 20, -8, Palette.White.WithAlpha(0.7f), 4);
            Flat(p, Shape.RoundRect(-8, -44, 16, 5, 2.5f), Palette.Outline(Palette.Blueberry));
        }
    }

    /// <summary>A USB stick with its steel plug and a loop.</summary>
    public static void Stick(Painter p)
    {
        using (p.Transform(60, 62, -30))
        {
            Part(p, Shape.RoundRect(-10, -54, 20, 22, 3), Fill.Candy(Palette.Steel), 3);
            Flat(p, Shape.Rect(-5, -48, 4, 5), Palette.Plum);
            Flat(p, Shape.Rect(2, -48, 4, 5), Palette.Plum);
            Object(p, Shape.RoundRect(-16, -36, 32, 80, 10), Palette.Blueberry);
            using (var loop = Shape.Circle(0, 34, 5)) p.Draw(loop, Palette.White, 3);
        }
    }

    /// <summary>A computer mouse with its two buttons and wheel, and its tail of cable.</summary>
    public static void Mouse(Painter p)
    {
        using (var cable = Shape.Svg("M 60 30 C 60 10 90 20 100 6")) p.Stroke(cable, Palette.Plum, 4);
        Object(p, Shape.Ellipse(60, 74, 34, 42), Palette.Lighten(Palette.Steel, 0.4f));
        p.Line(60, 34, 60, 66, Palette.Outline(Palette.Steel), 3);
        Part(p, Shape.RoundRect(55, 44, 10, 16, 5), Fill.Solid(Palette.Strawberry), 2);
    }

    /// <summary>A phone case seen from the back: its colour, the camera hole and a heart.</summary>
    public static void PhoneCase(Painter p)
    {
        using (p.Transform(60, 62, 8))
        {
            Object(p, Shape.RoundRect(-32, -52, 64, 104, 16), Palette.Grape);
            Part(p, Shape.RoundRect(-24, -44, 24, 24, 8), Fill.Solid(Palette.Plum), 3);
            Flat(p, Shape.Circle(-12, -32, 5), Palette.Lighten(Palette.Plum, 0.3f));
            Flat(p, Shape.Heart(6, 16, 28), Palette.Lighten(Palette.Strawberry, 0.3f));
        }
    }

    /// <summary>A coiled cable with a plug at each end: a data cable or a charger's.</summary>
    public static Action<Painter> Cable(Color c, bool charger) => p =>
    {
        for (int i = 0; i < 3; i++)
            using (var coil = Shape.Ellipse(56, 74, 34 - i * 8, 26 - i * 6))
            {
                p.Stroke(coil, Palette.Outline(c), 8);
                p.Stroke(coil, c, 4);
            }
        if (charger)
        {
            Object(p, Shape.RoundRect(70, 14, 38, 34, 8), Palette.White);
            p.Line(80, 14, 80, 4, Palette.Steel, 4);
            p.Line(98, 14, 98, 4, Palette.Steel, 4);
            p.Line(89, 48, 86, 54, Palette.Outline(c), 6);
        }
        else
        {
            Part(p, Shape.RoundRect(80, 28, 24, 12, 3), Fill.Candy(Palette.Steel), 3);
            Part(p, Shape.RoundRect(70, 26, 14, 16, 4), Fill.Candy(c), 3);
        }
        Part(p, Shape.RoundRect(12, 98, 14, 12, 3), Fill.Candy(Palette.Steel), 3);
        Part(p, Shape.RoundRect(14, 84, 10, 16, 4), Fill.Candy(c), 3);
    };

    /// <summary>A power bank with its charge lights.</summary>
    public static void PowerBank(Painter p)
    {
        Object(p, Shape.RoundRect(26, 22, 68, 92, 14), Palette.Mint);
        Part(p, Shape.RoundRect(40, 34, 40, 18, 5), Fill.Solid(Palette.Plum), 3);
        for (int i = 0; i < 3; i++) Flat(p, Shape.Circle(48 + i * 12, 43, 4), Palette.Lemon);
        using (var bolt = Shape.Polygon(2, 64, 62, 48, 86, 60, 86, 54, 104, 72, 78, 60, 78))
            p.Draw(bolt, Fill.Solid(Palette.Lemon), 3);
        Part(p, Shape.RoundRect(50, 14, 20, 10, 3), Fill.Solid(Palette.Steel), 2);
    }
}
