using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Level 4's fridge: the filled mould goes in and comes out chilled; it hints itself and the lamp goes out at the frost tap.</summary>
public sealed class Lv4BingxiangOP : BingxiangOP<Lv4BingxiangOP>
{
    public static readonly FridgeRules Level4 = new(HintInOpen: true, LampOffAtFrost: true);

    /// <summary>The filled mould to put in.</summary>
    public Node? muju;

    /// <summary>The mould inside the fridge.</summary>
    public Node? bingxiang_muju;

    public Lv4BingxiangOP() : base(Level4) { }

    protected override Node? ItemToPutIn => muju;

    protected override Node? ChilledItem => bingxiang_muju;
}
