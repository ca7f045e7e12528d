using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of its own size), a size delta and an anchored position of the pivot relative
/// to the anchor reference point. Sizes are in UI units of the canvas.
/// </summary>
public sealed class RectLayout
{
    readonly Node node;

    internal RectLayout(Node node) => this.node = node;

    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 SizeDelta = new(100, 100);
    /// <summary>Pivot position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition;
    internal float Z;

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, Z);
        set { AnchoredPosition = new Vector2(value.X, value.Y); Z = value.Z; }
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max) { AnchorMin = min; AnchorMax = max; }

    /// <summary>Stretches to fill the parent with no margins.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; SizeDelta = Vector2.Zero; AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Size of the rectangle in its own units.</summary>
    public Vector2 Size => ParentSize() * (AnchorMax - AnchorMin) + SizeDelta;

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Sets the size along both axes, whatever the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (AnchorMax - AnchorMin);

    /// <summary>The rectangle in its own space: lower-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = Size;
            return (-Pivot * size, size);
        }
    }

    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    Vector2 ParentSize() => node.Parent?.Rect?.Size ?? Vector2.Zero;

    /// <summary>The anchor reference point in the parent's space.</summary>
    internal Vector2 AnchorReference()
    {
        var parentRect = node.Parent?.Rect;
        if (parentRect is null) return Vector2.Zero;
        var (min, size) = parentRect.LocalRect;
        return min + size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
    }

    /// <summary>World corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var (min, size) = LocalRect;
        var m = node.WorldMatrix;
        float z = node.Position.Z;
        var bl = m.Apply(min);
        var tl = m.Apply(new Vector2(min.X, min.Y + size.Y));
        var tr = m.Apply(min + size);
        var br = m.Apply(new Vector2(min.X + size.X, min.Y));
        corners[0] = new Vector3(bl, z);
        corners[1] = new Vector3(tl, z);
        corners[2] = new Vector3(tr, z);
        corners[3] = new Vector3(br, z);
    }

    /// <summary>True when a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = node.WorldMatrix.Inverse().Apply(world);
        var (min, size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    internal void CopyFrom(RectLayout other)
    {
        AnchorMin = other.AnchorMin; AnchorMax = other.AnchorMax; Pivot = other.Pivot;
        SizeDelta = other.SizeDelta; AnchoredPosition = other.AnchoredPosition; Z = other.Z;
    }
}
