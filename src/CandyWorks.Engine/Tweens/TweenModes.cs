namespace CandyWorks.Engine;

/// <summary>What a tween does after its first run when it repeats.</summary>
public enum LoopMode : byte
{
    /// <summary>Every run goes from the start value to the end value again.</summary>
    Restart,
    /// <summary>Runs alternate forwards and backwards.</summary>
    Yoyo,
    /// <summary>Every run starts where the last one ended and adds the same change again.</summary>
    Incremental,
}

/// <summary>How a rotation tween gets from the current angles to the given ones.</summary>
public enum TurnMode : byte
{
    /// <summary>The shortest way round, at most half a turn about each axis.</summary>
    Shortest,
    /// <summary>Literally from the current angles to the given ones, so -360 from 0 is one full turn.</summary>
    Beyond360,
    /// <summary>The given angles are added to the current ones.</summary>
    Relative,
}

/// <summary>The line a path tween draws through its waypoints.</summary>
public enum PathShape : byte
{
    /// <summary>Straight segments from waypoint to waypoint.</summary>
    Straight,
    /// <summary>A smooth curve (Catmull-Rom) through every waypoint.</summary>
    Curved,
}

/// <summary>How the radius of a spiral tween grows.</summary>
public enum SpiralMode : byte
{
    /// <summary>The radius grows all the way.</summary>
    Expand,
    /// <summary>The radius grows for the first half and shrinks back to the start for the second.</summary>
    ExpandThenShrink,
}
