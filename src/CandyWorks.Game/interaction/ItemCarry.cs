using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A step in which a hand follows the finger, picks up one of several goods by touching it and brings it into
/// an inventory, whose <see cref="ItemEntersInventory"/> swallows it; without an inventory the goods vanish
/// when picked. It cycles 1 looking, 2 carrying, 3 delivered, back to 1. Letting go ends the step: carried goods
/// go back to their place and the chain moves on; a completion watcher ends the game once all are delivered.
/// </summary>
public sealed class ItemCarry : UIInteractiveItem
{
    public const string PickSound = "doudou";
    public const float BackTime = 0.5f;
    public const float NextGoodsDelay = 0.5f;

    public bool isActive;
    public bool isAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    /// <summary>The goods.</summary>
    public MyTriggerCheck myTriggerCheck = new();
    /// <summary>The inventory.</summary>
    public MyTriggerCheck myTriggerCheck2 = new();
    /// <summary>1 looking for goods, 2 carrying, 3 delivered.</summary>
    public int currentStep;
    public List<Node> goodsList = [];
    public Node? Hand;
    public Node? HandContent;
    public float HandAnimTime = 0.1f;
    /// <summary>None: the goods vanish when picked.</summary>
    public Node? InventoryGO;
    public Vector3 InventoryDisplayPos;
    public Node? goods;
    public Node? goodsParentOld;
    public Vector3 goodsPositionOld;

    readonly Action<Vector3, Node> touchedGoods;
    readonly Action<Vector3, Node> touchedInventory;
    bool initialised;
    Node? gliding;
    Tween glideBack;

    public ItemCarry()
    {
        touchedGoods = InTrigger;
        touchedInventory = InTrigger2;
    }

    public override void Init()
    {
        myTriggerCheck.InitWithGO(Node);
        myTriggerCheck2.InitWithGO(Node);
        myTriggerCheck.InTriggerEvent.RemoveListener(touchedGoods);
        myTriggerCheck.InTriggerEvent.AddListener(touchedGoods);
        myTriggerCheck2.InTriggerEvent.RemoveListener(touchedInventory);
        myTriggerCheck2.InTriggerEvent.AddListener(touchedInventory);
        if (!initialised)
        {
            initialised = true;
            InitGoodsAnim();
            InitInvAnim();
        }
        if (!HandContent.IsAlive()) HandContent = This;
    }

    /// <summary>Every goods object breathes while it is to be picked; the breathing waits for <see cref="ToStep1"/>.</summary>
    public void InitGoodsAnim()
    {
        foreach (var go in myTriggerCheck.targetTriggers)
        {
            if (!go.IsAlive()) continue;
            Breathing(go);
            if (!goodsList.Contains(go)) goodsList.Add(go);
        }
    }

    public void InitInvAnim()
    {
        if (!InventoryGO.IsAlive()) return;
        InventoryDisplayPos = InventoryGO.Position;
        Breathing(InventoryGO);
    }

    static void Breathing(Node go)
    {
        var anim = go.GetOrAddComponent<UIScaleAnim>();
        anim.autoStart = false;
        anim.scaleMin = new Vector3(0.8f, 0.8f, 1f);
        anim.scaleMax = new Vector3(1.2f, 1.2f, 1f);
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
        if (!isActive || isAction) return;
        var input = Runtime.Input;
        var target = This;
        if (!input.PointerHeld)
        {
            if (followStartType == FollowStartType.ClickStart)
            {
                isActive = false;
                target.LocalPosition = Vector3.Zero;
            }
            Cancel();
            SetEnable(false);
            // A released hand touches nothing more.
            return;
        }
        target.Position = CoordinateConversion.Screen2World(input.PointerPosition);
        target.LocalPosition = target.LocalPosition with { Z = 0f };
        if (currentStep <= 1) myTriggerCheck.Check();
        else if (currentStep == 2) myTriggerCheck2.Check();
    }

    /// <summary>Back to looking for goods, nothing carried.</summary>
    public void StartNewRound()
    {
        CancelInvoke(nameof(ToStep1));
        CancelInvoke(nameof(ToStep3));
        goods = null;
        isAction = false;
        ToStep1();
    }

    /// <summary>Letting go: carried goods glide back to their place, the inventory hides, and the chain moves on.</summary>
    public void Cancel()
    {
        if (goods.IsAlive())
        {
            var back = goods;
            if (goodsParentOld.IsAlive()) back.SetParent(goodsParentOld);
            gliding = back;
            glideBack = back.MoveLocalTo(goodsPositionOld, BackTime);
            MyMessage.SendMessageOneTime(back, "PickDown");
            MyPlaySound.Play(PickSound);
        }
        goods = null;
        // A delivery or a next round still pending belongs to the hand that was let go.
        CancelInvoke(nameof(ToStep1));
        CancelInvoke(nameof(ToStep3));
        CancelInvoke(nameof(ActionEnd));
        InvShow(false);
        GoodsAnimPlay(false);
        NextStep();
    }

    public void ActionStart() => isAction = true;

    public void ActionEnd() => isAction = false;

    /// <summary>Looking: the arrow at the nearest goods still to be picked, the hand at rest, the goods breathing.</summary>
    public void ToStep1()
    {
        var nearest = VectorTools.GetClosestTran(This, myTriggerCheck.targetTriggers);
        if (nearest is not null) Guide.Instance?.CreateArrowAt(nearest);
        HandAnimPlay(false);
        currentStep = 1;
        GoodsAnimPlay(true);
    }

    /// <summary>Carrying: the hint moves to the inventory; without one the goods vanish and the next goods come.</summary>
    public void ToStep2()
    {
        Guide.Instance?.End();
        MyPlaySound.Play(PickSound);
        HandAnimPlay(true);
        isAction = true;
        Invoke(nameof(ActionEnd), HandAnimTime);
        currentStep = 2;
        GoodsAnimPlay(false);
        if (InventoryGO.IsAlive())
        {
            InvAnimPlay(true);
            InvShow(true);
            Guide.Instance?.CreateAt(Node.Position, InventoryDisplayPos);
            return;
        }
        goods?.Destroy();
        goods = null;
        Invoke(nameof(ToStep3), HandAnimTime);
    }

    public void ToStep3()
    {
        Log.Info("Step2");
        currentStep = 3;
        if (InventoryGO.IsAlive()) InvAnimPlay(true);
        Invoke(nameof(ToStep1), NextGoodsDelay);
    }

    /// <summary>"AnimPlay" or "AnimStop" to <see cref="Hand"/>; a step without a hand picture has no one to tell.</summary>
    public void HandAnimPlay(bool value)
    {
        if (Hand.IsAlive()) Hand.SendMessage(value ? "AnimPlay" : "AnimStop");
    }

    public void GoodsAnimPlay(bool value)
    {
        foreach (var go in goodsList)
        {
            if (!go.IsAlive() || go.GetComponent<UIScaleAnim>() is not { } anim) continue;
            if (value) anim.Play();
            else anim.Stop();
        }
    }

    public void InvAnimPlay(bool value)
    {
        if (!InventoryGO.IsAlive() || InventoryGO.GetComponent<UIScaleAnim>() is not { } anim) return;
        if (value) anim.Play();
        else anim.Stop();
    }

    public void InvShow(bool value)
    {
        if (!InventoryGO.IsAlive()) return;
        var display = InventoryGO.GetOrAddComponent<ViewItemDisplay>();
        if (value) display.Show();
        else display.Hide();
    }

    /// <summary>Goods were touched: they go into the hand.</summary>
    public void InTrigger(Vector3 position, Node target)
    {
        if (!isActive) return;
        goods = target;
        goodsParentOld = target.Parent;
        // Picked again while gliding back: its place is still the one it glides to.
        if (gliding == target) glideBack.Cancel();
        else goodsPositionOld = target.LocalPosition;
        gliding = null;
        target.SetParent(HandContent.IsAlive() ? HandContent : This);
        target.LocalPosition = Vector3.Zero;
        MyMessage.SendMessageOneTime(target, "PickUp");
        ToStep2();
    }

    /// <summary>The inventory was touched: the carried goods go in and leave the goods to be picked.</summary>
    public void InTrigger2(Vector3 position, Node target)
    {
        if (!isActive) return;
        if (goods.IsAlive())
        {
            InventoryGO?.GetComponent<ItemEntersInventory>()?.Enter(goods);
            RemoveFromTargets(goods);
        }
        goods = null;
        ToStep3();
    }

    void RemoveFromTargets(Node delivered)
    {
        var targets = myTriggerCheck.targetTriggers;
        int at = Array.IndexOf(targets, delivered);
        if (at < 0) return;
        var rest = new Node[targets.Length - 1];
        Array.Copy(targets, 0, rest, 0, at);
        Array.Copy(targets, at + 1, rest, at, targets.Length - at - 1);
        myTriggerCheck.targetTriggers = rest;
    }
}
