/*
 * Pins down the delayed calls of MyDelayInvoke: when they run, in which order, how they are
 * cancelled and what a failing one does. The static methods hand calls to the scheduler of the
 * current host, and DelayScheduler.Current is used directly where a test needs to compare or
 * inspect it. Nothing runs at the moment of scheduling; a call waits for a later step of the host.
 * Timed calls follow scaled game time, while skipped-frame calls count frames.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class MyDelayInvokeTests
{
    [Fact]
    public void A_call_runs_once_after_its_delay_in_game_time_and_zero_means_the_next_frame()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        var ran = new List<string>();
        MyDelayInvoke.Run(0.5f, () => ran.Add("half"));
        MyDelayInvoke.Run(() => ran.Add("zero"), 0f);
        Assert.Empty(ran);

        // At 0.25 s a frame, the zero delay is due in this step and the 0.5 s delay in the next
        // one.
        host.Step();
        Assert.Equal(["zero"], ran);
        host.Step();
        Assert.Equal(["zero", "half"], ran);
        // Further steps show that a call is dropped once it has run.
        host.Step(4);
        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void Calls_wait_while_the_time_scale_is_zero_but_a_skipped_frame_does_not()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        var ran = new List<string>();
        // Both calls are made while time stands still: the one that counts frames runs anyway, and
        // the timed one still needs its full 0.5 s, two steps, once the scale is back.
        GameTime.Scale = 0;
        MyDelayInvoke.Run(0.5f, () => ran.Add("timed"));
        MyDelayInvoke.SkipFrame(() => ran.Add("frame"));

        host.Step(10);
        Assert.Equal(["frame"], ran);

        GameTime.Scale = 1;
        host.Step();
        Assert.Single(ran);
        host.Step();
        Assert.Equal(["frame", "timed"], ran);
    }

    [Fact]
    public void Calls_due_in_one_frame_run_by_due_time_and_a_call_made_meanwhile_waits_a_frame()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        var ran = new List<string>();
        // Both delays end inside the first 0.25 s frame and are added in reverse, so the result a,
        // b can come only from sorting by due time.
        MyDelayInvoke.Run(0.2f, () => ran.Add("b"));
        MyDelayInvoke.Run(0.1f, () =>
        {
            ran.Add("a");
            // A zero delay requested from a running call is left for the next frame; otherwise a
            // call that keeps rescheduling itself would never let the frame end.
            MyDelayInvoke.Run(0f, () => ran.Add("c"));
        });

        host.Step();
        Assert.Equal(["a", "b"], ran);
        host.Step();
        Assert.Equal(["a", "b", "c"], ran);
    }

    [Fact]
    public void Calls_made_and_run_frame_after_frame_allocate_nothing_of_their_own()
    {
        using var host = GameHost.Start();
        int runs = 0;
        // Both delegates are created once, outside the measured part, so that a lambda made per
        // round does not count as an allocation of the scheduler.
        Action tick = () => runs++;
        Action schedule = () => MyDelayInvoke.Run(0.05f, tick);
        // This warm-up lets buffers grow to their steady size before measuring starts.
        for (int i = 0; i < 120; i++) { schedule(); host.Step(); }
        SteadyFrames.AllocateNothing(() =>
        {
            for (int i = 0; i < 120; i++) { schedule(); host.Step(); }
        });
        // At least 240 calls are scheduled and the last few may still be pending, hence a bound
        // below the full number.
        Assert.True(runs > 200);
    }

    [Fact]
    public void A_negative_delay_is_refused_with_an_error()
    {
        using var host = GameHost.Start();
        bool ran = false;
        MyDelayInvoke.Run(-0.1f, () => ran = true);
        host.Step(5);

        Assert.False(ran);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("negative delay", StringComparison.Ordinal));
        // The refused call must not stay in the queue either, where it could run later.
        Assert.Equal(0, DelayScheduler.Current.PendingCount);
    }

    [Fact]
    public void An_exception_is_logged_with_the_prefix_and_the_other_calls_go_on()
    {
        using var host = GameHost.Start();
        bool after = false;
        MyDelayInvoke.Run(0f, () => throw new InvalidOperationException("boom"));
        MyDelayInvoke.Run(0f, () => after = true);
        // Handed to the scheduler directly, this call passes by the guard that MyDelayInvoke.Run
        // puts around an action.
        DelayScheduler.Current.Run(0f, () => throw new InvalidOperationException("plain"));
        MyDelayInvoke.SkipFrame(() => throw new InvalidOperationException("skipped"));

        host.Step();

        Assert.True(after);
        // Of the three failures only the one given to MyDelayInvoke.Run carries the prefix. The
        // direct call and the skipped-frame call are caught by the scheduler, which logs them as
        // "delayed call failed", so two such lines are expected.
        Assert.Single(host.Log.Lines, l => l.Text.StartsWith("MyDelayInvoke:", StringComparison.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.Text.StartsWith("MyDelayInvoke:System.InvalidOperationException: boom", StringComparison.Ordinal));
        Assert.Equal(2, host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("delayed call failed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// No tags cancel nothing, and an unknown tag is ignored. Untagged and skipped-frame calls
    /// outlast each of these rows.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "frame,a,b,untagged")]
    [InlineData(new[] { "a" }, "frame,b,untagged")]
    [InlineData(new[] { "a", "b" }, "frame,untagged")]
    [InlineData(new[] { "other" }, "frame,a,b,untagged")]
    public void Kill_cancels_the_calls_under_the_given_tags(string[] tags, string expected)
    {
        using var host = GameHost.Start();
        var ran = Schedule();
        MyDelayInvoke.Kill(tags);
        host.Step(20);
        Assert.Equal(expected, string.Join(",", ran));

        ran = Schedule();
        // The same tags again, now as a list instead of an array, must give the same result.
        MyDelayInvoke.Kill(new List<string>(tags));
        host.Step(20);
        Assert.Equal(expected, string.Join(",", ran));
    }

    [Fact]
    public void KillAll_cancels_tagged_untagged_and_skipped_frame_calls_even_from_a_running_call()
    {
        using var host = GameHost.Start();
        var ran = Schedule();
        MyDelayInvoke.KillAll();
        host.Step(20);
        Assert.Empty(ran);

        MyDelayInvoke.Run(0f, () => ran.Add("first"));
        // All three are due in one frame, so the kill has to reach "last" although the pass that
        // would run it has already begun.
        MyDelayInvoke.Run(0f, () => { ran.Add("killer"); MyDelayInvoke.KillAll(); });
        MyDelayInvoke.Run(0f, () => ran.Add("last"));
        host.Step(3);
        Assert.Equal(["first", "killer"], ran);
    }

    /// <summary>
    /// Schedules one call of each kind, and the returned list fills as they run. "frame" is added
    /// last yet comes first, because it waits one frame and the others 0.1 s.
    /// </summary>
    static List<string> Schedule()
    {
        var ran = new List<string>();
        MyDelayInvoke.Run(0.1f, "a", () => ran.Add("a"));
        MyDelayInvoke.Run(0.1f, "b", () => ran.Add("b"));
        MyDelayInvoke.Run(0.1f, () => ran.Add("untagged"));
        DelayScheduler.Current.SkipFrame(() => ran.Add("frame"));
        return ran;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Pending_calls_survive_a_scene_load_only_after_Init_true(bool init, bool survives)
    {
        using var host = GameHost.Start();
        host.LoadScene("A", () => { });
        var ran = new List<string>();
        MyDelayInvoke.Run(1f, () => ran.Add("old"));
        if (init) MyDelayInvoke.Init();

        // The new call is made while scene B is being built and runs in both cases, so dropping
        // the old calls must not take it along.
        host.LoadScene("B", () => MyDelayInvoke.Run(1f, () => ran.Add("new")));
        host.RunSeconds(2);

        Assert.Equal(survives ? ["old", "new"] : ["new"], ran);
    }

    [Fact]
    public void Calls_made_before_Init_run_and_each_run_has_its_own_calls()
    {
        using var one = GameHost.Start();
        int a = 0, b = 0;
        MyDelayInvoke.Run(0f, () => a++);
        // From here on the static methods address the second host; the call made before stays with
        // the first and runs only when that one is stepped.
        using var two = GameHost.Start();
        MyDelayInvoke.Run(0f, () => b++);

        two.Step(3);
        Assert.Equal((0, 1), (a, b));
        one.Step(3);
        Assert.Equal((1, 1), (a, b));
    }
}
