namespace CandyWorks.Game;

/// <summary>Which items each category lists.</summary>
public sealed class DressClass2Data : DressAsset
{
    public List<DressClass2>? dataList;

    public override void OnEnable() => dataList ??= [];

    List<DressClass2> Lists => dataList ??= [];

    public int GetDataCount() => Lists.Count;

    public void AddItem(DressClass2 item) => Lists.Add(item);

    public DressClass2 GetItem(int index) => Lists[index];
}
