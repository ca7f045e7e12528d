using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The fruit shelf's cleaning: the flies over the fruit are swatted first; two seconds after the swatting game ends
/// the old fruit is swapped for fresh, and when it is done the shelf scene's cleaning ends through <see cref="GouWuManager.Finish"/>.
/// The shelf scene's controller sends "Init" and, half a second later, "Play".
/// </summary>
public sealed class ShuiGuoQingJieGameManager : Component
{
    public const float Game2Delay = 2f;

    public GhostGame? cangYingGame;
    public ReplenishmentGame2? replenishmentGame2;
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

    public void Game2Start()
    {
        if (replenishmentGame2 is null) { Finish(); return; }
        replenishmentGame2.finEvent.AddListener(Finish);
        replenishmentGame2.Play();
    }

    public void Finish()
    {
        finEvent.Invoke();
        GouWuManager.Instance.Finish();
    }
}
