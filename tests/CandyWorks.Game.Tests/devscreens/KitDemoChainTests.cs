using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class KitDemoChainTests
{
    static (KitDemoChainPlay play, RecordingAudioOutput audio) Start()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(KitDemoChainScene.SceneName).Step();
        return (new KitDemoChainPlay(host), audio);
    }

    [Fact]
    public void The_pointer_alone_plays_the_chain_from_the_lid_to_the_tick()
    {
        var (play, audio) = Start();
        using var run = play.Host;
        var host = play.Host;
        var chain = play.Chain;

        // The overlay focuses the lid; a tap beside it is caught by the dark layer.
        play.WaitFor(() => play.OverlayPointsAt(out _), "the overlay");
        host.Tap(host.ScreenPointOf("zhazhiji") + new Vector2(0, 120));
        Assert.IsType<ClickOneTime>(play.Running);

        // Through the hole the lid takes the tap and flies away; the overlay goes.
        var lidHome = host.Find("gaizi").Position;
        play.TapInTheHole();
        Assert.IsType<MoveOutScreen>(play.Running);
        host.RunSeconds(1.2f);
        Assert.True(host.Find("gaizi").Position.X < lidHome.X - 15f);
        Assert.Equal(0f, host.Find("BlackUnmask").Get<CanvasGroup>().Alpha);

        // Dropped short, the grapes jump back; dragged into the juicer, they glide in.
        play.WaitFor(() => host.Find("putao").LocalScale.X >= 0.999f, "the grapes");
        var grapesHome = host.ScreenPointOf("putao");
        host.Drag(grapesHome, grapesHome + new Vector2(150, 0));
        Assert.Equal(grapesHome, host.ScreenPointOf("putao"), new Vec2Near(0.5f));
        Assert.IsType<DragOneTime>(play.Running);
        play.DragTheGrapes();
        host.RunSeconds(0.6f);
        Assert.Equal(host.ScreenPointOf("zhazhiji"), host.ScreenPointOf("putao"), new Vec2Near(1f));

        // The spoon follows the finger to the pot, glides onto it, stirs once round and ends in the middle.
        play.CarryTheSpoon();
        Assert.IsType<PathMove>(play.Running);
        var pot = host.ScreenPointOf("guo");
        float farthest = 0f;
        play.WaitFor(() => { farthest = MathF.Max(farthest, Vector2.Distance(pot, host.ScreenPointOf("shaozi"))); return play.Running is not PathMove; }, "the stir", 3f);
        Assert.True(farthest > 40f, "the spoon did not stir");
        Assert.Equal(pot, host.ScreenPointOf("shaozi"), new Vec2Near(1f));

        // The idle sugar bounces, then the hand shows it.
        float biggest = 0f;
        var bag = host.Find("baishatang");
        play.WaitFor(() => { biggest = MathF.Max(biggest, bag.LocalScale.X); return play.HintAt("baishatang"); }, "the hint at the sugar", 8f);
        Assert.True(biggest > 1.01f, "the sugar never bounced");

        // Each touched gummy gets its sugar; the bar counts them; the last one ends the chain.
        play.SugarTheGummies();
        host.RunSeconds(0.6f);
        for (int i = 0; i < 3; i++) Assert.Equal(1f, host.Find($"Canvas/tang{i}/new").Get<CanvasGroup>().Alpha, 2);
        Assert.True(chain.isFinish);
        Assert.Equal(1, audio.CountPlays(UIInteractiveManager.SuccessSound));
        Assert.Contains(host.Runtime.Scenes.Find("Canvas")!.Children, n => n.Name == "Star");
        play.WaitFor(() => play.TickShown, "the tick", 4f);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Frames_of_the_spoon_carried_about_and_of_the_idle_sugar_allocate_nothing()
    {
        var (play, _) = Start();
        using var run = play.Host;
        var host = play.Host;
        play.TapInTheHole().DragTheGrapes();
        play.WaitFor(() => play.Running is FollowMouse, "the spoon's step");
        var at = host.ScreenPointOf("shaozi");
        host.Runtime.Input.MouseMove(at);
        host.MouseDown(at);
        // About the spoon's home, away from the pot.
        void Wander(int frames)
        {
            for (int i = 0; i < frames; i++) host.MouseMove(at + new Vector2(MathF.Sin(i * 0.1f) * 120f, -MathF.Abs(MathF.Cos(i * 0.1f)) * 100f));
        }
        Wander(200);
        SteadyFrames.AllocateNothing(() => Wander(120));
        Assert.IsType<FollowMouse>(play.Running);
        host.MouseUp(at);

        play.CarryTheSpoon().WaitForTheSugarHint();
        host.Step(60);
        SteadyFrames.AllocateNothing(() => host.Step(120));
    }
}
