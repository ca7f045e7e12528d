using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The daily-goods shelf's cleaning: the stale goods are swapped for fresh ones, and a second and a half after the
/// swap ends the shelf scene's cleaning ends through <see cref="GouWuManager.Finish"/>.
/// </summary>
public sealed class RiYongPinQingJieGameManager : Component
{
    public const float FinishDelay = 1.5f;

    public ReplenishmentGame2? replenishmentGame;
    public readonly GameEvent finEvent = new();

    public void Init() { }

    public void Play()
    {
        if (replenishmentGame is null) { Finish(); return; }
        replenishmentGame.finEvent.AddListener(OnSwapped);
        replenishmentGame.Play();
    }

    void OnSwapped()
    {
        replenishmentGame!.finEvent.RemoveListener(OnSwapped);
        MyDelayInvoke.Run(FinishDelay, Finish);
    }

    public void Finish()
    {
        finEvent.Invoke();
        GouWuManager.Instance.Finish();
    }
}
