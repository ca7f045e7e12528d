using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Keeps the object inside the rectangle between two corners, after everything else has moved it this frame.</summary>
public sealed class DragItemRangeArea : Component
{
    public Node? leftTop;
    public Node? rightBottom;

    /// <summary>Does nothing.</summary>
    public void Play() { }

    protected override void OnLateUpdate()
    {
        if (!leftTop.IsAlive() || !rightBottom.IsAlive()) return;
        var p = Node.Position;
        var lt = leftTop.Position;
        var rb = rightBottom.Position;
        float x = Math.Clamp(p.X, MathF.Min(lt.X, rb.X), MathF.Max(lt.X, rb.X));
        float y = Math.Clamp(p.Y, MathF.Min(lt.Y, rb.Y), MathF.Max(lt.Y, rb.Y));
        if (x != p.X || y != p.Y) Node.Position = new Vector3(x, y, p.Z);
    }
}
