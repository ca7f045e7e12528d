using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The trash can of the shelf swap: a stale goods item dropped on it falls in, and a second later counts.</summary>
public sealed class LaJiTongAnim2 : DragItemAnimLauncher
{
    public Node? slot;
    public Node? startPos;
    public Node? endPos;
    public readonly GameEvent AddScoreEvent = new();

    static readonly Action Landed = static () => MyPlaySound.Play("扔进垃圾箱");

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        GoodsDrop.Throw(targetGO, Node, slot, startPos, endPos, Landed, AddScore);
    }

    public void AddScore() => AddScoreEvent.Invoke();

    public void Finish() => finEvent.Invoke();
}
