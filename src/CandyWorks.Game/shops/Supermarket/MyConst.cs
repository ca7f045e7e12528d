using System.Collections.Frozen;

namespace CandyWorks.Game;

/// <summary>
/// The supermarket's constant names: the area and shelf keys (case-sensitive; they name preference keys, area
/// scenes and the customer's spots), the goods' prices in coins and the shelf upgrade prices in diamonds.
/// </summary>
public static class MyConst
{
    public const string shouYinTaiKey = "shouYinTai";
    public const string chengZhongTaiKey = "chengZhongTai";
    public const string qingJieGongJuKey = "qingJieGongJu";
    public const string gouWuLanKey = "gouWuLan";

    public const string tangGuoKey = "tangGuo";
    public const string yinLiaoKey = "yinLiao";
    public const string shuiGuoKey = "ShuiGuo";
    public const string ShuCaiKey = "ShuCai";
    public const string TiaoLiaoKey = "TiaoLiao";
    public const string RiYongPinKey = "RiYongPin";
    public const string BingGuiKey = "BingGui";
    public const string XiaoShangPinKey = "XiaoShangPin";
    public const string DianZiKey = "DianZi";

    /// <summary>The nine shelf keys in shelf order.</summary>
    public static readonly string[] allShangPinTypeNameArray =
        [tangGuoKey, yinLiaoKey, shuiGuoKey, ShuCaiKey, TiaoLiaoKey, RiYongPinKey, BingGuiKey, XiaoShangPinKey, DianZiKey];

    public const int tangGuoLv2GC = 10, tangGuoLv3GC = 20;
    public const int yinLiaoLv2GC = 10, yinLiaoLv3GC = 20;
    public const int shuiGuoLv2GC = 10, shuiGuoLv3GC = 20;
    public const int ShuCaiLv2GC = 10, ShuCaiLv3GC = 20;
    public const int TiaoLiaoLv2GC = 10, TiaoLiaoLv3GC = 20;
    public const int RiYongPinLv2GC = 10, RiYongPinLv3GC = 20;
    public const int BingGuiLv2GC = 10, BingGuiLv3GC = 20;
    public const int XiaoShangPinLv2GC = 10, XiaoShangPinLv3GC = 20;
    public const int DianZiLv2GC = 10, DianZiLv3GC = 20;

    /// <summary>The selling price of each goods, by goods name.</summary>
    public static readonly FrozenDictionary<string, int> ConstPrice = EveryGoodsAt(2);

    /// <summary>The purchase price of each goods, by goods name.</summary>
    public static readonly FrozenDictionary<string, int> ConstPurchasePrice = EveryGoodsAt(1);

    static FrozenDictionary<string, int> EveryGoodsAt(int price) =>
        Array.ConvertAll(ShoppingItemInfo.ShoppingItemName, name => KeyValuePair.Create(name, price)).ToFrozenDictionary();

    /// <summary>The price in diamonds of raising a shelf from <paramref name="level"/>: 0 from -1, 10 from 0, 20 from 1, else 0.</summary>
    public static int UpgradePrice(int level) => level switch
    {
        0 => tangGuoLv2GC,
        1 => tangGuoLv3GC,
        _ => 0,
    };
}
