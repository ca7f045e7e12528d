using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One chocolate piece on the tipped bag: tapped in its turn, it flies into the pot and becomes <see cref="qiaokelikuai"/>.</summary>
public sealed class QiaokelikuaiAnim2 : TappedPieceAnim
{
    /// <summary>The piece in the pot, shown by its display.</summary>
    public Node? qiaokelikuai;

    protected override Node? InPot => qiaokelikuai;

    protected override void Delivered() => QiaokelikuaiAnim1.Instance.PieceLanded();
}
