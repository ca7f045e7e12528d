using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Four numbers set in the scene, read by other components.</summary>
public sealed class DataInt : Component
{
    public int TypeId;
    public int Index;
    public int intValue1;
    public int intValue2;
}
