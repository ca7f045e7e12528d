using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A scene's background music, started before the first frame when set.</summary>
public sealed class BGSoundPlay : Component
{
    public SoundClip? BGMusic;

    protected override void OnStart()
    {
        if (BGMusic is not null) Play();
    }

    /// <summary>Plays <see cref="BGMusic"/> as the background music, cross-faded from the music before.</summary>
    public void Play() => Runtime.Music.Play(BGMusic);

    public void Stop() => Runtime.Music.Stop();

    public void Pause() => Runtime.Music.Pause();

    public void Resume() => Runtime.Music.Resume();
}
