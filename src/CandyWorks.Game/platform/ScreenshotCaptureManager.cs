using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The screen capture service of a scene: captures its configured shots from the frames drawn after they are
/// asked for, tells each shot's start and end (so a frame can hide, and a cutter can crop the picture), then the end of
/// the capture; exports the captured pictures as PNG files to the data folder.
/// </summary>
public sealed class ScreenshotCaptureManager : Component
{
    public List<ScreenshotShot> shots = [new()];
    public readonly GameEvent<ScreenshotShot> onShotStart = new();
    public readonly GameEvent<ScreenshotShot> onShotEnd = new();
    public readonly GameEvent onCaptureEnd = new();

    Routine? capturing;

    /// <summary>The picture of the first active shot after the last capture, or null.</summary>
    public Picture? LastTexture => GetFirstActiveShot()?.texture;

    public bool IsCapturing => capturing is { IsDone: false };

    public ScreenshotShot? GetFirstActiveShot()
    {
        foreach (var shot in shots)
            if (shot.active) return shot;
        return null;
    }

    /// <summary>Captures every active shot from the frames drawn from the end of this one on.</summary>
    public void Capture()
    {
        if (IsCapturing) return;
        capturing = StartRoutine(CaptureAll());
    }

    IEnumerator CaptureAll()
    {
        yield return Wait.EndOfFrame;
        var capture = PlatformServices.ScreenCapture;
        foreach (var shot in shots)
        {
            if (!shot.active) continue;
            onShotStart.Invoke(shot);
            // The frame drawn after the shot's start is the one read (a frame hidden for the shot is not in it).
            capture.Request();
            Picture? picture;
            while ((picture = capture.Take()) is null) yield return null;
            shot.texture = picture;
            onShotEnd.Invoke(shot);
        }
        onCaptureEnd.Invoke();
    }

    /// <summary>Writes every captured shot to its file in the data folder; returns the paths written.</summary>
    public List<string> ExportScreenshots()
    {
        var written = new List<string>();
        foreach (var shot in shots)
        {
            if (shot.texture is null) continue;
            var path = AppFolders.Inside(Runtime.Folders.PersistentData, shot.fileName);
            if (path is null)
            {
                Log.Error("screenshot file name leaves the data folder: " + shot.fileName);
                continue;
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                PictureCodec.SavePng(shot.texture, path);
                Log.Info("screenshot saved to " + path);
                written.Add(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error("could not save the screenshot " + path + ": " + ex.Message);
            }
        }
        return written;
    }
}
