namespace CandyWorks.Game;

/// <summary>
/// The animation of the native-ad loading screen, as the scene loader drives it: <see cref="Play"/> starts
/// the screen, and the action given runs once when the screen is done, which lets the loader go on.
/// </summary>
public interface INativeAdLoadScreen
{
    void Play(Action finAction);
}
