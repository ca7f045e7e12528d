using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Reads what the screen shows into a picture of the screen's size.</summary>
public interface IScreenCapture
{
    Picture CaptureScreen();
}
