namespace CandyWorks.Game;

/// <summary>The slower reward stars of the coin displays: grow in 0.3 s, fly at 0.8 s for 1.5 s.</summary>
public sealed class MarkDisplayEffect2 : MarkDisplayEffectBase<MarkDisplayEffect2>
{
    static readonly MarkTimings timings = new(Grow: 0.3f, FlyAt: 0.8f, Fly: 1.5f, Fade: 0.5f, DestroyAfterFade: 1f, ChangeSoundAt: 0.8f, SuccessSoundAt: 2f);

    protected override MarkTimings Timings => timings;
}
