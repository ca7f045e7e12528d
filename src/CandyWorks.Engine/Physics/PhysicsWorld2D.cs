using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// The run's enabled 2D colliders. Queries return colliders in scene order (depth first, as the objects stand
/// in the tree), so the same scene always answers the same way. Each frame, in the physics phase, it compares
/// the overlapping pairs (at least one a trigger; colliders on the same object never pair) with the last
/// frame's and sends enter, stay and exit to the <see cref="ITriggerHandler2D"/> components of both objects.
/// </summary>
public sealed class PhysicsWorld2D : IFrameSystem
{
    readonly struct Pair(Collider2D a, Collider2D b, long key)
    {
        public Collider2D A { get; } = a;
        public Collider2D B { get; } = b;
        public long Key { get; } = key;
    }

    readonly Runtime runtime;
    readonly List<Collider2D> colliders = [];
    List<Pair> pairs = [];
    List<Pair> previous = [];
    HashSet<long> keys = [];
    HashSet<long> previousKeys = [];
    readonly List<Collider2D> snapshot = [];
    readonly List<Component> handlers = [];

    internal PhysicsWorld2D(Runtime runtime) => this.runtime = runtime;

    /// <summary>Number of enabled colliders.</summary>
    public int ColliderCount => colliders.Count;

    internal void Add(Collider2D c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);

    // ---------------------------------------------------------------- queries

    /// <summary>Every collider containing a world point on the mask's layers, in scene order. Returns the count.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Layers.All)
    {
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Layers.Contains(layerMask, c.Layer)) continue;
            c.UpdateShape();
            if (c.ContainsPoint(point)) results.Add(c);
        }
        SortBySceneOrder(results);
        return results.Count;
    }

    /// <summary>The first collider (in scene order) containing a world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.All)
    {
        OverlapPointAll(point, snapshot, layerMask);
        var first = snapshot.Count > 0 ? snapshot[0] : null;
        snapshot.Clear();
        return first;
    }

    /// <summary>Every collider touching a world circle on the mask's layers, in scene order. Returns the count.</summary>
    public int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = Layers.All)
    {
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Layers.Contains(layerMask, c.Layer)) continue;
            c.UpdateShape();
            if (c.TouchesCircle(centre, radius)) results.Add(c);
        }
        SortBySceneOrder(results);
        return results.Count;
    }

    /// <summary>The first collider (in scene order) touching a world circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = Layers.All)
    {
        OverlapCircleAll(centre, radius, snapshot, layerMask);
        var first = snapshot.Count > 0 ? snapshot[0] : null;
        snapshot.Clear();
        return first;
    }

    static void SortBySceneOrder(List<Collider2D> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && SceneOrder.Compare(list[j].Node, x.Node) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }

    // ---------------------------------------------------------------- contacts

    /// <summary>Works out this frame's trigger contacts; runs in the physics phase.</summary>
    public void Run(Runtime runtime)
    {
        for (int i = 0; i < colliders.Count; i++) colliders[i].UpdateShape();
        pairs.Clear();
        keys.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.Node == b.Node || !a.Touches(b)) continue;
                long key = KeyOf(a, b);
                if (keys.Add(key)) pairs.Add(new Pair(a, b, key));
            }
        }
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            var kind = previousKeys.Contains(p.Key) ? Contact.Stay : Contact.Enter;
            Notify(p.A, p.B, kind);
            Notify(p.B, p.A, kind);
        }
        for (int i = 0; i < previous.Count; i++)
        {
            var p = previous[i];
            if (keys.Contains(p.Key)) continue;
            Notify(p.A, p.B, Contact.Exit);
            Notify(p.B, p.A, Contact.Exit);
        }
        (previous, pairs) = (pairs, previous);
        (previousKeys, keys) = (keys, previousKeys);
        pairs.Clear();
    }

    static long KeyOf(Collider2D a, Collider2D b)
    {
        long x = a.InstanceId, y = b.InstanceId;
        return x < y ? (x << 32) | (uint)y : (y << 32) | (uint)x;
    }

    enum Contact { Enter, Stay, Exit }

    void Notify(Collider2D self, Collider2D other, Contact kind)
    {
        var n = self.Node;
        if (n.Destroyed || !n.ActiveInHierarchy) return;
        int start = handlers.Count;
        var comps = n.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ITriggerHandler2D && comps[i].IsActiveAndEnabled) handlers.Add(comps[i]);
        int end = handlers.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                var c = handlers[i];
                if (!c.IsActiveAndEnabled || c is not ITriggerHandler2D h) continue;
                try
                {
                    switch (kind)
                    {
                        case Contact.Enter: h.OnTriggerEnter2D(other); break;
                        case Contact.Stay: h.OnTriggerStay2D(other); break;
                        default: h.OnTriggerExit2D(other); break;
                    }
                }
                catch (Exception ex) { Log.Error($"{c}: trigger handler failed: {ex}"); }
            }
        }
        finally
        {
            handlers.RemoveRange(start, end - start);
        }
    }
}
