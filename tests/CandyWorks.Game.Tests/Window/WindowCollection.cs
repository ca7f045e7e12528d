namespace CandyWorks.Game.Tests.Window;

/// <summary>Tests that open a real window: one at a time, since raylib has one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
