using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The tool of a cooking step: armed by <see cref="Play"/>, picked up on a press (through its
/// <see cref="PointerDown"/>), it sits under the pointer every frame, lifted to sorting order 88, while its drop
/// detector (<see cref="ItemActionTrigger"/>) watches the check point. A hit freezes it (<see cref="ActionStart"/>)
/// while the target's step animation runs; a release sends it home by a short tween. When it goes home with no
/// targets left it finishes: disarmed, <see cref="finMsg"/> sent, <see cref="finEvent"/> raised.
/// </summary>
public class DragItem : Component
{
    const string PickUpSound = "拿物品";
    const int LiftedOrder = 88;
    const float OwnCanvasLowerDelay = 0.3f;

    /// <summary>Picture shown while the item rests (swapped for <see cref="DragImage"/> while held, when both are set).</summary>
    public Node? UIIcon;
    public Node? DragImage;
    public bool AutoPlay;
    /// <summary>On release go home; false: the item stays where it was let go.</summary>
    public bool AutoBackWhenCancel = true;
    /// <summary>Home, as a local position.</summary>
    public Vector3 defPos;
    public bool ShakeWhenDisable;
    /// <summary>Raised on every press of an unarmed item.</summary>
    public readonly GameEvent disableEvent = new();
    public bool MarkWhenFinish;
    public bool MarkWhenCall;
    public Node? mark;
    public float backHomeTime = 0.2f;
    public string backHomeSound = "";
    public bool isActive;
    public bool isPickUp;
    public bool isInAction;
    /// <summary>Raised at every pick-up; drop detectors wake on it.</summary>
    public readonly GameEvent ChildActionStartEvent = new();
    /// <summary>Raised at every end of a hold and at a finish; drop detectors sleep on it.</summary>
    public readonly GameEvent ChildActionStopEvent = new();
    public Node? oldParent;
    public bool isCanClick;
    public readonly GameEvent clickEvent = new();
    public MyMessage clickMessage = new();
    /// <summary>The item's position is the pointer's; false: it keeps the offset it was grabbed at.</summary>
    public bool autoCloseMousePos = true;
    public Vector3 touchOffsetPos;
    public bool oneTimeOneDrag;
    /// <summary>Some item was picked up since the primary pointer went down (shared by every item of the run).</summary>
    public static bool oneItemDraging
    {
        get => KitRunState.Current.oneItemDraging;
        set => KitRunState.Current.oneItemDraging = value;
    }
    public bool playForever;
    public ParticleEmitter? dragEffect;
    public Node? leftTopPos;
    public Node? rightBottomPos;
    public bool ChangeTopCanvasWhenDrag = true;
    public List<Canvas>? m_changeOrderCanvasList;
    public bool HideUIWhenDrag;
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();
    public ItemActionTrigger? itemActionTrigger;
    /// <summary>Screen pixels.</summary>
    public Vector3 lastTouchPos;
    public bool isFinish;
    public int lastSiblingIndex;
    /// <summary>Screen pixels the pointer travelled in this hold (with <see cref="isCanClick"/>).</summary>
    public float moveDistance;
    public bool isBackHomeAniming;
    /// <summary>Takes presses even while its group alpha hides it (an invisible proxy laid over something else).</summary>
    public bool pressableWhenHidden;

    KitRunState runState = null!;

    readonly Action dragStart;
    readonly Action backHomeEnd;
    readonly Action lowerOwnCanvasLater;
    // Game time at which the lowering asked for by the end of a hold is due; a new pick-up cancels it.
    float ownCanvasLowersAt = float.NaN;

    public DragItem()
    {
        dragStart = DragStart;
        backHomeEnd = BackHomeTweenEnd;
        lowerOwnCanvasLater = LowerOwnCanvasWhenDue;
    }

    public bool UseMark => MarkWhenFinish || MarkWhenCall;

    /// <summary>Canvases below the item (inactive ones too) that sort on their own, suspended while it is held; collected on first use.</summary>
    public List<Canvas> changeOrderCanvasList
    {
        get
        {
            if (m_changeOrderCanvasList is { Count: > 0 }) return m_changeOrderCanvasList;
            var list = new List<Canvas>();
            foreach (var c in Node.GetComponentsInChildren<Canvas>(includeInactive: true))
                if (c.Node != Node && c.OverrideSorting) list.Add(c);
            m_changeOrderCanvasList = list;
            return list;
        }
    }

    /// <summary>The detector's targets (empty without a detector).</summary>
    public List<Node> targetTrans
    {
        get => GetItemActionTrigger()?.targetTrans ?? [];
        set
        {
            var trigger = GetItemActionTrigger();
            if (trigger is null) Log.Warning($"{Node.Path} has no drop detector to take targets");
            else trigger.targetTrans = value;
        }
    }

    // ---------------------------------------------------------------- set-up

    protected override void OnCreate()
    {
        runState = Runtime.Service<KitRunState>();
        GetItemActionTrigger();
        if (dragEffect.IsAlive()) dragEffect.Node.SetActive(false);
    }

    protected override void OnStart()
    {
        if (UseMark && !mark.IsAlive()) mark = Node.FindChild("Mark");
        if (mark.IsAlive()) MyUGUI.FadeImmediate(mark, 0f);
        oldParent = Node.Parent;
        if (HasIcons) ShowIcon(resting: true);
        if (AutoPlay) Play();
        else BindPress();
        if (ChangeTopCanvasWhenDrag)
        {
            var canvas = OwnCanvas;
            canvas.SortingOrder = LiftedOrder;
            canvas.OverrideSorting = false;
            this.GetOrAddComponent<GraphicRaycaster>(enable: true);
        }
        defPos = Node.LocalPosition;
    }

    /// <summary>Arms the item: the next press picks it up.</summary>
    public void Play()
    {
        isActive = true;
        BindPress();
    }

    // Each component listening on the shared press receiver owns its own listener: arming the item
    // replaces the item's listener only, never those of other steps placed on the same object.
    void BindPress()
    {
        var press = this.GetOrAddComponent<PointerDown>(enable: true);
        UnbindPress(press);
        press.trigger.AddListener(dragStart);
    }

    void UnbindPress(PointerDown? press)
    {
        if (press is null) return;
        int before;
        do
        {
            before = press.trigger.RuntimeListenerCount;
            press.trigger.RemoveListener(dragStart);
        }
        while (press.trigger.RuntimeListenerCount < before);
    }

    // ---------------------------------------------------------------- the hold

    /// <summary>The press: picks the item up (or gives the disabled feedback when it is not armed).</summary>
    public virtual void DragStart()
    {
        MyPlaySound.Play(PickUpSound);
        if (!isActive)
        {
            if (ShakeWhenDisable)
            {
                MyUGUI.PunchRotation(UIIcon.IsAlive() ? UIIcon : Node);
                MyPlaySound.PlayDef(SoundName.Error);
            }
            disableEvent.Invoke();
            return;
        }
        var input = Runtime.Input;
        // A tap on a tool while its step runs must not cut the step's tweens short and leave it frozen.
        if ((oneTimeOneDrag && runState.oneItemDraging) || input.TouchCount > 1 || isInAction) return;

        if (dragEffect.IsAlive())
        {
            dragEffect.Node.SetActive(true);
            dragEffect.Play();
        }
        var pointer = input.PointerPosition;
        lastTouchPos = new Vector3(pointer, 0f);
        if (isCanClick) moveDistance = 0f;
        runState.oneItemDraging = true;
        Node.CancelTweens();
        if (HasIcons) ShowIcon(resting: false);
        isPickUp = true;
        ChildActionStartEvent.Invoke();
        Group.BlocksRaycasts = false;
        if (ChangeTopCanvasWhenDrag)
        {
            lastSiblingIndex = Node.SiblingIndex;
            foreach (var c in changeOrderCanvasList)
                if (c.IsAlive()) c.OverrideSorting = false;
            // A lowering still pending from the last release must not drop the tool under the UI while it is held.
            ownCanvasLowersAt = float.NaN;
            OwnCanvas.OverrideSorting = true;
        }
        if (HideUIWhenDrag) UIView.Hide();
        // The grab offset in the parent's space, so the item keeps it while it follows.
        var local = PointerInParent(pointer);
        touchOffsetPos = new Vector3(Node.LocalPosition.X - local.X, Node.LocalPosition.Y - local.Y, 0f);
    }

    protected override void OnUpdate()
    {
        LetGoInAction();
        DragUpdate();
        KeepHiddenOffThePointer();
    }

    // A finger lifted while a step holds the tool, or the tool hidden in the hand, lets go of it at once, so a tool
    // its step keeps, throws away or hides never stays held; a step that hands the tool back (ContinueCtrl,
    // ActionEnd), or the tool shown again, takes the hold up again and the release is handled on the next frame.
    bool letGo;

    void LetGoInAction()
    {
        if (!isPickUp || !isInAction || Runtime.Input.PointerHeld) return;
        isPickUp = false;
        letGo = true;
    }

    void TakeHoldBack()
    {
        if (!letGo) return;
        letGo = false;
        isPickUp = true;
    }

    protected override void OnDisable()
    {
        if (!isPickUp) return;
        isPickUp = false;
        letGo = true;
    }

    protected override void OnEnable()
    {
        if (!isInAction) TakeHoldBack();
    }

    // A second group of the tool's own that only lets the pointer through while the tool is hidden, so the
    // steps' own raycast settings on the tool's first group are never overwritten.
    CanvasGroup? pointerGate;

    // A tool its step has faded out must never take a press meant for what lies under it.
    void KeepHiddenOffThePointer()
    {
        bool hidden = !pressableWhenHidden && !isPickUp && CanvasGroup.AlphaAt(Node) < 0.01f;
        if (pointerGate is null)
        {
            if (!hidden) return;
            _ = Group;
            pointerGate = Node.AddComponent<CanvasGroup>();
        }
        pointerGate.BlocksRaycasts = !hidden;
    }

    /// <summary>One frame of following the pointer; a release ends the hold.</summary>
    public virtual void DragUpdate()
    {
        var input = Runtime.Input;
        if (!input.PointerHeld) runState.oneItemDraging = false;
        // Disarmed in the hand (the round lost, the step moved on): let go of it and send it home.
        if (isPickUp && !isActive && !isInAction)
        {
            BackHomeSetting(backHomeTime);
            return;
        }
        if (!isActive || !isPickUp || isInAction) return;
        if (!input.PointerHeld)
        {
            if (AutoBackWhenCancel) BackHome();
            else DragEnd();
            return;
        }
        var pointer = input.PointerPosition;
        var world = CoordinateConversion.Screen2World(pointer);
        if (leftTopPos.IsAlive() && rightBottomPos.IsAlive())
        {
            var lt = leftTopPos.Position;
            var rb = rightBottomPos.Position;
            world = new Vector3(Clamp(world.X, lt.X, rb.X), Clamp(world.Y, rb.Y, lt.Y), Clamp(world.Z, lt.Z, rb.Z));
        }
        Node.Position = world;
        var localPosition = Node.LocalPosition;
        localPosition.Z = 0f;
        if (!autoCloseMousePos) localPosition += touchOffsetPos;
        Node.LocalPosition = localPosition;
        var now = new Vector3(pointer, 0f);
        if (isCanClick) moveDistance += Vector3.Distance(lastTouchPos, now);
        lastTouchPos = now;
    }

    /// <summary>The end of a hold (also run by every return home).</summary>
    public virtual void DragEnd()
    {
        // A return of an item that was not held is no click and keeps its place among its siblings.
        bool wasHeld = isPickUp;
        if (dragEffect.IsAlive()) dragEffect.Node.SetActive(false);
        if (wasHeld && isCanClick && moveDistance < 1f) ClickOneTime();
        if (HideUIWhenDrag) UIView.Show();
        if (ChangeTopCanvasWhenDrag)
        {
            foreach (var c in changeOrderCanvasList)
                if (c.IsAlive()) c.OverrideSorting = true;
            if (float.IsNaN(ownCanvasLowersAt)) ownCanvasLowersAt = GameTime.Now + OwnCanvasLowerDelay;
            MyDelayInvoke.Run(OwnCanvasLowerDelay, lowerOwnCanvasLater);
            if (wasHeld) Node.SiblingIndex = lastSiblingIndex;
        }
        Group.BlocksRaycasts = true;
        isPickUp = false;
        isInAction = false;
        letGo = false;
        KeepHiddenOffThePointer();
        ChildActionStopEvent.Invoke();
    }

    // ---------------------------------------------------------------- drop actions

    /// <summary>Freezes the item for a drop action: it no longer follows the pointer or notices a release, and its detectors sleep.</summary>
    public void ActionStart()
    {
        isInAction = true;
        if (ChangeTopCanvasWhenDrag) LowerOwnCanvas();
        foreach (var trigger in Node.GetComponentsInChildren<ItemActionTrigger>())
            trigger.Setdeactive();
    }

    public void ActionEnd()
    {
        TakeHoldBack();
        isInAction = false;
    }

    /// <summary>The end of a drop action: the item follows again and its detector goes on (home and finished when no targets are left).</summary>
    public void ContinueCtrl()
    {
        TakeHoldBack();
        isInAction = false;
        if (ChangeTopCanvasWhenDrag) LowerOwnCanvas();
        Group.BlocksRaycasts = true;
        KeepHiddenOffThePointer();
        GetItemActionTrigger()?.ContinueCtrl();
    }

    // ---------------------------------------------------------------- going home and finishing

    /// <summary>Goes home in <see cref="backHomeTime"/>; finishes when the detector has no targets left.</summary>
    public void BackHome()
    {
        if (backHomeSound.Length > 0) MyPlaySound.Play(backHomeSound);
        BackHomeSetting(backHomeTime);
        var trigger = GetItemActionTrigger();
        if (trigger is not null && trigger.targetTrans.Count == 0) PlayNext();
    }

    /// <summary>Goes home over the duration (at once for 0); presses are ignored until it is there.</summary>
    public virtual void BackHomeSetting(float duration)
    {
        BackHomeAnimStart();
        DragEnd();
        if (duration > 0f)
        {
            Node.MoveLocalTo(defPos, duration);
            Node.TurnTo(Vector3.Zero, duration);
        }
        else
        {
            Node.LocalPosition = defPos;
            Node.LocalEulerAngles = Vector3.Zero;
        }
        MyDelayInvoke.Run(duration, backHomeEnd);
    }

    public void BackHomeImmediate() => BackHomeSetting(0f);

    void BackHomeTweenEnd()
    {
        if (!Node.IsAlive()) return;
        if (HasIcons) ShowIcon(resting: true);
        if (isFinish && MarkWhenFinish && mark.IsAlive()) ShowMark();
        BackHomeAnimEnd();
    }

    public void BackHomeAnimStart()
    {
        UnbindPress(GetComponent<PointerDown>());
        isBackHomeAniming = true;
    }

    public void BackHomeAnimEnd()
    {
        if (Node.IsAlive() && !Destroyed) BindPress();
        isBackHomeAniming = false;
    }

    /// <summary>
    /// Finishes the item (unless <see cref="playForever"/>): disarmed, <see cref="finMsg"/> sent, <see cref="finEvent"/>
    /// raised; <see cref="ChildActionStopEvent"/> comes last in every case. A finished item that was not armed
    /// again does not finish a second time.
    /// </summary>
    public void PlayNext()
    {
        if (!playForever && !(isFinish && !isActive))
        {
            isActive = false;
            isFinish = true;
            finMsg.SendMessage();
            finEvent.Invoke();
        }
        ChildActionStopEvent.Invoke();
    }

    public void Finish() => finEvent.Invoke();

    /// <summary>A click: <see cref="clickEvent"/>, <see cref="clickMessage"/>, and the guide overlay ends.</summary>
    public void ClickOneTime()
    {
        clickEvent.Invoke();
        clickMessage.SendMessage();
        Guide.Instance?.End();
    }

    // ---------------------------------------------------------------- moving, homes and targets

    /// <summary>Tweens the item onto the target; aligned, its check point (not its pivot) comes to rest there.</summary>
    public Tween MoveTo(Node target, float duration, bool alignCheckPoint)
    {
        var end = target.Position;
        if (alignCheckPoint)
        {
            var trigger = Node.GetComponentInChildren<ItemActionTrigger>();
            var point = trigger?.checkPoint;
            if (point.IsAlive())
            {
                var offset = Node.Position - point.Position;
                end += new Vector3(offset.X, offset.Y, 0f);
            }
        }
        return Node.MoveTo(end, duration);
    }

    /// <summary>Moves the item under a new parent where it stands; that becomes its home.</summary>
    public void ChangeParent(Node newParent)
    {
        oldParent = newParent;
        Node.SetParent(newParent, keepWorld: true);
        defPos = Node.LocalPosition;
    }

    public void ChangeTarget(Node[] targets)
    {
        var trigger = GetItemActionTrigger();
        if (trigger is null) { Log.Warning($"{Node.Path} has no drop detector to take targets"); return; }
        trigger.targetTrans.Clear();
        trigger.targetTrans.AddRange(targets);
    }

    public void ChangeTarget(Node target)
    {
        var trigger = GetItemActionTrigger();
        if (trigger is null) { Log.Warning($"{Node.Path} has no drop detector to take targets"); return; }
        trigger.targetTrans.Clear();
        trigger.targetTrans.Add(target);
    }

    /// <summary>The detector gets a new list without the target (every entry of it) and without missing entries.</summary>
    public void RemoveTarget(Node target)
    {
        var trigger = GetItemActionTrigger();
        if (trigger is null) return;
        var kept = new List<Node>(trigger.targetTrans.Count);
        foreach (var t in trigger.targetTrans)
        {
            if (!t.IsAlive()) continue;
            if (t == target)
            {
                Log.Info("remove item");
                continue;
            }
            kept.Add(t);
        }
        trigger.targetTrans = kept;
    }

    /// <summary>The item's drop detector: on its object, else the first active one below it; cached.</summary>
    public ItemActionTrigger? GetItemActionTrigger()
    {
        if (itemActionTrigger.IsAlive()) return itemActionTrigger;
        itemActionTrigger = Node.GetComponentInChildren<ItemActionTrigger>();
        return itemActionTrigger;
    }

    // ---------------------------------------------------------------- hints and the mark

    public void ShowGuide() => GetItemActionTrigger()?.ShowGuide();

    string GuideLoopKey => Node.Name + "_DragItemGuide";

    /// <summary>A line hint from the item to its first target, repeated until <see cref="HideGuideLoop"/>.</summary>
    public void ShowGuideLoop()
    {
        var targets = GetItemActionTrigger()?.targetTrans;
        if (targets is null || targets.Count == 0) return;
        Guide.Instance?.CreateAtLoop(Node, targets[0], GuideLoopKey);
    }

    public void HideGuideLoop() => Guide.Instance?.Cancel(GuideLoopKey);

    /// <summary>Stars fly to the mark's parent; 1 s later the mark fades in over 0.5 s.</summary>
    public void ShowMark()
    {
        if (!mark.IsAlive()) { Log.Warning($"{Node.Path} has no mark to show"); return; }
        var shown = mark;
        if (shown.Parent is { } parent) MarkDisplayEffect.Instance.Create(parent, 3);
        MyDelayInvoke.Run(1f, () => RevealMark(shown));
    }

    /// <summary>Stars fly from a point to the mark's parent; 2 s later the mark fades in over 0.5 s.</summary>
    public void ShowMark(Vector3 startPos)
    {
        if (!mark.IsAlive()) { Log.Warning($"{Node.Path} has no mark to show"); return; }
        var shown = mark;
        if (shown.Parent is { } parent) MarkDisplayEffect.Instance.Create(startPos, parent, 3);
        MyDelayInvoke.Run(2f, () => RevealMark(shown));
    }

    /// <summary><see cref="ShowMark()"/>, then the callback 2.5 s later.</summary>
    public void ShowMark(Action? callback)
    {
        ShowMark();
        if (callback is not null) MyDelayInvoke.Run(2.5f, callback);
    }

    static void RevealMark(Node shown)
    {
        if (!shown.IsAlive()) return;
        shown.SetActive(true);
        MyUGUI.Fade(shown, 1f, 0.5f);
    }

    // ---------------------------------------------------------------- authoring aids

    /// <summary>The drop detector on the item's object, added when missing.</summary>
    public ItemActionTrigger AddActionTrigger() => GetComponent<ItemActionTrigger>() ?? Node.AddComponent<ItemActionTrigger>();

    /// <summary>A fully transparent image, so that an item without one receives presses.</summary>
    public void AddTouchImage()
    {
        if (GetComponent<Image>() is null) Node.AddComponent<Image>().Color = Color.Clear;
    }

    /// <summary>Does nothing.</summary>
    public void AddAnimReceiver() { }

    // ---------------------------------------------------------------- helpers

    bool HasIcons => UIIcon.IsAlive() && DragImage.IsAlive();

    void ShowIcon(bool resting)
    {
        var (shown, hidden) = resting ? (UIIcon!, DragImage!) : (DragImage!, UIIcon!);
        MyUGUI.FadeImmediate(shown, 1f);
        shown.SetActive(true);
        MyUGUI.FadeImmediate(hidden, 0f);
        if (resting) hidden.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        hidden.SetActive(false);
    }

    CanvasGroup Group => this.GetOrAddComponent<CanvasGroup>(enable: true);

    Canvas OwnCanvas => this.GetOrAddComponent<Canvas>(enable: true);

    void LowerOwnCanvas()
    {
        if (!Destroyed) OwnCanvas.OverrideSorting = false;
    }

    void LowerOwnCanvasWhenDue()
    {
        if (float.IsNaN(ownCanvasLowersAt) || GameTime.Now + 0.001f < ownCanvasLowersAt) return;
        ownCanvasLowersAt = float.NaN;
        LowerOwnCanvas();
    }

    Vector2 PointerInParent(Vector2 screen)
    {
        var world = CoordinateConversion.Screen2World(screen);
        return Node.Parent is { } parent ? Canvas.WorldToLocalPoint(parent, world) : new Vector2(world.X, world.Y);
    }

    // Bounds as the scene gives them; corners given the wrong way round clamp to the first bound, never throw.
    static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
}
