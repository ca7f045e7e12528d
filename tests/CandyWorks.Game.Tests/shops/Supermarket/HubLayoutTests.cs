using CandyWorks.Engine;
using static CandyWorks.Game.Tests.shops.UiBoxes;

namespace CandyWorks.Game.Tests.shops;

/// <summary>
/// What the hub shows keeps clear of what else it shows: the buttons, the customer at each of its spots, its
/// thought bubble, the model at the till, the counters and the goods on the shelves.
/// </summary>
public sealed class HubLayoutTests
{
    static Node[] ShelfGoods(SupermarketDisplayCtrl hub, int shelf)
    {
        Node[][] arrays = [hub.tangGuoArray, hub.yinLiaoArray, hub.shuiGuoArray, hub.shuCaiArray, hub.TiaoLiaoArray, hub.RiYongPinArray, hub.bingGuiArray, hub.xiaoShangPinArray, hub.dianZiArray];
        return [.. arrays[shelf][2].GetComponentsInChildren<Image>(true).Select(i => i.Node)];
    }

    [Fact]
    public void The_hub_s_buttons_figures_and_counters_keep_clear_of_each_other()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        var hub = s.Hub;
        var root = hub.Node;
        var model = root.FindChild("moteDisplay")!;
        var checkout = root.FindChild("shouyintai")!;
        var customer = s.Host.Runtime.Scenes.FindFirst<CustomerDisplayCtrl>()!;
        var figure = customer.Node;
        var bubble = hub.xiangFaKuangView!.Node;
        Button[] counterButtons = [hub.chengZhongBtn!, hub.fuZhangBtn!];

        Clear(hub.yunYingBtn!.Node, checkout, "the open button");
        for (int i = 0; i < 9; i++)
        {
            Clear(hub.GouMaiBtn(i)!.Node, model, "a buy button");
            foreach (var goods in ShelfGoods(hub, i))
            {
                Clear(hub.GouMaiBtn(i)!.Node, goods, "a buy button on its shelf");
                Clear(hub.BuHuoBtn(i)!.Node, goods, "a restock box on its shelf");
            }
        }

        Node[] spots = [customer.startPos!, customer.shouYinTai!, customer.chengZhongTai!, customer.tangGuo!, customer.yinLiao!, customer.shuiGuo!,
            customer.ShuCai!, customer.TiaoLiao!, customer.RiYongPin!, customer.BingGui!, customer.XiaoShangPin!, customer.DianZi!];
        foreach (var spot in spots)
        {
            customer.JumpTo(spot, false);
            s.Host.Step();
            Clear(figure, model, "the customer at " + spot.Name);
            // The weighing button is offered before the checkout, so never with the customer there.
            foreach (var button in counterButtons)
                if (!(button == hub.chengZhongBtn && spot == customer.shouYinTai)) Clear(button.Node, figure, "the customer at " + spot.Name);
            for (int i = 0; i < 9; i++) Clear(hub.BuHuoBtn(i)!.Node, bubble, "the thought bubble at " + spot.Name);
        }
    }
}
