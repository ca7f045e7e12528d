using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The run's delayed-call scheduler in game time: calls wait while the time scale is 0, can carry a
/// tag, are cancelled by tag or all at once, and a call made during a frame never runs in that frame
/// (a zero delay means the next frame). Calls due in the same frame run in order of due time, then
/// of scheduling. Until <see cref="Init"/> with true, pending calls belong to the scene they were
/// made in and are dropped when it unloads; after it they survive scene loads.
/// Failures inside a call are logged and the other calls go on; <see cref="MyDelayInvoke"/> adds its
/// own guard and log prefix on top.
/// </summary>
public sealed class DelayScheduler : IFrameSystem
{
    sealed class Entry
    {
        public required Action Action;
        public double Due;
        public long AddedFrame;
        public long Seq;
        public string? Tag;
        public required Scene Scene;
        public bool Cancelled;
        /// <summary>A failure is logged with <see cref="GuardPrefix"/> (the calls of <see cref="MyDelayInvoke"/>).</summary>
        public bool Guarded;
    }

    /// <summary>The log prefix of a failing call made through <see cref="MyDelayInvoke"/>.</summary>
    public const string GuardPrefix = "MyDelayInvoke:";

    readonly Runtime runtime;
    readonly List<Entry> entries = [];
    readonly List<Entry> due = [];
    // Entries that ran or were dropped, kept for the next calls: scheduling on a steady frame allocates nothing of its own.
    readonly Stack<Entry> spare = new();
    long nextSeq;
    bool keepAcrossLoads;

    static readonly Comparison<Entry> ByDue = static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq);

    DelayScheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>The current run's scheduler, set up on first use.</summary>
    public static DelayScheduler Current
    {
        get
        {
            var rt = Runtime.Current;
            var s = rt.FindService<DelayScheduler>();
            if (s is null)
            {
                s = new DelayScheduler(rt);
                rt.SetService(s);
                rt.AddSystem(FramePhase.Scheduling, s);
            }
            return s;
        }
    }

    /// <summary>True once <see cref="Init"/> asked for the pending calls to survive scene loads.</summary>
    public bool KeepsAcrossLoads => keepAcrossLoads;

    /// <summary>Sets the runner up; with true its pending calls (and later ones) survive scene loads.</summary>
    public void Init(bool dontDestroyOnLoad = true) => keepAcrossLoads = dontDestroyOnLoad;

    /// <summary>Runs the action once after a delay in game seconds; a negative delay is refused with an error.</summary>
    public void Run(float delay, Action action) => Run(delay, null, action);

    /// <summary>The same under a tag, for <see cref="Kill"/>.</summary>
    public void Run(float delay, string? tag, Action action) => Run(delay, tag, action, guarded: false);

    internal void Run(float delay, string? tag, Action action, bool guarded)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!(delay >= 0))
        {
            Log.Error($"delayed call refused: negative delay {delay}");
            return;
        }
        Add(action, runtime.Clock.Time + delay, tag, guarded);
    }

    /// <summary>Runs the action once on the next frame, whatever the time scale.</summary>
    public void SkipFrame(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Add(action, double.NegativeInfinity, null, guarded: false);
    }

    void Add(Action action, double dueTime, string? tag, bool guarded)
    {
        var scene = runtime.Scenes.Active;
        if (!spare.TryPop(out var e)) e = new Entry { Action = action, Scene = scene };
        e.Action = action;
        e.Scene = scene;
        e.Due = dueTime;
        e.AddedFrame = runtime.Clock.FrameCount;
        e.Seq = nextSeq++;
        e.Tag = tag;
        e.Cancelled = false;
        e.Guarded = guarded;
        entries.Add(e);
    }

    void Recycle(Entry e)
    {
        e.Action = null!;
        e.Tag = null;
        spare.Push(e);
    }

    /// <summary>Cancels every pending call made under one of the tags; no tags cancel nothing.</summary>
    public void Kill(params string[] tags) => Kill((IEnumerable<string>)tags);

    /// <summary>Cancels every pending call made under one of the tags; no tags cancel nothing.</summary>
    public void Kill(IEnumerable<string> tags)
    {
        if (tags is null) return;
        string[] list = tags as string[] ?? [.. tags];
        if (list.Length == 0) return;
        CancelTagged(entries, list);
        CancelTagged(due, list);
    }

    static void CancelTagged(List<Entry> list, string[] tags)
    {
        foreach (var e in list)
            if (e.Tag is not null && Array.IndexOf(tags, e.Tag) >= 0) e.Cancelled = true;
    }

    /// <summary>Cancels every pending call, whoever made it.</summary>
    public void KillAll()
    {
        foreach (var e in entries) e.Cancelled = true;
        foreach (var e in due) e.Cancelled = true;
    }

    /// <summary>Calls still waiting to run.</summary>
    public int PendingCount
    {
        get
        {
            int n = 0;
            foreach (var e in entries)
                if (!e.Cancelled && (keepAcrossLoads || e.Scene.IsLoaded)) n++;
            return n;
        }
    }

    void IFrameSystem.Run(Runtime rt)
    {
        if (entries.Count == 0) return;
        double now = rt.Clock.Time;
        long frame = rt.Clock.FrameCount;
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || (!keepAcrossLoads && !e.Scene.IsLoaded))
            {
                Recycle(e);
                continue;
            }
            if (e.AddedFrame < frame && now >= e.Due) due.Add(e);
            else entries[kept++] = e;
        }
        entries.RemoveRange(kept, entries.Count - kept);
        if (due.Count == 0) return;
        if (due.Count > 1) due.Sort(ByDue);
        try
        {
            for (int i = 0; i < due.Count; i++)
            {
                var e = due[i];
                if (e.Cancelled) continue;
                e.Cancelled = true;
                try { e.Action(); }
                catch (Exception ex) { Log.Error((e.Guarded ? GuardPrefix : "delayed call failed: ") + ex); }
            }
        }
        finally
        {
            foreach (var e in due) Recycle(e);
            due.Clear();
        }
    }
}
