using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "LV3", the cotton candy, on one station: the cotton-candy machine on its cart (the steel bowl, the spinning
/// head, the flying sugar threads, the switch on the cart's front), the bag of sugar beside it, the wooden stick
/// that winds the candy over the machine, and the shelf of five colour bottles with the done button, under the
/// rotating light of the finished candy.
/// </summary>
public sealed class Lv3Scene : SceneDefinition
{
    public static readonly string SceneName = SceneNames.Level(3);

    // The middle of the machine's bowl, where the sugar goes and the threads fly.
    static readonly Vector2 Bowl = new(-450, 40);

    // Where the stick rests, and the candy's place on it.
    static readonly Vector2 StickHome = new(250, -20);
    const float CandyOnStick = 210f;

    public override string Name => SceneName;

    public override void Build()
    {
        var parts = LevelSceneKit.Build();
        var m = new Node("Lv3GameManager").AddComponent<Lv3GameManager>();
        m.mask = parts.Mask;
        m.nextBtn = parts.NextBtn;

        var station = parts.Canvas.Station("mianhuatangchangjing", "bg_cream", shown: true);
        Machine(station, m);
        Sugar(station, m);
        m.guang = station.RotatingLight(StickHome.X, StickHome.Y + CandyOnStick, 760);
        var candy = Stick(station, m, parts.Slider);
        Colours(station, m, candy);
    }

    // ---------------------------------------------------------------- the machine

    static void Machine(Node station, Lv3GameManager m)
    {
        station.Decor("mianhuatangji", "mianhuatangji", Bowl.X, Bowl.Y - 170, 760, 560);

        var spinner = station.Child("xuanzhuan", Bowl.X, Bowl.Y + 45, 200, 150);
        var frame0 = spinner.Decor("xuanzhuan0", "xuanzhuan0", 0, 0, 200, 150);
        var frame1 = spinner.Decor("xuanzhuan1", "xuanzhuan1", 0, 0, 200, 150);
        frame1.SetActive(false);
        spinner.With<XuanzhuanAnim>(a => { a.xuanzhuan0 = frame0; a.xuanzhuan1 = frame1; });
        m.xuanzhuan = spinner;

        var threads = station.Decor("mianhuatangEffect", "mianhuatang_si", Bowl.X, Bowl.Y + 50, 640, 210);
        threads.With<UIRotate>(r => { r.m_duration = 0.6f; r.offsetZ = 4f; });
        threads.SetActive(false);
        m.mianhuatangEffect = threads;
        m.mianhuatangjiaobanEffect = station.Effect(ParticleTemplates.Folder + "jiaoban", Bowl.X, Bowl.Y + 40);

        var kaiguan = station.Picture("kaiguan", "kaiguan", Bowl.X, Bowl.Y - 270, 150, 150).Button();
        kaiguan.Decor("kai", "kaiguan_kai", 0, 0, 150, 150).SetActive(false);
        m.kaiguan = kaiguan;
    }

    // ---------------------------------------------------------------- the sugar

    static void Sugar(Node station, Lv3GameManager m)
    {
        // The sugar goes in anywhere over the machine.
        var machine = station.FindChild("mianhuatangji")!;
        var target = machine.Anchor("daotang", 0, 0);
        var copy = station.Decor("baishatangdao", "baishatang", Bowl.X + 240, Bowl.Y + 270, 220, 290);
        copy.LocalEulerAngles = new Vector3(0, 0, 60f);
        var left = copy.Decor("tang", "tang", 0, 110, 132, 40);
        copy.SetActive(false);
        var stream = station.Decor("tangEffect", "tangEffect", Bowl.X + 105, Bowl.Y + 225, 90, 230);
        stream.SetActive(false);
        target.With<Lv3daoTangAnim>(a => { a.baishatangdao = copy; a.tang = left; a.tangEffect = stream; });

        m.baishatang = station.HiddenTool("baishatang", "baishatang", 620, -60, 220, 290, checkPoint: Vector2.Zero, target).Over(machine).Node;
    }

    // ---------------------------------------------------------------- the stick

    // The stick and the candy on it: the candy grows from nothing while the stick winds over the machine.
    static Node Stick(Node station, Lv3GameManager m, Slider slider)
    {
        var stick = station.Picture("muqian", "muqian", StickHome.X, StickHome.Y, 50, 520).Display(DisplayAnimType.Scale);
        stick.AddComponent<DragItem>();

        var candy = stick.Child("mianhuatang", 0, CandyOnStick, 520, 460);
        candy.LocalScale = Vector3.Zero;
        var plain = candy.Decor("moren", "mianhuatang_bai", 0, 0, 520, 460);
        var looks = candy.Child("color").Fill();
        for (int i = 0; i < Lv3SesuAnim.BottleCount; i++) looks.Decor("color" + i, "mianhuatang_" + i, 0, 0, 520, 460).SetActive(false);

        var hint = station.Decor("jiaobantishi", "guide_circle", Bowl.X, Bowl.Y + 40, 320, 320);
        hint.With<UIRotate>(r => { r.m_duration = 0.5f; r.offsetZ = 60f; });
        hint.SetActive(false);
        var wind = stick.Effect(ParticleTemplates.Folder + "jiaoban", 0, CandyOnStick);
        var done = stick.Effect(ParticleTemplates.Folder + "Star", 0, CandyOnStick);

        stick.With<MuqianDrag>(d =>
        {
            d.jiaobantishi = hint;
            d.jiaobanEffect = wind;
            d.mianhuatang = candy;
            d.mianhuatangCompleteEffect = done;
            d.slider = slider;
        });
        m.muqian = stick;
        // The colour target sits on the candy, so it stays where the candy is.
        var target = stick.Child("sesuAnim", 0, CandyOnStick, 300, 300);
        target.With<Lv3SesuAnim>(a => { a.moren = plain; a.color = looks; });
        return target;
    }

    // ---------------------------------------------------------------- the colours

    // Five bottles on a shelf; each tips its pouring copy over the candy, as often as the player likes.
    static void Colours(Node station, Lv3GameManager m, Node target)
    {
        for (int i = 0; i < Lv3SesuAnim.BottleCount; i++)
        {
            // Upright beside the candy; tipped by 90 degrees its mouth is over the candy's top.
            var copy = target.Decor("sesudao" + i, "sesu_" + i, 135, 200, 150, 270);
            // Hangs straight down from the mouth onto the candy while the copy is tipped.
            var stream = copy.Decor("effect", "daoshuiEffect", -80, 135, 60, 160);
            stream.LocalEulerAngles = new Vector3(0, 0, -90f);
            stream.Get<Image>().Color = Level3Art.BottleColours[i];
            stream.SetActive(false);
            copy.SetActive(false);
        }

        var shelf = station.Picture("sesu", "sesujia", 500, -420, 900, 130).Display(DisplayAnimType.Scale);
        shelf.Get<Image>().RaycastTarget = false;
        for (int i = 0; i < Lv3SesuAnim.BottleCount; i++)
        {
            var bottle = shelf.Tool(i.ToString(System.Globalization.CultureInfo.InvariantCulture), "sesu_" + i,
                -320 + 160 * i, 130, 120, 216, checkPoint: new Vector2(0, 60), target).Over(target.Parent!.FindChild("mianhuatang")!);
            bottle.AutoPlay = true;
            // The candy stays a target of every bottle until the done button.
            bottle.GetItemActionTrigger()!.triggerTime = -1;
        }
        m.sesu = shelf;
        m.sesuCompleteBtn = station.Picture("sesuCompleteBtn", "tick", 820, 120, 170, 170).Button().Display(DisplayAnimType.Scale);
    }
}
