namespace CandyWorks.Game;

/// <summary>A dress-up asset holding one list of entries; a loaded asset without the list gets an empty one.</summary>
public abstract class DressListAsset<T> : DressAsset
{
    public List<T>? dataList;

    public override void OnEnable() => dataList ??= [];

    protected List<T> Lists => dataList ??= [];

    public int GetDataCount() => Lists.Count;

    public void AddItem(T item) => Lists.Add(item);

    public T GetItem(int index) => Lists[index];
}
