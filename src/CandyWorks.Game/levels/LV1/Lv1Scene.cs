using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "LV1", milk nougat, on three stations one after the other: the stove with its pot and the tools at its side
/// (butter, marshmallows, nuts, three spatulas, the board), the fridge with its door, switch, dial, read-out and
/// frost, and the cutting board with the chilled slab and the knife. Stations change behind the mask; the stir
/// slider and the Next button sit above them.
/// </summary>
public sealed class Lv1Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(1);

    public override string Name => SceneName;

    // Where the tools wait, right of the stove.
    static readonly Vector2 ToolSpot = new(560, 160);

    // Height of the pot's opening above its centre, where its contents show.
    const float PotSurface = 75f;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var m = new Node("Lv1GameManager").AddComponent<Lv1GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        var ui = parts.Canvas;
        Stove(ui.Station("luzaochangjing", "bg_blush", shown: true), m, parts.Slider);
        Fridge(ui, m);
        Cutting(ui, m);
        // The bar sits right of the steam.
        parts.Slider.Node.Rect!.AnchoredPosition = new Vector2(330, 430);
        Wire(m);
    }

    // ---------------------------------------------------------------- the stove

    static void Stove(Node station, Lv1GameManager m, Slider slider)
    {
        var (luzao, huo, kaiguan, guo, reqi) = StoveParts.Build(station);

        // What the pot holds, from the butter slices to the lump, one layer over another.
        var butter = guo.Child("wanli_huangyou", 0, PotSurface, 400, 90).Display(DisplayAnimType.FadeFast, hidden: false);
        var pieces = new Node[3];
        for (int i = 0; i < 3; i++)
            pieces[i] = butter.Decor("pian" + i, "huangyou_pian", -150 + 45 * i, -5 + 8 * (i % 2), 55, 65).Display(DisplayAnimType.Scale).With<ViewItemDisplay>(Silent);
        var marshmallow = PotLayer(guo, "wanli_mianhuatang");
        var butterStages = new Node[3];
        var marshmallowStages = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            butterStages[i] = PotLayer(guo, "huangyou_jiaoban" + i);
            marshmallowStages[i] = PotLayer(guo, "mianhuatang_jiaoban" + i);
        }
        var syrup = PotLayer(guo, "tangjiang");
        var nutsInPot = PotLayer(guo, "wanli_jianguo");
        var lump = guo.Decor("kuaizhuang", "kuaizhuang", 0, PotSurface + 25, 320, 160).Display(DisplayAnimType.FadeFast);

        var stirHint = guo.Decor("jiaobantishi", "guide_circle", 0, PotSurface, 260, 260);
        stirHint.With<UIRotate>(r => { r.m_duration = 0.5f; r.offsetZ = 60f; });
        stirHint.SetActive(false);
        var stirEffect = StirEffect(guo);

        // The drop targets, one per step, each taken anywhere over the pot.
        var butterTarget = guo.Anchor("huangyouAnim", 0, 0);
        var pourTarget = guo.Anchor("mianhuatangAnim", 0, 0);
        var nutsTarget = guo.Anchor("jianguoAnim", 0, 0);

        var board = station.Picture("muban", "muban", 480, -310, 640, 380).Display(DisplayAnimType.Scale);
        var kuai0 = board.Decor("kuai0", "kuai0", -20, 10, 360, 170).Display(DisplayAnimType.FadeFast);
        var kuai1 = board.Decor("kuai1", "kuai1", -20, 10, 460, 220).Group(0f, blocksRaycasts: false);

        // The slicing knife over the pot, tipped as the butter was; its three slices fly one by one into the pot.
        var slicing = station.Picture("huangyoudao", "dao", -440, 300, 360, 120);
        slicing.LocalEulerAngles = new Vector3(0, 0, 30);
        var knife = slicing.AddComponent<HuangyouDaoAnim>();
        var paths = guo.Anchor("path", 0, 0);
        var slices = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            var slice = slicing.Picture("huangyou" + i, "huangyou_pian", -90 + 62 * i, 60, 70, 84);
            slice.Decor("yz", "particle_sparkle", 0, 0, 60, 60);
            var flight = slice.AddComponent<HuangyouDaoAnim2>();
            var end = pieces[i].Rect!.AnchoredPosition + butter.Rect!.AnchoredPosition;
            flight.path = [paths.Anchor("path" + i + "_0", -120 + 40 * i, 330), paths.Anchor("path" + i + "_1", end.X, 260), paths.Anchor("path" + i + "_2", end.X, end.Y)];
            flight.huangyou = pieces[i];
            slices[i] = slice;
        }
        (knife.huangyou0, knife.huangyou1, knife.huangyou2) = (slices[0], slices[1], slices[2]);
        slicing.SetActive(false);
        butterTarget.With<HuangyouAnim>(a => a.huangyoudao = slicing);

        var huangyou = Tool(station, "huangyou", "huangyou", 260, 190, new Vector2(-40, -40), butterTarget, guo);

        var bag = Tool(station, "mianhuatang", "mianhuatang_bao", 220, 275, new Vector2(0, 110), pourTarget, guo);
        var inBag = bag.Decor("neirong", "wanli_mianhuatang", 0, -10, 150, 150);
        pourTarget.With<MianhuatangAnim>(a =>
        {
            a.mianhuatangdao = guo.Anchor("mianhuatangdao", 190, 270);
            a.mianhuatang = inBag;
            a.wanli_mianhuatang = marshmallow;
        });

        var jar = Tool(station, "jianguo", "jianguo", 210, 245, new Vector2(0, 100), nutsTarget, guo);
        var inJar = jar.Decor("jianguo_li", "jianguo_li", 0, 60, 150, 80);
        nutsTarget.With<JianguoAnim>(a =>
        {
            a.jianguodao = guo.Anchor("jianguodao", 180, 270);
            a.jianguo = inJar;
            a.wanli_jianguo = nutsInPot;
        });

        // The two stirring spatulas have no target: moving one while it is held stirs the pot.
        var mushao = Spatula(station, "mushao");
        mushao.With<ChanziAnim>(c =>
        {
            Stir(c, stirHint, stirEffect, slider);
            c.wanli_huangyou = butter;
            (c.huangyou_jiaoban0, c.huangyou_jiaoban1, c.huangyou_jiaoban2) = (butterStages[0], butterStages[1], butterStages[2]);
            c.wanli_mianhuatang = marshmallow;
            (c.mianhuatang_jiaoban0, c.mianhuatang_jiaoban1, c.mianhuatang_jiaoban2) = (marshmallowStages[0], marshmallowStages[1], marshmallowStages[2]);
            c.tangjiang = syrup;
        });
        var mushao2 = Spatula(station, "mushao2");
        mushao2.With<ChanziAnim2>(c =>
        {
            Stir(c, stirHint, stirEffect, slider);
            c.tangjiang = syrup;
            c.jianguo = nutsInPot;
            c.kuaizhuang = lump;
        });

        // The third spatula scoops the lump onto the board, then pats it flat.
        // Its reach is the slab's on the board, the larger of its two targets.
        var mushao3 = Tool(station, "mushao3", "chanzi", 150, 360, new Vector2(0, -120), lump, kuai1);
        mushao3.Child("shaozi", 0, -120, 120, 90).Decor("kuaizhuang", "kuaizhuang", 0, 10, 150, 75).Display(DisplayAnimType.FadeFast);
        lump.With<ChanziAnim3>(a =>
        {
            a.mushao3T = guo.Anchor("mushao3T", 0, 330);
            a.mushao3T2 = guo.Anchor("mushao3T2", 0, 180);
            a.mushao3T3 = board.Anchor("mushao3T3", -20, 230);
            a.kuai0 = kuai0;
            a.kuaizhuang = lump;
        });
        kuai1.With<ChanziAnim4>(a =>
        {
            a.mushao3T4 = board.Anchor("mushao3T4", -20, 190);
            a.kuai0 = kuai0;
            a.kuai1 = kuai1;
        });

        m.luzao = luzao;
        m.kaiguan = kaiguan;
        m.huo = huo;
        m.huangyou = huangyou;
        m.guo = guo;
        m.mianhuatang = bag;
        m.huangyoudaoAnim = slicing;
        m.mianhuatangAnim = pourTarget;
        m.mushao = mushao;
        m.jianguo = jar;
        m.mushao2 = mushao2;
        m.mushao3 = mushao3;
        m.muban = board;
        m.kuai1 = kuai1;
        m.reqiEffect = reqi;
    }

    static Node PotLayer(Node guo, string picture) =>
        guo.Decor(picture, picture, 0, PotSurface, 400, 90).Display(DisplayAnimType.FadeFast);

    // Sparkles flying from the pot for as long as the spatula moves.
    static Node StirEffect(Node guo)
    {
        var node = guo.Anchor("jiaobanEffect", 0, PotSurface + 20);
        var e = node.AddComponent<ParticleEmitter>();
        e.Rate = 14f;
        e.Shape = EmitterShape.Circle;
        e.Radius = 120f;
        (e.SpeedMin, e.SpeedMax) = (40f, 120f);
        (e.SizeMin, e.SizeMax, e.EndSize) = (24f, 44f, 0.2f);
        (e.LifetimeMin, e.LifetimeMax) = (0.4f, 0.7f);
        e.MaxParticles = 20;
        e.Pictures.Add(PictureCatalog.GetSprite("particle_sparkle"));
        e.StartColor = Palette.White;
        e.EndColor = Palette.Lemon.WithAlpha(0.2f);
        node.SetActive(false);
        return node;
    }

    static Node Spatula(Node station, string name)
    {
        var spatula = station.Picture(name, "chanzi", ToolSpot.X + 60, ToolSpot.Y, 150, 360).Display(DisplayAnimType.Scale);
        spatula.AddComponent<DragItem>();
        return spatula;
    }

    static void Stir(SliderStirAnim stir, Node hint, Node effect, Slider slider)
    {
        stir.jiaobantishi = hint;
        stir.jiaobanEffect = effect;
        stir.slider = slider;
    }

    // ---------------------------------------------------------------- the fridge

    static void Fridge(Node ui, Lv1GameManager m)
    {
        // The station's object is the fridge itself, where the hint hand points; its background fills the screen.
        var station = ui.Station("bingxiang", "bg_sky", shown: false, at: new Vector2(-320, 0), size: new Vector2(560, 900));
        var fridge = station.AddComponent<Lv1BingxiangOP>();

        var inside = station.Child("kai").Fill();
        inside.Decor("neibu", "bingxiang", 0, 0, 560, 900);
        inside.Decor("men", "bingxiang_kai", -370, 0, 180, 900);
        // Across the open fridge, under the slab, the control that shuts it, where the hint hand points; its icon on the door.
        var xia = inside.Child("xia", 0, 0, 560, 900).Image(Color.Clear);
        xia.Button();
        xia.Decor("icon", "xia", -370, 80, 170, 170);
        var chilled = inside.Picture("bingxiang_niuzhatang", "tangkuai1", 0, -70, 300, 150).Display(DisplayAnimType.FadeFast);
        chilled.AddComponent<TangkuaiAnim>();
        chilled.AddComponent<DragItem>();
        inside.SetActive(false);
        var guan = station.Picture("guan", "bingxiang_guan", 0, 0, 560, 900).Button();
        // The frost grows on the shut door and goes with it when the door opens.
        var frost = guan.Picture("binghua", "binghua", 0, 0, 520, 860).Button().Group(0f, blocksRaycasts: false);

        var anniu = station.Picture("anniu", "anniu", 440, 300, 170, 170).Button();
        anniu.Decor("kai", "anniu_kai", 0, 0, 170, 170).SetActive(false);
        var dial = station.Decor("wenduji", "wenduji", 440, 30, 280, 280);
        var needle = dial.Decor("zhishizhen", "zhishizhen", 0, -10, 44, 200).Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 24f / 200f));
        needle.LocalEulerAngles = new Vector3(0, 0, -110);
        var screen = station.Decor("xianshiping", "xianshiping", 440, -210, 260, 120);
        var reading = screen.Child("dushuText").Fill(10).Text("0", 64, Palette.Ice).Get<Text>();
        reading.RaycastTarget = false;
        var mist = station.Decor("lengqiEffect", "lengqiEffect", 0, -40, 520, 400);
        mist.SetActive(false);

        // The slab waits on a board beside the fridge, and the chilled one is put down there, anywhere over the board.
        var board = station.Decor("muban", "muban", 860, -360, 480, 285);
        var outside = station.Decor("wai", "niuzhatang", 860, -330, 345, 165);
        outside.AddComponent<TangkuaiAnim1>();
        outside.SetActive(false);
        var slab = Tool(station, "tangkuai1", "tangkuai1", 375, 188, Vector2.Zero, chilled, chilled, at: new Vector2(860, -330));
        chilled.AddComponent<ItemActionTrigger>().targetTrans.Add(outside);
        chilled.Get<DragItem>().Over(board, new Vector2(0, 30));

        fridge.guan = guan;
        fridge.kai = inside;
        fridge.tangkuai1 = slab;
        fridge.xia = xia;
        fridge.anniu = anniu;
        fridge.zhishizhen = needle;
        fridge.binghua = frost;
        fridge.lengqiEffect = mist;
        fridge.niuzhatang = chilled;
        fridge.dushuText = reading;

        m.bingxiang = station;
        m.tangkuai1 = slab;
    }

    // ---------------------------------------------------------------- the cutting board

    static void Cutting(Node ui, Lv1GameManager m)
    {
        var station = ui.Station("niuzhatang", "bg_cream", shown: false, at: new Vector2(-200, -40), size: new Vector2(690, 330));
        m.guang = station.RotatingLight(0, 0, 1000);
        station.Decor("zhanban", "muban", 0, -20, 960, 570);

        var cut = station.AddComponent<DaoAnim>();
        var looks = new ViewItemDisplay[5];
        for (int i = 0; i < 5; i++)
        {
            var look = station.Decor("tang" + i, i == 0 ? "niuzhatang" : "niuzhatang_" + i, 0, 0, 690, 330).Display(DisplayAnimType.FadeFast, hidden: i > 0);
            looks[i] = look.Get<ViewItemDisplay>();
        }
        (cut.tang0, cut.tang1, cut.tang2, cut.tang3, cut.tang4) = (looks[0], looks[1], looks[2], looks[3], looks[4]);

        // Each cut comes down through the slab at a seam of the next picture.
        ReadOnlySpan<float> lines = [0f, -115f, 172f, -207f];
        var knives = new Node[4];
        var ends = new Node[8];
        for (int i = 0; i < 4; i++)
        {
            knives[i] = station.Decor("dao" + (i + 1), "dao", lines[i], 260, 360, 120);
            knives[i].LocalEulerAngles = new Vector3(0, 0, 90);
            knives[i].SetActive(false);
            ends[2 * i] = station.Anchor("path" + (i + 1) + "_0", lines[i], 300);
            ends[2 * i + 1] = station.Anchor("path" + (i + 1) + "_1", lines[i], 60);
        }
        (cut.dao1, cut.dao2, cut.dao3, cut.dao4) = (knives[0], knives[1], knives[2], knives[3]);
        (cut.path1_0, cut.path1_1, cut.path2_0, cut.path2_1) = (ends[0], ends[1], ends[2], ends[3]);
        (cut.path3_0, cut.path3_1, cut.path4_0, cut.path4_1) = (ends[4], ends[5], ends[6], ends[7]);

        // Four hits on the slab: the knife comes back for each cut.
        var knife = Tool(ui, "dao0", "dao", 360, 120, new Vector2(-100, 0), station, station, at: new Vector2(620, 300));
        knife.Get<ItemActionTrigger>().triggerTime = 4;

        m.niuzhatang = station;
        m.dao0 = knife;
    }

    // ---------------------------------------------------------------- helpers

    // A tool at the tool spot (or where given), hidden until its step shows it, taken anywhere over the picture its target is on.
    static Node Tool(Node parent, string name, string picture, float width, float height, Vector2 checkPoint, Node target, Node over, Vector2? at = null)
    {
        var spot = at ?? ToolSpot;
        return parent.HiddenTool(name, picture, spot.X, spot.Y, width, height, checkPoint, target).Over(over).Node;
    }

    // The pieces landing in the pot pop in without the pop sound: the slice's own sound plays.
    static void Silent(ViewItemDisplay display) => display.SoundDelayTime = -1f;

    // The scene's wiring: the finish events of the steps to the manager's step ends.
    static void Wire(Lv1GameManager m)
    {
        m.huangyoudaoAnim!.Get<HuangyouDaoAnim>().QuarnEvent.AddSceneListener(m.HuangyouEnd);
        m.mianhuatangAnim!.Get<MianhuatangAnim>().finEvent.AddSceneListener(m.MianhuatangEnd);
        m.mushao!.Get<ChanziAnim>().finEvent.AddSceneListener(m.Jiaoban0End);
        m.guo!.FindChild("jianguoAnim")!.Get<JianguoAnim>().finEvent.AddSceneListener(m.JianguoEnd);
        m.mushao2!.Get<ChanziAnim2>().finEvent.AddSceneListener(m.Jiaoban1End);
        m.guo.FindChild("kuaizhuang")!.Get<ChanziAnim3>().finEvent.AddSceneListener(m.MushaoEnd);
        m.kuai1!.Get<ChanziAnim4>().finEvent.AddSceneListener(m.MushaoPaidaEnd);
    }
}
