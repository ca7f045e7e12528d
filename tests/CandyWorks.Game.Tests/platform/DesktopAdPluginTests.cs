using CandyWorks.Engine;
using CandyWorks.Game.Tests.ads;

namespace CandyWorks.Game.Tests.platform;

public sealed class DesktopAdPluginTests
{
    sealed class RecordingOpener : ILinkOpener
    {
        public List<string> Opened { get; } = [];
        public void Open(Uri link) => Opened.Add(link.AbsoluteUri);
    }

    static (HeadlessHost Host, MyADManager Hub, RecordingOpener Opener) Run(ADType channel)
    {
        var host = GameHost.Start();
        var opener = new RecordingOpener();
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

        Assert.Equal(1, openEnds);
        Assert.True(host.Log.Contains("Quarn执行 onOpenFail"));
        // The desktop has no video: the not-available notice, and neither callback runs.
        Assert.Equal((0, 0), (finishes, closes));
        Assert.True(MissRewardView.Instance.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.False(hub.isNativeADReady);
        Assert.Equal(0, MyADBannerManager.Instance.BannerHeight);
        Assert.Equal(0, MyADBannerManager.Instance.GetBannerWithOtherHeight());
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_Vivo_login_ends_at_once_and_no_apps_are_installed()
    {
        var (host, hub, _) = Run(ADType.Vivo);
        using var _h = host;
        hub.isVivoJuHe = false;
        host.RunSeconds(1f);
        Assert.False(host.Log.Contains("SetAppList"));   // nothing is asked before consent

        hub.HonorInitEnd();
        host.RunSeconds(1f);
        Assert.True(hub.isPlaying);
        Assert.True(host.Log.Contains("SetAppList "));
    }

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

        Assert.Equal(opened is null ? [] : [opened, opened], opener.Opened);
        Assert.Equal(opened is null ? 2 : 0, host.Log.Count("store link not opened, not a web address: " + link));
    }

    [Fact]
    public void The_browser_gets_the_link_as_one_argument_and_no_shell()
    {
        var start = SystemBrowser.StartInfo(new Uri("https://store.example.com/a?b=1&c=$(x)"));
        Assert.False(start.UseShellExecute);
        Assert.Equal(["https://store.example.com/a?b=1&c=$(x)"], start.ArgumentList);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", start.FileName);
    }
}
