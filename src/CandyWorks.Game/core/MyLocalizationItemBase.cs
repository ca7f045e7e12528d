using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Base of the localised items: before the first frame, and on every "UpdateValue" language event while enabled,
/// it shows the current language.
/// </summary>
public class MyLocalizationItemBase : Component
{
    readonly Action<MyLanguageEvent> onEvent;

    public MyLocalizationItemBase() => onEvent = OnLanguageEvent;

    protected override void OnStart() => UpdateValue();

    protected override void OnEnable() => Runtime.Bus.Subscribe(onEvent);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe(onEvent);

    public virtual void OnLanguageEvent(MyLanguageEvent e)
    {
        if (e.EventName == "UpdateValue") UpdateValue();
        Log.Info(" Receive message: " + e.EventName);
    }

    public virtual void UpdateValue() => UpdateValue(MyAppLanguage.Instance.Get());

    public virtual void UpdateValue(MyAppLanguageType language) { }
}
