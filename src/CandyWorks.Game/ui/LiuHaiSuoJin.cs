using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Narrows its object by 128 units on a landscape notch screen, always from the size it was made with.</summary>
public sealed class LiuHaiSuoJin : Component
{
    public Vector2 sizeOld;
    public Vector2 anPosOld;
    public bool changeV = true;
    public bool changeH = true;
    public bool changeTop = true;
    public bool changeBottom = true;
    public readonly GameEvent finEvent = new();

    protected override void OnCreate()
    {
        var rect = Node.EnsureRect();
        sizeOld = rect.SizeDelta;
        anPosOld = rect.AnchoredPosition;
    }

    protected override void OnStart() => UpdateHeight();

    public void UpdateHeight()
    {
        var rect = Node.EnsureRect();
        var size = sizeOld;
        if (ScreenShape.IsBangScreen() && !ScreenShape.IsTall) size.X -= 128;
        rect.SizeDelta = size;
        rect.AnchoredPosition = anPosOld;
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
