using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Runs a check at the end of every frame of a scene.</summary>
public sealed class EveryFrame : Component
{
    public Action? action;

    protected override void OnLateUpdate() => action?.Invoke();
}
