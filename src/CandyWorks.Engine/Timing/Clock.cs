namespace CandyWorks.Engine;

/// <summary>
/// The run's clock: game time (scaled by <see cref="TimeScale"/>) and real time, both constant within a frame.
/// The window loop feeds it measured deltas; the headless host feeds fixed ones.
/// </summary>
public sealed class Clock
{
    /// <summary>A frame longer than this (a pause in a debugger, a stall) counts as this long.</summary>
    public float MaxDelta { get; set; } = 0.25f;

    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float realDelta)
    {
        // A broken timer (NaN) counts as a frame without time, not as time that poisons every clock after it.
        float d = realDelta > 0f ? Math.Min(realDelta, MaxDelta) : 0f;
        UnscaledDeltaTime = d;
        UnscaledTime += d;
        DeltaTime = d * timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}

/// <summary>The current run's clock, for game code.</summary>
public static class GameTime
{
    static Clock C => Runtime.Current.Clock;

    /// <summary>Game seconds since the run began.</summary>
    public static float Now => (float)C.Time;

    /// <summary>Game seconds of this frame.</summary>
    public static float Delta => C.DeltaTime;

    public static float RealNow => (float)C.UnscaledTime;

    public static float RealDelta => C.UnscaledDeltaTime;

    public static long Frame => C.FrameCount;

    public static float Scale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
