using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>Where a graphic is drawn: its rectangle's space mapped to screen pixels, and the alpha of the groups above.</summary>
public readonly struct UiDrawContext(Affine2D localToScreen, float alpha)
{
    /// <summary>Maps the node's own rectangle space to screen pixels (y up).</summary>
    public Affine2D LocalToScreen { get; } = localToScreen;

    /// <summary>Alpha of every group above, this node's own included.</summary>
    public float Alpha { get; } = alpha;
}

/// <summary>
/// Base of everything drawn on a canvas (images, texts, the focus overlay). A graphic fills its node's
/// rectangle (it gives the node one when added) and, with <see cref="RaycastTarget"/>, catches the pointer
/// there: a transparent graphic is a valid hit area. A disabled graphic is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Tint; its alpha is multiplied by the groups above.</summary>
    public Color Color = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget = true;

    internal override void OnAttach() => node.EnsureRect();

    /// <summary>The node's rectangle.</summary>
    public RectLayout Rect => node.EnsureRect();

    /// <summary>The canvas this graphic is drawn on, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var n = node; n is not null; n = n.Parent)
            {
                var c = Canvas.EnabledCanvasOn(n);
                if (c is not null) return c;
            }
            return null;
        }
    }

    /// <summary>Appends this graphic's drawing to the list.</summary>
    public abstract void Draw(in UiDrawContext context, DrawList list);

    /// <summary>Whether a point hits this graphic: <paramref name="local"/> is in the rectangle's space. The rectangle by default.</summary>
    public virtual bool HitTest(Vector2 local, Vector2 screen)
    {
        var (min, size) = Rect.LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    /// <summary>Appends a quad covering a local rectangle, tinted by <see cref="Color"/> and the context's alpha.</summary>
    protected ref DrawCommand AddQuad(in UiDrawContext context, DrawList list, Vector2 min, Vector2 size)
    {
        ref var c = ref list.Add(DrawKind.Quad);
        c.Transform = context.LocalToScreen;
        c.Min = min;
        c.Size = size;
        c.Color = Color.WithAlpha(Color.A * context.Alpha);
        return ref c;
    }
}
