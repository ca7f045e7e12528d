using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Decides once per press, from the pointer's first movement, whether a press inside a scroll list is a
/// sideways or an up-and-down drag, raises the matching event and stops the list scrolling on the other axis
/// until the press ends.
/// </summary>
public sealed class DragDirectionCheckBtn : Component, IPointerDownHandler
{
    const float DeadZone = 25f;
    const float MaxDecisionDistance = 100f;

    public readonly GameEvent HorizontalEvent = new();
    public readonly GameEvent VerticalEvent = new();
    public int HorizontalEventCount;
    public int VerticalEventCount;
    public bool mouseMoveCheck;
    public Vector3 mouseStartPos;
    public ScrollRect? scrollRect;
    public bool checkVertical;
    public bool checkHorizontal;
    public bool firstHorizontal = true;
    public bool StartDrag;
    public bool isPointerDown;

    protected override void OnStart()
    {
        scrollRect = Node.GetComponentInParent<ScrollRect>();
        if (scrollRect is null) return;
        checkVertical = scrollRect.Vertical;
        checkHorizontal = scrollRect.Horizontal;
    }

    public void OnPointerDown(PointerEventData data)
    {
        isPointerDown = true;
        mouseMoveCheck = true;
        mouseStartPos = new Vector3(Runtime.Input.MousePosition, 0f);
    }

    /// <summary>The direction a move from the press makes, or null while it is undecided (too short, or too far off).</summary>
    public static bool? Decide(Vector2 d, bool firstHorizontal)
    {
        float dx = MathF.Abs(d.X), dy = MathF.Abs(d.Y);
        if (dx < DeadZone && dy < DeadZone) return null;
        if (d.Length() > MaxDecisionDistance) return null;
        var (a, b) = firstHorizontal ? (1f, 9f) : (9f, 1f);
        if (a * dx > b * dy) return true;
        if (dx < dy) return false;
        return null;
    }

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (isPointerDown && !input.MouseHeld)
        {
            isPointerDown = false;
            if (scrollRect.IsAlive())
            {
                if (checkVertical) scrollRect.Vertical = true;
                if (checkHorizontal) scrollRect.Horizontal = true;
            }
        }
        if (!mouseMoveCheck || !isPointerDown) return;
        var d = input.MousePosition - new Vector2(mouseStartPos.X, mouseStartPos.Y);
        float dx = MathF.Abs(d.X), dy = MathF.Abs(d.Y);
        if ((dx < DeadZone && dy < DeadZone) || d.Length() > MaxDecisionDistance) return;
        mouseMoveCheck = false;
        var horizontal = Decide(d, firstHorizontal);
        if (horizontal == true)
        {
            Log.Info("左右");
            HorizontalEvent.Invoke();
            if (checkVertical && scrollRect.IsAlive()) scrollRect.Vertical = false;
        }
        else if (horizontal == false)
        {
            Log.Info("上下");
            VerticalEvent.Invoke();
            if (checkHorizontal && scrollRect.IsAlive()) scrollRect.Horizontal = false;
        }
    }

    public void AddHorizontalListener(Action action)
    {
        HorizontalEvent.AddListener(action);
        HorizontalEventCount++;
    }

    public void AddVerticalListener(Action action)
    {
        VerticalEvent.AddListener(action);
        VerticalEventCount++;
    }

    public void RemoveHorizontalListener(Action action)
    {
        HorizontalEvent.RemoveListener(action);
        HorizontalEventCount--;
    }

    public void RemoveVerticalListener(Action action)
    {
        VerticalEvent.RemoveListener(action);
        VerticalEventCount--;
    }
}
