namespace CandyWorks.Game;

/// <summary>Where the fridges of the levels differ.</summary>
/// <param name="HintInOpen">The fridge points the hint hand at itself when it offers the door (else the level manager does).</param>
/// <param name="LampOffAtFrost">The switch's lamp goes out at the frost tap (else it stays lit).</param>
public sealed record FridgeRules(bool HintInOpen, bool LampOffAtFrost);
