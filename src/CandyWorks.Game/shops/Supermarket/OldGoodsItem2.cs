namespace CandyWorks.Game;

/// <summary>The twin of <see cref="OldGoodsItem"/>, behaving the same.</summary>
public sealed class OldGoodsItem2 : OldGoodsItem;
