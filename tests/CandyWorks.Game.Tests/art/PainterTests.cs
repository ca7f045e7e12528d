/*
 * Checks the painter by drawing a simple shape or label, turning it into a picture and reading
 * single pixels. Shapes are placed from the top-left and pixels are read from the bottom-left, so
 * each test has to flip y between the two.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.Art;

public class PainterTests
{
    [Fact]
    public void Translucent_colours_come_out_unpremultiplied_and_the_top_is_the_top()
    {
        using var p = new Painter(40, 20);
        using (var top = Shape.Rect(0, 0, 40, 10)) p.FillOnly(top, new Color(1f, 0.5f, 0f, 0.5f));
        var picture = p.ToPicture("half");

        // Picture coordinates count from the bottom-left, so the painted top half is y = 10..19.
        var c = picture.GetPixel(20, 15);
        // Half of 255 is 127.5, so either rounding is accepted. Colours left premultiplied would
        // fail the next two checks: red would be near 128 and green near 64.
        Assert.InRange(c.A, 127, 128);
        Assert.InRange(c.R, 253, 255);
        Assert.InRange(c.G, 125, 130);
        Assert.Equal(0, c.B);
        Assert.Equal(Color32.Transparent, picture.GetPixel(20, 4));
    }

    [Fact]
    public void A_scaled_painter_draws_the_same_design_at_more_pixels()
    {
        using var p = new Painter(30, 20, 2f);
        // At scale 2 the shape's right edge at design x = 15 lands on pixel 30, so of the pixels
        // read below x = 10 is inside and x = 50 is outside.
        using (var s = Shape.Rect(0, 0, 15, 20)) p.FillOnly(s, Palette.Mint);
        var picture = p.ToPicture("wide");
        Assert.Equal((60, 40), (picture.Width, picture.Height));
        Assert.Equal(Palette.Mint.To32(), picture.GetPixel(10, 20));
        Assert.Equal(0, picture.GetPixel(50, 20).A);
    }

    [Fact]
    public void An_outline_is_the_fill_about_35_percent_darker()
    {
        var outline = Fill.Solid(Palette.Strawberry).OutlineColor;
        // The last argument is the number of decimals compared; keeping 0.65 of each channel is
        // what makes the outline 35 percent darker.
        Assert.Equal(Palette.Strawberry.R * 0.65f, outline.R, 3);
        Assert.Equal(Palette.Strawberry.G * 0.65f, outline.G, 3);
        Assert.Equal(Palette.Strawberry.B * 0.65f, outline.B, 3);

        using var p = new Painter(100, 100);
        using (var s = Shape.RoundRect(20, 20, 60, 60)) p.Draw(s, Palette.Lemon, 8);
        var picture = p.ToPicture("box");
        // The box spans 20 to 80. Counted from the bottom, y = 79 is row 20 from the top, the
        // first row of the box, where the outline must show unmixed.
        var edge = picture.GetPixel(50, 79);
        Assert.Equal(Palette.Outline(Palette.Lemon).To32(), edge);
        Assert.Equal(Palette.Lemon.To32(), picture.GetPixel(50, 50));
    }

    [Fact]
    public void A_label_writes_ink_and_an_empty_label_writes_none()
    {
        using var p = new Painter(200, 80);
        p.Label("", 100, 40, 40, Palette.Plum);
        // The empty label is checked first because both labels go onto the same painter, and ink
        // from the second would hide a failure.
        Assert.All(p.ToPicture("empty").Pixels, c => Assert.Equal(0, c.A));
        p.Label("Abc 冰箱", 100, 40, 40, Palette.Plum);
        var written = p.ToPicture("text");
        Assert.True(written.Pixels.Count(c => c.A > 200) > 400);
        // Chinese glyphs come from a fallback face, so the right half (where they sit) has ink too.
        int right = 0;
        // Alpha above 200 leaves out the soft edges of the glyphs, so only solid strokes count.
        for (int x = 130; x < 200; x++) for (int y = 0; y < 80; y++) if (written.GetPixel(x, y).A > 200) right++;
        Assert.True(right > 100);
    }

    [Fact]
    public void A_label_is_shrunk_to_fit_its_width()
    {
        using var p = new Painter(300, 80);
        // A width of 200 centred on 150 reaches from 50 to 250, so the columns at 45 and 255 lie 5
        // pixels outside it and must stay empty.
        p.Label("a rather long name indeed", 150, 40, 60, Palette.Plum, maxWidth: 200);
        var picture = p.ToPicture("fit");
        for (int y = 0; y < 80; y++)
        {
            Assert.Equal(0, picture.GetPixel(45, y).A);
            Assert.Equal(0, picture.GetPixel(255, y).A);
        }
    }
}
