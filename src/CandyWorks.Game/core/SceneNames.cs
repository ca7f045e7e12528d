namespace CandyWorks.Game;

/// <summary>
/// The names of the game's scenes, in one place: the builders name their scenes from here and every button, loader
/// and test that leads somewhere reads it.
/// </summary>
public static class SceneNames
{
    /// <summary>The title, where the program opens.</summary>
    public const string Start = "Start";

    /// <summary>The home map the title's start button leads to.</summary>
    public const string Home = "Home";

    /// <summary>The candy shop every level returns to.</summary>
    public const string CandyShop = "map";

    /// <summary>The supermarket's hub.</summary>
    public const string Supermarket = "Map";

    /// <summary>The loader's own loading screen.</summary>
    public const string Loading = "Loading";

    /// <summary>The dressing and make-up screen.</summary>
    public const string DressUp = "装扮";

    /// <summary>The supermarket's stock room.</summary>
    public const string StockRoom = "仓库";

    /// <summary>The games room on the home map, one button per mini-game.</summary>
    public const string GamesRoom = "GamesRoom";

    /// <summary>The ten candy levels in order: "LV1" to "LV10".</summary>
    public static readonly IReadOnlyList<string> Levels = ["LV1", "LV2", "LV3", "LV4", "LV5", "LV6", "LV7", "LV8", "LV9", "LV10"];

    /// <summary>The scene of level <paramref name="number"/>, counted from 1.</summary>
    public static string Level(int number) => number >= 1 && number <= Levels.Count
        ? Levels[number - 1]
        : "LV" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
