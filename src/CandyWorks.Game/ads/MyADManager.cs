using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The ad hub: one object kept across scenes, made in the start scene, holding the build's channel, the ad
/// flags and the scene lists that the scene loader and the views read. Every static hook does nothing while
/// no hub has woken (a scene started on its own has none). The hub's own ad rules (interstitial pacing at
/// scene loads, banner rules per scene, the native ad) belong to the ads layer, which fills the virtual
/// hooks below; a test hub overrides them to record the calls.
/// </summary>
public class MyADManager : Component
{
    sealed class State
    {
        public MyADManager? hub;
    }

    /// <summary>The hub that woke in this run, or null while there is none.</summary>
    public static MyADManager? Instance
    {
        get
        {
            var hub = Runtime.CurrentOrNull?.Service<State>().hub;
            return hub.IsAlive() ? hub : null;
        }
    }

    /// <summary>The build's channel.</summary>
    public ADType aDType = ADType.Google;

    public string StartSceneName = SceneNames.Start;

    public string MapSceneName = SceneNames.Supermarket;

    /// <summary>All ads off.</summary>
    public bool IsHideAllAD;

    /// <summary>A native ad is loaded.</summary>
    public bool isNativeADReady;

    /// <summary>Lower-case names of the scenes that load behind the native-ad loading screen.</summary>
    public List<string> theNamesShowNativeAD = ["map", "ditu", "地图"];

    /// <summary>Lower-case names of the scenes whose loading shows the review prompt.</summary>
    public List<string> theNamesShowReview = [""];

    /// <summary>Honor: native-ad loading screens are never shown.</summary>
    public bool isSkipAllNativeAD;

    /// <summary>Honor: the first native-ad loading screen of the run is skipped; the scene loader clears it.</summary>
    public bool isSkipFirstNativeAD;

    /// <summary>A setting of the Vivo channel: the build runs the aggregated ad SDK.</summary>
    public bool isVivoJuHe = true;

    /// <summary>The channels that show native ads on loading screens.</summary>
    public List<ADType> showNativeADList = [ADType.Google, ADType.Honor, ADType.HonorHaiWai];

    /// <summary>Where the hub's calls to the native plug-in go; a build without one drops them.</summary>
    public INativeAdPlugin Plugin = NoAdPlugin.Instance;

    /// <summary>False without a hub; otherwise whether the hub's channel shows native ads.</summary>
    public static bool IsNativeADDisplayed => Instance is { } hub && hub.showNativeADList.Contains(hub.aDType);

    /// <summary>The scene loader's hook before a load (the scene's name, or none for a load by build index).</summary>
    public static void OnSceneLoadStart(string? sceneName = null) => Instance?.SceneLoadStart(sceneName);

    /// <summary>The scene loader's hook once the new scene has faded in.</summary>
    public static void OnSceneLoadEnd() => Instance?.SceneLoadEnd();

    /// <summary>Shows the store's review prompt on the Google channel; nothing elsewhere or without a hub.</summary>
    public static void StaticShowReview()
    {
        if (Instance is { aDType: ADType.Google } hub) hub.showReview();
    }

    /// <summary>Shows the banner when a hub exists and its rules allow one; never fails.</summary>
    public static void StaticShowBanner() => Instance?.ShowBannerByRules();

    /// <summary>Hides the banner when a hub exists.</summary>
    public static void StaticHideBanner() => Instance?.HideBanner();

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
    }

    protected override void OnDestroy()
    {
        var state = Runtime.Service<State>();
        if (state.hub == this) state.hub = null;
    }

    /// <summary>Before a load: the banner goes.</summary>
    protected virtual void SceneLoadStart(string? sceneName) => HideBanner();

    /// <summary>After a load: the ads layer places banners and paced interstitials here.</summary>
    protected virtual void SceneLoadEnd() { }

    /// <summary>The banner shown when the current scene and channel allow it; until those rules stand, the plain show.</summary>
    protected virtual void ShowBannerByRules() => ShowBanner();

    /// <summary>Asks the plug-in whether a native ad is loaded; the answer sets <see cref="isNativeADReady"/>.</summary>
    public virtual void IsNativeReady()
    {
        Log.Info("ADS Java触发 IsNativeReady");
        Plugin.Call("IsNativeReady");
    }

    /// <summary>Tells the plug-in the game's language, "cn" or anything else for English.</summary>
    public virtual void FCM_Language(string language) =>
        Plugin.Call(language == "cn" ? "ChangeLanguage_cn" : "ChangeLanguage_en");

    /// <summary>The plain show of the banner, without the scene rules.</summary>
    public virtual void ShowBanner()
    {
        if (IsHideAllAD) return;
        Log.Info("Quarn Banner ShowBanner");
        MyADEvent.ShowBanner();
        MyADEvent.UpdateHeight();
        Plugin.Call("ShowBanner");
    }

    /// <summary>The plain hide of the banner; it runs whatever the ad flags say.</summary>
    public virtual void HideBanner()
    {
        Log.Info("Quarn Banner HideBanner");
        MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        Plugin.Call("HideBanner");
    }

    /// <summary>The store's review prompt.</summary>
    public virtual void showReview()
    {
        Log.Info("ShowReview");
        Plugin.Call("showReview");
    }
}
