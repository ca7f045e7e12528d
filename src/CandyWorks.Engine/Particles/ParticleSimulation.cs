namespace CandyWorks.Engine;

/// <summary>Moves the particles of every enabled emitter once a frame, in <see cref="FramePhase.Late"/>, on game time.</summary>
internal sealed class ParticleSimulation : IFrameSystem
{
    readonly List<ParticleEmitter> emitters = [];

    public int Count => emitters.Count;

    public void Add(ParticleEmitter emitter)
    {
        if (!emitters.Contains(emitter)) emitters.Add(emitter);
    }

    public void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    public void Run(Runtime runtime)
    {
        float dt = runtime.Clock.DeltaTime;
        if (dt <= 0f) return;
        double now = runtime.Clock.Time;
        for (int i = 0; i < emitters.Count; i++) emitters[i].Simulate(dt, now);
    }
}
