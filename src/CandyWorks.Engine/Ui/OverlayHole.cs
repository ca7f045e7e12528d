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

    /// <summary>
    /// Further objects cut out as well. With any of them shown, every hole is cut as its rectangle (not an
    /// ellipse), at most <see cref="MaxHoles"/> in all.
    /// </summary>
    public Node?[] MoreHoles = [];

    public const int MaxHoles = 8;

    public OverlayHole() => Color = new Color(0f, 0f, 0f, 0.7f);

    /// <summary>The hole in screen pixels (lower-left corner and size); false when there is none.</summary>
    public bool TryGetHole(out Vector2 min, out Vector2 size) => TryGetHole(Hole, out min, out size);

    static bool TryGetHole(Node? hole, out Vector2 min, out Vector2 size)
    {
        min = size = Vector2.Zero;
        if (!hole.IsAlive() || !hole.ActiveInHierarchy || hole.Rect is null) return false;
        var m = hole.runtime.ScreenLayout.MainCamera.WorldToScreenMatrix * hole.WorldMatrix;
        var (lmin, lsize) = hole.Rect.LocalRect;
        SceneView.ScreenBounds(m, lmin, lsize, out min, out var max);
        size = max - min;
        return true;
    }

    // The shown holes, main one first, in screen pixels; the count.
    int CollectHoles(Span<Vector2> mins, Span<Vector2> sizes)
    {
        int n = 0;
        if (TryGetHole(Hole, out mins[0], out sizes[0]) && sizes[0].X > 0 && sizes[0].Y > 0) n++;
        foreach (var extra in MoreHoles)
        {
            if (n == MaxHoles) break;
            if (TryGetHole(extra, out mins[n], out sizes[n]) && sizes[n].X > 0 && sizes[n].Y > 0) n++;
        }
        return n;
    }

    bool HasMoreHoles
    {
        get
        {
            foreach (var extra in MoreHoles)
                if (extra.IsAlive() && extra.ActiveInHierarchy) return true;
            return false;
        }
    }

    public override void Draw(in UiDrawContext context, DrawList list)
    {
        if (Color.A * context.Alpha <= 0f) return;
        if (HasMoreHoles)
        {
            DrawAroundHoles(context, list);
            return;
        }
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

    // Several holes: the screen is cut into a grid on the holes' edges, and every cell outside all holes
    // is darkened through a clip of the plain overlay.
    void DrawAroundHoles(in UiDrawContext context, DrawList list)
    {
        Span<Vector2> mins = stackalloc Vector2[MaxHoles];
        Span<Vector2> sizes = stackalloc Vector2[MaxHoles];
        int n = CollectHoles(mins, sizes);
        float w = list.ScreenWidth, h = list.ScreenHeight;
        Span<float> xs = stackalloc float[2 * MaxHoles + 2];
        Span<float> ys = stackalloc float[2 * MaxHoles + 2];
        int nx = 0, ny = 0;
        xs[nx++] = 0; xs[nx++] = w;
        ys[ny++] = 0; ys[ny++] = h;
        // Whole pixels, so neighbouring cells meet without overlapping (an overlap would show as a darker seam).
        for (int i = 0; i < n; i++)
        {
            xs[nx++] = MathF.Round(Math.Clamp(mins[i].X, 0, w));
            xs[nx++] = MathF.Round(Math.Clamp(mins[i].X + sizes[i].X, 0, w));
            ys[ny++] = MathF.Round(Math.Clamp(mins[i].Y, 0, h));
            ys[ny++] = MathF.Round(Math.Clamp(mins[i].Y + sizes[i].Y, 0, h));
        }
        xs = xs[..nx];
        ys = ys[..ny];
        xs.Sort();
        ys.Sort();
        var color = Color.WithAlpha(Color.A * context.Alpha);
        for (int i = 0; i + 1 < xs.Length; i++)
        {
            if (xs[i + 1] <= xs[i]) continue;
            for (int j = 0; j + 1 < ys.Length; j++)
            {
                if (ys[j + 1] <= ys[j]) continue;
                var centre = new Vector2((xs[i] + xs[i + 1]) * 0.5f, (ys[j] + ys[j + 1]) * 0.5f);
                if (InAnyHole(centre, mins[..n], sizes[..n])) continue;
                ref var clip = ref list.Add(DrawKind.ClipBegin);
                clip.ClipMin = new Vector2(xs[i], ys[j]);
                clip.ClipSize = new Vector2(xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                ref var c = ref list.Add(DrawKind.Overlay);
                c.Color = color;
                c.Size = new Vector2(w, h);
                list.Add(DrawKind.ClipEnd);
            }
        }
    }

    static bool InAnyHole(Vector2 p, ReadOnlySpan<Vector2> mins, ReadOnlySpan<Vector2> sizes)
    {
        for (int i = 0; i < mins.Length; i++)
        {
            var d = p - mins[i];
            if (d.X >= 0 && d.Y >= 0 && d.X <= sizes[i].X && d.Y <= sizes[i].Y) return true;
        }
        return false;
    }

    /// <summary>Anywhere on the screen except the holes.</summary>
    public override bool HitTest(Vector2 local, Vector2 screen)
    {
        if (HasMoreHoles)
        {
            Span<Vector2> mins = stackalloc Vector2[MaxHoles];
            Span<Vector2> sizes = stackalloc Vector2[MaxHoles];
            int n = CollectHoles(mins, sizes);
            return !InAnyHole(screen, mins[..n], sizes[..n]);
        }
        if (!TryGetHole(out var min, out var size)) return true;
        if (size.X <= 0 || size.Y <= 0) return true;
        var d = screen - min;
        if (d.X < 0 || d.Y < 0 || d.X > size.X || d.Y > size.Y) return true;
        if (!Circle) return false;
        var q = (d - size * 0.5f) / (size * 0.5f);
        return q.LengthSquared() > 1f;
    }
}
