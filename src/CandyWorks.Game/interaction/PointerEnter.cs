using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Relays the pointer coming over its object (a finger, or the held mouse, sliding onto it) to <see cref="trigger"/>.</summary>
public sealed class PointerEnter : Component, IPointerEnterHandler
{
    public readonly GameEvent trigger = new();

    public void OnPointerEnter(PointerEventData data)
    {
        Log.Info("PointerEnter");
        trigger.Invoke();
    }
}
