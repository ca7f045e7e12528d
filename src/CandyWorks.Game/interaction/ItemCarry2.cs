using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The hand game: a press on the hand starts carrying; the hand follows the finger, takes one unit from a
/// source container it touches and puts it into a destination container with room. Letting go gives a carried
/// unit back to its source. Counts live in the containers' <see cref="ItemInventory"/>.
/// </summary>
public sealed class ItemCarry2 : Component
{
    public bool isActive;
    public bool isAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    /// <summary>The source containers.</summary>
    public MyTriggerCheck StartingPoint = new();
    /// <summary>The destination containers.</summary>
    public MyTriggerCheck EndPoint = new();
    public int currentStep;
    public Node? Hand;
    public string pickUpSound = "shua";
    public string pickDownSound = "shua";
    public bool isHaveGoods;
    public ItemInventory? fromInv;
    public bool resetPosWhenCancel = true;
    public Node? goods;
    public Node? goodsParentOld;
    public Vector3 goodsPositionOld;

    readonly List<Node> hintCandidates = [];

    protected override void OnStart() => Init();

    public void Init()
    {
        StartingPoint.InitWithGO(Node);
        EndPoint.InitWithGO(Node);
        StartingPoint.InTriggerEvent.AddListener(InTrigger);
        EndPoint.InTriggerEvent.AddListener(InTrigger2);
        if (Hand.IsAlive()) Hand.GetOrAddComponent<PointerDown>().trigger.AddListener(StartNewRound);
    }

    /// <summary>The hand was pressed: carrying starts, looking for a source.</summary>
    public void StartNewRound()
    {
        isActive = true;
        isAction = false;
        GuideFullInv();
        HandAnimPlay(false);
        currentStep = 1;
    }

    protected override void OnUpdate()
    {
        if (!isActive || isAction || !Hand.IsAlive()) return;
        var input = Runtime.Input;
        if (input.PointerHeld)
        {
            var world = CoordinateConversion.Screen2World(input.PointerPosition);
            Hand.Position = world;
            var local = Hand.LocalPosition;
            Hand.LocalPosition = new Vector3(local.X, local.Y, 0f);
        }
        else
        {
            if (followStartType == FollowStartType.ClickStart)
            {
                isActive = false;
                if (resetPosWhenCancel) Hand.LocalPosition = Vector3.Zero;
            }
            Cancel();
        }
        if (currentStep <= 1) StartingPoint.Check();
        else if (currentStep == 2) EndPoint.Check();
    }

    /// <summary>Letting go: a carried unit goes back to where it came from, and the hand looks for a source again.</summary>
    public void Cancel()
    {
        if (isHaveGoods)
        {
            fromInv?.AddItem();
            isHaveGoods = false;
            fromInv = null;
            // With nothing in the hand, the next touch must be a source again.
            currentStep = 1;
        }
        Send("HideItem");
    }

    public void ActionStart() => isAction = true;

    public void ActionEnd() => isAction = false;

    public void ToStep1()
    {
        GuideFullInv();
        HandAnimPlay(false);
        currentStep = 1;
    }

    public void ToStep2()
    {
        Guide.Instance?.End();
        MyPlaySound.Play(pickUpSound);
        HandAnimPlay(true);
        isAction = true;
        Invoke(nameof(ActionEnd), 0.2f);
        currentStep = 2;
        GuideEmptyInv();
    }

    public void ToStep3()
    {
        MyPlaySound.Play(pickDownSound);
        Log.Info("Step2");
        ToStep1();
    }

    /// <summary>The arrow at the nearest source that still holds a unit.</summary>
    public void GuideFullInv() => ArrowAtNearest(StartingPoint, wantUnits: true);

    /// <summary>The arrow at the nearest destination with room.</summary>
    public void GuideEmptyInv() => ArrowAtNearest(EndPoint, wantUnits: false);

    void ArrowAtNearest(MyTriggerCheck check, bool wantUnits)
    {
        hintCandidates.Clear();
        foreach (var go in check.targetTriggers)
        {
            if (!go.IsAlive() || go.GetComponent<ItemInventory>() is not { } inv) continue;
            if (wantUnits ? inv.HaveItem : inv.HaveSpace) hintCandidates.Add(go);
        }
        var near = VectorTools.GetClosestTran(Hand.IsAlive() ? Hand : Node, hintCandidates);
        hintCandidates.Clear();
        if (near is not null) Guide.Instance?.CreateArrowAt(near);
    }

    public void HandAnimPlay(bool isPlay) => Send(isPlay ? "AnimPlay" : "AnimStop");

    /// <summary>A source was touched: one unit goes into the hand, unless the source is empty.</summary>
    public void InTrigger(Vector3 position, Node container)
    {
        if (container.GetComponent<ItemInventory>() is not { } inv || !inv.HaveItem) return;
        ToStep2();
        inv.RemoveItem();
        fromInv = inv;
        isHaveGoods = true;
        Send("ShowItem");
    }

    /// <summary>A destination was touched: the carried unit goes in, unless it is full.</summary>
    public void InTrigger2(Vector3 position, Node container)
    {
        if (!isHaveGoods || container.GetComponent<ItemInventory>() is not { } inv || !inv.HaveSpace) return;
        inv.AddItem();
        fromInv = null;
        isHaveGoods = false;
        Send("HideItem");
        ToStep3();
    }

    void Send(string message)
    {
        if (Hand.IsAlive()) Hand.SendMessage(message);
    }
}
