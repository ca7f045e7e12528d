namespace CandyWorks.Engine;

/// <summary>
/// A named object in the scene tree. It has a transform (see the Transform part of this class),
/// optionally a UI rectangle, an active flag and an ordered list of components.
/// A node made without a parent becomes a root of the scene being built, or of the active scene.
/// </summary>
public sealed partial class Node : EngineObject
{
    internal readonly Runtime runtime;
    Node? parent;
    internal readonly List<Node> children = [];
    internal readonly List<Component> components = [];
    internal Scene scene;
    bool activeSelf = true;
    internal bool activeInHierarchy;

    public string Name { get; set; }

    /// <summary>A physics layer index (0 to 31).</summary>
    public int Layer { get; set; }

    public Node(string name = "Node", Node? parent = null)
    {
        runtime = Runtime.Current;
        Name = name;
        if (parent is not null)
        {
            if (parent.Destroyed) throw new DestroyedObjectException(parent.Name);
            this.parent = parent;
            parent.children.Add(this);
            scene = parent.scene;
            activeInHierarchy = parent.activeInHierarchy;
        }
        else
        {
            scene = runtime.Scenes.SceneForNewRoots;
            scene.roots.Add(this);
            activeInHierarchy = true;
        }
    }

    public Runtime Runtime => runtime;

    public Scene Scene => scene;

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !Destroyed;

    /// <summary>The topmost ancestor (the node itself when it is a root).</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n.parent is not null) n = n.parent;
            return n;
        }
    }

    /// <summary>Switches the node on or off; enable and disable callbacks run across the subtree whose state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || Destroyed) return;
        activeSelf = value;
        runtime.Lifecycle.RefreshActive(this);
    }

    // ---------------------------------------------------------------- components

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (Destroyed) throw new DestroyedObjectException(Name);
        var component = runtime.Registry.Create(type);
        component.node = this;
        components.Add(component);
        component.OnAttach();
        runtime.Lifecycle.Added(component);
        return component;
    }

    /// <summary>Adds a component by its class name through the registry; null (and a log line) when the name is unknown.</summary>
    public Component? AddComponent(string className)
    {
        var type = runtime.Registry.Find(className);
        if (type is null)
        {
            Log.Warning($"no component class named {className}");
            return null;
        }
        return AddComponent(type);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.Destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public Component? GetComponent(string className)
    {
        var type = runtime.Registry.Find(className);
        return type is null ? null : GetComponent(type);
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The component of the type, added when missing; one found disabled is switched on.</summary>
    public T GetOrAddComponent<T>() where T : Component
    {
        var found = GetComponent<T>();
        if (found is null) return AddComponent<T>();
        found.Enabled = true;
        return found;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.Destroyed) list.Add(t);
        return list;
    }

    /// <summary>This node first, then its descendants depth first; inactive nodes are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.Destroyed) list.Add(t);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>This node first, then the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.parent)
        {
            var found = n.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Removes the first component of a type at once (see <see cref="Component.DestroyImmediate"/>); false when there is none.</summary>
    public bool RemoveComponent<T>() where T : Component
    {
        var c = GetComponent<T>();
        if (c is null) return false;
        c.DestroyImmediate();
        return true;
    }

    // ---------------------------------------------------------------- hierarchy

    /// <summary>A descendant by a slash-separated path of child names ("kaiguan_1/kai"); null when any step is missing.</summary>
    public Node? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var child in current.children)
                if (child.Name == part && !child.Destroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of every descendant for a name.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.Destroyed) return child;
            var deeper = child.FindDescendant(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>An active object anywhere in the loaded scenes, by name or by a path from a root ("Canvas/View/Panel").</summary>
    public static Node? Find(string nameOrPath) => Runtime.Current.Scenes.Find(nameOrPath);

    public int SiblingIndex
    {
        get => parent is not null ? parent.children.IndexOf(this) : scene.roots.IndexOf(this);
        set
        {
            var list = parent is not null ? parent.children : scene.roots;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public bool IsChildOf(Node other)
    {
        for (var n = this; n is not null; n = n.parent)
            if (n == other) return true;
        return false;
    }

    /// <summary>Moves the node under another parent (null: a root of its scene), keeping its world pose or its local values.</summary>
    public void SetParent(Node? newParent, bool keepWorld = true)
    {
        if (Destroyed) throw new DestroyedObjectException(Name);
        if (newParent == parent) return;
        if (newParent is not null && newParent.IsChildOf(this)) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {newParent.Name}");

        var worldPos = Position;
        var worldRot = EulerAngles;
        var worldScale = LossyScale;

        if (parent is not null) parent.children.Remove(this); else scene.roots.Remove(this);
        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            SetScene(newParent.scene);
        }
        else
        {
            scene.roots.Add(this);
        }

        if (keepWorld)
        {
            Position = worldPos;
            EulerAngles = worldRot;
            var ps = parent?.LossyScale ?? System.Numerics.Vector3.One;
            LocalScale = new System.Numerics.Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        runtime.Lifecycle.RefreshActive(this);

        static float Div(float a, float b) => b == 0 ? a : a / b;
    }

    internal void SetScene(Scene s)
    {
        scene = s;
        foreach (var child in children) child.SetScene(s);
    }

    internal void DetachForDestroy()
    {
        if (parent is not null) parent.children.Remove(this);
        else scene.roots.Remove(this);
    }

    /// <summary>Keeps this root object (and its subtree) alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        var root = Root;
        if (root != this) Log.Warning($"{Name} is not a root: keeping its root {root.Name} across loads");
        runtime.Scenes.MoveToKept(root);
    }

    // ---------------------------------------------------------------- destroy and messages

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy() => runtime.Lifecycle.QueueDestroy(this);

    /// <summary>Destroys the node after a delay in game seconds.</summary>
    public void Destroy(float delay) => runtime.Scheduler.After(delay, this, Destroy);

    /// <summary>Destroys the node and its subtree at once.</summary>
    public void DestroyImmediate() => runtime.Lifecycle.DestroyNow(this);

    /// <summary>Calls the method of that name on every component of this node that has been created, enabled or not; no receiver is fine. The rules are written on the engine's message delivery.</summary>
    public void SendMessage(string methodName) => runtime.Messages.Send(this, methodName, null, false);

    /// <summary>Calls the method of that name with one argument (or none, if the method takes none).</summary>
    public void SendMessage(string methodName, object? argument) => runtime.Messages.Send(this, methodName, argument, true);

    /// <summary>A deep copy named "name(Clone)"; see <see cref="Cloner"/>.</summary>
    public static Node Instantiate(Node original, Node? parent = null, bool keepWorld = false) =>
        Cloner.Clone(original, parent, keepWorld);

    public override string ToString() => Name;

    /// <summary>The slash path from the root, for logs.</summary>
    public string Path => parent is null ? Name : parent.Path + "/" + Name;
}
