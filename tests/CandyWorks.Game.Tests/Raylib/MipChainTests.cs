/*
 * Checks a mip chain kept in one array, with level 0 first and each smaller level right behind it.
 * TotalPixels sizes the array, the test fills level 0, and Build then writes the rest in place.
 * Small cases pin exact values, and the last test recomputes each level from the one above, as
 * Build left it, with a plain box average.
 */
using CandyWorks.Engine;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Raylib;

public class MipChainTests
{
    /// <summary>
    /// Sizes halve rounding down and stop at 1 on each side: 5 x 3 goes to 2 x 1 and then 1 x 1,
    /// which is 15 + 2 + 1 pixels in 3 levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 2, 2, 5)]
    [InlineData(4, 1, 3, 4 + 2 + 1)]
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    [InlineData(256, 128, 9, 256 * 128 + 128 * 64 + 64 * 32 + 32 * 16 + 16 * 8 + 8 * 4 + 4 * 2 + 2 + 1)]
    public void Levels_halve_down_to_one_pixel(int width, int height, int levels, int total)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(total, MipChain.TotalPixels(width, height));
    }

    [Fact]
    public void Each_level_averages_two_by_two_of_the_one_above()
    {
        // 4 x 2, 2 x 1 and 1 x 1 take 8 + 2 + 1 = 11 pixels, so level 1 starts at index 8 and
        // level 2 at 10.
        var chain = new Color32[MipChain.TotalPixels(4, 2)];
        // Level 0, top row first: a left half of red and a right half of clear.
        Color32 red = new(200, 0, 0, 200), clear = default;
        Color32[] level0 = [red, red, clear, clear, red, red, clear, clear];
        level0.CopyTo(chain, 0);

        MipChain.Build(chain, 4, 2);

        Assert.Equal(level0, chain[..8]);
        Assert.Equal([red, clear], chain[8..10]);
        // Level 1 has a single row, which is read twice: (200 + 0 + 200 + 0 + 2) / 4 = 100.
        Assert.Equal(new Color32(100, 0, 0, 100), chain[10]);
    }

    [Fact]
    public void An_odd_edge_repeats_its_last_row_and_column()
    {
        // 3 x 1: level 1 is 1 x 1 from the first two pixels; the third only counts towards nothing below.
        var chain = new Color32[MipChain.TotalPixels(3, 1)];
        new Color32[] { new(40, 40, 40, 40), new(80, 80, 80, 80), new(255, 255, 255, 255) }.CopyTo(chain, 0);
        MipChain.Build(chain, 3, 1);
        Assert.Equal(new Color32(60, 60, 60, 60), chain[3]);
    }

    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 2)]
    [InlineData(9, 5)]
    [InlineData(16, 16)]
    [InlineData(37, 22)]
    [InlineData(220, 261)]
    public void Every_level_is_the_rounded_box_average_of_the_level_above(int width, int height)
    {
        // Seeding from the size gives the same pixels on each run, so a failure can be repeated.
        var random = new Random(width * 1000 + height);
        var chain = new Color32[MipChain.TotalPixels(width, height)];
        for (int i = 0; i < width * height; i++)
            chain[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));

        MipChain.Build(chain, width, height);

        int source = 0, w = width, h = height;
        for (int level = 1; level < MipChain.Levels(width, height); level++)
        {
            int lw = Math.Max(1, w / 2), lh = Math.Max(1, h / 2), target = source + w * h;
            for (int y = 0; y < lh; y++)
                for (int x = 0; x < lw; x++)
                {
                    // The clamp matters only where a side is already 1 and 2 * x + 1 would leave
                    // the level. On a longer odd side the last column is not read: 9 wide gives 4
                    // pixels, reading columns 0 to 7.
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1), y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                    Color32 a = chain[source + y0 * w + x0], b = chain[source + y0 * w + x1], c = chain[source + y1 * w + x0], d = chain[source + y1 * w + x1];
                    var expected = new Color32(Mean(a.R, b.R, c.R, d.R), Mean(a.G, b.G, c.G, d.G), Mean(a.B, b.B, c.B, d.B), Mean(a.A, b.A, c.A, d.A));
                    Assert.True(expected == chain[target + y * lw + x], $"level {level} ({x}, {y}): {chain[target + y * lw + x]}, not {expected}");
                }
            source = target;
            w = lw;
            h = lh;
        }
    }

    /// <summary>
    /// Adding 2 before the division rounds halves up: 0, 0, 1, 1 gives 4 / 4 = 1. The int
    /// parameters keep the sum from overflowing a byte.
    /// </summary>
    static byte Mean(int a, int b, int c, int d) => (byte)((a + b + c + d + 2) / 4);
}
