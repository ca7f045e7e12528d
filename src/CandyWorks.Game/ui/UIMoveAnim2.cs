/*
 * Two legs call each other through their completion callbacks, so the motion needs no per-frame
 * update. Play always heads for AnchorPos1 first, from wherever the object stands. isLoop is read
 * only when a leg ends, so clearing it lets the running leg reach its point.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Moves the object's anchored position back and forth between two points, each leg a random time between the bounds.</summary>
public sealed class UIMoveAnim2 : Component
{
    public Vector2 AnchorPos1;
    public Vector2 AnchorPos2;
    public float timeMin = 3f;
    public float timeMax = 5f;
    [NotSerialized] public Tween tweener;
    public bool AutoStart = true;
    public bool isLoop = true;

    readonly Action afterPos1;
    readonly Action afterPos2;

    public UIMoveAnim2()
    {
        afterPos1 = () => { if (isLoop) ToPos2(); };
        afterPos2 = () => { if (isLoop) ToPos1(); };
    }

    protected override void OnStart()
    {
        if (AutoStart) Play();
    }

    public void Play()
    {
        tweener.Cancel();
        ToPos1();
    }

    public void Stop() => tweener.Cancel();

    public void ToPos1() => Leg(AnchorPos1, afterPos1);

    public void ToPos2() => Leg(AnchorPos2, afterPos2);

    void Leg(Vector2 target, Action next)
    {
        // Both directions share one tween field, so the running leg is cancelled before its handle
        // is overwritten.
        tweener.Cancel();
        tweener = Node.MoveAnchoredTo(target, Rand.Range(timeMin, timeMax)).WithEase(Ease.Linear).WhenDone(next);
    }
}
