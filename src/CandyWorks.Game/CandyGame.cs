using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Sets a run up for the game: its component classes, its scenes in build order, its templates.</summary>
public static class CandyGame
{
    /// <summary>The scene the program opens on.</summary>
    public const string FirstScene = "Start";

    public static void Install(Runtime runtime)
    {
        ComponentRegistry.RegisterAssembly(typeof(CandyGame).Assembly);
        foreach (var scene in Scenes()) runtime.Scenes.Register(scene);
        SceneLoaderTemplates.Register();
        // Until the real start screen is built, a stand-in opens the game.
        if (!runtime.Scenes.Has(FirstScene)) runtime.Scenes.Register(new StartPlaceholderScene());
    }

    // The build list: every scene of the game, in build order.
    static IEnumerable<SceneDefinition> Scenes()
    {
        yield break;
    }
}
