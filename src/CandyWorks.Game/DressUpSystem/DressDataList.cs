namespace CandyWorks.Game;

/// <summary>The items of one dress type.</summary>
public sealed class DressDataList
{
    public DressType type;
    public List<DressDataItem> dressItems = [];
}
