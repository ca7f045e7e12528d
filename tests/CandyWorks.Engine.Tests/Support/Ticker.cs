namespace CandyWorks.Engine.Tests.Support;

/// <summary>A probe that is also ticked every frame.</summary>
public class Ticker : Probe
{
    protected internal override void OnUpdate() { Note("update"); onUpdate?.Invoke(this); }

    protected internal override void OnLateUpdate() { Note("late"); onLate?.Invoke(this); }
}
