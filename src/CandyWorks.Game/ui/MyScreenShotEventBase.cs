using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Listens to the screenshot view's open and close events while enabled.</summary>
public class MyScreenShotEventBase : Component
{
    /// <summary>The bus listener; passes the event to <see cref="OnEventReceive"/>.</summary>
    public void Receive(ScreenShotEvent e) => OnEventReceive(e);

    public virtual void OnEventReceive(ScreenShotEvent e) => Log.Info(" Receive message: " + e.EventName);

    protected override void OnEnable() => Runtime.Bus.Subscribe<ScreenShotEvent>(Receive);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<ScreenShotEvent>(Receive);
}
