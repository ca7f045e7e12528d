using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The landing puff of the hopping animations.</summary>
static class JumpLiZi
{
    /// <summary>A copy of the template under the hopper's grandparent, at the export point, its particles playing.</summary>
    public static void Puff(Node? startLiZiPrefab, Node? liZiExportPos, Node hopper)
    {
        if (!startLiZiPrefab.IsAlive()) return;
        var copy = GameObjectTools.CreateEntity(startLiZiPrefab, hopper.Parent?.Parent);
        copy.Position = (liZiExportPos.IsAlive() ? liZiExportPos : hopper).Position;
        copy.GetComponentInChildren<ParticleEmitter>(includeInactive: true)?.Play();
    }
}
