using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the views know of the ad banner: whether it is shown and how tall it is. The ads layer reports both
/// (<see cref="SetBanner"/>) when the native side shows or hides the banner and tells its height; a build
/// without banners never reports, so the height stays 0. The state belongs to the run, since the banner stays
/// on screen across scenes.
/// </summary>
public sealed class MyADBannerManager : Singleton<MyADBannerManager>
{
    /// <summary>Added to the banner's height so views keep a little distance from it.</summary>
    public const int OtherHeight = 15;

    sealed class State
    {
        public bool shown;
        public int height = -1;
    }

    static State StateOf => Runtime.Current.Service<State>();

    /// <summary>The ads layer's report: the banner is shown or not, and its height in UI units (negative: not known yet).</summary>
    public static void SetBanner(bool shown, int height)
    {
        var state = StateOf;
        state.shown = shown;
        state.height = height;
    }

    /// <summary>0 while no banner is shown or its height is unknown; otherwise its height plus 15, in UI units.</summary>
    public int GetBannerWithOtherHeight()
    {
        var state = StateOf;
        return state.shown && state.height >= 0 ? state.height + OtherHeight : 0;
    }
}
