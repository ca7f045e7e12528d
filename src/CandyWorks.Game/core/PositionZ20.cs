using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Flattens its object and every descendant onto local z = 0.</summary>
public sealed class PositionZ20 : Component
{
    public void Run() => Node.walk(static n =>
    {
        var p = n.LocalPosition;
        n.LocalPosition = new Vector3(p.X, p.Y, 0);
    });
}
