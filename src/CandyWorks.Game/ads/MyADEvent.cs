using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The banner event on the event bus: "ShowBanner", "HideBanner" and "UpdateHeight".</summary>
public sealed class MyADEvent
{
    // One record per run, so runs side by side (tests) never see each other's names.
    sealed class Shared
    {
        public readonly MyADEvent record = new("");
    }

    /// <summary>The one record every raise of this run reuses.</summary>
    public static MyADEvent e => Runtime.Current.Service<Shared>().record;

    public MyADEvent(string eventName) => EventName = eventName;

    public string EventName;

    /// <summary>Raises the shared record with this name on the current run's bus.</summary>
    public static void Trigger(string eventName)
    {
        var record = e;
        record.EventName = eventName;
        Runtime.Current.Bus.Publish(record);
    }

    public static void ShowBanner() => Trigger("ShowBanner");

    public static void HideBanner() => Trigger("HideBanner");

    public static void UpdateHeight() => Trigger("UpdateHeight");
}
