using CandyWorks.Engine;
using CandyWorks.Game.Tests.scenes;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The pantry drawn in a real window after two sweets are carried, while the milk pours, and at the finish. Set
/// CANDYWORKS_PANTRY_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KitDemoPantryWindowTests
{
    [SkippableFact]
    public void The_pantry_is_drawn_while_carrying_pouring_and_at_the_finish()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_PANTRY_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var play = new KitDemoPantryPlayer();
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(play.Host.Runtime);
        try
        {
            // A frame of the window reads the window's own pointer, so pictures are taken with the pointer up.
            play.CarryOne("shou1").CarryOne("shou1");
            WindowSupport.Shot(window, folder, "pantry-1-carry.png");
            play.CarryOne("shou1");
            play.Host.Until(() => play.Manager.stage == 1, "the second hand", 2f);
            play.Host.RunSeconds(0.4f);
            for (int i = 0; i < KitDemoPantryScene.Sweets; i++) play.CarryOne("shou2");

            play.PourMilk();
            play.Host.RunSeconds(1.0f);
            WindowSupport.Shot(window, folder, "pantry-2-pour.png");

            play.Host.Until(() => play.Manager.stage == 3, "the milk poured", 5f);
            play.Bite().Bite();
            WindowSupport.Shot(window, folder, "pantry-3-bites.png");
            play.Bite();
            play.Host.Until(() => play.Shown("wancheng"), "the star", 3f);
            WindowSupport.Shot(window, folder, "pantry-4-finish.png");
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
