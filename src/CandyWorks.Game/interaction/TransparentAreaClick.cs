using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Taps on the nearly clear pixels of the picture (alpha below 0.1) go through to what lies under it.</summary>
public sealed class TransparentAreaClick : Component
{
    public Image? image;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        if (image is not null) image.AlphaHitTestMinimumThreshold = 0.1f;
    }

    /// <summary>Does nothing.</summary>
    public void Play() { }
}
