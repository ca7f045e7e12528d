using System.Numerics;

namespace CandyWorks.Game.Art;

/// <summary>How to draw one named picture: its size in design units (about one pixel per UI unit), the drawing, and the pivot its sprite gets.</summary>
public sealed record PictureRecipe(string Name, int Width, int Height, Action<Painter> Draw)
{
    /// <summary>The sprite pivot as fractions of the size from the bottom-left; the centre by default.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>
    /// Pixels per world unit of its sprite: 100 (one pixel per UI unit) for most; backgrounds are drawn at half
    /// resolution and say 50, so they still cover the 1920 x 1080 reference screen.
    /// </summary>
    public float PixelsPerUnit { get; init; } = 100f;
}
