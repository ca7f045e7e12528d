using CandyWorks.Engine;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>A run of the engine in a real window, in this process, stepped by the test.</summary>
internal sealed class WindowRun : IDisposable
{
    readonly string root = WindowSupport.TempDirectory();

    public WindowRun(int width = 1280, int height = 720)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, Folders = AppFolders.Under(root), Prefs = new PreferenceStore() });
        Window = new RaylibWindow(new WindowOptions { Width = width, Height = height, TargetFps = 0, Audio = false, Resizable = false });
        Window.Open(Runtime);
    }

    public Runtime Runtime { get; }

    public RaylibWindow Window { get; }

    public int Height => Runtime.Screen.Height;

    public WindowRun Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Window.Step();
        return this;
    }

    /// <summary>Runs one frame and returns a PNG of it, read back.</summary>
    public SkiaSharp.SKBitmap Shot()
    {
        string path = Path.Combine(root, $"shot-{Window.Frame}.png");
        Window.RequestScreenshot(path);
        Window.Step();
        Assert.True(Window.ScreenshotSaved, "the screenshot was not written");
        return WindowSupport.ReadPng(path);
    }

    public void Dispose()
    {
        Window.Dispose();
        Runtime.Dispose();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }
}
