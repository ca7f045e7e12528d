using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game;

// Banners: when the banner may show, the plain show and hide, and the plug-in's banner answers.
public partial class MyADManager
{
    /// <summary>Shows the banner when a hub exists and the rules for the scene and channel allow one; never fails.</summary>
    public static void StaticShowBanner()
    {
        Log.Info("StaticShowBanner 0");
        if (Instance is not { } hub) return;
        Log.Info("StaticShowBanner 1");
        hub.ShowBannerByRules();
    }

    /// <summary>Hides the banner when a hub exists.</summary>
    public static void StaticHideBanner() => Instance?.HideBanner();

    void ShowBannerByRules()
    {
        if (NoBannerSceneList.Instance is { } list)
        {
            Log.Info("StaticShowBanner 2");
            if (list.IsCanShowBanner) ShowBanner();
            return;
        }
        switch (aDType)
        {
            case ADType.HonorHaiWai:
                Log.Info("StaticShowBanner 3");
                if (CanvasAllowsBanner(OverseasCanvas())) ShowBanner();
                break;
            case ADType.Honor or ADType.Oppo or ADType.Vivo:
                Log.Info("StaticShowBanner 4");
                if (CanvasAllowsBanner(DomesticCanvas())) ShowBanner();
                break;
            case ADType.Google:
                if (!isReviewShowing && !isNativeADShowing) ShowBanner();
                break;
            default:
                Log.Info("StaticShowBanner 5");
                ShowBanner();
                break;
        }
    }

    // A run without the canvas has none of its views open, so nothing of it keeps the banner away.
    static bool CanvasAllowsBanner(IAdStartCanvas? canvas) => canvas is null || canvas.IsCanShowBanner;

    /// <summary>The plain show of the banner, without the scene rules.</summary>
    public void ShowBanner()
    {
        if (IsHideAllAD) return;
        if (aDType == ADType.Honor && GameTime.Now < bannerCloseTime + 60f) return;
        Log.Info("Quarn Banner ShowBanner");
        MyADEvent.ShowBanner();
        MyADEvent.UpdateHeight();
        Send("ShowBanner");
    }

    /// <summary>The plain hide of the banner; it runs whatever the ad flags say.</summary>
    public void HideBanner()
    {
        Log.Info("Quarn Banner HideBanner");
        MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        Send("HideBanner");
    }

    /// <summary>Answer: the plug-in hid the banner.</summary>
    public void HideBanner(string _) => HideBanner();

    /// <summary>Answer: the player closed the banner; Honor keeps it away for a minute.</summary>
    public void CloseBanner(string _)
    {
        bannerCloseTime = GameTime.Now;
        HideBanner();
    }

    /// <summary>Answer: an interstitial closed, so the banner may come back.</summary>
    public void HuaWeiInterFinish(string _) => StaticShowBanner();

    /// <summary>Answer: the banner's height in device pixels, turned into UI units of the hub's canvas; the first positive one stays.</summary>
    public void getBannerHeight(string pixels)
    {
        Log.Info("getBannerHeight " + pixels);
        if (!int.TryParse(pixels, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out int px))
        {
            Log.Error("banner height is not a whole number, dropped: " + pixels);
            return;
        }
        var root = Node;
        while (root.Parent is not null) root = root.Parent;
        if (root.GetComponent<CanvasScaler>() is null || root.Rect is null)
        {
            Log.Error("banner height dropped: the hub's object has no canvas scaler");
            return;
        }
        int screenHeight = Runtime.Screen.Height;
        if (screenHeight <= 0) return;
        int h = (int)Math.Round(root.Rect.Height / screenHeight * px, MidpointRounding.ToEven);
        Log.Info("banner height " + h.ToString(CultureInfo.InvariantCulture));
        MyADBannerManager.Instance.SetBannerHeight(h);
    }
}
