/*
 * Drives a draggable chain step from SetEnable and OnUpdate. Enabling either starts the drag at
 * once or waits for a press, depending on followStartType; from then on OnUpdate moves the object
 * to the pointer and, after enough movement, runs either a reach check or a trigger check. A
 * reached target leads through ActionStart and AfterGlide to NextStep, while contacts go through
 * InTrigger, which can also call NextStep once its count is full. Two flags steer this: isDraging
 * says a drag is running, and inAction suspends following, checks and release handling. Init must
 * run before the reach checks, since it works out targetDistance.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A step in which an object sticks to the finger. Target mode: carried within reach of a target, it glides
/// onto it and the chain moves on. Trigger mode (<see cref="isTriggerCheck"/>): a tool rubbed over trigger
/// areas, each contact activating the trigger with an effect, a sound and a message, optionally counted up
/// to completion. Letting go cancels the step unless <see cref="NotCancel"/>.
/// </summary>
public sealed class FollowMouse : UIInteractiveItem
{
    /// <summary>
    /// Seconds without a held drag before the object is nudged; the clock restarts with each nudge,
    /// so an object enabled at 10 s and left alone shakes at 15 s, 20 s and so on.
    /// </summary>
    public const float ShakeWait = 5f;
    public const int HeldSortingOrder = 80;
    public const string SortingTag = "ChangeOverrideSorting";
    public const string PickSound = "doudou";
    static readonly string[] SortingTags = [SortingTag];

    public Node? targetPosGO;
    public Node[] targetPosGOArray = [];
    /// <summary>
    /// World units. At 0 or less Init replaces it with a target's width; without a living target it
    /// stays negative, and no distance is ever below it.
    /// </summary>
    public float targetDistance = -1f;
    public bool isDraging;
    public bool inAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    public MyMessage actionMessage = new();
    public float actionWaitTime;
    public bool actionOneTimeDestory;
    public MyMessage cancelMessage = new();
    public bool NotCancel;
    public bool positionResetWhenUntouch;
    public bool oneTriggerOneTime;
    public bool isTriggerCheck;
    public Node? Point;
    public Node[] targetTriggers = [];
    /// <summary>
    /// 0 means all layers. Not used when targetTriggers has entries, because the list then does the
    /// filtering.
    /// </summary>
    public int castLayerMask;
    public float InTriggerWaitTime;
    public MyMessage InTriggerMessage = new();
    public MyMessage OutTriggerMessage = new();
    public bool useTriggerValue;
    /// <summary>
    /// Least time in seconds to fill triggerValue: ten messages of 0.1 each, spaced a tenth of this
    /// apart. Only checks made while the object moves can send them, so holding still does not
    /// count.
    /// </summary>
    public float triggerDurationTime = 1f;
    public float lastSendTime;
    public float triggerValue;
    public bool isEffectTop;
    public Node? triggerEffectPrefab;
    public Node? triggerExportPoint;
    public float triggerEffectLife = 5f;
    public float triggerEffectCreateInterval = 0.5f;
    public float lastCreateTime;
    public string triggerSound = "";
    public bool ShakeWhenWait;
    public Canvas? mCanvas;
    public Node? dragEffect;
    public readonly GameEvent dragStartEvent = new();
    public readonly GameEvent dragEndEvent = new();
    public MyMessage dragStartMsg = new();
    public MyMessage dragEndMsg = new();
    public bool isShowGuide = true;
    [NotSerialized] public Tween tweener;
    /// <summary>
    /// Where the last check took place, not where the object stood last frame, so slow movement
    /// adds up until it exceeds checkDistance.
    /// </summary>
    public Vector3 lastPos;
    public float lastClickTime = 1f;
    /// <summary>UI units the object must move between two reach or trigger checks.</summary>
    public float checkDistance = 20f;
    /// <summary>Not read.</summary>
    public bool useParticleGuide;

    /// <summary>
    /// Each delegate is created once and reused, so the press listener is added and removed through
    /// the same object.
    /// </summary>
    readonly Action pressed;
    readonly Action glided;
    readonly Action lowerSorting;
    readonly List<Collider2D> found = [];
    /// <summary>
    /// True from the first frame without the finger until the next held frame, so the lowering of
    /// the canvas is scheduled once per release.
    /// </summary>
    bool releaseSeen;

    public FollowMouse()
    {
        pressed = OnPointerDown;
        glided = AfterGlide;
        lowerSorting = LowerSorting;
    }

    public float triggerMessageSendInterval => triggerDurationTime / 10f;

    public override void Init()
    {
        if (targetDistance <= 0f)
        {
            // targetPosGO is preferred for measuring; otherwise the first array entry sets the one
            // reach used for the whole array.
            var reach = targetPosGO.IsAlive() ? targetPosGO : targetPosGOArray.Length > 0 ? targetPosGOArray[0] : null;
            if (reach.IsAlive()) targetDistance = reach.EnsureRect().Width * CoordinateConversion.UIDistance2World;
        }
        mCanvas = Node.GetComponentInParent<Canvas>();
        if (!triggerExportPoint.IsAlive()) triggerExportPoint = Node;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        var target = This;
        if (value)
        {
            lastClickTime = GameTime.Now;
            // A replayed step counts its contacts from zero again.
            triggerValue = 0f;
            if (followStartType == FollowStartType.AutoStart)
            {
                // AutoStart expects the finger to be down already: if it is not, the next OnUpdate
                // treats that as a release and, unless NotCancel is set, cancels the step.
                DragStart();
                Invoke(nameof(ShowGuide), 0.1f);
            }
            else
            {
                var press = target.GetOrAddComponent<PointerDown>();
                // Removed before it is added, so enabling the step twice does not make one press
                // start the drag twice.
                press.trigger.RemoveListener(pressed);
                press.trigger.AddListener(pressed);
            }
            inAction = false;
            tweener.Cancel();
            target.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
            if (followStartType == FollowStartType.AutoStart)
            {
                // Puts the object under the finger right away instead of leaving it at its old
                // place until the next update.
                FollowPointer(target);
                MyPlaySound.Play(PickSound);
            }
            return;
        }
        if (followStartType == FollowStartType.ClickStart) target.GetComponent<PointerDown>()?.trigger.RemoveListener(pressed);
        DragEnd();
        inAction = false;
        StopTriggerSound();
        target.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
    }

    public override void NextStep() => base.NextStep();

    // A step taken off its object (a carrier does so when the tool is in place) leaves no press listener behind.
    protected override void OnDestroy()
    {
        if (followStartType == FollowStartType.ClickStart && This.IsAlive()) This.GetComponent<PointerDown>()?.trigger.RemoveListener(pressed);
    }

    public void DragStart()
    {
        // Listeners run before isDraging is set, so they still read it as false.
        dragStartEvent.Invoke();
        dragStartMsg.SendMessage();
        isDraging = true;
        if (dragEffect.IsAlive())
        {
            dragEffect.SetActive(true);
            foreach (var emitter in dragEffect.GetComponentsInChildren<ParticleEmitter>()) emitter.Play();
        }
    }

    /// <summary>The end of following. Only a drag that started raises the drag-end event and message.</summary>
    public void DragEnd()
    {
        if (isDraging)
        {
            // Raised before the flag is cleared. Since the flag is false afterwards, the second
            // DragEnd that follows a ClickStart release, from SetEnable(false), raises nothing.
            dragEndEvent.Invoke();
            dragEndMsg.SendMessage();
        }
        isDraging = false;
        if (dragEffect.IsAlive()) dragEffect.SetActive(false);
    }

    /// <summary>The press that starts following in <see cref="FollowStartType.ClickStart"/> mode.</summary>
    public void OnPointerDown()
    {
        DragStart();
        MyPlaySound.Play(PickSound);
        if (targetPosGO.IsAlive()) Invoke(nameof(ShowGuide), 0.1f);
    }

    protected override void OnUpdate()
    {
        var target = This;
        float now = GameTime.Now;
        if (ShakeWhenWait && now >= lastClickTime + ShakeWait)
        {
            lastClickTime = now;
            MyUGUI.PunchRotation(target);
        }
        if (!isDraging || inAction) return;
        var input = Runtime.Input;
        if (!input.PointerHeld)
        {
            // ClickStart needs a new press to go on. AutoStart with NotCancel keeps isDraging, so
            // following resumes as soon as the pointer is held again.
            if (followStartType == FollowStartType.ClickStart) DragEnd();
            if (!NotCancel)
            {
                Cancel();
                SetEnable(false);
            }
            if (positionResetWhenUntouch) target.LocalPosition = Vector3.Zero;
            // Followed on with the finger up (NotCancel), the release is seen once, not every frame.
            if (!releaseSeen) MyDelayInvoke.Run(0.2f, SortingTag, lowerSorting);
            releaseSeen = true;
            return;
        }
        // When the finger returns within the 0.2 s delay, the pending lowering is dropped;
        // otherwise the object would lose its raised order while held.
        if (releaseSeen) MyDelayInvoke.Kill(SortingTags);
        releaseSeen = false;
        if (target.GetComponent<Canvas>() is { } own)
        {
            own.OverrideSorting = true;
            own.SortingOrder = HeldSortingOrder;
        }
        lastClickTime = now;
        FollowPointer(target);
        var at = target.Position;
        // With the default of 20 UI units, steps of 8 per frame give a check on the third frame
        // (24 > 20). A still finger causes no checks and therefore no contacts.
        if (Vector3.Distance(at, lastPos) <= checkDistance * CoordinateConversion.UIDistance2World) return;
        lastPos = at;
        if (isTriggerCheck)
        {
            TriggerCheck();
            return;
        }
        if (targetPosGOArray.Length > 0)
        {
            foreach (var candidate in targetPosGOArray)
            {
                if (!candidate.IsAlive()) continue;
                // Stored before the test because ActionStart glides to targetPosGO. The first
                // entry within reach in array order wins, not the nearest.
                targetPosGO = candidate;
                if (Distance2D(at, candidate.Position) < targetDistance)
                {
                    ActionStart();
                    return;
                }
            }
        }
        else if (targetPosGO.IsAlive() && Distance2D(at, targetPosGO.Position) < targetDistance) ActionStart();
    }

    void FollowPointer(Node target)
    {
        target.Position = CoordinateConversion.Screen2World(Runtime.Input.PointerPosition);
        // Local depth is forced to 0, which keeps the object in its parent's plane whatever depth
        // the screen conversion gives.
        var local = target.LocalPosition;
        local.Z = 0f;
        target.LocalPosition = local;
    }

    /// <summary>
    /// Ignores Z, so a target at another depth still counts as reached when it lines up in the
    /// plane.
    /// </summary>
    static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    void LowerSorting()
    {
        // Runs after a delay, so this step may be gone by then.
        if (this.IsAlive() && This.GetComponent<Canvas>() is { } own) own.OverrideSorting = false;
    }

    /// <summary>A target is reached: the object glides onto it (or vanishes) and the chain moves on.</summary>
    public void ActionStart()
    {
        // Set first, so that OnUpdate stops following and checking during the glide; letting go at
        // this point no longer cancels the step.
        inAction = true;
        actionMessage.SendMessage();
        // The hint pointed at the target; it is reached.
        Guide.Instance?.End();
        if (actionOneTimeDestory)
        {
            // This path moves on immediately, without the glide and without actionWaitTime.
            MyUGUI.FadeImmediate(This, 0f);
            NextStep();
            return;
        }
        tweener = targetPosGO.IsAlive() ? This.MoveTo(targetPosGO.Position, 0.5f).WhenDone(glided) : default;
        // Without a valid tween nothing would call back, so the chain is moved on from here.
        if (!tweener.IsValid) AfterGlide();
    }

    void AfterGlide() => Invoke(nameof(NextStep), actionWaitTime);

    public void ActionEnd() => inAction = false;

    public void TriggerCheck() => TriggerCheck((Point.IsAlive() ? Point : This).Position);

    /// <summary>Every trigger under the position gets a contact (only the first with <see cref="oneTriggerOneTime"/>); none: <see cref="OutTrigger"/>.</summary>
    public void TriggerCheck(Vector3 position)
    {
        Log.Info("TriggerCheck 1 Time");
        bool listed = targetTriggers.Length > 0;
        int mask = listed || castLayerMask == 0 ? Layers.All : castLayerMask;
        Physics2D.OverlapPointAll(new Vector2(position.X, position.Y), found, mask);
        bool contact = false;
        // A contact may finish the step or destroy this component, so both are tested again before
        // each further collider.
        for (int i = 0; i < found.Count && !Destroyed && Enabled; i++)
        {
            var go = found[i].Node;
            bool here = false;
            if (!listed)
            {
                if (go.GetComponent<TriggerActivation>() is { } trigger)
                {
                    InTrigger(position, trigger);
                    here = true;
                }
            }
            else
            {
                foreach (var entry in targetTriggers)
                {
                    if (entry != go || go.GetComponent<TriggerActivation>() is not { } trigger) continue;
                    InTrigger(position, trigger);
                    here = true;
                }
            }
            contact |= here;
            if (here && oneTriggerOneTime) break;
        }
        found.Clear();
        // Happens at every check without a contact, not only on leaving a trigger, so
        // OutTriggerMessage repeats while the tool moves outside. A collider without a
        // TriggerActivation is no contact.
        if (!contact) OutTrigger();
    }

    public void InTrigger(Vector3 position, TriggerActivation trigger)
    {
        // Activation happens at every contact, whereas the effect with its sound and the message
        // each have their own interval. Of several triggers hit in one check, the first to pass an
        // interval uses it up for the others.
        trigger.Activation(position, Node);
        float now = GameTime.Now;
        if (now > lastCreateTime + triggerEffectCreateInterval)
        {
            Log.Info("Create Effect");
            lastCreateTime = now;
            if (triggerEffectPrefab.IsAlive())
            {
                // Created under the root or the object's parent, not under the object itself, so
                // the effect stays behind as the tool moves on.
                var effect = GameObjectTools.CreateEntity(triggerEffectPrefab, isEffectTop ? Node.Root : Node.Parent);
                effect.Position = (triggerExportPoint ?? Node).Position;
                effect.SetActive(true);
                foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>()) emitter.Play();
                effect.AddComponent<DestroyByTime>().time = triggerEffectLife;
            }
            StartTriggerSound();
        }
        if (now > lastSendTime + triggerMessageSendInterval)
        {
            lastSendTime = now;
            InTriggerMessage.SendMessage();
            if (useTriggerValue)
            {
                triggerValue += 0.1f;
                if (triggerValue >= 1f) NextStep();
            }
        }
        if (InTriggerWaitTime > 0f)
        {
            // Following and checks rest until ActionEnd. It must be scheduled after
            // StartTriggerSound, which cancels pending delayed calls.
            inAction = true;
            Invoke(nameof(ActionEnd), InTriggerWaitTime);
        }
    }

    public void OutTrigger()
    {
        StopTriggerSound();
        OutTriggerMessage.SendMessage();
    }

    /// <summary>The hand at the target (trigger mode: the nearest listed trigger that still has a collider).</summary>
    public void ShowGuide()
    {
        var guide = Guide.Instance;
        if (!isShowGuide || guide is null) return;
        Node? at = isTriggerCheck ? VectorTools.GetClosestTran(This, targetTriggers) : targetPosGO;
        if (at.IsAlive()) guide.CreateAt(at);
    }

    public void StartTriggerSound()
    {
        // Drops a stop still pending from StopTriggerSound, which would otherwise cut off the
        // sound started here.
        CancelInvoke();
        if (triggerSound.Length > 0) MyPlaySound.Play(triggerSound);
    }

    /// <summary>
    /// The half second bridges short gaps between contacts: a new StartTriggerSound within it
    /// cancels the stop.
    /// </summary>
    public void StopTriggerSound() => Invoke(nameof(StopTriggerSoundInvoke), 0.5f);

    public void StopTriggerSoundInvoke()
    {
        if (triggerSound.Length > 0) MyPlaySound.Stop(triggerSound);
    }

    /// <summary>
    /// Only sends the message; OnUpdate disables the step itself right after calling it.
    /// </summary>
    public void Cancel() => cancelMessage.SendMessage();

    /// <summary>Does nothing.</summary>
    public void ChangeSortingTop() { }

    /// <summary>Does nothing.</summary>
    public void ChangeSortingReduction() { }

    /// <summary>Authoring aid: a child "Point" at the centre serves as probe and effect point when either is missing.</summary>
    public void AddPoint()
    {
        // An effect point equal to Node is the fallback set by Init and counts as missing. If
        // either point is missing, both are replaced by the child.
        if (Point.IsAlive() && triggerExportPoint.IsAlive() && triggerExportPoint != Node) return;
        var point = Node.Child("Point", 0, 0, 10, 10);
        point.LocalScale = Vector3.One;
        Point = point;
        triggerExportPoint = point;
    }

    /// <summary>Authoring aid: a 100 x 100 trigger child that becomes the target and the only trigger.</summary>
    public Node AddTriggerActivation()
    {
        var trigger = Node.Child("TriggerActivation", 0, 0, 100, 100);
        trigger.LocalScale = Vector3.One;
        TriggerActivation.AddBox(trigger, TriggerActivation.DefaultBox);
        trigger.AddComponent<TriggerActivation>();
        targetPosGO = trigger;
        // A filled list makes TriggerCheck ignore castLayerMask. isTriggerCheck is not changed
        // here; while it is false, the child serves as a reach target through targetPosGO,
        // provided targetPosGOArray is empty.
        targetTriggers = [trigger];
        return trigger;
    }
}
