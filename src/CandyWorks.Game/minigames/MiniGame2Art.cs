/*
 * Paints the icons and props of several mini-games in code. Pictures yields one recipe per
 * picture, pairing a name and a pixel size with the method that paints it; scenes ask for the
 * pictures by those names, so a renamed recipe must be renamed there too. Motif methods draw round
 * a given centre and radius, which lets one motif reuse another at a smaller scale, while the prop
 * painters measure from the painter's own width and height. Y grows downwards, and later shapes
 * cover earlier ones, so the order of the calls matters.
 */
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The second set of the games room's games: wires, dot-to-dot, scissors, bubbles and the shower.</summary>
static class MiniGame2Art
{
    /// <summary>The wires' colours, wire i in colour i.</summary>
    public static readonly Engine.Color[] WireColours = [Palette.Strawberry, Palette.Lemon, Palette.Blueberry];

    public static IEnumerable<PictureRecipe> Pictures()
    {
        // The games room builds an icon's name as "icon_" plus the scene's SceneName, so these
        // names must follow the scene names exactly.
        yield return new("icon_DianXianGame", 320, 320, MiniGameArt.Tile(Palette.Orange, PlugMotif));
        yield return new("icon_DragDrawLineGame", 320, 320, MiniGameArt.Tile(Palette.Blueberry, DotsMotif));
        yield return new("icon_PaoPaoGame", 320, 320, MiniGameArt.Tile(Palette.Water, BubbleMotif));
        yield return new("icon_JianDaoGame", 320, 320, MiniGameArt.Tile(Palette.Strawberry, ScissorsMotif));
        yield return new("icon_QieXianGame", 320, 320, MiniGameArt.Tile(Palette.Mint, CutLineMotif));
        yield return new("icon_DockCutGame", 320, 320, MiniGameArt.Tile(Palette.Lemon, KnifeLineMotif));
        yield return new("icon_FruitCutGame", 320, 320, MiniGameArt.Tile(Palette.Leaf, FruitMotif));
        // Names run qieguo_fruit_stage, with stage 0 the whole fruit. Five fruits with stages 0 to
        // 2 make 15 pictures; the inclusive bound supplies the extra one.
        for (int f = 0; f < CutFruits.Length; f++)
            for (int stage = 0; stage <= FruitCuts; stage++)
                yield return new("qieguo_" + f + "_" + stage, 480, 480, CutFruit(CutFruits[f], stage));

        // The number in each name is the index into WireColours, so a plug and both states of its
        // terminal share a colour, and a further colour brings its three pictures with it.
        for (int i = 0; i < WireColours.Length; i++)
        {
            yield return new("dianxian_chatou_" + i, 150, 110, Plug(WireColours[i]));
            yield return new("dianxian_zhu_" + i, 170, 170, Terminal(WireColours[i], lit: true));
            yield return new("dianxian_zhu_kong_" + i, 170, 170, Terminal(WireColours[i], lit: false));
        }
        yield return new("dianxian_chazuo", 150, 150, Socket);

        yield return new("huaxian_dian", 90, 90, Dot);
        yield return new("huaxian_quan", 140, 140, Ring);
        // The pivot is 5% up from the bottom, 12 of 240 pixels, close to the pencil's point, which
        // is drawn 8 pixels above the edge.
        yield return new("huaxian_bi", 120, 240, Pencil) { Pivot = new(0.5f, 0.05f) };
        yield return new("huaxian_xian", 800, 40, Stroke);
        yield return new("huaxian_hong", 640, 640, Rainbow);

        yield return new("paopao_haimian", 200, 150, Sponge);
        yield return new("paopao_qipao", 200, 180, Foam);
        yield return new("paopao_tang", 700, 520, Lolly);
        yield return new("paopao_huasa", 220, 220, ShowerHead);
        yield return new("paopao_ni", 160, 120, Mud);

        // The pivot lies 20% up, 60 of 300 pixels, where blade meets handle. JianDaoGameScene
        // gives its blade nodes the same pivot, so change both together or the scissors turn about
        // the wrong spot.
        yield return new("jiandao_ren", 60, 300, Blade) { Pivot = new(0.5f, 0.2f) };
        yield return new("jiandao", 200, 260, ScissorsTool);
        yield return new("jiandao_zhi", 1100, 500, Paper);
        yield return new("jiandao_kuai", 260, 60, Ribbon);
    }

    static void PlugMotif(Painter p, float cx, float cy, float r)
    {
        // The cable goes first so that the plug's body covers its inner end.
        p.Line(cx - r, cy + r * 0.5f, cx + r * 0.2f, cy - r * 0.1f, Palette.Strawberry, 16);
        Part(p, Shape.RoundRect(cx + r * 0.1f, cy - r * 0.45f, r * 0.7f, r * 0.6f, 10), Fill.Candy(Palette.Lemon), 5);
        Flat(p, Shape.Circle(cx + r * 0.9f, cy - r * 0.15f, r * 0.18f), Fill.Solid(Palette.White));
    }

    static void DotsMotif(Painter p, float cx, float cy, float r)
    {
        // The line joins the first two dots and leaves the third, at the lower right, still to be
        // reached.
        p.Line(cx - r, cy + r * 0.5f, cx, cy - r * 0.5f, Palette.White, 12);
        for (int i = 0; i < 3; i++)
            Part(p, Shape.Circle(cx - r + i * r, cy + (i == 1 ? -r * 0.5f : r * 0.5f), r * 0.2f), Fill.Solid(Palette.White), 5);
    }

    static void BubbleMotif(Painter p, float cx, float cy, float r)
    {
        Part(p, Shape.Circle(cx - r * 0.3f, cy + r * 0.2f, r * 0.55f), Fill.Radial(Palette.White, Palette.Ice), 5);
        Part(p, Shape.Circle(cx + r * 0.5f, cy - r * 0.4f, r * 0.35f), Fill.Radial(Palette.White, Palette.Ice), 5);
    }

    static void ScissorsMotif(Painter p, float cx, float cy, float r)
    {
        // The two strokes mirror each other about cx and cross slightly below the centre; the
        // handles come last to cover their lower ends.
        p.Line(cx - r * 0.7f, cy - r * 0.8f, cx + r * 0.5f, cy + r * 0.8f, Palette.Steel, 16);
        p.Line(cx + r * 0.7f, cy - r * 0.8f, cx - r * 0.5f, cy + r * 0.8f, Palette.Steel, 16);
        Part(p, Shape.Circle(cx - r * 0.55f, cy + r * 0.75f, r * 0.25f), Fill.Candy(Palette.Lemon), 5);
        Part(p, Shape.Circle(cx + r * 0.55f, cy + r * 0.75f, r * 0.25f), Fill.Candy(Palette.Lemon), 5);
    }

    /// <summary>The cutting game's fruits: skin and flesh colours, fruit i in pair i.</summary>
    public static readonly (Engine.Color Skin, Engine.Color Flesh)[] CutFruits =
        [(Palette.Orange, Palette.Lemon), (Palette.Leaf, Palette.Strawberry), (Palette.Lemon, Palette.Cream), (Palette.Grape, Palette.Mint), (Palette.Strawberry, Palette.Cream)];

    /// <summary>Cuts across each fruit; a fruit has one picture more than cuts.</summary>
    public const int FruitCuts = 2;

    // The fruit in stage + 1 slices across, each cut opening a gap that shows the flesh.
    static Action<Painter> CutFruit((Engine.Color Skin, Engine.Color Flesh) fruit, int stage) => p =>
    {
        // The margin of 24 keeps the fruit off the picture's edge: at 480 pixels the radius is
        // 216.
        float w = p.Width, h = p.Height, r = w / 2 - 24;
        Object(p, Shape.Circle(w / 2, h / 2, r), fruit.Skin);
        if (stage == 0)
        {
            Part(p, Shape.Circle(w / 2 + r * 0.3f, h / 2 - r * 1.0f, r * 0.16f), Fill.Solid(Palette.Leaf), 4);
            return;
        }
        for (int c = 1; c <= stage; c++)
        {
            // Spacing depends on FruitCuts, not on stage, so the first cut stays put when the
            // second appears. With radius 216 the cuts lie 144 apart, at y 168 and 312.
            float y = h / 2 + (c - (FruitCuts + 1) / 2f) * (2 * r / (FruitCuts + 1));
            // Half the circle's width at this height, by Pythagoras: 72 from the centre with
            // radius 216 gives about 204, so the gap spans the fruit from skin to skin. The floor
            // of 0 keeps a cut beyond the circle from taking the root of a negative number.
            float half = MathF.Sqrt(MathF.Max(0f, r * r - (y - h / 2) * (y - h / 2)));
            Flat(p, Shape.RoundRect(w / 2 - half, y - 14, half * 2, 28, 12), Fill.Solid(fruit.Flesh));
            p.Line(w / 2 - half, y, w / 2 + half, y, Palette.White, 6);
        }
    };

    static void FruitMotif(Painter p, float cx, float cy, float r)
    {
        Part(p, Shape.Circle(cx, cy, r * 0.8f), Fill.Candy(Palette.Orange), 5);
        // The cut line runs to the full radius and the fruit only to 0.8 of it, so the line shows
        // on both sides.
        p.Line(cx - r, cy, cx + r, cy, Palette.White, 14);
    }

    // A slab cut by a dashed line, the knife at the line's top.
    static void KnifeLineMotif(Painter p, float cx, float cy, float r)
    {
        Part(p, Shape.RoundRect(cx - r, cy - r * 0.5f, r * 2, r, r * 0.2f), Fill.Candy(Palette.Strawberry), 5);
        // Dashes of 0.15 r start every 0.28 r, which leaves gaps of 0.13 r.
        for (int i = 0; i < 4; i++) p.Line(cx, cy - r * 0.45f + i * r * 0.28f, cx, cy - r * 0.3f + i * r * 0.28f, Palette.White, 10);
        p.Line(cx - r * 0.1f, cy - r * 0.75f, cx + r * 0.9f, cy - r * 0.75f, Palette.Steel, 22);
    }

    static void CutLineMotif(Painter p, float cx, float cy, float r)
    {
        // Five dashes of 0.25 r at steps of 0.45 r run from -r to 1.05 r, with gaps of 0.2 r.
        for (int i = 0; i < 5; i++) p.Line(cx - r + i * r * 0.45f, cy, cx - r + i * r * 0.45f + r * 0.25f, cy, Palette.White, 12);
        // The scissors are the shared motif at 0.6 of the size, moved up and right and drawn over
        // the dashes.
        ScissorsMotif(p, cx + r * 0.3f, cy - r * 0.3f, r * 0.6f);
    }

    static Action<Painter> Plug(Engine.Color colour) => p =>
    {
        float w = p.Width, h = p.Height;
        // The prongs start at 0.72 of the width, 108 of 150 pixels, just inside the body's right
        // edge at 109; the body is drawn afterwards and hides the joint.
        p.Line(w * 0.72f, h * 0.35f, w - 6, h * 0.35f, Palette.Steel, 10);
        p.Line(w * 0.72f, h * 0.65f, w - 6, h * 0.65f, Palette.Steel, 10);
        Object(p, Shape.RoundRect(10, 12, w * 0.66f, h - 24, 22), colour);
    };

    // A terminal wears its wire's colour as a band, bare, or all over with a star when the wire is plugged in.
    static Action<Painter> Terminal(Engine.Color colour, bool lit) => p =>
    {
        float c = p.Width / 2;
        // The lit body is a lightened tint, so that the star in the full colour still stands out
        // on it.
        Object(p, Shape.RoundRect(10, 10, p.Width - 20, p.Height - 20, 30), lit ? Palette.Lighten(colour, 0.35f) : Palette.Steel);
        if (!lit) Flat(p, Shape.RoundRect(24, 22, p.Width - 48, 30, 12), Fill.Solid(colour));
        // The two slots mirror each other about the middle, each reaching from 27 to 45 pixels
        // away from it.
        Flat(p, Shape.RoundRect(c - 45, c - 12, 18, 24, 6), Fill.Solid(Palette.Plum));
        Flat(p, Shape.RoundRect(c + 27, c - 12, 18, 24, 6), Fill.Solid(Palette.Plum));
        if (lit) Object(p, Shape.Star(c, c + 40, 26, 12, 5, 5), colour);
    };

    static void Socket(Painter p)
    {
        float c = p.Width / 2;
        Object(p, Shape.RoundRect(12, 12, p.Width - 24, p.Height - 24, 28), Palette.White);
        Flat(p, Shape.Circle(c, c, 26), Fill.Solid(Palette.Steel));
    }

    static void Dot(Painter p) => Object(p, Shape.Circle(p.Width / 2, p.Height / 2, p.Width / 2 - 8), Palette.White);

    /// <summary>
    /// The radius stops 12 pixels short of the edge to leave room for the stroke's outer part.
    /// </summary>
    static void Ring(Painter p) => p.Stroke(Shape.Circle(p.Width / 2, p.Height / 2, p.Width / 2 - 12), Palette.Strawberry, 12);

    static void Pencil(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The wooden tip and the body meet at 0.72 of the height. The body's height subtracts its
        // top offset of 20 so that it ends exactly there.
        Part(p, Shape.Polygon(3, w / 2, h - 8, w * 0.2f, h * 0.72f, w * 0.8f, h * 0.72f), Fill.Solid(Palette.Wood), 5);
        Object(p, Shape.RoundRect(w * 0.2f, 20, w * 0.6f, h * 0.72f - 20, 14), Palette.Blueberry);
        Flat(p, Shape.Circle(w / 2, h - 22, 10), Fill.Solid(Palette.Plum));
    }

    /// <summary>
    /// The corner radius of 16 is half the 32 pixels left of a height of 40, so the ends are fully
    /// round.
    /// </summary>
    static void Stroke(Painter p) => Flat(p, Shape.RoundRect(0, 4, p.Width, p.Height - 8, 16), Fill.Solid(Palette.Grape));

    // An arc round the middle of the bottom edge, so a half-round fill from the left follows it.
    static void Rainbow(Painter p)
    {
        float c = p.Width / 2;
        Engine.Color[] bands = [Palette.Strawberry, Palette.Lemon, Palette.Blueberry];
        // Start, end and radius move in by the same 15 pixels per band, which keeps the arcs
        // concentric: at 640 wide the radii are 310, 295 and 280. Strokes of 16 overlap by a
        // pixel, so no gap shows between bands.
        for (int i = 0; i < bands.Length; i++)
            p.Stroke(Shape.Svg(F($"M {c - 310 + i * 15} {p.Height} A {310 - i * 15} {310 - i * 15} 0 0 1 {c + 310 - i * 15} {p.Height}")), bands[i], 16);
    }

    static void Sponge(Painter p)
    {
        Object(p, Shape.RoundRect(10, 14, p.Width - 20, p.Height - 28, 30), Palette.Lemon);
        // The remainder puts the pores in a zigzag, at y 50 and 90 in turn.
        for (int i = 0; i < 5; i++) Flat(p, Shape.Circle(40 + i * 30, 50 + (i % 2) * 40, 9), Fill.Solid(Palette.Butter));
    }

    static void Foam(Painter p)
    {
        float w = p.Width, h = p.Height;
        // Each entry is a centre and a radius as fractions; the radius scales with the width
        // alone, so the bubbles stay round in a picture that is not square.
        foreach (var (x, y, r) in new[] { (0.3f, 0.55f, 0.28f), (0.62f, 0.5f, 0.3f), (0.45f, 0.3f, 0.24f), (0.78f, 0.72f, 0.18f) })
            Part(p, Shape.Circle(w * x, h * y, w * r), Fill.Radial(Palette.White, Palette.Ice), 4);
    }

    static void Lolly(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The stick starts at 0.6 of the height, inside the head, which reaches down to 0.72 and
        // covers the join.
        p.Line(w / 2, h * 0.6f, w / 2, h - 10, Palette.White, 30);
        Object(p, Shape.Circle(w / 2, h * 0.38f, h * 0.34f), Palette.Strawberry);
        // The rings' radii are 0.1, 0.18 and 0.26 of the height, inside the head's 0.34.
        for (int i = 0; i < 3; i++) p.Stroke(Shape.Circle(w / 2, h * 0.38f, h * (0.1f + i * 0.08f)), Palette.White, 10);
    }

    static void ShowerHead(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.Line(w * 0.8f, 10, w * 0.6f, h * 0.4f, Palette.Steel, 22);
        Object(p, Shape.Circle(w * 0.45f, h * 0.55f, w * 0.32f), Palette.Steel);
        // Remainder and whole-number division lay the six holes out as three columns by two rows;
        // i = 4 falls in the middle of the second row.
        for (int i = 0; i < 6; i++) Flat(p, Shape.Circle(w * 0.3f + (i % 3) * w * 0.15f, h * 0.5f + (i / 3) * h * 0.14f, 8), Fill.Solid(Palette.Blueberry));
    }

    static void Mud(Painter p) => Part(p, Shape.RoundRect(10, 10, p.Width - 20, p.Height - 20, 50), Fill.Solid(Palette.Lighten(Palette.Chocolate, 0.2f)), 0);

    static void Blade(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The blade points up in its picture; JianDaoGameScene turns the pair by -90 degrees to
        // point along the cut.
        Part(p, Shape.Polygon(3, w / 2, 6, w - 8, h * 0.78f, 8, h * 0.78f), Fill.Solid(Palette.Steel), 4);
        Part(p, Shape.Circle(w / 2, h * 0.88f, w * 0.42f), Fill.Candy(Palette.Strawberry), 4);
    }

    static void ScissorsTool(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.Line(w * 0.3f, h * 0.95f, w * 0.62f, h * 0.35f, Palette.Steel, 18);
        p.Line(w * 0.7f, h * 0.95f, w * 0.38f, h * 0.35f, Palette.Steel, 18);
        // The handles come after the blades to cover their upper ends. This pair points down,
        // unlike the single blade.
        Object(p, Shape.Circle(w * 0.3f, h * 0.22f, w * 0.2f), Palette.Strawberry);
        Object(p, Shape.Circle(w * 0.7f, h * 0.22f, w * 0.2f), Palette.Strawberry);
    }

    static void Paper(Painter p)
    {
        Object(p, Shape.RoundRect(10, 10, p.Width - 20, p.Height - 20, 30), Palette.Cream);
        // Spots step 170 pixels across, from 120 to 970, and alternate between y 90 and 390, which
        // suits the recipe's 1100 by 500.
        for (int i = 0; i < 6; i++) Flat(p, Shape.Circle(120 + i * 170, 90 + (i % 2) * 300, 30), Fill.Solid(Palette.Lighten(Palette.Lemon, 0.4f)));
    }

    static void Ribbon(Painter p) => Object(p, Shape.RoundRect(6, 8, p.Width - 12, p.Height - 16, 20), Palette.Mint);
}
