/*
 * Paints the pictures for making grape gummies as overlapping vector shapes on a Painter. Pictures
 * with one look are plain methods taking the painter; those with variants take flags or a stage
 * and return a delegate that captures them, so nothing is drawn until it runs. Helpers such as
 * Gummy, Frost, Cabinet and Shelf serve several pictures and keep the same object alike in each.
 * No state changes between calls, so pictures can be painted in any order. Within a method the
 * order matters, because later shapes cover earlier ones. Several pictures use fixed coordinates
 * instead of the painter's size, so their numbers and canvas size must change together.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The fruit-juice gummy kitchen: juicer, grapes, the three-heart mould, the fridge and its parts, the gummy.</summary>
static class Level4Art
{
    /// <summary>
    /// Laid out in fixed coordinates around x = 210, with the base ending at y = 540; a canvas of
    /// another size crops or offsets the juicer rather than scaling it.
    /// </summary>
    public static void Juicer(Painter p)
    {
        p.GroundShadow(210, 544, 180, 12);
        // The glass jar, with the handle behind it on the right.
        using (var handle = Shape.Svg("M 330 150 C 420 150 420 320 322 330"))
        {
            // The same path is stroked twice: 36 wide in the dark tone, then 22 wide in the light
            // one, which leaves a dark edge of 7 on each side.
            p.Stroke(handle, Palette.Outline(Palette.Strawberry), 36);
            p.Stroke(handle, Palette.Lighten(Palette.Strawberry, 0.2f), 22);
        }
        // The first number is not a coordinate; the four corners follow it as x, y pairs. The jar
        // narrows from 296 wide at the top to 232 at the bottom.
        using var glass = Shape.Polygon(22, 62, 84, 358, 84, 326, 392, 94, 392);
        // The outline is left at 0 here and stroked further down, so that the marks and the blades
        // inside the jar do not cover it.
        p.Draw(glass, Fill.Vertical(Palette.White.WithAlpha(0.75f), Palette.Glass.WithAlpha(0.9f)), 0);
        // Four measuring marks, 55 apart; each starts 3 further left than the one above, to lean
        // with the jar's slanting wall.
        for (int i = 0; i < 4; i++) p.Line(300 - i * 3, 150 + i * 55, 318 - i * 3, 150 + i * 55, Palette.Outline(Palette.Blueberry).WithAlpha(0.6f), 5);
        Part(p, Shape.Polygon(6, 170, 360, 250, 360, 226, 376, 194, 376), Fill.Candy(Palette.Steel), 4);
        // Moves the origin onto the juicer's axis, so the two blades mirror each other at -34 and
        // 34 and, being 34 in radius, meet in the middle.
        using (p.Transform(210, 352))
        {
            Part(p, Shape.Ellipse(-34, 0, 34, 9), Fill.Candy(Palette.Steel), 4);
            Part(p, Shape.Ellipse(34, 0, 34, 9), Fill.Candy(Palette.Steel), 4);
        }
        p.Stroke(glass, Palette.Outline(Palette.Blueberry), p.Outline);
        p.Highlight(glass, 110, 240, 14, 110, 0.8f);
        // The base with its collar.
        using var collar = Shape.RoundRect(84, 380, 252, 38, 16);
        p.Draw(collar, Fill.Candy(Palette.Darken(Palette.Strawberry, 0.1f)));
        // The base starts at y = 410 and is drawn after the collar, which reaches down to 418, so
        // the collar seems to sit in it.
        using var bas = Shape.Svg("M 70 410 L 350 410 C 372 410 384 424 386 446 L 392 514 C 394 532 382 540 364 540 L 56 540 C 38 540 26 532 28 514 L 34 446 C 36 424 48 410 70 410 Z");
        p.Draw(bas, Fill.Candy(Palette.Strawberry));
        p.Highlight(bas, 160, 432, 110, 10, 0.55f);
        using var plate = Shape.Circle(210, 476, 46);
        p.Draw(plate, Fill.Vertical(Palette.White, Palette.Cream), 6);
    }

    /// <summary>
    /// Stretches with the painter's width, but its heights are fixed: the rim ends at y = 134
    /// whatever the picture's height.
    /// </summary>
    public static void Lid(Painter p)
    {
        float w = p.Width;
        using var knob = Shape.RoundRect(w / 2 - 36, 8, 72, 44, 20);
        p.Draw(knob, Fill.Candy(Palette.Lemon));
        using var dome = Shape.Svg(F($"M 14 112 C 18 44 {w - 18} 44 {w - 14} 112 Z"));
        p.Shadow(dome, 6, 5);
        p.Draw(dome, Fill.Candy(Palette.Strawberry));
        p.Highlight(dome, w * 0.38f, 70, w * 0.2f, 12, 0.6f);
        // Spans y 104 to 134 and comes last, hiding the dome's flat lower edge at 112.
        using var rim = Shape.RoundRect(4, 104, w - 8, 30, 14);
        p.Draw(rim, Fill.Candy(Palette.Darken(Palette.Strawberry, 0.1f)));
    }

    /// <summary>
    /// Everything scales with the radius except that the outline has a floor of 3: a radius of 31
    /// gives about 4.3, while below about 21 the floor takes over and keeps the edge visible.
    /// </summary>
    static void Grape(Painter p, float cx, float cy, float r)
    {
        using var g = Shape.Circle(cx, cy, r);
        p.Draw(g, Fill.Radial(Palette.Lighten(Palette.Grape, 0.35f), Palette.Darken(Palette.Grape, 0.05f)), MathF.Max(3, r * 0.14f));
        p.Highlight(g, cx - r * 0.32f, cy - r * 0.38f, r * 0.3f, r * 0.2f, 0.85f);
    }

    /// <summary>
    /// The twig runs from (cx, top + 52) up to (cx - 8, top), and the leaf reaches 86 to the right
    /// of cx, so callers must leave more room on that side.
    /// </summary>
    static void Stem(Painter p, float cx, float top)
    {
        using var stem = Shape.Svg(F($"M {cx} {top + 52} C {cx - 4} {top + 30} {cx + 4} {top + 14} {cx - 8} {top}"));
        p.Stroke(stem, Palette.Outline(Palette.Chocolate), 16);
        p.Stroke(stem, Palette.Chocolate, 8);
        using var leaf = Shape.Svg(F($"M {cx + 2} {top + 24} C {cx + 20} {top - 6} {cx + 70} {top - 4} {cx + 86} {top + 20} C {cx + 60} {top + 44} {cx + 20} {top + 46} {cx + 2} {top + 24} Z"));
        p.Draw(leaf, Fill.Candy(Palette.Leaf), 6);
        p.Line(cx + 12, top + 24, cx + 72, top + 18, Palette.Lighten(Palette.Leaf, 0.4f), 4);
    }

    public static void Grapes(Painter p)
    {
        float cx = p.Width / 2, r = 31;
        p.GroundShadow(cx, p.Height - 8, 70, 8);
        // Grapes per row from the top, 14 in all. Rows of unlike parity sit half a step apart,
        // while the two rows of four line up.
        int[] rows = [4, 4, 3, 2, 1];
        float y = 92;
        // Rows are 1.55 radii apart and neighbours 1.7 radii, both less than a diameter, so the
        // grapes overlap with no gaps and lower rows cover upper ones. Subtracting (count - 1) / 2
        // centres a row: four grapes sit at -1.5, -0.5, 0.5 and 1.5 steps of 52.7.
        for (int row = 0; row < rows.Length; row++, y += r * 1.55f)
            for (int i = 0; i < rows[row]; i++)
                Grape(p, cx + (i - (rows[row] - 1) / 2f) * r * 1.7f, y, r);
        Stem(p, cx, 8);
    }

    /// <summary>
    /// The radius comes from the width alone, less 6 to leave room for the outline, so the picture
    /// must be at least as tall as it is wide.
    /// </summary>
    public static void OneGrape(Painter p) => Grape(p, p.Width / 2, p.Height / 2, p.Width / 2 - 6);

    public static void GrapeStem(Painter p) => Stem(p, 36, 30);

    /// <summary>
    /// Heart centres used for both empty cavities and gummies, so a filled mould matches the empty
    /// one exactly. The middle heart, at x = 310, is also the middle of the tray, which runs from
    /// 20 to 600.
    /// </summary>
    const float CavityY = 162;
    static readonly float[] CavityX = [132, 310, 488];

    /// <summary>The three-heart silicone mould, seen from above; with <paramref name="filled"/> the hearts hold gummies, with <paramref name="chilled"/> frost.</summary>
    public static Action<Painter> Mould(bool filled, bool chilled) => p =>
    {
        // Empty cavities are shaded from this same colour, so chilling lightens them together with
        // the tray.
        var tray = chilled ? Palette.Lighten(Palette.Strawberry, 0.3f) : Palette.Strawberry;
        p.GroundShadow(310, 296, 290, 14);
        using var body = Shape.RoundRect(20, 36, 580, 250, 70);
        p.Draw(body, Fill.Candy(tray));
        p.Highlight(body, 310, 62, 240, 14, 0.5f);
        foreach (var x in CavityX)
        {
            if (filled) Gummy(p, x, CavityY, 150, chilled);
            else Cavity(p, x, CavityY, 150, tray);
        }
        // Comes after the hearts so that the frost lies over the gummies too; the rectangle
        // repeats the tray's own and must move with it.
        if (chilled) Frost(p, 20, 36, 580, 250, 14);
    };

    /// <summary>
    /// Looks sunk because the hole is darkest at its top edge and the floor is a smaller heart set
    /// slightly lower: for size 150, a heart of 108 placed 9 further down.
    /// </summary>
    static void Cavity(Painter p, float cx, float cy, float size, Color tray)
    {
        using var hole = Shape.Heart(cx, cy, size);
        p.Draw(hole, Fill.Vertical(Palette.Darken(tray, 0.3f), Palette.Darken(tray, 0.08f)), 6);
        using var inner = Shape.Heart(cx, cy + size * 0.06f, size * 0.72f);
        p.FillOnly(inner, Palette.Darken(tray, 0.12f));
    }

    /// <summary>
    /// Shine and twinkle are fractions of the size, so a loose gummy and one in the mould look
    /// alike; the outline stays 6 at any size.
    /// </summary>
    static void Gummy(Painter p, float cx, float cy, float size, bool frosty)
    {
        using var heart = Shape.Heart(cx, cy, size);
        var c = Palette.Grape;
        p.Draw(heart, Fill.Radial(Palette.Lighten(c, 0.4f), c), 6);
        p.Highlight(heart, cx - size * 0.2f, cy - size * 0.16f, size * 0.14f, size * 0.1f, 0.9f);
        if (frosty) Twinkle(p, cx + size * 0.18f, cy - size * 0.05f, size * 0.08f);
    }

    /// <summary>
    /// The pot's contents while stirring: grape juice with a heap of sugar and gelatin specks (stage 0), mixing in
    /// (1, 2), and smooth glossy syrup (3).
    /// </summary>
    public static Action<Painter> GrapeSyrup(int stage) => p =>
    {
        float w = p.Width, h = p.Height, cx = w / 2, cy = h / 2;
        // The juice shifts from grape towards strawberry by 8% a stage, reaching 24% at stage 3.
        var c = Color.Lerp(Palette.Grape, Palette.Strawberry, stage * 0.08f);
        KitchenArt.Surface(p, cx, cy, w / 2 - 6, h / 2 - 6, c);
        // Four units smaller each way than the liquid's surface, so the clipped contents stay off
        // its rim.
        using var inside = Shape.Ellipse(cx, cy, w / 2 - 10, h / 2 - 10);
        using (p.Clip(inside))
        {
            if (stage == 0)
            {
                using var heap = Shape.Ellipse(cx - w * 0.12f, cy, w * 0.16f, h * 0.26f);
                p.Draw(heap, Fill.Vertical(Palette.White, Palette.Ice), 4);
            }
            // The specks dwindle as the stages go on; a stage outside 0 to 3 gives plain liquid,
            // with no specks, heap, swirl or gloss.
            int specks = stage switch { 0 => 14, 1 => 8, 2 => 3, _ => 0 };
            // Multiplying the index by a fraction and keeping the part after the point scatters
            // the specks without random numbers: speck 1 lands at 0.618 - 0.5 = 0.118 of the
            // spread right of centre. Places depend on the index alone, so stage 1 shows the first
            // eight specks of stage 0 and specks vanish between stages instead of jumping.
            for (int i = 0; i < specks; i++)
                Flat(p, Shape.Circle(cx + ((i * 0.618f) % 1f - 0.5f) * w * 0.7f, cy + ((i * 0.382f) % 1f - 0.5f) * h * 0.6f, 4), i % 2 == 0 ? Palette.Lemon : Palette.White);
            // The unmixed streak fades by being paler and 8 wide in stage 1, then closer to the
            // liquid's colour and 5 wide in stage 2.
            if (stage is 1 or 2)
            {
                using var swirl = Shape.Svg(F($"M {cx - w * 0.3f} {cy} C {cx - w * 0.2f} {cy - h * 0.35f} {cx + w * 0.2f} {cy - h * 0.35f} {cx + w * 0.25f} {cy} C {cx + w * 0.2f} {cy + h * 0.3f} {cx - w * 0.1f} {cy + h * 0.3f} {cx - w * 0.05f} {cy}"));
                p.Stroke(swirl, Palette.Lighten(c, stage == 1 ? 0.7f : 0.45f), stage == 1 ? 8 : 5);
            }
            if (stage == 3)
            {
                Twinkle(p, cx + w * 0.22f, cy - h * 0.1f, 10);
                Part(p, Shape.Circle(cx - w * 0.2f, cy + h * 0.12f, 6), Fill.Solid(Palette.Lighten(c, 0.4f)), 2);
                Part(p, Shape.Circle(cx + w * 0.05f, cy + h * 0.2f, 4), Fill.Solid(Palette.Lighten(c, 0.4f)), 2);
            }
        }
    };

    /// <summary>A gummy heart that fills one cavity of the mould.</summary>
    public static void CavityGummy(Painter p) => Gummy(p, p.Width / 2, p.Height / 2, p.Width - 4, false);

    /// <summary>White frost specks and snowflakes over a rectangle.</summary>
    static void Frost(Painter p, float x, float y, float w, float h, int flakes)
    {
        using var area = Shape.RoundRect(x, y, w, h, MathF.Min(w, h) * 0.25f);
        using (p.Clip(area))
        {
            p.FillOnly(area, Palette.Ice.WithAlpha(0.35f));
            for (int i = 0; i < flakes; i++)
            {
                // A repeatable scatter by index, as with the syrup's specks; the sizes on the next
                // line cycle through 10, 15 and 20. Flakes near the edge are cut off by the clip.
                float fx = x + w * ((i * 0.618f) % 1f), fy = y + h * ((i * 0.382f + 0.1f) % 1f);
                Snowflake(p, fx, fy, 10 + (i % 3) * 5, Palette.White.WithAlpha(0.9f));
            }
        }
    }

    public static void Snowflake(Painter p, float cx, float cy, float r, Color c)
    {
        // The floor of 2 applies to radii below 10, where the arms would otherwise become too thin
        // to see.
        float width = MathF.Max(2, r * 0.2f);
        for (int i = 0; i < 6; i++)
        {
            // Six arms 60 degrees apart. The -90 turns the first one straight up, since y grows
            // downwards: arm 0 ends at (cx, cy - r).
            float a = (i * 60 - 90) * MathF.PI / 180;
            float ex = cx + MathF.Cos(a) * r, ey = cy + MathF.Sin(a) * r;
            p.Line(cx, cy, ex, ey, c, width);
            // Twigs branch off 60% of the way along the arm, 0.75 radians (about 43 degrees) to
            // either side of it.
            float bx = cx + MathF.Cos(a) * r * 0.6f, by = cy + MathF.Sin(a) * r * 0.6f;
            foreach (var side in new[] { -0.75f, 0.75f })
                p.Line(bx, by, bx + MathF.Cos(a + side) * r * 0.32f, by + MathF.Sin(a + side) * r * 0.32f, c, width);
        }
        Flat(p, Shape.Circle(cx, cy, r * 0.25f), c);
    }

    /// <summary>The mould's lid from above: a mint cover with a handle; frosted when chilled.</summary>
    public static Action<Painter> MouldLid(bool chilled) => p =>
    {
        var c = chilled ? Palette.Lighten(Palette.Mint, 0.35f) : Palette.Mint;
        p.GroundShadow(310, 300, 295, 14);
        // Overlaps the mould's tray by 8 at the left, right and top and by 6 at the bottom, given
        // the same origin and scale; a change to the tray's size needs one here.
        using var lid = Shape.RoundRect(12, 28, 596, 264, 74);
        p.Draw(lid, Fill.Candy(c));
        using var inner = Shape.RoundRect(56, 64, 508, 192, 54);
        p.Stroke(inner, Palette.Lighten(c, 0.4f), 8);
        p.Highlight(lid, 310, 60, 240, 16, 0.55f);
        using var handle = Shape.RoundRect(230, 136, 160, 48, 24);
        p.Shadow(handle, 5, 4);
        p.Draw(handle, Fill.Candy(Palette.Lemon));
        p.Highlight(handle);
        if (chilled) Frost(p, 12, 28, 596, 264, 12);
    };

    /// <summary>The fridge's body on its feet; the caller disposes it.</summary>
    static Shape Cabinet(Painter p)
    {
        // Shared by the open and closed fridge so that swapping the two pictures does not shift
        // the body. The feet come before the cabinet, which hides their top 10 units.
        p.GroundShadow(280, 884, 250, 14);
        foreach (var fx in new[] { 90f, 470f }) Part(p, Shape.RoundRect(fx - 26, 860, 52, 30, 10), Fill.Candy(Palette.Steel), 5);
        var cabinet = Shape.RoundRect(20, 20, 520, 850, 64);
        p.Draw(cabinet, Fill.Candy(Palette.Lighten(Palette.Blueberry, 0.55f)));
        return cabinet;
    }

    public static void Fridge(Painter p)
    {
        using var cabinet = Cabinet(p);
        using var inside = Shape.RoundRect(58, 64, 444, 760, 38);
        p.Draw(inside, Fill.Vertical(Palette.White, Palette.Ice), 7);
        using (p.Clip(inside))
        {
            p.Glow(280, 64, 200, Palette.Lemon.WithAlpha(0.45f));
            // Each shelf is drawn 10 longer at both ends than asked; the clip trims that, so the
            // shelves seem to run into the walls.
            foreach (var y in new[] { 300f, 520f }) Shelf(p, 58, y, 444);
            // A bottle of milk and a jam jar on the top shelf, a cake on the middle one.
            Part(p, Shape.RoundRect(120, 170, 64, 126, 22), Fill.Vertical(Palette.White, Palette.Cream), 5);
            // Items on a shelf end 4 below its top edge, for example 220 + 76 = 296 against 300 -
            // 8 = 292, and are drawn after it so they stand on it. Moving a shelf means moving its
            // items as well.
            Part(p, Shape.RoundRect(132, 150, 40, 30, 8), Fill.Candy(Palette.Blueberry), 5);
            Part(p, Shape.RoundRect(330, 220, 92, 76, 20), Fill.Candy(Palette.Strawberry), 5);
            Part(p, Shape.RoundRect(322, 202, 108, 26, 10), Fill.Candy(Palette.Lemon), 5);
            Part(p, Shape.RoundRect(300, 440, 140, 76, 20), Fill.Vertical(Palette.Cream, Palette.Lighten(Palette.Chocolate, 0.4f)), 5);
            Part(p, Shape.Circle(370, 430, 16), Fill.Candy(Palette.Strawberry), 5);
            Part(p, Shape.RoundRect(78, 660, 404, 150, 30), Fill.Vertical(Palette.Lighten(Palette.Mint, 0.6f), Palette.Lighten(Palette.Mint, 0.3f)), 6);
            Part(p, Shape.RoundRect(220, 680, 120, 22, 11), Fill.Candy(Palette.White), 5);
        }
        // Must wait until the clip has ended, because the shine lies at y = 40 on the cabinet's
        // top edge, above the interior that starts at 64.
        p.Highlight(cabinet, 280, 40, 200, 12, 0.6f);
    }

    static void Shelf(Painter p, float x, float y, float w)
    {
        // The given y lies inside the plate, which runs from y - 8 to y + 14, and the plate sticks
        // out 10 beyond x and x + w. Callers drawing a whole shelf must leave that margin, as the
        // shelf picture does by insetting 18.
        Part(p, Shape.RoundRect(x - 10, y - 8, w + 20, 22, 10), Fill.Vertical(Palette.White.WithAlpha(0.95f), Palette.Lighten(Palette.Blueberry, 0.5f)), 5);
    }

    /// <summary>A glass shelf: where the mould goes in the fridge.</summary>
    public static void ShelfPicture(Painter p) => Shelf(p, 18, p.Height / 2 - 6, p.Width - 36);

    /// <summary>The closed fridge door over the whole front.</summary>
    public static void FridgeClosed(Painter p)
    {
        // Paints the body at once; the shape is held here just to be disposed.
        using var cabinet = Cabinet(p);
        var door = Palette.Lighten(Palette.Blueberry, 0.68f);
        using var top = Shape.RoundRect(36, 36, 488, 250, 50);
        p.Draw(top, Fill.Candy(door), 7);
        // Starts 14 below the upper door's end at 286, so the cabinet shows through as the seam
        // between the doors.
        using var bottom = Shape.RoundRect(36, 300, 488, 554, 50);
        p.Draw(bottom, Fill.Candy(door), 7);
        // Top and height of each handle: 100 to 230 on the upper door, 360 to 580 on the lower.
        foreach (var (y, h) in new[] { (100f, 130f), (360f, 220f) })
        {
            Part(p, Shape.RoundRect(450, y, 32, h, 16), Fill.Horizontal(Palette.White, Palette.Steel), 6);
        }
        Snowflake(p, 140, 130, 36, Palette.Lighten(Palette.Blueberry, 0.2f));
        p.Highlight(top, 220, 70, 150, 14, 0.6f);
        p.Highlight(bottom, 220, 340, 150, 16, 0.5f);
        Part(p, Shape.Heart(120, 780, 44), Fill.Candy(Palette.Strawberry), 5);
        Part(p, Shape.Star(200, 790, 24, 11, 5, 4), Fill.Candy(Palette.Lemon), 5);
    }

    /// <summary>The open door, swung out to the left and seen from inside, with bottles on its racks.</summary>
    public static void FridgeDoorOpen(Painter p)
    {
        var door = Palette.Lighten(Palette.Blueberry, 0.6f);
        // The right edge is 872 tall and the left one 800, which gives the perspective; the inner
        // panel and racks below are slanted to suit.
        using var panel = Shape.Polygon(26, 12, 52, 168, 14, 168, 886, 12, 852);
        p.Shadow(panel, 8, 6);
        p.Draw(panel, Fill.Horizontal(Palette.Darken(door, 0.04f), Palette.Lighten(door, 0.3f)));
        using var inner = Shape.Polygon(18, 34, 84, 150, 56, 150, 846, 34, 820);
        p.Draw(inner, Fill.Vertical(Palette.White, Palette.Ice), 6);
        using (p.Clip(inner))
        {
            foreach (var y in new[] { 290f, 560f, 790f })
            {
                // A rack is 34 high at its left end and 38 at its right, where it also starts 14
                // higher.
                Part(p, Shape.Polygon(6, 30, y, 154, y - 14, 154, y + 24, 30, y + 34), Fill.Candy(Palette.Lighten(Palette.Blueberry, 0.35f)), 5);
            }
            // Bottles, jar and eggs are placed by hand to end near their rack's top, such as 170 +
            // 116 = 286 for the rack at 290, so they must move with it.
            Part(p, Shape.RoundRect(54, 170, 36, 116, 14), Fill.Candy(Palette.Mint), 5);
            Part(p, Shape.RoundRect(100, 200, 34, 84, 14), Fill.Candy(Palette.Orange), 5);
            Part(p, Shape.RoundRect(58, 470, 70, 86, 18), Fill.Vertical(Palette.White, Palette.Cream), 5);
            for (int i = 0; i < 3; i++) Part(p, Shape.Ellipse(64 + i * 28, 766, 13, 17), Fill.Vertical(Palette.White, Palette.Cream), 4);
        }
    }

    /// <summary>The button that shuts the door: blue, with a little fridge and an arrow pushing its door shut.</summary>
    public static void ShutButton(Painter p)
    {
        // Half the width serves as the centre on both axes, so the picture has to be square.
        float c = p.Width / 2;
        using var disc = Shape.Circle(c, c - 4, c - 14);
        p.Shadow(disc, 6, 5);
        p.Draw(disc, Fill.Radial(Palette.Lighten(Palette.Blueberry, 0.35f), Palette.Blueberry));
        using var box = Shape.RoundRect(c - 8, c - 50, 50, 90, 12);
        p.Stroke(box, Palette.White, 9);
        p.Line(c + 28, c - 30, c + 28, c - 12, Palette.White, 7);
        p.Line(c - 8, c - 8, c + 42, c - 8, Palette.White, 6);
        using var arc = Shape.Svg(F($"M {c - 50} {c + 24} Q {c - 52} {c - 30} {c - 22} {c - 40}"));
        p.Stroke(arc, Palette.White, 10);
        // The arrowhead covers the arc's end at (c - 22, c - 40) and points right, its tip
        // touching the fridge's left edge.
        using var head = Shape.Polygon(3, c - 30, c - 56, c - 6, c - 38, c - 32, c - 22);
        p.Draw(head, Palette.White, 0);
        p.Highlight(disc);
    }

    /// <summary>The cooling switch: a snowflake button; lit, it glows blue.</summary>
    public static Action<Painter> CoolingSwitch(bool lit) => p =>
    {
        float c = p.Width / 2;
        using var plate = Shape.RoundRect(10, 10, p.Width - 20, p.Height - 26, 36);
        p.Shadow(plate, 6, 5);
        p.Draw(plate, Fill.Vertical(Palette.White, Palette.Steel));
        var color = lit ? Palette.Blueberry : Palette.Lighten(Palette.Blueberry, 0.45f);
        // Painted before the button, which hides the middle of the glow, so the light shows as a
        // halo reaching from 0.55 to 0.9 of c.
        if (lit) p.Glow(c, c - 4, c * 0.9f, Palette.Lighten(Palette.Blueberry, 0.3f).WithAlpha(0.9f));
        using var button = Shape.Circle(c, c - 4, c * 0.55f);
        p.Draw(button, Fill.Radial(Palette.Lighten(color, 0.35f), color));
        Snowflake(p, c, c - 4, c * 0.32f, Palette.White);
        p.Highlight(button);
    };

    /// <summary>The thermometer needle, pointing up from its hub at the bottom.</summary>
    public static void Needle(Painter p)
    {
        float c = p.Width / 2, h = p.Height;
        using var needle = Shape.Polygon(4, c, 8, c + 10, h - 24, c - 10, h - 24);
        p.Draw(needle, Fill.Horizontal(Palette.Strawberry, Palette.Darken(Palette.Strawberry, 0.1f)), 4);
        // The hub's centre, 24 above the bottom edge, is the point the needle must turn about, not
        // the picture's middle. Its radius of 17 covers the needle's 20-wide foot.
        using var hub = Shape.Circle(c, h - 24, 17);
        p.Draw(hub, Fill.Radial(Palette.White, Palette.Steel), 5);
    }

    /// <summary>The dial behind the needle: a white face with a blue-to-red scale.</summary>
    public static void Dial(Painter p)
    {
        float c = p.Width / 2;
        using var face = Shape.Circle(c, c, c - 12);
        p.Shadow(face, 6, 5);
        p.Draw(face, Fill.Radial(Palette.White, Palette.Cream), 9);
        for (int i = 0; i <= 10; i++)
        {
            // Eleven ticks, 24 degrees apart, run clockwise from 150 (lower left) over 270 (the
            // top, tick 5) to 390 (lower right). The open 120 degrees at the bottom hold the
            // snowflake and the orange dot.
            float a = (150 + i * 24) * MathF.PI / 180;
            // Dividing by 10f matters: whole-number division would give 0 for the first ten ticks
            // and leave them all blue.
            var color = Color.Lerp(Palette.Blueberry, Palette.Strawberry, i / 10f);
            using var tick = Shape.Svg(F($"M {c + MathF.Cos(a) * (c - 70)} {c + MathF.Sin(a) * (c - 70)} L {c + MathF.Cos(a) * (c - 36)} {c + MathF.Sin(a) * (c - 36)}"));
            p.Stroke(tick, color, i % 5 == 0 ? 12 : 8);
        }
        Snowflake(p, c - c * 0.42f, c + c * 0.45f, 16, Palette.Blueberry);
        Part(p, Shape.Circle(c + c * 0.42f, c + c * 0.45f, 13), Fill.Candy(Palette.Orange), 4);
        p.Highlight(face, c - c * 0.2f, c * 0.45f, c * 0.4f, c * 0.14f, 0.6f);
    }

    /// <summary>Frost over the door: icy white patches, icicles along the top and snowflakes.</summary>
    public static void FrostOver(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var sheet = Shape.RoundRect(6, 6, w - 12, h - 12, 50);
        p.FillOnly(sheet, Fill.Vertical(Palette.White.WithAlpha(0.9f), Palette.Ice.WithAlpha(0.85f)));
        using (p.Clip(sheet))
        {
            for (int i = 0; i < 12; i++)
                p.Glow(w * ((i * 0.618f + 0.1f) % 1f), h * ((i * 0.29f + 0.05f) % 1f), 70 + (i % 3) * 30, Palette.White.WithAlpha(0.85f));
            // Nine icicles evenly spaced from x = 30 to w - 30, with lengths cycling through 40,
            // 66 and 92.
            for (int i = 0; i < 9; i++)
            {
                float x = 30 + i * (w - 60) / 8f;
                Part(p, Shape.Polygon(4, x - 18, 0, x + 18, 0, x, 40 + (i % 3) * 26), Fill.Vertical(Palette.White, Palette.Lighten(Palette.Blueberry, 0.55f)), 4);
            }
            // The remainder stays under 0.85, so flake centres lie between 12% and 97% of the
            // height, clear of the top edge.
            for (int i = 0; i < 10; i++)
                Snowflake(p, w * ((i * 0.38f + 0.15f) % 1f), h * (0.12f + (i * 0.53f) % 0.85f), 16 + (i % 3) * 10, Palette.Lighten(Palette.Blueberry, 0.3f));
        }
        // Stroked after the clip has ended, so the border keeps its full width.
        p.Stroke(sheet, Palette.Lighten(Palette.Blueberry, 0.3f).WithAlpha(0.8f), 8);
    }

    /// <summary>A cloud of cold mist.</summary>
    public static void ColdMist(Painter p)
    {
        float w = p.Width, h = p.Height;
        (float x, float y, float r)[] puffs = [(0.3f, 0.6f, 0.3f), (0.55f, 0.45f, 0.34f), (0.75f, 0.62f, 0.26f), (0.45f, 0.7f, 0.28f)];
        // The blue halos of all puffs go down before any white core, so no puff's blue tints the
        // white middle of its neighbour. Radii follow the height, so a wider picture spreads the
        // puffs apart without enlarging them.
        foreach (var (x, y, r) in puffs) p.Glow(w * x, h * y, h * r * 1.3f, Palette.Lighten(Palette.Blueberry, 0.55f).WithAlpha(0.9f));
        foreach (var (x, y, r) in puffs) p.Glow(w * x, h * y, h * r * 0.8f, Palette.White.WithAlpha(0.85f));
        for (int i = 0; i < 5; i++) Snowflake(p, w * (0.2f + i * 0.15f), h * (0.3f + (i % 2) * 0.35f), 16, Palette.Blueberry);
    }

    /// <summary>The temperature display the degrees are written on.</summary>
    public static void Display(Painter p)
    {
        using var frame = Shape.RoundRect(8, 8, p.Width - 16, p.Height - 20, 26);
        p.Shadow(frame, 5, 4);
        p.Draw(frame, Fill.Vertical(Palette.Lighten(Palette.Plum, 0.2f), Palette.Plum), 8);
        // Leaves an even frame, 16 wide at the sides and 14 at top and bottom; the picture must be
        // more than 48 each way for any glass to remain.
        using var glass = Shape.RoundRect(24, 22, p.Width - 48, p.Height - 48, 16);
        p.Draw(glass, Fill.Vertical(Palette.Darken(Palette.Blueberry, 0.45f), Palette.Darken(Palette.Blueberry, 0.6f)), 0);
        p.Highlight(glass, p.Width * 0.4f, 34, p.Width * 0.3f, 8, 0.35f);
    }
}
