/*
 * Plays the seeded ghost game to its victory in a real window, saves a picture and checks that no
 * guide hint is left showing. The play and the hint check come from GhostGameTests; the test is
 * skipped where no window can be opened.
 */
using CandyWorks.Game.Tests.minigames;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>The swatting game's victory drawn in a real window. Set CANDYWORKS_GHOST_SHOTS to a folder to keep the picture.</summary>
[Collection(WindowCollection.Name)]
public sealed class GhostGameWindowTests
{
    [SkippableFact]
    public void The_victory_shows_no_hint_of_the_game_over_it()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_GHOST_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var host = GameHost.Start();
        host.Runtime.Random.Reseed(3);
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(host.Runtime);
        try
        {
            host.Load(GhostGameScene.SceneName);
            var game = host.Runtime.Scenes.FindFirst<GhostGame>()!;
            host.Until(() => game.isPlaying, "the game", 5f);
            GhostGameTests.PlayPickingUpToTheEnd(host, game);
            host.RunSeconds(1f);
            // The picture is taken before the check, so a failing run leaves one too if a folder
            // was given.
            WindowSupport.Shot(window, folder, "ghost-victory.png");
            Assert.Empty(GhostGameTests.GuideShowing(Guide.Instance!));
        }
        finally
        {
            // Only the temporary folder is deleted, even after a failure.
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
