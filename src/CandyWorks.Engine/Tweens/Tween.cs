namespace CandyWorks.Engine;

/// <summary>
/// A handle on a tween or a sequence. The default handle is "no tween": every call on it is a no-op,
/// so a field that holds the last tween started needs no null checks. Settings return the handle,
/// for chaining: <c>node.MoveTo(p, 0.5f).WithEase(Ease.OutBack).WithDelay(0.2f).WhenDone(Next)</c>.
/// A tween starts (its start callback runs, its start value is read) once its delay is over, on a
/// tween pass of the frame loop; until then its settings may change.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    readonly TweenRecord? record;
    readonly int generation;

    internal Tween(TweenRecord record)
    {
        this.record = record;
        generation = record.Generation;
    }

    // Reads work until the record is reused; changes only while it is in use.
    internal TweenRecord? Record => record is not null && record.Generation == generation ? record : null;

    TweenRecord? Live => record is not null && record.Generation == generation && !record.Pooled ? record : null;

    /// <summary>No tween.</summary>
    public static Tween None => default;

    /// <summary>True while the handle still reads its tween (until the pool reuses the record of an ended tween).</summary>
    public bool IsValid => Record is not null;

    /// <summary>Neither completed nor cancelled yet (waiting out its delay counts as playing).</summary>
    public bool IsPlaying => Record is { Ended: false };

    /// <summary>True once the delay is over and the tween has begun.</summary>
    public bool IsStarted => Record is { Started: true };

    /// <summary>Reached its end or was finished (not cancelled).</summary>
    public bool IsComplete => Record is { Completed: true };

    /// <summary>Seconds of waiting before it starts.</summary>
    public float Delay => Record?.Delay ?? 0f;

    /// <summary>Seconds of one run (for a sequence, its timeline).</summary>
    public float Duration => Record?.Duration ?? 0f;

    /// <summary>The number of runs; -1 for endless.</summary>
    public int Loops => Record?.Loops ?? 0;

    /// <summary>Delay plus every run; infinity when it loops for ever.</summary>
    public double TotalTime => Record is { } r ? r.Delay + r.TotalLength : 0;

    public float Speed => Record?.Speed ?? 0f;

    /// <summary>What the tween drives (a node or a component), by which it can be cancelled or finished.</summary>
    public object? Target => Record?.Target;

    // ---------------------------------------------------------------- settings

    public Tween WithEase(Ease ease)
    {
        if (Live is { } r) { r.Ease = ease; r.Curve = ease == Ease.Curve ? r.Curve : null; }
        return this;
    }

    /// <summary>Eases along a keyframe curve.</summary>
    public Tween WithEase(EaseCurve curve)
    {
        if (Live is { } r) { r.Ease = Ease.Curve; r.Curve = curve; }
        return this;
    }

    /// <summary>Waits this many seconds before starting; ignored once the tween has started.</summary>
    public Tween WithDelay(float seconds)
    {
        if (Live is { Started: false } r) r.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> times in all (-1: for ever), repeating as the mode says.</summary>
    public Tween Loop(int count, LoopMode mode = LoopMode.Restart)
    {
        if (Live is { Started: false } r)
        {
            r.Loops = count < 0 ? -1 : Math.Max(1, count);
            r.LoopMode = mode;
        }
        return this;
    }

    /// <summary>Runs on real time, so the time scale does not slow or stop it.</summary>
    public Tween InRealTime(bool real = true)
    {
        Live?.SetRealTime(real);
        return this;
    }

    /// <summary>Runs this many times faster (0.5: half speed); may change while it runs.</summary>
    public Tween WithSpeed(float factor)
    {
        Live?.SetSpeed(factor);
        return this;
    }

    /// <summary>
    /// Files a sequence, a hold or a getter-and-setter tween under a target, so cancelling or finishing
    /// that target reaches it (and its destruction ends it). Node and component tweens have theirs already.
    /// </summary>
    public Tween WithTarget(object? target)
    {
        if (Live is not { } r) return this;
        if (r.Access is null or FreeAccess) r.Target = target;
        else Log.Warning("a tween of a node or a component keeps that as its target");
        return this;
    }

    /// <summary>Called once, when the delay is over and the tween begins. Replaces an earlier one.</summary>
    public Tween WhenStarted(Action? callback)
    {
        if (Live is { } r) r.OnStart = callback;
        return this;
    }

    /// <summary>Called every time the tween sets its value. Replaces an earlier one.</summary>
    public Tween WhenUpdated(Action? callback)
    {
        if (Live is { } r) r.OnUpdate = callback;
        return this;
    }

    /// <summary>Called once when the tween completes (not when it is cancelled). Replaces an earlier one.</summary>
    public Tween WhenDone(Action? callback)
    {
        if (Live is { } r) r.OnDone = callback;
        return this;
    }

    // ---------------------------------------------------------------- control

    /// <summary>Stops the tween where it is; no completion runs. A no-op on an ended tween.</summary>
    public void Cancel() => Record?.Kill();

    /// <summary>Jumps to the end value and runs the completion once. A no-op on an ended tween.</summary>
    public void Finish() => Record?.Complete();

    // ---------------------------------------------------------------- sequences

    /// <summary>Adds a tween after everything already in this sequence.</summary>
    public Tween Then(Tween tween) => Add(static r => r.Duration, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Tween With(Tween tween) => Add(static r => r.LastStart, tween);

    /// <summary>Adds a tween that starts at a time of this sequence.</summary>
    public Tween At(float time, Tween tween)
    {
        if (SequenceRecord() is { } r && tween.Live is { } t) r.AddTween(time, t);
        return this;
    }

    /// <summary>Adds a pause after everything already in this sequence.</summary>
    public Tween ThenWait(float seconds)
    {
        SequenceRecord()?.AddInterval(seconds);
        return this;
    }

    /// <summary>Adds a call after everything already in this sequence.</summary>
    public Tween ThenCall(Action callback)
    {
        if (SequenceRecord() is { } r) r.AddCallback(r.Duration, callback);
        return this;
    }

    /// <summary>Adds a call at a time of this sequence.</summary>
    public Tween CallAt(float time, Action callback)
    {
        SequenceRecord()?.AddCallback(time, callback);
        return this;
    }

    Tween Add(Func<TweenRecord, float> start, Tween tween)
    {
        if (SequenceRecord() is { } r && tween.Live is { } t) r.AddTween(start(r), t);
        return this;
    }

    TweenRecord? SequenceRecord()
    {
        var r = Live;
        if (r is null || r.Kind == TweenKind.Sequence) return r;
        Log.Warning("only a sequence takes other tweens");
        return null;
    }

    public bool Equals(Tween other) => record == other.record && generation == other.generation;

    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    public override int GetHashCode() => HashCode.Combine(record, generation);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
