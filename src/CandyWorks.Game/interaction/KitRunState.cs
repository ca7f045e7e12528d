using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The kit's state that lasts a run of the game, across scene loads: kept per run, so two runs (two tests side by
/// side) never see each other's.
/// </summary>
internal sealed class KitRunState
{
    /// <summary>Some tool was picked up since the primary pointer went down.</summary>
    public bool oneItemDraging;

    /// <summary>A continuous target's finish button was shown in this run.</summary>
    public bool okBtnShow;

    /// <summary>The guide overlay created last.</summary>
    public Guide? guide;

    public static KitRunState Current => Runtime.Current.Service<KitRunState>();
}
