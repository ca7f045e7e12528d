namespace CandyWorks.Engine;

/// <summary>
/// Named sounds, played through <see cref="Runtime.Audio"/>. A name is looked up in the game's
/// <see cref="ClipSource"/> when it is asked for; a name it does not know is ignored, with one log line
/// per name. Each name is a group with its own settings: looping (played until stopped), a voice limit
/// (the oldest voice of the name stops when a new one would pass it) and a volume. Delays are real
/// seconds, so a slowed or stopped game clock never holds a sound back. The effective volume is the
/// master volume times the group's, and nothing while the sound setting of <see cref="MusicPlayer"/> is off.
/// </summary>
public sealed class SoundPlayer
{
    readonly struct Voice(string name, int id)
    {
        public readonly string Name = name;
        public readonly int Id = id;
    }

    readonly struct Pending(string name, SoundClip clip, double due)
    {
        public readonly string Name = name;
        public readonly SoundClip Clip = clip;
        public readonly double Due = due;
    }

    sealed class Group
    {
        public bool Looping;
        public int VoiceLimit = -1;
        public float Volume = 1f;
    }

    readonly Runtime runtime;
    readonly List<Voice> voices = new(32);
    readonly List<Pending> pending = new(16);
    readonly Dictionary<string, Group> groups = new(StringComparer.Ordinal);
    readonly HashSet<string> missing = new(StringComparer.Ordinal);
    float masterVolume = 1f;

    internal SoundPlayer(Runtime runtime) => this.runtime = runtime;

    /// <summary>Finds the clip of a sound name; null for a name the game has no sound for.</summary>
    public Func<string, SoundClip?>? ClipSource { get; set; }

    /// <summary>Voices of one name at once, for names without a limit of their own.</summary>
    public int DefaultVoiceLimit { get; set; } = 4;

    /// <summary>0 .. 1, applied to every sound, playing ones included.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>A looping name plays until stopped.</summary>
    public void SetLooping(string name, bool looping) => GroupOf(name).Looping = looping;

    /// <summary>At most this many voices of the name at once (0 or less: the default limit).</summary>
    public void SetVoiceLimit(string name, int limit) => GroupOf(name).VoiceLimit = limit;

    /// <summary>The name's own volume, 0 .. 1.</summary>
    public void SetVolume(string name, float volume)
    {
        GroupOf(name).Volume = Math.Clamp(volume, 0f, 1f);
        ApplyVolumes();
    }

    Group GroupOf(string name)
    {
        if (!groups.TryGetValue(name, out var g)) groups[name] = g = new Group();
        return g;
    }

    /// <summary>
    /// Plays the named sound once (or until stopped, for a looping name) after <paramref name="delay"/>
    /// real seconds; false for a name there is no sound for. Several plays of one name sound together.
    /// </summary>
    public bool Play(string name, float delay = 0f)
    {
        var clip = ClipSource?.Invoke(name);
        if (clip is null)
        {
            if (missing.Add(name)) runtime.Log.Warning($"no sound named {name}");
            return false;
        }
        if (delay > 0f) pending.Add(new Pending(name, clip, runtime.Clock.UnscaledTime + delay));
        else Start(name, clip);
        return true;
    }

    /// <summary>Stops every voice of the name, and its plays still waiting out a delay.</summary>
    public void Stop(string name)
    {
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Name == name)
            {
                runtime.Audio.Stop(voices[i].Id);
                voices.RemoveAt(i--);
            }
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Name == name) pending.RemoveAt(i);
    }

    /// <summary>Stops every sound and every waiting play.</summary>
    public void StopAll()
    {
        foreach (var v in voices) runtime.Audio.Stop(v.Id);
        voices.Clear();
        pending.Clear();
    }

    public bool IsPlaying(string name) => PlayingCount(name) > 0;

    /// <summary>Voices of the name sounding now.</summary>
    public int PlayingCount(string name)
    {
        int n = 0;
        foreach (var v in voices)
            if (v.Name == name && runtime.Audio.IsPlaying(v.Id)) n++;
        return n;
    }

    /// <summary>Plays waiting for their delay.</summary>
    public int PendingCount => pending.Count;

    void Start(string name, SoundClip clip)
    {
        groups.TryGetValue(name, out var group);
        int limit = group is { VoiceLimit: > 0 } ? group.VoiceLimit : DefaultVoiceLimit;
        int alive = 0;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Name != name) continue;
            if (!runtime.Audio.IsPlaying(voices[i].Id)) { voices.RemoveAt(i); continue; }
            alive++;
        }
        // The oldest voices give way.
        for (int i = 0; i < voices.Count && alive >= Math.Max(1, limit); i++)
        {
            if (voices[i].Name != name) continue;
            runtime.Audio.Stop(voices[i].Id);
            voices.RemoveAt(i--);
            alive--;
        }
        int id = runtime.Audio.Play(clip, VolumeOf(name), group?.Looping ?? false);
        if (id > 0) voices.Add(new Voice(name, id));
    }

    /// <summary>The volume a voice of the name gets now.</summary>
    public float VolumeOf(string name)
    {
        if (!runtime.Music.SoundOn) return 0f;
        return groups.TryGetValue(name, out var g) ? masterVolume * g.Volume : masterVolume;
    }

    internal void ApplyVolumes()
    {
        foreach (var v in voices) runtime.Audio.SetVolume(v.Id, VolumeOf(v.Name));
    }

    /// <summary>Starts the plays whose delay is over and forgets voices that have finished.</summary>
    internal void Update()
    {
        double now = runtime.Clock.UnscaledTime;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (now < p.Due) continue;
            pending.RemoveAt(i--);
            Start(p.Name, p.Clip);
        }
        for (int i = voices.Count - 1; i >= 0; i--)
            if (!runtime.Audio.IsPlaying(voices[i].Id)) voices.RemoveAt(i);
    }
}
