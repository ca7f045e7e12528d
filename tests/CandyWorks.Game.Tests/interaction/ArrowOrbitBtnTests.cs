/*
 * Tests a path of arrow segments that a finger traces from the first to the last. Stage builds
 * three segments in a row and returns the path unplayed. A test calls Play, waits 0.6 s for the
 * fade-in and then presses, slides and lets go, reading the count of finish events, currentIndex
 * and the alpha of the segments. The cases cover a trace in order, a release half way, leaving and
 * coming back, a second finger, a path kept for another round and the ready-made templates.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class ArrowOrbitBtnTests
{
    /// <summary>
    /// Centres of the segments. Each is 150 wide, so they cover -375 to -225, -75 to 75 and 225 to
    /// 375, and x = 150 lies in a gap.
    /// </summary>
    static readonly float[] SegmentX = [-300f, 0f, 300f];

    /// <summary>
    /// The path is assigned inside the set-up callback, which has run by the time KitStage.Start
    /// returns. The caller disposes the stage.
    /// </summary>
    static (KitStage Stage, ArrowOrbitBtn Path) Stage(bool destroyWhenFinish = true)
    {
        ArrowOrbitBtn path = null!;
        var stage = KitStage.Start(s =>
        {
            var root = s.Canvas.Child("path", 0, 0, 900, 200);
            var btns = root.Child("btns", 0, 0, 900, 200);
            foreach (float x in SegmentX) btns.Child("seg" + x, x, 0, 150, 150).Image(Color.White);
            path = root.AddComponent<ArrowOrbitBtn>();
            path.btnParent = btns;
            path.destoryWhenFinish = destroyWhenFinish;
        });
        return (stage, path);
    }

    static float Alpha(ArrowOrbitBtn path, int i) => CanvasGroup.AlphaAt(path.btns[i]);

    [Fact]
    public void Pressing_the_first_segment_and_sliding_over_the_others_in_order_completes_the_path_once()
    {
        var (stage, path) = Stage();
        using var _s = stage;
        int fins = 0, codeFins = 0;
        // The two kinds of listener are counted apart because they live differently: both hear the
        // finish, but only the one added with AddListener is dropped by it.
        path.finishEvent.AddSceneListener(() => fins++);
        path.finishEvent.AddListener(() => codeFins++);
        Assert.Equal(3, path.btns.Length);
        Assert.Equal(0f, CanvasGroup.AlphaAt(path.Node));
        Assert.True(path.isFlicker);
        path.Play();
        stage.Seconds(0.6f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(path.Node), 3);

        stage.Down(-300, 0).MoveTo(new Vector2(-300, 0), new Vector2(0, 0), 5);
        Assert.False(path.isFlicker);
        stage.Seconds(0.2f);
        Assert.Equal((1f, 1f, 0f), (Alpha(path, 0), Alpha(path, 1), Alpha(path, 2)));
        Assert.Equal(0, fins);

        stage.MoveTo(new Vector2(0, 0), new Vector2(300, 0), 5);
        Assert.Equal((1, 1), (fins, codeFins));
        Assert.True(stage.Plays("箭头音效") >= 2);

        // Code-added listeners go with the finish; the object fades and goes.
        Assert.Equal(0, path.finishEvent.RuntimeListenerCount);
        // The path is already finished, so a second call must not raise the event again.
        path.Finish();
        Assert.Equal(1, fins);
        stage.Up(300, 0).Seconds(0.6f);
        Assert.False(path.IsAlive());
    }

    [Fact]
    public void Letting_go_between_segments_hides_the_revealed_ones_and_the_first_blinks_twice_a_second()
    {
        var (stage, path) = Stage();
        using var _s = stage;
        int fins = 0;
        path.finishEvent.AddListener(() => fins++);
        path.Play();
        stage.Seconds(0.6f);
        stage.Down(-300, 0).MoveTo(new Vector2(-300, 0), new Vector2(0, 0), 5).Step(10);
        Assert.Equal(1f, Alpha(path, 1), 3);

        // The release comes at x = 150, between the second and the third segment, so the trace
        // ends unfinished and currentIndex falls back to -1.
        stage.Move(150, 0).Up(150, 0);
        Assert.Equal(-1, path.currentIndex);
        Assert.True(path.isFlicker);
        stage.Seconds(0.2f);
        Assert.Equal(0f, Alpha(path, 1), 3);
        for (int i = 0; i < 30; i++)
        {
            stage.Step();
            // The blink follows the game clock: at 1.30 s the rest is 0.30 and the segment is lit,
            // at 1.10 s it is 0.10 and the segment is dark.
            Assert.Equal(GameTime.Now % 0.5f > 0.25f ? 1f : 0f, Alpha(path, 0));
        }

        // Sliding onto the last segment after the release is no trace; a new trace from the start is.
        stage.Down(150, 0).Move(300, 0).Step(3);
        Assert.Equal(0, fins);
        stage.Up(300, 0).Down(-300, 0).MoveTo(new Vector2(-300, 0), new Vector2(300, 0), 10);
        Assert.Equal(1, fins);
    }

    [Fact]
    public void Sliding_off_the_start_and_back_onto_it_does_not_skip_the_next_segment()
    {
        var (stage, path) = Stage();
        using var _s = stage;
        int fins = 0;
        path.finishEvent.AddListener(() => fins++);
        path.Play();
        stage.Seconds(0.6f);
        stage.Down(-300, 0).Step(2);
        int at = path.currentIndex;
        // The pointer enters the first segment twice more. If each entry moved the index on, the
        // middle segment would be skipped.
        stage.Move(-300, 300).Move(-300, 0).Move(-300, 300).Move(-300, 0).Step(2);
        Assert.Equal(at, path.currentIndex);

        // Straight over to the last segment, past the middle one above it: no finish.
        stage.MoveTo(new Vector2(-300, 0), new Vector2(0, 300), 5).MoveTo(new Vector2(0, 300), new Vector2(300, 0), 5);
        Assert.Equal(0, fins);
    }

    [Fact]
    public void A_second_finger_landing_mid_trace_neither_advances_nor_resets_it()
    {
        var (stage, path) = Stage();
        using var _s = stage;
        int fins = 0;
        path.finishEvent.AddListener(() => fins++);
        path.Play();
        stage.Seconds(0.6f);
        var host = stage.Host;
        host.TouchDown(1, KitStage.Screen(-300, 0));
        host.TouchMove(1, KitStage.Screen(-150, 0)).TouchMove(1, KitStage.Screen(0, 0));
        int at = path.currentIndex;
        // The second finger lands and lifts away from the segments. If its lifting were taken for
        // the end of the trace, the index would drop to -1.
        host.TouchDown(2, KitStage.Screen(0, 400)).TouchUp(2, KitStage.Screen(0, 400)).Step(2);
        Assert.Equal(at, path.currentIndex);
        Assert.Equal(0, fins);
        host.TouchMove(1, KitStage.Screen(150, 0)).TouchMove(1, KitStage.Screen(300, 0));
        Assert.Equal(1, fins);
    }

    [Fact]
    public void A_path_kept_after_its_finish_hides_resets_and_can_be_traced_again()
    {
        var (stage, path) = Stage(destroyWhenFinish: false);
        using var _s = stage;
        int fins = 0;
        path.finishEvent.AddSceneListener(() => fins++);
        for (int round = 1; round <= 2; round++)
        {
            path.Play();
            stage.Seconds(0.6f);
            stage.Down(-300, 0).MoveTo(new Vector2(-300, 0), new Vector2(300, 0), 10).Up(300, 0);
            Assert.Equal(round, fins);
            Assert.True(path.IsAlive());
            // The path is hidden as soon as the finger is up, and the object lives on, so the next
            // round can call Play on it.
            Assert.Equal(0f, CanvasGroup.AlphaAt(path.Node));
            Assert.Equal(-1, path.currentIndex);
            stage.Seconds(1.1f);
        }

        // Hidden, it takes no trace.
        stage.Down(-300, 0).MoveTo(new Vector2(-300, 0), new Vector2(300, 0), 10).Up(300, 0);
        Assert.Equal(2, fins);
    }

    [Fact]
    public void The_templates_make_a_straight_and_a_round_path_placed_where_asked()
    {
        using var stage = KitStage.Start(_ => { });
        var straight = ArrowOrbitBtn.Create(new Vector3(1, 2, 0), stage.Canvas)!;
        var round = ArrowOrbitBtn.CreateRound(new Vector3(-1, 0, 0), stage.Canvas)!;
        stage.Step();
        // The place asked for is the world position, and it holds although the path hangs under
        // the canvas.
        Assert.Equal(new Vector3(1, 2, 0), straight.Node.Position);
        Assert.Same(stage.Canvas, straight.Node.Parent);
        Assert.Equal(Vector3.One, straight.Node.LocalScale);
        Assert.Equal(ArrowOrbitTemplates.StraightSegments, straight.btns.Length);
        Assert.Equal(ArrowOrbitTemplates.RoundSegments, round.btns.Length);
        Assert.Equal(0f, CanvasGroup.AlphaAt(round.Node));
    }
}
