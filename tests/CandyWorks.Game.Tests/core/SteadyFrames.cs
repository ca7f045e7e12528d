namespace CandyWorks.Game.Tests;

static class SteadyFrames
{
    /// <summary>
    /// Asserts that the frames <paramref name="run"/> plays allocate nothing. A one-off in the first run (code run
    /// for the first time or recompiled when a busy machine's timing puts it there) is not a steady frame's: the same
    /// frames played again must then allocate nothing.
    /// </summary>
    public static void AllocateNothing(Action run)
    {
        if (Allocated(run) == 0) return;
        Assert.Equal(0, Allocated(run));
    }

    static long Allocated(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
