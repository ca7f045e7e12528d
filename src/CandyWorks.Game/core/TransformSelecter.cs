using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Finds children by path, trying the lower-case path too.</summary>
public static class TransformSelecter
{
    /// <summary>The child under the path, else under its lower-case form, else null.</summary>
    public static Node? FindChild(Node parent, string name) =>
        parent.FindChild(name) ?? parent.FindChild(name.ToLowerInvariant());

    /// <summary>The first of the names found by <see cref="FindChild"/>, else null.</summary>
    public static Node? FindWithExpand(Node parent, params string[] names)
    {
        foreach (var name in names)
        {
            var found = FindChild(parent, name);
            if (found is not null) return found;
        }
        return null;
    }
}
