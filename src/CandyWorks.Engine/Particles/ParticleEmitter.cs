using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// A particle effect drawn in the world among the canvases by <see cref="WorldRenderer.SortingOrder"/>.
/// It emits <see cref="Rate"/> particles a second plus its <see cref="Bursts"/> over cycles of
/// <see cref="Duration"/> seconds (repeating when <see cref="Looping"/>); each particle lives, flies,
/// falls with <see cref="Gravity"/>, grows or shrinks and changes colour over its life. Sizes, speeds,
/// distances and gravity are in the node's own units (multiplied by its scale), so one effect serves
/// on a canvas and in the world alike. Particles move on game time in <see cref="FramePhase.Late"/>;
/// their buffer is made once, so a busy effect allocates nothing. Switching the node off clears the
/// particles; with <see cref="PlayOnEnable"/> it plays again when switched on.
/// </summary>
public sealed class ParticleEmitter : WorldRenderer
{
    public bool PlayOnEnable = true;
    public bool Looping = true;
    /// <summary>Seconds of one emission cycle; a one-shot effect stops emitting after it.</summary>
    public float Duration = 5f;
    /// <summary>Particles a second, spread evenly.</summary>
    public float Rate = 10f;
    public ParticleBurst[] Bursts = [];
    /// <summary>Particles alive at once; emission pauses while the buffer is full.</summary>
    public int MaxParticles = 100;
    public float LifetimeMin = 1f;
    public float LifetimeMax = 1f;
    public float SpeedMin = 1f;
    public float SpeedMax = 1f;
    public float SizeMin = 0.2f;
    public float SizeMax = 0.2f;
    /// <summary>Size at the end of a particle's life, as a multiple of its start size.</summary>
    public float EndSize = 1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    /// <summary>Acceleration in units a second squared; (0, -9.8) falls.</summary>
    public Vector2 Gravity;
    public EmitterShape Shape = EmitterShape.Point;
    public float Radius;
    /// <summary>Degrees: the spread of a cone or box around <see cref="Direction"/>.</summary>
    public float Angle = 30f;
    /// <summary>Degrees: where a cone or box emits, 0 along x, 90 up; turned with the node.</summary>
    public float Direction = 90f;
    public Vector2 BoxSize = Vector2.One;
    /// <summary>Degrees at birth, and degrees a second of turning.</summary>
    public float RotationMin, RotationMax, SpinMin, SpinMax;
    /// <summary>Each particle shows one of these, picked at random; none: plain squares of colour.</summary>
    public List<Sprite> Pictures = [];
    /// <summary>Particles stay where they were born when the emitter moves; off: they move with it.</summary>
    public bool SimulateInWorld = true;

    Particle[] particles = [];
    int count;
    bool playing;
    bool emitting;
    double startTime;
    double lastElapsed;
    float carry;

    /// <summary>True from <see cref="Play"/> until it has stopped emitting and its last particle has died, or it is stopped.</summary>
    public bool IsPlaying => playing;

    /// <summary>True while new particles are being made.</summary>
    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    protected internal override void OnEnable()
    {
        Runtime.Particles.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Runtime.Particles.Remove(this);
        Clear();
        playing = emitting = false;
    }

    /// <summary>Starts a new emission cycle; a no-op while it is emitting already.</summary>
    public void Play()
    {
        if (emitting) return;
        EnsureBuffer();
        playing = emitting = true;
        startTime = Runtime.Clock.Time;
        lastElapsed = -1;
        carry = 0f;
    }

    /// <summary>Stops emitting; the particles alive live out their lives (or vanish with <paramref name="clear"/>).</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        playing = count > 0 && !clear;
        if (clear) Clear();
    }

    /// <summary>Removes every particle at once; emission goes on if it was on.</summary>
    public void Clear()
    {
        count = 0;
        if (!emitting) playing = false;
    }

    /// <summary>Makes <paramref name="n"/> particles now (within <see cref="MaxParticles"/>).</summary>
    public void Emit(int n)
    {
        EnsureBuffer();
        if (n <= 0) return;
        float scale = UnitScale();
        var origin = SimulateInWorld ? Origin() : Vector2.Zero;
        float turn = node.EulerAngles.Z;
        for (int i = 0; i < n && count < particles.Length; i++) Spawn(origin, turn, scale);
        if (count > 0) playing = true;
    }

    void EnsureBuffer()
    {
        int size = Math.Max(1, MaxParticles);
        if (particles.Length != size)
        {
            var grown = new Particle[size];
            Array.Copy(particles, grown, Math.Min(count, size));
            count = Math.Min(count, size);
            particles = grown;
        }
    }

    float UnitScale() => MathF.Abs(node.LossyScale.X);

    Vector2 Origin()
    {
        var p = node.Position;
        return new Vector2(p.X, p.Y);
    }

    internal void Simulate(float dt, double now)
    {
        if (!playing) return;
        float scale = UnitScale();
        var gravity = Gravity * scale;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        if (emitting) EmitFor(dt, now);
        if (!emitting && count == 0) playing = false;
    }

    // Emission runs on the time since Play (not on summed frame times), so cycles and bursts land exactly.
    void EmitFor(float dt, double now)
    {
        double cycle = Math.Max(Duration, 0.0001f);
        double elapsed = now - startTime;
        double previous = lastElapsed;
        lastElapsed = elapsed;
        if (!Looping && elapsed >= cycle)
        {
            elapsed = cycle;
            emitting = false;
        }
        carry += Rate * dt;
        int due = 0;
        if (carry >= 1f)
        {
            due = (int)carry;
            carry -= due;
        }
        long first = previous < 0 ? 0 : (long)Math.Floor(previous / cycle);
        long last = Looping ? (long)Math.Floor(elapsed / cycle) : 0;
        first = Math.Max(first, last - 1000);
        for (long k = first; k <= last; k++)
            foreach (var b in Bursts)
            {
                double at = k * cycle + b.Time;
                if (at > previous && at <= elapsed && (Looping || b.Time <= cycle)) due += Math.Max(0, b.Count);
            }
        if (due > 0) Emit(due);
    }

    void Spawn(Vector2 origin, float turnDegrees, float scale)
    {
        var random = Runtime.Random;
        Vector2 position;
        float direction;
        switch (Shape)
        {
            case EmitterShape.Circle:
            {
                float a = random.Range(0f, 360f);
                float r = Radius * MathF.Sqrt(random.Value);
                position = Along(a) * r;
                direction = a;
                break;
            }
            case EmitterShape.Cone:
            {
                var across = Along(Direction + 90f);
                position = across * random.Range(-Radius, Radius);
                direction = Direction + random.Range(-Angle / 2f, Angle / 2f);
                break;
            }
            case EmitterShape.Box:
                position = new Vector2(random.Range(-BoxSize.X / 2f, BoxSize.X / 2f), random.Range(-BoxSize.Y / 2f, BoxSize.Y / 2f));
                direction = Direction + random.Range(-Angle / 2f, Angle / 2f);
                break;
            default:
                position = Vector2.Zero;
                direction = random.Range(0f, 360f);
                break;
        }
        float speed = random.Range(SpeedMin, SpeedMax) * scale;
        ref var p = ref particles[count++];
        p.Position = origin + Turn(position, turnDegrees) * scale;
        p.Velocity = Along(direction + turnDegrees) * speed;
        p.Age = 0f;
        p.Life = Math.Max(0.0001f, random.Range(LifetimeMin, LifetimeMax));
        p.Size = random.Range(SizeMin, SizeMax) * scale;
        p.Rotation = random.Range(RotationMin, RotationMax);
        p.Spin = random.Range(SpinMin, SpinMax);
        p.Picture = Pictures.Count > 1 ? random.Range(0, Pictures.Count) : 0;
    }

    static Vector2 Along(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    static Vector2 Turn(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>One quad per particle, centred on it, through the context's world-to-screen map.</summary>
    public override void Draw(in RenderContext context, DrawList list)
    {
        if (count == 0 || !IsActiveAndEnabled) return;
        var offset = SimulateInWorld ? Vector2.Zero : Origin();
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float t = p.Age / p.Life;
            float size = p.Size * (1f + (EndSize - 1f) * t);
            var colour = Color.Lerp(StartColor, EndColor, t);
            var sprite = Pictures.Count > 0 ? Pictures[p.Picture % Pictures.Count] : null;
            float height = sprite is { Width: > 0 } ? size * sprite.Height / sprite.Width : size;
            var pos = p.Position + offset;
            var local = Affine2D.FromTrs(new Vector3(pos, 0f), new Vector3(0f, 0f, p.Rotation), new Vector3(size, height, 1f));
            ref var c = ref list.Add(DrawKind.Quad);
            c.Transform = context.WorldToScreen * local;
            c.Min = new Vector2(-0.5f, -0.5f);
            c.Size = Vector2.One;
            c.Color = colour with { A = colour.A * context.Alpha };
            if (sprite is not null) c.SetSource(sprite);
        }
    }
}
