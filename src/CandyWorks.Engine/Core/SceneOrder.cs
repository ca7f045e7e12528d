namespace CandyWorks.Engine;

/// <summary>Compares objects by where they stand in the loaded scenes: depth first, a parent before its children, the active scene before the kept objects.</summary>
public static class SceneOrder
{
    /// <summary>Negative when <paramref name="a"/> comes first, positive when <paramref name="b"/> does.</summary>
    public static int Compare(Node a, Node b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        var x = a;
        var y = b;
        while (da > db) { x = x.Parent!; da--; }
        while (db > da) { y = y.Parent!; db--; }
        if (x == y) return a == x ? -1 : 1;
        while (x.Parent != y.Parent) { x = x.Parent!; y = y.Parent!; }
        if (x.Parent is null && x.Scene != y.Scene) return SceneRank(x) - SceneRank(y);
        return x.SiblingIndex - y.SiblingIndex;
    }

    static int Depth(Node n)
    {
        int d = 0;
        for (var p = n.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    static int SceneRank(Node root) => root.Scene == root.runtime.Scenes.Kept ? 1 : 0;
}
