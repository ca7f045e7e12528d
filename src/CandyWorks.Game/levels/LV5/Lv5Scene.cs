using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "LV5", the pressed and spun candy, on four stations one after the other: the stove with its pot and the tools
/// beside it (maltose, water, the stirring spoon, the scoop and the bowl); the candy press with its funnel, switch
/// and chute, where five sheets pop out onto a tray; the colouring table with the sheets on the iron tray, the five
/// colour bottles, the done button and the glass tube the sheets are stacked in; the spinner, where the closed tube
/// spins and the finished swirl candy stands under the rotating light.
/// </summary>
public sealed class Lv5Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(5);

    public const int Sheets = 5;

    /// <summary>Looks of every sheet and copy: plain, then one per colour bottle.</summary>
    public const int Looks = SesuAnim.Colours + 1;

    // Where the stove's tools wait, right of the stove.
    static readonly Vector2 ToolSpot = new(560, 120);

    // Height of the finished candy's disc above the middle of its picture (disc and stick).
    const float CandyCentre = 100f;

    // Height of the pot's opening above its centre, where its contents show.
    const float PotSurface = 75f;

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var m = new Node("Lv5GameManager").AddComponent<Lv5GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        var ui = parts.Canvas;
        Stove(ui.Station("luzaochangjing", "bg_blush", shown: true), m, parts.Slider);
        Press(ui, m);
        Colouring(ui, m);
        Spinner(ui, m);
        parts.Slider.Node.Rect!.AnchoredPosition = new Vector2(330, 430);
    }

    // ---------------------------------------------------------------- the stove

    static void Stove(Node station, Lv5GameManager m, Slider slider)
    {
        var (luzao, huo, kaiguan, guo, reqi) = StoveParts.Build(station);

        // What the pot holds, all under one syrup that the scoop empties.
        var syrup = guo.Child("dawan_tangjiang", 0, PotSurface, 400, 90);
        var maltoseIn = PotLayer(syrup, "wanli_maiyatang", "wanlitang");
        var waterIn = syrup.Decor("wanli_shui", "xiaowan_tangjiang", 0, 0, 400, 70);
        waterIn.LocalScale = Vector3.Zero;
        var stir1 = PotLayer(syrup, "image1", "tangjiang");
        var stir2 = PotLayer(syrup, "image2", "dawan_tangjiang");
        var stirred = PotLayer(syrup, "image3", "dawan_tangjiang");

        var stirHint = guo.Decor("jiaobantishi", "guide_circle", 0, PotSurface, 260, 260);
        stirHint.With<UIRotate>(r => { r.m_duration = 0.5f; r.offsetZ = 60f; });
        stirHint.SetActive(false);
        var stirEffect = guo.Effect(ParticleTemplates.Folder + "jiaoban", 0, PotSurface);

        var maltoseTarget = guo.Anchor("maiyatangAnim", 0, 0);
        var waterTarget = guo.Anchor("daoshuiAnim", 0, 0);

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
        var jugCopy = guo.Decor("shuidao", "shui", 200, 300, 240, 300);
        jugCopy.LocalEulerAngles = new Vector3(0, 0, 90f);
        jugCopy.SetActive(false);
        var inJug = jugCopy.Decor("shui", "xiaowan_tangjiang", 0, 0, 160, 50);
        var waterStream = guo.Decor("daoshuiEffect", "daoshuiEffect", 60, 200, 80, 230);
        waterStream.SetActive(false);
        waterTarget.With<DaoshuiAnim>(a => { a.shuidao = jugCopy; a.shui = inJug; a.wanli_shui = waterIn; a.daoshuiEffect = waterStream; });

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

        // The scoop takes three scoops from the pot into the bowl.
        var bowl = item.Picture("wan", "xiaowan", 560, -340, 260, 180).Display(DisplayAnimType.Scale);
        var bowlSyrup = bowl.Decor("xiaowan_tangjiang", "xiaowan_tangjiang", 0, 50, 210, 44);
        bowlSyrup.LocalScale = Vector3.Zero;
        var scoop = item.HiddenTool("xiaoshaozi", "xiaoshaozi", 560, 80, 260, 210, checkPoint: new Vector2(-70, -10), guo).Over(guo);
        scoop.GetItemActionTrigger()!.triggerTime = 3;
        scoop.Node.Decor("tangjiang", "xiaoshaozi_tangjiang", -52, -8, 96, 38).Display(DisplayAnimType.FadeFast);
        guo.With<Lv5XiaoshaoziAnim>(a => a.SpoonPath(station, syrup, bowlSyrup));

        m.luzao = luzao;
        m.guo = guo;
        m.item = item;
        m.kaiguan = kaiguan;
        m.huo = huo;
        m.reqiEffect = reqi;
        m.maiyatang = jar;
        m.shui = jug;
        m.shaozi = spoon;
        m.wan = bowl;
        m.xiaoshaozi = scoop.Node;

        maltoseTarget.Get<MaiyatangAnim>().finEvent.AddSceneListener(m.MaiyatangEnd);
        waterTarget.Get<DaoshuiAnim>().finEvent.AddSceneListener(m.ShuiEnd);
        spoon.Get<Lv2ShaoziAnim>().finEvent.AddSceneListener(m.ShaoziEnd);
        guo.Get<Lv5XiaoshaoziAnim>().finEvent.AddSceneListener(m.XiaoshaoziEnd);
    }

    static Node PotLayer(Node syrup, string name, string picture) =>
        syrup.Decor(name, picture, 0, 0, 400, 90).Display(DisplayAnimType.FadeFast);

    // A stove tool at the tool spot, hidden until its step shows it.
    static Node Tool(Node parent, string name, string picture, float width, float height, Vector2 checkPoint, Node target, Node over) =>
        parent.HiddenTool(name, picture, ToolSpot.X, ToolSpot.Y, width, height, checkPoint, target).Over(over).Node;

    // ---------------------------------------------------------------- the candy press

    static void Press(Node ui, Lv5GameManager m)
    {
        var station = ui.Station("yatangji", "bg_mint", shown: false);
        m.yatangji = station;

        var press = station.Decor("yatangji_jiqi", "yatangji", -420, -30, 640, 720);
        m.yatangji_kaiguan = station.Picture("yatangji_kaiguan", "kaiguan", -200, -90, 150, 150).Button();

        // The bowl of syrup tips over the funnel; it is taken anywhere over the press.
        var funnel = press.Anchor("yatangji_rukou", 0, 0);
        var copy = station.Decor("wandao", "xiaowan", -250, 400, 260, 180);
        copy.LocalEulerAngles = new Vector3(0, 0, 45f);
        var leaving = copy.Decor("tangjiang", "xiaowan_tangjiang", 0, 50, 210, 44);
        copy.SetActive(false);
        var stream = station.Decor("daoshuiEffect", "tangjiangEffect", -355, 255, 70, 180);
        stream.SetActive(false);
        funnel.With<YatangjiwanAnim>(a => { a.wandao = copy; a.daoshuiEffect = stream; a.tangjiang = leaving; });

        var bowl = station.HiddenTool("yatangji_wan", "xiaowan", 560, 200, 260, 180, checkPoint: new Vector2(-80, 30), funnel).Over(press);
        bowl.Node.Decor("tangjiang", "xiaowan_tangjiang", 0, 50, 210, 44);
        m.yatangji_wan = bowl.Node;

        // The sheets pop out of the chute onto the tray beside the press.
        station.Decor("yatangji_tiepan", "tiepan", 480, -340, 900, 245);
        var chute = station.Decor("yatangjixie", "yatangjixie", -30, -250, 220, 150);
        var pop = chute.AddComponent<TangpianAnim>();
        m.yatangjixie = chute;
        var sheets = new Node[Sheets];
        var places = new Node[Sheets];
        for (int i = 0; i < Sheets; i++)
        {
            places[i] = station.Decor("tangpianT" + i, "tangpian_0", 160 + 160 * i, -330, 140, 140).Display(DisplayAnimType.Scale);
            sheets[i] = station.Decor("tangpian" + i, "tangpian_0", 60, -290, 140, 140);
            sheets[i].SetActive(false);
        }
        (pop.tangpian0, pop.tangpian1, pop.tangpian2, pop.tangpian3, pop.tangpian4) = (sheets[0], sheets[1], sheets[2], sheets[3], sheets[4]);
        (pop.tangpianT0, pop.tangpianT1, pop.tangpianT2, pop.tangpianT3, pop.tangpianT4) = (places[0], places[1], places[2], places[3], places[4]);

        funnel.Get<YatangjiwanAnim>().finEvent.AddSceneListener(m.YatangjiWanEnd);
    }

    // ---------------------------------------------------------------- the colouring table and the tube

    static void Colouring(Node ui, Lv5GameManager m)
    {
        var station = ui.Station("sesu", "bg_cream", shown: false);
        m.sesu = station;

        // The tube the sheets are stacked in, with a place for each sheet.
        var tube = station.Picture("guanzi", "guanzi", 720, -60, 240, 560).Display(DisplayAnimType.Scale);
        tube.Get<Image>().RaycastTarget = false;
        var inTube = tube.Child("guanzi_tangpian", 0, 0, 240, 560);
        var places = new Node[Sheets];
        for (int i = 0; i < Sheets; i++)
        {
            places[i] = Copy(inTube, i, 0, PlaceY(i), 170, 70, "ceng_");
            places[i].AddComponent<GuanziAnim>();
            places[i].SetActive(false);
        }
        // Where the lid goes, under the lid that covers it once closed.
        m.guanzi_gaiziBtn = tube.Picture("guanzi_gaiziBtn", "guanzi_gaiziBtn", 0, 292, 240, 90).Button();
        m.guanzi_gaizi = tube.Decor("guanzi_gaizi", "guanzi_gaizi", 0, 292, 240, 90).Display(DisplayAnimType.Scale);
        m.guanzi = tube;
        m.guanzi_tangpian = inTube;

        // The sheets on the iron tray: each can be coloured and, after the done button, dropped into its place.
        var tray = station.Decor("tiepan", "tiepan", -200, -250, 1100, 300);
        m.tiepan = tray;
        var sheets = tray.Child("sesu_tangpian", 0, 0, 1100, 300);
        m.sesu_tangpian = sheets;
        var sheetNodes = new Node[Sheets];
        for (int i = 0; i < Sheets; i++)
        {
            float x = -440 + 220 * i;
            // Only its looks are a sheet's children, so a colouring can switch them all.
            var sheet = sheets.Child("pian" + i, x, 0, 180, 180).Image(Color.Clear);
            for (int j = 0; j < Looks; j++) sheet.Decor("look" + j, "tangpian_" + j, 0, 0, 180, 180).SetActive(j == 0);
            var sheetTool = sheet.AddComponent<DragItem>();
            sheet.With<ItemActionTrigger>(t => t.targetTrans.Add(places[i]));
            // Into the tube anywhere over it.
            sheetTool.Over(tube, new Vector2(0, PlaceY(i)));
            var colouring = sheet.AddComponent<SesuAnim>();
            for (int k = 0; k < SesuAnim.Colours; k++) colouring.sesupingdao[k] = PouringBottle(station, -200 + x, -250, k);
            sheetNodes[i] = sheet;
        }

        // The colour bottles: each colours any sheet, as often as wanted.
        var bottles = station.Child("sesuping", -200, 300, 1100, 240).Display(DisplayAnimType.Scale, hidden: false);
        for (int k = 0; k < SesuAnim.Colours; k++)
        {
            var bottle = bottles.Tool(k.ToString(), "sesu_" + k, -440 + 220 * k, 0, 120, 216, checkPoint: new Vector2(0, -90), sheetNodes).Over(sheetNodes[0]);
            bottle.AutoPlay = true;
            bottle.GetItemActionTrigger()!.triggerTime = -1;
        }
        m.sesuping = bottles;

        m.sesuCompleteBtn = station.Picture("sesuCompleteBtn", "tick", 780, 300, 180, 180).Button().Display(DisplayAnimType.Scale);
    }

    // The height of sheet i's place in the tube, from the tube's middle.
    static float PlaceY(int i) => -190 + 80 * i;

    // A pouring bottle of colour k over the sheet at (x, y): upright and hidden; tipped a quarter turn its neck stands
    // over the sheet and its stream hangs straight down.
    static Node PouringBottle(Node station, float x, float y, int k)
    {
        var bottle = station.Decor("sesupingdao" + k, "sesu_" + k, x + 125, y + 230, 150, 270);
        bottle.AddComponent<SesupingdaoBool>();
        var stream = bottle.Decor("effect", "sesu_liu_" + k, 0, 0, 60, 170).Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 1f)).At(0, 125);
        stream.LocalEulerAngles = new Vector3(0, 0, -90f);
        stream.SetActive(false);
        bottle.SetActive(false);
        return bottle;
    }

    // Sheet i of a copy of the five sheets: a node whose children are its looks, all off until the colours are copied.
    static Node Copy(Node parent, int i, float x, float y, float w, float h, string looks)
    {
        var sheet = parent.Child("ceng" + i, x, y, w, h);
        for (int j = 0; j < Looks; j++) sheet.Decor("look" + j, looks + j, 0, 0, w, h).SetActive(false);
        return sheet;
    }

    // ---------------------------------------------------------------- the spinner

    static void Spinner(Node ui, Lv5GameManager m)
    {
        var station = ui.Station("xuanzhuanji", "bg_sky", shown: false);
        m.xuanzhuanji = station;

        var shadow = station.Decor("jiqi_yz", "jiqi_yz", -250, -380, 800, 120);
        shadow.SetActive(false);
        var spinner = station.Decor("xuanzhuanji_jiqi", "xuanzhuanji", -250, -20, 760, 700);

        // The tube standing in the spinner, with the sheets still and spinning.
        var loaded = station.Decor("xuanzhuanji_guanzi", "guanzi", -250, 10, 170, 400).Display(DisplayAnimType.Scale);
        var spinning = loaded.Child("xuanzhuanji_tangpian1", 0, 0, 170, 400);
        var still = loaded.Child("xuanzhuanji_tangpian0", 0, 0, 170, 400);
        for (int i = 0; i < Sheets; i++)
        {
            Copy(spinning, i, 0, -130 + 58 * i, 120, 50, "xuan_");
            Copy(still, i, 0, -130 + 58 * i, 120, 50, "ceng_");
        }
        m.xuanzhuanji_tangpian0 = still;
        m.xuanzhuanji_tangpian1 = spinning;

        var top = station.Decor("xuanzhuanji_shang", "xuanzhuanji_shang", -250, 250, 440, 220).Display(DisplayAnimType.Scale);
        loaded.With<GuanzifangAnim>(a => { a.xuanzhuanji_shang = top; a.jiqi_yz = shadow; });

        var frames = station.Child("xuanzhuan", -250, 10, 600, 600);
        for (int i = 0; i < 2; i++) frames.Decor("frame" + i, "xuanzhuan_" + i, 0, 0, 600, 600).SetActive(false);
        m.xuanzhuan = frames;

        m.xuanzhuanji_kaiguan = station.Picture("xuanzhuanji_kaiguan", "kaiguan", -250, -262, 140, 140).Button();

        // The finished candy under the light: its round base and one swirl blade per sheet.
        m.guang = station.RotatingLight(560, 60, 800);
        var candy = station.Decor("chongqitang", "chongqitang_di", 560, 60, 420, 620).Display(DisplayAnimType.Scale);
        for (int i = 0; i < Sheets; i++)
        {
            var blade = Copy(candy, i, 0, CandyCentre, 340, 340, "chongqitang_");
            blade.LocalEulerAngles = new Vector3(0, 0, -72f * i);
        }
        m.chongqitang = candy;

        // The tube goes in anywhere over the spinner.
        m.guanziItem = station.Tool("guanziItem", "guanziItem", 560, -40, 200, 500, checkPoint: Vector2.Zero, loaded).Over(spinner, new Vector2(0, 30)).Node;
    }
}
