/*
 * Opens the title scene in a real window, taps the language button and checks by pixels that the
 * dialog darkens what lies behind it. The test takes a picture before and after the tap, then
 * compares the same three button points in both. The points are read before the dialog opens, and
 * both pictures must be written before either is read back.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.scenes;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>The title with its language dialog open, drawn in a real window. Set CANDYWORKS_LANGUAGE_SHOTS to a folder to keep the pictures.</summary>
[Collection(WindowCollection.Name)]
public sealed class LanguageChoiceWindowTests
{
    [SkippableFact]
    public void The_open_language_dialog_dims_every_button_of_the_title()
    {
        // Marks the test as skipped, not failed, where no window can be opened, before there is
        // anything to clean up.
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_LANGUAGE_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var host = GameHost.Start();
        host.Runtime.SetService(new LaunchOptions { Channel = nameof(ADType.Google) });
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(host.Runtime);
        try
        {
            host.Load(CandyGame.FirstScene).Step();
            ConsentPlay.Agree(host);
            host.RunSeconds(2f);
            string[] behind = ["privacyBtn", "moreGameBtn", "musicBtn"];
            var points = behind.Select(n => host.ScreenPointOf(n)).ToArray();
            WindowSupport.Shot(window, folder, "language-1-title.png");
            WholeLoopTests.TapWhenOffered(host, host.Find("languageBtn"));
            host.RunSeconds(0.5f);
            WindowSupport.Shot(window, folder, "language-2-dialog.png");

            using var before = WindowSupport.ReadPng(Path.Combine(folder, "language-1-title.png"));
            using var after = WindowSupport.ReadPng(Path.Combine(folder, "language-2-dialog.png"));
            for (int i = 0; i < behind.Length; i++)
            {
                // Screen points count from the bottom; the picture's rows from the top.
                int x = (int)points[i].X, y = before.Height - 1 - (int)points[i].Y;
                // A fifth must go: a point of brightness 600 in the first picture has to read
                // below 480 in the second.
                Assert.True(Brightness(after.GetPixel(x, y)) < Brightness(before.GetPixel(x, y)) * 0.8f, behind[i] + " is not dimmed");
            }
        }
        finally
        {
            // A folder named by the caller is kept; only the temporary one is deleted, even after
            // a failed assertion.
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Bytes widen to int when added, so the sum runs from 0 to 765 without wrapping.
    /// </summary>
    static float Brightness(SkiaSharp.SKColor c) => c.Red + c.Green + (float)c.Blue;
}
