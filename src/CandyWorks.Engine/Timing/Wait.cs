namespace CandyWorks.Engine;

/// <summary>What a routine can yield. Yielding null waits one frame; yielding another routine or enumerator waits for it.</summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame (the same as yielding null).</summary>
    public static readonly Wait? Frame = null;

    /// <summary>Resume at the end of this frame, after the late updates.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);

    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    public static Wait For(Task task) => new ConditionWait(() => task.IsCompleted, true);

    /// <summary>True once the routine may go on.</summary>
    internal abstract bool Ready(Clock clock);

    internal virtual void Begin(Clock clock) { }

    sealed class EndOfFrameWait : Wait
    {
        internal override bool Ready(Clock clock) => true;
    }

    sealed class SecondsWait(float seconds, bool real) : Wait
    {
        double due;
        internal override void Begin(Clock clock) => due = (real ? clock.UnscaledTime : clock.Time) + seconds;
        internal override bool Ready(Clock clock) => (real ? clock.UnscaledTime : clock.Time) >= due;
    }

    sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override bool Ready(Clock clock) => condition() == until;
    }
}
