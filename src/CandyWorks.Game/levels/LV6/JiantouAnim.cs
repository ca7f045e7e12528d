using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One colour of the rainbow mould: tracing its arrow smears the colour into its cavity; the fifth colour traced,
/// in whatever order, ends the step with a small success and 1 s later the level goes on.
/// </summary>
public sealed class JiantouAnim : Component
{
    public const int CavityCount = 5;
    public const float EndDelay = 1f;

    /// <summary>The arrow over the cavity, found among the children.</summary>
    public ArrowOrbitBtn? arrowOrbitBtn;
    /// <summary>The colour smear in the cavity.</summary>
    public ViewItemDisplay? mokai;

    protected override void OnCreate() => arrowOrbitBtn ??= Node.GetComponentInChildren<ArrowOrbitBtn>(includeInactive: true);

    protected override void OnStart()
    {
        arrowOrbitBtn ??= Node.GetComponentInChildren<ArrowOrbitBtn>(includeInactive: true);
        arrowOrbitBtn?.finishEvent.AddListener(Traced);
    }

    void Traced()
    {
        var arrow = arrowOrbitBtn!.Node;
        ParticleManager.Instance.Show(arrow.Position, "抹色素");
        mokai?.Show(true);
        var m = Lv6GameManager.Instance;
        if (m is null) return;
        m.mokaiNum++;
        if (m.mokaiNum < CavityCount) return;
        LevelSteps.SmallSuccess(arrow);
        LevelSteps.After(EndDelay, m.MojiantouEnd);
    }
}
