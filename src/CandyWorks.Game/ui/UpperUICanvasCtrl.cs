using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Moves the top bar by (<see cref="leftMargin"/>, <see cref="topMargin"/>) at start, 75 units down by default.</summary>
public sealed class UpperUICanvasCtrl : Component
{
    public float leftMargin;
    public float rightMargin;
    public float topMargin = -75;
    public float bottomMargin = 10;
    /// <summary>The bar moved; this object when left empty.</summary>
    public Node? rect;
    public Vector2 posOld;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        if (!rect.IsAlive()) rect = Node;
        var r = rect.EnsureRect();
        posOld = r.AnchoredPosition;
        r.AnchoredPosition = posOld + new Vector2(leftMargin, topMargin);
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
