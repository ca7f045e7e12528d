using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A target the piping bag decorates: the bag squeezes (its effect child on) while it pipes, and afterwards goes
/// home to be handed back for the next spot while its drop detector has spots left.
/// </summary>
public abstract class PipingAnim : DragItemAnimLauncher
{
    public const string Sound = "裱花袋";
    public const float ContinueDelay = 0.2f;
    public const float AwaySeconds = 0.5f;

    /// <summary>Switches the bag's squeezing effect on or off.</summary>
    protected static void Squeeze(Node bag, string effect, bool on) => LevelSteps.SetActive(bag.FindChild(effect), on);

    /// <summary>
    /// With spots left for the bag, it goes home and is handed back 0.2 s later, and the answer is true; with none
    /// left nothing happens and the answer is false.
    /// </summary>
    protected static bool ToNextSpot(Node bag)
    {
        var tool = bag.GetComponent<DragItem>();
        if (tool is null || tool.GetItemActionTrigger() is not { targetTrans.Count: > 0 }) return false;
        tool.BackHome();
        LevelSteps.After(ContinueDelay, tool.ContinueCtrl);
        return true;
    }
}
