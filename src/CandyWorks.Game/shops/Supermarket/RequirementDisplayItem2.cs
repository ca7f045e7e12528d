/*
 * Shows one kind of fresh goods in the basket and holds the draggable copies waiting there.
 * ReplenishmentGame2 calls Init once per name, then AddDragItem for each copy and SetNum for each
 * further one; during play NumReduce counts down until UpdateNum shows the mark.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A row of the fresh goods basket's list: the goods' picture, how many are still to put back, where they wait, and the done mark.</summary>
public sealed class RequirementDisplayItem2 : Component
{
    public string key = "";
    public int num;
    public Node? imageSlot;
    public Node? dragSlot;
    public Text? numTxt;
    public Node? mark;
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => MyUGUI.Fade(mark, 0f, 0f);

    public void Init(string key, Node imageTran, int num)
    {
        this.key = key;
        if (imageSlot is not null)
        {
            // A copy, because the node given must stay draggable and goes to the drag slot
            // afterwards.
            var picture = GameObjectTools.CreateEntity(imageTran, imageSlot);
            // The row's picture is only a picture: it neither glows nor takes the pointer.
            foreach (var drag in picture.GetComponentsInChildren<DragItem>(true)) drag.isActive = false;
            foreach (var outline in picture.GetComponentsInChildren<OutlineEffect>(true)) outline.Enabled = false;
            MyUGUI.Ray(picture, false, 0f);
        }
        this.num = num;
        if (numTxt is not null) numTxt.Content = "X" + SaveDataManager.Decimal(num);
    }

    public void Init(Node imageTran, int num) => Init(imageTran.Name, imageTran, num);

    /// <summary>
    /// Goods added to one row land on the same spot, one over another. Without a slot the item
    /// stays where it was.
    /// </summary>
    public void AddDragItem(Node dragItem)
    {
        if (dragSlot is null) return;
        dragItem.SetParent(dragSlot, false);
        dragItem.LocalPosition = System.Numerics.Vector3.Zero;
        dragItem.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>
    /// Only sets the number and never shows the mark, which suits building the list; UpdateNum adds
    /// that check.
    /// </summary>
    public void SetNum(int value)
    {
        num = value;
        if (numTxt is not null) numTxt.Content = SaveDataManager.Decimal(value);
    }

    public void UpdateNum(int num)
    {
        SetNum(num);
        if (num <= 0) ShowMark();
    }

    /// <summary>
    /// The argument is not used: ReplenishmentGame2 passes 0 and the count still falls by one.
    /// </summary>
    public void NumReduce(int value) => UpdateNum(num - 1);

    public void ClearNum() => UpdateNum(0);

    public int GetNum() => num;

    /// <summary>
    /// The number gives way to the mark, which OnStart made invisible.
    /// </summary>
    public void ShowMark()
    {
        GameObjectTools.SetActive(numTxt?.Node, false);
        if (mark is null) return;
        ParticleManager.SmallSuccess(mark, true, true);
        MyUGUI.Fade(mark, 1f, 0.5f);
    }

    public void Finish() => finEvent.Invoke();
}
