using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Makes room for the notch at start, from the size the view was made with.</summary>
public sealed class ViewDisplayWithADBanner2 : FitFromMadeSize
{
    public override void UpdateHeight()
    {
        var size = sizeOld;
        var pos = anPosOld;
        NotchFit.Apply(ref size, ref pos, movePortrait: false);
        SetRect(size, pos);
    }
}
