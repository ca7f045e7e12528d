namespace CandyWorks.Game;

/// <summary>What one level's manager does differently from the others within the shared level frame.</summary>
/// <param name="CandyKey">The preference key of the level's candy stock.</param>
/// <param name="StartDelay">Game seconds from the scene's first frame to the start of the chain (or the auto-end).</param>
/// <param name="AutoEnd">Whether and when the auto-end writes the level-scene flag.</param>
/// <param name="NextStaysShown">The Next button stays on screen after its tap (level 1).</param>
public sealed record LevelRules(string CandyKey, float StartDelay, AutoEndFlag AutoEnd = AutoEndFlag.First, bool NextStaysShown = false);
