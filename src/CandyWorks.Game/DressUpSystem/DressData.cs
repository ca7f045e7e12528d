using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Every dress-up item, list by list.</summary>
public sealed class DressData : DressListAsset<DressDataList>
{
    public void Clear() => Lists.Clear();

    /// <summary>The first item with the id among the lists of the type, in order; null (and a log line) when none has it.</summary>
    public DressDataItem? GetItemWithId(DressType type, int id)
    {
        foreach (var list in Lists)
        {
            if (list.type != type) continue;
            foreach (var item in list.dressItems)
                if (item.id == id) return item;
        }
        Log.Info("dressItem is not exist");
        return null;
    }
}
