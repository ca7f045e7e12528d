using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 10's fridge: the colour tray goes in and comes out chilled; it hints itself and the lamp goes out at the
/// frost tap. The level 10 manager holds the fridge object and takes this component from it.
/// </summary>
public sealed class Lv10BingxiangOP : BingxiangOP<Lv10BingxiangOP>
{
    public static readonly FridgeRules Level10 = new(HintInOpen: true, LampOffAtFrost: true);

    /// <summary>The colour tray to put in.</summary>
    public Node? sesupan;

    /// <summary>The tray inside the fridge.</summary>
    public Node? bingxiang_sesupan;

    public Lv10BingxiangOP() : base(Level10) { }

    protected override Node? ItemToPutIn => sesupan;

    protected override Node? ChilledItem => bingxiang_sesupan;
}
