using CandyWorks.Engine;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// A window test's pictures and its window: the folder an environment variable names, kept for a look by eye, or a
/// temporary one that goes with the test; the 1280 x 720 window opened on the run.
/// </summary>
internal sealed class ShotFolder : IDisposable
{
    readonly bool keep;

    public ShotFolder(string variable, Runtime runtime)
    {
        string? kept = Environment.GetEnvironmentVariable(variable);
        keep = !string.IsNullOrEmpty(kept);
        Path = keep ? kept! : WindowSupport.TempDirectory();
        Directory.CreateDirectory(Path);
        Window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        Window.Open(runtime);
    }

    public string Path { get; }

    public RaylibWindow Window { get; }

    /// <summary>Saves the window's next frame under the name and checks it shows real content.</summary>
    public void Shot(string name) => WindowSupport.Shot(Window, Path, name);

    public void Dispose()
    {
        Window.Dispose();
        if (!keep) Directory.Delete(Path, recursive: true);
    }
}
