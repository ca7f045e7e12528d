namespace CandyWorks.Game;

/// <summary>A step that waits <see cref="delayTime"/> seconds of game time, then passes on.</summary>
public sealed class DelayOneTime : UIInteractiveItem
{
    public float delayTime = 1f;

    public override void Play()
    {
        SetEnable(true);
        Invoke(nameof(NextStep), delayTime);
    }

    public override void NextStep() => base.NextStep();
}
