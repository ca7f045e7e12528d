namespace CandyWorks.Game;

/// <summary>A coin lock whose overlay takes the click and does nothing with it.</summary>
public sealed class GoldCoinLockBtn2 : GoldCoinLockBtnBase
{
}
