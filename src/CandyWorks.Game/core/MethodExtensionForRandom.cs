/*
 * Supplies a constant integer, drawing no random number and keeping no state.
 */
namespace CandyWorks.Game;

public static class MethodExtensionForRandom
{
    /// <summary>Always 1.</summary>
    public static int GetValue() => 1;
}
