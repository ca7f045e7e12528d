using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A coin lock opened by a watched video, without an overlay of its own: its click stores the unlock under the
/// coin-lock key; a "FinishReward" of the event bus hands it the watched lock's key.
/// </summary>
public sealed class VideoUnlock : GoldCoinLockBtnBase
{
    protected override void OnCreate()
    {
        unCreateLock = true;
        base.OnCreate();
    }

    protected override void OnEnable() => Runtime.Bus.Subscribe<RewardBtnEvent>(OnRewardEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<RewardBtnEvent>(OnRewardEvent);

    void OnRewardEvent(RewardBtnEvent e)
    {
        Log.Info("激励广告完成事件 " + e.EventName + " " + e.rewardKey);
        key = e.rewardKey;
    }

    public override void LockBtnClick() => KanshipinClick();

    public void KanshipinClick()
    {
        MyPlaySound.Play("click_btn");
        Save();
        Clear();
    }
}
