using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Condensed milk poured into a bowl: poured like the sugar, with its own sound.</summary>
public sealed class LianruDaoAnim : PourAnim
{
    public static readonly PourRules CondensedMilk = Lv4DaotangAnim.Sugar with { Sound = "倒炼乳" };

    public Node? baishatangdao;
    public Node? tang;
    public Node? tangEffect;
    public Node? wanlitang;

    public LianruDaoAnim() : base(CondensedMilk) { }

    protected override Node? Copy => baishatangdao;
    protected override Node? Effect => tangEffect;
    protected override Node? Leaving => tang;
    protected override Node? Arriving => wanlitang;
}
