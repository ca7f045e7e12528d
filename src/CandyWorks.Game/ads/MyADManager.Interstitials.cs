using CandyWorks.Engine;

namespace CandyWorks.Game;

// Interstitials: the pacing every request passes, the every-fifth rotation between ad kinds, and the two hooks
// the scene loader calls around every load.
public partial class MyADManager
{
    /// <summary>The preference key counting rotation turns; kept across runs, never reset.</summary>
    public const string KeyShowADTime = "ShowADTime";

    /// <summary>Start of the last rotation turn, in game time.</summary>
    public float lastADTime;
    /// <summary>Least seconds between rotation turns.</summary>
    public float targetADTime = 10f;
    /// <summary>The next scene load begins with an interstitial.</summary>
    public bool isStandbyShowInterAD;
    public bool isInterADWhenSceneLoad = true;
    /// <summary>HonorHaiWai at scene-load end: 0 house ad or interstitial by scene lists, other values a rotation turn.</summary>
    public int HaiWaiInterADShowType;
    /// <summary>An interstitial is loaded.</summary>
    public bool IsInterStandBY;
    /// <summary>Time of the last standard interstitial request.</summary>
    public float interStandbyTime;
    /// <summary>Time of the last interstitial request that passed the interval check.</summary>
    public float lastAdmobInterShowTime;

    enum InterKind { Standard, SecondNetwork, Aggregated }

    /// <summary>The least gap between interstitials: longer in the run's first two minutes.</summary>
    public int InterIntervalTime => GameTime.Now <= 120f ? InterIntervalTime1 : InterIntervalTime2;

    // ---------------------------------------------------------------- requests

    public void ShowAdmobInterstitial() => RequestInterstitial(InterKind.Standard, refusals: true);

    public void ShowChartBoostInterstitial() => RequestInterstitial(InterKind.SecondNetwork, refusals: true);

    public void ShowJuHeInterstitial() => RequestInterstitial(InterKind.Aggregated, refusals: true);

    /// <summary>The standard request without the refusals for a review prompt or a native ad on screen.</summary>
    public void ShowAdmobInterstitial2() => RequestInterstitial(InterKind.Standard, refusals: false);

    public static void StaticShowAdmobInterstitial()
    {
        if (Instance is not { } hub) return;
        Log.Info("谷歌广告");
        hub.ShowAdmobInterstitial();
    }

    public static void StaticShowChartBoostInterstitial()
    {
        if (Instance is not { } hub) return;
        Log.Info("CB广告");
        hub.ShowChartBoostInterstitial();
    }

    public static void StaticShowJuHeInterstitial()
    {
        if (Instance is not { } hub) return;
        Log.Info("聚合广告");
        hub.ShowJuHeInterstitial();
    }

    public static void StaticShowAdmobInterstitial2() => Instance?.ShowAdmobInterstitial2();

    void RequestInterstitial(InterKind kind, bool refusals)
    {
        if (IsHideAllAD) return;
        float now = GameTime.Now;
        if (!(now > lastAdmobInterShowTime + InterIntervalTime)) return;
        // Stamped before the refusals: a refused request also starts a new interval.
        lastAdmobInterShowTime = now;
        if (refusals && Refused(kind)) return;
        switch (kind)
        {
            case InterKind.Standard:
                IsInterStandBY = false;
                interStandbyTime = now;
                Log.Info("ADS ShowAdmobInterstitial");
                Send("ShowAdmobInterstitial");
                break;
            case InterKind.SecondNetwork:
                IsInterStandBY = false;
                Log.Info("ADS ShowChartBoostInterstitial ");
                Send("ShowChartBoostInterstitial");
                break;
            default:
                Log.Info("ADS ShowInterstitialJuHe");
                Send("ShowInterstitialJuHe");
                break;
        }
    }

    bool Refused(InterKind kind)
    {
        if (isReviewShowing || isNativeADShowing) return true;
        return kind switch
        {
            InterKind.SecondNetwork => aDType == ADType.Oppo || (aDType == ADType.Google && ActiveSceneShowsNative()),
            InterKind.Aggregated => aDType == ADType.Google && ActiveSceneShowsNative(),
            _ => false,
        };
    }

    bool ActiveSceneShowsNative() => theNamesShowNativeAD.Contains(ActiveSceneLower());

    string ActiveSceneLower() => Runtime.Scenes.ActiveName.ToLowerInvariant();

    /// <summary>Counts a rotation turn and tells whether it is a fifth one.</summary>
    bool NextTurnIsFifth()
    {
        int n = Prefs.GetInt(KeyShowADTime) + 1;
        Prefs.SetInt(KeyShowADTime, n);
        return n % 5 == 0;
    }

    // ---------------------------------------------------------------- rotation turns

    /// <summary>Tencent and All: four standard interstitials, then one of the second network, at most one turn per 10 s.</summary>
    public void ShowADWhenTimeOver()
    {
        Log.Info("ShowADWhenTimeOver,4次admob,1次cb");
        float now = GameTime.Now;
        if (!(now - lastADTime > targetADTime)) return;
        lastADTime = now;
        ShowInterstitial();
    }

    /// <summary>The second half of a turn: the kind by the counter, then the counter moves on.</summary>
    public void ShowInterstitial()
    {
        if (!NextTurnIsFifth())
        {
            Log.Info("ShowADWhenTimeOver,admob");
            ShowAdmobInterstitial();
        }
        else
        {
            Log.Info("ShowADWhenTimeOver,1次cb");
            ShowChartBoostInterstitial();
        }
    }

    public static void StaticShowADWhenTimeOver() => Instance?.ShowADWhenTimeOver();

    /// <summary>HonorHaiWai: four standard interstitials, then the house one; reports whether the turn ran.</summary>
    public bool ShowADWhenTimeOver_haiWai()
    {
        float now = GameTime.Now;
        if (!(now - lastADTime > 10f)) return false;
        lastADTime = now;
        if (!NextTurnIsFifth()) ShowAdmobInterstitial();
        else KMInterAD.Instance?.Show();
        return true;
    }

    public static bool StaticShowADWhenTimeOver_haiWai() => Instance?.ShowADWhenTimeOver_haiWai() ?? false;

    public void ResetTimeOver() => lastADTime = GameTime.Now;

    public static void StaticResetTimeOver() => Instance?.ResetTimeOver();

    // ---------------------------------------------------------------- readiness

    public void IsInterReady() => Send("IsInterViewReady");

    /// <summary>Answer to "IsInterViewReady": an interstitial is loaded.</summary>
    public void ADInterIsReady(string answer)
    {
        Log.Info("ADInterIsReady " + answer);
        SetInterIsStandBY(true);
    }

    public void SetInterIsStandBY(bool ready)
    {
        IsInterStandBY = ready;
        if (ready) interStandbyTime = GameTime.Now;
    }

    // ---------------------------------------------------------------- the scene loader's hooks

    /// <summary>The scene loader's hook before a load (the scene's name, or none for a load by build index).</summary>
    public static void OnSceneLoadStart(string? sceneName = null) => Instance?.SceneLoadStart(sceneName);

    /// <summary>The scene loader's hook once the new scene has faded in.</summary>
    public static void OnSceneLoadEnd() => Instance?.SceneLoadEnd();

    protected virtual void SceneLoadStart(string? sceneName)
    {
        StaticHideBanner();
        string name = (sceneName ?? "").ToLowerInvariant();
        if (isStandbyShowInterAD)
        {
            isStandbyShowInterAD = false;
            StaticShowAdmobInterstitial();
            return;
        }
        switch (aDType)
        {
            case ADType.Oppo:
                if (!theNamesShowNativeAD.Contains(name) && sceneNameList_Inter_oppo.Contains(name)) StaticShowAdmobInterstitial();
                break;
            case ADType.Vivo:
                if (!theNamesShowNativeAD.Contains(name) && sceneNameList_Inter_vivo.Contains(name)) StaticShowAdmobInterstitial();
                break;
            case ADType.Honor:
                HonorLoadStart(name);
                break;
            case ADType.Google or ADType.HonorHaiWai:
                Log.Info("OnSceneLoadStart:" + Runtime.Scenes.ActiveName);
                break;
            default:
                StaticShowADWhenTimeOver();
                break;
        }
    }

    void HonorLoadStart(string name)
    {
        if (theNamesShowNativeAD.Contains(name)) return;
        bool standard = sceneNameList_Inter_honor.Contains(name);
        bool aggregated = sceneNameList_InterJuhe_honor.Contains(name);
        if (standard && aggregated)
        {
            if (!NextTurnIsFifth()) StaticShowAdmobInterstitial();
            else StaticShowJuHeInterstitial();
        }
        else if (standard) StaticShowAdmobInterstitial();
        else if (aggregated) StaticShowJuHeInterstitial();
    }

    protected virtual void SceneLoadEnd()
    {
        string active = Runtime.Scenes.ActiveName;
        AddFirebaseInfo("SceneLoadEnd:" + active);
        StaticCloseNative();
        if (aDType != ADType.HonorHaiWai)
        {
            StaticShowBanner();
            return;
        }
        string name = active.ToLowerInvariant();
        var canvas = OverseasCanvas();
        bool noBanner = theNamesShowNativeAD.Contains(name) || (canvas is not null && Contains(canvas.sceneNameList_NoBanner, name));
        if (HaiWaiInterADShowType == 0)
        {
            // The banner comes back when the plug-in reports the interstitial's end, or from the canvas.
            if (canvas is not null && Contains(canvas.sceneNameList_ShowKMAD, name))
                MyDelayInvoke.Run(0.6f, static () => KMInterAD.Instance?.Show());
            else if (!noBanner) ShowAdmobInterstitial();
            return;
        }
        if (noBanner) return;
        if (!ShowADWhenTimeOver_haiWai()) StaticShowBanner();
    }

    static bool Contains(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name) return true;
        return false;
    }
}
