using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>On the guide hand: holds 0.5 s, slides to <see cref="targetPos"/> in 1.5 s, jumps back, and again while looping.</summary>
public sealed class FingerMoveAnim : Component
{
    public Node? targetPos;
    public Vector3 movePos;
    public bool isLoop;

    readonly Action slideDone;

    public FingerMoveAnim() => slideDone = SlideDone;

    /// <summary>Starts the slide from where the hand stands now.</summary>
    public void MoveAnim()
    {
        Node.CancelTweens();
        movePos = Node.Position;
        Cycle();
    }

    void Cycle()
    {
        var end = targetPos.IsAlive() ? targetPos.Position : movePos;
        Tweens.Sequence(Node)
            .Then(Node.MoveTo(movePos, 0.5f))
            .Then(Node.MoveTo(end, 1.5f).WithEase(Ease.Linear))
            .ThenCall(slideDone);
    }

    void SlideDone()
    {
        Node.Position = movePos;
        if (isLoop) Cycle();
    }

    protected override void OnDisable()
    {
        Node.CancelTweens();
        isLoop = false;
    }
}
