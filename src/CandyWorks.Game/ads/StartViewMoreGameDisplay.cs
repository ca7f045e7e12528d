using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The start screen's more-games area: the Oppo game variant, or the domestic animated button made visible.</summary>
public sealed class StartViewMoreGameDisplay : Component
{
    protected override void OnStart()
    {
        if (MyADManager.Instance is not { } hub) return;
        if (MoreGameRoutes.IsOppoGame(hub)) Node.FindChild("oppoGame")?.SetActive(true);
        else if (Node.FindChild("MoreGameBtnAnim_国内") is { } anim) MyUGUI.FadeWithRay(anim, 1f, 0f);
    }
}
