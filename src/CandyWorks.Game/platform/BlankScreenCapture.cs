using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The capture of a run without a window: at once, a picture of the screen's size in the main camera's
/// background colour. A window sets its own capture, which reads the pixels it drew.
/// </summary>
public sealed class BlankScreenCapture : IScreenCapture
{
    Picture? ready;

    public void Request()
    {
        var runtime = Runtime.Current;
        var picture = new Picture(runtime.Screen.Width, runtime.Screen.Height, "ScreenShot");
        picture.Fill(Camera.Main.Background.To32());
        picture.Apply();
        ready = picture;
    }

    public Picture? Take()
    {
        var picture = ready;
        ready = null;
        return picture;
    }
}
