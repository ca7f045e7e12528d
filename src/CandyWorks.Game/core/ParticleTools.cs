/*
 * Gives a node, or a node with its whole subtree, one sorting order. The by-actor methods look up
 * renderers on the node and pass them to typed setters, which all end in Set. No state is kept, so
 * a child attached afterwards is not covered until the next call.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Sorting orders of an object's renderers: its sprite, its particle emitter and its other world renderers
/// (lines), each set only when present and different.
/// </summary>
public static class ParticleTools
{
    public static void setRenderSortingLayerByActor(Node actor, int order, bool isRecursion)
    {
        setSpriteRenderSortingLayerByActor(actor, order);
        setParticleSystemSortingLayerByActor(actor, order);
        setMeshRenderSortingLayerByActor(actor, order);
        if (!isRecursion) return;
        // Descendants get the same order as the actor, not an offset from it, so differences in
        // order inside the subtree are lost.
        for (int i = 0; i < actor.ChildCount; i++) setRenderSortingLayerByActor(actor.GetChild(i), order, true);
    }

    public static void setSpriteRenderSortingLayerByActor(Node? actor, int order) =>
        setSpriteRenderSortingLayerBySpriteRenderer(actor?.GetComponent<SpriteRenderer>(), order);

    public static void setParticleSystemSortingLayerByActor(Node? actor, int order) =>
        setParticleSystemSortingLayer(actor?.GetComponent<ParticleEmitter>(), order);

    /// <summary>The renderers that are neither sprites nor particles.</summary>
    public static void setMeshRenderSortingLayerByActor(Node? actor, int order)
    {
        if (!actor.IsAlive()) return;
        var components = actor.Components;
        // Walks the whole component list instead of taking one match, so a node with two line
        // renderers has both set.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is WorldRenderer r and not SpriteRenderer and not ParticleEmitter) setMeshRenderSortingLayer(r, order);
    }

    public static void setSpriteRenderSortingLayerBySpriteRenderer(SpriteRenderer? renderer, int order) => Set(renderer, order);

    public static void setParticleSystemSortingLayer(ParticleEmitter? particles, int order) => Set(particles, order);

    public static void setMeshRenderSortingLayer(WorldRenderer? renderer, int order) => Set(renderer, order);

    static void Set(WorldRenderer? renderer, int order)
    {
        // A failed component lookup arrives here as null and is skipped.
        if (renderer.IsAlive() && renderer.SortingOrder != order) renderer.SortingOrder = order;
    }
}
