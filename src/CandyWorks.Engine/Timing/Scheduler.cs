namespace CandyWorks.Engine;

/// <summary>
/// Calls due at a later time, owned by an engine object: a component's invoke-by-name and the engine's
/// own delayed actions. Game-time calls wait with the time scale; real-time ones do not. A call made
/// during a frame never runs in that same frame, so a zero delay means "on a later frame".
/// Calls end with their owner; they keep running while it is disabled or inactive.
/// </summary>
public sealed class Scheduler
{
    sealed class Entry
    {
        public EngineObject? Owner;
        public string? Name;
        public Action Action = null!;
        public double Due;
        public float Rate;
        public bool Real;
        public long AddedFrame;
        public bool Cancelled;
    }

    readonly Runtime runtime;
    readonly List<Entry> entries = [];
    readonly List<Entry> adding = [];
    bool running;

    internal Scheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>Runs an action after a delay in game seconds, ended early if the owner is destroyed.</summary>
    public void After(float delay, EngineObject? owner, Action action, bool realTime = false) =>
        Add(new Entry { Owner = owner, Action = action, Due = Now(realTime) + Math.Max(0, delay), Rate = -1, Real = realTime });

    internal void Invoke(Component owner, string methodName, float delay, float rate)
    {
        var action = runtime.Messages.Bind(owner, methodName);
        if (action is null)
        {
            Log.Warning($"Trying to invoke method {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        Add(new Entry { Owner = owner, Name = methodName, Action = action, Due = Now(false) + Math.Max(0, delay), Rate = rate });
    }

    void Add(Entry e)
    {
        e.AddedFrame = runtime.Clock.FrameCount;
        if (running) adding.Add(e); else entries.Add(e);
    }

    double Now(bool real) => real ? runtime.Clock.UnscaledTime : runtime.Clock.Time;

    public void CancelOwned(EngineObject owner, string? name)
    {
        foreach (var e in entries) if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
        foreach (var e in adding) if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
    }

    public bool IsInvoking(EngineObject owner, string name)
    {
        foreach (var e in entries) if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        foreach (var e in adding) if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    public int Count => entries.Count + adding.Count;

    internal void Run()
    {
        running = true;
        long frame = runtime.Clock.FrameCount;
        try
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Cancelled || e.AddedFrame >= frame) continue;
                if (e.Owner is not null && e.Owner.Destroyed) { e.Cancelled = true; continue; }
                if (Now(e.Real) < e.Due) continue;
                if (e.Rate > 0) e.Due += e.Rate; else e.Cancelled = true;
                try { e.Action(); }
                catch (Exception ex) { Log.Error($"{e.Owner}.{e.Name}: {ex}"); }
            }
        }
        finally
        {
            running = false;
            entries.RemoveAll(static e => e.Cancelled);
            if (adding.Count > 0) { entries.AddRange(adding); adding.Clear(); }
        }
    }
}
