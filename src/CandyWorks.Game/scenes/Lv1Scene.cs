/*
 * Builds the LV1 level in code: it makes every node, sets the components' fields and hands the
 * parts to one Lv1GameManager. Build runs the three station builders first; each hangs its nodes
 * under the canvas and fills its share of the manager's fields. The slider, Next button and mask
 * come after them, and Wire comes last, because both steps read fields that the builders have set.
 * The step components sit mostly on the drop targets and spatulas, and their finish events lead
 * back to the manager's step ends. Some parts are found again by node name, so a renamed child can
 * break a lookup elsewhere in the class.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "LV1", milk nougat, on three stations one after the other: the stove with its pot and the tools at its side
/// (butter, marshmallows, nuts, three spatulas, the board), the fridge with its door, switch, dial, read-out and
/// frost, and the cutting board with the chilled slab and the knife. Stations change behind the mask; the slider,
/// the light and the Next button sit above them.
/// </summary>
public sealed class Lv1Scene : SceneDefinition
{
    public const string SceneName = "LV1";

    public override string Name => SceneName;

    // Where the tools rest, right of the stove.
    static readonly Vector2 ToolSpot = new(560, 160);

    // Height of the pot's opening above its centre, where its contents show.
    const float PotSurface = 75f;

    /// <summary>
    /// The order of the calls matters: the lines after the station builders dereference manager
    /// fields with "!", so a builder moved below them would leave a null there and the build would
    /// throw.
    /// </summary>
    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundBlush);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_blush"));

        // The manager exists before any station because each builder writes the nodes it makes
        // straight into the manager's fields.
        var m = ui.Child("Lv1GameManager").AddComponent<Lv1GameManager>();
        Stove(ui, m);
        Fridge(ui, m);
        Cutting(ui, m);

        // The range ends at the manager's own StirMax, so the slider and the manager keep one
        // scale when that constant changes.
        var slider = ui.Slider("slider", 330, 430, 640, 56, max: Lv1GameManager.StirMax);
        Slider(slider);
        // Both stirring spatulas drive this one slider. It is made after the stations, so it can't
        // be set where the spatulas are built and is handed over here.
        m.mushao!.Get<ChanziAnim>().slider = slider;
        m.mushao2!.Get<ChanziAnim2>().slider = slider;
        // Looked up by the name that Cutting gives the light. Without "!" a renamed child would
        // not throw here but leave the field null.
        m.guang = m.niuzhatang!.FindChild("guang");
        m.nextBtn = ui.Child("nextBtn", 680, -380, 320, 160).Image(PictureCatalog.GetSprite("nextBtn")).Button();
        Display(m.nextBtn, DisplayAnimType.Scale);
        // Starts transparent and lets touches through, so the level can be played under it. It is
        // added to the canvas after the stations, slider and Next button, which it has to cover
        // while stations change.
        m.mask = ui.Child("mask").Fill().Image(Palette.White).Group(0f, blocksRaycasts: false);
        m.mask.Get<Image>().RaycastTarget = false;

        // Particles get a canvas of their own with sorting order 50, and its group blocks no
        // raycasts, so an effect can't catch a touch meant for a tool.
        Ui.Canvas("ParticleCanvas", 50).Group(1f, blocksRaycasts: false).Child("ParticleManager").AddComponent<ParticleManager>();
        KitBuild.GuideOverlay();
        // Goes last because it reads the step components through the manager's fields and by name
        // under the pot.
        Wire(m);
    }

    // ---------------------------------------------------------------- the stove

    static void Stove(Node ui, Lv1GameManager m)
    {
        var luzao = ui.Child("luzao", -300, -330, 900, 380).Image(PictureCatalog.GetSprite("luzao"));
        // The pivot is at the flame's bottom edge (y 0), so a change of its height grows upwards
        // from the burner. The position is set after the anchor since it places that pivot, 118
        // above the stove's centre.
        var huo = luzao.Child("huo", 0, 0, 480, 170).Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0f))
            .At(0, 118).Image(PictureCatalog.GetSprite("huo"));
        Display(huo, DisplayAnimType.Fade);
        // The flicker doesn't start by itself, as the stove is off when the level opens; once
        // running it moves between 0.55 and full opacity.
        huo.With<UIFadeAnim>(f => { f.AutoStart = false; f.valueMin = 0.55f; f.valueMax = 1f; f.duration = 0.4f; });
        var kaiguan = luzao.Child("kaiguan", 300, -40, 170, 170).Image(PictureCatalog.GetSprite("luzaokaiguan"));
        // The call at the chain's end applies to the innermost node: only the "kai" picture is
        // switched off, while its parent "kaiguan_1" stays active.
        kaiguan.Child("kaiguan_1").Fill().Child("kai").Fill().Image(PictureCatalog.GetSprite("luzaokaiguan_kai")).SetActive(false);

        var guo = ui.Child("guo", -300, 0, 520, 340).Image(PictureCatalog.GetSprite("guo"));
        var reqi = guo.Child("reqiEffect", 0, 330, 300, 320).Image(PictureCatalog.GetSprite("reqiEffect"));
        reqi.SetActive(false);

        // What the pot holds, from the butter cubes to the lump, one layer over another.
        var butter = guo.Child("wanli_huangyou", 0, PotSurface, 400, 90);
        // The container is shown from the start yet looks empty, because each of its three pieces
        // has a display of its own that begins hidden. A slice landing can then reveal just its
        // own piece.
        Display(butter, DisplayAnimType.FadeFast, shown: true);
        var pieces = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            // The pieces stand at x -150, -105 and -60; the remainder lifts only the middle one,
            // giving y -5, 3 and -5.
            pieces[i] = butter.Child("pian" + i, -150 + 45 * i, -5 + 8 * (i % 2), 55, 65).Image(PictureCatalog.GetSprite("huangyou_pian"));
            Display(pieces[i], DisplayAnimType.Scale, sound: false);
        }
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
        // Sits 25 above the other contents, at y 100. The lump is a picture and also the third
        // spatula's drop target, and it carries that step's component, so it can't be replaced by
        // a plain pot layer.
        var lump = guo.Child("kuaizhuang", 0, PotSurface + 25, 320, 160).Image(PictureCatalog.GetSprite("kuaizhuang"));
        Display(lump, DisplayAnimType.FadeFast);

        var stirHint = guo.Child("jiaobantishi", 0, PotSurface, 260, 260).Image(PictureCatalog.GetSprite("guide_circle"));
        // The hint lies over the pot's contents, so it must not take touches from the spatula
        // being dragged there.
        stirHint.Get<Image>().RaycastTarget = false;
        stirHint.With<UIRotate>(r => { r.m_duration = 0.5f; r.offsetZ = 60f; });
        stirHint.SetActive(false);
        var stirEffect = StirEffect(guo);

        // The drop targets over the pot, one per step.
        var butterTarget = guo.Child("huangyouAnim", -60, 150, 10, 10);
        // The targets are 10 by 10 points without a picture: they mark where a tool is to be
        // dropped and carry the component that plays the pouring.
        var pourTarget = guo.Child("mianhuatangAnim", 40, 120, 10, 10);
        var nutsTarget = guo.Child("jianguoAnim", 0, 120, 10, 10);

        var board = ui.Child("muban", 480, -310, 640, 380).Image(PictureCatalog.GetSprite("muban"));
        Display(board, DisplayAnimType.Scale);
        var kuai0 = board.Child("kuai0", -20, 10, 360, 170).Image(PictureCatalog.GetSprite("kuai0"));
        Display(kuai0, DisplayAnimType.FadeFast);
        // Has no ViewItemDisplay, unlike its neighbour: it starts at zero opacity through its
        // group, and ChanziAnim4 on this same node gets both pictures.
        var kuai1 = board.Child("kuai1", -20, 10, 460, 220).Image(PictureCatalog.GetSprite("kuai1")).Group(0f, blocksRaycasts: false);

        // The slicing knife over the pot, tipped as the butter was; its three slices fly one by one into the pot.
        var slicing = ui.Child("huangyoudao", -440, 300, 360, 120).Image(PictureCatalog.GetSprite("dao"));
        slicing.LocalEulerAngles = new Vector3(0, 0, 30);
        var knifeAnim = slicing.AddComponent<HuangyouDaoAnim>();
        var paths = guo.Child("path", 0, 0, 10, 10);
        var slices = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            var slice = slicing.Child("huangyou" + i, -90 + 62 * i, 60, 70, 84).Image(PictureCatalog.GetSprite("huangyou_pian"));
            slice.Child("yz", 0, 0, 60, 60).Image(PictureCatalog.GetSprite("particle_sparkle")).Get<Image>().RaycastTarget = false;
            var flight = slice.AddComponent<HuangyouDaoAnim2>();
            // A piece's position is relative to the butter layer, and that layer's to the pot, so
            // their sum is the piece's place in the pot. The "path" node is at the pot's centre
            // and shares those coordinates. Piece 0 gives (-150, -5) + (0, 75) = (-150, 70). This
            // holds only while the layer is neither scaled nor turned.
            var target = pieces[i].Rect!.AnchoredPosition + butter.Rect!.AnchoredPosition;
            // Three points: a start high over the pot (x -120, -80 or -40), one straight above the
            // piece at y 260, and the piece itself. They hang on the pot and not on the slice, so
            // they stay put while the slice flies.
            flight.path =
            [
                paths.Child("path" + i + "_0", -120 + 40 * i, 330, 10, 10),
                paths.Child("path" + i + "_1", target.X, 260, 10, 10),
                paths.Child("path" + i + "_2", target.X, target.Y, 10, 10),
            ];
            // Slice and piece are paired by index, so the slice that flies to a place belongs to
            // the piece lying there.
            flight.huangyou = pieces[i];
            slices[i] = slice;
        }
        knifeAnim.huangyou0 = slices[0];
        knifeAnim.huangyou1 = slices[1];
        knifeAnim.huangyou2 = slices[2];
        slicing.SetActive(false);
        // The dropped butter and the slicing knife are separate nodes: the drop target holds the
        // reaction and gets the inactive knife to work with.
        butterTarget.With<HuangyouAnim>(a => a.huangyoudao = slicing);

        var huangyou = Tool(ui, "huangyou", "huangyou", 260, 190, new Vector2(-40, -40), butterTarget);

        var bag = Tool(ui, "mianhuatang", "mianhuatang_bao", 220, 275, new Vector2(0, 110), pourTarget);
        var inBag = bag.Child("neirong", 0, -10, 150, 150).Image(PictureCatalog.GetSprite("wanli_mianhuatang"));
        // The contents take no touches, which leaves the bag's own picture as the one the finger
        // drags.
        inBag.Get<Image>().RaycastTarget = false;
        // The step's component gets a point for the tipped bag, the contents to empty and the pot
        // layer to fill.
        pourTarget.With<MianhuatangAnim>(a =>
        {
            a.mianhuatangdao = guo.Child("mianhuatangdao", 190, 270, 10, 10);
            a.mianhuatang = inBag;
            a.wanli_mianhuatang = marshmallow;
        });

        var jar = Tool(ui, "jianguo", "jianguo", 210, 245, new Vector2(0, 100), nutsTarget);
        var inJar = jar.Child("jianguo_li", 0, 60, 150, 80).Image(PictureCatalog.GetSprite("jianguo_li"));
        inJar.Get<Image>().RaycastTarget = false;
        nutsTarget.With<JianguoAnim>(a =>
        {
            a.jianguodao = guo.Child("jianguodao", 180, 270, 10, 10);
            a.jianguo = inJar;
            a.wanli_jianguo = nutsInPot;
        });

        // Both stirring spatulas rest at the same spot, (620, 160), and start hidden, so only one
        // should be on show at a time.
        var mushao = Spatula(ui, "mushao");
        mushao.With<ChanziAnim>(c =>
        {
            Stir(c, stirHint, stirEffect);
            // The layers follow the course of the stirring: butter and its three stages, then
            // marshmallow and its three stages, then the syrup. Swapping two fields would show the
            // pot's contents out of order.
            c.wanli_huangyou = butter;
            c.huangyou_jiaoban0 = butterStages[0];
            c.huangyou_jiaoban1 = butterStages[1];
            c.huangyou_jiaoban2 = butterStages[2];
            c.wanli_mianhuatang = marshmallow;
            c.mianhuatang_jiaoban0 = marshmallowStages[0];
            c.mianhuatang_jiaoban1 = marshmallowStages[1];
            c.mianhuatang_jiaoban2 = marshmallowStages[2];
            c.tangjiang = syrup;
        });
        var mushao2 = Spatula(ui, "mushao2");
        mushao2.With<ChanziAnim2>(c =>
        {
            Stir(c, stirHint, stirEffect);
            // The second stirring takes up where the first ended: it begins with the syrup, now
            // with nuts in it, and ends with the lump.
            c.tangjiang = syrup;
            c.jianguo = nutsInPot;
            c.kuaizhuang = lump;
        });

        // The third spatula scoops the lump onto the board, then pats it flat.
        var mushao3 = Tool(ui, "mushao3", "chanzi", 150, 360, new Vector2(0, -120), lump);
        // A second picture of the lump, a child of the spatula so that it travels with it; hidden
        // until the lump is scooped. It shares the name "kuaizhuang" with the lump in the pot,
        // which Wire finds because it searches under the pot only.
        var onSpatula = mushao3.Child("shaozi", 0, -120, 120, 90).Child("kuaizhuang", 0, 10, 150, 75).Image(PictureCatalog.GetSprite("kuaizhuang"));
        onSpatula.Get<Image>().RaycastTarget = false;
        Display(onSpatula, DisplayAnimType.FadeFast);
        lump.With<ChanziAnim3>(a =>
        {
            a.mushao3T = guo.Child("mushao3T", 0, 330, 10, 10);
            a.mushao3T2 = guo.Child("mushao3T2", 0, 180, 10, 10);
            a.mushao3T3 = board.Child("mushao3T3", -20, 230, 10, 10);
            a.kuai0 = kuai0;
            a.kuaizhuang = lump;
        });
        kuai1.With<ChanziAnim4>(a =>
        {
            a.mushao3T4 = board.Child("mushao3T4", -20, 190, 10, 10);
            a.kuai0 = kuai0;
            a.kuai1 = kuai1;
        });

        m.luzao = luzao;
        m.kaiguan = kaiguan;
        m.huo = huo;
        m.huangyou = huangyou;
        m.guo = guo;
        m.mianhuatang = bag;
        // Two fields ending in "Anim" hold nodes, not components: this one the slicing knife, the
        // next the marshmallows' drop target. Wire takes the components from them.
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

    static Node PotLayer(Node guo, string picture)
    {
        // One string names both the node and its picture. The layers share place and size, so
        // fading one out and another in looks like the contents changing.
        var layer = guo.Child(picture, 0, PotSurface, 400, 90).Image(PictureCatalog.GetSprite(picture));
        Display(layer, DisplayAnimType.FadeFast);
        return layer;
    }

    // Sparkles and drops flying from the pot while the spatula moves.
    static Node StirEffect(Node guo)
    {
        var node = guo.Child("jiaobanEffect", 0, PotSurface + 20, 10, 10);
        var sparkles = node.AddComponent<ParticleEmitter>();
        sparkles.Rate = 14f;
        sparkles.Shape = EmitterShape.Circle;
        sparkles.Radius = 120f;
        sparkles.SpeedMin = 40f;
        sparkles.SpeedMax = 120f;
        sparkles.SizeMin = 24f;
        sparkles.SizeMax = 44f;
        sparkles.EndSize = 0.2f;
        sparkles.LifetimeMin = 0.4f;
        sparkles.LifetimeMax = 0.7f;
        // At 14 a second living at most 0.7 seconds, about 10 sparkles exist at once, so the cap
        // of 20 is not reached unless rate or lifetime grows.
        sparkles.MaxParticles = 20;
        sparkles.Pictures.Add(PictureCatalog.GetSprite("particle_sparkle"));
        sparkles.StartColor = Palette.White;
        sparkles.EndColor = Palette.Lemon.WithAlpha(0.2f);
        node.SetActive(false);
        return node;
    }

    static Node Spatula(Node ui, string name)
    {
        // Made without the Tool helper, because a stirring spatula is dragged about in the pot and
        // has no drop target; the caller adds its stirring component.
        var spatula = ui.Child(name, ToolSpot.X + 60, ToolSpot.Y, 150, 360).Image(PictureCatalog.GetSprite("chanzi"));
        spatula.AddComponent<DragItem>();
        Display(spatula, DisplayAnimType.Scale);
        return spatula;
    }

    static void Stir(SliderStirAnim stir, Node hint, Node effect)
    {
        // Works on the base class, so both stirring components share one hint and one effect.
        stir.jiaobantishi = hint;
        stir.jiaobanEffect = effect;
    }

    // ---------------------------------------------------------------- the fridge

    static void Fridge(Node ui, Lv1GameManager m)
    {
        var station = ui.Child("bingxiang", -320, 0, 560, 900);
        // The backdrop is a child of the station, so it fades with it. Its offset cancels the
        // station's: -320 + 320 = 0 puts it in the canvas's middle. Move the station and this
        // offset must change too.
        station.Child("bg", 320, 0, 1920, 1080).Image(PictureCatalog.GetSprite("bg_sky"));
        Display(station, DisplayAnimType.FadeFast);
        var fridge = station.AddComponent<Lv1BingxiangOP>();

        var inside = station.Child("kai").Fill();
        inside.Child("neibu").Fill().Image(PictureCatalog.GetSprite("bingxiang"));
        inside.Child("men", -370, 0, 180, 900).Image(PictureCatalog.GetSprite("bingxiang_kai"));
        var chilled = inside.Child("bingxiang_niuzhatang", 0, -70, 300, 150).Image(PictureCatalog.GetSprite("tangkuai1"));
        Display(chilled, DisplayAnimType.FadeFast);
        // This node has two roles: it is the drop target of the warm slab, with the reaction on
        // it, and later the chilled slab that is dragged out itself.
        chilled.With<TangkuaiAnim>();
        var chilledItem = chilled.AddComponent<DragItem>();
        var xia = inside.Child("xia", -370, 80, 170, 170).Image(PictureCatalog.GetSprite("xia"));
        // The open fridge starts inactive and the shut one, made next, is on show; the fridge's
        // component gets both to swap them.
        inside.SetActive(false);
        var guan = station.Child("guan").Fill().Image(PictureCatalog.GetSprite("bingxiang_guan"));

        var anniu = station.Child("anniu", 440, 300, 170, 170).Image(PictureCatalog.GetSprite("anniu"));
        anniu.Child("kai").Fill().Image(PictureCatalog.GetSprite("anniu_kai")).SetActive(false);
        var dial = station.Child("wenduji", 440, 30, 280, 280).Image(PictureCatalog.GetSprite("wenduji"));
        // The pivot is 24 of the needle's 200 units above its lower end (0.12), so it turns about
        // its hub and not its middle.
        var needle = dial.Child("zhishizhen", 0, 0, 44, 200).Anchor(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 24f / 200f))
            .At(0, -10).Image(PictureCatalog.GetSprite("zhishizhen"));
        // The needle's rest position goes with the "0" that the read-out starts with.
        needle.LocalEulerAngles = new Vector3(0, 0, -110);
        var screen = station.Child("xianshiping", 440, -210, 260, 120).Image(PictureCatalog.GetSprite("xianshiping"));
        var reading = screen.Child("dushuText").Fill(10).Text("0", 64, Palette.Ice).Get<Text>();

        // The frost grows on the shut door and goes with it when the door opens.
        var frost = guan.Child("binghua", 0, 0, 520, 860).Image(PictureCatalog.GetSprite("binghua")).Group(0f, blocksRaycasts: false);
        var mist = station.Child("lengqiEffect", 0, -40, 520, 400).Image(PictureCatalog.GetSprite("lengqiEffect"));
        mist.Get<Image>().RaycastTarget = false;
        mist.SetActive(false);

        // The slab waits on the table beside the fridge, and the chilled one is put down there.
        var outside = station.Child("wai", 860, -330, 345, 165).Image(PictureCatalog.GetSprite("niuzhatang"));
        outside.AddComponent<TangkuaiAnim1>();
        outside.SetActive(false);
        // Rests at (860, -330), the same place as the inactive "wai" slab, so the chilled slab is
        // put down where the warm one lay.
        var slab = Tool(station, "tangkuai1", "tangkuai1", 375, 188, Vector2.Zero, chilled, at: new Vector2(860, -330));
        // The chilled slab isn't made by Tool, so its drop detector is added by hand, with the
        // place on the table as target.
        var away = chilledItem.Node.AddComponent<ItemActionTrigger>();
        away.targetTrans.Add(outside);

        fridge.guan = guan;
        fridge.kai = inside;
        fridge.tangkuai1 = slab;
        fridge.xia = xia;
        fridge.anniu = anniu;
        fridge.zhishizhen = needle;
        fridge.binghua = frost;
        fridge.lengqiEffect = mist;
        // The fridge's "niuzhatang" is the chilled slab, whereas the manager's field of that name
        // is the whole cutting station.
        fridge.niuzhatang = chilled;
        fridge.dushuText = reading;

        m.bingxiang = station;
        m.tangkuai1 = slab;
    }

    // ---------------------------------------------------------------- the cutting board

    static void Cutting(Node ui, Lv1GameManager m)
    {
        var station = ui.Child("niuzhatang", -200, -40, 690, 330);
        // Centred on the canvas by undoing the station's offset: (-200, -40) + (200, 40) = (0, 0).
        station.Child("bg", 200, 40, 1920, 1080).Image(PictureCatalog.GetSprite("bg_cream"));
        Display(station, DisplayAnimType.FadeFast);
        var light = station.Child("guang", 0, 0, 1000, 1000).Image(PictureCatalog.GetSprite("guang"));
        light.Get<Image>().RaycastTarget = false;
        light.AddComponent<UIRotate>().offsetZ = 3f;
        Display(light, DisplayAnimType.Fade);
        station.Child("muban", 0, -20, 960, 570).Image(PictureCatalog.GetSprite("muban"));

        // The component sits on the station because the station is the drop target of the knife
        // the player drags.
        var cut = station.AddComponent<DaoAnim>();
        var looks = new ViewItemDisplay[5];
        for (int i = 0; i < 5; i++)
        {
            var look = station.Child("tang" + i, 0, 0, 690, 330).Image(PictureCatalog.GetSprite(i == 0 ? "niuzhatang" : "niuzhatang_" + i));
            // All five pictures lie on one spot and only the uncut one is shown at first. Their
            // sound is off, as they merely replace one another during the cuts.
            looks[i] = Display(look, DisplayAnimType.FadeFast, shown: i == 0, sound: false);
        }
        (cut.tang0, cut.tang1, cut.tang2, cut.tang3, cut.tang4) = (looks[0], looks[1], looks[2], looks[3], looks[4]);

        // Each cut comes down through the slab at a seam of the next picture.
        float[] lines = [0f, -115f, 172f, -207f];
        var knives = new Node[4];
        var paths = new Node[8];
        for (int i = 0; i < 4; i++)
        {
            var knife = station.Child("dao" + (i + 1), lines[i], 260, 360, 120).Image(PictureCatalog.GetSprite("dao"));
            knife.LocalEulerAngles = new Vector3(0, 0, 90);
            knife.SetActive(false);
            knives[i] = knife;
            // Each knife owns two neighbouring entries, start and end, both on its seam: the third
            // (i = 2) uses 4 and 5 at x 172 and drops from y 300 to 60. The assignments below rely
            // on this order.
            paths[2 * i] = station.Child("path" + (i + 1) + "_0", lines[i], 300, 10, 10);
            paths[2 * i + 1] = station.Child("path" + (i + 1) + "_1", lines[i], 60, 10, 10);
        }
        (cut.dao1, cut.dao2, cut.dao3, cut.dao4) = (knives[0], knives[1], knives[2], knives[3]);
        (cut.path1_0, cut.path1_1, cut.path2_0, cut.path2_1) = (paths[0], paths[1], paths[2], paths[3]);
        (cut.path3_0, cut.path3_1, cut.path4_0, cut.path4_1) = (paths[4], paths[5], paths[6], paths[7]);

        var knife0 = Tool(ui, "dao0", "dao", 360, 120, new Vector2(-100, 0), station, at: new Vector2(620, 300));
        // Four, as many as the cutting knives and seams above; another number of cuts has to
        // change all of them together.
        knife0.GetComponent<ItemActionTrigger>()!.triggerTime = 4;

        m.niuzhatang = station;
        m.dao0 = knife0;
    }

    // ---------------------------------------------------------------- helpers

    // A tool at the tool spot (or where given): picture, display, draggable and its drop detector.
    static Node Tool(Node parent, string name, string picture, float width, float height, Vector2 checkPoint, Node target, Vector2? at = null)
    {
        var spot = at ?? ToolSpot;
        // This calls the kit's Tool on the parent node, not this method again; the helper only
        // adds the default spot and the display.
        var tool = parent.Tool(name, picture, spot.X, spot.Y, width, height, checkPoint, target).Node;
        Display(tool, DisplayAnimType.Scale);
        return tool;
    }

    static ViewItemDisplay Display(Node node, DisplayAnimType type, bool shown = false, bool sound = true)
    {
        var display = node.AddComponent<ViewItemDisplay>();
        display.displayAnimType = type;
        // Displays start hidden unless asked otherwise, so a node visible from the start needs
        // both flags turned.
        if (shown)
        {
            display.HideAtStart = false;
            display.ShowAtStart = true;
        }
        // A negative delay stands for no sound at all.
        if (!sound) display.SoundDelayTime = -1f;
        return display;
    }

    static void Slider(Slider slider)
    {
        // The slider only reports progress: the stirring moves it, so the finger must not.
        slider.Interactable = false;
        var root = slider.Node;
        // The child paths are those the slider is built with; a changed path makes "!" fail while
        // the scene is built.
        root.FindChild("Background")!.Get<Image>().Sprite = PictureCatalog.GetSprite("progress_back");
        var fill = root.FindChild("Fill Area/Fill")!.Get<Image>();
        fill.Sprite = PictureCatalog.GetSprite("progress_fill");
        fill.Color = Palette.White;
        var handle = root.FindChild("Handle Slide Area/Handle")!.Get<Image>();
        handle.Sprite = PictureCatalog.GetSprite("slider_handle");
        handle.Color = Palette.White;
        // Inactive children are included, so no part of the slider can catch a touch if it is
        // switched on later.
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
        Display(root, DisplayAnimType.FadeFast);
        root.AddComponent<SliderControl>();
    }

    // The scene's wiring: the finish events of the steps to the manager's step ends.
    static void Wire(Lv1GameManager m)
    {
        // The events wired here all belong to stove steps, in the order of play. A step left out
        // would finish without the manager moving on.
        m.huangyoudaoAnim!.Get<HuangyouDaoAnim>().QuarnEvent.AddSceneListener(m.HuangyouEnd);
        m.mianhuatangAnim!.Get<MianhuatangAnim>().finEvent.AddSceneListener(m.MianhuatangEnd);
        m.mushao!.Get<ChanziAnim>().finEvent.AddSceneListener(m.Jiaoban0End);
        // The nuts' component is on the drop target, which has no manager field, so it is reached
        // by name under the pot.
        m.guo!.FindChild("jianguoAnim")!.Get<JianguoAnim>().finEvent.AddSceneListener(m.JianguoEnd);
        m.mushao2!.Get<ChanziAnim2>().finEvent.AddSceneListener(m.Jiaoban1End);
        m.guo.FindChild("kuaizhuang")!.Get<ChanziAnim3>().finEvent.AddSceneListener(m.MushaoEnd);
        m.kuai1!.Get<ChanziAnim4>().finEvent.AddSceneListener(m.MushaoPaidaEnd);
    }
}
