namespace CandyWorks.Game;

/// <summary>A rewarded lock on a pack: the watched video also refills the pack's stock.</summary>
public sealed class Reward : RewardBtn
{
    public override void FinishAction()
    {
        base.FinishAction();
        GetComponent<PackMGR>()?.CountAdd();
    }
}
