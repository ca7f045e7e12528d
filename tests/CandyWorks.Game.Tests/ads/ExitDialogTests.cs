/*
 * Tests the dialogs that recommend other games on exit and at game over. The domestic dialogs
 * request their own list (type=1) when shown, while the overseas one fills itself from apps
 * already held by its canvas. Tests open a dialog with Show, let the host run so that its opening
 * movement ends, and close it by a tap or Hide. Filled and Standing separate tiles that carry an
 * app name from tiles that are merely visible. One test reaches the dialog through a lost shop
 * round instead of calling Show.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.scenes;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.ads;

public sealed class ExitDialogTests : IDisposable
{
    readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Goes by the name text alone and does not look at whether the tile is active; Standing covers
    /// that side.
    /// </summary>
    static int Filled(RecommendedDialogBase d) => d.displayItems.Count(t => t.txt!.Content.Length > 0);

    // The tiles that stand in the dialog, with an app or with a bare waiting sign.
    internal static int Standing(RecommendedDialogBase d) => d.displayItems.Count(static t => t.Node.ActiveInHierarchy);

    [Fact]
    public void The_domestic_exit_dialog_fetches_once_leaves_out_installed_apps_and_shows_the_same_apps_again()
    {
        server.Http.Serve("/port/api/appList", PromoServer.List(server.Apps(5)));
        var (host, hub) = PromoScene.Start(server, ADType.Honor);
        using var _h = host;
        // Four of the five served apps count as installed, so app3 is the only one that can
        // appear. Setting the list directly avoids the requests that SetAppList would start.
        Canvas_Start_Honor.Instance!.appNameList = ["com.pellimar.app0", "com.pellimar.app1", "com.pellimar.app2", "com.pellimar.app4"];
        var dialog = ExitWithRecommendedGame.Instance!;

        dialog.Show();
        // Checked straight after Show with no host step between, so the request and the filling
        // are already done when Show returns.
        Assert.Equal(["/port/api/appList?type=1"], server.Http.To("/port/api/appList").Select(r => r.Target));
        Assert.True(dialog.isShowing);
        Assert.Contains("HideBanner", hub.Recorder.Calls);
        Assert.Equal(["app3"], PromoScene.Names(dialog.appInfoList));
        Assert.Equal("app3", dialog.displayItems[0].txt!.Content);
        Assert.Equal(1, Filled(dialog));
        Assert.Equal(1, Standing(dialog));
        PromoServer.Settle(host, () => PromoScene.Shown(dialog.displayItems[0]));
        host.RunSeconds(1f);   // the card has scaled in

        host.Tap(dialog.backBtn!.Node.Path);
        host.RunSeconds(1f);
        Assert.False(dialog.isShowing);
        dialog.Show();
        // Still one request after the second opening: the first result is kept and shown again.
        Assert.Single(server.Http.To("/port/api/appList"));
        Assert.Equal("app3", dialog.displayItems[0].txt!.Content);

        // The dialog has just been reopened, so it needs time to scale in before its exit button
        // is tapped.
        host.RunSeconds(1f);
        host.Tap(host.Find("Canvas_Start_Honor/ExitWithRecommendedGame/scaleView/exitBtn").Path);
        Assert.True(AppExit.IsRequested);
    }

    [Theory]
    [InlineData(ADType.Vivo, "/port/api/appList?type=1 /port/api/appList?type=1&source_id=4")]
    [InlineData(ADType.Oppo, "/port/api/appList?type=1 /port/api/appList?type=1&source_id=3")]
    public void On_Oppo_and_Vivo_the_game_over_dialog_reads_the_reply_with_the_source_id(ADType channel, string targets)
    {
        // The reply is served only after the start, yet before Show, which is when the dialog
        // asks.
        var (host, _) = PromoScene.Start(server, channel);
        using var _h = host;
        server.Http.Serve("/port/api/appList", PromoServer.List(server.Apps(4)));
        var dialog = GameOverWithRecommendedGame.Instance!;
        int closes = 0;
        dialog.closeEvent.AddListener(() => closes++);

        dialog.Show();
        // Two requests are expected in this order, the plain one and then the one with the
        // channel's source_id.
        Assert.Equal(targets, string.Join(' ', server.Http.To("/port/api/appList").Select(r => r.Target)));
        // Four apps are served but three tiles get one, and the next check makes sure no app is
        // used twice.
        Assert.Equal(3, Filled(dialog));
        Assert.Equal(3, dialog.displayItems.Select(t => t.txt!.Content).Distinct().Count());
        host.RunSeconds(1f);
        dialog.Hide();
        // The listener has run once by the time Hide returns, since no host time passes in
        // between.
        Assert.Equal(1, closes);
    }

    [Theory]
    [InlineData(ADType.Honor, true)]
    [InlineData(ADType.Vivo, true)]
    [InlineData(ADType.Google, false)]
    public void A_lost_candy_shop_round_opens_the_game_over_dialog_on_the_domestic_channels_and_the_fail_view_waits_behind_it(ADType channel, bool dialog)
    {
        server.Http.Serve("/port/api/appList", PromoServer.List(server.Apps(4)));
        var (host, _) = PromoScene.Start(server, channel);
        using var _h = host;
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        // These values go in before the map scene is loaded, so the scene finds them when it
        // starts.
        host.Prefs.SetInt(MapGameMGR.FirstGameKey, 1);
        host.Prefs.SetInt(MapGameMGR.IsZoomKey, 1);
        host.Prefs.SetInt(CandyKeys.niuyatang, 1);
        host.Load(MapScene.SceneName);
        var shop = ShopHost.On(host, audio);
        shop.Run(0.5f).OpenShop();
        shop.PackOrder(CandyKeys.niuyatang, shop.WishedPack).PayBill();
        var mgr = shop.Mgr;
        shop.Until(() => ShopHost.Shows(mgr.fail), "the fail view");
        // The fail view is already up here; the extra time lets the dialog open in front of it.
        host.RunSeconds(0.6f);

        var over = GameOverWithRecommendedGame.Instance;
        // The pattern treats a missing dialog and a closed one alike, so the Google case passes
        // with either.
        Assert.Equal(dialog, over is { isShowing: true });
        if (!dialog) return;
        Assert.Equal(3, Filled(over!));
        WholeLoopTests.TapWhenOffered(host, over!.backBtn!.Node);
        host.RunSeconds(0.6f);
        Assert.False(over.isShowing);
        // Once the dialog is closed, the fail view takes the tap and leads on to its story, after
        // which it must be gone.
        shop.Tap(mgr.fail!).ReadStory(mgr.plot6);
        Assert.False(ShopHost.Shows(mgr.fail));
    }

    [Fact]
    public void Without_a_host_the_domestic_dialog_opens_empty_and_its_buttons_work()
    {
        var (host, _) = PromoScene.Start(null, ADType.Honor);
        using var _h = host;
        var dialog = ExitWithRecommendedGame.Instance!;

        // A failed fetch must not keep the dialog from opening, or its back button could not be
        // used.
        dialog.Show();
        Assert.True(dialog.isShowing);
        Assert.Equal(0, Filled(dialog));
        Assert.True(host.Log.Contains("获取数据Error"));
        host.RunSeconds(1f);
        host.Tap(dialog.backBtn!.Node.Path);
        host.RunSeconds(1f);
        Assert.False(dialog.isShowing);
    }

    /// <summary>
    /// Rows carry a dialog's name, not the dialog, because the instances exist only after a host
    /// has started; the test's switch turns the name into the instance.
    /// </summary>
    public static TheoryData<ADType, string> Dialogs => new()
    {
        { ADType.Honor, nameof(ExitWithRecommendedGame) },
        { ADType.Honor, nameof(GameOverWithRecommendedGame) },
        { ADType.HonorHaiWai, nameof(ExitWithRecommendedGame_HonorOverseas) },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_dialog_without_a_list_of_apps_shows_no_empty_tile(ADType channel, string name)
    {
        var (host, _) = PromoScene.Start(null, channel);
        using var _h = host;
        // The last arm takes any other name as the overseas dialog, so a new row needs its own arm
        // here or the wrong dialog is tested.
        RecommendedDialogBase dialog = name switch
        {
            nameof(ExitWithRecommendedGame) => ExitWithRecommendedGame.Instance!,
            nameof(GameOverWithRecommendedGame) => GameOverWithRecommendedGame.Instance!,
            _ => ExitWithRecommendedGame_HonorOverseas.Instance!,
        };

        dialog.Show();
        host.RunSeconds(1f);
        Assert.True(dialog.isShowing);
        Assert.Equal(0, Standing(dialog));
        Assert.True(host.IsReachable(dialog.backBtn!.Node));
    }

    [Fact]
    public void The_overseas_exit_dialog_refills_at_every_opening_without_a_request_and_closes_0_3_s_after_back()
    {
        var (host, hub) = PromoScene.Start(server, ADType.HonorHaiWai);
        using var _h = host;
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        // Twelve apps are handed straight to the canvas, four times what the three tiles can show,
        // so refills have something new to draw on.
        canvas.ShowItem(PromoServer.OList(server.OApps(12)));
        var dialog = ExitWithRecommendedGame_HonorOverseas.Instance!;
        var seen = new HashSet<string>();

        for (int i = 0; i < 4; i++)
        {
            dialog.Show();
            Assert.Equal(3, Filled(dialog));
            Assert.Equal(3, Standing(dialog));
            seen.UnionWith(dialog.displayItems.Select(t => t.txt!.Content));
            host.RunSeconds(1f);
            host.Tap(dialog.backBtn!.Node.Path);
            // Brackets the closing delay: still showing 0.2 s after the tap, closed by 1.2 s.
            host.RunSeconds(0.2f);
            Assert.True(dialog.isShowing);
            host.RunSeconds(1f);
            Assert.False(dialog.isShowing);
        }
        // A dialog that kept its first fill could show at most three names over the four openings.
        Assert.True(seen.Count > 3);
        Assert.DoesNotContain(server.Http.Requests, r => r.Path == "/v1/api/appList");

        dialog.Show();
        // An open dialog blocks the banner on the overseas canvas too.
        Assert.False(canvas.IsCanShowBanner);
        host.RunSeconds(1f);
        host.Tap(dialog.moreGameBtn!.Node.Path);
        Assert.Equal(1, canvas.moreGameViewSlot2!.ChildCount);
    }
}
