using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "LV2", the lollipops, on three stations one after the other: the stove with its pot, switch, flame and steam
/// and the tools beside it (maltose, water, colouring, the stirring spoon, the small spoon and the small bowl);
/// the mould tray with five moulds, the sticks and the bowl of syrup; the fridge (door, shelf, cooling switch,
/// dial, read-out, frost) with the table beside it where the chilled tray is opened under the rotating light.
/// </summary>
public sealed class Lv2Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(2);

    public const int MouldCount = 5;

    // Where the tools wait, right of the stove.
    static readonly Vector2 ToolSpot = new(560, 120);

    // Height of the pot's opening above its centre, where its contents show.
    const float PotSurface = 75f;

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var m = new Node("Lv2GameManager").AddComponent<Lv2GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        var ui = parts.Canvas;
        Stove(ui.Station("luzaochangjing", "bg_blush", shown: true), m, parts.Slider);
        Moulds(ui, m);
        Fridge(ui, m);
        parts.Slider.Node.Rect!.AnchoredPosition = new Vector2(330, 430);
    }

    // ---------------------------------------------------------------- the stove

    static void Stove(Node station, Lv2GameManager m, Slider slider)
    {
        var (luzao, huo, kaiguan, guo, reqi) = StoveParts.Build(station);

        // What the pot holds, all under one syrup that the small spoon empties.
        var syrup = guo.Child("dawan_tangjiang", 0, PotSurface, 400, 90);
        var maltoseIn = PotLayer(syrup, "wanli_maiyatang", "wanlitang");
        var waterIn = syrup.Decor("wanli_shui", "xiaowan_tangjiang", 0, 0, 400, 70);
        waterIn.LocalScale = Vector3.Zero;
        var stir1 = PotLayer(syrup, "image1", "tangjiang");
        var stir2 = PotLayer(syrup, "image2", "dawan_tangjiang");
        var stirred = PotLayer(syrup, "image3", "dawan_tangjiang");
        var colours = new Node[4];
        for (int i = 0; i < 4; i++) colours[i] = PotLayer(syrup, "wanli_sesu" + (i + 1), "putaojiang" + i);

        var stirHint = guo.Decor("jiaobantishi", "guide_circle", 0, PotSurface, 260, 260);
        stirHint.With<UIRotate>(r => { r.m_duration = 0.5f; r.offsetZ = 60f; });
        stirHint.SetActive(false);
        var stirEffect = guo.Effect(ParticleTemplates.Folder + "jiaoban", 0, PotSurface);

        // The pour targets, one per ingredient, each taken anywhere over the pot.
        var maltoseTarget = guo.Anchor("maiyatangAnim", 0, 0);
        var waterTarget = guo.Anchor("daoshuiAnim", 0, 0);
        var colourTarget = guo.Anchor("daosesuAnim", 0, 0);

        var item = station.Child("item").Fill();

        var jar = Tool(item, "maiyatang", "maiyatang", 200, 240, Vector2.Zero, maltoseTarget, guo);
        var inJar = jar.Decor("neirong", "tangjiang", 0, 40, 140, 60);
        maltoseTarget.With<MaiyatangAnim>(a =>
        {
            a.maiyatangdao = guo.Anchor("maiyatangdao", 180, 270);
            a.maiyatang = inJar;
            a.wanli_maiyatang = maltoseIn;
        });

        var jug = Tool(item, "shui", "shui", 240, 300, Vector2.Zero, waterTarget, guo);
        var jugCopy = PouringCopy(guo, "shuidao", "shui", 200, 300, 240, 300, 90f);
        var inJug = jugCopy.Decor("shui", "xiaowan_tangjiang", 0, 0, 160, 50);
        var waterStream = guo.Decor("daoshuiEffect", "daoshuiEffect", 60, 200, 80, 230);
        waterStream.SetActive(false);
        waterTarget.With<DaoshuiAnim>(a => { a.shuidao = jugCopy; a.shui = inJug; a.wanli_shui = waterIn; a.daoshuiEffect = waterStream; });

        var bottle = Tool(item, "sesu", "sesu", 150, 270, Vector2.Zero, colourTarget, guo);
        var bottleCopy = PouringCopy(guo, "sesudao", "sesu", 180, 290, 150, 270, 90f);
        var cap = bottleCopy.Decor("sesugai", "sesu_0", 0, 120, 40, 30);
        var colourStream = guo.Decor("daoSesuEffect", "tangjiangEffect", 40, 200, 60, 220);
        colourStream.SetActive(false);
        colourTarget.With<DaosesuAnim>(a =>
        {
            a.sesudao = bottleCopy;
            a.sesugai = cap;
            a.wanli_sesu0 = stirred;
            (a.wanli_sesu1, a.wanli_sesu2, a.wanli_sesu3, a.wanli_sesu4) = (colours[0], colours[1], colours[2], colours[3]);
            a.daoSesuEffect = colourStream;
        });

        // The stirring spoon has no target: moving it while it is held stirs the pot.
        var spoon = item.Picture("shaozi", "shaozi", ToolSpot.X, ToolSpot.Y, 130, 340).Display(DisplayAnimType.Scale);
        spoon.AddComponent<DragItem>();
        spoon.With<Lv2ShaoziAnim>(s =>
        {
            s.jiaobantishi = stirHint;
            s.jiaobanEffect = stirEffect;
            s.slider = slider;
            s.image0 = maltoseIn;
            s.image1 = stir1;
            s.image2 = stir2;
            s.image3 = stirred;
            s.shui = waterIn;
        });

        // The small spoon carries three spoonfuls from the pot into the small bowl.
        var bowl = item.Picture("wan", "xiaowan", 560, -340, 260, 180).Display(DisplayAnimType.Scale);
        var bowlSyrup = bowl.Decor("xiaowan_tangjiang", "xiaowan_tangjiang", 0, 50, 210, 44);
        bowlSyrup.LocalScale = Vector3.Zero;
        var small = Tool(item, "xiaoshaozi", "xiaoshaozi", 260, 210, new Vector2(-70, -10), bowl, bowl, at: new Vector2(560, 80));
        small.Get<ItemActionTrigger>().triggerTime = 3;
        small.Decor("tangjiang", "xiaoshaozi_tangjiang", -52, -8, 96, 38).Display(DisplayAnimType.FadeFast);
        var drip = small.Decor("tangjiangEffect", "tangjiangEffect", -110, -90, 50, 160);
        drip.LocalEulerAngles = new Vector3(0, 0, -45f);
        drip.SetActive(false);
        bowl.With<XiaoshaoziAnim>(a => a.SpoonPath(station, syrup, bowlSyrup));

        m.luzao = luzao;
        m.guo = guo;
        m.kaiguan = kaiguan;
        m.huo = huo;
        m.maiyatang = jar;
        m.shui = jug;
        m.sesu = bottle;
        m.reqiEffect = reqi;
        m.shaozi = spoon;
        m.wan = bowl;
        m.xiaoshaozi = small;
        m.item = item;

        // The scene's wiring of the stove's steps.
        maltoseTarget.Get<MaiyatangAnim>().finEvent.AddSceneListener(m.MaiyatangEnd);
        waterTarget.Get<DaoshuiAnim>().finEvent.AddSceneListener(m.ShuiEnd);
        spoon.Get<Lv2ShaoziAnim>().finEvent.AddSceneListener(m.ShaoziEnd);
        colourTarget.Get<DaosesuAnim>().finEvent.AddSceneListener(m.DaoSesuEnd);
        bowl.Get<XiaoshaoziAnim>().finEvent.AddSceneListener(m.XiaoshaoziEnd);
    }

    static Node PotLayer(Node syrup, string name, string picture) =>
        syrup.Decor(name, picture, 0, 0, 400, 90).Display(DisplayAnimType.FadeFast);

    // The container in its pouring pose over the pot, hidden until the pour.
    static Node PouringCopy(Node guo, string name, string picture, float x, float y, float w, float h, float tilt)
    {
        var copy = guo.Decor(name, picture, x, y, w, h);
        copy.LocalEulerAngles = new Vector3(0, 0, tilt);
        copy.SetActive(false);
        return copy;
    }

    // ---------------------------------------------------------------- the mould tray

    static void Moulds(Node ui, Lv2GameManager m)
    {
        var station = ui.Station("muju", "bg_mint", shown: false);
        var tray = station.Decor("mujupan", "muban", -240, -60, 1100, 380);
        var filled = new Node[MouldCount];
        var slots = new Node[MouldCount];
        for (int i = 0; i < MouldCount; i++)
        {
            float x = -420 + 210 * i;
            var empty = tray.Decor("kong" + i, "xiaowan", x, 0, 170, 120);
            empty.Get<Image>().Color = Color.White.WithAlpha(0.6f);
            var mould = tray.Decor("muju_" + i, "muju_tangjiang", x, 0, 160, 160).Display(DisplayAnimType.Fade);
            mould.Anchor("wandao", 150, 230);
            mould.AddComponent<MujuwanAnim>();
            filled[i] = mould;
            var stick = tray.Decor("mubang_" + i, "tang_bangbangtang", x, 60, 120, 200).Display(DisplayAnimType.Scale);
            stick.AddComponent<MubangAnim>();
            slots[i] = stick;
        }
        m.gaizi = station.Decor("gaizi", "muju_gaizi", -240, -60, 1100, 380).Display(DisplayAnimType.Scale);

        var sticks = station.HiddenTool("mubang", "mubang", 720, 220, 160, 260, checkPoint: new Vector2(0, -40), slots).Over(slots[0]);
        var bowl = station.HiddenTool("mujuwan", "muju_xiaowan", 720, -260, 260, 180, checkPoint: new Vector2(-80, 30), filled).Over(filled[0]);
        bowl.Node.Decor("tangjiang", "xiaowan_tangjiang", 0, 50, 210, 44);
        var stream = bowl.Node.Decor("tangjiangEffect", "tangjiangEffect", -200, -10, 70, 200);
        stream.LocalEulerAngles = new Vector3(0, 0, -45f);
        stream.SetActive(false);

        m.muju = station;
        m.mubang = sticks.Node;
        m.mujuwan = bowl.Node;
    }

    // ---------------------------------------------------------------- the fridge

    static void Fridge(Node ui, Lv2GameManager m)
    {
        var fridge = MouldFridgeStation.Build<Lv2BingxiangOP>(ui, out var op);
        fridge.Inside.AddComponent<MujuAnim>();
        fridge.Chilled.AddComponent<MujuAnim1>();
        op.muju = fridge.Full;
        op.bingxiang_muju = fridge.Inside;

        m.bingxiang = fridge.Station;
        m.guang = fridge.Light;
        m.bingxiang_muju_gaizi = fridge.Lid;
    }

    // ---------------------------------------------------------------- helpers

    // A tool at the tool spot (or where given), hidden until its step shows it, taken anywhere over the picture its target is on.
    static Node Tool(Node parent, string name, string picture, float width, float height, Vector2 checkPoint, Node target, Node over, Vector2? at = null)
    {
        var spot = at ?? ToolSpot;
        return parent.HiddenTool(name, picture, spot.X, spot.Y, width, height, checkPoint, target).Over(over).Node;
    }
}
