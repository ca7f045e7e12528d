using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The only way the game changes scenes: pending delayed calls are cancelled, the generic loading screen
/// (<see cref="tongYong"/>) or the native-ad one (<see cref="yuanSheng"/>) is chosen from the ad hub, the screen
/// fades out, the loading screen shows while the scene loads for at least the minimum time, and the new scene
/// fades in. Fades and minimum times run on real time. One loader lives across scene loads, made from the
/// template of the screen's orientation; a newer one replaces it.
/// <para>Tests read <see cref="LastRequested"/> (and <see cref="Requested"/>) to see which scene the game asked for,
/// whether or not that scene exists in the run.</para>
/// </summary>
public sealed class MySceneLoader : Component
{
    public const string LandscapeTemplate = "MySceneLoader_横屏";
    public const string PortraitTemplate = "MySceneLoader_竖屏";

    /// <summary>Minimum time of the generic loading screen.</summary>
    public const float TongYongSeconds = 1.5f;

    /// <summary>The native-ad screen holds the load until its animation says it is done.</summary>
    public const float YuanShengHoldSeconds = 999f;

    sealed class State
    {
        public MySceneLoader? loader;
        public string lastSceneName = "";
        public readonly List<string> requested = [];
    }

    static State StateOf => Runtime.Current.Service<State>();

    readonly record struct LoadRequest(string? SceneName, int BuildIndex);

    /// <summary>Raised when a load by build index starts.</summary>
    public readonly GameEvent loadStartEvent = new();

    /// <summary>The current loader of this run.</summary>
    public static MySceneLoader? SceneLoaderInstance
    {
        get => StateOf.loader;
        set => StateOf.loader = value;
    }

    /// <summary>The last scene name asked for while the channel is Oppo.</summary>
    public static string lastSceneName
    {
        get => StateOf.lastSceneName;
        set => StateOf.lastSceneName = value ?? "";
    }

    /// <summary>The native-ad loading screen.</summary>
    public Node? yuanSheng;

    /// <summary>The generic loading screen.</summary>
    public Node? tongYong;

    /// <summary>The loading screen root, shown during a load when no loading scene is used.</summary>
    public Node? LoadingScreen;

    /// <summary>The full-screen image whose colour does the fade; required outside VR mode.</summary>
    public Image? FadeImage;

    /// <summary>The material the cameras' screen fades show, in VR mode; required there.</summary>
    public Material? FadeMaterial;

    /// <summary>Fade through a screen fade on every camera instead of the image.</summary>
    public bool VRMode;

    /// <summary>Show the loading screen by loading the scene <see cref="LoadingSceneName"/> instead.</summary>
    public bool UseSceneForLoadingScreen = true;

    public string LoadingSceneName = SceneNames.Loading;

    public bool FadeInLoadingScreen = true;

    public bool FadeOutLoadingScreen = true;

    /// <summary>Length of one fade, real seconds.</summary>
    public float FadeSeconds = 1f;

    /// <summary>Least time the loading screen stays after the asynchronous load started, real seconds; re-read every frame.</summary>
    public float MinimumLoadingScreenSeconds = 1f;

    public Color FadeColor = Color.Black;

    /// <summary>Load progress 0 to 1 for display.</summary>
    public float Progress;

    /// <summary>The running or last load.</summary>
    public SceneLoadOperation? SceneLoadingOperation;

    public bool FadingIn = true;

    public bool FadingOut;

    /// <summary>Progress of the running fade; above 1 ends it.</summary>
    public float FadeTime;

    public Color FadeClearColor = Color.Clear;

    /// <summary>A load is running; later requests are ignored until it ends.</summary>
    public bool Loading;

    /// <summary>The scene most recently asked of the loader in this run, or null before the first request.</summary>
    public static string? LastRequested
    {
        get
        {
            var list = StateOf.requested;
            return list.Count > 0 ? list[^1] : null;
        }
    }

    /// <summary>Every scene asked of the loader in this run, in order (a load by build index as its scene's name).</summary>
    public static IReadOnlyList<string> Requested => StateOf.requested;

    // ---------------------------------------------------------------- finding the loader

    /// <summary>The live loader; else one found in the loaded scenes; else a new one from the template of the screen's orientation, or null when that template is missing.</summary>
    public static MySceneLoader? Instance
    {
        get
        {
            var state = StateOf;
            if (state.loader.IsAlive()) return state.loader;
            var runtime = Runtime.Current;
            var found = runtime.Scenes.FindFirst<MySceneLoader>();
            if (found is not null)
            {
                state.loader = found;
                return found;
            }
            string path = runtime.Screen.Width > runtime.Screen.Height ? LandscapeTemplate : PortraitTemplate;
            var template = Templates.Load(path);
            if (template is null)
            {
                Log.Error("scene loader template missing: " + path);
                return null;
            }
            var node = template.Instantiate();
            var loader = node.GetComponent<MySceneLoader>();
            if (loader is null)
            {
                Log.Error("scene loader template has no loader: " + path);
                node.DestroyImmediate();
                return null;
            }
            state.loader = loader;
            return loader;
        }
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossLoads();
        var state = Runtime.Service<State>();
        var older = state.loader;
        if (older.IsAlive() && older != this)
        {
            older.StopAllRoutines();
            older.Node.Destroy();
        }
        state.loader = this;
        if (VRMode)
        {
            if (FadeMaterial is null) throw new InvalidOperationException("Fade Material is required for VR Support!");
            return;
        }
        if (FadeImage is null) throw new InvalidOperationException("Fade Image is required!");
    }

    protected override void OnStart()
    {
        EnableFaders();
        if (LoadingScreen.IsAlive()) LoadingScreen.SetActive(false);
        if (!Loading) BeginFadeIn();
    }

    // ---------------------------------------------------------------- the game's calls

    /// <summary>
    /// The game's scene change. A scene the run does not have is refused with an error before anything
    /// changes, so the current scene goes on as it was.
    /// </summary>
    public static void LoadScene(string sceneName)
    {
        sceneName ??= "";
        StateOf.requested.Add(sceneName);
        var runtime = Runtime.Current;
        if (!runtime.Scenes.Has(sceneName))
        {
            Log.Error($"scene {sceneName} is not in the game; staying in {runtime.Scenes.ActiveName}");
            return;
        }
        var loader = Instance;
        if (loader is null) return;

        MyDelayInvoke.KillAll();
        var hub = MyADManager.Instance;
        if (hub is null)
        {
            loader.ShowTongYong(sceneName);
            return;
        }

        if (hub.aDType == ADType.Oppo)
        {
            string last = lastSceneName;
            bool fromLevel = last.Length > 0 && last != hub.StartSceneName && last != hub.MapSceneName;
            lastSceneName = sceneName;
            if (fromLevel && sceneName == hub.MapSceneName)
            {
                loader.ShowYuanSheng(sceneName);
                return;
            }
        }

        if (MyADManager.IsNativeADDisplayed && !hub.IsHideAllAD)
        {
            string lower = sceneName.ToLowerInvariant();
            if (hub.aDType == ADType.HonorHaiWai && !hub.isNativeADReady)
            {
                loader.ShowTongYong(sceneName);
                hub.IsNativeReady();
                return;
            }
            if (hub.aDType != ADType.Honor)
            {
                if (hub.theNamesShowNativeAD.Contains(lower))
                {
                    loader.ShowYuanSheng(sceneName);
                    return;
                }
                if (hub.theNamesShowReview.Contains(lower))
                {
                    loader.ShowTongYong(sceneName);
                    MyADManager.StaticShowReview();
                    return;
                }
            }
            else if (hub.theNamesShowNativeAD.Contains(lower))
            {
                if (hub.isSkipAllNativeAD) { }
                else if (hub.isSkipFirstNativeAD) hub.isSkipFirstNativeAD = false;
                else
                {
                    loader.ShowYuanSheng(sceneName);
                    return;
                }
            }
        }
        loader.ShowTongYong(sceneName);
    }

    /// <summary>Cancels every delayed call and loads the scene at a build index, keeping the last load's screen and minimum time.</summary>
    public static void LoadScene(int buildIndex)
    {
        var scenes = Runtime.Current.Scenes;
        if (buildIndex < 0 || buildIndex >= scenes.BuildList.Count)
        {
            Log.Error($"no scene at build index {buildIndex}; staying in {scenes.ActiveName}");
            return;
        }
        StateOf.requested.Add(scenes.BuildList[buildIndex]);
        var loader = Instance;
        if (loader is null) return;
        MyDelayInvoke.KillAll();
        loader.Load(buildIndex);
    }

    /// <summary>Reloads the active scene by its build index (the language button's reload).</summary>
    public static void ReStart() => LoadScene(Runtime.Current.Scenes.ActiveBuildIndex);

    /// <summary>Switches the loader's object off.</summary>
    public static void Hide()
    {
        var loader = SceneLoaderInstance;
        if (loader.IsAlive()) loader.Node.SetActive(false);
    }

    /// <summary>The generic screen, held at least 1.5 s.</summary>
    public void ShowTongYong(string sceneName)
    {
        SetScreens(generic: true);
        MinimumLoadingScreenSeconds = TongYongSeconds;
        Load(sceneName);
    }

    /// <summary>The native-ad screen, held until its animation is done.</summary>
    public void ShowYuanSheng(string sceneName)
    {
        SetScreens(generic: false);
        MinimumLoadingScreenSeconds = YuanShengHoldSeconds;
        Load(sceneName);
        var anim = yuanSheng.IsAlive() ? yuanSheng.GetComponent<INativeAdLoadScreen>() : null;
        if (anim is not null)
        {
            anim.Play(() => MinimumLoadingScreenSeconds = 0f);
            return;
        }
        // Nothing would ever end the hold: wait no longer than the generic screen does.
        Log.Warning("native loading screen has no animation; holding it like the generic one");
        MinimumLoadingScreenSeconds = TongYongSeconds;
    }

    void SetScreens(bool generic)
    {
        if (tongYong.IsAlive()) tongYong.SetActive(generic);
        if (yuanSheng.IsAlive()) yuanSheng.SetActive(!generic);
    }

    /// <summary>Starts the load sequence for a scene name; ignored while a load runs.</summary>
    public void Load(string sceneName)
    {
        if (Loading) return;
        Begin(new LoadRequest(sceneName, 0));
    }

    /// <summary>Raises <see cref="loadStartEvent"/> and starts the load sequence for a build index; ignored while a load runs.</summary>
    public void Load(int buildIndex)
    {
        if (Loading) return;
        loadStartEvent.Invoke();
        Begin(new LoadRequest(null, buildIndex));
    }

    void Begin(LoadRequest request)
    {
        // A hidden loader comes back to run the load.
        if (!Node.ActiveSelf) Node.SetActive(true);
        StartRoutine(LoadSequence(request));
    }

    protected override void OnDisable()
    {
        // Switching the loader off ends its load; without this every later load would wait for it for good.
        Loading = false;
    }

    // ---------------------------------------------------------------- the load sequence

    IEnumerator LoadSequence(LoadRequest request)
    {
        var scenes = Runtime.Scenes;
        Loading = true;
        Progress = 0f;
        MyADManager.OnSceneLoadStart(request.SceneName);
        BeginFadeOut();
        while (FadingOut) yield return null;

        if (UseSceneForLoadingScreen) scenes.Load(LoadingSceneName);
        else if (!VRMode && LoadingScreen.IsAlive()) LoadingScreen.SetActive(true);

        // In VR mode without a loading scene the view stays faded until the new scene is in.
        bool showsLoadingScreen = !VRMode || UseSceneForLoadingScreen;
        if (showsLoadingScreen && FadeInLoadingScreen)
        {
            BeginFadeIn();
            while (FadingIn && !(MinimumLoadingScreenSeconds == 0f && SceneLoadingOperation is { Progress: >= 0.9f })) yield return null;
        }
        else if (showsLoadingScreen) EndFadeIn();

        float start = GameTime.RealNow;
        var op = string.IsNullOrEmpty(request.SceneName) ? scenes.LoadAsync(request.BuildIndex) : scenes.LoadAsync(request.SceneName);
        if (op is null)
        {
            // The scene went away under us: give the screen back instead of staying black for good.
            Log.Error($"scene load failed: {request.SceneName ?? "#" + request.BuildIndex}");
            if (LoadingScreen.IsAlive()) LoadingScreen.SetActive(false);
            BeginFadeIn();
            Loading = false;
            MyADManager.OnSceneLoadEnd();
            yield break;
        }
        op.AllowSceneActivation = true;
        SceneLoadingOperation = op;
        while (op.Progress < 0.9f)
        {
            Progress = op.Progress;
            yield return null;
        }

        Progress = 1f;
        if (showsLoadingScreen)
            while (GameTime.RealNow - start < MinimumLoadingScreenSeconds) yield return null;

        EnableFaders();
        if (showsLoadingScreen && FadeOutLoadingScreen)
        {
            BeginFadeOut();
            while (FadingOut) yield return null;
        }
        else if (showsLoadingScreen)
        {
            SetFadeColor(FadeColor);
            FadingOut = false;
        }

        op.AllowSceneActivation = true;
        while (!op.IsDone) yield return null;

        if (LoadingScreen.IsAlive()) LoadingScreen.SetActive(false);
        BeginFadeIn();
        Loading = false;
        MyADManager.OnSceneLoadEnd();
    }

    // ---------------------------------------------------------------- fades

    void SetFadeColor(Color color)
    {
        if (VRMode)
        {
            if (FadeMaterial is not null) FadeMaterial.color = color;
        }
        else if (FadeImage.IsAlive()) FadeImage.Color = color;
    }

    void EnableFaders()
    {
        if (VRMode) SwitchScreenFades(true);
        else if (FadeImage.IsAlive()) FadeImage.Node.SetActive(true);
    }

    // Both kinds go off: the mode may have been switched since the faders came on.
    void DisableFaders()
    {
        SwitchScreenFades(false);
        if (FadeImage.IsAlive()) FadeImage.Node.SetActive(false);
    }

    void SwitchScreenFades(bool on)
    {
        foreach (var camera in Runtime.Scenes.FindAll<Camera>(includeInactive: true))
            if (camera.GetComponent<ScreenFade>() is { } fade) fade.Enabled = on;
    }

    // Before a fade in VR mode, every camera gets a screen fade showing the fade material.
    void AddScreenFades()
    {
        if (!VRMode) return;
        foreach (var camera in Runtime.Scenes.FindAll<Camera>(includeInactive: true))
            if (camera.GetComponent<ScreenFade>() is null) camera.Node.AddComponent<ScreenFade>().material = FadeMaterial;
    }

    void BeginFadeOut()
    {
        AddScreenFades();
        // Reversing a running fade-in lands on its end at the next frame.
        if (FadingIn && FadeTime > 0f) FadeTime = 1f / FadeTime;
        else
        {
            FadeTime = 0f;
            SetFadeColor(Color.Clear);
        }
        EnableFaders();
        FadingIn = false;
        FadingOut = true;
        FadeClearColor = FadeColor.WithAlpha(0f);
    }

    void BeginFadeIn()
    {
        AddScreenFades();
        if (FadingOut && FadeTime > 0f) FadeTime = 1f / FadeTime;
        else
        {
            FadeTime = 0f;
            SetFadeColor(FadeColor);
        }
        EnableFaders();
        FadingIn = true;
        FadingOut = false;
        FadeClearColor = FadeColor.WithAlpha(0f);
    }

    void EndFadeIn()
    {
        SetFadeColor(Color.Clear);
        DisableFaders();
        FadingIn = false;
    }

    protected override void OnUpdate()
    {
        if (FadingIn)
        {
            FadeTime += FadeStep();
            SetFadeColor(Color.Lerp(FadeColor, FadeClearColor, Math.Clamp(FadeTime, 0f, 1f)));
            if (FadeTime > 1f) EndFadeIn();
        }
        else if (FadingOut)
        {
            FadeTime += FadeStep();
            SetFadeColor(Color.Lerp(FadeClearColor, FadeColor, Math.Clamp(FadeTime, 0f, 1f)));
            if (FadeTime > 1f)
            {
                SetFadeColor(FadeColor);
                FadingOut = false;
            }
        }
    }

    // A fade of no length ends on its first frame.
    float FadeStep() => FadeSeconds > 0f ? GameTime.RealDelta / FadeSeconds : float.PositiveInfinity;
}
