namespace CandyWorks.Game;

/// <summary>The stored language.</summary>
public enum MyAppLanguageType
{
    Null = -1,
    English = 0,
    Chinese = 1,
}
