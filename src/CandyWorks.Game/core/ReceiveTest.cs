/*
 * Writes bus event names to the log between OnEnable and OnDisable.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Logs every named event on the bus while enabled.</summary>
public sealed class ReceiveTest : Component
{
    Action<GeneralGameEvent>? handler;

    protected override void OnEnable()
    {
        // Kept in a field so that OnDisable passes the same delegate that was subscribed.
        handler ??= Receive;
        Runtime.Bus.Subscribe(handler);
    }

    protected override void OnDisable()
    {
        if (handler is not null) Runtime.Bus.Unsubscribe(handler);
    }

    void Receive(GeneralGameEvent e) => Log.Info(" Receive message: " + e.EventName);
}
