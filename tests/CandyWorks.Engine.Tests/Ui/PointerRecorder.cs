
/*
 * Logs the pointer, drag and drop events a test object receives. Each handler passes its kind to
 * Write, which keeps the event data in Last and appends a line to Log. Recorders that are given
 * the same list show the order of events across objects.
 */
namespace CandyWorks.Engine.Tests.UserInterface;

/// <summary>Writes every pointer event it gets as "name:kind" into a shared log.</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    [NotSerialized] public List<string> Log = [];
    /// <summary>
    /// Holds the very object passed in, not a copy, and stays null until the first event.
    /// </summary>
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
