using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Hides or reveals <see cref="targetTran"/> behind a puff of smoke: the puff at once, the fade 1 s later, the message 2 s after the call.</summary>
public sealed class DisplayWithSmoke : Component
{
    public Node? targetTran;
    public MyMessage finMsg = new();
    public ParticleEmitter? smokeParticle;

    const float FadeAt = 1f;
    const float FadeTime = 0.2f;
    const float MessageAt = 2f;

    readonly Action fadeOut;
    readonly Action fadeIn;
    readonly Action finish;

    public DisplayWithSmoke()
    {
        fadeOut = () => MyUGUI.Fade(targetTran, 0f, FadeTime);
        fadeIn = () => MyUGUI.Fade(targetTran, 1f, FadeTime);
        finish = () => finMsg?.SendMessage();
    }

    public void SmokeHide() => Smoke(fadeOut);

    public void SmokeShow() => Smoke(fadeIn);

    public void ShowSmokeParticle()
    {
        MyPlaySound.Play("光魔法");
        if (!smokeParticle.IsAlive()) return;
        smokeParticle.Node.SetActive(false);
        smokeParticle.Node.SetActive(true);
        smokeParticle.Play();
    }

    void Smoke(Action fade)
    {
        ShowSmokeParticle();
        MyDelayInvoke.Run(FadeAt, fade);
        MyDelayInvoke.Run(MessageAt, finish);
    }
}
