using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The maltose spooned from its jar into the pot; a small success once the jar has gone, and the finish event a second later.</summary>
public sealed class MaiyatangAnim : SqueezeAnim
{
    public const float FinishDelay = 1f;

    /// <summary>The pouring point.</summary>
    public Node? maiyatangdao;
    /// <summary>The maltose in the jar.</summary>
    public Node? maiyatang;
    /// <summary>The maltose in the pot, hidden at the start.</summary>
    public Node? wanli_maiyatang;

    protected override Node? PourPoint => maiyatangdao;
    protected override Node? Contents => maiyatang;
    protected override Node? InPot => wanli_maiyatang;

    protected override void Away()
    {
        LevelSteps.SmallSuccess(Node);
        LevelSteps.After(FinishDelay, finEvent.Invoke);
    }
}
