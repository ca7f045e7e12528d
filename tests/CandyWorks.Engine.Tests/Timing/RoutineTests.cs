/*
 * Checks how routines advance with the frame clock, when the waits let them go on, and what ends
 * them early. A test creates a HeadlessHost, adds a Runner to a node, starts one of its routines
 * and steps the frames by hand. The routines write to the Runner's own fields, which the test then
 * compares with exact frame numbers. StartRoutine runs the body at once up to its first yield, so
 * that part belongs to frame 0 and stepping brings the rest.
 */
using System.Collections;
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Timing;

public class RoutineTests
{
    /// <summary>
    /// A kind without a branch in WaitFor would wait for nothing: the routine would end inside the
    /// starting call with resumed at 0.
    /// </summary>
    public enum Kind { Null, Seconds, RealSeconds, Until, While, EndOfFrame, Task, NestedEnumerator, NestedRoutine }

    sealed class Runner : Ticker
    {
        /// <summary>
        /// Frame 0 is a real reading, taken before the first step, so -1 is what marks a routine
        /// that has not resumed.
        /// </summary>
        [NotSerialized] public long resumed = -1;
        [NotSerialized] public readonly TaskCompletionSource done = new();
        [NotSerialized] public List<string> steps = [];

        long Frame => Runtime.Clock.FrameCount;

        public IEnumerator WaitFor(Kind kind)
        {
            steps.Add("begin");
            switch (kind)
            {
                case Kind.Null: yield return null; break;
                case Kind.Seconds: yield return Wait.Seconds(0.25f); break;
                case Kind.RealSeconds: yield return Wait.RealSeconds(0.25f); break;
                case Kind.Until: yield return Wait.Until(() => Frame >= 4); break;
                case Kind.While: yield return Wait.While(() => Frame < 4); break;
                case Kind.EndOfFrame: yield return Wait.EndOfFrame; break;
                case Kind.Task: yield return Wait.For(done.Task); break;
                case Kind.NestedEnumerator: yield return Inner(); break;
                case Kind.NestedRoutine: yield return StartRoutine(Inner()); break;
            }
            resumed = Frame;
            steps.Add("end");
        }

        /// <summary>
        /// Starts in frame 0 and its two yields end it in frame 2. The outer routine goes on in
        /// that same frame, which is why both nested kinds expect 2 and not 3.
        /// </summary>
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            yield return null;
            steps.Add("inner-end");
        }

        /// <summary>
        /// It has no end of its own, so the ticks list exactly the frames in which it was allowed
        /// to run.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                steps.Add("tick" + Frame);
                yield return null;
            }
        }
    }

    /// <summary>
    /// With frames of 0.1 s a wait of 0.25 s is still open at 0.2 and over at 0.3, hence frame 3.
    /// Real seconds give the same number, so under this host they follow the frame delta too.
    /// </summary>
    [Theory]
    [InlineData(Kind.Null, 1)]
    [InlineData(Kind.Seconds, 3)]
    [InlineData(Kind.RealSeconds, 3)]
    [InlineData(Kind.Until, 4)]
    [InlineData(Kind.While, 4)]
    [InlineData(Kind.EndOfFrame, 1)]
    [InlineData(Kind.Task, 3)]
    [InlineData(Kind.NestedEnumerator, 2)]
    [InlineData(Kind.NestedRoutine, 2)]
    public void Each_wait_resumes_the_routine_when_it_is_over(Kind kind, long expectedFrame)
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var r = new Node("r").AddComponent<Runner>();
        // The task completes during the update of frame 2, and the routine picks that up in frame
        // 3.
        r.onUpdate = p => { if (p.Runtime.Clock.FrameCount == 2) r.done.SetResult(); };

        var routine = r.StartRoutine(r.WaitFor(kind));
        Assert.Equal("begin", r.steps[0]);
        Assert.False(routine.IsDone);
        // Six frames go past the latest expected one, 4, so a wait that is a frame or two late
        // shows its wrong number instead of -1.
        host.Step(6);

        Assert.Equal(expectedFrame, r.resumed);
        Assert.True(routine.IsDone);
        if (kind is Kind.NestedEnumerator or Kind.NestedRoutine) Assert.Equal(["begin", "inner", "inner-end", "end"], r.steps);
    }

    [Fact]
    public void The_end_of_frame_wait_comes_after_every_late_update()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var r = new Node("r").AddComponent<Runner>();
        // Starting from the start callback puts the routine inside frame 1, so the wait has to let
        // that frame's update and late update pass first.
        r.onStart = _ => r.StartRoutine(EndOfFrame(journal));
        host.Step();
        Assert.Equal("r.create r.enable r.start r.update r.late end-of-frame", journal.Text);

        static IEnumerator EndOfFrame(Journal journal)
        {
            yield return Wait.EndOfFrame;
            journal.Add("end-of-frame");
        }
    }

    public enum Ending { DestroyComponent, DestroyNode, DeactivateNode, DeactivateParent, Stop, StopAll }

    [Theory]
    [InlineData(Ending.DestroyComponent)]
    [InlineData(Ending.DestroyNode)]
    [InlineData(Ending.DeactivateNode)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.Stop)]
    [InlineData(Ending.StopAll)]
    public void A_routine_stops_with_its_owner_and_when_stopped(Ending ending)
    {
        using var host = new HeadlessHost();
        var parent = new Node("parent");
        var r = new Node("r", parent).AddComponent<Runner>();
        var routine = r.StartRoutine(r.Forever());
        host.Step(2);
        switch (ending)
        {
            case Ending.DestroyComponent: r.DestroyImmediate(); break;
            case Ending.DestroyNode: r.Node.DestroyImmediate(); break;
            case Ending.DeactivateNode: r.Node.SetActive(false); break;
            case Ending.DeactivateParent: parent.SetActive(false); break;
            case Ending.Stop: r.StopRoutine(routine); break;
            case Ending.StopAll: r.StopAllRoutines(); break;
        }
        Assert.True(routine.IsDone);
        // Waking the objects again shows that a routine ended by deactivation is not revived. For
        // DeactivateNode the parent was active all along, and only the next line matters.
        if (ending is Ending.DeactivateNode or Ending.DeactivateParent) parent.SetActive(true);
        if (ending is Ending.DeactivateNode) r.Node.SetActive(true);
        host.Step(3);
        Assert.Equal(["tick0", "tick1", "tick2"], r.steps);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void A_routine_goes_on_while_its_component_is_disabled()
    {
        using var host = new HeadlessHost();
        var r = new Node("r").AddComponent<Runner>();
        r.StartRoutine(r.Forever());
        // Disabling the component is weaker than deactivating its node: the ticks continue without
        // a gap.
        r.Enabled = false;
        host.Step(2);
        Assert.Equal(["tick0", "tick1", "tick2"], r.steps);
    }

    [Fact]
    public void A_routine_of_an_inactive_object_does_not_start()
    {
        using var host = new HeadlessHost();
        var node = new Node("n");
        var r = node.AddComponent<Runner>();
        node.SetActive(false);
        // The caller still gets a routine object, already done, and the body has not run even to
        // its first yield.
        var routine = r.StartRoutine(r.Forever());
        Assert.True(routine.IsDone);
        Assert.Empty(r.steps);
        Assert.True(host.Log.Contains("not started"));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends_while_others_go_on()
    {
        using var host = new HeadlessHost();
        var r = new Node("r").AddComponent<Runner>();
        var bad = r.StartRoutine(Throws());
        r.StartRoutine(r.Forever());
        host.Step(2);
        Assert.True(bad.IsDone);
        Assert.True(host.Log.Contains("routine broke"));
        Assert.Equal(["tick0", "tick1", "tick2"], r.steps);

        static IEnumerator Throws()
        {
            // This yield moves the exception out of StartRoutine and into a stepped frame, where
            // the other routine is running as well.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }
}
