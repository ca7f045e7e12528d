/*
 * Builds a repeatable load of sprites and labels and draws it without the game's own layers. Build
 * paints eight small pictures, hangs the renderers on nodes under one root, collects them in a
 * list and installs Draw as the runtime's draw-list builder. Draw then walks that list whenever a
 * draw list is built, so Build has to run first.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Bench;

/// <summary>
/// A busy screen for timing: 1,000 sprites that turn and bob, in eight pictures, and 100 texts.
/// It draws itself through a draw-list builder of its own, since no layer above the engine is needed.
/// </summary>
public sealed class BenchScene(int sprites = 1000, int texts = 100) : SceneDefinition
{
    public const string SceneName = "Bench";

    /// <summary>
    /// Filled by Build with sprites first and labels after them; Draw adds commands in this same
    /// order.
    /// </summary>
    readonly List<WorldRenderer> renderers = [];

    public override string Name => SceneName;

    public override void Build()
    {
        var runtime = Runtime.Current;
        // Build can run again on the same instance, and renderers from the earlier build must not
        // be drawn.
        renderers.Clear();
        var pictures = new Sprite[8];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = new Sprite(MakePicture(i), $"bench{i}") { PixelsPerUnit = 100 };
        // The fixed seed repeats the same layout in each run, which keeps timings comparable.
        // Adding, removing or reordering a NextDouble call changes the values that come after it.
        var rand = new Random(7);
        var root = new Node("BenchRoot");
        for (int i = 0; i < sprites; i++)
        {
            var n = new Node($"sprite{i}", root)
            {
                LocalPosition = new Vector3((float)(rand.NextDouble() * 19 - 9.5), (float)(rand.NextDouble() * 10 - 5), 0),
                LocalScale = new Vector3(0.5f + (float)rand.NextDouble(), 0.5f + (float)rand.NextDouble(), 1),
            };
            var s = n.AddComponent<BenchSprite>();
            s.sprite = pictures[i % pictures.Length];
            s.turnSpeed = (float)(rand.NextDouble() * 180 - 90);
            s.bobPhase = (float)(rand.NextDouble() * 6.28);
            s.tint = new Color(1, 1, 1, 0.6f + 0.4f * (float)rand.NextDouble());
            renderers.Add(s);
        }
        for (int i = 0; i < texts; i++)
        {
            var n = new Node($"label{i}", root)
            {
                LocalPosition = new Vector3((float)(rand.NextDouble() * 17 - 8.5), (float)(rand.NextDouble() * 9 - 4.5), 0),
                LocalEulerAngles = new Vector3(0, 0, i % 5 == 0 ? (float)(rand.NextDouble() * 60 - 30) : 0),
            };
            var l = n.AddComponent<BenchLabel>();
            l.text = i % 3 == 0 ? $"Candy shop {i}" : i % 3 == 1 ? $"Lollipop x{i}" : $"Sweet {i}!";
            // Gives four sizes in turn, 24, 32, 40 and 48; label 7 gets 24 + 3 * 8 = 48.
            l.fontSize = 24 + i % 4 * 8;
            l.color = new Color(0.29f, 0.17f, 0.31f);
            renderers.Add(l);
        }
        runtime.DrawListBuilder = Draw;
    }

    void Draw(Runtime runtime, DrawList list)
    {
        list.Background = new Color(1f, 0.965f, 0.9f);
        var screen = runtime.Screen;
        // 100 pixels a unit on a 1920 x 1080 screen, scaled to the window, origin at the centre.
        float s = MathF.Min(screen.Width / 1920f, screen.Height / 1080f) * 100f;
        // Taking the smaller ratio keeps the whole 19.2 x 10.8 unit area in view. A 1280 x 720
        // screen gives about 66.7 pixels a unit and an origin at (640, 360).
        var context = new RenderContext(new Affine2D(s, 0, 0, s, screen.Width * 0.5f, screen.Height * 0.5f), 1f);
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].IsActiveAndEnabled) renderers[i].Draw(in context, list);
    }

    /// <summary>
    /// The index must be 0 to 7, as it picks one of eight colours.
    /// </summary>
    static Picture MakePicture(int index)
    {
        const int size = 96;
        var colours = new[] { "#FF6F91", "#FFD45C", "#5ED6A0", "#9B7BFF", "#FF9F45", "#8B5A3C", "#E3F1FF", "#FFF1D6" };
        var c = Color.FromHex(colours[index]).To32();
        var p = new Picture(size, size, $"bench{index}");
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                // Even pictures are discs, odd ones rounded squares.
                float d = index % 2 == 0 ? MathF.Sqrt(dx * dx + dy * dy) - (r - 2) : MathF.Max(MathF.Abs(dx), MathF.Abs(dy)) - (r - 6);
                // d is the signed distance to the edge, negative inside, so this gives an edge one
                // pixel wide: d = -0.5 is opaque, 0 is half covered and 0.5 is clear.
                float a = Math.Clamp(0.5f - d, 0f, 1f);
                p.SetPixel(x, y, new Color32(c.R, c.G, c.B, (byte)(a * 255)));
            }
        p.Apply();
        return p;
    }
}
