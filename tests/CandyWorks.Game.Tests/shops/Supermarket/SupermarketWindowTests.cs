/*
 * Plays one supermarket day from start to finish and keeps a picture of each stage.
 * SupermarketHost supplies the simulated pointer and clock, while the real window draws that same
 * runtime. The seed chooses which cleaning game the morning offers, so the test branches there and
 * joins again at the clean shop. The steps form one chain: each leaves the hub in the state the
 * next tap needs, and the hub must be read again whenever a scene change has replaced it. Apart
 * from the waits along the way, the one checked result is the drinks fridge's level at the end.
 */
using CandyWorks.Game.Tests.shops;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The supermarket hub drawn in a real window at each part of a day (the morning with the day's dirty area, each
/// cleaning game under way, business with a customer, the summary) and with the upgrade dialog open. Set
/// CANDYWORKS_SUPERMARKET_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SupermarketWindowTests
{
    [SkippableTheory]
    [InlineData(SupermarketDayTests.ToolsSeed, "tools")]
    [InlineData(SupermarketDayTests.BasketSeed, "baskets")]
    public void A_day_at_the_supermarket_is_drawn_at_each_part(int seed, string name)
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_SUPERMARKET_SHOTS");
        // Without the variable the pictures go to a temporary folder, which the finally block
        // deletes again.
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var s = SupermarketHost.Open(seed, fill: p =>
        {
            p.SetInt(SaveDataManager.GoldsKey, 0);
            p.SetInt(SaveDataManager.DiamondKey, 10);
        });
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        // Opening the window on the host's runtime makes it draw the very scene that the simulated
        // taps and drags act on.
        window.Open(s.Host.Runtime);
        try
        {
            var hub = s.Hub;
            s.Run(1.5f);
            WindowSupport.Shot(window, folder, $"supermarket-{name}-1-morning.png");

            if (name == "tools")
            {
                s.TapWhenReady(hub.qingJieGongJuBtn, "the cleaning-tools button").Run(1.5f);
                var rag = hub.qingJieGongJuGame!.maBu!.maBu!;
                var spot = hub.qingJieGongJuGame.maBu.maBuCaAnim2s[2];
                s.Drag(rag.Node, spot.Node).Run(0.4f);
                s.Host.MouseDown(s.Host.ScreenPointOf(spot.Node));
                // Each move goes one radian further round a circle of radius 40 about the spot, so
                // 45 moves make about seven turns. The button stays down, and the picture that
                // follows shows the spot while it is being rubbed.
                for (int i = 0; i < 45; i++) s.Host.MouseMove(s.Host.ScreenPointOf(spot.Node) + new System.Numerics.Vector2(MathF.Cos(i), MathF.Sin(i)) * 40f);
                WindowSupport.Shot(window, folder, $"supermarket-{name}-2-cleaning.png");
                // Rubbing goes on until the spot's value reaches 1. Only then is the rest of the
                // game played, with started: true because it is already open.
                s.Rub(spot.Node, () => spot.value >= 1f);
                s.PlayToolsGame(started: true);
            }
            else
            {
                s.TapWhenReady(hub.gouWuLanBtn, "the basket button").Run(1f);
                var game = hub.lanZiZhengLiGame!;
                // One item is dropped before the picture so that it shows the game under way;
                // PlayBasketGame then carries on from there.
                s.Drag(game.dragItems[0].Node, game.displays[0].Parent!).Run(1f);
                WindowSupport.Shot(window, folder, $"supermarket-{name}-2-cleaning.png");
                s.PlayBasketGame(started: true);
            }
            s.Run(1f);
            WindowSupport.Shot(window, folder, $"supermarket-{name}-3-clean.png");

            s.Tap(hub.yunYingBtn!.Node).Run(1.2f);
            WindowSupport.Shot(window, folder, $"supermarket-{name}-4-business.png");
            s.ServeEveryCustomer().Run(1f);
            // The customers' shelves are scenes of their own: the hub of the summary is a new one.
            hub = s.Hub;
            WindowSupport.Shot(window, folder, $"supermarket-{name}-5-summary.png");

            s.TapWhenReady(hub.zongJieView!.Node.FindChild("panel/newDayBtn")!.GetComponent<CandyWorks.Engine.Button>(), "new day");
            // The wait compares with the old hub because Instance may still hold it just after the
            // tap. Taking any non-null Instance could send the later taps to a hub that is going
            // away.
            s.Until(() => SupermarketDisplayCtrl.Instance is { } fresh && fresh != hub, "the hub of the new day", 10f).Run(1f);
            hub = s.Hub;
            s.TapWhenReady(hub.shengJiPackShowBtn, "the upgrade toggle").Run(0.5f);
            WindowSupport.Shot(window, folder, $"supermarket-{name}-6-upgrades.png");
            s.TapWhenReady(hub.yinLiaoLvUpBtn, "the drinks fridge's upgrade").Run(0.8f);
            WindowSupport.Shot(window, folder, $"supermarket-{name}-7-dialog.png");
            var dialog = s.Host.Runtime.Scenes.FindFirst<LvUpCheckView>()!;
            s.TapWhenReady(dialog.commitBtn, "the confirm button").Run(0.7f);
            WindowSupport.Shot(window, folder, $"supermarket-{name}-8-upgraded.png");
            s.Run(1f);
            Assert.Equal(1, s.Gm.LvYinLiao);
        }
        finally
        {
            // This runs after a failed step as well, so temporary folders do not pile up, while a
            // folder named by the variable keeps its pictures.
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
