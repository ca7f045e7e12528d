using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Level 6's sugar poured into the bowl of egg white, as level 4's sugar.</summary>
public sealed class Lv6DaotangAnim : PourAnim
{
    /// <summary>The sugar bag in its pouring pose, hidden at the start.</summary>
    public Node? baishatangdao;
    /// <summary>The sugar inside the pouring bag.</summary>
    public Node? tang;
    /// <summary>The falling sugar.</summary>
    public Node? tangEffect;
    /// <summary>The sugar arriving in the bowl, at scale zero at the start.</summary>
    public Node? wanlitang;

    public Lv6DaotangAnim() : base(Lv4DaotangAnim.Sugar) { }

    protected override Node? Copy => baishatangdao;
    protected override Node? Effect => tangEffect;
    protected override Node? Leaving => tang;
    protected override Node? Arriving => wanlitang;
}
