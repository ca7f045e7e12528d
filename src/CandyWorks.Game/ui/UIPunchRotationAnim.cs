using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A rotation punch every 3 to 5 seconds. <see cref="Stop"/> lets the punch under way end and schedules no more.</summary>
public sealed class UIPunchRotationAnim : Component
{
    [NotSerialized] public Tween tweener;
    public bool autoStart = true;

    const float PauseMin = 3f;
    const float PauseMax = 5f;

    readonly Action punchAgain;

    public UIPunchRotationAnim() => punchAgain = () => Punch(Rand.Range(PauseMin, PauseMax));

    protected override void OnStart()
    {
        if (autoStart) Punch(0f);
    }

    public void Punch(float delay)
    {
        EndQuietly();
        tweener = MyUGUI.PunchRotation(Node).WithDelay(delay).WhenDone(punchAgain);
    }

    public void Stop() => EndQuietly();

    // Completing the punch must not schedule the next one from its handler: a stop would not stop, and a
    // punch asked for meanwhile would run beside a second chain.
    void EndQuietly()
    {
        tweener.WhenDone(null);
        tweener.Finish();
    }
}
