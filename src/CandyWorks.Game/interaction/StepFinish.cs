/*
 * OnStart gathers the finish markers under the drag game's target parent and gives each a
 * reference to this component; FinishCheck then tests them all and schedules Finish once.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Ends a repeated-drag game: 1.5 s after its last target is done, the small success, its message and its event, once.</summary>
public sealed class StepFinish : Component
{
    public ItemFinish[] items = [];
    public MyMessage finishMessage = new();
    public GameEvent finishEvent = new();
    public readonly GameEvent checkEvent = new();

    bool finishing;

    protected override void OnStart()
    {
        // The plain drag game is asked first, and the guided one only when that gives no parent.
        Node? targets = GetComponent<RepeatedlyDragItemToChange>()?.TargetParent
            ?? GetComponent<RepeatedlyDragItemToChange_withGuide>()?.TargetParent;
        if (targets is null)
        {
            Log.Warning(Node.Name + ": no repeated-drag game to finish");
            return;
        }
        items = [.. targets.GetComponentsInChildren<ItemFinish>()];
        foreach (var item in items) item.Init(this);
    }

    public void FinishCheck()
    {
        Log.Info("FinishCheck");
        checkEvent.Invoke();
        if (finishing) return;
        foreach (var item in items)
            if (!item.isFinish) return;
        // Set before the delay, so checks during the wait still raise checkEvent but cannot
        // schedule a second Finish.
        finishing = true;
        Invoke(nameof(Finish), 1.5f);
    }

    public void Finish()
    {
        MyPlaySound.SmallSuccess();
        finishMessage.SendMessage();
        finishEvent.Invoke();
    }
}
