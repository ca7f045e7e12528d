using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "LV9", the frosted milk candy, on three stations one after the other: the mixing bowl with the milk powder, the
/// condensed milk and the scraper; the board with the dough, the rolling pin on its track and the knife, where the
/// nine cut pieces are tapped into balls; the mould with the tray of balls, the sugar box, and the tray onto which
/// the frosted balls fall and which comes forward under the rotating light.
/// </summary>
public sealed class Lv9Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(9);

    const float BowlSurface = 118f;

    /// <summary>The dough sheet's centre on the board, and the width of one of its nine pieces.</summary>
    public static readonly Vector2 SheetAt = new(-120, -110);
    public const float PieceWidth = 120f;
    public const float SheetHeight = 200f;
    public const int Pieces = 9;

    /// <summary>Where the frosted balls' tray waits, and where the box's sugar comes out once it is tipped.</summary>
    public static readonly Vector2 TrayAt = new(-560, -230);

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var m = new Node("Lv9GameManager").AddComponent<Lv9GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        var ui = parts.Canvas;
        Mixing(ui, m, parts.Slider);
        Rolling(ui, m, parts.Slider);
        Mould(ui, m);
    }

    // ---------------------------------------------------------------- the mixing bowl

    static void Mixing(Node ui, Lv9GameManager m, Slider slider)
    {
        var station = ui.Station("zhizuo", "bg_cream", shown: true);
        m.zhizuo = station;

        var bowl = station.Decor("dawan", "xiaowan", -250, -120, 620, 430);
        var contents = bowl.Child("wanli", 0, BowlSurface, 500, 110);
        var start = contents.Child("image0").Fill().Display(DisplayAnimType.FadeFast, hidden: false);
        var powderIn = start.Decor("wanli_naifen", "lv8_wanli_mianfen", -90, 4, 220, 80);
        powderIn.LocalScale = Vector3.Zero;
        var milkIn = start.Decor("wanli_lianru", "lianru_tangjiang", 90, 0, 230, 60);
        milkIn.LocalScale = Vector3.Zero;
        var looks = Lv8Scene.Looks(contents, "lv9_naihu_", 1, 500, 110);

        // A pour is taken anywhere over the bowl.
        var powderPour = bowl.Anchor("daonaifen", 0, 0);
        var milkPour = bowl.Anchor("daolianru", 0, 0);
        m.naifen = Lv8Scene.Tool(station, "naifen", "lv9_naifen", 220, 290, powderPour, bowl);
        m.lianru = Lv8Scene.Tool(station, "lianru", "lv9_lianru", 200, 260, milkPour, bowl);

        var powderCopy = station.PouringCopy("naifendao", "lv9_naifen", -30, 220, 220, 290, 60f, out var powderLeft, "lv8_wanli_mianfen", new Vector2(0, 100));
        var powderStream = station.Decor("naifenEffect", "tangEffect", -165, 170, 90, 230);
        powderStream.SetActive(false);
        powderPour.With<NaifenDao>(a => { a.baishatangdao = powderCopy; a.tang = powderLeft; a.tangEffect = powderStream; a.wanlitang = powderIn; });

        var tinCopy = station.PouringCopy("lianrudao", "lv9_lianru", 0, 220, 200, 260, 60f, out var tinMilk, "lianru_tangjiang", new Vector2(0, 90));
        var milkStream = station.Decor("lianruEffect", "lv9_lianru_liu", -135, 180, 70, 230);
        milkStream.SetActive(false);
        milkPour.With<LianruDaoAnim>(a => { a.baishatangdao = tinCopy; a.tang = tinMilk; a.tangEffect = milkStream; a.wanlitang = milkIn; });

        m.guadao = Lv8Scene.Scraper(station, "guadao", bowl, BowlSurface, slider, start, looks);

        powderPour.Get<NaifenDao>().finEvent.AddSceneListener(m.NaifenEnd);
        milkPour.Get<LianruDaoAnim>().finEvent.AddSceneListener(m.LianruEnd);
        m.guadao.Get<Lv8GuadaoAnim>().finEvent.AddSceneListener(m.GuadaoEnd);
    }

    // ---------------------------------------------------------------- the board

    static void Rolling(Node ui, Lv9GameManager m, Slider slider)
    {
        var station = ui.Station("ganmian", "bg_mint", shown: false);
        m.ganmian = station;
        station.Decor("muban", "muban", SheetAt.X + 120, SheetAt.Y - 20, 1500, 520);
        var sheetWidth = PieceWidth * Pieces;
        var area = station.Child("mianpi", SheetAt.X, SheetAt.Y, sheetWidth, SheetHeight);

        // The dough from a lump to the rolled sheet.
        var gan = area.Child("gan").Fill();
        var looks = new Node[5];
        for (int i = 0; i < looks.Length; i++)
            looks[i] = gan.Decor("image" + i, "lv9_mianpi_" + i, 0, 0, sheetWidth, SheetHeight).Display(DisplayAnimType.FadeFast, hidden: i > 0);
        m.gan = gan;

        // The rolling pin lies across the board and rolls up and down the dough, never off its track.
        float top = SheetAt.Y + 150, bottom = SheetAt.Y - 130;
        var pin = station.Picture("ganmianzhang", "lv8_ganmianzhang", SheetAt.X, top, 1240, 130).Display(DisplayAnimType.Scale);
        var pinDrag = pin.AddComponent<ganmianzhangDrag>();
        pinDrag.leftTopPos = station.Anchor("ganmianzhang_top", SheetAt.X - 60, top);
        pinDrag.rightBottomPos = station.Anchor("ganmianzhang_bottom", SheetAt.X + 60, bottom);
        var rollHint = area.Decor("jiaobantishi", "guide_circle", 0, 0, 900, 300);
        rollHint.SetActive(false);
        pin.With<Lv9GanmianzhangAnim>(s =>
        {
            s.jiaobantishi = rollHint;
            s.jiaobanEffect = area.Effect(ParticleTemplates.Folder + "jiaoban", 0, 0);
            s.slider = slider;
            s.image0 = looks[0];
            s.image1 = looks[1];
            s.image2 = looks[2];
            s.image3 = looks[3];
            s.image4 = looks[4];
        });
        pin.Get<Lv9GanmianzhangAnim>().finEvent.AddSceneListener(m.GanmianzhangEnd);
        m.ganmianzhang = pin;

        // The dough as it is cut: strip k is what is left of the sheet from piece k on.
        var qie = area.Child("qie").Fill();
        var strips = new Node[Pieces - 1];
        for (int k = 0; k < strips.Length; k++)
        {
            float width = PieceWidth * (Pieces - k);
            strips[k] = qie.Decor("miantiao" + k, "lv9_mianpi_4", sheetWidth / 2 - width / 2, 0, width, SheetHeight);
            strips[k].SetActive(k == 0);
        }
        qie.SetActive(false);
        m.qie = qie;

        // The nine pieces, and the ball each becomes: piece n rolls into ball 8 − n, which lies where the piece lay.
        var pieces = area.Child("jizi").Fill();
        var balls = area.Child("qiu").Fill();
        var ballDisplays = new ViewItemDisplay[Pieces];
        for (int i = 0; i < Pieces; i++)
        {
            float x = PieceX(Pieces - 1 - i);
            ballDisplays[i] = balls.Decor(i.ToString(), "lv9_qiu", x, 0, 100, 100).Display(DisplayAnimType.Scale).Get<ViewItemDisplay>();
        }
        var pieceDisplays = new ViewItemDisplay[Pieces];
        for (int n = 0; n < Pieces; n++)
        {
            var piece = pieces.Picture(n.ToString(), "lv9_jizi", PieceX(n), 0, 110, 180).Display(DisplayAnimType.Scale);
            piece.AddComponent<Lv9JiziClick>().qiu = ballDisplays;
            pieceDisplays[n] = piece.Get<ViewItemDisplay>();
        }
        m.jizi = pieces;
        m.qiu = balls;
        m.jizi8 = pieceDisplays[Pieces - 1].Node;

        // The knife: dropped on the sheet it stands upright and strokes down between the pieces.
        var knife = station.Decor("qiedao", "dao", 0, 0, 360, 120);
        knife.LocalEulerAngles = new Vector3(0, 0, 90f);
        knife.SetActive(false);
        var marks = area.Child("path").Fill();
        var path = new Node[2 * (Pieces - 1)];
        for (int k = 0; k < Pieces - 1; k++)
        {
            float x = PieceX(k) + PieceWidth / 2;
            path[2 * k] = marks.Anchor("start" + k, x, 300);
            path[2 * k + 1] = marks.Anchor("end" + k, x, 60);
        }
        var cutTarget = area.Child("qiege").Fill();
        cutTarget.With<Lv9DaoqieAnim>(d =>
        {
            d.gan = gan;
            d.qie = qie;
            d.qiedao = knife;
            d.path = path;
            d.jizi = pieceDisplays;
            d.miantiao = strips;
        });
        m.dao = station.HiddenTool("dao", "dao", 620, 300, 360, 120, checkPoint: Vector2.Zero, cutTarget).Over(area).Node;
    }

    static float PieceX(int n) => PieceWidth * (n - (Pieces - 1) / 2f);

    // ---------------------------------------------------------------- the mould

    static void Mould(Node ui, Lv9GameManager m)
    {
        var station = ui.Station("muju", "bg_sky", shown: false);
        m.muju = station;
        m.guang = station.RotatingLight(0, 0, 1100);

        var mould = station.Picture("mujupan", "muju", 60, -160, 620, 320);
        mould.Get<Image>().RaycastTarget = false;
        var mouldTarget = mould.Child("mujuT").Fill();

        // The tray of balls, ready to be tipped over the mould.
        var tray = station.Tool("muju_qiu", "panzi", 620, 180, 320, 170, checkPoint: Vector2.Zero, mouldTarget).Over(mould);
        Balls(tray.Node, "lv9_qiu");
        m.muju_qiu = tray.Node;

        // The tray in its tipping pose over the mould; its three balls are tapped in one by one.
        var tipped = station.Picture("tangdao", "panzi", 300, 120, 320, 170);
        tipped.LocalEulerAngles = new Vector3(0, 0, Lv9MujuAnim.TipAngle);
        var held = Balls(tipped, "lv9_qiu");
        tipped.SetActive(false);
        mouldTarget.AddComponent<Lv9MujuAnim>().tangdao = tipped;
        tipped.With<QiuClick>(q =>
        {
            q.tang0 = held[0];
            q.tang1 = held[1];
            q.tang2 = held[2];
            q.tangdao = tipped;
            q.path = [station.Anchor("qiuT0", 200, 140), station.Anchor("qiuT1", 110, 60), station.Anchor("qiuT2", 60, -150)];
        });

        // The tray the frosted balls fall onto, with their resting places.
        var finished = station.Decor("tuopan2", "panzi", TrayAt.X, TrayAt.Y, 560, 300).Display(DisplayAnimType.Scale);
        var resting = finished.Child("tangiquwancheng", 0, 20, 480, 220);
        for (int i = 0; i < Pieces; i++)
        {
            bool front = i < 5;
            float x = front ? (i - 2) * 86f : (i - 6.5f) * 86f;
            resting.Decor(i.ToString(), "lv9_shuangqiu", x, front ? -30 : 40, 84, 84).Display(DisplayAnimType.Scale);
        }
        m.tuopan2 = finished;

        // The sugar box, its shadow, and the sugar it shakes out of its lid.
        m.heziyz = station.Decor("heziyz", "lv9_yingzi", 560, -290, 240, 60);
        var box = station.Picture("hezi", "lv9_tanghezi", 560, -150, 240, 300);
        box.AddComponent<Button>();
        var sugar = box.Decor("heziEffect", "lv9_tangfen", 0, 160, 200, 200);
        sugar.SetActive(false);
        m.hezi = box;
        m.heziEffect = sugar;
        // Tipped, the lid points left: the box stands right of the tray so its sugar falls onto it.
        m.heziT = station.Anchor("heziT", TrayAt.X + 160, TrayAt.Y + 330);
        m.heziT1 = station.Anchor("heziT1", TrayAt.X + 60, TrayAt.Y + 330);
        m.heziT2 = station.Anchor("heziT2", TrayAt.X + 260, TrayAt.Y + 330);

        var falling = station.Child("wanchengAnim").Fill();
        for (int i = 0; i < Pieces; i++)
        {
            var ball = falling.Decor(i.ToString(), "lv9_shuangqiu", TrayAt.X + (i % 3 - 1) * 40f, TrayAt.Y + 300, 84, 84);
            ball.With<TangqiuDrop>(d => { d.tangiquwancheng = resting; d.hezi = box; });
            ball.SetActive(false);
        }
        m.wanchengAnim = falling;
    }

    // Three balls on a tray, under its child "banchengpin", each with its shadow.
    static Node[] Balls(Node tray, string picture)
    {
        var group = tray.Child("banchengpin", 0, 20, 260, 100);
        var balls = new Node[3];
        for (int i = 0; i < balls.Length; i++)
        {
            balls[i] = group.Picture(i.ToString(), picture, (i - 1) * 80f, 0, 80, 80);
            balls[i].Decor("yz", "lv9_yingzi", 0, -44, 60, 16);
        }
        return balls;
    }
}
