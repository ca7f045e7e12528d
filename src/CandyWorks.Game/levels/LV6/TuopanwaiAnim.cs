using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The table in front of the oven that takes the baked tray: the oven slides away, the tray shows on the table,
/// grows and moves to its final place, and the candy's finish plays; Next follows 2 s later.
/// </summary>
public sealed class TuopanwaiAnim : DragItemAnimLauncher
{
    public const float OvenAwayX = 15f;
    public const float OvenAwaySeconds = 1f;
    public const float GrowDelay = 1f;
    public const float GrowSeconds = 0.5f;
    public const float FinalScale = 1.3f;
    public const float NextDelay = 2f;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var m = Lv6GameManager.Instance;
        if (m?.kaoxiang is { } oven && oven.IsAlive()) PourSteps.SlideAway(oven, OvenAwayX, OvenAwaySeconds);
        targetGO.SetActive(false);
        Node.SetActive(true);
        LevelSteps.SmallSuccess(Node);
        LevelSteps.After(GrowDelay, () =>
        {
            Node.ScaleTo(FinalScale, GrowSeconds);
            var end = m?.tuopanwai2T;
            var move = end.IsAlive() ? Node.MoveTo(end.Position, GrowSeconds) : Node.Hold(GrowSeconds);
            move.WhenDone(() =>
            {
                MyPlaySound.Success();
                ParticleManager.BigSuccess();
                m?.LightRotate();
                LevelSteps.After(NextDelay, () => m?.KaopanwaiEnd());
            });
        });
    }
}
