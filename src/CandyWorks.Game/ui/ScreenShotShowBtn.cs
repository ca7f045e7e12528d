using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A shutter that brings the screenshot view up for its preview.</summary>
public sealed class ScreenShotShowBtn : Component
{
    public void ShowScreenShot()
    {
        if (ScreenShotManager.Instance is { } manager)
        {
            var group = manager.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 1f;
            group.BlocksRaycasts = true;
            manager.ShowPreview();
        }
        MyPlaySound.Play("拍照", 0f);
    }
}
