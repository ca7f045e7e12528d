/*
 * Checks the stirring and rubbing stations through a real window, with injected mouse states in
 * place of the headless host's pointer calls. Named nodes are turned into window pixels, circled
 * with the button down, and the manager's step tells when a station is done.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;

namespace CandyWorks.Game.Tests.interaction;

[Collection(WindowCollection.Name)]
public sealed class KitDemoTouchWindowTests
{
    [SkippableFact]
    public void In_the_window_the_held_mouse_turned_round_the_pot_stirs_it_and_rubbing_cleans_the_window()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        CandyGame.Install(run.Runtime);
        run.Runtime.Scenes.Load(KitDemoTouchScene.SceneName);
        run.Step(2);
        var manager = run.Runtime.Scenes.FindFirst<KitDemoTouchManager>()!;

        // Window pixels count from the top; each state is held two frames, as polled input needs.
        Vector2 Window(string name)
        {
            // The locator's y grows upwards, so a point 100 above the bottom edge becomes Height -
            // 100.
            var p = run.Runtime.ScreenPointLocator!(run.Runtime.Scenes.Find(name)!)!.Value;
            return new Vector2(p.X, run.Height - p.Y);
        }
        var input = run.Window.Input;
        void Circle(Vector2 centre, float radius, int steps)
        {
            // Both ends are included: 24 steps inject 25 positions and close two full turns at the
            // starting angle.
            for (int i = 0; i <= steps; i++)
            {
                float a = i * MathF.Tau / 12f;
                input.InjectMouse(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)), leftDown: true);
                run.Step(4);
            }
        }

        var pot = Window("jiaobanArea");
        // Rests the pointer unpressed where the circle begins, so the press happens on the pot's
        // rim without a jump.
        input.InjectMouse(pot + new Vector2(80, 0), leftDown: false);
        run.Step(2);
        Circle(pot, 80f, 24);
        // How far two turns get depends on the frame times of a busy machine; that they stir at all does not.
        Assert.True(manager.stir!.completion > 0f, "two turns of the mouse stirred " + manager.stir.completion);
        // The step is looked at between whole turns, and the button stays down across them. Ten
        // more turns are the limit, so a stuck station fails the assertion below instead of
        // looping forever.
        for (int k = 0; k < 10 && manager.step == 0; k++) Circle(pot, 80f, 12);
        input.InjectMouse(pot, leftDown: false);
        run.Step(4);
        Assert.Equal(1, manager.step);

        var window = Window("cachuang");
        for (int k = 0; k < 20 && manager.step == 1; k++) Circle(window, 60f, 12);
        input.InjectMouse(window, leftDown: false);
        run.Step(4);
        Assert.Equal(2, manager.step);
        // Forty distinct colours rule out a blank or nearly plain picture.
        using var shot = run.Shot();
        Assert.True(WindowSupport.DistinctColours(shot) >= 40);
    }
}
