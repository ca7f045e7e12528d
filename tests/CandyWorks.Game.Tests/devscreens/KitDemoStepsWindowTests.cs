/*
 * Plays the step demo from the bell to the covered tray with simulated pointer input, while a real
 * window opened on the headless host's runtime yields five pictures. Waits on game state bring the
 * scene to a known point, and fixed run times then pick the moment to photograph. The test skips
 * itself where no window can be opened.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>
/// "KitDemoSteps" drawn in a real window: the bell with the hand, the tray in with the sweets to carry, the box held
/// with the top bar gone, the milk pouring, and the covered tray with the star. Set CANDYWORKS_KITSTEPS_SHOTS to a folder to keep the
/// pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KitDemoStepsWindowTests
{
    [SkippableFact]
    public void Each_moment_of_the_tea_table_is_drawn()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        // Unset and empty both mean that nothing is kept: the pictures go to a temporary folder,
        // which the finally block deletes. A folder named by the variable is created if needed and
        // left in place.
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_KITSTEPS_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var host = GameHost.Start();
        host.Load(KitDemoStepsScene.SceneName).Step();
        // Declared after the host, so it is disposed first, while the runtime it was opened on
        // still exists.
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(host.Runtime);
        try
        {
            host.Until(() => KitDemoStepsTests.HandAt(host, "lingdang"), "the bell", 3f);
            host.RunSeconds(0.5f);
            WindowSupport.Shot(window, folder, "steps-1-bell.png");

            host.Tap("lingdang");
            host.RunSeconds(1f);
            WindowSupport.Shot(window, folder, "steps-2-tray.png");

            foreach (var i in new[] { 0, 1 })
            {
                KitDemoStepsTests.Carry(host, host.ScreenPointOf($"tangguo{i}"), host.ScreenPointOf($"weizhi{i}"));
                host.RunSeconds(1f);
            }
            var box = host.Find("hezi").Get<DragItem>();
            host.Until(() => box.isActive, "the box", 3f);
            var from = host.ScreenPointOf("hezi");
            host.Runtime.Input.MouseMove(from);
            host.MouseDown(from);
            var lid = host.ScreenPointOf("hezi_pos");
            // Stops at 10/20, half way to the lid, with the button still down, so the picture
            // shows the box in the hand. The second loop resumes at 11/20 from the same two
            // points, which is why both were read before the moves began.
            for (int i = 1; i <= 10; i++) host.MouseMove(Vector2.Lerp(from, lid, i / 20f));
            host.RunSeconds(0.6f);
            WindowSupport.Shot(window, folder, "steps-3-box.png");

            for (int i = 11; i <= 20; i++) host.MouseMove(Vector2.Lerp(from, lid, i / 20f));
            host.MouseUp(lid);
            host.Until(() => KitDemoStepsTests.HandAt(host, "niunaiping"), "the milk flown in", 4f);
            var bottle = host.ScreenPointOf("niunaiping");
            var place = host.ScreenPointOf("standBy");
            KitDemoStepsTests.Carry(host, bottle, place);
            host.RunSeconds(1.8f);
            WindowSupport.Shot(window, folder, "steps-4-pour.png");

            host.RunSeconds(3f);
            WindowSupport.Shot(window, folder, "steps-5-done.png");
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
