using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The ad hub: one object kept across scenes, made in the start scene, holding the build's channel and brand, the
/// ad flags and scene lists, and the run's ad state. It is the only piece that talks to the native plug-in: every
/// request is a hub operation, and every answer arrives through <see cref="Answers"/> as a call by name on the hub,
/// taken between frames on the main thread. Every static hook does nothing while no hub has woken (a scene
/// started on its own has none). Interstitials are in MyADManager.Interstitials.cs, banners in
/// MyADManager.Banners.cs, the rewarded video in MyADManager.Rewards.cs.
/// </summary>
public partial class MyADManager : Component
{
    sealed class State
    {
        public MyADManager? hub;
        public float bannerCloseTime = float.MinValue;
        public Action? finishAction;
        public Action? closeAction;
        /// <summary>The scene that asked for the running video.</summary>
        public Scene? rewardScene;
    }

    static State? StateOrNull => Runtime.CurrentOrNull?.Service<State>();

    /// <summary>The hub that woke in this run, or null while there is none.</summary>
    public static MyADManager? Instance
    {
        get
        {
            var hub = StateOrNull?.hub;
            return hub.IsAlive() ? hub : null;
        }
    }

    // ---------------------------------------------------------------- settings of the build (set in the scene)

    /// <summary>Honor scene list; lower-cased at start, read by no rule.</summary>
    public List<string> sceneNameList_juHeChaYe_honor = [];
    public string ChengShiID = "199";
    /// <summary>Permissions off: no Honor permission request at consent.</summary>
    public bool IsGuanBiQuanXian;
    /// <summary>Least seconds between interstitials while the run is younger than 120 s.</summary>
    public int InterIntervalTime1 = 40;
    /// <summary>Least seconds between interstitials afterwards.</summary>
    public int InterIntervalTime2 = 15;
    /// <summary>A setting of the Vivo channel: the build runs the aggregated ad SDK.</summary>
    public bool isVivoJuHe = true;
    /// <summary>Vivo: scenes whose loading begins with an interstitial.</summary>
    public List<string> sceneNameList_Inter_vivo = [];
    /// <summary>Oppo: the build is a game-channel build.</summary>
    public bool isOppoGame = true;
    /// <summary>Oppo: scenes whose loading begins with an interstitial.</summary>
    public List<string> sceneNameList_Inter_oppo = [];
    /// <summary>Honor: the first native-ad loading screen of the run is skipped; the scene loader clears it.</summary>
    public bool isSkipFirstNativeAD;
    /// <summary>Honor: native-ad loading screens are never shown.</summary>
    public bool isSkipAllNativeAD;
    /// <summary>Honor: scenes whose loading begins with a standard interstitial.</summary>
    public List<string> sceneNameList_Inter_honor = [];
    /// <summary>Honor: scenes whose loading begins with an aggregated interstitial.</summary>
    public List<string> sceneNameList_InterJuhe_honor = [];
    /// <summary>All ads off.</summary>
    public bool IsHideAllAD;
    /// <summary>The native-ad loading screen goes on by itself when its bar is full; off: it offers a continue button.</summary>
    public bool IsAutoPassLoading = true;
    /// <summary>The channels that show native ads on loading screens.</summary>
    public List<ADType> showNativeADList = [ADType.Google, ADType.Honor, ADType.HonorHaiWai];
    /// <summary>The channels in hide-reward mode.</summary>
    public List<ADType> hideRewardADList = [ADType.Honor];
    /// <summary>A finished rewarded video also unlocks every lock of the same type.</summary>
    public bool isRewardUnlockSameType = true;
    public string StartSceneName = SceneNames.Start;
    public string MapSceneName = SceneNames.Supermarket;
    /// <summary>The domestic channels.</summary>
    public List<ADType> guoNeiList = [ADType.Honor, ADType.Oppo, ADType.Vivo];
    /// <summary>More-games offers off.</summary>
    public bool IsPingBiMoreGame;
    /// <summary>The build's channel.</summary>
    public ADType aDType = ADType.Google;
    /// <summary>The build's brand.</summary>
    public CompanyType companyType = CompanyType.Tosvanel;
    /// <summary>
    /// The keyboard test keys (W, S) and the five-finger trigger. They speed the game up and start videos that pay
    /// nothing; on a desktop with a keyboard a child would hit them, so a build has them off unless it is a test build.
    /// </summary>
    public bool isTestTriggerOn;

    // ---------------------------------------------------------------- run state

    public readonly GameEvent LoadingAnimEndEvent = new();
    /// <summary>The start-up chain may still run.</summary>
    public bool isFirstStart = true;
    /// <summary>Set by the domestic <see cref="Init"/>.</summary>
    public bool isPlaying;
    public string dateTimeKey = "dateTimeKey";
    public bool isHouTai2QianTai;
    /// <summary>Never set; the opening-ad answers only log while it is off.</summary>
    public bool isLoading;
    /// <summary>Raised once when the opening ad closes; its listeners are removed then.</summary>
    public readonly GameEvent openAdEndEvent = new();
    /// <summary>The player's personalised-recommendation choice at consent.</summary>
    public bool isHuoQuQuanXian;
    /// <summary>How long five fingers have been held down.</summary>
    public float touchTime;
    /// <summary>A native ad is on screen.</summary>
    public bool isNativeADShowing;
    /// <summary>A native ad is loaded.</summary>
    public bool isNativeADReady;
    /// <summary>Lower-case names of the scenes that load behind the native-ad loading screen.</summary>
    public List<string> theNamesShowNativeAD = ["map", "ditu", "地图"];
    /// <summary>Lower-case names of the scenes whose loading shows the review prompt.</summary>
    public List<string> theNamesShowReview = [""];
    /// <summary>The review prompt is up (5 s).</summary>
    public bool isReviewShowing;
    /// <summary>Review prompts of this run (at most 1).</summary>
    public int ReviewTime;

    // The hub lives across loads while the loader cancels every pending delayed call at each load, so these two
    // ends are kept by the hub itself: a load within the window must not leave the flag set for the whole run.
    float reviewEndTime = float.NaN;
    float firstStartEndTime = float.NaN;
    bool loginEnded;

    public const string KeyAuthority = "权限获取";
    public const string KeyPermissions = "权限获取GetQuanXian";
    public const string KeyReviewIOS = "ReviewIOSJiShu";

    INativeAdPlugin plugin = NoAdPlugin.Instance;

    /// <summary>The answers of the plug-in, taken one by one between frames.</summary>
    public readonly NativeAnswerQueue Answers = new();

    /// <summary>Where the hub's calls go; the hub connects its answer queue to it.</summary>
    public INativeAdPlugin Plugin
    {
        get => plugin;
        set
        {
            plugin = value ?? NoAdPlugin.Instance;
            plugin.Connect(Answers);
        }
    }

    /// <summary>The channel is domestic.</summary>
    public bool IsGuoNei => guoNeiList.Contains(aDType);

    /// <summary>False without a hub; otherwise whether the hub's channel shows native ads.</summary>
    public static bool IsNativeADDisplayed => Instance is { } hub && hub.showNativeADList.Contains(hub.aDType);

    public bool NextRewardIsInterView => false;

    /// <summary>When the player last closed the banner, in game time.</summary>
    public static float bannerCloseTime
    {
        get => StateOrNull?.bannerCloseTime ?? float.MinValue;
        set { if (StateOrNull is { } s) s.bannerCloseTime = value; }
    }

    // ---------------------------------------------------------------- wake and start

    protected override void OnCreate()
    {
        var state = Runtime.Service<State>();
        if (state.hub.IsAlive() && state.hub != this)
        {
            Node.Destroy();
            return;
        }
        state.hub = this;
        Node.KeepAcrossLoads();
        // A first start takes the device's language here, as on every channel, not English; a stored one stays.
        if (aDType is ADType.Google or ADType.HonorHaiWai) MyAppLanguage.Instance.Get();
        if (aDType == ADType.Google) SetCountry("US");
        else if (aDType == ADType.HonorHaiWai) GetCountry();
        Send("IsBannerReady");
    }

    protected override void OnDestroy()
    {
        var state = Runtime.Service<State>();
        if (state.hub == this) state.hub = null;
    }

    bool IsServing => Runtime.Service<State>().hub == this;

    protected override void OnStart()
    {
        if (!IsServing) return;
        // The banner state listens from now on, across scenes.
        _ = MyADBannerManager.Instance;
        LowerAll(sceneNameList_juHeChaYe_honor);
        LowerAll(sceneNameList_Inter_vivo);
        LowerAll(sceneNameList_Inter_oppo);
        LowerAll(sceneNameList_Inter_honor);
        LowerAll(sceneNameList_InterJuhe_honor);
        Log.Info("MyADManager Start ");
        StartUp();
    }

    /// <summary>The start's own requests: the overseas channels start at once, the domestic ones after consent.</summary>
    protected virtual void StartUp()
    {
        if (!IsGuoNei) Init();
    }

    static void LowerAll(List<string> names)
    {
        for (int i = 0; i < names.Count; i++) names[i] = (names[i] ?? "").ToLowerInvariant();
    }

    // ---------------------------------------------------------------- the start-up chain

    public void Init()
    {
        Log.Info("Init MyADManager");
        switch (aDType)
        {
            case ADType.Honor or ADType.Oppo or ADType.Vivo:
                Log.Info("Init GuoNei");
                if (LoadingAnim.Instance is { } bar) bar.Node.SetActive(false);
                GetHuaWeiPara();
                GetAppList();
                isPlaying = true;
                break;
            case ADType.Google:
                Log.Info("Init Google");
                ShowOpenAD();
                MyDelayInvoke.Run(0.1f, ShowBanner);
                GetHuaWeiPara();
                GetAppList();
                firstStartEndTime = GameTime.Now + 1f;
                break;
            case ADType.HonorHaiWai:
                Log.Info("Init HonorHaiWai");
                ShowOpenAD();
                GetHuaWeiPara();
                GetAppList();
                firstStartEndTime = GameTime.Now + 1f;
                break;
        }
    }

    /// <summary>The consent is done: runs the channel's chain once per run.</summary>
    public void HonorInitEnd()
    {
        if (!isFirstStart) return;
        isFirstStart = false;
        switch (aDType)
        {
            case ADType.Vivo when isVivoJuHe:
                VivoLoginEnd("");
                return;
            case ADType.Vivo:
                MyDelayInvoke.Run(GameTime.Scale * 0.5f, () => VivoLoginEnd(""));
                Send("initLogin");
                return;
            case ADType.Oppo when !isOppoGame:
                // Such a build starts nothing more here; the authority dialog is all.
                ShowAuthority();
                return;
            case ADType.Oppo:
                if (!Prefs.HasKey(KeyAuthority))
                {
                    Send("showAuthority");
                    Prefs.SetInt(KeyAuthority, 1);
                    MyDelayInvoke.Run(0.5f, ADInitStart);
                }
                else ADInitStart();
                return;
        }
        if (!IsGuanBiQuanXian && !Prefs.HasKey(KeyPermissions) && aDType == ADType.Honor && isHuoQuQuanXian)
        {
            Send("GetQuanXian");
            Log.Info("获取权限");
            Prefs.SetInt(KeyPermissions, 1);
        }
        else Log.Info("不获取权限");
        ADInitStart();
    }

    /// <summary>
    /// The Vivo login is over. It arrives from the plug-in and from the fallback timer; only the first arrival
    /// starts the SDKs, so they are not started twice.
    /// </summary>
    public void VivoLoginEnd(string _)
    {
        if (loginEnded)
        {
            Log.Info("VivoLoginEnd again, ignored");
            return;
        }
        loginEnded = true;
        if (isHuoQuQuanXian) ShowAuthority();
        GameTime.Scale = 1f;
        ADInitStart();
    }

    public void ShowAuthority()
    {
        if (Prefs.HasKey(KeyAuthority)) return;
        Send("showAuthority");
        Prefs.SetInt(KeyAuthority, 1);
    }

    public void ADInitStart()
    {
        Send("UMengStart");
        switch ((int)MyAppLanguage.Instance.Get())
        {
            case 1: FCM_Language("cn"); break;
            case 0: FCM_Language("en"); break;
        }
        MyDelayInvoke.Run(0.2f, () =>
        {
            Init();
            MyDelayInvoke.Run(0.1f, ShowOpenAD);
        });
    }

    public void GetHuaWeiPara()
    {
        Log.Info("ADS Quarn触发 GetHuaWeiPara");
        Send("GetPara");
    }

    public void GetAppList()
    {
        if (aDType == ADType.Google) SetAppList("");
        else Send("GetAppList");
    }

    public void GetCountry()
    {
        Log.Info("ADS Quarn触发 GetCountry");
        Send("GetCountry");
    }

    /// <summary>Answer to "GetPara": handed to the start canvases that are there.</summary>
    public void SetHuaWeiPara(string para)
    {
        Log.Info("SetHuaWeiPara " + para);
        foreach (var canvas in StartCanvases()) canvas.SetPara(para);
    }

    /// <summary>Answer to "GetAppList": the installed packages, handed to the start canvases.</summary>
    public void SetAppList(string list)
    {
        Log.Info("SetAppList " + list);
        foreach (var canvas in StartCanvases()) canvas.SetAppList(list);
    }

    /// <summary>Answer to "GetCountry": handed to the overseas canvas.</summary>
    public void SetCountry(string country)
    {
        Log.Info("SetCountry " + country);
        OverseasCanvas()?.SetCountry(country, true);
    }

    /// <summary>The start canvases in the loaded scenes (none until the start screens with their servers are built).</summary>
    static List<IAdStartCanvas> StartCanvases() => Runtime.Current.Scenes.FindAll<IAdStartCanvas>();

    static IAdStartCanvas? OverseasCanvas() => FindCanvas(overseas: true);

    static IAdStartCanvas? DomesticCanvas() => FindCanvas(overseas: false);

    static IAdStartCanvas? FindCanvas(bool overseas)
    {
        foreach (var canvas in StartCanvases())
            if (canvas.IsOverseas == overseas) return canvas;
        return null;
    }

    // ---------------------------------------------------------------- the opening ad

    public void ShowOpenAD()
    {
        Log.Info("Quarn ShowOpenAD");
        Send("showOpen");
    }

    public void ShowOpenBackAD() => Send("showOpenBack");

    public void ShowSplashView() => Send("ShowSplash");

    public void onOpenSuccess(string _) => Log.Info("Quarn执行 onOpenSuccess");

    public void onOpenFail(string _) => Log.Info("Quarn执行 onOpenFail");

    public void onOpenEnd(string _)
    {
        Log.Info("Quarn执行 onOpenEnd");
        openAdEndEvent.Invoke();
        openAdEndEvent.ClearAllListeners();
    }

    // ---------------------------------------------------------------- native ads

    public static void StaticShowNative() => Instance?.showNative();

    public void showNative()
    {
        if (IsHideAllAD) return;
        isNativeADShowing = true;
        isNativeADReady = false;
        Send("showNative");
    }

    public void closeNative()
    {
        isNativeADShowing = false;
        Log.Info("quarn CloseNative 4");
        Send("closeNative");
    }

    public static void StaticCloseNative()
    {
        Log.Info("Quarn StaticCloseNative");
        if (!IsNativeADDisplayed) return;
        Log.Info("Quarn CloseNative 2");
        if (Instance is not { } hub) return;
        Log.Info("Quarn CloseNative 3");
        hub.closeNative();
    }

    /// <summary>Asks the plug-in whether a native ad is loaded; the answer sets <see cref="isNativeADReady"/>.</summary>
    public void IsNativeReady()
    {
        Log.Info("ADS Java触发 IsNativeReady");
        Send("IsNativeReady");
    }

    public void onNativeSuccess(string _) => isNativeADReady = true;

    public void onNativeClose(string _) => Log.Info("onNativeClose");

    // ---------------------------------------------------------------- review prompt

    /// <summary>Shows the store's review prompt on the Google channel; nothing elsewhere or without a hub.</summary>
    public static void StaticShowReview()
    {
        if (Instance is { aDType: ADType.Google } hub) hub.showReview();
    }

    /// <summary>The store's review prompt, once per run; banners and interstitials wait 5 s meanwhile.</summary>
    public void showReview()
    {
        if (ReviewTime > 0) return;
        Log.Info("ShowReview");
        isReviewShowing = true;
        ReviewTime++;
        reviewEndTime = GameTime.Now + 5f;
        Send("showReview");
    }

    public static void StaticShowReviewIOS() => Instance?.showReviewIOS();

    public void showReviewIOS()
    {
        Log.Info("showReviewIOS");
        Prefs.SetInt(KeyReviewIOS, Prefs.GetInt(KeyReviewIOS) + 1);
    }

    public int ReviewIOSJiShu() => Prefs.GetInt(KeyReviewIOS);

    // ---------------------------------------------------------------- store and service requests

    public void YinSi() => Send("ShowYinSi");

    public void FCM() => Send("ShowZfcmJiSuan");

    public void MoreGame()
    {
        if (aDType == ADType.Oppo && isOppoGame) Send("MoreGameBtnClick");
    }

    public void VivoExit()
    {
        Log.Info("onVivoExitDialog");
        Send("onVivoExitDialog");
    }

    /// <summary>Opens the store page of an app.</summary>
    public static void ShowNewGame(string url)
    {
        if (Instance is not { } hub) return;
        Log.Info("ADS ShowNewGame");
        hub.Send("onApp", url);
    }

    /// <summary>Downloads an app directly.</summary>
    public static void DownloadNewGame(string url)
    {
        if (Instance is not { } hub) return;
        Log.Info("ADS DownloadNewGame");
        hub.Send("onDownApp", url);
    }

    /// <summary>Tells the plug-in the game's language, "cn" or anything else for English.</summary>
    public void FCM_Language(string language) =>
        Send(language == "cn" ? "ChangeLanguage_cn" : "ChangeLanguage_en");

    public void AddFirebaseInfo(string line)
    {
        if (aDType == ADType.Google) Send("addFirebaseInfo", line);
    }

    public void AddFirebaseLevel(int level)
    {
        if (aDType == ADType.Google) Send("addFirebaseLevel", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // ---------------------------------------------------------------- for the plug-in and the scene set-up

    public void HideAD() => IsHideAllAD = true;

    public void CloseMusic() => Runtime.Music.MusicOn = false;

    public void OpenMusic() => Runtime.Music.MusicOn = true;

    public void ClearSave() => Prefs.DeleteAll();

    /// <summary>Turns the hub into a Vivo build without aggregation.</summary>
    public void VivoGameSet()
    {
        isVivoJuHe = false;
        IsAutoPassLoading = true;
        aDType = ADType.Vivo;
        // The consent screen goes away after its answer; its view is still the one to tell.
        var views = Runtime.Scenes.FindAll<IPrivacyPolicyView>(includeInactive: true);
        if (views.Count > 0) views[0].isUsePrivacyPolicy = false;
        else Log.Error("缺失 PrivacyPolicyView");
    }

    /// <summary>Imitates the plug-in's answers for a run without one.</summary>
    public void EditorInit()
    {
        if (IsGuoNei)
        {
            if (LoadingAnim.Instance is { } bar) bar.Node.SetActive(false);
            SetAppList("");
            SetRewardIsStandBY(true);
            SetInterIsStandBY(true);
        }
        else if (aDType is ADType.Google or ADType.HonorHaiWai)
        {
            SetHuaWeiPara("R5402917|com.tosvanel.Oskerholm.huawei");
            SetCountry("US");
            SetAppList("");
        }
    }

    public static void StaticRateUs() { }

    public static void StaticRateUsWithAlert() { }

    // ---------------------------------------------------------------- calls and answers

    /// <summary>One call to the plug-in; a plug-in that fails is logged, never passed on.</summary>
    protected void Send(string method)
    {
        try { plugin.Call(method); }
        catch (Exception ex) { Log.Error("ad plug-in call " + method + " failed: " + ex.Message); }
    }

    protected void Send(string method, string argument)
    {
        try { plugin.Call(method, argument ?? ""); }
        catch (Exception ex) { Log.Error("ad plug-in call " + method + " failed: " + ex.Message); }
    }

    /// <summary>
    /// Runs one answer of the plug-in by its name. An answer the game does not know is logged and ignored, and an
    /// answer whose handling fails is logged: what the plug-in says can never stop the game.
    /// </summary>
    public void Receive(string name, string argument)
    {
        try
        {
            if (!Dispatch(name, argument ?? "")) Log.Warning("ad plug-in answer not expected, ignored: " + name);
        }
        catch (Exception ex)
        {
            Log.Error("ad plug-in answer " + name + " failed: " + ex.Message);
        }
    }

    bool Dispatch(string name, string a)
    {
        switch (name)
        {
            case nameof(SetHuaWeiPara): SetHuaWeiPara(a); return true;
            case nameof(SetAppList): SetAppList(a); return true;
            case nameof(SetCountry): SetCountry(a); return true;
            case nameof(VivoLoginEnd): VivoLoginEnd(a); return true;
            case nameof(onOpenSuccess): onOpenSuccess(a); return true;
            case nameof(onOpenFail): onOpenFail(a); return true;
            case nameof(onOpenEnd): onOpenEnd(a); return true;
            case nameof(getBannerHeight): getBannerHeight(a); return true;
            case nameof(CloseBanner): CloseBanner(a); return true;
            case nameof(HideBanner): HideBanner(a); return true;
            case nameof(HuaWeiInterFinish): HuaWeiInterFinish(a); return true;
            case nameof(ADInterIsReady): ADInterIsReady(a); return true;
            case nameof(RewardSuccess): RewardSuccess(a); return true;
            case nameof(RewardFailed): RewardFailed(a); return true;
            case nameof(RewardFailed_TopOn): RewardFailed_TopOn(a); return true;
            case nameof(PingBiReward): PingBiReward(a); return true;
            case nameof(RewardFinish): RewardFinish(a); return true;
            case nameof(RewardClose): RewardClose(a); return true;
            case nameof(onNativeSuccess): onNativeSuccess(a); return true;
            case nameof(onNativeClose): onNativeClose(a); return true;
            case nameof(HideAD): HideAD(); return true;
            case nameof(CloseMusic): CloseMusic(); return true;
            case nameof(OpenMusic): OpenMusic(); return true;
            default: return false;
        }
    }

    // ---------------------------------------------------------------- every frame

    protected override void OnUpdate()
    {
        if (!IsServing) return;
        while (Answers.TryTake(out var name, out var argument)) Receive(name, argument);

        float now = GameTime.Now;
        if (isReviewShowing && now >= reviewEndTime) isReviewShowing = false;
        if (!float.IsNaN(firstStartEndTime) && now >= firstStartEndTime)
        {
            isFirstStart = false;
            firstStartEndTime = float.NaN;
        }
        RewardReloadCheck();
        if (isTestTriggerOn) TestTriggers();
    }

    void TestTriggers()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.W)) GameTime.Scale = 10f;
        if (input.GetKeyDown(Key.S)) GameTime.Scale = 1f;
        if (input.TouchCount == 5)
        {
            Log.Info("Input.touchCount == 5");
            touchTime += GameTime.Delta;
            if (touchTime >= 5f)
            {
                touchTime = 0f;
                StaticShowRewardVideo(null, null);
            }
        }
        else if (touchTime > 0f)
        {
            Log.Info("Input.touchCount == 0 touchTime = 0");
            touchTime = 0f;
        }
    }
}
