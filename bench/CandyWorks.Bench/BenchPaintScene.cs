using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game;

namespace CandyWorks.Bench;

/// <summary>
/// A 1024 x 1024 picture rubbed clean every frame: a stroke of the default radius moving along a loop over it,
/// with the deferred completion counts, and the working picture uploaded at each frame's end.
/// </summary>
public sealed class BenchPaintScene : SceneDefinition
{
    public const string SceneName = "BenchPaint";
    public const int Size = 1024;

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>();
        var canvas = Ui.Canvas("Canvas");
        canvas.Child("bg").Fill().Image(new Color(0.95f, 0.92f, 0.85f));
        var node = canvas.Child("picture", 0, 0, Size, Size).Image(null);
        node.LocalScale = new Vector3(1000f / Size, 1000f / Size, 1f);
        var change = node.AddComponent<ImageChange>();
        change.width = change.height = Size;
        change.Hide2Display = false;
        // Never finishes: every frame is a rubbing frame.
        change.completionStandard = 2f;
        change.originTexture = Checks();
        node.AddComponent<BenchRubber>().change = change;
    }

    static Picture Checks()
    {
        var p = new Picture(Size, Size, "bench paint");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                p.SetPixel(x, y, ((x >> 5) + (y >> 5)) % 2 == 0 ? new Color32(224, 163, 94, 255) : new Color32(139, 90, 60, 255));
        return p;
    }
}

/// <summary>Rubs its picture once a frame along a loop that covers it.</summary>
public sealed class BenchRubber : Component
{
    public ImageChange? change;
    float t;

    protected override void OnUpdate()
    {
        if (change is null) return;
        t += 1f / 60f;
        var local = new Vector3(MathF.Sin(t * 1.7f) * 480f, MathF.Sin(t * 2.3f + 0.5f) * 480f, 0f);
        change.DisplayOriginColor(change.Node.TransformPoint(local), change.Node, true);
    }
}
