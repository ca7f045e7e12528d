using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Raised on every item change of a dress-up screen with the type name and the item name.</summary>
public sealed class DressUpChangeEvent : GameEvent<string, string>;
