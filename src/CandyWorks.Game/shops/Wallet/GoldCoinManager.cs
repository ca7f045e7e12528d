/*
 * Adds to and spends the coin count kept by PlayerSaveDataEx. Every check and change reads that
 * saved count afresh, and coinCount is only a copy taken at start and after each change. A refused
 * CoinReduce just logs, so the error sound needs a separate call to CoinIsNotEnough.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A coin counter over the saved coin count, with the coin and error sounds; for scene buttons.</summary>
public sealed class GoldCoinManager : Component
{
    public const string TemplatePath = "GoldCoinManager";

    public int coinCount;

    public static GoldCoinManager Instance => KeptInstance<GoldCoinManager>.Get(TemplatePath);

    public static void RegisterTemplate() => KeptInstance<GoldCoinManager>.RegisterTemplate(TemplatePath);

    protected override void OnStart() => coinCount = PlayerSaveDataEx.GetCoin();

    public void CoinAdd(int value)
    {
        MyPlaySound.Play("金币");
        // The sum is made in long so a large value cannot wrap around before the clamp to
        // MaxCount; a negative value adds 0.
        PlayerSaveDataEx.SetCoin((int)Math.Clamp((long)PlayerSaveDataEx.GetCoin() + Math.Max(0, value), 0, SaveDataManager.MaxCount));
        coinCount = PlayerSaveDataEx.GetCoin();
    }

    /// <summary>Spends saved coins; a spend beyond them is refused.</summary>
    public void CoinReduce(int value)
    {
        int held = PlayerSaveDataEx.GetCoin();
        if (value < 0 || value > held)
        {
            Log.Warning($"cannot spend {value} coins: {held} saved");
            return;
        }
        MyPlaySound.Play("金币");
        PlayerSaveDataEx.SetCoin(held - value);
        coinCount = held - value;
    }

    public bool CoinIsEnough(int value) => PlayerSaveDataEx.GetCoin() >= value;

    public void CoinIsNotEnough() => MyPlaySound.PlayDef(SoundName.Error);

    public void TestAdd() => CoinAdd(10);
}
