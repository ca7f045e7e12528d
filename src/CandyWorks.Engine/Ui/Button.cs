namespace CandyWorks.Engine;

/// <summary>Raises <see cref="OnClick"/> when pressed and released on its object while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on every click while the button is interactable.</summary>
    public readonly GameEvent OnClick = new();

    /// <summary>Raises <see cref="OnClick"/> when interactable.</summary>
    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
