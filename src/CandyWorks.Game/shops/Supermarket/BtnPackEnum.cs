namespace CandyWorks.Game;

/// <summary>The supermarket hub's three button packs, of which exactly one shows.</summary>
public enum BtnPackEnum
{
    ShengJi = 0,
    QingJie = 1,
    BuHuo = 2,
}
