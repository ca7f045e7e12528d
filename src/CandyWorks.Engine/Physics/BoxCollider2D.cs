using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>A rectangle centred on the node (plus <see cref="Collider2D.Offset"/>); on a UI object it starts as the object's rectangle.</summary>
public class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the node's space.</summary>
    public Vector2 Size = Vector2.One;

    internal override void OnAttach()
    {
        if (node.Rect is { } rect)
        {
            var (min, size) = rect.LocalRect;
            Size = size;
            Offset = min + size * 0.5f;
        }
        else if (node.GetComponent<SpriteRenderer>() is { Sprite: not null } sr)
        {
            var (min, size) = sr.LocalBounds;
            Size = size;
            Offset = min + size * 0.5f;
        }
    }

    internal override void BuildShape(in Affine2D world)
    {
        var h = Size * 0.5f;
        var p = SetPolygon(4);
        p[0] = world.Apply(Offset + new Vector2(-h.X, -h.Y));
        p[1] = world.Apply(Offset + new Vector2(h.X, -h.Y));
        p[2] = world.Apply(Offset + new Vector2(h.X, h.Y));
        p[3] = world.Apply(Offset + new Vector2(-h.X, h.Y));
    }
}
