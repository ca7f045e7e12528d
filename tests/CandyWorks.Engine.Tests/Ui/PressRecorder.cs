namespace CandyWorks.Engine.Tests.UserInterface;

/// <summary>Receives presses and clicks only (no drag handlers), like a list item.</summary>
public sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [NotSerialized] public List<string> Log = [];

    public void OnPointerDown(PointerEventData data) => Log.Add($"{Name}:down");
    public void OnPointerUp(PointerEventData data) => Log.Add($"{Name}:up");
    public void OnPointerClick(PointerEventData data) => Log.Add($"{Name}:click");
}
