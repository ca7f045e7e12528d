using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>
/// A headless run of "装扮" played with the pointer alone: taps land on what is shown and takes the tap, the wand and
/// the brushes are picked up where they stand and moved over the model.
/// </summary>
internal sealed class DressUpPlay : IDisposable
{
    public DressUpPlay(PreferenceStore? prefs = null)
    {
        Host = GameHost.Start(prefs: prefs);
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        Host.Load(DressUpScene.SceneName).Step();
    }

    public HeadlessHost Host { get; }

    public RecordingAudioOutput Audio { get; }

    public DressUpSystemCreate2 Dressing => Host.Runtime.Scenes.Find("DressUpSystem")!.Get<DressUpSystemCreate2>();

    public DressUpSystemCreate3 MakeUp => Host.Runtime.Scenes.Find("MakeUpSystem")!.Get<DressUpSystemCreate3>();

    public Node Node(string path) => Host.Runtime.Scenes.Find(path) ?? throw new InvalidOperationException("no " + path + " in " + Host.ActiveScene);

    /// <summary>Shown, and a tap on its centre lands on it.</summary>
    public bool Reachable(string path) => Host.Runtime.Scenes.Find(path) is { } n && CanvasGroup.AlphaAt(n) > 0.99f && Host.IsReachable(n);

    /// <summary>A tool in a list is shown and a press on it lands on it or on the list's invisible handle over it.</summary>
    public bool Offered(string tool)
    {
        var node = Host.Runtime.Scenes.Find(tool);
        if (node is null || CanvasGroup.AlphaAt(node) < 0.99f) return false;
        var proxy = Host.Runtime.Scenes.Find(tool + "_proxy");
        for (var n = Host.Runtime.EventSystem.TopmostAt(Host.ScreenPointOf(node)); n is not null; n = n.Parent)
            if (n == node || n == proxy) return true;
        return false;
    }

    public DressUpPlay Tap(string path, float seconds = 6f)
    {
        Host.Until(() => Reachable(path), path + " to tap", seconds);
        Host.Tap(Host.ScreenPointOf(path));
        // Item presses share a short rate limit: a child's next tap comes later than that.
        Host.RunSeconds(0.3f);
        return this;
    }

    /// <summary>A category, then one of its items.</summary>
    public DressUpPlay Choose(string type, string item) => Tap("class1_" + type).Tap("class2_" + type + "_" + item);

    /// <summary>
    /// Picks the wand up and sweeps its star row by row over the worn part until the part is fully rubbed in
    /// (each sweep a child's stroke), then lets go.
    /// </summary>
    public DressUpPlay RubIn(string part)
    {
        Host.Until(() => Reachable("mobang"), "the wand", 6f);
        var painter = Node(part).Get<ImageChange>();
        var grip = Host.ScreenPointOf("mobang");
        var offset = grip - Host.ScreenPointOf(Node("mobang").FindChild("Point")!);
        var centre = Host.ScreenPointOf(part);
        var half = ScreenHalfSize(Node(part));
        Host.Runtime.Input.MouseMove(grip);
        Host.MouseDown(grip);
        var at = grip;
        for (int pass = 0; pass < 3 && painter.completion < 1f; pass++)
            for (float dy = -half.Y * 0.95f; dy <= half.Y * 0.95f && painter.completion < 1f; dy += 40f)
            {
                var from = centre + new Vector2(-half.X, dy) + offset;
                var to = centre + new Vector2(half.X, dy) + offset;
                Glide(at, from, 4);
                Glide(from, to, 16);
                at = to;
                Host.Step(8);
            }
        Host.MouseUp(at);
        Host.Until(() => painter.completion >= 1f, part + " rubbed in", 4f);
        Host.RunSeconds(0.3f);
        return this;
    }

    /// <summary>
    /// Pulls a brush up out of its tray by its middle and rubs the finger over the spot (face-box units from the
    /// face's centre), back and forth: a held brush has its tip under the finger.
    /// </summary>
    public DressUpPlay Paint(string brush, Vector2 spot, float width)
    {
        Host.Until(() => Offered(brush), brush + " in its tray", 6f);
        var start = Host.ScreenPointOf(brush);
        var face = Node("lian");
        float k = ScreenPerUnit(face);
        var centre = Host.ScreenPointOf(face) + spot * k;
        Host.Runtime.Input.MouseMove(start);
        Host.MouseDown(start);
        // Up and out of the tray first, as a child pulls it.
        Glide(start, start + new Vector2(0, 160), 10);
        var at = start + new Vector2(0, 160);
        for (int i = 0; i < 3; i++)
        {
            var a = centre + new Vector2(-width * k / 2, (i - 1) * 10);
            var b = centre + new Vector2(width * k / 2, (i - 1) * 10);
            Glide(at, a, 8);
            Glide(a, b, 14);
            at = b;
        }
        Host.Step(6);
        Host.MouseUp(at);
        Host.RunSeconds(1f);
        return this;
    }

    /// <summary>Screen pixels per local unit of the object (the big make-up face: per face-box unit).</summary>
    public float ScreenPerUnit(Node node)
    {
        var a = Camera.Main.WorldToScreen(node.Position);
        var b = Camera.Main.WorldToScreen(node.TransformPoint(new Vector3(100, 0, 0)));
        return MathF.Abs(b.X - a.X) / 100f;
    }

    public void Glide(Vector2 from, Vector2 to, int steps)
    {
        for (int i = 1; i <= steps; i++) Host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    Vector2 ScreenHalfSize(Node node)
    {
        var size = node.EnsureRect().Size;
        var a = Host.ScreenPointOf(node);
        var corner = node.Position + node.Parent!.Parent!.LocalScale.X * new Vector3(size.X, size.Y, 0) * 0.005f;
        var b = Camera.Main.WorldToScreen(corner);
        return new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>The worn parts of the model that show: active, in a group that is not faded out.</summary>
    public IEnumerable<string> Worn(DressUpSystemBase screen) => screen.entityDataList
        .Where(static e => e.Node.ActiveInHierarchy && e.Node.Parent!.Get<CanvasGroup>().Alpha > 0f)
        .Select(static e => e.FullKey);

    public void Dispose() => Host.Dispose();
}
