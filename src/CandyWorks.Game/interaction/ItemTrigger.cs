using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A step in which a hand follows the finger and uses each target it touches once: the hand plays its
/// animation for <see cref="animTime"/>, then the target plays its own and loses its collider. Letting go
/// ends the step (a use under way is called off); <see cref="ItemDrag2Trigger"/> watches for the end of all.
/// </summary>
public sealed class ItemTrigger : UIInteractiveItem
{
    public bool isActive;
    public bool isAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    public MyTriggerCheck myTriggerCheck = new();
    /// <summary>1 looking, 2 using, 3 used.</summary>
    public int currentStep;
    public List<Node> goodsList = [];
    public Node? Hand;
    public Node? HandContent;
    public float animTime = 0.2f;
    public MyMessage finishCheckMsg = new();
    public bool sendTrigger2Hand;
    public bool autoCloseToTrigger;
    /// <summary>UI units.</summary>
    public Vector3 triggerPosOffset;
    /// <summary>Not read.</summary>
    public bool IsInOrderTrigger;
    public Node? goods;

    readonly Action<Vector3, Node> touched;

    public ItemTrigger() => touched = InTrigger;

    public override void Init()
    {
        myTriggerCheck.InitWithGO(Node);
        myTriggerCheck.InTriggerEvent.RemoveListener(touched);
        myTriggerCheck.InTriggerEvent.AddListener(touched);
        if (!HandContent.IsAlive()) HandContent = This;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value)
        {
            isActive = false;
            return;
        }
        ToStep1();
        goods = null;
        isAction = false;
        isActive = true;
    }

    protected override void OnUpdate()
    {
        if (!isActive) return;
        var input = Runtime.Input;
        var target = This;
        // A pause stops the following only: letting go during a use still calls the use off.
        if (!input.PointerHeld)
        {
            if (followStartType == FollowStartType.ClickStart)
            {
                isActive = false;
                target.LocalPosition = Vector3.Zero;
            }
            Cancel();
            SetEnable(false);
            return;
        }
        if (isAction) return;
        target.Position = CoordinateConversion.Screen2World(input.PointerPosition) with { Z = target.Position.Z };
        if (currentStep <= 1) myTriggerCheck.Check();
    }

    /// <summary>Back to looking, nothing used.</summary>
    public void StartNewRound()
    {
        CancelInvoke(nameof(ToStep3));
        goods = null;
        isAction = false;
        ToStep1();
    }

    /// <summary>Letting go: a use under way is called off (its target keeps its collider) and the chain moves on.</summary>
    public void Cancel()
    {
        if (goods.IsAlive()) CancelInvoke(nameof(ToStep3));
        GoodsAnimPlay(false);
        NextStep();
    }

    public void ActionStart() => isAction = true;

    public void ActionEnd() => isAction = false;

    /// <summary>Looking: the arrow at the nearest target still usable, the hand at rest.</summary>
    public void ToStep1()
    {
        var nearest = VectorTools.GetClosestTran(This, myTriggerCheck.targetTriggers);
        if (nearest is not null) Guide.Instance?.CreateArrowAt(nearest);
        if (Hand.IsAlive()) Hand.SendMessage("AnimStop");
        currentStep = 1;
        GoodsAnimPlay(true);
    }

    /// <summary>The use ends: the target plays, loses its collider and trigger, and the watcher is told.</summary>
    public void ToStep3()
    {
        currentStep = 3;
        var used = goods;
        if (used.IsAlive())
        {
            used.SendMessage("AnimPlay");
            // At once, so the watcher that is told next counts this target as used.
            used.GetComponent<BoxCollider2D>()?.DestroyImmediate();
            used.GetComponent<TriggerActivation>()?.DestroyImmediate();
        }
        goods = null;
        finishCheckMsg.SendMessage();
        Invoke(nameof(ToStep1), 0f);
    }

    public void HandAnimPlay(Node target, bool value)
    {
        if (!Hand.IsAlive()) return;
        if (!value)
        {
            Hand.SendMessage("AnimStop");
            return;
        }
        if (autoCloseToTrigger) Hand.Position = target.Position + triggerPosOffset * CoordinateConversion.UIDistance2World;
        if (sendTrigger2Hand) Hand.SendMessage("AnimPlay", target);
        else Hand.SendMessage("AnimPlay");
    }

    /// <summary>The arrow at each listed target still usable (the last keeps it), or the hint ended.</summary>
    public void GoodsAnimPlay(bool value)
    {
        foreach (var item in goodsList)
        {
            if (!item.IsAlive() || item.GetComponent<TriggerActivation>() is null) continue;
            if (value) Guide.Instance?.CreateArrowAt(item);
            else Guide.Instance?.End();
        }
    }

    /// <summary>A touch on a target: the hand plays, following pauses, and the target is used <see cref="animTime"/> later.</summary>
    public void InTrigger(Vector3 position, Node target)
    {
        if (!isActive) return;
        Guide.Instance?.End();
        goods = target;
        HandAnimPlay(target, true);
        isAction = true;
        Invoke(nameof(ActionEnd), animTime);
        currentStep = 2;
        GoodsAnimPlay(false);
        Invoke(nameof(ToStep3), animTime);
    }
}
