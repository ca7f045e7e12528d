using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the device's back key does (Escape on the desktop): the channel's exit flow, from every scene.</summary>
public sealed class BackBtnAction : Component
{
    /// <summary>Views that pause the game hold the time scale at or below this; the back key waits for them.</summary>
    public const float PausedScale = 0.1f;

    public BackActionType backActionType = BackActionType.ExitGame;

    protected override void OnUpdate()
    {
        if (MyADManager.Instance is not { } hub || !Runtime.Input.BackPressed) return;
        if (hub.isNativeADShowing)
        {
            if (hub.aDType is not (ADType.Honor or ADType.HonorHaiWai)) return;
            MyADManager.StaticCloseNative();
            Runtime.Scenes.FindFirst<NativeADLoadAnim>()?.AnimEnd();
            return;
        }
        Exit();
    }

    /// <summary>The channel's exit flow.</summary>
    public void Exit()
    {
        if (backActionType != BackActionType.ExitGame || MyADManager.Instance is not { } hub) return;
        bool running = GameTime.Scale > PausedScale;
        switch (hub.aDType)
        {
            case ADType.Oppo when hub.isOppoGame:
                if (running) hub.ExitGame();
                break;
            case ADType.Vivo:
                if (!running) break;
                if (hub.isVivoJuHe) ExitWithRecommendedGame.Instance?.Show();
                else hub.VivoExit();
                break;
            case ADType.Honor or ADType.Oppo:
                if (!running) break;
                if (RecommendedGameListCtrl.Instance is { isShow: true } list) list.Hide();
                else ExitWithRecommendedGame.Instance?.Show();
                break;
            case ADType.Google or ADType.HonorHaiWai:
                if (running) ExitWithRecommendedGame_HonorOverseas.Instance?.Show();
                break;
            default:
                if (GameSceneRunManager.IsFirstClickExitBtn)
                {
                    hub.ShowCommon();
                    GameSceneRunManager.IsFirstClickExitBtn = false;
                }
                else hub.ShowExit();
                break;
        }
    }
}
