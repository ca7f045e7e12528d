using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Bench;

/// <summary>
/// The yardstick for start-up: a bare raylib program that opens the game's window, draws one frame and, when
/// given a file, saves it. It touches nothing of the game, so its time and memory are the floor.
/// </summary>
internal static class MinimalWindow
{
    public static int Run(string? screenshot)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(1280, 720, "CandyWorks");
        RL.BeginDrawing();
        RL.ClearBackground(Color.RayWhite);
        RL.DrawRectangle(100, 100, 400, 300, Color.Pink);
        bool saved = true;
        if (screenshot is not null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            saved = RL.ExportImage(image, Path.GetFullPath(screenshot));
            RL.UnloadImage(image);
        }
        RL.EndDrawing();
        RL.CloseWindow();
        return saved ? 0 : 1;
    }
}
