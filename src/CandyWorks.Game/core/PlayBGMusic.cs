using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Plays its clip as the background music before the first frame.</summary>
public sealed class PlayBGMusic : Component
{
    public SoundClip? BGMusic;

    protected override void OnStart() => Runtime.Music.Play(BGMusic);
}
