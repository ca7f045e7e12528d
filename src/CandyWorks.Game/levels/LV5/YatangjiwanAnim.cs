using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The bowl of syrup poured into the candy press: the syrup shrinks away and nothing grows, the press takes it.</summary>
public sealed class YatangjiwanAnim : PourAnim
{
    public static readonly PourRules Syrup = ZhiwuyouAnim.Liquid with { LeavingFades = false, LeavingSeconds = 0.5f };

    public Node? wandao;
    public Node? daoshuiEffect;
    public Node? tangjiang;

    public YatangjiwanAnim() : base(Syrup) { }

    protected override Node? Copy => wandao;
    protected override Node? Effect => daoshuiEffect;
    protected override Node? Leaving => tangjiang;
    protected override Node? Arriving => null;
}
