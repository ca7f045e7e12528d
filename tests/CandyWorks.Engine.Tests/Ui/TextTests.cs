namespace CandyWorks.Engine.Tests.UserInterface;

public class TextTests
{
    // Latin glyphs advance 0.55 of the size (22 units at 40), full-width ones a whole size.
    [Theory]
    [InlineData("Hello", 1000f, 1, 110f)]
    [InlineData("糖果店", 1000f, 1, 120f)]
    [InlineData("aa bb cc", 120f, 2, 110f)]          // "aa bb" then "cc"; the space at the break is not counted
    [InlineData("aa bbb", 120f, 2, 66f)]             // "bbb" moves down whole
    [InlineData("abcdefgh", 100f, 2, 88f)]           // one long word breaks where it must
    [InlineData("欢迎来到糖果店", 100f, 4, 80f)]       // two full-width glyphs a line at most
    [InlineData("one\ntwo three", 1000f, 2, 198f)]
    [InlineData("", 100f, 0, 0f)]
    public void Measurement_wraps_by_words_and_glyphs(string content, float width, int lines, float widest)
    {
        Assert.Equal(widest, Text.Measure(content, 40, width, out int n), 0.01f);
        Assert.Equal(lines, n);
    }

    [Fact]
    public void Preferred_height_follows_the_rectangle_width_when_wrapping()
    {
        using var f = new UiFixture();
        var text = f.Canvas.Child("notice", 0, 0, 120, 100).Text("aa bb cc dd", 40).Get<Text>();
        Assert.Equal(2 * 48f, text.PreferredHeight, 0.01f);
        Assert.Equal(2, text.LineCount);
        Assert.Equal(242f, text.PreferredWidth, 0.01f);
        text.Wrap = false;
        Assert.Equal(48f, text.PreferredHeight, 0.01f);
    }
}
