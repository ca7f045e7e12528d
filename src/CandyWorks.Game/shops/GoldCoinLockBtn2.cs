namespace CandyWorks.Game;

/// <summary>A coin lock whose overlay swallows the click.</summary>
public sealed class GoldCoinLockBtn2 : GoldCoinLockBtnBase
{
    public override void LockBtnClick() { }
}
