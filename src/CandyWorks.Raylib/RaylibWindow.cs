using System.Diagnostics;
using CandyWorks.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Raylib;

/// <summary>
/// The game's window: opens it, then each frame polls input, ticks the run with the real time that passed,
/// builds the draw list (reused) and draws it. Every raylib call happens on the thread that opened it.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    /// <summary>Said when there is no display to open a window on.</summary>
    public const string NoDisplayMessage =
        "CandyWorks needs a display: DISPLAY and WAYLAND_DISPLAY are not set. On a machine without one, run it under `xvfb-run -a`, e.g. `xvfb-run -a dotnet run --project src/CandyWorks`.";

    readonly WindowOptions options;
    readonly DrawList list = new();
    readonly Stopwatch work = new();
    Runtime? runtime;
    FontSet? fonts;
    DrawListRenderer? renderer;
    IAudioOutput? audio;
    int thread;
    string? screenshotPath;
    bool screenshotSaved;
    bool frameWanted;
    Picture? frameRead;

    // The fonts are found and rasterized on a worker while the window opens.
    readonly Task<FontSetStart> fontStart;

    public RaylibWindow(WindowOptions? options = null)
    {
        this.options = options ?? new WindowOptions();
        fontStart = FontSetStart.Begin(fontList: this.options.FontList);
    }

    /// <summary>Null when a window can be opened here; otherwise why not, in words for the user.</summary>
    public static string? DisplayProblem() =>
        DisplayProblem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The same, for the given display names.</summary>
    public static string? DisplayProblem(string? display, string? waylandDisplay)
    {
        if (string.IsNullOrEmpty(display)) return string.IsNullOrEmpty(waylandDisplay) ? NoDisplayMessage : null;
        // Without libX11 there is nothing to ask; the window's start then reports its own failure.
        return X11Display.Answers(display) == false ? DeadDisplayMessage(display) : null;
    }

    /// <summary>Said when DISPLAY names a display that does not answer.</summary>
    public static string DeadDisplayMessage(string display) =>
        $"CandyWorks cannot open the display \"{display}\" (DISPLAY): it does not answer. Start it on a running display, or run it under `xvfb-run -a`, e.g. `xvfb-run -a dotnet run --project src/CandyWorks`.";

    public bool IsOpen { get; private set; }

    public RaylibInput Input { get; } = new();

    public DrawListRenderer Renderer => renderer ?? throw new InvalidOperationException("the window is not open");

    public FontSet Fonts => fonts ?? throw new InvalidOperationException("the window is not open");

    /// <summary>The list drawn last frame.</summary>
    public DrawList DrawList => list;

    /// <summary>Called once, after the first frame is on the screen: the time for work that must not delay it.</summary>
    public Action? AfterFirstFrame { get; set; }

    /// <summary>Frames run since the window opened.</summary>
    public long Frame { get; private set; }

    /// <summary>Seconds the last frame spent in input, tick, draw-list building and drawing (not waiting).</summary>
    public double LastWorkSeconds { get; private set; }

    /// <summary>Opens the window for a run and gives the run its audio output.</summary>
    public void Open(Runtime run)
    {
        if (IsOpen) throw new InvalidOperationException("the window is already open");
        if (DisplayProblem() is { } problem) throw new InvalidOperationException(problem);
        runtime = run;
        thread = Environment.CurrentManagedThreadId;
        RL.SetTraceLogLevel(options.NativeLog ? TraceLogLevel.Warning : TraceLogLevel.Error);
        RL.SetConfigFlags(options.Resizable ? ConfigFlags.ResizableWindow : 0);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        IsOpen = true;
        // Escape is the device's back key, handed to the game; only the window's close button quits.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(320, 240);
        RL.SetTargetFPS(options.TargetFps);
        using (var start = fontStart.Result) fonts = new FontSet(run.Log.Info, start);
        renderer = new DrawListRenderer(fonts);
        audio = options.Audio ? RaylibAudioOutput.Open(run.Log.Info) : new SilentAudioOutput();
        run.Audio = audio;
        run.Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>Writes a PNG of the window at the end of the next frame's drawing.</summary>
    public void RequestScreenshot(string path)
    {
        screenshotPath = path;
        screenshotSaved = false;
    }

    /// <summary>Asks for a picture of the next frame drawn, read on this thread once the frame is complete.</summary>
    public void RequestFrameCapture() => frameWanted = true;

    /// <summary>The frame asked for by <see cref="RequestFrameCapture"/>, once it was drawn; handed over once.</summary>
    public Picture? TakeFrameCapture()
    {
        var picture = frameRead;
        frameRead = null;
        return picture;
    }

    /// <summary>True once the screenshot asked for was written.</summary>
    public bool ScreenshotSaved => screenshotSaved;

    /// <summary>True when the user asked to close the window.</summary>
    public bool CloseRequested => IsOpen && RL.WindowShouldClose();

    Scene? shownScene;

    // A scene's first frames leave the scene before it as garbage, on the managed heap and in the C heap (its
    // textures, the uploads' buffers); once they are past, one full collection and a trim of the C heap hand that
    // memory back to the system before the next scene grows them again (a few milliseconds on the game's heaps).
    const int CollectAfterFrames = 10;
    long collectAt = -1;
    volatile bool collectWanted;

    /// <summary>
    /// Asks for that collection and trim after the next frame, from any thread: for work done in the background
    /// that left its garbage behind.
    /// </summary>
    public void HandMemoryBackSoon() => collectWanted = true;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        CheckThread();
        var run = runtime!;
        work.Restart();
        renderer!.Textures.FrameStart = Stopwatch.GetTimestamp();
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        run.Screen.SetSize(w, h);
        float dt = Frame == 0 ? 1f / Math.Max(1, options.TargetFps == 0 ? 60 : options.TargetFps) : RL.GetFrameTime();
        dt = Math.Clamp(dt, 0f, options.MaxFrameDelta);

        Input.Poll(run.Input, h);
        run.Tick(dt);
        run.Audio.Update();
        run.BuildDrawList(list);
        if (!ReferenceEquals(run.Scenes.Active, shownScene))
        {
            shownScene = run.Scenes.Active;
            renderer.SceneBegan();
            collectAt = Frame + CollectAfterFrames;
        }

        RL.BeginDrawing();
        // The first frame and a screenshot show everything; later frames may take a scene's new pictures in over a few frames.
        renderer!.Draw(list, RL.GetRenderWidth(), RL.GetRenderHeight(), complete: Frame == 0 || screenshotPath is not null);
        if (screenshotPath is not null) SaveScreenshot(screenshotPath);
        if (frameWanted) ReadFrame();
        LastWorkSeconds = work.Elapsed.TotalSeconds;
        RL.EndDrawing();
        renderer.EndFrame(LastWorkSeconds * 1000);
        if (Frame == collectAt || collectWanted) HandMemoryBack();
        Frame++;
        if (Frame == 1) AfterFirstFrame?.Invoke();
    }

    void HandMemoryBack()
    {
        collectAt = -1;
        collectWanted = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>
    /// Runs frames until the window is closed or <paramref name="quit"/> says so, or for <paramref name="frames"/>
    /// frames when positive.
    /// </summary>
    public void Run(int frames = 0, Func<bool>? quit = null)
    {
        for (int i = 0; frames <= 0 || i < frames; i++)
        {
            if (CloseRequested || (quit?.Invoke() ?? false)) break;
            Step();
        }
    }

    void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = RL.LoadImageFromScreen();
        screenshotSaved = RL.ExportImage(image, full);
        RL.UnloadImage(image);
        screenshotPath = null;
        if (!screenshotSaved) runtime!.Log.Error($"could not write the screenshot {full}");
    }

    // The frame just drawn, as the screen shows it: the window's pixels, top row first, scaled to the screen's size
    // where the window draws at a higher resolution.
    unsafe void ReadFrame()
    {
        frameWanted = false;
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            int w = runtime!.Screen.Width, h = runtime.Screen.Height;
            if (image.Width != w || image.Height != h) RL.ImageResize(ref image, w, h);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new Color32[w * h];
            var bytes = new ReadOnlySpan<byte>(image.Data, w * h * 4);
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = new Color32(bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], 255);
            var picture = new Picture(w, h, pixels, "ScreenShot");
            picture.Apply();
            frameRead = picture;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    void CheckThread()
    {
        if (!IsOpen) throw new InvalidOperationException("the window is not open");
        if (Environment.CurrentManagedThreadId != thread)
            throw new InvalidOperationException("raylib calls must stay on the thread that opened the window");
    }

    public void Dispose()
    {
        if (!IsOpen)
        {
            // A window never opened leaves its fonts' start to the worker, which frees it when done.
            _ = fontStart.ContinueWith(static t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            return;
        }
        CheckThread();
        renderer?.Dispose();
        fonts?.Dispose();
        (audio as IDisposable)?.Dispose();
        if (runtime is not null && ReferenceEquals(runtime.Audio, audio)) runtime.Audio = new SilentAudioOutput();
        RL.CloseWindow();
        IsOpen = false;
    }
}
