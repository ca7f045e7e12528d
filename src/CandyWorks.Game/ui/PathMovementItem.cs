using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Turns a walk on the level map from one level to another into the waypoints of the path mover: pack i of
/// <see cref="pathPackArray"/> holds, as its children, the waypoints from level i to level i + 1.
/// </summary>
public sealed class PathMovementItem : Component
{
    /// <summary>The level the walker stands at.</summary>
    public int currentPathIndex;
    public Node?[] pathPackArray = [];
    public UIMovePath? movePath;
    public int testPosIndex;

    public void MoveTo(int posIndex)
    {
        if (posIndex == currentPathIndex) return;
        int a = Math.Min(posIndex, currentPathIndex), b = Math.Max(posIndex, currentPathIndex);
        var points = new List<Node?>();
        // Packs beyond the map's path are passed over rather than read.
        for (int i = Math.Max(0, a); i < b && i < pathPackArray.Length; i++)
        {
            var pack = pathPackArray[i];
            if (!pack.IsAlive()) continue;
            foreach (var child in pack.Children) points.Add(child);
        }
        if (posIndex < currentPathIndex) points.Reverse();
        currentPathIndex = posIndex;
        if (!movePath.IsAlive()) return;
        movePath.posArray = points;
        movePath.Move();
    }

    public void MoveTest() => MoveTo(testPosIndex);

    public void MoveToImmediate(int posIndex) { }

    public void Play() { }
}
