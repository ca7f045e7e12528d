using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Milk poured from its carton into a bowl: the oil pour, turned all the way over.</summary>
public sealed class NiunaiAnim : PourAnim
{
    public static readonly PourRules Milk = ZhiwuyouAnim.Liquid with { Tilt = 90f };

    public Node? niunaidao;
    public Node? daoshuiEffect;
    public Node? niunai;
    public Node? wanli_niunai;

    public NiunaiAnim() : base(Milk) { }

    protected override Node? Copy => niunaidao;
    protected override Node? Effect => daoshuiEffect;
    protected override Node? Leaving => niunai;
    protected override Node? Arriving => wanli_niunai;
}
