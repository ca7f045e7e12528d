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

    /// <summary>
    /// The picture a drop point shows as: the point itself when it is a visible picture; else the largest visible
    /// picture drawn under the point by the point's own parts (or, when none is under it, the largest of its parts);
    /// else, from the point up, the first object that is a visible picture or has one among its parts under the point.
    /// A background that fills the screen is never it.
    /// </summary>
    public static Node PictureOf(Node point)
    {
        var at = point.Position;
        for (var n = point; n is not null; n = n.Parent)
        {
            if (IsVisiblePicture(n) && !FillsTheScreen(n)) return n;
            var part = LargestPart(n, at, mustCover: true) ?? (n == point ? LargestPart(n, at, mustCover: false) : null);
            if (part is not null) return part;
        }
        throw new InvalidOperationException($"the drop point {point.Path} belongs to no picture on the screen");
    }

    // The largest visible picture among the object's parts, three levels down.
    static Node? LargestPart(Node n, Vector3 at, bool mustCover, int depth = 3)
    {
        Node? best = null;
        for (int i = 0; i < n.ChildCount; i++)
        {
            var c = n.GetChild(i);
            if (!c.ActiveInHierarchy || c.Rect is null) continue;
            var found = IsVisiblePicture(c) && !FillsTheScreen(c) && (!mustCover || Over(c, at)) ? c
                : depth > 1 ? LargestPart(c, at, mustCover, depth - 1) : null;
            if (found is not null && (best is null || Area(found) > Area(best))) best = found;
        }
        return best;
    }

    static float Area(Node n) => n.Rect!.Size.X * n.Rect.Size.Y;

    static bool FillsTheScreen(Node n) => n.Rect!.Size.X >= 1800f && n.Rect.Size.Y >= 1000f;

    /// <summary>Drawn: active, not faded out, not shrunk to nothing, with a picture of some colour.</summary>
    public static bool IsVisiblePicture(Node n)
    {
        if (!n.ActiveInHierarchy || n.Rect is null) return false;
        if (n.GetComponent<Image>() is not { IsActiveAndEnabled: true, Sprite: not null } image || image.Color.A == 0) return false;
        return CanvasGroup.AlphaAt(n) > 0.5f && MathF.Abs(Scale(n).X) > 0.05f && MathF.Abs(Scale(n).Y) > 0.05f;
    }

    /// <summary>On screen at its full size and not faded (what pops up has finished popping up).</summary>
    public static bool FullyShown(Node n) =>
        n.ActiveInHierarchy && CanvasGroup.AlphaAt(n) > 0.99f && MathF.Abs(Scale(n).X) > 0.95f && MathF.Abs(Scale(n).Y) > 0.95f;

    // The object's scale by its own and its parents' scales, whatever the canvas's units.
    static Vector3 Scale(Node n)
    {
        var scale = Vector3.One;
        for (var p = n; p is not null && p.GetComponent<Canvas>() is null; p = p.Parent) scale *= p.LocalScale;
        return scale;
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
    /// Drags the object as a child does: pressed at its middle, its working part brought in one quick move over the
    /// picture the drop point shows as, or the place <paramref name="seen"/> the child knows it goes to (its middle, or
    /// <paramref name="within"/> of the way from there to a corner), held there a moment, let go. Whether it was taken
    /// is the caller's to see.
    /// </summary>
    public static void DragOver(HeadlessHost host, Node item, Node point, Vector2 within = default, Node? seen = null)
    {
        var from = host.ScreenPointOf(item);
        host.Runtime.Input.MouseMove(from);
        host.MouseDown(from);
        // What shows only while something is held (a trash can) has a moment to come up.
        for (int i = 0; i < 30 && !FullyShown(point); i++) host.Step();
        var picture = seen ?? PictureOf(point);
        var check = item.GetComponent<DragItem>()?.GetItemActionTrigger()?.checkPoint ?? item;
        host.MouseMove(PointIn(host, picture, within) + from - host.ScreenPointOf(check));
        host.Step(HoldFrames);
        host.MouseUp(host.Runtime.Input.PointerPosition);
    }

    /// <summary>A screen point in the picture: its middle, moved by the fractions of its half size given (1, 1: the top right corner).</summary>
    public static Vector2 PointIn(HeadlessHost host, Node picture, Vector2 within)
    {
        // Measured from the picture's rectangle: an object placed by another point of it (a brush by its tip) too.
        var (min, size) = picture.Rect!.LocalRect;
        var local = min + size * 0.5f + size * 0.5f * within;
        var world = picture.WorldMatrix.Apply(local);
        return Camera.Main.WorldToScreen(new Vector3(world, 0));
    }

    /// <summary>
    /// Moves the finger holding the tool in one quick move, so that the part of the tool that does the work (its check
    /// point) comes over the middle of the picture, and holds it there until the tool is taken (or the hold ends).
    /// </summary>
    public static bool MoveOver(HeadlessHost host, DragItem tool, Node picture, Func<bool> taken)
    {
        var grip = host.Runtime.Input.PointerPosition - host.ScreenPointOf(tool.GetItemActionTrigger()?.checkPoint ?? tool.Node);
        host.MouseMove(PointIn(host, picture, default) + grip);
        for (int i = 0; i < HoldFrames && !taken(); i++) host.Step();
        return taken();
    }
}
