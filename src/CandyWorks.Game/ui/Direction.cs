namespace CandyWorks.Game;

/// <summary>A side or a direction on the screen.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    Null = 4,
}
