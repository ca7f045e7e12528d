/*
 * Runs the domestic start canvas against a test HTTP server and checks which app lists it
 * requests, which records it keeps, and when it allows a direct download or a banner. A typical
 * test sets topReply, calls Route to serve it, starts a host with PromoScene.Start, hands over the
 * installed packages with SetAppList and steps the host so that the requests can finish. Results
 * are then read from the canvas instance, the server's request record and the host log. Because
 * one path serves both the top and the sub request, a good reply fills both lists alike.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class DomesticCanvasTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the request record starts
    /// empty every time and the counts below need no reset.
    /// </summary>
    readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Route passes on the value held at that moment, so set this first; a later assignment serves
    /// nothing new until Route runs again.
    /// </summary>
    string topReply = "";

    // The test server answers by path, so the top and sub requests get the same reply.
    void Route() => server.Http.Serve("/port/api/appList", topReply);

    /// <summary>
    /// Looked up at each use rather than cached, so it is only usable once PromoScene.Start has put
    /// up a canvas. The ! silences the compiler and checks nothing.
    /// </summary>
    static Canvas_Start_Honor Canvas => Canvas_Start_Honor.Instance!;

    [Theory]
    [InlineData(ADType.Honor, "")]
    [InlineData(ADType.Oppo, "&source_id=3")]
    [InlineData(ADType.Vivo, "&source_id=4")]
    public void The_app_list_fetches_the_top_then_the_sub_list_filters_the_installed_apps_and_reads_the_own_flag(ADType channel, string source)
    {
        // Cake and Own are both in the installed list below, so Jelly is the one app left. Own
        // also carries the flag "1" that ends up in ios_id.
        var top = new[] { server.App("Jelly", "com.pellimar.jelly"), server.App("Own", "com.pellimar.own", "1"), server.App("Cake", "com.pellimar.cake") };
        topReply = PromoServer.List(top);
        Route();
        var (host, hub) = PromoScene.Start(server, channel);
        using var _ = host;

        Canvas.SetPara("com.pellimar.own");
        // The empty entry between the two commas must be dropped: two names are expected from this
        // string, not three.
        Canvas.SetAppList("com.pellimar.cake,,com.pellimar.own");
        host.Step(3);

        // The comparison covers order as well as content: type=2 (top) goes out before type=5
        // (sub), and the channel's source_id is appended to both.
        Assert.Equal(["/port/api/appList?type=2" + source, "/port/api/appList?type=5" + source], server.Http.Requests.Select(r => r.Target));
        Assert.All(server.Http.Requests, r => Assert.Equal("GET", r.Method));
        Assert.Equal(["com.pellimar.cake", "com.pellimar.own"], Canvas.appNameList);
        Assert.Equal(["Jelly"], PromoScene.Names(Canvas.topAppDataList));
        Assert.Equal(["Jelly"], PromoScene.Names(Canvas.subAppDataList));   // the same reply served for both
        // An own flag of "1" in the reply is stored as "2", which is why the served value does not
        // appear here.
        Assert.Equal("2", Canvas.ios_id);
        Assert.True(host.Log.Contains("GetJsonDataList 排除已经安装的app：com.pellimar.cake"));
        Assert.True(host.Log.Contains("获取moreGameList数据 成功"));
    }

    [Theory]
    [InlineData("1", "Jelly", "onDownApp")]   // own flag "2" and the app's "1": a direct download
    [InlineData("0", "Jelly", "onApp")]       // own flag "0": every click goes to the store page
    [InlineData("1", "Cake", "onApp")]        // the app itself does not allow it
    public void A_click_on_a_tile_downloads_only_when_both_flags_allow_it(string ownFlag, string app, string call)
    {
        // The Own record is part of the reply because the canvas takes the game's own flag from
        // it; its package matches the one given to SetPara.
        topReply = PromoServer.List([server.App("Jelly", "com.pellimar.jelly", "1"), server.App("Cake", "com.pellimar.cake", "0"), server.App("Own", "com.pellimar.own", ownFlag)]);
        Route();
        var (host, hub) = PromoScene.Start(server, ADType.Honor);
        using var _ = host;
        Canvas.SetPara("com.pellimar.own");
        // An empty installed list keeps Jelly and Cake in topAppDataList, where the tile's record
        // is looked up.
        Canvas.SetAppList("");
        host.Step(3);
        // Traces the stored flag: a served "1" becomes "2", while a served "0" stays "0".
        Assert.Equal(ownFlag == "1" ? "2" : ownFlag, Canvas.ios_id);

        var tile = PromoParts.Tile(new Node("holder"), "t", 0, 0, 100);
        tile.SetData2(Canvas.topAppDataList.First(a => (string)a["app_name"]! == app));
        tile.Click();

        // The filter keeps the two click calls, onApp and onDownApp, and ignores other plug-in
        // traffic. The lower-cased app name is the end of the package, so Jelly gives
        // com.pellimar.jelly.
        Assert.Equal([call + ":" + PromoServer.Link("com.pellimar." + app.ToLowerInvariant())], hub.Recorder.Calls.Where(c => c.StartsWith("on", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row holds a label, the reply and a piece of the log line it must cause. A status that
    /// is not "success", even the number 200, takes the failure message; malformed content takes
    /// the error message, with its reason where the row names one.
    /// </summary>
    public static TheoryData<string, string, string> BrokenReplies => new()
    {
        { "status", """{"status":"fail","data":{"num":1,"apps":[]}}""", "获取moreGameList数据 失败" },
        { "num 3.5", """{"status":"success","data":{"num":3.5,"apps":[]}}""", "获取数据Error key num is not an integer" },
        { "no num", """{"status":"success","data":{"apps":[]}}""", "获取数据Error missing key num" },
        { "not json", "<html>oops</html>", "获取数据Error" },
        { "wrong types", """{"status":"success","data":{"num":1,"apps":"many"}}""", "获取数据Error key apps is not an array" },
        { "record no object", """{"status":"success","data":{"num":1,"apps":[7]}}""", "获取数据Error an app record is not an object" },
        { "record wrong type", """{"status":"success","data":{"num":1,"apps":[{"app_name":1,"app_image":"","app_link":"","is_recommend":"0"}]}}""", "获取数据Error" },
        { "status number", """{"status":200,"data":{"num":1,"apps":[]}}""", "获取moreGameList数据 失败" },
        { "empty", "", "获取数据Error" },
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void A_broken_reply_leaves_the_lists_as_they_were_with_a_log_line_and_asks_no_sub_list(string what, string reply, string logged)
    {
        // The label only makes the case readable in the test report; the discard marks it as used.
        _ = what;
        // A good reply comes first, so the lists hold app0 and app1 and any damage done by the
        // broken reply would show.
        topReply = PromoServer.List(server.Apps(2));
        Route();
        var (host, _) = PromoScene.Start(server, ADType.Honor);
        using var _h = host;
        Canvas.SetAppList("");
        host.Step(3);
        Assert.Equal(2, Canvas.topAppDataList.Count);
        server.Http.Serve("/port/api/appList", reply);
        int before = server.Http.Requests.Count;

        Canvas.SetAppList("");
        host.Step(3);

        Assert.True(host.Log.Contains(logged), logged);
        Assert.Equal(["app0", "app1"], PromoScene.Names(Canvas.topAppDataList));
        // One more request means that only the top list was asked for; a good reply would have
        // added two.
        Assert.Equal(before + 1, server.Http.Requests.Count);
    }

    [Fact]
    public void A_huge_a_slow_or_a_redirected_reply_fails_within_the_timeout_and_changes_nothing()
    {
        var (host, _) = PromoScene.Start(server, ADType.Honor);
        using var _h = host;
        // Shortened so that the slow case gives up quickly. The 1.5 s bound below leaves slack
        // above this timeout but not enough to wait the slow reply out.
        HttpPostAndGet.TimeoutSeconds = 0.4f;
        var cases = new Action[]
        {
            () => server.Http.Serve("/port/api/appList", "{\"status\":\"success\",\"pad\":\"" + new string('x', HttpPostAndGet.MaxResponseBytes + 10) + "\"}"),
            () => server.Http.ServeSlow("/port/api/appList", PromoServer.List(server.Apps(3)), 2),
            () => server.Http.Redirect("/port/api/appList", "file:///etc/passwd"),
        };
        foreach (var serve in cases)
        {
            serve();
            var clock = Stopwatch.StartNew();
            Canvas.SetAppList("");
            host.Step(3);
            Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1.5);
        }
        // Three cases give exactly three errors, so a failed top request is not followed by a
        // failing sub request.
        Assert.Equal(3, host.Log.Count("获取数据Error"));
        Assert.False(host.Log.Contains("routine of"));
        Assert.Empty(Canvas.topAppDataList);
    }

    [Fact]
    public void Records_whose_picture_or_package_could_do_harm_are_skipped_and_store_links_and_bare_packages_stay()
    {
        // Store and Bare replace the link with a market address and a plain id, both still usable.
        // File has a picture outside the web and Path has an id that is no package name, so those
        // two are dropped.
        var good = server.App("Good", "com.pellimar.good");
        var store = server.App("Store", "x"); store["app_link"] = "market://details?id=com.pellimar.store";
        var bare = server.App("Bare", "x"); bare["app_link"] = "id=com.pellimar.bare";
        var file = server.App("File", "x"); file["app_image"] = "file:///etc/passwd";
        var path = server.App("Path", "x"); path["app_link"] = "https://store.example/details?id=../../etc/passwd";
        topReply = PromoServer.List([store, good, file, path, bare]);
        Route();
        var (host, _) = PromoScene.Start(server, ADType.Honor);
        using var _h = host;

        Canvas.SetAppList("");
        host.Step(3);

        // The survivors keep the order in which they were served.
        Assert.Equal(["Store", "Good", "Bare"], PromoScene.Names(Canvas.topAppDataList));
        Assert.Equal(4, host.Log.Count("app record skipped"));   // two in each list: the one reply serves both
    }

    [Fact]
    public void On_Vivo_without_aggregation_a_second_app_list_refreshes_the_installed_list_but_fetches_nothing()
    {
        topReply = PromoServer.List(server.Apps(2));
        Route();
        var (host, _) = PromoScene.Start(server, ADType.Vivo, h => h.isVivoJuHe = false);
        using var _h = host;

        // This first call does the fetching: one top and one sub request, the two counted at the
        // end.
        Canvas.SetAppList("a");
        host.Step(3);
        Canvas.SetAppList("b");
        host.Step(3);

        Assert.Equal(2, server.Http.Requests.Count);
        // The new installed list replaces the old one, so "a" is gone although no request was
        // made.
        Assert.Equal(["b"], Canvas.appNameList);
    }

    [Fact]
    public void Random_picks_come_from_the_lists()
    {
        topReply = PromoServer.List(server.Apps(3));
        Route();
        var (host, _h) = PromoScene.Start(server, ADType.Honor);
        using var h = host;
        Canvas.SetAppList("");
        host.Step(3);
        // Emptying only the sub list makes the two sources tell apart: 3 still yields an app,
        // while 2 yields an empty result.
        Canvas.subAppDataList = [];

        var picks = Canvas.GetRandomAppData(3);
        Assert.Single(picks);
        Assert.Empty(Canvas.GetRandomAppData(2));
        int none = Enumerable.Range(0, 200).Count(i => Canvas.GetRandomAppData() is null);
        // With 200 draws at even odds about 100 are expected with a standard deviation near 7, so
        // these bounds are more than five deviations away and a chance failure is very unlikely.
        Assert.InRange(none, 60, 140);   // an empty sub list gives none about half the time
    }

    [Fact]
    public void The_banner_rule_refuses_while_a_panel_or_a_dialog_is_open_and_in_the_listed_scenes()
    {
        topReply = PromoServer.List(server.Apps(6));
        Route();
        var (host, _) = PromoScene.Start(server, ADType.Honor);
        using var _h = host;
        Canvas.SetAppList("");
        host.Step(3);
        Assert.True(Canvas.IsCanShowBanner);   // the scene "Promo" is not listed

        Canvas.ShowMoreGameView2();
        Assert.False(Canvas.IsCanShowBanner);
        // Removing the panel at once, not at the end of a step, lets the next line see the empty
        // slot.
        Canvas.moreGameViewSlot2!.GetChild(0).DestroyImmediate();
        Assert.True(Canvas.IsCanShowBanner);

        ExitWithRecommendedGame.Instance!.Show();
        Assert.False(Canvas.IsCanShowBanner);
        // Gives the dialog time to finish opening before it is hidden, and the wait after Hide
        // lets it finish closing before the rule is read.
        host.RunSeconds(1f);
        ExitWithRecommendedGame.Instance!.Hide();
        host.RunSeconds(1f);
        Assert.True(Canvas.IsCanShowBanner);

        // The running scene is "Promo", so this lower-case entry also shows that the scene name is
        // matched without regard to case.
        Canvas.sceneNameList_NoBanner.Add("promo");
        Assert.False(Canvas.IsCanShowBanner);
    }

    [Fact]
    public void Without_a_host_nothing_is_asked_the_lists_stay_empty_and_the_more_games_button_opens_nothing()
    {
        // The null leaves the canvas without a server address. The server field still exists, and
        // its empty request record proves that nothing was sent.
        var (host, hub) = PromoScene.Start(null, ADType.Honor);
        using var _h = host;
        Canvas.SetAppList("");
        host.Step(3);

        Assert.Empty(server.Http.Requests);
        Assert.True(host.Log.Contains("获取数据Error"));
        Assert.Empty(Canvas.topAppDataList);
        // With no apps to show, the tap must leave the slot without a panel and reach no plug-in
        // call.
        host.Tap("moreGameBtn").Step();
        Assert.Equal(0, Canvas.moreGameViewSlot!.ChildCount);
        Assert.Empty(hub.Recorder.Calls);
        Assert.Equal(0f, MyUGUI.IsDisplay(host.Find("moveItem2")) ? 1f : 0f);
    }
}
