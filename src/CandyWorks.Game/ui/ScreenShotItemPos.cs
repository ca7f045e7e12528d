using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An object the photo zoom moves between two places.</summary>
[Serializable]
public sealed class ScreenShotItemPos
{
    public Node? Item;
    public Node? PosA;
    public Node? PosB;
}
