/*
 * Checks the shop's rules as plain static calls with no scene running: which pack fits which
 * candy, what a sale pays, and the goals, clock and unlock levels. The tables rest on the same
 * candy keys and on pack names that are digits, so a new candy or pack needs rows in several of
 * them.
 */
namespace CandyWorks.Game.Tests.shops;

public class ShopRulesTests
{
    /// <summary>
    /// A name outside the table fits nothing, be it the pack x or the candy lollipop. The answer is
    /// then false and not an exception.
    /// </summary>
    [Theory]
    [InlineData("mianhuatang", "8", true)]
    [InlineData("mianhuatang", "7", false)]
    [InlineData("mianhuatang", "0", false)]
    [InlineData("qiaokelitang", "6", true)]
    [InlineData("qiaokelitang", "7", true)]
    [InlineData("qiaokelitang", "8", false)]
    [InlineData("bangbangtang", "6", true)]
    [InlineData("bangbangtang", "7", true)]
    [InlineData("bangbangtang", "4", false)]
    [InlineData("chongqitang", "5", true)]
    [InlineData("chongqitang", "6", false)]
    [InlineData("niuyatang", "0", true)]
    [InlineData("niuyatang", "4", true)]
    [InlineData("shuijingtang", "9", true)]
    [InlineData("caihongtang", "5", false)]
    [InlineData("niupitang", "6", false)]
    [InlineData("tangshuangnaitang", "8", false)]
    [InlineData("guozhiruantang", "x", false)]
    [InlineData("lollipop", "0", false)]
    public void A_pack_fits_a_candy_by_the_table(string candy, string pack, bool fits) =>
        Assert.Equal(fits, DabaoBtnClick.Fits(candy, pack));

    /// <summary>
    /// Packs match when their names are equal, and 6 and 7 also stand for each other in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData("3", "3", true)]
    [InlineData("6", "7", true)]
    [InlineData("7", "6", true)]
    [InlineData("9", "0", false)]
    [InlineData("8", "6", false)]
    public void Packs_6_and_7_answer_the_same_wish(string pack, string wished, bool matches) =>
        Assert.Equal(matches, DabaoBtnClick.PackMatches(pack, wished));

    /// <summary>
    /// The factor is 1 with both right, 0.8 with one wrong and 0.5 with both wrong, and the
    /// fraction is cut off, not rounded. A price of 12 gives 9.6 and pays 9, and 3 at half gives
    /// 1.5 and pays 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, 5, 5)]
    [InlineData(true, false, 3, 2)]
    [InlineData(false, true, 5, 4)]
    [InlineData(false, false, 3, 1)]
    [InlineData(false, false, 5, 2)]
    [InlineData(true, false, 12, 9)]
    [InlineData(false, true, 20, 16)]
    public void A_wrong_candy_or_pack_pays_80_percent_and_both_50_truncated(bool candy, bool pack, int price, int paid)
    {
        Assert.Equal(paid, MapGameMGR.ReducedPrice(MapGameMGR.PayFactor(candy, pack), price));
    }

    /// <summary>
    /// In these rows the goal is 50 plus 10 for each level after the first, and the countdown is
    /// the goal plus 30 seconds. Level 5 gives 90 and 120.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 80f, "01:20")]
    [InlineData(2, 60, 90f, "01:30")]
    [InlineData(5, 90, 120f, "02:00")]
    [InlineData(18, 220, 250f, "04:10")]
    public void Each_level_sets_its_goal_and_countdown(int level, int goal, float seconds, string label)
    {
        Assert.Equal(goal, LEVELGM.GoalOf(level));
        Assert.Equal(seconds, TimeMGR.LengthOf(level));
        Assert.Equal(label, TimeLabel.Of(seconds));
    }

    /// <summary>
    /// Fractions are dropped, a time below zero shows as zero, and minutes run past 59 without
    /// turning into hours, so 6000 seconds read 100:00.
    /// </summary>
    [Theory]
    [InlineData(9.5f, "00:09")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0f, "00:00")]
    [InlineData(-0.3f, "00:00")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(6000f, "100:00")]
    public void The_clock_shows_whole_seconds_as_minutes_and_seconds(float seconds, string label) =>
        Assert.Equal(label, TimeLabel.Of(seconds));

    /// <summary>
    /// An unknown candy gets int.MaxValue, a level no shop reaches, so it stays locked without a
    /// special case.
    /// </summary>
    [Theory]
    [InlineData("niuyatang", 1)]
    [InlineData("bangbangtang", 2)]
    [InlineData("mianhuatang", 3)]
    [InlineData("guozhiruantang", 5)]
    [InlineData("chongqitang", 7)]
    [InlineData("caihongtang", 9)]
    [InlineData("qiaokelitang", 11)]
    [InlineData("niupitang", 13)]
    [InlineData("tangshuangnaitang", 15)]
    [InlineData("shuijingtang", 18)]
    [InlineData("lollipop", int.MaxValue)]
    public void Each_candy_unlocks_at_its_shop_level(string candy, int level) =>
        Assert.Equal(level, LEVELGM.UnlockLevelOf(candy));

    [Theory]
    [InlineData("mianhuatang", PackType.mianhuatang, 8)]
    [InlineData("qiaokelitang", PackType.qiaokelitang, 6)]
    [InlineData("bangbangtang", PackType.bangbangtang, 7)]
    [InlineData("chongqitang", PackType.chongqitang, 5)]
    [InlineData("niuyatang", PackType.normal, 3)]
    [InlineData("shuijingtang", PackType.normal, 0)]
    public void A_wished_candy_asks_for_its_own_pack_or_a_plain_one(string candy, PackType type, int pack)
    {
        Assert.Equal(type, SugerStruct.PackTypeOf(candy));
        // The plain draw is 3 in every row: only plain candies take it.
        Assert.Equal(pack, XiangfakuangSpawn.PackFor(type, type == PackType.normal ? pack : 3));
    }

    /// <summary>
    /// The scene number is the shelf index plus one and has nothing to do with the unlock level:
    /// shuijingtang opens at shop level 18 but leads to LV10. Unknown and null keys both give -1.
    /// </summary>
    [Fact]
    public void The_candy_keys_name_the_levels_in_shelf_order()
    {
        Assert.Equal(10, CandyKeys.All.Length);
        Assert.Equal("LV1", CandyKeys.LevelScene(CandyKeys.IndexOf("niuyatang")));
        Assert.Equal("LV10", CandyKeys.LevelScene(CandyKeys.IndexOf("shuijingtang")));
        Assert.Equal(-1, CandyKeys.IndexOf("lollipop"));
        Assert.Equal(-1, CandyKeys.IndexOf(null));
    }
}
