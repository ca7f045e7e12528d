using CandyWorks.Engine;

namespace CandyWorks.Game;

// The rewarded video: readiness per channel, the request with its two callbacks, the answers that pay or cancel it,
// and the Honor reload of a video that has waited too long.
public partial class MyADManager
{
    /// <summary>How long a loaded Honor video may wait before a fresh one is loaded, in game seconds.</summary>
    public const float RewardReloadSeconds = 480f;

    public int rewardShowTime;
    /// <summary>A rewarded video is loaded.</summary>
    public bool IsRewardStandBY;
    /// <summary>When <see cref="IsRewardStandBY"/> was last set.</summary>
    public float rewardIsStandBYTime;
    /// <summary>The mediation network reported a rewarded failure: hide-reward mode from now on.</summary>
    public bool isHideReward;

    /// <summary>Rewarded offers exist only while a video is loaded.</summary>
    public static bool IsHideReward => Instance is { } hub
        && (hub.hideRewardADList.Contains(hub.aDType) || (hub.aDType == ADType.Vivo && hub.isVivoJuHe) || hub.isHideReward);

    /// <summary>A watched video also opens the other locks of the same type.</summary>
    public static bool IsRewardUnlockSameType => Instance is { isRewardUnlockSameType: true };

    /// <summary>Asks for a rewarded video; finish runs when it was watched, close when it is over. Each runs at most once.</summary>
    public static void StaticShowRewardVideo(Action? finish, Action? close) => Instance?.ShowRewardVideo(finish, close);

    public void ShowRewardVideo(Action? finish, Action? close)
    {
        if (IsHideAllAD)
        {
            finish?.Invoke();
            return;
        }
        Log.Info("ADS RewardIsStandBY = " + (IsRewardStandBY ? "True" : "False"));
        if (!LimitExec.Instance.IsUsable("ShowRewardVideo", 1f, this)) return;
        if (!IsRewardVideoReady())
        {
            MissRewardView.Instance.Show();
            IsRewardReady();
            return;
        }
        Log.Info("ADS ShowRewardVideo Quarn");
        IsRewardStandBY = false;
        var state = Runtime.Service<State>();
        state.finishAction = finish;
        state.closeAction = close;
        state.rewardScene = Runtime.Scenes.Active;
        Send("ShowRewardVideo");
        Log.Info("增加两个callBack");
        if (aDType != ADType.Honor)
        {
            WaitView.Instance.Show();
            Invoke(nameof(WaitViewHide), 2f);
        }
    }

    bool IsRewardVideoReady() => aDType switch
    {
        ADType.Vivo => !isVivoJuHe || IsRewardStandBY,
        ADType.HonorHaiWai => true,
        ADType.Honor => IsRewardStandBY || IsInterStandBY,
        _ => IsRewardStandBY,
    };

    /// <summary>Asks the plug-in whether a rewarded video is loaded.</summary>
    public void IsRewardReady() => Send("IsRewardVideoReady");

    public void SetRewardIsStandBY(bool ready)
    {
        IsRewardStandBY = ready;
        if (ready) rewardIsStandBYTime = GameTime.Now;
    }

    public void WaitViewHide() => WaitView.Instance.Hide();

    // The callbacks are taken before they run, so a repeated or late answer never pays twice; and a video asked
    // for by a scene that has been left pays nothing, as what it would unlock or refill is gone.
    bool TakeRewardCallbacks(out Action? finish, out Action? close)
    {
        var state = Runtime.Service<State>();
        finish = state.finishAction;
        close = state.closeAction;
        var scene = state.rewardScene;
        state.finishAction = state.closeAction = null;
        state.rewardScene = null;
        if (scene is not null && !scene.IsLoaded && (finish is not null || close is not null))
        {
            Log.Info("ADS reward answer after its scene " + scene.Name + " was left, ignored");
            finish = close = null;
        }
        return finish is not null || close is not null;
    }

    public void RewardFinish(string _)
    {
        HideRewardViews();
        Log.Info("ADS RewardFinish");
        if (!TakeRewardCallbacks(out var finish, out var close)) return;
        finish?.Invoke();
        close?.Invoke();
    }

    public void RewardClose(string _)
    {
        HideRewardViews();
        Log.Info("ADS RewardClose");
        if (!TakeRewardCallbacks(out Action? _, out var close)) return;
        close?.Invoke();
    }

    static void HideRewardViews()
    {
        WaitView.Instance.Hide();
        MissRewardView.Instance.HideImmediately();
    }

    public void RewardSuccess(string _)
    {
        Log.Info("ADS RewardSuccess");
        if (IsRewardStandBY) return;
        SetRewardIsStandBY(true);
        if (IsHideReward) RewardBtnEvent.RefreshAll();
    }

    public void RewardFailed(string _)
    {
        Log.Info("ADS RewardFailed");
        MissRewardView.Instance.Show();
    }

    public void RewardFailed_TopOn(string _)
    {
        Log.Info("ADS RewardFailed_TopOn: hide-reward mode on");
        isHideReward = true;
    }

    public void PingBiReward(string _)
    {
        if (!hideRewardADList.Contains(aDType)) hideRewardADList.Add(aDType);
        RewardLoadFailedTest();
    }

    /// <summary>Acts as a loaded video (no game caller).</summary>
    public void RewardLoadSuccessTest() => RewardSuccess("");

    /// <summary>Acts as a lost video: no video loaded, and the offers follow.</summary>
    public void RewardLoadFailedTest()
    {
        IsRewardStandBY = false;
        RewardBtnEvent.RefreshAll();
    }

    /// <summary>Acts as <see cref="PingBiReward"/> (no game caller).</summary>
    public void PingBiRewardTest() => PingBiReward("");

    // A loaded Honor video older than the reload time is replaced by a fresh one.
    void RewardReloadCheck()
    {
        if (aDType != ADType.Honor || !isPlaying || !IsRewardStandBY) return;
        float now = GameTime.Now;
        if (now <= rewardIsStandBYTime + RewardReloadSeconds) return;
        IsRewardStandBY = false;
        rewardIsStandBYTime = now;
        Send("RewardReload");
    }
}
