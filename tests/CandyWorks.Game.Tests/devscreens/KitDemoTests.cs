/*
 * Plays the kit demo headless, with mouse and touch input going through the same host calls that
 * step its frames. One test goes through the sugar, the spoon and the scoop in order, since
 * finishing one tool is what brings the next. The others arm the sugar and check a second finger
 * and the allocations of a held drag. They share a start-up helper that hands back the host and a
 * recording of the sounds played.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class KitDemoTests
{
    /// <summary>
    /// The recorder replaces the audio output before the scene loads, so sounds from the very first
    /// frame are counted. The caller owns the returned host and must dispose it.
    /// </summary>
    static (HeadlessHost host, RecordingAudioOutput audio) Start()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(KitDemoScene.SceneName).Step();
        return (host, audio);
    }

    static DragItem Tool(HeadlessHost host, string name) => host.Find(name).Get<DragItem>();

    /// <summary>
    /// A missing node counts as not shown, and so does one still fading in, because the alpha must
    /// be above 0.99.
    /// </summary>
    static bool Shown(HeadlessHost host, string name) =>
        host.Runtime.Scenes.Find(name) is { } n && n.ActiveInHierarchy && CanvasGroup.AlphaAt(n) > 0.99f;

    // Strokes the pointer back and forth around a point, one move a frame.
    static void Stir(HeadlessHost host, Vector2 around, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Half a radian a frame makes a full turn in about 12.6 frames, on an ellipse reaching
            // 60 sideways and 30 up and down. Every call starts again at angle zero.
            float a = i * 0.5f;
            host.MouseMove(around + new Vector2(MathF.Cos(a) * 60f, MathF.Sin(a) * 30f));
        }
    }

    [Fact]
    public void The_pointer_alone_pours_stirs_and_scoops_from_the_first_tool_to_the_finish()
    {
        var (host, audio) = Start();
        using var _ = host;
        var manager = host.Runtime.Scenes.FindFirst<KitDemoManager>()!;
        var sugar = Tool(host, "baishatang");
        var spoon = Tool(host, "jiaoban_shaozi");
        var scoop = Tool(host, "xiaoshaozi");
        Assert.False(Shown(host, "jiaoban_shaozi"));

        // The sugar is shown, armed half a second later, and the hint hand slides from it to the pot.
        host.Until(() => sugar.isActive, "the sugar armed", 2f);
        host.Until(() => host.Find("GuideCanvas/hand").ActiveSelf, "the hint hand", 2f);

        // A drop beside every target: home again, still armed.
        var sugarHome = host.ScreenPointOf("baishatang");
        host.Drag(sugarHome, sugarHome + new Vector2(-300, 250));
        host.RunSeconds(0.5f);
        // This is not a count of pick-ups: the second-finger test also finds one play, with the
        // tool never lifted. It shows that the missed drag added none.
        Assert.Equal(1, audio.CountPlays("拿物品"));
        Assert.Equal(sugarHome, host.ScreenPointOf("baishatang"), new Vec2Near(0.5f));
        Assert.True(sugar.isActive);
        Assert.Equal(0, audio.CountPlays("倒糖"));

        // Onto the pot: the step pours, the sugar goes home finished and the spoon comes.
        host.Drag("baishatang", onto: "guo");
        // The end of the step is awaited first, because the checks below describe the state the
        // finished pour leaves behind.
        host.Until(() => sugar.isFinish, "the sugar's step", 3f);
        Assert.Equal(1, audio.CountPlays("倒糖"));
        Assert.True(host.Find("Canvas/guo/tang").ActiveInHierarchy);
        Assert.False(sugar.isActive);
        host.Until(() => spoon.isActive, "the spoon armed", 3f);
        Assert.True(Shown(host, "jiaoban_shaozi"));
        Assert.Equal(1, manager.step);

        // Stirring fills the bar only while the spoon moves over the pot; full, the spoon goes home and the finish button shows.
        var bar = host.Find("Canvas/jindu/fill").Get<Image>();
        var zone = host.ScreenPointOf("Canvas/guo/jiaoban");
        host.MouseDown(host.ScreenPointOf("jiaoban_shaozi"));
        // The start is read again for every move while the spoon is being carried, so each
        // fraction applies to the way still left. At i = 10 the fraction is 1 and the pointer
        // lands exactly on the target, wherever the spoon was.
        for (int i = 1; i <= 10; i++) host.MouseMove(Vector2.Lerp(host.ScreenPointOf("jiaoban_shaozi"), zone + new Vector2(0, 80), i / 10f));
        Stir(host, zone + new Vector2(0, 80), 60);
        float part = bar.FillAmount;
        Assert.InRange(part, 0.2f, 0.6f);
        // A second with the button down and the pointer still must leave the fill exactly as it
        // was, which proves that movement fills the bar and not time.
        host.RunSeconds(1f);
        Assert.Equal(part, bar.FillAmount);
        Stir(host, zone + new Vector2(0, 80), 150);
        Assert.Equal(1f, bar.FillAmount);
        // The full bar takes the spoon out of the hand while the button is still down; the release
        // comes afterwards.
        Assert.False(spoon.isPickUp);
        host.MouseUp(zone);
        host.Until(() => Shown(host, "okBtn"), "the finish button", 3f);
        Assert.True(audio.CountPlays("小成功") >= 1);

        host.Tap("okBtn");
        host.Until(() => scoop.isActive, "the scoop armed", 3f);
        Assert.False(spoon.isActive);

        // Three scoops into the bowl: each pours and goes home; the third finishes the tool and the demo.
        for (int pass = 1; pass <= 3; pass++)
        {
            // The drag starts from where the scoop is now, so it has to be home and idle before
            // the next pass.
            host.Until(() => !scoop.isBackHomeAniming && !scoop.isInAction, "the scoop at rest", 3f);
            host.Drag("xiaoshaozi", onto: "xiaowan");
            host.Until(() => audio.CountPlays("倒糖浆") == pass, "pour " + pass, 3f);
            Assert.True(host.Find("Canvas/xiaowan/tangjiang" + (pass - 1)).ActiveInHierarchy);
            // The target list may be empty after the third pour and not before, so the scoop stays
            // usable for passes 1 and 2.
            Assert.Equal(pass == 3, scoop.targetTrans.Count == 0);
        }
        host.Until(() => scoop.isFinish, "the scoop finished", 3f);
        host.Until(() => host.Find("wancheng").ActiveInHierarchy, "the finish", 3f);
        Assert.Equal("All done!", host.Find("label").Get<Text>().Content);
        Assert.Equal(1, audio.CountPlays("欢呼"));
    }

    [Fact]
    public void A_second_finger_does_not_pick_up_the_armed_tool()
    {
        var (host, audio) = Start();
        using var _ = host;
        var sugar = Tool(host, "baishatang");
        host.Until(() => sugar.isActive, "the sugar armed", 2f);
        var at = host.ScreenPointOf("baishatang");

        // The first finger goes down away from the sugar and stays there, so the touch on the tool
        // arrives as a second one.
        host.TouchDown(1, new Vector2(200, 200));
        host.TouchDown(2, at);
        host.TouchMove(2, at + new Vector2(-200, -100));
        Assert.False(sugar.isPickUp);
        Assert.Equal(at, host.ScreenPointOf("baishatang"), new Vec2Near(0.5f));
        Assert.Equal(1, audio.CountPlays("拿物品"));

        host.TouchUp(2, at).TouchUp(1, new Vector2(200, 200));
        // With both earlier fingers lifted, a new touch is alone on the screen and picks the tool
        // up on contact, without a move. This shows the refusal left the tool usable.
        host.TouchDown(3, at);
        Assert.True(sugar.isPickUp);
    }

    [Fact]
    public void Frames_of_a_tool_held_and_moved_allocate_nothing()
    {
        var (host, _) = Start();
        using var _h = host;
        var sugar = Tool(host, "baishatang");
        host.Until(() => sugar.isActive, "the sugar armed", 2f);
        var at = host.ScreenPointOf("baishatang");
        host.MouseDown(at);
        void Wander(int frames)
        {
            // The path restarts at i = 0 on every call. The 200 warm-up frames cover 20 radians,
            // about three turns, so the 120 measured ones visit places already passed.
            for (int i = 0; i < frames; i++) host.MouseMove(at + new Vector2(MathF.Sin(i * 0.1f) * 200f, MathF.Cos(i * 0.1f) * 100f));
        }
        // Warmed up past the first repetitions of the hint, which the held pointer suppresses.
        Wander(200);
        SteadyFrames.AllocateNothing(() => Wander(120));
        // Guards the measurement: had the tool been dropped on the way, the frames would not have
        // been those of a held tool.
        Assert.True(sugar.isPickUp);
    }
}
