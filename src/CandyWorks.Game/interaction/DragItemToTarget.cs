using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Which tool goes to which target, with an effect template: scene data only.</summary>
public sealed class DragItemToTarget : Component
{
    public Node? DragItemGO;
    public Node? TargetGO;
    public Node[] TargetGOs = [];
    public Node? particlePrefab;
}
