/*
 * Runs the repeating-call list of LoopExec on a headless host whose clock moves only when a test
 * steps it. Each test starts its own host with a frame of 0.25 s, which a float holds exactly, so
 * run times can be compared without a tolerance. Tests add entries through the shared Instance,
 * step the host, then read what ran or how many entries remain in actions. An entry is due at the
 * first pass after it is added, and its interval counts from there.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class LoopExecTests
{
    [Fact]
    public void Entries_run_at_the_next_pass_then_every_interval_each_on_its_own_clock()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        var a = new List<float>();
        var b = new List<float>();
        LoopExec.Instance.Add(() => a.Add(GameTime.Now), 3, "A");
        LoopExec.Instance.Add(() => b.Add(GameTime.Now), 5, "B");

        // Fifty steps reach 12.5 s, so A gets its run at 12.25 while B, after 10.25, would next be
        // due at 15.25.
        host.Step(50);

        Assert.Equal([0.25f, 3.25f, 6.25f, 9.25f, 12.25f], a);
        Assert.Equal([0.25f, 5.25f, 10.25f], b);
    }

    [Fact]
    public void The_same_key_replaces_an_entry_and_the_new_action_is_due_at_once()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        var ran = new List<string>();
        var loop = LoopExec.Instance;
        loop.Add(() => ran.Add("first"), 10, "k");
        host.Step();
        loop.Add(() => ran.Add("second"), 10, "k");
        loop.Add(() => ran.Add("no key 1"), 10);
        // Entries added without a key share one default key, so this one replaces "no key 1"
        // before it ran, and only two entries remain.
        loop.Add(() => ran.Add("no key 2"), 10);
        host.Step();

        Assert.Equal(2, loop.actions.Count);
        Assert.Equal(["first", "second", "no key 2"], ran);
    }

    /// <summary>
    /// A method group of one object gives equal delegates each time it is written, so
    /// Remove(counter.Tick) can match the entries added earlier; a lambda written again would not
    /// be equal.
    /// </summary>
    sealed class Counter
    {
        public int count;
        public void Tick() => count++;
    }

    [Fact]
    public void Removing_by_action_or_key_stops_entries_and_an_absent_key_changes_nothing()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        var counter = new Counter();
        int keyed = 0;
        var loop = LoopExec.Instance;
        loop.Add(counter.Tick, 0.25f, "x");
        loop.Add(counter.Tick, 0.25f, "y");
        loop.Add(() => keyed++, 0, "DianXianDragSound");
        host.Step(2);
        // Two entries tick in both passes, giving 4, and an interval of 0 means a run in each
        // pass, giving 2.
        Assert.Equal((4, 2), (counter.count, keyed));

        loop.Remove("absent");
        Assert.Equal(3, loop.actions.Count);
        loop.Remove(counter.Tick);
        loop.Remove("DianXianDragSound");
        host.Step(4);

        Assert.Empty(loop.actions);
        Assert.Equal((4, 2), (counter.count, keyed));
    }

    [Fact]
    public void A_pass_visits_only_the_entries_it_began_with_and_skips_those_removed_meanwhile()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        var ran = new List<string>();
        var loop = LoopExec.Instance;
        // The first entry changes the list while it is being walked: b must lose its turn in this
        // pass, and c must wait for the next one.
        loop.Add(() =>
        {
            ran.Add("a");
            loop.Remove("b");
            loop.Add(() => ran.Add("c"), 10, "c");
        }, 10, "a");
        loop.Add(() => ran.Add("b"), 10, "b");

        host.Step();
        Assert.Equal(["a"], ran);
        host.Step();
        Assert.Equal(["a", "c"], ran);
    }

    [Fact]
    public void A_random_interval_is_drawn_within_its_bounds_after_every_run()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        var times = new List<float>();
        LoopExec.Instance.AddWithRandomTime(() => times.Add(GameTime.Now), 1, 2);
        host.Step(200);

        Assert.True(times.Count > 20);
        var gaps = times.Zip(times.Skip(1), (x, y) => y - x).ToList();
        // An interval of up to 2 s is noticed only at a frame, so a gap can be one frame longer,
        // 2.25 s. At that worst pace 200 steps, or 50 s, still give more than 20 runs.
        Assert.All(gaps, g => Assert.InRange(g, 1f, 2.25f));
        Assert.True(gaps.Distinct().Count() > 1);
    }

    [Fact]
    public void Repeats_stop_while_the_time_scale_is_zero_and_at_a_scene_change()
    {
        using var host = GameHost.Start(frameDelta: 0.25f);
        host.LoadScene("A", () => { });
        int n = 0;
        LoopExec.Instance.Add(() => n++, 0.5f);
        host.Step();
        // The entry is next due 0.5 s after its first run. Ten steps at scale zero add nothing to
        // that wait, and two steps at scale one complete it.
        GameTime.Scale = 0;
        host.Step(10);
        Assert.Equal(1, n);
        GameTime.Scale = 1;
        host.Step(2);
        Assert.Equal(2, n);

        host.LoadScene("B", () => { });
        host.Step(10);
        Assert.Equal(2, n);
        Assert.Empty(LoopExec.Instance.actions);
    }
}
