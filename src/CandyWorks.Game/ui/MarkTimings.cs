namespace CandyWorks.Game;

/// <summary>The timings of a reward-star burst, in seconds from the call or, for the star's own steps, from its birth.</summary>
public readonly record struct MarkTimings(
    float Grow,
    float FlyAt,
    float Fly,
    float Fade,
    float DestroyAfterFade,
    float ChangeSoundAt,
    float SuccessSoundAt);
