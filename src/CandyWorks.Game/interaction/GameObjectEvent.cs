using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An event that carries an object (the target a drop detector hit ...).</summary>
public sealed class GameObjectEvent : GameEvent<Node>;
