/*
 * Checks calls that a component schedules by method name: delays, repeats, cancelling and what
 * ends them. The test component writes the frame number of each call to a list, so one comparison
 * shows both when and in what order calls ran. Frames are counted from 1, and where delays matter
 * the frame delta is 0.1, so a delay falls due in the first frame whose game time passes it.
 */
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Timing;

public class InvokeTests
{
    /// <summary>
    /// Hit adds the frame number and Other adds its negative, so the two stay apart in one list:
    /// [2, -4] means Hit in frame 2 and Other in frame 4.
    /// </summary>
    sealed class Caller : Ticker
    {
        [NotSerialized] public List<long> hits = [];
        [NotSerialized] public bool again;

        void Hit()
        {
            hits.Add(Runtime.Clock.FrameCount);
            // Schedules itself again from inside its own call, the case in which a zero delay
            // could loop forever within one frame.
            if (again) Invoke(nameof(Hit), 0);
        }

        void Other() => hits.Add(-Runtime.Clock.FrameCount);
    }

    public enum From { OutsideFrame, Start, Update, LateUpdate }

    /// <summary>
    /// Asked for before any frame, the call runs in frame 1. Asked for in start, update or late
    /// update of frame 1, it waits for frame 2.
    /// </summary>
    [Theory]
    [InlineData(From.OutsideFrame, 1)]
    [InlineData(From.Start, 2)]
    [InlineData(From.Update, 2)]
    [InlineData(From.LateUpdate, 2)]
    public void A_zero_delay_runs_on_a_later_frame_never_in_the_call(From from, long expectedFrame)
    {
        using var host = new HeadlessHost();
        var c = new Node("c").AddComponent<Caller>();
        // Checks right after Invoke that nothing has run yet, so a call made directly inside
        // Invoke would fail here.
        void Call(Probe _)
        {
            c.Invoke("Hit", 0);
            Assert.Empty(c.hits);
        }
        switch (from)
        {
            case From.OutsideFrame: Call(c); break;
            case From.Start: c.onStart = Call; break;
            // The hook removes itself first. Otherwise each of the three frames would schedule
            // another call.
            case From.Update: c.onUpdate = p => { p.onUpdate = null; Call(p); }; break;
            case From.LateUpdate: c.onLate = p => { p.onLate = null; Call(p); }; break;
        }
        host.Step(3);
        Assert.Equal([expectedFrame], c.hits);
    }

    [Fact]
    public void A_zero_delay_invoke_that_invokes_itself_runs_once_per_frame()
    {
        using var host = new HeadlessHost();
        var c = new Node("c").AddComponent<Caller>();
        c.again = true;
        c.Invoke("Hit", 0);
        host.Step(4);
        // One call per frame: the one scheduled during a frame's own run is left for the next.
        Assert.Equal([1, 2, 3, 4], c.hits);
    }

    [Fact]
    public void Delays_and_repeats_count_game_seconds()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var c = new Node("c").AddComponent<Caller>();
        c.Invoke("Other", 0.35f);
        c.InvokeRepeating("Hit", 0.15f, 0.3f);
        Assert.True(c.IsInvoking("Hit"));
        host.Step(12);
        // due at 0.15, 0.45, 0.75, 1.05: frames 2, 5, 8, 11; 0.35 is passed in frame 4
        Assert.Equal([2, -4, 5, 8, 11], c.hits);
        Assert.False(c.IsInvoking("Other"));
        Assert.True(c.IsInvoking("Hit"));
    }

    [Fact]
    public void Cancel_by_name_leaves_the_others_and_cancel_all_ends_every_one()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var c = new Node("c").AddComponent<Caller>();
        c.InvokeRepeating("Hit", 0.05f, 0.1f);
        c.InvokeRepeating("Other", 0.05f, 0.1f);
        host.Step(2);
        c.CancelInvoke("Hit");
        host.Step(2);
        // Due at 0.05, 0.15, 0.25 and 0.35, each repeat runs once a frame, Hit first as it was
        // scheduled first. After frame 2 only Other goes on.
        Assert.Equal([1, -1, 2, -2, -3, -4], c.hits);
        c.CancelInvoke();
        host.Step(2);
        Assert.Equal(6, c.hits.Count);
        Assert.False(c.IsInvoking("Other"));
    }

    public enum Ending { DestroyComponent, DestroyNode, DestroyParent, DestroyImmediate }

    [Theory]
    [InlineData(Ending.DestroyComponent)]
    [InlineData(Ending.DestroyNode)]
    [InlineData(Ending.DestroyParent)]
    [InlineData(Ending.DestroyImmediate)]
    public void Invokes_end_with_their_owner(Ending ending)
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var parent = new Node("parent");
        var c = new Node("c", parent).AddComponent<Caller>();
        // Due at 0.5 seconds, well after the owner is destroyed in frame 2, so any positive number
        // in the list would mean that the call outlived its owner.
        c.Invoke("Hit", 0.5f);
        c.InvokeRepeating("Other", 0.05f, 0.1f);
        // The late update comes after the scheduled calls of the frame, so Other has already run
        // in frame 2 when the owner goes. This gives -1 and -2 for every way of ending.
        c.onLate = p =>
        {
            if (p.Runtime.Clock.FrameCount < 2) return;
            p.onLate = null;
            switch (ending)
            {
                case Ending.DestroyComponent: c.Destroy(); break;
                case Ending.DestroyNode: c.Node.Destroy(); break;
                case Ending.DestroyParent: parent.Destroy(); break;
                case Ending.DestroyImmediate: c.DestroyImmediate(); break;
            }
        };
        host.Step(10);
        Assert.Equal([-1, -2], c.hits);
        // The pending entries must be gone from the scheduler too, not merely skipped when they
        // fall due.
        Assert.Equal(0, host.Runtime.Scheduler.Count);
    }

    [Fact]
    public void Invokes_go_on_while_the_component_is_disabled_or_its_object_is_off()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var c = new Node("c").AddComponent<Caller>();
        c.Invoke("Hit", 0.05f);
        c.Invoke("Other", 0.15f);
        // Frame 1 runs with the component disabled and frame 2 with its node switched off as well.
        // One call falls due in each, at 0.05 and 0.15, and both must still run.
        c.Enabled = false;
        host.Step();
        c.Node.SetActive(false);
        host.Step();
        Assert.Equal([1, -2], c.hits);
    }

    [Fact]
    public void An_unknown_method_is_a_warning_and_nothing_is_scheduled()
    {
        using var host = new HeadlessHost();
        var c = new Node("c").AddComponent<Caller>();
        // The name is looked up when Invoke is called, so the warning comes at once, without a
        // step.
        c.Invoke("Missing", 0.1f);
        Assert.True(host.Log.Contains("Trying to invoke method Caller.Missing couldn't be called."));
        Assert.Equal(0, host.Runtime.Scheduler.Count);
    }
}
