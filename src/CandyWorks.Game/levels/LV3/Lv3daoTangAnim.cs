using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 3's sugar poured into the cotton-candy machine: the pour of level 4's sugar with nothing growing in the
/// machine, handing over to the switch step 1 s after its small success, 3 s after the drop.
/// </summary>
public sealed class Lv3daoTangAnim : PourAnim
{
    /// <summary>The sugar bag in its pouring pose, hidden at the start.</summary>
    public Node? baishatangdao;

    /// <summary>The sugar inside the pouring bag.</summary>
    public Node? tang;

    /// <summary>The falling sugar.</summary>
    public Node? tangEffect;

    public Lv3daoTangAnim() : base(Lv4DaotangAnim.Sugar) { }

    protected override Node? Copy => baishatangdao;
    protected override Node? Effect => tangEffect;
    protected override Node? Leaving => tang;
    protected override Node? Arriving => null;

    protected override void Poured() => Lv3GameManager.Instance?.DaotangEnd();
}
