using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoCarry": the carrying step in two chains. Press the first hand and bring the three sweets on the
/// shelf one by one into the jar, which swallows each; then press the second hand and pick the sweets off the
/// plate, where each vanishes at a touch. Letting go puts a carried sweet back and the hand waits for a press.
/// </summary>
public sealed class KitDemoCarryScene : SceneDefinition
{
    public const string SceneName = "KitDemoCarry";
    public const int Sweets = 3;

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_cream")).Get<Image>().RaycastTarget = false;
        var label = ui.Child("label", 0, 420, 1600, 100).Text("", 60, Palette.Plum).Get<Text>();

        // Into the jar: the sweets stand on the shelf, the jar shows up while a sweet is carried.
        var shelf = ui.Decor("huojia", "hezi", -560, 120, 560, 200);
        var shelfSweets = Goods(shelf, 0);
        var jar = ui.Decor("tangguan", "tangguan", -160, -200, 260, 340).Display(DisplayAnimType.Scale);
        var enters = jar.AddComponent<ItemEntersInventory>();
        enters.Entranc = jar.Child("rukou", 0, 200, 10, 10);
        enters.Inner = jar.Child("neibu", 0, -40, 10, 10);
        enters.soundName = "shua";
        var (main1, hand1, handChain1) = Station(ui, "shou1", -560, -330, "liucheng1", autoPlay: true);
        var carry1 = handChain1.Get<ItemCarry>();
        carry1.myTriggerCheck.targetTriggers = shelfSweets;
        carry1.myTriggerCheck2.targetTriggers = [jar];
        carry1.InventoryGO = jar;
        var intoJar = ui.Child("ItemDrag2Inventory", 0, 0, 10, 10).AddComponent<ItemDrag2Inventory>();
        intoJar.StartBtn = main1;
        intoJar.Hand = handChain1;
        intoJar.HandContent = hand1;
        intoJar.GoodsParent = shelf;
        intoJar.GoodsArray = shelfSweets;
        intoJar.Inventory = jar;
        intoJar.finMsg = new MyMessage(handChain1, "Finish");

        // Off the plate: no inventory, a touched sweet vanishes.
        var plate = ui.Decor("panzi", "panzi", 500, 100, 520, 280);
        var plateSweets = Goods(plate, 10);
        var (main2, hand2, handChain2) = Station(ui, "shou2", 500, -330, "liucheng2", autoPlay: false);
        handChain2.Get<ItemCarry>().myTriggerCheck.targetTriggers = plateSweets;
        var offPlate = ui.Child("ItemDrag2Nothing", 0, 0, 10, 10).AddComponent<ItemDrag2Nothing>();
        offPlate.StartBtn = main2;
        offPlate.Hand = handChain2;
        offPlate.HandContent = hand2;
        offPlate.GoodsParent = plate;
        offPlate.GoodsArray = plateSweets;
        hand2.AddComponent<KitDemoCarryHand>().watcher = offPlate;

        var star = ui.Child("wancheng", 0, 120, 260, 260).Image(PictureCatalog.GetSprite("star"));
        var reveal = star.AddComponent<ItemDisplayAnim>();
        reveal.IsRotate = true;

        KitBuild.GuideOverlay();
        Ui.Canvas("ParticleCanvas", 20).Group(1f, blocksRaycasts: false)
            .Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();

        var managerNode = new Node("KitDemoCarryManager");
        var manager = managerNode.AddComponent<KitDemoCarryManager>();
        manager.hands = [hand1, hand2];
        manager.chains = [main1.Get<UIInteractiveManager>(), main2.Get<UIInteractiveManager>()];
        manager.handChains = [handChain1.Get<UIInteractiveManager>(), handChain2.Get<UIInteractiveManager>()];
        manager.done = reveal;
        manager.label = label;
        manager.prompts = ["Press the hand: bring the sweets into the jar", "Now press the other hand and pick the sweets off the plate"];
        manager.donePrompt = "All the sweets are picked!";

        // The scene's wiring.
        intoJar.finEvent.AddSceneListener(manager.NextStage);
        offPlate.finMsg = new MyMessage(managerNode, nameof(KitDemoCarryManager.NextStage));
    }

    static Node[] Goods(Node holder, float y)
    {
        var goods = new Node[Sweets];
        for (int i = 0; i < Sweets; i++) goods[i] = holder.Decor("tangguo" + i, "tangguo", (i - 1) * 150, y, 110, 84);
        return goods;
    }

    // A main chain that hands over to the hand's own chain: press the hand, then carry; letting go waits for the next press.
    static (Node Main, Node Hand, Node HandChain) Station(Node ui, string name, float x, float y, string chainName, bool autoPlay)
    {
        var mainNode = ui.Child(chainName, x, y, 10, 10);
        var main = mainNode.AddComponent<UIInteractiveManager>();
        main.AutoPlayFirst = autoPlay;
        main.ShakeWhenDisable2 = false;
        main.effectWhenFinish = true;

        var home = ui.Child(name + "_home", x, y, 10, 10);
        var hand = home.Picture(name, "shou", 0, 0, 150, 210);
        // A mint glove, so the carrying hand never reads as the hint hand.
        hand.Get<Image>().Color = Palette.Lighten(Palette.Mint, 0.35f);
        var handChainNode = hand.Child("liucheng", 0, 0, 10, 10);
        var handChain = handChainNode.AddComponent<UIInteractiveManager>();
        handChain.AutoPlayFirst = false;
        handChain.ShakeWhenDisable2 = false;
        var press = handChainNode.AddComponent<ClickOneTime>();
        press.IsPointerDown = true;
        press.guideInfo = new GuideInfo { guideType = GuideType.Click, clickTran = hand };
        var carry = handChainNode.AddComponent<ItemCarry>();
        carry.followStartType = FollowStartType.ClickStart;
        carry.Hand = hand;
        handChainNode.AddComponent<ItemRelay>().startItem = handChainNode;

        mainNode.Child("kaishi", 0, 0, 10, 10).Step<ItemRelay>(hand).startItem = handChainNode;
        mainNode.Child("dengdai", 0, 0, 10, 10).Step<UIInteractiveTriggerItem>(hand);
        return (mainNode, hand, handChainNode);
    }
}
