using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>
/// How a child drops a tool: it looks at the picture the hint points into and brings the working part of the tool
/// it holds over the middle of that picture in one quick move. Drop points hidden in a corner of a picture, or on no
/// picture at all, fail here; the hidden point itself is never aimed at.
/// </summary>
static class ChildAim
{
    /// <summary>Frames the finger rests over the picture's middle, waiting for the drop to be taken.</summary>
    public const int HoldFrames = 6;

    /// <summary>The picture a drop point shows as: the point itself when it is a visible picture, else the nearest one above it.</summary>
    public static Node PictureOf(Node point)
    {
        for (var n = point; n is not null; n = n.Parent)
            if (IsVisiblePicture(n)) return n;
        throw new InvalidOperationException($"the drop point {point.Path} belongs to no picture on the screen");
    }

    /// <summary>Drawn: active, not faded out, not shrunk to nothing, with a picture of some colour.</summary>
    public static bool IsVisiblePicture(Node n)
    {
        if (!n.ActiveInHierarchy || n.Rect is null) return false;
        if (n.GetComponent<Image>() is not { IsActiveAndEnabled: true, Sprite: not null } image || image.Color.A == 0) return false;
        // Shrunk to nothing by its own or a parent's scale, whatever the canvas's units.
        var scale = Vector3.One;
        for (var p = n; p is not null && p.GetComponent<Canvas>() is null; p = p.Parent) scale *= p.LocalScale;
        return CanvasGroup.AlphaAt(n) > 0.5f && MathF.Abs(scale.X) > 0.05f && MathF.Abs(scale.Y) > 0.05f;
    }

    /// <summary>The world point lies over the picture.</summary>
    public static bool Over(Node picture, Vector3 world) => picture.Rect!.ContainsWorldPoint(new Vector2(world.X, world.Y));

    /// <summary>
    /// Presses the tool at its middle and brings it over the middle of the picture that <paramref name="seenAt"/> gives
    /// for the drop point the tool is after (its first target); with <paramref name="followsHint"/> a hint arrow showing
    /// must point into that picture. Fails when the tool is taken as it is picked up, or not taken over the picture.
    /// The pointer stays down.
    /// </summary>
    public static void Drop(HeadlessHost host, DragItem tool, Func<Node, Node> seenAt, bool followsHint, Func<bool> taken)
    {
        var from = host.ScreenPointOf(tool.Node);
        host.Runtime.Input.MouseMove(from);
        host.MouseDown(from);
        if (taken()) throw new InvalidOperationException($"{tool.Node.Path} was taken as it was picked up");
        var picture = seenAt(tool.GetItemActionTrigger()!.targetTrans[0]);
        var arrow = Guide.Instance?.arrow;
        if (followsHint && arrow.IsAlive() && arrow.ActiveInHierarchy && !Over(picture, arrow.Position))
            throw new InvalidOperationException($"the arrow for {tool.Node.Path} points beside {picture.Path}");
        if (!MoveOver(host, tool, picture, taken))
            throw new InvalidOperationException($"{tool.Node.Path} over the middle of {picture.Path} was not taken");
    }

    /// <summary>
    /// Moves the finger holding the tool in one quick move, so that the part of the tool that does the work (its check
    /// point) comes over the middle of the picture, and holds it there until the tool is taken (or the hold ends).
    /// </summary>
    public static bool MoveOver(HeadlessHost host, DragItem tool, Node picture, Func<bool> taken)
    {
        var grip = host.Runtime.Input.PointerPosition - host.ScreenPointOf(tool.GetItemActionTrigger()?.checkPoint ?? tool.Node);
        host.MouseMove(host.ScreenPointOf(picture) + grip);
        for (int i = 0; i < HoldFrames && !taken(); i++) host.Step();
        return taken();
    }
}
