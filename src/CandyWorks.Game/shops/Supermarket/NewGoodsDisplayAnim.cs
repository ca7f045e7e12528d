namespace CandyWorks.Game;

/// <summary>A shelf place of the first new-goods game.</summary>
public sealed class NewGoodsDisplayAnim : ShelfPlaceDrop
{
    protected override void Count() => NewGoodsMoveInGame.Instance.AddScore();
}
