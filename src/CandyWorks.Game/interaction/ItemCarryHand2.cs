using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A carrying hand drawn twice: holding a unit, and empty; "ShowItem" and "HideItem" swap them at once.</summary>
public sealed class ItemCarryHand2 : ItemCarryHand
{
    public Node? touchDisplay;
    public Node? cancelDisplay;

    protected override void OnStart() => HideItem();

    public override void ShowItem()
    {
        MyUGUI.FadeImmediate(touchDisplay, 1f);
        MyUGUI.FadeImmediate(cancelDisplay, 0f);
    }

    public override void HideItem()
    {
        MyUGUI.FadeImmediate(touchDisplay, 0f);
        MyUGUI.FadeImmediate(cancelDisplay, 1f);
    }
}
