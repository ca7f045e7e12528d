/*
 * Runs the KMInterAD advert against a scripted HTTP server: Ready serves the replies, starts the
 * promo scene on HonorHaiWai, gives the canvas a country and its parameters, and steps the host
 * until the advert is ready and one app is listed. The tests then compare three records: the posts
 * that reached the server, the calls the hub's recorder holds and the game's time scale. A reply
 * has to be served before the scene asks for it. xUnit builds a new instance of the class for each
 * test case, so the server and its request log start empty every time.
 */
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class KMInterADTests : IDisposable
{
    readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    static KeyValuePair<string, string> F(string n, string v) => new(n, v);

    /// <summary>
    /// Offers both picture addresses, so the one that gets fetched shows which orientation was
    /// chosen. The flag travels as ios_id, the same field name the canvas uses for the flag of the
    /// own app.
    /// </summary>
    string Advert(string flag, string bag = "https://store.example/details?id=com.pellimar.ad") => new JsonObject
    {
        ["status"] = "200",
        ["data"] = new JsonObject
        {
            ["landscape_image"] = server.Base + "/wide.png", ["portrait_image"] = server.Base + "/tall.png",
            ["advert_bag"] = bag, ["ios_id"] = flag, ["advert_id"] = "ad9",
        },
    }.ToJsonString();

    (HeadlessHost, RecordingAdHub, KMInterAD) Ready(string flag, string own = "0")
    {
        server.Http.Serve("/v1/api/advert", Advert(flag));
        // The own app is in the list to hand its flag to the canvas. It is then filtered out
        // because SetPara names the same package, so two records leave one app, which is the count
        // the wait below looks for.
        server.Http.Serve("/v1/api/appList", PromoServer.OList([server.OApp("Own", "com.pellimar.own", own), server.OApp("A", "com.a")]));
        server.Http.Serve("/wide.png", PictureCodec.EncodePng(new Picture(16, 9)));
        var (host, hub) = PromoScene.Start(server, ADType.HonorHaiWai);
        var ad = KMInterAD.Instance!;
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        canvas.SetCountry("US", false);
        canvas.SetPara("R5|com.pellimar.own");
        // The advert and the list come from separate requests, so the wait names both; with one
        // condition alone a test could start on a half-filled canvas.
        PromoServer.Settle(host, () => ad.IsReady && canvas.appInfos.Count == 1);
        return (host, hub, ad);
    }

    [Fact]
    public void An_advert_is_fetched_reported_downloaded_and_flies_in_over_a_slowed_game()
    {
        var (host, hub, ad) = Ready("2");
        using var _h = host;
        string mac = Canvas_Start_Honor_overseas.StaticGetMacIp();

        Assert.Equal([[F("country", "en-US"), F("app_code", "R5"), F("mac_ip", mac)]], server.Posts("/v1/api/advert"));
        // The wait ends on the success report, whose advert_id "ad9" has to come out of the served
        // reply.
        PromoServer.Settle(host, () => server.Http.To("/v1/api/AdvertSuccess").Count == 1);
        // This path differs from the one of the fetch just in its capital A and carries the same
        // fields. Each of the two has exactly one post, so paths must be compared with regard to
        // case.
        Assert.Equal([[F("country", "en-US"), F("app_code", "R5"), F("mac_ip", mac)]], server.Posts("/v1/api/Advert"));
        Assert.Equal([[F("country", "en-US"), F("app_code", "R5"), F("mac_ip", mac), F("advert_id", "ad9")]], server.Posts("/v1/api/AdvertSuccess"));
        Assert.Equal(1, server.Http.Hits("/wide.png"));   // the headless screen is wider than high
        Assert.Equal(16, ad.image!.Sprite!.Width);
        Assert.Equal(KMInterAD.SlowScale, GameTime.Scale);
        Assert.Contains("HideBanner", hub.Recorder.Calls);
        Assert.Equal("ad9", Canvas_Start_Honor_overseas.StaticGetAdvertId());

        host.Step(40);   // 0.66 s of real frames: the card is in, at the slowed scale
        Assert.Equal(ad.centerPos!.Position, ad.moveItem!.Position);
        Assert.True(ad.Node.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    /// <summary>
    /// The own app's flag picks the call: own "2" gives onDownApp, while own "0" gives onApp even
    /// in the first row, where the advert's flag is "2".
    /// </summary>
    [Theory]
    [InlineData("2", "0", "onApp")]
    [InlineData("1", "2", "onDownApp")]
    [InlineData("", "0", "onApp")]
    public void A_click_opens_the_app_reports_the_more_click_then_the_click_and_leaves_the_advert_open(string flag, string own, string call)
    {
        var (host, hub, ad) = Ready(flag, own);
        using var _h = host;
        PromoServer.Settle(host, () => server.Http.To("/v1/api/AdvertSuccess").Count == 1);
        // The tap aims at the image inside the moving card, so the card first gets the 40 frames
        // after which it stands at its centre and takes raycasts.
        host.Step(40);
        // Drops what the opening recorded, such as HideBanner; the equality below would otherwise
        // see more than the one call of the click.
        hub.Recorder.Clear();

        host.Tap("Canvas_Start_Honor_overseas/KMInterAD/moveItem/image");
        PromoServer.Settle(host, () => server.Http.To("/v1/api/Click").Count == 1 && server.Http.To("/v1/api/MoreClick").Count == 1);

        Assert.Equal([call + ":https://store.example/details?id=com.pellimar.ad"], hub.Recorder.Calls);
        Assert.Single(server.Http.To("/v1/api/MoreClick"));
        Assert.Equal([[F("country", "en-US"), F("app_code", "R5"), F("advert_id", "ad9")]], server.Posts("/v1/api/Click"));
        Assert.Equal(KMInterAD.SlowScale, GameTime.Scale);
    }

    [Fact]
    public void Closing_restores_the_time_scale_then_hides_the_advert_asks_for_the_banner_and_raises_the_end()
    {
        var (host, hub, ad) = Ready("2");
        using var _h = host;
        host.Step(40);
        int ends = 0;
        ad.finEvent.AddListener(() => ends++);
        hub.Recorder.Clear();

        host.Tap("Canvas_Start_Honor_overseas/KMInterAD/moveItem/closeBtn");
        // Read before any further time is run: the normal speed is back at the tap, while the end
        // event and the hidden card are checked after the 0.6 s that follow.
        Assert.Equal(1f, GameTime.Scale);
        host.RunSeconds(0.6f);

        Assert.Equal(1, ends);
        Assert.Equal(0f, ad.Node.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(ad.outScreenPos!.Position, ad.moveItem!.Position);
        Assert.Contains("ShowBanner", hub.Recorder.Calls);   // the start scene's banner rule allows one in "Promo"
    }

    /// <summary>
    /// Being ready depends on the advert reply, not on its picture. The first three replies give no
    /// usable advert, so nothing is reported; the last two are accepted and reported once, and the
    /// sprite just stays null.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"500"}""", false, "获取数据失败")]
    [InlineData("""{"status":"200","data":{"landscape_image":"x"}}""", false, "获取数据失败 missing key")]
    [InlineData("not json", false, "获取数据失败")]
    [InlineData("picture", true, "Kelmora插页 picture not loaded")]          // a reply that is no picture: ready with no picture
    [InlineData("file", true, "picture download refused, not an http address")]
    public void A_broken_advert_or_picture_is_logged_and_nothing_throws(string reply, bool ready, string logged)
    {
        server.Http.Serve("/wide.png", "<html>not a picture</html>");
        // The words "picture" and "file" stand for a valid advert whose picture fails; any other
        // row is itself the reply text.
        string text = reply switch
        {
            "picture" => Advert("2"),
            "file" => Advert("2").Replace(server.Base + "/wide.png", "file:///etc/passwd"),
            _ => reply,
        };
        server.Http.Serve("/v1/api/advert", text);
        var (host, _) = PromoScene.Start(server, ADType.HonorHaiWai);
        using var _h = host;
        var ad = KMInterAD.Instance!;

        ad.GetData();
        PromoServer.Settle(host, () => host.Log.Contains(logged));
        // Gives a late report or picture the time to arrive, so that the counts below are not
        // taken too early.
        PromoServer.Pump(host, 0.1);

        Assert.Equal(ready, ad.IsReady);
        Assert.Equal(ready ? 1 : 0, server.Http.To("/v1/api/Advert").Count);
        Assert.Null(ad.image!.Sprite);
        Assert.False(host.Log.Contains("routine of"));
    }

    [Fact]
    public void On_Google_the_house_ad_switches_itself_off()
    {
        var (host, _) = PromoScene.Start(server, ADType.Google);
        using var _h = host;
        Assert.Null(KMInterAD.Instance);
        Assert.Null(host.Runtime.Scenes.Find("KMInterAD"));   // Google builds have none
    }
}
