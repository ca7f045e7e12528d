using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A hand swinging between two marks, the children "top" and "bottem", for ever (across, or with <see cref="horizontol"/> false, up and down).</summary>
public sealed class TishishouAnim : Component
{
    public const float HalfTime = 0.5f;

    public Node? top;
    public Node? bottem;
    public Node? shou;
    public bool horizontol = true;

    readonly Action secondHalf;
    readonly Action again;

    public TishishouAnim()
    {
        secondHalf = SecondHalf;
        again = HandAnim;
    }

    protected override void OnCreate()
    {
        top ??= Node.FindChild("top");
        bottem ??= Node.FindChild("bottem");
        shou ??= Node.FindChild("shou");
    }

    protected override void OnStart() => HandAnim();

    public void HandAnim() => Half(top, secondHalf);

    void SecondHalf() => Half(bottem, again);

    // The mark is read as each half starts, so marks that move are followed.
    void Half(Node? mark, Action next)
    {
        if (!shou.IsAlive() || !mark.IsAlive() || Destroyed) return;
        var tween = horizontol ? shou.MoveXTo(mark.Position.X, HalfTime) : shou.MoveYTo(mark.Position.Y, HalfTime);
        tween.WhenDone(next);
    }
}
