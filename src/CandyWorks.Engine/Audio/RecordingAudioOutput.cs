namespace CandyWorks.Engine;

/// <summary>
/// An audio output for tests: it plays nothing and remembers every play, stop, volume and pause.
/// Given the run's clock, a voice that does not loop ends once its clip's length has passed in real time;
/// without one, voices play until stopped. Voices are numbered from 1 in the order played.
/// </summary>
public sealed class RecordingAudioOutput(Clock? clock = null) : IAudioOutput
{
    /// <summary>One play asked of the output.</summary>
    public sealed record PlayRecord(int Voice, string Clip, float Volume, bool Loop, double RealTime);

    sealed class Voice(PlayRecord play, float length)
    {
        public readonly PlayRecord Play = play;
        public readonly float Length = length;
        public float Volume = play.Volume;
        public bool Stopped;
        public bool Paused;
    }

    readonly List<Voice> voices = [];
    readonly List<int> stops = [];

    public bool Available { get; set; } = true;

    /// <summary>Every play, in order.</summary>
    public IReadOnlyList<PlayRecord> Plays => voices.ConvertAll(static v => v.Play);

    /// <summary>The clip names played, in order.</summary>
    public IReadOnlyList<string> PlayedNames => voices.ConvertAll(static v => v.Play.Clip);

    /// <summary>The voices stopped, in order.</summary>
    public IReadOnlyList<int> Stops => stops;

    public int CountPlays(string clip) => voices.Count(v => v.Play.Clip == clip);

    /// <summary>Voices of a clip playing now.</summary>
    public int CountPlaying(string clip) => voices.Count(v => v.Play.Clip == clip && Playing(v));

    public int Play(SoundClip clip, float volume, bool loop)
    {
        if (!Available) return 0;
        int id = voices.Count + 1;
        voices.Add(new Voice(new PlayRecord(id, clip.Name, volume, loop, clock?.UnscaledTime ?? 0), clip.Length));
        return id;
    }

    public void Stop(int voice)
    {
        if (Find(voice) is not { } v) return;
        stops.Add(voice);
        v.Stopped = true;
    }

    public bool IsPlaying(int voice) => Find(voice) is { } v && Playing(v);

    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } v) v.Volume = volume;
    }

    public void Pause(int voice)
    {
        if (Find(voice) is { } v) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (Find(voice) is { } v) v.Paused = false;
    }

    public void Update() { }

    /// <summary>The volume a voice has now (0 for an unknown voice).</summary>
    public float VolumeOf(int voice) => Find(voice)?.Volume ?? 0f;

    public bool IsPaused(int voice) => Find(voice) is { Paused: true };

    /// <summary>The voice of the latest play of a clip, or 0.</summary>
    public int LastVoiceOf(string clip)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Play.Clip == clip) return i + 1;
        return 0;
    }

    Voice? Find(int voice) => voice >= 1 && voice <= voices.Count ? voices[voice - 1] : null;

    bool Playing(Voice v)
    {
        if (v.Stopped) return false;
        if (v.Play.Loop || clock is null) return true;
        return clock.UnscaledTime - v.Play.RealTime < v.Length;
    }
}
