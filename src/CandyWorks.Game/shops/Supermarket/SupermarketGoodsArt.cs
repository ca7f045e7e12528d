using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The supermarket's goods, one picture per goods name ("sp_" and the name): on each shelf every goods has a
/// shape and a colour of its own, so a child can match the list's picture with the shelf. Also the shelf scenes'
/// glow, sold-out sign, scanner, till, label and dirt.
/// </summary>
static class SupermarketGoodsArt
{
    public const string Prefix = "sp_";

    static readonly Color[] Colours =
    [
        Palette.Strawberry, Palette.Lemon, Palette.Mint, Palette.Grape, Palette.Orange, Palette.Blueberry,
        Palette.Chocolate, Palette.Leaf, Palette.Flame, Color.FromHex("#FF9ED8"), Color.FromHex("#3FC1C9"), Palette.Steel,
    ];

    /// <summary>The picture name of a goods.</summary>
    public static string Picture(string goods) => Prefix + goods;

    public static IEnumerable<PictureRecipe> Recipes(IReadOnlyList<string[]> shelves)
    {
        for (int shelf = 0; shelf < shelves.Count; shelf++)
            for (int j = 0; j < shelves[shelf].Length; j++)
                yield return new(Picture(shelves[shelf][j]), 120, 120, Goods(j, shelf));
        yield return new("sp_glow", 140, 140, Glow);
        yield return new("quehuo", 120, 80, SoldOut);
        yield return new("saomiao", 220, 160, Scanner);
        yield return new("shouyinji", 200, 200, Till);
        yield return new("biaoqian", 180, 120, Label);
        yield return new("huojia_da", 600, 300, BigShelf);
    }

    // The shape tells the goods apart on its shelf; the colour, shifted per shelf, tells apart goods of one shape at the counters.
    static Action<Painter> Goods(int j, int shelf) => p =>
    {
        float w = p.Width, cx = w / 2, cy = p.Height / 2;
        var c = Colours[(j + shelf * 5) % Colours.Length];
        switch (j % 12)
        {
            case 0: Object(p, Shape.Circle(cx, cy, 44), c); break;
            case 1: Object(p, Shape.RoundRect(16, 16, w - 32, w - 32, 14), c); break;
            case 2: Object(p, Shape.Polygon(10, cx, 10, w - 10, w - 14, 10, w - 14), c); break;
            case 3: Object(p, Shape.Star(cx, cy + 4, 52, 24), c); break;
            case 4: Object(p, Shape.Heart(cx, cy + 4, 96), c); break;
            case 5: Object(p, Shape.Polygon(8, cx, 8, w - 14, cy, cx, w - 8, 14, cy), c); break;
            case 6: Object(p, Shape.Ellipse(cx, cy, 52, 30), c); break;
            case 7:
                Object(p, Shape.RoundRect(cx - 24, 34, 48, w - 42, 14), c);
                Part(p, Shape.RoundRect(cx - 11, 10, 22, 28, 6), Fill.Solid(Palette.White));
                break;
            case 8: Object(p, Shape.Star(cx, cy, 52, 38, 10), c); break;
            case 9: Object(p, Shape.Polygon(6, cx - 16, 10, cx + 16, 10, cx + 16, cy - 16, w - 10, cy - 16, w - 10, cy + 16, cx + 16, cy + 16, cx + 16, w - 10, cx - 16, w - 10, cx - 16, cy + 16, 10, cy + 16, 10, cy - 16, cx - 16, cy - 16), c); break;
            case 10: Object(p, Shape.Star(cx, cy + 4, 50, 42, 3, 6), c); break;
            default:
                Object(p, Shape.Circle(cx, cy, 44), c);
                Flat(p, Shape.Circle(cx, cy, 18), Palette.White);
                break;
        }
        // A shine on every goods.
        Flat(p, Shape.Circle(cx + 26, cy - 26, 9), Palette.White.WithAlpha(0.85f));
    };

    static void Glow(Painter p) => Flat(p, Shape.Circle(p.Width / 2, p.Height / 2, p.Width / 2 - 2), Fill.Radial(Palette.Lemon.WithAlpha(0.9f), Palette.Lemon.WithAlpha(0f)));

    static void SoldOut(Painter p)
    {
        Object(p, Shape.RoundRect(6, 6, p.Width - 12, p.Height - 12, 16), Palette.Strawberry);
        p.Line(30, 24, p.Width - 30, p.Height - 24, Palette.White, 10);
        p.Line(p.Width - 30, 24, 30, p.Height - 24, Palette.White, 10);
    }

    static void Scanner(Painter p)
    {
        Object(p, Shape.RoundRect(10, 40, p.Width - 20, p.Height - 50, 18), Palette.Steel);
        Flat(p, Shape.RoundRect(30, 60, p.Width - 60, 40, 10), Palette.Plum);
        Flat(p, Shape.Rect(36, 76, p.Width - 72, 8), Palette.Strawberry);
    }

    static void Till(Painter p)
    {
        Object(p, Shape.RoundRect(20, 70, p.Width - 40, p.Height - 80, 18), Palette.Blueberry);
        Part(p, Shape.RoundRect(40, 16, p.Width - 80, 60, 10), Fill.Solid(Palette.Mint));
        for (int r = 0; r < 2; r++)
            for (int k = 0; k < 3; k++) Flat(p, Shape.Circle(60 + k * 40, 110 + r * 36, 12), Palette.White);
    }

    static void Label(Painter p)
    {
        Object(p, Shape.RoundRect(8, 8, p.Width - 16, p.Height - 16, 16), Palette.White);
        Flat(p, Shape.RoundRect(24, 30, p.Width - 48, 16, 6), Palette.Strawberry);
        Flat(p, Shape.RoundRect(24, 64, p.Width - 80, 14, 6), Palette.Steel);
    }

    static void BigShelf(Painter p)
    {
        Object(p, Shape.RoundRect(6, 6, p.Width - 12, p.Height - 12, 20), Palette.Wood);
        Flat(p, Shape.RoundRect(24, 24, p.Width - 48, p.Height - 48, 12), Palette.Lighten(Palette.Wood, 0.5f));
        Flat(p, Shape.Rect(16, p.Height - 40, p.Width - 32, 18), Palette.Chocolate);
    }
}
