using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

/// <summary>A screen capture that counts its captures and answers at once with a picture whose pixel (x, y) tells where it is.</summary>
sealed class CountingCapture : IScreenCapture
{
    Picture? ready;

    public int Count { get; private set; }

    public void Request()
    {
        Count++;
        var screen = Runtime.Current.Screen;
        var p = new Picture(screen.Width, screen.Height, "capture");
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                p.SetPixel(x, y, new Color32((byte)(x % 256), (byte)(y % 256), 7, 255));
        ready = p;
    }

    public Picture? Take()
    {
        var p = ready;
        ready = null;
        return p;
    }
}
