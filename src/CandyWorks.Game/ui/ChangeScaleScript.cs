using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// An editing tool: turns the scales of a UI tree into sizes, so every rectangle ends at scale 1 and shows as
/// before; <see cref="ScaleCallBack"/> sizes an image to its picture, keeping what is shown.
/// </summary>
public sealed class ChangeScaleScript : Component
{
    /// <summary>The tree changed; this object when left empty.</summary>
    public Node? rootTran;
    /// <summary>The working object the children wait under.</summary>
    public Node? tempTran;

    public void ChangeScale()
    {
        if (!rootTran.IsAlive()) rootTran = Node;
        tempTran = new Node("tempGO", rootTran.Parent);
        tempTran.EnsureRect();
        ChangeScale(rootTran);
        tempTran.DestroyImmediate();
        tempTran = null;
    }

    /// <summary>Folds the rectangle's scale into its size (a stretched one just drops it), its children keeping their place.</summary>
    public void ChangeScale(Node rect)
    {
        var holder = tempTran.IsAlive() ? tempTran : Node;
        var children = new List<Node>(rect.Children);
        foreach (var child in children) child.SetParent(holder, keepWorld: true);
        var r = rect.EnsureRect();
        if (r.AnchorMin != Vector2.Zero || r.AnchorMax != Vector2.One)
        {
            var s = rect.LocalScale;
            r.SizeDelta *= new Vector2(s.X, s.Y);
        }
        rect.LocalScale = Vector3.One;
        foreach (var child in children) child.SetParent(rect, keepWorld: true);
        foreach (var child in children)
            if (child.Rect is not null) ChangeScale(child);
    }

    /// <summary>Folds the scales down the tree into sizes, each rectangle taking its parents' scale too.</summary>
    public void ChangeScale2(Node rect, Vector2 parentScale)
    {
        var s = parentScale * new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
        rect.LocalScale = Vector3.One;
        var r = rect.EnsureRect();
        r.SizeDelta *= s;
        foreach (var child in rect.Children) ChangeScale2(child, s);
    }

    /// <summary>Sizes the image to its picture and rescales it so it shows as large as before.</summary>
    public void ScaleCallBack()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        var r = Node.EnsureRect();
        var oldSize = r.SizeDelta;
        var oldScale = new Vector2(Node.LocalScale.X, Node.LocalScale.Y);
        image.SetNativeSize();
        var newSize = r.SizeDelta;
        var scale = oldSize * oldScale / newSize;
        Node.LocalScale = new Vector3(scale, 1f);
    }
}
