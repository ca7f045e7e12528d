using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Starts the rolling when the screen opens and says so when the dough is flat.</summary>
public sealed class KitDemoRollingManager : Component
{
    public GanMianCtrl? rolling;
    public Text? label;

    protected override void OnStart()
    {
        if (rolling is null) return;
        rolling.finEvent.AddListener(Rolled);
        rolling.Play();
    }

    void Rolled()
    {
        if (label is not null) label.Content = "Rolled flat!";
        LevelSteps.Success();
    }
}
