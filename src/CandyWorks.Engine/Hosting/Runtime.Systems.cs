using System.Diagnostics.CodeAnalysis;

namespace CandyWorks.Engine;

public sealed partial class Runtime
{
    /// <summary>Root canvases fitted to the screen, and the cameras.</summary>
    internal ScreenLayout ScreenLayout { get; private set; } = null!;

    /// <summary>Draw order, drawing and UI raycasts.</summary>
    internal SceneView SceneView { get; private set; } = null!;

    /// <summary>Pointer events on UI objects.</summary>
    public EventSystem EventSystem { get; private set; } = null!;

    /// <summary>2D colliders, point and circle queries, trigger contacts.</summary>
    public PhysicsWorld2D Physics { get; private set; } = null!;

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
        ScreenLayout = new ScreenLayout(this);
        SceneView = new SceneView(this);
        EventSystem = new EventSystem(this);
        Physics = new PhysicsWorld2D(this);
        AddSystem(FramePhase.Input, ScreenLayout);
        AddSystem(FramePhase.Input, EventSystem);
        AddSystem(FramePhase.Physics, Physics);
        DrawListBuilder = SceneView.Draw;
        ScreenPointLocator = SceneView.Locate;

        Tweens = new TweenSystem(this);
        AddSystem(FramePhase.Animation, Tweens);
        Particles = new ParticleSimulation();
        AddSystem(FramePhase.Late, Particles);
        Sounds = new SoundPlayer(this);
        Music = new MusicPlayer(this);
        AddSystem(FramePhase.Late, new AudioSystem());
    }
}
