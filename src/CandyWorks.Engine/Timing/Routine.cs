/*
 * Runs coroutines written as C# iterators, one Routine for each started body. Start runs the body
 * at once up to its first wait and keeps it only if it has not ended. Each Run pass then asks
 * ReadyToResume and calls Step on the routines that may go on. Stopping only sets IsDone; the end
 * of a pass drops the finished ones, so no list shrinks while it is being walked.
 */
using System.Collections;

namespace CandyWorks.Engine;

/// <summary>
/// A resumable routine owned by a component. It stops when it ends, when it is stopped, when its
/// owner is destroyed, or when the owner's node becomes inactive.
/// </summary>
public sealed class Routine
{
    internal readonly Component Owner;
    /// <summary>
    /// Innermost enumerator on top; those below wait for it to end.
    /// </summary>
    readonly Stack<IEnumerator> stack = new();
    internal object? Waiting;
    internal long ResumeAfterFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs until the next yield that must wait. Returns false when the routine has ended.</summary>
    internal bool Step(Runtime runtime)
    {
        while (!IsDone)
        {
            if (Owner.Destroyed || !Owner.node.ActiveInHierarchy) { IsDone = true; break; }
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                // An exception in a nested enumerator ends the whole routine; the enumerators
                // below it are not resumed.
                Log.Error($"routine of {Owner}: {ex}");
                IsDone = true;
                break;
            }
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0) { IsDone = true; break; }
                // The outer enumerator goes on in this same call, so the end of a nested one costs
                // no extra frame.
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait wait:
                    // Begin fixes the due time from the clock now: a 0.5 second wait begun at game
                    // time 2.0 is ready from 2.5.
                    wait.Begin(runtime.Clock);
                    Waiting = wait;
                    break;
                case Routine other:
                    Waiting = other;
                    break;
                default:
                    Waiting = null;
                    break;
            }
            ResumeAfterFrame = runtime.Clock.FrameCount;
            return true;
        }
        return false;
    }

    /// <summary>
    /// A null wait begun in frame 10 resumes from frame 11, however many passes frame 10 still has.
    /// The EndOfFrame case must stay above the general Wait case, because its Ready is always true
    /// and would let it resume in the normal pass.
    /// </summary>
    internal bool ReadyToResume(Runtime runtime, bool endOfFrame) => Waiting switch
    {
        null => !endOfFrame && runtime.Clock.FrameCount > ResumeAfterFrame,
        Routine other => !endOfFrame && other.IsDone,
        Wait w when ReferenceEquals(w, Wait.EndOfFrame) => endOfFrame,
        Wait w => !endOfFrame && w.Ready(runtime.Clock),
        _ => true,
    };
}

/// <summary>All running routines of a runtime, resumed once per frame and once more at the end of the frame.</summary>
internal sealed class RoutineRunner
{
    readonly Runtime runtime;
    readonly List<Routine> routines = [];
    readonly List<Routine> adding = [];
    bool running;

    public RoutineRunner(Runtime runtime) => this.runtime = runtime;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.Destroyed || !owner.node.ActiveInHierarchy)
        {
            Log.Warning($"routine of {owner} not started: its object is inactive");
            r.Stop();
            return r;
        }
        if (r.Step(runtime))
        {
            // A routine started by another one during a pass is held back until that pass ends, so
            // it is first checked in the next pass, which may be the end-of-frame one.
            if (running) adding.Add(r); else routines.Add(r);
        }
        return r;
    }

    public void StopOwned(Component owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.Stop();
        foreach (var r in adding) if (r.Owner == owner) r.Stop();
    }

    public void StopOnNode(Node node)
    {
        // Matches by the owner's node, so routines on nodes below this one are stopped too.
        foreach (var r in routines) if (r.Owner.node.IsChildOf(node)) r.Stop();
        foreach (var r in adding) if (r.Owner.node.IsChildOf(node)) r.Stop();
    }

    public int Count => routines.Count + adding.Count;

    public void Run(bool endOfFrame)
    {
        if (routines.Count == 0 && adding.Count == 0) return;
        running = true;
        try
        {
            for (int i = 0; i < routines.Count; i++)
            {
                var r = routines[i];
                if (r.IsDone || !r.ReadyToResume(runtime, endOfFrame)) continue;
                r.Step(runtime);
            }
        }
        finally
        {
            running = false;
            routines.RemoveAll(static r => r.IsDone);
            if (adding.Count > 0) { routines.AddRange(adding); adding.Clear(); }
        }
    }
}
