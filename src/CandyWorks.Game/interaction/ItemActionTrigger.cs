using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The drop detector of a <see cref="DragItem"/>: while the item is held it compares its check point with
/// its targets every frame. One-shot (the default): a target within 1.5 × the radius is hit, the item
/// freezes and the target's step animation (<see cref="DragItemAnimLauncher"/>) gets the item; the hit
/// counter decides when a hit target leaves the list. Continuous: a target fills while the check point
/// keeps moving within the radius (<see cref="DragItemContinuousAnim"/>) and leaves the list when full.
/// It wakes at every pick-up and sleeps at every end of a hold.
/// </summary>
public class ItemActionTrigger : Component
{
    public List<Node> targetTrans = [];
    public bool IsTriggerInOrder;
    /// <summary>Hit radius in UI units.</summary>
    public float distance = 50;
    public Node? checkPoint;
    /// <summary>True: inactive targets are tested like active ones; false: they are skipped.</summary>
    public bool checkDisableGO = true;
    public bool isShowGuide = true;
    /// <summary>Guide with the hand and circle; false: with the arrow.</summary>
    public bool guideTypeIsHand;
    /// <summary>Sent when a hit leaves the list empty.</summary>
    public MyMessage finMsg = new();
    public DragItem? parentDragItem;
    public bool isActive;
    /// <summary>One-shot mode; false: continuous mode.</summary>
    public bool is1Time1Target = true;
    /// <summary>Hits still to come before a hit removes its target (0 after the last; below 0: never removes).</summary>
    public int triggerTime = 1;
    public readonly GameObjectEvent triggerEvent = new();
    /// <summary>Continuous mode: send the item home when the last target is complete.</summary>
    public bool isBackHomeWhenFinish = true;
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
        if (!isActive || targetTrans.Count == 0 || !ItemHeld) return;
        var here = CheckPosition;
        float moved = Vector2.Distance(here, lastPos);
        for (int i = 0; i < targetTrans.Count; i++)
        {
            var target = targetTrans[i];
            if (!target.IsAlive()) continue;
            if (!checkDisableGO && !target.ActiveInHierarchy) continue;
            float d = Vector2.Distance(here, DropDetection.Plane(target));
            if (is1Time1Target)
            {
                if (d < distance * DropDetection.UiToWorld * DropDetection.OneShotReach)
                {
                    Hit(i, target);
                    break;
                }
                if (IsTriggerInOrder) break;
            }
            else if (d < distance * DropDetection.UiToWorld && moved > 0.01f)
            {
                // A complete target leaves; the next entry moves up into its place and is examined next frame.
                if (Fill(target) && DropDetection.RemoveHit(targetTrans, i, target) && targetTrans.Count == 0)
                {
                    finMsg.SendMessage();
                    if (isBackHomeWhenFinish) parentDragItem!.BackHome();
                }
            }
        }
        lastPos = here;
    }

    // A hit on a one-shot target: the step animation runs, then the counter decides whether the target stays.
    void Hit(int index, Node target)
    {
        ActionStart(index);
        if (triggerTime > 0) triggerTime--;
        if (triggerTime == 0) DropDetection.RemoveHit(targetTrans, index, target);
        if (targetTrans.Count == 0) finMsg.SendMessage();
    }

    // One frame of movement over a continuous target; true when it is complete.
    bool Fill(Node target)
    {
        var anim = target.GetComponent<DragItemContinuousAnim>();
        if (anim is null)
        {
            Log.Error("不存在 DragItemContinuousAnim");
            return false;
        }
        return anim.Action1Time(parentDragItem!);
    }

    /// <summary>Wakes the detector: missing targets are dropped, and the guide points at the first target while the item is held.</summary>
    public virtual void SetActive()
    {
        isActive = true;
        DropDetection.RemoveMissing(targetTrans);
        if (targetTrans.Count > 0 && isShowGuide && ItemHeld) ShowGuide();
    }

    public void Setdeactive() => isActive = false;

    /// <summary>The hand and circle, or the arrow, at the first target the player can see (else the first).</summary>
    public void ShowGuide()
    {
        if (targetTrans.Count > 0) DropDetection.ShowGuideAt(DropDetection.FirstInView(targetTrans), guideTypeIsHand);
    }

    /// <summary>The hit on entry <paramref name="index"/>: the item freezes, <see cref="triggerEvent"/>, then the target's step animation.</summary>
    public void ActionStart(int index)
    {
        var target = targetTrans[index];
        parentDragItem?.ActionStart();
        triggerEvent.Invoke(target);
        if (parentDragItem is not null && target.IsAlive())
            target.GetComponent<DragItemAnimLauncher>()?.AnimPlay(parentDragItem.Node);
    }

    /// <summary>After a step animation: with targets left the detector wakes again, else the item goes home.</summary>
    public void ContinueCtrl() => DropDetection.Continue(targetTrans, parentDragItem, SetActive);

    /// <summary>An older hit without a step animation; nothing calls it.</summary>
    public void ActionStart_old(int index)
    {
        isActive = false;
        parentDragItem?.ActionStart();
        triggerEvent.Invoke(targetTrans[index]);
    }

    /// <summary>Authoring aid: gives the detector a "CheckPoint" child as its check point when it has none.</summary>
    public void AddPoint() => checkPoint ??= Node.AddChildRect("CheckPoint");

    /// <summary>Does nothing.</summary>
    public void Play() { }

    public void Finish() => finEvent.Invoke();

    // A resting item never hits: a detector woken by a step after the item went home waits for the next hold.
    protected bool ItemHeld => parentDragItem.IsAlive() && parentDragItem.isPickUp;

    protected Vector2 CheckPosition => DropDetection.Plane(checkPoint.IsAlive() ? checkPoint : Node);

    /// <summary>The activation of the detectors that ask their targets for the guide by message.</summary>
    protected void ActivateAndAskTargetsForGuide()
    {
        isActive = true;
        if (targetTrans.Count == 0 || !isShowGuide) return;
        for (int i = 0; i < targetTrans.Count; i++)
            if (targetTrans[i].IsAlive()) targetTrans[i].SendMessage("ShowGuide");
    }
}
