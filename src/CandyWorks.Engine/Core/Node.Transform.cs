using System.Numerics;

namespace CandyWorks.Engine;

// The transform of a node. The world is drawn by an orthographic camera looking down z, so a world
// transform is a 2D affine map composed down the tree; z positions simply add up.
public sealed partial class Node
{
    Vector3 localPosition;
    Vector3 localEuler;
    Vector3 localScale = Vector3.One;
    RectLayout? rect;

    /// <summary>The UI rectangle, when the node has one.</summary>
    public RectLayout? Rect => rect;

    /// <summary>Gives the node a UI rectangle (keeping where it stands) and returns it.</summary>
    public RectLayout EnsureRect()
    {
        if (rect is not null) return rect;
        var keep = localPosition;
        rect = new RectLayout(this);
        LocalPosition = keep;
        return rect;
    }

    /// <summary>Drops the UI rectangle, keeping where the node stands (remove the children's first to keep theirs).</summary>
    public void RemoveRect()
    {
        if (rect is null) return;
        var keep = LocalPosition;
        rect = null;
        localPosition = keep;
    }

    public Vector3 LocalPosition
    {
        get => rect is null ? localPosition : new Vector3(rect.AnchorReference() + rect.AnchoredPosition, rect.Z);
        set
        {
            if (rect is null) localPosition = value;
            else
            {
                rect.AnchoredPosition = new Vector2(value.X, value.Y) - rect.AnchorReference();
                rect.Z = value.Z;
            }
        }
    }

    /// <summary>Local Euler angles in degrees, read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set => localEuler = new Vector3(NormalizeAngle(value.X), NormalizeAngle(value.Y), NormalizeAngle(value.Z));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public Affine2D LocalMatrix => Affine2D.FromTrs(LocalPosition, localEuler, localScale);

    public Affine2D WorldMatrix => parent is null ? LocalMatrix : parent.WorldMatrix * LocalMatrix;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.Tx, m.Ty, WorldZ());
        }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            var local = parent.WorldMatrix.Inverse().Apply(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - parent.WorldZ());
        }
    }

    float WorldZ() => parent is null ? LocalPosition.Z : parent.WorldZ() + LocalPosition.Z;

    /// <summary>World Euler angles in degrees, in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var e = localEuler;
            for (var p = parent; p is not null; p = p.parent) e += p.localEuler;
            return new Vector3(NormalizeAngle(e.X), NormalizeAngle(e.Y), NormalizeAngle(e.Z));
        }
        set
        {
            var parentEuler = parent?.EulerAngles ?? Vector3.Zero;
            LocalEulerAngles = value - parentEuler;
        }
    }

    /// <summary>The product of the scales down the tree.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p is not null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var w = WorldMatrix.Apply(new Vector2(local.X, local.Y));
        return new Vector3(w, WorldZ() + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var l = WorldMatrix.Inverse().Apply(new Vector2(world.X, world.Y));
        return new Vector3(l, world.Z - WorldZ());
    }

    public static float NormalizeAngle(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0f : a;
    }

    internal void CopyTransformFrom(Node other)
    {
        localEuler = other.localEuler;
        localScale = other.localScale;
        if (other.rect is not null)
        {
            rect ??= new RectLayout(this);
            rect.CopyFrom(other.rect);
        }
        else localPosition = other.localPosition;
    }
}
