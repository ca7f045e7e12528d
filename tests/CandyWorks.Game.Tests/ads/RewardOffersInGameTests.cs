/*
 * Plays the rewarded offers inside the real shop and level scenes. The hub is woken and told of a
 * video before the scene loads, then the offer is pressed, the plug-in's answer is pushed, and the
 * result is read from the saved preferences, the scene's text or the active scene.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

/// <summary>The two rewarded offers of the game's own scenes: the spare pack's refill in the shop and the level skip.</summary>
public sealed class RewardOffersInGameTests
{
    const string SparePack = "Canvas/GameObject/baozhuang/9";
    const string SkipOffer = "ControlsCanvas/skipOffer";

    static bool Showing(Node view) => view.Get<ViewItemDisplay>().isShowing;

    [Fact]
    public void Where_a_video_is_loaded_the_spare_pack_offers_ten_more_once_per_video()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Honor);
        // On Honor the offer appears only while a video is loaded, so the news of one is sent
        // before the shop opens.
        hub.Recorder.Push("RewardSuccess");
        host.Load(SceneNames.CandyShop).Step();
        var reward = host.Find(SparePack).Get<Reward>();
        Assert.True(reward.btnEntity.IsAlive());

        reward.btnEntity!.Get<Button>().OnClick.Invoke();
        hub.Recorder.Push("RewardFinish");
        // The second answer must pay nothing: the count below is 20, where another ten would make
        // it 30.
        hub.Recorder.Push("RewardFinish");
        host.Step(2);

        Assert.Equal(1, hub.Recorder.Count("ShowRewardVideo"));
        Assert.Equal(20, host.Prefs.GetInt("packCount9"));
        Assert.Equal("20", host.Find(SparePack + "/Text").Get<Text>().Content);
        Assert.False(reward.btnEntity.IsAlive());
    }

    [Theory]
    [InlineData(ADType.Google)]
    [InlineData(ADType.Tencent)]
    public void Where_videos_are_always_offered_the_spare_pack_stays_open(ADType channel)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(channel);
        hub.SetRewardIsStandBY(true);
        host.Load(SceneNames.CandyShop).Step();
        // A video is loaded here too, so it is the channel that keeps the offer away.
        Assert.False(host.Find(SparePack).Get<Reward>().btnEntity.IsAlive());
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 8)]
    public void A_level_played_before_offers_its_skip_and_a_watched_video_ends_it(bool playedBefore, bool offered, int stock)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        hub.SetRewardIsStandBY(true);
        // A saved value under the level's name marks it as played before, which the skip offer
        // requires.
        if (playedBefore) host.Prefs.SetInt("LV1", 1);
        host.Load("LV1").RunSeconds(0.6f);
        var offer = host.Find(SkipOffer);
        Assert.Equal(offered, Showing(offer));
        if (!offered) return;

        host.Tap(SkipOffer + "/videoBtn");
        Assert.Equal(1, hub.Recorder.Count("ShowRewardVideo"));
        hub.Recorder.Push("RewardFinish");
        // The skip ends the level in stages, so the test runs frames until the shop is active and
        // only then reads the stock.
        host.Until(() => host.ActiveScene == SceneNames.CandyShop, "the candy shop", 10f);
        Assert.Equal(stock, host.Prefs.GetInt("niuyatang"));
    }

    [Fact]
    public void A_skip_video_that_ends_after_the_level_was_left_does_not_end_the_next_play()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        hub.SetRewardIsStandBY(true);
        host.Prefs.SetInt("LV1", 1);
        host.Load("LV1").RunSeconds(0.6f);
        host.Tap(SkipOffer + "/videoBtn");

        // The player leaves and starts the level afresh before the plug-in answers.
        host.Load("LV1").Step();
        hub.Recorder.Push("RewardFinish");
        // Leaves time for a wrongly accepted skip to reach the shop and show up in the checks.
        host.RunSeconds(2f);

        Assert.Equal("LV1", host.ActiveScene);
        Assert.Equal(0, host.Prefs.GetInt("niuyatang"));
    }

    [Fact]
    public void The_close_button_puts_the_skip_offer_away_and_the_desktop_shows_no_video_notice()
    {
        using var host = GameHost.Start();
        // Registered before the start scene builds its hub, which then serves the level loaded
        // after it.
        host.Runtime.SetService<INativeAdPlugin>(new DesktopAdPlugin());
        host.Prefs.SetInt("LV1", 1);
        host.LoadScene("Start", () => AdHubSetup.Build());
        host.Load("LV1").RunSeconds(0.6f);

        host.Tap(SkipOffer + "/videoBtn").Step(2);
        Assert.True(MissRewardView.Instance.GetComponent<ViewItemDisplay>()!.isShowing);
        // The notice is put away first, so the next tap is meant for the offer's close button.
        MissRewardView.Instance.Hide();
        host.Tap(SkipOffer + "/关闭").RunSeconds(1f);
        Assert.False(Showing(host.Find(SkipOffer)));
        Assert.Equal("LV1", host.ActiveScene);
    }
}
