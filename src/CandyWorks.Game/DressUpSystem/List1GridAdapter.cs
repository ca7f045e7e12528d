namespace CandyWorks.Game;

/// <summary>The category grid: one cell per category record.</summary>
public sealed class List1GridAdapter : DressGridAdapter<DressClass1, Class1GridAdapterItem>
{
    protected override void UpdateCellViewsHolder(MyGridItemViewsHolder<Class1GridAdapterItem> holder) =>
        holder.gridAdapterItem?.SetData(Items[holder.ItemIndex]);

    public void SetItems(IReadOnlyList<DressClass1> items) => ReplaceItems(items);

    /// <summary>Taps the first cell.</summary>
    public void ClickDefaultBtn() => GetCellViewsHolderIfVisible(0)?.gridAdapterItem?.BtnClick();
}
