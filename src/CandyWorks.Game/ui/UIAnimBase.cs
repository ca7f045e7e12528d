using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Common base of self-starting animations: before the first frame <see cref="Init"/>, then <see cref="Play"/> when <see cref="autoStart"/>.</summary>
public class UIAnimBase : Component
{
    public bool autoStart = true;

    protected override void OnStart()
    {
        Init();
        if (autoStart) Play();
    }

    public virtual void Init() { }

    public virtual void Play() { }
}
