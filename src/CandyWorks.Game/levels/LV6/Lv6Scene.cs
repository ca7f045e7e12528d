using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// "LV6", the rainbow candy, on three stations. The making table: the glass bowl with the egg separator on it, the
/// egg, the lemon over the bowl, the sugar and the egg beater with the slider. The mould table: the rainbow mould
/// with an arrow down each of its five cavities, the bowl of cream, the piping bag it fills and the arrow that
/// closes it, and the tray the bag pipes eight dollops onto. The oven: its door (an arrow opens and shuts it), the
/// two knobs with their number hints, the red glow, and the table in front where the piped tray waits and the baked
/// one comes out under the rotating light once the oven slides away.
/// </summary>
public sealed class Lv6Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(6);

    public const int CavityCount = JiantouAnim.CavityCount;

    // Where the tools wait, right of the bowl.
    static readonly Vector2 ToolSpot = new(560, -40);

    /// <summary>From a piping bag's centre to its tip (UI units).</summary>
    public static readonly Vector2 BagTip = new(0, -142);

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var m = new Node("Lv6GameManager").AddComponent<Lv6GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        var ui = parts.Canvas;
        // Under every station: the table the baked candy comes out onto once the oven has slid away.
        var baked = Finish(ui.Station("wancheng", "bg_sky", shown: true), m);
        Making(ui.Station("zhizuo", "bg_cream", shown: true), m, parts.Slider);
        Mould(ui.Station("pingpuchangjing", "bg_mint", shown: false), m);
        Oven(ui.Station("kaoxiang", "bg_sky", shown: false), m, baked);
    }

    // ---------------------------------------------------------------- the making table

    static void Making(Node station, Lv6GameManager m, Slider slider)
    {
        m.zhizuo = station;
        var bowl = station.Decor("dawan", "dawan", -150, -230, 560, 320);
        // What is in the bowl, bottom to top; each beaten look covers what lies below it.
        var inBowl = bowl.Child("wanli", 0, 80, 440, 110);
        var white = inBowl.Decor("danhuangye", "danqing", 0, 0, 440, 110).Display(DisplayAnimType.FadeFast, hidden: false);
        white.LocalScale = Vector3.Zero;
        var sugarIn = inBowl.Decor("wanlitang", "wanlitang", 40, 10, 240, 70);
        sugarIn.LocalScale = Vector3.Zero;
        var looks = new Node[4];
        looks[0] = white;
        for (int i = 1; i < 4; i++) looks[i] = inBowl.Decor("image" + i, "danbai_" + i, 0, 0, 440, 110).Display(DisplayAnimType.FadeFast);

        Separator(station, m, white);

        // The lemon over the bowl, squeezed by a tap: its drops fall into the bowl.
        var lemon = station.Child("ningmeng", -150, 170, 240, 180).Image(Color.Clear).Display(DisplayAnimType.Scale);
        lemon.Decor("0", "ningmeng", 0, 0, 240, 180);
        lemon.Decor("1", "ningmeng_ya", 0, 0, 240, 180).SetActive(false);
        var drops = station.Child("ningmengzhi", -150, 60, 200, 60);
        for (int i = 0; i < 3; i++) drops.Decor("zhi" + i, "ningmengzhi", -40 + 40 * i, 0, 40, 56).SetActive(false);
        m.ningmeng = lemon;
        m.ningmengzhi = drops;

        // The sugar, poured into the bowl.
        var sugarTarget = bowl.Anchor("daotang", 0, 0);
        var sugar = station.HiddenTool("baishatang", "baishatang", ToolSpot.X, ToolSpot.Y, 220, 290, Vector2.Zero, sugarTarget).Over(bowl);
        var sugarCopy = station.Decor("baishatangdao", "baishatang", 0, 0, 220, 290);
        sugarCopy.EnsureRect().AnchoredPosition = new Vector2(-20, 60);
        sugarCopy.LocalEulerAngles = new Vector3(0, 0, 60f);
        var sugarLeft = sugarCopy.Decor("tang", "tang", 0, 110, 130, 40);
        sugarCopy.SetActive(false);
        var sugarStream = station.Decor("tangEffect", "tangEffect", -150, 10, 90, 230);
        sugarStream.SetActive(false);
        sugarTarget.With<Lv6DaotangAnim>(a => { a.baishatangdao = sugarCopy; a.tang = sugarLeft; a.tangEffect = sugarStream; a.wanlitang = sugarIn; });
        m.baishatang = sugar.Node;

        // The egg beater: beating anywhere while holding it fills the slider; the circle shows the bowl.
        var beatHint = bowl.Decor("jiaobantishi", "guide_circle", 0, 80, 460, 160);
        beatHint.SetActive(false);
        var beatEffect = bowl.Effect(ParticleTemplates.Folder + "jiaoban", 0, 80);
        var beater = station.Picture("dadanqi", "dandaqi", ToolSpot.X, ToolSpot.Y, 160, 300).Display(DisplayAnimType.Scale);
        beater.AddComponent<DragItem>();
        beater.With<Lv6DadanqiAnim>(s =>
        {
            s.jiaobantishi = beatHint;
            s.jiaobanEffect = beatEffect;
            s.slider = slider;
            (s.image0, s.image1, s.image2, s.image3) = (looks[0], looks[1], looks[2], looks[3]);
        });
        m.dadanqi = beater;

        sugarTarget.Get<Lv6DaotangAnim>().finEvent.AddSceneListener(m.DaotangEnd);
        beater.Get<Lv6DadanqiAnim>().finEvent.AddSceneListener(m.DadanqiEnd);
    }

    // The separator on the bowl's rim, the egg cracked over it, and what the shaking moves.
    static void Separator(Node station, Lv6GameManager m, Node white)
    {
        // The cup of the separator stands over the bowl; its handle reaches right.
        var separator = station.Picture("dadanfenliqi", "fenliqi", -40, -60, 360, 180).Display(DisplayAnimType.Scale);
        separator.AddComponent<DragItem>();
        const float cupX = -50f;
        var yolk = separator.Decor("danhuang", "danhuang", cupX, 0, 90, 90).Display(DisplayAnimType.Scale);
        var shakeHint = separator.Decor("tishishou", "fenliqi_tishi", cupX, 130, 260, 90);
        shakeHint.SetActive(false);
        var drip = separator.Decor("danyeEffect", "danyeEffect", cupX, -70, 50, 160);
        drip.SetActive(false);
        separator.With<FenliqiDrag>(f => { f.tishishou = shakeHint; f.danhuang = yolk; f.danhuangye = white; f.danyeEffect = drip; });
        m.dadanfenliqi = separator;

        // The egg knocks on the cup's rim and opens over it; it is taken anywhere over the separator.
        var crack = station.Anchor("jidanmubiao", -90, -40);
        var opening = station.Decor("jidanAnim", "jidan_kai", -90, 90, 240, 200);
        opening.With<ClipAnimator>(c => { c.AddClip(JidanAnim.Clip, JidanAnim.OpenSeconds, ClipMotion.Squash, 0.12f); c.StartClip = ""; });
        opening.SetActive(false);
        crack.With<JidanAnim>(a =>
        {
            a.jidanT = station.Anchor("jidanT", 30, 40);
            a.jidanT1 = station.Anchor("jidanT1", 80, 160);
            a.jidanT2 = station.Anchor("jidanT2", -90, 110);
            a.jidanAnim = opening;
            a.danhuang = yolk;
        });
        m.jidanAnim = opening;
        m.jidan = station.HiddenTool("jidan", "jidan", ToolSpot.X, ToolSpot.Y, 130, 160, Vector2.Zero, crack)
            .Over(separator, new Vector2(-50, 20)).Node;
    }

    // ---------------------------------------------------------------- the mould table

    static void Mould(Node station, Lv6GameManager m)
    {
        m.pingpuchangjing = station;
        var mould = station.Decor("caihong_muju", "caihong_muju", -250, 20, 900, 460);
        // An arrow down each cavity; tracing it smears that colour in.
        for (int i = 0; i < CavityCount; i++)
        {
            float x = -336 + 168 * i;
            var smear = mould.Decor("mokai" + i, "mokai_" + i, x, 4, 150, 380).Display(DisplayAnimType.Fade);
            var cavity = mould.Anchor("jiantou" + i, x, 4);
            var arrow = ArrowOrbitBtn.Create(Vector3.Zero, cavity)!;
            arrow.autoHide = false;
            var path = arrow.Node;
            path.EnsureRect().AnchoredPosition = Vector2.Zero;
            path.LocalEulerAngles = new Vector3(0, 0, -90f);
            path.LocalScale = new Vector3(0.6f);
            cavity.With<JiantouAnim>(j => j.mokai = smear.Get<ViewItemDisplay>());
        }

        // The piping bag being filled, and the bowl of cream poured into it.
        var filling = station.Decor("zhizuobiaohuadai", "biaohuadaikong", 600, 120, 200, 300).Display(DisplayAnimType.Scale, hidden: false);
        var cream = filling.Decor("naiyou", "biaohuadai_nai", 0, 0, 200, 300);
        cream.LocalScale = Vector3.Zero;
        var pourTarget = filling.Anchor("daonaiyou", 0, 0);
        var bowl = station.HiddenTool("wan", "xiaowan", 600, -300, 260, 180, Vector2.Zero, pourTarget).Over(filling);
        bowl.Node.Decor("naiyou_mian", "naiyou_mian", 0, 50, 210, 44);
        var copy = station.Decor("wandao", "xiaowan", 0, 0, 260, 180);
        copy.EnsureRect().AnchoredPosition = new Vector2(470, 380);
        var copyCream = copy.Decor("wanli_naiyou", "naiyou_mian", 0, 50, 210, 44);
        copy.SetActive(false);
        var stream = station.Decor("daonaiyouEffect", "niunaiEffect", 560, 340, 80, 200);
        stream.SetActive(false);
        pourTarget.With<DaonaiyouAnim>(a => { a.wandao = copy; a.daonaiyouEffect = stream; a.wanli_naiyou = copyCream; a.naiyou = cream; });
        m.wan = bowl.Node;
        m.zhizuobiaohuadai = filling;

        // The arrow across the bag's top that twists it shut.
        var close = ArrowOrbitBtn.Create(Vector3.Zero, station)!.Node;
        close.Name = "jiantou";
        close.EnsureRect().AnchoredPosition = new Vector2(600, 300);
        close.LocalScale = new Vector3(0.5f);
        close.SetActive(false);
        m.jiantou = close;

        // The tray, brought over the mould behind the mask, with its eight dollops and where the bag's tip stands for each.
        var tray = station.Decor("tuopan", "tuopan", -250, 20, 1000, 480).Display(DisplayAnimType.Scale);
        var tips = new Node[BiaohuadaiAnim.DollopCount];
        for (int i = 0; i < BiaohuadaiAnim.DollopCount; i++)
        {
            float x = -393.75f + 112.5f * i;
            tray.Decor("dian" + i, "naiyou_dian", x, 14, 100, 100).Display(DisplayAnimType.Scale);
            tips[i] = tray.Anchor("pos" + i, x, 14 + 30 - BagTip.Y);
        }
        tray.With<BiaohuadaiAnim>(b => b.pos = tips);
        m.tuopan = tray;
        m.biaohuadaiT = station.Anchor("biaohuadaiT", 620, 120);

        var bag = station.HiddenTool("biaohuadai", "biaohuadai_nai", 600, 120, 200, 300, Vector2.Zero, tray).Over(tray);
        bag.Node.Decor(BiaohuadaiAnim.Effect, "naiyou_effect", 0, BagTip.Y - 20, 60, 60).SetActive(false);
        m.biaohuadai = bag.Node;

        tray.Get<BiaohuadaiAnim>().finEvent.AddSceneListener(m.BiaohuadaiEnd);
    }

    // ---------------------------------------------------------------- the oven

    static void Oven(Node station, Lv6GameManager m, Node baked)
    {
        m.kaoxiang = station;
        station.Decor("zhuozi", "zhuozi", 0, -420, 1920, 300);
        // The oven's feet stand on the table's top (y -280), 98 above its picture's bottom edge.
        const float ovenX = -220f, ovenY = -58f;
        var open = station.Decor("kai", "kaoxiang_kai", ovenX, ovenY, 760, 640);
        open.SetActive(false);
        var shut = station.Decor("guan", "kaoxiang_guan", ovenX, ovenY, 760, 640);
        // The tray inside the oven, seen through the door's window: "0" as it goes in, "1" baked; dragged out onto
        // the table after the bell.
        var inside = station.Child("tuopannei", ovenX, ovenY - 5, 440, 200).Image(Color.Clear);
        inside.Decor("0", "tuopan_nai", 0, 0, 440, 200);
        inside.Decor("1", "tuopan_kao", 0, 0, 440, 200).SetActive(false);
        inside.AddComponent<KaoxiangAnim>();
        inside.AddComponent<DragItem>();
        inside.SetActive(false);
        var glow = station.Decor("hongguang", "hongguang", ovenX, ovenY - 50, 700, 420).Display(DisplayAnimType.Fade);
        glow.With<UIFadeAnim>(f => { f.AutoStart = false; f.valueMin = 0.35f; f.duration = 0.5f; });
        // The steam rises from the oven's top, not over its door.
        var steam = station.Decor("reqiEffect", "reqiEffect", ovenX, ovenY + 452, 240, 260);
        steam.SetActive(false);

        // The two knobs on the oven's top strip, each with its jumping number hint.
        var knobs = station.Anchor("anniu", ovenX, ovenY + 240);
        var first = knobs.Picture("anniu1", "kaoxiang_anniu", -170, 0, 110, 110).Button();
        var second = knobs.Picture("anniu2", "kaoxiang_anniu", 170, 0, 110, 110).Button();
        var numbers = knobs.Child("shuziTishi").Fill().Display(DisplayAnimType.Fade);
        numbers.Decor("0", "shuzi_tishi", -170, 110, 90, 100).AddComponent<UIJumpAnim>();
        numbers.Decor("1", "shuzi_tishi", 170, 110, 90, 100).AddComponent<UIJumpAnim>();
        knobs.With<AnniuClick>(a =>
        {
            a.anniu1 = first;
            a.anniu2 = second;
            a.shuziTishi = numbers;
            a.tuopannei = inside;
            a.hongguang = glow;
        });

        // The piped tray waits on the table in front of the oven.
        // Into the oven anywhere over it, and out onto the table anywhere over the baked tray's place.
        var tray = station.Tool("tuopanwai", "tuopan_nai", 560, -300, 440, 210, Vector2.Zero, inside).Over(shut, new Vector2(0, -5));
        // The door's arrow: down to open, turned up to shut.
        var door = ArrowOrbitBtn.Create(Vector3.Zero, station)!;
        door.destoryWhenFinish = false;
        door.Node.Name = "kaiguan";
        door.Node.EnsureRect().AnchoredPosition = new Vector2(ovenX, ovenY - 70);
        door.Node.LocalEulerAngles = new Vector3(0, 0, -90f);
        door.Node.LocalScale = new Vector3(0.7f);
        door.Node.SetActive(false);

        m.kai = open;
        m.guan = shut;
        m.tuopannei = inside;
        m.reqiEffect = steam;
        m.anniu = knobs;
        m.tuopanwai = tray.Node;
        m.kaiguan = door.Node;
        inside.AddComponent<ItemActionTrigger>().targetTrans.Add(baked);
        inside.Get<DragItem>().Over(baked);
    }

    // ---------------------------------------------------------------- the table the baked candy comes out onto

    const float TableShowY = -300f;

    static Node Finish(Node station, Lv6GameManager m)
    {
        station.Decor("zhuozi", "zhuozi", 0, -420, 1920, 300);
        // The baked candy is shown off lying on the table, its light behind it.
        m.guang = station.RotatingLight(0, TableShowY, 1000);
        var baked = station.Decor("tuopankao", "tuopan_kao", 0, -330, 500, 240);
        baked.AddComponent<TuopanwaiAnim>();
        baked.SetActive(false);
        m.tuopanwai2T = station.Anchor("tuopanwai2T", 0, TableShowY);
        return baked;
    }
}
