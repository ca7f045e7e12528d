/*
 * Builds the supermarket hub's node tree in code and wires it to its controllers. Build creates
 * the state nodes and the shared shop kit, adds the SupermarketDisplayCtrl component, then passes
 * it to helper methods that create one group of nodes each and store the references in its fields.
 * Shelves, upgrade, restock and buy buttons, customer spots and dialog items share one index from
 * 0 to 8, which has to mean the same shelf throughout. Positions are measured from the parent's
 * middle with y upward. Many buttons and props are created inactive, and a start node added last
 * carries the message that sets the hub going.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "Map", the supermarket's hub: the nine shelves along the wall with their goods per level, the checkout and the
/// weighing station, the customer, the button packs (upgrades, cleaning, restocking), the buy, weigh and pay
/// buttons, the open-for-business button and the closed sign, the day banner, the summary, the upgrade dialog and
/// the hub's two cleaning games on the floor.
/// </summary>
public sealed class SupermarketScene : SceneDefinition
{
    public const string SceneName = SceneNames.Supermarket;

    /// <summary>
    /// With this step the nine shelves run from x = -820 to 820; at 195 wide each leaves a gap of
    /// 10 to the next.
    /// </summary>
    const float ShelfStep = 205f;
    const float ShelfY = 150f;
    /// <summary>
    /// Height of the customer's feet at a shelf, not of the figure's middle, since the figure's
    /// pivot is at its bottom edge. At 230 tall the head then reaches y = 80, in front of the
    /// shelf's lower part.
    /// </summary>
    const float SpotY = -150f;
    const float FloorY = -330f;
    const float CheckoutX = 640f, ScaleX = 300f, CounterY = -270f, CounterButtonY = -250f;

    /// <summary>Where shelf i stands (its centre).</summary>
    public static float ShelfX(int i) => (i - 4) * ShelfStep;

    public override string Name => SceneName;

    /// <summary>
    /// The hub component exists before the things it refers to, and its fields are filled one after
    /// another as the helpers run. A new field on it needs its assignment somewhere in this method
    /// or its helpers, ahead of the start message at the end.
    /// </summary>
    public override void Build()
    {
        // The state and the wallet first: their wake and start run before the hub's.
        new Node(SupermarketGameManager.TemplatePath).AddComponent<SupermarketGameManager>();
        new Node(SaveDataManager.TemplatePath).AddComponent<SaveDataManager>();

        var kit = ShopSceneKit.Build("bg_chaoshi");
        kit.Coins.supermarketCoins = true;
        var ui = kit.Canvas;
        // The component's node fills the canvas and serves as root for the shop floor and its
        // buttons. The customer counter hangs from the canvas itself and the dialogs from the
        // kit's own node.
        var hub = ui.Child("SupermarketDisplayCtrl").Fill().AddComponent<SupermarketDisplayCtrl>();
        var root = hub.Node;

        var shelves = root.Child("huojia");
        for (int i = 0; i < 9; i++) Shelf(shelves, hub, i);
        // The dressed model keeps the till at the checkout's end, as the dress-up scene left her, clear of the
        // customers at the shelves above her.
        DressUpModelParts.DisplayCopy(root, "moteDisplay", 890, -278, 0.27f);
        root.Decor("shouyintai", "shouyintai", CheckoutX, CounterY, 380, 236);
        root.Decor("chengzhongtai", "chengzhongtai", ScaleX, CounterY + 10, 220, 220);

        // Litter is an iterator, so its nodes come into being while this spread runs through it;
        // calling it without enumerating the result would create no litter.
        hub.laJiArray = [.. Litter(root)];
        hub.lanZiZhengLiGame = BasketGame(root);

        var customer = Customer(root, hub);
        // The controller is not needed here: Customer has already put the figure into the tree and
        // handed its bubble to the hub.
        _ = customer;

        var pack = root.Child("btnPack").Fill();
        hub.btnPack = pack;
        // The upgrade and restock packs come back switched off as a whole. The cleaning and buy
        // packs stay on, and there each button is off by itself.
        hub.shengJiBtnPack = UpgradePack(pack, hub);
        hub.qingJieBtnPack = CleaningPack(pack, hub);
        hub.buHuoBtnPack = RestockPack(pack, hub);
        BuyButtons(pack, hub);
        // On the counters' fronts, clear of the customer in front of the shelves and at the counters.
        hub.chengZhongBtn = IconButton(pack, "chengZhongBtn", "chengzhong", ScaleX, CounterButtonY, 150).Get<Button>();
        // The checkout's cleaning button is created at this same point, 720, -250, and the scale's
        // shares its place with the weigh button, so showing both of a pair would stack them.
        hub.fuZhangBtn = IconButton(pack, "fuZhangBtn", "fuzhang", CheckoutX + 80, CounterButtonY, 150).Get<Button>();

        var upgrade = IconButton(pack, "shengJiPackShowBtn", "shengji", -860, -440, 150);
        // IconButton hands its button back switched off; this one is offered from the start.
        upgrade.SetActive(true);
        // Both hub fields hold the same button, so whatever is done through one shows through the
        // other.
        hub.shengJiPackShowBtn = hub.lvUpBtn = upgrade.Get<Button>();
        hub.huanZhuangBtn = SceneButton(pack, "huanZhuangBtn", "huanzhuang", -700, SceneNames.DressUp);
        hub.kuCunBtn = SceneButton(pack, "kuCunBtn", "kucun", -540, SceneNames.StockRoom);
        // Made without IconButton, so it is not switched off here and has no press animation from
        // that helper.
        hub.yunYingBtn = pack.Picture("yunYingBtn", "yingye", 820, -470, 240, 130).Button().Get<Button>();

        hub.offView = root.Decor("offView", "dayang", 0, 330, 320, 160).Display(DisplayAnimType.Scale, hidden: false).Get<ViewItemDisplay>();
        // The panel and its number are meant for reading. Its background is taken out of raycasts
        // so that it does not catch the pointer.
        var people = kit.Canvas.Child("renShuView", 460, 450, 220, 110).Image(Palette.White.WithAlpha(0.85f)).Display(DisplayAnimType.Scale);
        people.Get<Image>().RaycastTarget = false;
        people.Decor("icon", "guke_1", -62, 0, 60, 92);
        hub.renShuTxt = people.Child("renShuTxt", 40, 0, 130, 90).Text("0", 60, Palette.Plum).Get<Text>();
        hub.renShuView = people.Get<ViewItemDisplay>();

        hub.qingJieGongJuGame = ToolsGame(root);
        DayBanner(kit.Dialogs, hub);
        Summary(kit.Dialogs, hub);
        // The hub is not passed in: the dialog's own LvUpCheckView component receives the
        // references.
        UpgradeDialog(kit.Dialogs);

        // The scene's start message: the day is evaluated once everything has started.
        new Node("start").With<MyGameStart>(s => s.myMessage = new MyMessage(root, "Play", nameof(SupermarketDisplayCtrl)));
    }

    static Sprite Sprite(string name) => PictureCatalog.GetSprite(name);

    // The floors of the hub shelf picture's three boards (bottom first), in the shelf's units.
    static readonly float[] BoardFloor = [-92f, -38f, 15f];

    // A shelf with its three sets of goods, one per level, each shown by its group alpha: each level fills one
    // more board, bottom first, with the goods the shelf's scene shows at that level, standing on the board.
    static void Shelf(Node shelves, SupermarketDisplayCtrl hub, int i)
    {
        // The name, the picture "huojia_" + i, the goods in ShelfRow and the hub field chosen
        // below all go by i. Reordering one of these lists alone would put goods on the wrong
        // shelf.
        string key = MyConst.allShangPinTypeNameArray[i];
        var shelf = shelves.Decor(key, "huojia_" + i, ShelfX(i), ShelfY, 195, 221);
        var row = ShelfRow.All[i];
        var levels = new Node[3];
        for (int level = 0; level < 3; level++)
        {
            // Each set starts at alpha 0, so the shelf looks empty until a set's group alpha is
            // raised. The sets take no raycasts and so do not get in the way of the buttons.
            var set = shelf.Child("lv" + level).Fill().Group(0f, blocksRaycasts: false);
            // A set repeats the boards of the levels below it: level 2 holds boards 0, 1 and 2.
            // One visible set is thus the complete shelf, and showing two at once would draw the
            // lower boards twice.
            for (int board = 0; board <= level; board++)
            {
                var goods = row.Tier(board);
                // The row is fitted into about 160 units. Three goods give min(52, 53.3) = 52 and
                // the size cap of 50; four give a step of 40 and a size of 46, so crowded goods
                // overlap by 6. An empty tier divides by zero, which for floats is infinity,
                // giving a step of 52 for a loop that does not run.
                float step = MathF.Min(52f, 160f / goods.Length), size = MathF.Min(50f, step + 6f);
                // Subtracting half of the last index centres the row: four goods at step 40 stand
                // at -60, -20, 20 and 60. The goods' centre is raised by 0.45 of their size so
                // that their feet meet the board; at size 50 on the bottom board that is -92 +
                // 22.5 = -69.5.
                for (int g = 0; g < goods.Length; g++)
                    set.Decor(goods[g], SupermarketGoodsArt.Picture(goods[g]), (g - (goods.Length - 1) / 2f) * step, BoardFloor[board] + size * 0.45f, size, size);
            }
            levels[level] = set;
        }
        // The hub has a separate field per shelf, so the index is translated here. The default
        // branch is shelf 8, and a further shelf would end up there and overwrite it.
        switch (i)
        {
            case 0: hub.tangGuoArray = levels; break;
            case 1: hub.yinLiaoArray = levels; break;
            case 2: hub.shuiGuoArray = levels; break;
            case 3: hub.shuCaiArray = levels; break;
            case 4: hub.TiaoLiaoArray = levels; break;
            case 5: hub.RiYongPinArray = levels; break;
            case 6: hub.bingGuiArray = levels; break;
            case 7: hub.xiaoShangPinArray = levels; break;
            default: hub.dianZiArray = levels; break;
        }
    }

    /// <summary>
    /// Makes a square picture button that shrinks to 0.9 when pressed, and leaves it inactive. The
    /// caller, or the controller holding the reference, has to switch it on.
    /// </summary>
    static Node IconButton(Node parent, string name, string picture, float x, float y, float size)
    {
        var button = parent.Picture(name, picture, x, y, size, size).Button().With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
        button.SetActive(false);
        return button;
    }

    // The dress-up scene and the stock room: their buttons are offered once the game has the scenes.
    static Button SceneButton(Node parent, string name, string picture, float x, string scene)
    {
        // The button is created and returned even when its scene is missing, so the hub's field is
        // filled either way; in that case it stays inactive and a log line says so.
        var button = IconButton(parent, name, picture, x, -440, 150);
        if (Runtime.Current.Scenes.Has(scene)) button.SetActive(true);
        else Log.Info("no scene " + scene + " yet: " + name + " is not offered");
        return button.Get<Button>();
    }

    /// <summary>
    /// Builds an upgrade button with its price above each shelf, at y = 300. The pack is switched
    /// off in addition to its buttons, so showing one takes both the pack and that button being
    /// active.
    /// </summary>
    static Node UpgradePack(Node pack, SupermarketDisplayCtrl hub)
    {
        var ups = pack.Child("shengJiBtnPack").Fill();
        for (int i = 0; i < 9; i++)
        {
            var b = IconButton(ups, MyConst.allShangPinTypeNameArray[i], "zuanshi", ShelfX(i), ShelfY + 150, 120);
            var label = b.Child("price", 0, -62, 110, 56).Image(Palette.Plum.WithAlpha(0.85f));
            // The price plate and its text hang over the button's lower edge; neither takes
            // raycasts, so a press there is not caught by them.
            label.Get<Image>().RaycastTarget = false;
            var text = label.Child("spendGoldCoinTxt").Fill().Text("10", 44, Palette.White);
            text.Get<Text>().RaycastTarget = false;
            // The price text is handed to the button's own component, so the hub does not hold
            // these nine texts.
            b.With<LvUpBtnCtrl>(c => c.spendGoldCoinTxt = text.Get<Text>());
            var button = b.Get<Button>();
            switch (i)
            {
                case 0: hub.tangGuoLvUpBtn = button; break;
                case 1: hub.yinLiaoLvUpBtn = button; break;
                case 2: hub.shuiGuoLvUpBtn = button; break;
                case 3: hub.shuCaiLvUpBtn = button; break;
                case 4: hub.tiaoLiaoLvUpBtn = button; break;
                case 5: hub.riYongPinLvUpBtn = button; break;
                case 6: hub.bingGuiLvUpBtn = button; break;
                case 7: hub.xiaoShangPinLvUpBtn = button; break;
                default: hub.dianZiLvUpBtn = button; break;
            }
        }
        ups.SetActive(false);
        return ups;
    }

    /// <summary>
    /// Ten buttons: shelves 1 to 6, the two counters, the tools and the baskets. Shelves 0, 7 and 8
    /// have none, so code going through the shelves by index must not expect one for each.
    /// </summary>
    static Node CleaningPack(Node pack, SupermarketDisplayCtrl hub)
    {
        var clean = pack.Child("qingJieBtnPack").Fill();
        // Fixes the parent, picture and size, so the lines below differ in name and place alone.
        Button At(string name, float x, float y) => IconButton(clean, name, "qingjie", x, y, 150).Get<Button>();
        hub.shouYinTaiQingJieBtn = At("shouYinTaiQingJieBtn", CheckoutX + 80, CounterButtonY);
        hub.yinLiaoQingJieBtn = At("yinLiaoQingJieBtn", ShelfX(1), ShelfY);
        hub.shuiGuoQingJieBtn = At("shuiGuoQingJieBtn", ShelfX(2), ShelfY);
        hub.shuCaiQingJieBtn = At("shuCaiQingJieBtn", ShelfX(3), ShelfY);
        hub.chengZhongTaiQingJieBtn = At("chengZhongTaiQingJieBtn", ScaleX, CounterButtonY);
        hub.tiaoLiaoQingJieBtn = At("tiaoLiaoQingJieBtn", ShelfX(4), ShelfY);
        hub.riYongPinQingJieBtn = At("riYongPinQingJieBtn", ShelfX(5), ShelfY);
        hub.bingGuiQingJieBtn = At("bingGuiQingJieBtn", ShelfX(6), ShelfY);
        hub.qingJieGongJuBtn = At("qingJieGongJuBtn", 0, FloorY);
        // Placed on the top edge of the basket stack built in BasketGame: the stack's centre is at
        // y = -330 and it is 240 high, so -330 + 120 = -210. Move the two together.
        hub.gouWuLanBtn = At("gouWuLanBtn", -380, -210);
        return clean;
    }

    /// <summary>
    /// Same index rule as for the upgrade buttons. The suffix keeps these node names apart from the
    /// shelves and upgrade buttons, which use the bare key.
    /// </summary>
    static Node RestockPack(Node pack, SupermarketDisplayCtrl hub)
    {
        var restock = pack.Child("buHuoBtnPack").Fill();
        for (int i = 0; i < 9; i++)
        {
            // On the shelf's sign, so the goods below stay in sight.
            var button = IconButton(restock, MyConst.allShangPinTypeNameArray[i] + "BuHuoBtn", "kucun", ShelfX(i), ShelfY + 112, 100).Get<Button>();
            switch (i)
            {
                case 0: hub.tangGuoBuHuoBtn = button; break;
                case 1: hub.yinLiaoBuHuoBtn = button; break;
                case 2: hub.shuiGuoBuHuoBtn = button; break;
                case 3: hub.shuCaiBuHuoBtn = button; break;
                case 4: hub.tiaoLiaoBuHuoBtn = button; break;
                case 5: hub.riYongPinBuHuoBtn = button; break;
                case 6: hub.bingGuiBuHuoBtn = button; break;
                case 7: hub.xiaoShangPinBuHuoBtn = button; break;
                default: hub.dianZiBuHuoBtn = button; break;
            }
        }
        // Switched off as a whole, like the upgrade pack, on top of each button being inactive.
        restock.SetActive(false);
        return restock;
    }

    /// <summary>
    /// Stores its pack in the hub itself instead of returning it, and leaves the pack active, so a
    /// buy button appears as soon as it is switched on.
    /// </summary>
    static void BuyButtons(Node pack, SupermarketDisplayCtrl hub)
    {
        var buy = pack.Child("gouMaiBtnPack").Fill();
        hub.gouMaiBtnPack = buy;
        for (int i = 0; i < 9; i++)
        {
            var button = IconButton(buy, MyConst.allShangPinTypeNameArray[i] + "GouMaiBtn", "gouwuche", ShelfX(i), -10, 130).Get<Button>();
            switch (i)
            {
                case 0: hub.tangGuoGouMaiBtn = button; break;
                case 1: hub.yinLiaoGouMaiBtn = button; break;
                case 2: hub.shuiGuoGouMaiBtn = button; break;
                case 3: hub.shuCaiGouMaiBtn = button; break;
                case 4: hub.tiaoLiaoGouMaiBtn = button; break;
                case 5: hub.riYongPinGouMaiBtn = button; break;
                case 6: hub.bingGuiGouMaiBtn = button; break;
                case 7: hub.xiaoShangPinGouMaiBtn = button; break;
                default: hub.dianZiGouMaiBtn = button; break;
            }
        }
    }

    // The customer's spots (in front of every shelf, at the two counters, the entrance) and the figure with its four looks.
    static CustomerDisplayCtrl Customer(Node root, SupermarketDisplayCtrl hub)
    {
        var spots = root.Child("customerSpots").Fill();
        // Spots are small nodes without a picture; just their position counts. Within this method
        // the local function hides the class's own Spot, which builds dirt.
        Node Spot(string name, float x, float y) => spots.Child(name, x, y, 10, 10);
        // The pivot is at the bottom middle, so a position means where the feet stand and the
        // figure can be put straight onto a spot. It begins at the same coordinates as startPos
        // below, and the two should stay equal.
        var figure = root.Child("customer", 0, 0, 150, 230)
            .Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0f)).At(-880, -470)
            .Display(DisplayAnimType.Fade);
        var looks = figure.Child("display").Fill();
        // The four looks lie on top of each other in one place, named "0" to "3". Nothing here
        // picks one; the controller receives their parent as displayParent.
        for (int i = 0; i < 4; i++) looks.Decor(i.ToString(System.Globalization.CultureInfo.InvariantCulture), "guke_" + i, 0, 0, 150, 230);
        // Beside the head, below the shelves' restock boxes when the customer stands at a shelf.
        var bubble = figure.Decor("xiangFaKuang", "xiangfakuang", 115, 150, 150, 125).Display(DisplayAnimType.Scale);
        bubble.Decor("wish", "gouwuche", 0, 8, 70, 70);
        // The hub keeps the thought bubble's view, although the bubble is a child of the figure
        // and moves along with it.
        hub.xiangFaKuangView = bubble.Get<ViewItemDisplay>();
        return figure.With<CustomerDisplayCtrl>(c =>
        {
            c.displayParent = looks;
            c.startPos = Spot("startPos", -880, -470);
            // At the counters the customer stands to the left: x = 440 beside the checkout, whose
            // left edge is 450, and x = 130 beside the scale, whose left edge is 190.
            c.shouYinTai = Spot(MyConst.shouYinTaiKey, CheckoutX - 200, -420);
            c.chengZhongTai = Spot(MyConst.chengZhongTaiKey, ScaleX - 170, -420);
            // From here the spots follow the shelf index, 0 to 8, so each lies directly below the
            // middle of its shelf.
            c.tangGuo = Spot(MyConst.tangGuoKey, ShelfX(0), SpotY);
            c.yinLiao = Spot(MyConst.yinLiaoKey, ShelfX(1), SpotY);
            c.shuiGuo = Spot(MyConst.shuiGuoKey, ShelfX(2), SpotY);
            c.ShuCai = Spot(MyConst.ShuCaiKey, ShelfX(3), SpotY);
            c.TiaoLiao = Spot(MyConst.TiaoLiaoKey, ShelfX(4), SpotY);
            c.RiYongPin = Spot(MyConst.RiYongPinKey, ShelfX(5), SpotY);
            c.BingGui = Spot(MyConst.BingGuiKey, ShelfX(6), SpotY);
            c.XiaoShangPin = Spot(MyConst.XiaoShangPinKey, ShelfX(7), SpotY);
            c.DianZi = Spot(MyConst.DianZiKey, ShelfX(8), SpotY);
        }).Get<CustomerDisplayCtrl>();
    }

    static IEnumerable<Node> Litter(Node root)
    {
        // Five pieces at fixed places, each inactive when handed out, so the floor starts without
        // visible litter.
        var floor = root.Child("laJi").Fill();
        (float X, float Y)[] at = [(-120, -250), (60, -380), (180, -230), (-40, -440), (420, -440)];
        for (int i = 0; i < at.Length; i++)
        {
            var litter = floor.Decor("laji_" + i, "laji", at[i].X, at[i].Y, 80, 62);
            litter.SetActive(false);
            yield return litter;
        }
    }

    // The baskets: four lie about the floor, each dragged onto the stack, whose pictures light one by one.
    static LanZiZhengLiGame BasketGame(Node root)
    {
        var area = root.Child("lanZiZhengLiGame").Fill();
        // The stack covers y -450 to -210. It is also the drop target of the baskets, so its size
        // matters beyond its looks.
        var stack = area.Child("stack", -380, -330, 220, 240);
        // Where the stack goes shows before its first basket: a faint basket on the floor.
        stack.Decor("place", "lanzi_dui", 0, -90, 220, 80).Get<Image>().Color = Color.White.WithAlpha(0.4f);
        // Four pictures for four baskets. The count is written separately from the list of basket
        // places below, so adding a basket means changing both.
        var displays = new Node[4];
        // Each picture sits 52 above the last, at -90, -38, 14 and 66. They are 80 high and so
        // overlap by 28, which makes them look nested; the first covers the faint marker.
        for (int i = 0; i < 4; i++) displays[i] = stack.Decor("dui_" + i, "lanzi_dui", 0, -90 + i * 52, 220, 80);
        (float X, float Y)[] at = [(-700, -250), (60, -430), (-200, -450), (-120, -220)];
        var baskets = new DragItemTrigger1Time[at.Length];
        var hints = new ShowWhenUnTouch[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            var tool = area.Tool("lanzi_" + i, "lanzi", at[i].X, at[i].Y, 160, 120, default, stack).Over(stack);
            // Declared inside the loop, so the listener below captures its own basket's component
            // and not the last one's.
            var once = tool.Node.AddComponent<DragItemTrigger1Time>();
            once.triggerPos = stack;
            once.fadeTime = 0.3f;
            once.IsDestoryWhenFinish = true;
            // Connects the drop to the basket's one-time action. This relies on Tool having put an
            // ItemActionTrigger on the node.
            tool.Node.Get<ItemActionTrigger>().triggerEvent.AddSceneListener(_ => once.Action());
            // The hand is a child of the basket, so it follows a drag. It starts hidden and is
            // given to ShowWhenUnTouch as the object to show.
            var hand = tool.Node.Decor("hint", "shou", 40, -40, 80, 110);
            hand.SetActive(false);
            hints[i] = tool.Node.With<ShowWhenUnTouch>(h => h.targetGO = hand).Get<ShowWhenUnTouch>();
            baskets[i] = once;
        }
        // Baskets and hints are filled in the same loop, so entry i of dragItems and of tiShiArray
        // belong to the same basket.
        return area.With<LanZiZhengLiGame>(g =>
        {
            g.displays = displays;
            g.dragItems = baskets;
            g.tiShiArray = hints;
        }).Get<LanZiZhengLiGame>();
    }

    // The floor's cleaning game: three stages (rag, mop, vacuum), each with its tool and its three dirt spots.
    static QingJieGongJuGame ToolsGame(Node root)
    {
        var game = root.Child("qingJieGongJuGame").Fill().Display(DisplayAnimType.Fade);
        // The array's order is what ties each stage to its field below: 0 is maBu, 1 is tuoBa, 2
        // is xiChenQi.
        var stages = new[]
        {
            Stage(game, "maBu", "mabu", 200, 160, [(-600, -260), (-300, -420), (-60, -260)]),
            Stage(game, "tuoBa", "tuoba", 150, 250, [(160, -420), (-460, -330), (60, -380)]),
            Stage(game, "xiChenQi", "xichenqi", 190, 224, [(-180, -340), (380, -260), (-720, -420)], crumbs: (160, -470)),
        };
        return game.With<QingJieGongJuGame>(g =>
        {
            g.maBu = stages[0];
            g.tuoBa = stages[1];
            g.xiChenQi = stages[2];
        }).Get<QingJieGongJuGame>();
    }

    // With crumbs, the stage also has litter the tool takes up by itself once dropped on it.
    static MaBuGame Stage(Node game, string name, string picture, float width, float height, (float X, float Y)[] spots, (float X, float Y)? crumbs = null)
    {
        // Each of the three stages runs on the same MaBuGame component, whichever tool it uses.
        // The targets must exist before the tool, because the tool receives them as a finished
        // array.
        var stage = game.Child(name).Fill();
        var targets = new List<Node>();
        for (int i = 0; i < spots.Length; i++) targets.Add(Spot(stage, name + "_zang" + i, spots[i].X, spots[i].Y));
        // Skipped when no crumbs are given. Otherwise they become the last target, so the vacuum
        // stage has four targets where the others have three.
        if (crumbs is { } at) targets.Add(Crumbs(stage, name + "_laji", at.X, at.Y));
        var tool = stage.HiddenTool(name + "Tool", picture, 800, -300, width, height, default, [.. targets]);
        // The field is called maBu in each stage, and also holds the mop and the vacuum.
        return stage.With<MaBuGame>(s => s.maBu = tool).Get<MaBuGame>();
    }

    // A dirt spot: the dirt, the slot the tool docks on, the rub pad over it, the rubbing hint and the sparkle.
    static Node Spot(Node stage, string name, float x, float y)
    {
        // The parts are siblings under one node, so the spot can be passed to the tool as a single
        // target while its component reaches each part by reference.
        var spot = stage.Child(name, x, y, 200, 140);
        var dirt = spot.Decor("display", "zang", 0, 0, 200, 140).Group();
        var slot = spot.Child("slot", 0, 30, 10, 10);
        // At alpha 0.01 the pad cannot be seen, yet it is still an image covering the whole 200 by
        // 140 spot, which gives the rubbing a surface.
        var pad = spot.Child("touchPad").Fill().Image(Color.White.WithAlpha(0.01f)).AddComponent<MyTouchPad>();
        var hint = spot.Decor("guide", "shou", 60, -40, 90, 124).Display(DisplayAnimType.Scale);
        var emitter = Sparkle(spot);
        // The component used here takes the touch pad and the guide; the one for crumbs has
        // neither, which is what separates the two kinds of target.
        spot.With<MaBuCaAnim2>(a =>
        {
            a.slot = slot;
            a.display = dirt;
            a.touchPad = pad;
            a.guideView = hint.Get<ViewItemDisplay>();
            a.liZi = emitter;
        });
        return spot;
    }

    // Litter that goes by itself in 3 s once the tool is on it.
    static Node Crumbs(Node stage, string name, float x, float y)
    {
        var spot = stage.Child(name, x, y, 180, 110);
        // An empty node with one group holds both pieces, so they can be faded together through a
        // single reference.
        var litter = spot.Child("display").Fill().Group();
        litter.Decor("a", "laji", -45, 0, 80, 62);
        litter.Decor("b", "laji", 40, 10, 70, 54);
        spot.With<MaBuCaAnim>(a =>
        {
            a.slot = spot.Child("slot", 0, 30, 10, 10);
            a.display = litter;
            a.liZi = Sparkle(spot);
        });
        return spot;
    }

    /// <summary>
    /// Builds the sparkle with its node inactive, so it does not show beforehand; starting the
    /// effect means activating that node, not just using the emitter returned.
    /// </summary>
    static ParticleEmitter Sparkle(Node spot)
    {
        var sparkle = spot.Child("liZi", 0, 0, 10, 10);
        var emitter = sparkle.AddComponent<ParticleEmitter>();
        emitter.Shape = EmitterShape.Circle;
        emitter.Radius = 0.8f;
        emitter.Rate = 20f;
        emitter.Pictures.Add(Sprite("particle_sparkle"));
        sparkle.SetActive(false);
        return emitter;
    }

    static void DayBanner(Node dialogs, SupermarketDisplayCtrl hub)
    {
        var banner = dialogs.Child("tianShuView", 0, 120, 640, 220).Image(Sprite("panel")).Display(DisplayAnimType.Scale);
        // The panel, its label and its number are all taken out of raycasts, so the banner does
        // not catch presses meant for the hub.
        banner.Get<Image>().RaycastTarget = false;
        banner.Child("label", -70, 0, 300, 120).LocalText(GameTexts.SupermarketDay, 84, Palette.Plum).Get<Text>().RaycastTarget = false;
        var day = banner.Child("tianShuTxt", 150, 0, 160, 120).Text("1", 96, Palette.Strawberry);
        day.Get<Text>().RaycastTarget = false;
        // The hub gets the banner and the number to fill in; the label is a localised text and
        // needs no reference.
        hub.tianShuView = banner.Get<ViewItemDisplay>();
        hub.tianShuTxt = day.Get<Text>();
    }

    // The summary: customers served, coins spent and earned; a new day or home.
    static void Summary(Node dialogs, SupermarketDisplayCtrl hub)
    {
        var view = dialogs.Child("zongJieView").Fill().Display(DisplayAnimType.Scale);
        view.Child("dim").Fill().Image(Sprite("white"), Palette.Plum.WithAlpha(0.35f));
        var panel = view.Child("panel", 0, 20, 820, 800).Image(Sprite("panel"));
        panel.Child("title", 0, 270, 700, 90).LocalText(GameTexts.SupermarketSummary, 72, Palette.Plum);
        // Adds one line of the summary: an icon at the left and a number starting at "0", whose
        // text the hub receives. The number's box begins at x = -90, just right of the icon's edge
        // at -112, and is left-aligned so that longer numbers grow to the right.
        Text Row(string name, string picture, float y, Color colour)
        {
            panel.Decor(name + "_icon", picture, -160, y, 96, 96);
            return panel.Child(name, 60, y, 300, 96).Text("0", 72, colour, TextAnchor.MiddleLeft).Get<Text>();
        }
        hub.zongJieRenShuTxt = Row("zongJieRenShuTxt", "guke_2", 160, Palette.Plum);
        hub.zongJieHuaFeiTxt = Row("zongJieHuaFeiTxt", "kucun", 50, Palette.Strawberry);
        hub.zongJieZhuanQianTxt = Row("zongJieZhuanQianTxt", "jinbi", -60, Palette.Leaf);
        // A new day opens on a fresh hub: its games are laid out again and the next evaluation begins the day.
        panel.Picture("newDayBtn", "nextBtn", 170, -225, 200, 200).Button(static () =>
        {
            // The day has to advance before the scene is loaded, because the hub built by that
            // load evaluates the state it finds.
            SupermarketGameManager.Instance.NewDay();
            MySceneLoader.LoadScene(SceneNames.Supermarket);
        });
        // Going home does not call NewDay, so the day is not advanced by this button.
        panel.Picture("homeBtn", "back", -170, -225, 170, 170).Button(static () => MySceneLoader.LoadScene(SceneNames.Home));
        hub.zongJieView = view.Get<ViewItemDisplay>();
    }

    static void UpgradeDialog(Node dialogs)
    {
        // Two displays are nested: the whole dialog fades, while the panel inside it scales. The
        // view component sits on the outer node and receives the inner one as contentView.
        var dialog = dialogs.Child("LvUpCheckView").Fill().Display(DisplayAnimType.Fade);
        dialog.Child("dim").Fill().Image(Sprite("white"), Palette.Plum.WithAlpha(0.35f));
        var content = dialog.Child("contentView", 0, 20, 760, 680).Image(Sprite("panel")).Display(DisplayAnimType.Scale);
        content.Child("title", 0, 230, 660, 80).LocalText(GameTexts.UpgradeShelf, 64, Palette.Plum);
        var items = new Node[9];
        // The nine shelf pictures share one place and start inactive, so one at a time is meant to
        // be switched on by its index.
        for (int i = 0; i < 9; i++)
        {
            var item = content.Decor(MyConst.allShangPinTypeNameArray[i], "huojia_" + i, -150, 10, 220, 250);
            // Shows the shelf's first goods as its sign, so each ShelfRow needs at least one
            // entry; an empty list would throw while the scene is being built.
            item.Decor("goods", SupermarketGoodsArt.Picture(ShelfRow.All[i].Goods[0]), 0, -40, 90, 90);
            item.SetActive(false);
            items[i] = item;
        }
        content.Decor("zuanshi", "zuanshi", 110, 40, 100, 100);
        var price = content.Child("priceTxt", 220, 40, 160, 100).Text("10", 80, Palette.Blueberry);
        var commit = content.Picture("commitBtn", "tick", 150, -180, 170, 170).Button();
        var close = content.Picture("closeBtn", "close", 330, 290, 110, 110).Button();
        dialog.With<LvUpCheckView>(v =>
        {
            v.contentView = content.Get<ViewItemDisplay>();
            // Handed over in shelf order, so an index into this array is the same as in the type
            // name list.
            v.lvUpItemArray = items;
            v.priceTxt = price.Get<Text>();
            v.commitBtn = commit.Get<Button>();
            v.closeBtn = close.Get<Button>();
        });
    }
}
