using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Reports every move of the pointer while it is pressed on the area, as a delta in screen pixels.</summary>
public class TouchAreaBase : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool isStartTouch;
    public Vector3 lastTouchPosition;
    public float value = 1f;
    public readonly MyTouchEvent OnTouch = new();

    // Which pointer the last position belongs to: when the first finger lifts and another carries on, the
    // position jumps to that finger, which is no move.
    int pointerId = InputState.MouseId;

    public virtual void OnPointerDown(PointerEventData data)
    {
        isStartTouch = true;
        lastTouchPosition = PrimaryPointer.Position(Runtime.Input);
        pointerId = PrimaryPointer.Id(Runtime.Input);
    }

    public virtual void OnPointerUp(PointerEventData data) => isStartTouch = false;

    protected override void OnUpdate()
    {
        if (!isStartTouch) return;
        var input = Runtime.Input;
        var now = PrimaryPointer.Position(input);
        int id = PrimaryPointer.Id(input);
        if (id != pointerId)
        {
            pointerId = id;
            lastTouchPosition = now;
            return;
        }
        if (now == lastTouchPosition) return;
        OnTouch.Invoke(now - lastTouchPosition);
        lastTouchPosition = now;
    }
}
