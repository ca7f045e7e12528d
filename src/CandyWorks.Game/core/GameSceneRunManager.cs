using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The scene-run marker: kept across scene loads, and the home of the run's first-back-press flag.</summary>
public sealed class GameSceneRunManager : Component
{
    sealed class Flags
    {
        public bool IsFirstClickExitBtn = true;
    }

    /// <summary>True until the back key has been handled once in this run.</summary>
    public static bool IsFirstClickExitBtn
    {
        get => Runtime.Current.Service<Flags>().IsFirstClickExitBtn;
        set => Runtime.Current.Service<Flags>().IsFirstClickExitBtn = value;
    }

    // No duplicate check of its own: a scene that must hold one marker pairs it with a DontDestoryGO.
    protected override void OnStart() => Node.KeepAcrossLoads();
}
