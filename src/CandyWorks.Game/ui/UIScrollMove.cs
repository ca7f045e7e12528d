using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Slides a list's content into place each time it is enabled: at once when its view is fully shown, else
/// 0.4 s later, when the view has had time to appear.
/// </summary>
public sealed class UIScrollMove : Component
{
    public Node? content;
    public float contentPos;
    public float moveDely;
    /// <summary>The view that holds the list (with a group alpha).</summary>
    public Node? UI1di;
    public bool isHorizontal;

    const float WaitForView = 0.4f;

    readonly Action scrollMove;

    public UIScrollMove() => scrollMove = () => { if (this.IsAlive()) ScrollMove(); };

    protected override void OnEnable()
    {
        // A view without a group alpha counts as shown, as a group added on demand starts at 1.
        float alpha = UI1di?.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        MyDelayInvoke.Run(alpha == 1f ? 0f : WaitForView, scrollMove);
    }

    public void ScrollMove()
    {
        if (!content.IsAlive()) return;
        var rect = content.EnsureRect();
        if (isHorizontal)
        {
            rect.AnchoredPosition = new Vector2(contentPos, 0f);
            content.MoveAnchoredXTo(0f, moveDely);
        }
        else
        {
            rect.AnchoredPosition = new Vector2(0f, contentPos);
            content.MoveAnchoredYTo(0f, moveDely);
        }
    }
}
