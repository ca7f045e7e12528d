using CandyWorks.Engine;
using CandyWorks.Raylib;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>A picture being painted goes up to the screen by the rows it changed.</summary>
[Collection(WindowCollection.Name)]
public sealed class PaintedRowsWindowTests
{
    static readonly Color32 Red = new(255, 0, 0, 255);
    static readonly Color32 Blue = new(0, 0, 255, 255);
    static readonly Color32 Green = new(0, 255, 0, 255);

    // The texture's pixel at (x, y) from the picture's bottom-left, read back from the GPU.
    static Color32 TexturePixel(Raylib_cs.Texture2D texture, int x, int y)
    {
        var image = RL.LoadImageFromTexture(texture);
        try
        {
            var c = RL.GetImageColor(image, x, texture.Height - 1 - y);
            return new Color32(c.R, c.G, c.B, c.A);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    static void Shows(Raylib_cs.Texture2D texture, params (int X, int Y, Color32 Colour)[] expected)
    {
        foreach (var (x, y, colour) in expected) Assert.Equal(colour, TexturePixel(texture, x, y));
    }

    [SkippableFact]
    public void Rows_applied_alone_go_up_alone_and_changes_missed_between_uploads_go_up_whole()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        using var cache = new TextureCache();
        var picture = new Picture(8, 8);
        picture.Fill(Red);
        picture.Apply();
        Assert.True(cache.TryGet(picture, 1, small: false, out var texture));
        Assert.Equal(8, cache.RowsUploaded);

        // Rows 2 and 3 from the bottom: only they go up, and the texture shows them.
        for (int x = 0; x < 8; x++)
        {
            picture.SetPixel(x, 2, Blue);
            picture.SetPixel(x, 3, Blue);
        }
        picture.Apply(2, 3);
        Assert.True(cache.TryGet(picture, 2, small: false, out _));
        Assert.Equal(10, cache.RowsUploaded);
        Shows(texture, (5, 2, Blue), (0, 3, Blue), (5, 4, Red), (5, 1, Red));

        // Two applies before the next draw: the first one's rows would be missed, so the whole picture goes up.
        picture.SetPixel(1, 7, Green);
        picture.Apply(7, 7);
        picture.SetPixel(1, 0, Green);
        picture.Apply(0, 0);
        Assert.True(cache.TryGet(picture, 3, small: false, out _));
        Assert.Equal(18, cache.RowsUploaded);
        Shows(texture, (1, 7, Green), (1, 0, Green), (1, 2, Blue));
    }
}
