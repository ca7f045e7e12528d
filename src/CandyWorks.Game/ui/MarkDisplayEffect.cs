namespace CandyWorks.Game;

/// <summary>The reward stars of a tool or step done: grow in 0.2 s, fly at 0.7 s for 0.5 s.</summary>
public sealed class MarkDisplayEffect : MarkDisplayEffectBase<MarkDisplayEffect>
{
    static readonly MarkTimings timings = new(Grow: 0.2f, FlyAt: 0.7f, Fly: 0.5f, Fade: 0.5f, DestroyAfterFade: 0.5f, ChangeSoundAt: 0.8f, SuccessSoundAt: 1f);

    protected override MarkTimings Timings => timings;
}
