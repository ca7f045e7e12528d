using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The stock room played by the pointer: whatever goods, carton or broom shows and is armed goes where the screen says.</summary>
sealed partial class SupermarketHost
{
    public bool InStockRoom
    {
        get
        {
            Host.Runtime.MakeCurrent();
            return Host.ActiveScene == SceneNames.StockRoom && Host.Runtime.Scenes.FindFirst<CangKuGameManager>() is not null;
        }
    }

    public CangKuGameManager StockRoom => Host.Runtime.Scenes.FindFirst<CangKuGameManager>() ?? throw new InvalidOperationException("not in the stock room");

    /// <summary>Under the finger: nothing (a loading screen, a view) covers it there.</summary>
    bool UnderFinger(Node node)
    {
        Host.Runtime.MakeCurrent();
        for (var n = Host.Runtime.EventSystem.TopmostAt(Host.ScreenPointOf(node)); n is not null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    /// <summary>The picture a goods item shows: its icon, else its own image.</summary>
    static Sprite? GoodsPicture(Node node) => (node.FindChild("icon") ?? node).GetComponent<Image>()?.Sprite;

    /// <summary>Stale goods or cartons, each dragged into the trash can showing, until none is left to drag.</summary>
    public SupermarketHost ThrowAway(DragItem[] items, Node can, string what, Action<int>? each = null)
    {
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            Until(() => Armed(item) && Shows(item.Node) && Shows(can) && UnderFinger(item.Node), what + " " + item.Name + " armed with the can shown", 10f);
            Drag(item.Node, can).Run(0.4f);
            Assert.True(item.Node.IsChildOf(can), item.Name + " went into the can");
            each?.Invoke(i);
        }
        return this;
    }

    /// <summary>
    /// Goods from the basket, each dragged to the gap on the rack that shows its picture: a faint shape whose place
    /// stands empty.
    /// </summary>
    public SupermarketHost FillGaps(IEnumerable<Node> goods, Node rack, Action<int>? each = null)
    {
        int placed = 0;
        foreach (var item in goods)
        {
            var drag = item.Get<DragItem>();
            Until(() => Armed(drag) && Shows(item) && UnderFinger(item), "the fresh goods " + item.Name, 10f);
            var gap = Gap(rack, GoodsPicture(item)) ?? throw new InvalidOperationException("no gap on the rack for " + item.Name);
            Drag(item, gap).Run(0.4f);
            Assert.Equal(rack, item.Parent);
            each?.Invoke(placed++);
        }
        return this;
    }

    // A gap: the goods' faint shape with no goods of that picture shown over it.
    static Node? Gap(Node rack, Sprite? picture)
    {
        for (int i = 0; i < rack.ChildCount; i++)
        {
            var shape = rack.GetChild(i);
            if (!shape.Name.EndsWith("_kong", StringComparison.Ordinal) || GoodsPicture(shape) != picture) continue;
            bool filled = false;
            for (int j = 0; j < rack.ChildCount && !filled; j++)
            {
                var other = rack.GetChild(j);
                filled = other != shape && Shows(other) && GoodsPicture(other) == picture
                    && System.Numerics.Vector3.Distance(other.Position, shape.Position) < 0.05f;
            }
            if (!filled) return shape;
        }
        return null;
    }

    /// <summary>The broom taken when it shows and its bristles put on the litter; waits until it is back home and done.</summary>
    public SupermarketHost Sweep(DragItem broom, SaoBaAnim floor, Action? during = null)
    {
        var litter = Array.Find(floor.lajiArray, l => Shows(l)) ?? throw new InvalidOperationException("no litter on the floor");
        Until(() => Armed(broom) && Shows(broom.Node) && broom.Node.LocalScale.X > 0.95f && UnderFinger(broom.Node), "the broom", 10f);
        // The pointer holds the broom by its middle: it goes as far above the litter as the bristles are below the middle.
        var bristles = broom.GetItemActionTrigger()!.checkPoint!;
        var aim = Host.ScreenPointOf(litter) + Host.ScreenPointOf(broom.Node) - Host.ScreenPointOf(bristles);
        Host.Drag(Host.ScreenPointOf(broom.Node), aim, steps: 15);
        if (during is not null) { Run(1.2f); during(); }
        return Until(() => broom.isFinish && !broom.isBackHomeAniming, "the broom back home", 5f);
    }

    /// <summary>The stock room from its first game to the victory view's next button, back in the hub.</summary>
    /// <remarks><paramref name="shot"/> is told each moment worth a look: each game's start, middle and end.</remarks>
    public SupermarketHost PlayStockRoom(Action<string>? shot = null)
    {
        Until(() => InStockRoom, "the stock room", 15f);
        var room = StockRoom;
        Action<int> Moments(string game, int count) => i =>
        {
            if (shot is null) return;
            if (i == 0) shot(game + "-1-start");
            if (i == count / 2) { Run(0.3f); shot(game + "-2-middle"); }
            if (i == count - 1) { Run(1.4f); shot(game + "-3-end"); }
        };
        var out1 = room.oldGoodsGame!;
        ThrowAway(out1.dragItems, out1.moveTarget!, "stale goods", Moments("out1", out1.dragItems.Length));
        var in1 = room.newGoodsGame!;
        FillGaps([.. in1.dragItems.Select(d => d.Node)], in1.targets[0].Parent!, Moments("in1", in1.dragItems.Length));
        var out2 = room.oldGoodsGame2!;
        Until(() => out2.dragItems.Length > 0, "the cartons", 5f);
        ThrowAway(out2.dragItems, out2.moveTarget!, "carton", Moments("out2", out2.dragItems.Length));
        var in2 = room.newGoodsGame2!;
        FillGaps(in2.dragItems, in2.targetParent!, Moments("in2", in2.dragItems.Length));
        if (shot is not null)
        {
            Until(() => Armed(room.saoBa!) && room.saoBa!.Node.LocalScale.X > 0.95f, "the broom", 10f);
            shot("sweep-1-start");
        }
        Sweep(room.saoBa!, Host.Runtime.Scenes.FindFirst<SaoBaAnim>()!, shot is null ? null : () => shot("sweep-2-middle"));
        if (shot is not null) { Run(1f); shot("sweep-3-end"); }
        TapWhenReady(VictoryView.Instance!.nextBtn, "the victory view's next button");
        return BackInHub("the hub after the stock room");
    }
}
