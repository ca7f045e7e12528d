using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A hook for scene wiring around the notch bar: <see cref="Finish"/> raises <see cref="finEvent"/>.</summary>
public sealed class BangScreenUICtrl : Component
{
    public readonly GameEvent finEvent = new();

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
