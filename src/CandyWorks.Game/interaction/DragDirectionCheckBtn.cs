using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Tells a drag's direction once per press: when the pointer has moved at least <see cref="MinDistance"/> screen
/// units along x or y from where it went down, the horizontal or the vertical event is raised by the dominant
/// direction. Being a drag handler, a press so dragged is no click.
/// </summary>
public sealed class DragDirectionCheckBtn : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    public const float MinDistance = 25f;

    public bool checkVertical = true;
    public bool checkHorizontal = true;
    public readonly GameEvent horizontalEvent = new();
    public readonly GameEvent verticalEvent = new();
    public int listenerCount;

    bool decided;

    public void AddHorizontalListener(Action action)
    {
        horizontalEvent.AddListener(action);
        listenerCount++;
    }

    public void AddVerticalListener(Action action)
    {
        verticalEvent.AddListener(action);
        listenerCount++;
    }

    public void OnPointerDown(PointerEventData data) => decided = false;

    public void OnBeginDrag(PointerEventData data) => Check(data);

    public void OnDrag(PointerEventData data) => Check(data);

    void Check(PointerEventData data)
    {
        if (decided) return;
        var moved = data.Position - data.PressPosition;
        float dx = MathF.Abs(moved.X), dy = MathF.Abs(moved.Y);
        if (dx < MinDistance && dy < MinDistance) return;
        decided = true;
        if (dx >= dy) { if (checkHorizontal) horizontalEvent.Invoke(); }
        else if (checkVertical) verticalEvent.Invoke();
    }
}
