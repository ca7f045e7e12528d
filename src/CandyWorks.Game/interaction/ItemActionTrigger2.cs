using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A drop detector whose targets are never used up: the first target within the radius fires, and can fire
/// again each time the item resumes. On waking it asks its targets to show their own guide ("ShowGuide").
/// </summary>
public class ItemActionTrigger2 : ItemActionTrigger
{
    protected override void CheckTargets()
    {
        if (!isActive || targetTrans.Count == 0 || !ItemHeld) return;
        var here = CheckPosition;
        int count = IsTriggerInOrder ? 1 : targetTrans.Count;
        for (int i = 0; i < count; i++)
        {
            var target = targetTrans[i];
            if (!target.IsAlive()) continue;
            float d = Vector2.Distance(here, DropDetection.Plane(target));
            if (d >= distance * DropDetection.UiToWorld) continue;
            Log.Info("distance:" + d);
            ActionStart(i);
            // Only a step animation can have emptied the list.
            if (targetTrans.Count == 0) finMsg.SendMessage();
            break;
        }
    }

    public override void SetActive() => ActivateAndAskTargetsForGuide();
}
