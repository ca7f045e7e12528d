using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Level 2's fridge: the mould goes in and comes out chilled; the level manager hints the fridge, and the lamp goes out at the frost tap.</summary>
public sealed class Lv2BingxiangOP : BingxiangOP<Lv2BingxiangOP>
{
    public static readonly FridgeRules Level2 = new(HintInOpen: false, LampOffAtFrost: true);

    /// <summary>The mould to put in.</summary>
    public Node? muju;

    /// <summary>The mould inside the fridge.</summary>
    public Node? bingxiang_muju;

    public Lv2BingxiangOP() : base(Level2) { }

    protected override Node? ItemToPutIn => muju;

    protected override Node? ChilledItem => bingxiang_muju;
}
