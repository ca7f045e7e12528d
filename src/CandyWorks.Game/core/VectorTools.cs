using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

public static class VectorTools
{
    public static Vector3 GetV3(Vector2 v) => v.ToV3();

    /// <summary>Among the entries carrying a 2D collider, the one nearest to <paramref name="selfTran"/>; the earlier on a tie; null when none qualifies.</summary>
    public static Node? GetClosestTran(Node selfTran, IEnumerable<Node?> list)
    {
        var here = selfTran.Position;
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (var n in list)
        {
            if (!n.IsAlive() || n.GetComponent<Collider2D>() is null) continue;
            float d = Vector3.Distance(here, n.Position);
            if (d < bestDistance)
            {
                best = n;
                bestDistance = d;
            }
        }
        return best;
    }
}
