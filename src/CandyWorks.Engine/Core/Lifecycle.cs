using System.Buffers;

namespace CandyWorks.Engine;

/// <summary>
/// Runs the component callbacks. While a batch is open (a scene or template being built, a copy being
/// made) components are only recorded; closing the outermost batch creates and enables them in the
/// order they were added, so every create and enable of the batch runs before any start.
/// A callback that throws is logged and the frame goes on, as one broken component must not stop the game.
/// </summary>
internal sealed class Lifecycle
{
    internal enum Callback : byte { Create, Enable, Start, Update, LateUpdate, Disable, Destroy }

    readonly Runtime runtime;
    int batchDepth;
    readonly List<Component> batch = [];
    readonly List<Component> startQueue = [];
    readonly List<Component> startNow = [];
    readonly List<Component?> updates = [];
    readonly List<Component?> lateUpdates = [];
    int updateHoles;
    int lateHoles;
    readonly List<EngineObject> destroyQueue = [];
    readonly List<EngineObject> destroyNow = [];

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    public bool InBatch => batchDepth > 0;

    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Creating one component may add more (outside any batch), which then run at once.
        var pending = batch.ToArray();
        batch.Clear();
        foreach (var c in pending) c.batched = false;
        foreach (var c in pending)
            if (!c.Destroyed && c.node.ActiveInHierarchy) Activate(c);
    }

    public void Added(Component c)
    {
        if (InBatch)
        {
            c.batched = true;
            batch.Add(c);
        }
        else if (c.node.ActiveInHierarchy) Activate(c);
    }

    void Activate(Component c)
    {
        if (!c.created)
        {
            c.created = true;
            Call(c, Callback.Create);
            if (c.Destroyed) return;
        }
        if (c.Enabled && !c.enabledActive && c.node.ActiveInHierarchy) EnableNow(c);
    }

    /// <summary>Runs one callback of a component; an exception is logged, never passed on.</summary>
    internal static void Call(Component c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: c.OnCreate(); break;
                case Callback.Enable: c.OnEnable(); break;
                case Callback.Start: c.OnStart(); break;
                case Callback.Update: c.OnUpdate(); break;
                case Callback.LateUpdate: c.OnLateUpdate(); break;
                case Callback.Disable: c.OnDisable(); break;
                case Callback.Destroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Error($"{c}.On{callback}: {ex}");
        }
    }

    /// <summary>A copy of a list in a pooled array, for walking it while callbacks may change it.</summary>
    internal static T[] Snapshot<T>(List<T> list)
    {
        if (list.Count == 0) return [];
        var copy = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(copy);
        return copy;
    }

    internal static void Release<T>(T[] snapshot)
    {
        if (snapshot.Length > 0) ArrayPool<T>.Shared.Return(snapshot, clearArray: true);
    }

    void EnableNow(Component c)
    {
        c.enabledActive = true;
        Call(c, Callback.Enable);
        if (c.Destroyed || !c.enabledActive) return;
        if (!c.started)
        {
            if (!c.startQueued) { c.startQueued = true; startQueue.Add(c); }
        }
        else Register(c);
    }

    void DisableNow(Component c)
    {
        if (!c.enabledActive) return;
        c.enabledActive = false;
        Unregister(c);
        Call(c, Callback.Disable);
    }

    void Register(Component c)
    {
        var info = runtime.Registry.Info(c.GetType());
        if (info.HasUpdate && c.updateSlot < 0) { c.updateSlot = updates.Count; updates.Add(c); }
        if (info.HasLateUpdate && c.lateSlot < 0) { c.lateSlot = lateUpdates.Count; lateUpdates.Add(c); }
    }

    void Unregister(Component c)
    {
        if (c.updateSlot >= 0) { updates[c.updateSlot] = null; c.updateSlot = -1; updateHoles++; }
        if (c.lateSlot >= 0) { lateUpdates[c.lateSlot] = null; c.lateSlot = -1; lateHoles++; }
    }

    public void EnabledChanged(Component c)
    {
        // A component waiting in a batch, or on an object that is off, is created later with its flag as it is then.
        if (c.batched) return;
        if (!c.Enabled) DisableNow(c);
        else if (c.node.ActiveInHierarchy) Activate(c);
    }

    /// <summary>Recomputes active-in-hierarchy below a node whose own flag or parent changed.</summary>
    public void RefreshActive(Node node)
    {
        bool now = node.ActiveSelf && (node.Parent?.activeInHierarchy ?? true);
        if (now == node.activeInHierarchy) return;
        node.activeInHierarchy = now;
        int count = node.components.Count;
        var components = Snapshot(node.components);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = components[i];
                if (now)
                {
                    if (!c.Destroyed && !c.batched && node.activeInHierarchy) Activate(c);
                }
                else DisableNow(c);
            }
        }
        finally { Release(components); }
        if (!now) runtime.Routines.StopOnNode(node);

        count = node.ChildCount;
        var children = Snapshot(node.children);
        try
        {
            for (int i = 0; i < count; i++) RefreshActive(children[i]);
        }
        finally { Release(children); }
    }

    /// <summary>Runs the starts of components enabled since the last call.</summary>
    public void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            startNow.AddRange(startQueue);
            startQueue.Clear();
            foreach (var c in startNow)
            {
                c.startQueued = false;
                if (c.Destroyed || c.started || !c.enabledActive || DyingWithNode(c)) continue;
                c.started = true;
                Call(c, Callback.Start);
                if (!c.Destroyed && c.enabledActive) Register(c);
            }
            startNow.Clear();
        }
    }

    // An object destroyed in its own create callback (a duplicate service) must never start.
    static bool DyingWithNode(Component c)
    {
        if (c.destroyPending) return true;
        for (var n = c.node; n is not null; n = n.Parent)
            if (n.destroyPending) return true;
        return false;
    }

    public void RunUpdates()
    {
        int count = updates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updates[i];
            if (c is not null && c.enabledActive) Call(c, Callback.Update);
        }
    }

    public void RunLateUpdates()
    {
        int count = lateUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = lateUpdates[i];
            if (c is not null && c.enabledActive) Call(c, Callback.LateUpdate);
        }
    }

    public int UpdateCount => updates.Count - updateHoles;

    // Closing the holes keeps the order of the remaining components.
    public void Compact()
    {
        if (updateHoles > 0) { CompactList(updates, true); updateHoles = 0; }
        if (lateHoles > 0) { CompactList(lateUpdates, false); lateHoles = 0; }
    }

    static void CompactList(List<Component?> list, bool update)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c is null) continue;
            if (update) c.updateSlot = w; else c.lateSlot = w;
            list[w++] = c;
        }
        list.RemoveRange(w, list.Count - w);
    }

    // ---------------------------------------------------------------- destroy

    public void QueueDestroy(EngineObject obj)
    {
        if (obj.Destroyed || obj.destroyPending) return;
        obj.destroyPending = true;
        destroyQueue.Add(obj);
    }

    public void RunDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            destroyNow.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var obj in destroyNow)
            {
                if (obj is Node n) DestroyNow(n);
                else if (obj is Component c) DestroyNow(c);
            }
            destroyNow.Clear();
        }
    }

    public void DestroyNow(Node node)
    {
        if (node.Destroyed) return;
        DisableTree(node);
        DestroyTree(node);
        node.DetachForDestroy();
    }

    void DisableTree(Node node)
    {
        foreach (var c in node.components.ToArray()) DisableNow(c);
        foreach (var child in node.Children.ToArray()) DisableTree(child);
    }

    void DestroyTree(Node node)
    {
        node.Destroyed = true;
        runtime.Routines.StopOnNode(node);
        foreach (var c in node.components.ToArray())
        {
            if (c.Destroyed) continue;
            c.Destroyed = true;
            Unregister(c);
            runtime.Scheduler.CancelOwned(c, null);
            if (c.created) Call(c, Callback.Destroy);
        }
        foreach (var child in node.Children.ToArray()) DestroyTree(child);
        runtime.Scheduler.CancelOwned(node, null);
    }

    public void DestroyNow(Component c)
    {
        if (c.Destroyed) return;
        DisableNow(c);
        c.Destroyed = true;
        Unregister(c);
        runtime.Scheduler.CancelOwned(c, null);
        runtime.Routines.StopOwned(c);
        if (c.created) Call(c, Callback.Destroy);
        c.node.components.Remove(c);
    }
}
