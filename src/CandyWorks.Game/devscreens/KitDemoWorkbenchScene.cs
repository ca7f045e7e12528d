/*
 * Builds the workbench demo scene in code: backdrop, prompt label, progress bar, one manager and
 * six stations. Each station helper assembles its pictures, tool and animation parts, stores what
 * the manager must start in a manager field, and returns a hidden star. The manager's Arm method
 * then starts one station at a time, and the finish events wired here lead back to it through
 * ToolDone or StationDone. Two stations also depend on the manager's OnUpdate: the arrow screw, to
 * bring up its arrow, and the mixer, to time the hold. Prompts, stars and the cases in Arm must
 * keep the same order.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoWorkbench": the screw, whisk, mixer and cut-open steps on one bench. Put the wrench on the screw and
/// rub, put the screwdriver on the next and trace the arrow round it, turn four screws with one screwdriver,
/// whisk the bowl by circling, hold the mixer until it has run, and cut the orange with the knife.
/// </summary>
public sealed class KitDemoWorkbenchScene : SceneDefinition
{
    public const string SceneName = "KitDemoWorkbench";

    public static readonly Vector2 ScrewAAt = new(-640, 130);
    public static readonly Vector2 ScrewBAt = new(-180, 130);
    public static readonly Vector2 PlateAt = new(420, 130);
    public static readonly Vector2 BowlAt = new(-650, -300);
    public static readonly Vector2 MixerAt = new(-120, -290);
    public static readonly Vector2 OrangeAt = new(420, -300);
    /// <summary>
    /// Offsets from PlateAt, clockwise from the top left. The index also numbers the screws: screw
    /// 0 lands at (420 - 170, 130 + 90) = (250, 220).
    /// </summary>
    public static readonly Vector2[] Corners = [new(-170, 90), new(170, 90), new(170, -90), new(-170, -90)];

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_cream"));
        var label = ui.Child("label", 0, 400, 1500, 90).Text("", 56, Palette.Plum).Get<Text>();
        Bar(ui);

        // Created before the stations, since the helpers fill its fields and hook its methods to
        // their events.
        var manager = new Node("KitDemoWorkbenchManager").AddComponent<KitDemoWorkbenchManager>();
        manager.label = label;
        manager.prompts =
        [
            "Put the wrench on the screw and rub it",
            "Put the screwdriver on the screw, then trace the arrow",
            "Put the screwdriver on the plate and turn all four screws",
            "Circle your finger in the bowl to whisk",
            "Hold the mixer to run it",
            "Slide the knife onto the orange",
        ];
        // The helpers run from top to bottom as the list is built, and each result takes the index
        // of its station. The manager's stars are not assigned until all six have returned, so a
        // helper must not read them.
        manager.stars =
        [
            WrenchScrew(ui, manager),
            ArrowScrew(ui, manager),
            FourScrews(ui, manager),
            Bowl(ui, manager),
            Mixer(ui, manager),
            Orange(ui, manager),
        ];
        KitBuild.GuideOverlay();
    }

    /// <summary>
    /// Display only: input is off and the handle is hidden. The bar is not passed to the manager.
    /// </summary>
    static void Bar(Node ui)
    {
        var slider = ui.Slider("progressBar", 0, 320, 560, 50);
        slider.Node.FindChild("Background")?.Image(PictureCatalog.GetSprite("progress_back"));
        slider.FillRect?.Image(PictureCatalog.GetSprite("progress_fill"));
        slider.Interactable = false;
        slider.HandleRect?.SetActive(false);
        slider.Node.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Fade);
        slider.Node.With<ProgressBar>(p => { p.slider = slider; p.IsInstance = true; });
    }

    /// <summary>
    /// Starts inactive, with raycasts off so it cannot cover a tool or rubbing area beneath it.
    /// </summary>
    static Node Star(Node ui, Vector2 at)
    {
        var star = ui.Child("star", at.X, at.Y, 100, 100).Image(PictureCatalog.GetSprite("star"));
        star.Get<Image>().RaycastTarget = false;
        star.SetActive(false);
        return star;
    }

    /// <summary>
    /// The node name doubles as the sprite name unless a picture is given, as for
    /// "luosidaoTurning", which shows "luosidao". Raycasts are off, so these pictures never take
    /// touches meant for a tool or rubbing area.
    /// </summary>
    static Node Picture(Node parent, string name, Vector2 at, float w, float h, string? picture = null)
    {
        var n = parent.Child(name, at.X, at.Y, w, h).Image(PictureCatalog.GetSprite(picture ?? name));
        n.Get<Image>().RaycastTarget = false;
        return n;
    }

    // A screw's two views and the step object that takes the tool, on a small plate.
    static (Node Step, Node Top, Node Side) Screw(Node parent, string name, Vector2 at, float size = 120f)
    {
        // The step node has no picture of its own; the caller adds the animation component to it.
        // Both views are its children and move with it.
        var step = parent.Child(name, at.X, at.Y, size, size);
        var top = Picture(step, "luosi_fushi", Vector2.Zero, size, size);
        // The side view is half as high as the top view: 120 by 60 at the default size, 90 by 45
        // for the four small screws.
        var side = Picture(step, "luosi_ceshi", Vector2.Zero, size, size / 2);
        return (step, top, side);
    }

    /// <summary>
    /// An invisible square that reads rubbing. It starts with raycasts off, so that several areas
    /// can lie on the bench without taking touches from the tools before their turn.
    /// </summary>
    static RotatingTouchControl RubArea(Node parent, string name, Vector2 at, float size, float duration)
    {
        var area = parent.Child(name, at.X, at.Y, size, size).Image(Color.FromHex("#FFFFFF00")).Group(0f, blocksRaycasts: false);
        var rub = area.AddComponent<RotatingTouchControl>();
        rub.durationTime = duration;
        return rub;
    }

    static Node WrenchScrew(Node ui, KitDemoWorkbenchManager manager)
    {
        Picture(ui, "tieban", ScrewAAt, 300, 190);
        var (step, top, side) = Screw(ui, "luosiA", ScrewAAt);
        var rock = step.Child("banshouRock", 0, 0, 10, 10);
        // The slot hangs 100 below the rock node, which sits on the screw's centre. Turning the
        // rock node therefore swings the slot, and what is held in it, round the screw.
        var slot = rock.Child("banshouSlot", 0, -100, 10, 10);
        var rub = RubArea(ui, "rubA", ScrewAAt, 300, 1f);
        var anim = step.AddComponent<BanShouLuoSiAnim>();
        anim.luoSiFuShi = top;
        anim.luoSiCeShi = side;
        anim.rotatingTouchControl = rub;
        anim.dragItemRotateSlot = rock;
        anim.dragItemSlot = slot;
        var wrench = ui.Tool("banshou", "banshou", ScrewAAt.X - 230, ScrewAAt.Y - 20, 75, 200, new Vector2(0, 70), step);
        // The trigger's distance is set after the tool is made. The lookup is taken as non-null,
        // so a tool without a trigger stops the build here.
        wrench.GetItemActionTrigger()!.distance = 100f;
        // Goes to ToolDone rather than straight to StationDone, because the tool's looping guide
        // must be hidden before the station ends.
        wrench.finEvent.AddSceneListener(manager.ToolDone);
        manager.wrench = wrench;
        return Star(ui, ScrewAAt + new Vector2(150, 120));
    }

    /// <summary>
    /// Control passes through several hands: the manager's OnUpdate sees the screwdriver in action,
    /// waits ScrewStep.SnapTime and plays the arrow; the traced arrow calls ArrowOrbitBtnEnd on the
    /// animation; and the tool's finEvent ends the station through ToolDone.
    /// </summary>
    static Node ArrowScrew(Node ui, KitDemoWorkbenchManager manager)
    {
        Picture(ui, "tieban", ScrewBAt, 300, 190);
        var (step, top, side) = Screw(ui, "luosiB", ScrewBAt);
        var slot = step.Child("luosidaoSlot", 0, 90, 10, 10);
        // Placed at the same offset as the slot, so the turning picture appears where the real
        // screwdriver was put. Change both offsets together.
        var picture = Picture(step, "luosidaoTurning", new Vector2(0, 90), 60, 175, "luosidao");
        var anim = step.AddComponent<Lv2ShuGuiLuoSiAnim>();
        anim.slot = slot;
        anim.luoSiFuShi = top;
        anim.luoSiCeShi = side;
        anim.luoSiDao = picture;
        var screwdriver = ui.Tool("luosidao", "luosidao", ScrewBAt.X - 260, ScrewBAt.Y - 20, 60, 175, new Vector2(0, -80), step);
        screwdriver.GetItemActionTrigger()!.distance = 100f;
        screwdriver.finEvent.AddSceneListener(manager.ToolDone);
        // May return null; the manager's arrow then stays null and its per-frame check leaves
        // early.
        var arrow = ArrowOrbitBtn.CreateRound(step.Position, ui);
        if (arrow is not null)
        {
            arrow.Node.LocalScale = new Vector3(0.6f);
            arrow.finishEvent.AddSceneListener(anim.ArrowOrbitBtnEnd);
            manager.arrow = arrow;
        }
        manager.screwdriver = screwdriver;
        return Star(ui, ScrewBAt + new Vector2(150, 120));
    }

    /// <summary>
    /// The tool's target is the plate, not a single screw. The total control on the plate holds the
    /// four steps, and its finEvent, not the screwdriver's, reports the station done.
    /// </summary>
    static Node FourScrews(Node ui, KitDemoWorkbenchManager manager)
    {
        var plate = Picture(ui, "tieban", PlateAt, 520, 330);
        var total = plate.AddComponent<LuoSiDaoTotalCtrl>();
        var steps = new DragItemAnimLauncher[4];
        for (int i = 0; i < 4; i++)
        {
            var at = PlateAt + Corners[i];
            var (step, top, side) = Screw(ui, "luosi" + i, at, 90f);
            // Only the top view is used here, so the side view made by Screw is hidden and not
            // given to the animation.
            side.SetActive(false);
            var picture = Picture(step, "luosidaoTurning", new Vector2(0, 70), 45, 130, "luosidao");
            // Areas of 170 fit without overlapping: the screws are 340 apart across and 180 apart
            // down, which leaves a gap of only 10 between the rows. Widen Corners before enlarging
            // them.
            var rub = RubArea(ui, "rub" + i, at, 170, 0.6f);
            var screw = step.AddComponent<Lv2ShuGuiLuoSiAnim2>();
            screw.slot = step;
            screw.luoSiFuShi = top;
            screw.luoSiDao = picture;
            screw.rotatingTouchControl = rub;
            screw.HideWhenFinish = false;
            steps[i] = screw;
        }
        (total.anim1, total.anim2, total.anim3, total.anim4) = (steps[0], steps[1], steps[2], steps[3]);
        total.finEvent.AddSceneListener(manager.ToolDone);
        var screwdriver = ui.Tool("luosidao2", "luosidao", PlateAt.X + 370, PlateAt.Y - 20, 60, 175, new Vector2(0, -80), plate);
        screwdriver.GetItemActionTrigger()!.distance = 100f;
        manager.screwdriver2 = screwdriver;
        return Star(ui, PlateAt + new Vector2(300, 150));
    }

    static Node Bowl(Node ui, KitDemoWorkbenchManager manager)
    {
        var bowl = Picture(ui, "xiaowan", BowlAt, 390, 270);
        var butter = Picture(bowl, "huangyou_jiaoban0", new Vector2(0, 40), 300, 68);
        var cream = Picture(bowl, "huangyou_jiaoban2", new Vector2(0, 40), 300, 68);

        // The whisk swings round the bowl's middle, kept upright.
        var pivot = ui.Child("dandaqiPivot", BowlAt.X, BowlAt.Y + 40, 10, 10);
        // The slot sits off the pivot's centre so that turning the pivot moves it in a circle of
        // radius 70. BlenderAnim receives it as the part to keep from turning.
        var upright = pivot.Child("dandaqiSlot", 0, 70, 10, 10);
        var whiskPicture = Picture(upright, "dandaqi", new Vector2(0, 60), 110, 210);
        // Must be added before the view below looks it up on the same node.
        whiskPicture.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
        var view = pivot.AddComponent<BlenderAnim>();
        view.UnRotateSlot = upright;
        view.jiaoBanBangView = whiskPicture.GetComponent<ViewItemDisplay>();

        var rub = RubArea(ui, "rubBowl", BowlAt, 380, 1.2f);
        // Rubbing turns the pivot, which carries the whisk round; the picture itself is never
        // handed to the touch control.
        rub.rotateItem = pivot;
        rub.ItemRotateAngle = -30f;
        rub.ValueChangeEvent.AddSceneListener(manager.HintDone);
        var whisk = ui.Child("jiaoban").AddComponent<JiaoBanCtrl>();
        whisk.jiaoBanBangView = view;
        whisk.touchControl = rub;
        // Butter and cream lie on the same spot at the same size, so hiding one while showing the
        // other looks like the mixture changing.
        whisk.displayImgArray = [cream];
        whisk.hideImgArray = [butter];
        whisk.finEvent.AddSceneListener(manager.StationDone);
        manager.whisk = whisk;
        // Despite its name, this field gets the rubbing area and not the bowl picture; Arm plays
        // the hand hint on it.
        manager.bowl = rub.Node;
        return Star(ui, BowlAt + new Vector2(230, 130));
    }

    /// <summary>
    /// No finish event is wired, because the manager's OnUpdate does the timing: it adds up the
    /// time the mixer is picked up and ends the station at MixerSeconds. The total is kept when the
    /// mixer is let go, so 1.2 seconds and then 0.8 is enough.
    /// </summary>
    static Node Mixer(Node ui, KitDemoWorkbenchManager manager)
    {
        // The mixer works in the hand, not on a target, so the node passed as its target is an
        // empty one at x = -120 + 2000 = 1880, away from the other stations.
        var tool = ui.Tool("zhazhiji", "zhazhiji", MixerAt.X, MixerAt.Y, 210, 280, Vector2.Zero, ui.Child("mixerHome", MixerAt.X + 2000, 0, 10, 10));
        var frames = tool.Node.Child("frames", 0, 60, 200, 60);
        var frameA = Picture(frames, "putaojiang0", Vector2.Zero, 160, 40);
        var frameB = Picture(frames, "putaojiang2", Vector2.Zero, 160, 40);
        var anim = frames.AddComponent<UIFrameAnim>();
        anim.imgs = [frameA, frameB];
        // The frames do not start by themselves; the component added to the tool below is given
        // both them and the spray, along with the drag item.
        anim.autoStart = false;
        var spray = tool.Node.Child("lizi", 0, 150, 10, 10).AddComponent<ParticleEmitter>();
        spray.Rate = 30f;
        spray.StartColor = Palette.Grape;
        spray.EndColor = Palette.Lighten(Palette.Grape, 0.5f);
        spray.SpeedMin = 1f;
        spray.SpeedMax = 2f;
        tool.Node.With<JiaoBanJiAnimWithDragItem>(m => { m.dragItem = tool; m.anim = anim; m.liZi = spray; });
        manager.mixer = tool;
        return Star(ui, MixerAt + new Vector2(170, 150));
    }

    static Node Orange(Node ui, KitDemoWorkbenchManager manager)
    {
        var orange = ui.Child("chengzi", OrangeAt.X, OrangeAt.Y, 300, 260);
        // Two halves 150 wide, centred 75 to each side, meet at x = 0 and look like one orange 300
        // wide until CutOpen works on them.
        var left = Picture(orange, "chengzi_zuo", new Vector2(-75, 0), 150, 260);
        var right = Picture(orange, "chengzi_you", new Vector2(75, 0), 150, 260);
        var cut = orange.Child("cutLine", 0, 0, 120, 260);
        cut.AddComponent<TriggerActivation>();
        // The box matches the node's size and covers the middle of the orange, from -60 to 60
        // across, so touching only its outer edge does not count as a cut.
        TriggerActivation.AddBox(cut, new Vector2(120, 260));
        var open = orange.AddComponent<CutOpen>();
        open.left = left;
        open.right = right;
        open.finishMessage = new MyMessage(manager.Node, nameof(KitDemoWorkbenchManager.StationDone));

        // Raycasts are off until Arm reaches this station and switches them on, so the knife
        // cannot be dragged early.
        var knife = ui.Child("dao", OrangeAt.X + 380, OrangeAt.Y, 300, 100).Image(PictureCatalog.GetSprite("dao")).Group(1f, blocksRaycasts: false);
        var drag = knife.AddComponent<UIDragFSM>();
        drag.isTriggerWithDragEnd = true;
        drag.ResetPosWhenDragEnd = true;
        drag.UseStartPos = true;
        manager.knife = drag;
        // Arm needs both nodes: the hint runs with the knife and the orange as its two ends, and
        // is skipped if either is missing.
        manager.orange = orange;
        return Star(ui, OrangeAt + new Vector2(230, 130));
    }
}
