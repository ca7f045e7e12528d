/*
 * Follows one candy from its stock button in the shop into level 8 and back. The test seeds the
 * saved progress and stock before the map loads, taps the button, ends the level through AutoEnd,
 * and compares the button's count with the saved value.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.levels;

public class Lv8ShopTests
{
    [Fact]
    public void The_sesame_candy_stock_button_opens_level_8_and_the_shop_shows_the_new_stock_when_the_level_ends()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Prefs.SetInt(MapGameMGR.FirstGameKey, 1);
        host.Prefs.SetInt(MapGameMGR.IsZoomKey, 1);
        host.Prefs.SetInt(LEVELGM.LevelKey, LEVELGM.UnlockLevelOf(CandyKeys.niupitang));
        // Starting from 1, the level's batch of 8 has to bring the stock to 9.
        host.Prefs.SetInt(CandyKeys.niupitang, 1);
        host.Load(MapScene.SceneName);
        var shop = ShopHost.On(host, audio);
        shop.Run(0.5f);
        var button = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.niupitang);
        shop.Tap(button).Run(0.8f).Tap(button);
        shop.Until(() => host.ActiveScene == Lv8Scene.SceneName, "level 8", 10f);
        var level = host.Runtime.Scenes.FindFirst<Lv8GameManager>()!;
        var sugar = level.baishatang!.Get<DragItem>();
        shop.Until(() => sugar.isActive && MySceneLoader.Instance is { Loading: false }, "the sugar offered, the curtain up", 10f);

        // The level's skip, as the skip offer ends it: the batch is added and the shop comes back.
        level.AutoEnd();
        shop.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop again", 10f);
        // The map has been loaded anew, so the button is looked up again; the earlier node belongs
        // to the scene that was left.
        button = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.niupitang);
        shop.Until(() => button.FindChild("countShow")?.Get<Text>().Content == "9", "the new stock on the button", 10f);
        Assert.Equal(9, host.Prefs.GetInt(CandyKeys.niupitang));
    }
}
