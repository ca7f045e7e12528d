using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the two coin counters share: show a new count on the label and float the difference over it.</summary>
public static class CoinLabel
{
    /// <summary>The number the label shows; a label that holds no number reads as 0.</summary>
    public static int Shown(Text label) =>
        int.TryParse(label.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;

    /// <summary>Shows <paramref name="value"/>; with <paramref name="anim"/> floats "+n" or "-n". An unchanged count does nothing.</summary>
    public static void Show(Text? label, int value, bool anim)
    {
        if (label is null) return;
        int shown = Shown(label);
        if (value == shown) return;
        label.Content = SaveDataManager.Decimal(value);
        if (!anim) return;
        string word = value > shown ? "+" + SaveDataManager.Decimal(value - shown) : "-" + SaveDataManager.Decimal(shown - value);
        WordFlowEffectManager.Instance.ShowWord(label.Node, word);
    }
}
