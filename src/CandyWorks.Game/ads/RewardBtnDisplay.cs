using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>In hide-reward mode, shows its objects while a rewarded video is loaded and hides them while none is.</summary>
public sealed class RewardBtnDisplay : Component
{
    public List<Node> targetGO = [];

    protected override void OnStart() => Refresh();

    protected override void OnEnable() => Runtime.Bus.Subscribe<RewardBtnEvent>(OnRewardEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<RewardBtnEvent>(OnRewardEvent);

    void OnRewardEvent(RewardBtnEvent e)
    {
        if (e.EventName == "RefreshAll") Refresh();
    }

    public void Refresh()
    {
        if (MyADManager.Instance is not { } hub || !MyADManager.IsHideReward) return;
        foreach (var go in targetGO)
            if (go.IsAlive()) go.SetActive(hub.IsRewardStandBY);
    }
}
