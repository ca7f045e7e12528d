/*
 * Ties the mixer's frames, motor sound and particles to the start and stop events of dragItem,
 * while finEvent is raised only by a call to Finish.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A mixer that runs while its tool is held: frames turn, the motor hums, the mixture sprays.</summary>
public sealed class JiaoBanJiAnimWithDragItem : Component
{
    public const string MotorSound = "搅拌机Loop";

    public DragItem? dragItem;
    public UIFrameAnim? anim;
    public ParticleEmitter? liZi;
    public readonly GameEvent finEvent = new();

    protected override void OnCreate()
    {
        if (liZi.IsAlive()) liZi.Node.SetActive(false);
    }

    protected override void OnStart()
    {
        if (dragItem is null) return;
        // Without a dragItem neither listener is added, so Run and Halt stay idle.
        dragItem.ChildActionStartEvent.AddListener(Run);
        dragItem.ChildActionStopEvent.AddListener(Halt);
    }

    void Run()
    {
        anim?.Play();
        MyPlaySound.Play(MotorSound);
        if (!liZi.IsAlive()) return;
        liZi.Node.SetActive(true);
        liZi.Play();
    }

    void Halt()
    {
        anim?.Stop();
        MyPlaySound.Stop(MotorSound);
        // Only the emitter is stopped; its node stays active, unlike in OnCreate, which hides it
        // until the first Run.
        if (liZi.IsAlive()) liZi.Stop();
    }

    /// <summary>Does nothing.</summary>
    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
