using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>One UI object under a screen point: the graphic hit, its node, and the canvas it was found on.</summary>
public readonly record struct RaycastResult(Node Node, Graphic Graphic, Canvas Canvas, int SortingOrder, Vector2 ScreenPosition, Vector2 LocalPosition);
