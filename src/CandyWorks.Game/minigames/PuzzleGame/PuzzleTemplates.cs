using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The blocks of the building board, registered as templates under "Lv3/" plus the block's key. Each is a picture
/// with a group alpha, a trigger polygon of its outline, its <see cref="PuzzleItem"/> and a trigger receiver. Only
/// these keys are blocks: a saved layout naming anything else is refused.
/// </summary>
public static class PuzzleTemplates
{
    /// <summary>A block: its key, its size in UI units and its outline as a convex polygon about its centre.</summary>
    public sealed record Block(string Key, float Width, float Height, Vector2[] Outline);

    public static readonly Block[] Blocks =
    [
        new("fangkuai", 190, 190, Box(190, 190)),
        new("changtiao", 380, 90, Box(380, 90)),
        new("sanjiao", 240, 170, [new(-120, -85), new(120, -85), new(0, 85)]),
        new("zhuzi", 90, 260, Box(90, 260)),
        new("banyuan", 220, 110, HalfDisc(110, 55)),
    ];

    static readonly HashSet<string> keys = BuildKeys();

    static HashSet<string> BuildKeys()
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var b in Blocks) set.Add(b.Key);
        return set;
    }

    /// <summary>True only for a key of one of the board's blocks.</summary>
    public static bool IsKey(string? key) => key is not null && keys.Contains(key);

    public static void Register() => Templates.RegisterOnce(nameof(PuzzleTemplates), static () =>
    {
        foreach (var block in Blocks)
        {
            var b = block;
            Templates.Register(PuzzleItem.Folder + b.Key, () => Build(b));
        }
    });

    static Node Build(Block b)
    {
        var root = new Node(b.Key);
        root.EnsureRect().SizeDelta = new Vector2(b.Width, b.Height);
        root.Image(Art.PictureCatalog.GetSprite("jimu_" + b.Key));
        root.Group(1f);
        var polygon = root.AddComponent<PolygonCollider2D>();
        polygon.Points = (Vector2[])b.Outline.Clone();
        polygon.IsTrigger = true;
        root.AddComponent<PuzzleItem>().key = b.Key;
        root.AddComponent<TriggerActivation>();
        return root;
    }

    static Vector2[] Box(float w, float h) => [new(-w / 2, -h / 2), new(w / 2, -h / 2), new(w / 2, h / 2), new(-w / 2, h / 2)];

    // The flat side down, the round side up.
    static Vector2[] HalfDisc(float r, float halfHeight)
    {
        var points = new Vector2[8];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.PI * i / (points.Length - 1);
            points[i] = new Vector2(r * MathF.Cos(a), -halfHeight + 2 * halfHeight * MathF.Sin(a));
        }
        return points;
    }
}
