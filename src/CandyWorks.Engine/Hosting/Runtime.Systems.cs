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

    // Every run gets the engine's own frame systems; each layer adds its line here.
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
    }
}
