/*
 * Checks the conversion of pixels to premultiplied alpha, where each colour channel is multiplied
 * by alpha / 255 and alpha itself is kept. A few cases pin values by hand, such as 200 * 51 / 255
 * = 40, and a full sweep compares the result with floating-point arithmetic.
 */
using CandyWorks.Engine;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Raylib;

public sealed class TextureCacheTests
{
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]
    [InlineData(200, 100, 50, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 128, 128, 128, 128)]
    [InlineData(200, 100, 50, 51, 40, 20, 10)]
    public void Pixels_go_up_with_colour_times_alpha(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb)
    {
        var target = new Color32[1];
        TextureCache.PremultiplyInto([new Color32(r, g, b, a)], target);
        Assert.Equal(new Color32(er, eg, eb, a), target[0]);
    }

    [Fact]
    public void Every_colour_and_alpha_pair_rounds_to_nearest()
    {
        // All 65,536 pairs, four to a row of pixels, so the four-at-a-time path and its tail both see each case.
        var source = new Color32[256 * 256 + 3];
        for (int c = 0; c < 256; c++)
            for (int a = 0; a < 256; a++)
                source[c * 256 + a] = new Color32((byte)c, (byte)(255 - c), (byte)(c ^ 0x5A), (byte)a);
        source[^3] = new Color32(9, 200, 31, 77);
        source[^2] = new Color32(255, 1, 128, 1);
        source[^1] = new Color32(12, 34, 56, 0);
        var target = new Color32[source.Length];

        TextureCache.PremultiplyInto(source, target);

        for (int i = 0; i < source.Length; i++)
        {
            var p = source[i];
            var expected = new Color32(Times(p.R, p.A), Times(p.G, p.A), Times(p.B, p.A), p.A);
            Assert.True(expected == target[i], $"{p} gave {target[i]}, not {expected}");
        }
    }

    /// <summary>
    /// The midpoint mode never decides: c * a / 255 can't end in exactly one half, because 255 is
    /// odd.
    /// </summary>
    static byte Times(byte c, byte a) => (byte)Math.Round(c * a / 255.0, MidpointRounding.AwayFromZero);
}
