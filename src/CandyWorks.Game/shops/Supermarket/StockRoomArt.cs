/*
 * Paints the stock room's pictures from shapes in code. Recipes pairs a name, a pixel size and a
 * painter method, and StockRoomScene asks for the pictures by the same names, except the rim,
 * whose name belongs to OutlineEffect; a name changed on one side only no longer matches. The
 * painters keep no state, so they can run in any order. Inside one, y grows downwards and later
 * shapes cover earlier ones, so the order of the drawing calls matters.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The supermarket's stock room: the room, its big rack, the pallet and the old cartons on it, the broom and the
/// dustpan, and the glowing rim round goods that can be picked up.
/// </summary>
static class StockRoomArt
{
    static readonly Color Wall = Color.FromHex("#DCE6EC");
    static readonly Color Concrete = Color.FromHex("#CFC8BE");
    static readonly Color Rack = Color.FromHex("#6F8FB0");
    static readonly Color Carton = Color.FromHex("#C99A62");

    public static IEnumerable<PictureRecipe> Recipes()
    {
        yield return new("bg_cangku", 960, 540, Room) { PixelsPerUnit = 50 };
        yield return new("huojia_cangku", 420, 400, BigRack);
        yield return new("cangku_tuopan", 300, 80, Pallet);
        yield return new("jiuxiang", 140, 120, OldCarton);
        yield return new("saoba", 140, 360, Broom);
        yield return new("boqi", 200, 130, Dustpan);
        yield return new(OutlineEffect.PictureName, 140, 140, Rim);
    }

    static void Room(Painter p)
    {
        float w = p.Width, h = p.Height, floor = h * 0.62f;
        Flat(p, Shape.Rect(0, 0, w, floor), Fill.Vertical(Palette.Lighten(Wall, 0.3f), Wall));
        // Wall planks and a high window.
        for (int i = 1; i < 10; i++) p.Line(i * w / 10, 0, i * w / 10, floor, Palette.Darken(Wall, 0.06f), 2);
        Part(p, Shape.RoundRect(w * 0.56f, 34, 190, 96, 14), Fill.Vertical(Palette.BackgroundSky, Palette.Ice), 5);
        p.Line(w * 0.56f + 95, 34, w * 0.56f + 95, 130, Palette.Outline(Palette.Steel), 4);
        Flat(p, Shape.Rect(0, floor, w, h - floor), Fill.Vertical(Palette.Lighten(Concrete, 0.15f), Concrete));
        p.Line(0, floor, w, floor, Palette.Darken(Concrete, 0.2f), 4);
        // Yellow floor markings where the pallets stand.
        for (int i = 0; i < 8; i++) Flat(p, Shape.Rect(w * 0.48f + i * 36, h - 36, 20, 8), Palette.Lemon.WithAlpha(0.8f));
    }

    /// <summary>
    /// The scene shows this picture at 840 by 800, twice its size, and StockRoomScene.BoardY is
    /// matched to the boards: their tops lie at 118, 248 and 378, so the step of 130 becomes the
    /// 260 between 202, -58 and -318. Move a board here and the goods no longer stand on it.
    /// </summary>
    static void BigRack(Painter p)
    {
        float w = p.Width, h = p.Height;
        Part(p, Shape.RoundRect(6, 8, 18, h - 14, 6), Fill.Candy(Rack), 3);
        Part(p, Shape.RoundRect(w - 24, 8, 18, h - 14, 6), Fill.Candy(Rack), 3);
        for (int i = 0; i < 3; i++)
        {
            float y = 118 + i * 130;
            Part(p, Shape.RoundRect(2, y, w - 4, 16, 5), Fill.Candy(Palette.Orange), 3);
        }
    }

    static void Pallet(Painter p)
    {
        float w = p.Width, h = p.Height;
        var wood = Palette.Lighten(Palette.Wood, 0.1f);
        Part(p, Shape.RoundRect(4, 6, w - 8, 22, 5), Fill.Candy(wood), 3);
        // Spreads three blocks of 40 from margin to margin: at width 300 they start at 10, 130 and
        // 250, and the last ends at 290. They reach 4 pixels into the lower deck, which is painted
        // next and hides their ends.
        for (int i = 0; i < 3; i++) Part(p, Shape.RoundRect(10 + i * (w - 60) / 2, 28, 40, h - 48, 4), Fill.Candy(Palette.Darken(wood, 0.1f)), 3);
        Part(p, Shape.RoundRect(4, h - 24, w - 8, 18, 5), Fill.Candy(wood), 3);
    }

    // A battered carton: a dent, a torn flap, a patch of dust.
    static void OldCarton(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.Polygon(8, 10, 24, w - 14, 18, w - 8, h - 8, 14, h - 10), Carton, highlight: false);
        Flat(p, Shape.Rect(w / 2 - 12, 20, 24, h - 30), Palette.Lighten(Carton, 0.25f));
        Part(p, Shape.Polygon(4, 12, 24, 44, 6, 58, 22), Fill.Solid(Palette.Darken(Carton, 0.1f)), 3);
        Flat(p, Shape.Ellipse(w * 0.7f, h * 0.62f, 20, 12), Palette.Darken(Carton, 0.25f).WithAlpha(0.6f));
        p.Line(w * 0.25f, h * 0.55f, w * 0.4f, h * 0.7f, Palette.Darken(Carton, 0.3f), 3);
    }

    static void Broom(Painter p)
    {
        float w = p.Width, h = p.Height;
        Handle(p, w / 2, 6, 18, h - 120, Palette.Wood, Palette.Cream);
        Part(p, Shape.RoundRect(w / 2 - 34, h - 128, 68, 26, 8), Fill.Candy(Palette.Strawberry), 4);
        Object(p, Shape.Polygon(10, w / 2 - 30, h - 104, w / 2 + 30, h - 104, w - 8, h - 8, 8, h - 8), Palette.Butter);
        for (int i = 1; i < 6; i++)
        {
            float x = 8 + i * (w - 16) / 6;
            // Pulls the upper end towards the middle so that the strands fan out inside the
            // bristles: at width 140 the first runs from about 51 at the top to 29 at the bottom,
            // and the third is upright at 70.
            p.Line(w / 2 + (x - w / 2) * 0.45f, h - 100, x, h - 14, Palette.Darken(Palette.Butter, 0.18f), 3);
        }
    }

    static void Dustpan(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.Polygon(12, 8, 30, w * 0.72f, 30, w * 0.72f, h - 8, 8, h - 8), Palette.Mint);
        // Starts 2% of the width inside the pan's right edge, so no gap shows where the grip
        // joins.
        Part(p, Shape.RoundRect(w * 0.7f, h * 0.45f, w * 0.28f, 22, 10), Fill.Candy(Palette.Darken(Palette.Mint, 0.1f)), 4);
    }

    // A soft lemon rim with a clear middle, drawn over a picture's edge.
    static void Rim(Painter p)
    {
        float w = p.Width, h = p.Height;
        // Three nested strokes from the outside in, the widest and faintest first; nothing is
        // filled, so the goods behind stay visible.
        using (var outer = Shape.RoundRect(4, 4, w - 8, h - 8, 30)) p.Stroke(outer, Palette.Lemon.WithAlpha(0.45f), 8);
        using (var rim = Shape.RoundRect(8, 8, w - 16, h - 16, 26)) p.Stroke(rim, Palette.Lemon, 5);
        using (var inner = Shape.RoundRect(12, 12, w - 24, h - 24, 22)) p.Stroke(inner, Palette.White.WithAlpha(0.7f), 2);
    }
}
