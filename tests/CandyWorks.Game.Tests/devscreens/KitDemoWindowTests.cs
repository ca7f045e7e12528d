/*
 * Drags the sugar into the pot in a real window, to show that polled mouse input reaches the same
 * drag logic as simulated input. The test waits for the tool to be armed, presses, moves in small
 * steps, releases, and then waits for the pour to finish.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;

namespace CandyWorks.Game.Tests.interaction;

[Collection(WindowCollection.Name)]
public sealed class KitDemoWindowTests
{
    [SkippableFact]
    public void In_the_window_the_mouse_drags_the_sugar_into_the_pot()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        CandyGame.Install(run.Runtime);
        run.Runtime.Scenes.Load(KitDemoScene.SceneName);
        run.Step(2);
        var sugar = run.Runtime.Scenes.Find("baishatang")!.GetComponent<DragItem>()!;
        // Leaves at the first armed frame; 600 frames is the limit, after which the assertion
        // reports the failure.
        for (int i = 0; i < 600 && !sugar.isActive; i++) run.Step();
        Assert.True(sugar.isActive, "the sugar was never armed");

        // Window pixels count from the top; each state is held two frames, as polled input needs.
        Vector2 Window(string name)
        {
            var p = run.Runtime.ScreenPointLocator!(run.Runtime.Scenes.Find(name)!)!.Value;
            return new Vector2(p.X, run.Height - p.Y);
        }
        var from = Window("baishatang");
        var to = Window("guo");
        var input = run.Window.Input;
        // The pointer first rests on the sugar unpressed, so the next state is a fresh press at
        // that same point.
        input.InjectMouse(from, leftDown: false);
        run.Step(2);
        input.InjectMouse(from, leftDown: true);
        run.Step(2);
        Assert.True(sugar.isPickUp);
        for (int i = 1; i <= 20; i++)
        {
            // Twenty moves of 5 percent end exactly on the pot, so the release below adds no
            // movement.
            input.InjectMouse(Vector2.Lerp(from, to, i / 20f), leftDown: true);
            run.Step(2);
        }
        input.InjectMouse(to, leftDown: false);
        for (int i = 0; i < 600 && !sugar.isFinish; i++) run.Step();
        Assert.True(sugar.isFinish, "the sugar's step never finished");
        Assert.True(run.Runtime.Scenes.Find("Canvas/guo/tang")!.ActiveInHierarchy);
        using var shot = run.Shot();
        Assert.True(WindowSupport.DistinctColours(shot) >= 40);
    }
}
