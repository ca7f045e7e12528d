using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An event that carries a changed float (a completion, a ratio ...).</summary>
public sealed class FloatChangeEvent : GameEvent<float>;
