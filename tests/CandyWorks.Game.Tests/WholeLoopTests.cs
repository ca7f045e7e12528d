using System.Globalization;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.scenes;

public sealed class WholeLoopTests
{
    const string Milk = CandyKeys.niuyatang;

    [Fact]
    public void A_new_player_goes_from_the_title_to_the_shop_makes_milk_nougat_in_level_1_and_sells_one()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(CandyGame.FirstScene).Step();
        Assert.Equal(StartScene.SceneName, host.ActiveScene);
        ConsentPlay.Agree(host);

        TapWhenOffered(host, host.Find("startBtn"));
        host.Until(() => host.ActiveScene == HomeScene.SceneName, "the home map", 10f);
        TapWhenOffered(host, host.Find("tangguodian"));
        host.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop", 10f);

        // The first visit: the zoom intro and the three first-game stories, read through.
        var shop = ShopHost.On(host, audio);
        var mgr = shop.Mgr;
        shop.ReadStory(mgr.plot0).ReadStory(mgr.plot1).ReadStory(mgr.plot8);
        shop.Run(1f);
        // Nothing is in stock, so the shop cannot open; the plus sign on the milk nougat's button shows the way.
        var milk = StockButton(shop);
        Assert.False(ShopHost.Shows(mgr.beihuowanbi));
        Assert.True(ShopHost.Shows(milk.FindChild("jiahao")));
        Assert.Equal("0", CountText(milk));

        TapWhenOffered(host, milk);
        host.Until(() => host.ActiveScene == Lv1Scene.SceneName, "level 1", 10f);
        var play = Lv1Play.On(host, audio);
        // The loading curtain lifts before the first tap can reach the stove.
        host.Until(() => host.IsReachable(play.Node("luzao/kaiguan")), "the stove switch uncovered", 10f);
        play.UpToTheKnife().Cut(4);
        play.WaitFor(() => play.Shown("nextBtn"), "the Next button");
        host.Tap(play.At("nextBtn"));
        host.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop again", 10f);

        // Back in the shop: the button shows the five candies made, and the shop can open now.
        milk = StockButton(shop);
        host.Until(() => CountText(milk) == "5" && host.IsReachable(milk), "the new stock on the uncovered button", 10f);
        Assert.Equal(5, host.Prefs.GetInt(Milk));
        shop.OpenShop();
        Assert.Equal(Milk, shop.WishedCandy);
        shop.PackOrder(Milk, shop.WishedPack).PayBill();
        shop.Until(() => host.Prefs.GetInt(LEVELGM.EarningsKey) > 0, "the coins to arrive");

        Assert.Equal(4, host.Prefs.GetInt(Milk));
        Assert.Equal("4", CountText(milk));
        Assert.Equal(MapScene.Prices[0], host.Prefs.GetInt(LEVELGM.EarningsKey));
        Assert.Equal(1, host.Prefs.GetInt(Lv1Scene.SceneName));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    internal static Node StockButton(ShopHost shop) => shop.Node(ShopHost.Game + "tangguoxu/" + Milk);

    internal static string? CountText(Node button) => button.FindChild("countShow")?.Get<Text>().Content;

    // Waits until a tap on the object's centre would reach its button, as a player sees it offered, then taps.
    internal static void TapWhenOffered(HeadlessHost host, Node node)
    {
        var button = node.Get<Button>();
        host.Until(() => button.Interactable && button.OnClick.RuntimeListenerCount > 0 && host.IsReachable(node), node.Name + " offered", 10f);
        host.Tap(host.ScreenPointOf(node));
    }

}
