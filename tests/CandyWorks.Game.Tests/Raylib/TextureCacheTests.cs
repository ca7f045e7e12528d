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
}
