namespace CandyWorks.Engine;

/// <summary>The run's random numbers, seedable so tests replay the same draws.</summary>
public sealed class GameRandom(int seed)
{
    Random random = new(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + Value * (max - min);

    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    public float Value => random.Next(0, Steps + 1) / (float)Steps;

    const int Steps = 1 << 24;
}

/// <summary>The current run's random numbers, for game code.</summary>
public static class Rand
{
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);

    public static int Range(int min, int maxExclusive) => Runtime.Current.Random.Range(min, maxExclusive);

    public static float Value => Runtime.Current.Random.Value;
}
