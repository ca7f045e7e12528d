using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoPantry": the kit's carrying, pouring and eating steps in a pantry. A hand carries the sweets from the
/// jar into the box one at a time, and a second hand carries them out of the box onto the plate; the milk bottle
/// is poured into the glass until it is full; the cookie is eaten in three bites.
/// </summary>
public sealed class KitDemoPantryScene : SceneDefinition
{
    public const string SceneName = "KitDemoPantry";
    public const int Sweets = 3;

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_cream"));
        var label = ui.Child("label", 0, 420, 1600, 100).Text("", 60, Palette.Plum).Get<Text>();

        // The carrying corner: jar, box and plate in a row, each showing its sweets.
        var jar = Container(ui, "tangguan", -720, -60, 220, 290, 0, 0, Sweets, full: true);
        var box = Container(ui, "hezi", -380, -100, 300, 240, 0, 20, Sweets, full: false);
        var plate = Container(ui, "panzi", -40, -140, 320, 170, 0, 10, Sweets, full: false);

        var hand1 = CarryHand(ui, "shou1", -550, -390);
        var hand2 = CarryHand(ui, "shou2", -210, -390, drawnTwice: true);
        var intoBox = Watcher("zhuangHezi", [jar], [box], hand1);
        var outOfBox = Watcher("naChuHezi", [box], [plate], hand2);

        // The milk corner: the glass with its rising milk, the holder the bottle is poured from, the stream.
        var glass = ui.Child("beizi", 360, -180, 190, 250).Image(PictureCatalog.GetSprite("beizi"));
        // The milk rises inside the glass's walls, clipped at its inner bottom.
        var inside = glass.Child("neibu", 0, 2, 160, 222);
        inside.AddComponent<RectMask>();
        var milk = inside.Child("beizi_niunai", 0, -10, 150, 200).Image(PictureCatalog.GetSprite("beizi_niunai"));
        milk.Get<Image>().RaycastTarget = false;
        var level = glass.AddComponent<WaterDisplayAnim>();
        level.waterImg = milk;
        level.startY = -215f;
        level.endY = -12f;
        var holder = ui.Child("pingzi_slot", 490, 90, 10, 10);
        holder.LocalEulerAngles = new Vector3(0, 0, 125f);
        var pouring = holder.Child("niunaiping_dao", 0, 0, 120, 250).Image(PictureCatalog.GetSprite("niunaiping"));
        var stream = ui.Child("niunaiEffect", 395, -100, 60, 240).Image(PictureCatalog.GetSprite("niunaiEffect"));
        stream.Get<Image>().RaycastTarget = false;
        var away = ui.Child("pingzi_out", 1300, 300, 10, 10);

        // The face that eats, and its mouth.
        var face = ui.Child("lianpang", 720, -170, 300, 300).Image(PictureCatalog.GetSprite("lianpang"));
        var mouth = face.Child("zuiba", 0, -54, 110, 80);

        // The tools come after their targets, so they are drawn in front of them.
        var bottle = ui.Tool("niunaiping", "niunaiping", 420, 250, 120, 250, checkPoint: new Vector2(0, -60), glass);
        glass.With<Lv5_3JiaJiuGame>(g =>
        {
            g.slot = holder;
            g.jiuJingPing2 = pouring;
            g.shuiQingDao = stream;
            g.shuiInBeiZi = milk;
            g.waterDisplayAnim = level;
            g.outScreenPos = away;
        });

        var cookie = ui.Tool("binggan", "binggan_0", 780, 230, 220, 220, checkPoint: Vector2.Zero, mouth);
        cookie.Node.Get<Image>().Color = Color.White.WithAlpha(0f);
        string[] looks = ["binggan_0", "binggan_1", "binggan_2", "binggan_3"];
        var lookParent = cookie.Node.Child("looks").Fill();
        foreach (var look in looks)
        {
            var picture = lookParent.Child(look).Fill().Image(PictureCatalog.GetSprite(look));
            picture.Get<Image>().RaycastTarget = false;
            if (look != looks[0]) picture.SetActive(false);
        }
        var cookieLook = cookie.Node.AddComponent<ChangeDisplayManager>();
        cookieLook.content = lookParent;
        cookie.GetItemActionTrigger()!.triggerTime = looks.Length - 1;
        mouth.With<EatAnim>(e => { e.slot = mouth; e.eatAnimFinType = EatAnim.EatAnimFinTypeEnum.FoodBakcHome; });
        foreach (var tool in new[] { bottle, cookie }) tool.Node.Group(0.45f, blocksRaycasts: true);

        var star = ui.Child("wancheng", 0, 120, 260, 260).Image(PictureCatalog.GetSprite("star"));
        var reveal = star.AddComponent<ItemDisplayAnim>();
        reveal.IsRotate = true;

        KitBuild.GuideOverlay();

        var manager = new Node("KitDemoPantryManager").AddComponent<KitDemoPantryManager>();
        manager.hands = [hand1, hand2];
        manager.bottle = bottle;
        manager.cookie = cookie;
        manager.cookieLook = cookieLook;
        manager.cookieLooks = looks;
        manager.done = reveal;
        manager.label = label;
        manager.prompts = ["Press the hand: carry the sweets into the box", "Now carry them out of the box onto the plate",
            "Pour the milk into the glass", "Feed the cookie to the hungry face: three bites"];
        manager.donePrompt = "The pantry is done!";

        // The scene's wiring.
        intoBox.finEvent.AddSceneListener(manager.NextStage);
        outOfBox.finEvent.AddSceneListener(manager.NextStage);
        bottle.GetItemActionTrigger()!.triggerEvent.AddSceneListener(manager.ToolDropped);
        glass.Get<Lv5_3JiaJiuGame>().finEvent.AddSceneListener(manager.ToolDone);
        cookie.GetItemActionTrigger()!.triggerEvent.AddSceneListener(manager.Bite);
        cookie.finEvent.AddSceneListener(manager.ToolDone);
    }

    // A container with its sweets as fill pieces, full or empty.
    static Node Container(Node ui, string picture, float x, float y, float w, float h, float sweetX, float sweetY, int room, bool full)
    {
        var node = ui.Child(picture, x, y, w, h).Image(PictureCatalog.GetSprite(picture));
        var pieces = new Node[room];
        for (int i = 0; i < room; i++)
        {
            var sweet = node.Child("tangguo" + i, sweetX + (i - (room - 1) / 2f) * 64, sweetY + (i % 2) * 24, 80, 60)
                .Image(PictureCatalog.GetSprite("tangguo"));
            sweet.Get<Image>().RaycastTarget = false;
            pieces[i] = sweet;
        }
        var inv = node.AddComponent<ItemInventory>();
        inv.itemCountMax = room;
        inv.itemCount = full ? room : 0;
        inv.displayArray = pieces;
        return node;
    }

    // A hand at its home that holds a sweet while it carries one. Drawn twice, it swaps a picture of the empty
    // hand for one of the hand holding a sweet.
    static Node CarryHand(Node ui, string name, float x, float y, bool drawnTwice = false)
    {
        var home = ui.Child(name + "_home", x, y, 10, 10);
        var hand = home.Child(name, 0, 0, 150, 210).Image(PictureCatalog.GetSprite("shou"));
        if (drawnTwice)
        {
            hand.Get<Image>().Color = Color.Clear;
            var empty = Glove(hand, "shou_kong");
            var holding = Glove(hand, "shou_na");
            Held(holding);
            hand.With<ItemCarryHand2>(h => { h.touchDisplay = holding; h.cancelDisplay = empty; });
            return hand;
        }
        Tint(hand);
        hand.AddComponent<ItemCarryHand>().DisplayGoods = Held(hand);
        return hand;
    }

    static Node Glove(Node hand, string name)
    {
        var glove = hand.Child(name).Fill().Image(PictureCatalog.GetSprite("shou"));
        glove.Get<Image>().RaycastTarget = false;
        Tint(glove);
        return glove;
    }

    // A mint glove, so the carrying hand never reads as the hint hand.
    static void Tint(Node glove) => glove.Get<Image>().Color = Palette.Lighten(Palette.Mint, 0.35f);

    static Node Held(Node hand)
    {
        var held = hand.Child("tangguo", -10, 70, 80, 60).Image(PictureCatalog.GetSprite("tangguo"));
        held.Get<Image>().RaycastTarget = false;
        return held;
    }

    static ItemDrag2InventoryType2 Watcher(string name, Node[] from, Node[] to, Node hand)
    {
        var watcher = new Node(name).AddComponent<ItemDrag2InventoryType2>();
        watcher.StartInvs = from;
        watcher.EndInvs = to;
        watcher.Hand = hand;
        watcher.EditorInit();
        return watcher;
    }
}
