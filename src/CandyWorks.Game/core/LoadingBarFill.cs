using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The loading screen's bar: each time the screen shows, the filled image on this object runs from empty to full in real time.</summary>
public sealed class LoadingBarFill : Component
{
    /// <summary>Real seconds from empty to full.</summary>
    public float seconds = 7f;

    protected override void OnEnable()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        Tweens.CancelAll(image);
        image.FillAmount = 0f;
        Tweens.Animate(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, 1f, seconds)
            .WithEase(Ease.Linear)
            .InRealTime();
    }

    protected override void OnDisable()
    {
        var image = GetComponent<Image>();
        if (image is not null) Tweens.CancelAll(image);
    }
}
