using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Conversions between object and transform lists (one and the same type here) and active-transform checks.</summary>
public static class TransformTools
{
    /// <summary>Active itself and not faded out: no group alpha, or one above 0.3.</summary>
    public static bool IsActiveTran(Node item) =>
        item.ActiveSelf && (item.GetComponent<CanvasGroup>() is not { } group || group.Alpha > 0.3f);

    /// <summary>The first entry that <see cref="IsActiveTran"/> holds for, or null.</summary>
    public static Node? GetActiveTran(IEnumerable<Node> list)
    {
        foreach (var item in list)
            if (IsActiveTran(item)) return item;
        return null;
    }

    /// <summary>The first direct child that <see cref="IsActiveTran"/> holds for, or null.</summary>
    public static Node? GetActiveTran(Node parent) => GetActiveTran(parent.Children);

    /// <summary>The transforms of the objects, missing entries dropped.</summary>
    public static Node[] GameObject2Tran(IEnumerable<Node?> objects) => Alive(objects);

    /// <summary>The transforms of the components, missing entries dropped.</summary>
    public static Node[] GameObject2Tran<T>(IEnumerable<T?> components) where T : Component
    {
        var list = new List<Node>();
        foreach (var c in components)
            if (c.IsAlive()) list.Add(c.Node);
        return [.. list];
    }

    /// <summary>The objects of the transforms, missing entries dropped.</summary>
    public static Node[] Tran2GameObject(IEnumerable<Node?> transforms) => Alive(transforms);

    static Node[] Alive(IEnumerable<Node?> nodes)
    {
        var list = new List<Node>();
        foreach (var n in nodes)
            if (n.IsAlive()) list.Add(n);
        return [.. list];
    }
}
