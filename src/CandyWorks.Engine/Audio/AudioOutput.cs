namespace CandyWorks.Engine;

/// <summary>
/// A sound as samples: mono floats in [-1, 1]. A clip can be handed out while its samples are still being
/// made (<see cref="Later"/>): reading them waits for them; an output that must not wait checks <see cref="IsReady"/>.
/// </summary>
public sealed class SoundClip
{
    readonly Task<float[]>? making;
    float[]? samples;

    public SoundClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    SoundClip(string name, Task<float[]> making, int sampleRate)
    {
        Name = name;
        this.making = making;
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="make"/> produces on a worker thread, starting now.</summary>
    public static SoundClip Later(string name, int sampleRate, Func<float[]> make) =>
        new(name, Task.Run(make), sampleRate);

    public string Name { get; }

    /// <summary>The samples, waiting for them if they are still being made.</summary>
    public float[] Samples => samples ??= making!.GetAwaiter().GetResult();

    /// <summary>True once the samples can be read without waiting.</summary>
    public bool IsReady => samples is not null || making!.IsCompleted;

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
