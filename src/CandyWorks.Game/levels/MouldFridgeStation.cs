using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The fridge station of the mould levels: the fridge (door, shelf, cooling switch, dial, read-out, frost, cold
/// mist) with its fridge operation wired to its controls, and beside it the table, the rotating light, the filled
/// tray waiting to go in and the place where the chilled tray is opened. The level adds its own place steps to
/// <see cref="Inside"/> (the tray on the shelf) and <see cref="Chilled"/> (the tray outside).
/// </summary>
public sealed class MouldFridgeStation
{
    MouldFridgeStation(Node station, Node body, Node inside, Node chilled, Node lid, Node full, Node light)
    {
        Station = station;
        Body = body;
        Inside = inside;
        Chilled = chilled;
        Lid = lid;
        Full = full;
        Light = light;
    }

    /// <summary>The station; its object is the fridge, where the hint hand points.</summary>
    public Node Station { get; }
    /// <summary>The fridge picture "bingxiang", with a display.</summary>
    public Node Body { get; }
    /// <summary>The tray on the shelf, a drag whose one target is <see cref="Chilled"/>.</summary>
    public Node Inside { get; }
    /// <summary>The chilled tray beside the fridge, switched off, with an unarmed drag.</summary>
    public Node Chilled { get; }
    /// <summary>The chilled tray's lid, a button.</summary>
    public Node Lid { get; }
    /// <summary>The filled tray, a tool whose one target is <see cref="Inside"/>.</summary>
    public Node Full { get; }
    /// <summary>The rotating light.</summary>
    public Node Light { get; }

    /// <summary>Builds the station on the canvas with the level's fridge operation, its controls set.</summary>
    public static MouldFridgeStation Build<TOp>(Node ui, out TOp op) where TOp : BingxiangOP<TOp>
    {
        var station = ui.Station("bingxiang", "bg_sky", shown: false, at: new Vector2(-330, 0), size: new Vector2(560, 900));
        op = station.AddComponent<TOp>();

        var body = station.Decor("bingxiang", "bingxiang", 0, 0, 560, 900).Display(DisplayAnimType.Fade, hidden: false);
        body.Decor("geban", "geban", 0, -222, 470, 40);

        // The open door, and across the open fridge the control that shuts it.
        var open = body.Decor("kai", "bingxiang_kai", 370, 0, 180, 900);
        var shut = open.Child("xia", -370, 0, 560, 900).Image(Color.Clear);
        shut.Button();
        shut.Decor("icon", "xia", 370, 150, 150, 150);
        open.SetActive(false);

        var inside = body.Picture("bingxiang_muju", "bingxiang_muju_gaizi", 0, -128, 300, 155).Display(DisplayAnimType.Scale);

        var door = body.Picture("guan", "bingxiang_guan", 0, 0, 560, 900).Button();
        var frost = door.Picture("binghua", "binghua", 0, 0, 520, 860).Button().Group(0f, blocksRaycasts: false);

        // The controls beside the fridge.
        var display = body.Decor("xianshiping", "xianshiping", -470, 300, 260, 120);
        var text = display.Child("dushuText").Fill(10).Text("0", 96, Palette.Ice).Get<Text>();
        text.RaycastTarget = false;
        var dial = body.Decor("wenduji", "wenduji", -470, 40, 240, 240);
        var needle = dial.Decor("zhishizhen", "zhishizhen", 0, 0, 30, 136);
        needle.Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 24f / 200f));
        needle.LocalEulerAngles = new Vector3(0, 0, -110f);
        var cooling = body.Picture("anniu", "anniu", -470, -250, 170, 170).Button();
        cooling.Decor("kai", "anniu_kai", 0, 0, 170, 170).SetActive(false);
        var mist = body.Decor("lengqiEffect", "lengqiEffect", 0, 60, 560, 420);
        mist.SetActive(false);

        // Beside the fridge: the board, the filled tray waiting, and where the chilled one is put down.
        station.Decor("muban", "muban", 700, -330, 480, 285);
        var light = station.RotatingLight(0, 0, 1100);
        var chilled = station.Picture("zhuozi_muju", "bingxiang_muju", 700, -300, 420, 216);
        var lid = chilled.Picture("bingxiang_muju_gaizi", "bingxiang_muju_gaizi", 0, 0, 420, 216).Button();
        chilled.AddComponent<DragItem>();
        chilled.SetActive(false);
        // The tray goes in anywhere over the open fridge, and comes out anywhere over the board.
        var full = station.Tool("muju_zhuang", "muju_gaizi", 700, -300, 420, 216, checkPoint: Vector2.Zero, inside).Over(inside);
        var taken = inside.AddComponent<DragItem>();
        inside.AddComponent<ItemActionTrigger>().targetTrans.Add(chilled);
        taken.Over(chilled);

        op.guan = door;
        op.kai = open;
        op.xia = shut;
        op.anniu = cooling;
        op.zhishizhen = needle;
        op.binghua = frost;
        op.lengqiEffect = mist;
        op.dushuText = text;
        return new MouldFridgeStation(station, body, inside, chilled, lid, full.Node, light);
    }
}
