using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Hides its object while the screenshot view is open and shows it again when it closes (the other way round
/// with <see cref="IsSameDisplay"/>), through its view displays; only once <see cref="IsActive"/> is set.
/// </summary>
public sealed class DisplayWithSS : MyScreenShotEventBase
{
    public bool IsActive;
    public bool IsSameDisplay;

    public override void OnEventReceive(ScreenShotEvent e)
    {
        if (!IsActive) return;
        bool show = e.EventName switch
        {
            ScreenShotEvent.Open => IsSameDisplay,
            ScreenShotEvent.Close => !IsSameDisplay,
            _ => false,
        };
        if (GetComponent<ViewItemDisplay>() is { } item)
        {
            if (show) item.Show(); else item.Hide();
        }
        if (GetComponent<ViewDisplay>() is { } view)
        {
            if (show) view.Show(); else view.Hide();
        }
    }
}
