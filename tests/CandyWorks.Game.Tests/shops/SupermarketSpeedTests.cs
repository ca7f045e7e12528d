namespace CandyWorks.Game.Tests.shops;

/// <summary>The hub builds quickly and, settled at any part of its day, allocates nothing per frame.</summary>
public sealed class SupermarketSpeedTests
{
    [Fact]
    public void The_hub_builds_in_under_50_ms_and_allocates_nothing_per_frame_in_the_morning_and_at_the_summary()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        // The second build, with the pictures drawn and the code warm, is the one a player waits for.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        s.Host.Load(SupermarketScene.SceneName);
        Assert.InRange(clock.Elapsed.TotalMilliseconds, 0, 50);
        s.Run(3f);
        AssertNoAllocation(s);

        s.CleanTheDirtyArea();
        // Settled: the cleaning game's success effects have gone (they live 10 s).
        s.Tap(s.Hub.yunYingBtn!.Node).ServeEveryCustomer().Run(12f);
        AssertNoAllocation(s);
    }

    static void AssertNoAllocation(SupermarketHost s)
    {
        s.Host.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
