using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The age-rating notice, made visible on Vivo builds without aggregation and on Oppo game builds.</summary>
public sealed class VivoShiLingYouXi : Component
{
    protected override void OnStart()
    {
        if (MyADManager.Instance is { } hub && (hub is { aDType: ADType.Vivo, isVivoJuHe: false } || MoreGameRoutes.IsOppoGame(hub)))
            MyUGUI.FadeImmediate(Node, 1f);
    }
}
