using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A marker for laying out a scene; it does nothing while the game runs.</summary>
public sealed class Mark : Component;
