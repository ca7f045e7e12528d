using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A knife's swish: the "shua" sound and its sparkle, at most once per 0.25 s.</summary>
public sealed class KnifeAnim : Component
{
    public UIMovePath? movePath;
    public ParticleEmitter? liZi;
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => Init();

    public void Init()
    {
        if (liZi.IsAlive()) liZi.Node.SetActive(false);
    }

    public void Play()
    {
        if (!LimitExec.Instance.IsUsable("Play", 0.25f, this)) return;
        MyPlaySound.Play("shua", 0f);
        ParticleManager.Play(liZi);
    }

    public void Finish() => finEvent.Invoke();
}
