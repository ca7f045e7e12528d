/*
 * Checks which parts of the title and of the channel demo screen a channel and brand switch on,
 * and what their buttons set off. Title loads the wanted scene with a recording plug-in, launch
 * options for the channel and brand, a local promo server and a stored consent. A test then
 * compares active nodes, or clears the plug-in's record, taps a button and reads the calls that
 * follow. The games room test needs no title and wakes a recording hub by itself.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.scenes;

namespace CandyWorks.Game.Tests.ads;

public sealed class ChannelDisplaysTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees another's routes or
    /// requests.
    /// </summary>
    readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    // The real title of a build whose player agreed on an earlier start, against the test server.
    (HeadlessHost Host, RecordingAdPlugin Plugin) Title(ADType channel, CompanyType brand, string scene = CandyGame.FirstScene)
    {
        var host = GameHost.Start();
        var plugin = new RecordingAdPlugin();
        host.Runtime.SetService<INativeAdPlugin>(plugin);
        // Plug-in, options and consent all go in before the load, because the scene picks its
        // variants while it starts.
        host.Runtime.SetService(new LaunchOptions { Channel = channel.ToString(), Brand = brand.ToString() });
        server.Use(host);
        host.Prefs.SetInt(PrivacyConsent.Key, 1);
        host.Load(scene).Step();
        host.RunSeconds(0.5f);
        return (host, plugin);
    }

    /// <summary>
    /// A node that is not found counts as not active, and so does an active node under an inactive
    /// parent.
    /// </summary>
    static bool Active(HeadlessHost host, string path) => host.Runtime.Scenes.Find(path) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(ADType.Google, CompanyType.Tosvanel, "google_tvan", false, true)]
    [InlineData(ADType.Google, CompanyType.Orbelune, "google_orbn", false, true)]
    [InlineData(ADType.Google, CompanyType.pellimar, null, false, true)]
    [InlineData(ADType.HonorHaiWai, CompanyType.pellimar, "honor_海外", false, true)]
    [InlineData(ADType.Honor, CompanyType.pellimar, "honor", false, false)]
    [InlineData(ADType.Vivo, CompanyType.pellimar, "honor", false, false)]
    [InlineData(ADType.Oppo, CompanyType.pellimar, "oppoGame", true, false)]
    [InlineData(ADType.Tencent, CompanyType.Tosvanel, null, false, false)]
    public void The_title_shows_the_channel_s_variants(ADType channel, CompanyType brand, string? pack, bool oppoGame, bool heart)
    {
        var (host, _) = Title(channel, brand);
        // A tuple cannot be taken apart in a using declaration, so a second name takes over the
        // disposal of the host.
        using var _h = host;
        // At most one variant may show, and none where pack is null. The brand matters on Google,
        // where pellimar has no variant of its own; Vivo shares Honor's.
        foreach (var variant in new[] { "google_tvan", "google_orbn", "oppoGame", "honor", "honor_海外" })
            Assert.Equal(variant == pack, Active(host, "Canvas/MoreGamePackDisplay/" + variant));
        // This mark is hidden by its alpha and not by switching the node off, so Active would not
        // tell the two states apart.
        Assert.Equal(oppoGame ? 1f : 0f, host.Find("Canvas/VivoShiLingYouXi").Get<CanvasGroup>().Alpha);
        Assert.Equal(oppoGame, Active(host, "Canvas/fcmBtn"));
        Assert.Equal(!oppoGame, Active(host, "Canvas/moreGameBtn"));
        Assert.Equal(heart, Active(host, "Canvas/likeBtn"));
    }

    [Theory]
    [InlineData(ADType.Honor, "honor", "slot2")]
    [InlineData(ADType.HonorHaiWai, "honor_海外", "slot2")]
    [InlineData(ADType.Google, "google_tvan", "slot1")]
    [InlineData(ADType.Oppo, "oppoGame", "MoreGameBtnClick")]
    public void The_variant_s_button_opens_its_panel_or_the_game_center(ADType channel, string variant, string outcome)
    {
        // Served before the title loads, so the list is there whenever the domestic home asks for
        // it.
        server.Http.Serve("/port/api/appList", PromoServer.List(server.Apps(6)));
        var (host, plugin) = Title(channel, CompanyType.Tosvanel);
        using var _h = host;
        // Which home canvas exists depends on the channel. Both slots stay null where there is
        // neither, and then count as having no children below.
        Node? slot1 = null, slot2 = null;
        if (Canvas_Start_Honor.Instance is { } home)
        {
            home.SetAppList("");
            host.Step(3);
            (slot1, slot2) = (home.moreGameViewSlot, home.moreGameViewSlot2);
        }
        else if (Canvas_Start_Honor_overseas.Instance is { } overseas)
        {
            // The overseas home is handed its list directly, while the domestic one fetches it
            // through SetAppList and needs a few frames.
            overseas.ShowItem(PromoServer.OList(server.OApps(6)));
            (slot1, slot2) = (overseas.moreGameViewSlot, overseas.moreGameViewSlot2);
        }
        // Drops the calls made during the start, so that a MoreGameBtnClick can only come from the
        // tap.
        plugin.Clear();

        WholeLoopTests.TapWhenOffered(host, host.Find("Canvas/MoreGamePackDisplay/" + variant));
        host.Step();
        Assert.Equal(outcome == "slot1" ? 1 : 0, slot1?.ChildCount ?? 0);
        Assert.Equal(outcome == "slot2" ? 1 : 0, slot2?.ChildCount ?? 0);
        Assert.Equal(outcome == "MoreGameBtnClick", plugin.Calls.Contains("MoreGameBtnClick"));
    }

    [Theory]
    [InlineData(ADType.Google, "likeBtn", "RateUs")]
    [InlineData(ADType.Oppo, "fcmBtn", "ShowZfcmJiSuan")]
    public void The_rate_heart_and_the_play_time_button_ask_the_plug_in(ADType channel, string button, string call)
    {
        var (host, plugin) = Title(channel, CompanyType.pellimar);
        using var _h = host;
        plugin.Clear();
        WholeLoopTests.TapWhenOffered(host, host.Find("Canvas/" + button));
        // Banner calls may come in between and are left out; what remains must be exactly the one
        // call of the tapped button.
        Assert.Equal([call], plugin.Without("HideBanner", "ShowBanner"));
    }

    [Theory]
    [InlineData(ADType.Google, 1)]
    [InlineData(ADType.Honor, 1)]
    [InlineData(ADType.Oppo, 0)]
    [InlineData(ADType.Vivo, 0)]
    public void Opening_the_games_room_asks_for_one_paced_interstitial_except_on_Oppo_and_Vivo(ADType channel, int requests)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(channel);
        host.RunSeconds(41f);   // past the first interval of the pacing
        host.Load(SceneNames.GamesRoom).Step();
        host.Load(SceneNames.GamesRoom).Step();   // again within 8 s: no second request
        // One request for two loads proves both halves of the pacing: the first got through and
        // the second was refused. On Oppo and Vivo neither load asks.
        Assert.Equal(requests, hub.Recorder.Count("ShowAdmobInterstitial"));
    }

    [Theory]
    [InlineData(ADType.Honor, CompanyType.Tosvanel, "", "onApp:com.pellimar.marbelquest.huawei")]
    [InlineData(ADType.Honor, CompanyType.pellimar, "2", "onDownApp:com.pellimar.marbelquest.huawei")]
    [InlineData(ADType.HonorHaiWai, CompanyType.Orbelune, "2", "onDownApp:com.pellimar.marbelquest.huawei")]
    [InlineData(ADType.Google, CompanyType.Orbelune, "", "onApp:com.pellimar.marbelquest.huawei")]
    public void The_channel_screen_lights_the_build_s_rows_and_its_test_tile_tries_a_direct_download(ADType channel, CompanyType brand, string ownFlag, string call)
    {
        // The same set-up, but loading the demo screen in place of the title.
        var (host, plugin) = Title(channel, brand, KitDemoChannelsScene.SceneName);
        using var _h = host;
        foreach (var c in new[] { ADType.Google, ADType.Tencent, ADType.Honor, ADType.HonorHaiWai, ADType.Oppo, ADType.Vivo })
        {
            // Each channel row has an on and an off picture, and exactly one of them may show; for
            // the brands only the on picture is checked.
            Assert.Equal(c == channel, Active(host, "Canvas/channels/" + c + "/on"));
            Assert.Equal(c != channel, Active(host, "Canvas/channels/" + c + "/off"));
        }
        foreach (var b in new[] { CompanyType.pellimar, CompanyType.Tosvanel, CompanyType.Orbelune })
            Assert.Equal(b == brand, Active(host, "Canvas/brands/" + b + "/on"));

        // The tile's tap depends on the ios_id of whichever home canvas is present, so it is set
        // before the tap. Left empty, the tap gives onApp; "2" gives onDownApp for the same
        // package.
        if (Canvas_Start_Honor.Instance is { } home) home.ios_id = ownFlag;
        if (Canvas_Start_Honor_overseas.Instance is { } overseas) overseas.ios_id = ownFlag;
        plugin.Clear();
        host.Tap("Canvas/DanGeMoreGameBtnTest/item");
        Assert.Equal([call], plugin.Calls);
    }
}
