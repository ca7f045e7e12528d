namespace CandyWorks.Game;

/// <summary>The pack a wished candy asks for.</summary>
public enum PackType
{
    normal = 0,
    qiaokelitang = 1,
    bangbangtang = 2,
    mianhuatang = 3,
    chongqitang = 4,
}
