using CandyWorks.Engine;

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
        if (IsCheckout)
        {
            root.Decor("shouyintai", "shouyintai", 0, -220, 1500, 700);
            target = root.Picture("saomiao", "saomiao", 380, -60, 300, 220);
            finish = root.Picture("shouyinji", "shouyinji", 700, 180, 260, 260).Button();
        }
        else
        {
            root.Decor("chengzhongtai", "chengzhongtai", 300, -180, 620, 620);
            target = root.Child("pan", 300, 60, 300, 120);
            finish = root.Picture("biaoqian", "biaoqian", 720, 220, 240, 160).Button();
        }
        finish.With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f).Display(DisplayAnimType.Scale);
        var goods = root.Child("goods").Fill();
        var spots = new Node?[3];
        (float X, float Y)[] at = [(-420, -140), (-60, -260), (300, -160)];
        for (int i = 0; i < spots.Length; i++)
            spots[i] = root.Picture("zang" + i, "zang", at[i].X, at[i].Y, 240, 168).Group().Button();
        var game = root.With<CounterGame>(g =>
        {
            g.key = Key;
            g.goodsParent = goods;
            g.target = target;
            g.finishBtn = finish.Get<ViewItemDisplay>();
            g.dirtSpots = spots;
            g.goodsPrefab = static (parent, name, i) =>
                SupermarketAreaKit.Goods(parent, name, -760 + (i % 4) * 150, 230 - (i / 4) * 150, 120);
        }).Get<CounterGame>();
        target.With<CounterDrop>(d => d.game = game);
    }
}
