using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// Level 3 drawn in a real window at five moments of a play: the sugar pouring into the machine, the candy half
/// wound with the machine running, a colour pouring over the candy, the coloured candy with the bottles and the
/// done button, and the finished candy under the light. Set CANDYWORKS_LV3_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Lv3WindowTests
{
    [SkippableFact]
    public void Each_moment_of_level_3_is_drawn_with_its_objects()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_LV3_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var play = new Lv3Player();
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(play.Host.Runtime);
        try
        {
            play.DragToArrow("baishatang").Host.RunSeconds(1.2f);
            WindowSupport.Shot(window, folder, "lv3-1-sugar.png");

            play.WaitFor(() => play.HintAt("kaiguan"), "the switch").TapHinted("kaiguan");
            play.Stir("muqian", "xuanzhuan", () => play.Winding.slider!.Value > 2.2f);
            play.Host.RunSeconds(0.4f);
            WindowSupport.Shot(window, folder, "lv3-2-winding.png");

            play.Stir("muqian", "xuanzhuan", () => play.Winding.isComplete);
            play.WaitFor(() => play.Shows("sesu") && play.Manager.muqian!.LocalPosition == play.Manager.muqian.Get<DragItem>().defPos, "the colours");
            play.DragToArrow(Lv3Player.Shelf + 4, onto: Lv3Player.Candy).Host.RunSeconds(0.3f);
            WindowSupport.Shot(window, folder, "lv3-3-pouring.png");

            play.WaitFor(() => play.Ready(Lv3Player.Shelf + 4), "the bottle back").Host.RunSeconds(0.5f);
            WindowSupport.Shot(window, folder, "lv3-4-coloured.png");

            play.Host.Tap("sesuCompleteBtn");
            play.WaitFor(() => play.Shows("nextBtn"), "the Next button");
            WindowSupport.Shot(window, folder, "lv3-5-finish.png");
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
