using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "LV10", the crystal candy, on five stations one after the other: the kitchen scale with its bowl and the agar
/// packet; the big bowl with the sugar, the water jug, the weighed agar and the scraper; the tray of clear syrup
/// with the five colour bottles in a row; the fridge; the board with the chilled tray, the turn-out arrow, the
/// hammer and the plate the broken candy slides onto under the rotating light.
/// </summary>
public sealed class Lv10Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(10);

    // Where the tools of a station wait, right of the scale or the bowl.
    static readonly Vector2 ToolSpot = new(560, 80);

    // The middle of the big bowl's opening, above its centre.
    const float BowlSurface = 118f;

    /// <summary>The syrup tray's centre on its station.</summary>
    public static readonly Vector2 TrayAt = new(-260, -40);

    /// <summary>Where the chilled tray and the turned-out candy lie on the last station.</summary>
    public static readonly Vector2 CandyAt = new(-380, -20);

    /// <summary>The candy plate's centre on the last station.</summary>
    public static readonly Vector2 PlateAt = new(380, -170);

    /// <summary>The colour bottles' size; each drops its colour from the tip of its dropper.</summary>
    static readonly Vector2 BottleSize = new(130, 234);

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var m = new Node("Lv10GameManager").AddComponent<Lv10GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        var ui = parts.Canvas;
        Scale(ui, m);
        Bowl(ui, m, parts.Slider);
        Colours(ui, m);
        Fridge(ui, m);
        TurnOut(ui, m);
    }

    // ---------------------------------------------------------------- the scale

    static void Scale(Node ui, Lv10GameManager m)
    {
        var station = ui.Station("cheng", "bg_cream", shown: true);
        m.cheng = station;

        var scale = station.Decor("chengti", "lv10_cheng", -250, -200, 560, 420);
        var readOut = scale.Child("text", 0, -12, 300, 120).Text("0", 96, Palette.Lemon).Get<Text>();
        readOut.RaycastTarget = false;
        // The bowl stands on the scale's pan; the powder heaps up in it.
        var bowl = scale.Decor("wan", "xiaowan", 0, 262, 260, 180);
        var inBowl = bowl.Decor("wanlifen", "lv10_fen", 0, 52, 190, 76);
        inBowl.LocalScale = Vector3.Zero;

        m.qiongzhifen = station.HiddenTool("qiongzhifen", "lv10_qiongzhifen", ToolSpot.X, ToolSpot.Y, 220, 290, checkPoint: Vector2.Zero, bowl).Over(bowl).Node;

        // The packet's pouring copy stands upright right of the bowl and tips its open top over it.
        var copy = station.Decor("qiongzhifenDao", "lv10_qiongzhifen", -120, 210, 220, 290);
        var inPacket = copy.Decor("daofen", "lv10_fen", 0, 96, 150, 40);
        copy.SetActive(false);
        var powder = station.Decor("effect", "tangEffect", -232, 270, 90, 180);
        powder.SetActive(false);
        bowl.With<Lv10QiongzhifenDao>(a => { a.qiongzhifenDao = copy; a.daofen = inPacket; a.wanlifen = inBowl; a.effect = powder; a.text = readOut; });
    }

    // ---------------------------------------------------------------- the big bowl

    static void Bowl(Node ui, Lv10GameManager m, Slider slider)
    {
        var station = ui.Station("pen", "bg_blush", shown: false);
        m.pen = station;

        var bowl = station.Decor("dapen", "xiaowan", -250, -120, 620, 430);
        var contents = bowl.Child("wanli", 0, BowlSurface, 500, 110);
        var start = contents.Child("image0").Fill().Display(DisplayAnimType.FadeFast, hidden: false);
        var sugarIn = start.Decor("wanlitang", "wanlitang", 90, 0, 220, 70);
        sugarIn.LocalScale = Vector3.Zero;
        var waterIn = start.Decor("wanli_shui", "lv10_guoli_0", 0, 0, 500, 110);
        waterIn.LocalScale = Vector3.Zero;
        var agarIn = start.Decor("wanli_fen", "lv10_fen", -90, 4, 200, 70);
        agarIn.LocalScale = Vector3.Zero;
        var looks = Lv8Scene.Looks(contents, "lv10_guoli_", 1, 500, 110);

        // A pour is taken anywhere over the bowl.
        var sugarPour = bowl.Anchor("daotang", 0, 0);
        var waterPour = bowl.Anchor("daoshui", 0, 0);
        var agarPour = bowl.Anchor("daofen", 0, 0);

        m.baishatang = Tool(station, "baishatang", "baishatang", 220, 290, sugarPour, bowl);
        m.shui = Tool(station, "shui", "shui", 240, 300, waterPour, bowl);
        var agar = Tool(station, "qiongzhifenItem", "xiaowan", 260, 180, agarPour, bowl);
        agar.Decor("fen", "lv10_fen", 0, 52, 190, 76);
        m.qiongzhifenItem = agar;

        var sugarCopy = station.PouringCopy("baishatangdao", "baishatang", 0, 220, 220, 290, 60f, out var sugarLeft, "tang", new Vector2(0, 110));
        var sugarStream = station.Decor("tangEffect", "tangEffect", -135, 170, 90, 230);
        sugarStream.SetActive(false);
        sugarPour.With<Lv4DaotangAnim>(a => { a.baishatangdao = sugarCopy; a.tang = sugarLeft; a.tangEffect = sugarStream; a.wanlitang = sugarIn; });

        var jugCopy = station.PouringCopy("shuidao", "shui", -10, 250, 240, 300, 90f, out var jugWater, "xiaowan_tangjiang", new Vector2(0, -40));
        var waterStream = station.Decor("daoshuiEffect", "daoshuiEffect", -160, 140, 80, 230);
        waterStream.SetActive(false);
        waterPour.With<DaoshuiAnim>(a => { a.shuidao = jugCopy; a.shui = jugWater; a.wanli_shui = waterIn; a.daoshuiEffect = waterStream; });

        var agarCopy = station.PouringCopy("fendao", "xiaowan", 40, 250, 260, 180, 60f, out var agarLeft, "lv10_fen", new Vector2(0, 52));
        var agarStream = station.Decor("fenEffect", "tangEffect", -90, 175, 90, 200);
        agarStream.SetActive(false);
        agarPour.With<NaifenDao>(a => { a.baishatangdao = agarCopy; a.tang = agarLeft; a.tangEffect = agarStream; a.wanlitang = agarIn; });

        m.guadao = Lv8Scene.Scraper(station, "guadao", bowl, BowlSurface, slider, start, looks);

        sugarPour.Get<Lv4DaotangAnim>().finEvent.AddSceneListener(m.DaotangEnd);
        waterPour.Get<DaoshuiAnim>().finEvent.AddSceneListener(m.DaoShuiEnd);
        agarPour.Get<NaifenDao>().finEvent.AddSceneListener(m.DaoQiongzhifenEnd);
        m.guadao.Get<Lv8GuadaoAnim>().finEvent.AddSceneListener(m.GuadaoEnd);
    }

    // ---------------------------------------------------------------- the colours

    static void Colours(Node ui, Lv10GameManager m)
    {
        var station = ui.Station("tangwancheng", "bg_mint", shown: false);
        m.tangwancheng = station;

        var tray = station.Decor("tangpan", "lv10_tangpan", TrayAt.X, TrayAt.Y, 900, 500);
        var layer = tray.Decor("sesu", "lv10_sesu_ceng", 0, 6, 780, 380).Display(DisplayAnimType.FadeFast);
        layer.AddComponent<Lv10Daosesu>();
        // Child 0: where a tipped bottle stands, its dropper's tip above the middle of the tray.
        float tip = BottleSize.Y * 0.5f - 9f;
        layer.Anchor("daosesu", tip, 200);

        var bottles = station.Child("sesuping", 500, -250, 720, 260).Display(DisplayAnimType.Scale);
        for (int i = 0; i < Lv10GameManager.Colours; i++)
        {
            var bottle = bottles.Tool("sesu" + i, "sesu_" + i, -280 + i * 140, 0, BottleSize.X, BottleSize.Y, checkPoint: Vector2.Zero, layer).Over(tray).Node;
            // The drop hangs straight down from the tip while the bottle lies on its side.
            var drop = bottle.Decor("effect", "sesu_liu_" + i, 0, tip, 50, 200);
            drop.LocalEulerAngles = new Vector3(0, 0, -Lv10Daosesu.Tilt);
            drop.SetActive(false);
        }
        m.sesuping = bottles;
    }

    // ---------------------------------------------------------------- the fridge

    static void Fridge(Node ui, Lv10GameManager m)
    {
        var fridge = MouldFridgeStation.Build<Lv10BingxiangOP>(ui, out var op);
        // The mould fridge holds the colour tray here, and the tray has no lid.
        Repaint(fridge.Full, "sesupan", "lv10_sesupan");
        Repaint(fridge.Inside, "bingxiang_sesupan", "lv10_sesupan");
        Repaint(fridge.Chilled, "zhuozi_sesupan", "lv10_sesupan_bing");
        fridge.Lid.SetActive(false);
        var inside = fridge.Inside.With<SesupanAnim>();
        var outside = fridge.Chilled.With<SesupanAnim2>();
        op.sesupan = fridge.Full;
        op.bingxiang_sesupan = inside;

        m.bingxiang = fridge.Station;
        m.sesupan = fridge.Full;

        inside.Get<SesupanAnim>().finEvent.AddSceneListener(op.Close);
        outside.Get<SesupanAnim2>().finEvent.AddSceneListener(m.SesupanOut);
    }

    static void Repaint(Node node, string name, string picture)
    {
        node.Name = name;
        node.Get<Image>().Sprite = PictureCatalog.GetSprite(picture);
    }

    // ---------------------------------------------------------------- the board

    static void TurnOut(Node ui, Lv10GameManager m)
    {
        var station = ui.Station("sesupanScene", "bg_cream", shown: false);
        m.sesupanScene = station;
        m.guang = station.RotatingLight(PlateAt.X, PlateAt.Y + 40, 1000);

        station.Decor("muban", "muban", CandyAt.X, CandyAt.Y - 30, 800, 470);
        m.shuijingtangShow = station.Decor("shuijingtangShow", "lv10_sesupan_bing", CandyAt.X, CandyAt.Y, 640, 330);
        var candy = station.Picture("fanzhuan", "lv10_shuijingtang", CandyAt.X, CandyAt.Y, 580, 290).Display(DisplayAnimType.Scale);
        m.fanzhuan = candy;

        // The plate, and on it the holder of the pieces, standing over the candy until the finish slides it home.
        var plate = station.Decor("tang_panzi", "panzi", PlateAt.X, PlateAt.Y, 640, 340).Display(DisplayAnimType.Scale);
        m.tang_panzi = plate;
        var holder = plate.Child("tangguo_pan", CandyAt.X - PlateAt.X, CandyAt.Y - PlateAt.Y, 580, 290);
        var pieces = holder.Child("tangguo").Fill();
        ReadOnlySpan<float> spots = [-200, 60, -70, 70, 60, 55, 195, 62, -135, -55, 0, -60, 135, -58];
        for (int i = 0; i < Lv10ChuiziAnim.Pieces; i++)
        {
            var piece = pieces.Decor("kuai" + i, "lv10_suikuai_" + i, spots[2 * i], spots[2 * i + 1], 170, 140);
            piece.LocalEulerAngles = new Vector3(0, 0, (i % 3 - 1) * 12f);
            piece.SetActive(false);
        }
        candy.AddComponent<Lv10ChuiziAnim>().tangguo = pieces;
        m.tanguo = pieces;

        m.chuizi = station.HiddenTool("chuizi", "lv10_chuizi", 600, 250, 200, 300, checkPoint: Vector2.Zero, candy).Over(candy).Node;

        var arrow = ArrowOrbitBtn.Create(new Vector3(CandyAt.X / 100f, (CandyAt.Y + 250) / 100f, 0f), station)!.Node;
        arrow.Name = "fanzhuanjiantou";
        arrow.SetActive(false);
        m.fanzhuanjiantou = arrow;
    }

    // A station tool at the tool spot, hidden until its step shows it.
    static Node Tool(Node station, string name, string picture, float width, float height, Node target, Node over) =>
        station.HiddenTool(name, picture, ToolSpot.X, ToolSpot.Y, width, height, checkPoint: Vector2.Zero, target).Over(over).Node;
}
