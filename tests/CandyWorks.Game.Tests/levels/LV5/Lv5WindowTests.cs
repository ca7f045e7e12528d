/*
 * Plays level 5 with a real window open on the play's own runtime, stopping at six moments to save
 * a picture. Lv5Player moves the pointer, and the window shows the same scene it is driving. The
 * steps depend on each other: each wait holds until the scene offers the next object, so a shot
 * moved to another place shows another state. What the pictures contain is not compared here; the
 * test fails when a wait or another call throws.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// Level 5 drawn in a real window at each station of a play: the stove while the spoon stirs, the press with its
/// sheets out, the colouring table mid-pour, the tube full, the spinner spinning, and the finished candy under the
/// light. Set CANDYWORKS_LV5_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Lv5WindowTests
{
    [SkippableFact]
    public void Each_station_of_level_5_is_drawn_with_its_objects()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_LV5_SHOTS");
        // With the variable unset or empty the pictures go to a temporary folder, which the
        // finally block deletes even when a step throws; a folder named by the variable is kept.
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var play = new Lv5Player();
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(play.Host.Runtime);
        try
        {
            play.TapHinted("kaiguan").DragToArrow("maiyatang").DragToArrow("shui");
            var slider = play.Find("Slider").Get<Slider>();
            // This stir stops as soon as the slider passes 1.1, so the shot catches the stove
            // before stirring is complete; the next stir carries on until isComplete.
            play.Stir("shaozi", "guo", () => slider.Value > 1.1f);
            WindowSupport.Shot(window, folder, "lv5-1-stove.png");

            play.Stir("shaozi", "guo", () => play.Manager.shaozi!.Get<Lv2ShaoziAnim>().isComplete);
            play.TapHinted("kaiguan");
            for (int i = 0; i < 3; i++) play.DragToArrow("xiaoshaozi");
            play.WaitFor(() => play.Shows("yatangji") && play.MaskClear, "the press");
            play.DragToArrow("yatangji_wan").TapHinted("yatangji_kaiguan");
            play.Host.RunSeconds(2.8f);
            WindowSupport.Shot(window, folder, "lv5-2-press.png");

            play.WaitFor(() => play.Shows("sesu") && play.MaskClear, "the colouring table");
            play.PlayColours((3, 1), (1, 3));
            play.DragOnto(Lv5Player.Bottle(2), Lv5Player.Sheet(4));
            // The shot is wanted while the bottle is still pouring, so only a quarter of a second
            // passes; WaitPour must then return before the complete button is tapped.
            play.Host.RunSeconds(0.25f);
            WindowSupport.Shot(window, folder, "lv5-3-colouring.png");

            play.WaitPour();
            play.Host.Tap("sesuCompleteBtn");
            for (int n = 0; n < Lv5Scene.Sheets; n++)
            {
                // NextSheet is asked again on each turn because the sheet to drag changes; the
                // wait makes sure it is not null before its value is read.
                play.WaitFor(() => play.NextSheet() is not null, "a sheet");
                play.DragToArrow(Lv5Player.Sheet(play.NextSheet()!.Value));
            }
            play.WaitFor(() => play.HintAt("guanzi_gaiziBtn"), "the lid");
            play.Host.RunSeconds(1f);
            WindowSupport.Shot(window, folder, "lv5-4-tube.png");

            play.TapHinted("guanzi_gaiziBtn").WaitFor(() => play.Shows("xuanzhuanji") && play.MaskClear, "the spinner");
            play.DragToArrow("guanziItem").TapHinted("xuanzhuanji_kaiguan");
            play.Host.RunSeconds(1.5f);
            WindowSupport.Shot(window, folder, "lv5-5-spinner.png");

            play.WaitFor(() => play.HintAt("xuanzhuanji_kaiguan"), "the stop");
            play.Host.Tap("xuanzhuanji_kaiguan");
            play.WaitFor(() => play.Shows("nextBtn"), "the Next button");
            WindowSupport.Shot(window, folder, "lv5-6-finish.png");
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
