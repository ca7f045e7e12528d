namespace CandyWorks.Game;

/// <summary>The language of a language button; numbered the other way round from <see cref="MyAppLanguageType"/>.</summary>
public enum MyLanguageType
{
    Chinese = 0,
    English = 1,
}
