namespace CandyWorks.Game;

/// <summary>One facility record of the wallet: its place, its price, whether it is owned or still locked, and what unlocks it.</summary>
public sealed class RenWuData
{
    public int index;
    public int price = 10;
    public bool isOwn;
    public bool isLock;
    public string lockInfo = "";
}
