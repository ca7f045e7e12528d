namespace CandyWorks.Game;

/// <summary>The item grid: one cell per item; a tapped cell becomes the selected one and shows the selection light.</summary>
public sealed class BasicGridAdapter : DressGridAdapter<DressDataItem, Class2GridAdapterItem>
{
    public int selectedIndex = -1;

    protected override void OnCellCreated(MyGridItemViewsHolder<Class2GridAdapterItem> holder) =>
        holder.clickAction = () => CellClicked(holder);

    protected override void UpdateCellViewsHolder(MyGridItemViewsHolder<Class2GridAdapterItem> holder) =>
        holder.gridAdapterItem?.SetData(Items[holder.ItemIndex], holder.ItemIndex == selectedIndex, holder.clickAction!);

    void CellClicked(MyGridItemViewsHolder<Class2GridAdapterItem> holder)
    {
        if (holder.ItemIndex < 0) return;
        selectedIndex = holder.ItemIndex;
        holder.gridAdapterItem?.BtnClick();
        Refresh();
    }

    /// <summary>The items to list; the cells take the height of the first one's icon. An empty list keeps the height.</summary>
    public void SetItems(IReadOnlyList<DressDataItem> items)
    {
        // The new list lays the grid out again with this height.
        if (items.Count > 0 && items[0].iconPrefab is { } icon) CellPreferredHeight = DressIcons.SizeOf(icon).Y;
        selectedIndex = -1;
        ReplaceItems(items);
    }

    /// <summary>Taps the first cell.</summary>
    public void ClickDefaultBtn() => GetCellViewsHolderIfVisible(0)?.clickAction?.Invoke();
}
