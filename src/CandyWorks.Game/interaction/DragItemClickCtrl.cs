using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A click on an object dragged by other means: pressed and let go with less than 10 pixels of travel in between.</summary>
public sealed class DragItemClickCtrl : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float ClickDistance = 10f;

    public readonly GameEvent clickEvent = new();
    public bool clickStart;
    public Vector3 lastClickPos;
    public float moveDistance;

    public void OnPointerDown(PointerEventData data)
    {
        clickStart = true;
        lastClickPos = PrimaryPointer.Position(Runtime.Input);
        moveDistance = 0f;
    }

    protected override void OnUpdate()
    {
        if (clickStart) PrimaryPointer.AddTravel(Runtime.Input, ref lastClickPos, ref moveDistance);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!clickStart) return;
        clickStart = false;
        if (moveDistance < ClickDistance) clickEvent.Invoke();
    }
}
