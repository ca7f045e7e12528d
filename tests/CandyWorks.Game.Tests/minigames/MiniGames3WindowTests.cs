using CandyWorks.Engine;
using CandyWorks.Game.Tests.minigames;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The block board and the result displays drawn in a real window: the board with a block in the arm and then with
/// its building, the score bars with their medals, the report card climbing, the stage show with its lights, the
/// comic with its caption and bug. Set CANDYWORKS_MINIGAMES3_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MiniGames3WindowTests
{
    static string Folder(out bool keep)
    {
        string? kept = Environment.GetEnvironmentVariable("CANDYWORKS_MINIGAMES3_SHOTS");
        keep = !string.IsNullOrEmpty(kept);
        string folder = keep ? kept! : WindowSupport.TempDirectory();
        Directory.CreateDirectory(folder);
        return folder;
    }

    static RaylibWindow Window(HeadlessHost host)
    {
        var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(host.Runtime);
        return window;
    }

    [SkippableFact]
    public void The_block_board_is_drawn_with_a_block_in_the_arm_and_with_its_building()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string folder = Folder(out bool keep);
        using var play = new PuzzlePlayer();
        using var window = Window(play.Host);
        try
        {
            play.Build("fangkuai", -380, -300).PutDown();
            play.Build("zhuzi", -200, -265).PutDown();
            play.Build("sanjiao", 0, -310).TapControl("rotateLeftBtn");
            play.Host.RunSeconds(0.3f);
            WindowSupport.Shot(window, folder, "puzzle-1-arm.png");
            play.PutDown();
            play.Build("changtiao", -300, -180).PutDown();
            play.Host.RunSeconds(0.6f);
            WindowSupport.Shot(window, folder, "puzzle-2-building.png");
        }
        finally
        {
            if (!keep) Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData(ScoreShowScene.SceneName, 9.4f)]
    [InlineData(ChengJiDanShowScene.SceneName, 5.3f)]
    [InlineData(StageShowScene.SceneName, 2f)]
    [InlineData(ComicShowScene.SceneName, 1.5f)]
    public void A_display_is_drawn_while_it_plays(string scene, float seconds)
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string folder = Folder(out bool keep);
        using var host = GameHost.Start();
        host.Load(scene);
        using var window = Window(host);
        try
        {
            if (scene == StageShowScene.SceneName)
            {
                var show = host.Runtime.Scenes.FindFirst<Lv5BiaoYanCtrl>()!;
                host.RunSeconds(1f);
                for (int i = 0; i < 6; i++) show.ChangeLight();
                show.ChangeParticle();
            }
            host.RunSeconds(seconds);
            WindowSupport.Shot(window, folder, scene + ".png");
        }
        finally
        {
            if (!keep) Directory.Delete(folder, recursive: true);
        }
    }
}
