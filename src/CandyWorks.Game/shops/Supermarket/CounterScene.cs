using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The checkout ("收银台") or the weighing station ("称重"): the customer's goods laid out on the counter, the scanner
/// or the scale they are dragged to, the till or the label tapped at the end, and the smears of a cleaning day.
/// </summary>
public sealed class CounterScene(string key) : SceneDefinition
{
    public string Key { get; } = key;

    bool IsCheckout => Key == MyConst.shouYinTaiKey;

    public override string Name => IsCheckout ? SceneNames.Checkout : SceneNames.Weighing;

    public override void Build()
    {
        var kit = SupermarketAreaKit.Build();
        var ui = kit.Canvas;
        var root = ui.Child("CounterGame").Fill();
        Node target;
        Node finish;
        Node? needle = null;
        Text? total = null;
        (float X, float Y)[] dirt;
        // A goods item is taken anywhere over the scanner, or anywhere over the scale's plate it is put on.
        float reach;
        if (IsCheckout)
        {
            // The counter's top runs from y -35 to -135: the goods, the scanner, the till and the coins stand on it.
            root.Decor("shouyintai", SupermarketGoodsArt.CounterTop, 0, -260, 1500, 700);
            target = root.Picture("saomiao", "saomiao", 200, -15, 300, 218);
            var till = root.Decor("shouyinji", "shouyinji", 660, 51, 280, 280);
            total = till.Child("totalTxt", 0, 76, 160, 80).Text("0", 60, Palette.Plum).Get<Text>();
            total.RaycastTarget = false;
            finish = root.Picture("fuKuanBtn", "jinbi", 440, -60, 150, 150).Button();
            dirt = [(-420, -140), (-60, -260), (300, -300)];
            reach = DropDetection.DistanceOver(target.Rect!.Size);
        }
        else
        {
            // The scale's plate top is at y -94; its dial's hub at (213, -320); its label slot at (475, -262).
            root.Decor("chengzhongtai", SupermarketGoodsArt.ScaleBody, 300, -200, 690, 598);
            needle = root.Decor("zhizhen", SupermarketGoodsArt.ScaleNeedle, 213, -320, 40, 110)
                .Anchor(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f, 0.1f));
            needle.LocalEulerAngles = new System.Numerics.Vector3(0, 0, CounterGame.NeedleRest);
            target = root.Child("pan", 300, -40, 640, 140);
            finish = root.Picture("biaoqian", "biaoqian", 475, -336, 220, 147).Button();
            dirt = [(140, -70), (470, -70), (420, -420)];
            reach = DropDetection.DistanceOver(target.Rect!.Size);
        }
        finish.With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f).Display(DisplayAnimType.Scale);
        var goods = root.Child("goods").Fill();
        var spots = new Node?[3];
        for (int i = 0; i < spots.Length; i++)
            spots[i] = root.Picture("zang" + i, "zang", dirt[i].X, dirt[i].Y, 240, 168).Group().Button();
        var game = root.With<CounterGame>(g =>
        {
            g.key = Key;
            g.goodsParent = goods;
            g.target = target;
            g.finishBtn = finish.Get<ViewItemDisplay>();
            g.dirtSpots = spots;
            g.needle = needle;
            g.totalTxt = total;
            // Two rows, the back row first: on the counter's top, or on the floor beside the scale.
            g.goodsPrefab = IsCheckout
                ? (parent, name, i) => Reaching(SupermarketAreaKit.Goods(parent, name, -720 + (i % 6) * 125, i < 6 ? 0 : -65, 110), reach)
                : (parent, name, i) => Reaching(SupermarketAreaKit.Goods(parent, name, -780 + (i % 6) * 120, i < 6 ? -240 : -330, 110), reach);
        }).Get<CounterGame>();
        target.With<CounterDrop>(d => d.game = game);
    }

    static ShoppingDragItem Reaching(ShoppingDragItem goods, float reach)
    {
        goods.Node.Get<ItemActionTrigger>().distance = reach;
        return goods;
    }
}
