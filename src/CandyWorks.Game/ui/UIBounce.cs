using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A press bounce: scale 0.9 and back in 0.2 s each, then again every 2 s while <see cref="anim"/> is set.
/// <see cref="PlayAnim"/> leaves <see cref="anim"/> alone: callers set it to keep the bounce going.
/// </summary>
public sealed class UIBounce : Component
{
    public bool anim;

    const float HalfTime = 0.2f;
    const float Pause = 2f;

    Tween leg;
    readonly Action back;
    readonly Action rest;
    readonly Action again;
    readonly Action stopped;

    public UIBounce()
    {
        stopped = () => anim = false;
        again = () => { if (anim && this.IsAlive()) PlayAnim(); };
        rest = () => MyDelayInvoke.Run(Pause, again);
        back = () => leg = Node.ScaleTo(1f, HalfTime).WhenDone(rest);
    }

    public void PlayAnim()
    {
        // Replaces a running bounce, so calls while one runs never stack up two.
        leg.Cancel();
        leg = Node.ScaleTo(0.9f, HalfTime).WhenDone(back);
    }

    public void StopAnim()
    {
        leg.Cancel();
        leg = Node.ScaleTo(1f, HalfTime).WhenDone(stopped);
    }
}
