using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Swings the object's local angles between <see cref="angle1"/> and <see cref="angle2"/>, each leg after a
/// random pause and over <see cref="m_duration"/> (or a random time between the duration bounds when that is 0).
/// </summary>
public sealed class UILoopRotateAnim : Component
{
    public float m_duration;
    public float durationMin = 0.5f;
    public float durationMax = 0.5f;
    public float delayMin;
    public float delayMax;
    public Vector3 angle1;
    public Vector3 angle2;
    public bool AutoStart = true;
    [NotSerialized] public Tween tweener;
    public Vector3 defLocalEulerAngles;

    // The angles the running leg ends on, as given (not read back in 0..360).
    Vector3 legTarget;
    bool hasLegTarget;
    bool legAutoToNext;
    bool angle2AfterOnce;
    readonly Action afterAngle1;
    readonly Action afterAngle2;

    public UILoopRotateAnim()
    {
        afterAngle1 = () =>
        {
            if (legAutoToNext) ToAngle2(true);
            else if (angle2AfterOnce)
            {
                angle2AfterOnce = false;
                ToAngle2(false);
            }
        };
        afterAngle2 = () => { if (legAutoToNext) ToAngle1(true); };
    }

    protected override void OnStart()
    {
        defLocalEulerAngles = Node.LocalEulerAngles;
        if (AutoStart) Play();
    }

    public void Play()
    {
        tweener.Cancel();
        angle2AfterOnce = false;
        ToAngle1(true);
    }

    /// <summary>To <see cref="angle1"/>, then to <see cref="angle2"/>, once.</summary>
    public void PlayOneTime()
    {
        tweener.Cancel();
        angle2AfterOnce = true;
        ToAngle1(false);
    }

    public void Stop() => tweener.Cancel();

    public void ResetAngle() => Node.LocalEulerAngles = defLocalEulerAngles;

    public void ToAngle1(bool autoToNext) => Leg(angle1, autoToNext, afterAngle1);

    public void ToAngle2(bool autoToNext) => Leg(angle2, autoToNext, afterAngle2);

    void Leg(Vector3 target, bool autoToNext, Action next)
    {
        tweener.Cancel();
        float delay = Rand.Range(delayMin, delayMax);
        float duration = m_duration != 0f ? m_duration : Rand.Range(durationMin, durationMax);
        // The angles read back in 0..360, so a swing from -15 to 15 would turn 330 degrees the long way if it
        // started from the reading: it turns from where the last leg ended, or from the reading nearest the target.
        var from = FromAngles(target);
        legTarget = target;
        hasLegTarget = true;
        legAutoToNext = autoToNext;
        tweener = Node.TurnBy(target - from, duration).WithDelay(delay).WhenDone(next);
    }

    Vector3 FromAngles(Vector3 target)
    {
        var now = Node.LocalEulerAngles;
        if (hasLegTarget && Same(now, legTarget)) return legTarget;
        return new Vector3(Nearest(now.X, target.X), Nearest(now.Y, target.Y), Nearest(now.Z, target.Z));
    }

    static bool Same(Vector3 reading, Vector3 angles) =>
        MathF.Abs(Wrap(reading.X - angles.X)) < 0.01f && MathF.Abs(Wrap(reading.Y - angles.Y)) < 0.01f && MathF.Abs(Wrap(reading.Z - angles.Z)) < 0.01f;

    static float Nearest(float reading, float target) => target + Wrap(reading - target);

    static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
