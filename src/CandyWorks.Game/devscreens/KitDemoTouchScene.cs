/*
 * Builds the touch demo scene in code: backdrop, prompt label, progress bar, one manager and five
 * stations. Each station helper makes its pictures and touch control, hooks the control's events
 * to the manager's methods, stores the control in a manager field and returns a hidden star. From
 * then on the manager runs the scene: its Arm method starts the control of the current station,
 * and the hooked events come back to it as progress or as StationDone. Prompts, stars and the
 * cases in Arm share one index, so a station must keep the same place in all three.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoTouch": the touch controls, one station after another. Stir the pot by turning the spoon round it,
/// rub the window clean, wipe the crumbs off the plate, hold the button down, and trace the arrow over the
/// candy to cut it.
/// </summary>
public sealed class KitDemoTouchScene : SceneDefinition
{
    public const string SceneName = "KitDemoTouch";

    /// <summary>
    /// Station anchors on the canvas. Pictures, touch areas and stars are placed relative to them,
    /// so changing one moves its whole station; WindowAt.X also places the progress bar.
    /// </summary>
    public static readonly Vector2 PotAt = new(-560, 80);
    public static readonly Vector2 WindowAt = new(30, 90);
    public static readonly Vector2 PlateAt = new(600, 60);
    public static readonly Vector2 ButtonAt = new(-420, -320);
    public static readonly Vector2 BlockAt = new(330, -320);
    /// <summary>
    /// Radius of the circle the spoon picture travels, as its offset from the pivot that turns.
    /// </summary>
    public const float SpoonReach = 90f;

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundSky);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_sky"));
        var label = ui.Child("label", 0, 400, 1500, 90).Text("", 56, Palette.Plum).Get<Text>();
        Bar(ui);

        // The manager has to exist before the helpers run, because each one writes its control
        // into it and takes its methods as listeners.
        var manager = new Node("KitDemoTouchManager").AddComponent<KitDemoTouchManager>();
        manager.label = label;
        manager.prompts =
        [
            "Turn the spoon round the pot to stir",
            "Rub the window clean",
            "Wipe the crumbs off the plate",
            "Hold the button down until the bar is full",
            "Trace the arrow to cut the candy",
        ];
        // Sized from the prompts, so a sixth prompt without a sixth helper call leaves a null star
        // in the last slot.
        var stars = new Node[manager.prompts.Length];

        stars[0] = Pot(ui, manager);
        stars[1] = Window(ui, manager);
        stars[2] = Plate(ui, manager);
        stars[3] = HoldButton(ui, manager);
        stars[4] = Block(ui, manager);
        manager.stars = stars;

        KitBuild.GuideOverlay();
    }

    /// <summary>
    /// The slider only displays: it takes no input and its handle is hidden. It is centred over the
    /// window and is not passed to the manager.
    /// </summary>
    static void Bar(Node ui)
    {
        var slider = ui.Slider("progressBar", WindowAt.X, 310, 560, 50);
        slider.Node.FindChild("Background")?.Image(PictureCatalog.GetSprite("progress_back"));
        slider.FillRect?.Image(PictureCatalog.GetSprite("progress_fill"));
        slider.Interactable = false;
        slider.HandleRect?.SetActive(false);
        slider.Node.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Fade);
        slider.Node.With<ProgressBar>(p => { p.slider = slider; p.IsInstance = true; });
    }

    /// <summary>
    /// Raycasts are off so that a star lying over a control does not catch its touches. It starts
    /// inactive, and the caller hands it to the manager through the stars array.
    /// </summary>
    static Node Star(Node ui, Vector2 at)
    {
        var star = ui.Child("star", at.X, at.Y, 120, 120).Image(PictureCatalog.GetSprite("star"));
        star.Get<Image>().RaycastTarget = false;
        star.SetActive(false);
        return star;
    }

    static Node Pot(Node ui, KitDemoTouchManager manager)
    {
        ui.Child("luzao", PotAt.X, PotAt.Y - 200, 560, 236).Image(PictureCatalog.GetSprite("luzao")).Get<Image>().RaycastTarget = false;
        var pot = ui.Child("guo", PotAt.X, PotAt.Y, 420, 275).Image(PictureCatalog.GetSprite("guo"));
        // The syrup starts at alpha 0, and StirValue fades it towards the stirring value capped at
        // 1, so 0.5 gives half-visible syrup and 1.3 gives full.
        var syrup = pot.Child("tangjiang", 0, 50, 320, 60).Image(PictureCatalog.GetSprite("dawan_tangjiang")).Group(0f, blocksRaycasts: false);

        // The spoon turns about the pot's middle, standing in it.
        var pivot = ui.Child("shaoziPivot", PotAt.X, PotAt.Y + 60, 10, 10);
        // As a child of the pivot, the spoon is carried round when the pivot turns: it starts 90
        // above the pivot and sits 90 to the side after a quarter turn.
        pivot.Child("shaozi", 0, SpoonReach, 80, 210).Image(PictureCatalog.GetSprite("shaozi")).Get<Image>().RaycastTarget = false;

        // A fully transparent picture that serves as the touch surface. It shares its centre with
        // the pivot, so the finger circles the same point the spoon does; move both together.
        var area = ui.Child("jiaobanArea", PotAt.X, PotAt.Y + 60, 460, 360).Image(Color.FromHex("#FFFFFF00"));
        var hint = ui.Child("guideArrow", PotAt.X + 230, PotAt.Y + 150, 150, 102).Image(PictureCatalog.GetSprite("arrow"), Palette.Strawberry);
        hint.Get<Image>().RaycastTarget = false;
        hint.LocalEulerAngles = new Vector3(0, 0, 90);

        var stir = ui.Child("jiaoban").AddComponent<RotatingTouchControl2>();
        stir.touchArea = area;
        stir.touchRotate = pivot;
        stir.guideArrow = hint;
        stir.durationTime = 1.5f;
        // This message names its method by text, unlike the listeners used at the other stations;
        // nameof keeps it in step if StationDone is renamed.
        stir.finMsg = new MyMessage(manager.Node, nameof(KitDemoTouchManager.StationDone));
        stir.ValueChangeEvent.AddSceneListener(manager.StirValue);
        manager.stir = stir;
        manager.syrup = syrup;
        return Star(ui, PotAt + new Vector2(200, 170));
    }

    static Node Window(Node ui, KitDemoTouchManager manager)
    {
        ui.Child("chuanghu", WindowAt.X, WindowAt.Y, 440, 338).Image(PictureCatalog.GetSprite("chuanghu")).Get<Image>().RaycastTarget = false;
        var dirt = ui.Child("chuanghu_zang", WindowAt.X, WindowAt.Y, 440, 338).Image(PictureCatalog.GetSprite("chuanghu_zang"));
        dirt.Get<Image>().RaycastTarget = false;
        var shine = ui.Child("guang", WindowAt.X, WindowAt.Y, 420, 420).Image(PictureCatalog.GetSprite("guang"), Palette.White.WithAlpha(0.6f));
        shine.Get<Image>().RaycastTarget = false;

        // The rubbing surface lies over the pictures but starts with raycasts off, so it takes no
        // touches at build time.
        var area = ui.Child("cachuang", WindowAt.X, WindowAt.Y, 440, 338).Image(Color.FromHex("#FFFFFF00")).Group(0f, blocksRaycasts: false);
        var rub = area.AddComponent<RotatingTouchControl>();
        rub.durationTime = 1.5f;
        // Dirt and shine go to this value event on the same node, so the manager handles only the
        // hint and the finish.
        area.With<RotatingTouchValueEvent>(e => { e.ToHideItem = dirt; e.ToShowItem = shine; });
        rub.ValueChangeEvent.AddSceneListener(manager.HintDone);
        rub.finEvent.AddSceneListener(manager.StationDone);
        manager.rub = rub;
        return Star(ui, WindowAt + new Vector2(200, 170));
    }

    static Node Plate(Node ui, KitDemoTouchManager manager)
    {
        var plate = ui.Child("diezi", PlateAt.X, PlateAt.Y, 380, 260).Image(PictureCatalog.GetSprite("diezi"));
        var crumbs = new Node[6];
        for (int i = 0; i < crumbs.Length; i++)
        {
            // Spreads the crumbs round an ellipse in steps of 60 degrees, turned by 0.4 radians.
            // Crumb 0 lands at about (92, 21) and the widest reach is 100 by 55, well inside the
            // 380 by 260 plate.
            float a = i * MathF.Tau / crumbs.Length + 0.4f;
            crumbs[i] = plate.Child("suixie" + i, 100 * MathF.Cos(a), 55 * MathF.Sin(a), 48, 48).Image(PictureCatalog.GetSprite("suixie"));
            crumbs[i].Get<Image>().RaycastTarget = false;
        }
        var pad = plate.AddComponent<MyTouchPad>();
        // Each touch event removes the next crumb by index, not the one under the finger. The
        // array length is therefore the number of wipes needed, here six.
        pad.touchEvent.AddSceneListener(manager.Wipe);
        manager.pad = pad;
        manager.crumbs = crumbs;
        return Star(ui, PlateAt + new Vector2(180, 150));
    }

    /// <summary>
    /// Finishing takes two steps: HoldValue copies the value to the bar and calls Finish on the
    /// button once it reaches 1, and the button's finEvent then calls StationDone.
    /// </summary>
    static Node HoldButton(Node ui, KitDemoTouchManager manager)
    {
        var btn = ui.Child("anniu", ButtonAt.X, ButtonAt.Y, 170, 170).Image(PictureCatalog.GetSprite("btn_round"), Palette.Strawberry);
        btn.Child("text", 0, 0, 160, 80).Text("HOLD", 40, Palette.White).Get<Text>().RaycastTarget = false;
        var bar = ui.Child("anniuJindu", ButtonAt.X + 260, ButtonAt.Y, 300, 40).Image(PictureCatalog.GetSprite("progress_back"));
        var fill = bar.Child("fill").Fill(4).Image(PictureCatalog.GetSprite("progress_fill")).Get<Image>();
        // Filled type makes FillAmount the visible share of the width, so a hold value of 0.5
        // shows half the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var hold = btn.AddComponent<TouchBtn>();
        hold.valueChangeEvent.AddSceneListener(manager.HoldValue);
        hold.finEvent.AddSceneListener(manager.StationDone);
        manager.hold = hold;
        manager.holdFill = fill;
        return Star(ui, ButtonAt + new Vector2(490, 0));
    }

    static Node Block(Node ui, KitDemoTouchManager manager)
    {
        var block = ui.Child("kuai0", BlockAt.X, BlockAt.Y, 360, 170).Image(PictureCatalog.GetSprite("kuai0"));
        block.Get<Image>().RaycastTarget = false;
        var cut = ui.Child("tangkuai1", BlockAt.X, BlockAt.Y, 400, 200).Image(PictureCatalog.GetSprite("tangkuai1"));
        cut.Get<Image>().RaycastTarget = false;
        // The cut candy waits hidden on the same spot as the whole block; ArrowDone hides one and
        // shows the other.
        cut.SetActive(false);
        // The arrow is parented to the canvas, not the block, so hiding the block does not hide it
        // too. Create may return null; the manager's arrow then stays null, which Arm allows for.
        var arrow = ArrowOrbitBtn.Create(block.Position, ui);
        if (arrow is not null)
        {
            arrow.finishEvent.AddSceneListener(manager.ArrowDone);
            manager.arrow = arrow;
        }
        manager.block = block;
        manager.cutBlock = cut;
        return Star(ui, BlockAt + new Vector2(230, 130));
    }
}
