using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Components by class name, through the run's registry (the game's classes first).</summary>
public static class MethodExtensionForComponent
{
    /// <summary>Adds the component class of that name; null (and a log line) for an unknown name.</summary>
    public static Component? AddComponentWithName(this Node go, string className) => go.AddComponent(className);

    /// <summary>The component of that class name when present, else a new one.</summary>
    public static Component? GetOrAddComponentWithName(this Node go, string className) =>
        go.GetComponent(className) ?? go.AddComponentWithName(className);
}
