using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays "LV6" with the pointer alone: it waits for what the scene shows (a tool popping up, the hint hand at the
/// separator, the lemon or an arrow's first piece, the blinking arrows of the mould, the knobs' number hints, the
/// arrow a held tool points to, the Next button) and taps, drags, shakes and traces those objects. Each method plays
/// one part and returns when the next one is offered.
/// </summary>
sealed class Lv6Player : LevelPlayer<Lv6Player, Lv6GameManager>
{
    public Lv6Player(Action<Lv6GameManager>? setUp = null, PreferenceStore? prefs = null) : base(Lv6Scene.SceneName, prefs) => setUp?.Invoke(Manager);

    /// <summary>Plays the level scene already loaded on a run the caller owns.</summary>
    public Lv6Player(HeadlessHost host, RecordingAudioOutput audio) : base(host, audio) { }

    // The egg knocks on the separator; the tray goes into the oven as it stands, and out onto the table.
    protected override string? SeenAt(string tool, Node point) => tool switch
    {
        "jidan" => "dadanfenliqi",
        "tuopanwai" => Shows("kai") ? "kai" : "guan",
        "tuopannei" => "zhuozi",
        _ => base.SeenAt(tool, point),
    };

    /// <summary>The hint hand stands at the node.</summary>
    public bool HintAtNode(Node target)
    {
        var hand = Guide.Instance?.hand;
        if (!hand.IsAlive() || !hand.ActiveInHierarchy || !target.IsAlive() || !target.ActiveInHierarchy) return false;
        if (CanvasGroup.AlphaAt(hand) < 0.5f) return false;
        return Vector2.Distance(new(hand.Position.X, hand.Position.Y), new(target.Position.X, target.Position.Y)) < 0.05f;
    }

    /// <summary>The egg cracked and the separator shaken; ends when the lemon is offered.</summary>
    public Lv6Player PlayEgg()
    {
        DragToArrow("jidan");
        WaitFor(() => HintAt("dadanfenliqi"), "the hint at the separator");
        var separator = Manager.dadanfenliqi!.Get<FenliqiDrag>();
        Shake("dadanfenliqi", () => separator.complete);
        return WaitFor(() => HintAt("ningmeng"), "the hint at the lemon");
    }

    /// <summary>The lemon squeezed, the sugar poured and the whites beaten; ends when the mould table shows.</summary>
    public Lv6Player PlayBowl()
    {
        TapHinted("ningmeng");
        DragToArrow("baishatang");
        Stir("dadanqi", "dawan", () => Manager.dadanqi!.Get<Lv6DadanqiAnim>().isComplete);
        return WaitFor(() => Shows("pingpuchangjing") && MaskClear, "the mould table");
    }

    /// <summary>The colours traced, in the order given (all five by default); after the fifth, ends when the bowl of cream can be picked up.</summary>
    public Lv6Player PlayColours(params int[] order)
    {
        if (order.Length == 0) order = [0, 1, 2, 3, 4];
        WaitFor(() => Shows("pingpuchangjing") && MaskClear, "the mould table");
        foreach (int i in order)
        {
            var arrow = Find("jiantou" + i).GetComponentInChildren<ArrowOrbitBtn>()!;
            WaitFor(() => arrow.Node.ActiveInHierarchy && arrow.isFlicker, "the arrow of colour " + i);
            Trace(arrow);
        }
        return order.Length < Lv6Scene.CavityCount ? this : WaitFor(() => Ready("wan"), "the bowl of cream");
    }

    /// <summary>The cream into the bag, the bag closed by its arrow; ends when the bag can be picked up at the tray.</summary>
    public Lv6Player PlayCream()
    {
        DragToArrow("wan");
        var close = Manager.jiantou!.Get<ArrowOrbitBtn>();
        WaitFor(() => Shows("jiantou"), "the arrow that closes the bag");
        Trace(close);
        return WaitFor(() => Ready("biaohuadai") && MaskClear, "the bag at the tray");
    }

    /// <summary>The dollops piped; ends when the oven's door arrow is hinted.</summary>
    public Lv6Player PlayPiping()
    {
        DragToArrow("biaohuadai");
        return WaitFor(() => Shows("kaoxiang") && MaskClear && DoorHinted, "the oven's door arrow");
    }

    /// <summary>Door open, tray in, door shut, both knobs, the bell, door open; ends when the baked tray can be taken out.</summary>
    public Lv6Player PlayOven()
    {
        TraceDoor();
        DragToArrow("tuopanwai");
        TraceDoor();
        // Each knob is tapped where its number hint jumps.
        for (int i = 0; i < 2; i++)
        {
            var number = Find("shuziTishi").FindChild(i.ToString())!;
            WaitFor(() => number.ActiveInHierarchy && CanvasGroup.AlphaAt(number) > 0.99f, "the number hint " + i);
            Host.Tap("anniu" + (i + 1));
        }
        TraceDoor();
        return WaitFor(() => Ready("tuopannei"), "the baked tray");
    }

    /// <summary>The baked tray out onto the table; ends when the Next button shows.</summary>
    public Lv6Player PlayTrayOut()
    {
        DragToArrow("tuopannei");
        return WaitFor(() => Shows("nextBtn"), "the Next button");
    }

    public Lv6Player PlayToNext() => PlayEgg().PlayBowl().PlayColours().PlayCream().PlayPiping().PlayOven().PlayTrayOut();

    bool DoorHinted
    {
        get
        {
            var door = Manager.kaiguan!.GetComponent<ArrowOrbitBtn>();
            return door is { btns.Length: > 0 } && Manager.kaiguan.ActiveInHierarchy && HintAtNode(door.btns[0]);
        }
    }

    /// <summary>Traces the door's arrow once the hand points at its first piece.</summary>
    public Lv6Player TraceDoor()
    {
        WaitFor(() => DoorHinted, "the hint at the door's arrow");
        Host.RunSeconds(0.5f);
        return Trace(Manager.kaiguan!.Get<ArrowOrbitBtn>());
    }

    /// <summary>Presses on the arrow's first piece, slides through each piece in turn and lets go.</summary>
    public Lv6Player Trace(ArrowOrbitBtn arrow)
    {
        var points = new Vector2[arrow.btns.Length];
        for (int i = 0; i < points.Length; i++) points[i] = Host.ScreenPointOf(arrow.btns[i]);
        Host.Runtime.Input.MouseMove(points[0]);
        Host.MouseDown(points[0]);
        for (int i = 1; i < points.Length; i++)
            for (int k = 1; k <= 4; k++) Host.MouseMove(Vector2.Lerp(points[i - 1], points[i], k / 4f));
        Host.MouseUp(points[^1]);
        Host.Step(2);
        return this;
    }

    /// <summary>Holds the tool and shakes it from side to side until the condition holds.</summary>
    public Lv6Player Shake(string tool, Func<bool> until, float dx = 40f, float maxSeconds = MaxWait)
    {
        WaitFor(() => Ready(tool), tool + " ready to be picked up");
        var from = Host.ScreenPointOf(tool);
        Host.Runtime.Input.MouseMove(from);
        Host.MouseDown(from);
        int frames = (int)(maxSeconds / Host.FrameDelta);
        for (int i = 0; i < frames && !until(); i++) Host.MouseMove(from + new Vector2((i % 2 == 0 ? 1 : -1) * dx, 0));
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        if (!until()) throw new TimeoutException($"shaking {tool} did not get there");
        return this;
    }
}
