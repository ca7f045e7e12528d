using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A shelf place of a new-goods game, hidden until its goods arrive; a second after they settle its game counts them.</summary>
public abstract class ShelfPlaceDrop : DragItemAnimLauncher
{
    readonly Action count;

    protected ShelfPlaceDrop() => count = Count;

    /// <summary>Tells the place's game one more goods item is in.</summary>
    protected abstract void Count();

    protected override void OnStart() => MyUGUI.FadeImmediate(Node, 0f);

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        GoodsDrop.Settle(Node, targetGO, count);
    }

    public void Finish() => finEvent.Invoke();
}
