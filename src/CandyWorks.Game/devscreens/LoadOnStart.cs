using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Runs a scene's load action once, before the first frame (when every object it needs is made).</summary>
public sealed class LoadOnStart : Component
{
    [NotSerialized] public Action? load;

    protected override void OnStart() => load?.Invoke();
}
