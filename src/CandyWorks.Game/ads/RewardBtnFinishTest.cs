/*
 * Listens only while enabled and logs the name and key of either event, so a "RefreshAll" line
 * repeats the last reward's key.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Writes every rewarded-lock event into the log.</summary>
public sealed class RewardBtnFinishTest : Component
{
    protected override void OnEnable() => Runtime.Bus.Subscribe<RewardBtnEvent>(OnRewardEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<RewardBtnEvent>(OnRewardEvent);

    static void OnRewardEvent(RewardBtnEvent e) => Log.Info("激励广告完成事件 " + e.EventName + " " + e.rewardKey);
}
