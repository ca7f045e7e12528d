using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Base of the event-bus records that carry a name ("UpdateValue", "ShowBanner" ...). Every raise of a run reuses
/// that run's one record <see cref="e"/>; runs side by side (tests) each have their own.
/// </summary>
public abstract class NamedBusEvent<TSelf> where TSelf : NamedBusEvent<TSelf>, new()
{
    sealed class Shared
    {
        public readonly TSelf record = new();
    }

    public string EventName = "";

    /// <summary>The record every raise of this run reuses.</summary>
    public static TSelf e => Runtime.Current.Service<Shared>().record;

    /// <summary>Sets the shared record's name and publishes it on the current run's bus.</summary>
    public static void Trigger(string eventName)
    {
        var record = e;
        record.EventName = eventName;
        Runtime.Current.Bus.Publish(record);
    }
}
