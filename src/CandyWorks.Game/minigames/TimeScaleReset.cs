using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Puts the time scale back to 1 when its scene goes, so a game left in slow motion never slows the next scene.</summary>
public sealed class TimeScaleReset : Component
{
    protected override void OnDestroy() => Runtime.Clock.TimeScale = 1f;
}
