/*
 * Hides its object at creation; Show lifts it to TopOrder and starts the scaling, and one delayed
 * call ends the reveal and returns it to its normal layer.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A reveal above everything that grows from its present scale to <see cref="scaleEndValue"/>.</summary>
public sealed class ItemDisplayAnim3 : ItemDisplayAnimBase
{
    public float time = 1f;
    public float scaleEndValue = 1f;
    public bool AutoParticle = true;
    public new readonly GameEvent finEvent = new();

    protected override void OnCreate() => MyUGUI.FadeWithRay(Node, 0f, 0f);

    public override void Show()
    {
        RaiseLayer();
        MyUGUI.FadeWithRay(Node, 1f, 0f);
        Node.ScaleTo(scaleEndValue, time);
        var self = Node;
        MyDelayInvoke.Run(time, () =>
        {
            if (!self.IsAlive()) return;
            if (AutoParticle) ParticleManager.SmallSuccess(self);
            MyPlaySound.Play("huanyifu");
            DropLayer();
        });
    }

    public new void Play() { }

    /// <summary>
    /// Not virtual: called through an ItemDisplayAnimBase reference, the base's Finish runs and
    /// raises the base's finEvent, not this one.
    /// </summary>
    public new void Finish() => finEvent.Invoke();
}
