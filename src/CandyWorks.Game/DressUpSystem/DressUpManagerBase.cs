using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A part of the data-driven dress-up that hears <see cref="DressUpEvent"/> on the event bus while it is enabled.</summary>
public class DressUpManagerBase : Component
{
    readonly Action<DressUpEvent> receive;

    public DressUpManagerBase() => receive = Receive;

    /// <summary>The bus listener; passes the event on to <see cref="OnDressUpEvent"/>.</summary>
    public void Receive(DressUpEvent e) => OnDressUpEvent(e);

    public virtual void OnDressUpEvent(DressUpEvent e) => Log.Info(" Receive message: " + e.EventName);

    protected override void OnEnable() => Runtime.Bus.Subscribe(receive);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe(receive);
}
