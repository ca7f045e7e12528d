using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Applies every entry of the build's channel and brand (<see cref="ADType.All"/> and <see cref="CompanyType.all"/> match any), in list order.</summary>
public sealed class EnableWithADTypeManager2 : Component
{
    public bool runWhenWake;
    public List<DisplayGO> displayGOs = [];
    public readonly GameEvent finEvent = new();

    protected override void OnCreate()
    {
        if (runWhenWake) Play();
    }

    protected override void OnStart()
    {
        if (!runWhenWake) Play();
    }

    public void Play()
    {
        if (MyADManager.Instance is not { } hub) return;
        foreach (var entry in displayGOs)
            if ((entry.ADType == ADType.All || entry.ADType == hub.aDType)
                && (entry.companyType == CompanyType.all || entry.companyType == hub.companyType))
                entry.Apply();
    }

    public void Finish() => finEvent.Invoke();
}
