/*
 * Keeps a whole number in the preferences and shows it on a child label found by name when the
 * object is created. Each operation rereads the stored number, then sets max, which is the value
 * Show writes, so max must be set before Show is called.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A money label over the stored "money".</summary>
public sealed class JinbiUpdate : Singleton<JinbiUpdate>
{
    public const string MoneyKey = "money";

    public Text? moneyShowText;
    public int change_speed;
    public int max;
    public int min;
    public int result;
    public int moneyNum;

    protected override void OnCreate() => moneyShowText = Node.FindChild("moneyShowText")?.GetComponent<Text>();

    static int Stored() => StoredNumber.Read(MoneyKey, 0, SaveDataManager.MaxCount, 0);

    void Show()
    {
        if (moneyShowText is not null) moneyShowText.Content = SaveDataManager.Decimal(max);
    }

    public void MoneyUpdate()
    {
        max = moneyNum = Stored();
        min = 0;
        Show();
    }

    public void MoneyAdd(int n)
    {
        min = Stored();
        // With 50 stored, adding 20 leaves min at 50 and moneyNum and max at 70; a negative n adds
        // 0.
        moneyNum = (int)Math.Clamp((long)min + Math.Max(0, n), 0, SaveDataManager.MaxCount);
        Prefs.SetInt(MoneyKey, moneyNum);
        max = moneyNum;
        Show();
    }

    /// <summary>Takes money away; more than is stored is refused.</summary>
    public void MoneyDecrease(int n)
    {
        min = Stored();
        // On refusal the store, max and the label stay as they were, but min already holds the
        // stored amount.
        if (n < 0 || n > min)
        {
            Log.Warning($"cannot take {n} money: {min} stored");
            return;
        }
        moneyNum = min - n;
        Prefs.SetInt(MoneyKey, moneyNum);
        max = moneyNum;
        Show();
    }
}
