/*
 * Checks how tweens turn elapsed time into values: frame slicing, delays, zero durations, loops,
 * time scale, speed factors and the reuse of ended records. Each test sets up a TweenHost, starts
 * tweens, passes chosen frame lengths to Frames and compares the value with the one worked out by
 * hand. TweenHost raises the clock's maximum delta, which lets a single frame stand for many
 * seconds. Mid-way values are compared with a tolerance where rounding can creep in, while end
 * values are mostly compared exactly.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Tweens;

// The test folder's namespace hides the engine's tween front; this brings it back.
using Tweens = CandyWorks.Engine.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// The slicings cover one second in different ways: a single frame that overshoots it, and runs
    /// of small steps whose float sum may miss it slightly. The uneven one adds up to 0.9998 and so
    /// stops just short of the end.
    /// </summary>
    public static TheoryData<string, float[]> Slicings() => new()
    {
        { "one frame", [1.5f] },
        { "60 frames", Enumerable.Repeat(1f / 60f, 60).ToArray() },
        { "uneven", [0.013f, 0.3f, 0.0001f, 0.21f, 0.0167f, 0.4f, 0.05f, 0.01f] },
        { "many tiny", Enumerable.Repeat(0.001f, 1000).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Slicings))]
    public void However_the_frames_slice_it_a_tween_ends_on_its_value_with_one_completion(string name, float[] deltas)
    {
        // The name only labels the case; the discard counts as a use of the parameter.
        _ = name;
        using var t = new TweenHost();
        var node = t.NewNode();
        int done = 0;
        // OutBack passes its goal before settling on it, so a tween that stopped at its last
        // sampled value would show here.
        node.MoveTo(new Vector3(3.3f, -1.7f, 0f), 1f).WithEase(Ease.OutBack).WhenDone(() => done++);
        float value = 0.1f;
        int floatDone = 0;
        Tweens.Animate(() => value, v => value = v, 0.7f, 1f).WithEase(Ease.InOutSine).WhenDone(() => floatDone++);
        t.Frames(deltas);
        // Gives slicings that stopped just short time to end, and shows that a tween already ended
        // does not complete a second time.
        t.Frames(0.5f, 0.5f);
        Assert.Equal(new Vector3(3.3f, -1.7f, 0f), node.Position);
        Assert.Equal(0.7f, value);
        Assert.Equal(1, done);
        Assert.Equal(1, floatDone);
    }

    [Fact]
    public void A_tween_moves_from_the_next_frame_on_with_the_default_ease()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var tween = node.MoveXTo(10f, 1f);
        // The 7.5 below holds only for this ease, so a changed default is reported here first.
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        t.Frames(0.5f);
        Assert.Equal(7.5f, node.Position.X, 4);     // OutQuad half way: 0.75
        Assert.True(tween.IsPlaying);
        t.Frames(0.5f);
        Assert.Equal(10f, node.Position.X);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_delay_set_after_creation_holds_the_start_until_it_is_over()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var starts = new List<float>();
        var tween = node.MoveXTo(4f, 1f).WithEase(Ease.Linear).WhenStarted(() => starts.Add(node.Position.X));
        node.Position = new Vector3(2f, 0f, 0f);    // the start value is read when the delay is over
        // The delay may still be changed as long as the tween has not started; TotalTime is then
        // the delay plus the run, 0.5 + 1 = 1.5.
        tween.WithDelay(0.5f);
        Assert.Equal(0.5f, tween.Delay);
        Assert.Equal(1f, tween.Duration);
        Assert.Equal(1.5, tween.TotalTime, 5);
        t.Frames(0.25f);
        Assert.False(tween.IsStarted);
        Assert.Equal(2f, node.Position.X);
        // The first frame uses up the delay and starts the tween at x = 2; the second covers half
        // the run: 2 + (4 - 2) * 0.5 = 3.
        t.Frames(0.25f, 0.5f);
        Assert.Equal([2f], starts);
        Assert.Equal(3f, node.Position.X, 4);
        tween.WithDelay(5f);                        // too late: it has started
        Assert.Equal(0.5f, tween.Delay);
    }

    [Fact]
    public void Duration_zero_completes_on_the_next_update_with_its_callbacks()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var calls = new List<string>();
        node.ScaleTo(2f, 0f).WhenStarted(() => calls.Add("start")).WhenUpdated(() => calls.Add("update")).WhenDone(() => calls.Add("done"));
        // Even with no duration nothing is written at creation; the value and all three callbacks
        // wait for the next frame.
        Assert.Equal(Vector3.One, node.LocalScale);
        t.Frames(1f / 60f);
        Assert.Equal(new Vector3(2f), node.LocalScale);
        Assert.Equal(["start", "update", "done"], calls);
    }

    /// <summary>
    /// Each case reaches its time in one frame, so whole runs must be skipped correctly. At 101.25
    /// s an endless yoyo has finished 101 runs; that number is odd, so it is on its way back: 10 -
    /// 2.5 = 7.5. An incremental loop at 2.75 s has two runs behind it: 20 + 7.5 = 27.5.
    /// </summary>
    [Theory]
    // restart: every run goes 0 -> 10
    [InlineData(LoopMode.Restart, 3, 0.5f, 5f)]
    [InlineData(LoopMode.Restart, 3, 1.5f, 5f)]
    [InlineData(LoopMode.Restart, 3, 2.25f, 2.5f)]
    [InlineData(LoopMode.Restart, 3, 9f, 10f)]
    // yoyo: 0 -> 10 -> 0 -> 10 ...
    [InlineData(LoopMode.Yoyo, 2, 0.25f, 2.5f)]
    [InlineData(LoopMode.Yoyo, 2, 1.25f, 7.5f)]
    [InlineData(LoopMode.Yoyo, 2, 9f, 0f)]
    [InlineData(LoopMode.Yoyo, 3, 9f, 10f)]
    // incremental: 0 -> 10 -> 20 -> 30
    [InlineData(LoopMode.Incremental, 3, 1.5f, 15f)]
    [InlineData(LoopMode.Incremental, 3, 2.75f, 27.5f)]
    [InlineData(LoopMode.Incremental, 3, 9f, 30f)]
    // endless
    [InlineData(LoopMode.Restart, -1, 100.25f, 2.5f)]
    [InlineData(LoopMode.Yoyo, -1, 101.25f, 7.5f)]
    [InlineData(LoopMode.Incremental, -1, 100.5f, 1005f)]
    public void Loops_of_each_kind_sit_at_the_sampled_times(LoopMode mode, int loops, float time, float expected)
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        int done = 0;
        var tween = node.MoveXTo(10f, 1f).WithEase(Ease.Linear).Loop(loops, mode).WhenDone(() => done++);
        t.Frames(time);
        Assert.Equal(expected, node.Position.X, 3);
        // The loops > 0 test is needed because -1 means endless, and every time would otherwise
        // count as past -1.
        bool shouldBeDone = loops > 0 && time >= loops;
        Assert.Equal(shouldBeDone ? 1 : 0, done);
        Assert.Equal(!shouldBeDone, tween.IsPlaying);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_but_not_real_time_ones()
    {
        using var t = new TweenHost();
        var game = t.NewNode("game");
        var real = t.NewNode("real");
        game.MoveXTo(1f, 1f).WithEase(Ease.Linear);
        real.MoveXTo(1f, 1f).WithEase(Ease.Linear).InRealTime();
        t.Frames(0.25f);
        GameTime.Scale = 0f;
        // An integer first argument selects the overload that takes a count: 30 frames of 0.01 s,
        // not two frames. The real-time tween gains 0.3 and reaches 0.55.
        t.Frames(30, 0.01f);
        Assert.Equal(0.25f, game.Position.X, 4);
        Assert.Equal(0.55f, real.Position.X, 3);
        GameTime.Scale = 2f;
        // At scale 2 the frame counts as 0.5 s of game time, so the frozen tween goes on from 0.25
        // to 0.75.
        t.Frames(0.25f);
        Assert.Equal(0.75f, game.Position.X, 3);
    }

    [Fact]
    public void The_speed_factor_scales_a_tween_and_may_change_while_it_runs()
    {
        using var t = new TweenHost();
        var fast = t.NewNode("fast");
        var slow = t.NewNode("slow");
        var changing = t.NewNode("changing");
        fast.MoveXTo(1f, 1f).WithEase(Ease.Linear).WithSpeed(2f);
        slow.MoveXTo(1f, 1f).WithEase(Ease.Linear).WithSpeed(0.5f);
        var c = changing.MoveXTo(1f, 1f).WithEase(Ease.Linear);
        t.Frames(0.25f);
        c.WithSpeed(3f);                      // 0.25 done, the remaining 0.75 takes 0.25 s
        t.Frames(0.125f);
        // After 0.375 s in total the fast tween has done 0.375 * 2 = 0.75 and the slow one 0.375 *
        // 0.5 = 0.1875. The changing one keeps its 0.25 and adds 0.125 * 3, giving 0.625: a new
        // speed applies from then on and does not rescale the time already played.
        Assert.Equal(0.75f, fast.Position.X, 4);
        Assert.Equal(0.1875f, slow.Position.X, 4);
        Assert.Equal(0.625f, changing.Position.X, 4);
        t.Frames(0.125f);
        Assert.Equal(1f, fast.Position.X);
        Assert.Equal(1f, changing.Position.X);
        Assert.False(c.IsPlaying);
    }

    [Fact]
    public void Tweens_of_every_value_kind_reach_their_ends()
    {
        using var t = new TweenHost();
        var box = new Box();
        // The target is a plain object, neither a node nor a component. Four tweens share it
        // without disturbing each other, because each writes its own field.
        Tweens.Animate(box, static b => b.F, static (b, v) => b.F = v, 5f, 1f);
        Tweens.Animate(box, static b => b.V2, static (b, v) => b.V2 = v, new Vector2(1, 2), 1f);
        Tweens.Animate(box, static b => b.V3, static (b, v) => b.V3 = v, new Vector3(1, 2, 3), 1f);
        Tweens.Animate(box, static b => b.C, static (b, v) => b.C = v, new Color(0.2f, 0.4f, 0.6f, 0.8f), 1f).WithEase(Ease.Linear);
        t.Frames(0.5f);
        // Half way from white: red is (1 + 0.2) / 2 = 0.6, and alpha (1 + 0.8) / 2 = 0.9.
        Assert.Equal(new Color(0.6f, 0.7f, 0.8f, 0.9f), box.C);
        t.Frames(0.5f);
        Assert.Equal(5f, box.F);
        Assert.Equal(new Vector2(1, 2), box.V2);
        Assert.Equal(new Vector3(1, 2, 3), box.V3);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), box.C);
        // One record per tween, still held by the pool after all four have ended.
        Assert.Equal(4, t.Runtime.Tweens.PoolSize);
    }

    [Fact]
    public void Tweens_keep_running_on_inactive_nodes()
    {
        using var t = new TweenHost();
        var parent = t.NewNode("parent");
        var child = new Node("child", parent);
        int done = 0;
        child.MoveLocalYTo(5f, 1f).WhenDone(() => done++);
        // Deactivating the parent makes the child inactive too, yet its tween must still advance
        // and complete.
        parent.SetActive(false);
        t.Frames(1f);
        Assert.Equal(5f, child.LocalPosition.Y);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Ended_records_are_reused_and_old_handles_go_stale()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var first = node.MoveXTo(1f, 0.1f);
        t.Frames(0.2f);
        // An ended tween can be asked about through its handle until its record is taken by a new
        // one, which the next call does.
        Assert.True(first.IsComplete);
        var second = node.MoveXTo(2f, 0.1f);
        Assert.Equal(1, t.Runtime.Tweens.PoolSize);
        Assert.False(first.IsValid);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        first.Cancel();                     // the stale handle must not touch the new tween
        Assert.True(second.IsPlaying);
        Assert.False(Tween.None.IsPlaying);
        // The empty handle accepts calls and does nothing; the test passes if this does not throw.
        Tween.None.Finish();
    }

    sealed class Box
    {
        public float F;
        public Vector2 V2;
        public Vector3 V3;
        /// <summary>
        /// White at the start, so each channel has a distance to cover to its goal.
        /// </summary>
        public Color C = new(1, 1, 1, 1);
    }
}
