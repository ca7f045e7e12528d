using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Turns the movement of a dragged brush over its canvas into stroke segments: one every
/// <see cref="checkInterval"/> while the tip is over the canvas, and one closing segment when it leaves.
/// Sits beside the tool's <see cref="DragItem"/> and an <see cref="ItemActionTrigger3"/>.
/// </summary>
public sealed class BrushDragItem : Component
{
    public ImageChange3? imageChange;
    public Node? checkPoint;
    public bool inTrigger = true;
    public bool isDraging;
    public float lastCheckTime;
    public float checkInterval = 0.1f;
    public Vector3 lastPos;
    public readonly GameEvent finEvent = new();

    readonly Action<Vector3, Node> inAction;
    readonly Action outAction, dragStarted, dragStopped;

    public BrushDragItem()
    {
        inAction = InTriggerAction;
        outAction = OutTriggerAction;
        dragStarted = () =>
        {
            isDraging = true;
            lastPos = Tip;
        };
        dragStopped = () => isDraging = false;
    }

    Vector3 Tip => (checkPoint.IsAlive() ? checkPoint : Node).Position;

    protected override void OnStart()
    {
        if (!checkPoint.IsAlive()) checkPoint = Node;
        var trigger = GetComponent<ItemActionTrigger3>();
        trigger?.InTriggerEvent.AddListener(inAction);
        trigger?.OutTriggerEvent.AddListener(outAction);
        var drag = GetComponent<DragItem>();
        drag?.ChildActionStartEvent.AddListener(dragStarted);
        drag?.ChildActionStopEvent.AddListener(dragStopped);
    }

    protected override void OnUpdate()
    {
        float now = GameTime.Now;
        if (now - lastCheckTime <= checkInterval) return;
        if (isDraging && inTrigger) DrawLine();
        lastCheckTime = now;
        lastPos = Tip;
    }

    public void InTriggerAction(Vector3 position, Node go) => inTrigger = true;

    /// <summary>The tip is off the canvas this frame: the segment that leaves it is painted once.</summary>
    public void OutTriggerAction()
    {
        if (inTrigger && isDraging) DrawLine();
        inTrigger = false;
    }

    public void DrawLine()
    {
        var tip = Tip;
        if (imageChange.IsAlive()) imageChange.DisplayOriginColor(lastPos, tip);
        lastPos = tip;
    }

    public void Play() { }

    public void ChangeImage(Node go)
    {
        imageChange = go.GetComponent<ImageChange3>();
        var trigger = GetComponent<ItemActionTrigger3>();
        if (trigger is null) return;
        trigger.targetTrans.Clear();
        trigger.targetTrans.Add(go);
    }

    public void ChangeImageTest()
    {
        if (imageChange.IsAlive()) ChangeImage(imageChange.Node);
    }

    public void Finish() => finEvent.Invoke();
}
