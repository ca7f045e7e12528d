using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Conversions between object and transform lists (one and the same type here) and active-transform checks.</summary>
public static class TransformTools
{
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
