using System.Diagnostics.CodeAnalysis;

namespace CandyWorks.Engine;

public sealed partial class Runtime
{
    /// <summary>The run's tweens.</summary>
    public TweenSystem Tweens { get; private set; }

    internal ParticleSimulation Particles { get; private set; }

    // Every run gets the engine's own frame systems; each layer adds its line here.
    [MemberNotNull(nameof(Tweens), nameof(Particles))]
    void InstallEngineSystems()
    {
        Tweens = new TweenSystem(this);
        AddSystem(FramePhase.Animation, Tweens);
        Particles = new ParticleSimulation();
        AddSystem(FramePhase.Late, Particles);
    }
}
