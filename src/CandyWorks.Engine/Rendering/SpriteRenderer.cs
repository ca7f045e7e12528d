using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>A sprite drawn in the world at its node, sized by its pixels per unit and placed by its pivot.</summary>
public class SpriteRenderer : WorldRenderer
{
    public Sprite? Sprite;

    public Color Color = Color.White;

    /// <summary>Mirror the picture left to right.</summary>
    public bool FlipX;

    /// <summary>Mirror the picture top to bottom.</summary>
    public bool FlipY;

    /// <summary>The sprite's rectangle in the node's space (world units before the node's scale).</summary>
    public (Vector2 Min, Vector2 Size) LocalBounds
    {
        get
        {
            if (Sprite is null) return (Vector2.Zero, Vector2.Zero);
            var size = new Vector2(Sprite.Width, Sprite.Height) / Sprite.PixelsPerUnit;
            return (-Sprite.Pivot * size, size);
        }
    }

    public override void Draw(in RenderContext context, DrawList list)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A * context.Alpha <= 0f) return;
        var (min, size) = LocalBounds;
        ref var c = ref list.Add(DrawKind.Quad);
        c.Transform = context.WorldToScreen * Node.WorldMatrix;
        c.Min = min;
        c.Size = size;
        c.Color = Color.WithAlpha(Color.A * context.Alpha);
        c.SetSource(sprite);
        c.FlipX = FlipX;
        c.FlipY = FlipY;
    }
}
