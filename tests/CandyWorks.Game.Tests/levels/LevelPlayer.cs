using System.Numerics;
using CandyWorks.Engine;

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
    /// Picks the tool up once it is ready, follows it to where the arrow then points, and lets go; returns when the
    /// tool's step has taken it (it is frozen, gone, or, when nothing took it, back at home).
    /// </summary>
    public TSelf DragToArrow(string tool, int steps = 24)
    {
        WaitFor(() => Ready(tool), tool + " ready to be picked up");
        var item = Find(tool).Get<DragItem>();
        var from = Host.ScreenPointOf(tool);
        Host.Runtime.Input.MouseMove(from);
        Host.MouseDown(from);
        var to = Host.ScreenPointOf(Guide.Instance!.arrow!);
        // Taken: frozen by its step, or put away at once (a place step).
        bool Taken() => item.isInAction || !item.Node.ActiveInHierarchy;
        for (int i = 1; i <= steps && !Taken(); i++) Host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
        LastHit = Taken() ? Now : double.NaN;
        Host.Step(2);
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        return Self;
    }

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
        TapHinted("guan");
        DragToArrow("muju_zhuang");
        // The hand points at the open fridge: the tap there shuts it.
        TapHinted("bingxiang");
        TapHinted("anniu");
        TapHinted("binghua");
        DragToArrow("bingxiang_muju");
        return WaitFor(() => HintAt("bingxiang_muju_gaizi"), "the chilled tray's lid");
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
