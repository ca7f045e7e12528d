using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Links a coverage picture to two step chains: <see cref="Play"/> starts the start chain; the picture's finish
/// raises <see cref="finEvent"/> and moves both chains on.
/// </summary>
public sealed class ImageChangeManager : Component
{
    public Node? imageTran;
    public Node? startUI;
    public Node? dragTool;
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => imageTran?.GetComponent<ImageChange2>()?.finishEvent.AddListener(Finish);

    public void Play() => Chain(startUI)?.Play();

    public void Finish()
    {
        finEvent.Invoke();
        Log.Info("ImageChangeManager.Finish");
        Chain(startUI)?.PlayNext();
        Chain(dragTool)?.PlayNext();
    }

    static UIInteractiveManager? Chain(Node? node) => node.IsAlive() ? node.GetComponent<UIInteractiveManager>() : null;
}
