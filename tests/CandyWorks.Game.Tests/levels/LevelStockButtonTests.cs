/*
 * Goes from a candy's stock button in the shop into its level and back, once for each candy whose
 * level scene is registered. The preferences are set before the map loads, then the level is ended
 * through its skip and the new stock is read both from the button and from the store.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.levels;

public class LevelStockButtonTests
{
    // Every candy whose level is in the game.
    public static TheoryData<int> Levels()
    {
        // A short-lived host is started only to ask which level scenes are registered; the data
        // holds indexes into CandyKeys.All.
        using var host = GameHost.Start();
        var data = new TheoryData<int>();
        for (int i = 0; i < CandyKeys.All.Length; i++)
            if (host.Runtime.Scenes.Has(CandyKeys.LevelScene(i))) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_candy_s_stock_button_opens_its_level_and_the_shop_shows_the_new_stock_when_the_level_ends(int candy)
    {
        string key = CandyKeys.All[candy];
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Prefs.SetInt(MapGameMGR.FirstGameKey, 1);
        host.Prefs.SetInt(MapGameMGR.IsZoomKey, 1);
        host.Prefs.SetInt(LEVELGM.LevelKey, LEVELGM.UnlockLevelOf(key));
        host.Prefs.SetInt(key, 1);
        host.Load(MapScene.SceneName);
        var shop = ShopHost.On(host, audio);
        shop.Run(0.5f);
        var button = shop.Node(ShopHost.Game + "tangguoxu/" + key);
        shop.Tap(button).Run(0.8f).Tap(button);
        shop.Until(() => host.ActiveScene == CandyKeys.LevelScene(candy), "the level", 10f);
        // A missing loader instance does not match the pattern either, so the wait goes on until
        // one exists and is idle.
        shop.Until(() => MySceneLoader.Instance is { Loading: false }, "the curtain up", 10f);
        var level = host.Runtime.Scenes.FindFirst<ILevelSkip>()!;
        shop.Run(1.5f);

        // The level's skip, as the skip offer ends it: the batch is added and the shop comes back.
        level.AutoEnd();
        shop.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop again", 10f);
        // The map was loaded anew, so the button has to be looked up again.
        button = shop.Node(ShopHost.Game + "tangguoxu/" + key);
        // Stock 1 plus the skip batch of 8 gives 9.
        shop.Until(() => button.FindChild("countShow")?.Get<Text>().Content == "9", "the new stock on the button", 10f);
        Assert.Equal(9, host.Prefs.GetInt(key));
    }
}
