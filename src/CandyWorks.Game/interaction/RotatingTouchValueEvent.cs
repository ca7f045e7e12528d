/*
 * OnStart subscribes ValueChange to the neighbouring control and sets the opening state without a
 * fade; each later value sends the two pictures towards opposite alphas that sum to 1.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Cross-fades two pictures with the completion of the <see cref="RotatingTouchControl"/> beside it.</summary>
public sealed class RotatingTouchValueEvent : Component
{
    public Node? ToHideItem;
    public Node? ToShowItem;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        var control = GetComponent<RotatingTouchControl>();
        if (control is null) return;
        control.ValueChangeEvent.AddListener(ValueChange);
        MyUGUI.FadeImmediate(ToHideItem, 1f);
        MyUGUI.FadeImmediate(ToShowItem, 0f);
    }

    public void ValueChange(float value)
    {
        // A value of 0.25 sends the hiding picture towards 0.75 and the showing one towards 0.25.
        MyUGUI.Fade(ToHideItem, 1f - value, 0.1f);
        MyUGUI.Fade(ToShowItem, value, 0.1f);
    }

    /// <summary>Does nothing.</summary>
    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
