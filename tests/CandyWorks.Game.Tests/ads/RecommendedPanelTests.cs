/*
 * Exercises the more-games panel in its domestic and overseas forms, from the size arithmetic
 * alone to a whole headless run. The full runs go one way: the app list is served or handed to the
 * start canvas, frames are stepped, the title's button is tapped, and the panel is read from the
 * canvas's slot. Icons load one after another, so tests that look at pictures or fetch counts
 * first let the server settle until the panel's image index has passed its last tile. Plug-in
 * calls are read from the recording hub, which is cleared just before a tap whose calls are
 * compared exactly.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class RecommendedPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// server, and hit counts and served pages do not carry over.
    /// </summary>
    readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Each row gives the grid's own height and the extra height around it. The row for 13 apps in
    /// landscape is the one the full panel test meets again: 435 for the grid, and 435 + 589 = 1024
    /// for the scroll content.
    /// </summary>
    [Theory]
    [InlineData(9, false, ADType.Honor, 754, 1200)]
    [InlineData(9, false, ADType.Oppo, 630, 1200)]
    [InlineData(13, true, ADType.Honor, 435, 589)]
    [InlineData(0, true, ADType.Honor, 0, 589)]
    public void The_domestic_grid_is_sized_by_its_count(int n, bool landscape, ADType channel, int grid, int extra)
    {
        Assert.Equal((grid, extra), RecommendedGameListCtrl.GridSize(n, landscape, channel));
    }

    /// <summary>
    /// The count is what remains for the grid after the top row, so it can fall below zero: two
    /// apps under a top row of four give -2, which must still yield a usable height. Heights are
    /// compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(9, true, 1539.6f)]
    [InlineData(9, false, 756.4f)]
    [InlineData(-2, true, 1005f)]
    public void The_overseas_content_is_sized_by_its_count(int gridApps, bool portrait, float height)
    {
        Assert.Equal(height, RecommendedGameListCtrl_HonorOverseas.ContentHeight(gridApps, portrait), 2);
    }

    // A domestic run whose server lists these apps, with the more-games panel opened by the title's button.
    (HeadlessHost Host, RecordingAdHub Hub, RecommendedGameListCtrl Panel) OpenDomesticPanel(List<System.Text.Json.Nodes.JsonObject> apps)
    {
        // The list is served before the scene starts, so it is in place whenever the canvas asks
        // for it.
        server.Http.Serve("/port/api/appList", PromoServer.List(apps));
        var (host, hub) = PromoScene.Start(server, ADType.Honor);
        Canvas_Start_Honor.Instance!.SetAppList("");
        host.Step(3);
        host.Tap("moreGameBtn");
        return (host, hub, Canvas_Start_Honor.Instance.moreGameViewSlot!.GetChild(0).GetComponent<RecommendedGameListCtrl>()!);
    }

    [Fact]
    public void The_more_games_button_opens_the_domestic_panel_with_its_tiles_grid_and_marks_and_the_back_button_closes_it()
    {
        // This app's icon address answers with plain text, so the download succeeds but no picture
        // can be made of it. Inserted at index 1, it sits between two good apps and shows whether
        // one bad icon stops those behind it.
        var broken = server.App("Broken", "com.pellimar.broken");
        broken["app_image"] = server.Base + "/notapicture.png";
        server.Http.Serve("/notapicture.png", "hello");
        var apps = server.Apps(2);
        apps.Insert(1, broken);
        apps.AddRange(server.Apps(10, "sub"));
        var (host, hub, panel) = OpenDomesticPanel(apps);
        // The host comes out of a tuple, so a second variable takes it over for disposal at the
        // end of the test, before the class disposes the server.
        using var _h = host;
        var canvas = Canvas_Start_Honor.Instance!;
        Assert.True(panel.isShow);
        Assert.Contains("HideBanner", hub.Recorder.Calls);
        Assert.False(canvas.IsCanShowBanner);
        Assert.Equal(4 + 13, panel.displayItemList.Count);   // the four top tiles, then the 13 sub apps
        Assert.Equal(435, panel.subViewContent!.Rect!.Height);
        // Half of the grid's height of 435, with the fraction dropped, measured downwards.
        Assert.Equal(-217, panel.subViewContent.Rect.AnchoredPosition.Y);
        Assert.Equal(1024, panel.ScrollViewContent!.Rect!.Height);
        Assert.Equal(0.667f, panel.displayItemList[^1].Node.LocalScale.X, 3);
        // The count runs over the whole panel: four marks from the top row and six from the grid.
        Assert.Equal(4 + 6, CountNamed(panel.Node, "markNew"));

        // The image index moves on for failed icons too, so this wait ends although one picture
        // never appears.
        PromoServer.Settle(host, () => panel.imageIndex >= panel.displayItemList.Count);
        Assert.True(PromoScene.Shown(panel.displayItemList[0]));
        Assert.False(PromoScene.Shown(panel.displayItemList[1]));   // the broken icon keeps its waiting sign ...
        Assert.True(panel.displayItemList[1].waitImage!.ActiveInHierarchy);
        Assert.True(PromoScene.Shown(panel.displayItemList[^1]));   // ... and the chain went on past it
        Assert.True(host.Log.Contains("app icon not loaded"));
        // Whatever the run writes to the persistent folder must lie under the image cache folder.
        // Both sides are made full paths, so a relative one still compares.
        Assert.All(Directory.GetFiles(host.Runtime.Folders.PersistentData, "*", SearchOption.AllDirectories),
            f => Assert.StartsWith(Path.GetFullPath(DownloadCachesMgr.ImagePathName), Path.GetFullPath(f)));

        // Opening the panel has already recorded calls such as HideBanner, and the comparison
        // below takes the whole list.
        hub.Recorder.Clear();
        host.Tap(panel.displayItemList[0].Node.Path);
        Assert.Equal(["onApp:" + PromoServer.Link("com.pellimar.app0")], hub.Recorder.Calls);

        host.Tap(panel.backBtn!.Node.Path);
        Assert.False(panel.isShow);
        // The panel stops counting as shown at the press, but its node leaves the slot only after
        // the closing time has run.
        host.RunSeconds(0.7f);
        Assert.Equal(0, canvas.moreGameViewSlot!.ChildCount);
        Assert.Contains("ShowBanner", hub.Recorder.Calls);
    }

    /// <summary>
    /// A null call means the link must be refused. The file link also carries an id= part, so
    /// finding a package name inside a link is not enough to let it through.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.pellimar.a", "onApp:market://details?id=com.pellimar.a")]
    [InlineData("id=com.pellimar.b", "onApp:id=com.pellimar.b")]
    [InlineData("file:///data/app?id=com.pellimar.c", null)]
    public void A_tile_hands_store_links_and_bare_packages_to_the_plug_in_and_refuses_other_links(string link, string? call)
    {
        var app = server.App("A", "x");
        app["app_link"] = link;
        var (host, hub, panel) = OpenDomesticPanel([app]);
        using var _h = host;
        PromoServer.Settle(host, () => panel.imageIndex >= panel.displayItemList.Count);
        host.RunSeconds(0.6f);   // the card has scaled in
        // The domestic panel repeats its top apps in the grid, so a single app makes two tiles.
        Assert.Equal(2, panel.displayItemList.Count);   // in the top row and in the grid

        hub.Recorder.Clear();
        host.Tap(panel.displayItemList[0].Node.Path);
        Assert.Equal(call is null ? [] : [call], hub.Recorder.Calls);
        Assert.Equal(call is null, host.Log.Contains("app link not opened, not a web or store link"));
    }

    [Theory]
    [InlineData(ADType.Honor)]
    [InlineData(ADType.Google)]
    public void A_huge_list_fills_only_the_tiles_the_panel_lays_out_and_fetches_only_their_icons(ADType channel)
    {
        const int apps = 5000;
        var (host, _) = PromoScene.Start(server, channel);
        using var _h = host;
        // Each channel has its own start canvas and way of receiving the list, but both panels
        // share a base class, so the checks below serve both.
        Node slot;
        if (channel == ADType.Honor)
        {
            server.Http.Serve("/port/api/appList", PromoServer.List(server.Apps(apps)));
            Canvas_Start_Honor.Instance!.SetAppList("");
            host.Step(3);
            slot = Canvas_Start_Honor.Instance.moreGameViewSlot!;
        }
        else
        {
            Canvas_Start_Honor_overseas.Instance!.ShowItem(PromoServer.OList(server.OApps(apps)));
            host.Step();
            slot = Canvas_Start_Honor_overseas.Instance.moreGameViewSlot!;
        }
        host.Tap("moreGameBtn");
        var panel = slot.GetChild(0).GetComponent<RecommendedGameListBase>()!;

        int tiles = panel.topViewItems.Length + RecommendedGameListBase.MaxGridTiles;
        Assert.Equal(tiles, panel.displayItemList.Count);
        Assert.Equal(RecommendedGameListBase.MaxGridTiles, panel.subViewContent!.ChildCount);
        // The domestic grid starts again from the first app, so only the grid's own tiles come off
        // the 5000. The overseas grid goes on after the top row, so those tiles come off as well.
        int left = apps - RecommendedGameListBase.MaxGridTiles - (channel == ADType.Honor ? 0 : panel.topViewItems.Length);
        Assert.True(host.Log.Contains("more-games grid: " + left + " apps left out"));
        PromoServer.Settle(host, () => panel.imageIndex >= panel.displayItemList.Count);
        // The panel's tiles and the three of the title's animated button.
        Assert.InRange(server.Http.Hits("/icon.png"), RecommendedGameListBase.MaxGridTiles, tiles + 3);
    }

    /// <summary>
    /// Counts the node itself and then everything beneath it, so a matching node with two matching
    /// children gives 3.
    /// </summary>
    static int CountNamed(Node node, string name)
    {
        int n = node.Name == name ? 1 : 0;
        foreach (var child in node.Children) n += CountNamed(child, name);
        return n;
    }

    [Fact]
    public void The_overseas_panel_slides_in_with_the_list_and_slides_out_by_its_back_button()
    {
        var (host, hub) = PromoScene.Start(server, ADType.Google);
        using var _h = host;
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        canvas.ShowItem(PromoServer.OList(server.OApps(13)));
        host.Step();

        host.Tap("moreGameBtn");
        var panel = canvas.moreGameViewSlot!.GetChild(0).GetComponent<RecommendedGameListCtrl_HonorOverseas>()!;
        // The overseas panel shows each app once: four in the top row and the other nine in the
        // grid, which is the count passed to ContentHeight below.
        Assert.Equal(13, panel.displayItemList.Count);
        Assert.Equal(RecommendedGameListCtrl_HonorOverseas.ContentHeight(9, portrait: false), panel.ScrollViewContent!.Rect!.Height, 2);
        Assert.Equal(4 + 2, CountNamed(panel.Node, "markNew"));
        Assert.True(panel.BG!.ActiveSelf);
        // The slide needs time to finish; only then does the moving part stand exactly on the
        // centre mark.
        host.RunSeconds(0.6f);
        Assert.Equal(panel.centerPos!.Position, panel.moveItem!.Position);

        host.Tap(panel.backBtn!.Node.Path);
        host.RunSeconds(0.2f);
        Assert.Equal(1, canvas.moreGameViewSlot.ChildCount);   // it goes 0.25 s after the press
        host.RunSeconds(0.7f);
        Assert.Equal(0, canvas.moreGameViewSlot.ChildCount);
    }

    [Fact]
    public void An_empty_overseas_list_keeps_the_panel_closed()
    {
        // No server is given and no list is handed to the canvas, so the button has nothing to
        // show and must leave the slot empty.
        var (host, _) = PromoScene.Start(null, ADType.HonorHaiWai);
        using var _h = host;
        host.Tap("moreGameBtn").Step();
        Assert.Equal(0, Canvas_Start_Honor_overseas.Instance!.moreGameViewSlot!.ChildCount);
    }
}
