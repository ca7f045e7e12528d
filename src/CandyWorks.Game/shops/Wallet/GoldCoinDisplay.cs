using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The gold counter. It shows the wallet's gold coins, or, in the supermarket's scenes (where the supermarket
/// spends and earns coins of its own), the supermarket's coins.
/// </summary>
public sealed class GoldCoinDisplay : Singleton<GoldCoinDisplay>
{
    public Text? valueTxt;
    /// <summary>Shows the supermarket's coins instead of the wallet's.</summary>
    public bool supermarketCoins;
    public readonly GameEvent finEvent = new();

    public int Source => supermarketCoins ? SupermarketGameManager.Instance.goldCoin : SaveDataManager.Instance.golds;

    // A counter shows its count from the start of its scene.
    protected override void OnStart() => UpdateValue(false);

    public void UpdateValue(bool anim) => CoinLabel.Show(valueTxt, Source, anim);

    public void Finish() => finEvent.Invoke();
}
