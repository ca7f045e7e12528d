/*
 * Checks the renderer by what reaches the screen: each test sets a DrawListBuilder on a window
 * run, takes a shot and samples the picture. The builder fills the list when a frame is built, so
 * it must be set before the shot, and variables it captures can be changed between shots. Quad,
 * Clip and WhiteTextOnBlack add the commands, while AssertPixel and Bright read the result and
 * turn the y-up screen coordinates into the picture's y-down rows. Exact colours are checked at
 * points well inside a shape, and text by counting lit pixels.
 */
using System.Numerics;
using CandyWorks.Engine;
using SkiaSharp;

namespace CandyWorks.Game.Tests.Window;

/// <summary>Draw lists drawn in a real window and read back pixel by pixel (screen y up, the PNG y down).</summary>
[Collection(WindowCollection.Name)]
public sealed class DrawListRendererWindowTests
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Yellow = new(1, 1, 0), Magenta = new(1, 0, 1);

    [SkippableFact]
    public void Quads_are_turned_blended_clipped_filled_and_mirrored_as_the_list_says()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var redBlue = new Picture(2, 1);
        redBlue.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        redBlue.SetPixel(1, 0, new Color32(0, 0, 255, 255));
        // Picture rows count from the bottom, so y = 1 is the top row: green above, white below.
        var greenOverWhite = new Picture(1, 2);
        greenOverWhite.SetPixel(0, 1, new Color32(0, 255, 0, 255));
        greenOverWhite.SetPixel(0, 0, new Color32(255, 255, 255, 255));

        run.Runtime.DrawListBuilder = (_, list) =>
        {
            list.Background = Color.Black;
            // 200 x 40 turned a quarter round its centre: now 40 wide and 200 high.
            Quad(list, new Vector2(-100, -20), new Vector2(200, 40), Red,
                new Affine2D(0, 1, -1, 0, 200, 600));
            // White at half alpha over the black background gives 0.5 × 1 + 0.5 × 0, the middle
            // grey expected at (450, 600).
            Quad(list, new Vector2(400, 550), new Vector2(100, 100), Color.White.WithAlpha(0.5f));
            // Nested clips intersect. The outer covers x 600 to 700 and y 550 to 650, the inner x
            // 650 to 750 and y 500 to 600, so only x 650 to 700 and y 550 to 600 stays open. The
            // green quad is larger than both, so the clips alone shape what is seen.
            Clip(list, new Vector2(600, 550), new Vector2(100, 100));
            Clip(list, new Vector2(650, 500), new Vector2(100, 100));
            Quad(list, new Vector2(550, 450), new Vector2(250, 250), Green);
            // One end for each begin. The blue quad lies outside both clips, so it would vanish if
            // either were still in force.
            list.Add(DrawKind.ClipEnd);
            list.Add(DrawKind.ClipEnd);
            Quad(list, new Vector2(850, 550), new Vector2(50, 50), Blue);

            // Quad returns a reference to the command in the list, so the fill set here reaches
            // the renderer. Half of the 200 width leaves x 500 to 600 yellow and 600 to 700 black.
            ref var half = ref Quad(list, new Vector2(500, 300), new Vector2(200, 100), Yellow);
            half.Fill = FillMethod.Horizontal;
            half.FillAmount = 0.5f;
            // A quarter turn about the centre (800, 350) covers one 50 by 50 corner. Sampling
            // three corners shows both where the sweep starts and which way it goes.
            ref var quarter = ref Quad(list, new Vector2(750, 300), new Vector2(100, 100), Yellow);
            quarter.Fill = FillMethod.Radial360;
            quarter.FillAmount = 0.25f;
            quarter.FillClockwise = true;

            // Two picture pixels stretched over 200 units give each a band 100 wide. The samples
            // lie 25 units in from the outer edges, far from the seam at x = 400 where the colours
            // could mix.
            Quad(list, new Vector2(300, 100), new Vector2(200, 100), Color.White).Picture = redBlue;
            ref var mirrored = ref Quad(list, new Vector2(50, 100), new Vector2(200, 100), Color.White);
            mirrored.Picture = redBlue;
            mirrored.FlipX = true;
            Quad(list, new Vector2(600, 100), new Vector2(100, 100), Color.White).Picture = greenOverWhite;

            // A width of 10 centred on y = 150 covers 145 to 155, so the sample at y = 150 hits
            // the line and the one at 170 misses it.
            ref var line = ref list.Add(DrawKind.Line);
            line.From = new Vector2(800, 150);
            line.To = new Vector2(1000, 150);
            line.Width = 10;
            line.Color = Magenta;
        };
        using var png = run.Shot();

        // The turned bar spans x 180 to 220 and y 500 to 700, so this point is inside. The next
        // point, (280, 600), would be red only if the bar were unturned and spanned x 100 to 300.
        AssertPixel(png, 200, 680, Red, "the turned bar reaches up");
        AssertPixel(png, 280, 600, Color.Black, "the turned bar no longer reaches right");
        AssertPixel(png, 450, 600, new Color(0.5f, 0.5f, 0.5f), "half-transparent white over black");
        AssertPixel(png, 675, 575, Green, "inside both clips");
        AssertPixel(png, 625, 575, Color.Black, "inside the outer clip only");
        AssertPixel(png, 675, 525, Color.Black, "inside the inner clip only");
        AssertPixel(png, 875, 575, Blue, "after the clips end");
        AssertPixel(png, 550, 350, Yellow, "the filled half");
        AssertPixel(png, 650, 350, Color.Black, "the unfilled half");
        AssertPixel(png, 775, 325, Yellow, "a quarter swept clockwise from the bottom covers the lower left");
        AssertPixel(png, 825, 325, Color.Black, "but not the lower right");
        AssertPixel(png, 825, 375, Color.Black, "nor the upper right");
        AssertPixel(png, 325, 150, Red, "the picture's left pixel on the left");
        AssertPixel(png, 475, 150, Blue, "the picture's right pixel on the right");
        AssertPixel(png, 75, 150, Blue, "mirrored: the right pixel on the left");
        AssertPixel(png, 650, 185, Green, "the picture's top row at the top");
        AssertPixel(png, 650, 115, Color.White, "the picture's bottom row at the bottom");
        AssertPixel(png, 900, 150, Magenta, "on the line");
        AssertPixel(png, 900, 170, Color.Black, "beside the line");
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_overlay_darkens_everything_but_its_hole(bool circle)
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        run.Runtime.DrawListBuilder = (_, list) =>
        {
            list.Background = Color.White;
            ref var o = ref list.Add(DrawKind.Overlay);
            o.Color = Color.Black.WithAlpha(0.5f);
            // The hole is given by its box: x 1000 to 1200, y 400 to 600. As a circle it has its
            // centre at (1100, 500) and a radius of 100.
            o.ClipMin = new Vector2(1000, 400);
            o.ClipSize = new Vector2(200, 200);
            o.HoleIsCircle = circle;
        };
        using var png = run.Shot();

        var dark = new Color(0.5f, 0.5f, 0.5f);
        AssertPixel(png, 1100, 500, Color.White, "the hole's centre");
        AssertPixel(png, 1185, 500, Color.White, "inside the hole near its edge");
        AssertPixel(png, 10, 10, dark, "a far corner");
        AssertPixel(png, 1270, 710, dark, "the other far corner");
        AssertPixel(png, 1100, 380, dark, "just below the hole");
        // This point is 90 units from the centre along both axes, about 127 in a straight line:
        // outside the circle of radius 100 but inside the square. It is the one sample that tells
        // the two shapes apart.
        AssertPixel(png, 1010, 410, circle ? dark : Color.White, "the hole's corner");
    }

    [SkippableFact]
    public void Text_is_drawn_inside_its_rectangle_by_its_alignment()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        // The builder captures this variable, not its value, so the assignment further down
        // changes the next shot without a new builder.
        var anchor = TextAnchor.MiddleLeft;
        run.Runtime.DrawListBuilder = (_, list) => WhiteTextOnBlack(list, "Hello", 60, new Vector2(800, 100), anchor);
        using (var left = run.Shot())
        {
            // The box spans x 100 to 900. Left-aligned text must light its first 200 columns and
            // leave everything from x = 500 dark; the right-aligned shot is checked the other way
            // round.
            Assert.True(Bright(left, 100, 300, 300, 400) > 300, "no text at the left");
            Assert.Equal(0, Bright(left, 500, 300, 900, 400));
            Assert.Equal(0, Bright(left, 100, 0, 900, 290));
        }
        anchor = TextAnchor.MiddleRight;
        using (var right = run.Shot())
        {
            Assert.Equal(0, Bright(right, 100, 300, 500, 400));
            Assert.True(Bright(right, 700, 300, 900, 400) > 300, "no text at the right");
        }
    }

    [SkippableFact]
    public void Text_under_a_scaling_transform_is_drawn_at_the_screen_font_size_the_list_gives()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        run.Runtime.DrawListBuilder = (_, list) =>
        {
            // A box of 1600 x 200 own units at half a pixel each: 800 x 100 pixels from (100, 300).
            WhiteTextOnBlack(list, "HHH", 60, new Vector2(1600, 200), TextAnchor.MiddleLeft);
            // Index 0 is the text command just added, which holds only while nothing is added to
            // the list before it.
            ref var t = ref list[0];
            // The transform now places the box. With the helper's Min of (100, 300) left in, the
            // corner would land at (0.5 × 100 + 100, 0.5 × 300 + 300) = (150, 450).
            t.Min = Vector2.Zero;
            t.Transform = new Affine2D(0.5f, 0f, 0f, 0.5f, 100f, 300f);
        };
        using var png = run.Shot();
        // These starting values make a blank picture fail: with no lit row, top - bottom + 1 is a
        // huge negative number, far outside the accepted range.
        int top = 0, bottom = int.MaxValue;
        for (int y = 300; y < 400; y++)
            if (Bright(png, 100, y, 900, y + 1) > 0) { top = Math.Max(top, y); bottom = Math.Min(bottom, y); }
        // Capitals of a 60-pixel font stand over 40 pixels high; the size applied twice would give about 22.
        Assert.InRange(top - bottom + 1, 38, 50);
    }

    [SkippableFact]
    public void Chinese_text_shows_from_the_frame_after_it_first_appears()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        Skip.IfNot(run.Window.Fonts.CanShowChinese, "no font with Chinese glyphs on this system");
        run.Runtime.DrawListBuilder = (_, list) => WhiteTextOnBlack(list, "糖果", 80, new Vector2(400, 100), TextAnchor.MiddleLeft);
        // This frame is the one in which the characters first appear; the shot below must come
        // after it, since they are only expected from the following frame on.
        run.Step();
        using var png = run.Shot();
        // Two full CJK glyphs cover far more than two '?' marks would.
        Assert.True(Bright(png, 100, 300, 300, 400) > 1500, $"only {Bright(png, 100, 300, 300, 400)} lit pixels");
    }

    [SkippableFact]
    public void A_few_Chinese_characters_alone_all_show()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        Skip.IfNot(run.Window.Fonts.CanShowChinese, "no font with Chinese glyphs on this system");
        // Four glyphs of 80 pixels from x = 100: each has ink in its own column.
        const string text = "太棒了！";
        run.Runtime.DrawListBuilder = (_, list) => WhiteTextOnBlack(list, text, 80, new Vector2(400, 100), TextAnchor.MiddleLeft);
        run.Step();
        using var png = run.Shot();
        float x = 100;
        for (int i = 0; i < text.Length; i++)
        {
            // The search keeps 4 pixels clear of both neighbours, so their ink cannot hide a blank
            // glyph. With an advance of 80, the first glyph is looked for in x 104 to 175 and the
            // second from 184.
            float advance = run.Window.Fonts.Advance(text[i], 80);
            Assert.True(Bright(png, (int)x + 4, 300, (int)(x + advance) - 4, 400) > 100, $"glyph {i} is blank");
            x += advance;
        }
    }

    /// <summary>
    /// Returns the stored command by reference so that callers can go on to set a picture, fill or
    /// flip. Without a transform argument, the command keeps the one it got from Add.
    /// </summary>
    static ref DrawCommand Quad(DrawList list, Vector2 min, Vector2 size, Color color, Affine2D? transform = null)
    {
        ref var q = ref list.Add(DrawKind.Quad);
        q.Min = min;
        q.Size = size;
        q.Color = color;
        if (transform is { } t) q.Transform = t;
        return ref q;
    }

    // A text in a box whose lower-left corner is at (100, 300).
    static void WhiteTextOnBlack(DrawList list, string text, float fontSize, Vector2 size, TextAnchor anchor)
    {
        // Bright counts light pixels, so the background has to be dark for the count to mean text.
        list.Background = Color.Black;
        ref var t = ref list.Add(DrawKind.Text);
        t.Text = text;
        t.FontSize = fontSize;
        t.Min = new Vector2(100, 300);
        t.Size = size;
        t.Alignment = anchor;
        t.Color = Color.White;
    }

    /// <summary>
    /// Opens a clip that stays in force until its ClipEnd, which the caller must add.
    /// </summary>
    static void Clip(DrawList list, Vector2 min, Vector2 size)
    {
        ref var c = ref list.Add(DrawKind.ClipBegin);
        c.ClipMin = min;
        c.ClipSize = size;
    }

    static void AssertPixel(SKBitmap png, int x, int y, Color expected, string what)
    {
        // Row 0 of the picture is the top of the screen: at a height of 720, y = 680 is read from
        // row 39.
        var p = png.GetPixel(x, png.Height - 1 - y);
        var e = expected.To32();
        // A difference of up to 8 out of 255 per channel is allowed, which absorbs rounding in
        // blended colours. Alpha is not compared.
        bool close = Math.Abs(p.Red - e.R) <= 8 && Math.Abs(p.Green - e.G) <= 8 && Math.Abs(p.Blue - e.B) <= 8;
        Assert.True(close, $"{what}: at ({x}, {y}) expected {e.R},{e.G},{e.B} but found {p.Red},{p.Green},{p.Blue}");
    }

    // Pixels brighter than half grey in a screen rectangle (y up).
    static int Bright(SKBitmap png, int x0, int y0, int x1, int y1)
    {
        // The upper bounds are exclusive, so y to y + 1 measures a single row. Red alone is enough
        // because the text is white on black.
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (png.GetPixel(x, png.Height - 1 - y).Red > 128) n++;
        return n;
    }
}
