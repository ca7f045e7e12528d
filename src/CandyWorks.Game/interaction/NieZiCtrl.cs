/*
 * Turns two arm nodes between a closed pose, given by n0Angle and n1Angle, and an open one at
 * zero, either over the set time or at once. Both routes first cancel the two stored tweens, so a
 * turn still running can't overwrite the newer pose.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Tweezers: the two arms close on "AnimPlay" and open on "AnimStop", each from where they are.</summary>
public sealed class NieZiCtrl : Component
{
    public Node? n0;
    public Node? n1;
    /// <summary>
    /// The defaults mirror each other about Z: +1.5 and -1.5 leave the arms 3 degrees apart from
    /// their open pose.
    /// </summary>
    public Vector3 n0Angle = new(0, 0, 1.5f);
    public Vector3 n1Angle = new(0, 0, -1.5f);
    [NotSerialized] public Tween tweener1;
    [NotSerialized] public Tween tweener2;
    public float time = 0.1f;

    public void AnimPlay()
    {
        Log.Info("AnimPlay");
        Turn(n0Angle, n1Angle);
    }

    public void AnimStop()
    {
        Log.Info("AnimStop");
        Turn(Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// A missing or destroyed arm is skipped, so the other still turns.
    /// </summary>
    void Turn(Vector3 a0, Vector3 a1)
    {
        tweener1.Cancel();
        tweener2.Cancel();
        if (n0.IsAlive()) tweener1 = n0.TurnTo(a0, time);
        if (n1.IsAlive()) tweener2 = n1.TurnTo(a1, time);
    }

    /// <summary>Closed, at once.</summary>
    public void ShowAngle1() => Set(n0Angle, n1Angle);

    /// <summary>Open, at once.</summary>
    public void ShowAngle2() => Set(Vector3.Zero, Vector3.Zero);

    void Set(Vector3 a0, Vector3 a1)
    {
        tweener1.Cancel();
        tweener2.Cancel();
        if (n0.IsAlive()) n0.LocalEulerAngles = a0;
        if (n1.IsAlive()) n1.LocalEulerAngles = a1;
    }
}
