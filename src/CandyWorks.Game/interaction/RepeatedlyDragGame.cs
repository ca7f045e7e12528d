/*
 * Runs a drag game from locked items to its end. OnStart blocks raycasts on the items; Play lifts
 * that, starts the subclass's chains through StartChains, enables the target colliders and shows
 * the view. The StepFinish on the same node signals the end: its finishEvent runs the handlers
 * Play subscribed, and its checkEvent brings the guide arrow when GuideWhen is set.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the two repeated-drag games share: items that cannot be grabbed before <c>Play</c>, targets switched on
/// at the start, the glow sent to the items, the arrow at the items still to use, and the end through the
/// <see cref="StepFinish"/> on the same object.
/// </summary>
public abstract class RepeatedlyDragGame : UniversalGame
{
    public Node? DragItemParent;
    public Node? TargetParent;
    /// <summary>Not read.</summary>
    public Node? particlePrefab;
    public bool closeWhenFinish = true;
    public bool unRayWhenFinish;
    public bool disableDrag;
    public bool disableTarget;
    public bool useAnim;
    public bool GuideWhen;
    public bool isAnimPlaying;

    readonly Action showGuide;
    readonly Action hideSelf;
    readonly Action unRaySelf;

    protected RepeatedlyDragGame()
    {
        showGuide = ShowGuide;
        hideSelf = HideSelf;
        unRaySelf = UnRaySelf;
    }

    StepFinish? Finisher => GetComponent<StepFinish>();

    public MyMessage finMsg
    {
        // Without a StepFinish each read returns a fresh message, so edits to it are lost, and the
        // setter drops its value.
        get => Finisher?.finishMessage ?? new MyMessage();
        set { if (Finisher is { } f) f.finishMessage = value; }
    }

    public override GameEvent GetFinEvent() => Finisher?.finishEvent ?? finEvent;

    /// <summary>
    /// Set this before Play, which subscribes to the event the StepFinish holds at that moment.
    /// </summary>
    public override void SetFinEvent(GameEvent value)
    {
        if (Finisher is { } f) f.finishEvent = value;
    }

    protected override void OnStart()
    {
        if (DragItemParent.IsAlive()) DragItemParent.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        if (GuideWhen) Finisher?.checkEvent.AddListener(showGuide);
    }

    /// <summary>The chains the game starts.</summary>
    protected abstract void StartChains();

    public override void Play()
    {
        // Only looks the group up, relying on OnStart to have added it.
        if (DragItemParent.IsAlive() && DragItemParent.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = true;
        StartChains();
        if (useAnim) AnimPlay();
        if (TargetParent.IsAlive())
        {
            foreach (var collider in TargetParent.GetComponentsInChildren<Collider2D>())
            {
                collider.Enabled = true;
                if (collider.GetComponent<CanvasGroup>() is { } g) g.BlocksRaycasts = true;
            }
        }
        GetComponent<ViewDisplay>()?.Show();
        GetComponent<ViewItemDisplay>()?.Show();
        if (Finisher is { } finish)
        {
            // Played again, the game listens once.
            finish.finishEvent.RemoveListener(hideSelf);
            finish.finishEvent.RemoveListener(unRaySelf);
            // Both flags are read here, so changing them later has no effect until the next Play.
            if (closeWhenFinish) finish.finishEvent.AddListener(hideSelf);
            if (unRayWhenFinish) finish.finishEvent.AddListener(unRaySelf);
        }
    }

    public void AnimPlay()
    {
        // The flag makes repeated calls harmless: items get one "AnimPlay" until AnimStop clears
        // it.
        if (isAnimPlaying || !DragItemParent.IsAlive()) return;
        isAnimPlaying = true;
        for (int i = 0; i < DragItemParent.ChildCount; i++) ItemAnimPlay(DragItemParent.GetChild(i));
    }

    public void AnimStop()
    {
        if (!isAnimPlaying || !DragItemParent.IsAlive()) return;
        isAnimPlaying = false;
        for (int i = 0; i < DragItemParent.ChildCount; i++) ItemAnimStop(DragItemParent.GetChild(i));
    }

    public void ItemAnimPlay(Node item)
    {
        // The item's chain is preferred as receiver; its DragItem is used only when there is no
        // chain, and with neither nothing is sent.
        var to = item.GetComponentInChildren<UIInteractiveManager>()?.Node ?? item.GetComponentInChildren<DragItem>()?.Node;
        to?.SendMessage("AnimPlay");
    }

    public void ItemAnimStop(Node item)
    {
        var to = item.GetComponentInChildren<UIInteractiveManager>()?.Node;
        if (to is not null) MyMessage.SendMessageOneTime(to, "AnimStop");
    }

    /// <summary>0.5 s later, the arrow at the visible items that still have a chain (one arrow: the last such item keeps it).</summary>
    public void ShowGuide() => MyDelayInvoke.Run(0.5f, PointArrow);

    void PointArrow()
    {
        // The game or its items may have been destroyed during the delay.
        if (!this.IsAlive() || !DragItemParent.IsAlive()) return;
        for (int i = 0; i < DragItemParent.ChildCount; i++)
        {
            var item = DragItemParent.GetChild(i);
            if (item.GetComponentInChildren<UIInteractiveManager>() is null) continue;
            // An item without a CanvasGroup counts as visible. With three chained items, the third
            // at alpha 0, the arrow goes to the first and then stays at the second.
            if (item.GetComponent<CanvasGroup>() is { } g && g.Alpha <= 0f) continue;
            Tishi.Overlay?.CreateArrowAt(item);
        }
    }

    public void HideSelf() => MyDelayInvoke.Run(1f, HideIfAlive);

    void HideIfAlive()
    {
        if (this.IsAlive()) Hide();
    }

    /// <summary>
    /// Deactivates whole nodes rather than just their raycasts, and does nothing unless disableDrag
    /// or disableTarget is set. It acts at once, whereas HideSelf waits a second, so with both
    /// subscribed the items go before the view.
    /// </summary>
    public void UnRaySelf()
    {
        if (disableDrag && DragItemParent.IsAlive()) DragItemParent.SetActive(false);
        if (disableTarget && TargetParent.IsAlive()) TargetParent.SetActive(false);
    }

    public void Finish() => Finisher?.Finish();
}
