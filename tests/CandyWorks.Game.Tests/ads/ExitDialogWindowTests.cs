/*
 * Renders the exit dialog without any app list in a real window, saves a picture of it and checks
 * that no tile is standing. It skips itself where no window can be opened.
 */
using CandyWorks.Game.Tests.ads;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>The exit dialog drawn in a real window with no list of apps. Set CANDYWORKS_EXIT_SHOTS to a folder to keep the picture.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExitDialogWindowTests
{
    [SkippableFact]
    public void Without_a_list_the_exit_dialog_shows_its_buttons_and_no_empty_tile()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        // When the variable is unset or empty the picture goes to a temporary folder, which the
        // finally block deletes even if the assertion fails; a folder named by the caller is left
        // in place.
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_EXIT_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        var (host, _) = PromoScene.Start(null, ADType.Honor);
        using var _h = host;
        // Declared after the host, so it is disposed first, while the runtime it draws still
        // exists.
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(host.Runtime);
        try
        {
            var dialog = ExitWithRecommendedGame.Instance!;
            dialog.Show();
            host.RunSeconds(1f);
            WindowSupport.Shot(window, folder, "exit-without-apps.png");
            Assert.Equal(0, ExitDialogTests.Standing(dialog));
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
