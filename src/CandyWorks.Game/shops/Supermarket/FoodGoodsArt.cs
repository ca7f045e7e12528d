/*
 * Paints food pictures out of simple shapes with fixed coordinates, where y grows downward. Cone,
 * Pizza, Drumstick, Chicken and Fish paint at once on the painter they are given; the other
 * methods take colours or a choice and return a painter that keeps them for later. Order matters
 * throughout: what lies behind is drawn first, and later shapes hide its ends. A Transform or Clip
 * holds only until its using ends, so a line moved out of that block lands elsewhere or spills
 * over.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// Sweets and the freezer's food, by family: sweets (wrapped, lollipop, cane, bar, bear) from their colours, ice
/// lollies and a cone, meat (steak, drumstick, chicken, fish) from a brown and its bone, and take-away boxes with what
/// shows over their rim. All in a 120-unit square, standing on its bottom edge.
/// </summary>
static class FoodGoodsArt
{
    /// <summary>
    /// Star has no case of its own in Candy: the default branch draws it, and would also draw a
    /// kind added here without a case.
    /// </summary>
    public enum Sweet { Wrapped, Lollipop, Cane, Bar, Bear, Star }

    /// <summary>A sweet of the kind in two colours.</summary>
    public static Action<Painter> Candy(Sweet kind, Color c, Color second) => p =>
    {
        switch (kind)
        {
            case Sweet.Wrapped:
                // The wrapper's twisted ends point inward to x 36 and 84, under the sweet drawn
                // next, which spans 28 to 92, so no gap shows between them.
                Object(p, Shape.Polygon(5, 8, 40, 36, 66, 8, 92), second);
                Object(p, Shape.Polygon(5, 112, 40, 84, 66, 112, 92), second);
                Object(p, Shape.Ellipse(60, 66, 32, 26), c);
                p.Line(46, 56, 74, 76, Palette.Lighten(c, 0.5f), 5);
                break;
            case Sweet.Lollipop:
                Part(p, Shape.RoundRect(55, 62, 10, 54, 5), Fill.Solid(Palette.White), 3);
                Object(p, Shape.Circle(60, 42, 34), c);
                // The swirl is one path of four growing arcs that end in turn right and left of
                // the centre, at x 64, 46, 76 and 34, all inside the head of radius 34.
                using (var swirl = Shape.Svg("M 60 42 m -4 0 a 4 4 0 1 1 8 0 a 10 10 0 1 1 -18 0 a 16 16 0 1 1 30 0 a 22 22 0 1 1 -42 0"))
                    p.Stroke(swirl, second, 5);
                break;
            case Sweet.Cane:
                using (var cane = Shape.Svg("M 44 114 L 44 40 C 44 8 90 8 90 40 L 90 50"))
                {
                    // The same path is stroked twice: 15 wide over 22 leaves a rim of 3.5 units on
                    // each side as the outline.
                    p.Stroke(cane, Palette.Outline(c), 22);
                    p.Stroke(cane, Palette.White, 15);
                }
                // Five slanted stripes climb the straight stem in steps of 16, the last from y 40
                // to 32 where the bend begins; the hook's two stripes are placed by hand because
                // the stem's slant would not fit there.
                for (int i = 0; i < 5; i++) p.Line(38, 104 - i * 16, 50, 96 - i * 16, c, 6);
                p.Line(60, 16, 64, 26, c, 6);
                p.Line(80, 16, 74, 26, c, 6);
                break;
            case Sweet.Bar:
                // Inside this block the origin is the bar's middle and everything is tilted
                // together, so the coordinates run from -46 to 46. The unwrapped end covers the
                // left 34 units of the wrapper, and the label starts at -4, clear of it.
                using (p.Transform(60, 64, -15))
                {
                    Object(p, Shape.RoundRect(-46, -24, 92, 48, 8), second);
                    using var open = Shape.RoundRect(-46, -24, 34, 48, 8);
                    p.Draw(open, Fill.Candy(c));
                    for (int i = 0; i < 2; i++) p.Line(-40 + i * 14, -18, -40 + i * 14, 18, Palette.Darken(c, 0.25f), 3);
                    Flat(p, Shape.RoundRect(-4, -10, 40, 20, 6), Palette.White.WithAlpha(0.85f));
                }
                break;
            case Sweet.Bear:
                // Ears, arms and feet come before the belly and head so that their inner parts are
                // covered. The belly alone of these shapes keeps its shadow; the others switch
                // theirs off so that they do not darken their neighbours.
                foreach (var (x, y, r) in new (float, float, float)[] { (40, 26, 11), (80, 26, 11), (34, 70, 12), (86, 70, 12), (42, 104, 13), (78, 104, 13) })
                    Object(p, Shape.Circle(x, y, r), c, shadow: false);
                Object(p, Shape.Ellipse(60, 80, 28, 32), c);
                Object(p, Shape.Circle(60, 40, 24), c, shadow: false);
                Flat(p, Shape.Circle(52, 36, 3), Palette.Darken(c, 0.4f));
                Flat(p, Shape.Circle(68, 36, 3), Palette.Darken(c, 0.4f));
                Flat(p, Shape.Ellipse(60, 48, 7, 5), Palette.Lighten(c, 0.4f));
                break;
            default:
                Object(p, Shape.Star(60, 66, 50, 24, 5, 6), c);
                Flat(p, Shape.Circle(60, 66, 12), second);
                break;
        }
    };

    /// <summary>An ice lolly on its stick, a bite out of its corner.</summary>
    public static Action<Painter> Lolly(Color c) => p =>
    {
        Part(p, Shape.RoundRect(53, 84, 14, 32, 6), Fill.Candy(Palette.Wood), 3);
        // The bite is cut out of the shape itself, so shadow, fill and highlight all follow it.
        // The stick starts at y 84, 8 units above the body's lower edge, and is painted before it
        // to look pushed in.
        using (var body = Shape.RoundRect(34, 8, 52, 84, 24).Minus(Shape.Circle(88, 14, 12)))
        {
            p.Shadow(body, 4, 3);
            p.Draw(body, Fill.Candy(c));
            // The clip covers this one statement: the band is 60 wide, the body 52, and the extra
            // is cut off at the sides.
            using (p.Clip(body)) Flat(p, Shape.Rect(30, 60, 60, 10), Palette.Lighten(c, 0.45f));
            p.Highlight(body);
        }
        Twinkle(p, 48, 30, 6);
    };

    /// <summary>An ice cream cone with two scoops.</summary>
    public static void Cone(Painter p)
    {
        using (var cone = Shape.Polygon(4, 34, 58, 86, 58, 60, 116))
        {
            p.Shadow(cone, 4, 3);
            p.Draw(cone, Fill.Candy(Palette.Wood));
            // The two sets of waffle lines lean opposite ways and start anywhere from x 4 to 116,
            // far beyond the rim's 34 to 86, so the clip is what keeps them on the cone.
            using (p.Clip(cone))
                for (int i = -3; i <= 3; i++)
                {
                    p.Line(40 + i * 12, 58, 60 + i * 12, 118, Palette.Darken(Palette.Wood, 0.2f), 2.5f);
                    p.Line(80 + i * 12, 58, 60 + i * 12, 118, Palette.Darken(Palette.Wood, 0.2f), 2.5f);
                }
        }
        // The lower scoop reaches down to y 76 and so hides the cone's rim at 58; the second scoop
        // and the berry each overlap the one below.
        Object(p, Shape.Circle(60, 50, 26), Palette.Lighten(Palette.Strawberry, 0.3f), shadow: false);
        Object(p, Shape.Circle(60, 26, 20), Palette.Cream, shadow: false);
        Flat(p, Shape.Circle(60, 8, 6), Palette.Strawberry);
    }

    /// <summary>A pizza seen from above with cheese, tomato and olives, one slice pulled a little out.</summary>
    public static void Pizza(Painter p)
    {
        var crust = Palette.Wood;
        Object(p, Shape.Circle(60, 64, 50), crust);
        Part(p, Shape.Circle(60, 64, 40), Fill.Solid(Palette.Butter), 3);
        foreach (var (x, y) in new (float, float)[] { (44, 50), (74, 46), (60, 74), (36, 78), (82, 76) })
            Part(p, Shape.Circle(x, y, 8), Fill.Solid(Palette.Strawberry), 2);
        foreach (var (x, y) in new (float, float)[] { (58, 44), (44, 66), (76, 62), (60, 92) })
            Flat(p, Shape.Circle(x, y, 3.5f), Palette.Plum);
        for (int i = 0; i < 3; i++)
        {
            // 2.094 radians is about 120 degrees, so three cuts part the pizza evenly, each 40
            // long to end at the edge of the cheese.
            float a = i * 2.094f;
            p.Line(60, 64, 60 + MathF.Cos(a) * 40, 64 + MathF.Sin(a) * 40, Palette.Darken(Palette.Butter, 0.2f), 2.5f);
        }
    }

    /// <summary>A take-away box with what shows over its rim: fries (sticks) or pieces of chicken (nuggets).</summary>
    public static Action<Painter> TakeAway(Color box, bool fries) => p =>
    {
        // The contents are painted before the box, whose rim is at y 54. The fries start at 14, 22
        // or 30 by turns and are 56 long, so they end between 70 and 86, hidden behind the front.
        if (fries)
            for (int i = 0; i < 7; i++)
                Part(p, Shape.RoundRect(28 + i * 9, 14 + (i % 3) * 8, 9, 56, 3), Fill.Candy(Palette.Butter), 2.5f);
        else
            foreach (var (x, y) in new (float, float)[] { (38, 44), (58, 36), (80, 44), (48, 52), (70, 52) })
                Object(p, Shape.Smooth(true, x - 12, y, x - 4, y - 10, x + 10, y - 8, x + 12, y + 4, x, y + 10), Palette.Orange, shadow: false);
        using (var cup = Shape.Polygon(6, 22, 54, 98, 54, 88, 114, 32, 114))
        {
            p.Shadow(cup, 4, 3);
            p.Draw(cup, Fill.Candy(box));
            using (p.Clip(cup)) Flat(p, Shape.Rect(0, 74, 120, 14), Palette.White);
            p.Highlight(cup);
        }
    };

    /// <summary>A steak with its fat rim and its bone, or the same in a tray under film.</summary>
    public static Action<Painter> Steak(bool tray) => p =>
    {
        var meat = Color.FromHex("#C8514F");
        if (tray) Object(p, Shape.RoundRect(8, 46, 104, 66, 14), Palette.Lighten(Palette.Steel, 0.3f));
        // On the tray the steak shrinks to three quarters and moves down: its outline points, from
        // -34 to 34, then land between y 52.5 and 103.5, within the tray's 46 to 112.
        float s = tray ? 0.75f : 1f, cy = tray ? 78 : 66;
        using (p.Transform(60, cy, 0, s))
        {
            using (var steak = Shape.Smooth(true, -46, -10, -24, -34, 14, -32, 46, -18, 48, 14, 20, 34, -20, 30, -48, 16))
            {
                p.Shadow(steak, 4, 3);
                p.Draw(steak, Fill.Candy(meat), 8);
                using (var fat = Shape.Smooth(false, -40, -14, -20, -30, 14, -28, 40, -16))
                    p.Stroke(fat, Palette.Cream, 7);
                p.Highlight(steak);
            }
            Part(p, Shape.Circle(12, 4, 10), Fill.Solid(Palette.Cream), 3);
        }
        if (tray)
        {
            // The film has the tray's exact outline and must come after the meat to veil it; the
            // shine and the price label follow so that they stay bright.
            using var film = Shape.RoundRect(8, 46, 104, 66, 14);
            p.FillOnly(film, Palette.White.WithAlpha(0.25f));
            p.Line(22, 56, 44, 56, Palette.White.WithAlpha(0.8f), 4);
            Flat(p, Shape.RoundRect(72, 90, 32, 16, 4), Palette.Lemon);
        }
    };

    /// <summary>A drumstick: the brown meat and its white bone end.</summary>
    public static void Drumstick(Painter p)
    {
        using (p.Transform(66, 56, 35, 0.85f))
        {
            Part(p, Shape.RoundRect(-8, 18, 16, 34, 6), Fill.Candy(Palette.Cream), 3);
            Object(p, Shape.Circle(-8, 54, 9), Palette.Cream, shadow: false);
            Object(p, Shape.Circle(8, 54, 9), Palette.Cream, shadow: false);
            // The meat comes last and reaches y 24, over the top of the bone that starts at 18, so
            // the two look joined.
            Object(p, Shape.Smooth(true, 0, -52, 28, -36, 26, 0, 8, 24, -8, 24, -26, 0, -28, -36), Palette.Orange);
        }
    }

    /// <summary>A roast chicken with its two legs up, lying on its back.</summary>
    public static void Chicken(Painter p)
    {
        var roast = Color.FromHex("#F0A04B");
        foreach (var sx in new[] { -1f, 1f })
        {
            // The sign mirrors one leg into two: centres at x 34 and 86, turned by -30 and 30
            // degrees. The body painted afterwards covers their lower ends.
            using (p.Transform(60 + sx * 26, 40, sx * 30))
            {
                Object(p, Shape.Ellipse(0, 4, 14, 22), roast, shadow: false);
                Part(p, Shape.RoundRect(-4, -30, 8, 20, 3), Fill.Solid(Palette.Cream), 3);
                Flat(p, Shape.Circle(-4, -30, 5), Palette.Cream);
                Flat(p, Shape.Circle(4, -30, 5), Palette.Cream);
            }
        }
        Object(p, Shape.Ellipse(60, 80, 50, 32), roast);
        using var shine = Shape.Svg("M 30 74 Q 60 58 90 74");
        p.Stroke(shine, Palette.Lighten(roast, 0.4f), 5);
    }

    /// <summary>A fish lying on its side, its tail, fin, eye and scales.</summary>
    public static void Fish(Painter p)
    {
        var c = Palette.Blueberry;
        // Tail and back fin are painted before the body, which overlaps their inner edges: the
        // tail begins at x 90, the body ends at 100.
        Part(p, Shape.Polygon(4, 90, 66, 116, 44, 112, 90), Fill.Candy(Palette.Darken(c, 0.1f)), 3);
        Part(p, Shape.Polygon(3, 50, 44, 70, 28, 72, 46), Fill.Candy(Palette.Darken(c, 0.1f)), 3);
        using (var body = Shape.Ellipse(54, 66, 46, 24))
        {
            p.Shadow(body, 4, 3);
            p.Draw(body, Fill.Vertical(Palette.Lighten(c, 0.15f), Palette.Lighten(c, 0.6f)));
            using (p.Clip(body))
                for (int i = 0; i < 4; i++)
                {
                    using var scale = Shape.Svg(F($"M {50 + i * 10} 54 Q {56 + i * 10} 66 {50 + i * 10} 78"));
                    p.Stroke(scale, Palette.Darken(c, 0.15f), 2.5f);
                }
            p.Highlight(body);
        }
        Flat(p, Shape.Circle(24, 62, 6), Palette.White);
        Flat(p, Shape.Circle(23, 62, 3), Palette.Plum);
        p.Line(36, 52, 36, 80, Palette.Darken(c, 0.2f), 3);
    }
}
