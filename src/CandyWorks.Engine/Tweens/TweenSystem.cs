namespace CandyWorks.Engine;

/// <summary>
/// The run's tweens: advances every tween once a frame in <see cref="FramePhase.Animation"/>, pools their
/// records, and answers by target. A tween made while the tweens are being advanced (in a callback) joins
/// after that pass and first moves on the next frame; one made elsewhere first moves on the next pass.
/// Ended records go back to the pool at the end of a pass and are reused oldest first, so a handle
/// still reads its ended tween for a while; a reused record makes the old handle go stale.
/// Steady frames allocate nothing.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    readonly Runtime runtime;
    readonly List<TweenRecord> active = new(256);
    readonly List<TweenRecord> adding = new(64);
    readonly Queue<TweenRecord> free = new(256);
    bool running;

    internal TweenSystem(Runtime runtime) => this.runtime = runtime;

    internal GameRandom Random => runtime.Random;

    internal double Now(bool real) => real ? runtime.Clock.UnscaledTime : runtime.Clock.Time;

    /// <summary>Tweens and sequences that have not ended (those inside sequences not counted).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var r in active) if (IsLive(r)) n++;
            foreach (var r in adding) if (IsLive(r)) n++;
            return n;
        }
    }

    /// <summary>Records made so far, in use or pooled.</summary>
    public int PoolSize { get; private set; }

    static bool IsLive(TweenRecord r) => !r.Ended && !r.Pooled && r.Parent is null;

    internal TweenRecord Acquire(TweenKind kind, object? target)
    {
        TweenRecord r;
        if (free.Count > 0) r = free.Dequeue();
        else
        {
            r = new TweenRecord(this);
            PoolSize++;
        }
        r.Generation++;
        r.Pooled = false;
        r.Reset(kind, target);
        (running ? adding : active).Add(r);
        return r;
    }

    public void Run(Runtime runtime)
    {
        running = true;
        try
        {
            for (int i = 0; i < active.Count; i++)
            {
                var r = active[i];
                if (r.Ended || r.Pooled || r.Parent is not null) continue;
                try { r.Update(); }
                catch (Exception ex)
                {
                    r.Kill();
                    Log.Error($"tween on {r.Target} failed and was stopped: {ex}");
                }
            }
        }
        finally
        {
            running = false;
            Compact();
        }
    }

    // Drops ended tweens (into the pool) and tweens now owned by sequences; then takes in the new ones.
    void Compact()
    {
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r.Pooled || r.Parent is not null) continue;
            if (r.Ended) { Release(r); continue; }
            active[w++] = r;
        }
        active.RemoveRange(w, active.Count - w);
        for (int i = 0; i < adding.Count; i++)
        {
            var r = adding[i];
            if (r.Pooled || r.Parent is not null) continue;
            if (r.Ended) { Release(r); continue; }
            active.Add(r);
        }
        adding.Clear();
    }

    void Release(TweenRecord r)
    {
        for (int i = 0; i < r.EntryCount; i++)
            if (r.EntryAt(i).Tween is { } child)
            {
                child.Parent = null;
                child.Ended = true;
                Release(child);
            }
        r.Clear();
        r.Ended = true;
        r.Pooled = true;
        free.Enqueue(r);
    }

    /// <summary>Stops every tween of the target where it is, without completion. Returns how many.</summary>
    public int CancelAll(object target) => EndAll(target, finish: false);

    /// <summary>
    /// Jumps every tween of the target to its end and runs its completion, once. Only the tweens that
    /// exist when this is called: those their completions start keep running. Returns how many.
    /// </summary>
    public int FinishAll(object target) => EndAll(target, finish: true);

    int EndAll(object target, bool finish)
    {
        int n = 0;
        // Tweens started by the completions land beyond these counts and are left alone.
        int activeCount = active.Count, addingCount = adding.Count;
        for (int i = 0; i < activeCount + addingCount; i++)
        {
            var r = i < activeCount ? active[i] : adding[i - activeCount];
            if (!Matches(r, target)) continue;
            if (finish) r.Complete(); else r.Kill();
            n++;
        }
        return n;
    }

    /// <summary>True when some tween of the target has not ended.</summary>
    public bool IsTweening(object target)
    {
        foreach (var r in active) if (Matches(r, target)) return true;
        foreach (var r in adding) if (Matches(r, target)) return true;
        return false;
    }

    /// <summary>Stops every tween of the run without completion.</summary>
    public void CancelEverything()
    {
        foreach (var r in active) r.Kill();
        foreach (var r in adding) r.Kill();
    }

    static bool Matches(TweenRecord r, object target) => IsLive(r) && ReferenceEquals(r.Target, target);
}
