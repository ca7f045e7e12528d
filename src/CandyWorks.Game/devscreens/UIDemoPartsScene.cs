/*
 * Builds a demo page as a grid of labelled cells, each holding one component with the nodes it
 * needs. Build makes the canvas, an inactive holder for template nodes and a UIDemoPartsCycle,
 * then calls one method per row. A row method takes a square from Cell, fills it through Picture
 * and other small helpers, and hands the cycle the parts that need repeated calls. The cycle reads
 * those fields in its OnStart and in its routine, so the rows must fill them during Build. It
 * skips a field left null, so a forgotten assignment shows as a part that stays still and not as
 * an error.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The UI kit's second page: the parts no game screen uses, one labelled cell each, in rows by kind (views and
/// widgets, title and map, faces and clocks, decorations, screen adaptation). <see cref="UIDemoPartsCycle"/> plays
/// the ones that wait for a call; the door in the corner goes back to the first page.
/// </summary>
public sealed class UIDemoPartsScene : SceneDefinition
{
    public const string SceneName = "UIDemoParts";

    /// <summary>The door on the first page that leads here.</summary>
    public const string EntryName = "toParts";

    /// <summary>
    /// With columns starting at -786, seven cells stand evenly about the centre: column 3 is at 0
    /// and column 6 at 786. An eighth would be centred at 1048, past the edge of a 1920-wide
    /// canvas.
    /// </summary>
    const float Step = 262f;
    const float CellSize = 130f;
    /// <summary>
    /// Row centres, top first; the row number given to Cell indexes this array. A label ends 92
    /// below its row's centre and the next cell begins 65 above its own, so the last and tightest
    /// gap, 170, leaves 13 units free.
    /// </summary>
    static readonly float[] RowY = [300f, 110f, -80f, -270f, -440f];

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");
        ui.Child("title", 0, 480, 1400, 80).Text("UI kit: more parts", 56, Palette.Plum);
        ui.Picture("back", "back", -840, 440, 140, 140).Button().AddComponent<NextBtnClick>().nextScene = UIDemoScene.SceneName;
        var templates = ui.Child("templates");
        // Holds the nodes that parts use as prefabs (the page mark, the star effect, the shot
        // candy). The inactive parent keeps them from showing on the page themselves.
        templates.SetActive(false);
        var cycle = ui.Child("partsDemo").With<UIDemoPartsCycle>().Get<UIDemoPartsCycle>();

        ViewsRow(ui, templates, cycle);
        TitleRow(ui, templates, cycle);
        FacesRow(ui, cycle);
        DecorationsRow(ui, templates, cycle);
        AdaptationRow(ui, cycle);
    }

    // A cell: a square for the part with its class name under it, at column c of row r.
    static Node Cell(Node ui, string name, int row, int column)
    {
        // Example: row 1, column 2 gives x = -786 + 524 = -262 and y = 110; the label is centred
        // at 110 - 65 - 14 = 31. The label is a child of the canvas and not of the cell, so a part
        // that hides, scales or masks its cell leaves the name readable.
        float x = -786 + Step * column, y = RowY[row];
        ui.Child("label_" + name, x, y - CellSize * 0.5f - 14f, Step, 26).Text(name, 20, Palette.Plum);
        return ui.Child(name, x, y, CellSize, CellSize);
    }

    /// <summary>
    /// The size is a square that the picture is fitted into: PreserveAspect keeps an oblong picture
    /// from being stretched. The position is relative to the parent, with 0, 0 as its centre.
    /// </summary>
    static Node Picture(Node parent, string name, string picture, float size, float x = 0, float y = 0)
    {
        var node = parent.Child(name, x, y, size, size).Image(PictureCatalog.GetSprite(picture));
        node.Get<Image>().PreserveAspect = true;
        return node;
    }

    /// <summary>
    /// The message names its method as text, so the compiler does not notice when the method is
    /// renamed.
    /// </summary>
    static Node Start(Node node, string message) => node.With<MyGameStart>(s => s.myMessage = new MyMessage(node, message));

    // ---------------------------------------------------------------- views and widgets

    static void ViewsRow(Node ui, Node templates, UIDemoPartsCycle cycle)
    {
        // Columns follow from the order of the Cell calls: a cell put in between moves the later
        // ones of the row one step to the right. The other row methods count the same way.
        int c = 0;
        var panel = Cell(ui, nameof(ViewController), 0, c++);
        for (int i = 0; i < 2; i++) Picture(panel, "jar" + i, "tang_" + CandyArt.Keys[i], 60, -32 + 64 * i);
        panel.AddComponent<ViewDisplay>();
        // The cycle calls Play on even rounds and End on odd ones, for this view and the next
        // alike.
        cycle.viewController = panel.With<ViewController>().Get<ViewController>();

        var screen = Cell(ui, nameof(MyScreenShowCtrl), 0, c++);
        Picture(screen, "jar", "tang_" + CandyArt.Keys[2], 100);
        screen.AddComponent<ViewDisplay>();
        // The messages before the show and after the hide ring a bell beside the view.
        var at = screen.Rect!.AnchoredPosition;
        // Made under the canvas and not under the view, so that hiding the view does not take the
        // bell along while it still has a message to answer.
        var bell = Picture(ui, "bell", "star", 40, at.X + 62, at.Y + 52);
        // Without AutoStart the bell waits for the AnimPlay message sent before the view shows.
        bell.With<UIFadeAnim>(f => { f.AutoStart = false; f.duration = 0.3f; });
        cycle.screenShow = screen.With<MyScreenShowCtrl>(s =>
        {
            s.BeforeShowMsg = new MyMessage(bell, "AnimPlay");
            s.AfterHideMsg = new MyMessage(bell, "AnimStop");
        }).Get<MyScreenShowCtrl>();

        cycle.table = PagedTable(Cell(ui, nameof(ScrollRectTable), 0, c++), templates);

        var radios = Cell(ui, nameof(GroupBtn), 0, c++);
        for (int i = 0; i < 3; i++)
        {
            var radio = radios.Child("radio" + i, -44 + 44 * i, 0, 40, 40).Image(PictureCatalog.GetSprite("btn_round"), Palette.Lighten(Palette.Grape, 0.6f));
            var on = radio.Child("on", 0, 0, 26, 26).Image(PictureCatalog.GetSprite("btn_round"), Palette.Grape);
            // The dot lies over the radio's own picture; as a raycast target it would catch the
            // tap meant for the button beneath.
            on.Get<Image>().RaycastTarget = false;
            // The shared group id ties the three together. The middle one starts selected while
            // the cycle's first click goes to radio 0, so the choice visibly moves from the first
            // round on.
            radio.With<GroupBtn>(g => { g.groupId = "demo"; g.selectedDisplay = on; g.defSelected = i == 1; });
            cycle.radios.Add(radio.Get<GroupBtn>());
        }

        var list = Cell(ui, nameof(SampleScrollView), 0, c++);
        // The five candies are source entries for the list, kept inactive so that they do not show
        // in the cell beside the list's own cells.
        var data = list.Child("data");
        data.SetActive(false);
        for (int i = 0; i < 5; i++) Picture(data, "candy" + i, "tang_" + CandyArt.Keys[i], 40);
        var scroll = list.Image(Palette.Lighten(Palette.Mint, 0.6f)).With<RectMask>().With<ScrollRect>().Get<ScrollRect>();
        var viewport = list.Child("Viewport").Fill();
        // Five rows of 46 make 230 in a viewport of 130, which leaves 100 to scroll. The 46 must
        // equal btnHeight below: the cycle stacks the rows by btnHeight, from 92 down to -92, and
        // they fill this height exactly.
        var content = viewport.Child("Content", 0, 0, CellSize, 5 * 46f);
        scroll.Content = content;
        scroll.Horizontal = false;
        list.With<SampleScrollView>(s => { s.dataParent = data; s.m_content = content; s.btnWidth = CellSize; s.btnHeight = 46f; });
        cycle.scrollList = list.Get<SampleScrollView>();

        var card = Cell(ui, nameof(CloseBtn), 0, c++);
        // Starts shown, unlike the other displays here, so that there is something to close. After
        // a tap on the cross the cycle shows it again on the next round divisible by three.
        var note = Picture(card, "card", "panel", 120).Display(DisplayAnimType.Scale, hidden: false);
        Picture(note, "close", "close", 44, 44, 40).Button().With<CloseBtn>(b => b.targetGO = note);
        cycle.closeCard = note.Get<ViewItemDisplay>();

        var cup = Cell(ui, nameof(VictoryViewCtrl), 0, c++);
        var trophy = Picture(cup, "trophy", "jiangpai_1", 110).Button().With<VictoryViewCtrl>();
        // Only a tap plays this one; the cycle holds no reference to it.
        trophy.Get<Button>().OnClick.AddSceneListener(trophy.Get<VictoryViewCtrl>().Show);
    }

    // Three pages of candies side by side with their marks; the cycle turns them.
    static ScrollRectTable PagedTable(Node cell, Node templates)
    {
        // Clips the neighbouring pages to the cell. The marks are clipped too, so they must stay
        // within 65 of the centre; they reach down to -63.
        cell.With<RectMask>();
        var strip = cell.Child("strip").Fill();
        // The page count is tied to the cycle, which moves two pages forward and two back in every
        // four rounds.
        for (int i = 0; i < 3; i++)
        {
            var page = strip.Child("page" + i).Fill().Image(Color.Clear);
            var pageContent = page.Child("content").Fill();
            Picture(pageContent, "candy", "tang_" + CandyArt.Keys[i + 4], 90, 0, 10);
            page.AddComponent<ScrollRectTableItem>().Content = pageContent;
        }
        var marks = cell.Child("marks", 0, -56, 60, 14);
        var mark = templates.Child("mark", 0, 0, 12, 12);
        mark.Child("img").Fill().Image(PictureCatalog.GetSprite("btn_round"));
        var table = cell.With<ScrollRectTable>(t =>
        {
            t.content = strip;
            // The width is a whole number: a fractional CellSize would lose its fraction here
            // while the pages kept it.
            t.itemWidth = (int)CellSize;
            t.indexMarkParent = marks;
            t.indexPrefab = mark;
            t.lightImg = PictureCatalog.GetSprite("btn_round");
            t.darkImg = PictureCatalog.GetSprite("white");
            t.caozuotai = cell.Child("caozuotai");
        }).Get<ScrollRectTable>();
        return table;
    }

    // ---------------------------------------------------------------- title and map

    static void TitleRow(Node ui, Node templates, UIDemoPartsCycle cycle)
    {
        int c = 0;
        var title = Cell(ui, nameof(TitleAnim), 1, c++);
        var pieces = title.Child("biaoti", 0, 20, CellSize, 60);
        // Takes child index 0, so the pieces made below stand at indices 1 to 3, the same as their
        // numbers.
        pieces.Child("back").Fill();
        for (int i = 1; i <= 3; i++)
            Picture(pieces, "piece" + i, "tang_" + CandyArt.Keys[i + 6], 40, -44 + 44 * (i - 1)).Display(DisplayAnimType.Scale).AddComponent<BiaotiPopAnim>();
        var kaishi = Picture(title, "kaishi", "startBtn", 80, 0, -40);
        var spark = Templates.Instantiate(ParticleTemplates.Folder + "Star", templates)!;
        spark.With<DestroyByTime>(d => d.time = 2f);
        title.With<TitleAnim>(t =>
        {
            t.biaoti = pieces;
            t.kaishi = kaishi;
            t.startBtnEffect = spark;
            t.SceneName = SceneName;
        });

        var reveal = Cell(ui, nameof(TitleDisplay2), 1, c++);
        // One cell width to the left, spanning -195 to -65, so the mask ends where the logo
        // begins. The cycle stores this position and the sparkle's in OnStart and restores both
        // before each sweep.
        var mask = reveal.Child("mask", -CellSize, 0, CellSize, CellSize).With<RectMask>();
        var logo = Picture(reveal, "logo", "logo", CellSize);
        var sparkle = Picture(reveal, "sparkle", "particle_sparkle", 40, -CellSize * 0.5f);
        cycle.titleReveal = reveal.With<TitleDisplay2>(t =>
        {
            t.mask = mask;
            t.title = logo;
            t.movePos = reveal.Child("maskEnd");
            t.effect = sparkle;
            t.effectMovePos = reveal.Child("sparkleEnd", CellSize * 0.5f, 0, 1, 1);
        }).Get<TitleDisplay2>();

        Start(Picture(Cell(ui, nameof(BiaotiPopAnim), 1, c++), "piece", "tang_" + CandyArt.Keys[3], 90), "Animplay").AddComponent<BiaotiPopAnim>();

        var marked = Cell(ui, nameof(Mark), 1, c++);
        Picture(marked, "spot", "btn_round", 30).With<Mark>();

        var walk = Cell(ui, nameof(UIMovePathAutoLoop), 1, c++);
        float h = CellSize * 0.4f;
        var corners = new List<Node?>();
        // Corners at 52 from the centre, anticlockwise from the lower left. The name is built
        // before the corner is added, so they run from p0 to p3. The walker is placed on p0 and so
        // starts without a jump.
        foreach (var (x, y) in new[] { (-h, -h), (h, -h), (h, h), (-h, h) }) corners.Add(walk.Child("p" + corners.Count, x, y, 1, 1));
        Picture(walk, "walker", "tang_" + CandyArt.Keys[5], 50, -h, -h).With<UIMovePath>(m =>
        {
            m.posArray = corners;
            m.timeArray = [3f];
            m.isEndWithStartPos = true;
        }).AddComponent<UIMovePathAutoLoop>();

        var ghost = Cell(ui, nameof(DisplayInEditor), 1, c++);
        Picture(ghost, "onlyWhileEditing", "close", 80).Group().AddComponent<DisplayInEditor>();

        Picture(Cell(ui, nameof(LoadSpriteFromLevel), 1, c++), "poster", "white", 10).AddComponent<LoadSpriteFromLevel>();
    }

    // ---------------------------------------------------------------- faces and clocks

    static void FacesRow(Node ui, UIDemoPartsCycle cycle)
    {
        int c = 0;
        Eye(Cell(ui, nameof(EyeFollowMouse), 2, c++), out var pupil, out _);
        // Moved 22 along one axis, the pupil of radius 22 reaches 44, inside the eye's radius of
        // 50.
        pupil.With<EyeFollowMouse>(e => { e.xMax = 22f; e.yMax = 22f; });

        Eye(Cell(ui, nameof(EyeWinkAnim), 2, c++), out _, out var lid).With<EyeWinkAnim>(w => { w.eyelid = lid; w.dely = 1.5f; });
        // This blink holds its picture filled between blinks, so here the filled picture is the open eye over a shut lid.
        var shut = Cell(ui, nameof(EyeWinkAnim2), 2, c++).Child("eye", 0, 0, 100, 100).Image(PictureCatalog.GetSprite("btn_round"), Lid);
        var open = shut.Child("open").Fill().Image(PictureCatalog.GetSprite("btn_round"), Palette.White);
        open.Child("pupil", 0, 0, 44, 44).Image(PictureCatalog.GetSprite("btn_round"), Palette.Plum);
        var opening = open.Get<Image>();
        opening.Type = ImageType.Filled;
        opening.FillMethod = FillMethod.Vertical;
        opening.FillAmount = 1f;
        shut.With<EyeWinkAnim2>(w => w.eyelid = opening);

        var face = Cell(ui, nameof(FaceAnim), 2, c++);
        Picture(face, "face", "kaixin", 110).With<ClipAnimator>(a =>
        {
            a.AddClip("tf_xiao", 0.6f, ClipMotion.Squash, 0.15f);
            a.AddClip("tf_zhengchang", 0.6f, ClipMotion.None, 0f);
            a.StartClip = "";
        });
        face.AddComponent<FaceAnim>();

        cycle.clock = Clock(Cell(ui, nameof(ClockCtrl), 2, c++)).With<ClockCtrl>(k => Hands(k)).Get<ClockCtrl>();
        var shaking = Cell(ui, nameof(ClockCtrl2), 2, c++);
        // Only the face is given to shake; the hands are its siblings and do not move with it.
        cycle.clock2 = Clock(shaking).With<ClockCtrl2>(k => { Hands(k); k.shakeTran = k.Node.FindChild("face"); }).Get<ClockCtrl2>();

        var tumble = Cell(ui, nameof(PL_RandomRotate), 2, c++);
        Picture(tumble, "gift", "lihe", 90).AddComponent<PL_RandomRotate>();
    }

    static readonly Color Lid = Palette.Lighten(Palette.Strawberry, 0.3f);

    // A white eye with a plum pupil and a lid that fills down over it.
    static Node Eye(Node cell, out Node pupil, out Image lid)
    {
        var eye = cell.Child("eye", 0, 0, 100, 100).Image(PictureCatalog.GetSprite("btn_round"), Palette.White);
        pupil = eye.Child("pupil", 0, 0, 44, 44).Image(PictureCatalog.GetSprite("btn_round"), Palette.Plum);
        lid = eye.Child("lid").Fill().Image(PictureCatalog.GetSprite("btn_round"), Lid).Get<Image>();
        lid.Type = ImageType.Filled;
        lid.FillMethod = FillMethod.Vertical;
        // The fill starts from the top edge, so the lid comes down; an amount of 0 leaves the eye
        // open.
        lid.FillOrigin = 1;
        lid.FillAmount = 0f;
        return eye;
    }

    // A round clock face with its two hands, hidden until it is played.
    static Node Clock(Node cell)
    {
        var clock = cell.Child("clock").Fill().Display(DisplayAnimType.Scale);
        clock.Child("face").Fill().Image(PictureCatalog.GetSprite("btn_round"), Palette.Lighten(Palette.Lemon, 0.5f));
        foreach (var (name, length, width) in new[] { ("long", 50f, 8f), ("short", 34f, 12f) })
        {
            var pivot = clock.Child(name, 0, 0, 1, 1);
            // Raised by half its length, the hand has its foot on the pivot: the long one is
            // centred at 25 and spans 0 to 50. Turning the pivot therefore swings the hand about
            // the clock's centre.
            pivot.Child("hand", 0, length * 0.5f, width, length).Image(PictureCatalog.GetSprite("white"), Palette.Plum);
        }
        return clock;
    }

    /// <summary>
    /// Finds the hands by the names Clock gives them, so Clock must have built the node first and
    /// the names must match. ClockCtrl2 is accepted as a ClockCtrl.
    /// </summary>
    static void Hands(ClockCtrl clock)
    {
        clock.rotate1 = clock.Node.FindChild("long");
        clock.rotate2 = clock.Node.FindChild("short");
    }

    // ---------------------------------------------------------------- decorations

    static void DecorationsRow(Node ui, Node templates, UIDemoPartsCycle cycle)
    {
        int c = 0;
        var sky = Cell(ui, nameof(Cloud2DMoveAnim), 3, c++);
        // Equal limits leave no spread, so the duration is fixed at 12 s.
        Picture(sky, "cloud", "particle_smoke", 110).With<Cloud2DMoveAnim>(m => m.durationMin = m.durationMax = 12f);

        var launcher = Cell(ui, nameof(PrefabCreater), 3, c++);
        var shot = Picture(templates, "shot", "tang_" + CandyArt.Keys[6], 50);
        var mouth = launcher.Child("export", -50, 0, 1, 1);
        cycle.shooter = launcher.With<PrefabCreater>(p =>
        {
            p.prefabs = [shot];
            p.exports = [mouth];
            p.durationMin = 2f;
            p.durationMax = 3f;
        }).Get<PrefabCreater>();

        var window = Cell(ui, nameof(LinYuShuiZhuAnim), 3, c++).Image(Palette.Ice).With<RectMask>();
        var drops = window.Child("drops", 0, 0, CellSize, CellSize).Group(0f);
        for (int i = 0; i < 3; i++) Picture(drops, "drop" + i, "particle_drop", 36, -36 + 36 * i, 20 - 10 * i);
        window.With<LinYuShuiZhuAnim>(l => l.moveItem = drops);

        var knife = Cell(ui, nameof(KnifeAnim), 3, c++);
        Picture(knife, "dao", "dao", 110);
        var swish = knife.Child("swish", 0, 0, 10, 10).With<ParticleEmitter>(p => UIDemoScene.Puff(p, "particle_sparkle", 8, 40f, 90f, 20f, 0.5f)).Get<ParticleEmitter>();
        cycle.knife = knife.With<KnifeAnim>(k => k.liZi = swish).Get<KnifeAnim>();

        var string_ = Cell(ui, nameof(MyLine), 3, c++);
        // Only this bead moves, so the line to the still one keeps changing its slope and length.
        var end1 = Picture(string_, "bead1", "btn_round", 24, -40, 0).With<UIMoveAnim>(m => { m.OffsetY = 40f; m.timeMin = m.timeMax = 1f; });
        var end2 = Picture(string_, "bead2", "btn_round", 24, 40, 0);
        // A world object and not a child of the canvas: its width is in world units, and it has a
        // sorting order of its own. It follows the cell only through the two beads.
        var line = World.Object("myLine").With<LineRenderer>(l => { l.Width = 0.06f; l.Color = Palette.Strawberry; l.SortingOrder = 5; }).Get<LineRenderer>();
        string_.With<MyLine>(m => { m.line = line; m.tran1 = end1; m.tran2 = end2; });

        var pack = Cell(ui, nameof(ButtonGroupLock), 3, c++);
        // Index i + 8 reaches 9, the highest key this page reads, so CandyArt.Keys needs at least
        // ten entries.
        for (int i = 0; i < 2; i++) Picture(pack, "btn" + i, "tang_" + CandyArt.Keys[i + 8], 56, -32 + 64 * i).Button().With<ButtonGroupLock>(g => g.groupName = "demo");
    }

    // ---------------------------------------------------------------- screen adaptation

    static void AdaptationRow(Node ui, UIDemoPartsCycle cycle)
    {
        int c = 0;
        Picture(Cell(ui, nameof(BangScreenView2), 4, c++), "bar", "white", 100).Group().AddComponent<BangScreenView2>();

        var ctrl = Cell(ui, nameof(BangScreenUICtrl), 4, c++);
        var tick = Picture(ctrl, "tick", "tick", 60, 40, 30).Display(DisplayAnimType.Scale);
        var bang = Picture(ctrl, "btn", "btn_round", 80, -20, -10).Button().With<BangScreenUICtrl>();
        bang.Get<Button>().OnClick.AddSceneListener(bang.Get<BangScreenUICtrl>().Finish);
        // A tap runs Finish, and the tick, hidden until then, appears when finEvent is raised.
        bang.Get<BangScreenUICtrl>().finEvent.AddSceneListener(tick.Get<ViewItemDisplay>().Show);

        Picture(Cell(ui, nameof(SetButtonSize), 4, c++), "btn", "nextBtn", 70).Button().AddComponent<SetButtonSize>();
        Picture(Cell(ui, nameof(LiuHaiSuoJin), 4, c++), "panel", "panel", 110).AddComponent<LiuHaiSuoJin>();
        Picture(Cell(ui, nameof(UIScaleWithScreen), 4, c++), "strip", "progress_back", 90).AddComponent<UIScaleWithScreen>();
        Picture(Cell(ui, nameof(UpperUICanvasCtrl), 4, c++), "bar", "progress_fill", 90, 0, 75).AddComponent<UpperUICanvasCtrl>();
        var sized = Cell(ui, nameof(ChangeScaleScript), 4, c++);
        var scaled = Picture(sized, "box", "lihe_kai", 60);
        // Scaled on purpose, to give the sizer something to fold in: 60 at scale 1.6 becomes a
        // size of 96 at scale 1 when the cycle calls ChangeScale at the start.
        scaled.LocalScale = new Vector3(1.6f);
        cycle.sizer = sized.With<ChangeScaleScript>(s => s.rootTran = scaled).Get<ChangeScaleScript>();
    }
}
