using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A powder poured into a bowl (milk powder, gelatin): poured like the sugar.</summary>
public sealed class NaifenDao : PourAnim
{
    public Node? baishatangdao;
    public Node? tang;
    public Node? tangEffect;
    public Node? wanlitang;

    public NaifenDao() : base(Lv4DaotangAnim.Sugar) { }

    protected override Node? Copy => baishatangdao;
    protected override Node? Effect => tangEffect;
    protected override Node? Leaving => tang;
    protected override Node? Arriving => wanlitang;
}
