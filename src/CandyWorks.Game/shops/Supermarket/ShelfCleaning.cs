using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// A shelf's cleaning object: on the fruit shelf flies over the fruit to swat first; then stale goods on the two
/// lower boards to throw into the trash can and fresh goods from the basket to put back.
/// </summary>
public static class ShelfCleaning
{
    const float ShelfX = -330f;
    static readonly float[] PlaceX = [-300f, -150f, 150f, 300f];

    /// <summary>The cleaning object of <paramref name="row"/>'s scene, or none for a shelf without a cleaning game of its own.</summary>
    public static Node? Build(Node ui, ShelfRow row) => row.Key switch
    {
        MyConst.shuiGuoKey => Fruit(ui, row),
        MyConst.RiYongPinKey => DailyGoods(ui, row),
        _ => null,
    };

    static Node Fruit(Node ui, ShelfRow row)
    {
        var (qingJie, swap) = Swap(ui, row);
        var bar = ShopSceneKit.ProgressBar(qingJie);
        var flies = GhostGameScene.Game(qingJie, "cangying_", bar.Node);
        qingJie.With<ShuiGuoQingJieGameManager>(m =>
        {
            m.cangYingGame = flies;
            m.replenishmentGame2 = swap;
        });
        return qingJie;
    }

    static Node DailyGoods(Node ui, ShelfRow row)
    {
        var (qingJie, swap) = Swap(ui, row);
        ShopSceneKit.ProgressBar(qingJie);
        qingJie.With<RiYongPinQingJieGameManager>(m => m.replenishmentGame = swap);
        return qingJie;
    }

    static (Node QingJie, ReplenishmentGame2 Swap) Swap(Node ui, ShelfRow row)
    {
        var qingJie = ui.Child("QingJieGame").Fill();
        var places = qingJie.Child("huojia").Fill();
        for (int i = 0; i < 8; i++)
            Place(places, row.Goods[i % row.Goods.Length], ShelfX + PlaceX[i % 4], ShelfScene.BoardY(1 + i / 4));

        var can = SupermarketAreaKit.TrashCan<LaJiTongAnim2>(qingJie, "laJiTong", 620, -250).Node;

        var basket = qingJie.Child("lanZiView", 620, 0, 520, 820).Display(DisplayAnimType.Scale);
        basket.Decor("panel", "panel", 0, 60, 520, 700);
        basket.Decor("lanzi", "lanzi", 0, -330, 300, 225);
        var rows = basket.Child("content").Fill();

        var swap = qingJie.Child("ReplenishmentGame2").Fill().With<ReplenishmentGame2>(g =>
        {
            g.targetParent = places;
            g.laJiTongTarget = can;
            g.laJiTongView = can.Get<ViewItemDisplay>();
            g.lanZiView = basket.Get<ViewItemDisplay>();
            g.content = rows;
            g.itemPrefab = static parent =>
            {
                int i = parent.ChildCount;
                var item = parent.Child("row" + i, 0, 330 - i * 140, 440, 130);
                var picture = item.Child("imageSlot", -110, 0, 110, 110);
                var slot = item.Child("dragSlot", -110, 0, 110, 110);
                var (text, mark) = SupermarketAreaKit.CountAndMark(item, 90, "X1");
                return item.With<RequirementDisplayItem2>(r =>
                {
                    r.imageSlot = picture;
                    r.dragSlot = slot;
                    r.numTxt = text;
                    r.mark = mark;
                }).Get<RequirementDisplayItem2>();
            };
        }).Get<ReplenishmentGame2>();

        return (qingJie, swap);
    }

    // A goods place: its fresh goods shown, the same goods gone stale kept for the stale copy, a drop point in its middle.
    static void Place(Node parent, string goods, float x, float y)
    {
        var place = parent.Child(goods, x, y, 110, 110).Image(PictureCatalog.GetSprite("white"), Color.White.WithAlpha(0.01f)).Group();
        var fresh = place.Decor("new", SupermarketGoodsArt.Picture(goods), 0, 0, 104, 104);
        var old = place.Decor("old", SupermarketGoodsArt.StalePicture(goods), 0, 0, 104, 104);
        old.SetActive(false);
        var trigger = place.AddComponent<ItemActionTrigger>();
        trigger.checkPoint = place.Child("CheckPoint", 0, 0, 10, 10);
        trigger.distance = 90;
        place.AddComponent<DragItem>();
        place.With<ReplenishmentGoodsItem>(g => { g.imageNew = fresh; g.imageOld = old; });
    }
}
