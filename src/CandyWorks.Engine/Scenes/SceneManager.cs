namespace CandyWorks.Engine;

/// <summary>
/// Named scene builders, the build list, loading and the loaded scenes. Loading a scene destroys every
/// object of the loaded scenes except those kept across loads. A load asked for during a frame happens
/// at the end of that frame; an asynchronous load rises through its progress over a few frames and
/// activates at the start of a frame.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly Dictionary<string, SceneDefinition> definitions = new(StringComparer.Ordinal);
    readonly List<string> buildList = [];
    readonly List<SceneLoadOperation> loading = [];
    string? deferredLoad;
    Scene? building;
    bool activating;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Kept = new Scene("KeptAcrossLoads", -1);
        Active = new Scene("Boot", -1);
    }

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene Kept { get; }

    /// <summary>The active scene.</summary>
    public Scene Active { get; private set; }

    public string ActiveName => Active.Name;

    public int ActiveBuildIndex => Active.BuildIndex;

    internal Scene SceneForNewRoots => building ?? Active;

    /// <summary>Adds a scene builder; its place in the build list is the order of registration.</summary>
    public void Register(SceneDefinition definition)
    {
        if (!definitions.ContainsKey(definition.Name)) buildList.Add(definition.Name);
        definitions[definition.Name] = definition;
    }

    public void Register(string name, Action build) => Register(new DelegateScene(name, build));

    public bool Has(string name) => definitions.ContainsKey(name);

    public IReadOnlyList<string> BuildList => buildList;

    public int BuildIndexOf(string name) => buildList.IndexOf(name);

    /// <summary>
    /// Loads a scene; during a frame the switch happens at the frame's end, and one asked for while a scene
    /// is being made follows right after it. False (and an error line) for an unknown name.
    /// </summary>
    public bool Load(string name)
    {
        if (!CheckName(name)) return false;
        deferredLoad = name;
        if (!runtime.InFrame && !activating) RunDeferredLoad();
        return true;
    }

    public bool Load(int buildIndex) =>
        buildIndex >= 0 && buildIndex < buildList.Count ? Load(buildList[buildIndex]) : Missing($"#{buildIndex}");

    /// <summary>Starts an asynchronous load; null (and an error line) for an unknown name.</summary>
    public SceneLoadOperation? LoadAsync(string name)
    {
        if (!CheckName(name)) return null;
        var op = new SceneLoadOperation(name);
        loading.Add(op);
        return op;
    }

    public SceneLoadOperation? LoadAsync(int buildIndex) =>
        buildIndex >= 0 && buildIndex < buildList.Count ? LoadAsync(buildList[buildIndex]) : MissingOp($"#{buildIndex}");

    bool CheckName(string name) => definitions.ContainsKey(name) || Missing(name);

    bool Missing(string name)
    {
        Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build list.");
        return false;
    }

    SceneLoadOperation? MissingOp(string name)
    {
        Missing(name);
        return null;
    }

    // Loading progress is faked: scenes made in code build in one go, so the wait is a few frames.
    internal void StepAsyncLoads()
    {
        for (int i = 0; i < loading.Count; i++)
        {
            var op = loading[i];
            if (op.Progress < 0.9f) op.Progress = Math.Min(0.9f, op.Progress + 0.3f);
            else if (op.AllowSceneActivation)
            {
                loading.RemoveAt(i--);
                // A newer load replaces the scene an older one would have shown.
                Activate(op.SceneName);
                op.Complete();
            }
        }
    }

    internal void RunDeferredLoad()
    {
        // A scene whose creation asks for another load is followed by it; a loop of such scenes is cut.
        for (int i = 0; deferredLoad is not null; i++)
        {
            var name = deferredLoad;
            deferredLoad = null;
            if (i == MaxChainedLoads)
            {
                Log.Error($"scene {name} not loaded: more than {MaxChainedLoads} scenes asked for a load while being made");
                return;
            }
            Activate(name);
        }
    }

    const int MaxChainedLoads = 16;

    void Activate(string name)
    {
        var def = definitions[name];
        var old = Active;
        activating = true;
        try
        {
            // Objects made while the old scene is torn down (in a destroy callback) belong to it and go too.
            for (int pass = 0; old.roots.Count > 0 && pass < MaxChainedLoads; pass++)
                foreach (var root in old.roots.ToArray()) runtime.Lifecycle.DestroyNow(root);
            old.IsLoaded = false;

            var scene = new Scene(name, buildList.IndexOf(name));
            Active = scene;
            building = scene;
            runtime.Lifecycle.BeginBatch();
            try
            {
                def.Build();
            }
            catch (Exception ex)
            {
                Log.Error($"building scene {name} failed: {ex}");
            }
            finally
            {
                building = null;
                runtime.Lifecycle.EndBatch();
            }
        }
        finally
        {
            activating = false;
        }
        Log.Info($"scene loaded: {name}");
        SceneLoaded?.Invoke(Active);
    }

    /// <summary>Raised after a scene became active and its objects were created.</summary>
    public event Action<Scene>? SceneLoaded;

    internal void MoveToKept(Node root)
    {
        if (root.scene == Kept) return;
        root.scene.roots.Remove(root);
        Kept.roots.Add(root);
        root.SetScene(Kept);
    }

    /// <summary>Roots of the loaded scenes: the active scene's first, then the kept ones.</summary>
    public IEnumerable<Node> AllRoots()
    {
        foreach (var r in Active.roots) yield return r;
        foreach (var r in Kept.roots) yield return r;
    }

    /// <summary>An active object by name, or by a slash path from a root ("/Canvas/View" or "Canvas/View").</summary>
    public Node? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.TrimStart('/');
            int slash = parts.IndexOf('/');
            string rootName = slash < 0 ? parts : parts[..slash];
            foreach (var root in AllRoots())
            {
                if (root.Name != rootName || root.Destroyed) continue;
                var found = slash < 0 ? root : root.FindChild(parts[(slash + 1)..]);
                if (found is not null && found.ActiveInHierarchy) return found;
            }
            return null;
        }
        foreach (var root in AllRoots())
        {
            var found = FindActive(root, nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    static Node? FindActive(Node node, string name)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.Name == name) return node;
        foreach (var child in node.Children)
        {
            var found = FindActive(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active and enabled component of a type in the loaded scenes.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var root in AllRoots())
        {
            var found = FirstActive<T>(root);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type in the loaded scenes, inactive ones included when asked.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in AllRoots()) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public int CountActive<T>() where T : class
    {
        int n = 0;
        foreach (var c in FindAll<T>())
            if (c is not Component comp || comp.IsActiveAndEnabled) n++;
        return n;
    }

    static T? FirstActive<T>(Node node) where T : class
    {
        if (!node.ActiveInHierarchy) return null;
        foreach (var c in node.components)
            if (c is T t && c.IsActiveAndEnabled) return t;
        foreach (var child in node.Children)
        {
            var found = FirstActive<T>(child);
            if (found is not null) return found;
        }
        return null;
    }
}
