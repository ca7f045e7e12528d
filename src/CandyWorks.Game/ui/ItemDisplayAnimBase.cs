using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A one-shot reveal of an object that a step produced. It answers the drag kit's messages by name: "AnimPlay",
/// "PlayAnim" and "Show" play the reveal, "ShowGuide" and "HideGuide" point at the object.
/// </summary>
public class ItemDisplayAnimBase : Component
{
    /// <summary>Nested canvas sorting order while the object is revealed above everything.</summary>
    public const int TopOrder = 88;

    public readonly GameEvent finEvent = new();

    public virtual void Show() { }

    public void AnimPlay()
    {
        Show();
        Log.Info("AnimPlay 11");
    }

    public void PlayAnim()
    {
        Show();
        Log.Info("PlayAnim 11");
    }

    public virtual void ShowGuide()
    {
        Log.Info("ShowGuide");
        Guide.Instance?.CreateArrowAt(Node);
    }

    public virtual void HideGuide() { }

    public void Play() { }

    public void Finish() => finEvent.Invoke();

    /// <summary>The object draws above everything while it is revealed.</summary>
    protected void RaiseLayer()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null)
        {
            canvas = Node.AddComponent<Canvas>();
            raised = canvas;
        }
        canvas.OverrideSorting = true;
        canvas.SortingOrder = TopOrder;
    }

    /// <summary>Back in the normal order: the canvas the reveal added goes; one the object had of its own stays.</summary>
    protected void DropLayer()
    {
        if (raised.IsAlive()) raised.DestroyImmediate();
        raised = null;
    }

    Canvas? raised;
}
