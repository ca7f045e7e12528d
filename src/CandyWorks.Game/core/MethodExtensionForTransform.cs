using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Child search and creation on a transform: by path, name, prefix and suffix, nearest and random.</summary>
public static class MethodExtensionForTransform
{
    /// <summary>The topmost ancestor (the transform itself at the root).</summary>
    public static Node GetRoot(this Node tran) => tran.Root;

    /// <summary>A new empty child of that name at unit scale and zero local position.</summary>
    public static Node AddChild(this Node tran, string name)
    {
        var child = new Node(name, tran) { LocalScale = Vector3.One, LocalPosition = Vector3.Zero };
        return child;
    }

    /// <summary>The same with a UI rectangle.</summary>
    public static Node AddChildRect(this Node tran, string name)
    {
        var child = tran.AddChild(name);
        child.EnsureRect();
        return child;
    }

    /// <summary>The child under that path, else a new one (<see cref="AddChild"/>).</summary>
    public static Node FindOrAddChild(this Node tran, string name) => tran.FindChild(name) ?? tran.AddChild(name);

    /// <summary>The same, making sure the child has a UI rectangle.</summary>
    public static Node FindOrAddChildRect(this Node tran, string name)
    {
        var child = tran.FindOrAddChild(name);
        child.EnsureRect();
        return child;
    }

    /// <summary>Every descendant of that name, depth first, parents before their children.</summary>
    public static List<Node> FindChilds(this Node tran, string childName)
    {
        var list = new List<Node>();
        Collect(tran, list, n => n.Name == childName);
        return list;
    }

    /// <summary>The child under the first of the paths found (each tried as given, then in lower case).</summary>
    public static Node? FindFuzzy(this Node tran, params string[] names) => TransformSelecter.FindWithExpand(tran, names);

    /// <summary>The entry nearest to the transform in world space; the earlier one on a tie.</summary>
    public static Node? GetClosestChild(this Node tran, IEnumerable<Node?> list)
    {
        var here = tran.Position;
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (var n in list)
        {
            if (!n.IsAlive()) continue;
            float d = Vector3.Distance(here, n.Position);
            if (d < bestDistance)
            {
                best = n;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The direct children in order.</summary>
    public static Node[] GetAllChild(this Node tran)
    {
        var result = new Node[tran.ChildCount];
        for (int i = 0; i < result.Length; i++) result[i] = tran.GetChild(i);
        return result;
    }

    /// <summary>Each direct child's component of the type, null where it has none.</summary>
    public static T?[] GetAllChild<T>(this Node tran) where T : class
    {
        var result = new T?[tran.ChildCount];
        for (int i = 0; i < result.Length; i++) result[i] = tran.GetChild(i).GetComponent<T>();
        return result;
    }

    /// <summary>The direct children's objects (the children themselves).</summary>
    public static Node[] GetAllChildGO(this Node tran) => tran.GetAllChild();

    /// <summary>A uniformly random direct child; the transform must have one.</summary>
    public static Node GetRandomChild(this Node tran) => ArrayTools.GetRandomItem(tran.Children);

    /// <summary>A uniformly random entry; null for an empty list.</summary>
    public static Node? GetRandomTran(IReadOnlyList<Node> list) => list.Count == 0 ? null : ArrayTools.GetRandomItem(list);

    /// <summary>The first direct child whose lower-case name starts with the prefix as given.</summary>
    public static Node? FindWithStartName(this Node tran, string startName)
    {
        foreach (var child in tran.Children)
            if (child.Name.ToLowerInvariant().StartsWith(startName, StringComparison.Ordinal)) return child;
        return null;
    }

    /// <summary>Every descendant, depth first, whose name starts with the prefix, case ignored.</summary>
    public static List<Node> FindAllChildWithStartName(this Node tran, string startName)
    {
        string prefix = startName.ToLowerInvariant();
        var list = new List<Node>();
        Collect(tran, list, n => n.Name.ToLowerInvariant().StartsWith(prefix, StringComparison.Ordinal));
        return list;
    }

    /// <summary>Those of <see cref="FindAllChildWithStartName"/> whose name also ends with the suffix, case kept.</summary>
    public static List<Node> FindAllChildWith(this Node tran, string startName, string endName)
    {
        var list = tran.FindAllChildWithStartName(startName);
        list.RemoveAll(n => !n.Name.EndsWith(endName, StringComparison.Ordinal));
        return list;
    }

    /// <summary>Destroys every child at once, last child first.</summary>
    public static void DestoryAllChild(this Node tran)
    {
        for (int i = tran.ChildCount - 1; i >= 0; i--) tran.GetChild(i).DestroyImmediate();
    }

    static void Collect(Node parent, List<Node> list, Func<Node, bool> match)
    {
        foreach (var child in parent.Children)
        {
            if (child.Destroyed) continue;
            if (match(child)) list.Add(child);
            Collect(child, list, match);
        }
    }
}
