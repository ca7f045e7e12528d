/*
 * Paints the supermarket's pictures from shapes in code. Recipes gives each picture a name, a size
 * and a painter: either a plain method, or one made by Shelf or Sign, which fix an index or a text
 * and colour and return the method that draws with them. Scenes ask for pictures by these names,
 * as StockRoomScene does for laji and lanzi, so both sides must agree. The round button icons
 * begin with Round and paint their symbol over it, since later shapes cover earlier ones.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The supermarket: the hall, the shelves, the counters, the hub's buttons, the cleaning tools,
/// the dirt, the baskets, the diamond and the signs.
/// </summary>
static class SupermarketArt
{
    /// <summary>The shelf keys' sign colours, in shelf order.</summary>
    static readonly Color[] ShelfColours =
    [
        Palette.Strawberry, Palette.Blueberry, Palette.Orange, Palette.Leaf, Palette.Chocolate,
        Palette.Mint, Palette.Ice, Palette.Grape, Palette.Steel,
    ];

    public static IEnumerable<PictureRecipe> Recipes()
    {
        yield return new("bg_chaoshi", 960, 540, Hall) { PixelsPerUnit = 50 };
        for (int i = 0; i < 9; i++)
        {
            // Shelf gets the value of i, so each painter keeps its own index; a lambda over i
            // itself would see 9 once the loop has ended and run past ShelfColours, whose nine
            // entries are 0 to 8.
            yield return new("huojia_" + i, 300, 340, Shelf(i));
        }
        yield return new("shouyintai", 420, 260, Checkout);
        yield return new("chengzhongtai", 260, 260, Scale);
        yield return new("zuanshi", 120, 120, Diamond);
        yield return new("shengji", 160, 160, UpgradeArrow);
        yield return new("qingjie", 160, 160, Sparkles);
        yield return new("gouwuche", 160, 160, Cart);
        yield return new("fuzhang", 160, 160, PayCoins);
        yield return new("chengzhong", 160, 160, WeighIcon);
        yield return new("yingye", 300, 160, Sign("OPEN", Palette.Mint));
        yield return new("dayang", 360, 180, Sign("CLOSED", Palette.Strawberry));
        yield return new("huanzhuang", 160, 160, Dress);
        yield return new("kucun", 160, 160, Box);
        yield return new("mabu", 200, 160, Rag);
        yield return new("tuoba", 180, 300, Mop);
        yield return new("xichenqi", 220, 260, Vacuum);
        yield return new("zang", 200, 140, Dirt);
        // StockRoomScene shows litter with a height of 0.78 of its width, close to 70 / 90, so it
        // is not stretched; keep the two in step.
        yield return new("laji", 90, 70, Litter);
        yield return new("lanzi", 200, 150, Basket);
        yield return new("lanzi_dui", 220, 80, StackedBasket);
    }

    /// <summary>
    /// Each awning stripe is 1 pixel wider than its sixteenth of the width to cover the seam, and
    /// begins 10 pixels above the picture so that just its lower corners look round.
    /// </summary>
    static void Hall(Painter p)
    {
        float w = p.Width, h = p.Height;
        Flat(p, Shape.Rect(0, 0, w, h * 0.55f), Fill.Vertical(Palette.BackgroundSky, Palette.Lighten(Palette.Ice, 0.4f)));
        Flat(p, Shape.Rect(0, h * 0.55f, w, h * 0.45f), Fill.Vertical(Palette.Lighten(Palette.Wood, 0.55f), Palette.Lighten(Palette.Wood, 0.35f)));
        // The lean goes from 40 to the left at i = 0 to 26 to the right at i = 11, so the
        // floorboards spread towards the viewer and are almost upright near the middle.
        for (int i = 0; i < 12; i++) p.Line(i * w / 12, h * 0.55f, i * w / 12 - 40 + i * 6, h, Palette.Lighten(Palette.Wood, 0.25f), 2);
        p.Line(0, h * 0.55f, w, h * 0.55f, Palette.Outline(Palette.Wood), 4);
        // A striped awning along the top.
        for (int i = 0; i < 16; i++)
            Flat(p, Shape.RoundRect(i * w / 16, -10, w / 16 + 1, 44, 12), i % 2 == 0 ? Palette.Strawberry : Palette.White);
    }

    static Action<Painter> Shelf(int index) => p =>
    {
        float w = p.Width, h = p.Height;
        var c = ShelfColours[index];
        p.GroundShadow(w / 2, h - 8, w * 0.45f, 10);
        Part(p, Shape.RoundRect(12, 50, w - 24, h - 62, 16), Fill.Candy(Palette.Lighten(Palette.Wood, 0.3f)));
        Flat(p, Shape.RoundRect(26, 64, w - 52, h - 92, 10), Palette.Lighten(Palette.Wood, 0.6f));
        // Two boards part the inner panel into three equal bays: at height 340 they start at about
        // 147 and 229. They stick out 8 pixels past the panel on each side, so they run on to the
        // frame.
        for (int s = 1; s <= 2; s++) Part(p, Shape.RoundRect(18, 64 + s * (h - 92) / 3, w - 36, 14, 6), Fill.Solid(Palette.Wood));
        Part(p, Shape.RoundRect(w / 2 - 90, 6, 180, 56, 20), Fill.Candy(c));
        Twinkle(p, w / 2 + 70, 18, 10);
    };

    static void Checkout(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.45f, 12);
        Object(p, Shape.RoundRect(10, 90, w - 20, h - 100, 24), Palette.Strawberry);
        Part(p, Shape.RoundRect(0, 76, w, 34, 14), Fill.Candy(Palette.Cream));
        // Painted after the counter top, whose upper 10 pixels it covers (76 to 86), so the till
        // stands on it.
        Object(p, Shape.RoundRect(w - 170, 10, 130, 76, 14), Palette.Steel);
        Flat(p, Shape.RoundRect(w - 158, 20, 106, 30, 6), Palette.Mint);
    }

    static void Scale(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.4f, 10);
        Object(p, Shape.RoundRect(30, 110, w - 60, h - 120, 24), Palette.Mint);
        Part(p, Shape.RoundRect(10, 86, w - 20, 30, 12), Fill.Candy(Palette.Steel));
        Object(p, Shape.Circle(w / 2, 170, 46), Palette.White);
        p.Line(w / 2, 170, w / 2 + 26, 146, Palette.Strawberry, 6);
    }

    static void Diamond(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.Polygon(6, w * 0.25f, h * 0.2f, w * 0.75f, h * 0.2f, w * 0.92f, h * 0.42f, w * 0.5f, h * 0.9f, w * 0.08f, h * 0.42f), Palette.Ice);
        p.Line(w * 0.08f, h * 0.42f, w * 0.92f, h * 0.42f, Palette.White, 4);
        Twinkle(p, w * 0.72f, h * 0.28f, 12);
    }

    /// <summary>
    /// Reads only the width, so it needs a square picture, as the icons using it are: at 160 it
    /// leaves 10 pixels around a disc of radius 70.
    /// </summary>
    static void Round(Painter p, Color c)
    {
        float w = p.Width;
        Object(p, Shape.Circle(w / 2, w / 2, w / 2 - 10), c);
    }

    static void UpgradeArrow(Painter p)
    {
        float w = p.Width;
        Round(p, Palette.Mint);
        Part(p, Shape.Polygon(4, w / 2, 30, w - 40, 80, w / 2 + 20, 80, w / 2 + 20, w - 34, w / 2 - 20, w - 34, w / 2 - 20, 80, 40, 80), Fill.Candy(Palette.White));
    }

    static void Sparkles(Painter p)
    {
        float w = p.Width;
        Round(p, Palette.Blueberry);
        Twinkle(p, w / 2, w / 2, 44);
        Twinkle(p, w / 2 + 36, w / 2 - 34, 18);
        Twinkle(p, w / 2 - 34, w / 2 + 30, 14);
    }

    static void Cart(Painter p)
    {
        float w = p.Width;
        Round(p, Palette.Orange);
        Part(p, Shape.Polygon(6, 38, 52, w - 36, 52, w - 50, 100, 54, 100), Fill.Candy(Palette.White));
        Flat(p, Shape.Circle(62, 116, 10), Palette.Plum);
        Flat(p, Shape.Circle(w - 62, 116, 10), Palette.Plum);
    }

    static void PayCoins(Painter p)
    {
        float w = p.Width;
        Round(p, Palette.Lemon);
        Object(p, Shape.Circle(w / 2 - 14, w / 2 + 10, 30), Palette.Butter);
        Object(p, Shape.Circle(w / 2 + 16, w / 2 - 12, 30), Palette.Butter);
    }

    static void WeighIcon(Painter p)
    {
        float w = p.Width;
        Round(p, Palette.Leaf);
        Part(p, Shape.RoundRect(40, 90, w - 80, 34, 10), Fill.Candy(Palette.White));
        // Centre 68 plus radius 22 gives 90, the top of the plate, so the ball rests on it; move
        // both together.
        Object(p, Shape.Circle(w / 2, 68, 22), Palette.Strawberry);
    }

    static Action<Painter> Sign(string text, Color c) => p =>
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.RoundRect(10, 10, w - 20, h - 20, 30), c);
        // The width limit keeps the text 15 pixels inside the sign's face on each side: at width
        // 300 the face is 280 and the text at most 250.
        p.Label(text, w / 2, h / 2, h * 0.34f, Palette.White, maxWidth: w - 50);
    };

    static void Dress(Painter p)
    {
        float w = p.Width;
        Round(p, Palette.Grape);
        Part(p, Shape.Polygon(8, w / 2 - 24, 40, w / 2 + 24, 40, w / 2 + 50, w - 40, w / 2 - 50, w - 40), Fill.Candy(Palette.Lighten(Palette.Strawberry, 0.3f)));
    }

    static void Box(Painter p)
    {
        float w = p.Width;
        Round(p, Palette.Wood);
        Part(p, Shape.RoundRect(42, 50, w - 84, w - 96, 8), Fill.Candy(Palette.Lighten(Palette.Wood, 0.4f)));
        p.Line(42, 76, w - 42, 76, Palette.Outline(Palette.Wood), 4);
    }

    static void Rag(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.Smooth(true, 20, 40, w - 30, 24, w - 14, h - 40, 30, h - 20), Palette.Lemon);
        for (int i = 0; i < 3; i++) p.Line(40, 60 + i * 24, w - 40, 50 + i * 24, Palette.Lighten(Palette.Lemon, 0.4f), 6);
    }

    static void Mop(Painter p)
    {
        float w = p.Width, h = p.Height;
        Handle(p, w / 2, 8, 22, h - 100, Palette.Wood, Palette.Cream);
        Object(p, Shape.RoundRect(20, h - 110, w - 40, 36, 12), Palette.Blueberry);
        // Seven strands share w - 56, each 2 pixels narrower than its step to leave a gap: at
        // width 180 the step is about 17.7. They start 6 pixels up on the head, so none hangs
        // loose.
        for (int i = 0; i < 7; i++) Part(p, Shape.RoundRect(28 + i * (w - 56) / 7, h - 80, (w - 56) / 7 - 2, 70, 8), Fill.Solid(Palette.White), 3);
    }

    static void Vacuum(Painter p)
    {
        float w = p.Width, h = p.Height;
        Handle(p, w * 0.7f, 8, 20, h * 0.55f, Palette.Steel, Palette.Cream);
        Object(p, Shape.RoundRect(20, h * 0.5f, w - 40, h * 0.38f, 40), Palette.Strawberry);
        // The wheels come after the body because their tops reach up into it.
        Flat(p, Shape.Circle(60, h - 22, 16), Palette.Plum);
        Flat(p, Shape.Circle(w - 60, h - 22, 16), Palette.Plum);
    }

    static void Dirt(Painter p)
    {
        float w = p.Width, h = p.Height;
        var mud = Palette.Chocolate.WithAlpha(0.8f);
        Flat(p, Shape.Ellipse(w / 2, h / 2, w * 0.42f, h * 0.36f), mud);
        Flat(p, Shape.Circle(w * 0.2f, h * 0.3f, 16), mud);
        Flat(p, Shape.Circle(w * 0.82f, h * 0.7f, 20), mud);
        Flat(p, Shape.Ellipse(w * 0.45f, h * 0.4f, w * 0.18f, h * 0.1f), Palette.Lighten(Palette.Chocolate, 0.3f).WithAlpha(0.7f));
    }

    static void Litter(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.Polygon(8, 10, 20, w - 12, 10, w - 20, h - 14, 20, h - 8), Palette.Lighten(Palette.Steel, 0.4f));
        p.Line(20, 30, w - 26, h - 24, Palette.Steel, 3);
    }

    static void Basket(Painter p)
    {
        float w = p.Width, h = p.Height;
        // Both ends lie at 0.45 of the height, below the rim at 0.42, so the body painted later
        // hides them. SVG path data needs a decimal point: 67.5 written with a comma would read as
        // two numbers, so keep the text going through F.
        using var handle = Shape.Svg(F($"M {w * 0.2f} {h * 0.45f} C {w * 0.2f} 0 {w * 0.8f} 0 {w * 0.8f} {h * 0.45f}"));
        p.Stroke(handle, Palette.Outline(Palette.Strawberry), 14);
        // The same path at half the width leaves 3.5 pixels of outline on each side.
        p.Stroke(handle, Palette.Strawberry, 7);
        Object(p, Shape.Polygon(10, 10, h * 0.42f, w - 10, h * 0.42f, w - 30, h - 10, 30, h - 10), Palette.Strawberry);
        // The lower ends are spread less than the upper ones, following the taper: at width 200
        // the first slat goes from 46 to 52 and the last from 154 to 148.
        for (int i = 1; i < 5; i++) p.Line(10 + i * (w - 20) / 5, h * 0.48f, 20 + i * (w - 40) / 5, h - 16, Palette.Lighten(Palette.Strawberry, 0.35f), 5);
    }

    static void StackedBasket(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.Polygon(8, 6, 10, w - 6, 10, w - 24, h - 8, 24, h - 8), Palette.Strawberry);
        p.Line(14, 24, w - 14, 24, Palette.Lighten(Palette.Strawberry, 0.4f), 6);
    }
}
