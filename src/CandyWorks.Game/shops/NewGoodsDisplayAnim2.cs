using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A picked shelf place of the second new-goods game, hidden until its copy arrives; a second after it settles the game counts it.</summary>
public sealed class NewGoodsDisplayAnim2 : DragItemAnimLauncher
{
    static readonly Action Count = static () => NewGoodsMoveInGame2.Instance.AddScore();

    protected override void OnStart() => MyUGUI.FadeImmediate(Node, 0f);

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        GoodsDrop.Settle(Node, targetGO, Count);
    }

    public void Finish() => finEvent.Invoke();
}
