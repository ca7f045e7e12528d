/*
 * Builds the node tree of the candy shop and hands its parts to MapGameMGR, which runs the rounds
 * on them. Build works from back to front, since a later child is drawn over an earlier one, and
 * calls one private builder per area. The gift box comes before the jars and packs because its two
 * holders are their drop targets. Parts made in different builders belong together by child index
 * and by name: candies follow CandyKeys.All, packs are "0" to "9", and the manager looks them up
 * both ways. Reordering or renaming in one builder therefore breaks the others.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "map", the candy shop every level returns to: the shelf of jars over the ten stock buttons, the counter
/// with the conveyor, the gift box, the packs, the packing button and the trash can, six customers, the
/// level panel with the countdown, the bill, the level-up and fail views and the nine story scenes.
/// </summary>
public sealed class MapScene : SceneDefinition
{
    public const string SceneName = SceneNames.CandyShop;

    /// <summary>The sale price of candy i of the shelf.</summary>
    public static readonly int[] Prices = [12, 14, 15, 16, 18, 20, 22, 24, 26, 30];

    /// <summary>
    /// Stock buttons and jars share this x and step, so jar i stands straight above button i. The
    /// last one, i = 9, is at -470 + 9 * 150 = 880, still inside the cabinet, whose right edge is
    /// 165 + 785 = 950.
    /// </summary>
    const float ShelfX = -470f;
    const float ShelfStep = 150f;
    /// <summary>
    /// The 148 high jar ends at 300 - 74 = 226. The shelf board's centre is at 235 - 14 = 221 and
    /// the board reaches from 201 to 241, so the jars stand on it.
    /// </summary>
    const float JarY = 300f;
    const float ButtonY = 158f;
    /// <summary>
    /// The customers' pivot is at the bottom centre, so this is the height of their feet and not of
    /// their middle.
    /// </summary>
    const float FeetY = -520f;
    const float StandX = -760f;

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");

        var bg = ui.Child("bj").Fill().Image(Sprite("bg_shop"));
        var bgZoom = Zoom(bg);

        // The way home stays in its corner over the zoomed shop.
        ShopSceneKit.HomeButton(Ui.Canvas("ControlsCanvas", ShopSceneKit.ControlsOrder));

        var game = ui.Child("GameObject").Fill();
        var mgr = game.AddComponent<MapGameMGR>();
        // Has to sit on the manager's own node, because the manager gets this controller with
        // GetComponent and the background's through bj. Whatever hangs on ui instead of game, such
        // as the level panel, the big buttons and the stories, is not zoomed with the shop.
        Zoom(game);
        mgr.bj = bgZoom;
        mgr.ShopBGMusic = SoundCatalog.Get(SoundCatalog.ShopMusic);
        mgr.normalBGMusci = SoundCatalog.Get(SoundCatalog.Music);

        // The shop's own wall and display cabinet over the painted one (the awning and the floor stay), then the
        // counter, so everything on them is drawn in front.
        game.Child("qiang", 0, 72, 1920, 654).Image(Palette.BackgroundBlush);
        game.Child("qiangjiao", 0, -250, 1920, 16).Image(Palette.Outline(Palette.Wood));
        var cabinet = game.Child("guizi", 165, 235, 1570, 300).Image(Palette.Outline(Palette.Wood));
        cabinet.Child("inside").Fill(8).Image(Palette.Cream);
        cabinet.Child("geban", 0, -14, 1540, 40).Image(Sprite("geban"));
        game.Child("guitai", 270, -330, 1300, 390).Image(Sprite("guitai"));
        var belt = BuildBelt(game);
        mgr.chuansongdai = belt;
        // Of these three markers the sale reads only the x. A customer waiting at -760 steps to
        // -600 to pay and then leaves for -1300, where the right edge of the 240 wide figure is at
        // -1180, well past the wall's left edge at -960.
        mgr.customerT = game.Child("customerT", -600, -300, 10, 10);
        // Near the left end of the belt, which reaches from -410 to 150. The pack holder is at 300
        // + 48 = 348, so an order slides about 700 to the left.
        mgr.packT = game.Child("packT", -360, -150, 10, 10);
        mgr.gukeMoveT = game.Child("gukeMoveT", -1300, -300, 10, 10);

        var box = BuildGiftBox(game, mgr);
        var buttons = BuildStockButtons(game);
        var jars = BuildJars(game, box.CandyHolder);
        mgr.tangguoxu = buttons;
        mgr.tangguoshi = jars;
        // Pairs by index: button i gets the jar of the same candy. The manager counts on the same
        // pairing when it takes a candy as sellable only if jar i is active and button i is
        // unlocked with stock, so neither row may get an extra or a missing child.
        for (int i = 0; i < CandyKeys.All.Length; i++) buttons.GetChild(i).Get<TangguoGM>().unlockSuger = jars.GetChild(i);
        box.CandyHolder.Get<SugerAnim>().tangguoxu = buttons;

        var packs = BuildPacks(game, box.PackHolder);
        mgr.baozhuang = packs;
        var packing = BuildPackingButton(game, box, jars, packs);
        var trash = BuildTrash(game, box.PackHolder);
        // Has to run before the last Over call below, because it is what gives the pack holder its
        // DragItem.
        WireTrash(box.PackHolder, trash, jars, packs, packing);
        // A jar or a pack is taken anywhere over the open box, the box's content anywhere over the trash can.
        foreach (var jar in jars.Children) jar.Get<DragItem>().Over(box.Box, box.CandyHolder.Rect!.AnchoredPosition);
        foreach (var p in packs.Children) p.Get<DragItem>().Over(box.Box, box.PackHolder.Rect!.AnchoredPosition);
        box.PackHolder.Get<DragItem>().Over(trash);

        mgr.customer = BuildCustomers(game);
        mgr.bill = BuildBill(game);
        // Only a template: the manager copies it for each of the three coins of a sale, switches
        // the copy on and scales it by 5, so a coin flies 120 wide. The group lets the copy fade
        // out on arrival, before it is destroyed.
        var coin = game.Child("coin", 0, 220, 24, 24).Image(Sprite("jinbi")).Group();
        coin.SetActive(false);
        mgr.coin = coin;

        var levels = BuildLevelPanel(ui, buttons);
        mgr.dengji = levels;

        // This button and the open-shop button can share one place: the stock-done button is
        // hidden on its tap, and the other shows only after the story that follows.
        mgr.beihuowanbi = RoundButton(ui, "beihuowanbi", 250, -250, "tick", GameTexts.StockReady, DisplayAnimType.Scale);
        mgr.shopModeBtn = RoundButton(ui, "shopModeBtn", 250, -250, "nextBtn", GameTexts.OpenShop, DisplayAnimType.Scale);
        // The manager starts the pulse itself, 0.3 s after it shows the button.
        mgr.shopModeBtn.With<UIScaleAnim>(a => a.autoStart = false);
        var flash = ui.Child("shanguangEffect", 230, 0, 900, 900).Image(Sprite("guang"), Color.White.WithAlpha(0.7f)).With<UILoopRotateAnim>(r =>
        {
            r.angle1 = new Vector3(0, 0, -20);
            r.angle2 = new Vector3(0, 0, 20);
            r.durationMin = r.durationMax = 2f;
        });
        // The flash is 900 wide, lies over the shop and stays for 4 s after the open-shop tap,
        // while customers already come. If it took presses, the jars beneath it could not be
        // dragged in that time.
        flash.Get<Image>().RaycastTarget = false;
        flash.SetActive(false);
        mgr.shanguangEffect = flash;

        mgr.shengji = BuildLevelUpView(ui);
        mgr.fail = BuildFailView(ui);

        // A first game plays plot0, plot1 and plot8 before the stock check; later rounds with the
        // zoom intro play only plot1 there. After that plot2 follows the stock-done tap, plot4 a
        // wrong order, plot5 a level-up and plot6 a lost round.
        mgr.plot0 = Story(ui, "plot0", true, GameTexts.Welcome, GameTexts.CustomersCome);
        mgr.plot1 = Story(ui, "plot1", true, GameTexts.NewDay, GameTexts.StockFirst);
        mgr.plot2 = Story(ui, "plot2", true, GameTexts.ShelfFull);
        mgr.plot3 = Story(ui, "plot3", true, GameTexts.MakeMore);
        mgr.plot4 = WrongOrderStory(ui);
        mgr.plot5 = Story(ui, "plot5", true, GameTexts.ShopGrows, GameTexts.NewCandies);
        mgr.plot6 = Story(ui, "plot6", true, GameTexts.TryAgain, GameTexts.ServeQuickly);
        mgr.plot7 = Story(ui, "plot7", true, GameTexts.SeeYou);
        mgr.plot8 = Story(ui, "plot8", true, GameTexts.DragCandy, GameTexts.DragPack);

        KitBuild.GuideOverlay();
    }

    static Sprite Sprite(string name) => PictureCatalog.GetSprite(name);

    /// <summary>
    /// Background and shop get the same scale and position, and the manager zooms both in and out
    /// together. Different values would shift the counter and shelf against the painted room during
    /// the intro.
    /// </summary>
    static ScaleController Zoom(Node node)
    {
        var zoom = node.AddComponent<ScaleController>();
        zoom.zoomScale = new Vector3(1.25f);
        zoom.zoomPos = new Vector3(40, 50, 0);
        return zoom;
    }

    static Node BuildBelt(Node game)
    {
        var belt = game.Child("chuansongdai", -130, -165, 560, 84);
        // Two pictures of the belt in the same place, with the first one shown at rest. The sale
        // runs the animation for 0.5 s, as long as the order takes to slide to packT.
        var tu0 = belt.Child("tu0").Fill().Image(Sprite("chuansongdai0"));
        var tu1 = belt.Child("tu1").Fill().Image(Sprite("chuansongdai1"));
        tu1.SetActive(false);
        belt.With<ChuansongdaiAnim>(a =>
        {
            a.tu0 = tu0;
            a.tu1 = tu1;
        });
        return belt;
    }

    /// <summary>
    /// Carries the box's inner nodes to the builders that need them: the holders as drop targets
    /// for jars and packs, the effects and the sign for the packing button.
    /// </summary>
    sealed record GiftBox(Node Box, Node CandyHolder, Node PackHolder, Node Effect0, Node Effect1, Node PackEffect, Node NotFitParent, Node NotFitSign);

    // The open gift box on the counter: the candy holder (ten candy pictures) and the pack holder (the ten packs
    // as seen in the box, the order that travels to the customer).
    static GiftBox BuildGiftBox(Node game, MapGameMGR mgr)
    {
        var root = game.Child("lihe", 300, -75, 260, 247);
        // Made before the box picture so that the glow, twice as wide, shines out from behind it.
        var glow = root.Child("effect1", 0, 0, 520, 520).Image(Sprite("guang"));
        glow.Get<Image>().RaycastTarget = false;
        glow.SetActive(false);
        root.Child("box").Fill().Image(Sprite("lihe_kai")).Get<Image>().RaycastTarget = false;

        var candy = root.Child("tangguo", -55, 5, 95, 95);
        for (int i = 0; i < CandyKeys.All.Length; i++)
        {
            var piece = candy.Child(CandyKeys.All[i]).Fill().Image(Sprite("tang_" + CandyKeys.All[i]));
            piece.SetActive(false);
        }
        candy.AddComponent<SugerAnim>();

        // The clear image draws nothing but gives the holder an area to be pressed. The holder is
        // dragged to the trash can even when the box holds only a candy, and then no pack picture
        // is there to grab.
        var holder = root.Child("table_pack", 48, -5, 118, 140).Image(Color.Clear);
        for (int i = 0; i < 10; i++)
        {
            // The group is what the hand-over fades to 0, and ResetAll sets it back to 1. ResetAll
            // also moves each pack to local zero, so a pack may not have an offset of its own
            // here.
            var p = holder.Child(i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Fill().Group();
            // The hand-over finds this shadow by its name, hides it while the order flies to the
            // customer's hands and shows it again once the order has faded.
            p.Child("yz", 0, -66, 100, 18).Image(Palette.Plum.WithAlpha(0.18f));
            p.Child("picture").Fill().Image(Sprite("baozhuang_" + i));
            // The hand-over in the manager names the same packs and candies when it hides the
            // candy of a sold order. A see-through pack added only here would still show the last
            // order's candy the next time it is used.
            if (i is 6 or 7)
            {
                SeeThrough(p, CandyKeys.bangbangtang);
                SeeThrough(p, CandyKeys.qiaokelitang);
            }
            else if (i == 8) SeeThrough(p, CandyKeys.mianhuatang);
            p.SetActive(false);
        }
        holder.AddComponent<PackAnim>();
        mgr.table_pack = holder;

        var star = root.Child("baozhuangEffect", 0, 60, 200, 200).Image(Sprite("star"));
        star.SetActive(false);
        var spark = root.Child("effect0", -70, 20, 90, 90).Image(Sprite("particle_sparkle"));
        spark.SetActive(false);
        var signs = root.Child("notFitPar", 0, 180, 10, 10);
        var sign = signs.Child("notFit", 0, 0, 150, 150).Image(Sprite("close")).Group();
        sign.AddComponent<NotFit>();
        sign.SetActive(false);
        return new GiftBox(root, candy, holder, spark, glow, star, signs, sign);
    }

    // A candy shown through a see-through pack.
    static void SeeThrough(Node pack, string candy)
    {
        var piece = pack.Child(candy, 0, -12, 64, 64).Image(Sprite("tang_" + candy));
        piece.SetActive(false);
    }

    static Node BuildStockButtons(Node game)
    {
        // Holds nothing but the stock buttons: the manager walks all its children and takes the
        // child index as the candy index.
        var row = game.Child("tangguoxu");
        for (int i = 0; i < CandyKeys.All.Length; i++)
        {
            string key = CandyKeys.All[i];
            var b = row.Child(key, ShelfX + i * ShelfStep, ButtonY, 132, 98).Image(Sprite("panel")).Button();
            b.Child("icon", -30, 0, 64, 64).Image(Sprite("tang_" + key)).Get<Image>().RaycastTarget = false;
            b.Child("countShow", 30, 0, 70, 70).Text("0", 48, Palette.Plum);
            // Shown by the manager at a round start, only where the candy's jar is active, and
            // hidden again when the stock-done button is tapped.
            var plus = b.Child("jiahao", 52, 40, 52, 52).Image(Sprite("jiahao"));
            plus.SetActive(false);
            b.Child("unLockLevel", 0, 0, 76, 98).Image(Sprite("suo"));
            var badge = b.Child("new", -38, 52, 90, 54).Image(Sprite("new"))
                .With<MyLocalizationImageItem>(i => { i.englishImg = Sprite("new"); i.chineseImg = Sprite("new_cn"); });
            badge.SetActive(false);
            b.With<TangguoGM>(t => t.sceneName = CandyKeys.LevelScene(i));
            b.AddComponent<SugerCountChange>();
        }
        return row;
    }

    static Node BuildJars(Node game, Node candyHolder)
    {
        // The group gates all jars at once: the manager turns its raycasts off at the round start
        // and on with the open-shop tap, so no candy can be dragged while the player is still
        // stocking up.
        var shelf = game.Child("tangguoshi").Group();
        for (int i = 0; i < CandyKeys.All.Length; i++)
        {
            // The name must be the candy key. The manager compares it with the name of the wished
            // candy to choose the jar to hint at, and uses it to give a candy back to its stock.
            var jar = shelf.Child(CandyKeys.All[i], ShelfX + i * ShelfStep, JarY, 118, 148).Image(Sprite(CandyKeys.All[i]));
            ArmForBox(jar, candyHolder);
            jar.AddComponent<SugerDrag>();
            // Locked candies show their jar on unlock.
            jar.SetActive(false);
        }
        return shelf;
    }

    // Dragged onto its target again and again, never finished; the shop gives its own hints.
    static DragItem Reusable(Node item, Node target)
    {
        // Whether the item can be dragged right now is decided elsewhere through isActive: the
        // manager sets it on jars with stock at each wish, and WireTrash switches it for the pack
        // holder.
        var drag = item.AddComponent<DragItem>();
        drag.playForever = true;
        var trigger = item.AddComponent<ItemActionTrigger>();
        trigger.targetTrans.Add(target);
        trigger.triggerTime = -1;
        trigger.isShowGuide = false;
        return drag;
    }

    // A jar or pack, dropped onto its holder in the box.
    static void ArmForBox(Node item, Node target)
    {
        Reusable(item, target);
        item.With<UIDoRotate>(r =>
        {
            r.offsetLeft = -12f;
            r.offsetRight = 12f;
        });
    }

    static Node BuildPacks(Node game, Node packHolder)
    {
        var row = game.Child("baozhuang");
        for (int i = 0; i < 10; i++)
        {
            // Pack i has the same name and picture here, in the gift box and in the wish bubbles.
            // The row runs from -300 to -300 + 9 * 124 = 816, within the counter's -380 to 920.
            var p = row.Child(i.ToString(System.Globalization.CultureInfo.InvariantCulture), -300 + i * 124, -380, 108, 128).Image(Sprite("baozhuang_" + i));
            ArmForBox(p, packHolder);
            var count = p.Child("Text", 40, 50, 54, 54).Image(Sprite("btn_round"));
            count.Get<Image>().RaycastTarget = false;
            count.Text("10", 32, Palette.White);
            p.AddComponent<PackMGR>();
            p.AddComponent<PackDrag>();
            p.AddComponent<PackDragHideCount>();
        }
        // The spare pack no wish asks for carries the video offer of ten more, where the channel offers videos
        // only while one is loaded.
        row.GetChild(9).With<Reward>(r => r.alwaysActive = r.isActiveWhenGoogle = r.isActiveWhenTencent = false);
        return row;
    }

    static Node BuildPackingButton(Node game, GiftBox box, Node jars, Node packs)
    {
        // The DabaoBtnClick on this button keeps the state of the current order. The sale reads
        // from it whether candy and pack were right and which pack travels, and ResetAll clears
        // its flags. A lost round hides the button through its ViewItemDisplay.
        var button = game.Child("dabaoBtn", 565, -90, 160, 160).Image(Sprite("dabaoBtn")).Button()
            .With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
        button.With<DabaoBtnClick>(d =>
        {
            d.tangguoshi = jars;
            d.baozhuang = packs;
            d.effect0 = box.Effect0;
            d.effect1 = box.Effect1;
            d.suger = box.CandyHolder;
            d.baozhuangEffect = box.PackEffect;
            d.pack = box.PackHolder;
            d.notFit = box.NotFitSign;
            d.notFitPar = box.NotFitParent;
        });
        return button;
    }

    static Node BuildTrash(Node game, Node packHolder)
    {
        var trash = game.Child("lajitong", 830, -100, 140, 178).Image(Sprite("lajitong"))
            .With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
        trash.With<RabbishAnim>(r => r.pack = packHolder);
        return trash;
    }

    // What the trash can takes is the gift box's content: the pack holder can be dragged to it while the box
    // holds a candy or a pack that has not been packed. The trash can shows while the holder is held.
    static void WireTrash(Node packHolder, Node trash, Node jars, Node packs, Node packing)
    {
        var drag = Reusable(packHolder, trash);
        var trashView = trash.Get<ViewItemDisplay>();

        // Either drop is enough, so a lone candy can be thrown away too. A click on the packing
        // button disarms the holder, and the next drop arms it again.
        void Arm(Node _) => drag.isActive = true;
        foreach (var jar in jars.Children) jar.Get<ItemActionTrigger>().triggerEvent.AddSceneListener(Arm);
        foreach (var p in packs.Children) p.Get<ItemActionTrigger>().triggerEvent.AddSceneListener(Arm);
        packing.Get<Button>().OnClick.AddSceneListener(() => drag.isActive = false);
        drag.ChildActionStartEvent.AddSceneListener(() => trashView.Show(true));
        drag.ChildActionStopEvent.AddSceneListener(() =>
        {
            // A stop event can come while the holder is still in action; the trash can then stays
            // up and hides only at a stop with the action over.
            if (!drag.isInAction) trashView.Hide(true);
        });
    }

    static Node BuildCustomers(Node game)
    {
        var all = game.Child("customer");
        for (int i = 0; i < MapGameMGR.CustomerCount; i++)
        {
            // The manager parses this name as a number to choose the customer's voice: 0 to 2
            // share one happy voice, higher numbers another. A name that is no number would count
            // as 0.
            var guest = all.Child(i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 240, 368)
                .Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0f)).At(StandX, FeetY)
                .Image(Sprite("guke_" + i))
                .With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Move);
            guest.Get<Image>().RaycastTarget = false;

            // Children are placed from the customer's centre, 184 above the feet.
            var bubble = guest.Child("xiangfakuang", 200, 316, 260, 216).Image(Sprite("xiangfakuang"))
                .With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
            bubble.Get<Image>().RaycastTarget = false;
            // Every bubble holds all ten candies and all ten packs, hidden. For a wish one of them
            // is shown, and the manager keeps it as sugerTemp or packTemp.
            var wishCandy = bubble.Child("suger", -48, 18, 90, 90);
            for (int c = 0; c < CandyKeys.All.Length; c++)
            {
                // The price travels with the wished candy, and the bill reads it from there. For
                // the candy at index 1 that is 14; with one thing wrong in the order, 0.8 * 14 =
                // 11.2 is cut to 11.
                int price = Prices[c];
                var piece = wishCandy.Child(CandyKeys.All[c]).Fill().Image(Sprite("tang_" + CandyKeys.All[c]))
                    .With<SugerStruct>(s => s.price = price);
                piece.SetActive(false);
            }
            var wishPack = bubble.Child("pack", 52, 18, 76, 90);
            for (int p = 0; p < 10; p++)
            {
                var pack = wishPack.Child(p.ToString(System.Globalization.CultureInfo.InvariantCulture)).Fill().Image(Sprite("baozhuang_" + p));
                pack.SetActive(false);
            }
            bubble.AddComponent<XiangfakuangSpawn>();

            // Both faces share one place because a sale shows just one: this one if candy and pack
            // are right, otherwise the other, which a lost round shows too. They are reset once
            // the customer has walked off.
            var happy = guest.Child("kaixin", 95, 165, 100, 100).Image(Sprite("kaixin"));
            happy.SetActive(false);
            var sad = guest.Child("shiwang", 95, 165, 100, 100).Image(Sprite("shiwang"));
            sad.SetActive(false);
            // Target of the order in the hand-over. It moves with the customer, so at the paying
            // place it is at x = -600 + 60 = -540, left of the order waiting at -360.
            guest.Child("foodT", 60, -10, 10, 10);
            guest.SetActive(false);
        }
        return all;
    }

    /// <summary>
    /// The bill's place is worked out by hand from the bubble's: x = -760 + 200 = -560, y = -520 +
    /// 184 + 316 = -20. A change to StandX, FeetY or the bubble's offset has to be carried over
    /// here.
    /// </summary>
    static Node BuildBill(Node game)
    {
        // Where the wish bubble was: the bubble has gone by the time the bill comes.
        var bill = game.Child("bill", -560, -20, 240, 150).Image(Sprite("panel")).Button()
            .With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
        bill.Child("jinbi", -60, 0, 90, 90).Image(Sprite("jinbi")).Get<Image>().RaycastTarget = false;
        // The manager finds this text by name and writes the price into it. If the name doesn't
        // match, the write is skipped silently and the bill still shows "0".
        bill.Child("moneyShowText", 45, 0, 120, 90).Text("0", 60, Palette.Plum);
        return bill;
    }

    static Node BuildLevelPanel(Node ui, Node buttons)
    {
        var panel = ui.Child("dengji", -770, 245, 300, 290).Image(Sprite("panel"))
            .With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.MoveDown);
        panel.Get<Image>().RaycastTarget = false;
        panel.Child("lvLabel", -55, 100, 150, 56).LocalText(GameTexts.Level, 40, Palette.Plum);
        var level = panel.Child("lvTex", 75, 100, 100, 56).Text("1", 48, Palette.Strawberry);
        panel.Child("goalLabel", -55, 42, 150, 56).LocalText(GameTexts.Goal, 40, Palette.Plum);
        var goal = panel.Child("GoalTex", 75, 42, 100, 56).Text("50", 48, Palette.Plum);
        panel.Child("jinbi", -75, -22, 64, 64).Image(Sprite("jinbi"));
        var earnings = panel.Child("EarTex", 55, -22, 150, 70).Text("0", 52, Palette.Orange);
        var timer = panel.Child("time", 0, -96, 240, 70).Image(Palette.Plum.WithAlpha(0.85f));
        timer.Child("timeTex").Fill().Text("00:00", 52, Palette.White);
        timer.With<UIScaleAnim>(a =>
        {
            a.autoStart = false;
            a.durationMin = a.durationMax = 0.5f;
        });
        // The countdown does not depend on this panel being built: the manager starts it together
        // with showing the panel, 0.5 s after the open-shop tap, and stops it on a level-up or a
        // lost round.
        timer.AddComponent<TimeMGR>();

        panel.With<LEVELGM>(l =>
        {
            l.lvTex = level.Get<Text>();
            l.GoalTex = goal.Get<Text>();
            l.EarTex = earnings.Get<Text>();
            // These are the stock buttons, not the jars with the same names. To give a candy back,
            // the manager asks LEVELGM for a node by candy name and raises the count on its
            // TangguoGM, which only the buttons carry.
            l.niuyatang = buttons.FindChild(CandyKeys.niuyatang);
            l.bangbangtang = buttons.FindChild(CandyKeys.bangbangtang);
            l.mianhuatang = buttons.FindChild(CandyKeys.mianhuatang);
            l.guozhiruantang = buttons.FindChild(CandyKeys.guozhiruantang);
            l.chongqitang = buttons.FindChild(CandyKeys.chongqitang);
            l.caihongtang = buttons.FindChild(CandyKeys.caihongtang);
            l.qiaokelitang = buttons.FindChild(CandyKeys.qiaokelitang);
            l.niupitang = buttons.FindChild(CandyKeys.niupitang);
            l.tangshuangnaitang = buttons.FindChild(CandyKeys.tangshuangnaitang);
            l.shuijingtang = buttons.FindChild(CandyKeys.shuijingtang);
        });
        return panel;
    }

    // A big round button with a caption under it.
    static Node RoundButton(Node ui, string name, float x, float y, string picture, GameText caption, DisplayAnimType anim)
    {
        var button = ui.Child(name, x, y, 240, 240).Image(Sprite(picture)).Button()
            .With<ViewItemDisplay>(d => d.displayAnimType = anim);
        var label = button.Child("label", 0, -165, 480, 90).Image(Palette.Plum.WithAlpha(0.85f));
        // Caption and backing let presses through, so only the round picture takes the tap.
        label.Get<Image>().RaycastTarget = false;
        label.Child("text").Fill().LocalText(caption, 52, Palette.White).Get<Text>().RaycastTarget = false;
        return button;
    }

    static Node View(Node ui, string name, string picture, GameText caption)
    {
        // The whole panel is the button, because the manager waits for a tap on the view's own
        // node to close it and go on.
        var view = ui.Child(name, 0, 40, 760, 480).Image(Sprite("panel")).Button()
            .With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
        view.Child("picture", 0, 60, 220, 220).Image(Sprite(picture)).Get<Image>().RaycastTarget = false;
        view.Child("caption", 0, -130, 700, 100).LocalText(caption, 60, Palette.Plum).Get<Text>().RaycastTarget = false;
        return view;
    }

    static Node BuildLevelUpView(Node ui)
    {
        var view = View(ui, "shengji", "star", GameTexts.LevelUp);
        // Started by the manager 0.5 s after the view is shown, and stopped by the tap that closes
        // it.
        view.AddComponent<UIBounce>();
        return view;
    }

    static Node BuildFailView(Node ui)
    {
        var view = View(ui, "fail", "shiwang", GameTexts.Fail);
        view.With<UIScaleAnim>(a =>
        {
            // The manager starts this 5 % breathing 0.3 s after showing the view, which itself
            // comes in with a scale animation; an automatic start would have both change the scale
            // at once.
            a.autoStart = false;
            a.scaleMin = new Vector3(0.95f);
            a.scaleMax = new Vector3(1.05f);
        });
        return view;
    }

    // A story scene: a dimmed background, the shopkeeper and one speech bubble per line.
    static PlotDialogueDisplayCreater Story(Node ui, string name, bool withCharacter, params GameText[] lines)
    {
        var plot = StoryFrame(ui, name, withCharacter);
        for (int i = 0; i < lines.Length; i++) Bubble(plot, "Text" + i, lines[i]);
        return FinishStory(plot);
    }

    // The wrong-order story: one bubble whose line says what was wrong.
    static PlotDialogueDisplayCreater WrongOrderStory(Node ui)
    {
        var plot = StoryFrame(ui, "plot4", true);
        // The manager looks for "t_1/t0" and "t_1/t1" under this story, so the three names are
        // fixed. It checks the candy first: if candy and pack are both wrong, only the candy line
        // is shown.
        var bubble = Bubble(plot, "t_1", null);
        bubble.FindChild("line")!.SetActive(false);
        bubble.Child("t0", 0, 0, 900, 260).LocalText(GameTexts.WrongCandy, 54, Palette.Plum);
        var pack = bubble.Child("t1", 0, 0, 900, 260).LocalText(GameTexts.WrongPack, 54, Palette.Plum);
        pack.SetActive(false);
        return FinishStory(plot);
    }

    static Node StoryFrame(Node ui, string name, bool withCharacter)
    {
        var plot = ui.Child(name).Sorting(90);
        // Keeps its raycast, while the character, the bubbles and their lines give theirs up, so
        // presses during a story land on this full-size background and not on the shop behind it.
        plot.Child("BG").Fill().Image(Palette.Plum.WithAlpha(0.45f));
        if (withCharacter) plot.Child("Char0", -600, -170, 360, 552).Image(Sprite("guke_1")).Get<Image>().RaycastTarget = false;
        return plot;
    }

    static Node Bubble(Node plot, string name, GameText? line)
    {
        var bubble = plot.Child(name, 180, 80, 1000, 320).Image(Sprite("panel"));
        bubble.Get<Image>().RaycastTarget = false;
        var text = bubble.Child("line", 0, 0, 900, 260);
        // Without a line the text node is still made, but empty, so the wrong-order story can find
        // "line" and hide it in favour of its own two.
        if (line is null) text.Text("", 58, Palette.Plum);
        else text.LocalText(line, 58, Palette.Plum);
        text.Get<Text>().RaycastTarget = false;
        return bubble;
    }

    static PlotDialogueDisplayCreater FinishStory(Node plot)
    {
        var story = plot.AddComponent<PlotDialogueDisplayCreater>();
        story.bgDisplay = false;
        // Comes last, after the frame and all bubbles have been added, so that the story is set up
        // on its complete set of children.
        story.EditorInit();
        return story;
    }
}
