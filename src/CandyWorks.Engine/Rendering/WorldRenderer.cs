namespace CandyWorks.Engine;

/// <summary>What a renderer needs to place itself on the screen.</summary>
public readonly struct RenderContext(Affine2D worldToScreen, float alpha)
{
    /// <summary>Maps world units to screen pixels (y up).</summary>
    public Affine2D WorldToScreen { get; } = worldToScreen;

    /// <summary>Alpha inherited from the groups above.</summary>
    public float Alpha { get; } = alpha;
}

/// <summary>
/// Base of components drawn in the world (sprites, lines, particles). They are drawn with the canvases,
/// ordered by <see cref="SortingOrder"/> against the canvases' sorting orders.
/// </summary>
public abstract class WorldRenderer : Component
{
    public int SortingOrder;

    /// <summary>Appends this renderer's drawing to the list.</summary>
    public abstract void Draw(in RenderContext context, DrawList list);
}
