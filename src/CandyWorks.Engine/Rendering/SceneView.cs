using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// What the camera sees, in order. Drawing order: every root canvas, every nested canvas with override
/// sorting and every world renderer is one layer, ordered by its sorting order and then by its place in the
/// scene (the active scene's objects before those kept across loads, depth first). Inside a canvas layer its
/// objects draw in hierarchy order, each tinted by the product of the group alphas above it and clipped by
/// the masks above it. UI raycasts walk the same layers from the top down, so what is drawn last is hit first.
/// Neither drawing nor raycasting changes anything in the scene.
/// </summary>
internal sealed class SceneView
{
    struct Layer
    {
        public int Order;
        public int Seq;
        public Node Node;
        public Canvas? Canvas;
        public WorldRenderer? Renderer;
        public float Alpha;
        public bool Blocks;
    }

    readonly Runtime runtime;
    Layer[] layers = new Layer[64];
    Layer[] scratch = new Layer[64];
    int count;
    int seq;
    DrawList? list;
    readonly List<RaycastResult> canvasHits = [];

    public SceneView(Runtime runtime) => this.runtime = runtime;

    // ---------------------------------------------------------------- layers

    void Collect()
    {
        count = 0;
        seq = 0;
        var scenes = runtime.Scenes;
        var roots = scenes.Active.roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], 1f, true, false);
        roots = scenes.Kept.roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], 1f, true, false);
        Sort();
    }

    void Visit(Node n, float alpha, bool blocks, bool inCanvas)
    {
        if (n.Destroyed || !n.activeInHierarchy) return;
        var comps = n.components;
        Canvas? canvas = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup g) { alpha *= g.Alpha; blocks &= g.BlocksRaycasts; }
            else if (c is Canvas cv) canvas ??= cv;
        }
        if (canvas is not null && (!inCanvas || canvas.OverrideSorting))
        {
            Add(n, canvas, null, canvas.SortingOrder, alpha, blocks);
            inCanvas = true;
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is WorldRenderer r && r.IsActiveAndEnabled) Add(n, null, r, r.SortingOrder, alpha, blocks);
        for (int i = 0; i < n.ChildCount; i++) Visit(n.GetChild(i), alpha, blocks, inCanvas);
    }

    void Add(Node n, Canvas? canvas, WorldRenderer? renderer, int order, float alpha, bool blocks)
    {
        if (count == layers.Length)
        {
            Array.Resize(ref layers, count * 2);
            scratch = new Layer[layers.Length];
        }
        layers[count++] = new Layer { Order = order, Seq = seq++, Node = n, Canvas = canvas, Renderer = renderer, Alpha = alpha, Blocks = blocks };
    }

    // Layers hold objects only while in use, so destroyed ones are not kept alive.
    void Release()
    {
        Array.Clear(layers, 0, count);
        Array.Clear(scratch, 0, count);
    }

    static bool Before(in Layer a, in Layer b) => a.Order != b.Order ? a.Order < b.Order : a.Seq < b.Seq;

    // A merge sort on reused arrays: the library sorts make a delegate per call.
    void Sort()
    {
        for (int width = 1; width < count; width *= 2)
        {
            for (int lo = 0; lo < count; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, count), hi = Math.Min(lo + 2 * width, count);
                int i = lo, j = mid, k = lo;
                while (i < mid && j < hi) scratch[k++] = Before(layers[j], layers[i]) ? layers[j++] : layers[i++];
                while (i < mid) scratch[k++] = layers[i++];
                while (j < hi) scratch[k++] = layers[j++];
            }
            (layers, scratch) = (scratch, layers);
        }
    }

    Camera MainCamera => runtime.ScreenLayout.MainCamera;

    // ---------------------------------------------------------------- drawing

    public void Draw(Runtime rt, DrawList target)
    {
        Collect();
        var camera = MainCamera;
        target.Background = camera.Background;
        var worldToScreen = camera.WorldToScreenMatrix;
        list = target;
        try
        {
            for (int i = 0; i < count; i++)
            {
                ref var layer = ref layers[i];
                if (layer.Alpha <= 0f) continue;
                if (layer.Renderer is not null)
                {
                    layer.Renderer.Draw(new RenderContext(worldToScreen, layer.Alpha), target);
                    continue;
                }
                var parent = layer.Node.Parent;
                var toScreen = parent is null ? worldToScreen : worldToScreen * parent.WorldMatrix;
                DrawNode(layer.Node, toScreen, layer.Alpha, true);
            }
        }
        finally
        {
            list = null;
            Release();
        }
    }

    void DrawNode(Node n, in Affine2D parentToScreen, float alpha, bool layerRoot)
    {
        if (!layerRoot && !Enter(n, ref alpha, forRaycast: false)) return;
        if (alpha <= 0f) return;
        var comps = n.components;
        var toScreen = parentToScreen * n.LocalMatrix;
        var context = new UiDrawContext(toScreen, alpha);
        bool masked = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Graphic graphic) graphic.Draw(context, list!);
            else if (c is RectMask) masked = true;
        }
        if (masked && n.Rect is { } rect)
        {
            var (min, size) = rect.LocalRect;
            ScreenBounds(toScreen, min, size, out var lo, out var hi);
            ref var clip = ref list!.Add(DrawKind.ClipBegin);
            clip.ClipMin = lo;
            clip.ClipSize = hi - lo;
        }
        else masked = false;
        for (int i = 0; i < n.ChildCount; i++) DrawNode(n.GetChild(i), toScreen, alpha, false);
        if (masked) list!.Add(DrawKind.ClipEnd);
    }

    // ---------------------------------------------------------------- raycasts

    /// <summary>Appends every UI hit at a screen point, topmost first.</summary>
    public int Raycast(Vector2 screen, List<RaycastResult> results)
    {
        Collect();
        int added = 0;
        try
        {
            for (int i = count - 1; i >= 0; i--)
            {
                ref var layer = ref layers[i];
                if (layer.Canvas is null || !layer.Blocks || !HasRaycaster(layer.Node)) continue;
                added += RaycastLayer(in layer, screen, results);
            }
        }
        finally
        {
            Release();
        }
        return added;
    }

    /// <summary>Appends the hits of the canvas layer on a raycaster's node, topmost first.</summary>
    public int RaycastCanvas(GraphicRaycaster raycaster, Vector2 screen, List<RaycastResult> results)
    {
        if (!raycaster.IsActiveAndEnabled) return 0;
        Collect();
        int added = 0;
        try
        {
            for (int i = count - 1; i >= 0; i--)
            {
                ref var layer = ref layers[i];
                if (layer.Canvas is not null && layer.Node == raycaster.Node && layer.Blocks)
                    added += RaycastLayer(in layer, screen, results);
            }
        }
        finally
        {
            Release();
        }
        return added;
    }

    static bool HasRaycaster(Node n)
    {
        var comps = n.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is GraphicRaycaster r && r.IsActiveAndEnabled) return true;
        return false;
    }

    int RaycastLayer(in Layer layer, Vector2 screen, List<RaycastResult> results)
    {
        canvasHits.Clear();
        var worldToScreen = MainCamera.WorldToScreenMatrix;
        var parent = layer.Node.Parent;
        var toScreen = parent is null ? worldToScreen : worldToScreen * parent.WorldMatrix;
        var noClipMin = new Vector2(float.NegativeInfinity);
        var noClipMax = new Vector2(float.PositiveInfinity);
        HitNode(layer.Node, toScreen, screen, layer.Canvas!, noClipMin, noClipMax, true);
        for (int i = canvasHits.Count - 1; i >= 0; i--) results.Add(canvasHits[i]);
        int n = canvasHits.Count;
        canvasHits.Clear();
        return n;
    }

    void HitNode(Node n, in Affine2D parentToScreen, Vector2 screen, Canvas canvas, Vector2 clipMin, Vector2 clipMax, bool layerRoot)
    {
        float alpha = 1f;
        if (!layerRoot && !Enter(n, ref alpha, forRaycast: true)) return;
        var comps = n.components;
        // Masks only shrink the clip, so nothing below a point outside it can be hit.
        if (screen.X < clipMin.X || screen.Y < clipMin.Y || screen.X > clipMax.X || screen.Y > clipMax.Y) return;
        var toScreen = parentToScreen * n.LocalMatrix;
        bool hasLocal = false, masked = false;
        Vector2 local = default;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is RectMask) { masked = true; continue; }
            if (c is not Graphic graphic || !graphic.RaycastTarget) continue;
            if (!hasLocal)
            {
                if (MathF.Abs(toScreen.Determinant) < 1e-12f) break;
                local = toScreen.Inverse().Apply(screen);
                hasLocal = true;
            }
            if (graphic.HitTest(local, screen))
            {
                canvasHits.Add(new RaycastResult(n, graphic, canvas, canvas.SortingOrder, screen, local));
                break;
            }
        }
        if (masked && n.Rect is { } rect)
        {
            var (min, size) = rect.LocalRect;
            ScreenBounds(toScreen, min, size, out var lo, out var hi);
            clipMin = Vector2.Max(clipMin, lo);
            clipMax = Vector2.Min(clipMax, hi);
        }
        for (int i = 0; i < n.ChildCount; i++) HitNode(n.GetChild(i), toScreen, screen, canvas, clipMin, clipMax, false);
    }

    // ---------------------------------------------------------------- helpers

    /// <summary>
    /// Whether a node below a layer's root belongs to that layer's walk: active, not a canvas sorting on its own,
    /// and for raycasts not under a group that stops them. Multiplies in the node's group alphas.
    /// </summary>
    static bool Enter(Node n, ref float alpha, bool forRaycast)
    {
        if (n.Destroyed || !n.activeInHierarchy) return false;
        var comps = n.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup g)
            {
                if (forRaycast && !g.BlocksRaycasts) return false;
                alpha *= g.Alpha;
            }
            else if (c is Canvas cv && cv.OverrideSorting) return false;
        }
        return true;
    }

    /// <summary>The screen point of a UI object's rectangle centre, or of a world object's position; null when off screen or inactive.</summary>
    public Vector2? Locate(Node node)
    {
        if (!node.IsAlive() || !node.ActiveInHierarchy) return null;
        var camera = MainCamera;
        Vector2 p;
        if (node.Rect is { } rect)
        {
            var (min, size) = rect.LocalRect;
            p = (camera.WorldToScreenMatrix * node.WorldMatrix).Apply(min + size * 0.5f);
        }
        else p = camera.WorldToScreen(node.Position);
        var screen = runtime.Screen;
        if (p.X < 0 || p.Y < 0 || p.X > screen.Width || p.Y > screen.Height) return null;
        return p;
    }

    /// <summary>The axis-aligned box around a local rectangle mapped by an affine map.</summary>
    public static void ScreenBounds(in Affine2D m, Vector2 min, Vector2 size, out Vector2 lo, out Vector2 hi)
    {
        var a = m.Apply(min);
        var b = m.Apply(new Vector2(min.X + size.X, min.Y));
        var c = m.Apply(min + size);
        var d = m.Apply(new Vector2(min.X, min.Y + size.Y));
        lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
    }
}
