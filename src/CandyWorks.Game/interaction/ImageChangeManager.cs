using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Links a coverage picture to two step chains: <see cref="Play"/> starts the start chain; the picture's finish
/// raises <see cref="finEvent"/> and moves both chains on, once.
/// </summary>
public sealed class ImageChangeManager : Component
{
    public Node? imageTran;
    public Node? startUI;
    public Node? dragTool;
    public readonly GameEvent finEvent = new();

    readonly Action finish;
    ImageChange2? picture;

    public ImageChangeManager() => finish = Finish;

    protected override void OnStart()
    {
        picture = imageTran.IsAlive() ? imageTran.GetComponent<ImageChange2>() : null;
        picture?.finishEvent.AddListener(finish);
    }

    public void Play() => UIInteractiveManager.On(startUI)?.Play();

    /// <summary>Reports and moves both chains on, once: a finished picture reports again on every further stroke.</summary>
    public void Finish()
    {
        if (picture.IsAlive()) picture.finishEvent.RemoveListener(finish);
        finEvent.Invoke();
        Log.Info("ImageChangeManager.Finish");
        UIInteractiveManager.On(startUI)?.PlayNext();
        UIInteractiveManager.On(dragTool)?.PlayNext();
    }
}
