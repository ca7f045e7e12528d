/*
 * Keeps one list row's number, label and tick in step. Init fills the row, and later changes go
 * through UpdateNum, which calls ShowMark once nothing is left. Finish only raises finEvent and is
 * not called by the count reaching zero.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One row of the shopping list: the goods picture, how many are still wanted, and the tick once none are.</summary>
public class RequirementDisplayItem : Component
{
    public string key = "";
    public int num;
    public Node? imageSlot;
    public Text? numTxt;
    public Node? mark;
    public readonly GameEvent finEvent = new();

    /// <summary>What the label shows before the number at the start.</summary>
    protected virtual string Prefix => "X";

    /// <summary>Whether the row's picture glows.</summary>
    protected virtual bool PictureOutline => true;

    protected override void OnStart() => MyUGUI.Fade(mark, 0f, 0f);

    public void Init(string key, Node picture, int count)
    {
        this.key = key;
        if (imageSlot is not null)
        {
            // The node given is moved into the row, not copied, so the caller hands it over.
            // ReplenishmentGame reads its position right after this as the place it rests.
            picture.SetParent(imageSlot, false);
            picture.LocalPosition = System.Numerics.Vector3.Zero;
            picture.LocalScale = System.Numerics.Vector3.One;
        }
        if (picture.GetComponent<ShoppingDragItem>() is { } goods)
        {
            if (PictureOutline) goods.ShowOutLine();
            else goods.HideOutLine();
        }
        num = count;
        // The prefix shows only here: "X3" becomes a plain "2" after the first UpdateNum.
        if (numTxt is not null) numTxt.Content = Prefix + SaveDataManager.Decimal(count);
    }

    public void Init(Node picture, int count) => Init(picture.Name, picture, count);

    public void UpdateNum(int n)
    {
        num = n;
        if (numTxt is not null) numTxt.Content = SaveDataManager.Decimal(n);
        if (n <= 0) ShowMark();
    }

    public void ShowMark()
    {
        GameObjectTools.SetActive(numTxt?.Node, false);
        if (mark is null) return;
        ParticleManager.SmallSuccess(mark, true, true);
        MyUGUI.Fade(mark, 1f, 0.5f);
    }

    /// <summary>
    /// Takes off one, whatever value is passed.
    /// </summary>
    public void NumReduce(int value) => UpdateNum(num - 1);

    public void ClearNum() => UpdateNum(0);

    public void Finish() => finEvent.Invoke();
}
