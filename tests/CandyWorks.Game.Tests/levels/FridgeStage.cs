/*
 * Builds a small scene round one fridge component, chosen by its type name, and gives tests short
 * ways to act on it and read it. The constructor makes the nodes inside the scene callback, sets
 * the two fields whose names differ by variant, and leaves the shared ones to Set. Since Op is
 * held as a plain Component, Set also keeps the typed component's Open and Close as delegates,
 * which the public methods call. Taps go through the host's pointer, and Dispose ends the host.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>A bare fridge of one level's kind on a canvas with a guide overlay, its fields set, the scene running.</summary>
sealed class FridgeStage : IDisposable
{
    public const string Scene = "FridgeStage";

    public FridgeStage(string variant)
    {
        Host = GameHost.Start();
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        Host.LoadScene(Scene, () =>
        {
            World.Object("Main Camera").AddComponent<Camera>();
            var ui = Ui.Canvas("Canvas");
            Fridge = ui.Child("fridge", 0, 0, 600, 900);
            var open = Fridge.Child("kai", 0, 0, 560, 900).Image(Color.White);
            Xia = open.Child("xia", 0, -300, 200, 200).Image(Color.White);
            Chilled = open.Child("chilled", 0, 100, 300, 150).Image(Color.White).Group();
            Chilled.AddComponent<DragItem>();
            // The fridge starts shut: the open view is off and the door is on.
            open.SetActive(false);
            Door = Fridge.Child("guan", 0, 0, 560, 900).Image(Color.White);
            // The frost starts transparent and lets the pointer through, so a tap at its place
            // reaches the door behind it until the frost accepts input.
            Frost = Door.Child("binghua", 0, 0, 520, 860).Image(Color.White).Button().Group(0f, blocksRaycasts: false);
            Switch = ui.Child("anniu", -600, -300, 170, 170).Image(Color.White);
            Lamp = Switch.Child("kai").Fill().Image(Color.White);
            Lamp.SetActive(false);
            Needle = ui.Child("zhishizhen", -600, 100, 20, 120).Image(Color.White);
            // The cooling turns the needle from this angle to 0; the fridge tests check it on the
            // way and at the end.
            Needle.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -110f);
            Mist = ui.Child("lengqiEffect", 0, 0, 400, 300);
            Mist.SetActive(false);
            Text = ui.Child("dushuText", -600, 300, 200, 100).Text("0").Get<Text>();
            Item = ui.Child("item", 700, -300, 200, 100).Image(Color.White);
            Item.AddComponent<DragItem>();
            KitBuild.GuideOverlay();
            // Any name not matched here falls to the last arm, so a mistyped variant builds the
            // Lv10 fridge and raises no error.
            Op = variant switch
            {
                nameof(Lv1BingxiangOP) => Set(Fridge.With<Lv1BingxiangOP>(f => { f.tangkuai1 = Item; f.niuzhatang = Chilled; }).Get<Lv1BingxiangOP>()),
                nameof(Lv2BingxiangOP) => Set(Fridge.With<Lv2BingxiangOP>(f => { f.muju = Item; f.bingxiang_muju = Chilled; }).Get<Lv2BingxiangOP>()),
                nameof(Lv4BingxiangOP) => Set(Fridge.With<Lv4BingxiangOP>(f => { f.muju = Item; f.bingxiang_muju = Chilled; }).Get<Lv4BingxiangOP>()),
                _ => Set(Fridge.With<Lv10BingxiangOP>(f => { f.sesupan = Item; f.bingxiang_sesupan = Chilled; }).Get<Lv10BingxiangOP>()),
            };
        });
        Host.Step();
    }

    /// <summary>
    /// Fills the fields common to every variant. The constraint makes them reachable whatever the
    /// concrete type, and the call must come while that type is still known, because the delegates
    /// are taken here.
    /// </summary>
    T Set<T>(T op) where T : BingxiangOP<T>
    {
        op.guan = Door;
        op.kai = Fridge.FindChild("kai");
        op.xia = Xia;
        op.anniu = Switch;
        op.zhishizhen = Needle;
        op.binghua = Frost;
        op.lengqiEffect = Mist;
        op.dushuText = Text;
        open = op.Open;
        close = op.Close;
        return op;
    }

    /// <summary>
    /// Null until Set has run inside the scene callback, so neither may be called before the
    /// constructor is done.
    /// </summary>
    Action open = null!;
    Action close = null!;

    public HeadlessHost Host { get; }
    public RecordingAudioOutput Audio { get; }
    public Component Op { get; private set; } = null!;
    public Node Fridge { get; private set; } = null!;
    public Node Door { get; private set; } = null!;
    public Node Xia { get; private set; } = null!;
    public Node Chilled { get; private set; } = null!;
    public Node Frost { get; private set; } = null!;
    public Node Switch { get; private set; } = null!;
    public Node Lamp { get; private set; } = null!;
    public Node Needle { get; private set; } = null!;
    public Node Mist { get; private set; } = null!;
    public Text Text { get; private set; } = null!;
    public Node Item { get; private set; } = null!;

    public void Open() => open();

    /// <summary>What the level's placing step does once the item is in.</summary>
    public void Close() => close();

    /// <summary>
    /// True only when the hand is active, more than half faded in and within 0.05 units of the
    /// node. A hand still fading in or travelling therefore does not count as a hint.
    /// </summary>
    public bool HintAt(Node node)
    {
        var hand = Guide.Instance?.hand;
        return hand.IsAlive() && hand.ActiveInHierarchy && CanvasGroup.AlphaAt(hand) > 0.5f
            && System.Numerics.Vector3.Distance(hand.Position, node.Position) < 0.05f;
    }

    /// <summary>
    /// Reads the drag item's own flag alone, so it says nothing about whether the node is visible.
    /// </summary>
    public bool Armed(Node node) => node.Get<DragItem>().isActive;

    /// <summary>
    /// Aims at the node's place on the screen, so whatever takes input there gets the tap, which
    /// need not be the node itself.
    /// </summary>
    public void Tap(Node node) => Host.Tap(Host.ScreenPointOf(node));

    public void Dispose() => Host.Dispose();
}
