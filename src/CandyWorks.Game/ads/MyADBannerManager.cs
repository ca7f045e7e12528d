using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the views know of the ad banner: where it sits, whether it is shown and how tall it is. It follows the
/// hub's "ShowBanner" and "HideBanner" events while it is enabled, and keeps the first positive height the plug-in
/// reports; a build without banners never reports, so the height stays 0. The state belongs to the run, since the
/// banner stays on screen across scenes.
/// </summary>
public sealed class MyADBannerManager : Singleton<MyADBannerManager>
{
    /// <summary>Added to the banner's height so views keep a little distance from it.</summary>
    public const int OtherHeight = 15;

    sealed class State
    {
        public UIPosition pos = UIPosition.Bottom;
        public bool shown;
        public int height;
    }

    static State StateOf => Runtime.Current.Service<State>();

    public UIPosition BannerPos
    {
        get => StateOf.pos;
        set => StateOf.pos = value;
    }

    /// <summary>The last banner event said shown; the plug-in may still have failed to show it.</summary>
    public bool IsBannerShowing => StateOf.shown;

    /// <summary>The banner's height in UI units; 0 while not yet known.</summary>
    public int BannerHeight => StateOf.height;

    /// <summary>Sets the banner's state at once (views' tests; a height not above 0 means unknown).</summary>
    public static void SetBanner(bool shown, int height)
    {
        var state = StateOf;
        state.shown = shown;
        state.height = Math.Max(0, height);
    }

    protected override void OnCreate()
    {
        if (Node.Parent is null) Node.KeepAcrossLoads();
    }

    protected override void OnEnable() => Runtime.Bus.Subscribe<MyADEvent>(OnAdEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<MyADEvent>(OnAdEvent);

    void OnAdEvent(MyADEvent e)
    {
        if (e.EventName == "ShowBanner") ShowBanner();
        else if (e.EventName == "HideBanner") HideBanner();
    }

    public int GetBannerHeight() => IsBannerShowing ? BannerHeight : 0;

    /// <summary>0 while no banner is shown or its height is unknown; otherwise its height plus 15, in UI units.</summary>
    public int GetBannerWithOtherHeight() => IsBannerShowing && BannerHeight > 0 ? BannerHeight + OtherHeight : 0;

    /// <summary>Takes a reported height unless one is known already; the first positive height of the run stays.</summary>
    public void SetBannerHeight(int height)
    {
        if (BannerHeight > 0) return;
        StateOf.height = Math.Max(0, height);
        MyADEvent.UpdateHeight();
    }

    public void Show() => MyADManager.StaticShowBanner();

    public void ShowBanner() => StateOf.shown = true;

    public void HideBanner() => StateOf.shown = false;
}
