using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>
/// The dress-up demo's child and what it wears: the body (500 x 900), and coats, trousers and skirts, hair (a front and
/// a back piece) and earrings, each drawn on its own picture in the body's proportions so it sits on the body as placed.
/// </summary>
static class DressUpDemoArt
{
    public const string Prefix = "dressdemo_";
    public const string Body = Prefix + "body";
    public const string Coat = Prefix + "coat_";
    public const string Pants = Prefix + "pants_";
    public const string Hair = Prefix + "hair_";
    public const string HairBack = Prefix + "hairback_";
    public const string Earring = Prefix + "earring_";

    public const int BodyWidth = 500, BodyHeight = 900;
    public const int CoatWidth = 340, CoatHeight = 300;
    public const int PantsWidth = 260, PantsHeight = 270;
    public const int HairWidth = 300, HairHeight = 230;
    public const int HairBackWidth = 330, HairBackHeight = 400;
    public const int EarringWidth = 60, EarringHeight = 90;

    public static readonly Color[] CoatColours =
        [Palette.Strawberry, Palette.Lemon, Palette.Mint, Palette.Grape, Palette.Orange, Palette.Blueberry, Palette.Leaf, Palette.Chocolate];
    /// <summary>More coats than colours: the second round has each colour with another pattern.</summary>
    public const int CoatCount = 12;
    public static readonly Color[] PantsColours = [Palette.Blueberry, Palette.Grape, Palette.Strawberry, Palette.Mint, Palette.Chocolate, Palette.Orange];
    public static readonly Color[] HairColours =
        [Palette.Chocolate, Palette.Butter, Palette.Orange, Palette.Darken(Palette.Chocolate, 0.35f), Palette.Strawberry, Palette.Grape];
    public static readonly Color[] EarringColours = [Palette.Lemon, Palette.Strawberry, Palette.Mint, Palette.Grape, Palette.Blueberry, Palette.Orange];

    public static IEnumerable<PictureRecipe> Pictures()
    {
        yield return new(Body, BodyWidth, BodyHeight, DrawBody);
        for (int i = 0; i < CoatCount; i++) yield return new(Coat + i, CoatWidth, CoatHeight, DrawCoat(CoatColours[i % CoatColours.Length], (i + i / CoatColours.Length) % 4));
        for (int i = 0; i < PantsColours.Length; i++) yield return new(Pants + i, PantsWidth, PantsHeight, DrawPants(PantsColours[i], skirt: i % 2 == 1));
        for (int i = 0; i < HairColours.Length; i++)
        {
            yield return new(Hair + i, HairWidth, HairHeight, DrawHair(HairColours[i], i % 3));
            yield return new(HairBack + i, HairBackWidth, HairBackHeight, DrawHairBack(HairColours[i], longHair: i % 3 != 0));
        }
        for (int i = 0; i < EarringColours.Length; i++) yield return new(Earring + i, EarringWidth, EarringHeight, DrawEarring(EarringColours[i], i));
    }

    // A child in a white vest and shorts: head with ears and a smile, arms, legs and shoes.
    static void DrawBody(Painter p)
    {
        var skin = Palette.Skin;
        p.GroundShadow(250, 872, 150, 18);
        foreach (float x in new[] { 205f, 295f })
        {
            Part(p, Shape.RoundRect(x - 35, 590, 70, 260, 30), Fill.Candy(skin));
            Object(p, Shape.Ellipse(x + (x < 250 ? -8 : 8), 855, 50, 24), Palette.Darken(Palette.Chocolate, 0.1f), shadow: false);
        }
        foreach (float x in new[] { 125f, 375f })
        {
            Part(p, Shape.RoundRect(x - 25, 340, 50, 240, 25), Fill.Candy(skin));
            Part(p, Shape.Circle(x, 588, 28), Fill.Candy(skin));
        }
        Part(p, Shape.RoundRect(225, 290, 50, 60, 12), Fill.Candy(skin));
        Object(p, Shape.RoundRect(150, 330, 200, 280, 50), Palette.White, shadow: false);
        Part(p, Shape.RoundRect(160, 580, 180, 70, 24), Fill.Candy(Palette.Steel));
        foreach (float x in new[] { 140f, 360f }) Part(p, Shape.Circle(x, 215, 24), Fill.Candy(skin));
        Object(p, Shape.Circle(250, 200, 112), skin, shadow: false);
        Face(p, 250, 210, 220);
    }

    // A jumper over the vest and the upper arms; its pattern by kind: buttons, stripes, dots or a heart.
    static Action<Painter> DrawCoat(Color c, int kind) => p =>
    {
        Object(p, Shape.RoundRect(20, 20, 62, 170, 30), c, shadow: false);
        Object(p, Shape.RoundRect(258, 20, 62, 170, 30), c, shadow: false);
        using var body = Shape.RoundRect(62, 10, 216, 282, 46);
        p.Shadow(body, 6, 5);
        p.Draw(body, Fill.Candy(c));
        using (p.Clip(body))
        {
            var light = Palette.Lighten(c, 0.55f);
            switch (kind)
            {
                case 0:
                    for (int i = 0; i < 3; i++) Part(p, Shape.Circle(170, 90 + i * 60, 12), Fill.Solid(light), 3);
                    break;
                case 1:
                    for (int i = 0; i < 4; i++) Flat(p, Shape.Rect(40, 70 + i * 58, 260, 24), light);
                    break;
                case 2:
                    for (int i = 0; i < 12; i++) Flat(p, Shape.Circle(90 + i % 4 * 55, 80 + i / 4 * 70, 13), light);
                    break;
                default:
                    Part(p, Shape.Heart(170, 170, 110), Fill.Candy(light), 4);
                    break;
            }
        }
        p.Highlight(body);
        using var collar = Shape.Polygon(8, 120, 8, 220, 8, 170, 62);
        p.Draw(collar, Fill.Solid(Palette.White));
    };

    // Trousers with a waistband, or a flared skirt that leaves the legs showing.
    static Action<Painter> DrawPants(Color c, bool skirt) => p =>
    {
        if (skirt)
        {
            using var flare = Shape.Polygon(24, 44, 10, 216, 10, 252, 180, 8, 180);
            p.Shadow(flare, 5, 4);
            p.Draw(flare, Fill.Candy(c));
            p.Highlight(flare);
            for (int i = 0; i < 4; i++) p.Line(70 + i * 40, 30, 40 + i * 60, 170, Palette.Darken(c, 0.12f), 5);
        }
        else
        {
            Object(p, Shape.RoundRect(44, 40, 84, 225, 30), c, shadow: false);
            Object(p, Shape.RoundRect(132, 40, 84, 225, 30), c, shadow: false);
        }
        Object(p, Shape.RoundRect(38, 4, 184, 62, 22), Palette.Darken(c, 0.08f), shadow: false);
    };

    // The hair over the head's top and sides, leaving the face: plain, with two buns, or with a bow.
    static Action<Painter> DrawHair(Color c, int kind) => p =>
    {
        if (kind == 1)
            foreach (float x in new[] { 42f, 258f }) Object(p, Shape.Circle(x, 48, 40), c, shadow: false);
        using var head = Shape.Circle(150, 128, 126);
        using var face = Shape.Ellipse(150, 180, 100, 86);
        using var hair = head.Minus(face);
        p.Draw(hair, Fill.Candy(c));
        p.Highlight(hair, 150, 40, 80, 26);
        p.Line(110, 60, 150, 92, Palette.Darken(c, 0.15f), 5);
        p.Line(190, 60, 160, 92, Palette.Darken(c, 0.15f), 5);
        if (kind == 2)
        {
            Part(p, Shape.Heart(232, 40, 70), Fill.Candy(Palette.Strawberry), 4);
            Part(p, Shape.Circle(232, 40, 12), Fill.Solid(Palette.White), 3);
        }
    };

    // The hair behind the head: short, or falling to the shoulders.
    static Action<Painter> DrawHairBack(Color c, bool longHair) => p =>
    {
        var shade = Palette.Darken(c, 0.12f);
        if (longHair) Object(p, Shape.RoundRect(18, 20, 294, 370, 130), shade, shadow: false, highlight: false);
        else Object(p, Shape.RoundRect(30, 20, 270, 240, 120), shade, shadow: false, highlight: false);
    };

    // A hook and a charm: a ball, a star, a heart, a drop, a ring or a flower.
    static Action<Painter> DrawEarring(Color c, int kind) => p =>
    {
        p.Line(30, 4, 30, 30, Palette.Darken(Palette.Lemon, 0.3f), 5);
        float cx = 30, cy = 58;
        switch (kind)
        {
            case 0: Object(p, Shape.Circle(cx, cy, 24), c, shadow: false); break;
            case 1: Object(p, Shape.Star(cx, cy, 28, 13, 5, 3), c, shadow: false); break;
            case 2: Object(p, Shape.Heart(cx, cy, 50), c, shadow: false); break;
            case 3: Object(p, Shape.Ellipse(cx, cy + 4, 18, 26), c, shadow: false); break;
            case 4:
                using (var outer = Shape.Circle(cx, cy, 25))
                using (var inner = Shape.Circle(cx, cy, 12))
                    Part(p, outer.Minus(inner), Fill.Candy(c));
                break;
            default: Object(p, Shape.Star(cx, cy, 28, 18, 6, 8), c, shadow: false); break;
        }
        Twinkle(p, cx - 8, cy - 10, 8);
    };
}
