/*
 * Turns a table of goods names and painting delegates into the picture recipes for the
 * supermarket. The table is filled once, when the type is initialised: some entries name a painter
 * method directly, others call a factory that builds a painter from colours and sizes. Recipes
 * walks the table and hands over two delegates per goods, the second being the same painter
 * wrapped by Stale, then adds the extras painted by the private methods further down. Painters
 * work in the units of their recipe's size with y growing downward, so a size in Recipes and the
 * fixed numbers in its painter have to change together.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The supermarket's goods, one picture per goods name ("sp_" and the name), the same on the hub's shelves, the shelf
/// scenes, the lists, the basket and the counters; each goods also has a stale picture ("sp_" and the name and
/// "_old": faded, spotted, smelly). The drawings come from a few families (<see cref="ProduceArt"/>,
/// <see cref="PackedGoodsArt"/>, <see cref="HouseGoodsArt"/>, <see cref="FoodGoodsArt"/>); this table says which
/// family and which colours each goods is. Also the shelf scenes' glow, sold-out sign, scanner, till, label and shelf.
/// </summary>
static class SupermarketGoodsArt
{
    /// <summary>
    /// Joined to the goods name with nothing between: 香蕉 gives sp_香蕉, and sp_香蕉_old once stale. A
    /// goods name that itself ended in _old could therefore collide with another goods's stale
    /// picture.
    /// </summary>
    public const string Prefix = "sp_";
    public const string StaleSuffix = "_old";
    /// <summary>
    /// Width and height of each goods picture. Stale puts its spots, fuzz and smell lines at fixed
    /// points of a 120 by 120 canvas, the right-hand smell line at x = 110 for instance, so another
    /// size here would leave them out of place.
    /// </summary>
    public const int Size = 120;

    /// <summary>The checkout's long counter, the weighing station's scale (its needle apart, pivot at its hub) for the counter scenes.</summary>
    public const string CounterTop = "shouyintai_chang", ScaleBody = "chengzhongtai_da", ScaleNeedle = "chengzhongtai_zhen";

    /// <summary>
    /// These two colours must stay above Drawings: static fields are initialised in the order they
    /// are written, and the table reads both while it is being built. Moved below it, they would
    /// still be unset when the watermelon and the chilli goods take them.
    /// </summary>
    static readonly Color Meadow = Color.FromHex("#4FA83D");
    static readonly Color Chilli = Color.FromHex("#E8453C");

    /// <summary>The picture name of a goods.</summary>
    public static string Picture(string goods) => Prefix + goods;

    /// <summary>The picture name of a goods gone stale.</summary>
    public static string StalePicture(string goods) => Prefix + goods + StaleSuffix;

    /// <summary>How each goods is drawn, by goods name.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Painter>> Drawings = new Dictionary<string, Action<Painter>>(StringComparer.Ordinal)
    {
        // Fruit.
        ["香蕉"] = ProduceArt.Bananas,
        ["菠萝"] = ProduceArt.Round(Color.FromHex("#F5B942"), 30, 38, ProduceArt.Skin.Scales, ProduceArt.Top.Crown),
        ["葡萄"] = ProduceArt.Grapes(Palette.Grape),
        ["苹果"] = ProduceArt.Round(Palette.Strawberry, 42, 40, ProduceArt.Skin.Plain, ProduceArt.Top.Leaf),
        ["榴莲"] = ProduceArt.Round(Color.FromHex("#C9B447"), 46, 44, ProduceArt.Skin.Spikes, ProduceArt.Top.Stem),
        ["西瓜"] = ProduceArt.Round(Meadow, 54, 40, ProduceArt.Skin.Stripes, ProduceArt.Top.None),
        ["桃"] = ProduceArt.Round(Color.FromHex("#FFAE9A"), 42, 42, ProduceArt.Skin.Crease, ProduceArt.Top.Leaf),
        ["梨"] = ProduceArt.Round(Color.FromHex("#D5E06A"), 40, 50, ProduceArt.Skin.Plain, ProduceArt.Top.Stem, pear: true),
        ["草莓"] = ProduceArt.Strawberry,
        // Sweets.
        ["糖果1"] = FoodGoodsArt.Candy(FoodGoodsArt.Sweet.Wrapped, Palette.Strawberry, Palette.Lemon),
        ["糖果2"] = FoodGoodsArt.Candy(FoodGoodsArt.Sweet.Lollipop, Palette.Lemon, Palette.Strawberry),
        ["糖果3"] = FoodGoodsArt.Candy(FoodGoodsArt.Sweet.Cane, Palette.Strawberry, Palette.White),
        ["糖果4"] = FoodGoodsArt.Candy(FoodGoodsArt.Sweet.Bar, Palette.Chocolate, Palette.Strawberry),
        ["糖果5"] = FoodGoodsArt.Candy(FoodGoodsArt.Sweet.Bear, Palette.Mint, Palette.Mint),
        ["糖果6"] = FoodGoodsArt.Candy(FoodGoodsArt.Sweet.Star, Palette.Lemon, Palette.Orange),
        ["糖果7"] = FoodGoodsArt.Candy(FoodGoodsArt.Sweet.Wrapped, Palette.Grape, Palette.Mint),
        ["糖果8"] = FoodGoodsArt.Candy(FoodGoodsArt.Sweet.Lollipop, Palette.Mint, Palette.White),
        ["糖果9"] = FoodGoodsArt.Candy(FoodGoodsArt.Sweet.Bear, Palette.Strawberry, Palette.Strawberry),
        // Drinks.
        ["yinliao1"] = PackedGoodsArt.Bottle(PackedGoodsArt.BottleShape.Tall, Palette.Water, Palette.Blueberry, Palette.Blueberry, clear: true),
        ["yinliao2"] = PackedGoodsArt.Can(Palette.Strawberry, Palette.White),
        ["yinliao3"] = PackedGoodsArt.Bottle(PackedGoodsArt.BottleShape.Round, Palette.Orange, Palette.Orange, Palette.Lemon, clear: true),
        ["yinliao4"] = PackedGoodsArt.Carton(Palette.Blueberry, Palette.White, straw: false),
        ["yinliao5"] = PackedGoodsArt.Can(Palette.Leaf, Palette.Lemon),
        ["yinliao6"] = PackedGoodsArt.Bottle(PackedGoodsArt.BottleShape.Milk, Palette.White, Palette.Blueberry, Palette.Lighten(Palette.Blueberry, 0.3f)),
        ["yinliao7"] = PackedGoodsArt.Carton(Palette.Lemon, Palette.Orange, straw: true),
        ["yinliao8"] = PackedGoodsArt.Bottle(PackedGoodsArt.BottleShape.Tall, Palette.Grape, Palette.Grape, Palette.Lighten(Palette.Grape, 0.5f), clear: true),
        ["yinliao9"] = PackedGoodsArt.Can(Palette.Grape, Palette.White),
        ["yinliao10"] = PackedGoodsArt.Carton(Palette.Lighten(Palette.Strawberry, 0.3f), Palette.Strawberry, straw: true),
        ["yinliao11"] = PackedGoodsArt.Bottle(PackedGoodsArt.BottleShape.Round, Palette.Lemon, Palette.Leaf, Palette.Lighten(Palette.Leaf, 0.4f), clear: true),
        ["yinliao12"] = PackedGoodsArt.Can(Palette.Orange, Palette.Lemon),
        // Vegetables.
        ["黄瓜"] = ProduceArt.Long(Color.FromHex("#5FAE46"), 4, 12, ProduceArt.Top.None, bumps: true),
        ["青菜"] = ProduceArt.Leafy(Palette.Leaf, Color.FromHex("#E4F5C8"), 4, 18),
        ["辣椒"] = ProduceArt.Long(Chilli, 16, 2, ProduceArt.Top.Stem),
        ["菜花"] = ProduceArt.Florets(Palette.Cream, Color.FromHex("#B9DE8A"), leaves: true),
        ["菠菜"] = ProduceArt.Leafy(Color.FromHex("#3E9B48"), Color.FromHex("#A9D86E"), 5, 12),
        ["白菜"] = ProduceArt.Leafy(Color.FromHex("#CFEAA0"), Color.FromHex("#F8F6E8"), 3, 26),
        ["西兰花"] = ProduceArt.Florets(Color.FromHex("#4F9E3F"), Color.FromHex("#8CCB5E"), leaves: false),
        ["胡萝卜"] = ProduceArt.Long(Palette.Orange, 0, 2, ProduceArt.Top.Leaf),
        ["大蒜"] = ProduceArt.Garlic,
        // Small goods.
        ["纸巾小"] = PackedGoodsArt.SoftPack(Palette.Lighten(Palette.Blueberry, 0.35f), Palette.White, 84, 46),
        ["电池"] = HouseGoodsArt.Battery,
        ["笔"] = HouseGoodsArt.Tool(HouseGoodsArt.Head.Pen, Palette.Blueberry, Palette.Blueberry),
        ["创可贴"] = HouseGoodsArt.Plaster,
        ["湿巾小"] = PackedGoodsArt.SoftPack(Palette.Mint, Palette.Lighten(Palette.Mint, 0.5f), 78, 42),
        ["纸巾大"] = PackedGoodsArt.Box(Palette.Lighten(Palette.Blueberry, 0.2f), Palette.White, 98, 60, tissue: true),
        ["湿巾"] = PackedGoodsArt.SoftPack(Palette.Mint, Palette.Lemon, 106, 58),
        ["指甲钳"] = HouseGoodsArt.Clipper,
        ["挂饰"] = HouseGoodsArt.Charm,
        // Seasonings and the kitchen.
        ["辣椒粉"] = PackedGoodsArt.Jar(Chilli, Palette.Strawberry, shaker: true),
        ["碗"] = HouseGoodsArt.Tableware(HouseGoodsArt.Dish.Bowl, Palette.Blueberry),
        ["勺子"] = HouseGoodsArt.Tool(HouseGoodsArt.Head.Spoon, Palette.Wood, Palette.Steel),
        ["叉子"] = HouseGoodsArt.Tool(HouseGoodsArt.Head.Fork, Palette.Strawberry, Palette.Steel),
        ["盐"] = PackedGoodsArt.Jar(Palette.Sugar, Palette.Blueberry, shaker: true),
        ["胡椒"] = PackedGoodsArt.Jar(Color.FromHex("#6B5A52"), Palette.Chocolate, shaker: true),
        ["平底锅"] = HouseGoodsArt.Pan,
        ["蕃茄酱"] = PackedGoodsArt.Bottle(PackedGoodsArt.BottleShape.Squeeze, Chilli, Palette.Leaf, Palette.White),
        ["糖"] = PackedGoodsArt.Jar(Palette.Sugar, Palette.Strawberry, shaker: false),
        ["芥末酱"] = PackedGoodsArt.Bottle(PackedGoodsArt.BottleShape.Squeeze, Palette.Lemon, Palette.Strawberry, Palette.White),
        ["菜刀"] = HouseGoodsArt.Tool(HouseGoodsArt.Head.Knife, Palette.Chocolate, Palette.Steel),
        ["盘子"] = HouseGoodsArt.Tableware(HouseGoodsArt.Dish.Plate, Palette.Lighten(Palette.Blueberry, 0.55f)),
        // Daily goods.
        ["洗面奶"] = PackedGoodsArt.Tube(Palette.Lighten(Palette.Blueberry, 0.35f), Palette.Blueberry, Palette.White),
        ["牙刷"] = HouseGoodsArt.Tool(HouseGoodsArt.Head.Toothbrush, Palette.Mint, Palette.White),
        ["毛巾"] = HouseGoodsArt.Towel(Palette.Lighten(Palette.Strawberry, 0.35f), Palette.White),
        ["刷子"] = HouseGoodsArt.Tool(HouseGoodsArt.Head.Brush, Palette.Wood, Palette.Chocolate),
        ["卷纸"] = HouseGoodsArt.Roll,
        ["杯子"] = HouseGoodsArt.Tableware(HouseGoodsArt.Dish.Cup, Palette.Orange),
        ["沐浴液"] = PackedGoodsArt.Bottle(PackedGoodsArt.BottleShape.Pump, Palette.Mint, Palette.White, Palette.White),
        ["洗发露"] = PackedGoodsArt.Bottle(PackedGoodsArt.BottleShape.Tall, Palette.Grape, Palette.Lemon, Palette.White),
        ["盆"] = HouseGoodsArt.Tableware(HouseGoodsArt.Dish.Basin, Palette.Mint),
        ["牙膏"] = PackedGoodsArt.Tube(Palette.White, Palette.Strawberry, Palette.Strawberry),
        ["护肤霜"] = HouseGoodsArt.Cream,
        ["沐浴球"] = HouseGoodsArt.Puff,
        // Electronics.
        ["耳机小"] = HouseGoodsArt.Headphones(Palette.White, buds: true),
        ["手机膜"] = HouseGoodsArt.ScreenGlass,
        ["U盘"] = HouseGoodsArt.Stick,
        ["鼠标"] = HouseGoodsArt.Mouse,
        ["手机壳"] = HouseGoodsArt.PhoneCase,
        ["数据线"] = HouseGoodsArt.Cable(Palette.Blueberry, charger: false),
        ["充电线"] = HouseGoodsArt.Cable(Palette.Steel, charger: true),
        ["耳机"] = HouseGoodsArt.Headphones(Palette.Strawberry, buds: false),
        ["充电宝"] = HouseGoodsArt.PowerBank,
        // The freezer.
        ["披萨"] = FoodGoodsArt.Pizza,
        ["薯条"] = FoodGoodsArt.TakeAway(Palette.Strawberry, fries: true),
        ["冰淇凌"] = FoodGoodsArt.Cone,
        ["牛排"] = FoodGoodsArt.Steak(tray: false),
        ["盒装牛排"] = FoodGoodsArt.Steak(tray: true),
        ["鸡米花"] = FoodGoodsArt.TakeAway(Palette.Blueberry, fries: false),
        ["鱼肉"] = FoodGoodsArt.Fish,
        ["鸡腿"] = FoodGoodsArt.Drumstick,
        ["蓝冰糕"] = FoodGoodsArt.Lolly(Palette.Blueberry),
        ["黄冰糕"] = FoodGoodsArt.Lolly(Palette.Lemon),
        ["鸡"] = FoodGoodsArt.Chicken,
    };

    /// <summary>Every goods's fresh and stale picture, and the shelf scenes' extras.</summary>
    public static IEnumerable<PictureRecipe> Recipes()
    {
        // The table is written with index assignments, so a name entered twice does not throw: the
        // later entry replaces the earlier one and a single pair of pictures comes out for it.
        // Names are compared ordinally, so a lookup needs the exact characters.
        foreach (var (goods, draw) in Drawings)
        {
            // The same delegate serves this recipe and the stale one below, so a painter in the
            // table must not carry anything over from one run to the next.
            yield return new(Picture(goods), Size, Size, draw);
            yield return new(StalePicture(goods), Size, Size, Stale(draw));
        }
        // The names from here on are plain literals, apart from the three constants, and whoever
        // shows these pictures has to use the same text. This one shares the goods prefix, so a
        // goods called "glow" would clash with it.
        yield return new("sp_glow", 140, 140, Glow);
        yield return new("quehuo", 120, 80, SoldOut);
        yield return new("saomiao", 220, 160, Scanner);
        yield return new("shouyinji", 200, 200, Till);
        yield return new("biaoqian", 180, 120, Label);
        // The height of 300 is repeated as a literal in BoardTops, which converts scene positions
        // into this picture's units. Change one without the other and the boards no longer meet
        // the goods.
        yield return new("huojia_da", 600, 300, BigShelf);
        yield return new(CounterTop, 600, 280, LongCounter);
        yield return new(ScaleBody, 300, 260, WeighingScale);
        // The needle turns about its hub, which Needle draws 12 units above the bottom edge of a
        // 120 unit picture. Counted from the bottom that is 12 / 120 = 0.1 of the height, with 0.5
        // for the middle of the width; moving the hub means changing both places.
        yield return new(ScaleNeedle, 24, 120, Needle) { Pivot = new(0.5f, 12f / 120f) };
    }

    /// <summary>
    /// Mould and Fuzz may stand below Drawings because the table does not read them; Stale reads
    /// them inside its delegate, which runs later.
    /// </summary>
    static readonly Color Mould = Color.FromHex("#8A9A5B");
    static readonly Color Fuzz = Color.FromHex("#D9E4B8").WithAlpha(0.85f);

    // Gone off: the colour drained toward a dull olive, brown spots on it, a wavy smell rising.
    static Action<Painter> Stale(Action<Painter> draw) => p =>
    {
        // The fresh picture comes first, since the steps after it work on what has already been
        // drawn.
        draw(p);
        // Recolouring has to happen before the spots and the fuzz go on, or it would drain their
        // colours along with those of the goods.
        p.Recolour(0.25f, Mould, 0.42f);
        (float X, float Y, float R)[] spots = [(42, 58, 9), (74, 76, 11), (58, 96, 7), (82, 48, 6), (36, 86, 6)];
        // Each spot is a slightly flattened ellipse, its second radius 0.8 of the first: the spot
        // at (42, 58) is 9 by 7.2. The shapes are disposed as soon as they are filled.
        foreach (var (x, y, r) in spots)
            using (var spot = Shape.Ellipse(x, y, r, r * 0.8f)) p.FillOnDrawn(spot, Palette.Chocolate.WithAlpha(0.75f));
        // Pale fuzzy mould, which shows on dark goods as the spots do on light ones.
        (float X, float Y, float R)[] fuzz = [(60, 40, 14), (30, 72, 12), (88, 94, 13), (70, 70, 9)];
        // The patches go on after the brown spots, so where the two overlap the pale one lies on
        // top. The star's second radius is 0.6 of the first, 8.4 for the patch of 14, which gives
        // it a ragged edge.
        foreach (var (x, y, r) in fuzz)
            using (var patch = Shape.Star(x, y, r, r * 0.6f, 7, 2)) p.FillOnDrawn(patch, Fuzz);
        // One smell line in each side margin, 10 units from the edge of the 120 unit canvas.
        foreach (var x in new[] { 10f, 110f })
        {
            // The path climbs from y = 44 to y = 12 in two curves. For x = 10 the first bends left
            // toward (4, 36) and ends at (10, 28); T mirrors that control point to (16, 20), so
            // the second bends right and the line reads as a wave.
            using var smell = Shape.Svg(F($"M {x} 44 Q {x - 6} 36 {x} 28 T {x} 12"));
            // An ordinary stroke, not a FillOnDrawn as above, because the lines stand beside the
            // goods and not on it.
            p.Stroke(smell, Palette.Darken(Mould, 0.2f), 4);
        }
    };

    /// <summary>
    /// The rim uses the same lemon at alpha 0, so the glow fades out without shifting to another
    /// hue. At 140 units the circle has radius 68 and stops 2 units short of the edge.
    /// </summary>
    static void Glow(Painter p) => Flat(p, Shape.Circle(p.Width / 2, p.Height / 2, p.Width / 2 - 2), Fill.Radial(Palette.Lemon.WithAlpha(0.9f), Palette.Lemon.WithAlpha(0f)));

    /// <summary>
    /// A red plate with a white cross. At 120 by 80 the strokes run from (30, 24) to (90, 56) and
    /// from (90, 24) to (30, 56), so they meet in the exact middle at (60, 40).
    /// </summary>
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
        // The beam is centred in the dark window: the window covers y 60 to 100 and the beam y 76
        // to 84. It is painted last, or the window would cover it.
        Flat(p, Shape.Rect(36, 76, p.Width - 72, 8), Palette.Strawberry);
    }

    static void Till(Painter p)
    {
        Object(p, Shape.RoundRect(20, 70, p.Width - 40, p.Height - 80, 18), Palette.Blueberry);
        // The screen reaches down to y = 76 while the body starts at 70, so the two overlap by 6
        // units and leave no gap. Being drawn after the body, the screen lies in front.
        Part(p, Shape.RoundRect(40, 16, p.Width - 80, 60, 10), Fill.Solid(Palette.Mint));
        // Two rows of three keys, centred at x 60, 100 and 140 and y 110 and 146, which keeps them
        // on the body below the screen.
        for (int r = 0; r < 2; r++)
            for (int k = 0; k < 3; k++) Flat(p, Shape.Circle(60 + k * 40, 110 + r * 36, 12), Palette.White);
    }

    // A long counter: its top to put goods on, its front panel.
    static void LongCounter(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The shadow goes down first so the counter covers its upper part, leaving the rest
        // showing at the foot.
        p.GroundShadow(w / 2, h - 8, w * 0.47f, 12);
        Object(p, Shape.RoundRect(14, 70, w - 28, h - 80, 24), Palette.Strawberry);
        Flat(p, Shape.RoundRect(40, 110, w - 80, h - 150, 16), Palette.Lighten(Palette.Strawberry, 0.25f));
        // The worktop spans the full width, 14 units beyond the body on either side, and is
        // painted last so it hides the body's rounded top edge at y = 70.
        Part(p, Shape.RoundRect(0, 50, w, 40, 14), Fill.Candy(Palette.Cream));
    }

    // A big scale: the plate on top, the dial on the left (its needle is a picture of its own), the label slot on the right.
    static void WeighingScale(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 8, w * 0.42f, 10);
        Object(p, Shape.RoundRect(30, 110, w - 60, h - 120, 24), Palette.Mint);
        // Two short posts join plate and body. They run from y 100 to 116: their lower ends are
        // painted over the body, which starts at 110, and the plate drawn next covers their upper
        // ends down to 108. The right one mirrors the left, w - 84 being 216 on a 300 unit
        // picture.
        Part(p, Shape.RoundRect(60, 100, 24, 16, 4), Fill.Solid(Palette.Steel), 3);
        Part(p, Shape.RoundRect(w - 84, 100, 24, 16, 4), Fill.Solid(Palette.Steel), 3);
        Part(p, Shape.RoundRect(6, 84, w - 12, 24, 12), Fill.Candy(Palette.Steel));
        // The dial's centre (112, 182) is repeated in the tick marks below, and a scene placing
        // the needle has to put its pivot on the same point.
        Object(p, Shape.Circle(112, 182, 54), Palette.White, shadow: false);
        // Seven ticks, 20 degrees apart, from -150 to -30. With y downward -90 points straight up,
        // so i = 3 draws the middle tick from (112, 142) to (112, 134). The radii 40 and 48 keep
        // the ticks inside the dial's 54.
        for (int i = 0; i <= 6; i++)
        {
            float a = (-150 + i * 20) * MathF.PI / 180;
            p.Line(112 + MathF.Cos(a) * 40, 182 + MathF.Sin(a) * 40, 112 + MathF.Cos(a) * 48, 182 + MathF.Sin(a) * 48, Palette.Plum, 3);
        }
        // The slot starts at x = 188, clear of the dial, whose right edge is at 166.
        Part(p, Shape.RoundRect(188, 150, 76, 14, 6), Fill.Solid(Palette.Plum), 3);
    }

    static void Needle(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The blade tapers from 10 units wide at the hub to a tip 4 units below the top edge. It
        // points straight up at rest, in line with the dial's middle tick.
        Part(p, Shape.Polygon(3, w / 2 - 5, h - 12, w / 2, 4, w / 2 + 5, h - 12), Fill.Solid(Palette.Strawberry), 2);
        // The hub covers the blade's base, and its centre is the point the recipe gives as the
        // pivot.
        Part(p, Shape.Circle(w / 2, h - 12, 9), Fill.Solid(Palette.Plum), 2);
    }

    static void Label(Painter p)
    {
        // A white card with two bars standing for print; both start at x = 24 and the lower is 32
        // units shorter.
        Object(p, Shape.RoundRect(8, 8, p.Width - 16, p.Height - 16, 16), Palette.White);
        Flat(p, Shape.RoundRect(24, 30, p.Width - 48, 16, 6), Palette.Strawberry);
        Flat(p, Shape.RoundRect(24, 64, p.Width - 80, 14, 6), Palette.Steel);
    }

    // Where the shelf scene's goods stand (their pictures' feet, a little above the middle's 45 %) in this picture,
    // which the scene stretches to ShelfScene.Size.
    static readonly float[] BoardTops = [.. Enumerable.Range(0, 3).Select(t =>
        (ShelfScene.Size.Y / 2 - (ShelfScene.BoardY(t) - ShelfScene.GoodsSize * 0.45f)) * 300f / ShelfScene.Size.Y)];

    /// <summary>
    /// BoardTops supplies the heights. It takes the feet of the goods on a board, BoardY less 0.45
    /// of the goods' size, subtracts that from half the scene's height to turn y-up from the middle
    /// into y-down from the top, and scales the result to 300 units. If the scene were 600 high and
    /// the feet at -100, that would give (300 + 100) * 300 / 600 = 200. Boards below 200 are drawn
    /// 18 thick, others 14.
    /// </summary>
    static void BigShelf(Painter p)
    {
        Object(p, Shape.RoundRect(6, 6, p.Width - 12, p.Height - 12, 20), Palette.Wood);
        // The pale back wall is inset 24 units, while the boards start at 16, so each board runs 8
        // units into the wooden frame at both ends.
        Flat(p, Shape.RoundRect(24, 24, p.Width - 48, p.Height - 48, 12), Palette.Lighten(Palette.Wood, 0.5f));
        // Three boards, their tops where the shelf scene's goods stand.
        foreach (float top in BoardTops) Flat(p, Shape.Rect(16, top, p.Width - 32, top > 200 ? 18 : 14), Palette.Chocolate);
    }
}
