using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Puts its object at zero local position when it is created.</summary>
public sealed class AwakeStartPos : Component
{
    protected override void OnCreate() => Node.LocalPosition = Vector3.Zero;
}
