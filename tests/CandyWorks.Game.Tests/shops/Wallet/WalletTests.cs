/*
 * Checks how the money values are loaded, mended, spent and shown. Two holders are involved: the
 * wallet with its golds, diamonds and nine records, and the game manager with its own goldCoin and
 * the upgrade levels. Each test fills the store through SupermarketHost.Open before the hub loads,
 * then reads the live objects, the store or the log. The two holders keep separate counts, so a
 * change to one must not be expected in the other.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The wallet, the supermarket's coins and the two coin counters, on the hub.</summary>
public sealed class WalletTests
{
    [Fact]
    public void A_new_wallet_is_empty_with_its_nine_records_and_a_saved_one_loads_back()
    {
        using (var s = SupermarketHost.Open())
        {
            var w = s.Wallet;
            Assert.Equal((0, 0), (w.golds, w.diamondNum));
            Assert.Equal([50, 150, 50, 200, 100, 200, 100, 200, 150], w.renWuDatas.Select(r => r.price));
            Assert.Equal([false, true, false, false, true, true, false, true, false], w.renWuDatas.Select(r => r.isLock));
            Assert.All(w.renWuDatas, r => Assert.False(r.isOwn));
            Assert.Equal(100, s.Gm.goldCoin);
            // The starting 100 coins are not just a default in memory; they are already in the
            // store once the hub is open.
            Assert.Equal(100, s.Prefs.GetInt(SupermarketGameManager.GoldCoinKey));
        }

        using var saved = SupermarketHost.Open(fill: p =>
        {
            p.SetInt(SaveDataManager.GoldsKey, 30);
            p.SetInt(SaveDataManager.DiamondKey, 12);
            p.SetInt(SaveDataManager.ShuiChuangKey, 1);
            // This list holds only four of the nine records. The missing five load as not owned,
            // and Save writes all nine back, each followed by a comma.
            p.SetString(SaveDataManager.RenWuKey, "1,0,0,1,");
        });
        var wallet = saved.Wallet;
        Assert.Equal((30, 12), (wallet.golds, wallet.diamondNum));
        Assert.Equal([true, false, false, true, false, false, false, false, false], wallet.renWuDatas.Select(r => r.isOwn));
        // With this save only the eighth record stays locked, where a new wallet also locks the
        // second, fifth and sixth.
        Assert.Equal([false, false, false, false, false, false, false, true, false], wallet.renWuDatas.Select(r => r.isLock));
        wallet.Save();
        Assert.Equal("1,0,0,1,0,0,0,0,0,", saved.Prefs.GetString(SaveDataManager.RenWuKey));
    }

    [Theory]
    [InlineData(SaveDataManager.GoldsKey, -5)]
    [InlineData(SaveDataManager.DiamondKey, int.MinValue)]
    [InlineData(SaveDataManager.DiamondKey, int.MaxValue)]
    [InlineData(SupermarketGameManager.GoldCoinKey, -1)]
    [InlineData(SupermarketGameManager.GoldCoinKey, int.MaxValue)]
    [InlineData("LvTangGuo", 7)]
    [InlineData("LvDianZi", -2)]
    public void A_damaged_stored_number_reads_as_0_with_a_log_line_and_is_mended(string key, int stored)
    {
        using var s = SupermarketHost.Open(fill: p =>
        {
            p.SetInt(SaveDataManager.GoldsKey, 0);
            // Set after the golds, so that in the GoldsKey case the damaged value replaces the 0.
            p.SetInt(key, stored);
        });
        Assert.Equal(0, Read(s, key));
        // The fallback of 99 tells a mended entry from a missing one: a 0 here must really have
        // been written.
        Assert.Equal(0, s.Prefs.GetInt(key, 99));
        Assert.Contains(s.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(key, StringComparison.Ordinal));
        Assert.DoesNotContain(s.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Here the entry is text where a number is expected. Unlike the test above, this one does not
    /// check that the store is mended.
    /// </summary>
    [Theory]
    [InlineData(SaveDataManager.DiamondKey)]
    [InlineData(SupermarketGameManager.GoldCoinKey)]
    [InlineData("LvShuiGuo")]
    public void A_stored_entry_that_is_no_number_reads_as_0_with_a_log_line(string key)
    {
        using var s = SupermarketHost.Open(fill: p =>
        {
            p.SetInt(SaveDataManager.GoldsKey, 0);
            p.SetString(key, "lots");
        });
        Assert.Equal(0, Read(s, key));
        Assert.Contains(s.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// Turns a store key into the live value loaded from it. Keys not named here are looked up in
    /// LevelKeys, so a key missing from that list would ask for level -1.
    /// </summary>
    static int Read(SupermarketHost s, string key) => key switch
    {
        SaveDataManager.GoldsKey => s.Wallet.golds,
        SaveDataManager.DiamondKey => s.Wallet.diamondNum,
        SupermarketGameManager.GoldCoinKey => s.Gm.goldCoin,
        _ => s.Gm.GetLevel(Array.IndexOf(SupermarketGameManager.LevelKeys, key)),
    };

    /// <summary>
    /// Holding 100 is not enough for a price of 100 but is for 99, and holding 0 does not even
    /// cover a price of 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false)]
    [InlineData(100, 99, true)]
    [InlineData(0, 0, false)]
    public void Enough_coins_means_strictly_more_than_the_price(int held, int price, bool enough)
    {
        using var s = SupermarketHost.Open(fill: p => p.SetInt(SupermarketGameManager.GoldCoinKey, held));
        // The wallet's golds are set directly because the store entry above fills only the
        // manager's coins.
        s.Wallet.golds = held;
        Assert.Equal(enough, s.Gm.IsGoldCoinsEnough(price));
        Assert.Equal(enough, s.Wallet.IsGoldCoinsEnough(price));
    }

    [Fact]
    public void A_spend_beyond_what_is_held_is_refused_and_nothing_goes_below_0()
    {
        using var s = SupermarketHost.Open(fill: p =>
        {
            p.SetInt(SaveDataManager.GoldsKey, 5);
            p.SetInt(SaveDataManager.DiamondKey, 9);
        });
        var w = s.Wallet;
        // Each spend asks for one more than is held: 10 of 9 diamonds, 6 of 5 golds and 101 of the
        // manager's 100 starting coins. A refused spend must not count in SpendGoldCoins either.
        w.DiamondReduce(10);
        w.GoldReduce(6);
        s.Gm.GoldReduce(101);
        Assert.Equal((5, 9, 100, 0), (w.golds, w.diamondNum, s.Gm.goldCoin, s.Gm.SpendGoldCoins));
        // Spending exactly what is held does go through, although IsGoldCoinsEnough says no to an
        // equal price.
        w.DiamondReduce(9);
        s.Gm.GoldReduce(100);
        Assert.Equal((0, 0, 100), (w.diamondNum, s.Gm.goldCoin, s.Gm.SpendGoldCoins));
    }

    [Theory]
    [InlineData(10, 25, "+15")]
    [InlineData(25, 10, "-15")]
    [InlineData(10, 10, null)]
    public void A_counter_shows_the_new_count_and_floats_the_difference(int before, int after, string? word)
    {
        using var s = SupermarketHost.Open(fill: p => p.SetInt(SupermarketGameManager.GoldCoinKey, before));
        var words = s.Host.Runtime.Scenes.FindFirst<WordFlowEffectManager>()!;
        // Counted before the change, so that the case with no difference can show that no word was
        // added.
        int floating = words.Node.ChildCount;
        s.Gm.goldCoin = after;
        // Setting goldCoin alone is not what the test relies on; UpdateValue is called before the
        // label and the floating word are checked.
        s.Gm.UpdateValue();
        var label = s.Host.Find("ControlsCanvas/goldCoinDisplay/valueTxt").Get<Text>();
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Content);
        var texts = words.Node.GetComponentsInChildren<Text>().Select(t => t.Content).ToList();
        if (word is null) Assert.Equal(floating, words.Node.ChildCount);
        else Assert.Contains(word, texts);
    }
}
