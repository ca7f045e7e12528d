using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Decides once per press whether the first movement is a horizontal or a vertical drag, raises the matching
/// event, and holds the list's scrolling on the other axis off until the press ends.
/// </summary>
public sealed class DragDirectionCheckBtn : Component, IPointerDownHandler
{
    public const float StartDistance = 25f;
    public const float MaxDistance = 100f;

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
    /// <summary>Scene data only.</summary>
    public bool StartDrag;
    public bool isPointerDown;

    protected override void OnStart()
    {
        scrollRect = GetComponentInParent<ScrollRect>();
        if (scrollRect is null) return;
        checkVertical = scrollRect.Vertical;
        checkHorizontal = scrollRect.Horizontal;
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

    public void ScrollRectVerticalEnable(bool value)
    {
        if (checkVertical && scrollRect.IsAlive()) scrollRect.Vertical = value;
    }

    public void ScrollRectHorizontalEnable(bool value)
    {
        if (checkHorizontal && scrollRect.IsAlive()) scrollRect.Horizontal = value;
    }

    public void CheckEnd() => mouseMoveCheck = false;

    public void OnPointerDown(PointerEventData data)
    {
        mouseMoveCheck = true;
        mouseStartPos = PrimaryPointer.Position(Runtime.Input);
        isPointerDown = true;
    }

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (isPointerDown && !input.PointerHeld)
        {
            isPointerDown = false;
            ScrollRectVerticalEnable(true);
            ScrollRectHorizontalEnable(true);
        }
        if (!mouseMoveCheck || !isPointerDown) return;
        var d3 = PrimaryPointer.Position(input) - mouseStartPos;
        var d = new Vector2(d3.X, d3.Y);
        if (!Decides(d)) return;
        switch (Decide(d, firstHorizontal))
        {
            case true:
                Log.Info("左右");
                HorizontalEvent.Invoke();
                ScrollRectVerticalEnable(false);
                break;
            case false:
                Log.Info("上下");
                VerticalEvent.Invoke();
                ScrollRectHorizontalEnable(false);
                break;
        }
        mouseMoveCheck = false;
    }

    // Too short a movement waits; so does a first reading this far out, for the pointer to come back nearer.
    static bool Decides(Vector2 d) => (MathF.Abs(d.X) >= StartDistance || MathF.Abs(d.Y) >= StartDistance) && d.Length() <= MaxDistance;

    /// <summary>What a first movement decides: true sideways, false up or down, null nothing (too short, too far or in between).</summary>
    public static bool? Decide(Vector2 d, bool firstHorizontal)
    {
        if (!Decides(d)) return null;
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y);
        float a = firstHorizontal ? 1f : 9f, b = firstHorizontal ? 9f : 1f;
        if (a * ax > b * ay) return true;
        if (ax < ay) return false;
        return null;
    }
}
