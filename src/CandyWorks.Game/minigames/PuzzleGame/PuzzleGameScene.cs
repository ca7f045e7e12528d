using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The block-building board: the palette of blocks on the left, the grass to build on, the bin on the right. A block
/// dragged out of the palette follows the finger under the arm's hand; let go touching the grass or another block,
/// the arm stays with its size slider, turn buttons and dial until the player taps beside it. Six blocks bring the
/// done button, which keeps the building for the next visit.
/// </summary>
public sealed class PuzzleGameScene : SceneDefinition
{
    public const string SceneName = "PuzzleGame";
    public const int ArmOrder = 15;
    public const int BlocksForDone = 6;
    const float PaletteSize = 130;

    public override string Name => SceneName;

    public override void Build()
    {
        PuzzleTemplates.Register();
        var kit = MiniGameKit.Build("bg_sky");
        var ui = kit.Canvas;

        var board = ui.Child("PuzzleCtrl").Fill();
        var ground = board.Picture("PuzzleStartArea", "dimian", 50, -430, 1100, 90);
        ground.Get<Image>().RaycastTarget = false;
        ground.AddComponent<BoxCollider2D>();
        ground.AddComponent<PuzzleStartArea>();
        var bin = board.Decor("TrashCan", "lajitong", 820, -330, 220, 280);
        bin.AddComponent<BoxCollider2D>().IsTrigger = true;
        bin.AddComponent<TrashCan>();

        var templates = board.Child("templates");
        templates.SetActive(false);
        var palette = board.Child("classBtn", -800, -70, 220, 800).Image(PictureCatalog.GetSprite("panel")).Display(DisplayAnimType.Scale);
        var blocks = PuzzleTemplates.Blocks;
        for (int i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            var prefab = Templates.Instantiate(PuzzleItem.Folder + b.Key, templates)!;
            float fit = PaletteSize / MathF.Max(b.Width, b.Height);
            float y = 300 - i * 150;
            palette.Picture("palette_" + b.Key, "jimu_" + b.Key, 0, y, b.Width * fit, b.Height * fit)
                .With<PuzzleItemCreater>(c => c.prefab = prefab);
        }
        var done = board.Picture("doneBtn", "nextBtn", 800, 130, 200, 200).Display(DisplayAnimType.Scale);

        // The building lies under the board, so the board's judgement of what stands on the grass finds it; the
        // board then counts each block twice (under itself and under the area), so six blocks still bring done.
        var area = board.Child("factoryArea", 50, 0, 1300, 1000);
        var arm = Arm(kit);

        var ctrl = board.With<PuzzleCtrl>(c =>
        {
            c.puzzleStartArea = ground.Get<PuzzleStartArea>();
            c.operatingArmCtrl = arm;
            c.factoryArea = area;
            c.nextBtn = done;
            c.classBtn = palette;
            c.enoughtCount = 2 * BlocksForDone - 1;
            c.finishMessage = new MyMessage(kit.Victory.Node, nameof(VictoryView.Victory));
        }).Get<PuzzleCtrl>();
        // Each time the arm has put its block back and gone, the building is judged: blocks joined to the grass
        // through touching blocks stand firm, the others go faint and leave at the next put-down.
        var armView = arm.Node.Get<ViewItemDisplay>();
        armView.finishDelegate.AddSceneListener(() =>
        {
            if (!armView.isShowing) ctrl.CheckAllItem();
        });
        board.With<MyGameStart>(s => s.myMessage = new MyMessage(board));
    }

    // The arm over the board: a faint curtain that puts the block back when tapped, the hand carrying the block,
    // and the size and turn controls on the right.
    static OperatingArmCtrl Arm(MiniGameParts kit)
    {
        var canvas = Ui.Canvas("ArmCanvas", ArmOrder);
        var root = canvas.Child("OperatingArmCtrl").Fill().Display(DisplayAnimType.FadeFast);
        var bg = root.Child("bg").Fill().Image(PictureCatalog.GetSprite("white"), Palette.Plum.WithAlpha(0.08f));
        var hand = root.Picture("hand", "guide_circle", 0, 0, 300, 300);
        var content = hand.Child("content", 0, 0, 10, 10).Group(1f, blocksRaycasts: false);
        hand.Decor("shou", "shou", 120, -120, 90, 125);

        var slider = root.Slider("scaleSlider", 620, 380, 440, 60);
        slider.Node.FindChild("Background")!.Image(PictureCatalog.GetSprite("progress_back"), Color.White);
        slider.Node.FindChild("Fill Area/Fill")!.Image(PictureCatalog.GetSprite("progress_fill"), Color.White);
        slider.Node.FindChild("Handle Slide Area/Handle")!.Image(PictureCatalog.GetSprite("slider_handle"), Color.White);
        slider.Node.Group(1f);
        var minus = root.Picture("scaleReduceBtn", "jianhao", 330, 380, 120, 120).Button();
        var plus = root.Picture("scaleAddBtn", "jiahao", 910, 380, 120, 120).Button();

        var dial = root.Decor("xuanniu", "xuanniu", 620, 110, 300, 300);
        var centre = dial.Anchor("Center", 0, 0);
        var knob = dial.Picture("rotateBtn", "xuanniu_tou", 0, -100, 110, 110).Group(1f);
        var rotate = knob.With<RotateBtn>(r => r.Center = centre).Get<RotateBtn>();
        var left = root.Picture("rotateLeftBtn", "xuanzhuan_zuo", 440, -110, 150, 150).Button();
        var right = root.Picture("rotateRightBtn", "xuanzhuan_you", 800, -110, 150, 150).Button();
        var middle = root.Anchor("centerPos", 0, 0);

        return root.With<OperatingArmCtrl>(a =>
        {
            a.hand = hand;
            a.bg = bg;
            a.content = content;
            a.scaleSlider = slider;
            a.scaleAddBtn = plus.Get<Button>();
            a.scaleReduceBtn = minus.Get<Button>();
            a.rotateBtn = rotate;
            a.rotateRightBtn = right.Get<Button>();
            a.rotateLeftBtn = left.Get<Button>();
            a.centerPos = middle;
        }).Get<OperatingArmCtrl>();
    }
}
