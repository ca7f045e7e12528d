/*
 * Runs the title scene in a headless host and follows it from its opening animation, through a tap
 * on the start button, to the home map. Start prepares the saved consent and a sound recorder
 * before the scene loads, and the test then lets time pass and checks each stage. The notch test
 * starts its own host, because the screen size has to be set before the load.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.scenes;

public sealed class StartSceneTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The recorder replaces the sound
    /// output before the load, so sounds played on opening are caught as well.
    /// </summary>
    static (HeadlessHost host, RecordingAudioOutput audio) Start()
    {
        var host = GameHost.Start(0.05f);
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        // A player who agreed on an earlier start: the title is free at once.
        host.Prefs.SetInt("Privacy consent", 1);
        host.Load(CandyGame.FirstScene).Step();
        return (host, audio);
    }

    [Fact]
    public void The_game_opens_on_the_title_with_its_music_reveal_candies_and_start_button()
    {
        var (host, audio) = Start();
        using var _ = host;
        Assert.Equal(StartScene.SceneName, host.ActiveScene);
        Assert.Equal(SoundCatalog.Music, host.Runtime.Music.Current!.Name);
        Assert.Contains("开屏按钮", audio.PlayedNames);
        var logo = host.Find("logo").Get<Image>();
        Assert.Equal("logo", logo.Sprite!.Picture.Name);
        Assert.Equal(0f, logo.FillAmount);
        Assert.Equal("startBtn", host.Find("startBtn").Get<Image>().Sprite!.Picture.Name);
        var candies = host.Find("detail").Get<ViewDisplay>();
        Assert.False(candies.isShowing);

        // The logo fills gradually: partly after 1.4 seconds and fully by 3.6. The candies appear
        // in between, by 2.6 seconds.
        host.RunSeconds(1.4f);
        Assert.InRange(logo.FillAmount, 0.2f, 0.9f);
        host.RunSeconds(1.2f);
        Assert.True(candies.isShowing);
        host.RunSeconds(1f);
        Assert.Equal(1f, logo.FillAmount);
        Assert.True(host.Find("pile").ChildCount > 0);
        // The button's scale is moving by now, so the test asks just that it has left 1.
        Assert.NotEqual(1f, host.Find("startBtn").LocalScale.X);
    }

    [Fact]
    public void A_tap_on_the_start_button_leads_to_the_home_map_a_moment_later()
    {
        var (host, audio) = Start();
        using var _ = host;
        host.RunSeconds(0.5f);
        host.Tap("startBtn");
        Assert.Contains("琴", audio.PlayedNames);
        Assert.Contains(host.Find("startBtn").Children, c => c.Name.StartsWith("Star", StringComparison.Ordinal) && c.GetComponentInChildren<ParticleEmitter>() is not null);
        host.RunSeconds(1.3f);
        // The tap does not load at once: nothing is requested after 1.3 seconds, and the home map
        // is requested by 1.6, leaving time for the star burst.
        Assert.Null(MySceneLoader.LastRequested);
        host.RunSeconds(0.3f);
        Assert.Equal(HomeScene.SceneName, MySceneLoader.LastRequested);
        host.Until(() => host.ActiveScene == HomeScene.SceneName, "the home map", 10f);
        // The menu may arrive after the scene itself has become active, so it gets a wait of its
        // own.
        host.Until(() => host.Runtime.Scenes.Find("settingBtn") is not null, "the home map's menu", 5f);
    }

    [Fact]
    public void The_notch_bar_shows_on_a_tall_notch_screen_and_stays_across_loads()
    {
        using var host = GameHost.Start(0.05f);
        host.SetScreen(1080, 2340);
        host.Load(CandyGame.FirstScene).Step();
        var bar = host.Find("notchBar");
        Assert.Equal(1f, bar.Get<CanvasGroup>().Alpha);
        Assert.Equal(64f, bar.FindChild("bg")!.Rect!.SizeDelta.Y);
        // The home map must neither drop the bar nor add another; two frames are stepped before
        // counting.
        host.Load(HomeScene.SceneName).Step(2);
        Assert.Single(host.Runtime.Scenes.FindAll<BangScreenView>());
    }
}
