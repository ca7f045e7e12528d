using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A UI line stretched between two objects: while shown it sits at their midpoint, turned to the end, as long
/// as the distance between them in the canvas's units. It follows after every object has moved in the frame,
/// so a line to a dragged tool never trails behind the finger.
/// </summary>
public sealed class DrawLineManager : Component
{
    /// <summary>The line picture; its height is stretched, its width kept.</summary>
    public Node? image;
    public Node? startPos;
    public Node? endPos;
    public Canvas? canvas;
    public bool isShowing;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        canvas ??= (image ?? Node).GetComponentInParent<Canvas>();
        if (!isShowing) Hide();
    }

    public void Show()
    {
        isShowing = true;
        LevelSteps.SetActive(image, true);
        Follow();
    }

    public void Hide()
    {
        isShowing = false;
        LevelSteps.SetActive(image, false);
    }

    public void Finish() => finEvent.Invoke();

    protected override void OnLateUpdate()
    {
        if (isShowing) Follow();
    }

    void Follow()
    {
        if (!image.IsAlive() || !startPos.IsAlive() || !endPos.IsAlive() || image.Rect is not { } rect) return;
        var a = startPos.Position;
        var b = endPos.Position;
        image.Position = (a + b) * 0.5f;
        MyUGUI.LookAt(image, b);
        // Both ends are converted, not their difference: the canvas's origin need not sit at the world's.
        float length = canvas.IsAlive() ? Vector2.Distance(CoordinateConversion.World2UI(a, canvas), CoordinateConversion.World2UI(b, canvas)) : 0f;
        rect.SizeDelta = rect.SizeDelta with { Y = length };
    }
}
