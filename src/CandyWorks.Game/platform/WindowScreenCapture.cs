using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The capture of a window: the window reads the next frame it draws, on its own thread, and hands the picture
/// over. The two calls are the window's own.
/// </summary>
public sealed class WindowScreenCapture(Action requestFrame, Func<Picture?> takeFrame) : IScreenCapture
{
    public void Request() => requestFrame();

    public Picture? Take() => takeFrame();
}
