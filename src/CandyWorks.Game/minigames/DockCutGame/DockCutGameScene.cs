using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Dock-and-cut: a candy slab on a board with two dashed lines. The player drops the knife on a line's top dot,
/// where it docks, and the same press pulls the cutting ring down the line; a short let-go keeps the cut, a long
/// one sends the knife home. Each cut line shows its groove and a knife slides along it; the second wins.
/// </summary>
public sealed class DockCutGameScene : SceneDefinition
{
    public const string SceneName = "DockCutGame";

    /// <summary>The same board whose lines each play a clip of the slab instead of a knife path (a developer screen).</summary>
    public const string ClipSceneName = "DockCutClips";

    /// <summary>The slab's clips of the clip board: the first line's wobble, and none for the second, which hands on at once.</summary>
    public static readonly string[] SlabClips = ["kuai_qie_1", ""];

    readonly bool clips;

    public DockCutGameScene(bool clips = false) => this.clips = clips;

    public static readonly float[] LineX = [-160, 160];
    public const float LineTop = 160;
    public const float LineBottom = -250;

    public override string Name => clips ? ClipSceneName : SceneName;

    public override void Build()
    {
        var kit = MiniGameKit.Build("bg_cream");
        kit.Canvas.Child("hint", 0, 400, 1400, 90).LocalText(GameTexts.DockCutHint, 56, Palette.Plum).Get<Text>().RaycastTarget = false;
        var game = kit.Canvas.Child("DockCutGame").Fill();
        game.Decor("muban", "muban", 0, -50, 1100, 650);
        var slab = game.Decor("kuai", "kuai1", 0, -50, 900, 430);

        var home = game.Child("daoHome", 650, -300, 10, 10);
        var steps = new HuaXianCaiJianAnim[LineX.Length];
        var paths = new UIMovePath[LineX.Length];
        for (int i = 0; i < LineX.Length; i++)
        {
            float x = LineX[i];
            float length = LineTop - LineBottom;
            var groove = game.Decor("qieKou_" + i, "white", x, (LineTop + LineBottom) / 2, 14, length);
            groove.Get<Image>().Color = Palette.Plum;
            var marking = game.Child("xian_" + i).Fill();
            for (int d = 0; d < 7; d++)
                marking.Decor("xu_" + d, "white", x, LineTop - 30 - d * (length - 30) / 6.5f, 12, 34).Get<Image>().Color = Palette.White;
            var end = game.Child("zhongdian_" + i, x, LineBottom, 20, 20);

            // The cutting ring: pressed only by the dock's own press, let go it stays put for the short grace.
            var ring = game.Picture("quan_" + i, "huaxian_quan", x, LineTop, 110, 110).Display(DisplayAnimType.Scale, hidden: false);
            var cutter = ring.AddComponent<DragItem>();
            cutter.AutoBackWhenCancel = false;
            ring.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
            var reach = ring.AddComponent<ItemActionTrigger>();
            reach.targetTrans.Add(end);
            reach.isShowGuide = false;
            var counted = ring.With<DragItemTrigger1Time>(c =>
            {
                c.triggerPos = end;
                c.fadeTime = 0.1f;
                c.IsHideWhenFinish = true;
            }).Get<DragItemTrigger1Time>();
            reach.triggerEvent.AddSceneListener(_ => counted.Action());

            var dock = game.Child("huaxian_" + i, x, LineTop, 90, 90);
            dock.Decor("dian", "huaxian_dian", 0, 0, 90, 90);
            var slot = dock.Child("slot", 0, 60, 10, 10);
            steps[i] = dock.With<HuaXianCaiJianAnim>(s =>
            {
                s.slot = slot;
                s.dragItem2 = cutter;
                s.line = marking;
                s.displayImg = groove;
            }).Get<HuaXianCaiJianAnim>();

            var sliding = game.Child("daoPath_" + i).Fill();
            var blade = sliding.Decor("dao", "dao", x, LineTop + 60, 300, 100);
            var from = sliding.Child("from", x, LineTop + 60, 10, 10);
            var to = sliding.Child("to", x, LineBottom + 60, 10, 10);
            paths[i] = sliding.With<UIMovePath>(p =>
            {
                p.moveTran = blade;
                p.posArray = [from, to];
                p.timeArray = [0.8f];
            }).Get<UIMovePath>();
        }

        var knife = home.Tool("dao", "dao", 0, 0, 300, 100, checkPoint: new Vector2(0, -40));
        if (clips)
        {
            var wobble = slab.AddComponent<ClipAnimator>();
            wobble.AddClip(SlabClips[0], 1f, ClipMotion.Squash, 0.06f);
            var cut = game.With<HuaXianCaiJianCtrl>(c =>
            {
                c.anim = wobble;
                c.huaXianCaiJianAnims = steps;
                c.animNameArray = SlabClips;
                c.dragItem = knife;
            }).Get<HuaXianCaiJianCtrl>();
            cut.finEvent.AddSceneListener(kit.Victory.Victory);
        }
        else
        {
            var cut = game.With<HuaXianCaiJianCtrl2>(c =>
            {
                c.huaXianCaiJianAnims = steps;
                c.uIMovePaths = paths;
                c.dragItem = knife;
            }).Get<HuaXianCaiJianCtrl2>();
            cut.finEvent.AddSceneListener(kit.Victory.Victory);
        }
        game.With<MyGameStart>(s => s.myMessage = new MyMessage(game));
    }
}
