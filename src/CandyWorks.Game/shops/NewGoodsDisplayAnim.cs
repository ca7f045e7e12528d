using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A shelf place of the first new-goods game, hidden until its goods arrive; a second after they settle the game counts them.</summary>
public sealed class NewGoodsDisplayAnim : DragItemAnimLauncher
{
    static readonly Action Count = static () => NewGoodsMoveInGame.Instance.AddScore();

    protected override void OnStart() => MyUGUI.FadeImmediate(Node, 0f);

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        GoodsDrop.Settle(Node, targetGO, Count);
    }

    public void Finish() => finEvent.Invoke();
}
