using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The level's progress slider service: the steps reset it with a new maximum (<see cref="ValueChange"/>),
/// show it, write its value directly and hide it again.
/// </summary>
public class SliderControl : Singleton<SliderControl>
{
    public Slider? slider;

    protected override void OnCreate() => slider = GetComponent<Slider>();

    /// <summary>Shows the slider's display unless it already shows.</summary>
    public void ShowSelf() => GetComponent<ViewItemDisplay>()?.Show(true);

    /// <summary>Hides the slider's display unless it is already hidden.</summary>
    public void HideSelf() => GetComponent<ViewItemDisplay>()?.Hide(true);

    /// <summary>Value back to 0 and a new maximum.</summary>
    public void ValueChange(float maxValue)
    {
        if (!slider.IsAlive())
        {
            Log.Warning("SliderControl has no slider");
            return;
        }
        slider.Value = 0f;
        slider.MaxValue = maxValue;
    }
}
