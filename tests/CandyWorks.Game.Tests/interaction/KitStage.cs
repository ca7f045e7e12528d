using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>
/// A small scene for the kit's tests: a 1920 x 1080 canvas (one UI unit is one screen pixel, the centre at
/// screen (960, 540)), the guide overlay, and tools and targets placed in UI units. The pointer is driven in
/// UI units too; sounds are recorded.
/// </summary>
sealed class KitStage : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly RecordingAudioOutput Audio;
    public Node Canvas = null!;
    public Guide Guide = null!;
    public readonly List<string> Journal = [];

    KitStage(float frameDelta)
    {
        Host = GameHost.Start(frameDelta);
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
    }

    public static KitStage Start(Action<KitStage> build, float frameDelta = 1f / 60f, bool withGuide = true)
    {
        var stage = new KitStage(frameDelta);
        stage.Host.LoadScene("KitStage", () =>
        {
            World.Object("Main Camera").With<Camera>();
            stage.Canvas = CandyWorks.Engine.Ui.Canvas("Canvas");
            if (withGuide) stage.Guide = KitBuild.GuideOverlay();
            build(stage);
        });
        stage.Host.Step();
        return stage;
    }

    public Runtime Runtime => Host.Runtime;

    public static Vector2 Screen(float x, float y) => new(960 + x, 540 + y);

    public static Vector2 Screen(Vector2 ui) => Screen(ui.X, ui.Y);

    /// <summary>Where an object stands, in UI units from the screen's centre.</summary>
    public static Vector2 UiPos(Node node) => new(node.Position.X * 100f, node.Position.Y * 100f);

    /// <summary>A 100 x 100 tool at (x, y), its check point at its centre.</summary>
    public DragItem Tool(string name, float x, float y, params Node[] targets) =>
        Canvas.Tool(name, "baishatang", x, y, 100, 100, Vector2.Zero, targets);

    public Node Target(string name, float x, float y) => Canvas.Child(name, x, y, 100, 100);

    public KitStage Down(float x, float y) { Host.Runtime.Input.MouseMove(Screen(x, y)); Host.MouseDown(Screen(x, y)); return this; }

    public KitStage Move(float x, float y) { Host.MouseMove(Screen(x, y)); return this; }

    public KitStage Up(float x, float y) { Host.MouseUp(Screen(x, y)); return this; }

    /// <summary>Moves in even steps, one per frame.</summary>
    public KitStage MoveTo(Vector2 from, Vector2 to, int steps = 10)
    {
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Move(p.X, p.Y);
        }
        return this;
    }

    public KitStage Step(int frames = 1) { Host.Step(frames); return this; }

    public KitStage Seconds(float seconds) { Host.RunSeconds(seconds); return this; }

    public int Plays(string sound) => Audio.CountPlays(sound);

    public void Dispose() => Host.Dispose();
}
