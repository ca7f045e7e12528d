/*
 * Sets its object to defAlpha at creation and reveals it on Show, which the base's AnimPlay and
 * PlayAnim also reach. Fade, spin and pop start together, and a delayed call after time seconds
 * chimes and drops the raised layer.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A pop-in reveal: shown (or faded in), optionally spun once and popped from small past full size, with a sparkle and sounds.</summary>
public class ItemDisplayAnim : ItemDisplayAnimBase
{
    public bool IsRotate;
    public bool topLayerWhenAnim;
    public string soundName = "huanyifu";
    public bool IsScale = true;
    public float scaleStart = 0.01f;
    public float scaleEnd = 1.1f;
    public float defAlpha;
    public bool IsFade;
    public float time = 1f;
    public readonly GameEvent showEvent = new();
    public bool AutoParticle = true;

    protected override void OnCreate() => MyUGUI.FadeWithRay(Node, defAlpha, 0f);

    public override void Show()
    {
        showEvent.Invoke();
        if (topLayerWhenAnim) RaiseLayer();
        MyUGUI.FadeWithRay(Node, 1f, IsFade ? 1f : 0f);
        // Four quarter turns of time / 4 seconds each make one full turn: with time = 1, 90° every
        // 0.25 s, ending at the starting angle.
        if (IsRotate) Node.TurnBy(new Vector3(0f, 0f, 90f), time * 0.25f).Loop(4, LoopMode.Incremental).WithEase(Ease.Linear);
        if (IsScale)
        {
            Node.LocalScale = new Vector3(scaleStart);
            Tweens.Sequence(Node)
                .Then(Node.ScaleTo(scaleEnd, time * 0.5f))
                .Then(Node.ScaleTo(1f, time * 0.5f));
        }
        if (AutoParticle) ParticleManager.SmallSuccess(Node);
        MyPlaySound.Play(soundName);
        var self = Node;
        MyDelayInvoke.Run(time, () =>
        {
            MyPlaySound.SmallSuccess();
            // The object may be destroyed during the wait; if no layer was raised, DropLayer has
            // no canvas to remove.
            if (self.IsAlive()) DropLayer();
        });
    }
}
