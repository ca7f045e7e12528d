/*
 * Formats a price with SaveDataManager.Decimal for the button's label, skipping it when no label
 * is set; Finish just raises finEvent, and Play does nothing.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The price label on a shelf's upgrade button.</summary>
public sealed class LvUpBtnCtrl : Component
{
    public Text? spendGoldCoinTxt;
    public readonly GameEvent finEvent = new();

    public void SetSpendGoldConin(int value)
    {
        if (spendGoldCoinTxt is not null) spendGoldCoinTxt.Content = SaveDataManager.Decimal(value);
    }

    public void Finish() => finEvent.Invoke();
    public void Play() { }
}
