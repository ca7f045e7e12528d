using System.Collections;

namespace CandyWorks.Engine;

/// <summary>
/// Behaviour attached to a node. Callbacks, in order: <see cref="OnCreate"/> (once, when the component
/// first exists on an active node: inside <see cref="Node.AddComponent{T}"/> and instantiation, at the end
/// of the batch when a scene or template is being built, else at the node's first activation),
/// <see cref="OnEnable"/> (every time it becomes active and enabled), <see cref="OnStart"/> (once, before
/// its first update, after the creates of everything built with it), <see cref="OnUpdate"/> and
/// <see cref="OnLateUpdate"/> (each frame, only for classes that override them), <see cref="OnDisable"/>,
/// and <see cref="OnDestroy"/> (only if it was created). The frame order is written on <see cref="Runtime.Tick"/>.
/// </summary>
public abstract class Component : EngineObject
{
    internal Node node = null!;
    bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool enabledActive;
    internal bool startQueued;
    internal bool batched;
    internal int updateSlot = -1;
    internal int lateSlot = -1;

    /// <summary>The node this component belongs to.</summary>
    public Node Node => node;

    public string Name => node.Name;

    public Runtime Runtime => node.runtime;

    /// <summary>Switching it off stops updates and runs <see cref="OnDisable"/>; on again runs <see cref="OnEnable"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Destroyed) node.runtime.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled => enabledActive;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Runs as soon as the component is added, before any callback and whether or not its node is active.</summary>
    internal virtual void OnAttach() { }

    /// <summary>
    /// Called on a fresh copy made by <see cref="Node.Instantiate(Node, Node?, bool)"/> after its public and
    /// [Serialized] fields were copied, for state the field copy cannot carry.
    /// </summary>
    protected internal virtual void OnCloned(Component source, CloneMap map) { }

    // ---------------------------------------------------------------- invoke by name

    /// <summary>Calls a method of this component by name after a delay in game seconds (0: on a later frame, never at once).</summary>
    public void Invoke(string methodName, float delay) => node.runtime.Scheduler.Invoke(this, methodName, delay, -1f);

    /// <summary>Calls a method by name after a delay, then every <paramref name="rate"/> game seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        node.runtime.Scheduler.Invoke(this, methodName, delay, Math.Max(rate, 0.0001f));

    public void CancelInvoke() => node.runtime.Scheduler.CancelOwned(this, null);

    public void CancelInvoke(string methodName) => node.runtime.Scheduler.CancelOwned(this, methodName);

    public bool IsInvoking(string methodName) => node.runtime.Scheduler.IsInvoking(this, methodName);

    // ---------------------------------------------------------------- routines

    /// <summary>Starts a routine owned by this component; it runs to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => node.runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => node.runtime.Routines.StopOwned(this);

    // ---------------------------------------------------------------- conveniences

    public T? GetComponent<T>() where T : class => node.GetComponent<T>();

    /// <summary>The component of the type on this node, added when missing; one found disabled stays disabled.</summary>
    public T GetOrAddComponent<T>() where T : Component => node.GetComponent<T>() ?? node.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => node.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => node.GetComponentInParent<T>();

    public void SendMessage(string methodName) => node.SendMessage(methodName);

    public void SendMessage(string methodName, object? argument) => node.SendMessage(methodName, argument);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => node.runtime.Lifecycle.QueueDestroy(this);

    public void DestroyImmediate() => node.runtime.Lifecycle.DestroyNow(this);

    public override string ToString() => $"{node?.Name}({GetType().Name})";
}
