using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The preference keys of the locks, made from where the locked button sits so no lock needs one set by hand.</summary>
public static class LockKeys
{
    /// <summary>The ancestors' names from the root down to the parent, each followed by "_", then "_" and the own name.</summary>
    public static string FromAncestors(Node node)
    {
        var sb = new StringBuilder();
        Append(sb, node.Parent);
        return sb.Append('_').Append(node.Name).ToString();
    }

    static void Append(StringBuilder sb, Node? node)
    {
        if (node is null) return;
        Append(sb, node.Parent);
        sb.Append(node.Name).Append('_');
    }
}
