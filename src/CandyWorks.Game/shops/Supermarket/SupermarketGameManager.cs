using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The supermarket's state, one object that lives across scene loads: the part of the day, the ten dirty areas,
/// the nine restock flags, the customer and the shelves still to visit, the supermarket's coins, the nine shelf
/// levels and the dress-up unlock keys. It sends the player to the scene of a shelf or counter.
/// </summary>
public sealed class SupermarketGameManager : Component
{
    public const string TemplatePath = "SupermarketGameManager";
    public const string GoldCoinKey = "goldCoin";
    public const int StartCoins = 100;
    public const int MaxCoins = 100_000_000;

    /// <summary>Diamonds a finished day brings to the wallet: the upgrades' only source.</summary>
    public const int DayDiamonds = 10;

    /// <summary>The ten areas in dirty-flag order, by key: checkout, drinks, fruit, vegetables, weighing, seasonings, daily goods, freezer, the hub's floor, the baskets.</summary>
    public static readonly string[] AreaKeys =
    [
        MyConst.shouYinTaiKey, MyConst.yinLiaoKey, MyConst.shuiGuoKey, MyConst.ShuCaiKey, MyConst.chengZhongTaiKey,
        MyConst.TiaoLiaoKey, MyConst.RiYongPinKey, MyConst.BingGuiKey, MyConst.qingJieGongJuKey, MyConst.gouWuLanKey,
    ];

    /// <summary>The preference keys of the nine shelf levels, in shelf order.</summary>
    public static readonly string[] LevelKeys =
        ["LvTangGuo", "LvYinLiao", "LvShuiGuo", "LvShuCai", "LvTiaoLiao", "LvRiYongPin", "LvBingGui", "LvXiaoShangPin", "LvDianZi"];

    public enum CustomerActionTypeEnum
    {
        Mai = 0,
        ChengZhong = 1,
        FuZhang = 2,
        End = 3,
    }

    public GameType currentGameType;
    public int currentPartIndex = -1;
    public int SpendGoldCoins;
    public int EarnGoldCoins;
    public bool isDaSaoShouYinTai;
    public bool isDaSaoYinLiao;
    public bool isDaSaoShuiGuo;
    public bool isDaSaoShuCai;
    public bool isDaSaoChengZhong;
    public bool isDaSaoTiaoLiao;
    public bool isDaSaoRiYong;
    public bool isDaSaoBingGui;
    public bool isDaSaoQingJieGongJu;
    public bool isDaSaoGouWuLan;
    public int tianShu;
    public int customersNum;
    public int customersNumMax;
    public int customerId;
    public int lastCustomerId;
    public List<string> shelfNameList = [];
    public string lastShelfName = "";
    public List<ShoppingItemInfo> allShoppingItems = [];
    public List<ShoppingItemInfo> fruitsShoppingItems = [];
    public CustomerActionTypeEnum customerActionType;
    public bool isBuHuoTangGuo;
    public bool isBuHuoYinLiao;
    public bool isBuHuoShuiGuo;
    public bool isBuHuoShuCai;
    public bool isBuHuoTiaoLiao;
    public bool isBuHuoRiYong;
    public bool isBuHuoBingGui;
    public bool isBuHuoXiaoShangPin;
    public bool isBuHuoDianZi;
    public int goldCoin;
    public ViewItemDisplay? goldIsNotEnoughView;
    public Button? goldIsNotEnoughCloseBtn;
    public ViewItemDisplay? goldConfirmView;
    public Button? goldConfirmViewCloseBtn;
    public int LvTangGuo;
    public int LvYinLiao;
    public int LvShuiGuo;
    public int LvShuCai;
    public int LvTiaoLiao;
    public int LvRiYongPin;
    public int LvBingGui;
    public int LvXiaoShangPin;
    public int LvDianZi;
    public List<string> dressUpKeyList = [];
    public string dressUpSaveKey = "dressUpSaveKey";
    public readonly GameEvent finEvent = new();

    /// <summary>The state: the known one, else the first found, else one made from its template.</summary>
    public static SupermarketGameManager Instance => KeptInstance<SupermarketGameManager>.Get(TemplatePath);

    /// <summary>Registers the template that <see cref="Instance"/> makes the state from.</summary>
    public static void RegisterTemplate() => KeptInstance<SupermarketGameManager>.RegisterTemplate(TemplatePath);

    protected override void OnCreate()
    {
        if (!KeptInstance<SupermarketGameManager>.Claim(this)) return;
    }

    protected override void OnStart()
    {
        goldIsNotEnoughCloseBtn?.OnClick.AddListener(() => { if (goldIsNotEnoughView?.isShowing == true) goldIsNotEnoughView.Hide(); });
        goldConfirmViewCloseBtn?.OnClick.AddListener(() => { if (goldConfirmView?.isShowing == true) goldConfirmView.Hide(); });
        currentPartIndex = -1;
        Load();
        Runtime.Scenes.FindFirst<GoldCoinDisplay>()?.UpdateValue(false);
    }

    // ---------------------------------------------------------------- stored values

    public void Load()
    {
        for (int i = 0; i < LevelKeys.Length; i++) SetLevel(i, LoadLv(LevelKeys[i]));
        if (!Prefs.HasKey(GoldCoinKey))
        {
            goldCoin = StartCoins;
            Prefs.SetInt(GoldCoinKey, StartCoins);
        }
        else goldCoin = StoredNumber.Read(GoldCoinKey, 0, MaxCoins, 0);
    }

    /// <summary>A stored shelf level, 0 when absent; a level outside -1 to 2 is a damaged save and reads as 0.</summary>
    public static int LoadLv(string key) => StoredNumber.Read(key, -1, 2, 0);

    /// <summary>Stores the levels, the coins and the dress-up keys, with the wallet, so an upgrade and its diamonds land together.</summary>
    public void Save()
    {
        SaveLevels();
        Prefs.SetInt(GoldCoinKey, goldCoin);
        SaveDressUpKeyList();
        SaveDataManager.Instance.Save();
    }

    public void SaveLevels()
    {
        for (int i = 0; i < LevelKeys.Length; i++) Prefs.SetInt(LevelKeys[i], GetLevel(i));
    }

    // ---------------------------------------------------------------- areas, shelves and levels

    /// <summary>The scene of an area key, or null for a key that names none.</summary>
    public static string? SceneOf(string key) => key switch
    {
        MyConst.tangGuoKey => SceneNames.CandyRack,
        MyConst.yinLiaoKey => SceneNames.DrinksFridge,
        MyConst.shuiGuoKey => SceneNames.Fruit,
        MyConst.ShuCaiKey => SceneNames.Vegetables,
        MyConst.TiaoLiaoKey => SceneNames.Seasonings,
        MyConst.RiYongPinKey => SceneNames.DailyGoods,
        MyConst.BingGuiKey => SceneNames.Freezer,
        MyConst.XiaoShangPinKey => SceneNames.SmallGoods,
        MyConst.DianZiKey => SceneNames.Electronics,
        MyConst.shouYinTaiKey => SceneNames.Checkout,
        MyConst.chengZhongTaiKey => SceneNames.Weighing,
        _ => null,
    };

    /// <summary>The key's scene is in the game.</summary>
    public static bool HasScene(string key) => SceneOf(key) is { } scene && Runtime.Current.Scenes.Has(scene);

    /// <summary>The area can be cleaned: it is cleaned in the hub itself, or its scene is in the game.</summary>
    public static bool IsAreaPlayable(int area) => area is 8 or 9 || HasScene(AreaKeys[area]);

    public bool IsDirty(int area) => area switch
    {
        0 => isDaSaoShouYinTai,
        1 => isDaSaoYinLiao,
        2 => isDaSaoShuiGuo,
        3 => isDaSaoShuCai,
        4 => isDaSaoChengZhong,
        5 => isDaSaoTiaoLiao,
        6 => isDaSaoRiYong,
        7 => isDaSaoBingGui,
        8 => isDaSaoQingJieGongJu,
        9 => isDaSaoGouWuLan,
        _ => false,
    };

    public void SetDirty(int area, bool value)
    {
        switch (area)
        {
            case 0: isDaSaoShouYinTai = value; break;
            case 1: isDaSaoYinLiao = value; break;
            case 2: isDaSaoShuiGuo = value; break;
            case 3: isDaSaoShuCai = value; break;
            case 4: isDaSaoChengZhong = value; break;
            case 5: isDaSaoTiaoLiao = value; break;
            case 6: isDaSaoRiYong = value; break;
            case 7: isDaSaoBingGui = value; break;
            case 8: isDaSaoQingJieGongJu = value; break;
            case 9: isDaSaoGouWuLan = value; break;
        }
    }

    /// <summary>The shelf's index in shelf order, or -1 for a name outside the nine keys.</summary>
    public static int ShelfIndex(string? key) => key is null ? -1 : Array.IndexOf(MyConst.allShangPinTypeNameArray, key);

    public int GetLevel(int shelf) => shelf switch
    {
        0 => LvTangGuo,
        1 => LvYinLiao,
        2 => LvShuiGuo,
        3 => LvShuCai,
        4 => LvTiaoLiao,
        5 => LvRiYongPin,
        6 => LvBingGui,
        7 => LvXiaoShangPin,
        8 => LvDianZi,
        _ => 0,
    };

    public void SetLevel(int shelf, int value)
    {
        switch (shelf)
        {
            case 0: LvTangGuo = value; break;
            case 1: LvYinLiao = value; break;
            case 2: LvShuiGuo = value; break;
            case 3: LvShuCai = value; break;
            case 4: LvTiaoLiao = value; break;
            case 5: LvRiYongPin = value; break;
            case 6: LvBingGui = value; break;
            case 7: LvXiaoShangPin = value; break;
            case 8: LvDianZi = value; break;
        }
    }

    public bool NeedsRestock(int shelf) => shelf switch
    {
        0 => isBuHuoTangGuo,
        1 => isBuHuoYinLiao,
        2 => isBuHuoShuiGuo,
        3 => isBuHuoShuCai,
        4 => isBuHuoTiaoLiao,
        5 => isBuHuoRiYong,
        6 => isBuHuoBingGui,
        7 => isBuHuoXiaoShangPin,
        8 => isBuHuoDianZi,
        _ => false,
    };

    public void SetRestock(int shelf, bool value)
    {
        switch (shelf)
        {
            case 0: isBuHuoTangGuo = value; break;
            case 1: isBuHuoYinLiao = value; break;
            case 2: isBuHuoShuiGuo = value; break;
            case 3: isBuHuoShuCai = value; break;
            case 4: isBuHuoTiaoLiao = value; break;
            case 5: isBuHuoRiYong = value; break;
            case 6: isBuHuoBingGui = value; break;
            case 7: isBuHuoXiaoShangPin = value; break;
            case 8: isBuHuoDianZi = value; break;
        }
    }

    // ---------------------------------------------------------------- the day

    public void Part1Init()
    {
        AuToBuHuo();
        currentPartIndex = 0;
        SpendGoldCoins = 0;
        EarnGoldCoins = 0;
        // Only an area that can be cleaned is made dirty: an area whose scene the game lacks would shut the shop all day.
        Span<int> playable = stackalloc int[AreaKeys.Length];
        int count = 0;
        for (int i = 0; i < AreaKeys.Length; i++)
            if (IsAreaPlayable(i)) playable[count++] = i;
        SetDirty(playable[Rand.Range(0, count)], true);
    }

    public void Part2Init()
    {
        tianShu++;
        currentPartIndex = 2;
        customersNum = customersNumMax = Rand.Range(3, 6);
        SupermarketDisplayCtrl.Instance?.UpdateRenShuTxt();
        AddNewCustomer();
        customerActionType = CustomerActionTypeEnum.Mai;
    }

    public void Part3Init() => currentPartIndex = 3;

    public void Part4Init() => currentPartIndex = 4;

    /// <summary>The last customer has gone: the summary follows, and the day's diamonds go to the wallet.</summary>
    public void EndDay()
    {
        currentPartIndex = 3;
        SaveDataManager.Instance.DiamondAdd(DayDiamonds);
    }

    /// <summary>A new day after the summary: the next evaluation begins it with a new dirty area.</summary>
    public void NewDay()
    {
        currentPartIndex = -1;
        customersNum = customersNumMax = 0;
        shelfNameList.Clear();
        lastShelfName = "";
        allShoppingItems.Clear();
        fruitsShoppingItems.Clear();
        customerActionType = CustomerActionTypeEnum.Mai;
    }

    public void AddNewCustomer()
    {
        if (customersNum <= 0)
        {
            Log.Info("Finish");
            return;
        }
        lastShelfName = "";
        customerActionType = CustomerActionTypeEnum.Mai;
        customerId = lastCustomerId = (lastCustomerId + Rand.Range(1, 4)) % 4;
        CustomerDisplayCtrl.Instance.MoveIn();
        shelfNameList.Clear();
        shelfNameList.AddRange(ArrayTools.GetRandomItem(MyConst.allShangPinTypeNameArray, Rand.Range(2, 4)));
        allShoppingItems.Clear();
        fruitsShoppingItems.Clear();
    }

    public void MoveOutCustomer()
    {
        customersNum--;
        CustomerDisplayCtrl.Instance.MoveOut();
        SupermarketDisplayCtrl.Instance?.UpdateRenShuTxt();
    }

    public static void NextShelf()
    {
        var gm = Instance;
        if (gm.shelfNameList.Count == 0) return;
        gm.lastShelfName = gm.shelfNameList[0];
        gm.shelfNameList.RemoveAt(0);
    }

    /// <summary>Sends the player to the scene of an area in a mode; a key whose scene the game lacks is logged and goes nowhere.</summary>
    public void QingJieGameStart(string keyName, GameType gameType)
    {
        var scene = SceneOf(keyName);
        if (scene is null || !Runtime.Scenes.Has(scene))
        {
            Log.Info("no scene for " + keyName + " yet");
            return;
        }
        currentGameType = gameType;
        if (gameType == GameType.GouWu)
        {
            Log.Info("加跳转动画");
            var bubble = SupermarketDisplayCtrl.Instance?.xiangFaKuangView;
            if (bubble is not null && bubble.isShowing) bubble.Hide();
            MyDelayInvoke.Run(0.6f, () => CustomerDisplayCtrl.Instance.JumpTo(keyName, true));
            MyDelayInvoke.Run(1.5f, () => MySceneLoader.LoadScene(scene));
        }
        else MySceneLoader.LoadScene(scene);
    }

    // ---------------------------------------------------------------- upgrades

    public void LvUpBtnClick(string itemName)
    {
        int shelf = ShelfIndex(itemName);
        int level = shelf < 0 ? 0 : GetLevel(shelf);
        int price = shelf < 0 ? 0 : MyConst.UpgradePrice(level);
        var view = LvUpCheckView.Instance;
        view.Show(itemName, price);
        view.successEvent.ClearRuntimeListeners();
        view.successEvent.AddListener(() =>
        {
            if (shelf < 0) return;
            SetLevel(shelf, level + 1);
            if (SupermarketDisplayCtrl.Instance is { } hub)
            {
                hub.ChangeItem(hub.GoodsArray(shelf), level + 1, true);
                hub.UpdateAllBtn();
            }
        });
    }

    // ---------------------------------------------------------------- coins

    public int GetGoldCoins() => goldCoin;

    /// <summary>Strictly more than the price: a purse of exactly the price is not enough.</summary>
    public bool IsGoldCoinsEnough(int value) => goldCoin > value;

    /// <summary>Spends coins; a spend beyond the coins held is refused, so the coins never go below nothing.</summary>
    public void GoldReduce(int value)
    {
        if (value < 0 || value > goldCoin)
        {
            Log.Warning($"cannot spend {value} coins: the supermarket holds {goldCoin}");
            return;
        }
        goldCoin -= value;
        UpdateValue();
        SpendGoldCoins += value;
    }

    public void GoldAdd(int value)
    {
        value = Math.Max(0, value);
        goldCoin = (int)Math.Min((long)goldCoin + value, MaxCoins);
        UpdateValue();
        EarnGoldCoins += value;
    }

    public void AddGold100()
    {
        goldCoin = (int)Math.Min((long)goldCoin + 100, MaxCoins);
        UpdateValue();
    }

    public void ClearGold()
    {
        goldCoin = 0;
        UpdateValue();
    }

    public void UpdateValue() => Runtime.Scenes.FindFirst<GoldCoinDisplay>()?.UpdateValue(true);

    public int GetSellingPrice(string itemName) => 0;
    public int GetPurchasePrice(string itemName) => 0;
    public void ShowGoldIsNotEnoughView() => goldIsNotEnoughView?.Show();
    public void ShowGoldCinfirmView() => goldConfirmView?.Show();

    // ---------------------------------------------------------------- dress-up keys

    public List<string> GetDressUpKeyList()
    {
        if (dressUpKeyList.Count == 0)
            dressUpKeyList.AddRange(Prefs.GetString(dressUpSaveKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries));
        return dressUpKeyList;
    }

    public void AddDressUpKey(string dressUpKey)
    {
        var list = GetDressUpKeyList();
        if (!list.Contains(dressUpKey)) list.Add(dressUpKey);
    }

    public bool IsDressUpItemUnLock(string dressUpKey) => GetDressUpKeyList().Contains(dressUpKey);

    public void SaveDressUpKeyList()
    {
        // Filled first: a list never read would otherwise write over the stored keys with nothing.
        var text = new StringBuilder();
        foreach (var k in GetDressUpKeyList()) text.Append(k).Append(',');
        Prefs.SetString(dressUpSaveKey, text.ToString());
    }

    public void ClearDressUpSaveData() => Prefs.DeleteKey(dressUpSaveKey);

    /// <summary>Every shelf full again: the sold-out lists are deleted, and with them the shelves' need to restock.</summary>
    public void AuToBuHuo()
    {
        foreach (var key in MyConst.allShangPinTypeNameArray) Prefs.DeleteKey(key);
        for (int i = 0; i < MyConst.allShangPinTypeNameArray.Length; i++) SetRestock(i, false);
    }

    public void Finish() => finEvent.Invoke();
    public void Play() { }
    public void Clear() { }
}
