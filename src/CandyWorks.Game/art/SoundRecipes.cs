using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>
/// The game's sounds as recipes: short, soft and rounded. Each takes the name it is made for (which seeds its
/// noise) and a small variation number, so sounds of one family (four happy chirps, three mismatch boops) differ.
/// </summary>
static class SoundRecipes
{
    // Equal-tempered pitches used below.
    const float C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, F5 = 698.46f, G5 = 783.99f, A5 = 880f, B5 = 987.77f;
    const float C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f, C7 = 2093f;

    static float Semis(float f, int n) => f * MathF.Pow(2, n / 12f);

    static SoundBuilder New(string name, float seconds) => new(seconds, SoundBuilder.Seed(name));

    /// <summary>A small dry tick, for buttons.</summary>
    public static SoundClip Click(string name, int v = 0) => New(name, 0.06f)
        .Tone(0, 0.05f, 1800 + v * 300, 1200 + v * 200, Wave.Sine, 0.5f, 0.001f, 60)
        .Noise(0, 0.015f, 0.25f, 2000, 8000, attack: 0.001f, release: 0.01f)
        .Build(name);

    /// <summary>A round pop that rises in pitch: picking something up, something appearing.</summary>
    public static SoundClip Pop(string name, int v = 0) => New(name, 0.14f)
        .Tone(0, 0.12f, 320 + v * 60, 1100 + v * 150, Wave.Sine, 0.6f, 0.002f, 18)
        .Build(name);

    /// <summary>A pop followed by a soft sparkle: an item or a button popping into view.</summary>
    public static SoundClip Appear(string name, int v = 0) => New(name, 0.4f)
        .Tone(0, 0.12f, 300 + v * 40, 900 + v * 80, Wave.Sine, 0.5f, 0.002f, 16)
        .Tone(0.08f, 0.3f, Semis(E6, v), -1, Wave.Bell, 0.18f, 0.002f, 10)
        .Tone(0.14f, 0.25f, Semis(G6, v), -1, Wave.Bell, 0.14f, 0.002f, 12)
        .Build(name);

    /// <summary>Two bright bell notes going up: a small success.</summary>
    public static SoundClip Chime(string name, int v = 0) => New(name, 0.7f)
        .Tone(0, 0.5f, Semis(E6, v), -1, Wave.Bell, 0.4f, 0.003f, 6)
        .Tone(0.1f, 0.6f, Semis(B5 * 2, v), -1, Wave.Bell, 0.35f, 0.003f, 5)
        .Tone(0.1f, 0.4f, Semis(G6 * 2, v), -1, Wave.Sine, 0.06f, 0.003f, 9)
        .Build(name);

    /// <summary>A single bell, held: the oven's "ding", a level's welcome.</summary>
    public static SoundClip Ding(string name, int v = 0) => New(name, 1.3f)
        .Tone(0, 1.3f, Semis(G6, v), -1, Wave.Bell, 0.45f, 0.002f, 3)
        .Tone(0, 0.8f, Semis(G6, v) * 2, -1, Wave.Sine, 0.08f, 0.002f, 6)
        .Build(name);

    /// <summary>A doorbell "ding-dong".</summary>
    public static SoundClip DingDong(string name) => New(name, 1.1f)
        .Tone(0, 0.6f, E6 / 2, -1, Wave.Bell, 0.45f, 0.003f, 4)
        .Tone(0.32f, 0.75f, C6 / 2, -1, Wave.Bell, 0.45f, 0.003f, 4)
        .Build(name);

    /// <summary>A rising major arpeggio that lands on a warm held chord with sparkles: the cheer.</summary>
    public static SoundClip Cheer(string name, int v = 0)
    {
        var b = New(name, 1.6f);
        float[] notes = [C5, E5, G5, C6];
        for (int i = 0; i < notes.Length; i++)
            b.Tone(i * 0.08f, 0.35f, Semis(notes[i], v), -1, Wave.Triangle, 0.3f, 0.004f, 6);
        foreach (var f in new[] { C5, E5, G5, C6 })
            b.Tone(0.32f, 1.25f, Semis(f, v), -1, Wave.Triangle, 0.16f, 0.04f, 1.6f, 0.3f, 0.004f);
        b.Noise(0.3f, 1.2f, 0.05f, 5000, 11000, attack: 0.05f, decay: 2, release: 0.2f, crackle: 0.4f);
        b.Grains(0.35f, 0.9f, 14, 0.12f, 6000);
        return b.Build(name);
    }

    /// <summary>A five-note climb: levelling up, a finished block.</summary>
    public static SoundClip LevelUp(string name) => Arpeggio(name, [C5, E5, G5, C6, E6], 0.07f, Wave.Bell, 0.9f);

    /// <summary>A quick plucked major arpeggio: the start button.</summary>
    public static SoundClip StartChord(string name, int v = 0) => Arpeggio(name, [Semis(C5, v), Semis(E5, v), Semis(G5, v), Semis(C6, v)], 0.06f, Wave.Bell, 1f);

    static SoundClip Arpeggio(string name, float[] notes, float step, Wave wave, float seconds)
    {
        var b = New(name, seconds);
        for (int i = 0; i < notes.Length; i++)
            b.Tone(i * step, seconds - i * step, notes[i], -1, wave, 0.35f, 0.003f, 5);
        return b.Build(name);
    }

    /// <summary>Two or three little rising chirps: a happy customer.</summary>
    public static SoundClip Happy(string name, int v) => New(name, 0.5f)
        .Tone(0, 0.12f, Semis(G5, v), Semis(C6, v), Wave.Sine, 0.4f, 0.004f, 8)
        .Tone(0.13f, 0.14f, Semis(C6, v), Semis(E6, v), Wave.Sine, 0.4f, 0.004f, 8)
        .Tone(0.28f, 0.2f, Semis(E6, v), Semis(G6, v), Wave.Sine, 0.3f, 0.004f, 8)
        .Build(name);

    /// <summary>Two soft notes going down: a sad customer, a failure. Gentle, never harsh.</summary>
    public static SoundClip Sad(string name, int v) => New(name, 0.9f)
        .Tone(0, 0.35f, Semis(E5, -v), Semis(D5, -v), Wave.Triangle, 0.35f, 0.01f, 1, 0.08f)
        .Tone(0.32f, 0.55f, Semis(C5, -v), Semis(C5, -v - 2), Wave.Triangle, 0.35f, 0.01f, 1.5f, 0.15f, 0.01f)
        .Build(name);

    /// <summary>A gentle low "boop-boop": not this one, try again.</summary>
    public static SoundClip Boop(string name, int v = 0) => New(name, 0.4f)
        .Tone(0, 0.14f, Semis(330, v), Semis(300, v), Wave.SoftSquare, 0.34f, 0.005f, 2, 0.04f)
        .Tone(0.17f, 0.2f, Semis(262, v), Semis(220, v), Wave.SoftSquare, 0.34f, 0.005f, 2, 0.06f)
        .Build(name);

    /// <summary>Band noise sweeping up then down: things flying in and out, a brush.</summary>
    public static SoundClip Whoosh(string name, float seconds = 0.4f, bool falling = false) => New(name, seconds)
        .Noise(0, seconds, 0.5f, falling ? 1600 : 300, falling ? 5000 : 1500, falling ? 300 : 1600, falling ? 1500 : 5000, attack: seconds * 0.4f, release: seconds * 0.5f)
        .Build(name);

    /// <summary>A short swish, for every counted stir (it plays often, so it stays quiet and brief).</summary>
    public static SoundClip Stir(string name) => New(name, 0.2f)
        .Noise(0, 0.2f, 0.35f, 500, 1800, 800, 2400, attack: 0.06f, release: 0.1f)
        .Build(name);

    /// <summary>
    /// Pouring: low noise that gurgles, with bubbles popping; <paramref name="thick"/> (0..1) makes it slower and
    /// darker, for syrups and chocolate.
    /// </summary>
    public static SoundClip Pour(string name, float seconds, float thick)
    {
        var b = New(name, seconds);
        float top = 2600 - 1600 * thick;
        b.Noise(0, seconds, 0.4f, 180, top, attack: 0.08f, release: 0.25f, wobble: 7 - 4 * thick);
        int bubbles = (int)(seconds * (9 - 5 * thick));
        for (int i = 0; i < bubbles; i++)
        {
            float at = 0.05f + i * (seconds - 0.2f) / MathF.Max(1, bubbles) + (i % 3) * 0.013f;
            float f = 260 + (i * 97) % 260 - thick * 100;
            b.Tone(at, 0.05f, f, f * 2.4f, Wave.Sine, 0.14f, 0.003f, 30);
        }
        return b.Build(name);
    }

    /// <summary>Dry grains falling: sugar, flour, sesame.</summary>
    public static SoundClip Sprinkle(string name, float seconds, float softness)
    {
        var b = New(name, seconds);
        b.Noise(0, seconds, 0.22f, 2500 - 1500 * softness, 9000 - 4000 * softness, attack: 0.05f, release: 0.2f, crackle: 0.5f);
        b.Grains(0.02f, seconds - 0.1f, (int)(seconds * 40 * (1 - softness * 0.6f)), 0.2f, 6000 - 2000 * softness);
        return b.Build(name, 0.5f);
    }

    /// <summary>Frying and fire: bright crackly noise.</summary>
    public static SoundClip Sizzle(string name, float seconds) => New(name, seconds)
        .Noise(0, seconds, 0.3f, 2500, 9000, attack: 0.15f, release: 0.3f, crackle: 0.65f)
        .Noise(0, seconds, 0.12f, 150, 600, attack: 0.2f, release: 0.3f, wobble: 3)
        .Grains(0.05f, seconds - 0.2f, (int)(seconds * 25), 0.18f, 3500)
        .Build(name, 0.45f);

    /// <summary>A motor humming: juicer, candy-floss machine, mixer, conveyor, oven. Loops cleanly when <paramref name="loop"/>.</summary>
    public static SoundClip Motor(string name, float seconds, float pitch, bool loop = false)
    {
        var b = new SoundBuilder(seconds, SoundBuilder.Seed(name)) { Looping = loop };
        float a = loop ? 0 : 0.08f, r = loop ? 0 : 0.2f;
        b.Tone(0, seconds, pitch, -1, Wave.SoftSaw, 0.22f, a, 0, r, 0.01f);
        b.Tone(0, seconds, pitch * 2, -1, Wave.Sine, 0.08f, a, 0, r);
        b.Noise(0, seconds, 0.16f, 300, 1800, attack: a, release: r, wobble: 5);
        return b.Build(name);
    }

    /// <summary>A switch clacks and a motor spins up.</summary>
    public static SoundClip MachineOn(string name) => New(name, 0.6f)
        .Noise(0, 0.03f, 0.5f, 1500, 7000, attack: 0.001f, release: 0.02f)
        .Tone(0, 0.04f, 900, 500, Wave.Sine, 0.4f, 0.001f, 60)
        .Tone(0.05f, 0.55f, 70, 140, Wave.SoftSaw, 0.2f, 0.1f, 0, 0.15f)
        .Build(name);

    /// <summary>A soft low knock: putting something down, a door.</summary>
    public static SoundClip Thud(string name, int v = 0) => New(name, 0.2f)
        .Tone(0, 0.18f, 170 + v * 20, 80, Wave.Sine, 0.6f, 0.002f, 20)
        .Noise(0, 0.05f, 0.2f, 200, 1500, attack: 0.001f, release: 0.03f)
        .Build(name);

    /// <summary>The fridge door: a soft thump with a latch click and a breath of air.</summary>
    public static SoundClip FridgeDoor(string name) => New(name, 0.5f)
        .Tone(0, 0.18f, 140, 70, Wave.Sine, 0.5f, 0.002f, 14)
        .Noise(0.02f, 0.4f, 0.12f, 400, 2500, attack: 0.05f, release: 0.2f)
        .Tone(0.12f, 0.03f, 2400, 1800, Wave.Sine, 0.3f, 0.001f, 80)
        .Build(name);

    /// <summary>Cold: airy falling noise with tiny high twinkles.</summary>
    public static SoundClip Freeze(string name) => New(name, 2f)
        .Noise(0, 2f, 0.3f, 1500, 7000, 600, 3000, attack: 0.2f, release: 0.5f)
        .Tone(0.1f, 0.5f, C7, -1, Wave.Bell, 0.08f, 0.003f, 6)
        .Tone(0.6f, 0.5f, G6, -1, Wave.Bell, 0.08f, 0.003f, 6)
        .Tone(1.1f, 0.5f, E6 * 2, -1, Wave.Bell, 0.07f, 0.003f, 6)
        .Build(name);

    /// <summary>A hit that stays friendly: hammer, swatter, bonk.</summary>
    public static SoundClip Bonk(string name, int v = 0) => New(name, 0.3f)
        .Noise(0, 0.06f, 0.45f, 300, 3000, attack: 0.001f, release: 0.04f)
        .Tone(0, 0.25f, 240 + v * 40, 110, Wave.Sine, 0.5f, 0.001f, 14)
        .Build(name);

    /// <summary>A short crack: an egg.</summary>
    public static SoundClip Crack(string name) => New(name, 0.2f)
        .Noise(0, 0.05f, 0.6f, 1000, 6000, attack: 0.001f, release: 0.03f)
        .Noise(0.05f, 0.08f, 0.3f, 1500, 5000, attack: 0.001f, release: 0.05f, crackle: 0.5f)
        .Build(name, 0.6f);

    /// <summary>A soft gloop: a yolk sliding, a squeeze.</summary>
    public static SoundClip Gloop(string name) => New(name, 0.35f)
        .Tone(0, 0.3f, 500, 180, Wave.Sine, 0.45f, 0.01f, 4, 0.08f, 0.06f)
        .Noise(0, 0.2f, 0.12f, 200, 900, attack: 0.02f, release: 0.1f)
        .Build(name);

    /// <summary>A piping bag squeezing: a short squishy sweep.</summary>
    public static SoundClip Squish(string name) => New(name, 0.35f)
        .Noise(0, 0.32f, 0.35f, 250, 900, 400, 1600, attack: 0.03f, release: 0.12f, wobble: 14)
        .Tone(0, 0.3f, 220, 330, Wave.Sine, 0.12f, 0.03f, 2, 0.1f)
        .Build(name);

    /// <summary>A pat on a soft mass.</summary>
    public static SoundClip Pat(string name) => New(name, 0.15f)
        .Noise(0, 0.1f, 0.55f, 300, 1400, attack: 0.001f, release: 0.07f)
        .Tone(0, 0.1f, 180, 100, Wave.Sine, 0.3f, 0.001f, 25)
        .Build(name);

    /// <summary>A knife going through: a quick swish and a block on the board.</summary>
    public static SoundClip Cut(string name) => New(name, 0.35f)
        .Noise(0, 0.18f, 0.35f, 1500, 6000, 3000, 9000, attack: 0.04f, release: 0.08f)
        .Tone(0.18f, 0.12f, 300, 150, Wave.Sine, 0.45f, 0.001f, 25)
        .Build(name);

    /// <summary>Scissors: two snips.</summary>
    public static SoundClip Snip(string name) => New(name, 0.3f)
        .Noise(0, 0.04f, 0.5f, 3000, 10000, attack: 0.001f, release: 0.03f)
        .Noise(0.14f, 0.04f, 0.5f, 3000, 10000, attack: 0.001f, release: 0.03f)
        .Build(name);

    /// <summary>Clicks in a row: a ratchet, a knob turning, a screw, a projector, a needle.</summary>
    public static SoundClip Ratchet(string name, int clicks, float seconds, float freq = 2500)
    {
        var b = New(name, seconds);
        for (int i = 0; i < clicks; i++)
            b.Tone(i * seconds / clicks, 0.025f, freq * (i % 2 == 0 ? 1 : 0.85f), freq * 0.6f, Wave.Sine, 0.4f, 0.001f, 120, 0.005f);
        return b.Build(name);
    }

    /// <summary>Tick, tock.</summary>
    public static SoundClip TickTock(string name) => New(name, 0.6f)
        .Tone(0, 0.05f, 2000, 1600, Wave.Sine, 0.45f, 0.001f, 70)
        .Tone(0.3f, 0.05f, 1500, 1200, Wave.Sine, 0.45f, 0.001f, 70)
        .Build(name);

    /// <summary>A short clean beep: a countdown.</summary>
    public static SoundClip Beep(string name) => New(name, 0.2f)
        .Tone(0, 0.16f, A5, -1, Wave.Sine, 0.4f, 0.005f, 4, 0.03f)
        .Build(name);

    /// <summary>A little springy drop: grapes falling, a candy ball landing.</summary>
    public static SoundClip Drop(string name, int v = 0) => New(name, 0.3f)
        .Tone(0, 0.22f, Semis(900, v), Semis(350, v), Wave.Sine, 0.5f, 0.002f, 10)
        .Tone(0.16f, 0.1f, Semis(600, v), Semis(400, v), Wave.Sine, 0.2f, 0.002f, 20)
        .Build(name);

    /// <summary>Two quick bright notes: a coin.</summary>
    public static SoundClip Coin(string name) => New(name, 0.45f)
        .Tone(0, 0.08f, B5, -1, Wave.SoftSquare, 0.4f, 0.002f, 4, 0.02f)
        .Tone(0.08f, 0.35f, E6, -1, Wave.SoftSquare, 0.4f, 0.002f, 6, 0.1f)
        .Build(name);

    /// <summary>A tiny high blip: a number ticking, an arrow.</summary>
    public static SoundClip Blip(string name, float freq) => New(name, 0.07f)
        .Tone(0, 0.06f, freq, freq * 1.3f, Wave.Sine, 0.35f, 0.002f, 30)
        .Build(name);

    /// <summary>A glittering upward run of chimes: changing clothes, a magic change.</summary>
    public static SoundClip Magic(string name, int v = 0)
    {
        var b = New(name, 0.9f);
        float[] run = [C6, D5 * 2, E6, G6, A5 * 2, C7];
        for (int i = 0; i < run.Length; i++)
            b.Tone(i * 0.05f, 0.5f, Semis(run[i], v), -1, Wave.Bell, 0.18f, 0.002f, 7);
        b.Noise(0, 0.6f, 0.06f, 6000, 12000, attack: 0.05f, decay: 3, release: 0.2f, crackle: 0.5f);
        return b.Build(name);
    }

    /// <summary>Paper and plastic rustling: wrapping a pack.</summary>
    public static SoundClip Rustle(string name) => New(name, 0.6f)
        .Noise(0, 0.6f, 0.35f, 1200, 7000, attack: 0.02f, release: 0.15f, crackle: 0.55f)
        .Build(name, 0.5f);

    /// <summary>Crunch, crunch: eating.</summary>
    public static SoundClip Munch(string name)
    {
        var b = New(name, 0.75f);
        for (int i = 0; i < 3; i++) b.Noise(i * 0.22f, 0.12f, 0.45f, 400, 3500, attack: 0.005f, release: 0.08f, crackle: 0.6f);
        return b.Build(name, 0.6f);
    }

    /// <summary>A soft buzz with a wobble: a fly, a mosquito.</summary>
    public static SoundClip Buzz(string name, float pitch) => New(name, 1.2f)
        .Tone(0, 1.2f, pitch, -1, Wave.SoftSaw, 0.16f, 0.1f, 0, 0.3f, 0.04f)
        .Tone(0, 1.2f, pitch * 1.01f, -1, Wave.Sine, 0.1f, 0.1f, 0, 0.3f, 0.05f)
        .Build(name);

    /// <summary>A fizzy little zap: electricity.</summary>
    public static SoundClip Zap(string name) => New(name, 0.5f)
        .Tone(0, 0.45f, 120, 90, Wave.SoftSquare, 0.15f, 0.005f, 2, 0.1f, 0.2f)
        .Noise(0, 0.45f, 0.18f, 2000, 8000, attack: 0.005f, release: 0.1f, crackle: 0.7f)
        .Build(name);

    /// <summary>A friendly ghost "ooo".</summary>
    public static SoundClip Ghost(string name) => New(name, 1.2f)
        .Tone(0, 1.2f, 380, 520, Wave.Sine, 0.35f, 0.2f, 0, 0.4f, 0.06f)
        .Tone(0, 1.2f, 570, 780, Wave.Sine, 0.08f, 0.2f, 0, 0.4f, 0.06f)
        .Build(name);

    /// <summary>A small falling squeak: a bug's cry, an "ouch".</summary>
    public static SoundClip Squeak(string name, float from = 1500) => New(name, 0.4f)
        .Tone(0, 0.35f, from, from * 0.55f, Wave.Sine, 0.35f, 0.01f, 2, 0.08f, 0.05f)
        .Build(name);

    /// <summary>Giggles: quick bouncing notes.</summary>
    public static SoundClip Giggle(string name)
    {
        var b = New(name, 0.8f);
        for (int i = 0; i < 5; i++)
        {
            float f = 700 + (i % 2) * 120 - i * 30;
            b.Tone(i * 0.13f, 0.1f, f, f * 1.25f, Wave.Sine, 0.35f, 0.005f, 6, 0.03f);
        }
        return b.Build(name);
    }

    /// <summary>A camera shutter: click, swish, click.</summary>
    public static SoundClip Shutter(string name) => New(name, 0.3f)
        .Tone(0, 0.03f, 2500, 1500, Wave.Sine, 0.4f, 0.001f, 80)
        .Noise(0.02f, 0.12f, 0.25f, 2000, 8000, attack: 0.01f, release: 0.06f)
        .Tone(0.14f, 0.03f, 2200, 1400, Wave.Sine, 0.4f, 0.001f, 80)
        .Build(name);

    /// <summary>A rolling pin: a low rumble with soft bumps.</summary>
    public static SoundClip Roll(string name) => New(name, 1f)
        .Noise(0, 1f, 0.7f, 60, 350, attack: 0.1f, release: 0.25f, wobble: 4)
        .Build(name);

    /// <summary>A squeezed lemon: a squish and a few drips.</summary>
    public static SoundClip Squeeze(string name)
    {
        var b = New(name, 0.8f);
        b.Noise(0, 0.25f, 0.3f, 400, 2500, attack: 0.02f, release: 0.1f, wobble: 12);
        for (int i = 0; i < 3; i++) b.Tone(0.3f + i * 0.14f, 0.06f, 800 + i * 150, 1600 + i * 200, Wave.Sine, 0.25f, 0.002f, 30);
        return b.Build(name);
    }
}
