using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A plain tag: the dress-up item and type an object stands for.</summary>
public sealed class DressUpItemInfo : Component
{
    public int id;
    public int dressType;
}
