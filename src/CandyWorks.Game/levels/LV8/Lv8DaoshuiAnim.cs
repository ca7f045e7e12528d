using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Level 8's water poured into the mixing bowl, as the water of level 2: the finish when the jug has gone.</summary>
public sealed class Lv8DaoshuiAnim : PourAnim
{
    /// <summary>The jug in its pouring pose, hidden at the start.</summary>
    public Node? shuidao;
    /// <summary>The water in the jug.</summary>
    public Node? shui;
    /// <summary>The water arriving in the bowl, at scale zero at the start.</summary>
    public Node? wanli_shui;
    /// <summary>The stream.</summary>
    public Node? daoshuiEffect;

    public Lv8DaoshuiAnim() : base(DaoshuiAnim.Water) { }

    protected override Node? Copy => shuidao;
    protected override Node? Effect => daoshuiEffect;
    protected override Node? Leaving => shui;
    protected override Node? Arriving => wanli_shui;
}
