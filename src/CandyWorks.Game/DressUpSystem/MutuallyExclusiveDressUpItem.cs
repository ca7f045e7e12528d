namespace CandyWorks.Game;

/// <summary>Two lists of dress-up types whose worn-part groups exclude each other (a one-piece dress against top and trousers).</summary>
public sealed class MutuallyExclusiveDressUpItem
{
    public List<string> type1List = [];
    public List<string> type2List = [];

    public bool Contain(string typeName) => type1List.Contains(typeName) || type2List.Contains(typeName);

    /// <summary>The list holding the type into <paramref name="sameList"/> (the first list when both do), the other into <paramref name="difList"/>.</summary>
    public void GetList(string typeName, List<string> sameList, List<string> difList)
    {
        sameList.Clear();
        difList.Clear();
        bool first = type1List.Contains(typeName);
        sameList.AddRange(first ? type1List : type2List);
        difList.AddRange(first ? type2List : type1List);
    }
}
