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

    // The language last put on; an item switched off while the language changed catches up when it is on again.
    MyAppLanguageType shown = MyAppLanguageType.Null;

    protected override void OnStart() => Refresh();

    protected override void OnEnable()
    {
        Runtime.Bus.Subscribe(onEvent);
        if (shown != MyAppLanguageType.Null && shown != MyAppLanguage.Instance.Get()) Refresh();
    }

    protected override void OnDisable() => Runtime.Bus.Unsubscribe(onEvent);

    public virtual void OnLanguageEvent(MyLanguageEvent e)
    {
        if (e.EventName == "UpdateValue") Refresh();
        Log.Info(" Receive message: " + e.EventName);
    }

    public virtual void UpdateValue() => UpdateValue(MyAppLanguage.Instance.Get());

    void Refresh()
    {
        shown = MyAppLanguage.Instance.Get();
        UpdateValue();
    }

    public virtual void UpdateValue(MyAppLanguageType language) { }
}
