/*
 * Checks the overseas canvas: the requests it sends, how it reads the list reply, the country tag,
 * the click reports and the pseudo id. Most tests start the promo scene, with the scripted server
 * if requests matter and with null if replies are handed straight to ShowItem. Requests run beside
 * the frames, so a test steps the host with Settle until the expected count or log line is there,
 * and only then compares. SetPara has to come before a list request, because it makes the package
 * known.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class OverseasCanvasTests : IDisposable
{
    readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Read anew at each use; it is null until a scene with the canvas has started.
    /// </summary>
    static Canvas_Start_Honor_overseas Canvas => Canvas_Start_Honor_overseas.Instance!;

    static KeyValuePair<string, string> F(string n, string v) => new(n, v);

    /// <summary>
    /// The id sent with the list request depends on channel and brand: on Google it is 2, 11 or 10
    /// by brand, on HonorHaiWai with Orbelune it is 3. In these rows HonorHaiWai alone also fetches
    /// the advert.
    /// </summary>
    [Theory]
    [InlineData(ADType.HonorHaiWai, CompanyType.Orbelune, "3", true)]
    [InlineData(ADType.Google, CompanyType.Tosvanel, "2", false)]
    [InlineData(ADType.Google, CompanyType.Orbelune, "11", false)]
    [InlineData(ADType.Google, CompanyType.pellimar, "10", false)]
    public void The_parameters_send_the_code_report_and_the_list_request_with_their_fields_in_order(ADType channel, CompanyType brand, string id, bool advert)
    {
        server.Http.Serve("/v1/api/appList", PromoServer.OList(server.OApps(2)));
        var (host, _) = PromoScene.Start(server, channel, h => h.companyType = brand);
        using var _h = host;
        Canvas.SetCountry("DE", false);

        Canvas.SetPara("R5|com.pellimar.own");
        // Two requests are due, the code report and the list, and a third where an advert is
        // expected; the list must also have been read.
        PromoServer.Settle(host, () => server.Http.Requests.Count >= (advert ? 3 : 2) && Canvas.appInfos.Count == 2);
        // A few more frames let an advert request that should not be there show up.
        host.Step(3);

        Assert.Equal([[F("app_code", "R5"), F("app_bag", "com.pellimar.own")]], server.Posts("/v1/api/checkCode"));
        Assert.Equal([[F("country", "de-DE"), F("id", id), F("limit", "1000")]], server.Posts("/v1/api/appList"));
        Assert.Equal(advert ? 1 : 0, server.Posts("/v1/api/advert").Count);
        Assert.All(server.Http.Requests, r => Assert.Equal("POST", r.Method));
    }

    /// <summary>
    /// With the refresh on, the stored language wins, so FR and CN both give en-US. With it off the
    /// code is looked up: some tags are irregular, such as fa_AF with an underscore or plain RU,
    /// and an unknown, empty or lower-case code gives "other".
    /// </summary>
    [Theory]
    [InlineData("FR", true, "en-US")]
    [InlineData("FR", false, "fr-FR")]
    [InlineData("CN", true, "en-US")]   // the language the hub stored from the device stays
    [InlineData("TW", false, "zh-TW")]
    [InlineData("AF", false, "fa_AF")]
    [InlineData("RU", false, "RU")]
    [InlineData("XX", false, "other")]
    [InlineData("", false, "other")]
    [InlineData("cn", false, "other")]
    public void The_country_code_gives_the_tag_and_the_refresh_turns_it_into_the_language(string code, bool refresh, string tag)
    {
        var (host, _) = PromoScene.Start(null, ADType.HonorHaiWai);
        using var _h = host;

        Canvas.SetCountry(code, refresh);

        Assert.Equal(tag, Canvas._country);
        // Just zh-CN counts as Chinese; the zh-TW row must not.
        Assert.Equal(tag == "zh-CN", MyAppLanguage.IsChinese);
        // Pins the size of the table, so adding or removing a tag means changing this number too.
        Assert.Equal(109, CountryTags.Count);
    }

    [Fact]
    public void The_list_is_asked_for_once_a_second_and_not_before_the_package_is_known()
    {
        var (host, _) = PromoScene.Start(server, ADType.HonorHaiWai);
        using var _h = host;

        // With no package known the call is logged, but nothing is sent.
        Canvas.SetAppList("");
        host.Step(5);
        Assert.Empty(server.Http.Requests);
        Assert.True(host.Log.Contains("GetAppList:zh-CN|"));

        Canvas.SetPara("R5|com.pellimar.own");
        // Falls into the same second as the list request made by SetPara, so it must add none; the
        // count stays at three.
        Canvas.SetAppList("a,b");
        PromoServer.Settle(host, () => server.Http.Requests.Count == 3);   // the list, the advert, the code report
        Assert.Single(server.Http.To("/v1/api/appList"));
        Assert.Single(server.Http.To("/v1/api/advert"));
        // Lets the one-second limit run out, after which UpdateValue may ask again.
        host.RunSeconds(1.1f);
        Canvas.UpdateValue();
        PromoServer.Settle(host, () => server.Http.To("/v1/api/appList").Count == 2);
    }

    [Fact]
    public void A_list_reply_keeps_the_apps_that_are_neither_installed_nor_the_own_app_and_the_own_flag()
    {
        var apps = server.OApps(9);
        apps.Add(server.OApp("Own", "com.pellimar.own", "2"));
        var (host, _) = PromoScene.Start(null, ADType.HonorHaiWai);
        using var _h = host;
        Canvas.appBag = "com.pellimar.own";
        // Three of the nine apps are installed. Together with the own app four of ten records drop
        // out, which leaves six.
        Canvas.appNameList = ["com.pellimar.app1", "com.pellimar.app4", "com.pellimar.app7"];

        Canvas.ShowItem(PromoServer.OList(apps, status: 200));

        // Counts the records of the reply before the filter, unlike appInfos.
        Assert.Equal(10, Canvas.appInfoNum);
        Assert.Equal(["app0", "app2", "app3", "app5", "app6", "app8"], PromoScene.Names(Canvas.appInfos));
        // Taken from the own app's record, although that record is not kept in the list.
        Assert.Equal("2", Canvas.ios_id);
        // The pick is random, so it is repeated to make an app from outside the filtered list
        // likely to show.
        for (int i = 0; i < 50; i++) Assert.Contains(Canvas.GetRandomAppData()!, Canvas.appInfos);
    }

    /// <summary>
    /// Pairs a reply with a piece of the log line it must cause. The rows go from text that is no
    /// JSON, over a missing or failed status, to wrong types deeper in the data.
    /// </summary>
    public static TheoryData<string, string> BrokenReplies => new()
    {
        { "", "获取数据失败 catch:" },
        { "not json", "获取数据失败 catch:" },
        { "null", "获取数据失败" },
        { """{"status":"500","data":{"apps":[]}}""", "获取数据失败" },
        { """{"data":{"apps":[]}}""", "获取数据失败 catch:missing key status" },
        { """{"status":"200","data":{"apps":{"a":1}}}""", "获取数据失败 catch:key apps is not an array" },
        { """{"status":"200","data":{"apps":["x"]}}""", "获取数据失败 catch:an app record is not an object" },
        { """{"status":"200","data":{"apps":[{"app_bag":5}]}}""", "获取数据失败 catch:key app_bag is not text" },
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void A_broken_list_reply_keeps_the_list_it_had(string reply, string logged)
    {
        var (host, _) = PromoScene.Start(null, ADType.HonorHaiWai);
        using var _h = host;
        // Three apps are in place first, so that a broken reply that cleared or half replaced the
        // list would change the counts.
        Canvas.ShowItem(PromoServer.OList(server.OApps(3)));

        Canvas.ShowItem(reply);

        Assert.True(host.Log.Contains(logged), logged);
        Assert.Equal(3, Canvas.appInfos.Count);
        Assert.Equal(3, Canvas.appInfoNum);
    }

    [Theory]
    [InlineData("huge")]
    [InlineData("slow")]
    [InlineData("redirect")]
    public void A_huge_slow_or_redirected_list_reply_ends_in_a_log_line_within_the_timeout(string kind)
    {
        var (host, _) = PromoScene.Start(server, ADType.Google);
        using var _h = host;
        // Shortened so that the slow case ends quickly; the bound of 2 s below leaves room for
        // frames and a busy machine.
        HttpPostAndGet.TimeoutSeconds = 0.4f;
        Canvas.ShowItem(PromoServer.OList(server.OApps(2)));
        switch (kind)
        {
            // The filler alone is ten characters over the limit, so the reply is refused for its
            // size although it is well-formed JSON.
            case "huge": server.Http.Serve("/v1/api/appList", "{\"status\":\"200\",\"x\":\"" + new string('x', HttpPostAndGet.MaxResponseBytes + 10) + "\"}"); break;
            // Carries five apps against the two already listed, so a late reply that was still
            // used would show in the count.
            case "slow": server.Http.ServeSlow("/v1/api/appList", PromoServer.OList(server.OApps(5)), 2); break;
            default: server.Http.Redirect("/v1/api/appList", server.Base + "/elsewhere"); break;
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Canvas.SetPara("R5|com.pellimar.own");
        PromoServer.Settle(host, () => host.Log.Contains("获取数据失败 catch:"));

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 2);
        Assert.Equal(2, Canvas.appInfos.Count);
        // The redirect must not be followed, so its target gets no request.
        Assert.Equal(0, server.Http.Hits("/elsewhere"));
    }

    [Fact]
    public void Records_with_a_bad_picture_or_package_are_skipped_and_a_store_link_stays()
    {
        var (host, _) = PromoScene.Start(null, ADType.HonorHaiWai);
        using var _h = host;
        // A market link is a valid address for the app itself, whereas the pictures must come over
        // http, as the file address in the last record shows.
        var store = server.OApp("a", "com.a"); store["app_url"] = "market://details?id=com.a";
        var bad2 = server.OApp("b", "../../../tmp/x");
        var bad3 = server.OApp("c", "com.c"); bad3["app_image"] = "file:///etc/passwd";

        Canvas.ShowItem(PromoServer.OList([store, server.OApp("ok", "com.ok"), bad2, bad3]));

        Assert.Equal(["a", "ok"], PromoScene.Names(Canvas.appInfos));
        // One line for each dropped record: a package name that is a path and a picture that is a
        // local file.
        Assert.Equal(2, host.Log.Count("app record skipped"));
    }

    [Fact]
    public void Reports_carry_their_fields_and_a_click_reports_the_more_click_before_the_store_page()
    {
        var (host, hub) = PromoScene.Start(server, ADType.HonorHaiWai);
        using var _h = host;
        // The fields are set directly instead of through SetPara, which would send requests of its
        // own and upset the count of six below.
        Canvas.appCode = "R5";
        Canvas._country = "en-US";
        Canvas.SetAdvertId("ad7");
        string mac = Canvas.GetMacIp();

        Canvas_Start_Honor_overseas.StaticCommentClick();
        Canvas_Start_Honor_overseas.StaticProtocol();
        Canvas_Start_Honor_overseas.StaticAdvertSuccess();
        Canvas_Start_Honor_overseas.ClickNewGameIcon("https://store.example/details?id=com.x");
        Canvas_Start_Honor_overseas.DownloadGame("https://store.example/details?id=com.y");   // own flag not "2": the store page
        Canvas_Start_Honor_overseas.ClickNewGameIcon("intent://evil");
        PromoServer.Settle(host, () => server.Http.Requests.Count == 6);

        Assert.Equal([[F("country", "en-US"), F("app_code", "R5")]], server.Posts("/v1/api/CommentClick"));
        Assert.Equal([[F("country", "en-US")]], server.Posts("/v1/api/Protocol"));
        Assert.Equal([[F("country", "en-US"), F("app_code", "R5"), F("mac_ip", mac), F("advert_id", "ad7")]], server.Posts("/v1/api/AdvertSuccess"));
        // Three clicks give three reports, the refused intent link included, so the report does
        // not depend on whether the link may be opened; the recorder shows two openings.
        Assert.Equal(3, server.Posts("/v1/api/MoreClick").Count);
        Assert.Equal(["onApp:https://store.example/details?id=com.x", "onApp:https://store.example/details?id=com.y"], hub.Recorder.Calls);
        Assert.True(host.Log.Contains("app link not opened, not a web or store link: intent://evil"));
    }

    [Fact]
    public void The_pseudo_id_stays_across_calls_and_clearing_the_preferences_makes_a_new_one()
    {
        var (host, _) = PromoScene.Start(null, ADType.HonorHaiWai);
        using var _h = host;

        string id = Canvas.GetMacIp();
        Assert.Matches("^[0-9E+]+$", id);
        Assert.Equal(id, Canvas_Start_Honor_overseas.StaticGetMacIp());
        Assert.Equal(id, host.Prefs.GetString(Canvas_Start_Honor_overseas.MacIpKey));
        // Lets the clock move on before the next id is made, as the two must differ.
        Thread.Sleep(5);
        Canvas.ClearSave();
        Assert.NotEqual(id, Canvas.GetMacIp());
    }

    [Fact]
    public void With_the_more_games_block_on_the_panels_never_open_and_the_hub_is_asked()
    {
        var (host, hub) = PromoScene.Start(null, ADType.Oppo, h => h.IsPingBiMoreGame = true);
        using var _h = host;
        var overseas = new Node("o").AddComponent<Canvas_Start_Honor_overseas>();
        overseas.ShowItem(PromoServer.OList(server.OApps(3)));
        // The slot is there to be counted: it must stay empty, while the plugin gets
        // MoreGameBtnClick instead.
        overseas.moreGameViewSlot = new Node("slot");

        overseas.ShowMoreGameView1();

        Assert.Equal(["MoreGameBtnClick"], hub.Recorder.Calls);
        Assert.Equal(0, overseas.moreGameViewSlot.ChildCount);
    }

    [Fact]
    public void Without_a_canvas_the_statics_give_their_defaults()
    {
        using var host = GameHost.Start();
        // With no instance the country falls back to zh-CN and the other values to an empty text,
        // so callers need no null check.
        Assert.Equal(("zh-CN", "", "", "", ""), (Canvas_Start_Honor_overseas.StaticGetCountry(), Canvas_Start_Honor_overseas.StaticGetAppCode(),
            Canvas_Start_Honor_overseas.StaticGetAppBag(), Canvas_Start_Honor_overseas.StaticGetAdvertId(), Canvas_Start_Honor_overseas.StaticGetMacIp()));
        // Has nothing to report through and must simply return; an exception would fail the test.
        Canvas_Start_Honor_overseas.StaticMoreClick();
        Assert.Equal("", Canvas_Start_Honor.StaticGetAppBag());
    }
}
