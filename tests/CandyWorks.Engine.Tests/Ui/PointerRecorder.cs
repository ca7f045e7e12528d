
namespace CandyWorks.Engine.Tests;

/// <summary>Writes every pointer event it gets as "name:kind" into a shared log.</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    [NotSerialized] public List<string> Log = [];
    public bool Drags = true;
    [NotSerialized] public PointerEventData? Last;

    void Write(string kind, PointerEventData d)
    {
        Last = d;
        Log.Add($"{Name}:{kind}");
    }

    public void OnPointerDown(PointerEventData data) => Write("down", data);
    public void OnPointerUp(PointerEventData data) => Write("up", data);
    public void OnPointerClick(PointerEventData data) => Write("click", data);
    public void OnPointerEnter(PointerEventData data) => Write("enter", data);
    public void OnPointerExit(PointerEventData data) => Write("exit", data);
    public void OnBeginDrag(PointerEventData data) => Write("begin", data);
    public void OnDrag(PointerEventData data) => Write("drag", data);
    public void OnEndDrag(PointerEventData data) => Write("end", data);
    public void OnDrop(PointerEventData data) => Write("drop", data);
}

/// <summary>Receives presses and clicks only (no drag handlers), like a list item.</summary>
public sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [NotSerialized] public List<string> Log = [];

    public void OnPointerDown(PointerEventData data) => Log.Add($"{Name}:down");
    public void OnPointerUp(PointerEventData data) => Log.Add($"{Name}:up");
    public void OnPointerClick(PointerEventData data) => Log.Add($"{Name}:click");
}
