using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>Short builders for world objects made in code (positions in world units).</summary>
public static class World
{
    /// <summary>A plain object at a world position, under a parent when given.</summary>
    public static Node Object(string name, float x = 0, float y = 0, Node? parent = null)
    {
        var node = new Node(name, parent);
        node.Position = new Vector3(x, y, 0);
        return node;
    }

    /// <summary>A sprite drawn at the object, at a sorting order among the canvases.</summary>
    public static Node Sprite(this Node node, Sprite? sprite, int sortingOrder = 0)
    {
        var r = node.GetOrAddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = sortingOrder;
        return node;
    }

    /// <summary>A box collider of a size in the object's space (the object's rectangle or sprite when not given).</summary>
    public static Node Box(this Node node, float width = 0, float height = 0, bool trigger = false)
    {
        var box = node.AddComponent<BoxCollider2D>();
        if (width > 0 && height > 0) { box.Size = new Vector2(width, height); box.Offset = Vector2.Zero; }
        box.IsTrigger = trigger;
        return node;
    }

    /// <summary>A circle collider of a radius in the object's space (half the rectangle's shorter side when not given).</summary>
    public static Node Circle(this Node node, float radius = 0, bool trigger = false)
    {
        var circle = node.AddComponent<CircleCollider2D>();
        if (radius > 0) { circle.Radius = radius; circle.Offset = Vector2.Zero; }
        circle.IsTrigger = trigger;
        return node;
    }
}
