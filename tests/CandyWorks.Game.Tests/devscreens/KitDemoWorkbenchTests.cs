using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class KitDemoWorkbenchTests
{
    static void Circle(HeadlessHost host, Vector2 centre, float radius, int frames, int start = 0)
    {
        for (int i = 1; i <= frames; i++)
        {
            float a = (start + i) * MathF.Tau / 12f;
            host.MouseMove(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
    }

    static bool Shown(Node n) => n.ActiveInHierarchy && CanvasGroup.AlphaAt(n) > 0.99f;

    // Rubs over a control until the condition holds, the way a child keeps going until something changes.
    static void RubUntil(HeadlessHost host, Node area, Func<bool> done, float seconds = 10f)
    {
        var at = host.ScreenPointOf(area);
        host.MouseDown(at);
        for (int i = 0; i < seconds * 5 && !done(); i++) Circle(host, at, 50f, 12, i);
        host.MouseUp(at);
        Assert.True(done(), "rubbing " + area.Name + " never got there");
    }

    [Fact]
    public void The_pointer_alone_turns_the_screws_whisks_runs_the_mixer_and_cuts_the_orange()
    {
        var host = GameHost.Start();
        using var _ = host;
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(KitDemoWorkbenchScene.SceneName).Step();
        var manager = host.Runtime.Scenes.FindFirst<KitDemoWorkbenchManager>()!;

        // The wrench onto the screw: it snaps on, the rub area comes, rubbing turns the screw a tick at a time.
        var screwA = host.Find("luosiA").GetComponent<BanShouLuoSiAnim>()!;
        host.Drag("banshou", onto: "luosiA").RunSeconds(0.8f);
        Assert.Same(screwA.dragItemSlot, manager.wrench!.Node.Parent);
        var rubA = screwA.rotatingTouchControl!;
        Assert.True(Shown(rubA.Node));
        RubUntil(host, rubA.Node, () => manager.step == 1);
        // Ten counted rubs, but the screw ticks at most every half second.
        Assert.InRange(audio.CountPlays("转螺丝"), 2, 4);
        host.RunSeconds(0.6f);
        Assert.True(Shown(screwA.luoSiCeShi!));
        Assert.Equal(0f, CanvasGroup.AlphaAt(screwA.luoSiFuShi!), 3);
        Assert.Same(host.Find("Canvas"), manager.wrench.Node.Parent);

        // The screwdriver onto the next screw: the arrow comes round it; traced, the screw turns twice over.
        host.Drag("luosidao", onto: "luosiB").RunSeconds(1f);
        var path = manager.arrow!;
        Assert.True(Shown(path.Node));
        var points = new Vector2[path.btns.Length];
        for (int i = 0; i < points.Length; i++) points[i] = host.ScreenPointOf(path.btns[i]);
        host.MouseDown(points[0]);
        for (int i = 1; i < points.Length; i++)
            for (int k = 1; k <= 4; k++) host.MouseMove(Vector2.Lerp(points[i - 1], points[i], k / 4f));
        host.MouseUp(points[^1]);
        host.Until(() => manager.step == 2, "the arrow screw turned", 4f);

        // Four screws with one screwdriver: the tool goes, each screw's rub comes in turn.
        host.Drag("luosidao2", onto: "tieban").RunSeconds(0.1f);
        Assert.False(manager.screwdriver2!.Node.ActiveSelf);
        for (int i = 0; i < 4; i++)
        {
            var screw = host.Find("luosi" + i).GetComponent<Lv2ShuGuiLuoSiAnim2>()!;
            host.Until(() => Shown(screw.rotatingTouchControl!.Node), "screw " + i + " armed", 3f);
            RubUntil(host, screw.rotatingTouchControl!.Node, () => screw.luoSiFuShi!.LocalScale.X < 1.01f);
        }
        host.Until(() => manager.step == 3, "the four screws", 3f);
        Assert.True(manager.screwdriver2.Node.ActiveSelf);

        // The bowl: circling whisks it, the butter gives way to the cream.
        var whisk = manager.whisk!;
        host.Until(() => Shown(whisk.touchControl!.Node), "the bowl armed", 2f);
        RubUntil(host, whisk.touchControl!.Node, () => manager.step == 4);
        Assert.True(CanvasGroup.AlphaAt(whisk.displayImgArray[0]) > 0.99f);

        // The mixer runs while held: the motor hums and stops at the release.
        var mixer = manager.mixer!;
        var mixerAt = host.ScreenPointOf(mixer.Node);
        host.MouseDown(mixerAt).MouseMove(mixerAt + new Vector2(20, 0)).RunSeconds(1f);
        Assert.Equal(1, audio.CountPlays("搅拌机Loop"));
        host.MouseUp(mixerAt).RunSeconds(0.5f);
        host.MouseDown(host.ScreenPointOf(mixer.Node)).MouseMove(host.ScreenPointOf(mixer.Node) + new Vector2(20, 0)).RunSeconds(1.2f);
        host.MouseUp(mixerAt).RunSeconds(0.5f);
        Assert.Equal(5, manager.step);
        Assert.Equal(2, audio.CountPlays("搅拌机Loop"));

        // The knife onto the orange: the halves swing open and fade.
        host.Drag("dao", onto: "chengzi").RunSeconds(3f);
        Assert.Equal("All done!", manager.label!.Content);
        Assert.Equal(0f, CanvasGroup.AlphaAt(host.Find("chengzi_zuo")), 3);
    }
}
