using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Level 8's flour poured into the mixing bowl, poured and sounding as the sugar.</summary>
public sealed class Lv8DaomianfenAnim : PourAnim
{
    /// <summary>The flour bag in its pouring pose, hidden at the start.</summary>
    public Node? baishatangdao;
    /// <summary>The flour inside the pouring bag.</summary>
    public Node? tang;
    /// <summary>The falling flour.</summary>
    public Node? tangEffect;
    /// <summary>The flour arriving in the bowl, at scale zero at the start.</summary>
    public Node? wanlitang;

    public Lv8DaomianfenAnim() : base(Lv4DaotangAnim.Sugar) { }

    protected override Node? Copy => baishatangdao;
    protected override Node? Effect => tangEffect;
    protected override Node? Leaving => tang;
    protected override Node? Arriving => wanlitang;
}
