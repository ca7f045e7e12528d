using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>What the supermarket's shelf and counter scenes share: their frame, goods that can be dragged, and the victory view that leads back to the hub.</summary>
public static class SupermarketAreaKit
{
    public const int VictoryOrder = 50;

    /// <summary>The scene's frame on the supermarket's counters (or another background), with the victory view of a cleaning.</summary>
    public static ShopSceneParts Build(string background = "bg_chaoshi")
    {
        var kit = ShopSceneKit.Build(background);
        kit.Coins.supermarketCoins = true;
        MiniGameKit.VictoryView(Ui.Canvas("VictoryCanvas", VictoryOrder), SceneNames.Supermarket);
        return kit;
    }

    /// <summary>A goods item that can be dragged (unarmed): a touch pad with the glow behind the goods picture.</summary>
    public static ShoppingDragItem Goods(Node parent, string goods, float x, float y, float size, string saveKey = "")
    {
        var node = parent.Child(goods, x, y, size, size).Image(PictureCatalog.GetSprite("white"), Color.White.WithAlpha(0.01f)).Group();
        var glow = node.Decor("outline", "sp_glow", 0, 0, size * 1.3f, size * 1.3f);
        node.Decor("icon", SupermarketGoodsArt.Picture(goods), 0, 0, size, size);
        node.AddComponent<DragItem>();
        var trigger = node.AddComponent<ItemActionTrigger>();
        trigger.checkPoint = node.Child("CheckPoint", 0, 0, 10, 10);
        trigger.distance = 90;
        return node.With<ShoppingDragItem>(g =>
        {
            g.saveKey = saveKey;
            g.outline = glow;
        }).Get<ShoppingDragItem>();
    }

    /// <summary>A list row's count label and, in its place, the done mark (hidden).</summary>
    public static (Text Count, Node Mark) CountAndMark(Node row, float x, string first)
    {
        var text = row.Child("numTxt", x, 0, 160, 90).Text(first, 64, Palette.Plum).Get<Text>();
        text.RaycastTarget = false;
        var mark = row.Decor("mark", "tick", x, 0, 100, 100).Group(0f, blocksRaycasts: false);
        return (text, mark);
    }

    /// <summary>A point objects move to.</summary>
    public static Node Spot(Node parent, string name, float x, float y) => parent.Child(name, x, y, 10, 10);

    // A trash can whose thrown goods fall behind its front, so they go out of sight inside it.
    public static T TrashCan<T>(Node parent, string name, float x, float y) where T : TrashCanDrop
    {
        var can = parent.Child(name, x, y, 220, 280).Display(DisplayAnimType.Scale);
        var slot = can.Child("slot").Fill();
        can.Decor("picture", "lajitong", 0, 0, 220, 280);
        var drop = can.AddComponent<T>();
        (drop.slot, drop.startPos, drop.endPos) = (slot, Spot(can, "startPos", 0, 200), Spot(can, "endPos", 0, -20));
        return drop;
    }
}
