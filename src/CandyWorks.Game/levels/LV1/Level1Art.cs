/*
 * Paints the level's butter, marshmallows, nuts, syrup, nougat, tools and board from vector
 * shapes, so each picture is built by code when a painter is handed in. Most public methods draw
 * at once; those that depend on a melting stage or a number of cuts return a drawing action that
 * remembers it. Small private helpers for a block, a puddle, a marshmallow, a nut or a knife are
 * reused between pictures, which keeps an ingredient looking alike wherever it appears. Within a
 * picture the order of calls is the layering: later shapes cover earlier ones. Nothing changes
 * between calls, as the shared state is just fixed colours.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The milk nougat kitchen: butter, marshmallows, nuts, spatula, knife, board and the nougat slab.</summary>
static class Level1Art
{
    /// <summary>
    /// Shared by the syrup, the lump and the slab, so the nougat keeps its colour from step to
    /// step; a chilled slab blends it towards ice.
    /// </summary>
    static readonly Color Nougat = Palette.Darken(Palette.Cream, 0.03f);

    /// <summary>A butter block in three faces, its front-left corner at (x, y).</summary>
    static void ButterBlock(Painter p, float x, float y, float w, float h, float depth)
    {
        // The back edge lies depth to the right and 0.8 * depth up: a depth of 40 shifts it 40
        // across and 32 up. The block therefore reaches beyond x + w and above y, and callers must
        // leave room there. The front comes last, over the edges it shares with the other two
        // faces.
        var top = Palette.Lighten(Palette.Butter, 0.35f);
        Part(p, Shape.Polygon(6, x, y, x + depth, y - depth * 0.8f, x + w + depth, y - depth * 0.8f, x + w, y), Fill.Solid(top));
        Part(p, Shape.Polygon(6, x + w, y, x + w + depth, y - depth * 0.8f, x + w + depth, y + h - depth * 0.8f, x + w, y + h), Fill.Solid(Palette.Darken(Palette.Butter, 0.08f)));
        using var front = Shape.RoundRect(x, y, w, h, 10);
        p.Draw(front, Fill.Candy(Palette.Butter));
        p.Highlight(front, x + w * 0.35f, y + h * 0.3f, w * 0.25f, h * 0.12f, 0.6f);
    }

    public static void Butter(Painter p)
    {
        p.GroundShadow(130, 176, 116, 10);
        using var paper = Shape.Polygon(12, 8, 150, 40, 118, 252, 118, 222, 170);
        p.Draw(paper, Fill.Vertical(Palette.White, Palette.Ice), 6);
        // Seven slanted stripes, from x = 30 to 246, run slightly past the paper's upper and lower
        // edges; the clip trims them to its outline.
        using (p.Clip(paper))
            for (float x = 30; x < 260; x += 36) p.Line(x, 120, x - 30, 172, Palette.Lighten(Palette.Blueberry, 0.45f), 8);
        ButterBlock(p, 48, 74, 150, 78, 40);
    }

    /// <summary>The butter on its knife, marked for three slices.</summary>
    public static void ButterOnKnife(Painter p)
    {
        // The block's front ends at y = 148, just above the blade's upper edge at 150, so the
        // butter seems to stand on the knife. Moving one means moving the other.
        Knife(p, 10, 150, 300, 0.8f);
        ButterBlock(p, 60, 78, 180, 70, 34);
        // The front is 180 wide from x = 60, so marks at 120 and 180 part it into three equal
        // slices of 60.
        foreach (var x in new[] { 120f, 180f }) p.Line(x, 80, x, 146, Palette.Outline(Palette.Butter), 5);
    }

    /// <summary>
    /// The front is 64 by 70, close to one marked third of the block on the knife (60 by 70), so a
    /// slice matches what it is cut from.
    /// </summary>
    public static void ButterSlice(Painter p) => ButterBlock(p, 16, 46, 64, 70, 26);

    /// <summary>Pot contents: butter on the left, as cubes (stage 0) or melting (stages 1 to 3).</summary>
    public static Action<Painter> ButterInPot(int stage) => p =>
    {
        float w = p.Width, h = p.Height;
        if (stage == 0)
        {
            ButterBlock(p, w * 0.14f, h * 0.42f, 46, 30, 16);
            ButterBlock(p, w * 0.3f, h * 0.36f, 46, 30, 16);
            ButterBlock(p, w * 0.2f, h * 0.16f, 40, 26, 14);
            return;
        }
        // Runs 1/3, 2/3, 1 over stages 1 to 3, widening the puddle's half-width from about 0.17 to
        // 0.24 of the picture.
        float grow = stage / 3f;
        Puddle(p, w * 0.3f, h * 0.52f, w * (0.14f + 0.1f * grow), h * (0.24f + 0.12f * grow), Palette.Butter);
        // Unmelted cubes float on the puddle: two at stage 1, one at stage 2, none at stage 3.
        for (int i = 0; i < 3 - stage; i++) ButterBlock(p, w * (0.2f + i * 0.1f), h * 0.36f, 30, 20, 10);
    };

    /// <summary>Pot contents: marshmallows on the right, whole (stage 0) or melting (stages 1 to 3).</summary>
    public static Action<Painter> MarshmallowsInPot(int stage) => p =>
    {
        float w = p.Width, h = p.Height;
        if (stage == 0)
        {
            (float x, float y, int c)[] at = [(0.6f, 0.5f, 0), (0.72f, 0.42f, 1), (0.84f, 0.52f, 2), (0.68f, 0.3f, 2), (0.8f, 0.28f, 0)];
            foreach (var (x, y, c) in at) Marshmallow(p, w * x, h * y, 26, c);
            return;
        }
        float grow = stage / 3f;
        // Grows by the same fractions as the butter puddle, so both melt in step. At stage 3 this
        // one starts at 0.46 of the width while the butter ends near 0.54, so in pictures of equal
        // size laid over each other the two meet in the middle.
        Puddle(p, w * 0.7f, h * 0.5f, w * (0.14f + 0.1f * grow), h * (0.24f + 0.12f * grow), Palette.Lighten(Palette.Strawberry, 0.7f));
        for (int i = 0; i < 3 - stage; i++) Marshmallow(p, w * (0.64f + i * 0.1f), h * 0.42f, 18, i);
    };

    static void Puddle(Painter p, float cx, float cy, float rx, float ry, Color c)
    {
        // Every point is a fraction of rx or ry from the centre, so the uneven outline keeps its
        // character at any size.
        using var s = Shape.Smooth(true, cx - rx, cy, cx - rx * 0.4f, cy - ry, cx + rx * 0.5f, cy - ry * 0.9f, cx + rx, cy + ry * 0.1f, cx + rx * 0.3f, cy + ry, cx - rx * 0.6f, cy + ry * 0.8f);
        p.Draw(s, Fill.Radial(Palette.Lighten(c, 0.4f), c), 5);
        p.Highlight(s, cx - rx * 0.3f, cy - ry * 0.35f, rx * 0.3f, ry * 0.22f, 0.7f);
    }

    static readonly Color[] MallowColors = [Palette.White, Palette.Lighten(Palette.Strawberry, 0.65f), Palette.Lighten(Palette.Mint, 0.6f)];

    /// <summary>A marshmallow: a soft short cylinder.</summary>
    static void Marshmallow(Painter p, float cx, float cy, float r, int color)
    {
        // The remainder lets callers pass a running number such as row + i: 7 gives entry 1. It
        // must not be negative, since the remainder would be too and the index would fail.
        var c = MallowColors[color % MallowColors.Length];
        using var side = Shape.RoundRect(cx - r, cy - r * 0.5f, r * 2, r * 1.3f, r * 0.5f);
        p.Draw(side, Fill.Vertical(c, Palette.Darken(c, 0.08f)), MathF.Max(3, r * 0.16f));
        // Centred on the side's upper edge and drawn after it, the ellipse hides that edge and
        // turns the flat shape into a cylinder.
        using var top = Shape.Ellipse(cx, cy - r * 0.5f, r, r * 0.45f);
        p.Draw(top, Fill.Solid(Palette.Lighten(c, 0.5f)), MathF.Max(3, r * 0.16f));
    }

    /// <summary>A clear bag of pastel marshmallows tied with a ribbon, its top frilled above the knot.</summary>
    public static void MarshmallowBag(Painter p)
    {
        p.GroundShadow(120, 292, 100, 8);
        using var frill = Shape.Polygon(8, 96, 76, 52, 18, 90, 34, 120, 12, 150, 34, 188, 18, 144, 76);
        p.Draw(frill, Fill.Solid(Palette.Glass.WithAlpha(0.85f)), 0);
        p.Stroke(frill, Palette.Outline(Palette.Blueberry).WithAlpha(0.8f), 6);
        using var bag = Shape.Svg("M 92 76 C 40 96 14 150 16 220 C 18 270 46 288 84 288 L 156 288 C 194 288 222 270 224 220 C 226 150 200 96 148 76 Z");
        p.Draw(bag, Fill.Solid(Palette.Glass.WithAlpha(0.8f)), 0);
        using (p.Clip(bag))
        {
            // Rows stack upwards from y = 262 in steps of 44, odd ones shifted by 22, nearly half
            // the spacing of 46. The outer marshmallows overrun the bag and rely on the clip.
            for (int row = 0; row < 4; row++)
                for (int i = 0; i < 5; i++)
                    Marshmallow(p, 30 + i * 46 + (row % 2) * 22, 262 - row * 44, 24, row + i);
        }
        // Stroked after the contents and outside the clip: earlier, the marshmallows would paint
        // over the line; inside, its outer half would be cut away.
        p.Stroke(bag, Palette.Outline(Palette.Blueberry).WithAlpha(0.8f), p.Outline);
        p.Highlight(bag, 56, 170, 12, 56, 0.8f);
        Part(p, Shape.RoundRect(84, 66, 72, 24, 12), Fill.Candy(Palette.Strawberry), 5);
        Part(p, Shape.Ellipse(96, 60, 24, 14), Fill.Candy(Palette.Strawberry), 5);
        Part(p, Shape.Ellipse(144, 60, 24, 14), Fill.Candy(Palette.Strawberry), 5);
        Part(p, Shape.Circle(120, 70, 11), Fill.Candy(Palette.Strawberry), 5);
    }

    static void Nut(Painter p, float cx, float cy, float s, float degrees, bool peanut)
    {
        // The nut is drawn around the origin at a nominal size of 30, so s = 24 scales it by 0.8
        // and s = 18 by 0.6.
        using (p.Transform(cx, cy, degrees, s / 30f))
        {
            if (peanut)
            {
                using var shell = Shape.Circle(0, -12, 14).Union(Shape.Circle(0, 12, 15)).Union(Shape.Rect(-9, -12, 18, 24));
                p.Draw(shell, Fill.Candy(Palette.Lighten(Palette.Wood, 0.2f)), 4);
                p.Line(-5, -14, 5, -10, Palette.Darken(Palette.Wood, 0.1f), 3);
                p.Line(-5, 10, 5, 14, Palette.Darken(Palette.Wood, 0.1f), 3);
            }
            else
            {
                using var almond = Shape.Svg("M 0 -24 C 16 -12 18 14 0 24 C -18 14 -16 -12 0 -24 Z");
                p.Draw(almond, Fill.Candy(Palette.Lighten(Palette.Chocolate, 0.15f)), 4);
                p.Line(-2, -12, -4, 10, Palette.Lighten(Palette.Chocolate, 0.4f), 3);
            }
        }
    }

    /// <summary>Nuts spread over a <paramref name="w"/> by <paramref name="h"/> oval; a mound when <paramref name="mound"/>.</summary>
    static void NutPile(Painter p, float cx, float cy, float w, float h, int count, bool mound = false)
    {
        for (int i = 0; i < count; i++)
        {
            // Positions follow from the index alone, so a pile looks the same at each redraw. Both
            // values stay between -0.5 and 0.5, which keeps nut centres, though not whole nuts,
            // within w by h.
            float u = (i * 0.618f) % 1f - 0.5f, v = (i * 0.382f) % 1f - 0.5f;
            float x = cx + u * w, y = cy + v * h;
            // Measures height from the pile's base instead: no lift at the left and right ends,
            // the most towards the middle. For i = 1, u = 0.118 and v = -0.118 give a lift of
            // about 0.31 * h.
            if (mound) y = cy + h * 0.5f - (0.5f - MathF.Abs(u)) * h * 1.4f * (v + 0.7f);
            Nut(p, x, y, 24, i * 47, i % 2 == 0);
        }
    }

    /// <summary>A glass jar of nuts with a chocolate lid.</summary>
    public static void NutJar(Painter p)
    {
        p.GroundShadow(115, 256, 90, 8);
        // One path serves both the glass and the clip for the nuts, so the contents cannot drift
        // from the jar's outline.
        const string jar = "M 36 70 L 194 70 C 206 70 214 80 214 94 L 214 226 C 214 244 202 252 186 252 L 44 252 C 28 252 16 244 16 226 L 16 94 C 16 80 24 70 36 70 Z";
        using var glass = Shape.Svg(jar);
        p.Draw(glass, Fill.Solid(Palette.Glass.WithAlpha(0.85f)), 0);
        using (var inside = Shape.Svg(jar))
        using (p.Clip(inside))
            for (int row = 0; row < 5; row++) NutPile(p, 115, 232 - row * 30, 190, 26, 8);
        p.Stroke(glass, Palette.Outline(Palette.Blueberry).WithAlpha(0.8f), p.Outline);
        p.Highlight(glass, 46, 160, 10, 60, 0.8f);
        // Reaches down to y = 78, past the jar's top at 70, and is drawn last to cover the rim.
        using var lid = Shape.RoundRect(24, 30, 182, 48, 18);
        p.Draw(lid, Fill.Candy(Palette.Chocolate));
        p.Highlight(lid);
    }

    public static void NutHeap(Painter p) => NutPile(p, p.Width / 2, p.Height / 2 - 4, p.Width * 0.7f, p.Height * 0.6f, 12, mound: true);

    /// <summary>Pot contents: nuts scattered over the syrup.</summary>
    public static void NutsInPot(Painter p) => NutPile(p, p.Width / 2, p.Height / 2, p.Width * 0.8f, p.Height * 0.5f, 13);

    /// <summary>The creamy nougat syrup in the pot.</summary>
    public static void Syrup(Painter p)
    {
        KitchenArt.Surface(p, p.Width / 2, p.Height / 2, p.Width / 2 - 6, p.Height / 2 - 6, Nougat);
        using var swirl = Shape.Svg(F($"M {p.Width * 0.3f} {p.Height * 0.5f} C {p.Width * 0.4f} {p.Height * 0.2f} {p.Width * 0.6f} {p.Height * 0.8f} {p.Width * 0.72f} {p.Height * 0.45f}"));
        p.Stroke(swirl, Palette.White.WithAlpha(0.9f), 6);
    }

    /// <summary>
    /// The caller owns the returned shape and disposes of it, as the lump does.
    /// </summary>
    static Shape Blob(float cx, float cy, float rx, float ry) =>
        Shape.Smooth(true, cx - rx, cy + ry * 0.4f, cx - rx * 0.8f, cy - ry * 0.5f, cx - rx * 0.2f, cy - ry, cx + rx * 0.4f, cy - ry * 0.8f, cx + rx, cy - ry * 0.1f, cx + rx * 0.9f, cy + ry * 0.7f, cx, cy + ry);

    /// <summary>The lump of nougat with nuts.</summary>
    public static void Lump(Painter p)
    {
        float w = p.Width, h = p.Height;
        p.GroundShadow(w / 2, h - 12, w * 0.4f, 8);
        using var blob = Blob(w / 2, h / 2, w / 2 - 14, h / 2 - 18);
        p.Draw(blob, Fill.Candy(Nougat));
        using (p.Clip(blob)) NutPile(p, w / 2, h / 2, w * 0.6f, h * 0.5f, 7);
        p.Highlight(blob);
    }

    /// <summary>A wooden spatula: long handle up, flat blade down.</summary>
    public static void Spatula(Painter p)
    {
        float c = p.Width / 2;
        Handle(p, c, 8, 28, 210, Palette.Wood, Palette.Darken(Palette.Wood, 0.25f));
        using var blade = Shape.Svg(F($"M {c - 16} 200 L {c + 16} 200 L {c + 56} 250 L {c + 56} 326 C {c + 56} 344 {c + 44} 350 {c + 30} 350 L {c - 30} 350 C {c - 44} 350 {c - 56} 344 {c - 56} 326 L {c - 56} 250 Z"));
        p.Shadow(blade, 6, 5);
        p.Draw(blade, Fill.Candy(Palette.Lighten(Palette.Wood, 0.15f)));
        // The slots are dark bars painted on the blade, not holes, so nothing behind the spatula
        // shows through.
        foreach (var dx in new[] { -22f, 0f, 22f }) Part(p, Shape.RoundRect(c + dx - 6, 262, 12, 56, 6), Fill.Solid(Palette.Darken(Palette.Wood, 0.2f)), 0);
        p.Highlight(blade, c - 20, 250, 14, 40, 0.5f);
    }

    /// <summary>A knife lying left to right: the blade with a rounded tip on the left, the handle on the right.</summary>
    static void Knife(Painter p, float x, float y, float length, float size)
    {
        float s = size;
        // The blade takes 66% of the length and the handle the rest, while size scales only
        // thickness and details. A length of 300 from x = 10 ends the blade at 208; the handle
        // starts 6 earlier to hide the joint.
        float bladeEnd = x + length * 0.66f;
        using var blade = Shape.Svg(F($"M {x + 12 * s} {y} L {bladeEnd} {y} L {bladeEnd} {y + 52 * s} L {x + 70 * s} {y + 52 * s} C {x + 20 * s} {y + 52 * s} {x} {y + 20 * s} {x + 12 * s} {y} Z"));
        p.Shadow(blade, 6, 5);
        p.Draw(blade, Fill.Vertical(Palette.White, Palette.Steel));
        p.Line(x + 40 * s, y + 12 * s, bladeEnd - 20, y + 12 * s, Palette.White, 5);
        using var handle = Shape.RoundRect(bladeEnd - 6, y - 4 * s, length * 0.34f, 48 * s, 22 * s);
        p.Shadow(handle, 6, 5);
        p.Draw(handle, Fill.Candy(Palette.Strawberry));
        foreach (var dx in new[] { 0.3f, 0.65f }) Part(p, Shape.Circle(bladeEnd + length * 0.34f * dx, y + 20 * s, 6 * s), Fill.Solid(Palette.White), 3);
        p.Highlight(handle);
    }

    public static void KnifePicture(Painter p) => Knife(p, 10, 30, p.Width - 20, 1.1f);

    /// <summary>A wooden cutting board with a handle hole.</summary>
    public static void Board(Painter p)
    {
        p.GroundShadow(320, 360, 300, 14);
        // Joining body and grip before drawing gives one continuous outline, and subtracting the
        // circle leaves a real hole.
        using var board = Shape.RoundRect(16, 40, 560, 300, 60).Union(Shape.RoundRect(540, 140, 90, 100, 40)).Minus(Shape.Circle(590, 190, 20));
        p.Draw(board, Fill.Candy(Palette.Wood));
        using (p.Clip(board))
            for (int i = 0; i < 6; i++)
            {
                using var grain = Shape.Svg(F($"M 40 {90 + i * 44} C 180 {70 + i * 44} 320 {110 + i * 44} 520 {86 + i * 44}"));
                p.Stroke(grain, Palette.Darken(Palette.Wood, 0.12f), 4);
            }
        p.Highlight(board, 260, 70, 200, 12, 0.5f);
    }

    /// <summary>The rough nougat mass just scooped onto the board.</summary>
    public static void RoughMass(Painter p) => Lump(p);

    /// <summary>The flattened nougat slab, with <paramref name="cuts"/> cuts across it; frosted when chilled, on a tray when <paramref name="tray"/>.</summary>
    public static Action<Painter> Slab(int cuts, bool chilled, bool tray = false) => p =>
    {
        float w = p.Width, h = p.Height;
        float x = 24, y = 40, sw = w - 48, sh = h - 90;
        if (tray)
        {
            Part(p, Shape.RoundRect(6, 20, w - 12, h - 36, 40), Fill.Candy(Palette.Steel));
            // A deeper inset than without the tray, so its rim stays visible around the slab.
            x = 44; y = 48; sw = w - 88; sh = h - 110;
        }
        else p.GroundShadow(w / 2, h - 24, w * 0.44f, 10);
        int pieces = cuts + 1;
        // Gaps come out of the slab's own width, so its overall size stays the same after each
        // cut. With sw = 440, four cuts leave (440 - 56) / 5 = 76.8 per piece.
        float gap = cuts > 0 ? 14 : 0, pw = (sw - gap * cuts) / pieces;
        var c = chilled ? Color.Lerp(Nougat, Palette.Ice, 0.45f) : Nougat;
        for (int i = 0; i < pieces; i++)
        {
            float px = x + i * (pw + gap);
            // Drawn before the top, which covers all but its lowest 14 units; what remains reads
            // as the slab's front face.
            Part(p, Shape.RoundRect(px, y + sh - 26, pw, 30, 12), Fill.Solid(Palette.Darken(c, 0.12f)));
            using var top = Shape.RoundRect(px, y, pw, sh - 10, MathF.Min(26, pw * 0.3f));
            p.Draw(top, Fill.Candy(c));
            using (p.Clip(top))
            {
                // A piece 76.8 wide gets 3 nuts, an uncut 440 gets 16. The remainders wrap
                // positions back into the piece, i varies the pattern between pieces, and the
                // minimum of 1 keeps the divisor above zero when a piece is very small.
                for (int n = 0; n < (int)(pw / 28) + 1; n++)
                    Nut(p, px + 20 + (n * 37 + i * 13) % MathF.Max(1, pw - 30), y + 24 + (n * 29 + i * 17) % MathF.Max(1, sh - 60), 18, n * 60 + i * 20, n % 2 == 0);
                if (chilled) for (int n = 0; n < 3; n++) Twinkle(p, px + pw * (0.2f + n * 0.3f), y + sh * (0.25f + (n % 2) * 0.35f), 8);
            }
            p.Highlight(top, px + pw * 0.45f, y + 18, pw * 0.32f, 8, 0.6f);
        }
    };
}
