using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Base of every step of a step chain (<see cref="UIInteractiveManager"/>). The chain alone calls
/// <see cref="Init"/>, <see cref="SetEnable"/> and <see cref="Play"/>; a step calls its own <see cref="NextStep"/>
/// when its work is done. Only the running step is switched on.
/// </summary>
public class UIInteractiveItem : Component
{
    /// <summary>The object the step acts on; derived by <see cref="This"/> when the scene leaves it unset.</summary>
    public Node? InteractiveItem;

    /// <summary>
    /// <see cref="InteractiveItem"/> when set; else the parent of a chain on the step's own object; else the
    /// chain on the step's parent; else the step's own object. The result is kept.
    /// </summary>
    public Node This
    {
        get
        {
            if (InteractiveItem.IsAlive()) return InteractiveItem;
            Node result = Node;
            if (GetComponent<UIInteractiveManager>() is { } own)
            {
                if (own.Node.Parent is { } parent) result = parent;
            }
            else if (Node.Parent?.GetComponent<UIInteractiveManager>() is { } above) result = above.Node;
            InteractiveItem = result;
            return result;
        }
    }

    public virtual void Init() { }

    /// <summary>The alpha of the object's own group (1 without one).</summary>
    protected static float OwnAlpha(Node node) => node.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    /// <summary>Switches the step on or off; a switched-off step gets no frame or pointer callbacks and its pending pass-on is dropped.</summary>
    public virtual void SetEnable(bool value)
    {
        if (Destroyed) return;
        Enabled = value;
        if (!value) CancelInvoke(nameof(NextStep));
    }

    public virtual void Play() => SetEnable(true);

    /// <summary>
    /// Passes the nearest chain on this object or above it on. A step that is no longer running (its chain
    /// moved on or switched it off) passes nothing on, so a step that finishes twice moves the chain once.
    /// </summary>
    public virtual void NextStep()
    {
        if (Destroyed || !Enabled) return;
        GetComponentInParent<UIInteractiveManager>()?.PlayNext();
    }
}
