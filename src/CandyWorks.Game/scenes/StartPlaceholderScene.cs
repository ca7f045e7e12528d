using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Stands in for the start screen until the real one is built: a title and a start button on a pastel
/// background, so the window shows the game is running. Registered only while no other "Start" exists.
/// </summary>
public sealed class StartPlaceholderScene : SceneDefinition
{
    public override string Name => CandyGame.FirstScene;

    public override void Build()
    {
        var root = new Node("StartPlaceholder");
        _ = new Node(StartPlaceholderView.ButtonName, root);
        root.AddComponent<StartPlaceholderView>();
    }
}
