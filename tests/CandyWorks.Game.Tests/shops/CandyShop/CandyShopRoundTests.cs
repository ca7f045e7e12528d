/*
 * Plays whole rounds of the candy shop by pointer: opening, packing an order, being paid, and the
 * round's end in a level-up or a failure. Each test prepares the saved stock, earnings and level
 * through ShopHost before the scene loads, then drives the shop with its chained helpers. Results
 * are read mostly from the preference store, which shows what was really saved, and otherwise from
 * the game's singletons and visible nodes. Game time moves only when a helper steps the host, so
 * waits have to come before the assertions that depend on them.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

public class CandyShopRoundTests
{
    const string Milk = CandyKeys.niuyatang;

    [Fact]
    public void A_first_round_plays_its_intro_and_stories_then_sells_a_packed_order_for_coins()
    {
        // Open leaves the first-game and zoom keys unset, unlike Returning, so the intro and its
        // stories play.
        using var shop = ShopHost.Open(p => p.SetInt(Milk, 3));
        var mgr = shop.Mgr;

        // The zoom intro: the shop zooms in a second after the start and the first-game stories play in turn.
        shop.Run(1.2f);
        Assert.Equal(1, shop.Prefs.GetInt(MapGameMGR.IsZoomKey));
        shop.Run(1f);
        Assert.True(shop.Node(ShopHost.Game.TrimEnd('/')).LocalScale.X > 1.2f);
        // The order matters: ReadStory waits for its own story to start and times out if another
        // one is playing instead.
        shop.ReadStory(mgr.plot0).ReadStory(mgr.plot1).ReadStory(mgr.plot8);
        Assert.Equal(1, shop.Prefs.GetInt(MapGameMGR.FirstGameKey));
        shop.Run(1f);
        Assert.Equal(1f, shop.Node(ShopHost.Game.TrimEnd('/')).LocalScale.X, 0.001f);
        Assert.True(ShopHost.Shows(shop.Node(ShopHost.Game + "tangguoxu/" + Milk + "/jiahao")));

        shop.OpenShop();
        var first = mgr.customerTemp!;
        Assert.Equal(Milk, shop.WishedCandy);
        Assert.InRange(int.Parse(shop.WishedPack, System.Globalization.CultureInfo.InvariantCulture), 0, 4);
        Assert.True(TimeMGR.Instance.timeStart);
        // Kept now because WishedPack reads the current wish, which belongs to another customer by
        // the end of the test.
        string pack = shop.WishedPack;

        shop.PackOrder(Milk, pack);
        shop.PayBill();
        shop.Until(() => shop.Prefs.GetInt(LEVELGM.EarningsKey) > 0, "the coins to arrive");
        // The box is emptied as the coins land, while the customer is still there to walk off.
        Assert.True(first.ActiveSelf);
        Assert.False(DabaoBtnClick.Instance.sugerComplete || DabaoBtnClick.Instance.packComplete);

        Assert.Equal(2, shop.Prefs.GetInt(Milk));
        // The second argument is the value for a key that was never saved. An untouched pack reads
        // 10, so 9 means exactly one was used.
        Assert.Equal(9, shop.Prefs.GetInt("packCount" + pack, 10));
        Assert.Equal(MapScene.Prices[0], shop.Prefs.GetInt(LEVELGM.EarningsKey));
        Assert.Equal(MapScene.Prices[0].ToString(System.Globalization.CultureInfo.InvariantCulture), LEVELGM.Instance.EarTex!.Content);

        // The customer walks off and a different one comes with a new wish.
        shop.WaitForWish();
        Assert.NotSame(first, mgr.customerTemp);
        Assert.False(first.ActiveSelf);
        Assert.False(ShopHost.Shows(first.FindChild("kaixin")));
    }

    [Fact]
    public void Reaching_the_goal_raises_the_level_resets_the_earnings_and_unlocks_the_next_candy_with_its_badge()
    {
        using var shop = ShopHost.Returning(p =>
        {
            p.SetInt(Milk, 3);
            // Leaves 10 coins to go, so a single sale at the full price must reach the goal.
            p.SetInt(LEVELGM.EarningsKey, LEVELGM.GoalOf(1) - 10);
            p.SetInt(Milk + "NEW", 1);
        });
        var mgr = shop.Mgr;
        var lollipop = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.bangbangtang);
        Assert.False(lollipop.Get<TangguoGM>().isUnlock);

        shop.OpenShop();
        shop.PackOrder(Milk, shop.WishedPack).PayBill();
        shop.Until(() => ShopHost.Shows(mgr.shengji), "the level-up view");

        Assert.Equal(2, shop.Prefs.GetInt(LEVELGM.LevelKey));
        Assert.Equal(0, shop.Prefs.GetInt(LEVELGM.EarningsKey));
        // Returning saved 1 here to skip the intro; 0 makes the next round begin with it.
        Assert.Equal(0, shop.Prefs.GetInt(MapGameMGR.IsZoomKey));
        Assert.Equal(LEVELGM.GoalOf(2), LEVELGM.Instance.GOAl);
        Assert.True(lollipop.Get<TangguoGM>().isUnlock);
        Assert.Equal(1, shop.Prefs.GetInt(CandyKeys.bangbangtang + "NEW"));
        Assert.True(lollipop.FindChild("new")!.ActiveSelf);
        Assert.False(lollipop.FindChild("unLockLevel")!.ActiveSelf);
        Assert.True(shop.Jar(CandyKeys.bangbangtang).ActiveSelf);
        Assert.False(TimeMGR.Instance.timeStart);
        Assert.False(ShopHost.Shows(mgr.dengji));

        // The level-up story, then a new round with the intro: the new candy has no stock, so the shop waits.
        shop.Run(0.6f).Tap(mgr.shengji!).ReadStory(mgr.plot5).ReadStory(mgr.plot1);
        // A missing button proves something only after enough time for it to appear, hence the
        // wait.
        shop.Run(3f);
        Assert.False(ShopHost.Shows(mgr.beihuowanbi));
        Assert.False(lollipop.Get<TangguoGM>().shopMode);
    }

    [Fact]
    public void Selling_the_last_candy_fails_the_round_and_keeps_the_earnings()
    {
        // With one piece in stock, the sale empties the jar and ends the round below the goal.
        using var shop = ShopHost.Returning(p => p.SetInt(Milk, 1));
        var mgr = shop.Mgr;

        shop.OpenShop();
        shop.PackOrder(Milk, shop.WishedPack).PayBill();
        shop.Until(() => ShopHost.Shows(mgr.fail), "the fail view");

        Assert.Equal(0, shop.Prefs.GetInt(Milk));
        Assert.Equal(MapScene.Prices[0], shop.Prefs.GetInt(LEVELGM.EarningsKey));
        // The level key was not set up, so the default of 1 stands in for it; a raised level would
        // read 2.
        Assert.Equal(1, shop.Prefs.GetInt(LEVELGM.LevelKey, 1));
        Assert.Equal(0, shop.Prefs.GetInt(MapGameMGR.IsZoomKey));
        Assert.False(shop.Jar(Milk).ActiveSelf);
        // The countdown stops behind the fail view.
        float left = TimeMGR.Instance.timer;
        // Two seconds are run between the two readings, so a countdown still going would change
        // the value.
        shop.Run(2f);
        Assert.Equal(left, TimeMGR.Instance.timer);

        // Closing it shows the empty jar again, tells the fail story and starts over with the intro.
        shop.Run(0.5f).Tap(mgr.fail!).ReadStory(mgr.plot6);
        Assert.True(shop.Jar(Milk).ActiveSelf);
        // Checks the live value after the restart, in addition to the saved one above.
        Assert.Equal(MapScene.Prices[0], LEVELGM.Instance.EARNINGS);
        shop.ReadStory(mgr.plot1).Run(3f);
        Assert.False(ShopHost.Shows(mgr.beihuowanbi));
    }

    /// <summary>
    /// How an order begun before the time ran out is taken back afterwards: not at all, by packing
    /// it in the misfit pack, or by dragging the box to the trash.
    /// </summary>
    public enum Undo { None, Misfit, Trash }

    /// <summary>
    /// The first row starts packing only after zero and ends in a level-up. The second puts a candy
    /// in early, has it rejected with pack "5", then sells a fresh order and fails the round. The
    /// third puts in candy and pack, throws both away, then sells and levels up.
    /// </summary>
    [Theory]
    [InlineData(false, Undo.None, true)]
    [InlineData(true, Undo.Misfit, false)]
    [InlineData(true, Undo.Trash, true)]
    public void A_countdown_that_ends_with_a_customer_waiting_only_stops_and_the_order_can_still_be_served(bool candyInTheBox, Undo undo, bool reachesGoal)
    {
        int price = MapScene.Prices[0];
        using var shop = ShopHost.Returning(p =>
        {
            p.SetInt(Milk, 3);
            // One full-price sale then lands exactly on the goal: goal − price + price. Starting
            // from 0, the same sale leaves just the price, which is what the failing row expects.
            p.SetInt(LEVELGM.EarningsKey, reachesGoal ? LEVELGM.GoalOf(1) - price : 0);
        });
        var mgr = shop.Mgr;
        shop.OpenShop();
        var guest = mgr.customerTemp!;
        string wished = shop.WishedPack;
        if (candyInTheBox) shop.PutCandy(Milk).Until(() => shop.Prefs.GetInt(Milk) == 2, "the candy to leave the stock", 5f);
        // Only the trash row has a pack in the box when the time ends; the misfit row adds its
        // pack afterwards.
        if (undo == Undo.Trash) shop.PutPack(wished);

        // Zero stops the clock and nothing else: the customer waits with the wish, the box keeps what is in it.
        shop.Until(() => TimeMGR.Instance.timer <= 0f, "the countdown to end", 90f).Run(5f);
        Assert.False(TimeMGR.Instance.timeStart);
        Assert.Equal("00:00", TimeMGR.Instance.timeTex!.Content);
        Assert.False(ShopHost.Shows(mgr.fail));
        Assert.Same(guest, mgr.customerTemp);
        Assert.True(ShopHost.Shows(guest.FindChild("xiangfakuang")));
        Assert.Equal(candyInTheBox ? 2 : 3, shop.Prefs.GetInt(Milk));
        Assert.Equal(candyInTheBox, ShopHost.Shows(shop.Node(ShopHost.Game + "lihe/tangguo/" + Milk)));

        // A misfit or the trash after the time is up gives the order back and the customer goes on waiting.
        if (undo == Undo.Misfit) shop.PackWith("5");
        if (undo == Undo.Trash) shop.Run(0.3f).Drag(shop.Node(ShopHost.Game + "lihe/table_pack"), shop.Node(ShopHost.Game + "lajitong"));
        if (undo != Undo.None)
        {
            shop.Until(() => shop.Prefs.GetInt(Milk) == 3, "the candy back in stock", 5f);
            // PutCandy drags at once without checking the jar, so the jars must be armed before
            // the order is packed again.
            shop.Until(() => shop.Jar(Milk).Get<DragItem>().isActive, "the jars armed again", 5f).Run(0.5f);
            Assert.False(ShopHost.Shows(mgr.fail));
            Assert.Same(guest, mgr.customerTemp);
        }

        if (undo == Undo.None && candyInTheBox) shop.PackWith(wished);
        else shop.PackOrder(Milk, wished);
        shop.PayBill();
        shop.Until(() => ShopHost.Shows(reachesGoal ? mgr.shengji : mgr.fail), reachesGoal ? "the level-up view" : "the fail view");
        Assert.Equal(reachesGoal ? 2 : 1, shop.Prefs.GetInt(LEVELGM.LevelKey, 1));
        Assert.Equal(reachesGoal ? 0 : price, shop.Prefs.GetInt(LEVELGM.EarningsKey));
        // The same in each row: an undone order takes the stock 3, 2, 3, 2, and an order started
        // late takes it 3, 2.
        Assert.Equal(2, shop.Prefs.GetInt(Milk));
        Assert.False(guest.ActiveSelf);
    }

    [Fact]
    public void An_order_packed_before_the_countdown_ends_is_still_sold_and_the_round_fails_after()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(Milk, 3));
        var mgr = shop.Mgr;
        shop.OpenShop();
        // Packing begins with less than 5 seconds left, while the bill is paid only after zero, so
        // the sale straddles the end of the countdown.
        shop.Until(() => TimeMGR.Instance.timer < 5f, "the last seconds", 90f);
        Assert.Equal(Color.Red, TimeMGR.Instance.timeTex!.Color);

        shop.PackOrder(Milk, shop.WishedPack);
        shop.Until(() => TimeMGR.Instance.timer <= 0f, "the countdown to end", 10f);
        shop.PayBill();
        shop.Until(() => ShopHost.Shows(mgr.fail), "the fail view");

        Assert.Equal(MapScene.Prices[0], shop.Prefs.GetInt(LEVELGM.EarningsKey));
        Assert.Equal(2, shop.Prefs.GetInt(Milk));
    }

    [Fact]
    public void A_misfit_goes_back_to_stock_and_a_wrong_pack_pays_less_after_the_wrong_order_story()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(Milk, 3));
        var mgr = shop.Mgr;
        shop.OpenShop();
        var guest = mgr.customerTemp!;

        // Pack "5" is the fizzy candy's own: milk nougat does not fit in it.
        shop.PackOrder(Milk, "5");
        // Matched by prefix, so any sound whose name begins this way will do.
        shop.Until(() => shop.Audio.PlayedNames.Any(n => n.StartsWith("不匹配", StringComparison.Ordinal)), "a misfit sound", 5f);
        // The candy had already gone into the box, so 3 shows it was returned, and the 10 below
        // shows the pack was not used up.
        Assert.Equal(3, shop.Prefs.GetInt(Milk));
        Assert.Equal(10, shop.Prefs.GetInt("packCount5", 10));
        Assert.NotNull(shop.Node(ShopHost.Game + "lihe/notFitPar").GetComponentInChildren<NotFit>());
        Assert.False(DabaoBtnClick.Instance.sugerComplete || DabaoBtnClick.Instance.packComplete);
        shop.Until(() => shop.Jar(Milk).Get<DragItem>().isActive, "the jars armed again", 5f);
        Assert.Same(guest, mgr.customerTemp);

        // Pack "9" holds it but was never wished: 80 % of the price.
        shop.Run(0.5f).PackOrder(Milk, "9");
        // The wrong-order story has to be read before the bill can be paid. The two checks after
        // it show which of its bubbles was chosen for a wrong pack.
        shop.ReadStory(mgr.plot4);
        Assert.True(mgr.plot4!.Node.FindChild("t_1/t1")!.ActiveSelf);
        Assert.False(mgr.plot4.Node.FindChild("t_1/t0")!.ActiveSelf);
        Assert.True(guest.FindChild("shiwang")!.ActiveSelf);
        shop.PayBill();
        shop.Until(() => shop.Prefs.GetInt(LEVELGM.EarningsKey) > 0, "the coins to arrive");

        // Uses the game's own price function, so the expected amount is rounded the same way as
        // the payment.
        Assert.Equal(MapGameMGR.ReducedPrice(0.8f, MapScene.Prices[0]), shop.Prefs.GetInt(LEVELGM.EarningsKey));
        Assert.Equal(2, shop.Prefs.GetInt(Milk));
        Assert.Equal(9, shop.Prefs.GetInt("packCount9", 10));
    }

    [Fact]
    public void The_box_thrown_into_the_trash_gives_back_what_is_in_it_and_nothing_already_sold()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(Milk, 3));
        var mgr = shop.Mgr;
        shop.OpenShop();
        var holder = shop.Node(ShopHost.Game + "lihe/table_pack");
        var trash = shop.Node(ShopHost.Game + "lajitong");

        // Dragged by hand instead of with PackOrder, which would also press the packing button and
        // leave nothing to throw away.
        shop.Drag(shop.Jar(Milk), shop.Node(ShopHost.Game + "lihe/tangguo"));
        shop.Run(0.3f).Drag(shop.Pack("2"), holder);
        shop.Until(() => ShopHost.Shows(shop.Node(ShopHost.Game + "dabaoBtn")), "the packing button", 5f);
        // Candy and pack are both deducted when dropped into the box, before any sale, which is
        // why the trash has to give them back.
        Assert.Equal(2, shop.Prefs.GetInt(Milk));
        Assert.Equal(9, shop.Prefs.GetInt("packCount2", 10));

        shop.Run(0.3f).Drag(holder, trash);
        shop.Until(() => shop.Prefs.GetInt(Milk) == 3, "the candy back in stock", 5f);
        shop.Run(1f);
        Assert.Equal(10, shop.Prefs.GetInt("packCount2", 10));
        Assert.False(ShopHost.Shows(shop.Node(ShopHost.Game + "lihe/tangguo/" + Milk)));
        Assert.False(ShopHost.Shows(holder.FindChild("2")));
        Assert.False(ShopHost.Shows(trash));
        Assert.True(shop.Jar(Milk).Get<DragItem>().isActive);

        // The next order sells; then a pack alone thrown away gives back that pack, not the candy just sold.
        string sold = shop.WishedPack;
        shop.PackOrder(Milk, sold).PayBill();
        shop.Until(() => shop.Prefs.GetInt(LEVELGM.EarningsKey) > 0, "the coins to arrive");
        shop.WaitForWish();
        Assert.Equal(2, shop.Prefs.GetInt(Milk));
        // Read after the sale as the baseline; the last pack check must find it unchanged.
        int soldPacks = shop.Prefs.GetInt("packCount" + sold, 10);
        // Only a candy goes in this time, no pack. The stock goes from 2 to 1 and back to 2.
        shop.Drag(shop.Jar(Milk), shop.Node(ShopHost.Game + "lihe/tangguo"));
        shop.Until(() => shop.Prefs.GetInt(Milk) == 1, "the candy to leave the stock", 5f);
        shop.Run(0.3f).Drag(holder, trash);
        shop.Until(() => shop.Prefs.GetInt(Milk) == 2, "the candy back in stock", 5f);
        // The extra two seconds would let a late second refund show up as 3.
        shop.Run(2f);
        Assert.Equal(2, shop.Prefs.GetInt(Milk));
        Assert.Equal(soldPacks, shop.Prefs.GetInt("packCount" + sold, 10));
        Assert.Null(mgr.sugerTargetGOTemp);
    }

    [Fact]
    public void Frames_of_a_waiting_customer_under_the_running_countdown_allocate_nothing()
    {
        using var shop = ShopHost.Returning(p =>
        {
            p.SetInt(LEVELGM.LevelKey, 5);
            // Each candy gets stock at level 5, so the measured shop is a well-filled one.
            foreach (var candy in CandyKeys.All) p.SetInt(candy, 3);
        });
        shop.OpenShop();
        // Warmed up: the hint finger, the wobbles, the clock and the pooled tweens have run through their cycles.
        shop.Host.Step(1200);
        // At 30 frames a second the warm-up covers 40 seconds and this measured stretch 4.
        SteadyFrames.AllocateNothing(() => shop.Host.Step(120));
        // Confirms that the clock had not stopped, since frames after the countdown would not be
        // the ones meant here.
        Assert.True(TimeMGR.Instance.timeStart);
    }
}
