namespace CandyWorks.Engine;

/// <summary>
/// Shared settings for a UI subtree: its alpha multiplies into every graphic below (nested groups multiply),
/// <see cref="BlocksRaycasts"/> off makes the whole subtree transparent to the pointer, and
/// <see cref="Interactable"/> off disables every button, slider and scrollbar below. Added on demand, it
/// changes nothing: alpha 1, blocking, interactable.
/// </summary>
public sealed class CanvasGroup : Component
{
    [Serialized] float alpha = 1f;

    /// <summary>0 (invisible) to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: the pointer passes through this object and everything below it.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>Off: buttons, sliders and scrollbars below ignore the pointer.</summary>
    public bool Interactable = true;

    /// <summary>How visible a node is: the product of the enabled groups' alphas on it and above it.</summary>
    public static float AlphaAt(Node node)
    {
        float a = 1f;
        for (var n = node; n is not null; n = n.Parent)
        {
            var list = n.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is CanvasGroup g && g.IsActiveAndEnabled) a *= g.alpha;
        }
        return a;
    }

    /// <summary>False when an enabled group on this node or above is not interactable.</summary>
    public static bool InteractableAt(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var list = n.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }
}
