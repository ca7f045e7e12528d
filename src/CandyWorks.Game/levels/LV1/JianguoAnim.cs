using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The nuts tipped from their jar into the pot; the finish event as soon as the jar has gone (the manager celebrates).</summary>
public sealed class JianguoAnim : SqueezeAnim
{
    /// <summary>The pouring point.</summary>
    public Node? jianguodao;
    /// <summary>The nuts in the jar.</summary>
    public Node? jianguo;
    /// <summary>The nuts in the pot, hidden until the pour.</summary>
    public Node? wanli_jianguo;

    protected override Node? PourPoint => jianguodao;
    protected override Node? Contents => jianguo;
    protected override Node? InPot => wanli_jianguo;

    protected override void Away() => finEvent.Invoke();
}
