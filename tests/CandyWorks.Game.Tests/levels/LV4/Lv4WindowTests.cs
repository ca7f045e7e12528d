using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// Level 4 drawn in a real window at four moments of a play: the juicer with the grapes waiting to be tapped, the
/// stove while the spoon stirs and the slider fills, the fridge while it cools, and the finished candy under the
/// light. Set CANDYWORKS_LV4_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Lv4WindowTests
{
    [SkippableFact]
    public void Each_station_of_level_4_is_drawn_with_its_objects()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_LV4_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var play = new Lv4Player();
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(play.Host.Runtime);
        try
        {
            play.TapHinted("gaizi").DragToArrow("putao").WaitFor(() => play.HintAt("zhazhiji_putao"), "the bunch in the juicer");
            WindowSupport.Shot(window, folder, "lv4-1-juicer.png");

            play.TapHinted("zhazhiji_putao").TapHinted("kaiguan").WaitFor(() => play.Shows("buzhanguo") && play.MaskClear, "the stove");
            play.TapHinted("luzaokaiguan").DragToArrow("baishatang").DragToArrow("jilifen").DragToArrow("putaozhi");
            var slider = play.Find("Slider").Get<Slider>();
            play.Stir("shaozi", "guo", () => slider.Value > 1.1f);
            WindowSupport.Shot(window, folder, "lv4-2-stove.png");

            play.Stir("shaozi", "guo", () => play.Manager.shaozi!.Get<Lv4ShaoziAnim>().isComplete);
            play.TapHinted("luzaokaiguan").WaitFor(() => play.Ready("xiaoshaozi"), "the scoop");
            play.PlayScoops().PlayMould();
            play.TapHinted("guan").DragToArrow("muju_zhuang").TapHinted("bingxiang").TapHinted("anniu");
            play.Host.RunSeconds(1.2f);
            WindowSupport.Shot(window, folder, "lv4-3-fridge.png");

            play.TapHinted("binghua").DragToArrow("bingxiang_muju").WaitFor(() => play.HintAt("bingxiang_muju_gaizi"), "the lid");
            play.Host.Tap("bingxiang_muju_gaizi");
            play.WaitFor(() => play.Shows("nextBtn"), "the Next button");
            WindowSupport.Shot(window, folder, "lv4-4-finish.png");
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
