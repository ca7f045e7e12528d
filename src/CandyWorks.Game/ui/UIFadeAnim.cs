using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Pulses the object's group alpha between <see cref="valueMin"/> and <see cref="valueMax"/>, one leg per
/// <see cref="duration"/>, restarting each time the object is enabled. Answers "AnimPlay" and "AnimStop";
/// <see cref="AnimStop"/> ends at alpha 0, <see cref="Stop"/> at alpha 1.
/// </summary>
public sealed class UIFadeAnim : Component
{
    [NotSerialized] public Tween tweener;
    public float duration = 1f;
    public float valueMin;
    public float valueMax = 1f;
    public bool AutoStart = true;
    public bool isLoop = true;

    readonly Action afterFade;
    readonly Action afterShow;

    public UIFadeAnim()
    {
        afterFade = () => { if (isLoop) Show(); };
        afterShow = () => { if (isLoop) Fade(); };
    }

    protected override void OnEnable()
    {
        if (AutoStart) Fade();
    }

    public void Fade() => Leg(valueMin, Ease.Linear, afterFade);

    public void Show()
    {
        Quiet();
        tweener.Finish();
        Leg(valueMax, Ease.Linear, afterShow);
    }

    public void Play()
    {
        isLoop = true;
        Quiet();
        tweener.Finish();
        Fade();
    }

    public void AnimPlay() => Leg(valueMin, Tweens.DefaultEase, afterFade);

    public void AnimStop()
    {
        isLoop = false;
        tweener.Cancel();
        tweener = MyUGUI.Fade(Node, 0f, 0.1f);
    }

    public void Stop()
    {
        isLoop = false;
        tweener.Cancel();
        tweener = MyUGUI.Fade(Node, 1f, 0f);
    }

    public void Init() { }

    void Leg(float value, Ease ease, Action next)
    {
        // The fade completes the running leg first; that leg must not chain on, or two pulses would fight over one alpha.
        Quiet();
        tweener = MyUGUI.Fade(Node, value, duration).WithEase(ease).WhenDone(next);
    }

    void Quiet() => tweener.WhenDone(null);
}
