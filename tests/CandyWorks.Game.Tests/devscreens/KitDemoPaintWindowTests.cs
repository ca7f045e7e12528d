/*
 * Plays the painting and list scenes through their pointer players while a real window draws the
 * same runtime, and takes a picture at chosen moments. Where no window can be opened the tests are
 * skipped. Each picture is taken with the pointer up. The pictures go to the folder named by the
 * environment variable and stay there, or to a temporary folder deleted at the end.
 */
using System.Numerics;
using CandyWorks.Game.Tests.scenes;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The painting and list stations drawn in a real window while rubbing, once iced, and with an option pulled out of
/// a list. Set CANDYWORKS_PAINT_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KitDemoPaintWindowTests
{
    static string Folder(out bool keep)
    {
        string? kept = Environment.GetEnvironmentVariable("CANDYWORKS_PAINT_SHOTS");
        // An empty variable counts as unset. The caller must delete the folder when keep is false.
        keep = !string.IsNullOrEmpty(kept);
        string folder = keep ? kept! : WindowSupport.TempDirectory();
        Directory.CreateDirectory(folder);
        return folder;
    }

    [SkippableFact]
    public void The_cookie_is_drawn_half_rubbed_and_iced()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string folder = Folder(out bool keep);
        using var play = new KitDemoPaintPlayer();
        // No frame limit and no sound device. Declared after the player, the window is disposed
        // before the runtime it draws.
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(play.Host.Runtime);
        try
        {
            play.Sweep("haimian", 170, 40, -1f, -0.1f);
            play.Release();
            WindowSupport.Shot(window, folder, "paint-1-rubbed.png");
            // Up to five full passes; the brushes become active only once the flour is finished.
            for (int pass = 0; pass < 5 && !play.Manager.dirt!.isFinish; pass++)
            {
                play.Sweep("haimian", 170, 30);
                play.Release();
            }
            play.Host.RunSeconds(0.6f);
            play.Sweep("shuazi_fen", 150, 40, -1f, -0.2f);
            play.Release();
            play.Sweep("shuazi_qiao", 150, 40, 0.2f, 1f);
            play.Release();
            WindowSupport.Shot(window, folder, "paint-2-iced.png");
            Assert.Equal(1, play.Canvas.colorImgIndex);
        }
        finally
        {
            // Runs on a failed assertion too, and never touches a folder the user asked to keep.
            if (!keep) Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void An_option_is_drawn_on_its_way_from_the_list_to_the_tray()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string folder = Folder(out bool keep);
        using var play = new KitDemoListPlayer();
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(play.Host.Runtime);
        try
        {
            var item = play.Content("list_tang").GetChild(7);
            var at = play.Host.ScreenPointOf(item);
            play.Press(at, at + new Vector2(0, -150), 8);
            // Carries the option on to 330 above the start, on its way to the tray.
            play.Press(play.Host.Runtime.Input.PointerPosition, at + new Vector2(60, -330), 8);
            // Lifts the button through the raw input instead of Release, which would run 0.6
            // seconds and let the option land before the picture is taken.
            play.Host.Runtime.Input.MouseUp(play.Host.Runtime.Input.PointerPosition);
            WindowSupport.Shot(window, folder, "list-1-pulled.png");
            play.Host.RunSeconds(0.6f);
            // Let go at that point, the option has still been taken by the tray.
            Assert.Equal(1, play.Manager.taken);
            play.Host.Tap("Canvas/tab1");
            play.Host.RunSeconds(1.5f);
            WindowSupport.Shot(window, folder, "list-2-tray.png");
        }
        finally
        {
            if (!keep) Directory.Delete(folder, recursive: true);
        }
    }
}
