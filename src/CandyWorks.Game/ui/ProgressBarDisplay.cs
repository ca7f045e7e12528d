using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Draws the value of a <see cref="ProgressBar2"/> as the fill amount of an image.</summary>
public class ProgressBarDisplay : Component
{
    public Image? fill;
    /// <summary>Only for <see cref="DisplayUpdateTest"/>.</summary>
    public float value;

    /// <summary>Fills to <paramref name="value"/> over <paramref name="time"/> seconds, linearly, or at once for 0.</summary>
    public void UpdateValue(float value, float time)
    {
        if (!fill.IsAlive()) return;
        // A fill still running from an earlier call would overwrite the new value on the next frame.
        Tweens.CancelAll(fill);
        if (time != 0f) fill.FillTo(value, time).WithEase(Ease.Linear);
        else fill.FillAmount = value;
    }

    /// <summary>Stops the fill where it is.</summary>
    public void Set0()
    {
        if (fill.IsAlive()) Tweens.CancelAll(fill);
    }

    public void DisplayUpdateTest()
    {
        if (fill.IsAlive()) fill.FillAmount = value;
    }

    public void Play() { }
}
