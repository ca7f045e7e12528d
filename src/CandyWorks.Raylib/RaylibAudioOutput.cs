using System.Runtime.InteropServices;
using CandyWorks.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Raylib;

/// <summary>
/// Sounds on raylib's audio device. Each clip is loaded once; every voice playing it is an alias sharing the
/// samples, so a clip can overlap itself. Looping voices restart when they reach their end. A voice of a clip
/// whose samples are not made yet has them made on a worker and starts in <see cref="Update"/> once they are there.
/// Use <see cref="Open"/>, which gives a silent output when the device does not open.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    sealed class Voice
    {
        public int Id;
        public Sound Sound;
        public SoundClip? Clip;
        public bool Loop, Busy, Paused, Loaded, Waiting;
        public float Volume;
    }

    readonly Dictionary<SoundClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    readonly List<Voice> voices = [];
    readonly Dictionary<int, Voice> byId = [];
    int nextId = 1;

    RaylibAudioOutput() { }

    /// <summary>Opens the audio device; with none, the game runs silent (and says so once in the log).</summary>
    public static IAudioOutput Open(Action<string> log)
    {
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudioOutput();
        log("no audio device; the game runs without sound");
        return new SilentAudioOutput();
    }

    public bool Available => true;

    /// <summary>Voices currently held (playing or waiting to be reused).</summary>
    public int VoiceCount => voices.Count;

    public int Play(SoundClip clip, float volume, bool loop)
    {
        if (clip.IsReady && clip.Samples.Length == 0) return 0;
        Voice? voice = null;
        for (int i = 0; i < voices.Count; i++)
            if (!voices[i].Busy && voices[i].Clip == clip) { voice = voices[i]; break; }
        if (voice is null)
        {
            voice = new Voice { Clip = clip };
            voices.Add(voice);
        }
        voice.Id = nextId++;
        voice.Loop = loop;
        voice.Busy = true;
        voice.Paused = false;
        voice.Volume = Math.Clamp(volume, 0f, 1f);
        byId[voice.Id] = voice;
        voice.Waiting = !clip.IsReady;
        if (voice.Waiting) clip.Prepare();
        else Start(voice);
        return voice.Id;
    }

    void Start(Voice voice)
    {
        voice.Waiting = false;
        if (!voice.Loaded)
        {
            voice.Sound = RL.LoadSoundAlias(SoundOf(voice.Clip!));
            voice.Loaded = true;
        }
        RL.SetSoundVolume(voice.Sound, voice.Volume);
        RL.PlaySound(voice.Sound);
        if (voice.Paused) RL.PauseSound(voice.Sound);
    }

    public void Stop(int voice)
    {
        if (!byId.Remove(voice, out var v)) return;
        if (v.Loaded) RL.StopSound(v.Sound);
        v.Busy = v.Waiting = false;
    }

    /// <summary>True until the voice ends or is stopped; a paused voice still counts.</summary>
    public bool IsPlaying(int voice) => byId.ContainsKey(voice);

    public void Pause(int voice)
    {
        if (!byId.TryGetValue(voice, out var v) || v.Paused) return;
        if (!v.Waiting) RL.PauseSound(v.Sound);
        v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (!byId.TryGetValue(voice, out var v) || !v.Paused) return;
        if (!v.Waiting) RL.ResumeSound(v.Sound);
        v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!byId.TryGetValue(voice, out var v)) return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        if (!v.Waiting) RL.SetSoundVolume(v.Sound, v.Volume);
    }

    public void Update()
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Waiting)
            {
                if (!v.Clip!.IsReady) continue;
                if (v.Clip.Samples.Length > 0) Start(v);
                else
                {
                    v.Busy = v.Waiting = false;
                    byId.Remove(v.Id);
                }
                continue;
            }
            // A paused sound is not playing for raylib, but it has not ended.
            if (!v.Busy || v.Paused || RL.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) RL.PlaySound(v.Sound);
            else
            {
                v.Busy = false;
                byId.Remove(v.Id);
            }
        }
    }

    unsafe Sound SoundOf(SoundClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        int n = clip.Samples.Length;
        short* pcm = (short*)NativeMemory.Alloc((nuint)n, sizeof(short));
        try
        {
            for (int i = 0; i < n; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * 32767f);
            var wave = new Wave { SampleCount = (uint)n, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
            sound = RL.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(pcm);
        }
        clips[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var v in voices)
        {
            if (!v.Loaded) continue;
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
        voices.Clear();
        byId.Clear();
        foreach (var s in clips.Values) RL.UnloadSound(s);
        clips.Clear();
        RL.CloseAudioDevice();
    }
}
