/*
 * Lists drawing recipes for several mini-games and holds the painters that carry them out.
 * Pictures is an iterator: a recipe pairs a name and size with a painter, and nothing is drawn
 * until that painter is invoked. Looks without options are plain methods, while those that vary by
 * colour, key, index or direction are factories returning a closure. The icons go through
 * MiniGameArt.Tile, which draws the backing and then calls the motif with a centre and a radius.
 * Here y grows downwards, and later calls paint over earlier ones, so the order of calls in a
 * painter is part of the picture.
 */
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The building blocks and their arm, the score boards, the report card, the stage show and the comic.</summary>
static class MiniGame3Art
{
    /// <summary>
    /// Block i takes entry i modulo the length, so the order here decides which block gets which
    /// colour; a sixth block would be Lemon again.
    /// </summary>
    public static readonly Engine.Color[] BlockColours = [Palette.Lemon, Palette.Strawberry, Palette.Mint, Palette.Grape, Palette.Orange];

    public static IEnumerable<PictureRecipe> Pictures()
    {
        var blocks = PuzzleTemplates.Blocks;
        for (int i = 0; i < blocks.Length; i++)
        {
            // The key serves twice: it names the picture and selects the outline in Block. The
            // casts drop any fraction of the template's size.
            var b = blocks[i];
            yield return new("jimu_" + b.Key, (int)b.Width, (int)b.Height, Block(b.Key, BlockColours[i % BlockColours.Length]));
        }
        yield return new("icon_PuzzleGame", 320, 320, MiniGameArt.Tile(Palette.Orange, BlocksMotif));
        yield return new("icon_ScoreShow", 320, 320, MiniGameArt.Tile(Palette.Grape, BarsMotif));
        yield return new("icon_ChengJiDanShow", 320, 320, MiniGameArt.Tile(Palette.Blueberry, CardMotif));
        yield return new("icon_StageShow", 320, 320, MiniGameArt.Tile(Palette.Strawberry, LightMotif));
        yield return new("icon_ComicShow", 320, 320, MiniGameArt.Tile(Palette.Mint, ComicMotif));
        yield return new("dimian", 1100, 90, Ground);
        yield return new("jianhao", 110, 110, Minus);
        yield return new("xuanzhuan_zuo", 150, 150, TurnArrow(false));
        yield return new("xuanzhuan_you", 150, 150, TurnArrow(true));
        yield return new("xuanniu", 300, 300, DialRing);
        yield return new("xuanniu_tou", 90, 90, Knob);
        yield return new("zhuzi_tou", 200, 70, Header);
        yield return new("zhuzi_duan", 160, 25, Segment);
        yield return new("jiangpai_1", 140, 180, Medal(Palette.Lemon));
        yield return new("jiangpai_2", 140, 180, Medal(Palette.Steel));
        yield return new("chengjidan_hang", 900, 110, Row);
        // Reads Palette.Candy at 0 to 5, so that palette needs at least six entries.
        for (int i = 0; i < 6; i++) yield return new("touxiang_" + i, 90, 90, Face(Palette.Candy[i]));
        yield return new("wutai", 1200, 240, Stage);
        // The bound of 3 has to match LightColours: a shorter array would throw during
        // enumeration, and a longer one would leave its extra colours without a beam.
        for (int i = 0; i < 3; i++) yield return new("dengguang_" + i, 420, 760, Beam(LightColours[i]));
        yield return new("dengBtn", 180, 180, BulbButton);
        yield return new("liziBtn", 180, 180, SparkleButton);
        yield return new("shanguang", 160, 160, Flash);
        // The caption count sets the panel count, so a new caption adds a picture; from index 2
        // on, Panel draws the same scene.
        for (int i = 0; i < GameTexts.ComicCaptions.Length; i++) yield return new("manhua_" + i, 1200, 688, Panel(i));
        yield return new("chong", 130, 100, Bug);
        yield return new("chong_ying", 120, 50, BugShadow);
        yield return new("paizi", 170, 220, Swatter);
    }

    public static readonly Engine.Color[] LightColours = [Palette.Lemon, Palette.Strawberry, Palette.Blueberry];

    /// <summary>
    /// Two keys have their own outline. Any other key falls to the rounded box with a pale dot, so
    /// a mistyped key gives a box and not an error. The outlines keep 6 units from the picture's
    /// edges.
    /// </summary>
    public static Action<Painter> Block(string key, Engine.Color colour) => p =>
    {
        float w = p.Width, h = p.Height;
        switch (key)
        {
            case "sanjiao":
                Object(p, Shape.Polygon(10, 6, h - 6, w - 6, h - 6, w / 2, 6), colour, shadow: false);
                break;
            case "banyuan":
                // The arc joins the two lower corners. Its horizontal radius is half the chord of
                // w - 12, which makes it exactly half an ellipse, and the vertical radius puts its
                // top at h - 6 - (h - 12) = 6. Sweep flag 1 takes it over the top; 0 would bulge
                // it out below the picture.
                Object(p, Shape.Svg(F($"M 6 {h - 6} A {w / 2 - 6} {h - 12} 0 0 1 {w - 6} {h - 6} Z")), colour, shadow: false);
                break;
            default:
                // Corner and dot scale from the shorter side, so the dot stays inside a long thin
                // block: 300 by 60 gives a corner of 10.8 and a dot radius of 9.6.
                Object(p, Shape.RoundRect(6, 6, w - 12, h - 12, MathF.Min(w, h) * 0.18f), colour, shadow: false);
                Flat(p, Shape.Circle(w / 2, h / 2, MathF.Min(w, h) * 0.16f), Fill.Solid(Palette.Lighten(colour, 0.35f)));
                break;
        }
    };

    /// <summary>
    /// Motif positions are fractions of r around (cx, cy). The triangle's base lies at 0.15r and
    /// the boxes start at 0.2r, which leaves a thin gap.
    /// </summary>
    static void BlocksMotif(Painter p, float cx, float cy, float r)
    {
        Object(p, Shape.RoundRect(cx - r * 0.8f, cy + r * 0.2f, r * 0.75f, r * 0.7f, 10), Palette.Lemon, shadow: false);
        Object(p, Shape.RoundRect(cx + r * 0.05f, cy + r * 0.2f, r * 0.75f, r * 0.7f, 10), Palette.Mint, shadow: false);
        Object(p, Shape.Polygon(8, cx - r * 0.8f, cy + r * 0.15f, cx + r * 0.8f, cy + r * 0.15f, cx, cy - r * 0.8f), Palette.Strawberry, shadow: false);
    }

    /// <summary>
    /// Both bars stand on one baseline 0.85r under the centre: -0.1 + 0.95 and -0.75 + 1.6. A
    /// change to a bar's height needs the opposite change to its top.
    /// </summary>
    static void BarsMotif(Painter p, float cx, float cy, float r)
    {
        Object(p, Shape.RoundRect(cx - r * 0.7f, cy - r * 0.1f, r * 0.5f, r * 0.95f, 8), Palette.Lemon, shadow: false);
        Object(p, Shape.RoundRect(cx + r * 0.15f, cy - r * 0.75f, r * 0.5f, r * 1.6f, 8), Palette.Mint, shadow: false);
    }

    static void CardMotif(Painter p, float cx, float cy, float r)
    {
        Object(p, Shape.RoundRect(cx - r * 0.75f, cy - r * 0.9f, r * 1.5f, r * 1.8f, 14), Palette.White, shadow: false);
        // The rows fall at -0.4r, 0.05r and 0.5r, inside the card's half height of 0.9r. Their
        // stroke width of 10 does not scale with r.
        for (int i = 0; i < 3; i++)
            p.Line(cx - r * 0.45f, cy - r * 0.4f + i * r * 0.45f, cx + r * 0.45f, cy - r * 0.4f + i * r * 0.45f, Palette.Candy[i], 10);
    }

    static void LightMotif(Painter p, float cx, float cy, float r)
    {
        Part(p, Shape.Polygon(4, cx - r * 0.2f, cy - r * 0.8f, cx + r * 0.2f, cy - r * 0.8f, cx + r * 0.8f, cy + r * 0.8f, cx - r * 0.8f, cy + r * 0.8f), Fill.Solid(Palette.Lighten(Palette.Lemon, 0.3f)), 5);
        Object(p, Shape.Star(cx, cy + r * 0.3f, r * 0.4f, r * 0.18f, 5, 4), Palette.Lemon, shadow: false);
    }

    /// <summary>
    /// The gutters are 0.1r wide: the left panel ends at -0.05r and the right pair starts at 0.05r,
    /// with the same split between upper and lower.
    /// </summary>
    static void ComicMotif(Painter p, float cx, float cy, float r)
    {
        Object(p, Shape.RoundRect(cx - r * 0.85f, cy - r * 0.8f, r * 0.8f, r * 1.6f, 8), Palette.White, shadow: false);
        Object(p, Shape.RoundRect(cx + r * 0.05f, cy - r * 0.8f, r * 0.8f, r * 0.75f, 8), Palette.White, shadow: false);
        Object(p, Shape.RoundRect(cx + r * 0.05f, cy + r * 0.05f, r * 0.8f, r * 0.75f, 8), Palette.Lemon, shadow: false);
    }

    static void Ground(Painter p)
    {
        Object(p, Shape.RoundRect(4, 10, p.Width - 8, p.Height - 14, 30), Palette.Leaf, shadow: false);
        // Dividing by 11, one less than the count, puts the first dot at 50 and the last at width
        // - 50; at 1100 wide they are about 91 apart.
        for (int i = 0; i < 12; i++)
            Flat(p, Shape.Circle(50 + i * (p.Width - 100) / 11f, 26, 10), Fill.Solid(Palette.Lighten(Palette.Leaf, 0.35f)));
    }

    static void Minus(Painter p)
    {
        float c = p.Width / 2;
        Object(p, Shape.Circle(c, c, c - 8), Palette.Blueberry);
        // The bar is c wide and starts half of c left of the centre, so it stays centred at other
        // sizes; its height of 18 is fixed.
        Flat(p, Shape.RoundRect(c - c * 0.5f, c - 9, c, 18, 9), Fill.Solid(Palette.White));
    }

    /// <summary>
    /// One arrow path serves both turn buttons, and the flag only decides whether it is mirrored.
    /// </summary>
    static Action<Painter> TurnArrow(bool clockwise) => p =>
    {
        float c = p.Width / 2;
        Object(p, Shape.Circle(c, c, c - 10), Palette.Orange);
        // The mirror holds until the lambda ends, so the ring and the arrowhead flip together. It
        // has to be set before both of them; the disc above is symmetric and can stay outside it.
        using var scope = clockwise ? p.MirrorX() : default;
        using var ring = Shape.Svg(F($"M {c + c * 0.45f} {c + c * 0.2f} A {c * 0.45f} {c * 0.45f} 0 1 1 {c + c * 0.2f} {c - c * 0.42f}"));
        p.Stroke(ring, Palette.White, 14);
        // The head is centred on the height where the arc ends, 0.42c above the centre, and covers
        // the end of the stroke.
        Part(p, Shape.Polygon(4, c + c * 0.05f, c - c * 0.7f, c + c * 0.5f, c - c * 0.42f, c + c * 0.05f, c - c * 0.12f), Fill.Solid(Palette.White), 0);
    };

    static void DialRing(Painter p)
    {
        float c = p.Width / 2;
        using var ring = Shape.Circle(c, c, c - 50);
        // The wide dark stroke goes first and the narrower one over it, leaving a border of (26 -
        // 16) / 2 = 5 units on both sides.
        p.Stroke(ring, Palette.Outline(Palette.Steel), 26);
        p.Stroke(ring, Palette.Steel, 16);
        Object(p, Shape.Circle(c, c, 26), Palette.Plum, shadow: false);
    }

    static void Knob(Painter p) => Object(p, Shape.Circle(p.Width / 2, p.Height / 2, p.Width / 2 - 8), Palette.Strawberry);

    static void Header(Painter p) => Object(p, Shape.RoundRect(6, 6, p.Width - 12, p.Height - 12, 20), Palette.Lemon, shadow: false);

    /// <summary>
    /// The inset of 2 means that segments stacked edge to edge show a gap of 4 units.
    /// </summary>
    static void Segment(Painter p) => Flat(p, Shape.RoundRect(2, 2, p.Width - 4, p.Height - 4, 6), Fill.Candy(Palette.Mint));

    static Action<Painter> Medal(Engine.Color colour) => p =>
    {
        float w = p.Width;
        // The ribbons come first so that the disc hides their lower ends: at 140 by 180 they reach
        // y = 80, while the disc spans 50 to 170.
        Part(p, Shape.Polygon(4, w * 0.25f, 4, w * 0.45f, 4, w * 0.55f, 80, w * 0.35f, 80), Fill.Solid(Palette.Strawberry), 4);
        Part(p, Shape.Polygon(4, w * 0.55f, 4, w * 0.75f, 4, w * 0.65f, 80, w * 0.45f, 80), Fill.Solid(Palette.Blueberry), 4);
        Object(p, Shape.Circle(w / 2, p.Height - w / 2, w / 2 - 10), colour);
        Object(p, Shape.Star(w / 2, p.Height - w / 2, w * 0.22f, w * 0.1f, 5, 3), Palette.White, shadow: false);
    };

    static void Row(Painter p) => Object(p, Shape.RoundRect(6, 6, p.Width - 12, p.Height - 12, 30), Palette.Cream, shadow: false);

    static Action<Painter> Face(Engine.Color colour) => p =>
    {
        float c = p.Width / 2;
        Object(p, Shape.Circle(c, c, c - 6), colour, shadow: false);
        // The class name is needed, because this class's own Face hides the one imported from
        // ArtKit.
        ArtKit.Face(p, c, c, c * 1.1f);
    };

    static void Stage(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.RoundRect(10, h * 0.3f, w - 20, h * 0.7f - 10, 30), Palette.Wood);
        for (int i = 0; i < 10; i++)
            Flat(p, Shape.Rect(30 + i * (w - 60) / 10f, h * 0.3f + 20, 6, h * 0.6f), Fill.Solid(Palette.Darken(Palette.Wood, 0.12f)));
        // Drawn last to hide the deck's upper edge: at a height of 240 the band covers 52.8 to
        // 92.8 and the deck starts at 72.
        Object(p, Shape.RoundRect(0, h * 0.22f, w, 40, 16), Palette.Strawberry, shadow: false);
    }

    static Action<Painter> Beam(Engine.Color colour) => p =>
    {
        float w = p.Width, h = p.Height;
        // The light widens from a fifth of the width to all of it while its opacity falls from
        // 0.75 to 0.15. The lamp drawn next covers the narrow end; at 420 by 760 the beam's left
        // edge is at 0.368w where the lamp ends, just inside the lamp's 0.36w.
        Flat(p, Shape.Polygon(0, w * 0.4f, 0, w * 0.6f, 0, w, h, 0, h), Fill.Vertical(colour.WithAlpha(0.75f), colour.WithAlpha(0.15f)));
        Object(p, Shape.RoundRect(w * 0.36f, 0, w * 0.28f, 60, 14), Palette.Steel, shadow: false);
    };

    static void BulbButton(Painter p)
    {
        float c = p.Width / 2;
        Object(p, Shape.Circle(c, c, c - 10), Palette.Blueberry);
        Object(p, Shape.Circle(c, c - 12, c * 0.42f), Palette.Lemon, shadow: false);
        Part(p, Shape.RoundRect(c - c * 0.2f, c + c * 0.3f, c * 0.4f, c * 0.3f, 6), Fill.Solid(Palette.Steel), 4);
    }

    static void SparkleButton(Painter p)
    {
        float c = p.Width / 2;
        Object(p, Shape.Circle(c, c, c - 10), Palette.Grape);
        Object(p, Shape.Star(c, c, c * 0.55f, c * 0.22f, 4, 3), Palette.White, shadow: false);
        Twinkle(p, c + c * 0.45f, c - c * 0.45f, 18);
    }

    static void Flash(Painter p)
    {
        float c = p.Width / 2;
        p.Glow(c, c, c, Palette.White);
        Object(p, Shape.Star(c, c, c * 0.8f, c * 0.2f, 8, 2), Palette.Butter, shadow: false);
    }

    /// <summary>
    /// Draws the scene without its caption text. Indexes 0 and 1 have their own scene and any other
    /// index gets the row of sweets.
    /// </summary>
    static Action<Painter> Panel(int index) => p =>
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.RoundRect(10, 10, w - 20, h - 20, 40), Palette.White, shadow: false);
        // Ends 160 units above the picture's foot, so a white strip 150 high stays free inside the
        // card.
        Flat(p, Shape.RoundRect(40, 40, w - 80, h - 200, 30), Fill.Vertical(Palette.BackgroundSky, Palette.BackgroundMint));
        switch (index)
        {
            case 0:
                Object(p, Shape.RoundRect(w / 2 - 130, h * 0.22f, 260, 290, 50), Palette.Cream);
                // At a height of 688 the label's y is 296, the middle of the jar, which runs from
                // 151 to 441; move both together.
                p.Label("SUGAR", w / 2, h * 0.43f, 60, Palette.Plum);
                break;
            case 1:
                Object(p, Shape.RoundRect(w / 2 - 220, h * 0.38f, 440, 280, 40), Palette.Steel);
                Object(p, Shape.Circle(w / 2, h * 0.3f, 150), Palette.Lighten(Palette.Strawberry, 0.4f));
                Twinkle(p, w / 2 + 220, h * 0.2f, 40);
                break;
            default:
                // At 1200 wide the centres are 204 apart and the radius is 90, so neighbours keep
                // a gap of 24.
                for (int i = 0; i < 4; i++)
                    Object(p, Shape.Circle(w * 0.25f + i * w * 0.17f, h * 0.42f, 90), Palette.Candy[i]);
                break;
        }
    };

    /// <summary>
    /// The bug faces right: its head is at 0.82w and its feet trail 10 units to the left. The legs
    /// are drawn first so that the body covers where they meet.
    /// </summary>
    static void Bug(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (int i = 0; i < 3; i++)
        {
            float x = w * 0.3f + i * w * 0.2f;
            p.Line(x, h / 2, x - 10, 8, Palette.Plum, 5);
            p.Line(x, h / 2, x - 10, h - 8, Palette.Plum, 5);
        }
        Object(p, Shape.Ellipse(w * 0.45f, h / 2, w * 0.32f, h * 0.32f), Palette.Strawberry, shadow: false);
        Object(p, Shape.Circle(w * 0.82f, h / 2, h * 0.2f), Palette.Plum, shadow: false);
        Flat(p, Shape.Circle(w * 0.38f, h * 0.4f, 7), Fill.Solid(Palette.Plum));
        Flat(p, Shape.Circle(w * 0.52f, h * 0.6f, 7), Fill.Solid(Palette.Plum));
    }

    static void BugShadow(Painter p) => Flat(p, Shape.Ellipse(p.Width / 2, p.Height / 2, p.Width / 2 - 4, p.Height / 2 - 4), Fill.Solid(Palette.Plum.WithAlpha(0.25f)));

    static void Swatter(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.RoundRect(w / 2 - 12, h * 0.5f, 24, h * 0.48f, 10), Palette.Wood, shadow: false);
        Object(p, Shape.RoundRect(10, 10, w - 20, h * 0.52f, 30), Palette.Mint, shadow: false);
        // The head is 0.52h tall, so steps of 0.13h and of a quarter of its width cut it into four
        // by four cells.
        for (int i = 1; i < 4; i++)
        {
            p.Line(10 + i * (w - 20) / 4f, 20, 10 + i * (w - 20) / 4f, h * 0.52f, Palette.Outline(Palette.Mint), 4);
            p.Line(20, 10 + i * h * 0.13f, w - 20, 10 + i * h * 0.13f, Palette.Outline(Palette.Mint), 4);
        }
    }
}
