using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Reads what the screen shows into a picture of the screen's size. A window can only read a frame once it is
/// drawn, so a capture is asked for first and taken when ready.
/// </summary>
public interface IScreenCapture
{
    /// <summary>Asks for a picture of the next frame drawn (or, without a window, of the screen now).</summary>
    void Request();

    /// <summary>The picture asked for, once it is ready; null before, and after it was taken.</summary>
    Picture? Take();
}
