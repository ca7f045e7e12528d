using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A stand-alone drop detector that only freezes its item and raises <see cref="triggerEvent"/> on a hit,
/// without step animations; its guide points at the nearest target unless it works in order. The item's
/// freeze does not switch it off: it switches itself off on a hit.
/// </summary>
public class ItemActionTrigger4 : Component
{
    public List<Node> targetTrans = [];
    public bool IsTriggerInOrder;
    public float distance = 50;
    public Node? checkPoint;
    public bool isShowGuide = true;
    public bool guideTypeIsHand;
    public readonly GameObjectEvent triggerEvent = new();
    public DragItem? parentDragItem;
    public bool isActive;
    public bool is1Time1Target = true;
    public bool isBackHomeWhenFinish = true;
    // A second set of targets that nothing reads.
    public List<Node> targetTrans2 = [];
    public bool IsTriggerInOrder2;
    public float distance2 = 50;
    public Node? checkPoint2;
    public bool is1Time1Target2 = true;
    public bool isBackHomeWhenFinish2 = true;
    public Vector2 lastPos;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        parentDragItem = DropDetection.Attach(this, SetActive, Setdeactive);
        checkPoint ??= parentDragItem?.Node ?? Node;
    }

    protected override void OnUpdate() => CheckTargets();

    /// <summary>The per-frame test.</summary>
    protected virtual void CheckTargets()
    {
        if (!isActive || targetTrans.Count == 0 || !parentDragItem.IsAlive() || !parentDragItem.isPickUp) return;
        var here = DropDetection.Plane(checkPoint.IsAlive() ? checkPoint : Node);
        for (int i = 0; i < targetTrans.Count; i++)
        {
            var target = targetTrans[i];
            if (!target.IsAlive()) continue;
            float d = Vector2.Distance(here, DropDetection.Plane(target));
            if (is1Time1Target)
            {
                if (d < distance * DropDetection.UiToWorld * DropDetection.OneShotReach)
                {
                    Log.Info("distance:" + d);
                    Log.Info("targetName:" + target.Name);
                    ActionStart(i);
                    DropDetection.RemoveHit(targetTrans, i, target);
                    break;
                }
                if (IsTriggerInOrder) break;
                continue;
            }
            Log.Info("距离" + d);
            if (d >= distance * DropDetection.UiToWorld) continue;
            float moved = Vector2.Distance(here, lastPos);
            Log.Info("移动距离" + moved);
            if (moved <= 0.01f) continue;
            var anim = target.GetComponent<DragItemContinuousAnim>();
            if (anim is null)
            {
                Log.Error("不存在 DragItemContinuousAnim");
                continue;
            }
            if (!anim.Action1Time(parentDragItem)) continue;
            DropDetection.RemoveHit(targetTrans, i, target);
            if (targetTrans.Count == 0 && isBackHomeWhenFinish) parentDragItem.BackHome();
            break;
        }
        lastPos = here;
    }

    /// <summary>Wakes the detector: missing targets are dropped and the guide is shown.</summary>
    public virtual void SetActive()
    {
        isActive = true;
        DropDetection.RemoveMissing(targetTrans);
        if (targetTrans.Count > 0 && isShowGuide) ShowGuide();
    }

    public void Setdeactive() => isActive = false;

    /// <summary>The guide at the first target when working in order, else at the target nearest the detector.</summary>
    public void ShowGuide()
    {
        if (targetTrans.Count == 0) return;
        var target = IsTriggerInOrder ? targetTrans[0] : Node.GetClosestChild(targetTrans);
        DropDetection.ShowGuideAt(target, guideTypeIsHand);
    }

    /// <summary>The hit on entry <paramref name="index"/>: the detector sleeps, the item freezes, <see cref="triggerEvent"/>.</summary>
    public void ActionStart(int index)
    {
        isActive = false;
        parentDragItem?.ActionStart();
        triggerEvent.Invoke(targetTrans[index]);
    }

    public void ContinueCtrl() => DropDetection.Continue(targetTrans, parentDragItem, SetActive);

    /// <summary>Authoring aid: gives the detector a "CheckPoint" child as its check point when it has none.</summary>
    public void AddPoint() => checkPoint ??= Node.AddChildRect("CheckPoint");

    /// <summary>Does nothing.</summary>
    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
