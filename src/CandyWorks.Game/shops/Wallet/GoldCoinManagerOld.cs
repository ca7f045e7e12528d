/*
 * Changes the saved coin count and mirrors it on a label. Spending takes effect at once, while a
 * reward first shows the counter and its flying marks and is saved only after RewardDelay. The
 * label is rewritten from the saved count after each change, so the count itself is never read
 * back from the text.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A coin counter view over the saved coin count (shown up to 9999): rewards fly to it, it springs, an empty purse shakes it.</summary>
public sealed class GoldCoinManagerOld : Singleton<GoldCoinManagerOld>
{
    public const int MaxShown = 9999;
    public const float RewardDelay = 2f;

    public Node? display;
    public Text? coinCount;
    public ViewItemDisplay? displayView;

    protected override void OnStart() => UpdateDisplay();

    /// <summary>
    /// Only the label is capped: with 12000 saved it reads 9999, while spending still checks
    /// against 12000.
    /// </summary>
    public static int Shown(int saved) => Math.Clamp(saved, 0, MaxShown);

    public void UpdateDisplay()
    {
        if (coinCount is not null) coinCount.Content = SaveDataManager.Decimal(Shown(PlayerSaveDataEx.GetCoin()));
    }

    public void CoinAdd(int value)
    {
        ShowDisplay();
        if (coinCount is not null) Runtime.Scenes.FindFirst<MarkDisplayEffect2>()?.Create(coinCount.Node, 3);
        // The saved count is read when the delayed action runs, not when it is queued, so coins
        // spent or added meanwhile are not overwritten. Until then CoinIsEnough does not count the
        // reward.
        MyDelayInvoke.Run(RewardDelay, () =>
        {
            MyPlaySound.Play("金币");
            PlayerSaveDataEx.SetCoin((int)Math.Clamp((long)PlayerSaveDataEx.GetCoin() + Math.Max(0, value), 0, SaveDataManager.MaxCount));
            MyUGUI.Spring(display, 0.2f);
            UpdateDisplay();
        });
    }

    /// <summary>Spends saved coins; a spend beyond them is refused with the empty-purse shake.</summary>
    public void CoinReduce(int value)
    {
        int held = PlayerSaveDataEx.GetCoin();
        if (value < 0 || value > held)
        {
            Log.Warning($"cannot spend {value} coins: {held} saved");
            CoinIsNotEnough();
            return;
        }
        MyPlaySound.Play("金币");
        PlayerSaveDataEx.SetCoin(held - value);
        MyUGUI.Spring(display, 0.2f);
        UpdateDisplay();
    }

    public bool CoinIsEnough(int value) => PlayerSaveDataEx.GetCoin() >= value;

    public void CoinIsNotEnough()
    {
        MyUGUI.PunchRotation(display);
        MyPlaySound.PlayDef(SoundName.Error);
    }

    public void ShowDisplay()
    {
        if (displayView is not null && !displayView.isShowing) displayView.Show();
    }

    public void HideDisplay() => displayView?.Hide();

    public void TestAdd() => CoinAdd(1);
}
