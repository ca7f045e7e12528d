using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>Two points are equal when both coordinates are within the tolerance.</summary>
sealed class Vec2Near(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    public int GetHashCode([DisallowNull] Vector2 obj) => 0;
}
