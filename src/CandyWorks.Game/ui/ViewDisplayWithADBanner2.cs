using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Makes room for the notch at start, from the size the view was made with.</summary>
public sealed class ViewDisplayWithADBanner2 : Component
{
    public Vector2 sizeOld;
    public Vector2 anPosOld;
    public bool changeV = true;
    public bool changeH = true;
    public bool changeTop = true;
    public bool changeBottom = true;

    protected override void OnCreate()
    {
        var rect = Node.EnsureRect();
        sizeOld = rect.SizeDelta;
        anPosOld = rect.AnchoredPosition;
    }

    protected override void OnStart() => UpdateHeight();

    public void UpdateHeight()
    {
        var size = sizeOld;
        var pos = anPosOld;
        NotchFit.Apply(ref size, ref pos, movePortrait: false);
        var rect = Node.EnsureRect();
        rect.SizeDelta = size;
        rect.AnchoredPosition = pos;
    }
}
