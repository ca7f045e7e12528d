using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// A supermarket shelf's scene, one per row of <see cref="ShelfRow.All"/>: the shelf's three boards of goods (the
/// second and third locked until upgraded), the basket and the shopping list when shopping, the restocking list
/// with its coin price and video offer when restocking.
/// </summary>
public sealed class ShelfScene(ShelfRow row) : SceneDefinition
{
    const float ShelfX = -330f;
    const float BoardStep = 250f;
    const float ItemStep = 118f;
    const float ListX = 620f;

    /// <summary>The size of the big shelf picture and of a goods on it.</summary>
    public static readonly System.Numerics.Vector2 Size = new(1160, 820);
    public const float GoodsSize = 104f;

    public ShelfRow Row { get; } = row;

    public override string Name => Row.Scene;

    /// <summary>Where board <paramref name="tier"/> stands (its centre line).</summary>
    public static float BoardY(int tier) => 250f - tier * BoardStep;

    public override void Build()
    {
        var kit = SupermarketAreaKit.Build();
        var ui = kit.Canvas;
        ui.Decor("huojia", "huojia_da", ShelfX, 0, Size.X, Size.Y);
        var manager = ui.Child("GouWuManager").Fill();
        var goods = manager.Child("goods").Fill();
        var tiers = new Node[3];
        var locks = new Node[3];
        var signs = new List<Node>();
        for (int t = 0; t < 3; t++)
        {
            tiers[t] = goods.Child("lv" + (t + 1)).Fill();
            var names = Row.Tier(t);
            int count = names.Length * ShelfRow.Copies;
            float x0 = ShelfX - (count - 1) * ItemStep / 2;
            for (int n = 0; n < names.Length; n++)
            {
                for (int c = 0; c < ShelfRow.Copies; c++)
                {
                    float x = x0 + (n * ShelfRow.Copies + c) * ItemStep;
                    SupermarketAreaKit.Goods(tiers[t], names[n], x, BoardY(t), GoodsSize, Row.Key + "_" + names[n] + "_" + c);
                }
                var sign = tiers[t].Decor(names[n], "quehuo", x0 + (n * ShelfRow.Copies + 0.5f) * ItemStep, BoardY(t) - 62, 96, 64);
                sign.SetActive(false);
                signs.Add(sign);
            }
            // Under the goods, so the locks go with them when a cleaning game takes the shelf.
            locks[t] = goods.Decor("lock" + (t + 1), "suo", ShelfX, BoardY(t), 112, 144);
        }

        var shopping = Shopping(manager, goods);
        var restock = Restocking(manager, kit.Dialogs, goods, signs);

        manager.With<GoodsLockDisplayCtrl>(l =>
        {
            l.lv1GOs = [tiers[0]];
            l.lv2GOs = [tiers[1]];
            l.lv3GOs = [tiers[2]];
            l.lock1s = [locks[0]];
            l.lock2s = [locks[1]];
            l.lock3s = [locks[2]];
        });
        locks[0].SetActive(false);
        var qingJie = ShelfCleaning.Build(ui, Row);
        manager.With<GouWuManager>(m =>
        {
            m.saveKey = Row.Key;
            m.qingJieGO = qingJie;
            m.shoppingGame = shopping;
            m.replenishmentGame = restock;
            // A cleaning game lays its own goods on the shelf: the shelf's goods are there only to shop and restock.
            if (qingJie is not null)
            {
                m.shoppingDisplayGOs = [goods];
                m.replenishmentGOs = [goods];
            }
        });
    }

    // The basket at the bottom right and the list of up to four rows above it.
    static ShoppingGame Shopping(Node manager, Node goods)
    {
        var game = manager.Child("ShoppingGame").Fill();
        var basket = game.Picture("gouWuLan", "lanzi", ListX, -300, 340, 255);
        var content = basket.Child("content").Fill();
        var list = game.Decor("list", "panel", ListX, 200, 560, 420);
        var rows = new RequirementDisplayItem[4];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = list.Child("row" + i, -145 + (i % 2) * 255, 90 - (i / 2) * 180, 240, 160);
            var slot = row.Child("imageSlot", -50, 0, 110, 110);
            var text = row.Child("numTxt", 65, 0, 120, 90).Text("X1", 64, Palette.Plum);
            text.Get<Text>().RaycastTarget = false;
            var mark = row.Decor("mark", "tick", 65, 0, 100, 100).Group(0f, blocksRaycasts: false);
            rows[i] = row.With<RequirementDisplayItem>(r =>
            {
                r.imageSlot = slot;
                r.numTxt = text.Get<Text>();
                r.mark = mark;
            }).Get<RequirementDisplayItem>();
        }
        var basketCtrl = basket.With<ShoppingBasketCtrl>(b =>
        {
            b.slot = content;
            b.startPos = SupermarketAreaKit.Spot(basket, "startPos", 0, 200);
            b.endPos = SupermarketAreaKit.Spot(basket, "endPos", 0, -10);
        }).Get<ShoppingBasketCtrl>();
        var shopping = game.With<ShoppingGame>(g =>
        {
            g.shoppingItemParent = goods;
            g.gouWuLan = basketCtrl;
            g.gouWuLanContent = content;
            g.requirementDisplayItems = rows;
        }).Get<ShoppingGame>();
        basketCtrl.shoppingGame = shopping;
        return shopping;
    }

    // The list of goods to reorder, four rows a page; the next button once the video offer was closed; the offer.
    static ReplenishmentGame Restocking(Node manager, Node dialogs, Node goods, List<Node> signs)
    {
        var game = manager.Child("ReplenishmentGame").Fill();
        var table = game.Decor("table", "panel", ListX, 40, 520, 820);
        var pageBtn = game.Picture("pageBtn", "nextBtn", ListX + 200, -330, 120, 120).Button();
        var next = game.Picture("nextBtn", "nextBtn", ListX, -440, 170, 170).Button().Display(DisplayAnimType.Scale);

        var offer = dialogs.Child("guangGaoView").Fill().Display(DisplayAnimType.Scale);
        offer.Child("dim").Fill().Image(PictureCatalog.GetSprite("white"), Palette.Plum.WithAlpha(0.35f));
        var panel = offer.Child("panel", 0, 40, 760, 520).Image(PictureCatalog.GetSprite("panel"));
        panel.Decor("coins", "jinbi", -150, 95, 150, 150);
        panel.Decor("empty", "close", -60, 55, 80, 80);
        var watch = panel.Picture("commitBtn", "video", 0, -100, 220, 220).Button();
        var cancel = panel.Picture("cancelBtn", "close", 320, 210, 110, 110).Button();

        var restock = game.With<ReplenishmentGame>(r =>
        {
            r.goodsParent = goods;
            r.tableSlotParent = table;
            r.tablePrefab = static parent => parent.Child("page" + parent.ChildCount).Fill();
            r.prefab = static page =>
            {
                int i = page.ChildCount;
                var row = page.Child("row" + i, 0, 300 - i * 180, 440, 160);
                var slot = row.Child("imageSlot", -110, 0, 110, 110);
                var (text, mark) = SupermarketAreaKit.CountAndMark(row, 90, "$1");
                return row.With<ReplenishmentDisplayItems>(d =>
                {
                    d.imageSlot = slot;
                    d.numTxt = text;
                    d.mark = mark;
                });
            };
            r.pageBtn = pageBtn.Get<Button>();
            r.nextBtn = next.Get<Button>();
            r.guangGaoView = offer.Get<ViewItemDisplay>();
            r.guangGaoCommitBtn = watch.Get<Button>();
            r.guangGaoCancelBtn = cancel.Get<Button>();
        }).Get<ReplenishmentGame>();
        restock.queHuoGuideList.AddRange(signs);
        return restock;
    }
}
