namespace CandyWorks.Engine;

/// <summary>
/// A sound as samples: mono floats in [-1, 1]. A clip can be handed out before its samples are made
/// (<see cref="Later"/>): reading them makes them (or waits for a worker making them); an output that must not
/// wait asks for them with <see cref="Prepare"/> and checks <see cref="IsReady"/>. A run without sound never makes them.
/// </summary>
public sealed class SoundClip
{
    readonly Lazy<float[]>? making;
    readonly float[]? samples;
    int preparing;

    public SoundClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    SoundClip(string name, Func<float[]> make, int sampleRate)
    {
        Name = name;
        making = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="make"/> produces when they are first needed.</summary>
    public static SoundClip Later(string name, int sampleRate, Func<float[]> make) => new(name, make, sampleRate);

    public string Name { get; }

    /// <summary>The samples, made now (or waited for) if they are not there yet.</summary>
    public float[] Samples => samples ?? making!.Value;

    /// <summary>True once the samples can be read without waiting.</summary>
    public bool IsReady => samples is not null || making!.IsValueCreated;

    /// <summary>Starts making the samples on a worker thread, once; does nothing when they are there or on their way.</summary>
    public void Prepare()
    {
        if (IsReady || Interlocked.Exchange(ref preparing, 1) == 1) return;
        ThreadPool.QueueUserWorkItem(static clip => _ = clip.Samples, this, preferLocal: false);
    }

    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
}

/// <summary>
/// Where sounds are heard: the window's audio device, a silent sink, or a recorder in tests.
/// Voices are numbered by the output; a stopped or finished voice is simply not playing.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when there is no device: every call is then a no-op.</summary>
    bool Available { get; }

    int Play(SoundClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Holds a voice where it is; an output that cannot pause leaves it playing.</summary>
    void Pause(int voice) { }

    /// <summary>Goes on with a paused voice.</summary>
    void Resume(int voice) { }

    /// <summary>Called once a frame to keep streams fed and finished voices reaped.</summary>
    void Update();
}

/// <summary>An output that plays nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool Available => false;
    public int Play(SoundClip clip, float volume, bool loop) => 0;
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
}
