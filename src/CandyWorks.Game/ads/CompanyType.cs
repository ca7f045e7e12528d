namespace CandyWorks.Game;

/// <summary>The build's publisher brand; <see cref="all"/> stands for any brand in the channel switches.</summary>
public enum CompanyType
{
    pellimar = 0,
    Tosvanel = 1,
    Orbelune = 2,
    all = 3,
}
