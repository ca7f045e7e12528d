/*
 * Follows the cotton candy from its shop button through level 3 and back to the shop with new
 * stock. One host runs the whole trip: ShopHost drives the shop, and Lv3Player takes over the same
 * host and audio recorder while the level is active.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;

namespace CandyWorks.Game.Tests.shops;

public class CandyFlossStockTests
{
    [Fact]
    public void The_cotton_candy_button_opens_level_3_and_back_in_the_shop_it_shows_the_five_made()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(LEVELGM.LevelKey, 3));
        var host = shop.Host;
        shop.Run(0.5f);
        var button = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.mianhuatang);
        Assert.Equal("0", CountText(button));
        shop.Tap(button).Run(0.8f).Tap(button).Run(0.4f);
        // Two taps were made, yet exactly one scene request may be recorded.
        Assert.Equal([Lv3Scene.SceneName], MySceneLoader.Requested);
        shop.Until(() => host.ActiveScene == Lv3Scene.SceneName, "level 3", 10f);

        var play = Lv3Player.On(host, shop.Audio);
        // The sugar is picked up once the loading curtain has lifted off it.
        play.WaitFor(() => play.Ready("baishatang") && TopmostIs(host, play.Find("baishatang")), "the sugar uncovered");
        play.PlaySugar().PlayMachine().Colour(1).PlayDone();
        shop.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop again", 10f);

        // Looked up again because the shop scene has been loaded anew and the earlier node
        // belonged to the previous load.
        button = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.mianhuatang);
        shop.Until(() => CountText(button) == "5", "the new stock on the button", 10f);
        Assert.Equal(5, host.Prefs.GetInt(CandyKeys.mianhuatang));
        Assert.Equal(1, host.Prefs.GetInt(Lv3Scene.SceneName));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    static string? CountText(Node button) => button.FindChild("countShow")?.Get<Text>().Content;

    static bool TopmostIs(HeadlessHost host, Node target)
    {
        // Climbs from the topmost node under the point to its ancestors, so a hit on a child of
        // the target counts too. When nothing is hit, the loop never runs and the result is false.
        for (var n = host.Runtime.EventSystem.TopmostAt(host.ScreenPointOf(target)); n is not null; n = n.Parent)
            if (n == target) return true;
        return false;
    }
}
