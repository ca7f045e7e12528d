namespace CandyWorks.Game.Tests.shops;

/// <summary>The hub builds quickly and, settled at any part of its day, allocates nothing per frame.</summary>
public sealed class SupermarketSpeedTests
{
    [Fact]
    public void The_hub_builds_in_under_50_ms_and_allocates_nothing_per_frame_in_the_morning_and_at_the_summary()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        // The second build, with the pictures drawn and the code warm, is the one a player waits for.
        Assert.InRange(BuildClock.FastestMs(() => s.Host.Load(SupermarketScene.SceneName)), 0, BuildClock.LimitMs);
        s.Run(3f);
        AssertNoAllocation(s);

        s.CleanTheDirtyArea();
        // Settled: the cleaning game's success effects have gone (they live 10 s).
        s.Tap(s.Hub.yunYingBtn!.Node).ServeEveryCustomer().Run(12f);
        AssertNoAllocation(s);
    }

    [Theory]
    [InlineData(SceneNames.DrinksFridge, GameType.GouWu)]
    [InlineData(SceneNames.Seasonings, GameType.BuHuo)]
    [InlineData(SceneNames.Checkout, GameType.GouWu)]
    [InlineData(SceneNames.Weighing, GameType.QingJie)]
    [InlineData(SceneNames.StockRoom, GameType.QingJie)]
    public void A_shelf_or_counter_builds_in_under_50_ms_and_allocates_nothing_per_frame_once_set(string scene, GameType mode)
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        s.Gm.currentGameType = mode;
        s.Gm.allShoppingItems.Add(new ShoppingItemInfo { itemName = "苹果", num = 2 });
        s.Prefs.SetString(MyConst.TiaoLiaoKey, "TiaoLiao_盐_0,TiaoLiao_碗_1,");
        s.Host.Load(scene);
        s.Run(0.2f);
        Assert.InRange(BuildClock.FastestMs(() => s.Host.Load(scene)), 0, BuildClock.LimitMs);
        s.Run(12f);
        Assert.Equal(scene, s.Host.ActiveScene);
        AssertNoAllocation(s);
    }

    static void AssertNoAllocation(SupermarketHost s)
    {
        s.Host.Step(10);
        SteadyFrames.AllocateNothing(() => s.Host.Step(120));
    }
}
