using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The marshmallows squeezed from their bag into the pot; the finish event as soon as the bag has gone.</summary>
public sealed class MianhuatangAnim : SqueezeAnim
{
    /// <summary>The pouring point.</summary>
    public Node? mianhuatangdao;
    /// <summary>The marshmallows in the bag.</summary>
    public Node? mianhuatang;
    /// <summary>The marshmallows in the pot, hidden at the start.</summary>
    public Node? wanli_mianhuatang;

    protected override Node? PourPoint => mianhuatangdao;
    protected override Node? Contents => mianhuatang;
    protected override Node? InPot => wanli_mianhuatang;

    protected override void Away() => finEvent.Invoke();
}
