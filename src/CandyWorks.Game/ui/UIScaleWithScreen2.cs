using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Sizes a background image to its canvas, keeping its picture's proportions: by the canvas width when the screen
/// is wider than <see cref="width"/> : <see cref="height"/>, else by the canvas height.
/// </summary>
public sealed class UIScaleWithScreen2 : Component
{
    public bool scaleWidth = true;
    public bool scaleHeight = true;
    public float width = -1;
    public float height = -1;

    protected override void OnStart() => Resize();

    public void Resize()
    {
        var size = Node.EnsureRect().SizeDelta;
        if (width < 0) width = size.X;
        if (height < 0) height = size.Y;
        float w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        var scaler = Node.GetComponentInParent<CanvasScaler>();
        var reference = scaler?.ReferenceResolution ?? CanvasScaler.DefaultReference;
        var canvasSize = scaler?.Node.Rect?.SizeDelta ?? Vector2.Zero;
        Log.Info("width:" + w + " height" + h);
        Log.Info("referenceResolution:" + reference);
        Log.Info("parent size:" + canvasSize);
        if (w / h > width / height) MyUGUI.RectScaleWithWidth(Node, (int)MathF.Round(canvasSize.X));
        else MyUGUI.RectScaleWithHeight(Node, (int)MathF.Round(canvasSize.Y));
    }
}
