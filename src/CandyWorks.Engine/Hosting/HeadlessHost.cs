using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Runs the game without a window: a fixed frame delta, preferences in memory (or the store given, to play a
/// second run on the first one's saved values), folders in a fresh temporary directory, seeded random numbers,
/// an English device, and a scripted pointer. Every gameplay test drives one.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string root;

    public HeadlessHost(int seed = 1, Action<Runtime>? setup = null, PreferenceStore? prefs = null)
    {
        root = Path.Combine(Path.GetTempPath(), "candyworks-test-" + Guid.NewGuid().ToString("N"));
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, Folders = AppFolders.Under(root), Prefs = prefs ?? new PreferenceStore() });
        Runtime.Screen.SetSize(1920, 1080);
        Runtime.SystemLanguage = "English";
        setup?.Invoke(Runtime);
    }

    public Runtime Runtime { get; }

    /// <summary>Real seconds per frame.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    public PreferenceStore Prefs => Runtime.Prefs;

    public Logger Log => Runtime.Log;

    public string ActiveScene => Runtime.Scenes.ActiveName;

    public HeadlessHost Load(string scene)
    {
        Runtime.MakeCurrent();
        if (!Runtime.Scenes.Load(scene)) throw new InvalidOperationException($"no scene named {scene}");
        return this;
    }

    public HeadlessHost Step(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (int i = 0; i < frames; i++) Runtime.Tick(FrameDelta);
        return this;
    }

    /// <summary>Runs frames for this many real seconds.</summary>
    public HeadlessHost RunSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f)));

    /// <summary>Steps frames until the condition holds; false when it did not within the real seconds given.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Like <see cref="RunUntil"/>, but a timeout fails with the description given.</summary>
    public HeadlessHost Until(Func<bool> condition, string what, float maxSeconds = 30f)
    {
        if (!RunUntil(condition, maxSeconds))
            throw new TimeoutException($"waited {maxSeconds} s for {what} in scene {ActiveScene}");
        return this;
    }

    public void SetScreen(int width, int height, ScreenOrientation? orientation = null)
    {
        Runtime.Screen.SetSize(width, height);
        Runtime.Screen.Orientation = orientation ?? (width >= height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);
        // Canvases refit every frame; doing it now lets a test find objects on the new screen at once.
        Runtime.MakeCurrent();
        Runtime.ScreenLayout.FitAll();
    }

    // ---------------------------------------------------------------- pointer in screen pixels

    public HeadlessHost MouseDown(Vector2 screen) { Runtime.Input.MouseDown(screen); return Step(); }

    public HeadlessHost MouseMove(Vector2 screen) { Runtime.Input.MouseMove(screen); return Step(); }

    public HeadlessHost MouseUp(Vector2 screen) { Runtime.Input.MouseUp(screen); return Step(); }

    /// <summary>A press and a release one frame apart.</summary>
    public HeadlessHost Tap(Vector2 screen)
    {
        Runtime.Input.MouseMove(screen);
        MouseDown(screen);
        return MouseUp(screen);
    }

    /// <summary>Presses at one point, moves in even steps (one per frame) to another, holds there and releases.</summary>
    public HeadlessHost Drag(Vector2 from, Vector2 to, int steps = 20, int holdFrames = 2)
    {
        Runtime.Input.MouseMove(from);
        MouseDown(from);
        for (int i = 1; i <= steps; i++) MouseMove(Vector2.Lerp(from, to, i / (float)steps));
        Step(holdFrames);
        return MouseUp(to);
    }

    public HeadlessHost TouchDown(int id, Vector2 screen) { Runtime.Input.TouchDown(id, screen); return Step(); }

    public HeadlessHost TouchMove(int id, Vector2 screen) { Runtime.Input.TouchMove(id, screen); return Step(); }

    public HeadlessHost TouchUp(int id, Vector2 screen) { Runtime.Input.TouchUp(id, screen); return Step(); }

    public HeadlessHost PressBack() { Runtime.Input.KeyDown(Key.Back); Step(); Runtime.Input.KeyUp(Key.Back); return this; }

    public HeadlessHost PressKey(Key key) { Runtime.Input.KeyDown(key); Step(); Runtime.Input.KeyUp(key); return this; }

    // ---------------------------------------------------------------- pointer on named objects

    /// <summary>An active object by name or path, or a clear failure.</summary>
    public Node Find(string nameOrPath)
    {
        Runtime.MakeCurrent();
        return Runtime.Scenes.Find(nameOrPath) ?? throw new InvalidOperationException($"no active object {nameOrPath} in scene {ActiveScene}");
    }

    /// <summary>Where an object stands on the screen, in pixels.</summary>
    public Vector2 ScreenPointOf(Node node)
    {
        var locate = Runtime.ScreenPointLocator ?? throw new InvalidOperationException("no UI layer to locate objects on screen");
        return locate(node) ?? throw new InvalidOperationException($"{node.Path} is not on the screen");
    }

    public Vector2 ScreenPointOf(string nameOrPath) => ScreenPointOf(Find(nameOrPath));

    public HeadlessHost Tap(string nameOrPath) => Tap(ScreenPointOf(nameOrPath));

    public HeadlessHost Drag(string nameOrPath, string onto, int steps = 20) =>
        Drag(ScreenPointOf(nameOrPath), ScreenPointOf(onto), steps);

    public void Dispose()
    {
        Runtime.Dispose();
        try { if (Directory.Exists(root)) Directory.Delete(root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
