namespace CandyWorks.Engine;

/// <summary>A template loaded by resource path, ready to instantiate.</summary>
public sealed class Template
{
    readonly Func<Node> factory;

    internal Template(string path, Func<Node> factory)
    {
        Path = path;
        this.factory = factory;
    }

    public string Path { get; }

    /// <summary>The template's root name (the last part of its path).</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>A new copy named "name(Clone)", created (create and enable callbacks run) before this returns.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var runtime = Runtime.Current;
        runtime.Lifecycle.BeginBatch();
        try
        {
            var root = factory();
            if (parent is not null) root.SetParent(parent, keepWorld: false);
            root.Name = Name + "(Clone)";
            return root;
        }
        finally
        {
            runtime.Lifecycle.EndBatch();
        }
    }
}

/// <summary>
/// The templates the game can load by resource path ("MySceneLoader_横屏", "Lv3/" plus a key ...).
/// Each is a factory that builds a fresh tree; the registry is code, so it is shared by every run.
/// </summary>
public static class Templates
{
    static readonly Dictionary<string, Func<Node>> factories = new(StringComparer.Ordinal);
    static readonly Lock gate = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<bool>> sets = new(StringComparer.Ordinal);

    public static void Register(string path, Func<Node> factory)
    {
        lock (gate) factories[path] = factory;
    }

    /// <summary>
    /// Runs <paramref name="register"/> once per process for the named set of templates. Runs that start side by side
    /// (tests on several threads) and ask for the same set wait until it is complete, so none of them goes on to load
    /// a template of the set before it is in.
    /// </summary>
    public static void RegisterOnce(string set, Action register)
    {
        ArgumentNullException.ThrowIfNull(register);
        _ = sets.GetOrAdd(set, _ => new Lazy<bool>(() =>
        {
            register();
            return true;
        }, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    public static bool Exists(string path)
    {
        lock (gate) return factories.ContainsKey(path);
    }

    /// <summary>The template at a path, or null when there is none.</summary>
    public static Template? Load(string path)
    {
        lock (gate)
            return factories.TryGetValue(path, out var f) ? new Template(path, f) : null;
    }

    /// <summary>Instantiates the template at a path; null when there is none.</summary>
    public static Node? Instantiate(string path, Node? parent = null) => Load(path)?.Instantiate(parent);

    public static IReadOnlyCollection<string> Paths
    {
        get { lock (gate) return factories.Keys.ToArray(); }
    }
}
