namespace CandyWorks.Engine;

/// <summary>
/// The background music: one looping clip at a time, cross-faded over <see cref="FadeSeconds"/> real
/// seconds when it changes (or switched at once), paused, resumed and stopped. It keeps the player's
/// music and sound settings in the preference store under its own keys (absent: on); with music off the
/// music goes on silently, so switching it back on is heard at once. It lives for the run, so music
/// goes on across scene loads.
/// </summary>
public sealed class MusicPlayer
{
    public const string MusicOnKey = "CandyWorks.MusicOn";
    public const string SoundOnKey = "CandyWorks.SoundOn";

    readonly Runtime runtime;
    int voice;
    int outgoing;
    float outgoingFrom;
    double fadeStart;
    bool fading;
    float volume = 1f;

    internal MusicPlayer(Runtime runtime) => this.runtime = runtime;

    /// <summary>Seconds of a cross-fade.</summary>
    public float FadeSeconds { get; set; } = 1f;

    /// <summary>The music's own volume, 0 .. 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>The clip playing (or paused), or null.</summary>
    public SoundClip? Current { get; private set; }

    public bool IsPlaying => Current is not null && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool MusicOn
    {
        get => runtime.Prefs.GetInt(MusicOnKey, 1) != 0;
        set
        {
            runtime.Prefs.SetInt(MusicOnKey, value ? 1 : 0);
            ApplyVolumes();
        }
    }

    public bool SoundOn
    {
        get => runtime.Prefs.GetInt(SoundOnKey, 1) != 0;
        set
        {
            runtime.Prefs.SetInt(SoundOnKey, value ? 1 : 0);
            runtime.Sounds.ApplyVolumes();
        }
    }

    /// <summary>
    /// Plays a clip as the music, looping: cross-faded from the music before, or at once with
    /// <paramref name="immediate"/>. The clip already playing goes on (a paused one resumes).
    /// </summary>
    public void Play(SoundClip? clip, bool immediate = false)
    {
        if (clip is null)
        {
            runtime.Log.Warning("no music clip to play");
            return;
        }
        if (clip == Current)
        {
            Resume();
            return;
        }
        var audio = runtime.Audio;
        if (outgoing != 0) { audio.Stop(outgoing); outgoing = 0; }
        bool fade = !immediate && Current is not null && !IsPaused && FadeSeconds > 0f;
        if (fade)
        {
            outgoing = voice;
            outgoingFrom = Target();
        }
        else if (voice != 0) audio.Stop(voice);
        Current = clip;
        IsPaused = false;
        fading = fade;
        fadeStart = runtime.Clock.UnscaledTime;
        voice = audio.Play(clip, fade ? 0f : Target(), true);
    }

    /// <summary>Stops the music at once.</summary>
    public void Stop()
    {
        if (voice != 0) runtime.Audio.Stop(voice);
        if (outgoing != 0) runtime.Audio.Stop(outgoing);
        voice = outgoing = 0;
        fading = false;
        Current = null;
        IsPaused = false;
    }

    public void Pause()
    {
        if (Current is null || IsPaused) return;
        if (outgoing != 0) { runtime.Audio.Stop(outgoing); outgoing = 0; }
        fading = false;
        IsPaused = true;
        if (voice != 0)
        {
            runtime.Audio.SetVolume(voice, Target());
            runtime.Audio.Pause(voice);
        }
    }

    public void Resume()
    {
        if (Current is null || !IsPaused) return;
        IsPaused = false;
        if (voice != 0) runtime.Audio.Resume(voice);
    }

    float Target() => MusicOn ? volume : 0f;

    void ApplyVolumes()
    {
        if (!fading && voice != 0) runtime.Audio.SetVolume(voice, Target());
    }

    /// <summary>Moves a cross-fade on, from the real time it began.</summary>
    internal void Update()
    {
        if (!fading) return;
        float k = (float)Math.Clamp((runtime.Clock.UnscaledTime - fadeStart) / FadeSeconds, 0, 1);
        var audio = runtime.Audio;
        if (voice != 0) audio.SetVolume(voice, Target() * k);
        if (outgoing != 0) audio.SetVolume(outgoing, outgoingFrom * (1f - k));
        if (k < 1f) return;
        if (outgoing != 0) audio.Stop(outgoing);
        outgoing = 0;
        fading = false;
    }
}
