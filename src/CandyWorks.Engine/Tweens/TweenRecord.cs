using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// One tween or sequence, pooled by its <see cref="TweenSystem"/>. Its value is always worked out from
/// its elapsed time (base elapsed + (clock now - base time) x speed), never by adding steps, so however
/// the frames slice the time it lands on the same values and completes once.
/// </summary>
internal sealed partial class TweenRecord
{
    internal readonly TweenSystem System;

    internal TweenRecord(TweenSystem system) => System = system;

    /// <summary>Bumped every time the record is reused, so old handles go stale.</summary>
    internal int Generation;
    internal bool Pooled;
    internal TweenKind Kind;
    internal object? Target;
    /// <summary>The sequence that owns this tween, if any.</summary>
    internal TweenRecord? Parent;

    // What is driven.
    internal TweenAccess? Access;
    internal TweenChannel Channel;
    internal TweenValueKind ValueKind;
    internal Delegate? Getter;
    internal Delegate? Setter;

    // Values: start (read when the tween starts), end as given, and the change applied over one run.
    internal Vector4 From;
    internal Vector4 To;
    internal Vector4 Change;
    internal Vector4 End;
    internal bool Captured;
    internal TurnMode Turn;

    // Timing.
    internal float Delay;
    internal float Duration;
    internal int Loops = 1;
    internal LoopMode LoopMode;
    internal Ease Ease;
    internal EaseCurve? Curve;
    internal bool Real;
    internal float Speed = 1f;
    double baseElapsed;
    double baseTime;

    // State.
    internal bool Started;
    internal bool Ended;
    internal bool Completed;
    internal bool Killed;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnDone;

    internal void Reset(TweenKind kind, object? target)
    {
        Kind = kind;
        Target = target;
        Parent = null;
        Access = null;
        Channel = TweenChannel.None;
        ValueKind = TweenValueKind.Float;
        Getter = null;
        Setter = null;
        From = To = Change = End = Vector4.Zero;
        Captured = false;
        Turn = TurnMode.Shortest;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        Ease = Tweens.DefaultEase;
        Curve = null;
        Real = false;
        Speed = 1f;
        baseElapsed = 0;
        baseTime = System.Now(false);
        Started = Ended = Completed = Killed = false;
        OnStart = OnUpdate = OnDone = null;
        ResetMotion();
        ResetSequence();
    }

    /// <summary>Lets go of everything the record points at, so a pooled record keeps nothing alive.</summary>
    internal void Clear()
    {
        Target = null;
        Parent = null;
        Access = null;
        Getter = Setter = null;
        Curve = null;
        OnStart = OnUpdate = OnDone = null;
        ClearSequence();
    }

    /// <summary>Seconds of one run: the tween's duration, or a sequence's timeline.</summary>
    internal double TotalLength => Duration <= 0f ? 0 : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Delay plus every run; what the tween takes inside a sequence.</summary>
    internal float Span => Delay + (Duration <= 0f ? 0f : Duration * Math.Max(1, Loops));

    internal bool TargetGone => Target is EngineObject obj && obj.Destroyed;

    internal double Elapsed => baseElapsed + (System.Now(Real) - baseTime) * Speed;

    internal void SetSpeed(float speed)
    {
        if (speed < 0f) speed = 0f;
        baseElapsed = Elapsed;
        baseTime = System.Now(Real);
        Speed = speed;
    }

    internal void SetRealTime(bool real)
    {
        if (real == Real) return;
        baseElapsed = Elapsed;
        Real = real;
        baseTime = System.Now(real);
    }

    /// <summary>The frame's step: ends silently when the target is gone, otherwise moves to the elapsed time.</summary>
    internal void Update()
    {
        if (Ended) return;
        if (TargetGone) { Ended = Killed = true; return; }
        Goto(Elapsed, false);
    }

    /// <summary>Stops where it is, without completion.</summary>
    internal void Kill()
    {
        if (Ended) return;
        Ended = Killed = true;
    }

    /// <summary>Jumps to the end (of the current run when it loops for ever) and completes, once.</summary>
    internal void Complete()
    {
        if (Ended) return;
        if (TargetGone) { Ended = Killed = true; return; }
        Goto(Parent is null ? Elapsed : Span, true);
    }

    /// <summary>
    /// Moves to elapsed time <paramref name="e"/> (delay included): starts the tween when its delay is over,
    /// sets the value, and completes it at the end. <paramref name="forceEnd"/> completes it wherever it is.
    /// </summary>
    internal void Goto(double e, bool forceEnd)
    {
        if (Ended) return;
        if (!Started)
        {
            if (e < Delay && !forceEnd) return;
            Started = true;
            if (!Captured) { Capture(); Captured = true; }
            Invoke(OnStart, "start");
            if (Ended) return;
        }
        double t = Math.Max(0, e - Delay);
        bool done = forceEnd || t >= TotalLength;
        Locate(t, done, out int loop, out double u);
        if (Kind == TweenKind.Sequence) AdvanceSequence(loop, u);
        else Apply(loop, (float)u);
        if (Ended) return;
        Invoke(OnUpdate, "update");
        if (done && !Ended)
        {
            // Finished before the callback runs: it may start new tweens on the target or complete this one again.
            Ended = Completed = true;
            Invoke(OnDone, "completion");
        }
    }

    /// <summary>Sets the value for elapsed time <paramref name="e"/> without any callback (sequences playing backwards).</summary>
    internal void Seek(double e)
    {
        if (!Captured) return;
        double t = Math.Clamp(e - Delay, 0, TotalLength);
        Locate(t, t >= TotalLength, out int loop, out double u);
        if (Kind == TweenKind.Sequence) SeekSequence(loop, u);
        else Apply(loop, (float)u);
    }

    // Which run (loop) time t falls in, and how far through it (0..1).
    void Locate(double t, bool done, out int loop, out double u)
    {
        if (Duration <= 0f) { loop = 0; u = 1; return; }
        double runs = t / Duration;
        if (done)
        {
            loop = Loops < 0 ? (int)Math.Min(Math.Floor(runs), int.MaxValue - 1) : Loops - 1;
            u = 1;
            return;
        }
        double whole = Math.Floor(runs);
        loop = (int)Math.Min(whole, int.MaxValue - 1);
        u = runs - whole;
    }

    // Start values are read when the tween starts, after its delay, so tweens queued one after the other chain.
    void Capture()
    {
        if (Kind == TweenKind.Sequence) { CaptureSequence(); return; }
        if (Access is null) return;
        From = Access.Get(this);
        switch (Kind)
        {
            case TweenKind.Value:
            case TweenKind.Jump:
                if (Access.IsRotation(this))
                {
                    Change = Turn switch
                    {
                        TurnMode.Shortest => new Vector4(Wrap(To.X - From.X), Wrap(To.Y - From.Y), Wrap(To.Z - From.Z), 0f),
                        TurnMode.Relative => To,
                        _ => To - From,
                    };
                }
                else Change = To - From;
                // The end as given, not start + change, so a tween lands exactly on it.
                End = Access.IsRotation(this) ? From + Change : To;
                break;
            case TweenKind.Shake:
                BuildShake();
                break;
            case TweenKind.Path:
                BuildPath();
                break;
            case TweenKind.Spiral:
                BuildSpiral();
                break;
        }
    }

    static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    void Apply(int loop, float u)
    {
        if (Access is null || Kind == TweenKind.Hold) return;
        if (LoopMode == LoopMode.Yoyo && (loop & 1) == 1) u = 1f - u;
        float p = Easing.Evaluate(Ease, u, Curve);
        Vector4 v;
        switch (Kind)
        {
            case TweenKind.Value:
                v = From * (1f - p) + End * p;
                if (LoopMode == LoopMode.Incremental) v += Change * loop;
                break;
            case TweenKind.Jump:
                v = From * (1f - p) + End * p;
                if (LoopMode == LoopMode.Incremental) v += Change * loop;
                v.Y += JumpHeight(p);
                break;
            case TweenKind.Punch: v = From + new Vector4(PunchOffset(p), 0f); break;
            case TweenKind.Shake:
                v = From + new Vector4(ShakeOffset(p), 0f);
                if (Snap) v = new Vector4(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z), v.W);
                break;
            case TweenKind.Spiral: v = From + new Vector4(SpiralOffset(p), 0f); break;
            case TweenKind.Path: v = new Vector4(PathPoint(p), 0f); break;
            default: return;
        }
        Access.Set(this, v);
    }

    void Invoke(Action? callback, string what)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception ex) { Log.Error($"tween {what} callback failed: {ex}"); }
    }
}
