using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Stale goods dragged into the trash can, made draggable by the game itself; the scene wires its end.</summary>
public sealed class OldGoodsMoveOutGame2 : OldGoodsMoveOut<OldGoodsMoveOutGame2>
{
    public OldGoodsItem[] oldGoodsItems = [];

    protected override void OnStart()
    {
        var items = new DragItem[oldGoodsItems.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var goods = oldGoodsItems[i];
            if (goods.IsAlive()) items[i] = GoodsDrop.Draggable(goods.Node, null);
        }
        dragItems = items;
    }
}
