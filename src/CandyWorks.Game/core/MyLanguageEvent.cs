namespace CandyWorks.Game;

/// <summary>The language event on the event bus; "UpdateValue" makes every localised item refresh.</summary>
public sealed class MyLanguageEvent : NamedBusEvent<MyLanguageEvent>
{
    public MyLanguageEvent() { }

    public MyLanguageEvent(string eventName) => EventName = eventName;

    /// <summary>Tells every localised item to show the current language.</summary>
    public static void UpdateValue() => Trigger("UpdateValue");
}
