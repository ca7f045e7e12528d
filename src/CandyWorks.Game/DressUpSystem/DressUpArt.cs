/*
 * Draws the dress-up's pictures in code and holds the figures that place them. Tables name each
 * picture and its box; Recipes pairs the names with a size and a drawing that runs only when it is
 * handed a painter. Wardrobe drawings are closures set by colour and flags, written in body
 * coordinates and shifted to their box by InBody. Body and BigFace share Head, which scales by
 * radius, so a place on one face converts to the other by the ratio of the two radii. Within a
 * picture, later shapes cover earlier ones, so the order of the calls matters.
 */
using System.Numerics;
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The dress-up model and its wardrobe. Every worn part is a layer drawn in the body's own coordinates
/// (<see cref="BodyWidth"/> x <see cref="BodyHeight"/>, y down) and cut to its box, so the layers of one model stack
/// exactly; the make-up pictures are drawn on the face box of <see cref="FaceSize"/>, which the big make-up face and
/// the small face of the model share.
/// </summary>
public static class DressUpArt
{
    public const int BodyWidth = 520;
    public const int BodyHeight = 940;
    public const int FaceSize = 400;

    // The head in body coordinates, and in face-box coordinates.
    const float HeadX = 260, HeadY = 170, HeadR = 110;
    /// <summary>
    /// FaceC is half of FaceSize; the radius of 180 leaves 20 units free on each side of the face
    /// box for the ears and outlines.
    /// </summary>
    const float FaceC = 200, FaceR = 180;

    /// <summary>A worn part's picture and where its box stands on the body (top-left, in body units).</summary>
    public sealed record Layer(string Type, string Item, string Picture, int X, int Y, int Width, int Height)
    {
        /// <summary>The box's centre from the body's centre, y up (UI units).</summary>
        public Vector2 Centre => new(X + Width / 2f - BodyWidth / 2f, BodyHeight / 2f - (Y + Height / 2f));
    }

    /// <summary>The wardrobe in the order the model stacks it (back to front).</summary>
    public static readonly IReadOnlyList<Layer> Wardrobe =
    [
        new("xiezi", "xz1", "xiezi_1", 180, 790, 160, 130),
        new("xiezi", "xz2", "xiezi_2", 180, 790, 160, 130),
        new("xiezi", "xz3", "xiezi_3", 180, 790, 160, 130),
        new("kuzi", "xy1", "kuzi_1", 180, 480, 160, 400),
        new("kuzi", "xy2", "kuzi_2", 180, 480, 160, 400),
        new("kuzi", "xy3", "kuzi_3", 180, 480, 160, 400),
        new("shangyi", "sy1", "shangyi_1", 110, 270, 300, 320),
        new("shangyi", "sy2", "shangyi_2", 110, 270, 300, 320),
        new("shangyi", "sy3", "shangyi_3", 110, 270, 300, 320),
        new("qunzi", "qz1", "qunzi_1", 100, 270, 320, 440),
        new("qunzi", "qz2", "qunzi_2", 100, 270, 320, 440),
        new("qunzi", "qz3", "qunzi_3", 100, 270, 320, 440),
        new("toufa", "tf1", "toufa_1", 90, 20, 340, 440),
        new("toufa", "tf2", "toufa_2", 90, 20, 340, 440),
        new("toufa", "tf3", "toufa_3", 90, 20, 340, 440),
        new("erhuan", "eh1", "erhuan_1", 110, 190, 300, 90),
        new("erhuan", "eh2", "erhuan_2", 110, 190, 300, 90),
    ];

    /// <summary>The part of a worn part's picture its item button shows: one earring of a pair, the whole picture otherwise.</summary>
    public static Sprite Icon(Layer layer)
    {
        var sprite = PictureCatalog.GetSprite(layer.Picture);
        // The square takes the full height at the left end of the pair: 90 x 90 out of 300 x 90.
        // The left earring hangs at body x 152.2, which is 42.2 inside the box, so it falls wholly
        // in the cut and the right one wholly outside.
        return layer.Type == "erhuan" ? new Sprite(sprite.Picture, 0, 0, layer.Height, layer.Height, new Vector2(0.5f), layer.Picture + "_icon") : sprite;
    }

    /// <summary>The hair's box in the face box of the make-up face: the same hair, as large as the face is there.</summary>
    public static (Vector2 Centre, Vector2 Size) HairOnFace(Layer hair)
    {
        // The ratio is 180 / 110, about 1.64. Hair with box 90, 20, 340 x 440 has its middle at x
        // 260, y 240, 70 below the head's centre, so the result is centre (0, -114.5) and size 556
        // x 720. The minus turns y down into y up. The box is larger than the face box, as the
        // hair hangs past the face.
        float k = FaceR / HeadR;
        var centre = new Vector2((hair.X + hair.Width / 2f - HeadX) * k, -(hair.Y + hair.Height / 2f - HeadY) * k);
        return (centre, new Vector2(hair.Width * k, hair.Height * k));
    }

    /// <summary>The face box on the body: its centre from the body's centre (UI units) and its side.</summary>
    public static Vector2 FaceCentre => new(HeadX - BodyWidth / 2f, BodyHeight / 2f - HeadY);

    /// <summary>
    /// Scales the face box until its radius of 180 matches the head's 110: 400 * 110 / 180 is about
    /// 244. A make-up picture shown at this side fits the small face.
    /// </summary>
    public static float FaceSide => FaceSize * HeadR / FaceR;

    /// <summary>The make-up brushes by type: each a face-box picture coloured only where that make-up goes.</summary>
    public static readonly IReadOnlyList<(string Type, string Picture)> Brushes =
    [
        ("jm1", "yanying_fen"), ("jm1", "yanying_zi"), ("jm1", "yanying_lan"),
        ("jm2", "saihong_fen"), ("jm2", "saihong_cheng"),
        ("jm3", "kouhong_hong"), ("jm3", "kouhong_mei"),
    ];

    /// <summary>The coloured eyes of the make-up face: item, picture, colour; each a box over both eyes.</summary>
    public static readonly IReadOnlyList<(string Item, string Picture, Color Colour)> Irises =
    [
        ("lan", "meitong_lan", Palette.Blueberry), ("lv", "meitong_lv", Palette.Mint), ("zi", "meitong_zi", Palette.Grape),
    ];

    /// <summary>The box of the coloured eyes in the face box: its centre from the face's centre (y up) and its size.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) IrisBox = (Vector2.Zero, new Vector2(200, 70));

    /// <summary>Where each eye is, from the face's centre (y up).</summary>
    public static readonly Vector2[] Eyes = [new(-62, 0), new(62, 0)];

    /// <summary>
    /// The names yielded here must agree with the tables, since Icon looks a worn part up by its
    /// layer's picture name. The sequence is lazy and makes new recipes each time it is walked.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes()
    {
        // The picture has the size of IrisBox, 200 x 70. The eyes lie at x 38 and 162 with radii
        // 20 and 25, so they reach from 18 to 182 across and from 10 to 60 down, inside the edges.
        foreach (var (_, picture, colour) in Irises) yield return new(picture, (int)IrisBox.Size.X, (int)IrisBox.Size.Y, Iris(colour));
        yield return new("bg_huanzhuang", 960, 540, Room) { PixelsPerUnit = 50 };
        yield return new("mote_shenti", BodyWidth, BodyHeight, Body);
        yield return new("mote_lian", FaceSize, FaceSize, BigFace);
        // A layer's width and height are also its picture's size, so changing a box in the
        // wardrobe changes how much of the drawing is kept without scaling it.
        foreach (var layer in Wardrobe) yield return new(layer.Picture, layer.Width, layer.Height, InBody(layer, PartDrawing(layer.Picture)));
        foreach (var (_, picture) in Brushes) yield return new(picture, FaceSize, FaceSize, Brush(picture));
        yield return new("qingchu", 160, 160, ClearMark);
        yield return new("mobang", 120, 300, Wand);
        yield return new("mobang_yz", 160, 50, ToolShadow);
        yield return new("shuazi_yanying", 90, 260, EyeBrush);
        yield return new("fenpu", 170, 170, Puff);
        yield return new("kouhong", 90, 240, Lipstick);
        yield return new("fuzhuangdian", 460, 420, Boutique) { Pivot = new(0.5f, 0f) };
    }

    // A layer's drawing in body coordinates, moved to its box.
    static Action<Painter> InBody(Layer layer, Action<Painter> draw) => p =>
    {
        // Moves the box's top-left corner to the picture's origin: for shoes, body point (180,
        // 790) becomes (0, 0). What a drawing puts outside its box is lost, so a part that grows
        // needs a larger box too.
        using (p.Transform(-layer.X, -layer.Y)) draw(p);
    };

    /// <summary>
    /// The last arm takes every name not listed, not just the second earrings. A new wardrobe row
    /// needs an arm of its own here or it is drawn as heart earrings.
    /// </summary>
    static Action<Painter> PartDrawing(string picture) => picture switch
    {
        "xiezi_1" => Shoes(Palette.Strawberry, boots: false, laces: false),
        "xiezi_2" => Shoes(Palette.Mint, boots: false, laces: true),
        "xiezi_3" => Shoes(Palette.Blueberry, boots: true, laces: false),
        "kuzi_1" => Trousers(Palette.Darken(Palette.Blueberry, 0.15f), 860, seams: true),
        "kuzi_2" => Trousers(Palette.Grape, 840, seams: false),
        "kuzi_3" => Trousers(Palette.Orange, 650, seams: false),
        "shangyi_1" => Top(Palette.Strawberry, longSleeves: false, stripes: false, hood: false),
        "shangyi_2" => Top(Palette.Lemon, longSleeves: true, stripes: true, hood: false),
        "shangyi_3" => Top(Palette.Mint, longSleeves: true, stripes: false, hood: true),
        "qunzi_1" => Dress(Palette.Strawberry, Palette.White),
        "qunzi_2" => Dress(Palette.Mint, Palette.Lemon),
        "qunzi_3" => Dress(Palette.Grape, Palette.Lemon),
        "toufa_1" => Hair(Palette.Chocolate, 0),
        "toufa_2" => Hair(Palette.Butter, 1),
        "toufa_3" => Hair(Palette.Strawberry, 2),
        "erhuan_1" => Earrings(Palette.Lemon, hearts: false),
        _ => Earrings(Palette.Strawberry, hearts: true),
    };

    // ---------------------------------------------------------------- the room and the model

    static void Room(Painter p)
    {
        float w = p.Width, h = p.Height;
        Flat(p, Shape.Rect(0, 0, w, h), Fill.Vertical(Palette.BackgroundBlush, Palette.Lighten(Palette.Grape, 0.8f)));
        // Ten pale stripes on a pitch of a tenth of the width, each half a pitch wide: 48 on, 48
        // off at width 960. They stop at 0.72 of the height, where the floor begins.
        for (int i = 0; i < 10; i++) Flat(p, Shape.Rect(i * w / 10, 0, w / 20, h * 0.72f), Palette.White.WithAlpha(0.25f));
        Flat(p, Shape.Rect(0, h * 0.72f, w, h * 0.28f), Fill.Vertical(Palette.Lighten(Palette.Wood, 0.55f), Palette.Lighten(Palette.Wood, 0.35f)));
        p.Line(0, h * 0.72f, w, h * 0.72f, Palette.Outline(Palette.Wood), 3);
        // A round rug under the model and a mirror on the wall.
        Flat(p, Shape.Ellipse(w * 0.28f, h * 0.86f, w * 0.17f, h * 0.06f), Palette.Lighten(Palette.Strawberry, 0.5f));
        Part(p, Shape.Ellipse(w * 0.06f, h * 0.3f, w * 0.045f, h * 0.16f), Fill.Vertical(Palette.Glass, Palette.Ice));
        // Five sparkles from x 60 to 900, alternating between y 40 and 70. These are fixed pixels,
        // unlike the room's other shapes, which scale with the picture.
        for (int i = 0; i < 5; i++) Twinkle(p, 60 + i * 210, 40 + (i % 2) * 30, 10, Palette.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The limbs come first so that the torso covers their upper ends, and the head last so that it
    /// covers the top of the neck. The clothes are drawn to these same coordinates, so moving a
    /// limb means moving the matching sleeves, trouser legs or shoes as well.
    /// </summary>
    static void Body(Painter p)
    {
        var skin = Palette.Skin;
        p.GroundShadow(HeadX, 918, 120, 14);
        // The legs span 214 to 250 and 270 to 306, mirrored about the body's middle at 260. The
        // trouser legs are 6 wider on each side, and the feet are centred under them at 232 and
        // 288.
        foreach (var x in new[] { 214f, 270f }) Part(p, Shape.RoundRect(x, 540, 36, 350, 18), Fill.Candy(skin));
        foreach (var x in new[] { 232f, 288f }) Part(p, Shape.Ellipse(x, 892, 30, 14), Fill.Candy(skin));
        foreach (var x in new[] { 128f, 352f })
        {
            Part(p, Shape.RoundRect(x, 292, 40, 270, 20), Fill.Candy(skin));
            Part(p, Shape.Circle(x + 20, 568, 22), Fill.Candy(skin));
        }
        // The neck bridges the gap between the head, which ends at y 280, and the torso, which
        // starts at 284.
        Part(p, Shape.RoundRect(240, 250, 40, 50, 12), Fill.Candy(skin));
        using (var torso = Shape.RoundRect(166, 284, 188, 290, 60)) p.Draw(torso, Fill.Candy(skin));
        // A plain vest and shorts underneath everything.
        Part(p, Shape.RoundRect(178, 330, 164, 150, 40), Fill.Candy(Palette.Cream));
        Part(p, Shape.RoundRect(184, 500, 152, 100, 30), Fill.Candy(Palette.Cream));
        Head(p, HeadX, HeadY, HeadR);
    }

    static void BigFace(Painter p) => Head(p, FaceC, FaceC, FaceR);

    // The head, its ears and its face; the same at every size.
    static void Head(Painter p, float cx, float cy, float r)
    {
        // All face measures are written for the radius 180 and multiplied by this: 1 for the big
        // face, about 0.61 on the body.
        float k = r / FaceR;
        var skin = Palette.Skin;
        // The ears go before the skull, which then hides their inner halves. The earrings use the
        // same 0.98 of the radius to hang below them.
        foreach (var side in new[] { -1f, 1f }) Part(p, Shape.Circle(cx + side * r * 0.98f, cy + 10 * k, 28 * k), Fill.Candy(skin), 4 * k + 1);
        using (var head = Shape.Circle(cx, cy, r))
        {
            // The line width shrinks with the face but not below 2, a floor reached only at radii
            // under about 51.
            p.Draw(head, Fill.Candy(skin), MathF.Max(2, 7 * k));
            p.Highlight(head, cx - 60 * k, cy - 90 * k, 40 * k, 20 * k, 0.35f);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // At scale 1 this offset of 62 and the radii 20 and 25 below equal those of Eyes and
            // Iris. They must change together, or a coloured eye no longer covers the dark one.
            float ex = cx + side * 62 * k, ey = cy;
            Flat(p, Shape.Ellipse(ex, ey, 20 * k, 25 * k), Palette.Plum);
            Flat(p, Shape.Circle(ex - 6 * k, ey - 9 * k, 7 * k), Palette.White);
            // The offsets are not multiplied by the side, so both brows slant the same way, as
            // both shines sit at the upper left of their eye.
            p.Line(ex - 24 * k, ey - 46 * k, ex + 20 * k, ey - 52 * k, Palette.Chocolate, MathF.Max(2, 7 * k));
        }
        Flat(p, Shape.Ellipse(cx, cy + 44 * k, 8 * k, 6 * k), Palette.Darken(skin, 0.12f));
        // With y down, a control point below the two ends bends the line into a smile. On the big
        // face it runs from (170, 280) to (230, 280) with its control at (200, 308), so its lowest
        // point is y 294.
        using var mouth = Shape.Svg(F($"M {cx - 30 * k} {cy + 80 * k} Q {cx} {cy + 108 * k} {cx + 30 * k} {cy + 80 * k}"));
        p.Stroke(mouth, Palette.Plum, MathF.Max(2, 7 * k));
    }

    // ---------------------------------------------------------------- the wardrobe (body coordinates)

    static Action<Painter> Shoes(Color c, bool boots, bool laces) => p =>
    {
        // The same centres as the feet. Each shoe is 68 wide, so the two overlap by 12 in the
        // middle and the right one lies on top.
        foreach (var x in new[] { 232f, 288f })
        {
            // The shaft comes before the shoe, which covers its lower end.
            if (boots) Part(p, Shape.RoundRect(x - 24, 800, 48, 90, 16), Fill.Candy(c));
            Part(p, Shape.RoundRect(x - 34, 872, 68, 36, 18), Fill.Candy(c));
            Flat(p, Shape.RoundRect(x - 34, 898, 68, 10, 5), Palette.Darken(c, 0.25f));
            if (laces) for (int i = 0; i < 2; i++) p.Line(x - 10, 880 + i * 8, x + 10, 880 + i * 8, Palette.Strawberry, 3);
            else Twinkle(p, x + 12, 882, 8);
        }
    };

    /// <summary>
    /// The hem is a body y, not a length: 860 gives legs of 320, and 650 gives shorts with legs of
    /// 110. It must stay above 880, where the box of the trousers ends.
    /// </summary>
    static Action<Painter> Trousers(Color c, float bottom, bool seams) => p =>
    {
        Part(p, Shape.RoundRect(186, 490, 148, 90, 26), Fill.Candy(c));
        foreach (var x in new[] { 208f, 264f })
        {
            Part(p, Shape.RoundRect(x, 540, 48, bottom - 540, 18), Fill.Candy(c));
            // The seam runs from 560 to 16 above the hem.
            if (seams) p.Line(x + 24, 560, x + 24, bottom - 16, Palette.Lighten(c, 0.35f), 3);
        }
        Flat(p, Shape.RoundRect(186, 490, 148, 16, 8), Palette.Darken(c, 0.15f));
    };

    static Action<Painter> Top(Color c, bool longSleeves, bool stripes, bool hood) => p =>
    {
        // Sleeves start at y 288, so long ones end at 538 and leave the hand, centred on 568,
        // bare; short ones end at 398.
        float sleeve = longSleeves ? 250 : 110;
        // Drawn before the body, which overlaps each sleeve by 12 and so hides the joint at the
        // shoulder.
        foreach (var x in new[] { 122f, 346f }) Part(p, Shape.RoundRect(x, 288, 52, sleeve, 24), Fill.Candy(c));
        using (var body = Shape.RoundRect(162, 282, 196, 278, 56))
        {
            p.Draw(body, Fill.Candy(c));
            // The stripes run from x 150 to 370, wider than the body's 162 to 358, and the clip
            // trims them to its rounded outline. The highlight comes after them so that it shines
            // over the stripes too.
            if (stripes)
                using (p.Clip(body))
                    for (int i = 0; i < 5; i++) Flat(p, Shape.Rect(150, 320 + i * 50, 220, 18), Palette.White.WithAlpha(0.8f));
            p.Highlight(body);
        }
        // The flag puts a darker block low on the front, from y 470 to 530, in place of the white
        // heart.
        if (hood) Part(p, Shape.RoundRect(206, 470, 108, 60, 20), Fill.Candy(Palette.Darken(c, 0.1f)));
        else Part(p, Shape.Heart(260, 400, 46), Fill.Candy(Palette.White), 4);
        // The neckline is no hole but a patch in the skin colour, painted last over the collar.
        Flat(p, Shape.Ellipse(260, 286, 34, 14), Palette.Skin);
    };

    static Action<Painter> Dress(Color c, Color trim) => p =>
    {
        foreach (var x in new[] { 150f, 340f }) Part(p, Shape.RoundRect(x, 286, 30, 70, 14), Fill.Candy(c));
        // The skirt widens from 140 at y 440 to 300 at the hem, y 690.
        using (var skirt = Shape.Polygon(24, 190, 440, 330, 440, 410, 690, 110, 690))
        {
            p.Draw(skirt, Fill.Candy(c));
            // The trim circles are centred on the hem, so the clip keeps their upper halves as
            // scallops. Their spacing of 52 is twice the radius of 26, so they just touch.
            using (p.Clip(skirt))
                for (int i = 0; i < 6; i++) Flat(p, Shape.Circle(130 + i * 52, 690, 26), trim);
        }
        using (var bodice = Shape.RoundRect(174, 284, 172, 180, 50))
        {
            p.Draw(bodice, Fill.Candy(c));
            p.Highlight(bodice);
        }
        // The belt covers the seam where the bodice, ending at 464, overlaps the skirt, which
        // starts at 440.
        Part(p, Shape.RoundRect(180, 440, 160, 22, 11), Fill.Candy(trim), 3);
        Part(p, Shape.Star(260, 360, 30, 13, 5, 4), Fill.Candy(trim), 3);
        for (int i = 0; i < 4; i++) Twinkle(p, 170 + i * 60, 560 + (i % 2) * 60, 9);
    };

    /// <summary>
    /// Style 0 has short side locks, 1 long locks and a band, 2 two buns with hearts. Locks and
    /// buns come before the cap so that it covers their roots; the band and hearts come after it to
    /// stay in view.
    /// </summary>
    static Action<Painter> Hair(Color c, int style) => p =>
    {
        float cx = HeadX, cy = HeadY, r = HeadR;
        var hair = Fill.Candy(c);
        if (style == 2) foreach (var side in new[] { -1f, 1f }) Part(p, Shape.Circle(cx + side * 96, cy - 92, 44), hair);
        if (style == 1) foreach (var side in new[] { -1f, 1f }) Part(p, Shape.RoundRect(cx + side * (r + 6) - 34, cy - 30, 68, 300, 34), hair);
        if (style == 0) foreach (var side in new[] { -1f, 1f }) Part(p, Shape.RoundRect(cx + side * (r + 2) - 26, cy - 40, 52, 140, 26), hair);
        // The cap's figures are for a head of radius 80, so they grow by 1.375 here. Its sides
        // then stand 84 * 1.375 = 115.5 from the middle, just outside the head's 110, and the
        // fringe ends at about y 118 in the middle, above the eyes at 170.
        float s = r / 80f;
        var cap = F($"M {cx - 84 * s} {cy + 10 * s} C {cx - 92 * s} {cy - 90 * s} {cx + 92 * s} {cy - 90 * s} {cx + 84 * s} {cy + 10 * s} C {cx + 70 * s} {cy - 30 * s} {cx + 30 * s} {cy - 46 * s} {cx} {cy - 38 * s} C {cx - 30 * s} {cy - 46 * s} {cx - 70 * s} {cy - 30 * s} {cx - 84 * s} {cy + 10 * s} Z");
        using (var top = Shape.Svg(cap))
        {
            p.Draw(top, hair);
            p.Highlight(top, cx - 40, cy - 80, 34, 12, 0.4f);
        }
        if (style == 2) foreach (var side in new[] { -1f, 1f }) Part(p, Shape.Heart(cx + side * 70, cy - 70, 26), Fill.Candy(Palette.White), 3);
        if (style == 1) Part(p, Shape.RoundRect(cx - 70, cy - 108, 140, 20, 10), Fill.Candy(Palette.Strawberry), 3);
    };

    static Action<Painter> Earrings(Color c, bool hearts) => p =>
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // The hooks hang at x 152.2 and 367.8, in line with the ears, and start at y 196, just
            // under the ear's lower edge at about 193.
            float x = HeadX + side * HeadR * 0.98f, y = HeadY + 40;
            p.Line(x, y - 14, x, y + 6, Palette.Darken(c, 0.3f), 3);
            if (hearts) Part(p, Shape.Heart(x, y + 26, 32), Fill.Candy(c), 3);
            else
                using (var ring = Shape.Circle(x, y + 26, 21)) p.Stroke(ring, c, 9);
        }
    };

    // ---------------------------------------------------------------- make-up (face-box coordinates)

    /// <summary>The colour a make-up brush paints.</summary>
    public static Color BrushColour(string picture) => picture switch
    {
        "yanying_fen" or "saihong_fen" => Palette.Strawberry,
        "yanying_zi" => Palette.Grape,
        "yanying_lan" => Palette.Blueberry,
        "saihong_cheng" => Palette.Orange,
        "kouhong_hong" => Palette.Darken(Palette.Strawberry, 0.15f),
        _ => Palette.Lighten(Palette.Grape, 0.2f),
    };

    // A sheet of the colour over the whole face box, richer where that make-up belongs, with a little shimmer:
    // the brush lays it wherever it passes.
    static Action<Painter> Brush(string picture) => p =>
    {
        var colour = BrushColour(picture);
        // The strength follows from the start of the picture's name, so renaming a brush can
        // change how strongly it paints. Names with neither prefix get 0.7.
        float alpha = picture.StartsWith("kouhong", StringComparison.Ordinal) ? 0.95f : picture.StartsWith("saihong", StringComparison.Ordinal) ? 0.45f : 0.7f;
        // Only the face takes make-up, never the background round it.
        using var face = Shape.Circle(FaceC, FaceC, FaceR - 4);
        using (p.Clip(face))
        {
            // The sheet is the same for every brush but for colour and strength; it is not limited
            // to the eyes, cheeks or lips. The clip keeps it 4 inside the face's edge.
            Flat(p, Shape.Rect(0, 0, FaceSize, FaceSize), Fill.Radial(Palette.Lighten(colour, 0.3f).WithAlpha(alpha), colour.WithAlpha(alpha)));
            // The remainders scatter the sparkles without chance, so the picture comes out the
            // same each time. For i = 5 they give 15 and 115, so the point is (55, 155). Points
            // outside the face, such as the first at (40, 40), are clipped away.
            for (int i = 0; i < 24; i++) Twinkle(p, 40 + (i * 67) % 320, 40 + (i * 151) % 320, 5, Palette.White.WithAlpha(0.5f));
        }
    };

    // Both eyes in a colour, with the pupil and the shine, in the iris box.
    static Action<Painter> Iris(Color colour) => p =>
    {
        float cy = p.Height / 2f;
        foreach (var eye in Eyes)
        {
            // Eyes is measured from the face's centre, and the middle of this picture stands for
            // that point only because IrisBox is centred on the face. The eyes' y is not read
            // here.
            float cx = p.Width / 2f + eye.X;
            Flat(p, Shape.Ellipse(cx, cy, 20, 25), Fill.Radial(Palette.Lighten(colour, 0.35f), Palette.Darken(colour, 0.2f)));
            Flat(p, Shape.Circle(cx, cy + 2, 9), Palette.Plum);
            Flat(p, Shape.Circle(cx - 6, cy - 9, 7), Palette.White);
            Flat(p, Shape.Circle(cx + 7, cy + 9, 3), Palette.White.WithAlpha(0.8f));
        }
    };

    // ---------------------------------------------------------------- buttons and tools

    static void ClearMark(Painter p)
    {
        float c = p.Width / 2;
        using (var ring = Shape.Circle(c, c, c - 24)) p.Stroke(ring, Palette.Strawberry, 14);
        // Each end of the slash lies about 62 from the centre, enough to meet the ring at radius
        // 56.
        p.Line(c - 44, c + 44, c + 44, c - 44, Palette.Strawberry, 14);
    }

    static void Wand(Painter p)
    {
        float c = p.Width / 2;
        Part(p, Shape.RoundRect(c - 10, 90, 20, 200, 10), Fill.Horizontal(Palette.Lighten(Palette.Grape, 0.3f), Palette.Grape));
        // The star follows the stick so that it lies in front where they meet.
        Object(p, Shape.Star(c, 64, 54, 24, 5, 6), Palette.Lemon);
        Twinkle(p, c + 42, 20, 12);
        Twinkle(p, c - 44, 110, 9);
    }

    /// <summary>
    /// The ellipse stays 4 inside each edge of the picture.
    /// </summary>
    static void ToolShadow(Painter p) => Flat(p, Shape.Ellipse(p.Width / 2, p.Height / 2, p.Width / 2 - 4, p.Height / 2 - 4), Palette.Plum.WithAlpha(0.2f));

    static void EyeBrush(Painter p)
    {
        float c = p.Width / 2;
        Handle(p, c, 90, 26, 160, Palette.Grape, Palette.Lighten(Palette.Grape, 0.6f));
        // The metal band covers the top of the handle, and the bristles, which reach down to y 78,
        // then cover the band's upper edge at 70.
        Part(p, Shape.RoundRect(c - 18, 70, 36, 30, 6), Fill.Solid(Palette.Steel));
        Object(p, Shape.Ellipse(c, 40, 24, 38), Palette.Strawberry, shadow: false);
    }

    static void Puff(Painter p)
    {
        float c = p.Width / 2;
        Object(p, Shape.Circle(c, c + 6, c - 20), Palette.Lighten(Palette.Strawberry, 0.5f));
        Part(p, Shape.RoundRect(c - 40, c - 14, 80, 26, 13), Fill.Candy(Palette.Strawberry), 4);
    }

    static void Lipstick(Painter p)
    {
        float c = p.Width / 2;
        // The left side starts at y 40 and the right at 20, which gives the slanted tip. The band
        // from y 78 hides its base at 80, and the case from 116 hides the band's lower end.
        Part(p, Shape.Polygon(6, c - 22, 80, c - 22, 40, c + 22, 20, c + 22, 80), Fill.Candy(Palette.Darken(Palette.Strawberry, 0.15f)));
        Part(p, Shape.RoundRect(c - 28, 78, 56, 40, 8), Fill.Solid(Palette.Lemon));
        Object(p, Shape.RoundRect(c - 34, 116, 68, 110, 16), Palette.Plum);
    }

    // The boutique on the home map: a little shop with a dress in its window.
    static void Boutique(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.42f, 14);
        Object(p, Shape.RoundRect(40, 120, w - 80, h - 130, 30), Palette.Lighten(Palette.Strawberry, 0.55f));
        Part(p, Shape.Polygon(16, 20, 140, w / 2, 16, w - 20, 140), Fill.Candy(Palette.Grape));
        // Six awning panels share the width between x 60 and 400, about 56.7 each, less a gap of
        // 2, in alternating colours.
        for (int i = 0; i < 6; i++)
            Flat(p, Shape.RoundRect(60 + i * (w - 120) / 6, 140, (w - 120) / 6 - 2, 40, 14), i % 2 == 0 ? Palette.Strawberry : Palette.White);
        Part(p, Shape.RoundRect(70, 210, 190, 170, 20), Fill.Vertical(Palette.Glass, Palette.Ice));
        // Reuses the wardrobe's dress at 0.32 of its size. The shift takes body point (260, 290)
        // to (165, 230), the window's middle near its top; the hem at 690 lands on 230 + 400 *
        // 0.32 = 358, above the window's lower edge at 380.
        using (p.Transform(165 - 260 * 0.32f, 230 - 290 * 0.32f, 0, 0.32f)) Dress(Palette.Strawberry, Palette.White)(p);
        // The door is placed from the right wall and ends at h - 10, level with the foot of the
        // house.
        Part(p, Shape.RoundRect(w - 170, 230, 110, h - 240, 16), Fill.Candy(Palette.Chocolate));
        Flat(p, Shape.Circle(w - 80, 320, 8), Palette.Lemon);
        Part(p, Shape.Heart(w / 2, 80, 40), Fill.Candy(Palette.White), 4);
    }
}
