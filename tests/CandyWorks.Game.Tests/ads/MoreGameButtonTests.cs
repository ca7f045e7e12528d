/*
 * Checks the buttons and displays that lead to more games, whose behaviour depends on the channel,
 * the brand and the isOppoGame flag. The table tests wake a RecordingAdHub, set those values on it
 * and only then load a small scene made of bare nodes. The tests of the animated and the single
 * icon button start the promo scene instead, in part with lists from the scripted server, and move
 * time forward. Results are read from the node tree, the hub's recorder and the log.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class MoreGameButtonTests : IDisposable
{
    readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The last three columns tell what a click on each of the three buttons did: "overseas1" is
    /// the canvas and the slot that received a panel, "MoreGameBtnClick" is a call to the plugin, a
    /// market link is a log line, and "" means none of these. In the Tencent and All rows the brand
    /// ends up in the link, as in pub%3ATosvanel.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, CompanyType.pellimar, true, "overseas1", "", "overseas1")]
    [InlineData(ADType.HonorHaiWai, CompanyType.pellimar, true, "overseas1", "overseas2", "overseas1")]
    [InlineData(ADType.Honor, CompanyType.pellimar, true, "domestic1", "domestic2", "domestic1")]
    [InlineData(ADType.Vivo, CompanyType.pellimar, true, "domestic1", "domestic2", "domestic1")]
    [InlineData(ADType.Oppo, CompanyType.pellimar, true, "MoreGameBtnClick", "domestic2", "domestic1")]
    [InlineData(ADType.Oppo, CompanyType.pellimar, false, "domestic1", "domestic2", "domestic1")]
    [InlineData(ADType.Tencent, CompanyType.Tosvanel, true, "market://search?q=pub%3ATosvanel&c=apps", "", "")]
    [InlineData(ADType.All, CompanyType.pellimar, true, "market://search?q=pub%3Apellimar&c=apps", "", "")]
    public void Each_button_leads_where_its_channel_says(ADType channel, CompanyType brand, bool oppoGame, string one, string two, string haiWai)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(channel);
        hub.companyType = brand;
        hub.isOppoGame = oppoGame;
        Canvas_Start_Honor domestic = null!;
        Canvas_Start_Honor_overseas overseas = null!;
        // Both canvases are present for every channel, so a button that picks the wrong one is
        // found out by the name it returns.
        host.LoadScene("Buttons", () =>
        {
            domestic = new Node("domestic").AddComponent<Canvas_Start_Honor>();
            overseas = new Node("overseas").AddComponent<Canvas_Start_Honor_overseas>();
        });
        // Both canvases get one app before the clicks, so neither has an empty list.
        domestic.topAppDataList = [server.App("a", "com.a")];
        overseas.ShowItem(PromoServer.OList([server.OApp("a", "com.a")]));
        // Both canvases get an inactive bare node as prefab and two empty slots, so that an opened
        // panel shows as a child of the slot it went to.
        foreach (var c in new Component[] { domestic, overseas })
        {
            var slots = c.Node;
            var template = slots.Child("panel");
            template.SetActive(false);
            if (c is Canvas_Start_Honor d) { d.moreGameViewPrefab = template; d.moreGameViewSlot = slots.Child("s1"); d.moreGameViewSlot2 = slots.Child("s2"); }
            if (c is Canvas_Start_Honor_overseas o) { o.moreGameViewPrefab = template; o.moreGameViewSlot = slots.Child("s1"); o.moreGameViewSlot2 = slots.Child("s2"); }
        }
        host.Step();

        // Names the effect of one click. It looks for a panel first, then for the plugin call,
        // then for a market link in the log, and returns the first it finds.
        string Where(Action click)
        {
            hub.Recorder.Clear();
            // Remembers the length of the log, so that a market link from an earlier click is not
            // taken for this one.
            int lines = host.Log.Lines.Count;
            click();
            foreach (var (name, canvas) in new (string, Node)[] { ("domestic", domestic.Node), ("overseas", overseas.Node) })
                for (int s = 1; s <= 2; s++)
                {
                    var slot = canvas.FindChild("s" + s)!;
                    if (slot.ChildCount > 0)
                    {
                        // Removed at once, not at the end of the frame, because the next click is
                        // checked without a step between and would find this panel again.
                        slot.GetChild(0).DestroyImmediate();
                        return name + s;
                    }
                }
            if (hub.Recorder.Calls.Contains("MoreGameBtnClick")) return "MoreGameBtnClick";
            // Without a matching line the default entry has a null text, which becomes "".
            return host.Log.Lines.Skip(lines).FirstOrDefault(l => l.Text.StartsWith("market://", StringComparison.Ordinal)).Text ?? "";
        }

        Assert.Equal(one, Where(new Node("b1").AddComponent<MoreGameBtn>().Click));
        Assert.Equal(two, Where(new Node("b2").AddComponent<MoreGameBtn2>().Click));
        Assert.Equal(haiWai, Where(new Node("b3").AddComponent<MoreGameBtn_huaWeiHaiWai>().Click));
        Assert.DoesNotContain(hub.Recorder.Calls, c => c.StartsWith("on", StringComparison.Ordinal));
    }

    [Fact]
    public void The_domestic_animated_button_slides_in_with_three_apps_when_the_lists_are_in_and_wobbles_them_in_turn()
    {
        server.Http.Serve("/port/api/appList", PromoServer.List(server.Apps(5)));
        var (host, _) = PromoScene.Start(server, ADType.Honor);
        using var _h = host;
        var button = MoreGameBtnAnim_guoNei.Instance!;
        // Hidden until a list arrives, so what is displayed later is due to SetAppList.
        Assert.False(MyUGUI.IsDisplay(button.moveItem1!));

        Canvas_Start_Honor.Instance!.SetAppList("");
        host.Step(3);
        host.RunSeconds(0.7f);

        Assert.True(button.isPlaying);
        Assert.True(MyUGUI.IsDisplay(button.moveItem1!) && MyUGUI.IsDisplay(button.moveItem2!));
        // The server listed five apps; the three items must show three different ones.
        Assert.Equal(3, button.items.Select(t => t.txt!.Content).Distinct().Count());
        var order = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            order.Add(button.RotateAnimIndex);
            // A little longer than the one-second turn, so that each sample falls into the next
            // one; over the three gaps between samples this drifts by just 0.15 s.
            host.RunSeconds(1.05f);
        }
        // The check starts from whatever index was seen first: a start at 2 must give 2, 0, 1, 2.
        Assert.Equal(Enumerable.Range(0, 4).Select(k => (order[0] + k) % 3), order);   // 0, 1, 2, 0 ... one a second
    }

    [Fact]
    public void On_Vivo_without_aggregation_the_domestic_animated_button_goes_and_the_age_notice_shows()
    {
        var (host, _) = PromoScene.Start(null, ADType.Vivo, h => h.isVivoJuHe = false);
        using var _h = host;
        Node anim = null!;
        host.LoadScene("Notice", () =>
        {
            var notice = new Node("notice").With<VivoShiLingYouXi>();
            // Starts invisible, so the alpha of 1 at the end must come from the notice itself.
            MyUGUI.FadeImmediate(notice, 0f);
            anim = Ui.Canvas("c").Child("anim").With<MoreGameBtnAnim_guoNei>();
        });
        host.Step();

        Assert.Equal(1f, host.Find("notice").GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(anim.ActiveSelf);
    }

    /// <summary>
    /// A null in the last column means that no variant is switched on.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, CompanyType.Tosvanel, true, "google_tvan")]
    [InlineData(ADType.Google, CompanyType.Orbelune, true, "google_orbn")]
    [InlineData(ADType.Google, CompanyType.pellimar, true, null)]
    [InlineData(ADType.Oppo, CompanyType.pellimar, true, "oppoGame")]
    [InlineData(ADType.Oppo, CompanyType.pellimar, false, "honor")]
    [InlineData(ADType.Vivo, CompanyType.pellimar, true, "honor")]
    [InlineData(ADType.HonorHaiWai, CompanyType.pellimar, true, "honor_海外")]
    [InlineData(ADType.Tencent, CompanyType.pellimar, true, null)]
    public void The_pack_display_shows_the_channel_variant(ADType channel, CompanyType brand, bool oppoGame, string? shown)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(channel);
        hub.companyType = brand;
        hub.isOppoGame = oppoGame;
        string[] names = ["google_tvan", "google_orbn", "oppoGame", "honor", "honor_海外"];
        Node pack = null!, oppoGO = null!, hideGO = null!;
        host.LoadScene("Pack", () =>
        {
            pack = new Node("pack");
            // All variants start off, so the one found active was switched on by the display.
            foreach (var n in names) pack.Child(n).SetActive(false);
            pack.With<MoreGamePackDisplay>();
            var other = new Node("oppo2");
            oppoGO = other.Child("oppoGO");
            oppoGO.SetActive(false);
            // hideGO stays on and oppoGO starts off, so the Oppo game row has to flip both, while
            // the other rows must end as they began.
            hideGO = other.Child("hideGO");
            other.With<OppoGameDisplay2>(o => { o.oppoGO = oppoGO; o.hideGO = hideGO; });
        });
        host.Step();

        Assert.Equal(shown is null ? [] : [shown], names.Where(n => pack.FindChild(n)!.ActiveSelf));
        bool oppo = channel == ADType.Oppo && oppoGame;
        Assert.Equal((oppo, !oppo), (oppoGO.ActiveSelf, hideGO.ActiveSelf));
    }

    [Fact]
    public void The_single_icon_button_changes_its_app_every_5_s_on_HonorHaiWai_only()
    {
        var (host, _) = PromoScene.Start(server, ADType.HonorHaiWai);
        using var _h = host;
        var single = host.Runtime.Scenes.FindFirst<DanGeMoreGameBtn>()!;
        Canvas_Start_Honor_overseas.Instance!.ShowItem(PromoServer.OList(server.OApps(30)));
        // Just past the change at 5 s; the same length in the loop gives one more change per pass.
        host.RunSeconds(5.1f);
        string first = single.item!.txt!.Content;
        Assert.NotEqual("", first);
        var names = new HashSet<string> { first };
        for (int i = 0; i < 4; i++)
        {
            host.RunSeconds(5.1f);
            names.Add(single.item.txt.Content);
        }
        // Five names are collected and two different ones are enough, so the same app may come up
        // twice.
        Assert.True(names.Count > 1);

        var (google, _) = PromoScene.Start(null, ADType.Google);
        using var _g = google;
        Assert.Null(google.Runtime.Scenes.FindFirst<DanGeMoreGameBtn>());
    }
}
