namespace CandyWorks.Engine;

/// <summary>Raises <see cref="OnClick"/> when pressed and released on its object while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public readonly GameEvent OnClick = new();

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
