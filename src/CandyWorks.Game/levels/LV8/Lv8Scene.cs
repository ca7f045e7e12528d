using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "LV8", the chewy sesame candy, on three stations one after the other: the mixing bowl with the sugar, flour,
/// water and the dough scraper beside it; the stove with its pot, the oil, the mixing bowl, two scrapers, maltose
/// and osmanthus; the baking tray with the sesame shaker, the pot of candy, the rolling pin on its track over the
/// tray and the knife, where the cut candy stands under the rotating light.
/// </summary>
public sealed class Lv8Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(8);

    // Where the tools of a station wait, right of the bowl, pot or tray.
    static readonly Vector2 ToolSpot = new(560, 80);

    // The middle of the mixing bowl's opening (its rim's middle, so what lies in it is inside the rim); the pot's opening above its centre.
    const float BowlSurface = 66f;
    const float PotSurface = 75f;

    /// <summary>The baking tray's centre on the mould station.</summary>
    public static readonly Vector2 TrayAt = new(-200, -60);

    /// <summary>The candy slab's size on the tray.</summary>
    public static readonly Vector2 SlabSize = new(760, 420);

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var m = new Node("Lv8GameManager").AddComponent<Lv8GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        var ui = parts.Canvas;
        Mixing(ui, m, parts.Slider);
        Stove(ui, m, parts.Slider);
        Mould(ui, m, parts.Slider);
    }

    // ---------------------------------------------------------------- the mixing bowl

    static void Mixing(Node ui, Lv8GameManager m, Slider slider)
    {
        var station = ui.Station("zhizuo0", "bg_cream", shown: true);
        m.zhizuo0 = station;

        var bowl = station.Decor("dawan", "xiaowan", -250, -120, 620, 430);
        var contents = bowl.Child("wanli", 0, BowlSurface, 500, 110);
        var start = contents.Child("image0").Fill().Display(DisplayAnimType.FadeFast, hidden: false);
        var sugarIn = start.Decor("wanlitang", "wanlitang", 90, 0, 220, 70);
        sugarIn.LocalScale = Vector3.Zero;
        var flourIn = start.Decor("wanli_mianfen", "lv8_wanli_mianfen", -90, 4, 220, 80);
        flourIn.LocalScale = Vector3.Zero;
        var waterIn = start.Decor("wanli_shui", "lv8_mianhu_0", 0, 0, 500, 110);
        waterIn.LocalScale = Vector3.Zero;
        var looks = Looks(contents, "lv8_mianhu_", 1, 500, 110);

        // A pour is taken anywhere over the bowl.
        var sugarPour = bowl.Anchor("daotang", 0, 0);
        var flourPour = bowl.Anchor("daomianfen", 0, 0);
        var waterPour = bowl.Anchor("daoshui", 0, 0);

        m.baishatang = Tool(station, "baishatang", "baishatang", 220, 290, sugarPour, bowl);
        m.mianfen = Tool(station, "mianfen", "lv8_mianfen", 220, 290, flourPour, bowl);
        m.shui = Tool(station, "shui", "shui", 240, 300, waterPour, bowl);

        var sugarCopy = station.PouringCopy("baishatangdao", "baishatang", 0, 220, 220, 290, 60f, out var sugarLeft, "tang", new Vector2(0, 110));
        var sugarStream = station.Decor("tangEffect", "tangEffect", -135, 170, 90, 230);
        sugarStream.SetActive(false);
        sugarPour.With<Lv8DaotangAnim>(a => { a.baishatangdao = sugarCopy; a.tang = sugarLeft; a.tangEffect = sugarStream; a.wanlitang = sugarIn; });

        var flourCopy = station.PouringCopy("mianfendao", "lv8_mianfen", -30, 220, 220, 290, 60f, out var flourLeft, "lv8_wanli_mianfen", new Vector2(0, 100));
        var flourStream = station.Decor("mianfenEffect", "tangEffect", -165, 170, 90, 230);
        flourStream.SetActive(false);
        flourPour.With<Lv8DaomianfenAnim>(a => { a.baishatangdao = flourCopy; a.tang = flourLeft; a.tangEffect = flourStream; a.wanlitang = flourIn; });

        var jugCopy = station.PouringCopy("shuidao", "shui", -10, 250, 240, 300, 90f, out var jugWater, "xiaowan_tangjiang", new Vector2(0, -40));
        var waterStream = station.Decor("daoshuiEffect", "daoshuiEffect", -160, 140, 80, 230);
        waterStream.SetActive(false);
        waterPour.With<Lv8DaoshuiAnim>(a => { a.shuidao = jugCopy; a.shui = jugWater; a.wanli_shui = waterIn; a.daoshuiEffect = waterStream; });

        m.guadao = Scraper(station, "guadao", bowl, BowlSurface, slider, start, looks);

        sugarPour.Get<Lv8DaotangAnim>().finEvent.AddSceneListener(m.DaotangEnd);
        flourPour.Get<Lv8DaomianfenAnim>().finEvent.AddSceneListener(m.DaomianfenEnd);
        waterPour.Get<Lv8DaoshuiAnim>().finEvent.AddSceneListener(m.DaoShuiEnd);
        m.guadao.Get<Lv8GuadaoAnim>().finEvent.AddSceneListener(m.GuadaoEnd);
    }

    // ---------------------------------------------------------------- the stove

    static void Stove(Node ui, Lv8GameManager m, Slider slider)
    {
        var station = ui.Station("zhizuo1", "bg_blush", shown: false);
        m.zhizuo1 = station;
        var (luzao, huo, kaiguan, guo, reqi) = StoveParts.Build(station);
        m.luzao = luzao;
        m.huo = huo;
        m.kaiguan = kaiguan;
        m.guo = guo;
        m.reqiEffect = reqi;

        // What the pot holds: oil and dough, scraped golden; then maltose and osmanthus, scraped glossy.
        var contents = guo.Child("guoli", 0, PotSurface, 400, 90);
        var start = contents.Child("image0").Fill().Display(DisplayAnimType.FadeFast, hidden: false);
        var oilIn = start.Decor("wanli_you", "tangjiang", 0, 0, 400, 80);
        oilIn.LocalScale = Vector3.Zero;
        var doughIn = start.Decor("guoli_tangjiang", "lv8_guoli_0", 0, 0, 400, 90);
        doughIn.LocalScale = Vector3.Zero;
        var golden = Looks(contents, "lv8_guoli_", 1, 400, 90);
        var maltoseIn = golden[2].Decor("wanli_maiyatang", "lv8_wanli_maiyatang", 30, 0, 220, 50).Display(DisplayAnimType.FadeFast);
        var flowersIn = golden[2].Decor("wanli_guihua", "lv8_guihua_li", -70, 4, 160, 80).Display(DisplayAnimType.FadeFast);
        var glossy = Looks(contents, "lv8_guoli_", 4, 400, 90);

        // A pour is taken anywhere over the pot.
        var oilPour = guo.Anchor("daoyou", 0, 0);
        var bowlPour = guo.Anchor("daowan", 0, 0);
        var maltosePour = guo.Anchor("maiyatangAnim", 0, 0);
        var flowerPour = guo.Anchor("guihuaAnim", 0, 0);

        m.zhiwuyou = Tool(station, "zhiwuyou", "lv8_zhiwuyou", 170, 330, oilPour, guo);
        var bowl = station.HiddenTool("wan", "xiaowan", ToolSpot.X, ToolSpot.Y - 60, 300, 208, checkPoint: Vector2.Zero, bowlPour).Over(guo).Node;
        bowl.Decor("tangjiang", "lv8_mianhu_3", 0, 58, 240, 56);
        m.wan = bowl;
        m.maiyatang = Tool(station, "maiyatang", "maiyatang", 200, 240, maltosePour, guo);
        var jar = Tool(station, "guihua", "lv8_guihua", 200, 240, flowerPour, guo);
        // The little scoop stands in the jar, the flowers heaped on it.
        m.shaozi = jar.Decor("shaozi", "xiaoshaozi", 20, 110, 150, 120);
        var spoonful = jar.Decor("guihua", "lv8_guihua_li", -10, 110, 64, 32);
        m.guihua = jar;

        var oilCopy = station.PouringCopy("zhiwuyoudao", "lv8_zhiwuyou", -80, 250, 170, 330, 45f, out var oilLeft, "tangjiang", new Vector2(0, -60));
        var oilStream = station.Decor("zhiwuyouEffect", "lv8_you_liu", -205, 190, 70, 230);
        oilStream.SetActive(false);
        oilPour.With<ZhiwuyouAnim>(a => { a.shuidao = oilCopy; a.shui = oilLeft; a.daoshuiEffect = oilStream; a.wanli_shui = oilIn; });

        var bowlCopy = station.PouringCopy("wandao", "xiaowan", -60, 240, 300, 208, 45f, out _, "lv8_mianhu_3", new Vector2(0, 58));
        var bowlStream = station.Decor("wanEffect", "lv8_mianhu_liu", -215, 180, 80, 230);
        bowlStream.SetActive(false);
        bowlPour.With<Lv8WanAnim>(a => { a.wandao = bowlCopy; a.tangjiang = bowlCopy.FindChild("contents"); a.guoli_tangjiang = doughIn; a.effect = bowlStream; });

        maltosePour.With<MaiyatangAnim>(a =>
        {
            a.maiyatangdao = guo.Anchor("maiyatangdao", 180, 270);
            a.maiyatang = m.maiyatang.Decor("neirong", "tangjiang", 0, 40, 140, 60);
            a.wanli_maiyatang = maltoseIn;
        });
        flowerPour.With<GuihuaAnim>(a => { a.guihuadao = guo.Anchor("guihuadao", 170, 270); a.guihua = spoonful; a.wanli_guihua = flowersIn; });

        m.guadao2 = Scraper(station, "guadao2", guo, PotSurface, slider, start, golden);
        m.guadao3 = Scraper(station, "guadao3", guo, PotSurface, slider, golden[2], glossy);

        oilPour.Get<ZhiwuyouAnim>().finEvent.AddSceneListener(m.ZhiwuyouEnd);
        bowlPour.Get<Lv8WanAnim>().finEvent.AddSceneListener(m.WanEnd);
        m.guadao2.Get<Lv8GuadaoAnim>().finEvent.AddSceneListener(m.Guadao2End);
        maltosePour.Get<MaiyatangAnim>().finEvent.AddSceneListener(m.MaiyatangEnd);
        flowerPour.Get<GuihuaAnim>().finEvent.AddSceneListener(m.GuihuaEnd);
        m.guadao3.Get<Lv8GuadaoAnim>().finEvent.AddSceneListener(m.Guadao3End);
    }

    // ---------------------------------------------------------------- the baking tray

    static void Mould(Node ui, Lv8GameManager m, Slider slider)
    {
        var station = ui.Station("muju", "bg_mint", shown: false);
        m.muju = station;
        m.guang = station.RotatingLight(TrayAt.X, TrayAt.Y, 1000);

        var tray = station.Decor("kaopan", "lv8_kaopan", TrayAt.X, TrayAt.Y, 900, 540);
        var candy = tray.Child("tangpi", 0, 12, SlabSize.X, SlabSize.Y);

        // The sesame goes into the empty tray first; the syrup is poured over it and rolled out with it.
        var sesame = candy.Decor("zhima_ceng", "lv8_zhima_ceng", 0, 0, SlabSize.X, SlabSize.Y).Display(DisplayAnimType.FadeFast);
        var syrup = candy.Decor("muju_tangjiang", "lv8_tangpi_0", 0, 0, SlabSize.X, SlabSize.Y).Display(DisplayAnimType.FadeFast, hidden: false);
        syrup.LocalScale = Vector3.Zero;
        var shine = syrup.Decor("yz", "particle_sparkle", -200, 90, 90, 90);
        shine.SetActive(false);
        var rolled = Looks(candy, "lv8_tangpi_", 1, SlabSize.X, SlabSize.Y);
        var cut = candy.Decor("tangjiang_4", "lv8_niupitang", 0, 0, SlabSize.X, SlabSize.Y).Display(DisplayAnimType.FadeFast);

        // The shaker: the sesame seen through its top, the sprinkle hanging below its lid while it is tipped.
        var shaker = Tool(station, "zhima", "lv8_zhima", 180, 250, sesame, tray);
        var inShaker = shaker.Decor("zhima0", "lv8_zhima_li", 0, 90, 110, 40);
        var falling = shaker.Decor("zhima1", "lv8_zhima_li", 0, 140, 90, 34);
        falling.SetActive(false);
        var sprinkle = shaker.Decor("effect", "lv8_zhima_luo", -141, 151, 120, 300);
        sprinkle.LocalEulerAngles = new Vector3(0, 0, -ZhimaAnim.TipAngle);
        sprinkle.SetActive(false);
        sesame.With<ZhimaAnim>(a =>
        {
            a.left = station.Anchor("left", TrayAt.X - 180, 260);
            a.right = station.Anchor("right", TrayAt.X + 460, 260);
            a.zhima0 = inShaker;
            a.zhima1 = falling;
            a.effect = sprinkle;
        });

        // The pot of candy from the stove, poured over the tray.
        var pot = station.HiddenTool("muju_guo", "guo", ToolSpot.X, ToolSpot.Y, 360, 235, checkPoint: Vector2.Zero, candy).Over(tray).Node;
        pot.Decor("tangjiang", "lv8_guoli_6", 0, 52, 280, 62);
        var potCopy = station.Decor("guodao", "guo", 170, 300, 360, 235);
        potCopy.LocalEulerAngles = new Vector3(0, 0, GuodaoAnim.Tilt);
        var potSyrup = potCopy.Decor("guo_tangjiang", "lv8_guoli_6", 0, 52, 280, 62);
        potCopy.SetActive(false);
        var syrupStream = station.Decor("guodaoEffect", "lv8_tangjiang_liu", -10, 170, 90, 260);
        syrupStream.SetActive(false);
        candy.With<GuodaoAnim>(a => { a.guodao = potCopy; a.guo_tangjiang = potSyrup; a.muju_tangjiang = syrup; a.effect = syrupStream; a.yz = shine; });

        // The rolling pin lies across the tray and rolls up and down it, never off its track.
        float top = TrayAt.Y + 170, bottom = TrayAt.Y - 150;
        var pin = station.Picture("ganmianzhang", "lv8_ganmianzhang", TrayAt.X, top, 820, 130).Display(DisplayAnimType.Scale);
        var pinDrag = pin.AddComponent<ganmianzhangDrag>();
        pinDrag.leftTopPos = station.Anchor("ganmianzhang_top", TrayAt.X - 60, top);
        pinDrag.rightBottomPos = station.Anchor("ganmianzhang_bottom", TrayAt.X + 60, bottom);
        var rollHint = tray.Decor("jiaobantishi", "guide_circle", 0, 12, 700, 380);
        rollHint.SetActive(false);
        pin.With<Lv8GuadaoAnim>(s =>
        {
            s.jiaobantishi = rollHint;
            s.jiaobanEffect = tray.Effect(ParticleTemplates.Folder + "jiaoban", 0, 12);
            s.slider = slider;
            s.image0 = syrup;
            s.image1 = rolled[0];
            s.image2 = rolled[1];
            s.image3 = rolled[2];
        });
        m.ganmianzhang = pin;

        // The knife's four cuts: a knife picture above the slab, then the mark below it where the cut ends.
        var cutTarget = candy.Child("qiege").Fill();
        var marks = cutTarget.Child("pos").Fill();
        for (int i = 0; i < XiaodaoAnim.Cuts; i++)
        {
            float x = SlabSize.X * ((i + 1) / 5f - 0.5f);
            var knife = marks.Decor("dao" + i, "dao", x, SlabSize.Y * 0.5f + 40, 360, 120);
            knife.LocalEulerAngles = new Vector3(0, 0, 90f);
            knife.SetActive(false);
            marks.Anchor("end" + i, x, -SlabSize.Y * 0.5f + 100);
        }
        cutTarget.AddComponent<XiaodaoAnim>().tangjiang_4 = cut;
        m.xiaodao = Tool(station, "xiaodao", "dao", 360, 120, cutTarget, tray);

        m.zhima = shaker;
        m.muju_guo = pot;
        pin.Get<Lv8GuadaoAnim>().finEvent.AddSceneListener(m.GanmianzhangEnd);
    }

    // ---------------------------------------------------------------- shared pieces

    // A station tool at the tool spot, hidden until its step shows it, taken anywhere over the picture its target is on.
    internal static Node Tool(Node station, string name, string picture, float width, float height, Node target, Node over) =>
        station.HiddenTool(name, picture, ToolSpot.X, ToolSpot.Y, width, height, checkPoint: Vector2.Zero, target).Over(over).Node;

    // Three looks of a bowl's or pot's contents, hidden, from the numbered pictures starting at first.
    internal static Node[] Looks(Node contents, string picture, int first, float width, float height)
    {
        var looks = new Node[3];
        for (int i = 0; i < 3; i++)
            looks[i] = contents.Decor("image" + (first + i), picture + (first + i), 0, 0, width, height).Display(DisplayAnimType.FadeFast);
        return looks;
    }

    // A scraper at the tool spot: held and moved about, it works what is in the bowl or pot through three more looks.
    internal static Node Scraper(Node station, string name, Node vessel, float surface, Slider slider, Node start, Node[] looks)
    {
        var hint = vessel.Decor(name + "_tishi", "guide_circle", 0, surface, 300, 300);
        hint.With<UIRotate>(r => { r.m_duration = 0.5f; r.offsetZ = 60f; });
        hint.SetActive(false);
        var scraper = station.Picture(name, "lv8_guadao", ToolSpot.X, ToolSpot.Y, 220, 200).Display(DisplayAnimType.Scale);
        scraper.AddComponent<DragItem>();
        scraper.With<Lv8GuadaoAnim>(s =>
        {
            s.jiaobantishi = hint;
            s.jiaobanEffect = vessel.Effect(ParticleTemplates.Folder + "jiaoban", 0, surface);
            s.slider = slider;
            s.image0 = start;
            s.image1 = looks[0];
            s.image2 = looks[1];
            s.image3 = looks[2];
        });
        return scraper;
    }
}
