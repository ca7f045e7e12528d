namespace CandyWorks.Game;

/// <summary>The items a category's list shows: its type and the item ids, in list order.</summary>
public sealed class DressClass2
{
    public DressType type;
    public List<int> dressItems = [];
}
