using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Relays a press on its object to <see cref="trigger"/>, so components learn of presses without handling
/// pointer events themselves. Tools and buttons add one when missing and listen to it.
/// </summary>
public sealed class PointerDown : Component, IPointerDownHandler
{
    public readonly GameEvent trigger = new();

    public void OnPointerDown(PointerEventData data)
    {
        Log.Info("Pointer down " + Node.Name);
        trigger.Invoke();
    }
}
