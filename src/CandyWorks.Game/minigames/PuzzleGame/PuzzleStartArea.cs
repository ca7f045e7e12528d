using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The ground of the building board: blocks touching it, or touching blocks that do, stand firm.</summary>
public sealed class PuzzleStartArea : Component, ITriggerHandler2D
{
    public float scaleMax = 2f;
    public float scaleMin = 0.3f;
    public bool isActive;
    public List<Node> collisionGOs = [];

    protected override void OnStart()
    {
        var collider = GetComponent<Collider2D>();
        if (collider is not null) collider.IsTrigger = true;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!collisionGOs.Contains(other.Node)) collisionGOs.Add(other.Node);
    }

    public void OnTriggerExit2D(Collider2D other) => collisionGOs.Remove(other.Node);
}
