using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoSteps": a step chain of the kit's smaller steps on a tea table. Tap the bell (the chain waits for it),
/// it sparkles and the tray slides in; carry the two sweets onto the tray (a repeated-drag game that starts every
/// sweet at once); cover them with the box, and the top bar steps aside while the box is held; the milk flies in,
/// is carried to the cup, pours and flies out. A corner of
/// diagnostics: a pad that counts a press's travel, a knob that stays in its frame under the finger, a marker that
/// notes the pointer coming over it.
/// </summary>
public sealed class KitDemoStepsScene : SceneDefinition
{
    public const string SceneName = "KitDemoSteps";
    public const int Sweets = 2;

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_cream")).Get<Image>().RaycastTarget = false;

        // The top bar is the scene's main view: a held box hides it.
        var bar = ui.Child("dingbu", 0, 420, 1600, 120);
        var label = bar.Child("label", 0, 0, 1500, 100).Text("", 56, Palette.Plum).Get<Text>();
        bar.With<ViewDisplay>(v => v.HideAtStart = false).AddComponent<UIView>();

        var bell = ui.Picture("lingdang", "btn_round", -560, 150, 200, 200).Button().Display(DisplayAnimType.Scale);
        bell.Get<Image>().Color = Palette.Lemon;
        bell.Child("ding", 0, 0, 180, 100).Text("Ding!", 50, Palette.Plum).Get<Text>().RaycastTarget = false;
        var sparkle = ui.Child("shanguang", 0, 0, 10, 10).With<ParticleAutoStart>();
        sparkle.With<ParticleEmitter>(e =>
        {
            e.Pictures.Add(PictureCatalog.GetSprite("particle_sparkle"));
            e.Looping = false;
            e.Duration = 0.6f;
            e.Rate = 60f;
            e.StartColor = Palette.Lemon;
            e.EndColor = Palette.Lemon.WithAlpha(0f);
            e.LifetimeMin = e.LifetimeMax = 0.6f;
            e.SizeMin = 24f;
            e.SizeMax = 48f;
            e.SpeedMin = 150f;
            e.SpeedMax = 300f;
        });
        sparkle.SetActive(false);

        // The tray waits off screen and slides onto its place.
        var trayPlace = ui.Child("panzi_pos", 0, -150, 10, 10);
        var tray = trayPlace.Picture("panzi", "panzi", -1500, 0, 560, 300);
        var spots = tray.Child("weizhi", 0, 0, 560, 300);
        var targets = new Node[Sweets];
        for (int i = 0; i < Sweets; i++)
        {
            var spot = spots.Child("weizhi" + i, -130 + 260 * i, 30, 160, 140);
            spot.AddComponent<ItemFinish>();
            var onTray = spot.Decor("tangguo", "tangguo", 0, 0, 150, 114).Group(0f, blocksRaycasts: false);
            spot.With<ItemFadeChange>(f => f.itemNew = onTray);
            targets[i] = spot;
        }
        var lidPlace = tray.Child("hezi_pos", 0, 40, 10, 10);
        lidPlace.With<ItemMoveToNewPosAnim>(a => a.soundName = "shua");

        // The sweets, each its own little chain: carried onto its spot, it is taken there.
        var game = ui.Child("youxi", 0, 0, 10, 10);
        var sweets = ui.Child("tangguo", 0, 0, 10, 10);
        for (int i = 0; i < Sweets; i++)
        {
            var home = sweets.Child("tangguo" + i + "_pos", 460 + 260 * i, 170, 10, 10);
            var sweet = home.Picture("tangguo" + i, "tangguo", 0, 0, 160, 122);
            sweet.AddComponent<Canvas>();
            var chainNode = sweet.Child("liucheng", 0, 0, 10, 10);
            var chain = chainNode.AddComponent<UIInteractiveManager>();
            chain.AutoPlayFirst = false;
            chain.ShakeWhenDisable2 = false;
            var carry = chainNode.AddComponent<FollowMouse>();
            carry.followStartType = FollowStartType.ClickStart;
            carry.targetPosGO = targets[i];
            carry.targetDistance = 1.2f;
            carry.NotCancel = true;
            carry.positionResetWhenUntouch = true;
            chainNode.AddComponent<SendMessageOneTime>().myMessage = new MyMessage(targets[i], "Activation", value: sweet);
            chainNode.AddComponent<UIItemFade>().InteractiveItem = home;
        }
        var play = game.AddComponent<RepeatedlyDragItemToChange>();
        play.DragItemParent = sweets;
        play.TargetParent = spots;
        play.GuideWhen = true;
        play.closeWhenFinish = false;
        var finish = game.AddComponent<StepFinish>();

        var box = ui.Tool("hezi", "hezi", 820, -360, 240, 185, checkPoint: Vector2.Zero, lidPlace);
        box.HideUIWhenDrag = true;

        var carrier = MilkCarrier(ui);

        var star = ui.Child("wancheng", 560, 150, 220, 220).Image(PictureCatalog.GetSprite("star"));
        var reveal = star.AddComponent<ItemDisplayAnim>();
        reveal.IsRotate = true;

        // The chain: each step acts on its own object.
        var chainRoot = ui.Child("liucheng", 0, 0, 10, 10);
        var steps = chainRoot.AddComponent<UIInteractiveManager>();
        steps.ShakeWhenDisable2 = false;
        steps.effectWhenFinish = true;
        var ring = chainRoot.Child("dengdai", 0, 0, 10, 10).Step<CallExternalMethod>(bell);
        ring.messageInfo = new MyMessage(bell, "Show");
        chainRoot.Child("shanguang", 0, 0, 10, 10).Step<ParticleDisplay>(bell).prefab = sparkle;
        chainRoot.Child("tuopan", 0, 0, 10, 10).Step<UIPosReset>(tray);
        var start = chainRoot.Child("youxi", 0, 0, 10, 10).Step<SendEventOneTime>(game);
        start.triggerGO = game;
        chainRoot.Child("youxi_deng", 0, 0, 10, 10).Step<UIInteractiveTriggerItem>(game);
        var arm = chainRoot.Child("hezi", 0, 0, 10, 10).Step<SendEventOneTime>(box.Node);
        arm.triggerGO = box.Node;
        chainRoot.Child("hezi_deng", 0, 0, 10, 10).Step<UIInteractiveTriggerItem>(box.Node);
        var flyIn = chainRoot.Child("niunai", 0, 0, 10, 10).Step<SendEventOneTime>(carrier.Node);
        flyIn.triggerGO = carrier.Node;
        chainRoot.Child("niunai_deng", 0, 0, 10, 10).Step<UIInteractiveTriggerItem>(carrier.Node);

        Diagnostics(ui);

        KitBuild.GuideOverlay();
        Ui.Canvas("ParticleCanvas", 20).Group(1f, blocksRaycasts: false)
            .Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();

        var manager = new Node("KitDemoStepsManager").AddComponent<KitDemoStepsManager>();
        manager.chain = steps;
        manager.label = label;
        manager.done = reveal;
        // By step: the bell, its sparkle, the tray, the game's start, the game, the box armed, the box, the milk
        // flown in, the milk. The box needs no hand (picked up, it shows its arrow at the tray); the milk brings its own.
        manager.prompts = ["Tap the bell", "", "", "", "Carry the sweets onto the tray", "", "Cover the sweets with the box", "", "Bring the milk to the cup"];
        manager.hints = [bell, null, null, null, null, null, null, null, null];
        manager.donePrompt = "Tea is ready!";

        // The scene's wiring.
        bell.Get<Button>().OnClick.AddSceneListener(ring.GoOn);
        finish.finishEvent.AddSceneListener(steps.PlayNext);
        box.finEvent.AddSceneListener(steps.PlayNext);
        carrier.finEvent.AddSceneListener(steps.PlayNext);
    }

    // The milk flies in from the right; carried to its place by the cup it tips, pours and flies out to the left.
    static ItemFlyInOut MilkCarrier(Node ui)
    {
        var cup = ui.Picture("beizi", "beizi", 590, -290, 150, 200);
        var milk = cup.Decor("beizi_niunai", "beizi_niunai", 0, -10, 140, 180).Group(0f, blocksRaycasts: false);
        cup.With<ItemFadeChange>(f => f.itemNew = milk);

        var root = ui.Child("niunai_feiru").Fill();
        var carrier = root.AddComponent<ItemFlyInOut>();
        carrier.startPos = root.Child("start", 1200, 150, 10, 10);
        carrier.inPos = root.Child("in", 760, 150, 10, 10);
        carrier.standByPos = root.Child("standBy", 700, 60, 10, 10);
        // Tipped, the bottle's mouth comes over the cup.
        var use = root.Child("use", 700, 40, 10, 10);
        use.LocalEulerAngles = new Vector3(0, 0, 110f);
        carrier.usePos = use;
        var away = root.Child("out", -1300, 300, 10, 10);
        away.LocalEulerAngles = new Vector3(0, 0, 30f);
        carrier.outPos = away;
        var stream = root.Child("niunaiEffect", 588, -110, 50, 190).Image(PictureCatalog.GetSprite("niunaiEffect")).Get<Image>();
        stream.RaycastTarget = false;
        var slot = root.Child("niunaiping_slot", 1200, 150, 10, 10);
        carrier.mainItemSlot = slot;
        var bottle = slot.Picture("niunaiping", "niunaiping", 0, 0, 120, 250);
        // Its own canvas lifts it above the rest while it is carried.
        bottle.AddComponent<Canvas>();
        carrier.mainItem = bottle;
        bottle.With<DaoYeTi>(d =>
        {
            d.waterOutsideImage = stream;
            d.startMsg = new MyMessage(cup, "Show");
            d.EditorInit();
        });
        return carrier;
    }

    // A corner of diagnostics, each with its frame.
    static void Diagnostics(Node ui)
    {
        var corner = ui.Child("ceshi", -620, -370, 560, 220).Image(PictureCatalog.GetSprite("panel"));
        corner.AddComponent<UISwitchAndDragBtnCreate>();
        corner.AddComponent<UISwitchAndDragBtn2Create>();
        var pad = corner.Child("Test", -170, 0, 180, 160).Image(PictureCatalog.GetSprite("btn_round"), Palette.Lighten(Palette.Grape, 0.4f));
        pad.AddComponent<Test>();
        var frame = corner.Child("TestTouchBtn", 60, 0, 200, 160).Image(PictureCatalog.GetSprite("panel"), Palette.Lighten(Palette.Mint, 0.3f));
        frame.Get<Image>().RaycastTarget = false;
        var knob = frame.Child("knob", 0, 0, 60, 60).Image(PictureCatalog.GetSprite("btn_round"), Palette.Strawberry);
        knob.Get<Image>().RaycastTarget = false;
        frame.With<TestTouchBtn>(t =>
        {
            t.displayBtn = knob;
            t.topLeft = frame.Child("topLeft", -70, 50, 10, 10);
            t.bottomRight = frame.Child("bottomRight", 70, -50, 10, 10);
        });
        corner.Child("GuideClickPos", 220, 0, 70, 70).Image(PictureCatalog.GetSprite("guide_circle"), Palette.Orange).AddComponent<GuideClickPos>();
    }
}
