/*
 * Plays one step of the home map: it finds the stop of level 3 in the map's scene list, checks
 * that levels 2 and 4 stand directly on either side, then taps that stop and waits until the level
 * and its manager are there.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public class HomeLevel3StopTests
{
    [Fact]
    public void The_home_map_has_a_stop_for_the_cotton_candy_between_the_lollipops_and_the_gummies_and_it_opens_level_3()
    {
        using var host = GameHost.Start(0.05f);
        host.Load(HomeScene.SceneName).Step(2);
        var map = host.Runtime.Scenes.FindFirst<MapSceneTemplate>()!;
        int three = Array.IndexOf(map.sceneNames, Lv3Scene.SceneName);
        Assert.Equal(Lv2Scene.SceneName, map.sceneNames[three - 1]);
        Assert.Equal(Lv4Scene.SceneName, map.sceneNames[three + 1]);

        host.Tap(host.ScreenPointOf(map.buttons[three].Node));
        host.Until(() => host.ActiveScene == Lv3Scene.SceneName, "level 3", 10f);
        Assert.NotNull(host.Runtime.Scenes.FindFirst<Lv3GameManager>());
    }
}
