/*
 * Plays the gummy game on a headless host with a real window opened on the same runtime, and takes
 * a picture at three moments. The carrying and the arrow check are borrowed from
 * KitDemoGamesTests, so a change to those helpers changes this play too. It asserts nothing about
 * the pictures; it fails when a wait runs out or a call throws.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>
/// "KitDemoGames" drawn in a real window: the two-hole dark layer with the swinging hand, the arrow at a gummy
/// still to carry, and the full bowls with the again button. Set CANDYWORKS_KITGAMES_SHOTS to a folder to keep
/// the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KitDemoGamesWindowTests
{
    [SkippableFact]
    public void Each_moment_of_the_game_is_drawn()
    {
        // Without a usable window the test is reported as skipped, with the reason given.
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_KITGAMES_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var host = GameHost.Start();
        host.Load(KitDemoGamesScene.SceneName).Step();
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(host.Runtime);
        try
        {
            var overlay = host.Find("Canvas/BlackUnmask");
            host.Until(() => overlay.Get<CanvasGroup>().Alpha == 1f, "the dark layer", 2f);
            host.RunSeconds(1f);
            WindowSupport.Shot(window, folder, "games-1-focus.png");

            KitDemoGamesTests.CarryDown(host, host.ScreenPointOf(overlay.Get<OverlayHole>().Hole!));
            var arrow = Guide.Instance!.arrow!;
            // Waits for a nearly opaque arrow because a picture follows; the rounds below only
            // play, so half opacity is enough there.
            host.Until(() => arrow.ActiveInHierarchy && CanvasGroup.AlphaAt(arrow) > 0.9f && KitDemoGamesTests.GummyShownAt(host, arrow), "the arrow", 3f);
            WindowSupport.Shot(window, folder, "games-2-arrow.png");

            // One gummy was carried from the hole already, which leaves two of the three.
            for (int round = 0; round < 2; round++)
            {
                host.Until(() => arrow.ActiveInHierarchy && CanvasGroup.AlphaAt(arrow) > 0.5f && KitDemoGamesTests.GummyShownAt(host, arrow), "the arrow", 3f);
                KitDemoGamesTests.CarryDown(host, host.ScreenPointOf(arrow));
                host.RunSeconds(0.3f);
            }
            var again = host.Find("Canvas/againBtn");
            // Both opacity and scale must have settled, or the button would be pictured while
            // still appearing.
            host.Until(() => CanvasGroup.AlphaAt(again) > 0.99f && again.LocalScale.X > 0.99f, "the again button", 4f);
            WindowSupport.Shot(window, folder, "games-3-done.png");
        }
        finally
        {
            // Only the temporary folder is deleted, even after a failure; a folder named by the
            // variable keeps its pictures.
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
