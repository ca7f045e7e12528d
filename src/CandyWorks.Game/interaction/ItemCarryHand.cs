using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The carrying hand's picture of a held unit: shown on "ShowItem", hidden on "HideItem".</summary>
public class ItemCarryHand : Component
{
    public Node? DisplayGoods;

    protected override void OnStart() => MyUGUI.FadeImmediate(DisplayGoods, 0f);

    public virtual void ShowItem() => MyUGUI.Fade(DisplayGoods, 1f, 0.5f);

    public virtual void HideItem() => MyUGUI.Fade(DisplayGoods, 0f, 0.5f);
}
