using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Turns UI pictures into world sprites: images into sprite renderers, then rectangles into plain transforms.</summary>
public sealed class Image2SpriteRenderer : Component
{
    /// <summary>Every image in the object and below becomes a sprite renderer of the same picture and tint.</summary>
    public void Exec()
    {
        foreach (var image in Node.GetComponentsInChildren<Image>(includeInactive: true))
        {
            var host = image.Node;
            var sprite = image.Sprite;
            var color = image.Color;
            image.DestroyImmediate();
            var renderer = host.GetOrAddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Color = color;
        }
    }

    /// <summary>Drops the rectangle of the object and of every descendant, each keeping its place.</summary>
    public void Exec2() => DropRects(Node);

    // Children first: a rectangle places its children, so it goes last.
    static void DropRects(Node n)
    {
        for (int i = 0; i < n.ChildCount; i++) DropRects(n.GetChild(i));
        n.RemoveRect();
    }
}
