namespace CandyWorks.Game;

/// <summary>Whether and when a level's auto-end marks the level scene as done.</summary>
public enum AutoEndFlag
{
    /// <summary>The flag first, then the stock, then the map (levels 3 to 6).</summary>
    First,
    /// <summary>The stock, the map, then the flag (levels 1 and 2).</summary>
    Last,
    /// <summary>No flag (levels 7 to 10).</summary>
    None,
}
