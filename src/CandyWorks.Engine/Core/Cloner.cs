using System.Collections;
using System.Reflection;

namespace CandyWorks.Engine;

/// <summary>The originals and their copies while a tree is being copied.</summary>
public sealed class CloneMap
{
    readonly Dictionary<EngineObject, EngineObject> map = [];

    internal void Add(EngineObject original, EngineObject copy) => map[original] = copy;

    /// <summary>The copy of an object inside the copied tree; objects outside it map to themselves.</summary>
    public T? Remap<T>(T? obj) where T : EngineObject =>
        obj is not null && map.TryGetValue(obj, out var copy) ? (T)copy : obj;

    /// <summary>
    /// A delegate whose targets are inside the copied tree, bound to the copies instead; every call of a
    /// combined delegate is rebound. Lambdas (whose target is not an engine object) stay as they are.
    /// </summary>
    public TDelegate RemapListener<TDelegate>(TDelegate d) where TDelegate : Delegate
    {
        var calls = d.GetInvocationList();
        if (calls.Length == 1) return (TDelegate)RemapCall(d);
        Delegate? combined = null;
        foreach (var call in calls) combined = Delegate.Combine(combined, RemapCall(call));
        return (TDelegate)combined!;
    }

    Delegate RemapCall(Delegate d) =>
        d.Target is EngineObject target && map.TryGetValue(target, out var copy) ? Delegate.CreateDelegate(d.GetType(), copy, d.Method) : d;
}

/// <summary>
/// Deep copies of object trees. Each component of the copy is made fresh (so its own initial values
/// stand) and then given the original's public and [Serialized] fields: references to objects inside
/// the copied tree point at their copies, references outside stay; lists, arrays and [Serializable]
/// classes and structs are copied; events get the original's scene-bound listeners (not the run-time
/// ones), rebound to the copies when they are methods of objects in the tree, and so do delegate fields.
/// Listeners written as lambdas stay as they are. Other objects (pictures, sounds ...) are shared.
/// </summary>
public static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = [];
    static readonly Lock cacheLock = new();

    public static Node Clone(Node original, Node? parent, bool keepWorld)
    {
        if (original.Destroyed) throw new DestroyedObjectException(original.Name);
        var runtime = original.runtime;
        var map = new CloneMap();
        var pairs = new List<(Component From, Component To)>();
        runtime.Lifecycle.BeginBatch();
        try
        {
            var copy = CopyTree(original, parent, map, pairs);
            copy.Name = original.Name + "(Clone)";
            if (parent is null || keepWorld)
            {
                copy.Position = original.Position;
                copy.EulerAngles = original.EulerAngles;
            }
            foreach (var (from, to) in pairs)
            {
                CopyFields(from, to, map);
                to.Enabled = from.Enabled;
                try { to.OnCloned(from, map); }
                catch (Exception ex) { Log.Error($"{to}.OnCloned: {ex}"); }
            }
            return copy;
        }
        finally
        {
            runtime.Lifecycle.EndBatch();
        }
    }

    static Node CopyTree(Node source, Node? parent, CloneMap map, List<(Component, Component)> pairs)
    {
        var node = new Node(source.Name, parent);
        map.Add(source, node);
        node.Layer = source.Layer;
        node.CopyTransformFrom(source);
        if (!source.ActiveSelf) node.SetActive(false);
        foreach (var c in source.components)
        {
            if (c.Destroyed) continue;
            var copy = node.AddComponent(c.GetType());
            map.Add(c, copy);
            pairs.Add((c, copy));
        }
        foreach (var child in source.Children)
            if (!child.Destroyed) CopyTree(child, node, map, pairs);
        return node;
    }

    static void CopyFields(object from, object to, CloneMap map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (cacheLock)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsDefined(typeof(NotSerializedAttribute))) continue;
                    if (f.IsPublic || f.IsDefined(typeof(SerializedAttribute))) list.Add(f);
                }
            }
            var result = list.ToArray();
            fieldCache[type] = result;
            return result;
        }
    }

    static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case EngineObject obj: return map.Remap(obj);
            case ICloneableEvent e: return e.CloneFor(map);
            case Delegate d: return map.RemapListener(d);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType)
        {
            // A [Serializable] struct may hold references into the tree; the boxed value is already a copy.
            if (!type.IsPrimitive && !type.IsEnum && type.IsDefined(typeof(SerializableAttribute), false)) CopyFields(value, value, map);
            return value;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source) copy.Add(CopyValue(item, map));
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is { } ctor)
        {
            var copy = ctor.Invoke(null);
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }
}

internal interface ICloneableEvent
{
    object CloneFor(CloneMap map);
}
