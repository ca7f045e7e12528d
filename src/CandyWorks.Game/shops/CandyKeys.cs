namespace CandyWorks.Game;

/// <summary>
/// The ten candies of the shop in shelf order (child i of the shelf, the wish bubble and the gift box is
/// candy i; candy i is made in level i + 1). Each key names the candy's stock in the preference store and
/// the objects of that candy in the shop.
/// </summary>
public static class CandyKeys
{
    public const string niuyatang = "niuyatang";
    public const string bangbangtang = "bangbangtang";
    public const string mianhuatang = "mianhuatang";
    public const string guozhiruantang = "guozhiruantang";
    public const string chongqitang = "chongqitang";
    public const string caihongtang = "caihongtang";
    public const string qiaokelitang = "qiaokelitang";
    public const string niupitang = "niupitang";
    public const string tangshuangnaitang = "tangshuangnaitang";
    public const string shuijingtang = "shuijingtang";

    public static readonly string[] All =
    [
        niuyatang, bangbangtang, mianhuatang, guozhiruantang, chongqitang,
        caihongtang, qiaokelitang, niupitang, tangshuangnaitang, shuijingtang,
    ];

    /// <summary>The shelf index of a candy key, or -1 for any other name.</summary>
    public static int IndexOf(string? name) => name is null ? -1 : Array.IndexOf(All, name);

    public static bool IsCandy(string? name) => IndexOf(name) >= 0;

    /// <summary>The level scene that makes candy i: "LV1" to "LV10".</summary>
    public static string LevelScene(int index) => SceneNames.Level(index + 1);
}
