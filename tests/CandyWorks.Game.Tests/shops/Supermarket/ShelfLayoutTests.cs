/*
 * Opens a shelf scene in cleaning or shopping mode and checks that the boxes of its visible parts
 * do not overlap, using Clear from UiBoxes. OpenShelf sets the mode and levels on the game manager
 * and then loads the scene, and Named finds a counter by its node name. Both tests also check
 * which set of goods is active, since the two modes share one scene.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Tests.shops.UiBoxes;

namespace CandyWorks.Game.Tests.shops;

/// <summary>What the shelf scenes show keeps clear of each other: the counters and the progress bar, the list and the basket, a cleaning game's goods and the shelf's own.</summary>
public sealed class ShelfLayoutTests
{
    /// <summary>
    /// Mode and levels are set before the load so that the scene starts with them, and the second
    /// of running lets it settle. The caller owns the returned host and must dispose it.
    /// </summary>
    static SupermarketHost OpenShelf(string key, GameType mode)
    {
        var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        var gm = s.Gm;
        gm.currentGameType = mode;
        gm.LvShuiGuo = gm.LvRiYongPin = 2;
        s.Host.Load(SupermarketGameManager.SceneOf(key)!).RunSeconds(1f);
        return s;
    }

    /// <summary>
    /// Throws when no item has this name, so a renamed counter fails the test instead of being
    /// skipped.
    /// </summary>
    static Node Named(SupermarketHost s, string name) => s.Host.Runtime.Scenes.FindAll<ViewItemDisplay>(true).First(v => v.Node.Name == name).Node;

    [Theory]
    [InlineData(MyConst.shuiGuoKey)]
    [InlineData(MyConst.RiYongPinKey)]
    public void A_cleaning_game_s_goods_are_the_only_goods_on_the_shelf_and_its_bar_clears_the_counters(string key)
    {
        using var s = OpenShelf(key, GameType.QingJie);
        var manager = s.Host.Runtime.Scenes.FindFirst<GouWuManager>()!;
        var places = s.Host.Runtime.Scenes.FindFirst<ReplenishmentGame2>()!.targetParent!;
        // The shelf's own goods and the cleaning places must not be active together, or two sets
        // of goods would show at once.
        Assert.False(manager.Node.FindChild("goods")!.ActiveInHierarchy);
        Assert.True(places.ActiveInHierarchy);
        var bar = manager.qingJieGO!.FindChild("ProgressBar")!;
        foreach (var counter in new[] { "goldCoinDisplay", "diamondDisplay" })
            Clear(bar, Named(s, counter), "the cleaning bar");
    }

    [Fact]
    public void Shopping_shows_the_shelf_s_goods_with_the_list_clear_of_the_basket()
    {
        using var s = OpenShelf(MyConst.shuiGuoKey, GameType.GouWu);
        var manager = s.Host.Runtime.Scenes.FindFirst<GouWuManager>()!;
        Assert.True(manager.Node.FindChild("goods")!.ActiveInHierarchy);
        var game = manager.shoppingGame!;
        Clear(game.Node.FindChild("list")!, game.gouWuLan!.Node, "the shopping list");
        // Picked by its parent's name, because the scene can hold more than one progress bar and
        // the cleaning one is checked in the other test.
        var bar = s.Host.Runtime.Scenes.FindAll<ProgressBar>(true).First(b => b.Node.Parent?.Name == "ControlsCanvas").Node;
        foreach (var counter in new[] { "goldCoinDisplay", "diamondDisplay" })
            Clear(bar, Named(s, counter), "the shop's bar");
    }
}
