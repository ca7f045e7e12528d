using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The rewarded-lock event on the event bus: "RefreshAll" (readiness changed) and "FinishReward" (a video was
/// watched). One record serves every raise; "RefreshAll" only renames it, so it carries the last reward's key.
/// </summary>
public sealed class RewardBtnEvent : NamedBusEvent<RewardBtnEvent>
{
    public string rewardKey = "";
    public Node? clickGO;

    public static void RefreshAll() => Trigger("RefreshAll");

    public static void FinishReward(string key, Node? clicked)
    {
        var record = e;
        record.rewardKey = key ?? "";
        record.clickGO = clicked;
        Trigger("FinishReward");
    }
}
