using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The diamond counter: shows the wallet's diamonds.</summary>
public sealed class GoldCoinDisplay2 : Singleton<GoldCoinDisplay2>
{
    public Text? valueTxt;
    public readonly GameEvent finEvent = new();

    // A counter shows its count from the start of its scene.
    protected override void OnStart() => UpdateValue(false);

    public void UpdateValue(bool anim) => CoinLabel.Show(valueTxt, SaveDataManager.Instance.diamondNum, anim);

    public void Finish() => finEvent.Invoke();
}
