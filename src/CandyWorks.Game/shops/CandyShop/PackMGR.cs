using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The stock of one pack (object named "0" to "9"), kept under "packCount" + the name; a stock that reaches 0
/// is refilled by 10 at once.
/// </summary>
public sealed class PackMGR : Component
{
    public const int Refill = 10;

    /// <summary>More packs than a player can ever be given; a stored count beyond it is a damaged save.</summary>
    public const int MaxCount = 1_000_000;

    public int packCount = Refill;
    /// <summary>The count label, the child "Text".</summary>
    public Text? countText;

    public string Key => "packCount" + Name;

    protected override void OnCreate() => countText = Node.FindChild("Text")?.GetComponent<Text>();

    protected override void OnStart()
    {
        packCount = Prefs.GetIntInRange(Key, 0, MaxCount, Refill);
        CountShow();
    }

    /// <summary>Shows the count, refilling an empty stock first.</summary>
    public void CountShow()
    {
        if (packCount <= 0)
        {
            while (packCount <= 0) packCount += Refill;
            Save();
        }
        if (countText.IsAlive()) countText.Content = packCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Ten more packs; also the reward of a watched video.</summary>
    public void CountAdd()
    {
        packCount = Math.Min(MaxCount, packCount + Refill);
        Save();
        CountShow();
    }

    /// <summary>One pack back, when an order is undone.</summary>
    public void CountAddOne()
    {
        packCount = Math.Min(MaxCount, packCount + 1);
        Save();
        CountShow();
    }

    /// <summary>One pack used; the tenth use refills the stock to 10 at once.</summary>
    public void PackCountCheck()
    {
        if (packCount <= 0) return;
        packCount--;
        Save();
        CountShow();
    }

    void Save() => Prefs.SetInt(Key, packCount);
}
