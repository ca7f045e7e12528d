namespace CandyWorks.Engine;

/// <summary>
/// Raises <see cref="OnClick"/> when pressed and released on its object while interactable. The button takes the
/// press made on it, so a button inside an object that handles presses (a draggable tool) still gets its clicks.
/// </summary>
public class Button : Selectable, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>Raised on every click while the button is interactable.</summary>
    public readonly GameEvent OnClick = new();

    /// <summary>Nothing: the press only makes the button the object the click is checked against.</summary>
    public virtual void OnPointerDown(PointerEventData data) { }

    /// <summary>Raises <see cref="OnClick"/> when interactable.</summary>
    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
