using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Base of the views that fit themselves to the notch or the banner: each fit starts again from the size and
/// position the view was made with, so fitting twice never shrinks it twice.
/// </summary>
public abstract class FitFromMadeSize : Component
{
    public Vector2 sizeOld;
    public Vector2 anPosOld;
    public bool changeV = true;
    public bool changeH = true;
    public bool changeTop = true;
    public bool changeBottom = true;

    protected override void OnCreate()
    {
        var rect = Node.EnsureRect();
        sizeOld = rect.SizeDelta;
        anPosOld = rect.AnchoredPosition;
    }

    protected override void OnStart() => UpdateHeight();

    /// <summary>Fits the view again from its made size.</summary>
    public abstract void UpdateHeight();

    protected void SetRect(Vector2 size, Vector2 position)
    {
        var rect = Node.EnsureRect();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
