namespace CandyWorks.Game;

/// <summary>What a scene-set hint (<see cref="GuideInfo"/>) shows.</summary>
public enum GuideType
{
    Null = 0,
    Shake = 1,
    Click = 2,
    Arrow = 3,
    Drag = 4,
}
