/*
 * Follows the player's consent from the first start to the privacy texts. Title loads the real
 * start scene with a recording plug-in; FirstStart does the same on the desktop plug-in with a
 * promo server, so that requests over the network can be counted. ConsentPlay.Agree gives the
 * player's yes, and a tap on cancelBtn the refusal. The tests compare what was stored, called or
 * sent before and after the answer, and the later ones check how the texts are fetched, cleaned
 * and laid out.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.scenes;

namespace CandyWorks.Game.Tests.ads;

public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// Dialog and Panel are two ways of asking under the same screen. A first start shows one of
    /// them, depending on the channel, and the whole screen goes once the answer is given.
    /// </summary>
    const string Screen = "PrivacyCanvas/PrivacyPolicyView";
    const string Dialog = Screen + "/content";
    const string Panel = Screen + "/个性化设置View";
    /// <summary>
    /// Serves the privacy texts; the app lists and the house advert come from the PromoServer that
    /// FirstStart makes.
    /// </summary>
    readonly LocalHttpServer server = new();

    public void Dispose() => server.Dispose();

    // The real start scene of a channel with the scripted plug-in; its first frame has run.
    static (HeadlessHost Host, RecordingAdPlugin Plugin) Title(ADType channel, Action<HeadlessHost>? before = null)
    {
        var host = GameHost.Start();
        var plugin = new RecordingAdPlugin();
        host.Runtime.SetService<INativeAdPlugin>(plugin);
        host.Runtime.SetService(new LaunchOptions { Channel = channel.ToString() });
        // Runs after the default services, so a test can replace them, and before the load, so
        // what it stores is there when the scene starts. FirstStart swaps the plug-in this way and
        // therefore ignores the one returned.
        before?.Invoke(host);
        host.Load(CandyGame.FirstScene).Step();
        return (host, plugin);
    }

    // The build's host, as `--promo-host` gives it.
    static void Host(HeadlessHost host, string address) => host.Runtime.SetService(LaunchOptions.Current with { PromoHost = address });

    /// <summary>
    /// A path that is not found counts as inactive.
    /// </summary>
    static bool Active(HeadlessHost host, string path) => host.Runtime.Scenes.Find(path) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(ADType.Google, true, false)]
    [InlineData(ADType.Tencent, true, false)]
    [InlineData(ADType.Oppo, true, false)]
    [InlineData(ADType.Honor, false, true)]
    [InlineData(ADType.Vivo, false, true)]
    public void A_first_start_asks_before_the_chain_runs_and_an_answer_starts_it(ADType channel, bool dialog, bool panel)
    {
        var (host, plugin) = Title(channel);
        using var _ = host;
        host.RunSeconds(1.2f);
        Assert.Equal(dialog, Active(host, Dialog));
        Assert.Equal(panel, Active(host, Panel));
        // On the panel channels the key already exists while the panel is still open, so the key
        // alone does not mean that the chain may run. On the dialog channels nothing is stored
        // until the answer.
        Assert.Equal(panel, host.Prefs.HasKey("Privacy consent"));
        // UMengStart marks the chain as having run; 1.2 s pass first, so a chain that did not wait
        // would have left it.
        Assert.DoesNotContain("UMengStart", plugin.Calls);
        // The consent screen covers the start button until the answer; the same check is turned
        // round after it.
        Assert.False(host.IsReachable(host.Find("startBtn")));
        Assert.False(host.Log.Contains("缺失 PrivacyPolicyView"));

        ConsentPlay.Agree(host);
        host.RunSeconds(1f);
        Assert.Equal(1, host.Prefs.GetInt("Privacy consent"));
        Assert.False(Active(host, Screen));
        Assert.True(host.IsReachable(host.Find("startBtn")));
        // Google's own start ran the chain's requests and left it a second: a later answer starts nothing more.
        Assert.Equal(channel != ADType.Google, plugin.Calls.Contains("UMengStart"));
    }

    [Theory]
    [InlineData(ADType.Google)]
    [InlineData(ADType.Vivo)]
    [InlineData(ADType.Honor)]
    public void A_stored_consent_goes_straight_to_the_chain(ADType channel)
    {
        var (host, plugin) = Title(channel, h => h.Prefs.SetInt("Privacy consent", 1));
        using var _ = host;
        // Checked right after the first frame, so the dialog or panel may not even flash up for a
        // player who has agreed before.
        Assert.False(Active(host, Dialog) || Active(host, Panel));
        host.RunSeconds(0.2f);
        Assert.False(Active(host, Screen));
        // With a stored consent the chain runs on Google too, unlike after a late answer on a
        // first start.
        Assert.Contains("UMengStart", plugin.Calls);
    }

    [Fact]
    public void A_Vivo_set_up_finds_the_consent_view_and_switches_its_dialog_off()
    {
        var (host, _) = Title(ADType.Google, h => h.Prefs.SetInt("Privacy consent", 1));
        using var _h = host;
        host.RunSeconds(0.3f);
        // By now the consent screen has gone, as the yes was stored before the load. The view must
        // be found although it no longer shows; the log line below would report that it was not.
        MyADManager.Instance!.VivoGameSet();
        Assert.False(host.Log.Contains("缺失 PrivacyPolicyView"));
        Assert.False(host.Runtime.Scenes.FindAll<PrivacyPolicyView>(true)[0].isUsePrivacyPolicy);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_finger_held_on_the_open_service_panel_starts_a_video_only_in_a_test_build(bool testBuild, int requests)
    {
        var (host, plugin) = Title(ADType.Honor, h => h.Prefs.SetInt("Privacy consent", 1));
        using var _h = host;
        // Set on the hub after the load; the two rows differ in nothing else.
        MyADManager.Instance!.isTestTriggerOn = testBuild;
        host.RunSeconds(0.3f);
        WholeLoopTests.TapWhenOffered(host, host.Find("PrivacyButtons/kefuBtn"));
        host.RunSeconds(0.6f);
        var service = host.Runtime.Scenes.FindAll<CustomerServiceCtrl>(true)[0];
        Assert.True(service.isShowing);
        // Cleared once the panel is open, so only the held finger can add a request.
        plugin.Clear();
        host.TouchDown(0, new System.Numerics.Vector2(20, 20));
        host.RunSeconds(5.2f);
        host.TouchUp(0, new System.Numerics.Vector2(20, 20));
        // The two calls are added up, so it does not matter whether the hold asks for readiness or
        // shows a video at once. A total of 1 means that only one of them came, and only once.
        Assert.Equal(requests, plugin.Count("IsRewardVideoReady") + plugin.Count("ShowRewardVideo"));
    }

    [Fact]
    public void A_refusal_ends_the_game_and_stores_nothing()
    {
        var (host, plugin) = Title(ADType.Google);
        using var _ = host;
        WholeLoopTests.TapWhenOffered(host, host.Find(Dialog + "/cancelBtn"));
        Assert.True(AppExit.IsRequested);
        // With no key stored, the next start counts as a first one and asks again.
        Assert.False(host.Prefs.HasKey("Privacy consent"));
        Assert.DoesNotContain("UMengStart", plugin.Calls);
    }

    // A first start of a channel on the desktop's plug-in, against the publisher's servers on 127.0.0.1.
    (HeadlessHost Host, PromoServer Promo) FirstStart(ADType channel)
    {
        var promo = new PromoServer();
        promo.Http.Serve("/v1/api/appList", PromoServer.OList(promo.OApps(3)));
        promo.Http.Serve("/port/api/appList", PromoServer.List(promo.Apps(3)));
        // Both pictures point at /icon.png, and the request checks leave that path out, so picture
        // loads do not disturb their counts.
        promo.Http.Serve("/v1/api/advert", new System.Text.Json.Nodes.JsonObject
        {
            ["status"] = "200",
            ["data"] = new System.Text.Json.Nodes.JsonObject
            {
                ["landscape_image"] = promo.Base + "/icon.png", ["portrait_image"] = promo.Base + "/icon.png",
                ["advert_bag"] = PromoServer.Link("com.pellimar.ad"), ["ios_id"] = "1", ["advert_id"] = "ad9",
            },
        }.ToJsonString());
        var (host, _) = Title(channel, h =>
        {
            // Host copies the options that Title has just registered and changes only the address,
            // so the channel stays as set.
            Host(h, promo.Base);
            h.Runtime.SetService<INativeAdPlugin>(new DesktopAdPlugin(new RecordingOpener()));
        });
        // Gives a request that did not wait for the answer 1.5 s to reach the server; without this
        // an empty request list would prove little.
        PromoServer.Pump(host, 1.5);
        // The caller takes over both objects and has to dispose of both.
        return (host, promo);
    }

    [Theory]
    [InlineData(ADType.Google, new[] { "/v1/api/appList", "/v1/api/checkCode" })]
    [InlineData(ADType.HonorHaiWai, new[] { "/v1/api/Advert", "/v1/api/AdvertSuccess", "/v1/api/advert", "/v1/api/appList", "/v1/api/checkCode" })]
    [InlineData(ADType.Oppo, new[] { "/port/api/appList" })]
    [InlineData(ADType.Honor, new[] { "/port/api/appList" })]
    public void Nothing_about_the_player_leaves_before_consent_and_the_held_requests_follow_the_answer(ADType channel, string[] after)
    {
        var (host, promo) = FirstStart(channel);
        using var _h = host;
        using var _p = promo;
        Assert.True(Active(host, Dialog) || Active(host, Panel));
        Assert.Empty(promo.Http.Requests);
        // An open house advert slows the game's time, so a scale of 1 shows that none has come up.
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(host.Prefs.HasKey(Canvas_Start_Honor_overseas.MacIpKey));

        ConsentPlay.Agree(host);
        Assert.False(Active(host, Screen));
        // The count includes repeats and may be reached early, so a further 0.3 s lets the last
        // requests in before the paths are compared.
        PromoServer.Settle(host, () => promo.Http.Requests.Count(r => r.Path != "/icon.png") >= after.Length);
        PromoServer.Pump(host, 0.3);
        // Repeats are dropped and the paths sorted by character code, so the rows must list theirs
        // in that order: "Advert" comes before "advert", as capitals sort first.
        Assert.Equal(after, promo.Http.Requests.Select(r => r.Path).Where(p => p != "/icon.png").Distinct().Order(StringComparer.Ordinal));
        // Only these two channels use the overseas list. No brand is given at the start, so the
        // list id is that of pellimar.
        if (channel is ADType.Google or ADType.HonorHaiWai)
            Assert.Equal("country=en-US&id=" + Canvas_Start_Honor_overseas.ListId(channel, CompanyType.pellimar) + "&limit=1000", promo.Http.To("/v1/api/appList")[0].Body);
    }

    [Theory]
    [InlineData(ADType.Google)]
    [InlineData(ADType.HonorHaiWai)]
    public void After_a_refusal_nothing_is_sent(ADType channel)
    {
        var (host, promo) = FirstStart(channel);
        using var _h = host;
        using var _p = promo;
        WholeLoopTests.TapWhenOffered(host, host.Find(Dialog + "/cancelBtn"));
        // Leaves held requests a full second to slip out after the refusal.
        PromoServer.Pump(host, 1.0);
        Assert.True(AppExit.IsRequested);
        Assert.Empty(promo.Http.Requests);
    }

    [Fact]
    public void On_HonorHaiWai_the_house_advert_comes_only_after_consent_and_the_screen_goes_at_once()
    {
        var (host, promo) = FirstStart(ADType.HonorHaiWai);
        using var _h = host;
        using var _p = promo;
        var ad = KMInterAD.Instance!;
        // Before the answer the advert is not even made ready.
        Assert.False(ad.isStandby);

        ConsentPlay.Agree(host);
        // The slowed time is the sign that the advert is up. The consent screen must be gone by
        // then, or it would lie in the advert's way.
        PromoServer.Settle(host, () => GameTime.Scale == KMInterAD.SlowScale);
        Assert.False(Active(host, Screen));
        host.Step(40);
        WholeLoopTests.TapWhenOffered(host, ad.closeBtn!.Node);
        // Closing the advert has to restore the normal time, or the rest of the game would stay
        // slowed.
        Assert.Equal(1f, GameTime.Scale);
        host.RunSeconds(0.6f);
        Assert.True(host.IsReachable(host.Find("startBtn")));
    }

    [Theory]
    [InlineData(0, true, "GetQuanXian")]
    [InlineData(1, false, "不获取权限")]
    public void The_panel_switch_is_stored_and_decides_the_permission_request(int flips, bool on, string outcome)
    {
        var (host, plugin) = Title(ADType.Honor);
        using var _ = host;
        var switchBtn = host.Find(Panel + "/displayView/SwitchButton");
        // The switch is on and stored as soon as the panel opens, before any tap. No flip
        // therefore leaves 1, and one flip gives 0.
        Assert.Equal(1, host.Prefs.GetInt(CustomerServiceCtrl.SwitchKey));
        for (int i = 0; i < flips; i++) WholeLoopTests.TapWhenOffered(host, switchBtn);
        Assert.Equal(on ? 1 : 0, host.Prefs.GetInt(CustomerServiceCtrl.SwitchKey));
        // The stored value, the pair of pictures and the service panel's own field must agree
        // after each flip.
        Assert.Equal((on, !on), (switchBtn.FindChild("kai")!.ActiveSelf, switchBtn.FindChild("guan")!.ActiveSelf));
        Assert.Equal(on, host.Runtime.Scenes.FindAll<CustomerServiceCtrl>(true)[0].isSwitch);

        WholeLoopTests.TapWhenOffered(host, host.Find(Panel + "/displayView/StartButton"));
        Assert.Equal(on, MyADManager.Instance!.isHuoQuQuanXian);
        // With the switch on, the outcome is a call to the plug-in; with it off, only a line in
        // the log. The check therefore looks in both places.
        Assert.True(plugin.Calls.Contains(outcome) || host.Log.Contains(outcome));
        // The consent is stored whichever way the switch stands, since the switch decides only
        // about the permissions.
        Assert.Equal(1, host.Prefs.GetInt("Privacy consent"));
    }

    [Fact]
    public void With_permissions_off_Honor_takes_the_consent_without_the_panel()
    {
        var host = GameHost.Start();
        using var _ = host;
        host.LoadScene(CandyGame.FirstScene, () =>
        {
            // The scene is put together by hand so that IsGuanBiQuanXian is set on the hub before
            // the consent screen is built. The real title would give the hub its own settings.
            Ui.Canvas("MyADManager").With<MyADManager>(h =>
            {
                h.aDType = ADType.Honor;
                h.IsGuanBiQuanXian = true;
                h.Plugin = new RecordingAdPlugin();
            });
            ConsentSetup.Build();
        });
        host.Step();
        Assert.False(Active(host, Panel) || Active(host, Dialog));
        // Honor normally asks with its panel; here the consent is stored after the first frame
        // without one.
        Assert.Equal(1, host.Prefs.GetInt("Privacy consent"));
    }

    [Fact]
    public void Without_a_server_the_privacy_text_says_it_cannot_be_had_and_the_dialog_still_works()
    {
        // No host is set for this start, so the text cannot be fetched. The card still opens, says
        // so and switches its waiting picture off.
        var (host, plugin) = Title(ADType.Oppo);
        using var _ = host;
        WholeLoopTests.TapWhenOffered(host, host.Find(Dialog + "/linkBtn"));
        host.RunSeconds(0.3f);
        var view = host.Find("PrivacyTextCanvas/YinSiZhengCe_GuoNeiView/displayView");
        Assert.True(view.ActiveInHierarchy);
        Assert.Equal(PrivacyTextLayout.Unavailable, FindText(view));
        Assert.False(view.FindChild("card/waitImage")!.ActiveSelf);

        WholeLoopTests.TapWhenOffered(host, view.FindChild("card/closeBtn")!);
        // Opening and closing the card answers nothing: the dialog is still there below it, and
        // the chain runs only after Agree.
        Assert.False(view.ActiveSelf);
        ConsentPlay.Agree(host);
        host.RunSeconds(1f);
        Assert.Contains("UMengStart", plugin.Calls);
    }

    /// <summary>
    /// The path below the given node is the same in the domestic and the overseas card, so one
    /// helper reads both.
    /// </summary>
    static string FindText(Node view) => view.FindChild("card/scrollView/Viewport/Content/txt")!.Get<Text>().Content;

    [Fact]
    public void With_a_domestic_server_the_link_shows_its_text_line_by_line_and_fits_the_scroll_content()
    {
        // Thirty extra paragraphs make the text long, so the scroll content has to grow with it.
        string more = string.Concat(Enumerable.Repeat("<p>More</p>", 30));
        // TextPath carries a query, while the server's routes are plain paths, so the part from
        // the question mark on is cut off.
        server.Serve(YinSiZhengCe_GuoNeiView.TextPath.Split('?')[0],
            """{"status":"success","data":{"p_content":"<p>Hello friends</p><p><b>We</b> care</p>""" + more + "\"}}");
        var (host, _) = Title(ADType.Honor, h => Host(h, server.BaseUrl));
        using var _h = host;
        YinSiZhengCe_GuoNeiView.Instance.Show();
        host.RunSeconds(0.3f);

        var view = host.Find("PrivacyTextCanvas/YinSiZhengCe_GuoNeiView/displayView");
        string text = FindText(view);
        // Each paragraph ends in a line break, the bold tags vanish, and spaces turn into no-break
        // spaces.
        Assert.StartsWith("Hello\u00A0friends\nWe\u00A0care\nMore\n", text);
        var txt = view.FindChild("card/scrollView/Viewport/Content/txt")!.Get<Text>();
        // The content is as high as the text needs plus 150, so it must be set after the text has
        // arrived.
        Assert.Equal(txt.PreferredHeight + 150f, view.FindChild("card/scrollView/Viewport/Content")!.Rect!.SizeDelta.Y, 2);
        Assert.Equal(1f, view.FindChild("card/scrollbar")!.Get<Scrollbar>().Value);
        // The start of the scene fetches nothing; the one request comes from Show.
        Assert.Equal(1, server.Hits("/port/api/protocal"));
    }

    [Theory]
    [InlineData("""{"status":200,"data":{"content":"<p>A</p><p>B &lt;x&gt; C</p>"}}""", "AB x C")]
    [InlineData("""{"status":"fail","data":{"content":"A"}}""", PrivacyTextLayout.Unavailable)]
    [InlineData("not json", PrivacyTextLayout.Unavailable)]
    public void The_overseas_text_comes_by_post_for_the_brand_and_the_country_and_its_opening_is_reported(string reply, string shown)
    {
        server.Serve("/v1/api/protocolTosvanel", reply);
        var (host, _) = Title(ADType.Google, h =>
        {
            Host(h, server.BaseUrl);
            h.Prefs.SetInt("Privacy consent", 1);
        });
        using var _h = host;
        // Brand and country are changed after the load and before the tap, so the request must
        // read them when the card opens. The brand picks the path, and "DE" becomes de-DE in the
        // body.
        MyADManager.Instance!.companyType = CompanyType.Tosvanel;
        Canvas_Start_Honor_overseas.Instance!.SetCountry("DE", false);
        WholeLoopTests.TapWhenOffered(host, host.Find("PrivacyButtons/privacyBtn"));
        // The loopback answer takes real time.
        var end = DateTime.UtcNow.AddSeconds(5);
        // Waits for both the text and the report of the opening. After 5 s the loop ends either
        // way, and the checks below then fail instead of the test hanging.
        while ((FindText(host.Find("PrivacyTextCanvas/YinSiZhengCeView")) == "" || server.Hits("/v1/api/Protocol") == 0) && DateTime.UtcNow < end)
        {
            host.Step();
            Thread.Sleep(5);
        }
        Assert.Equal(["country=de-DE"], server.To("/v1/api/protocolTosvanel").Select(r => r.Body));
        // The opening is reported in each row, so a failed or unreadable reply does not hold the
        // report back.
        Assert.Equal(["country=de-DE"], server.To("/v1/api/Protocol").Select(r => r.Body));
        Assert.Equal(shown, FindText(host.Find("PrivacyTextCanvas/YinSiZhengCeView")));
    }

    /// <summary>
    /// Keeps the links in the order they were opened, so no browser starts during a test.
    /// </summary>
    sealed class RecordingOpener : ILinkOpener
    {
        public List<string> Opened { get; } = [];
        public void Open(Uri link) => Opened.Add(link.AbsoluteUri);
    }

    [Theory]
    [InlineData(true, CompanyType.Tosvanel, "/privacy/tosvanel.html")]
    [InlineData(true, CompanyType.all, null)]
    [InlineData(false, CompanyType.Tosvanel, null)]
    public void The_card_s_browser_link_opens_the_brand_s_page_on_the_build_s_host(bool hosted, CompanyType brand, string? page)
    {
        var opener = new RecordingOpener();
        var (host, _) = Title(ADType.Google, h =>
        {
            // A page needs both a host and a single brand. Without a host, or with the brand
            // "all", the tap must open nothing.
            if (hosted) Host(h, server.BaseUrl);
            h.Prefs.SetInt("Privacy consent", 1);
            h.Runtime.SetService<ILinkOpener>(opener);
        });
        using var _h = host;
        MyADManager.Instance!.companyType = brand;
        WholeLoopTests.TapWhenOffered(host, host.Find("PrivacyButtons/privacyBtn"));
        host.RunSeconds(0.5f);
        WholeLoopTests.TapWhenOffered(host, host.Find("PrivacyTextCanvas/YinSiZhengCeView/card/pageBtn"));
        // The list is compared as a whole, so a second opening by the same tap would fail too.
        Assert.Equal(page is null ? [] : [server.BaseUrl + page], opener.Opened);
    }

    [Theory]
    [InlineData("<p>A</p><p>B</p>", "AB", "A\nB\n")]
    [InlineData("a&lt;b&gt;c", "abc", "a&lt;b&gt;c\n")]
    [InlineData("x<br/>y z<br>", "xy z", "x\ny\u00A0z\n")]
    [InlineData("keep <this", "keep <this", "keep\u00A0<this\n")]
    [InlineData("a&nbsp;b&emsp;c & d", "abc & d", "a\u00A0b&emsp;c\u00A0&\u00A0d\n")]
    public void Privacy_texts_are_made_plain(string html, string overseas, string domestic)
    {
        // Overseas drops tags and entities and puts nothing in their place, so two paragraphs run
        // together as "AB". A "<" without a closing ">" is no tag and stays, and so does a lone
        // "&".
        Assert.Equal(overseas, PrivacyText.Overseas(html));
        // Domestic turns paragraph ends and br tags into line breaks and ends the text with
        // exactly one, even after a final br. Of the entities in the rows only &nbsp; is changed;
        // the others stay as written.
        Assert.Equal(domestic, PrivacyText.Domestic(html));
    }

    [Fact]
    public void A_landscape_text_takes_two_thirds_of_the_screen_width()
    {
        using var host = GameHost.Start();
        Text? txt = null;
        Node? root = null, view = null;
        host.LoadScene("T", () =>
        {
            root = Ui.Canvas("Canvas");
            view = root.Child("scrollView", 0, 0, 500, 700);
            txt = view.Child("txt", 0, 0, 100, 100).Text("", 30).Get<Text>();
        });
        // The layout is a routine and needs a live component to run it; the scene's canvas is the
        // one at hand.
        var routine = host.Runtime.Scenes.FindFirst<Canvas>()!;
        // The two nulls show that the layout also works without those parts, and one frame is
        // enough for it to finish.
        routine.StartRoutine(PrivacyTextLayout.Show(txt, null, null, root, view, true, "hello", 0.1f));
        host.Step();
        Assert.Equal(root!.Rect!.Width * 0.6623681f, view!.Rect!.SizeDelta.X, 3);
        // Only the width follows the screen; the height stays at the 700 it was built with.
        Assert.Equal(700f, view.Rect.SizeDelta.Y);
        Assert.Equal("hello", txt!.Content);
    }
}
