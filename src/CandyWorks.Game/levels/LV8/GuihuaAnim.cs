using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The osmanthus spooned into the pot: it glides to its picture in the pot; the finish event once the spoon has gone.</summary>
public sealed class GuihuaAnim : SqueezeAnim
{
    /// <summary>The pouring point.</summary>
    public Node? guihuadao;
    /// <summary>The osmanthus in the spoon.</summary>
    public Node? guihua;
    /// <summary>The osmanthus in the pot (with a display), hidden at the start.</summary>
    public Node? wanli_guihua;

    protected override Node? PourPoint => guihuadao;
    protected override Node? Contents => guihua;
    protected override Node? InPot => wanli_guihua;
    protected override float TipAngle => 60f;
    protected override Node GlideTo => wanli_guihua.IsAlive() ? wanli_guihua : Node;

    protected override void Away() => finEvent.Invoke();
}
