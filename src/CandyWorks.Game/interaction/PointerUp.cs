using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Relays the release of a press that began on its object to <see cref="trigger"/>.</summary>
public sealed class PointerUp : Component, IPointerUpHandler
{
    public readonly GameEvent trigger = new();

    public void OnPointerUp(PointerEventData data) => trigger.Invoke();
}
