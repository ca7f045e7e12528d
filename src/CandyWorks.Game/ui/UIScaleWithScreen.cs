using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Stretches its object's scale by how much wider (or taller) the screen is than the layout's reference.</summary>
public sealed class UIScaleWithScreen : Component
{
    public bool scaleWidth = true;
    public bool scaleHeight;
    public float width = -1;
    public float height = -1;

    protected override void OnStart() => Resize();

    public void Resize()
    {
        var size = Node.EnsureRect().SizeDelta;
        if (width < 0) width = size.X;
        if (height < 0) height = size.Y;
        var reference = ReferenceOf(Node);
        float w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        float rx = reference.X, ry = reference.Y;
        var s = Node.LocalScale;
        if (scaleWidth && w / h > rx / ry) s.X = w / h - rx / ry + 1;
        if (scaleHeight && h / w > ry / rx) s.Y = h / w - ry / rx + 1;
        Node.LocalScale = s;
    }

    /// <summary>The reference resolution of the canvas scaler on the nearest ancestor that has one.</summary>
    internal static Vector2 ReferenceOf(Node node) =>
        node.GetComponentInParent<CanvasScaler>()?.ReferenceResolution ?? CanvasScaler.DefaultReference;
}
