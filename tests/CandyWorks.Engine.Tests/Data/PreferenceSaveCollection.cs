namespace CandyWorks.Engine.Tests.Data;

/// <summary>
/// Stops other test collections from running beside the timed preference saves.
/// </summary>
[CollectionDefinition(PreferenceSaveTests.Alone, DisableParallelization = true)]
public sealed class PreferenceSaveCollection;
