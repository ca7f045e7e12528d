using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Level 1's fridge: the candy slab goes in and comes out chilled; the level manager hints the fridge, and the lamp stays lit.</summary>
public sealed class Lv1BingxiangOP : BingxiangOP<Lv1BingxiangOP>
{
    public static readonly FridgeRules Level1 = new(HintInOpen: false, LampOffAtFrost: false);

    /// <summary>The slab to put in.</summary>
    public Node? tangkuai1;

    /// <summary>The slab inside the fridge.</summary>
    public Node? niuzhatang;

    public Lv1BingxiangOP() : base(Level1) { }

    protected override Node? ItemToPutIn => tangkuai1;

    protected override Node? ChilledItem => niuzhatang;
}
