/*
 * Makes the round trip from the shop to level 9 and back for the tangshuangnaitang candy. Progress
 * and stock are saved before the map loads, two taps on the stock button open the level, and
 * AutoEnd closes it without playing its steps.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.levels;

public class Lv9ShopTests
{
    [Fact]
    public void The_sesame_candy_stock_button_opens_level_8_and_the_shop_shows_the_new_stock_when_the_level_ends()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Prefs.SetInt(MapGameMGR.FirstGameKey, 1);
        host.Prefs.SetInt(MapGameMGR.IsZoomKey, 1);
        host.Prefs.SetInt(LEVELGM.LevelKey, LEVELGM.UnlockLevelOf(CandyKeys.tangshuangnaitang));
        // The stock goes from 1 to 9, so the level has to add 8.
        host.Prefs.SetInt(CandyKeys.tangshuangnaitang, 1);
        host.Load(MapScene.SceneName);
        var shop = ShopHost.On(host, audio);
        shop.Run(0.5f);
        var button = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.tangshuangnaitang);
        shop.Tap(button).Run(0.8f).Tap(button);
        shop.Until(() => host.ActiveScene == Lv9Scene.SceneName, "level 9", 10f);
        var level = host.Runtime.Scenes.FindFirst<Lv9GameManager>()!;
        var powder = level.naifen!.Get<DragItem>();
        // Both conditions are awaited so that AutoEnd runs on a level that has offered its first
        // tool, not in the middle of the scene change.
        shop.Until(() => powder.isActive && MySceneLoader.Instance is { Loading: false }, "the milk powder offered, the curtain up", 10f);

        // The level's skip, as the skip offer ends it: the batch is added and the shop comes back.
        level.AutoEnd();
        shop.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop again", 10f);
        button = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.tangshuangnaitang);
        shop.Until(() => button.FindChild("countShow")?.Get<Text>().Content == "9", "the new stock on the button", 10f);
        Assert.Equal(9, host.Prefs.GetInt(CandyKeys.tangshuangnaitang));
    }
}
