namespace CandyWorks.Engine;

/// <summary>A loaded scene: a name, its place in the build list and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<Node> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Index in the build list, or -1 (the kept-objects scene, the boot scene).</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<Node> Roots => roots;

    public bool IsLoaded { get; internal set; } = true;

    public override string ToString() => Name;
}

/// <summary>Builds the content of a scene. Register one per scene name with <see cref="SceneManager.Register(SceneDefinition)"/>.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Makes the scene's objects. New root nodes made here belong to the scene being built.</summary>
    public abstract void Build();
}

/// <summary>A scene whose content is made by a delegate.</summary>
public sealed class DelegateScene(string name, Action build) : SceneDefinition
{
    public override string Name => name;
    public override void Build() => build();
}

/// <summary>An asynchronous scene load in progress.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>Rises to 0.9 while the scene loads; stays there until activation is allowed; 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false the load stops at 0.9 and the new scene waits.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Raised once the new scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
