namespace CandyWorks.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "CandyWorks";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Resizable { get; init; } = true;
    /// <summary>Frames per second to wait for; 0 runs as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>Open the audio device (else the game is silent).</summary>
    public bool Audio { get; init; } = true;
    /// <summary>Let raylib print its own log lines (warnings and errors only).</summary>
    public bool NativeLog { get; init; }
    /// <summary>Longest real time one frame may report, so a stall does not jump the game ahead.</summary>
    public float MaxFrameDelta { get; init; } = 0.25f;
    /// <summary>Where the system fonts found are kept between runs; null searches them every time.</summary>
    public string? FontList { get; init; }

    /// <summary>The font list's place among an app's folders: with its other files that can be made again.</summary>
    public static string FontListIn(CandyWorks.Engine.AppFolders folders) => Path.Combine(folders.Temporary, "fonts.txt");
}
