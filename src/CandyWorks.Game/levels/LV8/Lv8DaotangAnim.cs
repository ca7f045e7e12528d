using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Level 8's white sugar poured into the mixing bowl, as the sugar of level 4.</summary>
public sealed class Lv8DaotangAnim : PourAnim
{
    /// <summary>The sugar bag in its pouring pose, hidden at the start.</summary>
    public Node? baishatangdao;
    /// <summary>The sugar inside the pouring bag.</summary>
    public Node? tang;
    /// <summary>The falling sugar.</summary>
    public Node? tangEffect;
    /// <summary>The sugar arriving in the bowl, at scale zero at the start.</summary>
    public Node? wanlitang;

    public Lv8DaotangAnim() : base(Lv4DaotangAnim.Sugar) { }

    protected override Node? Copy => baishatangdao;
    protected override Node? Effect => tangEffect;
    protected override Node? Leaving => tang;
    protected override Node? Arriving => wanlitang;
}
