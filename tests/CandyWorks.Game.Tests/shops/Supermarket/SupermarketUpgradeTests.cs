/*
 * Buys shelf upgrades through the hub's upgrade pack and its confirmation dialog, using the candy
 * rack as the example. WithWallet writes diamonds and rack level into the store before the hub
 * loads, OpenUpgradePack brings up the rack's button, and a tap on that opens the dialog whose
 * confirm button pays. The tests then compare level, wallet, labels and visible goods. Level -1
 * means no goods yet, and 2 is the top.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>Shelf upgrades bought with the wallet's diamonds from the hub's upgrade pack, and refused when they are short.</summary>
public sealed class SupermarketUpgradeTests
{
    /// <summary>
    /// The fill action runs before the hub's scene is loaded, so the hub starts with these values
    /// instead of having them changed under it.
    /// </summary>
    static SupermarketHost WithWallet(int diamonds, int candyRackLevel = 0) => SupermarketHost.Open(fill: p =>
    {
        p.SetInt(SaveDataManager.GoldsKey, 0);
        p.SetInt(SaveDataManager.DiamondKey, diamonds);
        p.SetInt("LvTangGuo", candyRackLevel);
    });

    /// <summary>
    /// The upgrade pack takes the place of the cleaning pack. The button is returned without a
    /// check that it shows, because at the top level it is hidden.
    /// </summary>
    static Button OpenUpgradePack(SupermarketHost s)
    {
        s.TapWhenReady(s.Hub.shengJiPackShowBtn, "the upgrade toggle").Run(0.2f);
        Assert.True(s.Hub.shengJiBtnPack!.ActiveSelf);
        Assert.False(s.Hub.qingJieBtnPack!.ActiveSelf);
        return s.Hub.tangGuoLvUpBtn!;
    }

    static string Label(Button button) => button.Node.GetComponent<LvUpBtnCtrl>()!.spendGoldCoinTxt!.Content;

    static LvUpCheckView Dialog(SupermarketHost s) => s.Host.Runtime.Scenes.FindFirst<LvUpCheckView>()!;

    /// <summary>
    /// Ten diamonds pay exactly for the step from level 0 to 1, so the next step, at 20, meets an
    /// empty wallet.
    /// </summary>
    [Fact]
    public void An_upgrade_is_bought_then_the_next_is_refused_with_too_few_diamonds()
    {
        using var s = WithWallet(10);
        var hub = s.Hub;
        // The array is indexed by level, and only the current level's goods are opaque.
        Assert.Equal(1f, CanvasGroup.AlphaAt(hub.tangGuoArray[0]));
        Assert.Equal(0f, CanvasGroup.AlphaAt(hub.tangGuoArray[1]));
        var button = OpenUpgradePack(s);
        Assert.Equal("10", Label(button));

        s.TapWhenReady(button, "the candy rack's upgrade button");
        var dialog = Dialog(s);
        s.Until(() => s.CanTap(dialog.commitBtn), "the dialog's confirm button", 3f);
        Assert.Equal("10", dialog.priceTxt!.Content);
        Assert.True(dialog.lvUpItemArray[0].ActiveSelf);
        Assert.All(dialog.lvUpItemArray[1..], item => Assert.False(item.ActiveSelf));

        s.Tap(dialog.commitBtn!.Node).Run(1.5f);
        Assert.Equal(1, s.Gm.LvTangGuo);
        Assert.Equal(0, s.Wallet.diamondNum);
        Assert.Equal("0", s.Host.Find("ControlsCanvas/diamondDisplay/valueTxt").Get<Text>().Content);
        Assert.False(SupermarketHost.Shows(dialog.Node));
        // The new goods have dropped onto the shelf, the old ones gone; the button asks the next price.
        Assert.True(CanvasGroup.AlphaAt(hub.tangGuoArray[1]) > 0.95f);
        Assert.True(CanvasGroup.AlphaAt(hub.tangGuoArray[0]) < 0.05f);
        Assert.Equal("20", Label(button));
        // The raised shelf and the spent diamonds are stored together.
        Assert.Equal(1, s.Prefs.GetInt("LvTangGuo"));
        Assert.Equal(0, s.Prefs.GetInt(SaveDataManager.DiamondKey));

        // The next level costs 20: the confirm button refuses, a tap on it changes nothing, the close button closes.
        s.TapWhenReady(button, "the upgrade button again").Run(0.5f);
        Assert.True(SupermarketHost.Shows(dialog.Node));
        Assert.Equal("20", dialog.priceTxt.Content);
        Assert.False(dialog.commitBtn.Interactable);
        // Tapped directly, because TapWhenReady waits for an interactable button and would time
        // out on this one.
        s.Tap(dialog.commitBtn.Node).Run(0.5f);
        Assert.Equal((1, 0), (s.Gm.LvTangGuo, s.Wallet.diamondNum));
        s.TapWhenReady(dialog.closeBtn, "the close button").Run(0.5f);
        Assert.False(SupermarketHost.Shows(dialog.Node));
        Assert.Equal((1, 0), (s.Gm.LvTangGuo, s.Wallet.diamondNum));
    }

    /// <summary>
    /// The step from -1 is free, the next two cost 10 and 20, and level 2 has nothing left to buy.
    /// The wallet is empty throughout, so the label does not depend on being able to pay.
    /// </summary>
    [Theory]
    [InlineData(-1, "0")]
    [InlineData(0, "10")]
    [InlineData(1, "20")]
    [InlineData(2, null)]
    public void The_upgrade_button_asks_the_price_of_the_next_level_and_is_gone_at_the_top(int level, string? label)
    {
        using var s = WithWallet(0, level);
        var button = OpenUpgradePack(s);
        Assert.Equal(label is not null, button.Node.ActiveSelf);
        if (label is not null) Assert.Equal(label, Label(button));
        // The shelf shows its level's goods, none below level 0.
        for (int i = 0; i < 3; i++) Assert.Equal(i == level ? 1f : 0f, CanvasGroup.AlphaAt(s.Hub.tangGuoArray[i]));
    }

    /// <summary>
    /// Tests both sides of the limit: 9 diamonds are refused and 10 accepted at a price of 10,
    /// while a free step works with none.
    /// </summary>
    [Theory]
    [InlineData(0, 9, false)]
    [InlineData(0, 10, true)]
    [InlineData(-1, 0, true)]
    public void The_confirm_button_takes_a_tap_only_when_the_wallet_holds_the_price(int level, int diamonds, bool canBuy)
    {
        using var s = WithWallet(diamonds, level);
        var button = OpenUpgradePack(s);
        s.TapWhenReady(button, "the upgrade button").Run(0.5f);
        var dialog = Dialog(s);
        Assert.Equal(canBuy, dialog.commitBtn!.Interactable);
        s.Tap(dialog.commitBtn.Node).Run(0.5f);
        Assert.Equal(canBuy ? level + 1 : level, s.Gm.LvTangGuo);
        // UpgradePrice takes the level before the purchase: from level 0 with 10 diamonds, 10 - 10
        // leaves 0; with 9 the tap is refused and 9 remain.
        Assert.Equal(diamonds - (canBuy ? MyConst.UpgradePrice(level) : 0), s.Wallet.diamondNum);
    }
}
