using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An authoring marker with no behaviour in the game.</summary>
public sealed class DelayFun : Component;
