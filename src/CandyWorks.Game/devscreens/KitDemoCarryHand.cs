using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The picking hand of "KitDemoCarry": each time it comes to rest it asks its watcher whether any sweet is left.</summary>
public sealed class KitDemoCarryHand : Component
{
    public ItemDrag2Nothing? watcher;

    public void AnimStop() => watcher?.FinishCheck();
}
