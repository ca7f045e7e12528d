namespace CandyWorks.Game.Art;

/// <summary>Oscillator shapes for <see cref="SoundBuilder"/>; the square and saw are softened so nothing sounds harsh.</summary>
enum Wave
{
    Sine,
    Triangle,
    SoftSquare,
    SoftSaw,
    /// <summary>A sine with a bell-like inharmonic partial, for chimes and music-box notes.</summary>
    Bell,
}
