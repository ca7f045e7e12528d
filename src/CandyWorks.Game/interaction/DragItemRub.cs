using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A rub: the picture is nudged twice, a swish each time, in 0.4 s.</summary>
public sealed class DragItemRub : Component
{
    public Node? displayTran;

    public void AnimPlay()
    {
        if (!displayTran.IsAlive()) return;
        Nudge(displayTran, 0f);
        Nudge(displayTran, 0.2f);
    }

    static void Nudge(Node picture, float delay)
    {
        Tweens.Sequence(picture)
            .ThenWait(delay)
            .Then(picture.MoveAnchoredTo(new Vector2(20f, 20f), 0.1f))
            .ThenCall(() => MyPlaySound.Play("shua"))
            .Then(picture.MoveAnchoredTo(Vector2.Zero, 0.1f));
    }
}
