using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays a level scene as a child would, with the pointer alone: it waits for what the scene shows (the hint hand
/// at a switch, a tool ready to be picked up, the arrow the tool points to once held, the Next button) and taps and
/// drags those objects by name. It never calls a step of the level. Each level's player adds its stations.
/// </summary>
abstract class LevelPlayer<TSelf, TManager> : IDisposable
    where TSelf : LevelPlayer<TSelf, TManager>
    where TManager : LevelGameManager<TManager>
{
    public const float MaxWait = 20f;

    protected LevelPlayer(string scene, PreferenceStore? prefs = null)
    {
        Host = GameHost.Start(prefs: prefs);
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        // The candy shop's map is another scene of the game; a plain stand-in takes the load here.
        if (!Host.Runtime.Scenes.Has("map")) Host.Runtime.Scenes.Register("map", () => new Node("mapRoot"));
        Host.Load(scene);
        Manager = Host.Runtime.Scenes.FindFirst<TManager>()!;
        ownsHost = true;
    }

    /// <summary>Plays the level scene already loaded on a run the caller owns (and disposes).</summary>
    protected LevelPlayer(HeadlessHost host, RecordingAudioOutput audio)
    {
        Host = host;
        Audio = audio;
        Manager = Host.Runtime.Scenes.FindFirst<TManager>()!;
    }

    readonly bool ownsHost;

    public HeadlessHost Host { get; }

    public RecordingAudioOutput Audio { get; }

    public TManager Manager { get; }

    public Node Find(string name) => Host.Find(name);

    public double Now => Host.Runtime.Clock.Time;

    /// <summary>Game time at which the last dragged tool was taken by its target (NaN when nothing took it).</summary>
    public double LastHit { get; private set; } = double.NaN;

    TSelf Self => (TSelf)this;

    // ---------------------------------------------------------------- what the scene shows

    /// <summary>The hint hand stands at the object.</summary>
    public bool HintAt(string name)
    {
        var hand = Guide.Instance?.hand;
        var target = Host.Runtime.Scenes.Find(name);
        if (!hand.IsAlive() || !hand.ActiveInHierarchy || target is null || !target.ActiveInHierarchy) return false;
        if (CanvasGroup.AlphaAt(hand) < 0.5f) return false;
        return Vector2.Distance(Flat(hand.Position), Flat(target.Position)) < 0.05f;
    }

    /// <summary>The object is on screen: active, fully shown.</summary>
    public bool Shows(string name)
    {
        var node = Host.Runtime.Scenes.Find(name);
        return node is not null && node.ActiveInHierarchy && CanvasGroup.AlphaAt(node) > 0.99f;
    }

    /// <summary>The station-change mask lets everything be seen.</summary>
    public bool MaskClear => Manager.mask!.Get<CanvasGroup>().Alpha == 0f;

    /// <summary>The tool is shown and can be picked up.</summary>
    public bool Ready(string name) => Shows(name) && Host.Runtime.Scenes.Find(name)!.GetComponent<DragItem>() is { isActive: true, isInAction: false, isBackHomeAniming: false };

    public TSelf WaitFor(Func<bool> condition, string what, float maxSeconds = MaxWait)
    {
        Host.Until(condition, what, maxSeconds);
        return Self;
    }

    // ---------------------------------------------------------------- the pointer

    /// <summary>Taps the object once the hint hand points at it.</summary>
    public TSelf TapHinted(string name)
    {
        WaitFor(() => HintAt(name), "the hint at " + name);
        Host.Tap(name);
        return Self;
    }

    /// <summary>
    /// Picks the tool up once it is ready and brings it over the middle of the picture the hint then points into
    /// (or the picture named), as a child aims; returns when the tool's step has taken it, or fails. The hint must
    /// point into that picture.
    /// </summary>
    public TSelf DragToArrow(string tool, string? onto = null) => Drop(tool, onto, followsHint: true);

    /// <summary>Like <see cref="DragToArrow"/>, over the object the child chose, wherever the hint points.</summary>
    public TSelf DragOnto(string tool, string onto) => Drop(tool, onto, followsHint: false);

    TSelf Drop(string tool, string? onto, bool followsHint)
    {
        WaitFor(() => Ready(tool), tool + " ready to be picked up");
        var item = Find(tool).Get<DragItem>();
        bool Taken() => item.isInAction || !item.Node.ActiveInHierarchy;
        ChildAim.Drop(Host, item, point => (onto ?? SeenAt(tool, point)) is { } seen ? Find(seen) : ChildAim.PictureOf(point), followsHint, Taken);
        LastHit = Now;
        Host.Step(2);
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        return Self;
    }

    /// <summary>
    /// What a child sees at a drop point that shows no picture of its own yet (a place that appears only once the drop
    /// is made), by name or path; null: the point's own picture, or the nearest one it is part of.
    /// </summary>
    protected virtual string? SeenAt(string tool, Node point) =>
        // The chilled tray is put down on the board beside the fridge.
        point.Name.StartsWith("zhuozi_", StringComparison.Ordinal) ? "muban" : null;

    /// <summary>Holds the tool and stirs in circles over the object until the condition holds.</summary>
    public TSelf Stir(string tool, string over, Func<bool> until, float radius = 60f, float maxSeconds = MaxWait)
    {
        WaitFor(() => Ready(tool), tool + " ready to be picked up");
        var from = Host.ScreenPointOf(tool);
        var centre = Host.ScreenPointOf(over);
        Host.Runtime.Input.MouseMove(from);
        Host.MouseDown(from);
        int frames = (int)(maxSeconds / Host.FrameDelta);
        for (int i = 0; i < frames && !until(); i++)
        {
            float a = i * 0.35f;
            Host.MouseMove(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        if (!until()) throw new TimeoutException($"stirring {tool} over {over} did not get there");
        return Self;
    }

    /// <summary>The mould levels' fridge: door, tray in, door shut, switch, frost, the chilled tray out; ends when the tray's lid is offered.</summary>
    public TSelf PlayFridge()
    {
        PlayFridge("muju_zhuang", "bingxiang_muju");
        return WaitFor(() => HintAt("bingxiang_muju_gaizi"), "the chilled tray's lid");
    }

    /// <summary>The fridge's round with the named tray: door, tray in, door shut, switch, frost, the chilled tray out.</summary>
    public TSelf PlayFridge(string tray, string chilled)
    {
        TapHinted("guan");
        DragToArrow(tray);
        // The hand points at the open fridge: the tap there shuts it.
        TapHinted("bingxiang");
        TapHinted("anniu");
        TapHinted("binghua");
        return DragToArrow(chilled);
    }

    /// <summary>The chilled tray's lid off; then the Next button, tapped twice.</summary>
    public TSelf PlayFinish()
    {
        Host.Tap("bingxiang_muju_gaizi");
        WaitFor(() => Shows("nextBtn"), "the Next button");
        Host.Tap("nextBtn");
        Host.Tap("nextBtn");
        return Self;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}
