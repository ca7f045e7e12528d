/*
 * Draws the loading screen in a real window and judges by the number of colours whether it appears
 * and later goes away. The test loads scene A, asks the loader for B, and takes one shot during
 * loading and one after. StepWhile drives the frames in between.
 */
using System.Diagnostics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class LoadingScreenWindowTests
{
    [SkippableFact]
    public void The_generic_loading_screen_is_drawn_with_real_content_and_then_the_new_scene()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        CandyGame.Install(run.Runtime);
        // Both scenes are just a white camera, so a picture rich in colours can come from the
        // loading screen alone.
        run.Runtime.Scenes.Register("A", () => World.Object("Main Camera").With<Camera>(c => c.Background = Color.White));
        run.Runtime.Scenes.Register("B", () => World.Object("Main Camera").With<Camera>(c => c.Background = Color.White));
        run.Runtime.Scenes.Load("A");
        run.Step(2);

        MySceneLoader.LoadScene("B");
        var loader = MySceneLoader.Instance!;
        // Waits until the screen is up and the fade image is off, as the fade could cover the
        // content.
        StepWhile(run, () => !(loader.LoadingScreen!.ActiveSelf && !loader.FadeImage!.Node.ActiveSelf));
        using (var shot = run.Shot())
        {
            WindowSupport.Keep(shot, "loading-screen.png");
            Assert.True(WindowSupport.DistinctColours(shot) >= 40, $"only {WindowSupport.DistinctColours(shot)} colours on the loading screen");
        }

        // Loading may end before the fade does, so both must be over before the second shot.
        StepWhile(run, () => loader.Loading || loader.FadeImage!.Node.ActiveSelf);
        Assert.Equal("B", run.Runtime.Scenes.ActiveName);
        using var after = run.Shot();
        Assert.True(WindowSupport.DistinctColours(after) < 8, "the loading screen stayed on screen");
    }

    static void StepWhile(WindowRun run, Func<bool> condition)
    {
        // The limit is in real time, so a loader that gets stuck fails the test instead of hanging
        // it.
        var clock = Stopwatch.StartNew();
        while (condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the loader did not get there in time");
            run.Step();
        }
    }
}
