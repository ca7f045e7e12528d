using System.Globalization;
using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The wallet of the shop games, one object kept across scene loads: gold coins, diamonds, two item counters,
/// three facility flags and the nine facility records. It refreshes the coin counters whenever it changes.
/// </summary>
public sealed class SaveDataManager : Component
{
    public const string TemplatePath = "SaveDataManager";
    public const string GoldsKey = "golds";
    public const string DiamondKey = "diamondNum";
    public const string Item1Key = "item1Num";
    public const string Item2Key = "item2Num";
    public const string HuaTiKey = "huaTiGet";
    public const string XiuXiQuKey = "xiuXiQuGet";
    public const string ShuiChuangKey = "shuiChuangGet";
    public const string RenWuKey = "renWuDatas";

    /// <summary>More than a child can ever collect; a stored count beyond it is a damaged save.</summary>
    public const int MaxCount = 100_000_000;

    public int golds;
    public int diamondNum;
    public int EarnGolds;
    public int EarnDiamond;
    public int item1Num;
    public int item2Num;
    public bool huaTiGet;
    public bool xiuXiQuGet;
    public bool shuiChuangGet;
    public RenWuData[] renWuDatas = [];
    public ViewItemDisplay? goldIsNotEnoughView;
    public ViewItemDisplay? goldConfirmView;
    public readonly GameEvent finEvent = new();

    /// <summary>The wallet: the known one, else the first found, else one made from its template.</summary>
    public static SaveDataManager Instance => KeptInstance<SaveDataManager>.Get(TemplatePath);

    /// <summary>Registers the template that <see cref="Instance"/> makes the wallet from.</summary>
    public static void RegisterTemplate() => KeptInstance<SaveDataManager>.RegisterTemplate(TemplatePath);

    protected override void OnCreate()
    {
        if (!KeptInstance<SaveDataManager>.Claim(this)) return;
        renWuDatas = BuildRecords();
        golds = 0;
        diamondNum = 0;
        Load();
    }

    /// <summary>The nine facility records as a new wallet has them.</summary>
    public static RenWuData[] BuildRecords() =>
    [
        new() { index = 0, price = 50 },
        new() { index = 1, price = 150, isLock = true, lockInfo = "升级水床" },
        new() { index = 2, price = 50 },
        new() { index = 3, price = 200, lockInfo = "升级休息区" },
        new() { index = 4, price = 100, isLock = true, lockInfo = "升级水床" },
        new() { index = 5, price = 200, isLock = true, lockInfo = "升级水床" },
        new() { index = 6, price = 100, lockInfo = "升级休息区" },
        new() { index = 7, price = 200, isLock = true, lockInfo = "升级滑梯" },
        new() { index = 8, price = 150 },
    ];

    public void Load()
    {
        if (!Prefs.HasKey(GoldsKey)) return;
        golds = StoredNumber.Read(GoldsKey, 0, MaxCount, 0);
        diamondNum = StoredNumber.Read(DiamondKey, 0, MaxCount, 0);
        huaTiGet = Prefs.GetInt(HuaTiKey, 0) > 0;
        xiuXiQuGet = Prefs.GetInt(XiuXiQuKey, 0) > 0;
        shuiChuangGet = Prefs.GetInt(ShuiChuangKey, 0) > 0;
        if (huaTiGet) renWuDatas[7].isLock = false;
        if (shuiChuangGet)
        {
            renWuDatas[1].isLock = false;
            renWuDatas[4].isLock = false;
            renWuDatas[5].isLock = false;
        }
        var entries = Prefs.GetString(RenWuKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < renWuDatas.Length; i++) renWuDatas[i].isOwn = i < entries.Length && entries[i] != "0";
    }

    public void Save()
    {
        Prefs.SetInt(GoldsKey, golds);
        Prefs.SetInt(DiamondKey, diamondNum);
        Prefs.SetInt(Item1Key, item1Num);
        Prefs.SetInt(Item2Key, item2Num);
        Prefs.SetInt(HuaTiKey, huaTiGet ? 1 : 0);
        Prefs.SetInt(XiuXiQuKey, xiuXiQuGet ? 1 : 0);
        Prefs.SetInt(ShuiChuangKey, shuiChuangGet ? 1 : 0);
        var list = new StringBuilder();
        foreach (var r in renWuDatas) list.Append(r.isOwn ? "1," : "0,");
        Prefs.SetString(RenWuKey, list.ToString());
    }

    public void SetHuaTiGet(bool value) { huaTiGet = value; UpdateRenWuData(); }
    public void SetXiuXiQuGet(bool value) { xiuXiQuGet = value; UpdateRenWuData(); }
    public void SetShuiChuangGet(bool value) { shuiChuangGet = value; UpdateRenWuData(); }
    public bool GetHuaTiGet() => huaTiGet;
    public bool GetXiuXiQuGet() => xiuXiQuGet;
    public bool GetShuiChuangGet() => shuiChuangGet;

    public void UpdateRenWuData()
    {
        renWuDatas[7].isLock = !huaTiGet;
        renWuDatas[1].isLock = renWuDatas[4].isLock = renWuDatas[5].isLock = !shuiChuangGet;
        renWuDatas[3].isLock = renWuDatas[6].isLock = !xiuXiQuGet;
    }

    public int GetGoldCoins() => golds;

    /// <summary>Strictly more than the value: a wallet holding exactly the value is not enough.</summary>
    public bool IsGoldCoinsEnough(int value) => golds > value;

    // A purchase never takes the wallet below nothing: a spend larger than what is held is refused.
    static bool Spend(ref int held, int value, string what)
    {
        if (value < 0 || value > held)
        {
            Log.Warning($"cannot spend {value} {what}: the wallet holds {held}");
            return false;
        }
        held -= value;
        return true;
    }

    static void Earn(ref int held, int value) => held = (int)Math.Clamp((long)held + Math.Max(0, value), 0, MaxCount);

    public void GoldReduce(int value)
    {
        if (Spend(ref golds, value, "gold coins")) UpdateGoldsValue(true);
    }

    public void GoldAdd(int value) { Earn(ref golds, value); UpdateGoldsValue(true); }

    public void DiamondReduce(int value)
    {
        if (Spend(ref diamondNum, value, "diamonds")) UpdateGoldsValue(true);
    }

    public void DiamondAdd(int value) { Earn(ref diamondNum, value); UpdateGoldsValue(true); }
    public void AddGold100() => GoldAdd(100);
    public void AddDiamond100() => DiamondAdd(100);
    public void ClearGold() { golds = 0; UpdateGoldsValue(true); }
    public void ClearDiamond() { diamondNum = 0; UpdateGoldsValue(true); }
    public void EarnGoldAdd(int value) => EarnGolds += value;
    public void EarnDiamondAdd(int value) => EarnDiamond += value;

    /// <summary>Refreshes the counters that exist; a missing one is not made.</summary>
    public void UpdateGoldsValue(bool anim)
    {
        Runtime.Scenes.FindFirst<GoldCoinDisplay>()?.UpdateValue(anim);
        Runtime.Scenes.FindFirst<GoldCoinDisplay2>()?.UpdateValue(anim);
    }

    public void ShowGoldIsNotEnoughView() => goldIsNotEnoughView?.Show();
    public void ShowGoldCinfirmView() => goldConfirmView?.Show();
    public int GetSellingPrice(string itemName) => 0;
    public int GetPurchasePrice(string itemName) => 0;
    public void GoldFinishAdd() { }
    public void GoldFinishAdd2() { }
    public void CLearData() => Prefs.DeleteAll();
    public void Finish() => finEvent.Invoke();

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
