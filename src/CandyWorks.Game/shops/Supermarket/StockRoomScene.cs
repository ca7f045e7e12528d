using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "仓库", the supermarket's stock room: the big rack on the left (stale goods on its top board, gaps on the two
/// lower ones), the pallet of old cartons and the litter on the floor, the trash can, the basket of fresh goods and
/// the broom, played one after the other by <see cref="CangKuGameManager"/>; the victory view leads back to "Map".
/// </summary>
public sealed class StockRoomScene : SceneDefinition
{
    public const string SceneName = SceneNames.StockRoom;

    const float RackX = -430f;
    const float GoodsSize = 104f;
    const float PlaceStep = 150f;
    static readonly float[] BoardY = [202f, -58f, -318f];
    static readonly Vector2 CanAt = new(770, -290);
    static readonly Vector2 BasketAt = new(430, 150);

    /// <summary>The top board's goods (one place each) and the goods of the two lower boards' places.</summary>
    public static readonly string[] TopGoods = ShelfRow.All[5].Goods[..4];
    public static readonly string[] LowerGoods = ShelfRow.All[1].Goods[..10];

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = SupermarketAreaKit.Build("bg_cangku");
        var ui = kit.Canvas;
        ui.Decor("huojia", "huojia_cangku", RackX, -20, 840, 800);
        var room = ui.Child("CangKu").Fill();
        var manager = room.With<CangKuGameManager>().Get<CangKuGameManager>();

        // The top board: stale goods over the places they are thrown from; fresh ones of the same names in the basket.
        var topPlaces = room.Child("topPlaces").Fill();
        var places = new Node[TopGoods.Length];
        for (int i = 0; i < TopGoods.Length; i++) places[i] = Place(topPlaces, TopGoods[i], PlaceX(i, TopGoods.Length), BoardY[0]);
        var canAnim = SupermarketAreaKit.TrashCan<LaJiTongAnim>(room, "laJiTong", CanAt.X, CanAt.Y);
        var can = canAnim.Node;
        canAnim.scoreMax = TopGoods.Length;
        var staleGoods = room.Child("oldGoods").Fill();
        var stale = new DragItem[TopGoods.Length];
        for (int i = 0; i < TopGoods.Length; i++)
        {
            stale[i] = Goods(staleGoods, TopGoods[i], PlaceX(i, TopGoods.Length), BoardY[0] + 2, stale: true);
            stale[i].Node.AddComponent<OldGoodsItem>();
        }
        manager.oldGoodsGame = room.Child("OldGoodsMoveOutGame").With<OldGoodsMoveOutGame>(g =>
        {
            g.dragItems = stale;
            g.moveTarget = can;
            g.laJiTongView = can.Get<ViewItemDisplay>();
        }).Get<OldGoodsMoveOutGame>();

        var (basket, content) = Basket(room, "lanZiView");
        var fresh = new DragItem[TopGoods.Length];
        for (int i = 0; i < TopGoods.Length; i++)
            fresh[i] = Goods(content, TopGoods[i], (i - (TopGoods.Length - 1) / 2f) * CangKuGameManager.BasketStep, 0, stale: false);
        manager.newGoodsGame = room.Child("NewGoodsMoveInGame").With<NewGoodsMoveInGame>(g =>
        {
            g.dragItems = fresh;
            g.targets = places;
            g.lanZiView = basket;
            g.content = content;
        }).Get<NewGoodsMoveInGame>();

        // The pallet's old cartons into a can of their own; fresh goods into the lower boards' gaps.
        var pallet = room.Child("tuopan", 300, -330, 480, 110);
        pallet.Decor("picture", "cangku_tuopan", 0, -20, 480, 110);
        var cartons = new OldGoodsItem[4];
        for (int i = 0; i < cartons.Length; i++)
        {
            var carton = pallet.Child("jiuxiang" + i, -165 + i * 110, 62, 110, 94).Image(PictureCatalog.GetSprite("white"), Color.White.WithAlpha(0.01f));
            carton.Decor("icon", "jiuxiang", 0, 0, 110, 94);
            // Taken anywhere over the can, like the goods of the rack.
            Trigger(carton);
            carton.AddComponent<DragItem>();
            cartons[i] = carton.With<OldGoodsItem2>().Get<OldGoodsItem2>();
        }
        manager.laJiTong2 = SupermarketAreaKit.TrashCan<LaJiTongAnim2>(room, "laJiTong2", CanAt.X, CanAt.Y);
        var can2 = manager.laJiTong2.Node;
        manager.oldGoodsGame2 = room.Child("OldGoodsMoveOutGame2").With<OldGoodsMoveOutGame2>(g =>
        {
            g.oldGoodsItems = cartons;
            g.moveTarget = can2;
            g.laJiTongView = can2.Get<ViewItemDisplay>();
        }).Get<OldGoodsMoveOutGame2>();

        var lowerPlaces = room.Child("lowerPlaces").Fill();
        int perBoard = LowerGoods.Length / 2;
        for (int i = 0; i < LowerGoods.Length; i++)
            Place(lowerPlaces, LowerGoods[i], PlaceX(i % perBoard, perBoard), BoardY[1 + i / perBoard]).AddComponent<NewGoodsItem>();
        var (basket2, content2) = Basket(room, "lanZiView2");
        manager.newGoodsGame2 = room.Child("NewGoodsMoveInGame2").With<NewGoodsMoveInGame2>(g =>
        {
            g.targetParent = lowerPlaces;
            g.lanZiView = basket2;
            g.content = content2;
        }).Get<NewGoodsMoveInGame2>();

        Floor(room, manager);
        new Node("start").With<MyGameStart>(s =>
        {
            s.myMessage = new MyMessage(room, "Play", nameof(CangKuGameManager));
            s.delayTime = 0.5f;
        });
    }

    static float PlaceX(int i, int count) => RackX + (i - (count - 1) / 2f) * PlaceStep;

    // A place on the rack with its goods, and behind it the goods' faint shape, which shows while the place is empty.
    static Node Place(Node parent, string goods, float x, float y)
    {
        var picture = SupermarketGoodsArt.Picture(goods);
        parent.Decor(goods + "_kong", picture, x, y, GoodsSize, GoodsSize).Get<Image>().Color = Palette.Plum.WithAlpha(0.22f);
        // A place lets the pointer through; a copy of it made draggable takes the pointer.
        return parent.Picture(goods, picture, x, y, GoodsSize, GoodsSize).Group(1f, blocksRaycasts: false);
    }

    // Goods the player drags: a touch pad with the goods picture on it and its drop point in its middle.
    static DragItem Goods(Node parent, string goods, float x, float y, bool stale)
    {
        var node = parent.Child(goods, x, y, GoodsSize, GoodsSize).Image(PictureCatalog.GetSprite("white"), Color.White.WithAlpha(0.01f)).Group();
        node.Decor("icon", stale ? SupermarketGoodsArt.StalePicture(goods) : SupermarketGoodsArt.Picture(goods), 0, 0, GoodsSize, GoodsSize);
        Trigger(node);
        return node.AddComponent<DragItem>();
    }

    static void Trigger(Node node)
    {
        var trigger = node.AddComponent<ItemActionTrigger>();
        trigger.checkPoint = node.Child("CheckPoint", 0, 0, 10, 10);
        trigger.distance = 90;
    }

    // A big basket with the goods in front of it.
    static (ViewItemDisplay View, Node Content) Basket(Node room, string name)
    {
        var basket = room.Child(name, BasketAt.X, BasketAt.Y, 560, 420).Display(DisplayAnimType.Scale);
        basket.Decor("lanzi", "lanzi", 0, 0, 560, 420);
        var content = basket.Child("content", 0, -50, 500, 260);
        return (basket.Get<ViewItemDisplay>(), content);
    }

    // The floor: litter to sweep, the broom that docks in its holder and travels along it, and the dustpan.
    static void Floor(Node room, CangKuGameManager manager)
    {
        var floor = room.Child("diMian", 320, -450, 700, 150).Image(PictureCatalog.GetSprite("white"), Color.White.WithAlpha(0.01f));
        floor.Get<Image>().RaycastTarget = false;
        (float X, float Y, float Size)[] bits = [(-250, 10, 80), (-110, -20, 70), (30, 15, 86), (170, -10, 74), (290, 20, 66)];
        var litter = new Node[bits.Length];
        for (int i = 0; i < bits.Length; i++) litter[i] = floor.Decor("laji" + i, "laji", bits[i].X, bits[i].Y, bits[i].Size, bits[i].Size * 0.78f).Group();

        var holder = room.Child("saoBaRotateSlot", 20, -330, 10, 10);
        var dust = holder.Child("liZi", 0, -150, 10, 10);
        var emitter = dust.AddComponent<ParticleEmitter>();
        emitter.Shape = EmitterShape.Circle;
        emitter.Radius = 0.6f;
        emitter.Rate = 20f;
        emitter.Pictures.Add(PictureCatalog.GetSprite("particle_sparkle"));
        dust.SetActive(false);
        var pan = room.Decor("boQi", "boqi", 1120, -450, 200, 130);
        floor.With<SaoBaAnim>(a =>
        {
            a.boQi = pan;
            a.boQiPos = SupermarketAreaKit.Spot(room, "boQiPos", 720, -450);
            a.saoBaRotateSlot = holder;
            a.saoBaPos = SupermarketAreaKit.Spot(room, "saoBaPos", 560, -330);
            a.saoBaLiZi = emitter;
            a.lajiArray = litter;
        });

        var broom = room.HiddenTool("saoBa", "saoba", 820, -200, 120, 310, new Vector2(0, -120), floor);
        // The bristles anywhere over the litter start the sweep.
        broom.GetItemActionTrigger()!.distance = 200;
        manager.saoBa = broom;
        manager.saoBaView = broom.Node.Get<ViewItemDisplay>();
    }
}
