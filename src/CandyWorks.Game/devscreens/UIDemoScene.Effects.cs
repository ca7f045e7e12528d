/*
 * Builds the lower half of the demo canvas once, while the scene is being built, and leaves the
 * running to the components it adds. EffectRows makes a UIEffectsDemoCycle and a switched-off
 * holder for templates, then passes them to the row methods. Each row places cells with Cell,
 * fills them with Picture and sets up one component per cell. Effects that loop need nothing more;
 * those that must be set off again and again are stored in the cycle's fields, which its routine
 * reads on every beat. A new effect of that second kind therefore needs a cell here and a call
 * there.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

// The demo's lower rows: every looping animation, the frame and sequence loops and the show and swap
// components, and the feedback effects, each in a small cell with its class name under it.
public sealed partial class UIDemoScene
{
    const float CellSize = 90f;

    static void EffectRows(Node ui, float y)
    {
        // The cycle exists before the rows because the row methods write their nodes and
        // components straight into its fields.
        var cycle = ui.Child("effectsDemo").With<UIEffectsDemoCycle>().Get<UIEffectsDemoCycle>();
        var templates = ui.Child("demoTemplates");
        // Switched off before anything is put in it, so the models kept here stay out of the
        // picture; what the viewer sees are copies placed in the cells.
        templates.SetActive(false);
        LoopRow(ui, y, templates);
        // Rows stand 120 apart, the height of one row: with y at -230 they sit at -230, -350 and
        // -470.
        SequenceRow(ui, y - 120, templates, cycle);
        FeedbackRow(ui, y - 240, templates, cycle);
        ShowCorner(ui, cycle);
    }

    // Under the presets: world sprites faded in and out together, and a list that shows itself in order.
    static void ShowCorner(Node ui, UIEffectsDemoCycle cycle)
    {
        var row = ui.Child("showCorner", 0, 60, 1920, 120);
        Cell(row, nameof(SpriteRendererShowHide), 0, 180f);
        // These pieces are world objects, not canvas children, so their positions and scales are
        // in world units and must be matched to the cell by hand.
        var sprites = World.Object("worldSprites");
        sprites.LocalPosition = new Vector3(-8.4f, 0.6f, 0f);
        for (int i = 0; i < 2; i++)
        {
            var piece = World.Object("sprite" + i);
            piece.SetParent(sprites, false);
            piece.LocalPosition = new Vector3(-0.25f + 0.5f * i, 0f, 0f);
            piece.LocalScale = new Vector3(0.35f);
            // Takes keys 7 and 8, so CandyArt.Keys needs at least nine entries.
            piece.AddComponent<SpriteRenderer>().Sprite = PictureCatalog.GetSprite("tang_" + CandyArt.Keys[i + 7]);
            piece.Get<SpriteRenderer>().SortingOrder = 5;
        }
        cycle.worldSprites = sprites.With<SpriteRendererShowHide>().Get<SpriteRendererShowHide>();

        var list = Cell(row, nameof(ItemDisplayInOrderAuto), 1, 180f);
        for (int i = 0; i < 3; i++) Picture(list, "item" + i, "tang_" + CandyArt.Keys[i], 40, -40 + 40 * i);
        // This is a plain object rather than a component on a node, so nobody starts it: Init is
        // called by hand, after the three items are under the list.
        cycle.inOrder = new ItemDisplayInOrderAuto { displayTranParent = list, duration = 1.5f, displayAnimType = DisplayAnimType.Scale };
        cycle.inOrder.Init();
    }

    // A cell of the lower rows: a square with the component's name under it.
    static Node Cell(Node row, string name, int column, float step = 140f)
    {
        // Columns count from the left: at the default step column 0 is at -840 and column 12 at
        // 840, whose right edge, 885, still fits the 1920-wide row. A fourteenth would be centred
        // at 980, beyond the edge at 960.
        var cell = row.Child(name, -840 + step * column, 0, CellSize, CellSize);
        // The label is a sibling of the cell, not a child, so a mask on the cell does not clip it
        // and components working on the cell's children do not meet it.
        row.Child("label_" + name, -840 + step * column, -CellSize * 0.5f - 12f, step + 40f, 22).Text(name, 13, Palette.Plum);
        return cell;
    }

    /// <summary>
    /// Size is the side of a square; PreserveAspect keeps a picture that is not square from being
    /// stretched to fill it.
    /// </summary>
    static Node Picture(Node parent, string name, string picture, float size = CellSize, float x = 0, float y = 0)
    {
        var node = parent.Child(name, x, y, size, size).Image(PictureCatalog.GetSprite(picture));
        node.Get<Image>().PreserveAspect = true;
        return node;
    }

    /// <summary>
    /// The message is plain text, so the compiler does not check it: after renaming a method such
    /// as PlayAnim, look through the calls here too.
    /// </summary>
    static void Start(Node node, string message) => node.With<MyGameStart>(s => s.myMessage = new MyMessage(node, message));

    static void LoopRow(Node ui, float y, Node templates)
    {
        var row = ui.Child("loops", 0, y, 1920, 120);
        ui.Child("label_loops", 0, y + 78, 1600, 44).Text("Looping animations, frame and display loops, feedback effects", 32, Palette.Plum);
        // Each Cell call takes the next column through c++, so inserting a cell moves all the
        // later ones one step to the right.
        int c = 0;

        Picture(Cell(row, nameof(UIScaleAnim), c++), "pic", "startBtn").With<UIScaleAnim>();
        var glow = Picture(Cell(row, nameof(UIFadeAnim), c++), "pic", "guang").With<UIFadeAnim>(f => f.valueMin = 0.15f);
        glow.Get<Image>().Color = Palette.Lemon;
        Picture(Cell(row, nameof(UIMoveAnim), c++), "pic", "tang_mianhuatang", 70).With<UIMoveAnim>(m =>
        {
            m.OffsetY = 14f;
            m.timeMin = 0.8f;
            m.timeMax = 1.2f;
        });
        Picture(Cell(row, nameof(UIMoveAnim2), c++), "pic", "xiaowan", 60).With<UIMoveAnim2>(m =>
        {
            m.AnchorPos1 = new Vector2(-25f, 0f);
            m.AnchorPos2 = new Vector2(25f, 0f);
            m.timeMin = m.timeMax = 1f;
        });
        Picture(Cell(row, nameof(UIRotate), c++), "pic", "star", 70).With<UIRotate>(r => r.offsetZ = 12f);
        Picture(Cell(row, nameof(UILoopRotateAnim), c++), "pic", "shou", 80).With<UILoopRotateAnim>(s =>
        {
            s.angle1 = new Vector3(0f, 0f, -20f);
            s.angle2 = new Vector3(0f, 0f, 20f);
            s.durationMin = s.durationMax = 0.6f;
        });
        var knife = Picture(Cell(row, nameof(UIDoRotate), c++), "pic", "dao", 80).With<UIDoRotate>(w => { w.offsetLeft = 18f; w.offsetRight = -18f; });
        Start(knife, "AnimPlay");

        var orbit = Cell(row, nameof(UIDorotate), c++);
        // The moon is placed 32 to the right of this empty node, which serves as the point it
        // circles.
        var centre = orbit.Child("centre", 0, 0, 10, 10);
        Picture(orbit, "moon", "putao_li", 34, 32, 0).With<UIDorotate>(o => o.point = centre);

        var bounce = Picture(Cell(row, nameof(UIBounce), c++), "pic", "dabaoBtn").With<UIBounce>(b => b.anim = true);
        Start(bounce, "PlayAnim");
        Picture(Cell(row, nameof(UIPunchRotationAnim), c++), "pic", "lihe", 80).With<UIPunchRotationAnim>();

        // The landing puff takes itself away, as every spawned effect does.
        var puff = templates.Child("puff", 0, 0, 10, 10).With<ParticleEmitter>(p => Puff(p, "particle_sparkle", 6, 30f, 70f, 18f, 0.4f));
        // The particles live 0.4 s at most and all leave in one burst at the start, so one second
        // is enough for them to fade before the copy is destroyed. A longer life in Puff needs a
        // longer time here.
        puff.AddComponent<DestroyByTime>().time = 1f;
        var hopCell = Cell(row, nameof(UIJumpAnim), c++);
        // The foot is level with the bottom of the candy: centre -5 less half of 60 gives -35, so
        // the puff comes out where it lands.
        var foot = hopCell.Child("foot", 0, -35, 10, 10);
        Picture(hopCell, "pic", "tang_bangbangtang", 60, 0, -5).With<UIJumpAnim>(j =>
        {
            j.jumpPower = 30f;
            j.durationMin = 0.7f;
            j.durationMax = 0.9f;
            j.startLiZiPrefab = puff;
            j.liZiExportPos = foot;
        });

        var frogCell = Cell(row, nameof(UIJumpAnim1), c++);
        Picture(frogCell, "frog", "putao", 44, -28, -15).With<UIJumpAnim1>(j => { j.jumpPower = 40f; j.durationMin = j.durationMax = 0.8f; });
        Picture(frogCell, "leaf", "putao_geng", 30, 28, -30);

        Picture(Cell(row, nameof(CharacterSampleAnim_idle), c++), "pic", "guke_0").With<CharacterSampleAnim_idle>(a =>
        {
            a.sizeMin = 0.95f;
            a.sizeMax = 1.05f;
            a.timeMin = 0.8f;
            a.timeMax = 1.2f;
        });
    }

    static void SequenceRow(Node ui, float y, Node templates, UIEffectsDemoCycle cycle)
    {
        var row = ui.Child("sequences", 0, y, 1920, 120);
        int c = 0;

        var frames = Cell(row, nameof(UIFrameAnim), c++);
        var colours = new Node[5];
        for (int i = 0; i < colours.Length; i++) colours[i] = Picture(frames, "sesu_" + i, "sesu_" + i, 80);
        frames.With<UIFrameAnim>(f => { f.imgs = colours; f.time = 0.3f; f.fadeTime = 0.1f; });

        var stir = Cell(row, nameof(LoopDisplayItem), c++);
        // LoopDisplayItem is handed a time but no list, so the pictures go in as children of its
        // own node before it is added.
        for (int i = 0; i < 4; i++) Picture(stir, "putaojiang" + i, "putaojiang" + i, 80);
        stir.With<LoopDisplayItem>(l => l.time = 0.4f);

        var spinner = Cell(row, nameof(XuanzhuanAnim), c++);
        spinner.With<XuanzhuanAnim>(x =>
        {
            x.xuanzhuan0 = Picture(spinner, "off", "kaiguan", 70);
            x.xuanzhuan1 = Picture(spinner, "on", "kaiguan_kai", 70);
            x.isStart = true;
        });
        Start(spinner, "PlayAnim");

        var stream = Cell(row, nameof(AnimBG), c++).With<RectMask>();
        var grapes = new Node[4];
        for (int i = 0; i < grapes.Length; i++) grapes[i] = Picture(stream, "grape" + i, "putao_li", 26);
        stream.With<AnimBG>(a =>
        {
            a.items = grapes;
            // Both ends lie outside the mask: a grape 26 wide centred at -60 reaches only to -47,
            // while the cell begins at -45. The grapes thus enter and leave unseen instead of
            // popping up.
            a.startPos = stream.Child("from", -60, 0, 1, 1);
            a.endPos = stream.Child("to", 60, 0, 1, 1);
            a.moveTime = 2f;
        });

        var beltCell = Cell(row, nameof(UIBGLoopMoveBack), c++).With<RectMask>();
        var belt = beltCell.Child("belt", 0, -10, 1, 1);
        var stands = belt.Child("stands", 0, 0, 1, 1);
        // Counting down puts the leftmost stand first among the children: x is -90, then -50, then
        // -10. The spacing of 40 matches diZuoXOffset below, and the template has the same picture
        // and size, so change them together.
        for (int i = 3; i >= 1; i--) Picture(stands, "stand" + i, "muju", 36, 30 - 40 * i);
        var standTemplate = Picture(templates, "stand", "muju", 36);
        beltCell.With<UIBGLoopMoveBack>(b =>
        {
            b.chuanSongDaiSlot = belt;
            b.chuanSongDaiDiZuoSlot = stands;
            b.chuanSongDaiDiZuoItemPrefab = standTemplate;
            b.diZuoXOffset = -40;
            b.speed = 40f;
        });
        Start(beltCell, "Play");

        var blink = Picture(Cell(row, nameof(UIimageShowAndFade), c++), "pic", "tick", 70);
        // Starts transparent, so the tick does not flash up before its first fade.
        blink.Get<Image>().Color = Color.White.WithAlpha(0f);
        blink.With<UIimageShowAndFade>(s => { s.changeTime = 0.3f; s.showTime = 0.6f; s.hideTime = 0.4f; });

        cycle.flowWordCell = Cell(row, nameof(UIFlowWord), c++);
        cycle.flowWord = templates.Child("flowWord", 0, 0, 120, 40).Text("+1", 36, Palette.Strawberry).With<UIFlowWord>();

        var listCell = Cell(row, nameof(UIScrollMove), c++).With<RectMask>();
        var content = listCell.Child("content", 0, 0, 90, 90);
        for (int i = 0; i < 3; i++) Picture(content, "candy" + i, "tang_" + jars[i], 28, -30 + 30 * i);
        // The component sits on a node of its own beside the content, because the cycle restarts
        // it by switching that node off and on; on the cell itself this would blink the candies as
        // well. With the content at -120 the candies span -164 to -76, wholly outside the mask.
        cycle.scrollList = listCell.Child("list", 0, 0, 1, 1).With<UIScrollMove>(s =>
        {
            s.content = content;
            s.contentPos = -120f;
            s.moveDely = 0.8f;
            s.UI1di = listCell;
            s.isHorizontal = true;
        }).Get<UIScrollMove>();

        var cup = Cell(row, nameof(WaterDisplayAnim), c++).With<RectMask>().Image(Palette.Ice);
        var water = cup.Child("water", 0, 0, CellSize, CellSize).Image(Palette.Water);
        // A startY of one cell height below puts the water entirely under the mask, and 0 fills
        // the cup.
        cycle.water = cup.With<WaterDisplayAnim>(w => { w.waterImg = water; w.startY = -CellSize; w.endY = 0f; }).Get<WaterDisplayAnim>();

        var swap = Cell(row, nameof(ItemFadeChange), c++);
        Picture(swap, "old", "huangyou", 80);
        Picture(swap, "new", "huangyou_pian", 80);
        cycle.fadeChange = swap.With<ItemFadeChange>().Get<ItemFadeChange>();
        // Nothing here sets itemOld or itemNew, which the cycle later swaps, so this call stays
        // after both pictures have been added.
        cycle.fadeChange.EditorInit();

        // The group starts at alpha 0, so the prize stays hidden until the cycle first shows it.
        var prize = Cell(row, nameof(ItemShowAnim), c++).Group(0f);
        prize.With<UIRotate>(r => { r.AutoStart = false; r.offsetZ = 20f; });
        cycle.showAnim = prize.With<ItemShowAnim>(s => s.image = Picture(prize, "image", "star", 50)).Get<ItemShowAnim>();

        cycle.imageDisplay = Picture(Cell(row, nameof(ImageDisplay), c++), "pic", "lihe_kai", 80).With<ImageDisplay>().Get<ImageDisplay>();

        var screen = Cell(row, nameof(SlideProjector), c++).With<RectMask>();
        var slides = screen.Child("slides", 0, 0, CellSize, CellSize);
        for (int i = 0; i < 3; i++) Picture(slides, "slide" + i, jars[i + 3], 70);
        var caption = screen.Child("caption", 0, -34, CellSize, 22).Text("", 16, Palette.Plum);
        screen.With<ViewItemDisplay>(v => v.displayAnimType = DisplayAnimType.Fade);
        cycle.projector = screen.With<SlideProjector>(p =>
        {
            p.content = slides;
            // Texts and times go with the slides by position, so adding a slide means adding an
            // entry to both arrays.
            p.texts = ["One", "Two", "Three"];
            p.durationTimes = [2, 2, 2];
            p.paddingTime = 1f;
            p.messageTxt = caption.Get<Text>();
            p.stayWhenFinish = true;
        }).Get<SlideProjector>();
        cycle.projector.Init();
    }

    static void FeedbackRow(Node ui, float y, Node templates, UIEffectsDemoCycle cycle)
    {
        var row = ui.Child("feedback", 0, y, 1920, 120);
        // Must come before the FindChild below: the exclamation mark only quiets the compiler, and
        // a missing node would throw there.
        EffectTemplates.PlaceServices(ui);
        // Half-size labels, to keep them within their neighbourhood here.
        ui.FindChild("WordFlowEffectManager")!.LocalScale = new Vector3(0.5f);
        // Hangs on the canvas, not in the row, since it is the far target the cycle passes along
        // when it throws stars.
        cycle.coins = Picture(ui, "coins", "jinbi", 80, 860, 470);
        const float step = 240f;
        int c = 0;

        cycle.markCell = Picture(Cell(row, nameof(MarkDisplayEffect), c++, step), "pic", "star", 60);
        cycle.markCell2 = Picture(Cell(row, nameof(MarkDisplayEffect2), c++, step), "pic", "star", 60);

        var shelf = Cell(row, nameof(ItemSelectEffectBG), c++, step);
        var shelf2 = Cell(row, nameof(ItemSelectEffectBG2), c++, step);
        for (int i = 0; i < 3; i++)
        {
            var spot = shelf.Child("spot" + i, -70 + 70 * i, 0, 60, 60);
            // A 220 candy at a quarter scale shows 55 wide, which leaves a gap of 15 between spots
            // 70 apart.
            spot.LocalScale = new Vector3(0.25f);
            var candy = Picture(spot, "candy", "tang_" + jars[i], 220).Button().With<ItemSelectEffectBtn>();
            cycle.selectButtons.Add(candy.Get<ItemSelectEffectBtn>());
            var spot2 = shelf2.Child("spot" + i, -70 + 70 * i, 0, 60, 60);
            spot2.LocalScale = new Vector3(0.25f);
            Picture(spot2, "candy", "tang_" + jars[i + 5], 220);
            cycle.selectSpots2.Add(spot2);
        }

        cycle.wordCell = Picture(Cell(row, nameof(WordFlowEffectManager), c++, step), "pic", "kaixin", 70);

        var smokeCell = Cell(row, nameof(DisplayWithSmoke), c++, step);
        var box = Picture(smokeCell, "box", "lihe", 70);
        var smokeEmitter = smokeCell.Child("smoke", 0, 0, 10, 10).With<ParticleEmitter>(p => Puff(p, "particle_smoke", 14, 40f, 90f, 45f, 0.9f)).Get<ParticleEmitter>();
        cycle.smoke = smokeCell.With<DisplayWithSmoke>(d => { d.targetTran = box; d.smokeParticle = smokeEmitter; }).Get<DisplayWithSmoke>();

        // Not stored in the cycle, which reaches it through SmokeOcclude.Instance.
        Picture(Cell(row, nameof(SmokeOcclude), c++, step), "cover", "particle_smoke", 90).Group().With<SmokeOcclude>();

        cycle.notFitCell = Cell(row, nameof(NotFit), c++, step);
        cycle.notFit = Picture(templates, "notFit", "close", 60).With<NotFit>();
    }

    // A one-shot burst of pictures flying out a little and fading.
    internal static void Puff(ParticleEmitter e, string picture, int count, float speedMin, float speedMax, float size, float life)
    {
        // The emitter waits for an explicit play. With no rate and no looping, the single burst at
        // time 0 is all it emits, and MaxParticles equals count so that none are cut.
        e.PlayOnEnable = false;
        e.Looping = false;
        e.Duration = 0.2f;
        e.Rate = 0f;
        e.Bursts = [new ParticleBurst(0f, count)];
        e.MaxParticles = count;
        e.Pictures = [PictureCatalog.GetSprite(picture)];
        e.StartColor = Color.White;
        e.EndColor = Color.White.WithAlpha(0f);
        // Lifetime and size vary between 70% and 100% of the given value: a life of 0.4 gives 0.28
        // to 0.4 s.
        e.LifetimeMin = life * 0.7f;
        e.LifetimeMax = life;
        e.SpeedMin = speedMin;
        e.SpeedMax = speedMax;
        e.SizeMin = size * 0.7f;
        e.SizeMax = size;
        e.Shape = EmitterShape.Circle;
        e.Radius = size * 0.5f;
        e.SimulateInWorld = false;
    }
}
