namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Level plays run one at a time, after the other tests: the scene's guide overlay is one static instance per
/// process, and every new run resets it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelCollection
{
    public const string Name = "Levels";
}
