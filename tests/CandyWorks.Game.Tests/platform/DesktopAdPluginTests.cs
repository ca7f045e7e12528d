/*
 * Runs the ad hub on the desktop ad plug-in, which has no ads to show: requests must still come to
 * an end, and store links go to the browser only when they are web addresses. Run builds a scene
 * with just the hub, set to one channel, and a recorder that takes the links. Tests make a
 * request, let the host step, then read the answer from the hub, the recorder or the log. The
 * HonorHaiWai test loads the game's own scenes instead, since it needs the scene loader.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.ads;

namespace CandyWorks.Game.Tests.platform;

public sealed class DesktopAdPluginTests
{
    /// <summary>
    /// Keeps the links instead of opening them. AbsoluteUri is the escaped form, so a space in a
    /// link is recorded as %20.
    /// </summary>
    sealed class RecordingOpener : ILinkOpener
    {
        public List<string> Opened { get; } = [];
        public void Open(Uri link) => Opened.Add(link.AbsoluteUri);
    }

    static (HeadlessHost Host, MyADManager Hub, RecordingOpener Opener) Run(ADType channel)
    {
        var host = GameHost.Start();
        var opener = new RecordingOpener();
        // Registered before the scene is built, because the builder below takes the hub's plug-in
        // from the platform services.
        host.Runtime.SetService<INativeAdPlugin>(new DesktopAdPlugin(opener));
        MyADManager? hub = null;
        host.LoadScene("Start", () => Ui.Canvas("MyADManager").With<MyADManager>(h =>
        {
            h.aDType = channel;
            h.Plugin = PlatformServices.AdPlugin;
            hub = h;
        }));
        host.Step();
        return (host, hub!, opener);
    }

    [Fact]
    public void It_answers_as_a_device_without_ads_and_nothing_waits_on_it()
    {
        var (host, hub, _) = Run(ADType.Google);
        using var _h = host;
        int openEnds = 0, closes = 0, finishes = 0;
        hub.openAdEndEvent.AddListener(() => openEnds++);
        host.RunSeconds(0.5f);

        hub.ShowOpenAD();
        MyADManager.StaticShowBanner();
        hub.ShowRewardVideo(() => finishes++, () => closes++);
        hub.IsNativeReady();
        host.Step();

        // The opening ad fails, as the log line shows, yet its end event is still raised once, so
        // whatever listens for it can go on.
        Assert.Equal(1, openEnds);
        Assert.True(host.Log.Contains("Quarn执行 onOpenFail"));
        // The desktop has no video: the not-available notice, and neither callback runs.
        Assert.Equal((0, 0), (finishes, closes));
        Assert.True(MissRewardView.Instance.GetComponent<ViewItemDisplay>()!.isShowing);
        // A banner was asked for above, but both heights stay 0, so no room is kept for one.
        Assert.Equal(0, MyADBannerManager.Instance.BannerHeight);
        Assert.Equal(0, MyADBannerManager.Instance.GetBannerWithOtherHeight());
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.True(host.Log.Contains("SetHuaWeiPara CandyWorks|com.pellimar.candyworks"));   // the start asked for the parameters
    }

    [Theory]
    [InlineData(ADType.HonorHaiWai, true)]
    [InlineData(ADType.Google, true)]
    [InlineData(ADType.Honor, true)]
    [InlineData(ADType.Oppo, false)]
    [InlineData(ADType.Tencent, false)]
    public void An_empty_native_ad_counts_as_loaded_on_the_native_channels(ADType channel, bool ready)
    {
        var (host, hub, _) = Run(channel);
        using var _h = host;
        // The launch options get the same channel as the hub, and before the question is asked, so
        // the two agree when the answer comes.
        host.Runtime.SetService(new LaunchOptions { Channel = channel.ToString() });
        hub.IsNativeReady();
        host.Step();
        Assert.Equal(ready, hub.isNativeADReady);
    }

    [Fact]
    public void On_HonorHaiWai_the_candy_shop_loads_behind_the_native_ad_screen_once_the_plug_in_said_one_is_loaded()
    {
        using var host = GameHost.Start();
        host.Runtime.SetService(new LaunchOptions { Channel = "HonorHaiWai" });
        // Consent is stored before the first scene loads, so the hub starts with it already given.
        host.Prefs.SetInt(PrivacyConsent.Key, 1);
        host.Load(CandyGame.FirstScene).Step();
        host.RunSeconds(1f);
        var hub = MyADManager.Instance!;
        Assert.IsType<DesktopAdPlugin>(hub.Plugin);

        // Three loads are needed: the first gets an ad reported as loaded, the second leaves the
        // candy shop, and the third enters it again with the ad ready to show.
        MySceneLoader.LoadScene(MapScene.SceneName);
        var loader = MySceneLoader.Instance!;
        host.Until(() => !loader.Loading, "the first load", 15f);
        Assert.True(hub.isNativeADReady);   // asked on the way, answered

        MySceneLoader.LoadScene(HomeScene.SceneName);
        host.Until(() => !loader.Loading, "the home map", 15f);
        MySceneLoader.LoadScene(MapScene.SceneName);
        // Two frames in, the load is still running and the ad screen covers it; the showing flag
        // drops by the time the load is done.
        host.Step(2);
        Assert.True(loader.yuanSheng!.ActiveSelf);
        Assert.True(hub.isNativeADShowing);
        host.Until(() => !loader.Loading, "the candy shop behind the native ad", 15f);
        Assert.False(hub.isNativeADShowing);
    }

    [Fact]
    public void A_Vivo_login_ends_at_once_and_no_apps_are_installed()
    {
        var (host, hub, _) = Run(ADType.Vivo);
        using var _h = host;
        hub.isVivoJuHe = false;
        host.RunSeconds(1f);
        Assert.False(host.Log.Contains("SetAppList"));   // nothing is asked before consent

        // Called by hand here; within the next second the login has ended and the game is playing.
        hub.HonorInitEnd();
        host.RunSeconds(1f);
        Assert.True(hub.isPlaying);
        Assert.True(host.Log.Contains("SetAppList "));
    }

    /// <summary>
    /// Only http and https links come through, in escaped form. Other schemes, text that looks like
    /// a command option and an empty link open nothing.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/app?id=com.a.b", "https://store.example.com/app?id=com.a.b")]
    [InlineData("http://store.example.com/x", "http://store.example.com/x")]
    [InlineData("https://store.example.com/a b;rm -rf ~", "https://store.example.com/a%20b;rm%20-rf%20~")]
    [InlineData("market://details?id=com.a.b", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void Store_pages_open_in_the_browser_for_web_links_only(string link, string? opened)
    {
        var (host, _, opener) = Run(ADType.HonorHaiWai);
        using var _h = host;

        MyADManager.ShowNewGame(link);
        MyADManager.DownloadNewGame(link);

        // The same link went through both methods, so a web link is opened twice and a refused one
        // is logged twice.
        Assert.Equal(opened is null ? [] : [opened, opened], opener.Opened);
        Assert.Equal(opened is null ? 2 : 0, host.Log.Count("store link not opened, not a web address: " + link));
    }

    [Fact]
    public void The_browser_gets_the_link_as_one_argument_and_no_shell()
    {
        var start = SystemBrowser.StartInfo(new Uri("https://store.example.com/a?b=1&c=$(x)"));
        Assert.False(start.UseShellExecute);
        // The & and $(x) arrive unchanged inside a single argument, since no shell reads the line
        // and splits or expands it.
        Assert.Equal(["https://store.example.com/a?b=1&c=$(x)"], start.ArgumentList);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", start.FileName);
    }
}
