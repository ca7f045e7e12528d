using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An item button outside the grids: a tap chooses its item; it is at least as large as its icon.</summary>
public sealed class Class2Btn : Component
{
    [SceneOptional] public Image? iconImg;
    public int itemId;
    public float minHeight = 50f;
    public float minWidth = 50f;

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(BtnClick);

    public void BtnClick() => DressUpEvent.ChangeItem(itemId);

    public void SetIcon(Sprite? sprite) => DressIcons.SetIcon(iconImg, sprite);

    public void SetData(DressDataItem item)
    {
        itemId = item.id;
        UpdateBtnSize();
    }

    public void UpdateBtnSize()
    {
        var icon = iconImg is null ? Vector2.Zero : DressIcons.SizeOf(iconImg.Node);
        Node.EnsureRect().SetSize(new Vector2(MathF.Max(minWidth, icon.X), MathF.Max(minHeight, icon.Y)));
    }
}
