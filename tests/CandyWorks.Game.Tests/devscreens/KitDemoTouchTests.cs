using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class KitDemoTouchTests
{
    static bool StarShown(KitDemoTouchManager manager, int station) => manager.stars[station].ActiveInHierarchy;

    static Node Hand => Guide.Instance!.hand!;

    static bool HandAt(HeadlessHost host, Node target) =>
        Hand.ActiveInHierarchy && Vector2.Distance(host.ScreenPointOf(Hand), host.ScreenPointOf(target)) < 5f;

    // Circles the pointer round a point, a twelfth of a turn a frame.
    static void Circle(HeadlessHost host, Vector2 centre, float radius, int frames, float start = 0f)
    {
        for (int i = 1; i <= frames; i++)
        {
            float a = start + i * MathF.Tau / 12f;
            host.MouseMove(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
    }

    [Fact]
    public void The_pointer_alone_stirs_rubs_wipes_holds_and_traces_through_every_station()
    {
        var host = GameHost.Start();
        using var _ = host;
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(KitDemoTouchScene.SceneName).Step();
        var manager = host.Runtime.Scenes.FindFirst<KitDemoTouchManager>()!;
        Assert.NotNull(ProgressBar.Instance);
        Assert.Equal(0, manager.step);

        // The pot: the arrow beside it shows the turn; pressed on the pot, the spoon follows the finger round.
        Assert.True(CanvasGroup.AlphaAt(host.Find("guideArrow")) > 0.9f);
        var pot = host.ScreenPointOf("jiaobanArea");
        host.MouseDown(pot + new Vector2(120, 0));
        Circle(host, pot, 120f, 12);
        Assert.True(manager.stir!.completion > 0f);
        host.RunUntil(() => StarShown(manager, 0), 0.1f);
        Circle(host, pot, 120f, 120);
        host.MouseUp(pot + new Vector2(120, 0));
        host.Until(() => StarShown(manager, 0), "the pot stirred", 1f);
        Assert.True(audio.CountPlays("搅拌") >= 15);
        Assert.False(manager.stir.touchArea!.ActiveSelf);

        // The window: the hand points at it; rubbing it fades the grime and fills the shared bar.
        var window = host.Find("cachuang");
        host.Until(() => HandAt(host, window), "the hand on the window", 1f);
        var at = host.ScreenPointOf(window);
        host.MouseDown(at);
        for (int i = 0; i < 60 && !StarShown(manager, 1); i++)
        {
            Circle(host, at, 80f, 6, i);
            if (i == 3) Assert.True(ProgressBar.Instance!.isShowing);
        }
        host.MouseUp(at);
        Assert.True(StarShown(manager, 1));
        host.RunSeconds(0.6f);
        Assert.True(CanvasGroup.AlphaAt(host.Find("chuanghu_zang")) < 0.05f);
        Assert.False(ProgressBar.Instance!.isShowing);

        // The plate: each rub takes a crumb.
        var plate = host.Find("diezi");
        host.Until(() => HandAt(host, plate), "the hand on the plate", 1f);
        at = host.ScreenPointOf(plate);
        host.MouseDown(at);
        for (int i = 0; i < 40 && !StarShown(manager, 2); i++) Circle(host, at, 90f, 6, i);
        host.MouseUp(at);
        Assert.True(StarShown(manager, 2));
        Assert.Equal(6, manager.wiped);

        // The button: held, the bar fills; let go, it waits with the hand on it.
        var button = host.Find("anniu");
        host.Until(() => HandAt(host, button), "the hand on the button", 1f);
        at = host.ScreenPointOf(button);
        host.MouseDown(at).RunSeconds(1.5f);
        Assert.False(Hand.ActiveInHierarchy);
        host.MouseUp(at);
        Assert.InRange(manager.holdFill!.FillAmount, 0.4f, 0.6f);
        Assert.True(HandAt(host, button));
        host.MouseDown(at).RunSeconds(1.6f).MouseUp(at);
        Assert.True(StarShown(manager, 3));

        // The arrow over the candy: it shows, its first piece blinking; traced in order, it cuts.
        var path = manager.arrow!;
        host.Until(() => CanvasGroup.AlphaAt(path.Node) > 0.99f, "the arrow shown", 1f);
        Assert.True(path.isFlicker);
        var points = new Vector2[path.btns.Length];
        for (int i = 0; i < points.Length; i++) points[i] = host.ScreenPointOf(path.btns[i]);
        host.MouseDown(points[0]);
        for (int i = 1; i < points.Length; i++)
            for (int k = 1; k <= 5; k++) host.MouseMove(Vector2.Lerp(points[i - 1], points[i], k / 5f));
        host.MouseUp(points[^1]);
        Assert.True(StarShown(manager, 4));
        Assert.True(manager.cutBlock!.ActiveSelf);
        Assert.Equal("All done!", manager.label!.Content);
        host.RunSeconds(1f);
        Assert.False(path.IsAlive());
    }
}
