using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The tray the piping bag pipes eight dollops onto from one drop, 0.6 s apart, each with its squeeze and a
/// sparkle; then the bag slides away with a cheer, and 2 s later the step's finish event hands on to the level.
/// </summary>
public sealed class BiaohuadaiAnim : PipingAnim
{
    public const int DollopCount = 8;
    public const float DollopSeconds = 0.6f;
    public const float LegSeconds = 0.2f;
    public const float AwayX = 15f;
    public const float BagAwaySeconds = 1f;
    public const float EndDelay = 2f;
    public const string Effect = "挤奶油effect";

    /// <summary>Where the bag's tip stands for each dollop.</summary>
    public Node[] pos = [];

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var bag = targetGO;
        Anim(bag, 0);
        for (int k = 1; k < DollopCount; k++)
        {
            int n = k;
            LevelSteps.After(DollopSeconds * n, () => Anim(bag, n));
        }
        LevelSteps.After(DollopSeconds * DollopCount, () =>
        {
            PourSteps.SlideAway(bag, AwayX, BagAwaySeconds);
            LevelSteps.Success();
            LevelSteps.After(EndDelay, finEvent.Invoke);
        });
    }

    /// <summary>Dollop n: the squeeze sound anew, the dollop shown with a sparkle, the bag to its place and a squeeze.</summary>
    public void Anim(Node bag, int n)
    {
        MyPlaySound.Stop(Sound);
        MyPlaySound.Play(Sound);
        var dollop = n < Node.ChildCount ? Node.GetChild(n) : null;
        LevelSteps.Show(dollop);
        if (dollop.IsAlive()) ParticleManager.Instance.Show(dollop.Position, "抹色素");
        Squeeze(bag, Effect, true);
        var at = n < pos.Length ? pos[n] : null;
        var move = at.IsAlive() ? bag.MoveTo(at.Position, LegSeconds) : bag.Hold(LegSeconds);
        move.WhenDone(() => bag.ScaleTo(0.9f, LegSeconds).WhenDone(() =>
            bag.ScaleTo(1f, LegSeconds).WhenDone(() => Squeeze(bag, Effect, false))));
    }
}
