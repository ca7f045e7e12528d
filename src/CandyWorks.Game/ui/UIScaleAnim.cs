using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Breathes the object's scale between <see cref="scaleMin"/> and <see cref="scaleMax"/>, each leg lasting a
/// random time between the duration bounds. <see cref="Stop"/> eases the scale back to 1 over one leg time.
/// </summary>
public sealed class UIScaleAnim : Component
{
    public Vector3 scaleMin = new(0.9f);
    public Vector3 scaleMax = new(1.1f);
    public float durationMin = 1f;
    public float durationMax = 1f;
    public Ease ease = Ease.Linear;
    public bool autoStart = true;
    /// <summary>The leg started last.</summary>
    [NotSerialized] public Tween tweener;
    public bool StopWhenTouch;
    [NotSerialized] public bool isPlaying;

    readonly Action toMinLooping;
    readonly Action toMaxLooping;

    public UIScaleAnim()
    {
        toMinLooping = () => ToMin(true);
        toMaxLooping = () => ToMax(true);
    }

    protected override void OnStart()
    {
        if (autoStart) ToMax(true);
    }

    public void Play()
    {
        isPlaying = true;
        ToMax(true);
    }

    public void Stop()
    {
        isPlaying = false;
        float d = Rand.Range(durationMin, durationMax);
        tweener.Cancel();
        tweener = Node.ScaleTo(Vector3.One, d).WithEase(ease);
    }

    public void ToMax(bool isLoop) => Leg(scaleMax, isLoop ? toMinLooping : null);

    public void ToMin(bool isLoop) => Leg(scaleMin, isLoop ? toMaxLooping : null);

    // A new leg replaces the running one, so a second Play restarts the breath instead of running a
    // second chain that Stop could no longer reach.
    void Leg(Vector3 scale, Action? next)
    {
        float d = Rand.Range(durationMin, durationMax);
        tweener.Cancel();
        tweener = Node.ScaleTo(scale, d).WithEase(ease).WhenDone(next);
    }
}
