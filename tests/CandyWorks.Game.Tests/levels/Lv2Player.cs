using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays "LV2" as a child would, with the pointer alone: it waits for what the scene shows (the hint hand at a
/// switch, a tool ready to be picked up, the arrow the tool points to once held, the Next button) and taps and
/// drags those objects by name. It never calls a step of the level. Each method plays one station and returns
/// when the next one is offered.
/// </summary>
sealed class Lv2Player : IDisposable
{
    public const float MaxWait = 20f;

    public Lv2Player(bool autoEnd = false)
    {
        Host = GameHost.Start();
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        // The candy shop's map is another scene of the game; a plain stand-in takes the load here.
        if (!Host.Runtime.Scenes.Has("map")) Host.Runtime.Scenes.Register("map", () => new Node("mapRoot"));
        Host.Load(Lv2Scene.SceneName);
        Manager = Host.Runtime.Scenes.FindFirst<Lv2GameManager>()!;
        // A scene setting, read before the first frame.
        Manager.autoEnd = autoEnd;
    }

    public HeadlessHost Host { get; }

    public RecordingAudioOutput Audio { get; }

    public Lv2GameManager Manager { get; }

    public Node Find(string name) => Host.Find(name);

    public double Now => Host.Runtime.Clock.Time;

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

    /// <summary>The tool is shown and can be picked up.</summary>
    public bool Ready(string name) => Shows(name) && Host.Runtime.Scenes.Find(name)!.GetComponent<DragItem>() is { isActive: true, isInAction: false, isBackHomeAniming: false };

    public bool MaskClear => Manager.mask!.Get<CanvasGroup>().Alpha == 0f;

    public Lv2Player WaitFor(Func<bool> condition, string what, float maxSeconds = MaxWait)
    {
        Host.Until(condition, what, maxSeconds);
        return this;
    }

    // ---------------------------------------------------------------- the pointer

    /// <summary>Taps the object once the hint hand points at it.</summary>
    public Lv2Player TapHinted(string name)
    {
        WaitFor(() => HintAt(name), "the hint at " + name);
        Host.Tap(name);
        return this;
    }

    /// <summary>Picks the tool up once it is ready, follows it to where the arrow then points, and lets go once its step has taken it.</summary>
    public Lv2Player DragToArrow(string tool, int steps = 24)
    {
        WaitFor(() => Ready(tool), tool + " ready to be picked up");
        var item = Find(tool).Get<DragItem>();
        var from = Host.ScreenPointOf(tool);
        Host.Runtime.Input.MouseMove(from);
        Host.MouseDown(from);
        var to = Host.ScreenPointOf(Guide.Instance!.arrow!);
        bool Taken() => item.isInAction || !item.Node.ActiveInHierarchy;
        for (int i = 1; i <= steps && !Taken(); i++) Host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
        if (!Taken()) throw new InvalidOperationException($"{tool} was not taken where its arrow pointed: picked {item.isPickUp} at {item.Node.Position} arrow {Guide.Instance!.arrow!.Position} {Guide.Instance!.arrow!.ActiveInHierarchy} from {from} to {to}");
        Host.Step(2);
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        return this;
    }

    /// <summary>Holds the tool and stirs in circles over the object until the condition holds.</summary>
    public Lv2Player Stir(string tool, string over, Func<bool> until, float radius = 60f)
    {
        WaitFor(() => Ready(tool), tool + " ready to be picked up");
        var from = Host.ScreenPointOf(tool);
        var centre = Host.ScreenPointOf(over);
        Host.Runtime.Input.MouseMove(from);
        Host.MouseDown(from);
        int frames = (int)(MaxWait / Host.FrameDelta);
        for (int i = 0; i < frames && !until(); i++)
        {
            float a = i * 0.35f;
            Host.MouseMove(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        if (!until()) throw new TimeoutException($"stirring {tool} over {over} did not get there");
        return this;
    }

    // ---------------------------------------------------------------- the level, station by station

    /// <summary>Stove on, maltose, water, the stir, colouring, stove off, three spoonfuls; ends when the mould tray shows.</summary>
    public Lv2Player PlayStove()
    {
        TapHinted("kaiguan");
        DragToArrow("maiyatang");
        DragToArrow("shui");
        WaitFor(() => HintAt("shaozi"), "the hint at the spoon");
        Stir("shaozi", "guo", () => Manager.shaozi!.Get<Lv2ShaoziAnim>().isComplete);
        DragToArrow("sesu");
        TapHinted("kaiguan");
        for (int i = 0; i < 3; i++) DragToArrow("xiaoshaozi");
        return WaitFor(() => Shows("muju") && MaskClear, "the mould tray");
    }

    /// <summary>A stick into each mould, then each mould filled; ends when the fridge is offered.</summary>
    public Lv2Player PlayMoulds()
    {
        for (int i = 0; i < Lv2Scene.MouldCount; i++) DragToArrow("mubang");
        for (int i = 0; i < Lv2Scene.MouldCount; i++) DragToArrow("mujuwan");
        return WaitFor(() => HintAt("bingxiang"), "the fridge");
    }

    /// <summary>Door, tray in, door shut, switch, frost, the chilled tray out; ends when the tray's lid is offered.</summary>
    public Lv2Player PlayFridge()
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

    /// <summary>The lid off; then the Next button, tapped twice.</summary>
    public Lv2Player PlayFinish()
    {
        Host.Tap("bingxiang_muju_gaizi");
        WaitFor(() => Shows("nextBtn"), "the Next button");
        Host.Tap("nextBtn");
        Host.Tap("nextBtn");
        return this;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose() => Host.Dispose();
}
