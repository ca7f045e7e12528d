using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoChain": the kit's step chain on one table. The dark overlay focuses the juicer's lid: tap it and it
/// flies away; drag the grapes into the juicer; pick up the spoon and carry it to the pot, where it stirs; then pick up the
/// sugar and touch each gummy to sugar it. With the last gummy the chain ends with stars, the success sound
/// and a tick. The idle sugar bounces, and after a while the hand shows it.
/// </summary>
public sealed class KitDemoChainScene : SceneDefinition
{
    public const string SceneName = "KitDemoChain";

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundMint);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_mint")).Get<Image>().RaycastTarget = false;

        // The targets stand outside the chain, drawn under the tools that reach them.
        var juicer = ui.Decor("zhazhiji", "zhazhiji", -560, -90, 360, 420);
        ui.Decor("luzao", "luzao", -20, -340, 560, 237);
        var pot = ui.Decor("guo", "guo", -20, -170, 380, 249);
        var gummies = new Node[3];
        for (int i = 0; i < gummies.Length; i++)
        {
            var gummy = ui.Picture("tang" + i, "tang_guozhiruantang", 420 + 150 * i, -300, 130, 130);
            var sugar = gummy.Decor("new", "tang", 0, 30, 110, 44).Group(0f, blocksRaycasts: false);
            gummy.With<ItemFadeChange>(f => f.itemNew = sugar);
            gummies[i] = gummy;
        }
        var markAt = ui.Child("wanchengPos", 570, -100, 10, 10);
        var tick = markAt.Decor("wancheng", "tick", 0, 0, 160, 160);

        // The chain: its steps in play order, each acting on its own object.
        var chainNode = ui.Child("liucheng").Fill();
        var chain = chainNode.AddComponent<UIInteractiveManager>();
        chain.effectWhenFinish = true;
        chain.MarkWhenFinish = true;
        chain.mark = tick;

        var start = chainNode.Child("kaishi", 0, 0, 10, 10);
        var lid = chainNode.Picture("gaizi", "gaizi", -560, 150, 280, 96);
        var overlay = ui.Child("BlackUnmask").Fill().Group(0f, blocksRaycasts: false);
        var focus = start.Step<SendEventOneTime>(lid);
        focus.triggerGO = overlay;
        focus.eventName = "Show";
        var tap = lid.Step<ClickOneTime>(lid);
        tap.clickEvent = new MyMessage(overlay, "Hide");
        tap.guideInfo = new GuideInfo { guideType = GuideType.Click, clickTran = lid };
        lid.Step<MoveOutScreen>(lid).direction = Direction.Left;

        var grapes = chainNode.Picture("putao", "putao", -120, 300, 190, 190);
        // The grapes pop in when their step starts.
        grapes.LocalScale = Vector3.Zero;
        var drag = grapes.Step<DragOneTime>(grapes);
        drag.targetPosGO = juicer;
        drag.targetDistance = 1.5f;

        var spoonHome = chainNode.Child("shaozi_pos", 330, 230, 10, 10);
        var spoon = spoonHome.Picture("shaozi", "shaozi", 0, 0, 84, 220);
        var carry = spoon.Step<FollowMouse>(spoon);
        carry.followStartType = FollowStartType.ClickStart;
        carry.targetPosGO = pot;
        carry.targetDistance = 1.5f;
        carry.NotCancel = true;
        carry.positionResetWhenUntouch = true;
        carry.ShakeWhenWait = true;
        // On the pot the spoon stirs once round and comes back to the middle.
        var stirPoints = new List<Node?>();
        foreach (var (x, y) in new[] { (90f, 30f), (0f, 60f), (-90f, 30f), (0f, 0f) }) stirPoints.Add(pot.Child("jiaoban" + stirPoints.Count, x, y, 10, 10));
        spoon.With<UIMovePath>(p => { p.posArray = stirPoints; p.timeArray = [0.3f, 0.3f, 0.3f, 0.3f]; p.UniformSpeed = false; });
        spoon.Step<PathMove>(spoon);

        // The sugar has a chain of its own, started by the main chain: press it, then touch the gummies with it.
        var sugarHome = ui.Child("baishatang_pos", 760, 170, 10, 10);
        var sugarBag = sugarHome.Picture("baishatang", "baishatang", 0, 0, 150, 198);
        sugarBag.With<UIDoRotate>(r => { r.offsetLeft = 25f; r.offsetRight = -10f; });
        var handChainNode = sugarBag.Child("liucheng", 0, -60, 10, 10);
        var handChain = handChainNode.AddComponent<UIInteractiveManager>();
        handChain.AutoPlayFirst = false;
        handChain.ShakeWhenDisable2 = false;
        var press = handChainNode.AddComponent<ClickOneTime>();
        press.IsPointerDown = true;
        press.guideInfo = new GuideInfo { guideType = GuideType.Click, clickTran = sugarBag };
        var touch = handChainNode.AddComponent<ItemTrigger>();
        touch.followStartType = FollowStartType.ClickStart;
        touch.myTriggerCheck.targetTriggers = gummies;
        touch.goodsList = [.. gummies];
        touch.Hand = sugarBag;
        handChainNode.AddComponent<ItemRelay>().startItem = handChainNode;
        sugarBag.With<InteractiveGuide>(g => { g.isActiveWithDragItem = false; g.dragItem = handChain; g.displayTran = sugarBag; });

        var end = chainNode.Child("jieshu", 0, 0, 10, 10);
        end.Step<ItemRelay>(sugarBag).startItem = handChainNode;
        end.Step<UIInteractiveTriggerItem>(sugarBag);

        var watcher = ui.Child("ItemDrag2Trigger", 0, 0, 10, 10).AddComponent<ItemDrag2Trigger>();
        watcher.StartBtn = chainNode;
        watcher.Hand = handChainNode;
        watcher.GoodsArray = gummies;
        watcher.finMsg = new MyMessage(handChainNode, "Finish");
        touch.finishCheckMsg = new MyMessage(watcher.Node, "FinishCheck");

        // The dark overlay: a hole over the lid, the hand in it.
        var hole = overlay.Child("hole", -560, 150, 320, 150);
        var dim = overlay.AddComponent<OverlayHole>();
        dim.Hole = hole;
        dim.Circle = true;
        var hand = overlay.Decor("shou", "shou", 0, 0, 108, 150);
        overlay.With<BlackUnmaskCtrl>(b => { b.unmaskImage = hole; b.withHand = true; b.handTran = hand; });
        overlay.SetAsLastSibling();

        ProgressBarAtTop();
        KitBuild.GuideOverlay();
        Ui.Canvas("ParticleCanvas", 20).Group(1f, blocksRaycasts: false)
            .Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();
    }

    static void ProgressBarAtTop()
    {
        var controls = Ui.Canvas("ControlsCanvas", 10);
        var slider = controls.Slider("jindu", 0, 430, 720, 70);
        var root = slider.Node;
        root.FindChild("Background")!.Image(PictureCatalog.GetSprite("progress_back"), Color.White);
        root.FindChild("Fill Area/Fill")!.Image(PictureCatalog.GetSprite("progress_fill"), Color.White);
        root.FindChild("Handle Slide Area/Handle")!.SetActive(false);
        slider.Interactable = false;
        root.Display(DisplayAnimType.Scale);
        root.With<ProgressBar>(p => { p.slider = slider; p.IsInstance = true; });
    }
}
