namespace CandyWorks.Game;

/// <summary>Stale goods from the scene dragged into the trash can; the can counts them and ends the game at its goal.</summary>
public sealed class OldGoodsMoveOutGame : OldGoodsMoveOut<OldGoodsMoveOutGame>;
