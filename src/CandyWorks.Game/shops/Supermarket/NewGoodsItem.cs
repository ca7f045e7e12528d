using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Marks a shelf place that the second new-goods game may pick.</summary>
public sealed class NewGoodsItem : Component
{
    public readonly GameEvent finEvent = new();

    public void Finish() => finEvent.Invoke();
}
