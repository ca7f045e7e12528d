using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>
/// The background tunes: eight bars in a major key with a walking bass, a soft arpeggio and a music-box melody,
/// mixed quietly and wrapped so the clip loops without a seam.
/// </summary>
static class MusicBox
{
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>A melody note: scale degree (0 = the key note; -1 rests) and length in eighths.</summary>
    readonly record struct Note(int Degree, int Eighths);

    // I vi IV V I vi ii V: the home tune.
    static readonly int[] HomeChords = [0, 5, 3, 4, 0, 5, 1, 4];

    static readonly Note[] HomeMelody =
    [
        new(2, 2), new(4, 2), new(4, 1), new(5, 1), new(4, 2),
        new(2, 2), new(0, 2), new(2, 2), new(-1, 2),
        new(3, 2), new(5, 2), new(5, 1), new(6, 1), new(5, 2),
        new(4, 3), new(3, 1), new(2, 2), new(1, 2),
        new(2, 2), new(4, 2), new(7, 2), new(6, 1), new(5, 1),
        new(4, 2), new(2, 2), new(0, 4),
        new(1, 2), new(3, 2), new(5, 2), new(4, 1), new(3, 1),
        new(1, 4), new(4, 2), new(-1, 2),
    ];

    // I IV V I vi IV ii V: the livelier shop tune.
    static readonly int[] ShopChords = [0, 3, 4, 0, 5, 3, 1, 4];

    static readonly Note[] ShopMelody =
    [
        new(4, 1), new(4, 1), new(5, 1), new(4, 1), new(7, 2), new(6, 2),
        new(5, 1), new(5, 1), new(6, 1), new(5, 1), new(3, 2), new(-1, 2),
        new(4, 1), new(6, 1), new(8, 2), new(6, 1), new(4, 1), new(1, 2),
        new(2, 2), new(4, 2), new(0, 4),
        new(5, 1), new(4, 1), new(5, 1), new(7, 1), new(9, 2), new(7, 2),
        new(5, 2), new(3, 2), new(5, 2), new(-1, 2),
        new(1, 1), new(3, 1), new(5, 2), new(4, 1), new(3, 1), new(2, 2),
        new(1, 2), new(4, 2), new(4, 2), new(-1, 2),
    ];

    /// <summary>The home tune: C major, slow and gentle.</summary>
    public static SoundClip Home(string name) => Tune(name, 92, 261.63f, HomeChords, HomeMelody);

    /// <summary>The shop tune: G major, a little quicker.</summary>
    public static SoundClip Shop(string name) => Tune(name, 112, 196f, ShopChords, ShopMelody);

    static SoundClip Tune(string name, float bpm, float key, int[] chords, Note[] melody)
    {
        int eighths = 0;
        foreach (var n in melody) eighths += n.Eighths;
        if (eighths != chords.Length * 8) throw new InvalidOperationException("the melody of " + name + " does not fill its bars");
        float eighth = 30f / bpm, bar = eighth * 8;
        var b = new SoundBuilder(bar * chords.Length, SoundBuilder.Seed(name)) { Looping = true };
        for (int i = 0; i < chords.Length; i++)
        {
            float t = i * bar;
            int root = chords[i];
            float bass = Pitch(key, root) / 2;
            b.Tone(t, eighth * 4, bass, -1, Wave.Triangle, 0.3f, 0.01f, 1.2f, 0.05f);
            b.Tone(t + eighth * 4, eighth * 4, Pitch(key, root + 4) / 2, -1, Wave.Triangle, 0.26f, 0.01f, 1.2f, 0.05f);
            int[] arp = [root, root + 2, root + 4, root + 2];
            for (int k = 0; k < 8; k++)
                b.Tone(t + k * eighth, eighth * 1.6f, Pitch(key, arp[k % 4]), -1, Wave.Sine, 0.07f, 0.01f, 3, 0.05f);
        }
        float at = 0;
        foreach (var n in melody)
        {
            if (n.Degree >= 0)
                b.Tone(at, eighth * n.Eighths + 0.25f, Pitch(key, n.Degree) * 2, -1, Wave.Bell, 0.2f, 0.006f, 2.4f, 0.12f);
            at += eighth * n.Eighths;
        }
        return b.Build(name, 0.32f, level: true);
    }

    /// <summary>The pitch of a scale degree of the key (degrees past 6 climb octaves).</summary>
    static float Pitch(float key, int degree)
    {
        int octave = degree / 7, step = degree % 7;
        return key * MathF.Pow(2, octave + Major[step] / 12f);
    }
}
