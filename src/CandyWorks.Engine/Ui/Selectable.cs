namespace CandyWorks.Engine;

/// <summary>Base of the controls the player operates (buttons, sliders, scrollbars).</summary>
public abstract class Selectable : Component
{
    /// <summary>Off: the control ignores the pointer (as it does under a group that is not interactable).</summary>
    public bool Interactable = true;

    internal override void OnAttach() => node.EnsureRect();

    /// <summary>Enabled, <see cref="Interactable"/>, and no group above it forbids interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(node);
}
