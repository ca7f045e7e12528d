using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The house interstitial view of the start scene, as the rest of the game reaches it: the scene's one view,
/// found on first use, and <see cref="Show"/>. Its advert comes from the house-ads server; until one has loaded
/// (<see cref="IsReady"/>) a show only says so.
/// </summary>
public class KMInterAD : Component
{
    sealed class State
    {
        public KMInterAD? view;
    }

    /// <summary>The view in the loaded scenes, found on first use; null when there is none.</summary>
    public static KMInterAD? Instance
    {
        get
        {
            var state = Runtime.Current.Service<State>();
            if (!state.view.IsAlive()) state.view = Runtime.Current.Scenes.FindFirst<KMInterAD>();
            return state.view;
        }
    }

    /// <summary>An advert is loaded and can be shown.</summary>
    public virtual bool IsReady => false;

    public virtual void Show()
    {
        if (!IsReady) Log.Info("AD Kelmora插页广告,没有准备好");
    }
}
