namespace CandyWorks.Game;

/// <summary>One text the game shows, in both of its languages.</summary>
public sealed record GameText(string English, string Chinese)
{
    public string In(MyAppLanguageType language) => language == MyAppLanguageType.Chinese ? Chinese : English;
}
