using System.Diagnostics.CodeAnalysis;

namespace CandyWorks.Engine;

public sealed partial class Runtime
{
    /// <summary>The run's tweens.</summary>
    public TweenSystem Tweens { get; private set; }

    internal ParticleSimulation Particles { get; private set; }

    /// <summary>Named sound effects.</summary>
    public SoundPlayer Sounds { get; private set; }

    /// <summary>Background music and the music and sound settings.</summary>
    public MusicPlayer Music { get; private set; }

    /// <summary>The microphone; the desktop has none.</summary>
    public IMicrophone Microphone { get; set; } = new NoMicrophone();

    // Every run gets the engine's own frame systems; each layer adds its line here.
    [MemberNotNull(nameof(Tweens), nameof(Particles), nameof(Sounds), nameof(Music))]
    void InstallEngineSystems()
    {
        Tweens = new TweenSystem(this);
        AddSystem(FramePhase.Animation, Tweens);
        Particles = new ParticleSimulation();
        AddSystem(FramePhase.Late, Particles);
        Sounds = new SoundPlayer(this);
        Music = new MusicPlayer(this);
        AddSystem(FramePhase.Late, new AudioSystem());
    }
}
