using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The shelf and counter scenes played by the pointer: what shows and is armed is dragged or tapped.</summary>
sealed partial class SupermarketHost
{
    public static bool IsShelfScene(string scene) => Array.Exists(ShelfRow.All, r => r.Scene == scene);

    public static bool IsCounterScene(string scene) => scene is SceneNames.Checkout or SceneNames.Weighing;

    public bool InHub
    {
        get
        {
            Host.Runtime.MakeCurrent();
            return Host.ActiveScene == SceneNames.Supermarket && SupermarketDisplayCtrl.Instance is not null;
        }
    }

    /// <summary>Waits for the hub to be back and settled.</summary>
    public SupermarketHost BackInHub(string what) => Until(() => InHub, what, 15f).Run(0.5f);

    static bool Armed(DragItem drag) => drag.isActive && !drag.isBackHomeAniming && !drag.isInAction && !drag.isPickUp;

    static Sprite? Icon(Node node) => node.FindChild("icon")?.Get<Image>().Sprite;

    /// <summary>
    /// The shopping list of the open shelf scene: for each row still showing a number, a shelf goods with the row's
    /// picture is dragged into the basket, until the scene returns to the hub.
    /// </summary>
    public SupermarketHost PlayShoppingList()
    {
        Until(() => Host.Runtime.Scenes.FindFirst<ShoppingGame>() is { } g && g.Node.ActiveInHierarchy, "the shopping list", 10f);
        var game = Host.Runtime.Scenes.FindFirst<ShoppingGame>()!;
        var basket = game.gouWuLan!.Node;
        for (int moves = 0; !InHub; moves++)
        {
            if (moves > 40) throw new TimeoutException("the shopping list did not end");
            Node? wanted = null;
            Until(() => InHub || (wanted = NextWanted(game)) is not null || Done(game), "a listed goods armed on the shelf", 10f);
            if (InHub) break;
            if (wanted is null)
            {
                Until(() => InHub, "the way back to the hub", 15f);
                break;
            }
            Drag(wanted, basket).Run(0.8f);
        }
        return BackInHub("the hub after shopping");
    }

    static bool Done(ShoppingGame game)
    {
        foreach (var row in game.requirementDisplayItems)
            if (row.Node.ActiveInHierarchy && row.numTxt!.Node.ActiveInHierarchy) return false;
        return true;
    }

    // A row still counting, and an armed goods on the shelf with its picture.
    static Node? NextWanted(ShoppingGame game)
    {
        foreach (var row in game.requirementDisplayItems)
        {
            if (!row.Node.ActiveInHierarchy || !row.numTxt!.Node.ActiveInHierarchy || row.imageSlot!.ChildCount == 0) continue;
            var picture = Icon(row.imageSlot.GetChild(0));
            foreach (var goods in game.shoppingItemParent!.GetComponentsInChildren<ShoppingDragItem>())
                if (Shows(goods.Node) && Icon(goods.Node) == picture && goods.Node.Get<DragItem>() is { } drag && Armed(drag))
                    return goods.Node;
        }
        return null;
    }

    /// <summary>A restocking: each row's goods dragged onto its sold-out sign on the shelf, until the scene returns to the hub.</summary>
    public SupermarketHost PlayRestocking(bool coinsRunOut = false)
    {
        Until(() => Host.Runtime.Scenes.FindFirst<ReplenishmentGame>() is { } g && g.Node.ActiveInHierarchy, "the restocking list", 10f);
        var game = Host.Runtime.Scenes.FindFirst<ReplenishmentGame>()!;
        for (int moves = 0; !InHub; moves++)
        {
            if (moves > 40) throw new TimeoutException("the restocking did not end");
            Until(() => InHub || NextCopy(game) is not null || CanTap(game.nextBtn) || CanTap(game.pageBtn), "a row to drag or a button", 10f);
            if (InHub) break;
            if (CanTap(game.nextBtn)) { Tap(game.nextBtn!.Node); continue; }
            if (NextCopy(game) is { } copy)
            {
                var sign = game.queHuoGuideList.Find(s => s.Name == copy.Name && s.ActiveInHierarchy)!;
                Drag(copy, sign).Run(0.5f);
                if (Shows(game.guangGaoView?.Node))
                {
                    if (coinsRunOut) return this;
                    TapWhenReady(game.guangGaoCancelBtn, "the offer's cancel button");
                }
                continue;
            }
            Tap(game.pageBtn!.Node).Run(0.2f);
        }
        return BackInHub("the hub after restocking");
    }

    // A row's goods on the shown page whose sign still shows on the shelf.
    static Node? NextCopy(ReplenishmentGame game)
    {
        foreach (var drag in game.dragItems)
            if (drag.Node.ActiveInHierarchy && Armed(drag) && game.queHuoGuideList.Exists(s => s.Name == drag.Node.Name && s.ActiveInHierarchy))
                return drag.Node;
        return null;
    }

    /// <summary>The checkout or the weighing station: every goods dragged to the scanner or the scale, then the till or the label tapped.</summary>
    public SupermarketHost PlayCounter()
    {
        Until(() => Host.Runtime.Scenes.FindFirst<CounterGame>() is not null, "the counter", 10f).Run(0.3f);
        var game = Host.Runtime.Scenes.FindFirst<CounterGame>()!;
        var button = game.finishBtn!.Node.Get<Button>();
        for (int moves = 0; !CanTap(button); moves++)
        {
            if (moves > 20) throw new TimeoutException("the counter's goods did not all go");
            Node? next = null;
            Until(() => CanTap(button) || (next = NextGoods(game)) is not null, "goods on the counter", 5f);
            if (next is not null) Drag(next, game.target!).Run(0.4f);
        }
        Tap(button.Node);
        return BackInHub("the hub after the counter");
    }

    static Node? NextGoods(CounterGame game)
    {
        foreach (var goods in game.goodsParent!.GetComponentsInChildren<ShoppingDragItem>())
            if (goods.Node.Parent == game.goodsParent && Shows(goods.Node) && Armed(goods.Node.Get<DragItem>())) return goods.Node;
        return null;
    }

    /// <summary>The swatting game: the swatter aimed at a fly in sight until the goal is reached.</summary>
    public SupermarketHost SwatFlies(GhostGame flies)
    {
        Until(() => flies.isPlaying, "the flies", 5f);
        while (flies.score < flies.scoreMax)
        {
            Until(() => FlyInSight(flies) && !flies.dragItem!.isInAction, "a fly to swat", 15f);
            minigames.GhostGameTests.Swat(Host, flies);
            Run(1.2f);
        }
        return this;
    }

    // Every fly still flying is on the screen, so the swatter can be aimed at the nearest.
    bool FlyInSight(GhostGame flies)
    {
        var flying = minigames.GhostGameTests.Flying(flies);
        return flying.Count > 0 && flying.TrueForAll(f => Host.Runtime.ScreenPointLocator!(f.moveItem!) is not null);
    }

    /// <summary>The shelf swap: each stale item shown on the shelf into the trash can, then each fresh one from the basket to its gap.</summary>
    public SupermarketHost PlaySwap(ReplenishmentGame2 swap)
    {
        var can = swap.laJiTongTarget!;
        foreach (var old in swap.oldDragItems)
            for (int tries = 0; tries < 3 && !old.IsChildOf(can); tries++)
            {
                // Once the scene has faded in: a press under the curtain picks nothing up.
                Until(() => Armed(old.Get<DragItem>()) && Shows(can) && Host.IsReachable(old), "a stale goods item", 30f);
                Drag(old, can).Run(0.6f);
            }
        foreach (var fresh in swap.newDragItems)
        {
            var drag = fresh.Get<DragItem>();
            Until(() => Armed(drag) && Shows(fresh), "a fresh goods item " + swap.moveOutScore, 10f);
            // Into the gap the stale item left on the shelf.
            var gap = drag.GetItemActionTrigger()!.targetTrans[0];
            Drag(fresh, gap, seen: gap).Run(0.3f);
        }
        return this;
    }

    /// <summary>A counter's or shelf's cleaning in its scene: the smears tapped or the flies swatted, then the victory view's next button.</summary>
    public SupermarketHost PlayAreaCleaning()
    {
        Until(() => VictoryView.Instance is not null && Host.ActiveScene != SceneNames.Supermarket, "the area's scene", 10f).Run(0.5f);
        if (Host.Runtime.Scenes.FindFirst<CounterGame>() is { } counter)
            foreach (var spot in counter.dirtSpots)
            {
                Until(() => CanTap(spot!.Get<Button>()), "a smear", 5f);
                Tap(spot!).Run(0.2f);
            }
        if (Host.Runtime.Scenes.FindFirst<ShuiGuoQingJieGameManager>() is { cangYingGame: { } flies }) SwatFlies(flies);
        if (Host.Runtime.Scenes.FindFirst<ShuiGuoQingJieGameManager>() is { replenishmentGame2: { } swap }) PlaySwap(swap);
        if (Host.Runtime.Scenes.FindFirst<RiYongPinQingJieGameManager>() is { replenishmentGame: { } goods }) PlaySwap(goods);
        TapWhenReady(VictoryView.Instance!.nextBtn, "the victory view's next button");
        return BackInHub("the hub after cleaning");
    }
}
