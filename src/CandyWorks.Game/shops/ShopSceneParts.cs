using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What <see cref="ShopSceneKit.Build"/> gives a shop scene: the scene's canvas, the dialogs' canvas, the two counters, the progress bar and the guide.</summary>
public sealed record ShopSceneParts(Node Canvas, Node Dialogs, GoldCoinDisplay Coins, GoldCoinDisplay2 Diamonds, ProgressBar Bar, Guide Guide);
