/*
 * Opens single shelf scenes in one of three modes (shopping, restocking, cleaning) and plays them
 * to see what the child sees and what is left in the game manager and the saved preferences.
 * OpenArea takes a callback that sets levels, coins, flags or sold-out items for the visit.
 * Sold-out goods are stored under the shelf's key as a comma-separated list of item keys, which
 * links shopping, which adds to it, with restocking, which removes from it. The Goods, Screen and
 * SoldOut helpers find items, read list rows and prepare an empty shelf.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The shelf scenes on their own: the goods by level, the shopping list's refusals, restocking for coins or a video, cleaning.</summary>
public sealed class ShelfSceneTests
{
    /// <summary>
    /// Returns every copy of one goods under the shelf's goods node, hidden ones included, so
    /// callers that need a visible copy must filter.
    /// </summary>
    static ShoppingDragItem[] Goods(SupermarketHost s, string name) =>
        [.. s.Host.Runtime.Scenes.FindFirst<GouWuManager>()!.Node.FindChild("goods")!.GetComponentsInChildren<ShoppingDragItem>(true).Where(g => g.Node.Name == name)];

    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void The_shelf_shows_the_goods_of_its_level_and_locks_the_rest(int level, bool second, bool third)
    {
        // Levels -1 and 0 look the same on the shelf: only the first tier is open. Level 1 opens
        // the second tier and level 2 the third.
        using var s = SupermarketHost.OpenArea(MyConst.yinLiaoKey, GameType.GouWu, (gm, _) => gm.LvYinLiao = level);
        var locks = s.Host.Runtime.Scenes.FindFirst<GoodsLockDisplayCtrl>()!;
        Assert.True(locks.lv1GOs[0]!.ActiveSelf);
        Assert.Equal(second, locks.lv2GOs[0]!.ActiveSelf);
        Assert.Equal(!second, locks.lock2s[0]!.ActiveSelf);
        Assert.Equal(third, locks.lv3GOs[0]!.ActiveSelf);
        Assert.Equal(!third, locks.lock3s[0]!.ActiveSelf);
        // Only goods on the shelf are listed.
        var game = s.Host.Runtime.Scenes.FindFirst<ShoppingGame>()!;
        var row = ShelfRow.All[1];
        // The goods a list may ask for at this level: tier 0, plus each further tier that is
        // unlocked.
        var shown = new HashSet<string>(row.Tier(0).Concat(second ? row.Tier(1) : []).Concat(third ? row.Tier(2) : []));
        Assert.All(game.ShoppingListDic.Keys, k => Assert.Contains(k, shown));
        Assert.InRange(game.ShoppingListDic.Values.Sum(), 2, 4);
    }

    [Fact]
    public void A_second_start_within_3_s_does_nothing()
    {
        using var s = SupermarketHost.OpenArea(MyConst.BingGuiKey, GameType.GouWu);
        var manager = s.Host.Runtime.Scenes.FindFirst<GouWuManager>()!;
        var game = manager.shoppingGame!;
        // Each start that is accepted adds one listener to the game's finish event, so the count
        // tells how many starts got through. Opening the scene has already made the first.
        Assert.Equal(1, game.finEvent.RuntimeListenerCount);
        manager.Play();
        s.Run(1f);
        Assert.Equal(1, game.finEvent.RuntimeListenerCount);
        // Together with the second above, this passes the 3 s guard, so the next start counts.
        s.Run(2.5f);
        manager.Play();
        s.Run(1f);
        Assert.Equal(2, game.finEvent.RuntimeListenerCount);
    }

    [Fact]
    public void Goods_not_on_the_list_go_back_to_the_shelf_and_can_be_dragged_again()
    {
        // With this shelf as the only stop, the list of shelves to visit must be empty once its
        // shopping is done.
        using var s = SupermarketHost.OpenArea(MyConst.shuiGuoKey, GameType.GouWu, (gm, _) =>
        {
            gm.shelfNameList.Clear();
            gm.shelfNameList.Add(MyConst.shuiGuoKey);
        });
        var game = s.Host.Runtime.Scenes.FindFirst<ShoppingGame>()!;
        // Taken from tier 0, which is open at every level, so the goods is sure to be on the
        // shelf.
        string unlisted = Array.Find(ShelfRow.All[2].Tier(0), n => !game.ShoppingListDic.ContainsKey(n))!;
        Assert.NotNull(unlisted);
        var goods = Goods(s, unlisted)[0];
        var drag = goods.Node.Get<DragItem>();
        var home = goods.Node.LocalPosition;
        int before = game.ShoppingListDic.Values.Sum();
        // The wait covers the flight home; the position and the drag state are read only after it.
        s.Drag(goods.Node, game.gouWuLan!.Node).Run(0.8f);
        Assert.Equal(home, goods.Node.LocalPosition);
        Assert.Equal(before, game.ShoppingListDic.Values.Sum());
        Assert.True(drag.isActive && !drag.isBackHomeAniming);
        // The basket must still be a target, or the goods could be picked up again but never
        // dropped in.
        Assert.Equal([game.gouWuLan.Node], goods.Node.Get<ItemActionTrigger>().targetTrans);

        // Then the list is done: the customer moves on, the fruit go to the scale's list, the items are sold out.
        s.PlayShoppingList();
        var gm = s.Gm;
        Assert.Empty(gm.shelfNameList);
        Assert.Equal(before, gm.fruitsShoppingItems.Sum(i => i.num));
        Assert.Equal(gm.allShoppingItems.Sum(i => i.num), gm.fruitsShoppingItems.Sum(i => i.num));
        Assert.True(gm.isBuHuoShuiGuo);
        // One key is saved for each item taken, not for each goods: a list asking for 2 of one and
        // 1 of another leaves three entries.
        Assert.Equal(before, s.Prefs.GetString(MyConst.shuiGuoKey).Split(',', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    // The fruit shelf with these items sold out (keys without the shelf's prefix). What the child reads is written
    // screen by screen, " > " between screens: a shopping list after each listed goods dropped into the basket, a
    // restocking list after each tap on the page button; on a screen, each row shown reads its label or its tick.
    [Theory]
    [InlineData(GameType.GouWu, 0, "菠萝_0 菠萝_1 葡萄_0 葡萄_1", "X2 > 1 > ✓")]
    [InlineData(GameType.GouWu, 0, "香蕉_1 菠萝_1 葡萄_0 葡萄_1", "X1 X1 > ✓ X1 > ✓ ✓")]
    [InlineData(GameType.BuHuo, 2, "香蕉_0 香蕉_1", "$1")]
    [InlineData(GameType.BuHuo, 2, "香蕉_0 菠萝_1 葡萄_0 苹果_0", "$1 $1 $1 $1")]
    [InlineData(GameType.BuHuo, 2, "香蕉_0 菠萝_1 葡萄_0 苹果_0 榴莲_1", "$1 $1 $1 $1 > $1 > $1 $1 $1 $1")]
    [InlineData(GameType.BuHuo, 2, "香蕉_0 菠萝_0 葡萄_0 苹果_0 榴莲_0 西瓜_0 桃_0 梨_0 草莓_0", "$1 $1 $1 $1 > $1 $1 $1 $1 > $1 > $1 $1 $1 $1")]
    public void A_list_reads_row_by_row_as_the_child_plays_it(GameType mode, int level, string soldOut, string screens)
    {
        using var s = SupermarketHost.OpenArea(MyConst.shuiGuoKey, mode, (gm, p) =>
        {
            gm.LvShuiGuo = level;
            gm.shelfNameList.Clear();
            gm.shelfNameList.Add(MyConst.shuiGuoKey);
            // Builds the saved form: "菠萝_0" becomes the shelf's key, an underscore, "菠萝_0" and a
            // closing comma.
            p.SetString(MyConst.shuiGuoKey, string.Concat(soldOut.Split(' ').Select(k => MyConst.shuiGuoKey + "_" + k + ",")));
        });
        // Two sold-out items of one goods share a single row, so 香蕉_0 and 香蕉_1 read as one "$1".
        // Restocking pages hold four rows and wrap around: five goods read as 4 rows, then 1, then
        // the first 4 again.
        var expected = screens.Split(" > ");
        var read = new List<string>();
        if (mode == GameType.GouWu)
        {
            var game = s.Host.Runtime.Scenes.FindFirst<ShoppingGame>()!;
            read.Add(Screen(game.requirementDisplayItems));
            // Takes the first visible row that still shows its label and ends when every visible
            // row has swapped its label for a tick.
            while (Array.Find(game.requirementDisplayItems, r => r.Node.ActiveInHierarchy && r.numTxt!.Node.ActiveInHierarchy) is { } row)
            {
                // Copies that are sold out or already in the basket do not show, so this picks one
                // that can still be dragged.
                var goods = Array.Find(Goods(s, row.key), g => SupermarketHost.Shows(g.Node))!;
                s.Drag(goods.Node, game.gouWuLan!.Node).Run(0.8f);
                read.Add(Screen(game.requirementDisplayItems));
            }
        }
        else
        {
            var game = s.Host.Runtime.Scenes.FindFirst<ReplenishmentGame>()!;
            // The page button is offered only when the goods do not fit on one page.
            Assert.Equal(expected.Length > 1, SupermarketHost.Shows(game.pageBtn!.Node));
            // Looked up afresh on each call, because a tap on the page button changes which page
            // is active.
            RequirementDisplayItem[] Page() => game.pages.Find(p => p.ActiveSelf)!.GetComponentsInChildren<ReplenishmentDisplayItems>().ToArray<RequirementDisplayItem>();
            read.Add(Screen(Page()));
            while (read.Count < expected.Length)
            {
                s.TapWhenReady(game.pageBtn, "the page button").Run(0.2f);
                read.Add(Screen(Page()));
            }
        }
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// Reads the visible rows from left to right. A row must show either its label or its tick;
    /// both together, neither, or a tick caught halfway through its fade reads as "?" and fails the
    /// comparison.
    /// </summary>
    static string Screen(RequirementDisplayItem[] rows) => string.Join(" ", rows.Where(r => r.Node.ActiveInHierarchy).Select(r =>
    {
        bool label = r.numTxt!.Node.ActiveInHierarchy;
        float tick = CanvasGroup.AlphaAt(r.mark!);
        return label && tick < 0.1f ? r.numTxt.Content : !label && tick > 0.9f ? "✓" : "?";
    }));

    [Fact]
    public void A_list_asks_for_two_to_four_goods_in_up_to_four_rows_each_starting_at_X_and_its_count()
    {
        using var s = SupermarketHost.OpenArea(MyConst.yinLiaoKey, GameType.GouWu, (gm, _) => gm.LvYinLiao = 2);
        var totals = new HashSet<int>();
        var rowCounts = new HashSet<int>();
        // The list differs from visit to visit, so the scene is reloaded until totals of 2, 3 and
        // 4 and a list of four rows have all turned up. The cap of 40 visits stops the loop if one
        // never does, and the asserts after it then fail.
        for (int visit = 0; visit < 40 && (totals.Count < 3 || !rowCounts.Contains(4)); visit++)
        {
            // The first visit uses the scene that OpenArea has just loaded.
            if (visit > 0) s.Host.Load(SceneNames.DrinksFridge).RunSeconds(0.1f);
            var game = s.Host.Runtime.Scenes.FindFirst<ShoppingGame>()!;
            int total = game.ShoppingListDic.Values.Sum();
            Assert.InRange(total, 2, 4);
            totals.Add(total);
            var rows = game.requirementDisplayItems.Where(r => r.Node.ActiveInHierarchy).ToArray();
            rowCounts.Add(rows.Length);
            // Rows follow the order in which the goods were listed, which a dictionary alone does
            // not promise.
            Assert.Equal(game.ShoppingListOrder, rows.Select(r => r.key));
            Assert.All(rows, r => Assert.Equal("X" + game.ShoppingListDic[r.key], r.numTxt!.Content));
        }
        Assert.Equal([2, 3, 4], totals.Order());
        Assert.Contains(4, rowCounts);
    }

    // Both items of 香蕉 and one of 菠萝 sold out, and one of 榴莲 behind the level-1 lock.
    static void SoldOut(SupermarketGameManager gm, PreferenceStore prefs, int coins)
    {
        // The flag marks the shelf as waiting for a restock, while the saved string says which
        // items are gone.
        gm.isBuHuoShuiGuo = true;
        gm.goldCoin = coins;
        prefs.SetString(MyConst.shuiGuoKey, "ShuiGuo_香蕉_0,ShuiGuo_香蕉_1,ShuiGuo_菠萝_0,ShuiGuo_榴莲_0,");
    }

    [Fact]
    public void Restocking_pays_the_purchase_price_of_each_goods_brought_back_and_ends_when_all_are_back()
    {
        using var s = SupermarketHost.OpenArea(MyConst.shuiGuoKey, GameType.BuHuo, (gm, p) => SoldOut(gm, p, 10));
        var game = s.Host.Runtime.Scenes.FindFirst<ReplenishmentGame>()!;
        // The score counts goods, not items: 香蕉 with two items and 菠萝 with one make 2, and the
        // locked 榴莲 is left out.
        Assert.Equal(2, game.scoreMax);
        // isUsed marks a copy as sold out.
        Assert.All(Goods(s, "香蕉"), g => Assert.True(g.isUsed));
        // The label gives the price of one item, although two are missing.
        Assert.Equal("$1", game.dragItems[0].Node.Parent!.Parent!.FindChild("numTxt")!.Get<Text>().Content);
        s.PlayRestocking();
        var gm = s.Gm;
        // Two 香蕉 and one 菠萝 at 1 coin each cost 3, so 7 of the 10 coins remain.
        Assert.Equal(10 - 3, gm.goldCoin);
        Assert.Equal(3, gm.SpendGoldCoins);
        Assert.False(gm.isBuHuoShuiGuo);
        // Goods behind a lock are not on the shelf to restock: they stay sold out for when the shelf is upgraded.
        Assert.Equal("ShuiGuo_榴莲_0,", s.Prefs.GetString(MyConst.shuiGuoKey));
    }

    [Fact]
    public void Short_of_coins_the_video_offer_shows_and_the_next_button_leaves_the_rest_sold_out()
    {
        // 香蕉 costs 2 for its two items: 2 coins are not more than that.
        using var s = SupermarketHost.OpenArea(MyConst.shuiGuoKey, GameType.BuHuo, (gm, p) => SoldOut(gm, p, 2));
        var game = s.Host.Runtime.Scenes.FindFirst<ReplenishmentGame>()!;
        s.PlayRestocking(coinsRunOut: true);
        Assert.True(SupermarketHost.Shows(game.guangGaoView!.Node));
        // The refused goods costs nothing, not even part of its price.
        Assert.Equal(2, s.Gm.goldCoin);

        // On the desktop no video is ready: the notice shows and the offer stays.
        s.TapWhenReady(game.guangGaoCommitBtn, "the watch button");
        s.Run(0.3f);
        Assert.True(MissRewardView.Instance.GetComponent<ViewItemDisplay>()!.isShowing);
        MissRewardView.Instance.Hide();
        s.TapWhenReady(game.guangGaoCancelBtn, "the offer's cancel button");
        s.TapWhenReady(game.nextBtn, "the next button");
        s.BackInHub("the hub");
        // Leaving early still ends the restocking request, although the items stay sold out in the
        // saved list.
        Assert.False(s.Gm.isBuHuoShuiGuo);
        var left = s.Prefs.GetString(MyConst.shuiGuoKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("ShuiGuo_香蕉_0", left);
        Assert.Contains("ShuiGuo_香蕉_1", left);
    }

    [Fact]
    public void A_watched_video_restocks_the_whole_shelf_for_free()
    {
        using var s = SupermarketHost.OpenArea(MyConst.shuiGuoKey, GameType.BuHuo, (gm, p) => SoldOut(gm, p, 0));
        var game = s.Host.Runtime.Scenes.FindFirst<ReplenishmentGame>()!;
        // Stands in for a watched video: the offer is put on screen and its reward action is
        // called directly, since no video is ready on the desktop.
        game.guangGaoView!.ShowImmediately();
        game.FinishAction();
        s.Run(1f);
        Assert.All(Goods(s, "香蕉").Concat(Goods(s, "菠萝")), g => Assert.False(g.isUsed));
        // The signs that mark the gaps must go as well, not only the sold-out state.
        Assert.All(game.queHuoGuideList, sign => Assert.False(sign.ActiveSelf));
        Assert.Equal(0, s.Gm.goldCoin);
        Assert.False(SupermarketHost.Shows(game.guangGaoView.Node));
    }

    [Fact]
    public void A_restock_with_nothing_sold_out_returns_to_the_hub_at_once()
    {
        // The flag asks for a restock but no sold-out items are saved, so there is nothing to
        // play; the flag must still be cleared, or the hub would go on asking.
        using var s = SupermarketHost.OpenArea(MyConst.DianZiKey, GameType.BuHuo, (gm, _) => gm.isBuHuoDianZi = true);
        s.BackInHub("the hub");
        Assert.False(s.Gm.isBuHuoDianZi);
    }

    [Theory]
    [InlineData(MyConst.yinLiaoKey, 1)]
    [InlineData(MyConst.tangGuoKey, -1)]
    [InlineData(MyConst.shuiGuoKey, 2)]
    [InlineData(MyConst.RiYongPinKey, 6)]
    public void A_shelf_asked_to_clean_clears_its_dirty_flag_and_the_victory_view_leads_back(string key, int area)
    {
        // Holds the ten dirty flags as they were on entry, taken after the shelf's own flag is
        // set, so that cleaning can be shown to touch no other flag.
        var before = new bool[10];
        using var s = SupermarketHost.OpenArea(key, GameType.QingJie, (gm, _) =>
        {
            // An area of -1 means the shelf has no dirty flag; the scene is still played, and all
            // ten flags must then stay as they were.
            if (area >= 0) gm.SetDirty(area, true);
            for (int i = 0; i < 10; i++) before[i] = gm.IsDirty(i);
        });
        s.PlayAreaCleaning();
        // For area 2, flag 2 must end false and the others must equal their values in before.
        for (int i = 0; i < 10; i++) Assert.Equal(i != area && before[i], s.Gm.IsDirty(i));
        for (int i = 0; i < 9; i++) Assert.False(s.Gm.NeedsRestock(i));
    }

    [Fact]
    public void The_fruit_shelf_is_cleaned_by_swatting_the_flies_then_swapping_its_stale_fruit_two_seconds_later()
    {
        using var s = SupermarketHost.OpenArea(MyConst.shuiGuoKey, GameType.QingJie, (gm, _) => gm.SetDirty(2, true));
        var manager = s.Host.Runtime.Scenes.FindFirst<ShuiGuoQingJieGameManager>()!;
        var flies = manager.cangYingGame!;
        var swap = manager.replenishmentGame2!;
        // -1 means the event has not been raised yet; the waits below test for a value of 0 or
        // more.
        double fliesGone = -1, swapDone = -1, cleaned = -1;
        flies.finEvent.AddListener(() => fliesGone = s.Host.Runtime.Clock.Time);
        swap.finEvent.AddListener(() => swapDone = s.Host.Runtime.Clock.Time);
        manager.finEvent.AddListener(() => cleaned = s.Host.Runtime.Clock.Time);

        // While the flies fly the stale fruit waits on the shelf and nothing is cleaned.
        s.Until(() => flies.isPlaying, "the flies", 5f).Run(8f);
        Assert.True(s.Gm.IsDirty(2));
        Assert.False(SupermarketHost.Shows(VictoryView.Instance!.nextBtn!.Node));
        Assert.StartsWith("cangying_", flies.ghostPrefabsTran!.GetComponentInChildren<Image>(true)!.Sprite!.Name);
        Assert.Equal(5, swap.oldDragItems.Length);
        Assert.All(swap.oldDragItems, o => Assert.True(o.Get<ReplenishmentGoodsItem>().imageOld!.ActiveSelf));

        // Flies gone, then 2 s, then the swap's arming delay: at ArmDelay + 1 s the can must still
        // be hidden, and 1.2 s later, at ArmDelay + 2.2 s, it must show. A swap started straight
        // after the flies would fail the first check.
        s.SwatFlies(flies).Until(() => fliesGone >= 0, "the flies gone", 20f).Run(ReplenishmentGame2.ArmDelay + 1f);
        Assert.False(SupermarketHost.Shows(swap.laJiTongView!.Node));
        s.Run(1.2f);
        Assert.True(SupermarketHost.Shows(swap.laJiTongView!.Node));
        // Swatting the flies is only half the job, so the shelf still counts as dirty.
        Assert.True(s.Gm.IsDirty(2));

        s.PlaySwap(swap);
        s.Until(() => cleaned >= 0, "the cleaning's end", 10f);
        // Equal clock readings mean that the cleaning ends in the same step as the swap, with no
        // delay as on the daily goods shelf.
        Assert.Equal(swapDone, cleaned);
        Assert.Equal(5, swap.moveOutScore);
        Assert.Equal(5, swap.moveInScore);
        // Five distinct fruits: five list rows, each done; every fresh copy stands where its gap was, the stale ones in the can.
        Assert.Equal(5, swap.dragSlotList.Count);
        // A row counts down what is still needed; at 0 its number is hidden.
        Assert.All(swap.dragSlotList, r => Assert.Equal(0, r.GetNum()));
        Assert.All(swap.dragSlotList, r => Assert.False(r.numTxt!.Node.ActiveSelf));
        Assert.All(swap.newDragItems, f => Assert.Equal(swap.targetParent, f.Parent));
        Assert.All(swap.oldDragItems, o => Assert.True(o.IsChildOf(swap.laJiTongTarget!)));
        // Matched by name as well as place, so a fresh fruit standing in another fruit's gap would
        // fail. A distance below 1 allows for rounding in the final movement.
        Assert.All(swap.newDragItems, f => Assert.True(Array.Exists(swap.allTargets, t => t.Name == f.Name && System.Numerics.Vector3.Distance(t.Position, f.Position) < 1f)));
        Assert.False(s.Gm.IsDirty(2));
        s.TapWhenReady(VictoryView.Instance!.nextBtn, "the victory view's next button");
        s.BackInHub("the hub after cleaning");
    }

    [Fact]
    public void The_daily_goods_shelf_is_cleaned_by_the_swap_alone_a_second_and_a_half_after_it_ends()
    {
        using var s = SupermarketHost.OpenArea(MyConst.RiYongPinKey, GameType.QingJie, (gm, _) => gm.SetDirty(6, true));
        var manager = s.Host.Runtime.Scenes.FindFirst<RiYongPinQingJieGameManager>()!;
        var swap = manager.replenishmentGame!;
        double swapDone = -1, cleaned = -1;
        swap.finEvent.AddListener(() => swapDone = s.Host.Runtime.Clock.Time);
        manager.finEvent.AddListener(() => cleaned = s.Host.Runtime.Clock.Time);
        // There is no fly game in this scene, so the swap has nothing to wait for.
        Assert.Null(s.Host.Runtime.Scenes.FindFirst<GhostGame>());

        s.PlaySwap(swap);
        s.Until(() => swapDone >= 0, "the swap's end", 10f);
        // Between the swap's end and the cleaning's end the flag must still be set; it is cleared
        // by the later event, not by the swap.
        Assert.True(s.Gm.IsDirty(6));
        s.Until(() => cleaned >= 0, "the cleaning's end", 5f);
        // The margins allow for clock steps: the event can only be seen on a whole step, slightly
        // to either side of the exact delay.
        Assert.InRange(cleaned - swapDone, RiYongPinQingJieGameManager.FinishDelay - 0.05, RiYongPinQingJieGameManager.FinishDelay + 0.1);
        Assert.False(s.Gm.IsDirty(6));
    }
}
