/*
 * Supplies the recipes and painters for the games room, its lock dial, the paint buckets and the
 * ghost swatting, and the tile backing that MiniGame3Art uses for its icons too. Pictures walks
 * the colour and picture tables and yields a recipe per look, binding a painter that runs when it
 * is invoked. The table index becomes the number in the picture's name, so table order is part of
 * the naming. Dial, Mark and Needle are separate pictures whose measures agree when they are shown
 * at one scale.
 */
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The games room and its games: the building on the home map, the room's tiles, the lock dial.</summary>
static class MiniGameArt
{
    /// <summary>The pictures of the games room and its games.</summary>
    public static IEnumerable<PictureRecipe> Pictures()
    {
        yield return new("youxiting", 520, 480, GamesRoom) { Pivot = new(0.5f, 0f) };
        yield return new("chongwan", 220, 220, Replay);
        yield return new("icon_UnlockGame", 320, 320, Tile(Palette.Blueberry, DialMotif));
        yield return new("suopan", 720, 720, Dial);
        yield return new("suopan_biaoji", 140, 130, Mark);
        yield return new("suopan_zhizhen", 80, 330, Needle);

        yield return new("icon_YouQiTongGame", 320, 320, Tile(Palette.Lemon, BucketMotif));
        yield return new("icon_DropClickGame", 320, 320, Tile(Palette.Mint, FallingMotif));
        yield return new("icon_GhostGame", 320, 320, Tile(Palette.Grape, GhostMotif));
        yield return new("cangyingpai", 200, 300, Swatter);
        // The name carries the index into GhostColours, so a new colour adds a ghost and a
        // reordering changes the look behind an existing name.
        for (int i = 0; i < GhostColours.Length; i++) yield return new("gui_" + i, 220, 240, Ghost(GhostColours[i]));
        yield return new("youqishua", 160, 240, Brush) { Pivot = new(0.5f, 0.06f) };
        // Buckets and painted pictures number their colours from the same table, so bucket 2
        // matches the pictures ending in _2.
        for (int c = 0; c < PaintColours.Length; c++) yield return new("youqitong_" + c, 200, 220, Bucket(PaintColours[c]));
        foreach (var (name, width, height) in PaintPictures)
        {
            // The unpainted look has no colour suffix. With four colours a picture yields five
            // recipes, for example youqi_xin and youqi_xin_0 to youqi_xin_3.
            yield return new("youqi_" + name, width, height, Paintable(name, null));
            for (int c = 0; c < PaintColours.Length; c++) yield return new("youqi_" + name + "_" + c, width, height, Paintable(name, PaintColours[c]));
        }
    }

    /// <summary>The looks of the ghosts of the swatting game.</summary>
    static readonly Engine.Color[] GhostColours = [Palette.White, Palette.Lighten(Palette.Grape, 0.6f), Palette.Lighten(Palette.Mint, 0.55f)];

    /// <summary>The paint bucket game's colours, bucket i holding colour i.</summary>
    public static readonly Engine.Color[] PaintColours = [Palette.Strawberry, Palette.Lemon, Palette.Mint, Palette.Blueberry];

    /// <summary>The pictures to paint: each has a white look and one look per colour, "youqi_" + name + "_" + colour.</summary>
    public static readonly (string Name, int Width, int Height)[] PaintPictures =
        [("qiqiu", 260, 360), ("xing", 320, 320), ("xin", 320, 300), ("yu", 380, 260)];

    /// <summary>A circus tent in candy stripes with a flag and a star over its door.</summary>
    public static void GamesRoom(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 14, w * 0.46f, 14);
        using var body = Shape.RoundRect(40, h * 0.42f, w - 80, h * 0.58f - 20, 26);
        p.Draw(body, Fill.Candy(Palette.Lighten(Palette.Grape, 0.45f)));
        // The striped roof.
        float top = 40, eave = h * 0.46f;
        // Eight wedges share the apex and split the eave evenly: at 520 wide they are 60 wide and
        // run from x = 20 to 500. They are drawn after the body, whose top edge at 0.42h lies
        // above the eave at 0.46h and has to be hidden.
        for (int i = 0; i < 8; i++)
        {
            float x0 = 20 + i * (w - 40) / 8f, x1 = x0 + (w - 40) / 8f;
            var c = i % 2 == 0 ? Palette.Strawberry : Palette.White;
            Part(p, Shape.Polygon(4, w / 2, top, x1, eave, x0, eave), Fill.Candy(c), 5);
        }
        // The scallops sit under the middle of their stripes and repeat the same even and odd
        // colours. Their radius is half a stripe, 30 at this size, so neighbours just touch.
        // Changing the count of 8 means changing both loops and both divisors, 8 and 16.
        for (int i = 0; i < 8; i++)
        {
            float x = 20 + (i + 0.5f) * (w - 40) / 8f;
            Part(p, Shape.Circle(x, eave + 4, (w - 40) / 16f), Fill.Candy(i % 2 == 0 ? Palette.Strawberry : Palette.White), 4);
        }
        p.Line(w / 2, top, w / 2, 4, Palette.Outline(Palette.Wood), 6);
        Part(p, Shape.Polygon(3, w / 2, 6, w / 2 + 56, 20, w / 2, 36), Fill.Candy(Palette.Lemon), 4);
        // The door, held open, with a star over it.
        using var door = Shape.Svg(F($"M {w / 2 - 80} {h - 22} L {w / 2 - 80} {h * 0.66f} A 80 80 0 0 1 {w / 2 + 80} {h * 0.66f} L {w / 2 + 80} {h - 22} Z"));
        // Comes after the scallops because the arch reaches higher than their lowest point: at 480
        // high its top is at 316.8 - 80 = 236.8, and they hang down to 254.8.
        p.Draw(door, Fill.Vertical(Palette.Lighten(Palette.Orange, 0.4f), Palette.Orange), 7);
        Object(p, Shape.Star(w / 2, h * 0.55f, 34, 16, 5, 6), Palette.Lemon);
        // The colour index comes from the x position: at 520 wide, 110 and 410 both give 0 modulo
        // 5, so the two circles share Candy[0].
        foreach (var x in new[] { 110f, w - 110 })
            Object(p, Shape.Circle(x, h * 0.66f, 38), Palette.Candy[(int)x % 5]);
        p.Highlight(body, w * 0.3f, h * 0.48f, w * 0.2f, 8, 0.4f);
    }

    /// <summary>A round tile of the games room with a little picture of its game.</summary>
    public static Action<Painter> Tile(Engine.Color color, Action<Painter, float, float, float> motif) => p =>
    {
        // The motif is handed its own centre and a radius of 0.6c and is expected to scale to
        // them; a 320 tile passes (160, 154) and 96. Shadow, fill and highlight go before it so
        // that the motif lies on top.
        float c = p.Width / 2;
        using var disc = Shape.RoundRect(12, 12, p.Width - 24, p.Height - 30, 60);
        p.Shadow(disc, 8, 6);
        p.Draw(disc, Fill.Candy(color));
        p.Highlight(disc);
        motif(p, c, p.Height / 2 - 6, c * 0.6f);
    };

    /// <summary>The lock dial's motif for its tile: a small dial with its needle.</summary>
    public static void DialMotif(Painter p, float cx, float cy, float r)
    {
        Part(p, Shape.Circle(cx, cy, r), Fill.Solid(Palette.White), 6);
        // The wedge runs from straight right to (0.82r, -0.47r), an angle of about 30 degrees.
        // Sweep flag 0 makes the arc go upwards between them, along the rim.
        Part(p, Shape.Svg(F($"M {cx} {cy} L {cx + r * 0.95f} {cy} A {r * 0.95f} {r * 0.95f} 0 0 0 {cx + r * 0.82f} {cy - r * 0.47f} Z")), Fill.Solid(Palette.Mint), 0);
        p.Line(cx, cy, cx - r * 0.2f, cy - r * 0.85f, Palette.Strawberry, 10);
        Flat(p, Shape.Circle(cx, cy, 10), Fill.Solid(Palette.Plum));
    }

    /// <summary>The lock dial: a big safe dial with its ticks, seen from the front.</summary>
    public static void Dial(Painter p)
    {
        float c = p.Width / 2, r = c - 20;
        using var rim = Shape.Circle(c, c, r);
        p.Shadow(rim, 10, 8);
        p.Draw(rim, Fill.Radial(Palette.Lighten(Palette.Steel, 0.4f), Palette.Steel));
        using var face = Shape.Circle(c, c, r * 0.84f);
        p.Draw(face, Fill.Radial(Palette.White, Palette.Cream), 6);
        // Ticks are 10 degrees apart, starting at the right and going clockwise. Every third one
        // is longer and thicker, which gives 12 main marks 30 degrees apart.
        for (int i = 0; i < 36; i++)
        {
            float a = i * MathF.Tau / 36, len = i % 3 == 0 ? 0.14f : 0.07f;
            // Ticks start at 0.82r, just inside the face's edge at 0.84r, and point inwards. For
            // the 720 picture r is 340, so the long ones run from about 279 to 231 units from the
            // centre.
            float x0 = c + MathF.Cos(a) * r * 0.82f, y0 = c + MathF.Sin(a) * r * 0.82f;
            float x1 = c + MathF.Cos(a) * r * (0.82f - len), y1 = c + MathF.Sin(a) * r * (0.82f - len);
            p.Line(x0, y0, x1, y1, Palette.Plum, i % 3 == 0 ? 7 : 4);
        }
        p.Highlight(rim, c, c - r * 0.7f, r * 0.5f, r * 0.12f, 0.5f);
        Object(p, Shape.Circle(c, c, r * 0.16f), Palette.Steel);
    }

    /// <summary>The mark on the dial: a green slice of the rim 20 degrees wide with a star at its outer edge; the dial's centre is below the picture.</summary>
    public static void Mark(Painter p)
    {
        // Drawn about a dial centre 270 units under the picture's middle, the rim's slice filling the picture.
        float cx = p.Width / 2, cy = p.Height / 2 + 270;
        // Radii in the dial's own units, where its rim is at 340. The slice therefore covers the
        // ring of ticks, provided the picture is shown at the dial's scale with its middle 270
        // from the dial's centre.
        float outer = 300, inner = 215;
        // With y downwards, minus 90 degrees is straight up, and the slice spans 10 degrees to
        // either side. Its outer width is 2 * 300 * sin(10°), about 104, which fits the 140 wide
        // picture.
        float a0 = -MathF.PI / 2 - 10 * MathF.PI / 180, a1 = -MathF.PI / 2 + 10 * MathF.PI / 180;
        // The outline goes up the left side, along the outer arc, down the right side and back
        // along the inner arc. The sweep flags differ, 1 and then 0, because the two arcs are
        // travelled in opposite directions; with equal flags one of them would bend the wrong way.
        using var slice = Shape.Svg(F($"M {cx + MathF.Cos(a0) * inner} {cy + MathF.Sin(a0) * inner} L {cx + MathF.Cos(a0) * outer} {cy + MathF.Sin(a0) * outer} A {outer} {outer} 0 0 1 {cx + MathF.Cos(a1) * outer} {cy + MathF.Sin(a1) * outer} L {cx + MathF.Cos(a1) * inner} {cy + MathF.Sin(a1) * inner} A {inner} {inner} 0 0 0 {cx + MathF.Cos(a0) * inner} {cy + MathF.Sin(a0) * inner} Z"));
        p.Draw(slice, Fill.Candy(Palette.Mint), 6);
        p.Highlight(slice, 0.4f);
        Object(p, Shape.Star(cx, cy - outer + 6, 26, 12, 5, 4), Palette.Lemon, shadow: false);
    }

    /// <summary>The needle: a strawberry pointer up from its hub at the bottom of the picture.</summary>
    public static void Needle(Painter p)
    {
        // The turning point is the hub, 40 units above the picture's foot, so a rotation about the
        // foot or the middle would swing the hub off the dial's centre. In the 330 high picture
        // the pointer is 280 long, about the radius where the dial's ticks begin.
        float c = p.Width / 2, hub = p.Height - 40;
        Object(p, Shape.Polygon(6, c - 18, hub, c, 10, c + 18, hub), Palette.Strawberry, shadow: false);
        // Drawn over the pointer to cover its flat base, 36 wide against the hub's 56.
        Object(p, Shape.Circle(c, hub, 28), Palette.Plum, shadow: false);
    }

    /// <summary>A paint bucket of that colour with its handle and a drip over the rim.</summary>
    public static Action<Painter> Bucket(Engine.Color colour) => p =>
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 10, w * 0.38f, 8);
        // The curve's control points lie at 0.02h but the handle does not reach them: its top is
        // at 0.25 * 0.36h + 0.75 * 0.02h = 0.105h, about 23 at a height of 220.
        using var handle = Shape.Svg(F($"M {w * 0.2f} {h * 0.36f} C {w * 0.2f} {h * 0.02f} {w * 0.8f} {h * 0.02f} {w * 0.8f} {h * 0.36f}"));
        p.Stroke(handle, Palette.Outline(Palette.Steel), 12);
        p.Stroke(handle, Palette.Steel, 6);
        // The bucket follows the handle because the handle's ends reach 0.36h, below the rim at
        // 0.34h, and must disappear behind it.
        Object(p, Shape.Polygon(10, w * 0.14f, h * 0.34f, w * 0.86f, h * 0.34f, w * 0.76f, h - 16, w * 0.24f, h - 16), Palette.Steel);
        Part(p, Shape.Ellipse(w / 2, h * 0.36f, w * 0.36f, h * 0.07f), Fill.Candy(colour), 5);
        // The drip starts at the middle height of the paint's ellipse and uses the same fill, so
        // the two read as one pool running down to 0.62h.
        Part(p, Shape.Smooth(true, w * 0.6f, h * 0.36f, w * 0.7f, h * 0.36f, w * 0.71f, h * 0.55f, w * 0.655f, h * 0.62f, w * 0.6f, h * 0.55f), Fill.Candy(colour), 4);
    };

    /// <summary>The brush: a wooden handle and a soft tip, its tip at the picture's foot.</summary>
    public static void Brush(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.RoundRect(w / 2 - 18, 10, 36, h * 0.55f, 16), Palette.Wood, shadow: false);
        // The collar hides the end of the handle: at 240 high the handle stops at 142 and the
        // collar covers 132 to 166. The bristles begin exactly where it ends.
        Part(p, Shape.RoundRect(w / 2 - 30, h * 0.55f, 60, 34, 8), Fill.Candy(Palette.Steel), 5);
        Object(p, Shape.Smooth(true, w / 2 - 30, h * 0.55f + 34, w / 2 + 30, h * 0.55f + 34, w / 2 + 22, h - 40, w / 2, h - 8, w / 2 - 22, h - 40), Palette.Cream, shadow: false);
    }

    public static void BucketMotif(Painter p, float cx, float cy, float r)
    {
        Part(p, Shape.Polygon(6, cx - r * 0.7f, cy - r * 0.4f, cx + r * 0.7f, cy - r * 0.4f, cx + r * 0.55f, cy + r * 0.8f, cx - r * 0.55f, cy + r * 0.8f), Fill.Solid(Palette.White), 6);
        Part(p, Shape.Ellipse(cx, cy - r * 0.4f, r * 0.7f, r * 0.16f), Fill.Candy(Palette.Strawberry), 5);
        Part(p, Shape.Circle(cx + r * 0.5f, cy - r * 0.75f, r * 0.22f), Fill.Candy(Palette.Mint), 4);
        Part(p, Shape.Circle(cx - r * 0.45f, cy - r * 0.8f, r * 0.18f), Fill.Candy(Palette.Blueberry), 4);
    }

    /// <summary>A picture to paint, white when <paramref name="colour"/> is null.</summary>
    public static Action<Painter> Paintable(string name, Engine.Color? colour) => p =>
    {
        float w = p.Width, h = p.Height;
        // The unpainted and painted looks share this code and its outlines, so swapping one
        // picture for the other changes the colour without moving the shape.
        var fill = colour ?? Palette.White;
        switch (name)
        {
            case "qiqiu":
                // The string goes first and the knot last. The balloon's lowest point is 0.38h +
                // 0.34h = 0.72h, where the string begins, and the knot from 0.7h to 0.74h covers
                // that joint.
                p.Line(w / 2, h * 0.72f, w / 2 + 14, h - 8, Palette.Outline(Palette.Steel), 5);
                Object(p, Shape.Ellipse(w / 2, h * 0.38f, w * 0.4f, h * 0.34f), fill);
                Part(p, Shape.Polygon(4, w / 2 - 16, h * 0.74f, w / 2 + 16, h * 0.74f, w / 2, h * 0.7f), Fill.Candy(fill), 4);
                break;
            case "xing":
                Object(p, Shape.Star(w / 2, h / 2 + 8, w * 0.44f, w * 0.22f, 5, 16), fill);
                break;
            case "xin":
                Object(p, Shape.Heart(w / 2, h / 2 + 4, w * 0.8f), fill);
                break;
            // Draws the fish for "yu" and for any other name without a case, so a new entry in
            // PaintPictures also needs a case here.
            default:
                // The tail's point at 0.7w lies inside the body, which reaches 0.78w, so the body
                // has to be drawn after it.
                Object(p, Shape.Polygon(10, w * 0.7f, h / 2, w - 14, h * 0.16f, w - 14, h * 0.84f), fill);
                Object(p, Shape.Ellipse(w * 0.42f, h / 2, w * 0.36f, h * 0.36f), fill);
                Flat(p, Shape.Circle(w * 0.26f, h * 0.42f, 14), Fill.Solid(Palette.Plum));
                break;
        }
    };

    /// <summary>The replay button: a lemon disc with a round arrow.</summary>
    public static void Replay(Painter p)
    {
        float c = p.Width / 2;
        Object(p, Shape.Circle(c, c, c - 14), Palette.Lemon);
        // The arc starts at the upper right, where the arrowhead will sit, and takes the long way
        // round over the top and the left side to its tail at the right.
        using var ring = Shape.Svg(F($"M {c + c * 0.42f} {c - c * 0.22f} A {c * 0.46f} {c * 0.46f} 0 1 0 {c + c * 0.46f} {c + c * 0.1f}"));
        // Two strokes again make the border, (26 - 16) / 2 = 5 units on both sides; the head drawn
        // last hides the start of both.
        p.Stroke(ring, Palette.Outline(Palette.Lemon), 26);
        p.Stroke(ring, Palette.White, 16);
        Part(p, Shape.Polygon(4, c + c * 0.2f, c - c * 0.34f, c + c * 0.66f, c - c * 0.42f, c + c * 0.52f, c + c * 0.02f), Fill.Solid(Palette.White), 6);
    }

    public static void FallingMotif(Painter p, float cx, float cy, float r)
    {
        for (int i = 0; i < 3; i++)
        {
            // The three balls are 0.75r apart. The remainder is 1 for the middle one alone, which
            // lowers it from -0.5r to 0.1r.
            float x = cx + (i - 1) * r * 0.75f, y = cy - r * 0.5f + (i % 2) * r * 0.6f;
            p.Line(x, y - r * 0.5f, x, y - r * 0.2f, Palette.White, 6);
            // Drawn over the trail, whose lower end at 0.2r above the ball's centre lies within
            // its radius of 0.26r. The colours are Candy 0, 2 and 4.
            Object(p, Shape.Circle(x, y, r * 0.26f), Palette.Candy[i * 2], shadow: false);
        }
        p.Line(cx - r, cy + r * 0.75f, cx + r, cy + r * 0.75f, Palette.Outline(Palette.Leaf), 10);
    }

    /// <summary>A friendly little ghost: a round head, a wavy hem, big eyes and pink cheeks.</summary>
    public static Action<Painter> Ghost(Engine.Color colour) => p =>
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 6, w * 0.3f, 6, 0.12f);
        // Two control points at 0.08h shape the head, whose top comes to 0.25 * 0.5h + 0.75 *
        // 0.08h = 0.185h. The hem is four curves, each 0.18w wide, drawn from right to left; their
        // control points at 0.76h lie above their ends and lift the cloth between the tips.
        Object(p, Shape.Svg(F($"M {w * 0.14f} {h * 0.5f} C {w * 0.14f} {h * 0.08f} {w * 0.86f} {h * 0.08f} {w * 0.86f} {h * 0.5f} L {w * 0.86f} {h * 0.86f} Q {w * 0.76f} {h * 0.76f} {w * 0.68f} {h * 0.88f} Q {w * 0.59f} {h * 0.76f} {w * 0.5f} {h * 0.88f} Q {w * 0.41f} {h * 0.76f} {w * 0.32f} {h * 0.88f} Q {w * 0.23f} {h * 0.76f} {w * 0.14f} {h * 0.86f} Z")), colour);
        Flat(p, Shape.Ellipse(w * 0.4f, h * 0.42f, 15, 20), Fill.Solid(Palette.Plum));
        Flat(p, Shape.Ellipse(w * 0.62f, h * 0.42f, 15, 20), Fill.Solid(Palette.Plum));
        // The glints are moved by the same 0.02w and -0.03h from both eyes, so the eyes look the
        // same way. Eye and cheek sizes are fixed units and do not follow the picture's size.
        Flat(p, Shape.Circle(w * 0.42f, h * 0.39f, 5), Fill.Solid(Palette.White));
        Flat(p, Shape.Circle(w * 0.64f, h * 0.39f, 5), Fill.Solid(Palette.White));
        Flat(p, Shape.Ellipse(w * 0.3f, h * 0.54f, 14, 8), Fill.Solid(Palette.Strawberry.WithAlpha(0.5f)));
        Flat(p, Shape.Ellipse(w * 0.72f, h * 0.54f, 14, 8), Fill.Solid(Palette.Strawberry.WithAlpha(0.5f)));
        p.Line(w * 0.47f, h * 0.55f, w * 0.55f, h * 0.55f, Palette.Plum, 5);
    };

    /// <summary>The swatter: a strawberry mesh head on a long handle, the head at the top.</summary>
    public static void Swatter(Painter p)
    {
        float w = p.Width, h = p.Height;
        Object(p, Shape.RoundRect(w / 2 - 12, h * 0.5f, 24, h * 0.48f, 12), Palette.Wood);
        // Draws the head step by step because the mesh has to lie between its fill and its
        // highlight. The handle before it starts at 0.5h and so ends up tucked behind the head,
        // which reaches down to 0.5h + 12.
        using var head = Shape.RoundRect(16, 12, w - 32, h * 0.5f, 34);
        p.Shadow(head, 6, 5);
        p.Draw(head, Fill.Candy(Palette.Strawberry));
        // Four lines each way cut the head into five by five cells: its height is 0.5h, hence
        // steps of 0.1h. The lines stop 10 units short of the head's edges.
        for (int i = 1; i < 5; i++)
        {
            p.Line(16 + i * (w - 32) / 5f, 22, 16 + i * (w - 32) / 5f, h * 0.5f + 2, Palette.Outline(Palette.Strawberry).WithAlpha(0.6f), 4);
            p.Line(26, 12 + i * h * 0.1f, w - 26, 12 + i * h * 0.1f, Palette.Outline(Palette.Strawberry).WithAlpha(0.6f), 4);
        }
        p.Highlight(head);
    }

    public static void GhostMotif(Painter p, float cx, float cy, float r)
    {
        // The ghost is moved left by 0.2r to make room for the swatter, whose head reaches 1.1r to
        // the right of the centre.
        float x = cx - r * 0.2f;
        Part(p, Shape.Svg(F($"M {x - r * 0.6f} {cy} C {x - r * 0.6f} {cy - r} {x + r * 0.6f} {cy - r} {x + r * 0.6f} {cy} L {x + r * 0.6f} {cy + r * 0.7f} Q {x + r * 0.3f} {cy + r * 0.45f} {x} {cy + r * 0.7f} Q {x - r * 0.3f} {cy + r * 0.45f} {x - r * 0.6f} {cy + r * 0.7f} Z")), Fill.Solid(Palette.White), 6);
        Flat(p, Shape.Circle(x - r * 0.2f, cy - r * 0.1f, r * 0.1f), Fill.Solid(Palette.Plum));
        Flat(p, Shape.Circle(x + r * 0.2f, cy - r * 0.1f, r * 0.1f), Fill.Solid(Palette.Plum));
        p.Line(cx + r * 0.4f, cy + r * 0.9f, cx + r * 0.85f, cy - r * 0.2f, Palette.Wood, 10);
        Part(p, Shape.RoundRect(cx + r * 0.55f, cy - r * 0.75f, r * 0.55f, r * 0.6f, 10), Fill.Candy(Palette.Strawberry), 5);
    }
}
