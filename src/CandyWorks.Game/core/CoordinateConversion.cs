using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Conversions between screen pixels, world units and UI units. One UI unit is 0.01 world units.</summary>
public static class CoordinateConversion
{
    /// <summary>World units per UI unit.</summary>
    public const float UIDistance2World = 0.01f;

    /// <summary>The point of the canvas rectangle (UI units from its centre) under a screen point; (0, 0) when it cannot be worked out.</summary>
    public static Vector2 Screen2UI(Vector2 screenPoint, Canvas canvas) =>
        Canvas.ScreenToLocalPoint(canvas.Node, screenPoint, out var local) ? local : Vector2.Zero;

    public static Vector2 Screen2UI(Vector3 screenPoint, Canvas canvas) => Screen2UI(new Vector2(screenPoint.X, screenPoint.Y), canvas);

    /// <summary>The canvas point over a world point, seen through the main camera.</summary>
    public static Vector2 World2UI(Vector3 worldPoint, Canvas canvas) => Screen2UI(Camera.Main.WorldToScreen(worldPoint), canvas);

    /// <summary>The world point under a screen point, at depth 0.</summary>
    public static Vector3 Screen2World(Vector2 screenPoint) => Camera.Main.ScreenToWorld(screenPoint);

    public static Vector3 Screen2World(Vector3 screenPoint) => Camera.Main.ScreenToWorld(screenPoint);

    /// <summary>The world point of the screen's lower-left corner on the canvas plane.</summary>
    public static Vector3 GetLeftBottom(Canvas canvas) => OnCanvas(canvas, Vector2.Zero);

    /// <summary>The world point of the screen's upper-right corner on the canvas plane.</summary>
    public static Vector3 GetRightTop(Canvas canvas)
    {
        var screen = Runtime.Current.Screen;
        return OnCanvas(canvas, new Vector2(screen.Width, screen.Height));
    }

    /// <summary>The lower-left screen corner on the plane of the nearest canvas above the rectangle.</summary>
    public static Vector3 GetLeftBottom(Node rect) => GetLeftBottom(CanvasOf(rect));

    /// <summary>The upper-right screen corner on the plane of the nearest canvas above the rectangle.</summary>
    public static Vector3 GetRightTop(Node rect) => GetRightTop(CanvasOf(rect));

    static Canvas CanvasOf(Node rect) =>
        rect.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"{rect.Path} is not on a canvas");

    static Vector3 OnCanvas(Canvas canvas, Vector2 screen)
    {
        var local = Screen2UI(screen, canvas);
        var world = Canvas.LocalToWorldPoint(canvas.Node, local);
        return new Vector3(world.X, world.Y, canvas.Node.Position.Z);
    }
}
