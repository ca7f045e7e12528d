using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Darkens the whole screen except a hole over another UI object (<see cref="Hole"/>), to focus the player
/// on one spot. Where it is drawn it catches the pointer everywhere but in the hole, so only the spot
/// can be touched; the hole follows its object's rectangle, scale included, every frame.
/// </summary>
public sealed class OverlayHole : Graphic
{
    /// <summary>The object whose rectangle is cut out; no hole while it is unset or inactive.</summary>
    public Node? Hole;

    /// <summary>An elliptic hole inside the rectangle instead of the rectangle itself.</summary>
    public bool Circle;

    public OverlayHole() => Color = new Color(0f, 0f, 0f, 0.7f);

    /// <summary>The hole in screen pixels (lower-left corner and size); false when there is none.</summary>
    public bool TryGetHole(out Vector2 min, out Vector2 size)
    {
        min = size = Vector2.Zero;
        var hole = Hole;
        if (!hole.IsAlive() || !hole.ActiveInHierarchy || hole.Rect is null) return false;
        var m = hole.runtime.ScreenLayout.MainCamera.WorldToScreenMatrix * hole.WorldMatrix;
        var (lmin, lsize) = hole.Rect.LocalRect;
        SceneView.ScreenBounds(m, lmin, lsize, out min, out var max);
        size = max - min;
        return true;
    }

    public override void Draw(in UiDrawContext context, DrawList list)
    {
        if (Color.A * context.Alpha <= 0f) return;
        ref var c = ref list.Add(DrawKind.Overlay);
        c.Color = Color.WithAlpha(Color.A * context.Alpha);
        c.Size = new Vector2(list.ScreenWidth, list.ScreenHeight);
        c.HoleIsCircle = Circle;
        if (TryGetHole(out var min, out var size))
        {
            c.ClipMin = min;
            c.ClipSize = size;
        }
    }

    /// <summary>Anywhere on the screen except the hole.</summary>
    public override bool HitTest(Vector2 local, Vector2 screen)
    {
        if (!TryGetHole(out var min, out var size)) return true;
        if (size.X <= 0 || size.Y <= 0) return true;
        var d = screen - min;
        if (d.X < 0 || d.Y < 0 || d.X > size.X || d.Y > size.Y) return true;
        if (!Circle) return false;
        var q = (d - size * 0.5f) / (size * 0.5f);
        return q.LengthSquared() > 1f;
    }
}
