/*
 * Shows one category as a grid cell. SetData must come before a useful tap: BtnClick raises the
 * type event from the stored record, and with none it can only play the effect.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A cell of the category grid: shows its category's icon; a tap chooses the category.</summary>
public sealed class Class1GridAdapterItem : Component
{
    [SceneOptional] public Image? iconImg;
    [SceneOptional] public DressClass1? data;
    [SceneOptional] public Node? iconEntity;
    [SceneOptional] public Node? effectPrefab;

    public void SetData(DressClass1 record)
    {
        data = record;
        // The slot is emptied first, so refilling a cell replaces its icon.
        iconEntity = SetPrefab(Node, record.iconPrefab);
    }

    public Node? SetPrefab(Node parent, Node? template) => DressIcons.SetPrefab(parent, template);

    public void BtnClick()
    {
        if (effectPrefab.IsAlive()) GameObjectTools.CreateEntity(effectPrefab, Node);
        if (data is not null) DressUpEvent.ChangeType(data.type);
    }

    public void SetIcon(Sprite? sprite) => DressIcons.SetIcon(iconImg, sprite);
}
