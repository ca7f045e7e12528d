using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A diagnostic handle: while the pointer is held, <see cref="displayBtn"/> stands at the pointer, kept inside the
/// rectangle between the local positions of <see cref="topLeft"/> and <see cref="bottomRight"/>.
/// </summary>
public sealed class TestTouchBtn : Component
{
    public Node? displayBtn;
    public Node? topLeft;
    public Node? bottomRight;
    public Vector3 lastLocalPos;
    /// <summary>Scene data only.</summary>
    public float value;
    public readonly GameEvent finEvent = new();

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (!input.PointerHeld || !displayBtn.IsAlive() || !topLeft.IsAlive() || !bottomRight.IsAlive()) return;
        var world = CoordinateConversion.Screen2World(input.PointerPosition);
        var local = displayBtn.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        var a = topLeft.LocalPosition;
        var b = bottomRight.LocalPosition;
        local = new Vector3(Math.Clamp(local.X, MathF.Min(a.X, b.X), MathF.Max(a.X, b.X)), Math.Clamp(local.Y, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y)), 0f);
        displayBtn.LocalPosition = local;
        lastLocalPos = local;
    }

    /// <summary>Does nothing.</summary>
    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
