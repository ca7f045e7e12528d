using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The fruit shelf's cleaning: the flies over the fruit are swatted first; two seconds after the swatting game ends
/// the second stage starts, and when it is done the shelf scene's cleaning ends through <see cref="GouWuManager.Finish"/>.
/// The shelf scene's controller sends "Init" and, half a second later, "Play".
/// </summary>
public sealed class ShuiGuoQingJieGameManager : Component
{
    public const float Game2Delay = 2f;

    public GhostGame? cangYingGame;
    public readonly GameEvent finEvent = new();

    public void Init() { }

    public void Play()
    {
        if (cangYingGame is null) { Game2Start(); return; }
        cangYingGame.finEvent.AddListener(OnFliesGone);
        cangYingGame.Play();
    }

    void OnFliesGone()
    {
        cangYingGame!.finEvent.RemoveListener(OnFliesGone);
        MyDelayInvoke.Run(Game2Delay, Game2Start);
    }

    // The shelf swap is not part of this shelf yet, so the cleaning ends with the flies.
    public void Game2Start() => Finish();

    public void Finish()
    {
        finEvent.Invoke();
        GouWuManager.Instance?.Finish();
    }
}
