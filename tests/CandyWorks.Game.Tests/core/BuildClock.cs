using System.Diagnostics;

namespace CandyWorks.Game.Tests;

// Scene builds are held to 50 ms. A busy test machine can stall any single build, so a build counts as slow only
// when three in a row are.
static class BuildClock
{
    public const double LimitMs = 50;

    public static double FastestMs(Action build, int tries = 3)
    {
        double best = double.MaxValue;
        for (int i = 0; i < tries && best > LimitMs; i++)
        {
            var clock = Stopwatch.StartNew();
            build();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
        }
        return best;
    }
}
