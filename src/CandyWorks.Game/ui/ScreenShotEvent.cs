using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The screenshot view's event on the event bus: "OpenScreenShot" and "CloseScreenShot".</summary>
public sealed class ScreenShotEvent
{
    public const string Open = "OpenScreenShot";
    public const string Close = "CloseScreenShot";

    sealed class Shared
    {
        public readonly ScreenShotEvent record = new();
    }

    public string EventName = "";

    /// <summary>The one record every raise of this run reuses.</summary>
    public static ScreenShotEvent e => Runtime.Current.Service<Shared>().record;

    public static void Trigger(string name)
    {
        var record = e;
        record.EventName = name;
        Runtime.Current.Bus.Publish(record);
    }

    public static void SendEvent(bool open) => Trigger(open ? Open : Close);
}
