using CandyWorks.Engine;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Raylib;

public class MipChainTests
{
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
        var chain = new Color32[MipChain.TotalPixels(4, 2)];
        // Level 0, top row first: a left half of red and a right half of clear.
        Color32 red = new(200, 0, 0, 200), clear = default;
        Color32[] level0 = [red, red, clear, clear, red, red, clear, clear];
        level0.CopyTo(chain, 0);

        MipChain.Build(chain, 4, 2);

        Assert.Equal(level0, chain[..8]);
        Assert.Equal([red, clear], chain[8..10]);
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
}
