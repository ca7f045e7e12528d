using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The capture of a run without a window: a picture of the screen's size in the main camera's background
/// colour. A window sets its own capture, which reads the pixels it drew.
/// </summary>
public sealed class BlankScreenCapture : IScreenCapture
{
    public Picture CaptureScreen()
    {
        var runtime = Runtime.Current;
        var picture = new Picture(runtime.Screen.Width, runtime.Screen.Height, "ScreenShot");
        picture.Fill(Camera.Main.Background.To32());
        picture.Apply();
        return picture;
    }
}
