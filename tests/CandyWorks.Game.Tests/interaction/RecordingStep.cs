using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>A step animation that writes what it got into the stage's journal and ends the action as told.</summary>
public sealed class RecordingStep : DragItemAnimLauncher
{
    public enum Ending { StayFrozen, Continue, BackHome }

    public List<string>? journal;
    public Ending ending = Ending.StayFrozen;
    /// <summary>Game seconds before the action ends (0: inside the call).</summary>
    public float delay;
    public int plays;
    public bool toolFrozenAtCall;
    public bool targetListedAtCall;
    public int guides;

    public override void ShowGuide() => guides++;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        plays++;
        journal?.Add($"step {Node.Name} got {targetGO.Name}");
        var tool = targetGO.GetComponent<DragItem>()!;
        toolFrozenAtCall = tool.isInAction && tool.isPickUp;
        targetListedAtCall = tool.targetTrans.Contains(Node);
        if (delay > 0) MyDelayInvoke.Run(delay, () => End(tool));
        else End(tool);
    }

    void End(DragItem tool)
    {
        if (ending == Ending.Continue) tool.ContinueCtrl();
        else if (ending == Ending.BackHome) tool.BackHome();
    }
}
