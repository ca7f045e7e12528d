/*
 * Two separate paths move the object: the drag callbacks, which also set isDraging, and OnUpdate
 * while followMouse is set. Both place it through FollowPointer and look for targets through
 * TriggerCheck, which hands mainGO to the first TriggerActivation found. The drag path tests only
 * as its three isTrigger flags allow; the follow path tests every frame until the pointer is no
 * longer held. OnStart records the parent and canvas that OnBeginDrag and OnEndDrag switch
 * between.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Dragged through the engine's drag callbacks, with a point test against drop targets while dragging, at the
/// end or every frame; or made to follow the held pointer (<see cref="FollowMouseStart"/>).
/// </summary>
public sealed class UIDragFSM : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool isDraging;
    public bool isTriggerWithDraging;
    public bool isTriggerWithDragEnd;
    public bool isTriggerWithHover;
    public Node? Point;
    public Node? mainGO;
    public bool TopLayerWhenDrag;
    public Node? parentTran;
    public Canvas? parentCanvas;
    public bool ResetPosWhenDragEnd;
    public bool UseStartPos;
    public Vector3 defaultPos;
    public bool followMouse;
    /// <summary>Layers of the point test; 0 means every layer.</summary>
    public int castLayerMask;

    readonly List<Collider2D> found = [];

    protected override void OnStart()
    {
        if (TopLayerWhenDrag)
        {
            parentTran = Node.Parent;
            parentCanvas = GetComponentInParent<Canvas>();
        }
        mainGO ??= Node;
        if (UseStartPos && Node.Rect is { } rect) defaultPos = new Vector3(rect.AnchoredPosition, 0f);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (TopLayerWhenDrag && parentCanvas.IsAlive()) Node.SetParent(parentCanvas.Node, true);
    }

    public void OnDrag(PointerEventData data)
    {
        isDraging = true;
        FollowPointer();
        if (isTriggerWithDraging) TriggerCheck();
    }

    public void OnEndDrag(PointerEventData data)
    {
        isDraging = false;
        // Read before the object is moved back, so the drop test uses the place where it was let
        // go.
        var at = Node.Position;
        if (TopLayerWhenDrag && parentTran.IsAlive()) Node.SetParent(parentTran, true);
        // An anchored position is relative to the parent, so the reset has to follow the return to
        // parentTran.
        if (ResetPosWhenDragEnd && Node.Rect is { } rect) rect.AnchoredPosition = new Vector2(defaultPos.X, defaultPos.Y);
        if (isTriggerWithDragEnd) TriggerCheck(at);
    }

    protected override void OnUpdate()
    {
        // Tests even while the pointer rests, when no drag callback need arrive.
        if (isTriggerWithHover && isDraging) TriggerCheck();
        if (!followMouse) return;
        if (!Runtime.Input.PointerHeld)
        {
            followMouse = false;
            return;
        }
        FollowPointer();
        TriggerCheck();
    }

    void FollowPointer() => Node.Position = CoordinateConversion.Screen2World(Runtime.Input.PointerPosition);

    public void FollowMouseStart() => followMouse = true;

    public void FollowMouseEnd() => followMouse = false;

    public void TriggerCheck() => TriggerCheck((Point.IsAlive() ? Point : Node).Position);

    /// <summary>The first drop target under the point gets the object.</summary>
    public void TriggerCheck(Vector3 position)
    {
        // Only x and y count, so depth does not affect the hit.
        Physics2D.OverlapPointAll(new Vector2(position.X, position.Y), found, castLayerMask != 0 ? castLayerMask : Layers.All);
        TriggerActivation? target = null;
        for (int i = 0; i < found.Count && target is null; i++) target = found[i].Node.GetComponent<TriggerActivation>();
        // Emptied before the activation, so a listener that calls TriggerCheck again finds the
        // shared list free.
        found.Clear();
        target?.Activation(position, mainGO ?? Node);
    }

    /// <summary>Does nothing.</summary>
    public void SendEvent(string eventName) { }
}
