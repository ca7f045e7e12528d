namespace CandyWorks.Engine;

/// <summary>
/// Clips everything below its node to the node's rectangle, for drawing and for the pointer. A scroll view
/// puts one on its viewport. Nested canvases that sort on their own are not clipped.
/// </summary>
public sealed class RectMask : Component
{
    internal override void OnAttach() => node.EnsureRect();
}
