/*
 * Plays the real scenes in one go to show that the ad hub never blocks the way through the game.
 * The first test taps from the title through the home map and shop to level 1 and back, for each
 * channel on the desktop plug-in. The second follows a single Google load and pins the order of
 * its native ad and banner calls. Since scenes change over several frames, each step waits with
 * Until for the next state before it acts.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;
using CandyWorks.Game.Tests.shops;
using static CandyWorks.Game.Tests.scenes.WholeLoopTests;

namespace CandyWorks.Game.Tests.scenes;

public sealed class ChannelLoopTests
{
    // Every store channel, with the desktop plug-in, plays from the title through level 1 and back to the shop.
    [Theory]
    [InlineData("Google")]
    [InlineData("Tencent")]
    [InlineData("Honor")]
    [InlineData("HonorHaiWai")]
    [InlineData("Oppo")]
    [InlineData("Vivo")]
    [InlineData("All")]
    public void Each_channel_starts_plays_level_1_and_returns_to_the_shop(string channel)
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        // Set before the first scene loads, so the recorder has heard everything by the time the
        // shop and level helpers get it.
        host.Runtime.Audio = audio;
        host.Runtime.SetService(new LaunchOptions { Channel = channel });
        host.Load(CandyGame.FirstScene).Step();
        // Kept for the end of the run, where Assert.Same shows that one hub has lived through all
        // scene changes.
        var hub = MyADManager.Instance!;
        Assert.Equal(channel, hub.aDType.ToString());
        Assert.IsType<DesktopAdPlugin>(hub.Plugin);
        // The domestic channels wait for the consent; the others start at once.
        Assert.Equal(hub.IsGuoNei, !host.Log.Contains("Init MyADManager"));
        ConsentPlay.Agree(host);
        Assert.Equal(1, host.Prefs.GetInt("Privacy consent"));

        TapWhenOffered(host, host.Find("startBtn"));
        host.Until(() => host.ActiveScene == HomeScene.SceneName, "the home map", 10f);
        TapWhenOffered(host, host.Find("tangguodian"));
        host.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop", 10f);

        var shop = ShopHost.On(host, audio);
        shop.ReadStory(shop.Mgr.plot0).ReadStory(shop.Mgr.plot1).ReadStory(shop.Mgr.plot8);
        shop.Run(1f);
        TapWhenOffered(host, StockButton(shop));
        host.Until(() => host.ActiveScene == Lv1Scene.SceneName, "level 1", 10f);
        var play = Lv1Play.On(host, audio);
        // The switch exists from the start of the level but is covered at first, and a tap on a
        // covered node would not reach it.
        host.Until(() => host.IsReachable(play.Node("luzao/kaiguan")), "the stove switch uncovered", 10f);
        play.UpToTheKnife().Cut(4);
        play.WaitFor(() => play.Shown("nextBtn"), "the Next button");
        host.Tap(play.At("nextBtn"));
        host.Until(() => host.ActiveScene == MapScene.SceneName, "the candy shop again", 10f);

        // Looked up again because the shop has been loaded a second time. The wait needs both the
        // new count and a free button, as the text can change while something still lies over it.
        var milk = StockButton(shop);
        host.Until(() => CountText(milk) == "5" && host.IsReachable(milk), "the new stock on the uncovered button", 10f);
        Assert.Same(hub, MyADManager.Instance);
        Assert.False(MySceneLoader.Instance!.Loading);
        Assert.False(hub.isNativeADShowing);
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void On_Google_the_shop_loads_behind_the_native_ad_and_opens_with_the_banner()
    {
        using var host = GameHost.Start();
        var plugin = new ads.RecordingAdPlugin();
        host.Runtime.SetService<INativeAdPlugin>(plugin);
        host.Load(CandyGame.FirstScene).Step();
        host.RunSeconds(2f);
        // Leaves out the calls of the title's own start, so the lists below hold only this load.
        plugin.Clear();

        MySceneLoader.LoadScene(MapScene.SceneName);
        var loader = MySceneLoader.Instance!;
        // No frame has run since LoadScene, so hiding the banner and asking for the native ad
        // happen within the call itself.
        Assert.Equal(["HideBanner", "showNative"], plugin.Calls);
        Assert.True(loader.yuanSheng!.ActiveSelf);
        host.Until(() => plugin.Calls.Contains("closeNative"), "the bar to end by itself", 10f);
        // The shop is already active when the bar ends: the scene was loaded while the ad covered
        // it.
        Assert.Equal(MapScene.SceneName, host.ActiveScene);
        host.Until(() => !loader.Loading, "the end of the load", 10f);

        // The order is the point. The native ad is closed when the bar ends and once more after
        // the load is reported, and the banner comes last, when no native ad can hold it back.
        Assert.Equal(["HideBanner", "showNative", "closeNative", "addFirebaseInfo:SceneLoadEnd:map", "closeNative", "ShowBanner"],
            plugin.Calls);
        plugin.Push("getBannerHeight", "150");
        host.Step();
        Assert.Equal(165, MyADBannerManager.Instance.GetBannerWithOtherHeight());
    }
}
