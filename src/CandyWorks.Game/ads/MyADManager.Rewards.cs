using CandyWorks.Engine;

namespace CandyWorks.Game;

// The rewarded video as far as the hub itself needs it: a request with its two callbacks, and the answers that
// pay or cancel it. Readiness, the waiting and missing-video notices and the rewarded locks build on this.
public partial class MyADManager
{
    public int rewardShowTime;
    /// <summary>A rewarded video is loaded.</summary>
    public bool IsRewardStandBY;
    /// <summary>When <see cref="IsRewardStandBY"/> was last set.</summary>
    public float rewardIsStandBYTime;
    /// <summary>The mediation network reported a rewarded failure.</summary>
    public bool isHideReward;

    /// <summary>Asks for a rewarded video; finish runs when it was watched, close when it was not. Either runs at most once.</summary>
    public static void StaticShowRewardVideo(Action? finish, Action? close) => Instance?.ShowRewardVideo(finish, close);

    public void ShowRewardVideo(Action? finish, Action? close)
    {
        if (IsHideAllAD)
        {
            finish?.Invoke();
            return;
        }
        var state = Runtime.Service<State>();
        state.finishAction = finish;
        state.closeAction = close;
        Send("ShowRewardVideo");
    }

    public void SetRewardIsStandBY(bool ready)
    {
        IsRewardStandBY = ready;
        rewardIsStandBYTime = GameTime.Now;
    }

    // The callbacks are cleared before they run: a repeated or late answer must not pay twice.
    public void RewardFinish(string _)
    {
        var state = Runtime.Service<State>();
        var finish = state.finishAction;
        state.finishAction = state.closeAction = null;
        finish?.Invoke();
    }

    public void RewardClose(string _)
    {
        var state = Runtime.Service<State>();
        var close = state.closeAction;
        state.finishAction = state.closeAction = null;
        close?.Invoke();
    }

    public void RewardSuccess(string _) => SetRewardIsStandBY(true);

    public void RewardFailed(string _) => Log.Info("RewardFailed");

    public void RewardFailed_TopOn(string _)
    {
        Log.Info("RewardFailed_TopOn");
        isHideReward = true;
    }

    public void PingBiReward(string _)
    {
        if (!hideRewardADList.Contains(aDType)) hideRewardADList.Add(aDType);
    }
}
