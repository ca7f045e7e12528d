using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// A surface of UI objects drawn and hit-tested together. A root canvas (no canvas above it) is fitted to the
/// screen every frame: its rectangle is the screen in UI units (see <see cref="CanvasScaler"/>) and it stands
/// over the main camera's view, so its objects have world positions like any other. A nested canvas with
/// <see cref="OverrideSorting"/> is drawn as a canvas of its own, ordered by <see cref="SortingOrder"/> among
/// all canvases, above the clipping of its ancestors; its children receive input only when it carries an
/// enabled <see cref="GraphicRaycaster"/> (root canvases need one too). A nested canvas without override
/// sorting, and a disabled canvas, simply belong to the canvas above.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order are drawn later, on top, and get the pointer first.</summary>
    public int SortingOrder;

    /// <summary>A nested canvas with this set sorts on its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting;

    /// <summary>Screen pixels per UI unit (of the root canvas).</summary>
    public float ScaleFactor => IsRootCanvas ? scaleFactor : RootCanvas.scaleFactor;

    float scaleFactor = 1f;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var n = node.Parent; n is not null; n = n.Parent)
            {
                var c = EnabledCanvasOn(n);
                if (c is not null) return c;
            }
            return null;
        }
    }

    /// <summary>No enabled canvas above: this canvas is fitted to the screen.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The topmost enabled canvas of this canvas's tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var p = ParentCanvas; p is not null; p = p.ParentCanvas) root = p;
            return root;
        }
    }

    /// <summary>The canvas whose order this one is drawn with: itself when root or overriding, else the one above's.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            var c = this;
            while (!c.OverrideSorting)
            {
                var p = c.ParentCanvas;
                if (p is null) break;
                c = p;
            }
            return c;
        }
    }

    /// <summary>The order this canvas is drawn with.</summary>
    public int EffectiveSortingOrder => SortingCanvas.SortingOrder;

    /// <summary>The layout's reference size, from the root canvas's scaler (1920 x 1080 without one).</summary>
    public Vector2 ReferenceResolution => RootCanvas.GetComponent<CanvasScaler>()?.ReferenceResolution ?? CanvasScaler.DefaultReference;

    /// <summary>The root canvas's size in UI units (the screen).</summary>
    public Vector2 Size => RootCanvas.node.Rect?.Size ?? Vector2.Zero;

    /// <summary>The camera the canvas is seen through.</summary>
    public Camera WorldCamera => Runtime.ScreenLayout.MainCamera;

    /// <summary>World units per UI unit: 0.01 with the default scaler and camera.</summary>
    public float WorldPerUnit => MathF.Abs(RootCanvas.node.LossyScale.Y);

    internal override void OnAttach() => node.EnsureRect();

    protected internal override void OnEnable()
    {
        Runtime.ScreenLayout.AddCanvas(this);
        if (IsTopmost) FitToScreen();
    }

    /// <summary>
    /// No canvas at all above, enabled or not: the canvas the screen is fitted to. A nested canvas never is,
    /// so switching a root canvas off to hide it leaves the canvases inside it where they are.
    /// </summary>
    internal bool IsTopmost
    {
        get
        {
            for (var n = node.Parent; n is not null; n = n.Parent)
            {
                var list = n.components;
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is Canvas && !list[i].Destroyed) return false;
            }
            return true;
        }
    }

    protected internal override void OnDisable() => Runtime.ScreenLayout.RemoveCanvas(this);

    /// <summary>Sizes and places a root canvas for the current screen and camera.</summary>
    internal void FitToScreen()
    {
        var runtime = node.runtime;
        var screen = runtime.Screen;
        var scaler = GetComponent<CanvasScaler>();
        float s = scaler is not null && scaler.Enabled
            ? scaler.ScaleFactorFor(screen.Width, screen.Height)
            : CanvasScaler.ScaleFactor(CanvasScaler.DefaultReference, ScreenMatch.Expand, 0, screen.Width, screen.Height);
        if (!(s > 0)) s = 1f;
        scaleFactor = s;

        var rect = node.EnsureRect();
        var half = new Vector2(0.5f, 0.5f);
        rect.AnchorMin = half;
        rect.AnchorMax = half;
        rect.Pivot = half;
        rect.SizeDelta = new Vector2(screen.Width / s, screen.Height / s);

        var camera = runtime.ScreenLayout.MainCamera;
        float k = camera.WorldPerPixel * s;
        var centre = camera.Centre;
        if (node.LocalEulerAngles != Vector3.Zero || node.Parent is not null) node.EulerAngles = Vector3.Zero;
        node.Position = new Vector3(centre.X, centre.Y, node.Position.Z);
        var ps = node.Parent?.LossyScale ?? Vector3.One;
        node.LocalScale = new Vector3(k / NonZero(ps.X), k / NonZero(ps.Y), 1f);

        static float NonZero(float v) => v == 0 ? 1f : v;
    }

    internal static Canvas? EnabledCanvasOn(Node n)
    {
        var list = n.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Canvas c && c.IsActiveAndEnabled) return c;
        return null;
    }

    // ---------------------------------------------------------------- conversions

    /// <summary>
    /// The point in a UI object's own rectangle space under a screen point. False (and (0, 0)) when the
    /// object's transform cannot be inverted (a zero scale).
    /// </summary>
    public static bool ScreenToLocalPoint(Node rectNode, Vector2 screen, out Vector2 local)
    {
        var camera = rectNode.runtime.ScreenLayout.MainCamera;
        var m = camera.WorldToScreenMatrix * rectNode.WorldMatrix;
        if (MathF.Abs(m.Determinant) < 1e-12f) { local = Vector2.Zero; return false; }
        local = m.Inverse().Apply(screen);
        return true;
    }

    /// <summary>The screen point of a point in a UI object's own rectangle space.</summary>
    public static Vector2 LocalToScreenPoint(Node rectNode, Vector2 local)
    {
        var camera = rectNode.runtime.ScreenLayout.MainCamera;
        return (camera.WorldToScreenMatrix * rectNode.WorldMatrix).Apply(local);
    }

    /// <summary>A world point in a UI object's own space (for a canvas: its UI coordinates, origin at the centre).</summary>
    public static Vector2 WorldToLocalPoint(Node rectNode, Vector3 world)
    {
        var p = rectNode.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point of a point in a UI object's own space.</summary>
    public static Vector3 LocalToWorldPoint(Node rectNode, Vector2 local) => rectNode.TransformPoint(new Vector3(local, 0));

    /// <summary>This canvas's UI coordinates (origin at its centre) of a screen point.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        ScreenToLocalPoint(node, screen, out var local);
        return local;
    }

    /// <summary>This canvas's UI coordinates of a world point.</summary>
    public Vector2 WorldToCanvas(Vector3 world) => WorldToLocalPoint(node, world);

    /// <summary>The world point of this canvas's UI coordinates.</summary>
    public Vector3 CanvasToWorld(Vector2 ui) => LocalToWorldPoint(node, ui);
}
