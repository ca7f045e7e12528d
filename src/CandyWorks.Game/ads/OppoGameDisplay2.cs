using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>On Oppo game builds, shows one object in place of another.</summary>
public sealed class OppoGameDisplay2 : Component
{
    public Node? oppoGO;
    public Node? hideGO;

    protected override void OnStart()
    {
        if (MyADManager.Instance is not { } hub || !MoreGameRoutes.IsOppoGame(hub)) return;
        oppoGO?.SetActive(true);
        hideGO?.SetActive(false);
    }
}
