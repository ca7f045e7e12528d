using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A cell of the item grid: shows its item's icon and, while selected, a light; a tap chooses the item with a click
/// and a sparkle over the list.
/// </summary>
public sealed class Class2GridAdapterItem : Component
{
    public int itemId;
    public float minHeight = 50f;
    public float minWidth = 50f;
    public float marginX;
    public float marginY;
    [SceneOptional] public Node? iconEntity;
    [SceneOptional] public Node? selectedLightGO;
    [SceneOptional] public Node? effectPrefab;

    // The template the icon was copied from: a tap refreshes every cell in view, and a cell that shows the same
    // item again keeps its icon instead of copying it anew.
    Node? iconSource;

    public void SetData(DressDataItem item)
    {
        itemId = item.id;
        if (!iconEntity.IsAlive() || !ReferenceEquals(iconSource, item.iconPrefab))
        {
            iconEntity = SetPrefab(Node, item.iconPrefab);
            iconSource = item.iconPrefab;
        }
        UpdateBtnSize();
    }

    /// <summary>The item, the selection light when selected, and the action as the cell's only click listener.</summary>
    public void SetData(DressDataItem item, bool selected, Action onClick)
    {
        SetData(item);
        GameObjectTools.SetActive(selectedLightGO, selected);
        GetComponent<Button>()?.OnClick.ChangeListener(onClick);
    }

    public Node? SetPrefab(Node parent, Node? template) => DressIcons.SetPrefab(parent, template);

    // The margins go crosswise: marginX onto the height, marginY onto the width.
    public void UpdateBtnSize()
    {
        var icon = DressIcons.SizeOf(iconEntity);
        var layout = GetOrAddComponent<LayoutElement>();
        layout.preferredHeight = MathF.Max(minHeight, icon.Y) + marginX;
        layout.preferredWidth = MathF.Max(minWidth, icon.X) + marginY;
    }

    public void BtnClick()
    {
        DressUpEvent.ChangeItem(itemId);
        if (effectPrefab.IsAlive())
        {
            // Over the whole list, not clipped inside it.
            var above = Node.Parent?.Parent?.Parent?.Parent;
            var effect = GameObjectTools.CreateEntity(effectPrefab, above);
            effect.SetActive(false);
            effect.Position = Node.Position;
            effect.SetActive(true);
        }
        MyPlaySound.PlayDef(SoundName.Btn);
    }
}
