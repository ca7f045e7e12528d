/*
 * Turns the state held by SupermarketGameManager into what the hub shows, and turns taps into
 * changes of that state or into scene loads. Control runs through Play, which reads the part of
 * the day and the customer's action, shows the matching button and then refreshes counts and
 * packs. Handlers, timers and the two games played in the hub change the state first and call Play
 * afterwards; in the other order the old step would be shown again. Cleaning buttons take a second
 * path: a refresh hides them and queues the dirty areas' ones, and OnUpdate takes them off the
 * queue. Shelf goods follow the nine levels through ChangeItem, apart from the day's evaluation.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The supermarket hub's screen: wires the hub's buttons, evaluates the day's state (<see cref="Play"/>), shows the
/// button pack of the current part, pops the dirty areas' cleaning buttons in one by one, shows the day number and
/// the summary, and shows each shelf's goods for its level.
/// </summary>
public sealed class SupermarketDisplayCtrl : Component
{
    /// <summary>
    /// Seconds between two pops. It is shorter than PopTime, so neighbouring buttons grow at the
    /// same time: with 0.2 and 0.5, the third starts at about 0.4 s while the first is still
    /// growing.
    /// </summary>
    public const float PopInterval = 0.2f;
    public const float PopTime = 0.5f;
    /// <summary>
    /// Seconds between the customer's leaving and the next evaluation, which brings in another
    /// customer or ends the day.
    /// </summary>
    public const float LeaveWait = 2f;
    public const float DayBannerDelay = 0.5f;
    public const float DayBannerTime = 2f;

    /// <summary>
    /// Kept as a service of the runtime and not in a static field, so the reference belongs to one
    /// runtime.
    /// </summary>
    sealed class State
    {
        public SupermarketDisplayCtrl? instance;
    }

    /// <summary>The hub screen while the hub scene is loaded, else null.</summary>
    public static SupermarketDisplayCtrl? Instance
    {
        get
        {
            // The service can outlive the scene and still hold a destroyed screen, so the
            // reference is checked for life before it is handed out.
            var s = Runtime.Current.Service<State>().instance;
            return s.IsAlive() ? s : null;
        }
    }

    public Node? btnPack;
    public ViewItemDisplay? renShuView;
    public Text? renShuTxt;
    public Button? lvUpBtn;
    public Button? huanZhuangBtn;
    public Node? shengJiBtnPack;
    public Button? shengJiPackShowBtn;
    public Button? tangGuoLvUpBtn;
    public Button? yinLiaoLvUpBtn;
    public Button? shuiGuoLvUpBtn;
    public Button? shuCaiLvUpBtn;
    public Button? tiaoLiaoLvUpBtn;
    public Button? riYongPinLvUpBtn;
    public Button? bingGuiLvUpBtn;
    public Button? xiaoShangPinLvUpBtn;
    public Button? dianZiLvUpBtn;
    /// <summary>
    /// In this and the other goods arrays the position is the shelf level: the node at index 1 is
    /// the one shown at level 1.
    /// </summary>
    public Node[] tangGuoArray = [];
    public Node[] yinLiaoArray = [];
    public Node[] shuiGuoArray = [];
    public Node[] shuCaiArray = [];
    public Node[] TiaoLiaoArray = [];
    public Node[] RiYongPinArray = [];
    public Node[] bingGuiArray = [];
    public Node[] xiaoShangPinArray = [];
    public Node[] dianZiArray = [];
    public Node? qingJieBtnPack;
    public Button? yinLiaoQingJieBtn;
    public Button? shuiGuoQingJieBtn;
    public Button? shuCaiQingJieBtn;
    public Button? tiaoLiaoQingJieBtn;
    public Button? riYongPinQingJieBtn;
    public Button? bingGuiQingJieBtn;
    public Button? shouYinTaiQingJieBtn;
    public Button? chengZhongTaiQingJieBtn;
    public Button? gouWuLanBtn;
    public LanZiZhengLiGame? lanZiZhengLiGame;
    public Button? qingJieGongJuBtn;
    /// <summary>
    /// Litter nodes shown and hidden together by the isDaSaoQingJieGongJu flag in
    /// UpdateQingJieBtns.
    /// </summary>
    public Node[] laJiArray = [];
    public QingJieGongJuGame? qingJieGongJuGame;
    public Node? buHuoBtnPack;
    public Button? tangGuoBuHuoBtn;
    public Button? yinLiaoBuHuoBtn;
    public Button? shuiGuoBuHuoBtn;
    public Button? shuCaiBuHuoBtn;
    public Button? tiaoLiaoBuHuoBtn;
    public Button? riYongPinBuHuoBtn;
    public Button? bingGuiBuHuoBtn;
    public Button? xiaoShangPinBuHuoBtn;
    public Button? dianZiBuHuoBtn;
    public Node? gouMaiBtnPack;
    public Button? tangGuoGouMaiBtn;
    public Button? yinLiaoGouMaiBtn;
    public Button? shuiGuoGouMaiBtn;
    public Button? shuCaiGouMaiBtn;
    public Button? tiaoLiaoGouMaiBtn;
    public Button? riYongPinGouMaiBtn;
    public Button? bingGuiGouMaiBtn;
    public Button? xiaoShangPinGouMaiBtn;
    public Button? dianZiGouMaiBtn;
    public Button? chengZhongBtn;
    public Button? fuZhangBtn;
    public ViewItemDisplay? xiangFaKuangView;
    public Button? yunYingBtn;
    public ViewItemDisplay? offView;
    public ViewItemDisplay? tianShuView;
    public Text? tianShuTxt;
    public ViewItemDisplay? zongJieView;
    public Text? zongJieRenShuTxt;
    public Text? zongJieHuaFeiTxt;
    public Text? zongJieZhuanQianTxt;
    public Button? kuCunBtn;
    /// <summary>
    /// Queue of hidden cleaning buttons waiting to pop in. UpdateQingJieBtns refills it in area
    /// order and OnUpdate takes from the front.
    /// </summary>
    [NotSerialized] public List<Node> showBtnList = [];
    public readonly GameEvent finEvent = new();

    /// <summary>
    /// The two delegates are made once and kept, so that the listener removed at the end of a game
    /// is the same object that was added at its start.
    /// </summary>
    readonly Action gouWuLanGameOver;
    readonly Action qingJieGongJuGameOver;

    public SupermarketDisplayCtrl()
    {
        gouWuLanGameOver = GouWuLanGameOver;
        qingJieGongJuGameOver = QingJieGongJuGameOver;
    }

    /// <summary>
    /// Fetched anew at each use; the manager outlives this screen and is made from its template
    /// when none exists.
    /// </summary>
    static SupermarketGameManager Gm => SupermarketGameManager.Instance;

    /// <summary>
    /// Registered at creation, before OnStart, so other code can reach the hub through Instance
    /// from then on.
    /// </summary>
    protected override void OnCreate() => Runtime.Service<State>().instance = this;

    protected override void OnStart()
    {
        // Sets the goods to the stored levels without effects. The day itself is not evaluated
        // here; that takes a call to Play.
        DisplayUpdate();
        WireButtons();
        Runtime.Scenes.FindFirst<GoldCoinDisplay>()?.UpdateValue(false);
    }

    // ---------------------------------------------------------------- the nine shelves, in shelf order

    public Button? LvUpBtn(int shelf) => shelf switch
    {
        0 => tangGuoLvUpBtn, 1 => yinLiaoLvUpBtn, 2 => shuiGuoLvUpBtn, 3 => shuCaiLvUpBtn, 4 => tiaoLiaoLvUpBtn,
        5 => riYongPinLvUpBtn, 6 => bingGuiLvUpBtn, 7 => xiaoShangPinLvUpBtn, 8 => dianZiLvUpBtn, _ => null,
    };

    /// <summary>
    /// The index follows MyConst.allShangPinTypeNameArray, as do LvUpBtn, GouMaiBtn, GoodsArray and
    /// the manager's level and restock lookups. Changing the order in one place means changing it
    /// in them all.
    /// </summary>
    public Button? BuHuoBtn(int shelf) => shelf switch
    {
        0 => tangGuoBuHuoBtn, 1 => yinLiaoBuHuoBtn, 2 => shuiGuoBuHuoBtn, 3 => shuCaiBuHuoBtn, 4 => tiaoLiaoBuHuoBtn,
        5 => riYongPinBuHuoBtn, 6 => bingGuiBuHuoBtn, 7 => xiaoShangPinBuHuoBtn, 8 => dianZiBuHuoBtn, _ => null,
    };

    public Button? GouMaiBtn(int shelf) => shelf switch
    {
        0 => tangGuoGouMaiBtn, 1 => yinLiaoGouMaiBtn, 2 => shuiGuoGouMaiBtn, 3 => shuCaiGouMaiBtn, 4 => tiaoLiaoGouMaiBtn,
        5 => riYongPinGouMaiBtn, 6 => bingGuiGouMaiBtn, 7 => xiaoShangPinGouMaiBtn, 8 => dianZiGouMaiBtn, _ => null,
    };

    /// <summary>
    /// An index outside 0 to 8 gives an empty array, so ChangeItem simply has nothing to loop over.
    /// </summary>
    public Node[] GoodsArray(int shelf) => shelf switch
    {
        0 => tangGuoArray, 1 => yinLiaoArray, 2 => shuiGuoArray, 3 => shuCaiArray, 4 => TiaoLiaoArray,
        5 => RiYongPinArray, 6 => bingGuiArray, 7 => xiaoShangPinArray, 8 => dianZiArray, _ => [],
    };

    /// <summary>The cleaning button of an area, in dirty-flag order.</summary>
    public Button? QingJieBtn(int area) => area switch
    {
        0 => shouYinTaiQingJieBtn, 1 => yinLiaoQingJieBtn, 2 => shuiGuoQingJieBtn, 3 => shuCaiQingJieBtn,
        4 => chengZhongTaiQingJieBtn, 5 => tiaoLiaoQingJieBtn, 6 => riYongPinQingJieBtn, 7 => bingGuiQingJieBtn,
        8 => qingJieGongJuBtn, 9 => gouWuLanBtn, _ => null,
    };

    // The upgrade buttons' order: drinks first, then the candy rack, then the rest in shelf order.
    static readonly int[] LvBtnOrder = [1, 0, 2, 3, 4, 5, 6, 7, 8];

    // ---------------------------------------------------------------- wiring

    void WireButtons()
    {
        huanZhuangBtn?.OnClick.AddListener(() => LoadIfInGame(SceneNames.DressUp));
        kuCunBtn?.OnClick.AddListener(() => LoadIfInGame(SceneNames.StockRoom));
        for (int i = 0; i < 9; i++)
        {
            // Declared inside the loop so that each listener captures its own key; capturing i
            // would leave the listeners sharing its final value, 9.
            string key = MyConst.allShangPinTypeNameArray[i];
            // The tap only opens the check view. The level rises later, when that view raises its
            // success event.
            LvUpBtn(i)?.OnClick.AddListener(() => Gm.LvUpBtnClick(key));
            BuHuoBtn(i)?.OnClick.AddListener(() => Gm.QingJieGameStart(key, GameType.BuHuo));
            GouMaiBtn(i)?.OnClick.AddListener(() => Gm.QingJieGameStart(key, GameType.GouWu));
        }
        shengJiPackShowBtn?.OnClick.AddListener(ShowLvUpView);
        // Stops at 8 because areas 8 and 9 have no scene in SceneOf and are played in the hub;
        // they get their own handlers below.
        for (int area = 0; area < 8; area++)
        {
            string key = SupermarketGameManager.AreaKeys[area];
            QingJieBtn(area)?.OnClick.AddListener(() => Gm.QingJieGameStart(key, GameType.QingJie));
        }
        qingJieGongJuBtn?.OnClick.AddListener(QingJieGongJuGameStart);
        gouWuLanBtn?.OnClick.AddListener(GouWuLanGameStart);
        chengZhongBtn?.OnClick.AddListener(ChengZhongBtnClick);
        fuZhangBtn?.OnClick.AddListener(FuZhangBtnClick);
        yunYingBtn?.OnClick.AddListener(YunYingBtnClick);
    }

    // The dress-up scene and the stock room are offered only once the game has them.
    void LoadIfInGame(string scene)
    {
        if (Runtime.Scenes.Has(scene)) MySceneLoader.LoadScene(scene);
        else Log.Info("no scene " + scene + " yet");
    }

    // ---------------------------------------------------------------- the day's evaluation

    public void Play()
    {
        var gm = Gm;
        bool again;
        // Repeats while Business moves the state on without needing the player. Each repeat
        // removes a shelf or advances the action, so it ends. With three shelves that all lack
        // scenes and no fruit, three passes drop the shelves, the fourth switches to FuZhang and
        // the fifth shows the pay button.
        do
        {
            // Each pass starts with the step buttons hidden and the business button locked, so
            // nothing from an earlier step stays on screen.
            HideBuyBtn();
            SetShown(chengZhongBtn, false);
            SetShown(fuZhangBtn, false);
            SetShown(yunYingBtn, false);
            SetBusinessReady(false);
            again = false;
            switch (gm.currentPartIndex)
            {
                // A new day: Part1Init sets the part to 0 and makes one area dirty. The business
                // button is shown but stays locked by the reset above.
                case < 0:
                    gm.Part1Init();
                    SetShown(yunYingBtn, true);
                    offView?.ShowImmediately();
                    break;
                // Cleaning is under way. Readiness is worked out again here, which is why
                // finishing a cleaning game must lead back to Play.
                case 0:
                    SetShown(yunYingBtn, true);
                    SetBusinessReady(Part1FinishCheck());
                    offView?.ShowImmediately();
                    break;
                case 2:
                    again = Business(gm);
                    break;
                case 3:
                    Summary(gm);
                    break;
            }
        }
        while (again);
        // Runs after the loop so that it reads the settled state, including the area Part1Init has
        // just made dirty.
        UpdateAllBtn();
        // Part1Init has already turned -1 into 0 by now, so a new day gets the cleaning pack;
        // parts 2 and 3 get the restock pack.
        BtnPackChange(gm.currentPartIndex <= 0 ? BtnPackEnum.QingJie : BtnPackEnum.BuHuo);
    }

    // The business button takes a tap only once every area is clean, and looks faded until then.
    void SetBusinessReady(bool ready)
    {
        if (yunYingBtn is null) return;
        yunYingBtn.Interactable = ready;
        if (yunYingBtn.GetComponent<Image>() is { } image) image.Color = ready ? Color.White : Color.White.WithAlpha(0.45f);
    }

    // One pass of the business part; true when the customer's action moved on and the evaluation starts again.
    bool Business(SupermarketGameManager gm)
    {
        offView?.HideImmediately();
        Runtime.Scenes.FindFirst<GoldCoinDisplay>()?.GetComponent<ViewItemDisplay>()?.Show(true);
        renShuView?.Show(true);
        SetShown(lvUpBtn, false);
        var figure = CustomerDisplayCtrl.Instance;
        figure.ShowImmediate();
        // Puts the figure back at the shelf recorded by NextShelf, for instance after a shelf's
        // scene. A new customer has no recorded shelf and is not moved.
        if (gm.lastShelfName.Length > 0) figure.JumpTo(gm.lastShelfName, false);
        switch (gm.customerActionType)
        {
            case SupermarketGameManager.CustomerActionTypeEnum.Mai:
                if (gm.shelfNameList.Count == 0)
                {
                    // No shelves are left, so the basket decides the next stop: with fruit it is
                    // the scales, otherwise the till.
                    gm.customerActionType = gm.fruitsShoppingItems.Count > 0
                        ? SupermarketGameManager.CustomerActionTypeEnum.ChengZhong
                        : SupermarketGameManager.CustomerActionTypeEnum.FuZhang;
                    return true;
                }
                // The shelf is read but stays in the list until NextShelf removes it, so
                // evaluating again offers the same shelf.
                string shelf = gm.shelfNameList[0];
                // A shelf whose scene the game lacks cannot be visited: the customer passes it by.
                if (!SupermarketGameManager.HasScene(shelf))
                {
                    Log.Info("no scene for " + shelf + " yet: the customer passes it by");
                    // Removed directly and not through NextShelf, so lastShelfName keeps the shelf
                    // really visited and the figure is not placed at one that was passed by.
                    gm.shelfNameList.RemoveAt(0);
                    return true;
                }
                ShowBuyBtn(shelf);
                xiangFaKuangView?.Show(true);
                return false;
            case SupermarketGameManager.CustomerActionTypeEnum.ChengZhong:
                // Covers a basket whose fruit list has been emptied since the action was set; the
                // customer goes on to pay.
                if (gm.fruitsShoppingItems.Count == 0)
                {
                    gm.customerActionType = SupermarketGameManager.CustomerActionTypeEnum.FuZhang;
                    return true;
                }
                SetShown(chengZhongBtn, true);
                return false;
            case SupermarketGameManager.CustomerActionTypeEnum.FuZhang:
                SetShown(fuZhangBtn, true);
                return false;
            case SupermarketGameManager.CustomerActionTypeEnum.End:
                // Takes one customer off the count at once, so the delayed test below sees those
                // still to come. From 1 the count drops to 0, EndDay sets part 3 and Play shows
                // the summary; from 3 it drops to 2 and AddNewCustomer starts the next visit.
                gm.MoveOutCustomer();
                MyDelayInvoke.Run(LeaveWait, () =>
                {
                    if (gm.customersNum <= 0) gm.EndDay();
                    else gm.AddNewCustomer();
                    Play();
                });
                // Returns false so that the loop stops here; another pass in this state would take
                // off a second customer. The delayed callback carries on instead.
                return false;
        }
        return false;
    }

    void Summary(SupermarketGameManager gm)
    {
        offView?.HideImmediately();
        zongJieView?.Show(true);
        // Uses customersNumMax, the number fixed at the start of business, because customersNum
        // has been counted down by now.
        if (zongJieRenShuTxt is not null) zongJieRenShuTxt.Content = "X " + SaveDataManager.Decimal(gm.customersNumMax);
        if (zongJieHuaFeiTxt is not null) zongJieHuaFeiTxt.Content = "- " + SaveDataManager.Decimal(gm.SpendGoldCoins);
        if (zongJieZhuanQianTxt is not null) zongJieZhuanQianTxt.Content = "+ " + SaveDataManager.Decimal(gm.EarnGoldCoins);
        // Stores the coins, levels and dress-up keys together with the wallet, which EndDay has
        // just credited.
        gm.Save();
    }

    void YunYingBtnClick()
    {
        if (offView is not null && offView.isShowing) offView.Hide();
        // Must come before Play: it raises the day number, sets part 2 and picks the first
        // customer, which Play then shows.
        Gm.Part2Init();
        Play();
        // The day number appears 0.5 s after the tap and is hidden 2 s later, at about 2.5 s.
        MyDelayInvoke.Run(DayBannerDelay, () =>
        {
            if (tianShuTxt is not null) tianShuTxt.Content = SaveDataManager.Decimal(Gm.tianShu);
            tianShuView?.Show();
            MyDelayInvoke.Run(DayBannerTime, () => tianShuView?.Hide());
        });
    }

    // Weighing and paying go to their counters' scenes; until the game has them, the customer is served here.
    void ChengZhongBtnClick()
    {
        if (SupermarketGameManager.HasScene(MyConst.chengZhongTaiKey))
        {
            Gm.QingJieGameStart(MyConst.chengZhongTaiKey, GameType.GouWu);
            return;
        }
        // Hidden before the wait so that a second tap cannot start a second service.
        SetShown(chengZhongBtn, false);
        CustomerDisplayCtrl.Instance.JumpTo(MyConst.chengZhongTaiKey, true);
        MyDelayInvoke.Run(CounterTime, () =>
        {
            // The action moves on before Play, which then offers payment.
            Gm.customerActionType = SupermarketGameManager.CustomerActionTypeEnum.FuZhang;
            Play();
        });
    }

    /// <summary>How long a customer served at a counter in the hub stands there.</summary>
    public const float CounterTime = 0.8f;

    void FuZhangBtnClick()
    {
        if (SupermarketGameManager.HasScene(MyConst.shouYinTaiKey))
        {
            Gm.QingJieGameStart(MyConst.shouYinTaiKey, GameType.GouWu);
            return;
        }
        SetShown(fuZhangBtn, false);
        CustomerDisplayCtrl.Instance.JumpTo(MyConst.shouYinTaiKey, true);
        MyDelayInvoke.Run(CounterTime, () =>
        {
            var gm = Gm;
            // Adds the takings to the purse and to EarnGoldCoins, the figure the summary shows.
            // The move to End then makes Play send the customer out.
            gm.GoldAdd(Takings(gm.allShoppingItems));
            gm.customerActionType = SupermarketGameManager.CustomerActionTypeEnum.End;
            MyPlaySound.Play("金币");
            Play();
        });
    }

    /// <summary>What a basket pays: the selling price for every goods in it; a name outside the goods list pays nothing.</summary>
    public static int Takings(List<ShoppingItemInfo> basket)
    {
        // Summed as long so that count times price cannot overflow int, then capped at MaxCoins,
        // which makes the cast back fit. A count of 3 at a price of 5 adds 15; a count of -2 adds
        // 0.
        long total = 0;
        foreach (var item in basket) total += (long)Math.Max(0, item.num) * MyConst.ConstPrice.GetValueOrDefault(item.itemName);
        return (int)Math.Min(total, SupermarketGameManager.MaxCoins);
    }

    // ---------------------------------------------------------------- buttons and packs

    public bool Part1FinishCheck()
    {
        var gm = Gm;
        // One dirty area among the ten is enough to keep the business button locked.
        for (int i = 0; i < SupermarketGameManager.AreaKeys.Length; i++)
            if (gm.IsDirty(i)) return false;
        return true;
    }

    /// <summary>
    /// Also rebuilds the cleaning queue, so the dirty areas' buttons vanish and pop in again after
    /// each call.
    /// </summary>
    public void UpdateAllBtn()
    {
        UpdateLvBtns();
        UpdateQingJieBtns();
        UpdateBuHuoBtns();
        UpdateRenShuTxt();
    }

    public void UpdateRenShuTxt()
    {
        if (renShuTxt is not null) renShuTxt.Content = SaveDataManager.Decimal(Gm.customersNum);
    }

    public void UpdateQingJieBtns()
    {
        // Emptied first, or buttons still waiting from an earlier refresh would be queued twice.
        showBtnList.Clear();
        var gm = Gm;
        for (int area = 0; area < SupermarketGameManager.AreaKeys.Length; area++) ChangeItemDisplay(QingJieBtn(area), gm.IsDirty(area));
        foreach (var litter in laJiArray) GameObjectTools.SetActive(litter, gm.isDaSaoQingJieGongJu);
        // The baskets game is set up again at each refresh for as long as its area is dirty.
        if (gm.isDaSaoGouWuLan) lanZiZhengLiGame?.Init();
    }

    public void ChangeItemDisplay(Button? btn, bool isShow)
    {
        if (btn is null) return;
        // Hidden even when it is to be shown: the button only joins the queue here, and OnUpdate
        // makes it visible.
        btn.Node.SetActive(false);
        if (isShow) showBtnList.Add(btn.Node);
    }

    public void UpdateBuHuoBtns()
    {
        var gm = Gm;
        for (int i = 0; i < 9; i++) SetShown(BuHuoBtn(i), gm.NeedsRestock(i));
    }

    public void HideBuyBtn()
    {
        for (int i = 0; i < 9; i++) SetShown(GouMaiBtn(i), false);
    }

    public void ShowBuyBtn(string shelfName) => SetShown(GouMaiBtn(SupermarketGameManager.ShelfIndex(shelfName)), true);

    /// <summary>
    /// Compares one value with the three packs, so at most one of them is left active.
    /// </summary>
    public void BtnPackChange(BtnPackEnum packType)
    {
        GameObjectTools.SetActive(shengJiBtnPack, packType == BtnPackEnum.ShengJi);
        GameObjectTools.SetActive(qingJieBtnPack, packType == BtnPackEnum.QingJie);
        GameObjectTools.SetActive(buHuoBtnPack, packType == BtnPackEnum.BuHuo);
    }

    public void ShowLvUpView()
    {
        // A tap while the upgrade pack is open closes it, returning to the pack that Play would
        // choose for the current part.
        if (shengJiBtnPack is not null && shengJiBtnPack.ActiveSelf)
        {
            BtnPackChange(Gm.currentPartIndex <= 0 ? BtnPackEnum.QingJie : BtnPackEnum.BuHuo);
            return;
        }
        BtnPackChange(BtnPackEnum.ShengJi);
        UpdateAllBtn();
    }

    protected override void OnUpdate()
    {
        // The queue is tested first, so the limiter is not asked while nothing waits. At most one
        // button is taken per interval.
        if (showBtnList.Count == 0 || !LimitExec.Instance.IsUsable("ShowBtnAnim", PopInterval, this)) return;
        var btn = showBtnList[0];
        showBtnList.RemoveAt(0);
        // A node destroyed while it waited is dropped; it has still used up this turn.
        if (!btn.IsAlive()) return;
        // Shrunk before it is activated, so it does not flash at full size before growing.
        btn.LocalScale = Vector3.Zero;
        btn.ScaleTo(1f, PopTime);
        btn.SetActive(true);
    }

    static void SetShown(Button? btn, bool shown) => GameObjectTools.SetActive(btn?.Node, shown);

    // ---------------------------------------------------------------- shelf levels

    public void UpdateLvBtns()
    {
        var gm = Gm;
        // The amounts 0, 10 and 20 belong to levels -1, 0 and 1. They only feed the button; the
        // price passed to the check view comes from MyConst.UpgradePrice, so the two must be kept
        // in step.
        foreach (int shelf in LvBtnOrder) UpdateLvBtn(LvUpBtn(shelf), gm.GetLevel(shelf), 0, 10, 20);
    }

    public void UpdateLvBtn(Button? btn, int Lv, int spendG1, int spendGC2, int spendGC3)
    {
        if (btn is null) return;
        // Level 2 is the highest that loading accepts, so there is nothing left to buy and the
        // button goes.
        if (Lv > 1)
        {
            btn.Node.SetActive(false);
            return;
        }
        btn.Node.SetActive(true);
        btn.GetComponent<LvUpBtnCtrl>()?.SetSpendGoldConin(Lv switch
        {
            0 => spendGC2,
            1 => spendGC3,
            -1 => spendG1,
            _ => 0,
        });
    }

    public void DisplayUpdate()
    {
        var gm = Gm;
        foreach (int shelf in LvBtnOrder) ChangeItem(GoodsArray(shelf), gm.GetLevel(shelf), false);
    }

    /// <summary>
    /// Shows the node at index and hides the others, with alpha as the record of what is shown:
    /// below 0.5 is hidden, above is visible. Nodes already in the right state are left alone, so a
    /// repeated call plays no effect. An index with no node, such as -1, hides the whole shelf.
    /// </summary>
    public void ChangeItem(Node[] array, int index, bool withEffect)
    {
        for (int i = 0; i < array.Length; i++)
        {
            var item = array[i];
            if (!item.IsAlive()) continue;
            var group = item.GetComponent<CanvasGroup>() ?? item.AddComponent<CanvasGroup>();
            if (i == index && group.Alpha < 0.5f)
            {
                if (!withEffect)
                {
                    group.Alpha = 1f;
                    continue;
                }
                ParticleManager.SmallSuccess(item);
                MyPlaySound.SmallSuccess();
                // The new goods wait 0.5 s, the time the old goods take to fade out. They then get
                // a quick offset of 25 and a 0.5 s fade in, and the opposite offset follows at
                // about 1 s.
                MyDelayInvoke.Run(0.5f, () =>
                {
                    MyUGUI.AnchorMoveToWithFade(item, new Vector2(0, 25), 0.01f);
                    MyUGUI.Fade(item, 1f, 0.5f);
                    MyDelayInvoke.Run(0.5f, () => MyUGUI.AnchorMoveToWithDisplay(item, new Vector2(0, -25), 0.5f, false));
                });
            }
            else if (i != index && group.Alpha > 0.5f)
            {
                if (withEffect) MyUGUI.AnchorMoveToWithFade(item, new Vector2(0, 25), 0.5f);
                else group.Alpha = 0f;
            }
        }
    }

    /// <summary>
    /// This and its eight siblings fix the array for one shelf; index is the level to show, as in
    /// ChangeItem.
    /// </summary>
    public void TangGuoUpdate(int index, bool withEffect) => ChangeItem(tangGuoArray, index, withEffect);
    public void YinLiaoUpdate(int index, bool withEffect) => ChangeItem(yinLiaoArray, index, withEffect);
    public void ShuiGuoUpdate(int index, bool withEffect) => ChangeItem(shuiGuoArray, index, withEffect);
    public void ShuCaiUpdate(int index, bool withEffect) => ChangeItem(shuCaiArray, index, withEffect);
    public void TiaoLiaoUpdate(int index, bool withEffect) => ChangeItem(TiaoLiaoArray, index, withEffect);
    public void RiYongPinUpdate(int index, bool withEffect) => ChangeItem(RiYongPinArray, index, withEffect);
    public void BingGuiUpdate(int index, bool withEffect) => ChangeItem(bingGuiArray, index, withEffect);
    public void XiaoShangPinUpdate(int index, bool withEffect) => ChangeItem(xiaoShangPinArray, index, withEffect);
    public void DianZiUpdate(int index, bool withEffect) => ChangeItem(dianZiArray, index, withEffect);

    // ---------------------------------------------------------------- the hub's own games

    public void ChildGameStart() => GameObjectTools.SetActive(btnPack, false);

    public void ChildGameEnd()
    {
        // Brings back the buttons that ChildGameStart hid, then refreshes them from the flags as
        // they stand at that moment.
        GameObjectTools.SetActive(btnPack, true);
        UpdateAllBtn();
    }

    public void GouWuLanGameInit() => lanZiZhengLiGame?.Init();

    public void GouWuLanGameStart()
    {
        // Without the game nothing is hidden and no listener is added, so the hub stays usable.
        if (lanZiZhengLiGame is null) return;
        lanZiZhengLiGame.Play();
        ChildGameStart();
        lanZiZhengLiGame.finEvent.AddListener(gouWuLanGameOver);
    }

    public void GouWuLanGameOver()
    {
        // Removed at each end, because each start adds the listener again and a second round would
        // otherwise run this twice.
        lanZiZhengLiGame?.finEvent.RemoveListener(gouWuLanGameOver);
        ChildGameEnd();
        // ChildGameEnd has refreshed with the flag still set and so queued this area's button;
        // clearing the flag and refreshing again takes it off. Play then checks whether the
        // business button can open.
        Gm.isDaSaoGouWuLan = false;
        UpdateAllBtn();
        Play();
    }

    void QingJieGongJuGameStart()
    {
        if (qingJieGongJuGame is null) return;
        qingJieGongJuGame.Play();
        qingJieGongJuGame.finEvent.AddListener(qingJieGongJuGameOver);
        ChildGameStart();
    }

    public void QingJieGongJuGameOver()
    {
        qingJieGongJuGame?.finEvent.RemoveListener(qingJieGongJuGameOver);
        ChildGameEnd();
        // Cleared before the refresh below, which hides the litter, and before Play, which counts
        // this area as clean.
        Gm.isDaSaoQingJieGongJu = false;
        UpdateAllBtn();
        Play();
    }

    // ---------------------------------------------------------------- buttons for the scene

    public void TestPart2Start()
    {
        // With the part at 0, Play then unlocks the business button. With the part below 0, Play
        // begins a new day instead and makes an area dirty again.
        for (int i = 0; i < SupermarketGameManager.AreaKeys.Length; i++) Gm.SetDirty(i, false);
        Play();
    }

    public void CustomerClear()
    {
        // Does not end the day by itself. When the present customer leaves, the count becomes -1,
        // and the test for 0 or less then ends it.
        Gm.customersNum = 0;
        UpdateRenShuTxt();
    }

    public void AddGolds100()
    {
        var gm = Gm;
        gm.goldCoin += 100;
        gm.UpdateValue();
        // Counted as earnings too, so the summary includes these 100; the manager's own AddGold100
        // leaves that figure alone.
        gm.EarnGoldCoins += 100;
    }

    public void Finish() => finEvent.Invoke();
}
