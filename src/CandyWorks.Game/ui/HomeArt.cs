/*
 * Paints the title, the start button, two backgrounds and two buildings straight onto a Painter,
 * back to front, so the order of calls decides what covers what. Main outlines follow the
 * painter's width and height, while many details use fixed offsets and suit only pictures near the
 * intended size. The public methods share small helpers for clouds, lollipops, trees, flowers and
 * the cart. Variety comes from loop indexes and remainders, not from random numbers, so a given
 * size gives the same picture each time. Shapes used more than once are held in a using variable.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The start screen and the home map: the title, the start button, backgrounds and the two buildings.</summary>
static class HomeArt
{
    /// <summary>"CandyWorks" in round letters of many colours on a strawberry ribbon.</summary>
    public static void Logo(Painter p) => Logo(p, "CandyWorks");

    /// <summary>The title in round letters of many colours on a strawberry ribbon.</summary>
    public static void Logo(Painter p, string title)
    {
        float w = p.Width, h = p.Height, cy = h * 0.52f;
        var ribbon = Palette.Strawberry;
        // Draws the two ribbon tails, mirrored by the sign of side. For -1 the inner end is at
        // 150, the tips at 20 and the notch at 70. The band drawn afterwards starts at 110, so it
        // hides the inner ends.
        foreach (var side in new[] { -1f, 1f })
        {
            float x = side < 0 ? 20 : w - 20, inner = w / 2 + side * (w / 2 - 150);
            Part(p, Shape.Polygon(10, inner, cy - 40, x, cy - 30, x - side * 50, cy + 40, x, cy + 110, inner, cy + 100), Fill.Candy(Palette.Darken(ribbon, 0.15f)));
        }
        using var band = Shape.RoundRect(110, cy - 70, w - 220, 150, 50);
        p.Shadow(band, 10, 8);
        p.Draw(band, Fill.Candy(ribbon));
        // The clip keeps the row of dots inside the band's rounded corners.
        using (p.Clip(band)) for (float x = 130; x < w - 110; x += 56) Flat(p, Shape.Circle(x, cy + 52, 9), Palette.White.WithAlpha(0.45f));
        Color[] colors = [Palette.Lemon, Palette.Mint, Palette.Lighten(Palette.Blueberry, 0.1f), Palette.Orange, Palette.Grape];
        // The total counts a gap of 4 between letters, the same 4 that the loop adds after each
        // letter; change both together or the title drifts off centre.
        float size = 168, total = Painter.MeasureText(title, size) + (title.Length - 1) * 4;
        if (total > w - 200)
        {
            // A title too wide for the ribbon is scaled down. With w = 900 the limit is 700, so a
            // total of 1000 turns size 168 into 117.6. The width is measured again because the
            // gaps do not shrink with the letters.
            size *= (w - 200) / total;
            total = Painter.MeasureText(title, size) + (title.Length - 1) * 4;
        }
        float x0 = w / 2 - total / 2;
        for (int i = 0; i < title.Length; i++)
        {
            string letter = title[i].ToString();
            float lw = Painter.MeasureText(letter, size);
            var c = colors[i % colors.Length];
            float lift = (i % 2 == 0 ? -10 : 8);
            // Moves the origin to the letter's middle so that it tilts in place. Height alternates
            // between -10 and 8 and the angle runs through -5, 0 and 5, so the letters seem to
            // bounce.
            using (p.Transform(x0 + lw / 2, cy - 8 + lift, (i % 3 - 1) * 5f))
            {
                // Four passes from widest to narrowest: a faint shadow 6 lower, a white border, a
                // thinner dark outline, then the plain letter. Another order would bury the
                // narrower passes.
                p.Label(letter, 0, 6, size, Palette.Plum.WithAlpha(0.25f), 30, Palette.Plum.WithAlpha(0.25f));
                p.Label(letter, 0, 0, size, c, 30, Palette.White);
                p.Label(letter, 0, 0, size, c, 10, Palette.Outline(c));
                p.Label(letter, 0, 0, size, c);
            }
            x0 += lw + 4;
        }
        Twinkle(p, 150, 70, 24, Palette.Lemon);
        Twinkle(p, w - 140, 60, 30, Palette.White);
        Twinkle(p, w - 200, h - 40, 20, Palette.Lemon);
    }

    public static void StartButton(Painter p)
    {
        float w = p.Width, h = p.Height;
        // A radius of half the height makes the ends full half circles; the rim below keeps the
        // same rule with its own height of h - 68.
        using var pill = Shape.RoundRect(14, 14, w - 28, h - 36, (h - 36) / 2);
        p.Shadow(pill, 10, 8);
        p.Draw(pill, Fill.Vertical(Palette.Lighten(Palette.Mint, 0.3f), Palette.Darken(Palette.Mint, 0.05f)), 10);
        using var rim = Shape.RoundRect(34, 30, w - 68, h - 68, (h - 68) / 2);
        p.Stroke(rim, Palette.Lighten(Palette.Mint, 0.5f).WithAlpha(0.8f), 6);
        p.Highlight(pill, w / 2, h * 0.28f, w * 0.36f, h * 0.1f, 0.6f);
        float cx = w / 2, cy = h / 2 - 8;
        // The triangle reaches 38 to the left but 56 to the right, because its weight lies near
        // the flat side and it would look off centre if its box were centred.
        using var tri = Shape.Polygon(14, cx - 38, cy - 52, cx + 56, cy, cx - 38, cy + 52);
        p.Draw(tri, Fill.Solid(Palette.White).WithOutline(Palette.Outline(Palette.Mint)), 8);
        Twinkle(p, w - 70, 44, 20);
        Twinkle(p, 64, h - 56, 14);
    }

    static void Cloud(Painter p, float cx, float cy, float s)
    {
        // Joining the puffs and the flat base into one shape gives a single outline with no lines
        // inside the cloud. The size s scales the shape but not the outline, which stays 4 wide.
        using var cloud = Shape.Circle(cx, cy, 40 * s).Union(Shape.Circle(cx - 46 * s, cy + 14 * s, 30 * s)).Union(Shape.Circle(cx + 48 * s, cy + 12 * s, 32 * s))
            .Union(Shape.RoundRect(cx - 76 * s, cy + 10 * s, 156 * s, 36 * s, 18 * s));
        p.Draw(cloud, Fill.Vertical(Palette.White, Palette.Lighten(Palette.BackgroundSky, 0.2f)).WithOutline(Palette.Lighten(Palette.Blueberry, 0.45f)), 4);
    }

    /// <summary>
    /// The candy's centre is height above ground, so its top is 34 higher still. The stick comes
    /// first so that the disc covers its upper end.
    /// </summary>
    static void Lollipop(Painter p, float x, float ground, float height, Color c)
    {
        p.Line(x, ground, x, ground - height, Palette.White, 12);
        using var disc = Shape.Circle(x, ground - height, 34);
        p.Draw(disc, Fill.Radial(Palette.Lighten(c, 0.5f), c), 5);
        // Starts 18 left of the centre and runs clockwise over the top to 18 below it: three
        // quarters of a circle, left open to look like a swirl.
        using var swirl = Shape.Svg(F($"M {x} {ground - height} m -18 0 a 18 18 0 1 1 18 18"));
        p.Stroke(swirl, Palette.White, 6);
    }

    /// <summary>The title screen's sky: clouds over candy hills with lollipop trees.</summary>
    public static void StartBackground(Painter p)
    {
        float w = p.Width, h = p.Height;
        Flat(p, Shape.Rect(0, 0, w, h), Fill.Vertical(Palette.BackgroundSky, Palette.White));
        p.Glow(w * 0.82f, h * 0.18f, 140, Palette.Lemon.WithAlpha(0.5f));
        Part(p, Shape.Circle(w * 0.82f, h * 0.18f, 56), Fill.Radial(Palette.White, Palette.Lemon), 5);
        Cloud(p, 150, 90, 1f); Cloud(p, 520, 60, 0.8f); Cloud(p, 700, 150, 0.6f);
        Part(p, Shape.Svg(F($"M 0 {h * 0.62f} C {w * 0.2f} {h * 0.5f} {w * 0.4f} {h * 0.55f} {w * 0.55f} {h * 0.66f} L {w * 0.55f} {h} L 0 {h} Z")), Fill.Candy(Palette.Lighten(Palette.Mint, 0.35f)), 5);
        Part(p, Shape.Svg(F($"M {w * 0.35f} {h * 0.7f} C {w * 0.6f} {h * 0.52f} {w * 0.85f} {h * 0.56f} {w} {h * 0.6f} L {w} {h} L {w * 0.35f} {h} Z")), Fill.Candy(Palette.Lighten(Palette.Strawberry, 0.55f)), 5);
        // Each foot lies below the crest of the hill behind it, so the stick seems planted there.
        // The front hill is drawn later but begins lower and leaves the feet visible.
        Lollipop(p, 90, h * 0.66f, 90, Palette.Strawberry);
        Lollipop(p, w * 0.9f, h * 0.66f, 110, Palette.Grape);
        Lollipop(p, w * 0.62f, h * 0.7f, 70, Palette.Orange);
        Part(p, Shape.Svg(F($"M 0 {h * 0.84f} C {w * 0.3f} {h * 0.76f} {w * 0.7f} {h * 0.8f} {w} {h * 0.78f} L {w} {h} L 0 {h} Z")), Fill.Candy(Palette.Mint), 5);
        for (int i = 0; i < 8; i++)
        {
            float x = 50 + i * 120, y = h * 0.9f + (i % 2) * 18;
            Part(p, Shape.Circle(x, y, 10), Fill.Candy(Palette.Candy[i % Palette.Candy.Length]), 3);
        }
    }

    /// <summary>The home map: sky, meadow, a winding path and small trees; the buildings stand on it as buttons.</summary>
    public static void HomeBackground(Painter p)
    {
        float w = p.Width, h = p.Height, horizon = h * 0.34f;
        // The sky runs 20 past the horizon so no gap can show at the seam; the meadow painted
        // later covers the excess.
        Flat(p, Shape.Rect(0, 0, w, horizon + 20), Fill.Vertical(Palette.BackgroundSky, Palette.White));
        Cloud(p, 120, 70, 0.7f); Cloud(p, 460, 50, 0.55f); Cloud(p, 800, 80, 0.7f);
        for (int i = 0; i < 6; i++)
        {
            // Wall heights cycle through 46, 60 and 74. Each wall goes 10 below the horizon, where
            // the meadow hides its lower edge, so the houses must be drawn before the meadow.
            float x = 60 + i * 170, hh = 46 + (i % 3) * 14;
            Part(p, Shape.RoundRect(x, horizon - hh, 90, hh + 10, 14), Fill.Candy(Palette.Lighten(Palette.Candy[i % Palette.Candy.Length], 0.55f)), 4);
            Part(p, Shape.Polygon(6, x - 8, horizon - hh + 4, x + 45, horizon - hh - 34, x + 98, horizon - hh + 4), Fill.Candy(Palette.Lighten(Palette.Candy[(i + 2) % Palette.Candy.Length], 0.4f)), 4);
        }
        Flat(p, Shape.Rect(0, horizon, w, h - horizon), Fill.Vertical(Palette.Lighten(Palette.Leaf, 0.45f), Palette.Lighten(Palette.Leaf, 0.2f)));
        p.Line(0, horizon, w, horizon, Palette.Outline(Palette.Leaf), 4);
        // The path begins 20 below the picture so that its blunt end stays out of sight.
        using var path = Shape.Svg(F($"M {w * 0.5f} {h + 20} C {w * 0.45f} {h * 0.8f} {w * 0.2f} {h * 0.75f} {w * 0.25f} {h * 0.6f} C {w * 0.3f} {h * 0.48f} {w * 0.7f} {h * 0.52f} {w * 0.75f} {h * 0.42f}"));
        // A stroke of 74 under one of 62 leaves a 6 wide border on each side.
        p.Stroke(path, Palette.Outline(Palette.Cream), 74);
        p.Stroke(path, Palette.Cream, 62);
        // Repeats the path's curve for the line along its middle; a change to one curve must be
        // made to the other.
        using var stones = Shape.Svg(F($"M {w * 0.5f} {h + 20} C {w * 0.45f} {h * 0.8f} {w * 0.2f} {h * 0.75f} {w * 0.25f} {h * 0.6f} C {w * 0.3f} {h * 0.48f} {w * 0.7f} {h * 0.52f} {w * 0.75f} {h * 0.42f}"));
        p.Stroke(stones, Palette.Lighten(Palette.Wood, 0.5f), 8);
        foreach (var (x, y, size) in Trees) Tree(p, x, y, size);
        for (int i = 0; i < 16; i++)
        {
            // Stepping by 113 and 89 and wrapping the result scatters the flowers without random
            // numbers. At w = 960, flower 9 has 1017 % 920 = 97, so x is 117. The wrap also keeps
            // them 20 from the sides and 30 below the horizon.
            float x = 20 + (i * 113) % (w - 40), y = horizon + 30 + (i * 89) % (h - horizon - 40);
            Flower(p, x, y, Palette.Candy[i % Palette.Candy.Length]);
        }
    }

    /// <summary>
    /// The home map's trees: where each stands (its foot, in the picture's 960 x 540) and its size; they keep clear
    /// of the path's level stops and of the buildings.
    /// </summary>
    public static readonly (float X, float Y, float Size)[] Trees =
    [
        (66, 350, 1f), (530, 440, 0.85f), (795, 302, 0.85f), (545, 345, 0.7f), (610, 470, 0.85f), (930, 300, 0.7f),
    ];

    /// <summary>A tree's crown reaches this far each side of its foot, times its size.</summary>
    public const float TreeHalfWidth = 58f, TreeHeight = 96f;

    /// <summary>
    /// The point x, y is the foot. The crown's top is 62 + 34 = 96 above it, times s, which matches
    /// TreeHeight; keep the two in step when reshaping the tree.
    /// </summary>
    static void Tree(Painter p, float x, float y, float s)
    {
        p.GroundShadow(x, y + 4, 30 * s, 6 * s);
        Part(p, Shape.RoundRect(x - 9 * s, y - 40 * s, 18 * s, 44 * s, 6 * s), Fill.Candy(Palette.Chocolate), 4);
        using var crown = Shape.Circle(x, y - 62 * s, 34 * s).Union(Shape.Circle(x - 24 * s, y - 44 * s, 22 * s)).Union(Shape.Circle(x + 24 * s, y - 44 * s, 22 * s));
        p.Draw(crown, Fill.Candy(Palette.Leaf), 4);
        p.Highlight(crown);
        for (int i = 0; i < 3; i++) Flat(p, Shape.Circle(x - 14 * s + i * 14 * s, y - 60 * s + (i % 2) * 14 * s, 5 * s), Palette.Strawberry);
    }

    static void Flower(Painter p, float x, float y, Color c)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five petals stand 0.4 pi, or 72 degrees, apart; the yellow middle is drawn last,
            // over their inner overlap.
            float a = i * MathF.PI * 0.4f;
            Flat(p, Shape.Circle(x + MathF.Cos(a) * 7, y + MathF.Sin(a) * 7, 6), Palette.Lighten(c, 0.3f));
        }
        Flat(p, Shape.Circle(x, y, 5), Palette.Lemon);
    }

    /// <summary>The candy shop: a pink house with a striped awning, jars in its window and a giant lollipop on the roof.</summary>
    public static void CandyShop(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 14, w * 0.44f, 14);
        // The lollipop comes before the roof, whose peak at 84 then hides the foot of the stick at
        // 120.
        p.Line(w / 2, 120, w / 2, 40, Palette.White, 14);
        using var pop = Shape.Circle(w / 2, 48, 40);
        p.Draw(pop, Fill.Radial(Palette.Lighten(Palette.Grape, 0.5f), Palette.Grape), 6);
        using var swirl = Shape.Svg(F($"M {w / 2} 48 m -22 0 a 22 22 0 1 1 22 22"));
        p.Stroke(swirl, Palette.White, 8);
        using var roof = Shape.Polygon(18, 20, 170, w / 2, 84, w - 20, 170);
        p.Draw(roof, Fill.Candy(Palette.Chocolate));
        using (p.Clip(roof)) for (int i = 0; i < 7; i++) Flat(p, Shape.Circle(80 + i * 60, 150 - (i % 2) * 20, 10), Palette.White);
        using var body = Shape.RoundRect(44, 160, w - 88, h - 180, 30);
        p.Draw(body, Fill.Candy(Palette.Lighten(Palette.Strawberry, 0.45f)));
        for (int i = 0; i < 8; i++)
        {
            var c = i % 2 == 0 ? Palette.Strawberry : Palette.White;
            // Eight stripes share w - 72, starting at 36, so the awning juts out 8 beyond the
            // walls on both sides. Each arc is half a stripe in radius, which makes a scallop
            // hanging 22 below 224.
            float x = 36 + i * (w - 72) / 8f;
            Part(p, Shape.Svg(F($"M {x} 184 L {x + (w - 72) / 8f} 184 L {x + (w - 72) / 8f} 224 A {(w - 72) / 16f} 22 0 0 1 {x} 224 Z")), Fill.Solid(c), 5);
        }
        using var window = Shape.RoundRect(74, 260, 210, 150, 24);
        p.Draw(window, Fill.Vertical(Palette.White, Palette.Ice), 7);
        for (int i = 0; i < 3; i++)
        {
            float x = 110 + i * 68;
            Part(p, Shape.RoundRect(x - 22, 330, 44, 60, 12), Fill.Solid(Palette.Glass), 4);
            // The palette is indexed without wrapping here, and the lids reach entry 5, so it
            // needs at least six colours.
            Flat(p, Shape.Circle(x - 8, 370, 9), Palette.Candy[i]);
            Flat(p, Shape.Circle(x + 8, 356, 9), Palette.Candy[i + 2]);
            Part(p, Shape.RoundRect(x - 18, 318, 36, 16, 6), Fill.Candy(Palette.Candy[i + 3]), 4);
        }
        // The door ends at h - 20, level with the walls. It starts at w - 210 and the window ends
        // at 284, so a picture narrower than 494 would make them overlap.
        using var door = Shape.RoundRect(w - 210, 270, 130, h - 290, 50);
        p.Draw(door, Fill.Candy(Palette.Mint));
        Part(p, Shape.Circle(w - 104, 390, 9), Fill.Solid(Palette.Lemon), 4);
        Part(p, Shape.Heart(w - 145, 320, 40), Fill.Candy(Palette.White), 4);
        p.Highlight(body, w * 0.4f, 250, w * 0.3f, 10, 0.4f);
    }

    /// <summary>The supermarket: a wide mint building with a cart on its sign, an awning and glass doors.</summary>
    public static void Supermarket(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 14, w * 0.46f, 14);
        using var body = Shape.RoundRect(30, 120, w - 60, h - 140, 30);
        p.Draw(body, Fill.Candy(Palette.Lighten(Palette.Mint, 0.35f)));
        using var sign = Shape.RoundRect(w / 2 - 170, 20, 340, 110, 36);
        p.Shadow(sign, 6, 5);
        p.Draw(sign, Fill.Candy(Palette.Orange));
        Cart(p, w / 2, 76);
        for (int i = 0; i < 10; i++)
        {
            var c = i % 2 == 0 ? Palette.Blueberry : Palette.White;
            // The shop's awning scheme with ten stripes over w - 44, again 8 wider than the walls
            // on each side.
            float x = 22 + i * (w - 44) / 10f;
            Part(p, Shape.Svg(F($"M {x} 150 L {x + (w - 44) / 10f} 150 L {x + (w - 44) / 10f} 192 A {(w - 44) / 20f} 20 0 0 1 {x} 192 Z")), Fill.Solid(c), 5);
        }
        // The left edges 60 and w - 220 mirror each other, as each window is 160 wide.
        foreach (var x in new[] { 60f, w - 220 })
        {
            using var win = Shape.RoundRect(x, 230, 160, 130, 20);
            p.Draw(win, Fill.Vertical(Palette.White, Palette.Ice), 6);
            for (int k = 0; k < 4; k++)
                Part(p, Shape.Circle(x + 30 + k * 33, 320 - (k % 2) * 18, 15), Fill.Candy(Palette.Candy[(k + (int)x) % 5]), 4);
            // Drawn after the goods, so the shelf covers the bottoms of the lower ones, which
            // reach 335.
            Part(p, Shape.RoundRect(x + 10, 334, 140, 14, 6), Fill.Candy(Palette.Wood), 4);
        }
        using var doors = Shape.RoundRect(w / 2 - 90, 240, 180, h - 260, 16);
        p.Draw(doors, Fill.Vertical(Palette.Lighten(Palette.Blueberry, 0.6f), Palette.Lighten(Palette.Blueberry, 0.35f)), 7);
        p.Line(w / 2, 246, w / 2, h - 26, Palette.Outline(Palette.Blueberry), 6);
        p.Highlight(doors, w / 2 - 40, 300, 16, 40, 0.6f);
        p.Highlight(body, w * 0.3f, 216, w * 0.2f, 8, 0.4f);
    }

    static void Cart(Painter p, float cx, float cy)
    {
        using var basket = Shape.Polygon(6, cx - 56, cy - 30, cx + 56, cy - 30, cx + 40, cy + 12, cx - 44, cy + 12);
        p.Draw(basket, Fill.Solid(Palette.White), 6);
        p.Stroke(basket, Palette.White, 6);
        p.Line(cx - 56, cy - 30, cx - 74, cy - 42, Palette.White, 8);
        // The bars use the sign's own orange, so they read as gaps in the white basket; a new sign
        // colour needs the same change here.
        p.Line(cx - 24, cy - 30, cx - 20, cy + 12, Palette.Orange, 5);
        p.Line(cx + 8, cy - 30, cx + 8, cy + 12, Palette.Orange, 5);
        Flat(p, Shape.Circle(cx - 30, cy + 28, 10), Palette.White);
        Flat(p, Shape.Circle(cx + 30, cy + 28, 10), Palette.White);
    }
}
