using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Drags its object through the pointer's drag callbacks, testing a point against drop targets
/// (<see cref="TriggerActivation"/>) on each drag, at the drag's end or every frame, as its flags say; it can
/// also follow the held pointer on request (<see cref="FollowMouseStart"/>).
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
    public int castLayerMask;
    public string eventName = "";

    readonly List<Collider2D> found = [];

    protected override void OnStart()
    {
        if (TopLayerWhenDrag)
        {
            parentTran = Node.Parent;
            parentCanvas = Node.GetComponentInParent<Canvas>();
        }
        if (!mainGO.IsAlive()) mainGO = Node;
        if (UseStartPos && Node.Rect is { } rect) defaultPos = new Vector3(rect.AnchoredPosition, 0f);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (TopLayerWhenDrag && parentCanvas.IsAlive()) Node.SetParent(parentCanvas.Node, keepWorld: true);
    }

    public void OnDrag(PointerEventData data)
    {
        isDraging = true;
        Node.Position = CoordinateConversion.Screen2World(data.Position) with { Z = Node.Position.Z };
        if (isTriggerWithDraging) TriggerCheck();
    }

    public void OnEndDrag(PointerEventData data)
    {
        isDraging = false;
        var at = Node.Position;
        if (TopLayerWhenDrag && parentTran.IsAlive()) Node.SetParent(parentTran, keepWorld: true);
        if (ResetPosWhenDragEnd && Node.Rect is { } rect) rect.AnchoredPosition = new Vector2(defaultPos.X, defaultPos.Y);
        if (isTriggerWithDragEnd) TriggerCheck(at);
    }

    protected override void OnUpdate()
    {
        if (isTriggerWithHover && isDraging) TriggerCheck();
        if (!followMouse) return;
        var input = Runtime.Input;
        if (!input.MouseHeld)
        {
            followMouse = false;
            return;
        }
        Node.Position = CoordinateConversion.Screen2World(input.PointerPosition) with { Z = Node.Position.Z };
        TriggerCheck();
    }

    public void FollowMouseStart() => followMouse = true;

    public void FollowMouseEnd() => followMouse = false;

    public void TriggerCheck() => TriggerCheck((Point.IsAlive() ? Point : Node).Position);

    /// <summary>The first object under the position that is a trigger target gets activated with <see cref="mainGO"/>.</summary>
    public void TriggerCheck(Vector3 position)
    {
        Physics2D.OverlapPointAll(new Vector2(position.X, position.Y), found, castLayerMask != 0 ? castLayerMask : Layers.All);
        TriggerActivation? hit = null;
        for (int i = 0; i < found.Count && hit is null; i++) hit = found[i].Node.GetComponent<TriggerActivation>();
        found.Clear();
        hit?.Activation(position, mainGO ?? Node);
    }

    /// <summary>No effect.</summary>
    public void SendEvent() { }
}
