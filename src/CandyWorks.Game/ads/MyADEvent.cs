namespace CandyWorks.Game;

/// <summary>The banner event on the event bus: "ShowBanner", "HideBanner" and "UpdateHeight".</summary>
public sealed class MyADEvent : NamedBusEvent<MyADEvent>
{
    public MyADEvent() { }

    public MyADEvent(string eventName) => EventName = eventName;

    public static void ShowBanner() => Trigger("ShowBanner");

    public static void HideBanner() => Trigger("HideBanner");

    public static void UpdateHeight() => Trigger("UpdateHeight");
}
