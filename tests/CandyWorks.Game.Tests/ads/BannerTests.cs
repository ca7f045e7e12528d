/*
 * Checks when the game asks its plug-in for a banner, how a reported banner height turns into UI
 * units, and how the strip beside the banner follows that height. A test starts a headless host
 * and puts a hub for one channel into it, mostly a recording one. Plug-in messages are pushed by
 * name through hub.Recorder and take effect on the next host.Step(). The calls the hub makes in
 * return are read from the same recorder, while heights are read from MyADBannerManager.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class BannerTests
{
    static HeadlessHost Host() => GameHost.Start(0.25f);

    /// <summary>
    /// Reading also empties the record, so an answer covers only the time since the last call or
    /// Clear. A second call straight after a true one gives false.
    /// </summary>
    static bool AskedForBanner(RecordingAdHub hub)
    {
        bool asked = hub.Recorder.Calls.Contains("ShowBanner");
        hub.Recorder.Clear();
        return asked;
    }

    // The banner rule by channel: a scene's own list decides first; the start canvases decide on their channels;
    // Google keeps it away during the review prompt and under a native ad.
    [Theory]
    [InlineData(ADType.Tencent, "", "", true)]
    [InlineData(ADType.All, "", "", true)]
    [InlineData(ADType.Tencent, "list", "", false)]
    [InlineData(ADType.Google, "list", "review", false)]
    [InlineData(ADType.Google, "list of other scenes", "review", true)]
    [InlineData(ADType.Google, "", "review", false)]
    [InlineData(ADType.Google, "", "native", false)]
    [InlineData(ADType.Google, "", "", true)]
    [InlineData(ADType.Honor, "", "no canvas", true)]
    [InlineData(ADType.Honor, "", "canvas open", false)]
    [InlineData(ADType.Vivo, "", "canvas open", false)]
    [InlineData(ADType.Oppo, "", "", true)]
    [InlineData(ADType.HonorHaiWai, "", "canvas open", false)]
    [InlineData(ADType.HonorHaiWai, "", "domestic canvas open", true)]
    [InlineData(ADType.HonorHaiWai, "list", "exit dialog", false)]
    public void The_banner_shows_by_the_scene_the_channel_and_what_is_open(ADType channel, string list, string state, bool shown)
    {
        // A list naming the scene holds the banner back even on Tencent, which is otherwise free.
        // A list naming other scenes lets it through on Google even during the review prompt,
        // because the list has already decided.
        using var host = Host();
        var hub = RecordingAdHub.Wake(channel);
        host.LoadScene("Kitchen", () =>
        {
            // The loaded scene is "Kitchen" and the list says "kitchen", so the row only holds if
            // the names are compared without regard to case. Any other non-empty value builds a
            // list that lacks this scene.
            if (list != "")
                new Node("list").With<NoBannerSceneList>(l => l.sceneNameList_NoBanner = list == "list" ? ["start", "kitchen"] : ["start", "map"]);
            // The pattern test binds tighter than ^, so the word "domestic" flips the channel's
            // usual kind of canvas. HonorHaiWai with "canvas open" gives false ^ false, an
            // overseas canvas; with "domestic canvas open" it gives false ^ true, a domestic one,
            // which does not hold back the overseas channel's banner.
            bool domestic = channel is not ADType.HonorHaiWai ^ state.StartsWith("domestic", StringComparison.Ordinal);
            if (state.EndsWith("canvas open", StringComparison.Ordinal))
                new Node("canvas").With<StartCanvasProbe>(c => { c.overseas = !domestic; c.canShowBanner = false; });
            if (state == "exit dialog") new Node("exit").AddComponent<ExitDialogProbe>();
        });
        hub.isReviewShowing = state == "review";
        hub.isNativeADShowing = state == "native";
        // This row builds a list only so that Instance exists here. Emptied, it no longer names
        // the scene that is loaded.
        if (state == "exit dialog") NoBannerSceneList.Instance!.sceneNameList_NoBanner = [];

        MyADManager.StaticShowBanner();

        Assert.Equal(shown, AskedForBanner(hub));
    }

    [Fact]
    public void After_the_player_closes_the_Honor_banner_it_stays_away_for_a_minute()
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(ADType.Honor);
        host.RunSeconds(100f);
        hub.Recorder.Push("CloseBanner", "");
        host.Step();
        // The player's closing is answered by one HideBanner and no new request.
        Assert.Equal(["HideBanner"], hub.Recorder.Calls);
        hub.Recorder.Clear();

        host.RunSeconds(50f);
        MyADManager.StaticShowBanner();
        Assert.False(AskedForBanner(hub));
        // 50 s after the closing the request was refused; 50 + 11 = 61 s is just past the minute.
        // This time the request comes from the hub's own answer to the finished interstitial, not
        // from a direct call.
        host.RunSeconds(11f);
        hub.Recorder.Push("HuaWeiInterFinish", "");
        host.Step();
        Assert.True(AskedForBanner(hub));
    }

    [Fact]
    public void With_all_ads_off_no_banner_is_asked_for_but_a_hide_still_goes_out()
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(ADType.Google);
        hub.IsHideAllAD = true;
        MyADManager.StaticShowBanner();
        hub.ShowBanner();
        MyADManager.StaticHideBanner();
        // The exact list shows that both ways of asking, the static one and the hub's own, left no
        // ShowBanner behind.
        Assert.Equal(["HideBanner"], hub.Recorder.Calls);
    }

    // The game's own hub canvas turns device pixels into its UI units (halves to even); the first positive report stays.
    [Theory]
    [InlineData(1920, 1080, "150", "120", 150)]
    [InlineData(960, 540, "150", "", 300)]
    [InlineData(1280, 720, "75", "", 112)]
    [InlineData(1280, 720, "77", "", 116)]
    [InlineData(1920, 1080, "0", "90", 90)]
    [InlineData(1920, 1080, "abc", "", 0)]
    [InlineData(1920, 1080, "", "1.5e2", 0)]
    [InlineData(1920, 1080, "-20", "60", 60)]
    public void The_reported_height_is_converted_and_the_first_positive_one_stays(int width, int height, string first, string second, int expected)
    {
        using var host = Host();
        // The screen size must be set before the height arrives, since it gives the factor: 1920 /
        // 960 = 2 makes 150 into 300, and 1920 / 1280 = 1.5 makes 75 into 112.5, rounded to 112,
        // and 77 into 115.5, rounded to 116.
        host.SetScreen(width, height);
        var hub = RecordingAdHub.InStartScene(host, ADType.Tencent);
        host.Step();
        var heights = new List<int>();
        // Notes the height as it stands at each announcement, so a second positive report that was
        // wrongly taken would show up as a second entry.
        host.Runtime.Bus.Subscribe<MyADEvent>(e => { if (e.EventName == "UpdateHeight") heights.Add(MyADBannerManager.Instance.BannerHeight); });

        hub.Recorder.Push("getBannerHeight", first);
        if (second != "") hub.Recorder.Push("getBannerHeight", second);
        host.Step();

        Assert.Equal(expected, MyADBannerManager.Instance.BannerHeight);
        Assert.Equal(expected > 0 ? [expected] : [], heights.Where(h => h > 0));
        // Only whole numbers are read: "1.5e2" is dropped like "abc", while "0" and "-20" are read
        // without a complaint and leave room for the next report.
        bool malformed = first == "abc" || second == "1.5e2";
        Assert.Equal(malformed, host.Log.Contains("banner height is not a whole number, dropped"));
    }

    [Fact]
    public void A_height_for_a_hub_without_a_canvas_is_dropped()
    {
        using var host = Host();
        // Wake gives a hub without a canvas, unlike InStartScene, so there is no scale to convert
        // by and the height stays 0.
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        hub.Recorder.Push("getBannerHeight", "150");
        host.Step();
        Assert.Equal(0, MyADBannerManager.Instance.BannerHeight);
        Assert.True(host.Log.Contains("banner height dropped: the hub's object has no canvas scaler"));
    }

    [Fact]
    public void The_views_get_the_height_only_while_a_banner_of_known_height_shows()
    {
        using var host = Host();
        var hub = RecordingAdHub.InStartScene(host, ADType.Tencent);
        host.Step();
        var banner = MyADBannerManager.Instance;

        MyADManager.StaticShowBanner();
        Assert.True(banner.IsBannerShowing);
        // A showing banner whose height is still unknown takes no room. Once 150 is reported, the
        // second getter adds 15 to it, giving 165.
        Assert.Equal(0, banner.GetBannerWithOtherHeight());
        hub.Recorder.Push("getBannerHeight", "150");
        host.Step();
        Assert.Equal((150, 165), (banner.GetBannerHeight(), banner.GetBannerWithOtherHeight()));

        host.LoadScene("Kitchen", () => { });
        host.Step();
        // Height and showing state outlast the scene change; only the HideBanner message brings
        // both getters back to 0.
        Assert.Equal(165, MyADBannerManager.Instance.GetBannerWithOtherHeight());
        hub.Recorder.Push("HideBanner", "");
        host.Step();
        Assert.Equal((0, 0), (banner.GetBannerHeight(), banner.GetBannerWithOtherHeight()));
    }

    // The strip sits lineHeight / 2 beyond the banner's inner edge and its block covers the banner.
    [Theory]
    [InlineData(ADType.Honor, UIPosition.Bottom, 150, 150f, -75f, false)]
    [InlineData(ADType.Google, UIPosition.Bottom, 150, 157f, -82.5f, true)]
    [InlineData(ADType.Google, UIPosition.Top, 150, -157f, 82.5f, true)]
    [InlineData(ADType.Vivo, UIPosition.Top, 150, -150f, 75f, false)]
    public void The_slit_line_keeps_clear_of_the_banner(ADType channel, UIPosition pos, int height, float stripY, float blockY, bool label)
    {
        using var host = Host();
        // The real hub is built here, so its plug-in and channel must be registered before the
        // scene loads.
        host.Runtime.SetService<INativeAdPlugin>(NoAdPlugin.Instance);
        host.Runtime.SetService(new LaunchOptions { Channel = channel.ToString() });
        host.LoadScene("Start", AdHubSetup.Build);
        host.Step();
        var strip = host.Find("MyADManager/ADSlitLine");
        var line = strip.Get<MyADSlitLine>();
        Assert.Equal(0f, CanvasGroup.AlphaAt(strip));

        MyADBannerManager.Instance.BannerPos = pos;
        // Position, state and height are all set before UpdateHeight announces them, so the strip
        // is laid out from complete values. With a line height of 15, 150 + 15 / 2 gives 157 in
        // whole numbers and the block sits at -(150 + 15) / 2 = -82.5. Without the label nothing
        // is added: 150 and -75. A top banner flips both signs.
        MyADBannerManager.SetBanner(true, height);
        MyADEvent.UpdateHeight();

        Assert.Equal(stripY, strip.Rect!.AnchoredPosition.Y);
        Assert.Equal(new Vector2(0, blockY), line.BGImg!.Rect!.AnchoredPosition);
        Assert.Equal(height, line.BGImg.Rect.SizeDelta.Y);
        Assert.Equal(label, line.text!.ActiveSelf);
        Assert.Equal(1f, CanvasGroup.AlphaAt(strip));
        MyADManager.StaticHideBanner();
        Assert.Equal(0f, CanvasGroup.AlphaAt(strip));
    }

    [Fact]
    public void A_scene_list_decides_only_while_its_scene_is_loaded()
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        // The component keeps its default names, and Map is held back by them.
        host.LoadScene("Map", () => new Node("list").AddComponent<NoBannerSceneList>());
        MyADManager.StaticShowBanner();
        Assert.False(AskedForBanner(hub));

        host.LoadScene("Kitchen", () => { });
        host.Step();
        // The list goes with its scene; were Instance to keep the old one, Map's rule would go on
        // deciding in Kitchen.
        Assert.Null(NoBannerSceneList.Instance);
        MyADManager.StaticShowBanner();
        Assert.True(AskedForBanner(hub));
    }
}

/// <summary>An exit dialog that is showing.</summary>
public sealed class ExitDialogProbe : Component, IAdExitDialog
{
    public bool isShowing => true;
}
