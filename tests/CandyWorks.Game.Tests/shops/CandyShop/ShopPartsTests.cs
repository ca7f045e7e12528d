/*
 * Plays the candy shop scene through ShopHost and checks what its parts leave behind: node state,
 * stored prefs, sound counts and requested scenes. Each test seeds prefs in the callback handed to
 * ShopHost.Returning, lets frames or seconds pass so the parts can react, then taps, drags or
 * calls a part directly. Stock, pack counts and badges live in prefs, so a second visit is played
 * by loading the map scene again on the same host. Tests of the gift box call OpenShop first and
 * read their result from DabaoBtnClick.Instance.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.shops;

public class ShopPartsTests
{
    const string Milk = CandyKeys.niuyatang;

    /// <summary>
    /// The candy key doubles as the node name under tangguoxu, so one key reaches the button, its
    /// jar and its stock in prefs.
    /// </summary>
    static TangguoGM Button(ShopHost shop, string candy) => shop.Node(ShopHost.Game + "tangguoxu/" + candy).Get<TangguoGM>();

    /// <summary>
    /// The second number counts the unlock levels reached. Level 12 has passed 1, 2, 3, 5, 7, 9 and
    /// 11, which makes seven candies, and the eighth waits for 13.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(12, 7)]
    [InlineData(18, 10)]
    public void A_shop_level_unlocks_its_candies_and_greets_each_once_with_the_new_badge(int level, int unlocked)
    {
        using var shop = ShopHost.Returning(p =>
        {
            // A candy whose level scene is absent stays locked at any shop level, so the scenes
            // have to be there for the shop level alone to decide.
            ShopHost.StandInLevels();
            p.SetInt(LEVELGM.LevelKey, level);
        });
        shop.Host.Step(2);
        for (int i = 0; i < CandyKeys.All.Length; i++)
        {
            var b = Button(shop, CandyKeys.All[i]);
            // Candies unlock in shelf order, so the open ones are exactly the first ones in
            // CandyKeys.All.
            bool open = i < unlocked;
            Assert.Equal(open, b.isUnlock);
            Assert.Equal(open, shop.Jar(CandyKeys.All[i]).ActiveSelf);
            Assert.Equal(!open, b.Node.FindChild("unLockLevel")!.ActiveSelf);
            Assert.Equal(open, b.Node.FindChild("new")!.ActiveSelf);
            // The key with NEW added remembers that the badge was shown. It stays 0 for a locked
            // candy, which leaves its greeting for the visit on which it opens.
            Assert.Equal(open ? 1 : 0, shop.Prefs.GetInt(CandyKeys.All[i] + "NEW"));
        }
        Assert.Equal(unlocked, shop.Audio.CountPlays("小成功"));

        // The next visit: the badges are gone and nothing plays.
        shop.Host.Load(MapScene.SceneName).Step(2);
        Assert.False(Button(shop, Milk).Node.FindChild("new")!.ActiveSelf);
        // The play count runs on across visits, so an unchanged number means that the second visit
        // added no sound.
        Assert.Equal(unlocked, shop.Audio.CountPlays("小成功"));
    }

    [Fact]
    public void A_changed_stock_is_announced_once_on_the_next_visit()
    {
        // Only the stock is stored, not the amount last announced, so 5 differs from what the shop
        // remembers and counts as a change.
        using var shop = ShopHost.Returning(p => p.SetInt(Milk, 5));
        shop.Run(0.8f);
        // The sound comes with a delay: silent at 0.8 s, played once by 1.2 s.
        Assert.Equal(0, shop.Audio.CountPlays(SugerCountChange.Effect));
        shop.Run(0.4f);
        Assert.Equal(1, shop.Audio.CountPlays(SugerCountChange.Effect));
        // The announced amount is kept under the key with last added. The next visit compares 5
        // with 5 and stays silent, while a stock of 10 differs again.
        Assert.Equal(5, shop.Prefs.GetInt(Milk + "last"));

        shop.Host.Load(MapScene.SceneName);
        shop.Run(1.5f);
        Assert.Equal(1, shop.Audio.CountPlays(SugerCountChange.Effect));

        // A level adds its batch: announced again.
        shop.Prefs.SetInt(Milk, 5 + 5);
        shop.Host.Load(MapScene.SceneName);
        shop.Run(1.5f);
        Assert.Equal(2, shop.Audio.CountPlays(SugerCountChange.Effect));
    }

    [Fact]
    public void A_stock_button_leads_to_its_level_a_second_later()
    {
        using var shop = ShopHost.Returning(p =>
        {
            ShopHost.StandInLevels();
            // Shop level 3 opens the first three candies. mianhuatang is the third of them, and
            // chongqitang, which needs level 7, serves as the locked one.
            p.SetInt(LEVELGM.LevelKey, 3);
        });
        shop.Run(0.5f);
        var candyFloss = shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.mianhuatang);

        // Locked candies do nothing.
        shop.Tap(shop.Node(ShopHost.Game + "tangguoxu/" + CandyKeys.chongqitang)).Run(1.5f);
        Assert.Empty(MySceneLoader.Requested);

        shop.Tap(candyFloss).Run(0.8f);
        Assert.Empty(MySceneLoader.Requested);
        // This tap falls inside the first tap's wait. A single LV3 about 1.2 s after the first tap
        // shows that it neither restarts the second of waiting nor adds another request.
        shop.Tap(candyFloss).Run(0.4f);
        Assert.Equal(["LV3"], MySceneLoader.Requested);
        shop.Until(() => shop.Host.ActiveScene == "LV3", "the level scene", 10f);
    }

    [SkippableFact]
    public void A_candy_whose_level_is_not_in_the_game_stays_locked_faded_and_leads_nowhere()
    {
        // Level 18 is enough for all ten candies, so a lock found here can only come from the
        // missing level scene.
        using var shop = ShopHost.Returning(p => p.SetInt(LEVELGM.LevelKey, 18));
        int missing = -1;
        // Running from the last candy down and overwriting leaves the lowest missing index, or -1
        // when no scene is missing.
        for (int i = CandyKeys.All.Length - 1; i >= 0; i--)
            if (!shop.Host.Runtime.Scenes.Has(CandyKeys.LevelScene(i))) missing = i;
        Skip.If(missing < 0, "every candy's level is in the game");
        shop.Run(0.5f);
        string candy = CandyKeys.All[missing];
        var button = shop.Node(ShopHost.Game + "tangguoxu/" + candy);

        Assert.False(button.Get<TangguoGM>().isUnlock);
        Assert.True(button.FindChild("unLockLevel")!.ActiveSelf);
        Assert.False(button.FindChild("new")!.ActiveSelf);
        Assert.Equal(TangguoGM.NotYetAlpha, button.Get<Image>().Color.A, 3);
        Assert.False(shop.Jar(candy).ActiveSelf);
        shop.Tap(button).Run(1.5f);
        Assert.Empty(MySceneLoader.Requested);
        // The greeting is not used up while the candy is locked, so the badge can still appear
        // once its level exists.
        Assert.Equal(0, shop.Prefs.GetInt(candy + "NEW"));
        Assert.DoesNotContain(shop.Host.Log.Lines, l => l.Level == LogLevel.Error);
        // The candies whose levels are in the game open as before.
        Assert.True(Button(shop, Milk).isUnlock);
    }

    [Fact]
    public void An_open_shop_keeps_its_stock_buttons_from_leading_away()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(Milk, 3));
        shop.OpenShop();
        // The wait of 1.5 s outlasts the button's one second delay, so an empty request list means
        // the tap was ignored and not merely still pending.
        shop.Tap(shop.Node(ShopHost.Game + "tangguoxu/" + Milk)).Run(1.5f);
        Assert.Empty(MySceneLoader.Requested);
        Assert.True(Button(shop, Milk).shopMode);
    }

    [Fact]
    public void Stock_never_goes_below_zero_and_a_candy_given_back_shows_its_jar_again()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(Milk, 1));
        shop.Host.Step(2);
        var b = Button(shop, Milk);
        b.Decrease();
        Assert.Equal((0, "0"), (shop.Prefs.GetInt(Milk), b.countShow!.Content));
        // The second call starts from 0. Both the stored number and the label must hold there,
        // since a negative stock would be saved for later visits.
        b.Decrease();
        Assert.Equal((0, "0"), (shop.Prefs.GetInt(Milk), b.countShow!.Content));
        // The jar is hidden by hand, so only CountAddOne can be what brings it back.
        shop.Jar(Milk).SetActive(false);
        b.CountAddOne();
        Assert.Equal((1, "1"), (shop.Prefs.GetInt(Milk), b.countShow!.Content));
        Assert.True(shop.Jar(Milk).ActiveSelf);
    }

    [Fact]
    public void A_pack_stock_counts_down_from_ten_and_refills_by_ten_at_once()
    {
        // Pack 4 has a stored 0 and pack 3 has nothing stored. Both must open at 10, by a refill
        // and by the starting stock.
        using var shop = ShopHost.Returning(p => p.SetInt("packCount4", 0));
        shop.Host.Step(2);
        var fresh = shop.Pack("3").Get<PackMGR>();
        var empty = shop.Pack("4").Get<PackMGR>();
        Assert.Equal((10, "10"), (fresh.packCount, fresh.countText!.Content));
        // A stock stored at 0 is refilled when the shop opens.
        Assert.Equal((10, 10), (empty.packCount, shop.Prefs.GetInt("packCount4")));

        var seen = new List<string>();
        // Ten calls take the stock from 10 through 9 down to 1. The tenth reaches 0 and refills
        // within the same call, so the label reads 10 and 0 is not seen.
        for (int i = 0; i < 10; i++)
        {
            fresh.PackCountCheck();
            seen.Add(fresh.countText.Content);
        }
        Assert.Equal(["9", "8", "7", "6", "5", "4", "3", "2", "1", "10"], seen);
        Assert.Equal(10, shop.Prefs.GetInt("packCount3"));
        fresh.CountAddOne();
        Assert.Equal(11, shop.Prefs.GetInt("packCount3"));
        // Adding has no ceiling at ten: CountAddOne brings 10 to 11, and CountAdd adds a whole
        // batch for 21.
        fresh.CountAdd();
        Assert.Equal(21, shop.Prefs.GetInt("packCount3"));
    }

    [Fact]
    public void A_wish_names_a_candy_the_shelf_can_serve_with_the_pack_it_asks_for()
    {
        // Three candies are open at level 3, but bangbangtang has no stock. That leaves niuyatang
        // and mianhuatang as the only candies to wish for.
        using var shop = ShopHost.Returning(p =>
        {
            ShopHost.StandInLevels();
            p.SetInt(LEVELGM.LevelKey, 3);
            p.SetInt(Milk, 2);
            p.SetInt(CandyKeys.mianhuatang, 4);
            // Locked at level 3: in stock, never wished.
            p.SetInt(CandyKeys.guozhiruantang, 5);
        });
        shop.Host.Step(2);
        var mgr = shop.Mgr;
        var bubble = shop.Customer(2).FindChild("xiangfakuang")!;
        shop.Customer(2).SetActive(true);
        var spawn = bubble.Get<XiangfakuangSpawn>();

        var wishes = new HashSet<string>();
        // Repeated draws give both candies ample chance to come up, and a wrong one a chance to
        // show. Each draw must also hide the previous picture, or two children would be active.
        for (int i = 0; i < 60; i++)
        {
            Assert.True(spawn.SugerSpawn());
            Assert.Single(bubble.FindChild("suger")!.Children, c => c.ActiveSelf);
            Assert.Single(bubble.FindChild("pack")!.Children, c => c.ActiveSelf);
            string candy = mgr.sugerTemp!.Name, pack = mgr.packTemp!.Name;
            // niuyatang may ask for any pack from 0 to 4, so its packs are folded into one word.
            // The set then has the same two entries whatever the draws were.
            wishes.Add(candy + ":" + (candy == Milk ? "plain" : pack));
            if (candy == Milk) Assert.InRange(pack[0], '0', '4');
        }
        Assert.Equal(["mianhuatang:8", "niuyatang:plain"], wishes.Order());

        // A hidden jar is never wished; with nothing left to serve no wish is drawn.
        shop.Jar(CandyKeys.mianhuatang).SetActive(false);
        for (int i = 0; i < 10; i++)
        {
            spawn.SugerSpawn();
            Assert.Equal(Milk, mgr.sugerTemp!.Name);
        }
        shop.Prefs.SetInt(Milk, 0);
        // The stock was written straight into prefs, so TotalCount is called to make the button
        // take up the new number before the next draw.
        Button(shop, Milk).TotalCount();
        Assert.False(spawn.SugerSpawn());
        Assert.DoesNotContain(bubble.FindChild("suger")!.Children, c => c.ActiveSelf);
    }

    [Fact]
    public void Two_customers_in_a_row_are_never_the_same_one()
    {
        using var shop = ShopHost.Returning(_ => { });
        shop.Host.Step(2);
        var mgr = shop.Mgr;
        // The last customer number starts at 0 and the rule already holds for the first draw, so
        // customer 0 cannot open the row.
        int last = mgr.lastCustomerNum;
        Assert.Equal(0, last);
        for (int i = 0; i < 40; i++)
        {
            mgr.CustomerShow();
            Assert.NotEqual(last, mgr.lastCustomerNum);
            Assert.Same(shop.Customer(mgr.lastCustomerNum), mgr.customerTemp);
            last = mgr.lastCustomerNum;
        }
    }

    [Fact]
    public void With_the_pack_dropped_first_the_candy_brings_the_packing_button_and_no_second_pack()
    {
        using var shop = ShopHost.Returning(p => p.SetInt(Milk, 3));
        shop.OpenShop();
        var box = DabaoBtnClick.Instance;
        var candyHolder = shop.Node(ShopHost.Game + "lihe/tangguo");
        var packHolder = shop.Node(ShopHost.Game + "lihe/table_pack");

        // A candy thrown away leaves the packs armed, so the next attempt can start with a pack.
        Assert.False(shop.Pack("1").Get<DragItem>().isActive);
        // Packs are not draggable until a candy lies in the box, so this first drop is what arms
        // them.
        shop.Drag(shop.Jar(Milk), candyHolder);
        shop.Run(0.3f).Drag(packHolder, shop.Node(ShopHost.Game + "lajitong"));
        // The candy returns to stock and the jars are armed some time after the drop on the bin,
        // so both are awaited together. Dragging a jar earlier would find it inactive.
        shop.Until(() => shop.Prefs.GetInt(Milk) == 3 && shop.Jar(Milk).Get<DragItem>().isActive, "the candy back and the jars armed", 5f);
        Assert.True(shop.Pack("1").Get<DragItem>().isActive);

        shop.Run(0.3f).Drag(shop.Pack("1"), packHolder);
        Assert.True(box.packComplete && !box.sugerComplete);
        shop.Run(0.3f).Drag(shop.Jar(Milk), candyHolder);
        Assert.True(box.sugerComplete && box.packComplete);
        // With both halves in the box, an armed pack would let a second one be dropped and taken
        // from stock.
        Assert.All(shop.Node(ShopHost.Game + "baozhuang").Children, p => Assert.False(p.Get<DragItem>().isActive));
        shop.Run(0.5f);
        Assert.True(ShopHost.Shows(shop.Node(ShopHost.Game + "dabaoBtn")));
        // A candy has now gone into the box twice. A listener added each time would run the
        // packing twice on one tap.
        Assert.Equal(1, shop.Node(ShopHost.Game + "dabaoBtn").Get<Button>().OnClick.RuntimeListenerCount);
        // One pack has left the stock of ten. The candy thrown away earlier cost none.
        Assert.Equal(9, shop.Prefs.GetInt("packCount1"));
    }

    [Theory]
    [InlineData(-0.85f, 0.85f)]
    [InlineData(0.85f, 0.85f)]
    [InlineData(-0.85f, -0.85f)]
    [InlineData(0.85f, -0.85f)]
    public void A_jar_and_a_pack_brought_over_any_corner_of_the_open_box_go_into_it(float x, float y)
    {
        using var shop = ShopHost.Returning(p => p.SetInt(Milk, 3));
        shop.OpenShop();
        var box = DabaoBtnClick.Instance;
        // The jar goes first because the packs stay inactive until a candy is in the box. The sign
        // pairs of x and y pick the corner aimed at.
        ChildAim.DragOver(shop.Host, shop.Jar(Milk), shop.Node(ShopHost.Game + "lihe/tangguo"), new Vector2(x, y));
        Assert.True(box.sugerComplete);
        shop.Run(0.3f);
        ChildAim.DragOver(shop.Host, shop.Pack("1"), shop.Node(ShopHost.Game + "lihe/table_pack"), new Vector2(x, y));
        Assert.True(box.packComplete);
    }

    [Fact]
    public void With_no_stock_and_no_customer_the_shop_s_home_button_leads_back_to_the_home_map()
    {
        using var shop = ShopHost.Returning(_ => { });
        // Three seconds give a customer time to appear, so the null below means that an empty
        // shelf brings none.
        shop.Run(3f);
        Assert.Null(shop.Mgr.customerTemp);
        shop.Host.TapWhenReachable("ControlsCanvas/homeBtn");
        shop.Until(() => shop.Host.ActiveScene == SceneNames.Home, "the home map", 10f);
    }
}
