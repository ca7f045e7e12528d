using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Starts a hint's hop and swing loops with leg times of <see cref="animTime"/> × the time scale: they run in
/// game time, so they keep <see cref="animTime"/> of real time while the game is slowed for the hint.
/// </summary>
public sealed class GuideWithTimeScale : Component
{
    public float animTime = 1f;
    public UIJumpAnim? uIJumpAnim;
    public UILoopRotateAnim? loopRotateAnim;
    public readonly GameEvent finEvent = new();

    public void Play()
    {
        float legTime = animTime * GameTime.Scale;
        if (uIJumpAnim.IsAlive())
        {
            uIJumpAnim.durationMin = legTime;
            uIJumpAnim.durationMax = legTime;
            uIJumpAnim.Play();
        }
        if (loopRotateAnim.IsAlive())
        {
            loopRotateAnim.durationMin = legTime;
            loopRotateAnim.durationMax = legTime;
            loopRotateAnim.Play();
        }
    }

    public void Finish() => finEvent.Invoke();
}
