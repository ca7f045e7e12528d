using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A sewing needle: each "AnimPlay" stabs once, from its start to its end point and back in half a second.</summary>
public sealed class ZhenCtrl : Component
{
    public Node? display;
    public Node? startPos;
    public Node? endPos;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        if (display.IsAlive() && startPos.IsAlive()) display.Position = startPos.Position;
    }

    public void AnimPlay()
    {
        if (!display.IsAlive() || !startPos.IsAlive() || !endPos.IsAlive()) return;
        MyPlaySound.Play("针缝");
        display.CancelTweens();
        display.Position = startPos.Position;
        Tweens.Sequence(display)
            .Then(display.MoveLocalTo(endPos.LocalPosition, 0.25f))
            .Then(display.MoveLocalTo(startPos.LocalPosition, 0.25f));
    }

    public void Finish() => finEvent.Invoke();

    /// <summary>Does nothing.</summary>
    public void Play() { }
}
