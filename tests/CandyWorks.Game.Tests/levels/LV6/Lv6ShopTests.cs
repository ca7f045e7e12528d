/*
 * Checks the two ways into level 6 from other scenes: the stock button in the candy shop and the
 * stop on the home map. The shop test sets the preferences before loading the map scene, then
 * plays the level on the same host and returns, so the stock passes through the shared
 * preferences.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.levels;

public class Lv6ShopTests
{
    [Fact]
    public void The_rainbow_candy_stock_button_opens_level_6_and_the_shop_shows_the_new_stock_when_it_is_played_to_the_end()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Prefs.SetInt(MapGameMGR.FirstGameKey, 1);
        host.Prefs.SetInt(MapGameMGR.IsZoomKey, 1);
        host.Prefs.SetInt(LEVELGM.LevelKey, LEVELGM.UnlockLevelOf(CandyKeys.caihongtang));
        host.Prefs.SetInt(CandyKeys.caihongtang, 1);
        host.Load(MapScene.SceneName);
        var shop = ShopHost.On(host, audio);
        shop.Run(0.5f);
        var button = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.caihongtang);
        shop.Tap(button).Run(0.8f).Tap(button);
        shop.Until(() => host.ActiveScene == Lv6Scene.SceneName, "level 6", 10f);
        // The level was loaded by the shop's button, so the player joins the running host instead
        // of starting its own.
        var play = new Lv6Player(host, audio);
        // The loading curtain lifts before the egg can be picked up.
        host.Until(() => play.Ready("jidan") && Lv5ShopTests.Reachable(host, play.Find("jidan")), "the egg uncovered", 10f);

        play.PlayToNext();
        host.Tap("nextBtn");
        shop.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop again", 10f);
        // The button is looked up again because the map scene has been loaded anew. It must show
        // the one candy set at the start plus the five earned: 6.
        button = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.caihongtang);
        shop.Until(() => Lv5ShopTests.CountText(button) == "6", "the new stock on the button", 10f);
        Assert.Equal(6, host.Prefs.GetInt(CandyKeys.caihongtang));
        Assert.Equal(1, host.Prefs.GetInt(Lv6Scene.SceneName));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_home_map_has_a_stop_for_level_6()
    {
        using var host = GameHost.Start(0.05f);
        host.Load(HomeScene.SceneName).Step(2);
        var map = host.Runtime.Scenes.FindFirst<MapSceneTemplate>()!;
        Assert.Contains(Lv6Scene.SceneName, map.sceneNames);
        // IndexOf gives -1 for a name that is not there, so the assertion before it makes sure a
        // real stop is clicked.
        map.LevelBtnClick(Array.IndexOf(map.sceneNames, Lv6Scene.SceneName));
        host.Until(() => host.ActiveScene == Lv6Scene.SceneName, "level 6", 10f);
    }
}
