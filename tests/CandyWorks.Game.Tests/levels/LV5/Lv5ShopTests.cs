/*
 * Checks that level 5 can be reached from the candy shop and from the home map, and that the stock
 * it earns shows in the shop afterwards. The round trip stays in one host: the shop's button loads
 * the level, Lv5Player plays it there, and the Next button brings the shop back. The helpers read
 * the screen as a player would and wait for a state, not for a fixed time.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.levels;

public sealed class Lv5ShopTests
{
    [Fact]
    public void The_shops_stock_button_of_the_spun_candy_opens_level_5_and_the_shop_shows_the_new_stock_after_it()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(LEVELGM.LevelKey, LEVELGM.UnlockLevels[4]));
        var host = shop.Host;
        shop.Run(0.5f);
        var button = StockButton(shop);
        Assert.Equal("0", CountText(button));

        TapWhenOffered(host, button);
        host.Until(() => host.ActiveScene == Lv5Scene.SceneName, "level 5", 10f);
        var play = Lv5Player.On(host, shop.Audio);
        // The loading curtain lifts before the first tap can reach the stove.
        host.Until(() => Reachable(host, play.Find("kaiguan")), "the stove switch uncovered", 10f);
        play.PlayToSpinner().PlaySpinner();
        play.Host.RunSeconds(0.5f);
        host.Tap(host.ScreenPointOf("nextBtn"));
        host.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop again", 10f);

        // The shop scene has been loaded again, so the button found before the level belongs to
        // the old scene and must be looked up anew.
        button = StockButton(shop);
        host.Until(() => CountText(button) == "5", "the new stock on the button", 10f);
        Assert.Equal(5, host.Prefs.GetInt(CandyKeys.chongqitang));
        Assert.Equal(1, host.Prefs.GetInt(Lv5Scene.SceneName));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_home_map_has_a_stop_for_level_5()
    {
        using var host = GameHost.Start(0.05f);
        host.Load(HomeScene.SceneName).Step(2);
        var map = host.Runtime.Scenes.FindFirst<MapSceneTemplate>()!;
        Assert.Contains(Lv5Scene.SceneName, map.sceneNames);
        // The click takes a position in sceneNames, so the level is found by name and its index
        // passed on.
        host.Runtime.Scenes.FindFirst<MapSceneTemplate>()!.LevelBtnClick(Array.IndexOf(map.sceneNames, Lv5Scene.SceneName));
        host.Until(() => host.ActiveScene == Lv5Scene.SceneName, "level 5", 10f);
    }

    static Node StockButton(ShopHost shop) => shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.chongqitang);

    internal static string? CountText(Node button) => button.FindChild("countShow")?.Get<Text>().Content;

    // A tap on its centre lands on it or on a part of it, not on a curtain over it.
    internal static bool Reachable(HeadlessHost host, Node target)
    {
        for (var n = host.Runtime.EventSystem.TopmostAt(host.ScreenPointOf(target)); n is not null; n = n.Parent)
            if (n == target) return true;
        return false;
    }

    static void TapWhenOffered(HeadlessHost host, Node node)
    {
        var button = node.Get<Button>();
        // An enabled button without a listener would swallow the tap, so both conditions are
        // awaited.
        host.Until(() => button.Interactable && button.OnClick.RuntimeListenerCount > 0, node.Name + " offered", 10f);
        host.Tap(host.ScreenPointOf(node));
    }
}
