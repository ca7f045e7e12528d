using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>
/// Mixes tones and filtered noise into a mono buffer at 44100 Hz and makes a <see cref="SoundClip"/> of it.
/// Noise comes from a seeded generator, so the same recipe always gives the same samples. With
/// <see cref="Looping"/> set, whatever runs past the end wraps to the start, so the clip loops without a seam.
/// </summary>
sealed class SoundBuilder
{
    public const int Rate = 44100;

    readonly float[] data;
    uint state;

    public SoundBuilder(float seconds, uint seed = 1)
    {
        data = new float[Math.Max(1, (int)(seconds * Rate))];
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    public bool Looping { get; init; }

    public float Seconds => data.Length / (float)Rate;

    /// <summary>
    /// A note from <paramref name="start"/> for <paramref name="length"/> seconds gliding from <paramref name="freq"/>
    /// to <paramref name="freqEnd"/> (same when negative): linear attack, exponential <paramref name="decay"/> per
    /// second, a short release at the end, optional vibrato (depth as a fraction of the pitch, at 6 Hz).
    /// </summary>
    public SoundBuilder Tone(float start, float length, float freq, float freqEnd = -1, Wave wave = Wave.Sine, float volume = 0.5f,
        float attack = 0.005f, float decay = 0, float release = 0.02f, float vibrato = 0)
    {
        if (freqEnd < 0) freqEnd = freq;
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        // The glide and the decay are exponential, so each is one multiplication per sample.
        double phase = 0, f = freq, glide = n > 1 ? Math.Pow(freqEnd / freq, 1.0 / (n - 1)) : 1;
        double fade = 1, fadeStep = Math.Exp(-decay / Rate);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            double fi = vibrato > 0 ? f * (1 + vibrato * Math.Sin(2 * Math.PI * 6 * t)) : f;
            phase += fi / Rate;
            float v = Oscillate(wave, phase) * volume * Envelope(t, length, attack, 0, release) * (float)fade;
            Add(s0 + i, v);
            f *= glide;
            fade *= fadeStep;
        }
        return this;
    }

    /// <summary>
    /// Noise band-limited between <paramref name="low"/> and <paramref name="high"/> Hz (each gliding to its end value),
    /// with the envelope of <see cref="Tone"/>. <paramref name="wobble"/> (Hz) swings the band up and down, as in
    /// gurgling; <paramref name="crackle"/> (0..1) cuts the noise into random grains, as in sizzling and sprinkling.
    /// </summary>
    public SoundBuilder Noise(float start, float length, float volume, float low, float high, float lowEnd = -1, float highEnd = -1,
        float attack = 0.01f, float decay = 0, float release = 0.05f, float wobble = 0, float crackle = 0)
    {
        if (lowEnd < 0) lowEnd = low;
        if (highEnd < 0) highEnd = high;
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        float hpState = 0, prevIn = 0, lp1 = 0, lp2 = 0, gate = 1;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate, u = n > 1 ? i / (float)(n - 1) : 0;
            float swing = wobble > 0 ? 1 + 0.45f * MathF.Sin(2 * MathF.PI * wobble * t) : 1;
            float lo = (low + (lowEnd - low) * u) * swing, hi = (high + (highEnd - high) * u) * swing;
            float x = NextSigned();
            // One-pole high-pass, then two one-pole low-passes: soft band edges, never ringing.
            float a = Coefficient(lo);
            hpState = a * (hpState + x - prevIn);
            prevIn = x;
            float b = 1 - Coefficient(hi);
            lp1 += b * (hpState - lp1);
            lp2 += b * (lp1 - lp2);
            if (crackle > 0 && i % 64 == 0) gate = Next01() < crackle ? 0.15f : 1f + Next01() * 1.5f;
            Add(s0 + i, lp2 * volume * 2.2f * gate * Envelope(t, length, attack, decay, release));
        }
        return this;
    }

    /// <summary>Short random clicks over a stretch of time: grains of sugar, sesame, crackling fat.</summary>
    public SoundBuilder Grains(float start, float length, int count, float volume, float freq = 5000)
    {
        for (int k = 0; k < count; k++)
        {
            float at = start + Next01() * length;
            Tone(at, 0.012f, freq * (0.7f + Next01() * 0.6f), -1, Wave.Sine, volume * (0.5f + Next01() * 0.5f), 0.001f, 300, 0.004f);
        }
        return this;
    }

    /// <summary>
    /// The mix as a clip; loud mixes are scaled down so the peak is at most <paramref name="peak"/>, and with
    /// <paramref name="level"/> every mix is scaled to exactly that peak (music sits quietly under the sounds).
    /// </summary>
    public SoundClip Build(string name, float peak = 0.85f, bool level = false)
    {
        float max = 0;
        foreach (var v in data) max = MathF.Max(max, MathF.Abs(v));
        float scale = max > 0 && (level || max > peak) ? peak / max : 1;
        var samples = new float[data.Length];
        for (int i = 0; i < data.Length; i++) samples[i] = Math.Clamp(data[i] * scale, -1f, 1f);
        return new SoundClip(name, samples, Rate);
    }

    void Add(int index, float v)
    {
        if (Looping) index = ((index % data.Length) + data.Length) % data.Length;
        else if (index < 0 || index >= data.Length) return;
        data[index] += v;
    }

    static float Envelope(float t, float length, float attack, float decay, float release)
    {
        float e = attack > 0 ? MathF.Min(1, t / attack) : 1;
        if (release > 0) e *= Math.Clamp((length - t) / release, 0, 1);
        if (decay > 0) e *= MathF.Exp(-decay * t);
        return e;
    }

    static float Oscillate(Wave wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        float s = MathF.Sin(2 * MathF.PI * p);
        return wave switch
        {
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Wave.SoftSquare => MathF.Tanh(3 * s) * 0.8f,
            Wave.SoftSaw => (s + 0.5f * MathF.Sin(4 * MathF.PI * p) + 0.25f * MathF.Sin(6 * MathF.PI * p)) * 0.6f,
            Wave.Bell => 0.75f * s + 0.25f * MathF.Sin(2 * MathF.PI * (float)((phase * 2.76) % 1.0)),
            _ => s,
        };
    }

    static float Coefficient(float cutoff) => MathF.Exp(-2 * MathF.PI * Math.Clamp(cutoff, 10, Rate * 0.45f) / Rate);

    float Next01()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    float NextSigned() => Next01() * 2 - 1;

    /// <summary>A stable number from a name (FNV-1a), to seed a sound's noise.</summary>
    public static uint Seed(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) { h ^= c; h *= 16777619; }
        return h;
    }
}
