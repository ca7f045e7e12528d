using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The separator that takes the egg: the egg knocks twice on its rim, is held over it and opens; 1 s later the
/// yolk lies in the separator, which is armed and hinted, and the slider shows for the shaking.
/// </summary>
public sealed class JidanAnim : DragItemAnimLauncher
{
    public const float KnockSeconds = 0.2f;
    public const float OverSeconds = 0.5f;
    public const float OpenSeconds = 1f;
    public const string Clip = "anim";

    /// <summary>Where the egg knocks against the rim.</summary>
    public Node? jidanT;
    /// <summary>Where the egg is lifted to between knocks.</summary>
    public Node? jidanT1;
    /// <summary>Where the egg opens over the separator.</summary>
    public Node? jidanT2;
    /// <summary>The opening egg, hidden at first, with a clip "anim".</summary>
    public Node? jidanAnim;
    /// <summary>The yolk in the separator.</summary>
    public Node? danhuang;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var egg = targetGO;
        if (jidanT.IsAlive()) egg.Position = jidanT.Position;
        MyPlaySound.Play("打鸡蛋");
        To(egg, jidanT1, KnockSeconds).WhenDone(() =>
            To(egg, jidanT, KnockSeconds).WhenDone(() =>
            {
                MyPlaySound.Play("打鸡蛋");
                To(egg, jidanT1, KnockSeconds).WhenDone(() =>
                    To(egg, jidanT, KnockSeconds).WhenDone(() =>
                        To(egg, jidanT2, OverSeconds).WhenDone(() => Open(egg))));
            }));
    }

    static Tween To(Node egg, Node? at, float seconds) => at.IsAlive() ? egg.MoveTo(at.Position, seconds) : egg.Hold(seconds);

    void Open(Node egg)
    {
        egg.SetActive(false);
        MyPlaySound.Play("开鸡蛋");
        LevelSteps.SetActive(jidanAnim, true);
        jidanAnim?.GetComponentInChildren<ClipAnimator>(includeInactive: true)?.Play(Clip);
        LevelSteps.After(OpenSeconds, () =>
        {
            LevelSteps.Show(danhuang);
            LevelSteps.SetActive(jidanAnim, false);
            var separator = Lv6GameManager.Instance?.dadanfenliqi;
            LevelSteps.Arm(separator);
            if (separator.IsAlive()) Tishi.Play(separator);
            var slider = SliderControl.Instance;
            slider.ShowSelf();
            slider.ValueChange(SliderStirAnim.DefaultMax);
        });
    }
}
