namespace CandyWorks.Game;

/// <summary>One row of the name table: a dress type and the names that stand for it in object names.</summary>
public sealed class DressTypeCorrespondenceItem
{
    public DressType dressType;
    public List<string> customNameList = [];

    public DressTypeCorrespondenceItem() { }

    public DressTypeCorrespondenceItem(DressType type, params string[] names)
    {
        dressType = type;
        customNameList = [.. names];
    }
}
