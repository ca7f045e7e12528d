namespace CandyWorks.Game;

/// <summary>A picked shelf place of the second new-goods game.</summary>
public sealed class NewGoodsDisplayAnim2 : ShelfPlaceDrop
{
    protected override void Count() => NewGoodsMoveInGame2.Instance.AddScore();
}
