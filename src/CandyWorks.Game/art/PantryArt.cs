/*
 * Paints kitchen-shelf pictures onto a Painter whose width and height come from the PictureCatalog
 * recipe that names the method. Shapes are drawn back to front, so a later one hides the edges of
 * an earlier one, and they are disposed when the drawing ends. CookieBitten differs: it returns a
 * drawing method for a given bite count, and the catalogue asks for 0 to 3. Many positions mix
 * fractions of the size with fixed distances, so changing a recipe's size moves some parts and not
 * others. The only shared state is two read-only colours, which matters because PictureCatalog can
 * paint on several threads at once.
 */
namespace CandyWorks.Game.Art;

/// <summary>The pantry: a sweet jar, a gift box, a plate, round sweets, a milk bottle and a glass, a cookie in bites and a hungry face.</summary>
static class PantryArt
{
    /// <summary>
    /// Used by both MilkBottle and GlassMilk, so the milk starts from the same colour in each.
    /// </summary>
    static readonly Engine.Color Milk = Engine.Color.FromHex("#FFFDF7");
    static readonly Engine.Color Cookie = Engine.Color.FromHex("#E0A35E");

    /// <summary>A round wrapped sweet with twisted ends.</summary>
    public static void Sweet(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The wrapper ends go down first because the ball must cover their inner tips: at 120 x 90
        // the left tip reaches x 40.8 while the ball starts at 22.2.
        using var left = Shape.Polygon(6, 6, h * 0.2f, w * 0.34f, h / 2, 6, h * 0.8f);
        using var right = Shape.Polygon(6, w - 6, h * 0.2f, w * 0.66f, h / 2, w - 6, h * 0.8f);
        p.Draw(left, Fill.Candy(Palette.Lemon));
        p.Draw(right, Fill.Candy(Palette.Lemon));
        using var ball = Shape.Circle(w / 2, h / 2, h * 0.42f);
        p.Draw(ball, Fill.Candy(Palette.Strawberry));
        p.Line(w / 2 - h * 0.2f, h * 0.3f, w / 2 + h * 0.1f, h * 0.72f, Palette.Lighten(Palette.Strawberry, 0.5f), 6);
        p.Highlight(ball);
    }

    /// <summary>A tall glass sweet jar with a mint lid.</summary>
    public static void Jar(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.42f, 9);
        using var glass = Shape.RoundRect(12, 60, w - 24, h - 72, 36);
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.8f)), 0);
        // The glass is stroked separately from its fill so that the outline can have its own
        // colour and alpha.
        p.Stroke(glass, Palette.Outline(Palette.Blueberry).WithAlpha(0.8f), p.Outline);
        p.Highlight(glass, 48, h * 0.5f, 10, h * 0.28f, 0.8f);
        // The lid comes after the glass and spans y 18 to 72, hiding the jar's top edge at y 60.
        using var lid = Shape.RoundRect(4, 18, w - 8, 54, 22);
        p.Draw(lid, Fill.Candy(Palette.Mint));
        p.Highlight(lid);
    }

    /// <summary>An open pink gift box seen from the front, its lid leaning behind.</summary>
    public static void Box(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.45f, 9);
        using var lid = Shape.Polygon(10, 30, 70, 50, 8, w - 20, 24, w - 40, 86);
        p.Draw(lid, Fill.Candy(Palette.Lighten(Palette.Strawberry, 0.15f)));
        // The dark inside runs from y 84 to 112 and the front starts at 100, so the front must be
        // drawn later to hide its lower edge.
        using var inside = Shape.Polygon(6, 14, 84, w - 14, 84, w - 30, 112, 30, 112);
        p.Draw(inside, Fill.Solid(Palette.Darken(Palette.Strawberry, 0.3f)), 0);
        using var front = Shape.RoundRect(10, 100, w - 20, h - 112, 18);
        p.Draw(front, Fill.Candy(Palette.Strawberry));
        using var ribbon = Shape.Rect(w / 2 - 16, 100, 32, h - 112);
        p.Draw(ribbon, Fill.Candy(Palette.Lemon), 0);
        p.Highlight(front);
    }

    /// <summary>A round white plate with a blue rim, seen from a little above.</summary>
    public static void Plate(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h * 0.62f, w * 0.46f, h * 0.3f);
        using var rim = Shape.Ellipse(w / 2, h / 2, w / 2 - 8, h / 2 - 10);
        p.Draw(rim, Fill.Candy(Palette.Blueberry));
        // The visible rim is 26 wide at the sides but 16 at top and bottom, which gives the tilted
        // view. The picture must be wider than 68 and taller than 52, or these radii drop to zero
        // or below.
        using var dish = Shape.Ellipse(w / 2, h / 2, w / 2 - 34, h / 2 - 26);
        p.Draw(dish, Fill.Vertical(Palette.White, Palette.Ice), 0);
    }

    /// <summary>A milk bottle with a blue cap and a cow-spot label.</summary>
    public static void MilkBottle(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The path uses fixed coordinates, x 16 to 104 and y 40 to 240, made for the 120 x 250
        // recipe. It does not follow the picture's size, so a new size needs new numbers here and
        // in the label, spot and cap.
        const string shape = "M 44 40 L 76 40 L 76 70 C 76 84 104 92 104 120 L 104 220 C 104 234 94 240 80 240 L 40 240 C 26 240 16 234 16 220 L 16 120 C 16 92 44 84 44 70 Z";
        using var bottle = Shape.Svg(shape);
        p.Draw(bottle, Fill.Vertical(Milk, Palette.Ice));
        using var label = Shape.RoundRect(22, 140, 76, 60, 14);
        p.Draw(label, Fill.Candy(Palette.Blueberry), 0);
        using var spot = Shape.Ellipse(50, 168, 14, 10);
        p.Draw(spot, Fill.Solid(Palette.White), 0);
        // Reaches down to y 46, over the open top of the neck at y 40.
        using var cap = Shape.RoundRect(38, 14, 44, 32, 10);
        p.Draw(cap, Fill.Candy(Palette.Blueberry));
        p.Highlight(bottle, 34, 160, 6, 44, 0.8f);
        _ = w; _ = h;
    }

    /// <summary>An empty drinking glass.</summary>
    public static void Glass(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.4f, 8);
        // Each side leans in by 18 towards the bottom: at 190 wide the glass is 166 across at the
        // top and 130 at the base.
        using var glass = Shape.Polygon(14, 12, 10, w - 12, 10, w - 30, h - 14, 30, h - 14);
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.55f)), 0);
        p.Stroke(glass, Palette.Outline(Palette.Blueberry).WithAlpha(0.85f), p.Outline);
        p.Highlight(glass, 40, h * 0.45f, 8, h * 0.3f, 0.85f);
    }

    /// <summary>The milk in the glass, with a lighter surface line.</summary>
    public static void GlassMilk(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var milk = Shape.Polygon(10, 4, 4, w - 4, 4, w - 18, h - 4, 18, h - 4);
        p.Draw(milk, Fill.Vertical(Milk, Palette.Cream), 0);
        p.Line(10, 10, w - 10, 10, Palette.White, 6);
    }

    /// <summary>A round chocolate-chip cookie with <paramref name="bites"/> bites taken out (3: only crumbs).</summary>
    public static Action<Painter> CookieBitten(int bites) => p =>
    {
        float w = p.Width, h = p.Height;
        // Three or more bites leave no cookie to cut. At 220 x 220 the crumbs sit at x 55 to
        // 160.6, alternate between y 121 and 134.2, and have radii 9, 12, 15, 9 and 12.
        if (bites >= 3)
        {
            for (int i = 0; i < 5; i++)
            {
                using var crumb = Shape.Circle(w * (0.25f + 0.12f * i), h * (0.55f + 0.06f * (i % 2)), 9 + 3 * (i % 3));
                p.Draw(crumb, Fill.Candy(Cookie));
            }
            return;
        }
        // Bites come out of the right-hand edge, each a round notch.
        var cookie = Shape.Circle(w / 2, h / 2, w / 2 - 10);
        // Zero bites skips the loop and leaves the cookie whole. At 220 x 220 the notches are
        // centred at (202, 66) and (202, 132), near the cookie's right edge at x 210.
        for (int b = 0; b < bites; b++)
        {
            using var notch = Shape.Circle(w - 18, h * (0.3f + 0.3f * b), 34);
            var bitten = cookie.Minus(notch);
            // Minus gives a new shape, so the previous one is released before the variable moves
            // on. This reassignment is why cookie is not a using variable and is disposed by hand
            // at the end.
            cookie.Dispose();
            cookie = bitten;
        }
        p.Draw(cookie, Fill.Candy(Cookie));
        // Clipping to the bitten outline keeps a chip from showing inside a notch or past the
        // edge.
        using (p.Clip(cookie))
        {
            // Pairs of x and y fractions, read two at a time, so the count must stay even. The
            // first pair lands at (77, 77) on a 220 picture.
            float[] chips = [0.35f, 0.35f, 0.62f, 0.42f, 0.45f, 0.66f, 0.7f, 0.7f];
            for (int i = 0; i < chips.Length; i += 2)
            {
                using var chip = Shape.Circle(w * chips[i], h * chips[i + 1], 11);
                p.Draw(chip, Fill.Solid(Palette.Chocolate), 0);
            }
        }
        p.Highlight(cookie);
        cookie.Dispose();
    };

    /// <summary>A happy round face with its mouth wide open.</summary>
    public static void HungryFace(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var face = Shape.Circle(w / 2, h / 2, w / 2 - 10);
        p.Draw(face, Fill.Candy(Palette.Skin));
        p.Highlight(face);
        // Eyes and cheeks are placed by mirrored fractions (0.35 and 0.65, 0.24 and 0.76), but
        // their radii are fixed and do not grow with the picture.
        using var eyeL = Shape.Circle(w * 0.35f, h * 0.38f, 14);
        using var eyeR = Shape.Circle(w * 0.65f, h * 0.38f, 14);
        p.Draw(eyeL, Fill.Solid(Palette.Plum), 0);
        p.Draw(eyeR, Fill.Solid(Palette.Plum), 0);
        using var cheekL = Shape.Ellipse(w * 0.24f, h * 0.55f, 20, 12);
        using var cheekR = Shape.Ellipse(w * 0.76f, h * 0.55f, 20, 12);
        p.Draw(cheekL, Fill.Solid(Palette.Strawberry.WithAlpha(0.45f)), 0);
        p.Draw(cheekR, Fill.Solid(Palette.Strawberry.WithAlpha(0.45f)), 0);
        using var mouth = Shape.Ellipse(w / 2, h * 0.68f, w * 0.16f, h * 0.12f);
        p.Draw(mouth, Fill.Solid(Palette.Darken(Palette.Strawberry, 0.35f)));
    }
}
