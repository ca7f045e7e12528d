/*
 * Builds the node tree of both screens and wires their components together; what happens
 * afterwards is left to those components. Build makes the dressing screen first, then the make-up
 * view on its own canvas, and last the managers, which take references into both. The two screens
 * have separate controllers but go through the same helpers for their lists, effects and button
 * pictures. What holds categories, items and worn parts together is plain strings: a type name and
 * an item name in each DressUpDataItem, so a name changed in one place must change wherever it is
 * matched.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "装扮", the dress-up scene. The dressing screen: the model on the left, the categories, the items of the chosen
/// category, and the magic wand that rubs a dress in; after three changes the tick finishes the outfit, which is
/// kept and shown again on the model's copies. Then the make-up corner opens a second screen: a big face painted
/// with three brushes pulled out of their tray, in the colours chosen from the list. The next button leaves for the
/// supermarket.
/// </summary>
public sealed class DressUpScene : SceneDefinition
{
    public const string SceneName = SceneNames.DressUp;
    public const int MakeUpOrder = 5;
    /// <summary>
    /// Used for building the model and again as the zoom's normal pose, so that zooming back lands
    /// where the model started.
    /// </summary>
    public const float ModelX = -430, ModelY = -50, ModelScale = 0.9f;
    public const float Class1X = 110, Class2X = 470;
    public const float ItemSize = 190, ItemGap = 210, ListHeight = 880;
    /// <summary>
    /// The make-up controller saves and loads under this key, and the eyes reader that
    /// DressUpModelParts puts on each model loads from it. That shared key is how a colour chosen
    /// in the make-up reaches the model.
    /// </summary>
    public const string MakeUpDataKey = "MakeUpData";
    public const string DisplayKey = "装扮";

    /// <summary>The wand's rest, from the screen's centre.</summary>
    public static readonly Vector2 WandAt = new(-90, 60);

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = ShopSceneKit.Build("bg_huanzhuang");
        kit.Coins.supermarketCoins = true;
        var ui = kit.Canvas;
        // Comes before the buttons, so they are later siblings on the canvas, and before the
        // managers, which need the controller and the wand it hands out.
        var dressing = Dressing(ui, out var wand);
        var next = ui.Picture("nextBtn", "nextBtn", 820, -420, 190, 190).Button().With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
        var makeUpBtn = ui.Picture("huazhuangBtn", "kouhong", 820, -160, 140, 200).Button().With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
        // Off at first. The same node goes to the DisplaySL, under DisplayKey, and to
        // DressUpStages, so both hold it.
        makeUpBtn.SetActive(false);
        var makeUpView = Ui.Canvas("MakeUpCanvas", MakeUpOrder).Child("huazhuangView").Fill().Display(DisplayAnimType.Fade);
        var makeUp = MakeUp(makeUpView);

        var shown = new Node("displaySL").With<DisplaySL>(d =>
        {
            d.keyName = DisplayKey;
            d.displayItems = [makeUpBtn];
            d.AutoLoad = true;
        }).Get<DisplaySL>();
        var manager = new Node(nameof(HuanZhuangGameManager)).With<HuanZhuangGameManager>(m =>
        {
            m.dressUpSystem = dressing;
            m.nextBtn = next.Get<Button>();
            m.displaySL = shown;
        });
        manager.With<DressUpStages>(s =>
        {
            s.dressing = dressing;
            s.makeUp = makeUp;
            s.makeUpBtn = makeUpBtn;
            s.makeUpView = makeUpView.Get<ViewItemDisplay>();
            // Found by name: DressUpModelParts.Build calls the model's make-up layer "huazhuang",
            // and MakeUp calls the face's hair "toufa". The null checks are waived, so renaming
            // either child without changing the lookup makes Build fail here.
            s.face = dressing.Model!.FindChild("huazhuang")!.Get<Texture2DSL>();
            s.hair = makeUp.Model!.FindChild("toufa")!.Get<Image>();
        });

        // The scene's start: the screen opens and the wand waits for a press.
        new Node("start").With<MyGameStart>(s => s.myMessage = new MyMessage(manager, nameof(HuanZhuangGameManager.Play), nameof(HuanZhuangGameManager)));
        // The target method and component travel as strings; nameof keeps them in step when either
        // is renamed.
        new Node("wandStart").With<MyGameStart>(s => s.myMessage = new MyMessage(wand, nameof(FollowMouse.Play), nameof(FollowMouse)));
    }

    // ---------------------------------------------------------------- dressing

    static DressUpSystemCreate2 Dressing(Node ui, out Node wand)
    {
        var root = ui.Child("DressUpSystem").Fill();
        var screen = root.AddComponent<DressUpSystemCreate2>();
        // Goes before DefaultOutfit, which searches the part and group lists that this call fills;
        // the other way round, no default items would be found. With rubIn on, each "qunzi" part
        // also gets a reveal painter.
        DressUpModelParts.Build(screen, ModelX, ModelY, ModelScale, rubIn: true);
        DressUpModelParts.DefaultOutfit(screen);
        screen.autoLoad = true;
        // Ties the earrings to the zoom below, the one type given it here.
        screen.scale1TypeNames.Add("erhuan");
        screen.scaleController1 = screen.Model!.With<ScaleController>(z =>
        {
            z.normalPos = new Vector3(ModelX, ModelY, 0);
            // 0.9 times 1.8 gives a scale of 1.62, and the position below becomes (-370, -470). A
            // point 583 units above the model's origin stays at about the same height, 475 on the
            // screen, while everything lower moves down, so the head fills the view.
            z.zoomScale = new Vector3(ModelScale * 1.8f, ModelScale * 1.8f, 1f);
            z.zoomPos = new Vector3(ModelX + 60, ModelY - 420, 0);
            z.normalScale = new Vector3(ModelScale, ModelScale, 1f);
            z.durationTime = 0.6f;
        }).Get<ScaleController>();

        // A press beside the lists puts them away; the hair's effect shows at its centre, on the model.
        screen.classAllHideBtn = root.Child("bgArea", ModelX, 0, 1060, 1080).Image(Color.Clear).Display(DisplayAnimType.FadeFast);
        Effects(screen, root);

        var icons = root.Child("toolIcons").Fill();
        // The type is part of the name, giving "icon_qunzi", and the wand's holder extends it to
        // "icon_qunzi_mobang".
        var icon = icons.Child("icon_" + DressUpModelParts.RubInType, WandAt.X, WandAt.Y, 10, 10);
        // The shadow hangs on the icon, not on the wand, so it stays at the resting place when the
        // wand is carried off. The icons' parent is made before the tools' parent, which puts the
        // shadow behind the wand.
        icon.Child("tai").Decor("mobang_yz", "mobang_yz", 0, -150, 160, 50);
        var tools = root.Child("tools").Fill();
        // The hop moves this holder while FollowMouse sits on the wand inside it, so the two
        // movements act on different nodes. Equal minimum and maximum durations leave no spread in
        // the hop's time.
        var holder = tools.Child(icon.Name + "_mobang", WandAt.X, WandAt.Y, 120, 300).With<UIJumpAnim>(j =>
        {
            j.autoStart = false;
            j.isLoop = false;
            j.jumpPower = 40f;
            j.durationMin = j.durationMax = 0.5f;
        });
        icon.With<DressUpUseToolAnim>(a => a.item = holder);
        wand = holder.Picture("mobang", "mobang", 0, 0, 120, 300);
        // The wand's working point: 100 above the centre of a picture 300 high, which is 50 below
        // its top edge.
        var tip = wand.Child("Point", 0, 100, 10, 10);
        wand.With<FollowMouse>(f =>
        {
            f.isTriggerCheck = true;
            f.followStartType = FollowStartType.ClickStart;
            f.NotCancel = true;
            f.positionResetWhenUntouch = true;
            f.Point = tip;
            f.checkDistance = 12f;
            f.isShowGuide = false;
        });
        screen.dragItemParent = tools;
        screen.dragImageChangeTypes = [icon];

        Lists(screen, root, DressUpModelParts.Types, CategoryPicture, ItemsOf);
        screen.finishBtn = root.Picture("finishBtn", "tick", -90, -380, 170, 170).Button().Display(DisplayAnimType.Scale);
        // Every worn type is a target, including the two that start empty.
        screen.Node.With<DressUpFinishCheck2>(c => c.targetTypeNames.AddRange(DressUpModelParts.Types));
        return screen;
    }

    static void Effects(DressUpSystemBase screen, Node root)
    {
        var templates = root.Child("effects").Fill();
        // With the parent off, the templates stay inactive, so the two-second DestroyByTime on
        // each one does not run out while it waits to be copied.
        templates.SetActive(false);
        screen.liZiPrefab = Effect(templates, "Star");
        screen.liZiPrefab2 = Effect(templates, "SmallSuccess_2");
        screen.liZiPrefab3 = Effect(templates, "SmallSuccess_1");
    }

    // An effect template kept switched off; its copies go by themselves.
    static Node Effect(Node templates, string name)
    {
        // When no template of that name can be made, an empty node takes its place, so the
        // controller still gets something to copy and merely shows nothing.
        var effect = Templates.Instantiate(ParticleTemplates.Folder + name, templates) ?? templates.Child(name);
        effect.AddComponent<DestroyByTime>().time = 2f;
        return effect;
    }

    /// <summary>
    /// A category wears the icon of its first wardrobe layer. First throws when there is none, so
    /// each type in DressUpModelParts.Types needs at least one layer.
    /// </summary>
    static Sprite CategoryPicture(string type) => DressUpArt.Icon(DressUpArt.Wardrobe.First(l => l.Type == type));

    // A type's items: its worn parts in wardrobe order, then the clear item where the type has one.
    static IEnumerable<(string Item, Sprite Picture, Color Tint)> ItemsOf(string type)
    {
        // The item names are the ones Build puts on the worn parts, which is what lets a chosen
        // button be matched to its part.
        foreach (var layer in DressUpArt.Wardrobe)
            if (layer.Type == type) yield return (layer.Item, DressUpArt.Icon(layer), Color.White);
        if (Array.IndexOf(DressUpModelParts.ClearableTypes, type) >= 0) yield return (DressUpDataItem.ClearItemName, PictureCatalog.GetSprite("qingchu"), Color.White);
    }

    // ---------------------------------------------------------------- the two lists, shared by both screens

    static void Lists(DressUpSystemBase screen, Node root, IReadOnlyList<string> types, Func<string, Sprite> categoryPicture,
        Func<string, IEnumerable<(string Item, Sprite Picture, Color Tint)>> items)
    {
        var class1 = root.Child("class1View", Class1X, 0, 200, 1000).Display(DisplayAnimType.Fade);
        // Six types give 900 / 6 = 150, so the 150-high buttons just touch, at 375 down to -375.
        // Four types would give 225 and are held at 160, from 240 down to -240. With more than six
        // the buttons would overlap.
        float step = MathF.Min(160f, 900f / types.Count);
        float top = step * (types.Count - 1) / 2f;
        for (int i = 0; i < types.Count; i++)
        {
            var button = class1.Picture("class1_" + types[i], "btn_cell", 0, top - i * step, 150, 150).Button();
            Fit(button, categoryPicture(types[i]), 112, Color.White);
            button.With<DressUpDataItem>(t =>
            {
                t.dressUpLayer = DressUpLayer.Class1;
                // The lambda captures the loop variable itself, which a for loop shares between
                // passes, so this relies on With running it before i moves on.
                t.typeName = types[i];
            });
            button.With<DressUpClass1BtnClick>(c => c.modelManager = screen.Node);
        }
        screen.Class1View = class1.Get<ViewItemDisplay>();
        // Stands exactly where the first category button is, so the way back to the list appears
        // at the list's own top.
        var show = root.Picture("class1ShowBtn", "huanzhuang", Class1X, top, 150, 150).Button().Display(DisplayAnimType.Scale);
        screen.class1ShowBtn = show.Get<Button>();
        screen.class1ShowBtnView = show.Get<ViewItemDisplay>();

        var scroll = root.ScrollView("class2View", Class2X, -40, 300, ListHeight);
        scroll.Node.Child("bg").Fill(-20).Image(PictureCatalog.GetSprite("panel"), Palette.White.WithAlpha(0.8f)).Get<Image>().RaycastTarget = false;
        // The panel was added after the scroll view's own children, so it has to be moved to the
        // front of the order to lie behind the items.
        scroll.Node.FindChild("bg")!.SetAsFirstSibling();
        var content = scroll.Content!;
        scroll.Movement = ScrollMovement.Clamped;
        // One content node serves all the types, so its height follows the longest list. Four
        // items need 40 + 4 * 210 = 880, which just fills the view; five need 1090 and scroll.
        int most = 0;
        foreach (var type in types) most = Math.Max(most, items(type).Count());
        float height = MathF.Max(ListHeight, 40 + most * ItemGap);
        content.Sized(300, height);
        foreach (var type in types)
        {
            // Restarts for each type, so the lists of different types lie over one another at the
            // same places. The controller receives all their tags through class2DataList and can
            // tell them apart by type name.
            int index = 0;
            foreach (var (item, picture, tint) in items(type))
            {
                // Counted down from the content's top edge with a margin of 20. At a height of
                // 1090 the centres are 430, 220, 10, -200 and -410, which leaves 40 below the
                // fifth button.
                var button = content.Picture("class2_" + type + "_" + item, "btn_cell", 0, height / 2 - 20 - ItemSize / 2 - index * ItemGap, ItemSize, ItemSize).Button();
                Fit(button, picture, 150, tint);
                var tag = button.AddComponent<DressUpDataItem>();
                tag.dressUpLayer = DressUpLayer.Class2;
                tag.typeName = type;
                tag.itemName = item;
                button.With<DressUpClass2BtnClick>(c => c.modelManager = screen.Node);
                screen.class2DataList.Add(tag);
                index++;
            }
        }
        screen.class2View = scroll.Node.With<SampleScrollView2>(s =>
        {
            s.m_scrollRect = scroll;
            s.autoWidth = false;
        }).Display(DisplayAnimType.Fade).Get<SampleScrollView2>();
    }

    // A picture inside a button, as large as fits the box.
    static void Fit(Node button, Sprite sprite, float box, Color tint)
    {
        // The longer side becomes the box and the other keeps its proportion: 300 by 150 in a box
        // of 112 becomes 112 by 56. Smaller pictures are enlarged the same way.
        float w = sprite.Width, h = sprite.Height, k = box / MathF.Max(w, h);
        button.Child("icon", 0, 0, w * k, h * k).Image(sprite, tint).Get<Image>().RaycastTarget = false;
    }

    // ---------------------------------------------------------------- make-up

    static DressUpSystemCreate3 MakeUp(Node view)
    {
        view.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_huanzhuang"), Palette.Lighten(Palette.Strawberry, 0.8f));
        var root = view.Child("MakeUpSystem").Fill();
        var screen = root.AddComponent<DressUpSystemCreate3>();
        screen.DataKey = screen.LoadDataKey = MakeUpDataKey;
        screen.autoLoad = true;

        // Its children are laid out in the picture's own units and the node's scale enlarges them
        // together. Their order matters: skin, coloured eyes, painted make-up, then hair, so paint
        // covers the eyes and the hair covers the paint.
        var face = root.Child("lian", -380, 60, DressUpArt.FaceSize, DressUpArt.FaceSize);
        face.LocalScale = new Vector3(1.55f, 1.55f, 1f);
        face.Decor("mian", "mote_lian", 0, 0, DressUpArt.FaceSize, DressUpArt.FaceSize);
        Irises(screen, face);
        // The one surface for all three brushes: it carries the box their triggers look for and
        // holds the painted picture with the brush layer over it.
        var canvasNode = face.Child("jm1", 0, 0, DressUpArt.FaceSize, DressUpArt.FaceSize);
        canvasNode.AddComponent<TriggerActivation>();
        TriggerActivation.AddBox(canvasNode, new Vector2(DressUpArt.FaceSize, DressUpArt.FaceSize));
        var blank = DressUpModelParts.BlankMakeUp();
        // The picture name and size match those of the make-up layer in DressUpModelParts.Build;
        // they must stay equal for the model's face to show what is painted here.
        var painted = canvasNode.Child("huazhuang", 0, 0, DressUpArt.FaceSize, DressUpArt.FaceSize).Image(blank).With<Texture2DSL>(t =>
        {
            t.picName = DressUpModelParts.MakeUpPicture;
            t.width = t.height = DressUpArt.FaceSize;
            t.autoLoad = false;
        });
        painted.Get<Image>().RaycastTarget = false;
        var layer = canvasNode.Child("huashua", 0, 0, DressUpArt.FaceSize, DressUpArt.FaceSize).Image(new Sprite(new Picture(1, 1, "clear")));
        layer.Get<Image>().RaycastTarget = false;
        // The hair the model wears, put on when the make-up opens.
        var (hairAt, hairSize) = DressUpArt.HairOnFace(DressUpArt.Wardrobe.First(static l => l.Type == "toufa"));
        face.Decor("toufa", "toufa_1", hairAt.X, hairAt.Y, hairSize.X, hairSize.Y);
        var canvas = canvasNode.AddComponent<ImageChange3>();
        canvas.width = canvas.height = DressUpArt.FaceSize;
        canvas.drawRange = 14;
        canvas.imageCanvas = painted.Get<Image>();
        canvas.brushImg = layer.Get<Image>();
        canvas.displayDef = blank;
        // Taken from the same table as the colour items in ColoursOf, whose item names are these
        // pictures' names, so a new brush colour is added in that table alone.
        canvas.brushSpriteArray = [.. DressUpArt.Brushes.Select(static b => PictureCatalog.GetSprite(b.Picture))];

        screen.classAllHideBtn = root.Child("bgArea", -380, 0, 1160, 1080).Image(Color.Clear).Display(DisplayAnimType.FadeFast);
        var effects = root.Child("effects").Fill();
        effects.SetActive(false);
        screen.liZiPrefab = Effect(effects, "Star");
        screen.liZiPrefab2 = Effect(effects, "SmallSuccess_2");

        // The brushes' tray: a drag along it scrolls it, a drag up pulls a brush out.
        var tray = root.ScrollView("gongju", -380, -420, 720, 200, horizontal: true, vertical: false);
        tray.Node.Child("bg").Fill().Image(PictureCatalog.GetSprite("panel"), Palette.White.WithAlpha(0.85f)).Get<Image>().RaycastTarget = false;
        tray.Node.FindChild("bg")!.SetAsFirstSibling();
        tray.Movement = ScrollMovement.Clamped;
        var eye = Brush(tray.Content!, "shuazi_jm1", "shuazi_yanying", -220, 70, 200, 0.12f, canvasNode);
        var puff = Brush(tray.Content!, "fenpu_jm2", "fenpu", 0, 150, 150, 0.5f, canvasNode);
        var lips = Brush(tray.Content!, "kouhong_jm3", "kouhong", 220, 70, 190, 0.12f, canvasNode);
        // The canvas has a single dragItem, which the eye brush takes. The other two reach the
        // canvas from their side, through their own BrushDragItem, and so are also listed
        // separately for the controller.
        canvas.dragItem = eye;
        foreach (var extra in new[] { puff, lips })
        {
            extra.AutoPlay = true;
            extra.Node.Get<BrushDragItem>().imageChange = canvas;
        }
        screen.brushChangeList.Add(canvas);
        screen.dragItemList.AddRange([puff, lips]);
        // In the order of the types jm1, jm2 and jm3 below.
        screen.brushChangeEntityArray = [eye.Node, puff.Node, lips.Node];

        // The first three must equal the endings of the brush names above and the brush types in
        // DressUpArt.Brushes. A mismatch leaves a category with no colours or a brush with no
        // category.
        string[] types = ["jm1", "jm2", "jm3", IrisType];
        // Has to run before the default is picked: the search below goes through class2DataList,
        // which this call fills, and First throws when nothing matches.
        Lists(screen, root, types, static t => PictureCatalog.GetSprite(t switch { "jm1" => "shuazi_yanying", "jm2" => "fenpu", "jm3" => "kouhong", _ => "meitong_lan" }), ColoursOf);
        // Natural eyes by default.
        screen.DefItemList.Add(screen.class2DataList.First(static t => t.typeName == IrisType && t.isClearItem));
        // Created visible, since this screen gets no finish check that could bring the tick out
        // after some changes.
        screen.finishBtn = root.Picture("huazhuangFinishBtn", "tick", 820, -420, 190, 190).Button().Display(DisplayAnimType.Scale, hidden: false);
        return screen;
    }

    /// <summary>The make-up's one type of worn part: coloured eyes.</summary>
    public const string IrisType = "meitong";

    // The coloured eyes over the face's own, one part per colour; the effect plays at both eyes.
    static void Irises(DressUpSystemCreate3 screen, Node face)
    {
        var group = face.Child("zu_" + IrisType).Fill().Group(1f, blocksRaycasts: false);
        screen.entityParentList.Add(group);
        var (at, size) = DressUpArt.IrisBox;
        foreach (var (item, picture, _) in DressUpArt.Irises)
        {
            // The box is used as it stands because the face is laid out at FaceSize; the model's
            // eyes in DressUpModelParts scale the same box by FaceSide / FaceSize.
            var part = group.Decor("mt_" + item, picture, at.X, at.Y, size.X, size.Y);
            part.With<DressUpDataItem>(t =>
            {
                t.dressUpLayer = DressUpLayer.Entity;
                t.typeName = IrisType;
                t.itemName = item;
            });
            part.With<DressUpEntityCtrl>(c => c.modelManager = screen.Node);
            screen.entityDataList.Add(part.Get<DressUpDataItem>());
        }
        // Both markers are children of the face, so they keep to the eyes under its scale.
        screen.mtTarget1 = face.Child("mtTarget1", DressUpArt.Eyes[0].X, DressUpArt.Eyes[0].Y, 10, 10);
        screen.mtTarget2 = face.Child("mtTarget2", DressUpArt.Eyes[1].X, DressUpArt.Eyes[1].Y, 10, 10);
    }

    // A make-up type's items: its brush colours, and for the eye shadow the clear item that wipes the face; the
    // coloured eyes, and their clear item.
    static IEnumerable<(string Item, Sprite Picture, Color Tint)> ColoursOf(string type)
    {
        if (type == IrisType)
        {
            foreach (var (item, picture, _) in DressUpArt.Irises) yield return (item, PictureCatalog.GetSprite(picture), Color.White);
            yield return (DressUpDataItem.ClearItemName, PictureCatalog.GetSprite("qingchu"), Color.White);
            yield break;
        }
        // The picture's name doubles as the item name, and the shared round button is tinted with
        // that brush's colour.
        foreach (var (brushType, picture) in DressUpArt.Brushes)
            if (brushType == type) yield return (picture, PictureCatalog.GetSprite("btn_round"), DressUpArt.BrushColour(picture));
        if (type == DressUpSystemCreate3.SharedCanvas) yield return (DressUpDataItem.ClearItemName, PictureCatalog.GetSprite("qingchu"), Color.White);
    }

    // A brush in the tray: it paints the face canvas under its tip, comes out of the tray across it, and hops when
    // its colour is chosen. Its pivot is its tip (a share of its height from the top), so a held brush has its tip
    // under the finger, and that is where it paints.
    static DragItem Brush(Node content, string name, string picture, float x, float width, float height, float tipFromTop, Node canvas)
    {
        // The tip's height above the picture's centre. For the eye brush, 200 * (0.5 - 0.12) = 76,
        // and the pivot becomes 0.88. Placing the node at 76 with its pivot on the tip leaves the
        // picture centred on the tray's middle line. The puff's share of 0.5 gives 0, so it is
        // held by its centre.
        float tipY = height * (0.5f - tipFromTop);
        var node = content.Picture(name, picture, x, tipY, width, height);
        node.Rect!.Pivot = new Vector2(0.5f, 1f - tipFromTop);
        var tool = node.AddComponent<DragItem>();
        var trigger = node.AddComponent<ItemActionTrigger3>();
        // Measured from the picture's centre, so it falls on the pivot. The trigger and the
        // BrushDragItem share this node, so contact is tested and paint laid at the same point.
        var tip = node.Child("CheckPoint", 0, tipY, 10, 10);
        trigger.checkPoint = tip;
        trigger.targetTrans.Add(canvas);
        node.With<BrushDragItem>(b => b.checkPoint = tip);
        node.With<DragItemWithScrollRectCreater>(c => c.isPlayWhenHorizontal = false);
        node.With<DressUpDataItem>(t =>
        {
            t.dressUpLayer = DressUpLayer.Class1;
            // The type is read from the brush's own name, "shuazi_jm1" standing for jm1, and the
            // tag is of the same layer as that type's category button.
            t.typeName = DressUpSystemBase.TypeOf(name);
        });
        node.With<UIJumpAnim>(j =>
        {
            j.autoStart = false;
            j.isLoop = false;
            j.jumpPower = 30f;
            j.durationMin = j.durationMax = 0.5f;
        });
        // The brush hops itself, unlike the wand, whose holder does it.
        node.With<DressUpUseToolAnim>(a => a.item = node);
        return tool;
    }
}
