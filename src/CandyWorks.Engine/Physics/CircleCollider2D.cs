using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>A circle around the node (plus <see cref="Collider2D.Offset"/>); under a non-uniform scale the larger axis counts.</summary>
public class CircleCollider2D : Collider2D
{
    /// <summary>Radius in the node's space.</summary>
    public float Radius = 0.5f;

    internal override void OnAttach()
    {
        if (node.Rect is { } rect)
        {
            var (min, size) = rect.LocalRect;
            Radius = Math.Min(size.X, size.Y) * 0.5f;
            Offset = min + size * 0.5f;
        }
    }

    internal override void BuildShape(in Affine2D world)
    {
        float sx = new Vector2(world.A, world.B).Length(), sy = new Vector2(world.C, world.D).Length();
        SetCircle(world.Apply(Offset), Radius * Math.Max(sx, sy));
    }
}
