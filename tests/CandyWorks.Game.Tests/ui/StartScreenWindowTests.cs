/*
 * Runs the game with a real window and checks what a player would get on the start screen. One
 * test starts the program and examines its exit code, its output and the PNG it leaves. The other
 * steps a WindowRun in process, feeds mouse states through Click and lets real time pass in RunFor
 * until the scene changes. Both skip themselves when WindowSupport gives a reason for having no
 * window.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// xUnit runs the classes of one collection one after another, so they do not compete with each
/// other while these tests run.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartScreenWindowTests
{
    [SkippableFact]
    public void The_program_writes_a_screenshot_of_the_start_screen_with_real_content()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string home = WindowSupport.TempDirectory();
        string shot = Path.Combine(home, "start.png");

        var (code, output) = WindowSupport.RunProgram(home, "--screenshot", shot, "--frames", "30");

        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.Contains("scene loaded: Start", output, StringComparison.Ordinal);
        using var png = WindowSupport.ReadPng(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // A blank frame would have the right size too, so the colour count is what shows that
        // something was drawn.
        Assert.True(WindowSupport.DistinctColours(png) >= 40, $"only {WindowSupport.DistinctColours(png)} colours: the screen is nearly flat");
        Directory.Delete(home, recursive: true);
    }

    [SkippableFact]
    public void A_click_injected_at_the_start_button_leads_to_the_home_map_and_one_beside_it_does_not()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        CandyGame.Install(run.Runtime);
        run.Runtime.Prefs.SetInt("Privacy consent", 1);
        run.Runtime.Scenes.Load(CandyGame.FirstScene);
        run.Step(3);
        var button = run.Runtime.Scenes.Find("startBtn")!;
        Vector2 screen = run.Runtime.ScreenPointLocator!(button)!.Value;
        // Window pixels count from the top.
        var window = new Vector2(screen.X, run.Height - screen.Y);
        // Window y grows downwards, so this point lies 200 pixels below the button's.
        var beside = window + new Vector2(0, 200);

        Click(run, beside);
        // The condition never holds, so the full 2.5 seconds pass and a delayed load request would
        // be noticed too.
        RunFor(run, 2.5, () => false);
        Assert.Null(MySceneLoader.LastRequested);

        Click(run, window);
        RunFor(run, 20, () => run.Runtime.Scenes.ActiveName == HomeScene.SceneName);
        Assert.Equal(HomeScene.SceneName, MySceneLoader.LastRequested);
        Assert.Equal(HomeScene.SceneName, run.Runtime.Scenes.ActiveName);
    }

    // Steps the window for up to the real seconds given, or until the condition holds.
    static void RunFor(WindowRun run, double seconds, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !done()) run.Step();
    }

    // Each state held for two frames: polled input does not see a press shorter than a frame.
    static void Click(WindowRun run, Vector2 window)
    {
        // The button is up at the new place first, so the press that follows is a change from up
        // to down there.
        run.Window.Input.InjectMouse(window, leftDown: false);
        run.Step(2);
        run.Window.Input.InjectMouse(window, leftDown: true);
        run.Step(2);
        run.Window.Input.InjectMouse(window, leftDown: false);
        run.Step(2);
    }
}
