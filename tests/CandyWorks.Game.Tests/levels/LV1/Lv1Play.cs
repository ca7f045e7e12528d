using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// A headless run of "LV1" played as a child would: taps and drags on what the scene shows, each step waiting
/// (with a bound) for the scene to offer it. No step operation is ever called.
/// </summary>
internal sealed class Lv1Play : IDisposable
{
    public Lv1Play(bool autoEnd = false, (int Width, int Height)? screen = null, PreferenceStore? prefs = null)
    {
        Host = GameHost.Start(prefs: prefs);
        ownsHost = true;
        if (screen is { } size) Host.SetScreen(size.Width, size.Height);
        // The map, so that the loader's change of scene can complete.
        Host.Runtime.Scenes.Register("map", static () => new Node("mapRoot"));
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        Host.Load(Lv1Scene.SceneName);
        // A scene setting, read before the first frame.
        Manager.autoEnd = autoEnd;
        Host.Step();
    }

    Lv1Play(HeadlessHost host, RecordingAudioOutput audio)
    {
        Host = host;
        Audio = audio;
    }

    /// <summary>Plays the "LV1" already loaded on a run the caller owns (and disposes).</summary>
    public static Lv1Play On(HeadlessHost host, RecordingAudioOutput audio) => new(host, audio);

    readonly bool ownsHost;

    public HeadlessHost Host { get; }

    public RecordingAudioOutput Audio { get; }

    public Lv1GameManager Manager => Host.Runtime.Scenes.FindFirst<Lv1GameManager>()!;

    // ---------------------------------------------------------------- what the scene shows

    /// <summary>The object by path from the stove station, the stations' canvas or the controls' canvas, inactive ones too.</summary>
    public Node Node(string path)
    {
        foreach (var root in Roots)
            if (Host.Runtime.Scenes.Find(root)?.FindChild(path) is { } found) return found;
        throw new InvalidOperationException("no " + path + " in LV1");
    }

    static readonly string[] Roots = ["Canvas/luzaochangjing", "Canvas", "ControlsCanvas"];

    public bool Shown(string path)
    {
        var node = Node(path);
        return node.ActiveInHierarchy && CanvasGroup.AlphaAt(node) > 0.99f;
    }

    public DragItem Tool(string path) => Node(path).Get<DragItem>();

    /// <summary>The tool is on screen, armed and at rest.</summary>
    public bool Armed(string path)
    {
        var tool = Tool(path);
        return Shown(path) && tool.isActive && !tool.isPickUp && !tool.isInAction && !tool.isBackHomeAniming && !tool.Node.IsTweening();
    }

    /// <summary>A tap on the object would act (a click step listens on its button).</summary>
    public bool Offered(string path) => Node(path).GetComponent<Button>() is { } b && b.OnClick.RuntimeListenerCount > 0 && Shown(path);

    /// <summary>Where the object is on the screen; for a place not yet shown (switched off), where it will appear.</summary>
    /// <summary>Effects of that name (or starting so) now on the particle canvas.</summary>
    public int Effects(string name)
    {
        int n = 0;
        var canvas = Host.Find("ParticleCanvas");
        for (int i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i) is { Destroyed: false } c && c.Name.StartsWith(name, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Is the hint hand pointing at the object?</summary>
    public bool HintAt(string path)
    {
        var hand = Host.Find("GuideCanvas").FindChild("hand")!;
        var at = Node(path).Position;
        return hand.ActiveInHierarchy && System.Numerics.Vector2.Distance(new(hand.Position.X, hand.Position.Y), new(at.X, at.Y)) < 0.01f;
    }

    /// <summary>Steps until the condition holds and gives the game seconds it took.</summary>
    public float SecondsUntil(Func<bool> condition, string what, float max = 6f)
    {
        float start = GameTime.Now;
        WaitFor(condition, what, max);
        return GameTime.Now - start;
    }

    public Vector2 At(string path)
    {
        var node = Node(path);
        return node.ActiveInHierarchy ? Host.ScreenPointOf(node) : Camera.Main.WorldToScreen(node.Position);
    }

    // ---------------------------------------------------------------- what the player does

    public Lv1Play WaitFor(Func<bool> condition, string what, float seconds = 6f)
    {
        Host.Until(condition, what, seconds);
        return this;
    }

    public Lv1Play Tap(string path)
    {
        WaitFor(() => Offered(path), path + " offered");
        Host.Tap(At(path));
        return this;
    }

    /// <summary>
    /// Drags the tool as a child aims it: its working part (its check point) over the middle of the picture named,
    /// what the child sees where the tool goes; a hint arrow showing must point into that picture.
    /// </summary>
    public Lv1Play DropOn(string tool, string picture)
    {
        WaitFor(() => Armed(tool), tool + " armed");
        var item = Tool(tool);
        ChildAim.Drop(Host, item, _ => Node(picture), followsHint: true, () => item.isInAction || !item.Node.ActiveInHierarchy);
        Host.Step(2);
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        return this;
    }

    /// <summary>Picks the tool up and moves it round the pot for the given frames, one move a frame; still held after.</summary>
    public Lv1Play StirFor(string tool, int frames)
    {
        var around = At("guo") + new Vector2(0, 150);
        if (!Tool(tool).isPickUp)
        {
            WaitFor(() => Armed(tool), tool + " armed");
            Host.MouseDown(At(tool));
        }
        for (int i = 0; i < frames; i++)
        {
            float a = (stirAngle += 0.5f);
            Host.MouseMove(around + new Vector2(MathF.Cos(a) * 90f, MathF.Sin(a) * 40f));
        }
        return this;
    }

    float stirAngle;

    public Lv1Play Release()
    {
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        return this;
    }

    /// <summary>A full stir: held and moved until the slider is full, then let go.</summary>
    public Lv1Play Stir(string tool)
    {
        var slider = Node("Slider").Get<Slider>();
        StirFor(tool, 1);
        Host.Until(() =>
        {
            StirFor(tool, 1);
            return slider.Value >= slider.MaxValue;
        }, "the stir with " + tool, 10f);
        return Release();
    }

    // ---------------------------------------------------------------- the level, station by station

    public Lv1Play StoveOn() => Tap("luzao/kaiguan");

    public Lv1Play Butter()
    {
        DropOn("huangyou", "guo");
        for (int i = 0; i < 3; i++)
        {
            string slice = "huangyoudao/huangyou" + i;
            WaitFor(() => Node(slice).ActiveInHierarchy && Node(slice).Get<HuangyouDaoAnim2>().canUse && !Node("huangyoudao").IsTweening(), slice + " offered");
            Host.Tap(At(slice));
        }
        return this;
    }

    public Lv1Play Marshmallows() => DropOn("mianhuatang", "guo");

    public Lv1Play Nuts() => DropOn("jianguo", "guo");

    public Lv1Play StoveOff() => Tap("luzao/kaiguan");

    public Lv1Play ScoopAndPat()
    {
        DropOn("mushao3", "guo/kuaizhuang");
        WaitFor(() => Tool("mushao3").targetTrans.Contains(Node("muban/kuai1")), "the spatula aimed at the slab");
        return DropOn("mushao3", "muban");
    }

    public Lv1Play Chill()
    {
        Tap("bingxiang/guan");
        DropOn("bingxiang/tangkuai1", "bingxiang/kai/bingxiang_niuzhatang");
        ShutWhereTheHandPoints();
        Tap("bingxiang/anniu");
        Tap("bingxiang/guan/binghua");
        return DropOn("bingxiang/kai/bingxiang_niuzhatang", "bingxiang/muban");
    }

    /// <summary>Taps the open fridge where the hint hand points, once the door can be shut.</summary>
    public Lv1Play ShutWhereTheHandPoints()
    {
        WaitFor(() => Offered("bingxiang/kai/xia") && HintAt("bingxiang"), "the hint at the open fridge");
        Host.Tap(Host.ScreenPointOf(Host.Find("GuideCanvas").FindChild("hand")!));
        return this;
    }

    public Lv1Play Cut(int times)
    {
        for (int i = 0; i < times; i++)
        {
            int before = Manager.daoqieNum;
            DropOn("dao0", "niuzhatang/tang0");
            WaitFor(() => Manager.daoqieNum == before + 1, "cut " + (before + 1));
        }
        return this;
    }

    public Lv1Play UpToTheStir() => StoveOn().Butter().Marshmallows();

    public Lv1Play UpToTheFridge() => UpToTheStir().Stir("mushao").Nuts().Stir("mushao2").StoveOff().ScoopAndPat();

    public Lv1Play UpToTheKnife() => UpToTheFridge().Chill();

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}
