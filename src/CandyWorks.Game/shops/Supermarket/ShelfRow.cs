namespace CandyWorks.Game;

/// <summary>A supermarket shelf: its key, its scene and its goods, a third shown from each upgrade level.</summary>
public sealed record ShelfRow(string Key, string Scene, string[] Goods)
{
    /// <summary>Items of each goods on the shelf.</summary>
    public const int Copies = 2;

    /// <summary>The nine shelves in shelf order.</summary>
    public static readonly ShelfRow[] All =
    [
        new(MyConst.tangGuoKey, SceneNames.CandyRack, ["糖果1", "糖果2", "糖果3", "糖果4", "糖果5", "糖果6", "糖果7", "糖果8", "糖果9"]),
        new(MyConst.yinLiaoKey, SceneNames.DrinksFridge,
            ["yinliao1", "yinliao2", "yinliao3", "yinliao4", "yinliao5", "yinliao6", "yinliao7", "yinliao8", "yinliao9", "yinliao10", "yinliao11", "yinliao12"]),
        new(MyConst.shuiGuoKey, SceneNames.Fruit, ["香蕉", "菠萝", "葡萄", "苹果", "榴莲", "西瓜", "桃", "梨", "草莓"]),
        new(MyConst.ShuCaiKey, SceneNames.Vegetables, ["黄瓜", "青菜", "辣椒", "菜花", "菠菜", "白菜", "西兰花", "胡萝卜", "大蒜"]),
        new(MyConst.TiaoLiaoKey, SceneNames.Seasonings, ["辣椒粉", "碗", "勺子", "叉子", "盐", "胡椒", "平底锅", "蕃茄酱", "糖", "芥末酱", "菜刀", "盘子"]),
        new(MyConst.RiYongPinKey, SceneNames.DailyGoods, ["洗面奶", "牙刷", "毛巾", "刷子", "卷纸", "杯子", "沐浴液", "洗发露", "盆", "牙膏", "护肤霜", "沐浴球"]),
        new(MyConst.BingGuiKey, SceneNames.Freezer, ["披萨", "薯条", "冰淇凌", "牛排", "盒装牛排", "鸡米花", "鱼肉", "鸡腿", "蓝冰糕", "黄冰糕", "鸡"]),
        new(MyConst.XiaoShangPinKey, SceneNames.SmallGoods, ["纸巾小", "电池", "笔", "创可贴", "湿巾小", "纸巾大", "湿巾", "指甲钳", "挂饰"]),
        new(MyConst.DianZiKey, SceneNames.Electronics, ["耳机小", "手机膜", "U盘", "鼠标", "手机壳", "数据线", "充电线", "耳机", "充电宝"]),
    ];

    /// <summary>The goods of level tier <paramref name="tier"/> (0 to 2): the shelf's goods in three nearly equal parts.</summary>
    public string[] Tier(int tier)
    {
        int per = (Goods.Length + 2) / 3;
        int from = Math.Min(Goods.Length, tier * per);
        return Goods[from..Math.Min(Goods.Length, from + per)];
    }
}
