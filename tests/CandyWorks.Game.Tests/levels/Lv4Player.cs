using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays "LV4" as a child would, with the pointer alone: it waits for what the scene shows (the hint hand at a
/// switch, a tool popping up, the arrow the tool points to once picked up, the Next button) and taps and drags
/// those objects by name. It never calls a step of the level. Each method plays one station and returns at the
/// moment the next one is offered.
/// </summary>
sealed class Lv4Player : IDisposable
{
    public const float MaxWait = 20f;

    public Lv4Player(Action<Lv4GameManager>? setUp = null)
    {
        Host = GameHost.Start();
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        // The candy shop's map is another scene of the game; a plain stand-in takes the load here.
        if (!Host.Runtime.Scenes.Has("map")) Host.Runtime.Scenes.Register("map", () => new Node("mapRoot"));
        Host.Load(Lv4Scene.SceneName);
        Manager = Host.Runtime.Scenes.FindFirst<Lv4GameManager>()!;
        setUp?.Invoke(Manager);
    }

    public HeadlessHost Host { get; }

    public RecordingAudioOutput Audio { get; }

    public Lv4GameManager Manager { get; }

    public Node Find(string name) => Host.Find(name);

    public double Now => Host.Runtime.Clock.Time;

    /// <summary>Game time at which the last dragged tool was taken by its target (NaN when nothing took it).</summary>
    public double LastHit { get; private set; } = double.NaN;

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

    public Lv4Player WaitFor(Func<bool> condition, string what, float maxSeconds = MaxWait)
    {
        Host.Until(condition, what, maxSeconds);
        return this;
    }

    // ---------------------------------------------------------------- the pointer

    /// <summary>Taps the object once the hint hand points at it.</summary>
    public Lv4Player TapHinted(string name)
    {
        WaitFor(() => HintAt(name), "the hint at " + name);
        Host.Tap(name);
        return this;
    }

    /// <summary>
    /// Picks the tool up once it is ready, follows it to where the arrow then points, and lets go; returns when the
    /// tool's step has taken it (it is frozen, gone, or, when nothing took it, back at home).
    /// </summary>
    public Lv4Player DragToArrow(string tool, int steps = 24)
    {
        WaitFor(() => Ready(tool), tool + " ready to be picked up");
        var item = Find(tool).Get<DragItem>();
        var from = Host.ScreenPointOf(tool);
        Host.Runtime.Input.MouseMove(from);
        Host.MouseDown(from);
        var arrow = Guide.Instance!.arrow!;
        var to = Host.ScreenPointOf(arrow);
        // Taken: frozen by its step, or put away at once (a place step).
        bool Taken() => item.isInAction || !item.Node.ActiveInHierarchy;
        for (int i = 1; i <= steps && !Taken(); i++) Host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
        LastHit = Taken() ? Now : double.NaN;
        Host.Step(2);
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        return this;
    }

    /// <summary>Holds the tool and stirs in circles over the object until the condition holds.</summary>
    public Lv4Player Stir(string tool, string over, Func<bool> until, float radius = 60f, float maxSeconds = MaxWait)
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
        return this;
    }

    // ---------------------------------------------------------------- the level, station by station

    /// <summary>The lid, the grapes into the juicer and the tap on the bunch, the switch; ends when the stove shows.</summary>
    public Lv4Player PlayJuicer()
    {
        TapHinted("gaizi");
        DragToArrow("putao");
        TapHinted("zhazhiji_putao");
        TapHinted("kaiguan");
        return WaitFor(() => Shows("buzhanguo") && MaskClear, "the stove");
    }

    /// <summary>The knob, the three pours, the stir and the knob again; ends when the scoop is offered.</summary>
    public Lv4Player PlayStove()
    {
        TapHinted("luzaokaiguan");
        DragToArrow("baishatang");
        DragToArrow("jilifen");
        DragToArrow("putaozhi");
        Stir("shaozi", "guo", () => Manager.shaozi!.Get<Lv4ShaoziAnim>().isComplete);
        TapHinted("luzaokaiguan");
        return WaitFor(() => Ready("xiaoshaozi"), "the scoop");
    }

    /// <summary>Three scoops into the small bowl; ends when the mould table shows.</summary>
    public Lv4Player PlayScoops()
    {
        for (int i = 0; i < 3; i++) DragToArrow("xiaoshaozi");
        return WaitFor(() => Shows("muju") && MaskClear, "the mould table");
    }

    /// <summary>Three pours into the mould; ends when the fridge shows.</summary>
    public Lv4Player PlayMould()
    {
        for (int i = 0; i < 3; i++) DragToArrow("muju_xiaowan");
        return WaitFor(() => Shows("bingxiang") && MaskClear, "the fridge");
    }

    /// <summary>Door, mould in, door shut, switch, frost, the chilled mould out; ends when the mould's lid is offered.</summary>
    public Lv4Player PlayFridge()
    {
        TapHinted("guan");
        DragToArrow("muju_zhuang");
        // The hand points at the open fridge: the tap there shuts it.
        TapHinted("bingxiang");
        TapHinted("anniu");
        TapHinted("binghua");
        DragToArrow("bingxiang_muju");
        return WaitFor(() => HintAt("bingxiang_muju_gaizi"), "the chilled mould's lid");
    }

    /// <summary>The lid off; then the Next button, tapped twice.</summary>
    public Lv4Player PlayFinish()
    {
        Host.Tap("bingxiang_muju_gaizi");
        WaitFor(() => Shows("nextBtn"), "the Next button");
        Host.Tap("nextBtn");
        Host.Tap("nextBtn");
        return this;
    }

    public Lv4Player PlayToFridge() => PlayJuicer().PlayStove().PlayScoops().PlayMould();

    public bool MaskClear => Manager.mask!.Get<CanvasGroup>().Alpha == 0f;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose() => Host.Dispose();
}
