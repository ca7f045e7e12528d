using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A trash can of the stock room: a stale goods item dropped on it falls in, and a second later counts.</summary>
public abstract class TrashCanDrop : DragItemAnimLauncher
{
    public Node? slot;
    public Node? startPos;
    public Node? endPos;

    readonly Action count;

    protected TrashCanDrop() => count = AddScore;

    /// <summary>What sounds as the goods item lands inside; nothing by default.</summary>
    protected virtual Action? Landed => null;

    public abstract void AddScore();

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        GoodsDrop.Throw(targetGO, Node, slot, startPos, endPos, Landed, count);
    }

    public void Finish() => finEvent.Invoke();
}
