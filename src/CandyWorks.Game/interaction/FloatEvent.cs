using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An event that carries a float (a fill, a progress value ...).</summary>
public sealed class FloatEvent : GameEvent<float>;
