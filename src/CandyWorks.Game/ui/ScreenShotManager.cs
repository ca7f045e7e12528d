using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The screenshot view: opening it hides the banner and raises "OpenScreenShot", closing it shows the banner and
/// raises "CloseScreenShot"; it starts the preview and shares the last picture as "shared img.png" from the
/// temporary folder through the share sheet.
/// </summary>
public sealed class ScreenShotManager : Component
{
    public const string SharedFileName = "shared img.png";
    public const string ShareSubject = "Thanks for playing";
    public const string ShareText = "Enjoy Game!";

    sealed class State
    {
        public ScreenShotManager? instance;
    }

    public bool isInstance = true;
    public ScreenshotCaptureManager? screenshotTaker;
    public MyValidationCanvas? validationCanvas;
    public readonly GameEvent FinishEvent = new();

    /// <summary>Open: shown and announced, and not closed since.</summary>
    [NotSerialized] public bool isOpen;

    public static ScreenShotManager? Instance
    {
        get
        {
            var v = Runtime.Current.Service<State>().instance;
            return v.IsAlive() ? v : null;
        }
    }

    protected override void OnCreate()
    {
        if (isInstance) Runtime.Service<State>().instance = this;
    }

    public void Show()
    {
        isOpen = true;
        MyADManager.StaticHideBanner();
        ScreenShotEvent.SendEvent(true);
        GetComponent<ViewDisplay>()?.Show();
    }

    public void Hide()
    {
        isOpen = false;
        MyADManager.StaticShowBanner();
        ScreenShotEvent.SendEvent(false);
        GetComponent<ViewDisplay>()?.Hide();
        FinishEvent.Invoke();
    }

    public void ShowPreview()
    {
        if (!validationCanvas.IsAlive()) return;
        validationCanvas.Capture();
        var preview = validationCanvas;
        MyDelayInvoke.Run(0.5f, () =>
        {
            if (preview.IsAlive()) preview.GetOrAddComponent<ViewItemDisplay>().ShowImmediately();
        });
    }

    public void ShareImg() => StartRoutine(TakeSSAndShare());

    /// <summary>At the end of the frame: the last picture to "shared img.png" in the temporary folder, then the share sheet.</summary>
    public IEnumerator TakeSSAndShare()
    {
        yield return Wait.EndOfFrame;
        var picture = screenshotTaker.IsAlive() ? screenshotTaker.LastTexture : null;
        if (picture is null)
        {
            Log.Warning("no screenshot to share");
            yield break;
        }
        var path = AppFolders.Inside(Runtime.Folders.Temporary, SharedFileName)!;
        try
        {
            Directory.CreateDirectory(Runtime.Folders.Temporary);
            // A link left at the name is removed, not followed.
            File.Delete(path);
            File.WriteAllBytes(path, PictureCodec.EncodePng(picture));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("could not write the picture to share: " + ex.Message);
            yield break;
        }
        PlatformServices.ShareSheet.Share(path, ShareSubject, ShareText);
    }
}
