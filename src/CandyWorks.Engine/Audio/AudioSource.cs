namespace CandyWorks.Engine;

/// <summary>
/// Plays one clip of its own through <see cref="Runtime.Audio"/> (a recording, a voice line), apart from the
/// named sounds. Its voice stops when the component is switched off or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    int voice;

    public SoundClip? Clip;

    public bool Loop;

    /// <summary>0 .. 1.</summary>
    public float Volume = 1f;

    public bool IsPlaying => voice != 0 && Runtime.Audio.IsPlaying(voice);

    /// <summary>Plays the clip from its start, stopping the play before; nothing without a clip.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null) return;
        voice = Runtime.Audio.Play(Clip, Math.Clamp(Volume, 0f, 1f), Loop);
    }

    public void Stop()
    {
        if (voice != 0) Runtime.Audio.Stop(voice);
        voice = 0;
    }

    protected internal override void OnDisable() => Stop();
}
