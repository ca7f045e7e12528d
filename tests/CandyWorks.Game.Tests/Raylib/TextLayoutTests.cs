/*
 * Checks line breaking and width measuring with a fake font whose characters are all as wide as
 * the font size, so a width of 80 at size 10 holds eight characters. A width of 0 means no
 * wrapping, leaving only line feeds to break lines.
 */
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Raylib;

public sealed class TextLayoutTests
{
    // Every character 10 pixels wide at size 10, so widths read as character counts.
    sealed class Fixed : IGlyphMetrics
    {
        public float Advance(int codepoint, float fontSize) => fontSize;
    }

    [Theory]
    [InlineData("hello", 0f, new[] { "hello" })]
    [InlineData("hello world", 0f, new[] { "hello world" })]
    [InlineData("hello world", 80f, new[] { "hello", "world" })]
    [InlineData("one two three four", 100f, new[] { "one two", "three four" })]
    [InlineData("a\nb\n\nc", 0f, new[] { "a", "b", "", "c" })]
    [InlineData("ends with break\n", 0f, new[] { "ends with break", "" })]
    [InlineData("abcdefghij", 40f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("做糖果棒棒糖", 30f, new[] { "做糖果", "棒棒糖" })]
    [InlineData("candy 做糖果", 70f, new[] { "candy 做", "糖果" })]
    [InlineData("candy 做糖果", 50f, new[] { "candy", "做糖果" })]
    [InlineData("", 50f, new[] { "" })]
    public void Lines_break_at_line_feeds_spaces_CJK_characters_and_overlong_words(string text, float width, string[] expected)
    {
        // One slot is too few for most cases, so Break has to replace the array through the ref;
        // only the first n entries count.
        var lines = new TextLine[1];
        int n = TextLayout.Break(text, 10f, width, new Fixed(), ref lines);
        var got = new string[n];
        // The space or line feed a line breaks at belongs to neither neighbour.
        for (int i = 0; i < n; i++) got[i] = text[lines[i].Start..lines[i].End];
        Assert.Equal(expected, got);
        for (int i = 0; i < n; i++) Assert.Equal(got[i].Length * 10f, lines[i].Width);
    }

    [Fact]
    public void A_surrogate_pair_is_one_character()
    {
        var lines = new TextLine[4];
        // The string is four UTF-16 units but three characters, hence 30 and not 40.
        int n = TextLayout.Break("a\U0001F36Cb", 10f, 0f, new Fixed(), ref lines);
        Assert.Equal(1, n);
        Assert.Equal(30f, lines[0].Width);
        Assert.Equal(0x1F36C, TextLayout.CodepointAt("a\U0001F36Cb", 1, out int len));
        Assert.Equal(2, len);
    }
}
