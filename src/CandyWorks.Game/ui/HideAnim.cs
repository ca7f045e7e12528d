using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A marker kept by scenes; it does nothing.</summary>
public sealed class HideAnim : Component;
