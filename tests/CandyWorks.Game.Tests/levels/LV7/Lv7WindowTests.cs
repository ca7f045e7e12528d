/*
 * Plays level 7 through Lv7Player with a Raylib window opened on the same runtime, and saves seven
 * pictures on the way. The waits between a drop and a picture are chosen to catch a movement half
 * way, so they depend on the timing of the level's scripts. The test is skipped, with the reason
 * given, where no window can be opened.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// Level 7 drawn in a real window at five moments of a play: the chocolate pieces waiting to be tapped, the
/// condensed-milk spoonfuls, the stirring, the pot pouring into the piping bag, a swirl being piped and the
/// finished candy under the light. Set CANDYWORKS_LV7_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Lv7WindowTests
{
    [SkippableFact]
    public void Each_station_of_level_7_is_drawn_with_its_objects()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_LV7_SHOTS");
        // With the variable unset or empty the pictures go to a temporary folder, which is deleted
        // at the end even if the play fails. A folder named by the variable is kept.
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var play = new Lv7Player();
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(play.Host.Runtime);
        try
        {
            play.DragToArrow("shui").TapHinted("kaiguan").DragToArrow("qiaokelikuai").TapHinted("qiaokeli0");
            play.WaitFor(() => play.HintAt("qiaokeli1"), "the second piece");
            WindowSupport.Shot(window, folder, "lv7-1-pieces.png");

            play.TapHinted("qiaokeli1").TapHinted("qiaokeli2").DragToArrow("xiaoshaozi");
            // The spoon pours 1.5 s after the drop, so at 1.2 s it is still carrying the milk.
            play.Host.RunSeconds(1.2f);
            WindowSupport.Shot(window, folder, "lv7-2-spoon.png");

            play.DragToArrow("xiaoshaozi").DragToArrow("xiaoshaozi").DragToArrow("niunai").DragToArrow("baishatang");
            var slider = play.Find("Slider").Get<Slider>();
            // Stops just past 1.1, with the stir unfinished; the next Stir takes the slider on to
            // the end.
            play.Stir("jiaobanbang", "guo", () => slider.Value > 1.1f);
            WindowSupport.Shot(window, folder, "lv7-3-stir.png");

            play.Stir("jiaobanbang", "guo", () => play.Manager.jiaobanbang!.Get<Lv7JiaobanbangAnim>().isComplete);
            play.TapHinted("kaiguan").DragToArrow("guo");
            play.Host.RunSeconds(0.55f);
            WindowSupport.Shot(window, folder, "lv7-4-pour.png");

            play.WaitFor(() => play.Shows("muju") && play.MaskClear && play.Ready("biaohuadai1"), "the mould table");
            play.DragToArrow("biaohuadai1").DragToArrow("biaohuadai1");
            play.Host.RunSeconds(1f);
            WindowSupport.Shot(window, folder, "lv7-5-swirl.png");

            play.DragToArrow("biaohuadai1").DragToArrow("biaohuadai1").DragToArrow("biaohuadai2");
            // The line takes 1 s to trace, so the picture shows it a little over half drawn.
            play.Host.RunSeconds(0.6f);
            WindowSupport.Shot(window, folder, "lv7-6-line.png");
            play.WaitFor(() => play.Shows("nextBtn"), "the Next button");
            WindowSupport.Shot(window, folder, "lv7-7-finish.png");
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
