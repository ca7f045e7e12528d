using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Narrows its object by 128 units on a landscape notch screen, always from the size it was made with.</summary>
public sealed class LiuHaiSuoJin : FitFromMadeSize
{
    public readonly GameEvent finEvent = new();

    public override void UpdateHeight()
    {
        var size = sizeOld;
        if (ScreenShape.IsBangScreen() && !ScreenShape.IsTall) size.X -= 128;
        SetRect(size, anPosOld);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
