using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// "LV7", the chocolate candy, on two stations. The stove with its pot, switch, flame and steam and the tools
/// beside it (water, the bag of chocolate pieces tipped over the pot, the condensed-milk bowls and the small spoon,
/// milk, sugar, the whisk with the stir slider), and the empty piping bag the pot is poured into; then the mould
/// table with four chocolates, the chocolate piping bag that swirls onto each and the pink one that traces a line
/// over them, under the rotating light.
/// </summary>
public sealed class Lv7Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(7);

    public const int PieceCount = 3;
    public const int SpotCount = 4;

    // Where the tools wait, right of the stove.
    static readonly Vector2 ToolSpot = new(560, 100);

    // Height of the pot's opening above its centre, where its contents show.
    const float PotSurface = 75f;

    /// <summary>From a piping bag's centre to its tip (UI units): the bag stands this far above where it pipes.</summary>
    public static readonly Vector2 BagTip = new(0, -142);

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var m = new Node("Lv7GameManager").AddComponent<Lv7GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        var ui = parts.Canvas;
        Stove(ui.Station("zhuguo", "bg_blush", shown: true), m, parts.Slider);
        Mould(ui.Station("muju", "bg_mint", shown: false), m);
    }

    // ---------------------------------------------------------------- the stove

    static void Stove(Node station, Lv7GameManager m, Slider slider)
    {
        var (_, huo, kaiguan, guo, reqi) = StoveParts.Build(station);
        m.zhuguo = station;
        m.huo = huo;
        m.kaiguan = kaiguan;
        m.reqiEffect = reqi;

        // What the pot holds, bottom to top; each stirred look covers what lies below it.
        var pot = guo.Child("guoli", 0, PotSurface, 400, 90);
        var water = pot.Decor("wanli_shui", "wanli_shui", 0, 0, 400, 80);
        water.LocalScale = Vector3.Zero;
        var piecesIn = new Node[PieceCount];
        for (int i = 0; i < PieceCount; i++)
            piecesIn[i] = pot.Decor("wanli_qiaokelikuai" + i, "qiaokeli_kuai", -100 + 100 * i, 4, 66, 66).Display(DisplayAnimType.Scale);
        var looks = new Node[4];
        looks[0] = pot.Decor("wanli_niunai", "qiaokelijiang0", 0, 0, 400, 90).Display(DisplayAnimType.FadeFast, hidden: false);
        looks[0].LocalScale = Vector3.Zero;
        var sugarIn = pot.Decor("wanlitang", "wanlitang", 30, 8, 220, 60);
        sugarIn.LocalScale = Vector3.Zero;
        for (int i = 1; i < 4; i++) looks[i] = pot.Decor("image" + i, "qiaokelijiang" + i, 0, 0, 400, 90).Display(DisplayAnimType.FadeFast);

        // The pour targets over the pot, one per ingredient.
        var waterTarget = guo.Anchor("daoshui", 0, 0);
        var chocolateTarget = guo.Anchor("daoqiaokelikuai", 0, 0);
        var milkTarget = guo.Anchor("daoniunai", 0, 0);
        var sugarTarget = guo.Anchor("daotang", 0, 0);

        var jug = Tool(station, "shui", "shui", 240, 300, waterTarget, guo);
        var jugCopy = guo.PouringCopy("shuidao", "shui", 200, 300, 240, 300, 90f, out var jugWater, "wanli_shui", Vector2.Zero, 160);
        var waterStream = Stream(guo, "daoshuiEffect", "daoshuiEffect", 60, 200);
        waterTarget.With<DaoshuiAnim>(a => { a.shuidao = jugCopy; a.shui = jugWater; a.wanli_shui = water; a.daoshuiEffect = waterStream; });

        var bag = Tool(station, "qiaokelikuai", "qiaokelikuai", 240, 300, chocolateTarget, guo);
        var tipped = TippedBag(station, guo, piecesIn);
        chocolateTarget.With<QiaokelikuaiAnim>(a => a.itemdao = tipped);

        CondensedMilk(station, m);

        var carton = Tool(station, "niunai", "niunai", 200, 300, milkTarget, guo);
        var cartonCopy = guo.PouringCopy("niunaidao", "niunai", 210, 290, 200, 300, 90f, out var cartonMilk, "wanli_niunai", new Vector2(0, 120), 90);
        var milkStream = Stream(guo, "niunaiEffect", "niunaiEffect", 60, 200);
        milkTarget.With<NiunaiAnim>(a => { a.niunaidao = cartonCopy; a.niunai = cartonMilk; a.wanli_niunai = looks[0]; a.daoshuiEffect = milkStream; });

        var sugar = Tool(station, "baishatang", "baishatang", 220, 290, sugarTarget, guo);
        var sugarCopy = guo.PouringCopy("baishatangdao", "baishatang", 240, 280, 220, 290, 60f, out var sugarLeft, "tang", new Vector2(0, 110), 130);
        var sugarStream = Stream(guo, "tangEffect", "tangEffect", 105, 235);
        sugarTarget.With<Lv4DaotangAnim>(a => { a.baishatangdao = sugarCopy; a.tang = sugarLeft; a.tangEffect = sugarStream; a.wanlitang = sugarIn; });

        // The whisk has no target: moving it while it is held stirs the pot.
        var stirHint = guo.Decor("jiaobantishi", "guide_circle", 0, PotSurface, 260, 260);
        stirHint.With<UIRotate>(r => { r.m_duration = 0.5f; r.offsetZ = 60f; });
        stirHint.SetActive(false);
        var stirEffect = guo.Effect(ParticleTemplates.Folder + "jiaoban", 0, PotSurface);
        var whisk = station.Picture("jiaobanbang", "jiaobanbang", ToolSpot.X, ToolSpot.Y, 120, 360).Display(DisplayAnimType.Scale);
        whisk.AddComponent<DragItem>();
        whisk.With<Lv7JiaobanbangAnim>(s =>
        {
            s.jiaobantishi = stirHint;
            s.jiaobanEffect = stirEffect;
            s.slider = slider;
            (s.image0, s.image1, s.image2, s.image3) = (looks[0], looks[1], looks[2], looks[3]);
        });

        PipingBagPour(station, m, guo);

        m.shui = jug;
        m.qiaokelikuai = bag;
        m.niunai = carton;
        m.baishatang = sugar;
        m.jiaobanbang = whisk;
        m.guo = guo;

        // The scene's wiring of the stove's steps.
        waterTarget.Get<DaoshuiAnim>().finEvent.AddSceneListener(m.DaoshuiEnd);
        tipped.Get<QiaokelikuaiAnim1>().QuarnEvent.AddSceneListener(m.QiaokelikuaiEnd);
        milkTarget.Get<NiunaiAnim>().finEvent.AddSceneListener(m.NiunaiEnd);
        sugarTarget.Get<Lv4DaotangAnim>().finEvent.AddSceneListener(m.DaotangEnd);
        whisk.Get<Lv7JiaobanbangAnim>().finEvent.AddSceneListener(m.JiaobanbangEnd);
    }

    // The bag tipped over the pot, with the three pieces at its mouth that the player taps in, each along its path
    // into its place in the pot.
    static Node TippedBag(Node station, Node guo, Node[] piecesIn)
    {
        var mouth = guo.Anchor("qiaokelikuaiT", 230, 250);
        var tipped = mouth.Decor("qiaokelikuaidao", "qiaokelikuai", 0, 0, 240, 300);
        tipped.LocalEulerAngles = new Vector3(0, 0, TipOverAnim.TipAngle);
        var pieces = new Node[PieceCount];
        for (int i = 0; i < PieceCount; i++)
        {
            var piece = tipped.Picture("qiaokeli" + i, "qiaokeli_kuai", -66 + 66 * i, 118, 84, 84);
            piece.Decor("yz", "particle_sparkle", 22, 22, 40, 40);
            float x = -400 + 100 * i;
            piece.With<QiaokelikuaiAnim2>(p =>
            {
                p.path = [station.Anchor("path" + i + "_0", -120 - 40 * i, 380), station.Anchor("path" + i + "_1", x, 230), station.Anchor("path" + i + "_2", x, 50)];
                p.qiaokelikuai = piecesIn[i];
            });
            pieces[i] = piece;
        }
        tipped.With<QiaokelikuaiAnim1>(a => a.item = pieces);
        tipped.SetActive(false);
        return tipped;
    }

    // The two bowls of condensed milk and the small spoon that carries three spoonfuls from the big one to the small one.
    static void CondensedMilk(Node station, Lv7GameManager m)
    {
        var bowls = station.Child("lianru").Fill().Display(DisplayAnimType.Fade);
        var big = bowls.Picture("dawan", "xiaowan", 400, 170, 340, 230);
        big.Get<Image>().RaycastTarget = false;
        var bigMilk = big.Decor("dawan_lianru", "lianru_tangjiang", 0, 64, 280, 56);
        var small = bowls.Decor("xiaowan", "xiaowan", 400, -290, 260, 180);
        var smallMilk = small.Decor("xiaowan_lianru", "lianru_tangjiang", 0, 50, 210, 44);
        smallMilk.LocalScale = Vector3.Zero;

        var spoon = station.HiddenTool("xiaoshaozi", "xiaoshaozi", 760, -60, 260, 210, checkPoint: new Vector2(-70, -10), big).Over(big);
        spoon.GetItemActionTrigger()!.triggerTime = 3;
        spoon.Node.Decor("lianru", "xiaoshaozi_lianru", -52, -8, 96, 38).Display(DisplayAnimType.FadeFast);
        big.With<Lv7LianruAnim>(a =>
        {
            a.xiaoshaoziT = station.Anchor("xiaoshaoziT", 480, 280);
            a.xiaoshaoziT1 = station.Anchor("xiaoshaoziT1", 470, 200);
            a.xiaoshaoziT2 = station.Anchor("xiaoshaoziT2", 500, 330);
            a.xiaoshaoziT3 = station.Anchor("xiaoshaoziT3", 470, -200);
            a.xiaoshaoziT4 = station.Anchor("xiaoshaoziT4", 490, -230);
            a.dawan_tangjiang = bigMilk;
            a.xiaowan_tangjiang = smallMilk;
        });
        big.Get<Lv7LianruAnim>().finEvent.AddSceneListener(m.XiaoshaoziEnd);
        m.lianru = bowls;
        m.xiaoshaozi = spoon.Node;
    }

    // The empty piping bag beside the stove, the pot's pouring copy above it, and the filled bag it becomes.
    static void PipingBagPour(Node station, Lv7GameManager m, Node guo)
    {
        var empty = station.Decor("biaohuadaikong", "biaohuadaikong", 450, -150, 200, 300).Display(DisplayAnimType.Scale);
        var full = station.Decor("biaohuadaiman", "biaohuadaiman", 450, -150, 200, 300).Display(DisplayAnimType.Scale);
        // The pot is tipped anywhere over the empty bag.
        var target = empty.Anchor("daojiang", 0, 0);

        var copy = station.Decor("guodao", "guo", 640, 200, 400, 260);
        copy.Decor("jiang", "qiaokelijiang3", 0, 58, 310, 70);
        copy.SetActive(false);
        var stream = station.Decor("qiaokelijiangEffect", "qiaokelijiangEffect", 468, -20, 80, 280);
        stream.SetActive(false);
        target.With<GuoAnim>(a => { a.guodao = copy; a.qiaokelijiangEffect = stream; a.jiang = copy.FindChild("jiang"); });

        // The pot itself is the tool: it is picked up from the stove and tipped over the bag.
        var pot = guo.AddComponent<DragItem>();
        guo.AddComponent<ItemActionTrigger>().targetTrans.Add(target);
        pot.Over(empty);

        m.biaohuadaikong = empty;
        m.biaohuadaiman = full;
    }

    // ---------------------------------------------------------------- the mould table

    static void Mould(Node station, Lv7GameManager m)
    {
        m.muju = station;
        m.guang = station.RotatingLight(-150, -80, 1000);
        station.Decor("qiaokeli_muju", "qiaokeli_muju", -150, -100, 1000, 300);

        // Four spots "0" to "3", one per chocolate, each taking one swirl. A spot stands on its chocolate, where the
        // arrow shows the bag's tip goes; the bag is held above it while piping.
        var spots = new Node[SpotCount];
        var bases = new Node[SpotCount];
        var swirls = new Node[SpotCount];
        for (int i = 0; i < SpotCount; i++)
        {
            var spot = station.Anchor(i.ToString(), -525 + 250 * i, -90);
            spot.Anchor("biaohuadaiT", 0, -BagTip.Y);
            bases[i] = spot.Decor("yz", "qiaokeli_xuan_di", 0, 0, 180, 90);
            swirls[i] = spot.Decor("jiang", "qiaokeli_xuan", 0, 50, 180, 150);
            bases[i].LocalScale = swirls[i].LocalScale = Vector3.Zero;
            spots[i] = spot;
        }
        foreach (var spot in spots) spot.With<Biaohuadai1Anim>(a => { a.yz = bases; a.jiang = swirls; });

        // The icing line over the four, where the bag's tip goes, and the points the bag runs along.
        var lineGroup = station.Child("xian", -150, -60, 1000, 200);
        var line = lineGroup.Child("qiaokeli_xian", 0, 0, 1000, 200).Display(DisplayAnimType.Fade);
        line.Decor("xian", "qiaokeli_xian", 0, 0, 1000, 200);
        var path = lineGroup.Child("path", 0, 0, 10, 10);
        for (int i = 0; i <= 12; i++) path.Anchor("p" + i, -480 + 80 * i - BagTip.X, (i % 2 == 0 ? 40 : -40) - BagTip.Y);
        line.AddComponent<Biaohuadai2Anim>();

        // A bag pipes from its tip: that is where it is aimed.
        var bag1 = station.HiddenTool("biaohuadai1", "biaohuadaiman", 720, 150, 200, 300, checkPoint: BagTip, spots).Over(bases[0]);
        bag1.Node.Decor("effect", "biaohuadai_effect", 0, BagTip.Y - 20, 60, 60).SetActive(false);
        var bag2 = station.HiddenTool("biaohuadai2", "biaohuadai_fen", 720, 150, 200, 300, checkPoint: BagTip, line).Over(line);
        bag2.Node.Decor("effect", "biaohuadai_fen_effect", 0, BagTip.Y - 20, 60, 60).SetActive(false);
        m.biaohuadai1 = bag1.Node;
        m.biaohuadai2 = bag2.Node;
    }

    // ---------------------------------------------------------------- helpers

    // A tool at the tool spot, hidden until its step shows it; it is dropped anywhere over the picture its target is on.
    static Node Tool(Node parent, string name, string picture, float width, float height, Node target, Node over) =>
        parent.HiddenTool(name, picture, ToolSpot.X, ToolSpot.Y, width, height, Vector2.Zero, target).Over(over).Node;

    static Node Stream(Node guo, string name, string picture, float x, float y)
    {
        var stream = guo.Decor(name, picture, x, y, 80, 230);
        stream.SetActive(false);
        return stream;
    }
}
