using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The language event on the event bus; "UpdateValue" makes every localised item refresh.</summary>
public sealed class MyLanguageEvent
{
    // One record per run, so runs side by side (tests) never see each other's names.
    sealed class Shared
    {
        public readonly MyLanguageEvent record = new("");
    }

    /// <summary>The one record every publication of this run reuses.</summary>
    public static MyLanguageEvent e => Runtime.Current.Service<Shared>().record;

    public MyLanguageEvent(string eventName) => EventName = eventName;

    public string EventName;

    public static void Trigger(string eventName)
    {
        var record = e;
        record.EventName = eventName;
        Runtime.Current.Bus.Publish(record);
    }

    /// <summary>Tells every localised item to show the current language.</summary>
    public static void UpdateValue() => Trigger("UpdateValue");
}
