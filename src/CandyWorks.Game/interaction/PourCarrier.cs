using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The fly-in carrier above a pour effect learns how long the pour lasts, so it flies the tool out after it.</summary>
public static class PourCarrier
{
    public static void SetPlayingTime(Component pour, float seconds)
    {
        if (pour.Node.GetComponentInParent<ItemFlyInOut>() is { } carrier) carrier.PlayingTime = seconds;
    }
}
