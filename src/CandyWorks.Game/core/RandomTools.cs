using CandyWorks.Engine;

namespace CandyWorks.Game;

public static class RandomTools
{
    /// <summary>True with the given chance (0 to 1).</summary>
    public static bool GetBool(float SuccessRate) => Rand.Value < SuccessRate;
}
