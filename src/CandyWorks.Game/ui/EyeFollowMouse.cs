using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A pupil that looks towards the held finger, as far as <see cref="xMax"/> and <see cref="yMax"/>, and rests when let go.</summary>
public sealed class EyeFollowMouse : Component
{
    /// <summary>Closer than this (UI units) the pupil keeps its place.</summary>
    public const float DeadZone = 30f;

    public float xMin, xMax, yMin, yMax;
    public Vector2 defsultPos;
    public Canvas? canvas;

    protected override void OnStart()
    {
        canvas = Node.GetComponentInParent<Canvas>();
        if (canvas is null) Log.Error("Missing Canvas");
    }

    protected override void OnUpdate()
    {
        var rect = Node.Rect;
        if (rect is null || !canvas.IsAlive()) return;
        var input = Runtime.Input;
        if (!input.PointerHeld)
        {
            rect.AnchoredPosition = defsultPos;
            return;
        }
        var d = canvas.ScreenToCanvas(input.PointerPosition) - canvas.WorldToCanvas(Node.Position);
        float length = d.Length();
        if (length < DeadZone) return;
        rect.AnchoredPosition = new Vector2(d.X / length * xMax, d.Y / length * yMax);
    }
}
