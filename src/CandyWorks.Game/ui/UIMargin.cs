using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>On a notch screen, moves its object away from the notch on the side <see cref="direction"/> names.</summary>
public sealed class UIMargin : Component
{
    public Direction direction = Direction.Up;

    protected override void OnStart()
    {
        if (!ScreenShape.IsBangScreen()) return;
        var rect = Node.EnsureRect();
        rect.AnchoredPosition += direction switch
        {
            Direction.Left => new Vector2(64, 0),
            Direction.Right => new Vector2(-64, 0),
            Direction.Up => new Vector2(0, -25),
            Direction.Down => new Vector2(0, 64),
            _ => Vector2.Zero,
        };
    }
}
