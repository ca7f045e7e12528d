namespace CandyWorks.Game;

/// <summary>A coin lock whose overlay answers a click with the click sound.</summary>
public sealed class GoldCoinLockBtn : GoldCoinLockBtnBase
{
    public override void LockBtnClick() => MyPlaySound.Play("click_btn");
}
