namespace CandyWorks.Game;

/// <summary>The screen edge the banner sits at.</summary>
public enum UIPosition
{
    Top = 0,
    Bottom = 1,
}
