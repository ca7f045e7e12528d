using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A chosen shelf place: the fresh goods item dropped on it settles there and counts a second later.</summary>
public sealed class NewGoodsDisplayAnim3 : DragItemAnimLauncher
{
    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var place = Node;
        GoodsDrop.Settle(place, targetGO, () => ReplenishmentGame2.Instance.MoveInAddScore(place));
    }
}
