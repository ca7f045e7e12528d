using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A scene's own banner rule, in place of the channel's for as long as its scene is loaded: no banner in the
/// listed scenes (lower-case names) nor while an exit dialog shows.
/// </summary>
public sealed class NoBannerSceneList : Component
{
    sealed class State
    {
        public NoBannerSceneList? list;
    }

    /// <summary>The registered list while it lives.</summary>
    public static NoBannerSceneList? Instance
    {
        get
        {
            var list = Runtime.CurrentOrNull?.Service<State>().list;
            return list.IsAlive() ? list : null;
        }
    }

    public List<string> sceneNameList_NoBanner = ["start", "map"];

    public readonly GameEvent finEvent = new();

    protected override void OnCreate() => Runtime.Service<State>().list = this;

    public bool IsCanShowBanner
    {
        get
        {
            // Both exit dialogs are there; either one open keeps the banner away.
            foreach (var dialog in Runtime.Scenes.FindAll<IAdExitDialog>())
                if (dialog.isShowing) return false;
            return !sceneNameList_NoBanner.Contains(Runtime.Scenes.ActiveName.ToLowerInvariant());
        }
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
