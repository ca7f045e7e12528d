/*
 * Runs the start scene in a window twice, first on the Honor channel and then on HonorHaiWai, and
 * takes a picture at each stage. The server's replies are registered before the scene loads, and
 * RealStart sets the services before loading too, so that requests and lookups made early find
 * them. Frames then lets real time pass while icons download and the window draws. The pictures
 * are for a person to look at; the assertions cover only the panel's image count and whether the
 * house ad is ready.
 */
using System.Diagnostics;
using CandyWorks.Game.Tests.ads;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The cross-promotion drawn in a real window against a local test server: the domestic more-games panel with its
/// grid, the exit dialog with its apps, the overseas animated button and the house interstitial. Set
/// CANDYWORKS_PROMO_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PromoWindowTests
{
    /// <summary>
    /// Counts real seconds and not frames: the downloads run on real time, and with TargetFps at 0
    /// the number of frames in a second depends on the machine.
    /// </summary>
    static void Frames(RaylibWindow window, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) window.Step();
    }

    // The game's own start scene of that channel, its plug-in a recording one, its servers the test server.
    static (Engine.HeadlessHost, MyADManager) RealStart(PromoServer server, string channel)
    {
        var host = GameHost.Start();
        server.Use(host);
        // The channel and the recording plug-in have to be in place before Load, because the start
        // scene is built for the channel it finds.
        host.Runtime.SetService(new LaunchOptions { Channel = channel });
        host.Runtime.SetService<INativeAdPlugin>(new RecordingAdPlugin());
        // A player who answered the privacy question on an earlier visit: the title is not covered by it.
        host.Prefs.SetInt("Privacy consent", 1);
        host.Load(StartScene.SceneName);
        host.Step();
        return (host, MyADManager.Instance!);
    }

    [SkippableFact]
    public void The_panels_dialogs_buttons_and_house_ad_are_drawn_with_their_apps()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_PROMO_SHOTS");
        // An unset or empty variable selects a temporary folder, which the finally block deletes
        // even when an assertion fails; a folder named by the caller is kept.
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var server = new PromoServer();
        server.CandyIcons();
        try
        {
            var names = new[] { "Lolly Land", "Jelly Jam", "Cake Shop", "Choco Farm", "Gummy Zoo", "Ice Pop", "Candy Bus", "Donut Run",
                "Mint Town", "Toffee Cat", "Sugar Star", "Pie Party", "Fudge Fox", "Berry Bay" };
            // The index keeps the packages distinct, com.pellimar.app0 to com.pellimar.app13 for
            // the fourteen names.
            var apps = names.Select((n, i) => server.App(n, "com.pellimar.app" + i)).ToList();
            server.Http.Serve("/port/api/appList", PromoServer.List(apps));
            var (host, hub) = RealStart(server, "Honor");
            using (host)
            using (var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false }))
            {
                window.Open(host.Runtime);
                hub.SetAppList("");
                Frames(window, 2.5);
                WindowSupport.Shot(window, folder, "promo-1-start-domestic.png");

                host.Tap("moreGameBtn");
                Frames(window, 2.5);
                WindowSupport.Shot(window, folder, "promo-2-panel.png");
                var panel = Canvas_Start_Honor.Instance!.moreGameViewSlot!.GetChild(0).GetComponent<RecommendedGameListCtrl>()!;
                // Equal only once the image index has run through the whole tile list, so this
                // also fails if 2.5 seconds were not enough to get there.
                Assert.Equal(panel.displayItemList.Count, panel.imageIndex);

                // The panel is closed first, so that it does not stand in the picture of the exit
                // dialog.
                host.Tap(panel.backBtn!.Node.Path);
                Frames(window, 1);
                ExitWithRecommendedGame.Instance!.Show();
                Frames(window, 2);
                WindowSupport.Shot(window, folder, "promo-3-exit.png");
            }

            // The overseas channel asks other paths and expects other field names, hence OApp and
            // OList here in place of App and List.
            var oapps = names.Select((n, i) => server.OApp(n, "com.pellimar.app" + i)).ToList();
            server.Http.Serve("/v1/api/appList", PromoServer.OList(oapps));
            server.Http.Serve("/wide.png", CandyWorks.Engine.PictureCodec.EncodePng(CandyWorks.Game.Art.PictureCatalog.Get("bg_shop")));
            // Three dollar signs make only triple braces an interpolation, so the single braces
            // stay plain JSON. Just the landscape image is given, which suits the 1280 by 720
            // window.
            server.Http.Serve("/v1/api/advert", $$$"""{"status":"200","data":{"landscape_image":"{{{server.Base}}}/wide.png","portrait_image":"","advert_bag":"https://store.example/details?id=com.pellimar.ad","ios_id":"2","advert_id":"a1"}}""");
            var (host2, hub2) = RealStart(server, "HonorHaiWai");
            using (host2)
            using (var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false }))
            {
                window.Open(host2.Runtime);
                var ad = KMInterAD.Instance!;
                // Turned off before the country and the app parameters are handed over, so the ad
                // cannot open by itself over the start picture; Show opens it below, once it is
                // ready.
                ad.isAutoShow = false;
                hub2.SetCountry("US");
                hub2.SetHuaWeiPara("R5|com.pellimar.own");
                Frames(window, 2.5);
                WindowSupport.Shot(window, folder, "promo-4-start-overseas.png");
                Assert.True(ad.IsReady);
                ad.Show();
                Frames(window, 1.5);
                WindowSupport.Shot(window, folder, "promo-5-house-ad.png");
            }
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
