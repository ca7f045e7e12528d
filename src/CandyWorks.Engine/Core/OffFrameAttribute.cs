namespace CandyWorks.Engine;

/// <summary>
/// Marks a type whose code never runs on a frame (network requests, image files, opening a browser). The game's
/// background compiling leaves it out: compiling it ahead would only load the libraries it uses into every run.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class OffFrameAttribute : Attribute;
