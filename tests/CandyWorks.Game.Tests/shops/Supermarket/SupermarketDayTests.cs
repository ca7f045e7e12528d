/*
 * Plays the supermarket hub headless and checks its day from the morning's cleaning through
 * business to the summary. SupermarketHost does the tapping and dragging, while the tests read the
 * manager's state, the hub's texts and the preference store to see what each step changed.
 * currentPartIndex marks the phase: 0 in the morning, 2 during business and 3 at the summary. The
 * order is fixed, because the business button stays shut until the dirty area is clean and the
 * summary comes only after the last customer. A hub reference goes stale when a scene loads, so
 * tests fetch s.Hub again after cleaning or serving.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The supermarket's day played through the hub by the pointer alone, and what it keeps across loads and restarts.</summary>
public sealed class SupermarketDayTests
{
    /// <summary>
    /// Indexes into AreaKeys for the two areas cleaned by a game inside the hub; areas 0 to 7 are
    /// cleaned in scenes of their own.
    /// </summary>
    const int ToolsArea = 8;
    const int BasketArea = 9;

    /// <summary>
    /// Scans every area key and fails unless exactly one is dirty, so a call that drops the result
    /// still checks that rule. The -1 is not returned, since a count of 0 fails first.
    /// </summary>
    static int DirtyArea(SupermarketGameManager gm)
    {
        int found = -1, count = 0;
        for (int i = 0; i < SupermarketGameManager.AreaKeys.Length; i++)
            if (gm.IsDirty(i)) { found = i; count++; }
        Assert.Equal(1, count);
        return found;
    }

    // Seeds whose first day dirties the hub's floor (tools), the baskets, the checkout, the weighing station, the fruit
    // shelf and the daily-goods shelf.
    public static TheoryData<int, int> Days() => new()
    {
        { ToolsSeed, ToolsArea }, { BasketSeed, BasketArea }, { CheckoutSeed, 0 }, { WeighingSeed, 4 }, { FruitSeed, 2 },
        { DailyGoodsSeed, 6 },
    };

    /// <summary>
    /// Shared with the other supermarket tests. A seed holds only while the game's random draws
    /// lead to the same area; the day test compares seed and area before it plays, so a seed that
    /// has drifted fails there first.
    /// </summary>
    internal const int ToolsSeed = 4;
    internal const int BasketSeed = 8;
    internal const int CheckoutSeed = 14;
    internal const int WeighingSeed = 9;
    internal const int FruitSeed = 1;
    internal const int DailyGoodsSeed = 17;

    /// <summary>
    /// Follows one day with a tally of its own, built from what each customer carries, and compares
    /// it with the manager's coins on the way and with the summary and the store at the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Days))]
    public void A_whole_day_is_played_by_the_pointer_alone(int seed, int area)
    {
        using var s = SupermarketHost.Open(seed);
        var gm = s.Gm;
        var hub = s.Hub;

        // The morning: one dirty area (only ones the game can clean), the cleaning pack, the business button shown but shut.
        Assert.Equal(0, gm.currentPartIndex);
        Assert.Equal(area, DirtyArea(gm));
        Assert.True(hub.qingJieBtnPack!.ActiveSelf);
        Assert.False(hub.buHuoBtnPack!.ActiveSelf);
        Assert.True(SupermarketHost.Shows(hub.yunYingBtn!.Node));
        Assert.False(hub.yunYingBtn.Interactable);
        Assert.True(SupermarketHost.Shows(hub.offView!.Node));
        // A tap on the shut button must leave the part at 0; the half second gives a wrong
        // reaction time to show.
        s.Tap(hub.yunYingBtn.Node).Run(0.5f);
        Assert.Equal(0, gm.currentPartIndex);

        s.CleanTheDirtyArea();
        // Areas 0 to 7 are cleaned in another scene, after which the hub is a new object, so the
        // morning's reference cannot be kept.
        hub = s.Hub;
        Assert.True(hub.Part1FinishCheck());

        // Open: 3 to 5 customers, the day's number, the first customer walks in.
        s.Tap(hub.yunYingBtn!.Node);
        Assert.Equal(2, gm.currentPartIndex);
        Assert.InRange(gm.customersNumMax, 3, 5);
        Assert.Equal(gm.customersNumMax.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.renShuTxt!.Content);
        Assert.False(SupermarketHost.Shows(hub.offView!.Node));
        s.Until(() => SupermarketHost.Shows(hub.tianShuView!.Node), "the day banner", 2f);
        Assert.Equal("1", hub.tianShuTxt!.Content);
        Assert.True(hub.buHuoBtnPack!.ActiveSelf);
        Assert.False(SupermarketHost.Shows(hub.lvUpBtn!.Node));
        Assert.NotEqual(0, gm.customerId);

        // Kept from the start of business, because customersNum has run down to 0 by the summary.
        int served = gm.customersNumMax;
        var looks = new List<int>();
        // No customer has this id, so the first one is recorded too.
        int lastLook = -1;
        // What every customer bought, weighed and paid, seen on each return to the hub.
        int expectedEarned = 0, weighings = 0, payments = 0;
        var needsRestock = new bool[9];
        int coinsBefore = gm.goldCoin, spent = 0;
        // The first callback runs on frames spent in the hub and notes a customer when the id
        // changes. The second runs after each return from a shelf or counter, with the name of the
        // scene just played.
        s.ServeEveryCustomer(
            () => { if (gm.currentPartIndex == 2 && gm.customerId != lastLook) looks.Add(lastLook = gm.customerId); },
            scene =>
            {
                if (scene == SceneNames.Weighing)
                {
                    // Only a customer with fruit is sent to weigh, and paying comes next.
                    weighings++;
                    Assert.NotEmpty(gm.fruitsShoppingItems);
                    Assert.Equal(SupermarketGameManager.CustomerActionTypeEnum.FuZhang, gm.customerActionType);
                }
                else if (scene == SceneNames.Checkout)
                {
                    payments++;
                    Assert.Equal(SupermarketGameManager.CustomerActionTypeEnum.End, gm.customerActionType);
                    // The paid goods are still in allShoppingItems here, so the takings can be
                    // worked out independently. With 100 coins at the start, 6 goods at 2 each and
                    // nothing spent, the balance must be 112.
                    expectedEarned += SupermarketDisplayCtrl.Takings(gm.allShoppingItems);
                    Assert.Equal(coinsBefore + expectedEarned - spent, gm.goldCoin);
                }
                else
                {
                    // Neither counter, so the scene must be a shelf; its row gives the key that
                    // leads to the shelf's index and to its stored list of goods.
                    var row = Array.Find(ShelfRow.All, r => r.Scene == scene)!;
                    int shelf = SupermarketGameManager.ShelfIndex(row.Key);
                    needsRestock[shelf] = true;
                    Assert.True(gm.NeedsRestock(shelf));
                    Assert.True(s.Prefs.HasKey(row.Key));
                    Assert.InRange(gm.allShoppingItems.Sum(i => i.num), 0, 12);
                    // The first shelf visited is restocked from the hub at once, each goods brought back at its purchase
                    // price (an item's key is the shelf key, its goods name and its copy, joined by "_").
                    if (spent > 0 || s.Prefs.GetString(row.Key).Length == 0) return;
                    // Read before restocking, which empties the list. For
                    // "TiaoLiao_盐_0,TiaoLiao_碗_1," the split gives two items, the trailing comma
                    // adding none, and the middle parts 盐 and 碗 are priced and summed.
                    int price = s.Prefs.GetString(row.Key).Split(',', StringSplitOptions.RemoveEmptyEntries)
                        .Sum(item => MyConst.ConstPurchasePrice[item.Split('_')[1]]);
                    int coins = gm.goldCoin;
                    s.TapWhenReady(s.Hub.BuHuoBtn(shelf), "the shelf's restock button").PlayRestocking();
                    // A spent above 0 also makes later visits return early, so one restocking is
                    // paid for and the other visited shelves stay short until the summary.
                    spent = price;
                    needsRestock[shelf] = false;
                    Assert.Equal(coins - spent, gm.goldCoin);
                    Assert.False(gm.NeedsRestock(shelf));
                    Assert.Equal("", s.Prefs.GetString(row.Key));
                }
            });

        hub = s.Hub;
        // The summary: every customer served and paid, the takings at 2 a goods, and the day is stored.
        Assert.Equal(3, gm.currentPartIndex);
        Assert.Equal(0, gm.customersNum);
        Assert.Equal(served, payments);
        // A customer weighs at most once, and one without fruit not at all.
        Assert.InRange(weighings, 0, served);
        Assert.True(expectedEarned > 0);
        Assert.Equal("X " + served, hub.zongJieRenShuTxt!.Content);
        Assert.True(spent > 0);
        Assert.Equal("- " + spent, hub.zongJieHuaFeiTxt!.Content);
        Assert.Equal("+ " + expectedEarned, hub.zongJieZhuanQianTxt!.Content);
        Assert.Equal(100 + expectedEarned - spent, s.Prefs.GetInt(SupermarketGameManager.GoldCoinKey));
        // The restocked shelf counts as short again only if a later customer visited it; shelves
        // nobody visited must not ask for goods.
        for (int i = 0; i < 9; i++) Assert.Equal(needsRestock[i], gm.NeedsRestock(i));
        // The default of -9 tells a stored level 0 from a key that was not written.
        Assert.Equal(0, s.Prefs.GetInt("LvTangGuo", -9));
        Assert.Equal(SupermarketGameManager.DayDiamonds, s.Prefs.GetInt(SaveDataManager.DiamondKey));
        // A customer with the same id as the one before would add no entry, so a full count shows
        // that neighbours differ.
        Assert.Equal(served, looks.Count);
        for (int i = 1; i < looks.Count; i++) Assert.NotEqual(looks[i - 1], looks[i]);

        // A new day from the summary: a fresh hub, a new dirty area, the shop closed again.
        s.TapWhenReady(hub.zongJieView!.Node.FindChild("panel/newDayBtn")!.Get<Button>(), "the new-day button");
        // The new day loads the same scene again, so its name cannot show the change; a different
        // hub instance does.
        s.Until(() => SupermarketDisplayCtrl.Instance is { } fresh && fresh != hub, "the hub of the new day", 10f).Run(1f);
        hub = s.Hub;
        // The manager outlives the hub, which is why its part, dirty area and customers have to be
        // reset for the new day.
        Assert.Same(gm, s.Gm);
        Assert.Equal(0, gm.currentPartIndex);
        // The seed is chosen for the first day alone, so here it only matters that one area is
        // dirty.
        DirtyArea(gm);
        Assert.False(SupermarketHost.Shows(hub.zongJieView!.Node));
        Assert.True(SupermarketHost.Shows(hub.offView!.Node));
        Assert.False(hub.yunYingBtn!.Interactable);
        Assert.True(SupermarketHost.Shows(hub.lvUpBtn!.Node));
    }

    /// <summary>
    /// Plays three days in one run. The seed settles the first area only; CleanTheDirtyArea copes
    /// with whichever one the later days bring.
    /// </summary>
    [Theory]
    [InlineData(SupermarketDayTests.ToolsSeed)]
    [InlineData(SupermarketDayTests.BasketSeed)]
    public void Days_follow_one_another_each_with_its_dirty_area_and_its_number(int seed)
    {
        using var s = SupermarketHost.Open(seed);
        for (int day = 1; day <= 3; day++)
        {
            s.CleanTheDirtyArea();
            var hub = s.Hub;
            s.Tap(hub.yunYingBtn!.Node);
            s.Until(() => SupermarketHost.Shows(hub.tianShuView!.Node), "the day banner", 2f);
            Assert.Equal(day.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.tianShuTxt!.Content);
            // Every shelf is full in the morning: yesterday's customers leave no restocking behind.
            for (int i = 0; i < 9; i++)
            {
                // Nothing is restocked in this test, so on days 2 and 3 this shows that starting a
                // new day fills the shelves.
                Assert.False(s.Gm.NeedsRestock(i));
                Assert.False(SupermarketHost.Shows(hub.BuHuoBtn(i)?.Node));
            }
            s.ServeEveryCustomer();
            hub = s.Hub;
            // Diamonds add up over the days: 10, 20, then 30.
            Assert.Equal(day * SupermarketGameManager.DayDiamonds, s.Prefs.GetInt(SaveDataManager.DiamondKey));
            s.TapWhenReady(hub.zongJieView!.Node.FindChild("panel/newDayBtn")!.Get<Button>(), "the new-day button");
            s.Until(() => SupermarketDisplayCtrl.Instance is { } fresh && fresh != hub, "the hub of the next day", 10f).Run(1f);
        }
    }

    [Fact]
    public void The_home_map_s_supermarket_leads_to_the_hub_and_its_back_button_home_again()
    {
        // Uses the bare host, because SupermarketHost.Open would load the hub directly and skip
        // the home map.
        using var host = new HeadlessHost(1);
        CandyGame.Install(host.Runtime);
        host.FrameDelta = 1f / 30f;
        host.Load(SceneNames.Home).RunSeconds(2f);
        host.Tap(host.ScreenPointOf(host.Find("chaoshi")));
        host.Until(() => host.ActiveScene == SceneNames.Supermarket && SupermarketDisplayCtrl.Instance is not null, "the supermarket hub", 15f).RunSeconds(3f);
        Assert.Equal(0, SupermarketGameManager.Instance.currentPartIndex);
        var back = host.Find("ControlsCanvas/homeBtn");
        // While the loading screen is on top it would take the tap, so wait until the button
        // itself is topmost.
        host.Until(() => host.Runtime.EventSystem.TopmostAt(host.ScreenPointOf(back)) == back, "the loading screen to clear", 10f);
        host.Tap(host.ScreenPointOf(back));
        host.Until(() => host.ActiveScene == SceneNames.Home, "the home map", 15f);
    }

    [Fact]
    public void With_a_shelf_scene_in_the_game_the_buy_button_sends_the_customer_there_after_the_hop()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        s.CleanTheDirtyArea();
        // A stand-in for a shelf scene, and a customer who wants that shelf first.
        s.Host.Runtime.Scenes.Register(SceneNames.DrinksFridge, () => new Node("stand-in shelf"));
        s.Tap(s.Hub.yunYingBtn!.Node).Run(0.5f);
        var gm = s.Gm;
        // The list is changed in place after business has opened, and Play then makes the hub take
        // up the new wish.
        gm.shelfNameList.Clear();
        gm.shelfNameList.AddRange([MyConst.yinLiaoKey, MyConst.DianZiKey]);
        gm.customerActionType = SupermarketGameManager.CustomerActionTypeEnum.Mai;
        s.Hub.Play();
        var buy = s.Hub.yinLiaoGouMaiBtn!;
        s.TapWhenReady(buy, "the drinks fridge's buy button");
        // The mode is set on the tap itself, before the shelf's scene loads.
        Assert.Equal(GameType.GouWu, gm.currentGameType);
        Assert.Contains(s.Host.Log.Lines, l => l.Text == "加跳转动画");
        var figure = s.Host.Runtime.Scenes.FindFirst<CustomerDisplayCtrl>()!;
        // By now the customer has been moved under the fridge's node while the hub is still the
        // active scene, which shows that the scene change waits for the hop.
        s.Run(1.3f);
        Assert.Same(figure.yinLiao, figure.Node.Parent);
        Assert.Equal(SceneNames.Supermarket, s.Host.ActiveScene);
        s.Until(() => s.Host.ActiveScene == SceneNames.DrinksFridge, "the drinks fridge's scene", 10f);

        // Back in the hub with the shelf done, the customer stands at it and wants the next shelf.
        SupermarketGameManager.NextShelf();
        s.Host.Load(SupermarketScene.SceneName).RunSeconds(1f);
        var again = s.Host.Runtime.Scenes.FindFirst<CustomerDisplayCtrl>()!;
        Assert.Equal(MyConst.yinLiaoKey, again.Node.Parent!.Name);
        Assert.Equal([MyConst.DianZiKey], gm.shelfNameList);
        Assert.Equal(SupermarketGameManager.CustomerActionTypeEnum.Mai, gm.customerActionType);
        s.Until(() => s.CanTap(s.Hub.dianZiGouMaiBtn), "the electronics' buy button", 10f);
    }

    /// <summary>
    /// Tries seeds 1 to 60 and stops as soon as all ten areas have turned up.
    /// </summary>
    [Fact]
    public void With_every_area_scene_in_the_game_any_of_the_ten_areas_can_be_the_dirty_one()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 60 && seen.Count < 10; seed++)
        {
            using var host = new HeadlessHost(seed);
            CandyGame.Install(host.Runtime);
            // Registered before the hub loads, because the dirty area is picked on loading from
            // those the game can clean. Keys without a scene are passed over.
            foreach (var key in SupermarketGameManager.AreaKeys)
                if (SupermarketGameManager.SceneOf(key) is { } scene) host.Runtime.Scenes.Register(scene, () => new Node("stand-in"));
            host.Load(SupermarketScene.SceneName).RunSeconds(0.5f);
            seen.Add(DirtyArea(SupermarketGameManager.Instance));
        }
        Assert.Equal(10, seen.Count);
    }

    [Fact]
    public void The_summary_leads_home_and_the_hub_shows_it_again_on_return()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        s.CleanTheDirtyArea();
        s.Tap(s.Hub.yunYingBtn!.Node).ServeEveryCustomer();
        // Held to prove that the manager itself survives the trip home, not just equal values.
        var state = s.Gm;

        s.TapWhenReady(s.Hub.zongJieView!.Node.FindChild("panel/homeBtn")!.Get<Button>(), "the home button");
        s.Until(() => s.Host.ActiveScene == SceneNames.Home, "the home map", 10f);
        s.Host.Load(SupermarketScene.SceneName).RunSeconds(1f);

        // The same state came along; the placed copy went; the day is still at its summary.
        Assert.Same(state, s.Gm);
        Assert.Single(s.Host.Runtime.Scenes.FindAll<SupermarketGameManager>());
        Assert.Equal(3, s.Gm.currentPartIndex);
        Assert.True(SupermarketHost.Shows(s.Hub.zongJieView!.Node));
    }

    [Fact]
    public void A_restart_keeps_the_last_summary_s_coins_and_diamonds_and_begins_a_new_day()
    {
        // Declared outside the block so that the store outlives the first host and can be handed
        // to the second.
        PreferenceStore store;
        int coins;
        using (var first = SupermarketHost.Open(SupermarketDayTests.ToolsSeed))
        {
            first.CleanTheDirtyArea();
            first.Tap(first.Hub.yunYingBtn!.Node).ServeEveryCustomer();
            // Taken before the extra gold is added, so the second run matches only if the store
            // still holds the summary's amount.
            coins = first.Gm.goldCoin;
            Assert.True(coins > 100);
            first.Gm.AddGold100();      // after the summary: not stored
            store = first.Prefs;
        }

        using var again = SupermarketHost.Open(7, store);
        Assert.Equal(coins, again.Gm.goldCoin);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), again.Host.Find("ControlsCanvas/goldCoinDisplay/valueTxt").Get<Text>().Content);
        Assert.Equal(SupermarketGameManager.DayDiamonds, again.Wallet.diamondNum);
        Assert.Equal("10", again.Host.Find("ControlsCanvas/diamondDisplay/valueTxt").Get<Text>().Content);
        Assert.Equal(0, again.Gm.currentPartIndex);
        DirtyArea(again.Gm);
    }

    [Fact]
    public void Returning_to_the_hub_during_business_puts_the_customer_on_the_last_shelf_at_once()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        s.CleanTheDirtyArea();
        s.Tap(s.Hub.yunYingBtn!.Node).Run(1f);
        s.Gm.lastShelfName = MyConst.yinLiaoKey;
        // Too short for a walk (the hop in the buy test is given 1.3 seconds), so a customer
        // already standing at the shelf was placed there.
        s.Host.Load(SupermarketScene.SceneName).RunSeconds(0.2f);

        var figure = s.Host.Runtime.Scenes.FindFirst<CustomerDisplayCtrl>()!;
        Assert.Equal(MyConst.yinLiaoKey, figure.Node.Parent!.Name);
        Assert.Equal(figure.Node.Parent.Position, figure.Node.Position);
    }
}
