using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The mixing bowl's dough poured into the pot on the stove: it shrinks out of the bowl while the pot fills.</summary>
public sealed class Lv8WanAnim : PourAnim
{
    public static readonly PourRules Dough = ZhiwuyouAnim.Liquid with { Sound = "倒糖浆", LeavingFades = false };

    /// <summary>The bowl in its pouring pose, hidden at the start.</summary>
    public Node? wandao;
    /// <summary>The dough in the bowl.</summary>
    public Node? tangjiang;
    /// <summary>The dough arriving in the pot, at scale zero at the start.</summary>
    public Node? guoli_tangjiang;
    /// <summary>The stream.</summary>
    public Node? effect;

    public Lv8WanAnim() : base(Dough) { }

    protected override Node? Copy => wandao;
    protected override Node? Effect => effect;
    protected override Node? Leaving => tangjiang;
    protected override Node? Arriving => guoli_tangjiang;
}
