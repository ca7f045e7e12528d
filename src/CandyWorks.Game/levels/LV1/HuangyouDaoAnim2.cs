using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One butter slice on the knife: tapped in its turn, it flies into the pot and becomes <see cref="huangyou"/>.</summary>
public sealed class HuangyouDaoAnim2 : TappedPieceAnim
{
    /// <summary>The butter piece in the pot this slice becomes; carries a display.</summary>
    public Node? huangyou;

    protected override Node? InPot => huangyou;

    protected override void Delivered() => HuangyouDaoAnim.Instance.SliceLanded();
}
