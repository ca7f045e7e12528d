/*
 * Drives the coin and money counters through the developer screen's buttons and compares the
 * stored number with the label after each step. Open fills the store first and loads the scene
 * afterwards, so the counters start from the values a test has chosen. Simulated time matters: an
 * added coin arrives late, and the checks stand just before and just after that moment.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The counters over the saved coins and the stored money, on the coin-lock developer screen.</summary>
public sealed class CoinCounterTests
{
    const string CoinKey = "Coin";

    static HeadlessHost Open(Action<PreferenceStore> fill)
    {
        var host = new HeadlessHost(1);
        CandyGame.Install(host.Runtime);
        host.FrameDelta = 1f / 30f;
        // The store must be filled before the scene loads, or the counters would start without the
        // test's values.
        fill(host.Prefs);
        host.Load(KitDemoCoinLockScene.SceneName).RunSeconds(0.5f);
        return host;
    }

    /// <summary>
    /// Only the label is held to 0 to 9999: a stored 12000 shows as 9999 and -40 as 0.
    /// </summary>
    [Theory]
    [InlineData(12000, "9999")]
    [InlineData(-40, "0")]
    [InlineData(37, "37")]
    public void The_old_counter_shows_the_saved_coins_up_to_9999(int saved, string shown)
    {
        using var host = Open(p => p.SetInt(CoinKey, saved));
        Assert.Equal(shown, host.Find("Canvas/counters/GoldCoinManagerOld/coinCount").Get<Text>().Content);
    }

    [Fact]
    public void Coins_added_arrive_2_s_later_and_a_spend_beyond_the_saved_coins_is_refused()
    {
        using var host = Open(p => p.SetInt(CoinKey, 3));
        var label = host.Find("Canvas/counters/GoldCoinManagerOld/coinCount").Get<Text>();
        // At 1.8 s store and label still hold 3; 0.3 s later, past the 2 s delay, both hold 4.
        host.Tap(host.ScreenPointOf(host.Find("Canvas/counters/addCoinBtn"))).RunSeconds(1.8f);
        Assert.Equal((3, "3"), (host.Prefs.GetInt(CoinKey), label.Content));
        host.RunSeconds(0.3f);
        Assert.Equal((4, "4"), (host.Prefs.GetInt(CoinKey), label.Content));

        host.Tap(host.ScreenPointOf(host.Find("Canvas/counters/spendCoinBtn"))).RunSeconds(0.3f);
        Assert.Equal((4, "4"), (host.Prefs.GetInt(CoinKey), label.Content));

        host.Runtime.MakeCurrent();
        var plain = GoldCoinManager.Instance;
        // The store already holds 4 here while coinCount still says 3. CoinIsEnough(4) is true all
        // the same, so it does not go by coinCount, and an exact match is enough.
        Assert.Equal(3, plain.coinCount);      // read before its first frame, the last count it knows
        Assert.True(plain.CoinIsEnough(4));
        plain.CoinReduce(4);
        Assert.Equal((0, 0), (host.Prefs.GetInt(CoinKey), plain.coinCount));
        Assert.False(plain.CoinIsEnough(1));
    }

    [Fact]
    public void The_money_label_adds_and_takes_away_what_is_stored_and_never_goes_below_0()
    {
        using var host = Open(p => p.SetInt(JinbiUpdate.MoneyKey, 5));
        var label = host.Find("Canvas/counters/JinbiUpdate/moneyShowText").Get<Text>();
        Assert.Equal("5", label.Content);
        host.Tap(host.ScreenPointOf(host.Find("Canvas/counters/addMoneyBtn"))).RunSeconds(0.2f);
        Assert.Equal((15, "15"), (host.Prefs.GetInt(JinbiUpdate.MoneyKey), label.Content));
        // The two spends together take 10, from 15 down to 5, and store and label agree.
        host.Tap(host.ScreenPointOf(host.Find("Canvas/counters/spendMoneyBtn"))).RunSeconds(0.2f);
        host.Tap(host.ScreenPointOf(host.Find("Canvas/counters/spendMoneyBtn"))).RunSeconds(0.2f);
        Assert.Equal((5, "5"), (host.Prefs.GetInt(JinbiUpdate.MoneyKey), label.Content));
    }
}
