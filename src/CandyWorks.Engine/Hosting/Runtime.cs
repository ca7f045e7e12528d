using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>Where a system runs in the frame; see <see cref="Runtime.Tick"/>.</summary>
public enum FramePhase { Input, Physics, Animation, Scheduling, Late, EndOfFrame }

/// <summary>An engine service run once per frame in its phase (pointer events, physics contacts, tweens, particles ...).</summary>
public interface IFrameSystem
{
    void Run(Runtime runtime);
}

/// <summary>How a run is set up.</summary>
public sealed class RuntimeOptions
{
    public PreferenceStore? Prefs { get; init; }
    public AppFolders? Folders { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool EchoLog { get; init; }
}

/// <summary>
/// One run of the game: its clock, scenes, objects, input, preferences and services. Everything that
/// lives for a run hangs off it, so a new run (a new test) starts from nothing: that is the one reset.
/// Game code reaches it through <see cref="Current"/>, set per thread by whoever drives the frames.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? current;

    /// <summary>The run on this thread.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("no game run on this thread");

    public static Runtime? CurrentOrNull => current;

    readonly Dictionary<Type, object> services = [];

    static readonly List<Action> staticResets = [];
    static readonly Lock staticResetsLock = new();

    /// <summary>
    /// Registers how to put a static of the game (a remembered instance, a "one item is dragged" flag,
    /// the delayed-call queue) back to its start value. Every new run calls them all, so each test starts
    /// from a fresh game however the one before it ended.
    /// </summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (staticResetsLock)
            if (!staticResets.Contains(reset)) staticResets.Add(reset);
    }

    static void ResetStatics()
    {
        Action[] resets;
        lock (staticResetsLock) resets = [.. staticResets];
        foreach (var reset in resets) reset();
    }
    readonly List<IFrameSystem>[] systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        current = this;
        Log = new Logger { Echo = options.EchoLog };
        Clock = new Clock();
        Screen = new ScreenInfo();
        Input = new InputState();
        Random = new GameRandom(options.Seed);
        Prefs = options.Prefs ?? new PreferenceStore();
        if (Prefs.TakeLoadProblem() is { } problem) Log.Warning(problem);
        Folders = options.Folders ?? AppFolders.ForUser("CandyWorks");
        Registry = new ComponentRegistry();
        Messages = new Messages();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Bus = new EventBus();
        for (int i = 0; i < systems.Length; i++) systems[i] = [];
        Scenes = new SceneManager(this);
        InstallEngineSystems();
        Scenes.SceneLoaded += _ => saveAtFrameEnd = true;
        ResetStatics();
    }

    public Logger Log { get; }
    public Clock Clock { get; }
    public ScreenInfo Screen { get; }
    public InputState Input { get; }
    public GameRandom Random { get; }

    /// <summary>The device's language by its English name (see <see cref="SystemLanguages"/>); tests set it.</summary>
    public string SystemLanguage { get; set; } = SystemLanguages.Current;

    public PreferenceStore Prefs { get; }
    public AppFolders Folders { get; }
    public ComponentRegistry Registry { get; }
    public SceneManager Scenes { get; }
    public Scheduler Scheduler { get; }
    public EventBus Bus { get; }
    internal Messages Messages { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Makes this run the current one on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>A per-run service object, made on first use.</summary>
    public T Service<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var s))
        {
            s = new T();
            services[typeof(T)] = s;
        }
        return (T)s;
    }

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? FindService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var list in systems)
            foreach (var s in list)
                if (s is T t) return t;
        return null;
    }

    /// <summary>Fills the frame's draw list; set by the rendering layer.</summary>
    public Action<Runtime, DrawList>? DrawListBuilder { get; set; }

    /// <summary>Lists what to draw for the current state, in order. Never changes game state.</summary>
    public void BuildDrawList(DrawList list)
    {
        current = this;
        list.Clear();
        list.ScreenWidth = Screen.Width;
        list.ScreenHeight = Screen.Height;
        DrawListBuilder?.Invoke(this, list);
    }

    /// <summary>Where sounds go; silent until the window or a test sets one.</summary>
    public IAudioOutput Audio { get; set; } = new SilentAudioOutput();

    /// <summary>Finds where a node stands on the screen, in pixels; set by the UI layer.</summary>
    public Func<Node, Vector2?>? ScreenPointLocator { get; set; }

    /// <summary>Builds objects in a batch: their create and enable callbacks run when the batch closes.</summary>
    public void Batch(Action build)
    {
        Lifecycle.BeginBatch();
        try { build(); }
        finally { Lifecycle.EndBatch(); }
    }

    /// <summary>
    /// Runs one frame. The order, which every component can rely on:
    /// 1. the clock advances (game time is then constant for the frame) and input becomes this frame's;
    /// 2. asynchronous scene loads step and may activate their scene;
    /// 3. starts of components enabled since the last frame;
    /// 4. input systems (pointer events), then physics (trigger contacts);
    /// 5. animation systems (tweens);
    /// 6. due invokes and delayed calls, then scheduling systems;
    /// 7. routines resume;
    /// 8. starts of components made during this frame, then every update in the order the components
    ///    started, then every late update in the same order;
    /// 9. late systems (particles, layout), then routines waiting for the end of the frame, then
    ///    end-of-frame systems;
    /// 10. destroys, then a scene load asked for during the frame, then the starts of components made
    ///    since step 8 (a scene loaded here has started before the next frame), then the preference save
    ///    if a value changed (at most every <see cref="SaveInterval"/>, and at once after a scene change).
    /// A callback that throws is logged and the frame goes on. Drawing comes after, from the backend,
    /// and never changes state.
    /// </summary>
    public void Tick(float realDelta)
    {
        current = this;
        InFrame = true;
        try
        {
            Clock.Advance(realDelta);
            Input.BeginFrame();
            Scenes.StepAsyncLoads();
            Lifecycle.RunStarts();
            RunSystems(FramePhase.Input);
            RunSystems(FramePhase.Physics);
            RunSystems(FramePhase.Animation);
            Scheduler.Run();
            RunSystems(FramePhase.Scheduling);
            Routines.Run(endOfFrame: false);
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Lifecycle.RunLateUpdates();
            RunSystems(FramePhase.Late);
            Routines.Run(endOfFrame: true);
            RunSystems(FramePhase.EndOfFrame);
            Lifecycle.RunDestroys();
            Scenes.RunDeferredLoad();
            Lifecycle.RunStarts();
            Lifecycle.Compact();
        }
        finally
        {
            InFrame = false;
        }
        SavePrefs();
    }

    void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++) list[i].Run(this);
    }

    /// <summary>Real seconds between two saves while values keep changing.</summary>
    public const double SaveInterval = 0.25;

    bool saveFailing;
    bool saveAtFrameEnd;
    double lastSave = double.NegativeInfinity;

    // Changes are saved a few times a second and at once after a scene change, by the store off the game
    // thread, and at the end of the run before it ends. A failed save (a full disk) is tried again and logged once.
    void SavePrefs(bool final = false)
    {
        if (Prefs.TakeSaveProblem() is { } problem) SaveFailed(problem);
        if (!Prefs.Dirty) return;
        if (!final && !saveAtFrameEnd && Clock.UnscaledTime - lastSave < SaveInterval) return;
        saveAtFrameEnd = false;
        lastSave = Clock.UnscaledTime;
        try
        {
            if (final) Prefs.Save();
            else Prefs.BeginSave();
            saveFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SaveFailed(ex.Message);
        }
    }

    void SaveFailed(string problem)
    {
        if (!saveFailing) Log.Error($"could not save preferences: {problem}");
        saveFailing = true;
    }

    /// <summary>The number of components ticked each frame.</summary>
    public int UpdatingComponents => Lifecycle.UpdateCount;

    public void Dispose()
    {
        SavePrefs(final: true);
        Prefs.WaitForSaves();
        if (Prefs.TakeSaveProblem() is { } problem) SaveFailed(problem);
        if (current == this) current = null;
    }
}
