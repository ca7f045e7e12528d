/*
 * Covers the rate prompt on the Home scene, the rate entry in the corner menu, two service buttons
 * and the layout of the prompt's card. Most tests load Home, wait 0.6 seconds for it to settle,
 * tap a control and compare the plug-in calls left on the recorder. Whether the prompt appears
 * depends on two saved preferences, a count of Home loads and a rated mark. Tests reach a given
 * state by loading Home repeatedly or by writing the count directly.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;
using CandyWorks.Game.Tests.scenes;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.ads;

public sealed class RateUsTests
{
    /// <summary>
    /// Demands full opacity and blocked raycasts together, so a prompt still fading in or out
    /// counts as not shown. That is why callers let time run before asking.
    /// </summary>
    static bool Shown(HeadlessHost host) => host.Find("Canvas/RateUs").Get<CanvasGroup>() is { Alpha: 1f, BlocksRaycasts: true };

    [Fact]
    public void The_prompt_comes_on_every_fourth_map_start_until_the_player_rates()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        var shown = new List<int>();
        // Each pass is one map start. The count reaches 4, 8 and 12 on the passes that show the
        // prompt, and cancelling does not reset it, so it stands at 12 afterwards.
        for (int start = 1; start <= 12; start++)
        {
            host.Load(SceneNames.Home).RunSeconds(0.6f);
            if (!Shown(host)) continue;
            shown.Add(start);
            // Later: the prompt goes and the counting goes on.
            WholeLoopTests.TapWhenOffered(host, host.Find("Canvas/RateUs/card/cancelBtn2"));
            host.RunSeconds(0.6f);
            Assert.False(Shown(host));
        }
        Assert.Equal([4, 8, 12], shown);
        Assert.Equal(12, host.Prefs.GetInt(RateUsCtrl.LoadTimeKey));

        // Starts 13 to 15 pass without a tap and the sixteenth brings the prompt again, this time
        // to be accepted.
        for (int start = 13; start <= 16; start++) host.Load(SceneNames.Home).RunSeconds(0.6f);
        Assert.True(Shown(host));
        WholeLoopTests.TapWhenOffered(host, host.Find("Canvas/RateUs/card/comitBtn"));
        Assert.Equal(1, host.Prefs.GetInt(RateUsCtrl.RatedKey));
        // The banner calls that scene loads cause are filtered out. A single RateUs remains, which
        // also proves that the three cancelled prompts never asked the plug-in.
        Assert.Equal(["RateUs"], hub.Recorder.Without("HideBanner", "ShowBanner"));
        host.RunSeconds(1.6f);
        Assert.False(Shown(host));

        // Starts 20 and 24 would be due by the rule of four, yet nothing shows. The count stays at
        // 16, so once the player has rated, map starts are no longer counted.
        for (int start = 17; start <= 24; start++)
        {
            host.Load(SceneNames.Home).RunSeconds(0.6f);
            Assert.False(Shown(host));
        }
        Assert.Equal(16, host.Prefs.GetInt(RateUsCtrl.LoadTimeKey));
    }

    [Theory]
    [InlineData(ADType.HonorHaiWai, "RateUs")]
    [InlineData(ADType.Google, "ShowCommon")]
    [InlineData(ADType.Honor, "ShowCommon")]
    public void The_rate_entry_of_the_corner_menu_asks_the_plug_in(ADType channel, string call)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(channel);
        // A fresh run's first map start leaves the count at 1, so the prompt is not there to cover
        // the corner menu.
        host.Load(SceneNames.Home).RunSeconds(0.6f);
        WholeLoopTests.TapWhenOffered(host, host.Find("Canvas/cornerMenu/settingBtn"));
        host.RunSeconds(0.6f);
        var like = host.Find("Canvas/cornerMenu/Like");
        Assert.NotNull(like.GetComponent<LikeBtn2>());
        WholeLoopTests.TapWhenOffered(host, like);
        Assert.Equal([call], hub.Recorder.Without("HideBanner", "ShowBanner"));
        Assert.True(host.Log.Contains("RateUs 二次确认页面"));
    }

    [Fact]
    public void Both_rate_buttons_report_the_comment_click_to_the_house_ads_server()
    {
        using var server = new PromoServer();
        var (host, hub) = PromoScene.Start(server, ADType.HonorHaiWai);
        using var _h = host;
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        // Known values are set on the canvas so that the fields of the report can be compared
        // exactly.
        canvas.appCode = "R5";
        canvas._country = "de-DE";
        // With 3 saved, the next load of Home is the fourth start and brings the prompt without
        // three loads before it.
        host.Prefs.SetInt(RateUsCtrl.LoadTimeKey, 3);
        host.Load(SceneNames.Home).RunSeconds(0.6f);
        Assert.True(Shown(host));
        WholeLoopTests.TapWhenOffered(host, host.Find("Canvas/RateUs/card/comitBtn"));
        // The accepted prompt needs time to go away before the menu button behind it can be
        // tapped.
        host.RunSeconds(1.6f);
        WholeLoopTests.TapWhenOffered(host, host.Find("Canvas/cornerMenu/settingBtn"));
        host.RunSeconds(0.6f);
        WholeLoopTests.TapWhenOffered(host, host.Find("Canvas/cornerMenu/Like"));

        // The reports travel over the network on real time, so the game is stepped until both have
        // arrived. The comparison after it fixes the order of the fields as well as their values.
        PromoServer.Settle(host, () => server.Http.To("/v1/api/CommentClick").Count == 2);
        Assert.All(server.Posts("/v1/api/CommentClick"), f => Assert.Equal([new("country", "de-DE"), new KeyValuePair<string, string>("app_code", "R5")], f));
        Assert.Equal(["RateUs", "RateUs"], hub.Recorder.Without("HideBanner", "ShowBanner"));
    }

    [Fact]
    public void The_service_buttons_open_the_plug_in_s_pages()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Honor);
        // Filled in by the scene's build callback, which must have run before the taps below use
        // them. The centres lie 600 apart and each button is 200 wide, so neither tap can land on
        // the other.
        Node fcm = null!, yinsi = null!;
        host.LoadScene("S", () =>
        {
            var ui = Ui.Canvas("Canvas");
            fcm = ui.Child("fcm", -300, 0, 200, 200).Image(Color.White).With<FCMBtn>();
            yinsi = ui.Child("yinsi", 300, 0, 200, 200).Image(Color.White).With<YinSiViewOpenBtn>();
        }).Step();
        host.Tap(host.ScreenPointOf(fcm)).Tap(host.ScreenPointOf(yinsi));
        Assert.Equal(["ShowZfcmJiSuan", "ShowYinSi"], hub.Recorder.Calls);
    }

    [Theory]
    [InlineData("stars")]
    [InlineData("text")]
    [InlineData("comitBtn")]
    [InlineData("comitBtn/label")]
    [InlineData("cancelBtn2")]
    [InlineData("cancelBtn2/label")]
    public void What_the_prompt_s_card_holds_stands_inside_its_inner_ring(string part)
    {
        // The card is measured after the first map start, when the prompt is not showing; its
        // boxes can be read all the same.
        using var host = GameHost.Start();
        host.Load(SceneNames.Home).RunSeconds(0.6f);
        var card = host.Find("Canvas/RateUs/card");
        var outer = UiBoxes.BoxOf(card);
        var (l, b, r, t) = UiArt.PanelInside;
        float w = outer.Right - outer.Left, h = outer.Top - outer.Bottom;
        // PanelInside holds fractions of the card's size, each measured inward from its own edge.
        // With a left fraction of 0.1 and a card 400 wide, for example, the inner ring would begin
        // 40 to the right of the card's left edge.
        var inside = new UiBoxes.Box(outer.Left + l * w, outer.Bottom + b * h, outer.Right - r * w, outer.Top - t * h);
        var box = UiBoxes.BoxOf(card.FindChild(part)!);
        // Touching the ring is allowed, since the comparisons include equality.
        Assert.True(box.Left >= inside.Left && box.Right <= inside.Right && box.Bottom >= inside.Bottom && box.Top <= inside.Top,
            $"{part} at {box} reaches past the card's inner ring {inside}");
    }
}
