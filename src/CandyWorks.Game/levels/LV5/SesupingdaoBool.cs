using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Marks the pouring bottle whose running pour is the one that may still colour its sheet.</summary>
public sealed class SesupingdaoBool : Component
{
    public bool isAniming;
}
