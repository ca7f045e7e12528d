/*
 * Paints the candy shop's pictures from vector shapes on a `Painter`. Pictures that come in
 * variants return an `Action<Painter>` that captures the chosen index, flag or frame and paints
 * when it is run; the others take the `Painter` directly. Later shapes cover earlier ones, so the
 * order of calls within a method is part of the picture. Positions mix fractions of the canvas
 * size with fixed pixel numbers, so a changed canvas size moves some parts and leaves others where
 * they were. Nothing is kept between paintings: the two tables are just read, and shapes needed
 * for several calls are held by `using` until their scope ends.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The candy shop: packs, the gift box, customers and their moods, coins, counter, belt, badges, background.</summary>
static class ShopArt
{
    /// <summary>
    /// Looked up by pack index, so the order decides which pack gets which colour: pack 7 is the
    /// light strawberry, pack 8 the dark mint.
    /// </summary>
    static readonly Color[] PackColors =
    [
        Palette.Strawberry, Palette.Mint, Palette.Lemon, Palette.Grape, Palette.Orange,
        Palette.Blueberry, Palette.Chocolate, Palette.Lighten(Palette.Strawberry, 0.35f), Palette.Darken(Palette.Mint, 0.15f), Palette.Wood,
    ];

    /// <summary>Pack <paramref name="index"/>: even packs are paper bags with handles, odd ones ribboned boxes, each in its own colour and emblem.</summary>
    public static Action<Painter> Pack(int index) => p =>
    {
        // The remainder wraps indexes past the table: 12 % 10 = 2, lemon. A negative index stays
        // negative and throws here, when the picture is painted, not when `Pack` is called.
        var c = PackColors[index % PackColors.Length];
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.4f, 9);
        if (index % 2 == 0)
        {
            // The handle comes before the bag: its ends reach down to y 90 while the bag starts at
            // 80, so the bag hides them.
            using var handle = Shape.Svg(F($"M {w * 0.34f} 90 C {w * 0.34f} 20 {w * 0.66f} 20 {w * 0.66f} 90"));
            // The same path is stroked twice, 20 wide in the dark colour and then 10 in the light
            // one, which leaves a 5 pixel rim on both sides.
            p.Stroke(handle, Palette.Outline(c), 20);
            p.Stroke(handle, Palette.Lighten(c, 0.3f), 10);
            using var bag = Shape.Polygon(14, 30, 80, w - 30, 80, w - 16, h - 16, 16, h - 16);
            p.Draw(bag, Fill.Candy(c));
            Part(p, Shape.Polygon(8, 30, 80, w - 30, 80, w - 28, 112, 28, 112), Fill.Solid(Palette.Lighten(c, 0.25f)));
            p.Highlight(bag, w * 0.32f, h * 0.55f, w * 0.1f, h * 0.2f, 0.4f);
        }
        else
        {
            // The box starts at y 92 and the lid, drawn later, spans 66 to 116, so it covers the
            // box's upper edge and juts out 10 pixels at the left and right. The white ribbon is
            // drawn once on the box and again on the lid at the same x, so that it runs on
            // unbroken.
            using var box = Shape.RoundRect(20, 92, w - 40, h - 108, 26);
            p.Draw(box, Fill.Candy(c));
            Part(p, Shape.RoundRect(w / 2 - 14, 92, 28, h - 108, 4), Fill.Candy(Palette.White), 4);
            using var lid = Shape.RoundRect(10, 66, w - 20, 50, 18);
            p.Draw(lid, Fill.Candy(Palette.Lighten(c, 0.15f)));
            Part(p, Shape.RoundRect(w / 2 - 14, 66, 28, 50, 4), Fill.Candy(Palette.White), 4);
            // `side` flips both the offset from the middle and the tilt, which makes the two bow
            // loops mirror images. The last two arguments of `Moved` repeat the ellipse's centre
            // and must change along with it.
            foreach (var side in new[] { -1f, 1f })
                Part(p, Shape.Ellipse(w / 2 + side * 34, 50, 34, 20).Moved(0, 0, side * -20, 1, w / 2 + side * 34, 50), Fill.Candy(Palette.White), 5);
            // The knot goes on after the loops to cover the point where they meet.
            Part(p, Shape.Circle(w / 2, 56, 14), Fill.Candy(Palette.White), 5);
            p.Highlight(lid);
        }
        // Emblems repeat every five packs, but five is odd, so the repeat falls on the other kind
        // of pack: 3 is a box with bars, 8 a bag with bars. Together, shape and emblem tell packs
        // 0 to 9 apart even without colour.
        Emblem(p, index % 5, w / 2, h * 0.66f, Palette.White);
    };

    /// <summary>
    /// Draws around the centre `cx`, `cy`. `Pack` passes kinds 0 to 4, and 4 is handled by the
    /// default case.
    /// </summary>
    static void Emblem(Painter p, int kind, float cx, float cy, Color c)
    {
        switch (kind)
        {
            case 0: Part(p, Shape.Heart(cx, cy, 64), Fill.Candy(c), 5); break;
            case 1: Part(p, Shape.Star(cx, cy, 38, 17, 5, 5), Fill.Candy(c), 5); break;
            case 2:
                Part(p, Shape.Circle(cx, cy, 30), Fill.Candy(c), 5);
                // The middle is a strawberry disc painted on top, not a hole, so it keeps that
                // colour whatever `c` is.
                Part(p, Shape.Circle(cx, cy, 13), Fill.Candy(Palette.Strawberry), 4);
                break;
            case 3:
                // Bar tops lie at `cy` - 32, - 8 and + 16; with bars 14 high that leaves gaps of
                // 10.
                for (int i = -1; i <= 1; i++) Part(p, Shape.RoundRect(cx - 40, cy - 8 + i * 24, 80, 14, 7), Fill.Candy(c), 4);
                break;
            default:
                // Five dots in a zigzag: x runs from -40 to +40 in steps of 20, while y alternates
                // between `cy` - 9 and `cy` + 9.
                for (int i = 0; i < 5; i++) Part(p, Shape.Circle(cx + (i - 2) * 20, cy + (i % 2) * 18 - 9, 9), Fill.Candy(c), 4);
                break;
        }
    }

    /// <summary>The gift box the candies are packed into: closed with a bow, or open.</summary>
    public static Action<Painter> GiftBox(bool open) => p =>
    {
        float w = p.Width, h = p.Height;
        var c = Palette.Strawberry;
        p.GroundShadow(w / 2, h - 12, w * 0.42f, 12);
        if (open)
        {
            // The lid of the open box leans behind it, so it is painted before the body. The last
            // two arguments are its own centre: 0.52w + 0.44w / 2 = 0.74w, and 30 + 60 / 2 = 60.
            using var lid = Shape.RoundRect(w * 0.52f, 30, w * 0.44f, 60, 22).Moved(0, 0, 24, 1, w * 0.74f, 60);
            p.Draw(lid, Fill.Candy(Palette.Lighten(c, 0.15f)));
        }
        using var body = Shape.RoundRect(40, 150, w - 80, h - 170, 34);
        p.Draw(body, Fill.Candy(c));
        // The clip keeps the dots inside the rounded body and ends with this statement, so the
        // ribbon after it is not clipped. Dots sit at fixed x from 70 to 330, whatever the width.
        using (p.Clip(body)) for (int i = 0; i < 6; i++) Flat(p, Shape.Circle(70 + i * 52, 230 + (i % 2) * 60, 10), Palette.White.WithAlpha(0.5f));
        Part(p, Shape.RoundRect(w / 2 - 22, 150, 44, h - 170, 6), Fill.Candy(Palette.Lemon));
        p.Highlight(body, w * 0.3f, 190, w * 0.14f, 14, 0.45f);
        if (open)
        {
            // The dark opening covers y 120 to 180 and so hides the top 30 pixels of the body and
            // its ribbon. Returning here leaves out the closed lid and the bow.
            Part(p, Shape.RoundRect(40, 120, w - 80, 60, 24), Fill.Vertical(Palette.Darken(c, 0.45f), Palette.Darken(c, 0.25f)));
            return;
        }
        // The closed lid overhangs the body by 18 pixels a side (40 - 22) and overlaps its top by
        // 30; its ribbon piece repeats the x of the body's ribbon to line up.
        using var top = Shape.RoundRect(22, 110, w - 44, 70, 26);
        p.Draw(top, Fill.Candy(Palette.Lighten(c, 0.12f)));
        Part(p, Shape.RoundRect(w / 2 - 22, 110, 44, 70, 6), Fill.Candy(Palette.Lemon));
        p.Highlight(top);
        foreach (var side in new[] { -1f, 1f })
            Part(p, Shape.Ellipse(w / 2 + side * 56, 78, 56, 32).Moved(0, 0, side * -22, 1, w / 2 + side * 56, 78), Fill.Candy(Palette.Lemon));
        Part(p, Shape.Circle(w / 2, 92, 24), Fill.Candy(Palette.Lemon));
    };

    /// <summary>The packing button: a round button with a bow on it.</summary>
    public static void PackButton(Painter p) => UiArt.Round(p, Palette.Grape, q =>
    {
        // Inside `UiArt.Round` the positions are given around 0, 0 as the button's middle, not
        // from the canvas corner.
        foreach (var side in new[] { -1f, 1f })
            Part(q, Shape.Ellipse(side * 22, 0, 22, 14).Moved(0, 0, side * -20, 1, side * 22, 0), Fill.Solid(Palette.White), 0);
        Part(q, Shape.Circle(0, 0, 10), Fill.Solid(Palette.Lemon), 0);
        // The ribbon tails start at (-6, 8) and (6, 8), exactly 10 from the middle, which is the
        // edge of the knot.
        q.Line(-6, 8, -16, 34, Palette.White, 8);
        q.Line(6, 8, 16, 34, Palette.White, 8);
    });

    /// <summary>
    /// `style` picks the hair in two places, `Customer` for what lies behind the head and `Hair`
    /// for what lies on it; a new style has to be considered in both.
    /// </summary>
    static readonly (Color skin, Color hair, Color shirt, int style)[] People =
    [
        (Palette.Skin, Palette.Chocolate, Palette.Strawberry, 0),
        (Palette.SkinTan, Palette.Darken(Palette.Chocolate, 0.3f), Palette.Mint, 1),
        (Palette.SkinBrown, Palette.Darken(Palette.Plum, 0.1f), Palette.Lemon, 2),
        (Palette.Skin, Palette.Orange, Palette.Blueberry, 3),
        (Palette.SkinTan, Palette.Grape, Palette.Orange, 4),
        (Palette.SkinBrown, Palette.Chocolate, Palette.Grape, 5),
    ];

    /// <summary>Customer <paramref name="index"/>: a round, smiling figure with its own hair and shirt.</summary>
    public static Action<Painter> Customer(int index) => p =>
    {
        // The remainder wraps the index: 7 % 6 = 1 gives the second person. Heights below are
        // fixed numbers down to the shoes at 442 + 14 = 456, so the canvas must be taller than
        // that.
        var (skin, hair, shirt, style) = People[index % People.Length];
        float cx = p.Width / 2;
        p.GroundShadow(cx, 450, 100, 10);
        var trousers = Palette.Darken(Palette.Blueberry, 0.2f);
        foreach (var dx in new[] { -34f, 34f })
        {
            Part(p, Shape.RoundRect(cx + dx - 22, 360, 44, 80, 20), Fill.Candy(trousers));
            Part(p, Shape.Ellipse(cx + dx * 1.1f, 442, 32, 14), Fill.Candy(Palette.Lighten(Palette.Plum, 0.2f)));
        }
        // Legs and arms come before the body, which then covers the leg tops and the inner side of
        // the arms.
        foreach (var side in new[] { -1f, 1f })
        {
            using var arm = Shape.RoundRect(cx + side * 82 - 18, 240, 36, 110, 18).Moved(0, 0, side * -18, 1, cx + side * 82, 250);
            p.Draw(arm, Fill.Candy(shirt));
            Part(p, Shape.Circle(cx + side * 100, 350, 20), Fill.Candy(skin));
        }
        using var body = Shape.RoundRect(cx - 80, 226, 160, 160, 60);
        p.Draw(body, Fill.Candy(shirt));
        p.Highlight(body);
        Part(p, Shape.Heart(cx, 300, 44), Fill.Candy(Palette.White), 4);
        // Ears before the head: centred 78 out with radius 18, they show 16 pixels beyond the
        // head's radius of 80.
        foreach (var side in new[] { -1f, 1f }) Part(p, Shape.Circle(cx + side * 78, 150, 18), Fill.Candy(skin));
        // Hair that must stay behind the head is painted now: bunches for style 1, a bun for 3 and
        // an arch of seven curls for 5, whose middle curl (i = 3) is highest at y 88 and whose
        // outer ones drop to 118.
        if (style == 1) foreach (var side in new[] { -1f, 1f }) Part(p, Shape.Circle(cx + side * 92, 110, 34), Fill.Candy(hair));
        if (style == 3) Part(p, Shape.Circle(cx, 42, 34), Fill.Candy(hair));
        if (style == 5) for (int i = 0; i < 7; i++) Part(p, Shape.Circle(cx - 78 + i * 26, 88 + MathF.Abs(i - 3) * 10, 28), Fill.Candy(hair));
        using var head = Shape.Circle(cx, 150, 80);
        p.Draw(head, Fill.Candy(skin));
        Hair(p, style, cx, hair, shirt);
        Face(p, cx, 162, 130);
        p.Highlight(head, cx - 30, 110, 22, 12, 0.4f);
    };

    /// <summary>
    /// Paints the hair lying over the head, so it has to run after the head is drawn. Styles 0, 1
    /// and 3 share the fringe of the default case; `accent`, the shirt colour, is used for the cap
    /// of style 4.
    /// </summary>
    static void Hair(Painter p, int style, float cx, Color hair, Color accent)
    {
        switch (style)
        {
            case 2:
                Part(p, Shape.Polygon(8, cx - 80, 140, cx - 70, 84, cx - 50, 96, cx - 34, 64, cx - 10, 86, cx + 10, 58, cx + 30, 84, cx + 52, 66, cx + 66, 96, cx + 80, 140, cx + 60, 110, cx - 60, 110), Fill.Candy(hair));
                break;
            case 4:
                Part(p, Shape.Svg(F($"M {cx - 82} 130 C {cx - 82} 50 {cx + 82} 50 {cx + 82} 130 Z")), Fill.Candy(accent));
                // The cap's peak runs from `cx` - 10 to `cx` + 120, 40 pixels past the right edge
                // of the head.
                Part(p, Shape.RoundRect(cx - 10, 112, 130, 26, 13), Fill.Candy(Palette.Darken(accent, 0.1f)));
                Part(p, Shape.Circle(cx, 64, 10), Fill.Candy(Palette.White), 4);
                break;
            // Deliberately empty: the curls are already behind the head, and without this case the
            // default fringe would be added.
            case 5:
                break;
            default:
                Part(p, Shape.Svg(F($"M {cx - 84} 160 C {cx - 92} 60 {cx + 92} 60 {cx + 84} 160 C {cx + 70} 120 {cx + 30} 104 {cx} 112 C {cx - 30} 104 {cx - 70} 120 {cx - 84} 160 Z")), Fill.Candy(hair));
                if (style == 1) foreach (var side in new[] { -1f, 1f }) Part(p, Shape.Circle(cx + side * 70, 92, 12), Fill.Candy(Palette.Strawberry), 4);
                break;
        }
    }

    /// <summary>A round mood badge: a happy face with hearts, or a sad one with a tear.</summary>
    public static Action<Painter> Mood(bool happy) => p =>
    {
        // Half the width serves as the centre on both axes, so the canvas is expected to be
        // square.
        float c = p.Width / 2;
        var color = happy ? Palette.Lemon : Palette.Lighten(Palette.Blueberry, 0.3f);
        using var disc = Shape.Circle(c, c, c - 12);
        p.Shadow(disc, 5, 4);
        p.Draw(disc, Fill.Radial(Palette.Lighten(color, 0.4f), color));
        Face(p, c, c - 4, c * 1.3f, sad: !happy);
        if (happy)
        {
            Part(p, Shape.Heart(c + c * 0.62f, c * 0.42f, 34), Fill.Candy(Palette.Strawberry), 4);
            Part(p, Shape.Heart(c - c * 0.7f, c * 0.5f, 24), Fill.Candy(Palette.Strawberry), 4);
        }
        else
        {
            // The tear starts and ends at its tip, 0.3c right of the middle, and its sides mirror
            // each other around that x. Widths scale with `c`, but the height stays 32 pixels.
            using var tear = Shape.Svg(F($"M {c + c * 0.3f} {c + 2} C {c + c * 0.24f} {c + 20} {c + c * 0.2f} {c + 30} {c + c * 0.3f} {c + 34} C {c + c * 0.4f} {c + 30} {c + c * 0.36f} {c + 20} {c + c * 0.3f} {c + 2} Z"));
            p.Draw(tear, Fill.Candy(Palette.Water), 3);
        }
        p.Highlight(disc);
    };

    /// <summary>A thought bubble where a customer's wish is shown.</summary>
    public static void ThoughtBubble(Painter p)
    {
        float w = p.Width, h = p.Height;
        var fill = Fill.Solid(Palette.White).WithOutline(Palette.Lighten(Palette.Grape, 0.2f));
        // The puffs are merged into one shape so that a single outline runs around the cloud;
        // drawn one by one, their outlines would cross its inside.
        using var cloud = Shape.RoundRect(40, 40, w - 60, h - 130, 70)
            .Union(Shape.Circle(96, 70, 50)).Union(Shape.Circle(w / 2, 62, 52)).Union(Shape.Circle(w - 84, 76, 46))
            .Union(Shape.Circle(76, h - 120, 44)).Union(Shape.Circle(w - 70, h - 120, 44));
        p.Shadow(cloud, 6, 5);
        p.Draw(cloud, fill);
        // These two shrinking bubbles lead down to the left. The first stays clear of the cloud:
        // its centre is about 70 from the nearest puff's, and the radii add up to 64.
        Part(p, Shape.Circle(54, h - 54, 20), fill);
        Part(p, Shape.Circle(26, h - 22, 12), fill);
    }

    public static void Coin(Painter p)
    {
        float c = p.Width / 2;
        using var coin = Shape.Circle(c, c, c - 8);
        p.Draw(coin, Fill.Radial(Palette.Lighten(Palette.Lemon, 0.4f), Palette.Lemon).WithOutline(Palette.Outline(Palette.Orange)), 6);
        using var ring = Shape.Circle(c, c, c * 0.7f);
        p.Stroke(ring, Palette.Orange.WithAlpha(0.8f), 4);
        Part(p, Shape.Star(c, c + 2, c * 0.45f, c * 0.2f, 5, 3), Fill.Solid(Palette.Orange), 0);
        p.Highlight(coin, c - c * 0.3f, c * 0.55f, c * 0.28f, c * 0.14f, 0.9f);
    }

    public static void Counter(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var front = Shape.RoundRect(30, 60, w - 60, h - 70, 40);
        // Filled without an outline for now: the stripes and hearts are clipped to this shape and
        // would paint over an outline's inner half, so the stroke follows after them.
        p.FillOnly(front, Palette.White);
        using (p.Clip(front))
        {
            for (float x = 30; x < w; x += 80) Flat(p, Shape.Rect(x, 60, 40, h), Palette.Lighten(Palette.Strawberry, 0.3f));
            for (int i = 0; i < 8; i++) Flat(p, Shape.Circle(90 + i * 150, 120, 34), Palette.White);
            for (int i = 0; i < 8; i++) Part(p, Shape.Heart(90 + i * 150, 122, 36), Fill.Candy(Palette.Strawberry), 4);
        }
        p.Stroke(front, Palette.Outline(Palette.Strawberry), 9);
        using var top = Shape.RoundRect(0, 16, w, 70, 34);
        p.Shadow(top, 6, 5);
        p.Draw(top, Fill.Candy(Palette.Wood));
        p.Highlight(top, w / 2, 32, w * 0.4f, 8, 0.5f);
        // Twelve scallops of 95 pixels run from x 30 to 1170. They start at y 84, two pixels above
        // the lower edge of the counter top, so no gap shows.
        for (int i = 0; i < 12; i++)
            Part(p, Shape.Svg(F($"M {30 + i * 95} 84 A 47 30 0 0 0 {125 + i * 95} 84 Z")), Fill.Candy(Palette.Mint), 5);
    }

    /// <summary>The conveyor belt; the two frames move its marks half a step, so flipping them makes it run.</summary>
    public static Action<Painter> Belt(int frame) => p =>
    {
        float w = p.Width, h = p.Height;
        using var belt = Shape.RoundRect(10, 30, w - 20, h - 60, (h - 60) / 2);
        p.Draw(belt, Fill.Vertical(Palette.Lighten(Palette.Steel, 0.2f), Palette.Darken(Palette.Steel, 0.2f)));
        // Marks repeat every 60 pixels and frame 1 shifts them by 30. `frame` is meant to be 0 or
        // 1; a 2 would put the marks back on the places of frame 0, with the first one missing.
        using (p.Clip(belt))
            for (float x = 20 + frame * 30; x < w; x += 60)
                Part(p, Shape.RoundRect(x, 44, 26, 30, 8), Fill.Solid(Palette.Lighten(Palette.Steel, 0.4f)), 0);
        for (float x = 70; x < w - 40; x += 140)
        {
            Part(p, Shape.Circle(x, h / 2 + 14, 24), Fill.Radial(Palette.White, Palette.Steel), 5);
            // The dot jumps from right to left of the roller's middle between the frames, which
            // makes the roller seem to turn.
            Flat(p, Shape.Circle(x + (frame == 0 ? 8 : -8), h / 2 + 14 - 8, 5), Palette.Darken(Palette.Steel, 0.4f));
        }
        p.Highlight(belt, w / 2, 40, w * 0.44f, 6, 0.6f);
    };

    public static void NewBadge(Painter p) => NewBadge(p, "NEW");

    /// <summary>
    /// The text size comes from the badge's height, not from the length of `word`.
    /// </summary>
    public static void NewBadge(Painter p, string word)
    {
        float w = p.Width, h = p.Height;
        using var tag = Shape.RoundRect(8, 8, w - 16, h - 22, (h - 22) / 2);
        p.Shadow(tag, 5, 4);
        p.Draw(tag, Fill.Candy(Palette.Strawberry));
        p.Highlight(tag);
        p.Label(word, w / 2, h / 2 - 6, h * 0.46f, Palette.White, 6, Palette.Outline(Palette.Strawberry));
        Twinkle(p, w - 22, 20, 12, Palette.Lemon);
    }

    public static void Lock(Painter p)
    {
        float w = p.Width;
        // The shackle's ends at y 90 are hidden by the body, which starts at 76 and is painted
        // later.
        using var shackle = Shape.Svg(F($"M {w * 0.28f} 90 L {w * 0.28f} 62 C {w * 0.28f} 10 {w * 0.72f} 10 {w * 0.72f} 62 L {w * 0.72f} 90"));
        p.Stroke(shackle, Palette.Outline(Palette.Steel), 28);
        p.Stroke(shackle, Palette.Steel, 16);
        using var body = Shape.RoundRect(14, 76, w - 28, p.Height - 92, 28);
        p.Shadow(body, 6, 5);
        p.Draw(body, Fill.Candy(Palette.Lemon));
        // Circle and wedge overlap between y 120 and 132 and are merged, so the keyhole is one
        // shape.
        Part(p, Shape.Circle(w / 2, 116, 16).Union(Shape.Polygon(2, w / 2 - 9, 120, w / 2 + 9, 120, w / 2 + 6, 148, w / 2 - 6, 148)), Fill.Solid(Palette.Plum), 0);
        p.Highlight(body);
    }

    public static void Plus(Painter p) => UiArt.Round(p, Palette.Mint, q =>
    {
        q.Line(-28, 0, 28, 0, Palette.White, 18);
        q.Line(0, -28, 0, 28, Palette.White, 18);
    });

    public static void TrashCan(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.36f, 8);
        using var bin = Shape.Polygon(16, 28, 70, w - 28, 70, w - 44, h - 16, 44, h - 16);
        p.Draw(bin, Fill.Candy(Palette.Mint));
        for (int i = 1; i <= 3; i++) p.Line(w * i / 4f, 96, w * i / 4f + (i - 2) * 6, h - 40, Palette.Darken(Palette.Mint, 0.15f), 8);
        p.Highlight(bin, w * 0.34f, 130, 14, 50, 0.4f);
        // The knob comes before the lid, which covers its lowest 10 pixels; the lid in turn
        // overlaps the bin's rim by 10.
        Part(p, Shape.RoundRect(w / 2 - 30, 18, 60, 30, 14), Fill.Candy(Palette.Darken(Palette.Mint, 0.1f)));
        using var lid = Shape.RoundRect(14, 38, w - 28, 42, 20);
        p.Draw(lid, Fill.Candy(Palette.Darken(Palette.Mint, 0.05f)));
        p.Highlight(lid);
    }

    /// <summary>The shop inside: striped wall under an awning, shelves of jars, a tiled floor.</summary>
    public static void Background(Painter p)
    {
        // Painted from back to front: wall, shelves, awning, floor. The floor line lies at 74% of
        // the height, so 740 on a canvas 1000 high.
        float w = p.Width, h = p.Height, floor = h * 0.74f;
        Flat(p, Shape.Rect(0, 0, w, floor), Palette.BackgroundBlush);
        for (float x = 0; x < w; x += 64) Flat(p, Shape.Rect(x, 0, 32, floor), Palette.Lighten(Palette.BackgroundBlush, 0.45f));
        for (int shelf = 0; shelf < 2; shelf++)
        {
            float y = 190 + shelf * 120;
            for (int i = 0; i < 9; i++)
            {
                float x = 90 + i * 92;
                // The lower shelf starts three colours further on, so its first jar has the colour
                // of the fourth jar above.
                var c = Palette.Candy[(i + shelf * 3) % Palette.Candy.Length];
                Part(p, Shape.RoundRect(x - 24, y - 60, 48, 60, 14), Fill.Solid(Palette.Glass), 4);
                for (int k = 0; k < 3; k++) Flat(p, Shape.Circle(x - 12 + k * 12, y - 18 - (k % 2) * 12, 9), c);
                Part(p, Shape.RoundRect(x - 20, y - 72, 40, 16, 6), Fill.Candy(c), 4);
            }
            Part(p, Shape.RoundRect(40, y, w - 80, 18, 8), Fill.Candy(Palette.Wood), 5);
        }
        for (int i = 0; i < 12; i++)
        {
            var c = i % 2 == 0 ? Palette.Strawberry : Palette.White;
            Part(p, Shape.Rect(i * w / 12f, 0, w / 12f, 56), Fill.Solid(c), 0);
            // The arc's radius `w / 24` is half a strip, giving a half ellipse under it. It starts
            // at y 54, two pixels inside the strip that ends at 56, to avoid a seam.
            Part(p, Shape.Svg(F($"M {i * w / 12f} 54 A {w / 24f} 26 0 0 0 {(i + 1) * w / 12f} 54 Z")), Fill.Solid(c), 4);
        }
        // Tiles are 40 wide and 80 apart; odd rows shift by 40, which makes the checkerboard. The
        // second row, for example, has (40 / 40) % 2 = 1 and starts at x 40.
        for (float x = 0; x < w; x += 80)
            for (float y = floor; y < h; y += 40)
                Flat(p, Shape.Rect(x + ((int)((y - floor) / 40) % 2) * 40, y, 40, 40), Palette.Lighten(Palette.Mint, 0.55f));
        Flat(p, Shape.Rect(0, floor, w, h - floor), Palette.Lighten(Palette.Mint, 0.35f).WithAlpha(0.4f));
        p.Line(0, floor, w, floor, Palette.Outline(Palette.Mint), 5);
    }
}
