using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Before the first frame, applies every entry of the build's channel, in list order.</summary>
public sealed class EnableWithADTypeManager : Component
{
    public List<DisplayGO> displayGOs = [];
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        if (MyADManager.Instance is not { } hub) return;
        foreach (var entry in displayGOs)
            if (entry.ADType == hub.aDType) entry.Apply();
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
