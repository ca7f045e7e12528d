using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What every mini-game scene stands on: its canvas, its victory view, the view of a lost round, the shared progress bar (when asked for) and the guide.</summary>
public sealed record MiniGameParts(Node Canvas, VictoryView Victory, TryAgainView TryAgain, ProgressBar? Bar, Guide Guide);
