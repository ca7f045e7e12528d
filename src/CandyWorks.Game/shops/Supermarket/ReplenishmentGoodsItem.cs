using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A goods place on a shelf being cleaned, with its stale and its fresh picture.</summary>
public sealed class ReplenishmentGoodsItem : Component
{
    public Node? imageOld;
    public Node? imageNew;
    public readonly GameEvent finEvent = new();

    public void ShowNewItem(bool value)
    {
        GameObjectTools.SetActive(imageNew, value);
        GameObjectTools.SetActive(imageOld, !value);
    }

    public void Finish() => finEvent.Invoke();
}
