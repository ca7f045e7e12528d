using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The shutter sound, for scene and animation wiring.</summary>
public sealed class ScreenshotSound : Component
{
    public void Sound()
    {
        Log.Info("ScreenShot Sound");
        MyPlaySound.Play("拍照", 0f);
    }
}
