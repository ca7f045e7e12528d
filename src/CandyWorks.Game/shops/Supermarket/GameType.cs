namespace CandyWorks.Game;

/// <summary>The mode of a supermarket area scene.</summary>
public enum GameType
{
    QingJie = 0,
    GouWu = 1,
    BuHuo = 2,
}
