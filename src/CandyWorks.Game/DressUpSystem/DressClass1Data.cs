namespace CandyWorks.Game;

/// <summary>The dress-up categories, in list order.</summary>
public sealed class DressClass1Data : DressAsset
{
    public List<DressClass1>? dataList;

    public override void OnEnable() => dataList ??= [];

    List<DressClass1> Lists => dataList ??= [];

    public int GetDataCount() => Lists.Count;

    public void AddItem(DressClass1 item) => Lists.Add(item);

    public DressClass1 GetItem(int index) => Lists[index];
}
