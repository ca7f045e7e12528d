/*
 * Passes static 2D overlap queries straight to the physics world of the current Runtime, so game
 * code needs no reference to either; it holds no state, and a call without a mask covers all
 * layers.
 */
using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>The current run's 2D queries, for game code (see <see cref="PhysicsWorld2D"/>).</summary>
public static class Physics2D
{
    /// <summary>
    /// Read afresh on each call, so queries follow Runtime.Current when it changes; a world kept in
    /// a static field would go on answering with the earlier run's colliders.
    /// </summary>
    static PhysicsWorld2D World => Runtime.Current.Physics;

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPointAll"/>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Layers.All) =>
        World.OverlapPointAll(point, results, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPoint"/>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.All) => World.OverlapPoint(point, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapCircleAll"/>
    public static int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = Layers.All) =>
        World.OverlapCircleAll(centre, radius, results, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapCircle"/>
    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = Layers.All) =>
        World.OverlapCircle(centre, radius, layerMask);
}
