using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "LV4", the fruit-juice gummies: four stations of the kitchen, one at a time. The juicer (its lid, the grapes,
/// its switch); the stove (its knob, flame and steam, the pot, sugar, gelatin and juice, the spoon with the stir
/// slider, the scoop and the small bowl); the mould table (the three-heart mould and the bowl that fills it);
/// the fridge (door, shelf, cooling switch, thermometer, temperature display, frost) with the board beside it,
/// where the chilled mould is opened under the rotating light.
/// </summary>
public sealed class Lv4Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(4);

    // The juicer's height on its station, and the bunch's in its open mouth.
    const float JuicerY = -80f;
    const float BunchY = 120f;

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var ui = parts.Canvas;
        var m = new Node("Lv4GameManager").AddComponent<Lv4GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        Juicer(ui, m);
        Stove(ui, m, parts.Slider);
        Mould(ui, m);
        Fridge(ui, m);
    }

    // ---------------------------------------------------------------- the juicer

    static void Juicer(Node ui, Lv4GameManager m)
    {
        var station = ui.Station("zhazhijichangjing", "bg_cream", shown: true);
        m.zhazhijichangjing = station;

        var juicer = station.Picture("zhazhiji", "zhazhiji", -240, JuicerY, 420, 560);
        juicer.Get<Image>().RaycastTarget = false;
        m.zhazhiji = juicer;
        var mouth = juicer.Anchor("putaoT", 0, 60);

        m.kaiguan = station.Picture("kaiguan", "kaiguan", 90, -290, 170, 170).Button();
        m.gaizi = station.Picture("gaizi", "gaizi", -240, 175, 320, 140).Button().Display(DisplayAnimType.Scale, hidden: false);

        // The bunch that lands in the juicer's open mouth: the stem, then the grapes one by one.
        var bunch = station.Child("zhazhiji_putao", -240, BunchY, 240, 320).Image(Color.Clear);
        bunch.Decor("putao_geng", "putao_geng", 20, 110, 140, 110);
        ReadOnlySpan<Vector2> grapes =
        [
            new(-75, 50), new(-25, 55), new(25, 55), new(75, 50),
            new(-50, 0), new(0, 0), new(50, 0),
            new(-50, -50), new(0, -50), new(50, -50),
            new(-25, -100), new(25, -100),
            new(0, -145),
        ];
        for (int i = 0; i < grapes.Length; i++) bunch.Decor("putao_li", "putao_li", grapes[i].X, grapes[i].Y, 80, 80);
        bunch.AddComponent<PutaoAnim>().putaoT = mouth;
        bunch.SetActive(false);

        // Taken anywhere over the juicer.
        m.putao = station.HiddenTool("putao", "putao", 560, -140, 240, 320, checkPoint: new Vector2(0, -40), bunch)
            .Over(juicer, new Vector2(0, BunchY - JuicerY)).Node;
    }

    // ---------------------------------------------------------------- the stove

    static void Stove(Node ui, Lv4GameManager m, Slider slider)
    {
        var station = ui.Station("buzhanguo", "bg_blush", shown: false);
        m.buzhanguo = station;

        station.Decor("luzao", "luzao", -300, -340, 900, 380);
        var knob = station.Picture("luzaokaiguan", "luzaokaiguan", -620, -370, 150, 150).Button();
        knob.Child("kaiguan_1").Fill().Decor("kai", "luzaokaiguan_kai", 0, 0, 150, 150).SetActive(false);
        m.luzaokaiguan = knob;

        var pot = station.Picture("guo", "guo", -300, -40, 520, 340);
        var flame = station.Decor("huo", "huo", -300, -175, 240, 190).Display(DisplayAnimType.Fade);
        flame.With<UIFadeAnim>(f => { f.AutoStart = false; f.valueMin = 0.55f; f.duration = 0.4f; });
        m.huo = flame;
        var steam = station.Decor("reqiEffect", "reqiEffect", -300, 240, 300, 320);
        steam.SetActive(false);
        m.reqiEffect = steam;

        // What is in the pot, all under one syrup that the scoop empties.
        var syrup = pot.Child("dawan_tangjiang", 0, 78, 390, 64);
        var sugarIn = syrup.Decor("wanlitang", "wanlitang", -50, 4, 240, 64);
        sugarIn.LocalScale = Vector3.Zero;
        var gelatinIn = syrup.Decor("wanli_jilifen", "wanlitang", 60, 6, 200, 56);
        gelatinIn.LocalScale = Vector3.Zero;
        var looks = new Node[4];
        for (int i = 0; i < 4; i++) looks[i] = syrup.Decor("image" + i, "putaojiang" + i, 0, 0, 390, 64).Display(DisplayAnimType.Fade, hidden: i > 0);
        looks[0].LocalScale = Vector3.Zero;

        // The pour targets, one per ingredient, each taken anywhere over the pot.
        var sugarPour = pot.Child("daotang", 0, 0, 10, 10);
        var gelatinPour = pot.Child("daofen", 0, 0, 10, 10);
        var juicePour = pot.Child("daozhi", 0, 0, 10, 10);

        var sugar = station.HiddenTool("baishatang", "baishatang", 560, -60, 220, 290, checkPoint: Vector2.Zero, sugarPour).Over(pot);
        var gelatin = station.HiddenTool("jilifen", "jilifen", 560, -60, 210, 250, checkPoint: Vector2.Zero, gelatinPour).Over(pot);
        var juice = station.HiddenTool("putaozhi", "putaozhi", 560, -60, 210, 320, checkPoint: Vector2.Zero, juicePour).Over(pot);
        m.baishatang = sugar.Node;
        m.jilifen = gelatin.Node;
        m.putaozhi = juice.Node;

        var sugarCopy = station.PouringCopy("baishatangdao", "baishatang", -60, 240, 220, 290, 60f, out var sugarLeft, "tang", new Vector2(0, 110));
        var sugarStream = station.Decor("tangEffect", "tangEffect", -195, 195, 90, 230);
        sugarStream.SetActive(false);
        sugarPour.With<Lv4DaotangAnim>(a => { a.baishatangdao = sugarCopy; a.tang = sugarLeft; a.tangEffect = sugarStream; a.wanlitang = sugarIn; });

        var gelatinCopy = station.PouringCopy("jilifendao", "jilifen", -60, 230, 210, 250, 60f, out var gelatinLeft, "tang", new Vector2(0, 90));
        var gelatinStream = station.Decor("jilifenEffect", "tangEffect", -175, 190, 90, 230);
        gelatinStream.SetActive(false);
        gelatinPour.With<NaifenDao>(a => { a.baishatangdao = gelatinCopy; a.tang = gelatinLeft; a.tangEffect = gelatinStream; a.wanlitang = gelatinIn; });

        var juiceCopy = station.PouringCopy("putaozhidao", "putaozhi", -80, 240, 210, 320, 45f, out var juiceLeft, "xiaowan_tangjiang", new Vector2(0, -40));
        var juiceStream = station.Decor("putaozhiEffect", "tangjiangEffect", -205, 190, 80, 230);
        juiceStream.SetActive(false);
        juicePour.With<ZhiwuyouAnim>(a => { a.shuidao = juiceCopy; a.shui = juiceLeft; a.daoshuiEffect = juiceStream; a.wanli_shui = looks[0]; });

        // The spoon: stirring anywhere while holding it fills the slider; the circle shows the pot to stir.
        var stirHint = pot.Decor("jiaobantishi", "guide_circle", 0, 78, 440, 140);
        stirHint.SetActive(false);
        var stirEffect = pot.Effect(ParticleTemplates.Folder + "jiaoban", 0, 78);
        var spoon = station.Picture("shaozi", "shaozi", 560, -60, 130, 340).Display(DisplayAnimType.Scale);
        spoon.AddComponent<DragItem>();
        spoon.With<Lv4ShaoziAnim>(s =>
        {
            s.jiaobantishi = stirHint;
            s.jiaobanEffect = stirEffect;
            s.slider = slider;
            s.image0 = looks[0];
            s.image1 = looks[1];
            s.image2 = looks[2];
            s.image3 = looks[3];
        });
        m.shaozi = spoon;

        // The scoop takes three scoops from the pot into the small bowl.
        var bowl = station.Picture("xiaowan", "xiaowan", 560, -340, 260, 180).Display(DisplayAnimType.Scale);
        var bowlSyrup = bowl.Decor("xiaowan_tangjiang", "xiaowan_tangjiang", 0, 50, 210, 44);
        bowlSyrup.LocalScale = Vector3.Zero;
        var scoop = station.HiddenTool("xiaoshaozi", "xiaoshaozi", 560, -20, 260, 210, checkPoint: new Vector2(-70, -10), pot).Over(pot);
        scoop.GetItemActionTrigger()!.triggerTime = 3;
        scoop.Node.Decor("tangjiang", "xiaoshaozi_tangjiang", -52, -8, 96, 38).Display(DisplayAnimType.FadeFast);
        pot.With<Lv4XiaoshaoziAnim>(a => a.SpoonPath(station, syrup, bowlSyrup));
        m.xiaoshaozi = scoop.Node;
        m.xiaowan = bowl;

        // The scene's wiring of the pours.
        sugarPour.Get<Lv4DaotangAnim>().finEvent.AddSceneListener(m.DaotangEnd);
        gelatinPour.Get<NaifenDao>().finEvent.AddSceneListener(m.DaofenEnd);
        juicePour.Get<ZhiwuyouAnim>().finEvent.AddSceneListener(m.PutaozhiEnd);
        pot.Get<Lv4XiaoshaoziAnim>().finEvent.AddSceneListener(m.XiaoshaoziEnd);
    }

    // ---------------------------------------------------------------- the mould table

    static void Mould(Node ui, Lv4GameManager m)
    {
        var station = ui.Station("muju", "bg_mint", shown: false);
        m.muju = station;

        var tray = station.Decor("mujupan", "muju", -260, -80, 806, 416);
        var cavities = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            var cavity = tray.Decor("muju_" + i, "muju_tangjiang", -240 + 240 * i, 6, 190, 190).Display(DisplayAnimType.Fade);
            cavity.Anchor("xiaowandao", 135, 250);
            cavity.AddComponent<Lv4MujuAnim>();
            cavities[i] = cavity;
        }
        m.muju_gaizi = station.Decor("muju_gaizi", "muju_gaizi", -260, -80, 806, 416).Display(DisplayAnimType.Scale);

        var bowl = station.Tool("muju_xiaowan", "xiaowan", 560, -160, 260, 180, checkPoint: new Vector2(-80, 30), cavities).Over(cavities[0]);
        bowl.Node.Decor("tangjiang", "xiaowan_tangjiang", 0, 50, 210, 44);
        var stream = bowl.Node.Decor("effect", "tangjiangEffect", -200, -10, 70, 200);
        // Hangs straight down while the bowl is tipped by 45 degrees.
        stream.LocalEulerAngles = new Vector3(0, 0, -45f);
        stream.SetActive(false);
        m.muju_xiaowan = bowl.Node;
    }

    // ---------------------------------------------------------------- the fridge

    static void Fridge(Node ui, Lv4GameManager m)
    {
        var fridge = MouldFridgeStation.Build<Lv4BingxiangOP>(ui, out var op);
        var inside = fridge.Inside.With<Lv4MujuAnim1>();
        var chilled = fridge.Chilled.With<Lv4MujuAnim2>();
        op.muju = fridge.Full;
        op.bingxiang_muju = inside;

        m.bingxiang = fridge.Station;
        m.guang = fridge.Light;
        m.bingxiang_muju = chilled;
        m.bingxiang_muju_gaizi = fridge.Lid;

        inside.Get<Lv4MujuAnim1>().finEvent.AddSceneListener(op.Close);
        chilled.Get<Lv4MujuAnim2>().finEvent.AddSceneListener(m.MujuOpen);
    }
}
