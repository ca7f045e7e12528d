using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Random picks from lists and arrays, a stable sort by name, and bulk destruction.</summary>
public static class ArrayTools
{
    /// <summary>The element at a uniformly random index; the list must not be empty.</summary>
    public static T GetRandomItem<T>(IReadOnlyList<T> list)
    {
        if (list.Count == 0) throw new ArgumentException("cannot pick from an empty list", nameof(list));
        return list[Rand.Range(0, list.Count)];
    }

    /// <summary>Up to <paramref name="itemCount"/> elements at distinct positions, in the order drawn.</summary>
    public static T[] GetRandomItem<T>(T[] array, int itemCount)
    {
        int take = Math.Clamp(itemCount, 0, array.Length);
        var positions = new int[array.Length];
        for (int i = 0; i < positions.Length; i++) positions[i] = i;
        var result = new T[take];
        // A partial shuffle: each draw takes one of the positions not drawn yet.
        for (int i = 0; i < take; i++)
        {
            int j = Rand.Range(i, positions.Length);
            (positions[i], positions[j]) = (positions[j], positions[i]);
            result[i] = array[positions[i]];
        }
        return result;
    }

    /// <summary>As <see cref="GetRandomItem{T}(T[], int)"/>, keeping only the first element of each name.</summary>
    public static T[] GetRandomDistinctItem<T>(T[] array, int itemCount) where T : EngineObject
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var distinct = new List<T>();
        foreach (var item in array)
            if (names.Add(NameOf(item) ?? "")) distinct.Add(item);
        return GetRandomItem([.. distinct], itemCount);
    }

    /// <summary>A new list in ascending <see cref="Compare{T}"/> order; equal elements keep their order.</summary>
    public static List<T> Sort<T>(List<T> list)
    {
        var rest = new List<T>(list);
        var sorted = new List<T>(list.Count);
        while (rest.Count > 0)
        {
            int smallest = 0;
            for (int i = 1; i < rest.Count; i++)
                if (Compare(rest[i], rest[smallest]) < 0) smallest = i;
            sorted.Add(rest[smallest]);
            rest.RemoveAt(smallest);
        }
        return sorted;
    }

    /// <summary>Objects by their names, strings as text (culture rules); anything else compares equal.</summary>
    public static int Compare<T>(T a, T b)
    {
        if (a is string sa && b is string sb) return string.Compare(sa, sb, CultureInfo.CurrentCulture, CompareOptions.None);
        if (a is EngineObject oa && b is EngineObject ob)
            return string.Compare(NameOf(oa), NameOf(ob), CultureInfo.CurrentCulture, CompareOptions.None);
        return 0;
    }

    /// <summary>Destroys each component at once, last first.</summary>
    public static void DestoryAllItems<T>(IReadOnlyList<T?> components) where T : Component
    {
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i].IsAlive()) components[i]!.DestroyImmediate();
    }

    /// <summary>Destroys each object at the end of the frame, last first; the list itself is left as it is.</summary>
    public static void DestoryAllItems(IReadOnlyList<Node?> objects)
    {
        for (int i = objects.Count - 1; i >= 0; i--)
            if (objects[i].IsAlive()) objects[i]!.Destroy();
    }

    static string? NameOf(EngineObject? obj) => obj switch
    {
        Node n => n.Name,
        Component c => c.Name,
        _ => null,
    };
}
