using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Lets the pointer reach the graphics of the canvas on its node (a root canvas, or a nested canvas with
/// override sorting). Without an enabled one, that canvas's objects get no pointer events.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>The canvas this raycaster serves (on the same node), if any.</summary>
    public Canvas? Canvas => Canvas.EnabledCanvasOn(node);

    /// <summary>
    /// Appends the hits of this raycaster's canvas at a screen point, topmost first, and returns how many it
    /// added. Nested canvases that sort on their own are not part of it.
    /// </summary>
    public int Raycast(Vector2 screen, List<RaycastResult> results) => Runtime.SceneView.RaycastCanvas(this, screen, results);
}
