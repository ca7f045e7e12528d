using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The name table of the dress-up set-up: which names in object names stand for which dress type.</summary>
public sealed class DressTypeCorrespondence : DressAsset
{
    public List<DressTypeCorrespondenceItem> dataList = [];
    /// <summary>Name to type, built by <see cref="GetAllRelationship"/>.</summary>
    public Dictionary<string, DressType>? result;

    /// <summary>The rows a new, empty table starts with.</summary>
    public static DressTypeCorrespondenceItem[] DefaultRows() =>
    [
        new(DressType.Coat, "衣服"),
        new(DressType.Earring, "耳环"),
        new(DressType.Eyebrow, "眉毛"),
        new(DressType.Eyelash, "睫毛"),
        new(DressType.EyeShadow, "眼影"),
        new(DressType.Hair, "头发"),
        new(DressType.Necklace, "项链"),
        new(DressType.Pants, "裤子"),
        new(DressType.Pupil, "美瞳"),
        new(DressType.Shoe, "鞋"),
    ];

    public override void OnEnable()
    {
        if (dataList.Count == 0) dataList.AddRange(DefaultRows());
    }

    /// <summary>The type of the first row that holds exactly this name; <see cref="DressType.Error"/> when none does.</summary>
    public DressType GetDress(string customName)
    {
        foreach (var row in dataList)
            if (row.customNameList.Contains(customName)) return row.dressType;
        return DressType.Error;
    }

    /// <summary>The first row, in table order, one of whose names the text contains; <see cref="DressType.Error"/> when none.</summary>
    public DressType FindIn(string text)
    {
        foreach (var row in dataList)
            foreach (var name in row.customNameList)
                if (name.Length > 0 && text.Contains(name, StringComparison.Ordinal)) return row.dressType;
        return DressType.Error;
    }

    /// <summary>Every name with its type; a name in two rows keeps the first row's type and is reported.</summary>
    public Dictionary<string, DressType> GetAllRelationship()
    {
        result ??= new Dictionary<string, DressType>(StringComparer.Ordinal);
        result.Clear();
        foreach (var row in dataList)
            foreach (var name in row.customNameList)
            {
                if (result.TryGetValue(name, out var kept))
                {
                    Log.Error("定义错误，有重复的customName:" + name + ",dressType1:" + kept + ",dressType2:" + row.dressType);
                    continue;
                }
                result[name] = row.dressType;
            }
        return result;
    }
}
