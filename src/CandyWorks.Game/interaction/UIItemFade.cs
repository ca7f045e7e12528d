using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A step that fades its object out over 0.2 s (its particles off) and passes on; switched off mid-fade, it lands at alpha 0 and passes nothing on.</summary>
public sealed class UIItemFade : UIInteractiveItem
{
    public const float FadeTime = 0.2f;

    /// <summary>Not read: the fade always takes <see cref="FadeTime"/>.</summary>
    public float time = 0.5f;
    [NotSerialized] public Tween tweener;

    readonly Action faded;

    public UIItemFade() => faded = NextStep;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (value)
        {
            var target = This;
            tweener = MyUGUI.Fade(target, 0f, FadeTime).WhenDone(faded);
            foreach (var emitter in target.GetComponentsInChildren<ParticleEmitter>())
                emitter.Node.SetActive(false);
        }
        else if (tweener.IsPlaying)
        {
            // Switched off first, so the completion's pass-on finds the step no longer running.
            tweener.Finish();
        }
    }
}
